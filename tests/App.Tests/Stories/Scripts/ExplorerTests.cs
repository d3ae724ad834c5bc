using Tellumo.Engine;
using Velmora;

namespace Tellumo.App.Tests.Stories.Scripts;

public sealed class ExplorerTests : IDisposable
{
    private readonly ScriptStage stage = new("Bottle Collider");
    private readonly GameObject view;
    private readonly GameObject button;
    private readonly Explorer explorer;

    public ExplorerTests()
    {
        view = ScriptStage.Child(stage.model, "Telescope");
        button = ScriptStage.Child(stage.model, "Telescope Button");
        explorer = stage.model.AddComponent<Explorer>();
        explorer.telescopeView = view;
        explorer.telescopeButton = button;
        stage.host.Step();
    }

    public void Dispose() => stage.Dispose();

    [Fact]
    public void TheButtonWaitsForThePressThatOpensTheTelescope()
    {
        Assert.False(view.activeSelf);
        Assert.False(button.activeSelf);
        stage.animator.SetBool("Next", true);

        explorer.ShowTelescopeButton();
        Assert.False(stage.next);
        Assert.True(button.activeSelf);

        explorer.ShowTelescope();
        Assert.False(button.activeSelf);
        Assert.True(view.activeSelf);
        Assert.True(stage.next);

        explorer.HideTelescope();
        Assert.False(view.activeSelf);
    }

    [Fact]
    public void WithoutTheTelescopeTheBottleStepAndTheStoryStillGoOn()
    {
        var bare = new GameObject("Bare").AddComponent<Explorer>();
        stage.host.Step();
        bare.ShowTelescopeButton();
        bare.ShowTelescope();
        bare.HideTelescope();
        bare.TouchBottle();
        stage.Tap("Bottle Collider");
        Assert.False(bare.bTouchEnable);
    }
}
