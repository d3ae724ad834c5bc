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
        stage.Tap("Sad");
        Assert.False(stage.next);

        stage.Tap("Happy");
        Assert.True(stage.next);
        Assert.Equal("", feelings.touchName);
    }
}
