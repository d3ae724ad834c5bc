namespace Velmora;

/// <summary>The tablet's selection screen: a horizontal carousel under the story panel.</summary>
public sealed class StorySelectScenePad : StorySelectScene
{
    public StoryScrollViewPad? storyScrollView;

    protected override bool horizontal => true;

    protected override string exitMessage => Global.language == Global.Language.EN ? "Touch again to exit the app!" : "再按一次将退出应用！";

    protected override ScrollViewInterface? scrollView => storyScrollView;

    protected override void Start()
    {
        escapeKeyTouchCnt = 0;
        StartScreen();
    }
}
