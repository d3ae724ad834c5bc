/*
 * Tests the FrogRocket story from its menu, which leads either to the model or to the movie. The
 * first test chooses the model and plays it to the end with scripted speech; the other two need no
 * speech and pass an empty script. One of those projects the menu pictures to the screen to check
 * how they are turned, and the other opens the movie and checks which control lies on top and that
 * leaving reports the end of the story.
 */
using System.Numerics;
using Tellumo.App.Tests.Shell;
using Tellumo.Engine;
using Velmora;

namespace Tellumo.App.Tests.Stage;

/// <summary>The shipped FrogRocket story: its menu, its movie with the stage's close button over it, and the model played as a child would, in both languages.</summary>
public sealed class FrogRocketStoryPlayTests
{
    public static TheoryData<Global.Language, string[]> ChildLines => new()
    {
        { Global.Language.CN, ["我看见一枚火箭！", "三、二、一，点火！", "你好，月亮！"] },
        { Global.Language.EN, ["I see a rocket!", "Three, two, one, blast off!", "Hello, moon!"] },
    };

    [Theory]
    [MemberData(nameof(ChildLines))]
    public void AChildChoosesTheFrogOpensTheRocketCountsDownTouchesTheStarAndReadsEveryLineToTheEnd(Global.Language language, string[] lines)
    {
        using var stage = new ShippedStoryStage("FrogRocket", language, string.Join("\n---\n", lines.Select(line => $"1.0 result {line}\n1.4 completed")));
        var shell = stage.PlaceOnTable();
        var placed = Time.time;
        // Placement gives a shell holding both menu and model, so the story sits one level deeper,
        // under Model. It is found here although it is still inactive.
        var story = shell.transform.Find("Model/Story")!;
        var frog = story.GetComponent<Frog>()!;
        var grade = Camera.main!.GetComponent<ColorGradingEffect>()!;

        // While only the menu stands on the table the frog keeps quiet; chosen, it greets the child at once.
        stage.host.AdvanceBy(4f);
        // Four seconds pass without a choice, enough to show that the story does not start by
        // itself behind the menu.
        Assert.False(story.gameObject.activeInHierarchy);
        Assert.False(stage.host.HasLog("index = 0"));
        stage.TapTarget(shell.transform.Find("Menu/ModelSign")!.gameObject);
        stage.host.AdvanceBy(1f);
        Assert.True(stage.host.HasLog("index = 0"), "the greeting as soon as the frog is chosen");

        stage.host.RunUntil(() => frog.bTouchEnable, 60 * 60, "the rocket door to touch");
        stage.TapTarget(story.Find("Rocket/TouchBox")!.gameObject);
        // The flag must fall within the tap. The same flag marks the later star step, so a flag
        // left up would end that wait too early.
        Assert.False(frog.bTouchEnable);

        stage.host.RunUntil(() => stage.host.HasLog("Frog::ShowRocketTail"), 60 * 60, "the lift-off");
        // Exactly one child of this joint may carry a particle system: none means the tail is
        // missing, two mean it was added twice.
        Assert.Single(Enumerable.Range(0, story.Find("Rocket/rocket_rig:Rocket_Jnt8")!.childCount), i => story.Find("Rocket/rocket_rig:Rocket_Jnt8")!.GetChild(i).GetComponent<ParticleSystem>() is not null);
        // The grading is given 5.5 seconds after lift-off to reach its full blend.
        stage.host.AdvanceBy(5.5f);
        Assert.Equal(1f, grade.Blend);

        stage.host.RunUntil(() => frog.bTouchEnable, 60 * 60, "the wishing star to touch");
        stage.TapTarget(story.Find("WishStar")!.gameObject);

        stage.host.RunUntil(() => stage.main.wordObj is null, 60 * 180, "the moon, the way home and the end of the story");
        Assert.InRange((Time.time - placed) / 60f, 2f, 4f);
        foreach (var line in lines)
        {
            Assert.True(stage.host.HasLog("ShowTalking:" + line), line);
        }

        Assert.Equal(3, stage.recognizer.languages.Count);
        Assert.True(stage.host.HasLog("DialogueBase:End"));
        // The grading is read one step after the word object is gone, when the blend must be back
        // at zero.
        stage.host.Step();
        Assert.Equal(0f, grade.Blend);
        Assert.Empty(stage.host.logs.Where(e => e.Level == LogLevel.Error).Select(e => e.Message));
    }

