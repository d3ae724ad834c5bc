/*
 * Runs the Feelings script, whose single step takes the name of the thing to touch. Each test adds
 * the script, steps once so that it can begin, then requests a target and answers with a tap or
 * with Perform.
 */
using Velmora;

namespace Tellumo.App.Tests.Stories.Scripts;

public sealed class FeelingsTests : IDisposable
{
    private readonly ScriptStage stage = new("Happy", "Sad");

    public void Dispose() => stage.Dispose();

    [Fact]
    public void EachRequestNamesItsOwnTargetAndSuccessForgetsIt()
    {
        var feelings = stage.model.AddComponent<Feelings>();
        stage.host.Step();

        feelings.Touch("Sad");
        Assert.True(stage.host.HasLog("[Feelings] Touch[Sad]"));
        feelings.Touch("Happy");
        // Sad was asked for first, but the later request for Happy replaced it, so this tap must
        // not end the step.
        stage.Tap("Sad");
        Assert.False(stage.next);

        stage.Tap("Happy");
        Assert.True(stage.next);
        Assert.Equal("", feelings.touchName);
    }

    [Fact]
    public void ListenModeTouchesTheNamedTargetAndEndsTheStepAsTheChildWould()
    {
        var feelings = stage.model.AddComponent<Feelings>();
        stage.host.Step();
        Assert.Null(feelings.armed);

        feelings.Touch("Sad");
        Assert.Equal(stage.OnScreen("Sad"), ScriptStage.ScreenOf(feelings.armed!.Value.from, stage.camera));
        feelings.Perform();

        Assert.True(stage.next);
        Assert.True(stage.Sounded("Sad"));
        Assert.False(stage.Sounded("Happy"));
        Assert.Null(feelings.armed);
    }
}
