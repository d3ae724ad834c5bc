/*
 * Builds the dialogue panel at several screen sizes and checks the side margins of its label band,
 * both at start and after the screen turns. The margins are read from the band's offsets, where
 * the right one is the negative of the left.
 */
using Tellumo.Engine;
using Velmora;

namespace Tellumo.App.Tests.Dialogue;

public sealed class DialoguePanelTests : IDisposable
{
    private DialogueStage? stage;

    public void Dispose() => stage?.Dispose();

    /// <summary>
    /// Both landscape sizes give 400. In portrait the 3:4 screen gives 200, while the narrower 9:16
    /// and 1:2 screens give 60.
    /// </summary>
    [Theory]
    [InlineData(1536, 2048, 200f)]
    [InlineData(1080, 1920, 60f)]
    [InlineData(2048, 1536, 400f)]
    [InlineData(1920, 1080, 400f)]
    [InlineData(1000, 2000, 60f)]
    public void TheBandMarginsFollowOrientationAndDeviceClass(int width, int height, float margin)
    {
        stage = new DialogueStage(Global.Language.EN, width: width, height: height);
        var band = stage.panel.GetComponent<DialoguePanel>()!.labelTransform!;

        Assert.Equal(margin, band.offsetMin.X);
        Assert.Equal(-margin, band.offsetMax.X);
    }

    [Fact]
    public void APhoneInLandscapeGetsTheWideMarginsAndRotationChangesThemOnce()
    {
        stage = new DialogueStage(Global.Language.EN, width: 1536, height: 2048);
        var panel = stage.panel.GetComponent<DialoguePanel>()!;

        Screen.SetSize(2048, 1536);
        stage.host.Step();
        Assert.Equal(400f, panel.labelTransform!.offsetMin.X);
        Assert.Equal(LocalScreenOrientation.Landscape, panel.screenOrientation);

        // The "Pad" message serves as a counter of layout work: three more frames at an unchanged
        // size must add none.
        var asked = stage.host.logs.Count(e => e.Message == "Pad");
        stage.host.Step(3);
        Assert.Equal(asked, stage.host.logs.Count(e => e.Message == "Pad"));
    }
}
