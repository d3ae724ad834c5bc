namespace Velmora;

/// <summary>The phone's selection screen: the story panel above a vertical carousel.</summary>
public sealed class StorySelectScenePhone : StorySelectScene
{
    public StoryScrollViewPhone? storyScrollView;

    protected override bool horizontal => false;

    protected override string exitMessage => Global.language == Global.Language.EN ? "Touch again to quit！" : "再按一次将退出应用！";

    protected override ScrollViewInterface? scrollView => storyScrollView;

    protected override void Start()
    {
        StartScreen();
        escapeKeyTouchCnt = 0;
    }
}
