using Tellumo.Engine;

namespace Velmora;

/// <summary>
/// The selection screen's controller, the same for both layouts but for the carousel, the fill
/// direction of the colour overlay and the back-key message: it loads the story configuration, lets
/// the contents manager fetch the catalogue, builds the carousel and ties it to the detail panel.
/// </summary>
public abstract class StorySelectScene : Behaviour
{
    public const string MenuPicture = "UI/Main/Menu";
    public const string ClosePicture = "UI/Main/Close-2";

    public CurrentStoryContent? content;
    public GameObject? maskPanel;
    public GameObject? settingPanel;
    public bool bShowSettingPanel;
    public int escapeKeyTouchCnt;

    private Global.Language languageWhenOpened;

    /// <summary>The fill of the colour overlay runs along the carousel: across on the tablet, down on the phone.</summary>
    protected abstract bool horizontal { get; }

    protected abstract string exitMessage { get; }

    protected abstract ScrollViewInterface? scrollView { get; }

    public void ShowSettingPanel(Image? image)
    {
        bShowSettingPanel = !bShowSettingPanel;
        settingPanel?.SetActive(bShowSettingPanel);
        if (image is not null)
        {
            image.sprite = ResManager.LoadSprite(bShowSettingPanel ? ClosePicture : MenuPicture);
        }

        if (bShowSettingPanel)
        {
            languageWhenOpened = Global.language;
            content?.SetMute();
            return;
        }

        content?.RestoreMute();

        // The screen's texts were made in the old language; build them again in the new one.
        if (Global.language != languageWhenOpened)
        {
            SceneManager.LoadScene(SceneManager.activeScene.name);
        }
    }

    public void UpdateContents(List<Content>? contents)
    {
        Log.Info("StorySelectScenePhone::UpdateContents");
        if (contents is null)
        {
            maskPanel?.GetComponent<CatalogueMask>()?.ShowFailed();
            return;
        }

        var stories = ResManager.storyData;
        if (content?.contentsManager is { } manager)
        {
            foreach (var story in stories.story)
            {
                manager.SyncContent(story);
            }
        }

        var requested = StoryRequest.Take(stories, out var play);
        var centred = requested >= 0 ? requested : Math.Max(StoryRequest.TakeReturn(stories), 0);
        if (scrollView is { } carousel)
        {
            carousel.InitWithStoryData(stories, centred);
            carousel.OnSelected += idx => content?.InitWithStoryDataItem(stories.story[idx]);
            carousel.OnSelectedProgress += (idx, percent, postive) =>
            {
                content?.SetButtonColorAttribute(stories.story[idx].parsedColor, postive, horizontal);
                content?.SetButtonColorProgress(percent);
            };
        }

        if (stories.story.Count > 0)
        {
            content?.InitWithStoryDataItem(stories.story[centred]);
        }

        if (requested >= 0)
        {
            content?.showDetail(true);
            if (play)
            {
                content?.StartStory(ListenMode.always);
            }
        }

        maskPanel?.SetActive(false);
    }

    protected void StartScreen()
    {
        Application.runInBackground = true;
        Screen.sleepTimeout = Screen.NeverSleep;
        var manager = content?.contentsManager;
        if (manager is not null)
        {
            manager.notifyCallback = UpdateContents;
            manager.gameObject.SetActive(true);
            if (maskPanel?.GetComponent<CatalogueMask>() is { } mask)
            {
                mask.onRetry = () => manager.SetContent(manager.xmlName);
            }
        }

        settingPanel?.SetActive(false);
        maskPanel?.SetActive(true);
        maskPanel?.GetComponent<CatalogueMask>()?.ShowWaiting();
        ResManager.Init();
    }

    protected override void Update()
    {
        if (!Input.GetKeyDown(KeyCode.Escape))
        {
            return;
        }

        if (escapeKeyTouchCnt == 1)
        {
            Application.Quit();
        }
        else
        {
            Global.ToastText(exitMessage);
        }

        escapeKeyTouchCnt++;
    }
}
