/*
 * Lets shipped stories run with ListenMode.on set and checks that they go forward without a touch
 * from the test. Open is the common start: it stores the story choice, packs the story into the
 * host's data folder and loads the story scene, so it has to come before any wait. The tests then
 * step the host until a condition holds and read the outcome from the stage's objects and the
 * host's log. The ended list links the constructor, which hooks it to MainPanel.storyEnded, with
 * the first test, which compares it with the story's name.
 */
using System.Numerics;
using Tellumo.Engine;
using Tellumo.Engine.Media;
using Tellumo.Formats.Packages;
using Tellumo.Platform.Desktop.Ar;
using Tellumo.Testing;
using Velmora;

namespace Tellumo.App.Tests.Stage;

/// <summary>Listen mode on the real stage over the simulated room: the shipped stories play themselves, with no input at all.</summary>
public sealed class ListenModeTests : IDisposable
{
    private readonly StoryStage stage = new();
    private readonly List<string> ended = [];

    /// <summary>
    /// Hooked up before a test opens its story, so an early end is not missed. Each end adds one
    /// entry, which lets a test notice a repeated end as well as a missing one.
    /// </summary>
    public ListenModeTests() => MainPanel.storyEnded += ended.Add;

    public void Dispose() => stage.Dispose();

    private HeadlessHost host => stage.host;

    /// <summary>
    /// Each story runs once in CN and once in EN. The last value is the number of lines the child
    /// has in that story, and three different log entries are counted against it.
    /// </summary>
    [Theory]
    [InlineData("Cabin", Global.Language.CN, 3)]
    [InlineData("Cabin", Global.Language.EN, 3)]
    [InlineData("Bike", Global.Language.CN, 3)]
    [InlineData("Bike", Global.Language.EN, 3)]
    [InlineData("BedAndSled", Global.Language.CN, 3)]
    [InlineData("BedAndSled", Global.Language.EN, 3)]
    [InlineData("Cradle", Global.Language.CN, 3)]
    [InlineData("Cradle", Global.Language.EN, 3)]
    [InlineData("FrogRocket", Global.Language.CN, 3)]
    [InlineData("FrogRocket", Global.Language.EN, 3)]
    [InlineData("FrogPlane", Global.Language.CN, 3)]
    [InlineData("FrogPlane", Global.Language.EN, 3)]
    [InlineData("Dinner", Global.Language.CN, 3)]
    [InlineData("Dinner", Global.Language.EN, 3)]
    [InlineData("Explorer", Global.Language.CN, 3)]
    [InlineData("Explorer", Global.Language.EN, 3)]
    [InlineData("Feelings", Global.Language.CN, 3)]
    [InlineData("Feelings", Global.Language.EN, 3)]
    [InlineData("WingsAndKite", Global.Language.CN, 3)]
    [InlineData("WingsAndKite", Global.Language.EN, 3)]
    [InlineData("PieAndPhone", Global.Language.CN, 3)]
    [InlineData("PieAndPhone", Global.Language.EN, 3)]
    [InlineData("Tiger", Global.Language.CN, 3)]
    [InlineData("Tiger", Global.Language.EN, 3)]
    [InlineData("Map", Global.Language.CN, 3)]
    [InlineData("Map", Global.Language.EN, 3)]
    [InlineData("Shoe", Global.Language.CN, 3)]
    [InlineData("Shoe", Global.Language.EN, 3)]
    public void AShippedStoryPlaysItselfFromTheScanToItsEnd(string story, Global.Language language, int childLines)
    {
        Open(story, language);

        // Either sign will do: the loading object shows that the tap has landed, and the model
        // covers a load that is already over when the condition is next checked.
        host.RunUntil(() => stage.main.loading is not null || stage.main.wordObj is not null, 1200, "the hand's tap on the table");
        Assert.True(host.HasLog("Hit plane size = "));
        host.RunUntilRealTime(() => stage.main.wordObj is not null, "the story package");
        Assert.Equal(SimulatedRoom.table.center.Y, stage.main.wordObj!.transform.position.Y, 3);
        host.RunUntil(() => ended.Count > 0, 60 * 240, "the end of the story");

        // Comparing with a one-item list checks the name and also that the end was raised just
        // once so far.
        Assert.Equal([story], ended);
        // The three counts have to agree: a line is shown, coloured to its end and then reported
        // as spoken. If one of 3 lines were shown but its colouring never completed, this count
        // would be 3 and the next one 2.
        Assert.Equal(childLines, host.logs.Count(l => l.Message.StartsWith("ShowTalking:", StringComparison.Ordinal)));
        Assert.Equal(childLines, host.logs.Count(l => l.Message == "DialogueSystem::VertexColorCycler_onCompleted"));
        Assert.Equal(childLines, host.logs.Count(l => l.Message == "DialogueBase:UserSpeakOver"));
        Assert.False(host.HasLog("HWVoiceListener"), "nothing listens in listen mode");
    }