    [Fact]
    public void TheMenuSignsReadTheRightWayUpAndTheRightWayRound()
    {
        using var stage = new ShippedStoryStage("FrogRocket", Global.Language.EN, "");
        var shell = stage.PlaceOnTable();
        foreach (var sign in (string[])["MovieSign", "ModelSign", "CloseSign"])
        {
            var picture = shell.transform.Find($"Menu/{sign}/Picture")!;
            var centre = ShippedStoryStage.OnScreen(picture.position);
            // Projects a point 0.01 along the picture's own up axis and subtracts the centre,
            // which leaves the direction of that axis on the screen. The next line does the same
            // for its right axis.
            var up = ShippedStoryStage.OnScreen(picture.position + (picture.up * 0.01f)) - centre;
            var right = ShippedStoryStage.OnScreen(picture.position + (picture.right * 0.01f)) - centre;
            // Upright means more up than sideways: (1, 5) passes, while (0, -5) is upside down and
            // (5, 1) lies on its side. The check on the right axis likewise rejects a mirrored
            // picture, such as (-5, 0).
            Assert.True(up.Y > MathF.Abs(up.X), $"{sign}: its picture's top points {up} on the screen");
            Assert.True(right.X > MathF.Abs(right.Y), $"{sign}: its picture's right points {right} on the screen");
            // A quad shows its +z side, the side opposite the engine's forward.
            Assert.True(Vector3.Dot(-picture.forward, Camera.main!.transform.position - picture.position) > 0f, $"{sign}: its picture faces the child");
        }
    }

    [Fact]
    public void DuringTheMovieTheStagesCloseButtonStaysOnTopAndTheExitShowsAPicture()
    {
        using var stage = new ShippedStoryStage("FrogRocket", Global.Language.CN, "");
        var ended = new List<string>();
        // The event belongs to the type and not to this stage, so the handler is taken off at the
        // end. Both uses of ended.Add make equal delegates, which lets the removal find it.
        MainPanel.storyEnded += ended.Add;
        var shell = stage.PlaceOnTable();
        stage.TapTarget(shell.transform.Find("Menu/MovieSign")!.gameObject);
        stage.host.AdvanceBy(1f);
        var movie = shell.transform.Find("Moive")!;
        Assert.True(movie.gameObject.activeInHierarchy);
        Assert.True(movie.Find("Screen")!.GetComponent<MoiveBase>()!.videoPlayer!.isPlaying);

        var close = stage.main.closeButton!;
        // Casts at the centre of the close button. A hit on the button or on something inside it
        // counts, since a child such as a label may be what the ray meets first.
        var top = EventSystem.RaycastTopmost(RectTransform.Of(close).screenRect.center);
        Assert.True(top is not null && (top == close || top.transform.IsChildOf(close.transform)), $"{top?.name} is over the close button");

        var exit = movie.Find("Exit")!.gameObject;
        Assert.NotNull(exit.GetComponent<RawImage>()!.texture);
        // The exit must be the topmost object itself at its centre, so that the tap below reaches
        // it.
        Assert.Same(exit, EventSystem.RaycastTopmost(RectTransform.Of(exit).screenRect.center));
        stage.host.Tap(exit);
        // Leaving the movie must report the story exactly once and by its name; a second report
        // would make the list longer and fail.
        Assert.Equal(["FrogRocket"], ended);
        MainPanel.storyEnded -= ended.Add;
    }
}
