/*
 * Follows the parents' corner through one long scenario: a story is played on the stage, then the
 * selection screen is opened on the same host and the corner reached through its settings. A
 * parent gate with a sum stands in between; a wrong choice must keep the corner shut and a right
 * one open it. The figures shown come from the play at the start, so the order of the steps
 * matters, and clearing them comes last.
 */
using Tellumo.App.Tests.Selection;
using Tellumo.App.Tests.Shell;
using Tellumo.App.Tests.Stage;
using Tellumo.Engine;
using Velmora;

namespace Tellumo.App.Tests.Parents;

/// <summary>The parents' corner behind its sum, showing what a scripted play of the test story left.</summary>
public sealed class ParentsCornerTests : IDisposable
{
    private readonly StoryStage stage = new();

    public void Dispose() => stage.Dispose();

    private HeadlessHost host => stage.host;

    [Fact]
    public void OnlyTheRightSumOpensTheCornerWithTheFiguresOfThePlayAndClearEmptiesIt()
    {
        // The child reads the line with the recogniser, then the story ends.
        Preferences.SetInt(PreferenceKeys.Language, (int)Global.Language.EN);
        stage.Open();
        var model = stage.Place();
        // The story may only end after the line has been heard, or the figures below would not
        // show one line read.
        host.RunUntil(() => host.HasLog("DialogueBase:UserSpeakOver"), 600, "the child's line read by the recogniser");
        model.GetComponent<DialogueBase>()!.End();
        host.AdvanceBy(1.2f);
        host.Tap(stage.main.endPanel!.transform.Find("Card/Home")!.gameObject);

        SelectionTesting.OpenScreen(host, phone: false);
        host.Tap(ShellTesting.Find("OpenSettings"));
        host.Tap(ShellTesting.Find("SettingPanel/Content/ShowParentsCorner"));
        var gate = ShellTesting.Find("ParentGate").GetComponent<ParentGate>()!;
        var corner = ShellTesting.Find("ParentsCorner").GetComponent<ParentsCornerPanel>()!;
        Assert.True(gate.gameObject.activeInHierarchy);
        Assert.Equal(ParentGate.Question(gate.first, gate.second), gate.question!.text);
        Assert.Contains(gate.choices, c => c.text == gate.answer.ToString(System.Globalization.CultureInfo.InvariantCulture));
        // With distinct choices and the answer among them, exactly one button is right, which the
        // two searches below depend on.
        Assert.Equal(gate.choices.Length, gate.choices.Select(c => c.text).Distinct().Count());

        // A wrong answer keeps the corner shut and asks a new sum.
        var wrong = Array.FindIndex(gate.choices, c => c.text != gate.answer.ToString(System.Globalization.CultureInfo.InvariantCulture));
        // The array counts from 0 and the button names from 1, so index 0 is Choice1.
        host.Tap(ShellTesting.Find("ParentGate/Card/Choice" + (wrong + 1)));
        Assert.False(corner.gameObject.activeSelf);
        Assert.True(gate.gameObject.activeSelf);
        Assert.Equal("Not quite. Try again.", gate.feedback!.text);

        // Searched again because the wrong tap brought a new sum, which may have its answer on
        // another button.
        var right = Array.FindIndex(gate.choices, c => c.text == gate.answer.ToString(System.Globalization.CultureInfo.InvariantCulture));
        host.Tap(ShellTesting.Find("ParentGate/Card/Choice" + (right + 1)));
        Assert.False(gate.gameObject.activeSelf);
        Assert.True(corner.gameObject.activeInHierarchy);
        var figures = corner.body!.text;
        // The story's name is the first line, so no other entry stands before it.
        Assert.StartsWith(TestStory.Name + "\n", figures, StringComparison.Ordinal);
        Assert.Contains("Played 1× · read 1 lines · shown how 0 · skipped 0", figures, StringComparison.Ordinal);
        Assert.Contains("Words learnt: hello, kite", figures, StringComparison.Ordinal);
        Assert.Equal(ParentsCornerPanel.Privacy, ShellTesting.Find("ParentsCorner/Page/Privacy").GetComponent<Text>()!.text);

        host.Tap(ShellTesting.Find("ParentsCorner/Page/Clear"));
        Assert.Equal("Nothing here yet. Read a story together!", corner.body.text);
        // The panel's text and the stored figures are checked separately, since emptying one does
        // not prove the other empty.
        Assert.Empty(ParentStats.Read());
    }
}
