/*
 * Plays the Telescope story through three touches, the telescope, the star and the film's screen,
 * once for each language row. Armed and Done bracket each tap, while the stretches between taps
 * are checked by watching the second camera, the shadows, the board's scale and the video player.
 * The order matters, since each wait starts from the state the one before it left behind.
 */
using System.Numerics;
using Tellumo.Engine;
using Tellumo.Engine.Media;
using Velmora;

namespace Tellumo.App.Tests.Stage;

/// <summary>The shipped Telescope story played on the table as a child would, in both languages.</summary>
public sealed class TelescopeStoryPlayTests
{
    public static TheoryData<Global.Language, string[]> ChildLines => new()
    {
        { Global.Language.CN, ["你好，月亮！", "我看见星星了！", "晚安，月亮和星星！"] },
        { Global.Language.EN, ["Hello, Moon!", "I can see the stars!", "Good night, Moon and stars!"] },
    };

    [Theory]
    [MemberData(nameof(ChildLines))]
    public void AChildLooksAtTheMoonMakesTheStarTwinkleAndStopsTheCometFilm(Global.Language language, string[] lines)
    {
        using var stage = new ShippedStoryStage("Telescope", language, string.Join("\n---\n", lines.Select(line => $"1.0 result {line}\n1.4 completed")));
        var model = stage.PlaceOnTable();
        var placed = Time.time;
        var story = model.transform.Find("Story")!;
        var steps = story.GetComponent<txlb>()!;
        var animator = story.GetComponent<Animator>()!;
        var overlay = story.Find("Gesture")!.gameObject;
        var subCamera = story.Find("SubCamera")!.gameObject;
        var board = story.Find("Easel/Screen")!;
        var film = board.GetComponentInChildren<VideoPlayer>()!;

        // The step text is only the message for a failed wait. Nothing here tells one step from
        // another, so each call relies on the Done before it having seen the previous touch taken.
        void Armed(string step)
        {
            stage.host.RunUntil(() => steps.bTouchEnable, 6000, step);
            stage.host.AdvanceBy(1f);
            Assert.True(overlay.activeSelf);
        }

        // The overlay is checked only after the state is reached, as the tap itself need not hide
        // it at once.
        void Done(string state)
        {
            stage.host.RunUntil(() => animator.GetCurrentAnimatorStateInfo().IsName(state), 120, state);
            Assert.False(overlay.activeSelf);
        }

        Armed("the telescope");
        // The board is folded to scale zero until the film starts, so it cannot be seen during the
        // first two steps.
        Assert.Equal(Vector3.Zero, board.localScale);
        stage.TapTarget(story.Find("Scope/Tube")!.gameObject);
        Done("CapOff");

        // The picture becomes the telescope's view, with no shadows on the table, and comes back.
        stage.host.RunUntil(() => subCamera.activeSelf, 1200, "the view through the telescope");
        Assert.False(story.Find("Shadows")!.gameObject.activeSelf);
        stage.host.RunUntil(() => !subCamera.activeSelf, 3000, "the view back on the table");
        Assert.True(story.Find("Shadows")!.gameObject.activeSelf);

        Armed("the star");
        stage.TapTarget(story.Find("Sky/BrightStar")!.gameObject);
        Done("StarTwinkles");

        // The film starts on the board, which opens, and plays until the child stops it.
        stage.host.RunUntil(() => film.isPlaying, 3000, "the comet film");
        // Playback begins while the board is still at zero; 0.6 seconds later it must have reached
        // full scale.
        Assert.Equal(Vector3.Zero, board.localScale);
        stage.host.AdvanceBy(0.6f);
        Assert.Equal(Vector3.One, board.localScale);
        Armed("the screen");
        Assert.True(film.isPlaying);
        stage.TapTarget(story.Find("Easel/Screen/Board")!.gameObject);
        Done("FilmStops");
        // Two more steps give the player time to react after the animator has entered FilmStops;
        // the film is then expected to be paused, not merely no longer playing.
        stage.host.Step(2);
        Assert.True(film.isPaused);

        stage.host.RunUntil(() => stage.main.wordObj is null, 6000, "the good nights and the end of the story");
        Assert.InRange((Time.time - placed) / 60f, 2f, 4f);
        foreach (var line in lines)
        {
            Assert.True(stage.host.HasLog("ShowTalking:" + line), line);
        }

        Assert.Equal(3, stage.recognizer.languages.Count);
        Assert.True(stage.host.HasLog("DialogueBase:End"));
        Assert.Empty(stage.host.logs.Where(e => e.Level == LogLevel.Error).Select(e => e.Message));
    }
}