    [Fact]
    public void TheHandTapsEachLetterThenSwipesToTheRightAndOnlyThenIsTheWayChosen()
    {
        Open("Bike", Global.Language.CN);
        host.RunUntil(() => stage.main.loading is not null, 1200, "the placement");
        host.RunUntilRealTime(() => stage.main.wordObj is not null, "the story package");
        var model = stage.main.wordObj!;
        var step = model.GetComponentInChildren<Bike>()!;
        // The moving picture is the first child of ListenHand, so its anchoredPosition is the one
        // to follow, not that of ListenHand itself.
        var hand = RectTransform.Of(GameObject.Find("ListenHand")!.transform.GetChild(0).gameObject);

        host.RunUntil(() => step.bTouchEnable, 60 * 90, "the letter step");
        // Each wait starts where the one before it stopped, so this checks the order too. A hand
        // going B, K, I, E would meet the wait for I, but the wait for K would then find no later
        // visit and run out.
        foreach (var letter in "BIKE")
        {
            // The hand must be active as well as within 12 units of the letter, because a hidden
            // hand can still have a position close to it.
            host.RunUntil(() => hand.gameObject.activeSelf && Vector2.Distance(hand.anchoredPosition, OnScreen(model.transform.Find("Story/Letters/" + letter)!)) < 12f, 60 * 5, "the hand on " + letter);
        }

        host.RunUntil(() => host.HasLog("Check(ok)"), 60 * 5, "every letter marked");
        host.RunUntil(() => step.bSwipeEnable, 60 * 60, "the way to choose");
        // While the swipe is still open the animator holds BIDIR. RIGHT is expected only once
        // bSwipeEnable has gone off again, which ties the choice to the swipe and not to the start
        // of the step.
        Assert.Equal((int)Bike.DIR.BIDIR, step.animator!.GetInteger(StepProtocol.Dir));
        host.RunUntil(() => !step.bSwipeEnable, 60 * 10, "the hand's swipe");
        Assert.Equal((int)Bike.DIR.RIGHT, step.animator.GetInteger(StepProtocol.Dir));
        // The colon belongs to the prefix, so the "Hit plane size = " entry written at the
        // placement does not count as a match.
        Assert.DoesNotContain(host.logs, l => l.Message.StartsWith("Hit: ", StringComparison.Ordinal));
    }

    [Fact]
    public void AChildsLineIsColouredAsFarAsItsRecordingHasPlayed()
    {
        Open("Cabin", Global.Language.EN);
        // The null-conditional call lets the wait go on while the object does not exist yet.
        host.RunUntil(() => GameObject.Find("Dialogue System")?.GetComponent<DialogueSystem>() is not null, 10, "the presenter");
        var presenter = GameObject.Find("Dialogue System")!.GetComponent<DialogueSystem>()!;
        // 88200 samples on one channel at 44100 a second make a clip of 2 seconds, the length that
        // the times below are measured against.
        var recording = AudioClip.Create("narrator", 44100 * 2, 1, 44100);
        host.Step();
        var cycler = presenter.vertexColorCycler!;

        presenter.ShowTalking("Hello, little cabin!", recording);
        // The clock for the check starts when the recording plays, so the time taken by the
        // fade-in does not count towards the second that follows.
        host.RunUntil(() => presenter.audioSource!.isPlaying, 100, "the fade-in, then the recording");
        Assert.Equal(recording, presenter.audioSource!.clip);
        host.AdvanceBy(1f);

        // Half of the 2-second recording: half of the 17 letters, give or take the frame and the skipped comma and spaces.
        Assert.InRange(cycler.currentCharacter, 8, 12);
        // After 1 of 2 seconds the completion must not be logged yet. The next advance brings the
        // total to 2.5 seconds, past the end of the clip, and then it must be.
        Assert.False(host.HasLog("DialogueSystem::VertexColorCycler_onCompleted"));
        host.AdvanceBy(1.5f);
        Assert.True(host.HasLog("DialogueSystem::VertexColorCycler_onCompleted"));
    }

    private void Open(string story, Global.Language language)
    {
        // The preferences, the listen switch and the package are all in place before the scene is
        // loaded, so its objects find them from their first frame on.
        Preferences.SetInt(PreferenceKeys.Language, (int)language);
        ListenMode.on = true;
        Preferences.SetString(PreferenceKeys.StoryTitle, story);
        Preferences.SetString(PreferenceKeys.StoryName, story);
        Preferences.SetInt(PreferenceKeys.StoryPrize, 1);
        // The package is built from the story's source folder and written under the same name that
        // was stored as StoryName.
        PackageBuilder.WriteFile(StorySource.Read(Path.Combine(Repository.Root, "content", "stories", story)), Path.Combine(host.dataFolder, story));
        SceneManager.LoadSceneNow(SceneNames.Story);
        host.Step();
    }

    private static Vector2 OnScreen(Transform target)
    {
        // Takes the starting point of the gesture that AutoGesture builds for the target, not the
        // target's own position, so the expected point follows the same rule as an automatic tap.
        // The depth from the projection is dropped.
        var gesture = AutoGesture.TapOn(target);
        var p = Camera.main!.WorldToScreenPoint(gesture.from);
        return new Vector2(p.X, p.Y);
    }

    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 4f, $"expected the fingertip at {expected}, found it at {actual}");
}
