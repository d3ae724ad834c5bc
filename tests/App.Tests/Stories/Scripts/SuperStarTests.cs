/*
 * Checks SuperStar's numbered steps: 0 wants Xixi, 1 the trunk, 2 the letters S, T, A, R in order,
 * 3 and 4 the star. Touch shows the hint and arms the step, and taps or Perform answer it until
 * Next is raised and the hint hidden. The hint follows the static Global.language, so the fixture
 * saves that value and puts it back in Dispose.
 */
using Tellumo.Engine;
using Velmora;

namespace Tellumo.App.Tests.Stories.Scripts;

public sealed class SuperStarTests : IDisposable
{
    private readonly ScriptStage stage = new("S", "T", "A", "R", "Xixi Sheep", "Trunk", "Star");
    private readonly GameObject overlay;
    private readonly SuperStar star;
    /// <summary>
    /// Read when the instance is built, before a test can change it; without the restore, a test
    /// that sets EN would change the hints seen by later ones.
    /// </summary>
    private readonly Global.Language language = Global.language;

    public SuperStarTests()
    {
        overlay = stage.Overlay();
        star = stage.model.AddComponent<SuperStar>();
        star.canvasTouchGesture = overlay;
        stage.host.Step();
    }

    public void Dispose()
    {
        Global.language = language;
        stage.Dispose();
    }

    [Theory]
    [InlineData(0, "点击茜茜", Global.Language.CN)]
    [InlineData(1, "点击箱子", Global.Language.CN)]
    [InlineData(2, "点击STAR字母", Global.Language.CN)]
    [InlineData(3, "点击星星", Global.Language.CN)]
    [InlineData(4, "点击星星", Global.Language.CN)]
    [InlineData(2, "Touch S T A R", Global.Language.EN)]
    [InlineData(4, "Touch the star", Global.Language.EN)]
    public void EachStepShowsItsHintInTheChildsLanguage(int index, string hint, Global.Language language)
    {
        Global.language = language;
        star.Touch(index);
        Assert.Equal(hint, ScriptStage.Label(overlay));
        Assert.True(overlay.activeSelf);
        Assert.True(star.bTouchEnable);
    }

    [Fact]
    public void StarIsSpelledInOrderEachLetterLightingItsOwnBoolAsItSounds()
    {
        star.Touch(2);
        // T is a letter of the word but not the next one, so the hit is logged while its bool and
        // sound stay off.
        stage.Tap("T");
        Assert.True(stage.host.HasLog("Hit: T"));
        Assert.False(stage.animator.GetBool("T"));
        Assert.False(stage.Sounded("T"));

        stage.Tap("S");
        Assert.True(stage.Sounded("S"));
        Assert.True(stage.animator.GetBool("S"));
        // With letIndex at 1 only T may advance it. A comes too early, Star is not a letter, and a
        // second finger does not count even on T.
        stage.Tap("A", "Star");
        stage.TapWithSecondFinger("T");
        Assert.Equal(1, star.letIndex);
        Assert.False(stage.animator.GetBool("T"));

        stage.TapThroughButton("T");
        stage.Tap("A");
        Assert.True(stage.animator.GetBool("T"));
        Assert.True(stage.animator.GetBool("A"));
        Assert.False(stage.animator.GetBool("R"));
        Assert.False(stage.next);

        stage.Tap("R");
        Assert.True(stage.animator.GetBool("R"));
        Assert.True(stage.next);
        Assert.False(star.bTouchEnable);
        Assert.False(overlay.activeSelf);

        stage.animator.SetBool("Next", false);
        // Asking for step 2 again does not restart the word: letIndex is still 4, so four taps in
        // the right order leave Next down.
        star.Touch(2);
        stage.Tap("S", "T", "A", "R");
        Assert.Equal(4, star.letIndex);
        Assert.False(stage.next);
    }

    [Fact]
    public void ListenModeTouchesXixiTheTrunkEveryLetterInTurnAndTheStar()
    {
        Assert.Null(star.armed);
        // The first tuple spells out its array type because the bracketed lists after it have none
        // of their own and take it from there.
        foreach (var (index, targets) in new[] { (0, new[] { "Xixi Sheep" }), (1, ["Trunk"]), (2, ["S", "T", "A", "R"]), (3, ["Star"]) })
        {
            star.Touch(index);
            foreach (var target in targets)
            {
                // armed is read afresh before each Perform, since in step 2 it moves on to the
                // next letter after every touch.
                Assert.Equal(stage.OnScreen(target), ScreenOf(star.armed!.Value));
                star.Perform();
                Assert.True(stage.Sounded(target));
            }

            Assert.Null(star.armed);
            Assert.True(stage.next);
        }

        Assert.All("STAR", letter => Assert.True(stage.animator.GetBool(letter.ToString())));
    }

    [Fact]
    public void AnOutOfRangeStepOnlyClearsNext()
    {
        stage.animator.SetBool("Next", true);
        // The steps end at 4, so 5 lowers Next but neither arms a touch nor shows a hint.
        star.Touch(5);
        Assert.False(stage.next);
        Assert.False(star.bTouchEnable);
        Assert.False(overlay.activeSelf);
        Assert.Null(star.armed);
    }

    private System.Numerics.Vector2 ScreenOf(AutoGesture gesture)
    {
        var p = stage.camera.WorldToScreenPoint(gesture.from);
        return new System.Numerics.Vector2(p.X, p.Y);
    }
}
