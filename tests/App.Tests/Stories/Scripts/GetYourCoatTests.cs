/*
 * Runs the GetYourCoat script, which asks for a thing by name and builds its hint from that name
 * and the current language. The constructor raises Next before adding the script, so each test
 * begins after the script's first step has had to lower it. Global.language is static, so Dispose
 * sets it back to CN for later tests.
 */
using Tellumo.Engine;
using Velmora;

namespace Tellumo.App.Tests.Stories.Scripts;

public sealed class GetYourCoatTests : IDisposable
{
    private readonly ScriptStage stage = new("Coat", "Hat");
    private readonly GameObject overlay;
    private readonly GetYourCoat coat;

    public GetYourCoatTests()
    {
        overlay = stage.Overlay();
        stage.animator.SetBool("Next", true);
        coat = stage.model.AddComponent<GetYourCoat>();
        coat.canvasTouchGesture = overlay;
        stage.host.Step();
    }

    public void Dispose()
    {
        Global.language = Global.Language.CN;
        stage.Dispose();
    }

    [Fact]
    public void ItStartsWithNextLoweredAndEachRequestNamesItsTargetInTheHint()
    {
        Assert.False(stage.next);
        Assert.False(overlay.activeSelf);

        coat.Touch("Hat");
        Assert.Equal("点击Hat", ScriptStage.Label(overlay));
        coat.Touch("Coat");
        Assert.Equal("点击Coat", ScriptStage.Label(overlay));
        // The request for Coat replaced the one for Hat, so touching Hat no longer ends the step.
        stage.Tap("Hat");
        Assert.False(stage.next);

        stage.Tap("Coat");
        Assert.True(stage.next);
        Assert.False(overlay.activeSelf);
    }

    [Fact]
    public void AChildPlayingInEnglishReadsTheHintInEnglish()
    {
        Global.language = Global.Language.EN;
        // No Mittens object is on the stage: the hint needs only the name, which the English text
        // puts in lower case.
        coat.Touch("Mittens");
        Assert.Equal("Touch the mittens", ScriptStage.Label(overlay));
    }

    [Fact]
    public void ListenModeTapsTheNamedThingAndTakesTheSuccessPath()
    {
        Assert.Null(coat.armed);
        coat.Touch("Hat");

        var gesture = Assert.IsType<AutoGesture>(coat.armed);
        Assert.Equal(stage.model.transform.Find("Hat")!.position, gesture.from);
        coat.Perform();

        Assert.True(stage.next);
        Assert.True(stage.Sounded("Hat"));
        Assert.False(overlay.activeSelf);
        Assert.Null(coat.armed);
    }
}
