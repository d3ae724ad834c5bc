/*
 * Checks that RaylibHost.EngineFrame limits a long frame before it applies the speed: 0.5 s is cut
 * to 0.1 s, so speed 4 gives 0.4 s and not 2 s.
 */
using Tellumo.Engine;
using Tellumo.Engine.Raylib;

namespace Tellumo.Engine.Raylib.Tests;

public sealed class FrameClockTests
{
    [Theory]
    [InlineData(0.016, 1.0, 0.016)]
    [InlineData(0.016, 4.0, 0.064)]
    [InlineData(0.016, 0.5, 0.008)]
    [InlineData(0.5, 1.0, 0.1)]
    [InlineData(0.5, 4.0, 0.4)]
    [InlineData(0.0, 8.0, 0.0)]
    public void TheEngineClockRunsSpeedTimesFasterThanTheWindowAfterAStallIsCut(double realSeconds, double speed, double engineSeconds)
    {
        var ticks = RaylibHost.EngineFrame(TimeSpan.FromSeconds(realSeconds), speed);

        Assert.Equal(Time.SecondsToTicks(engineSeconds), ticks);
    }
}
