/*
 * Presents one story at a time and carries it from selection to the story scene.
 * InitWithStoryDataItem stores the story and writes its texts; Update then notices aimSid and runs
 * SwitchContent, which changes the preview behind a fading mask. The play and listen buttons both
 * lead to OnPlayOrDownload, which loads the scene through LoadStoryScene or gives
 * ContentDownloadProgress to the contents manager as callback. That callback brings the buttons
 * back or, when startWhenDownloaded is set, calls OnPlayOrDownload again. showDetail switches the
 * mode, and Update moves the panel between the two layouts that Start measures.
 */
using System.Collections;
using System.Numerics;
using Tellumo.Engine;
using Tellumo.Engine.Media;

namespace Velmora;

/// <summary>
/// The panel that presents the current story: title, looping preview, summary, and the button that
/// downloads the story or starts it. Summary mode is a card; detail mode grows it over the canvas.
/// </summary>
public sealed class CurrentStoryContent : Behaviour
{
    public const string StartLabel = "开始";
    public const string DownloadLabel = "下载";
    public const string DownloadingStatus = "下载中...";
    public const string LoadingStatus = "加载中...";
    public const string StartLabelEnglish = "Play";
    public const string DownloadLabelEnglish = "Download";
    public const string DownloadingStatusEnglish = "Downloading...";
    public const string LoadingStatusEnglish = "Loading...";
    /// <summary>
    /// Shown while the preview is muted, whatever the path suggests: OnToggleMute picks it when
    /// videoMute is true.
    /// </summary>
    public const string MutedPicture = "UI/Main/UnMute";
    public const string SoundPicture = "UI/Main/Mute";

    public static readonly Color DetailBackground = new(0.54901963f, 0.54901963f, 0.54901963f, 1f);

    public Canvas? canvas;
    public ContentsManager? contentsManager;
    public Text? textButton;
    public Image? imageButtomColor;
    public Slider? sliderProgress;
    public Button? buttonPlayOrDownload;

    /// <summary>Starts the story in listen mode, downloading it first when needed.</summary>
    public Button? buttonListen;
    public Button? buttonEnterDetail;
    public Button? buttonExitDetail;
    public Button? buttonMute;
    public Button? buttonMask;
    public VideoPlayer? videoPlayer;
    public Image? imageVideoMask;
    public Text? storyTitle;
    public Text? textSummary;
    public Text? textDetail;
    public Text? textVersion;

    /// <summary>What the child is told when a story cannot be downloaded yet or a download did not work.</summary>
    public Text? textNotice;

    public RectTransform? content;
    public bool detailMode;
    /// <summary>
    /// The four layout values are set in Start; Update interpolates between them in the direction
    /// detailMode gives.
    /// </summary>
    public Vector3 summayModePos;
    public Vector3 detailModePos;
    public Vector2 summaryModeSize;
    public Vector2 detailModeSize;

    /// <summary>How much of the screen's top the detail page leaves to the buttons above it (the phone's menu and spell buttons).</summary>
    public float detailTopMargin;
    public bool isPlayingScaling;
    public bool isPlayingVideoFading;
    public float scaleInterval = 0.2f;
    public float scaleTimer;
    public float fadeInterval = 0.3f;
    public float fadeTimer;
    /// <summary>
    /// True for the whole of SwitchContent, so that Update starts no second one; a story chosen
    /// meanwhile waits in aimSid.
    /// </summary>
    public bool isSwitchContent;
    public StoryItemData? currentSelectedSid;
    public StoryItemData? aimSid;
    public bool videoMute;
    public GameObject? cornerMask;
    /// <summary>
    /// Chases targetProgress in BarStep while the scene loads; downloads write to the slider
    /// directly.
    /// </summary>
    public float currentProgress;
    public float targetProgress;

    /// <summary>The story starts by itself once its download has ended well.</summary>
    public bool startWhenDownloaded;

    public static string ListenLabel => Bilingual.Pick("听故事", "Listen");

    public static string ComingSoonLabel => Bilingual.Pick("敬请期待", "Coming soon");

    public static string ComingSoonNotice => Bilingual.Pick("这个故事还在路上，很快就能和你见面啦！", "This story is still on its way. See you soon!");

    public static string DownloadFailedNotice => Bilingual.Pick("下载没有成功，再试一次吧！", "The download didn't work. Let's try again!");

    public void InitWithStoryDataItem(StoryItemData sid)
    {
        Log.Info($"CurrentStoryContent::InitWithStoryDataItem({sid.id})");
        if (buttonPlayOrDownload?.GetComponent<Image>() is { } buttonImage)
        {
            buttonImage.color = sid.parsedColor;
        }

        sliderProgress?.gameObject.SetActive(false);
        imageButtomColor?.gameObject.SetActive(false);
        // ShowButtonState reads currentSelectedSid, so it has to be set first. The non-null aimSid
        // makes Update start the masked switch once no other is running.
        currentSelectedSid = aimSid = sid;
        ShowButtonState();
        SetClip(ResManager.LoadVideoClip(sid.video));
        SetText(storyTitle, sid.shownTitle);
        SetText(textSummary, sid.shownSummary);
        SetText(textDetail, sid.shownDetail);
        SetText(textVersion, Bilingual.Pick("版本：", "Version: ") + sid.version.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// The fill grows from one edge: right or left when horizontal, bottom or top when vertical,
    /// with postive choosing the first of each pair.
    /// </summary>
    public void SetButtonColorAttribute(Color color, bool postive, bool horizontal)
    {
        if (imageButtomColor is null)
        {
            return;
        }

        imageButtomColor.gameObject.SetActive(true);
        imageButtomColor.color = color;
        imageButtomColor.type = Image.Type.Filled;
        imageButtomColor.fillMethod = horizontal ? Image.FillMethod.Horizontal : Image.FillMethod.Vertical;
        imageButtomColor.fillOrigin = horizontal
            ? (int)(postive ? Image.OriginHorizontal.Right : Image.OriginHorizontal.Left)
            : (int)(postive ? Image.OriginVertical.Bottom : Image.OriginVertical.Top);
    }

    public void SetButtonColorProgress(float p)
    {
        if (imageButtomColor is not null)
        {
            imageButtomColor.fillAmount = p;
        }
    }

    /// <summary>
    /// Silences the preview without touching videoMute, so RestoreMute can bring back the choice
    /// made with the mute button.
    /// </summary>
    public void SetMute() => videoPlayer?.SetDirectAudioMute(0, true);

    public void RestoreMute() => videoPlayer?.SetDirectAudioMute(0, videoMute);

    /// <summary>
    /// A value from 0 up to but not including 1 moves the bar, 1 or more means the story has
    /// arrived, and a negative value means failure. So 0.4 only sets the slider, while -1 brings
    /// the buttons back with the failure notice.
    /// </summary>
    public void ContentDownloadProgress(float progress)
    {
        if (progress is >= 0f and < 1f)
        {
            ShowSlider(progress);
            return;
        }

        if (progress >= 1f && currentSelectedSid is not null)
        {
            currentSelectedSid.downloaded = true;
            if (startWhenDownloaded)
            {
                // Cleared before the call so that the request is used once. The story now counts
                // as downloaded, so OnPlayOrDownload takes its loading branch.
                startWhenDownloaded = false;
                OnPlayOrDownload();
                return;
            }
        }

        startWhenDownloaded = false;

        sliderProgress?.gameObject.SetActive(false);
        buttonPlayOrDownload?.gameObject.SetActive(true);
        buttonListen?.gameObject.SetActive(true);
        // OnPlayOrDownload put the panel in detail mode, so the way out is offered and the way in
        // stays hidden.
        buttonExitDetail?.gameObject.SetActive(true);
        buttonEnterDetail?.gameObject.SetActive(false);
        ShowButtonState();
        // Comes after ShowButtonState, which rewrites the notice and would wipe this message.
        if (progress < 0f)
        {
            ShowNotice(DownloadFailedNotice);
        }
    }

    /// <summary>
    /// Swaps the parts that belong to each mode at once and leaves the resizing to Update. Asking
    /// for the current mode does nothing, so a running animation is not restarted.
    /// </summary>
    public void showDetail(bool en)
    {
        Log.Info($"showdetail={en}");
        if (en == detailMode)
        {
            return;
        }

        detailMode = en;
        cornerMask?.SetActive(!en);
        buttonEnterDetail?.gameObject.SetActive(!en);
        textSummary?.gameObject.SetActive(!en);
        buttonExitDetail?.gameObject.SetActive(en);
        textDetail?.gameObject.SetActive(en);
        textVersion?.gameObject.SetActive(en);
        if (Camera.main is { } camera)
        {
            camera.backgroundColor = en ? DetailBackground : Color.white;
        }

        isPlayingScaling = true;
        scaleTimer = 0f;
    }

    /// <summary>
    /// Can run twice for one tap on listen: first to download, then from ContentDownloadProgress to
    /// load the scene. The play, listen and detail buttons are hidden while either is under way, so
    /// they cannot be tapped again; the end of a download brings them back.
    /// </summary>
    public void OnPlayOrDownload()
    {
        var sid = currentSelectedSid;
        if (sid is null)
        {
            return;
        }

        showDetail(true);
        ShowNotice("");
        ShowSlider(0f);
        buttonPlayOrDownload?.gameObject.SetActive(false);
        buttonListen?.gameObject.SetActive(false);
        buttonEnterDetail?.gameObject.SetActive(false);
        buttonExitDetail?.gameObject.SetActive(false);
        if (sid.downloaded)
        {
            SetStatus(Bilingual.Pick(LoadingStatus, LoadingStatusEnglish));
            // Stored before the scene load begins. The prize loses its fraction, so 2.9 is kept as
            // 2.
            Preferences.SetString(PreferenceKeys.StoryTitle, sid.shownTitle);
            Preferences.SetString(PreferenceKeys.StoryName, sid.filename);
            Preferences.SetInt(PreferenceKeys.StoryPrize, (int)MathF.Truncate(sid.prize));
            StartCoroutine(LoadStoryScene());
            return;
        }

        SetStatus(Bilingual.Pick(DownloadingStatus, DownloadingStatusEnglish));
        if (!CanDownload(sid))
        {
            // Nothing would ever report back; say so instead of waiting for ever.
            ContentDownloadProgress(-1f);
            return;
        }

        // CanDownload has already ruled out a null manager.
        contentsManager!.DownloadContent(sid, ContentDownloadProgress);
    }

    /// <summary>Starts the current story, in listen mode or not, as soon as it is on the device.</summary>
    public void StartStory(bool listen)
    {
        ListenMode.Choose(listen);
        // False when no story is selected or it is already downloaded. Set before the call because
        // OnPlayOrDownload may report failure at once, which clears it.
        startWhenDownloaded = currentSelectedSid is { downloaded: false };
        OnPlayOrDownload();
    }

    public void OnToggleMute()
    {
        videoMute = !videoMute;
        videoPlayer?.SetDirectAudioMute(0, videoMute);
        if (buttonMute?.GetComponent<Image>() is { } image)
        {
            image.sprite = ResManager.LoadSprite(videoMute ? MutedPicture : SoundPicture);
        }
    }

    protected override void Start()
    {
        videoPlayer?.SetDirectAudioVolume(0, 0.25f);
        cornerMask?.SetActive(true);
        buttonExitDetail?.gameObject.SetActive(false);
        textVersion?.gameObject.SetActive(false);
        content = RectTransform.Of(gameObject);

        buttonEnterDetail?.onClick.AddListener(() => showDetail(true));
        buttonExitDetail?.onClick.AddListener(() => showDetail(false));
        // Unlike StartStory, this does not set startWhenDownloaded, so a story fetched with this
        // button waits for another tap to start.
        buttonPlayOrDownload?.onClick.AddListener(() =>
        {
            ListenMode.Choose(false);
            OnPlayOrDownload();
        });
        buttonListen?.onClick.AddListener(() => StartStory(listen: true));
        buttonMute?.onClick.AddListener(OnToggleMute);
        buttonMask?.onClick.AddListener(() =>
        {
            if (!detailMode)
            {
                showDetail(true);
            }
        });

        videoMute = false;
        // Changes something only if the panel was set to detail mode beforehand; the scaling it
        // would then start is cancelled below, as the layout is set directly.
        showDetail(false);
        // The page loses the margin in height and moves down by half of it, which keeps its bottom
        // edge in place: with a centred canvas 1000 high and a margin of 100 it spans -500 to 400.
        detailModePos = new Vector3(0f, -detailTopMargin / 2f, 0f);
        detailModeSize = (canvas?.rectTransform.rect.size ?? content.rect.size) - new Vector2(0f, detailTopMargin);
        // Position and size are read before the anchors change. With both anchors at the centre,
        // sizeDelta is the size itself, which lets Update interpolate it; the position is put back
        // in case moving the anchors shifted the panel.
        summayModePos = transform.localPosition;
        summaryModeSize = content.rect.size;
        content.anchorMin = new Vector2(0.5f);
        content.anchorMax = new Vector2(0.5f);
        content.sizeDelta = summaryModeSize;
        transform.localPosition = summayModePos;
        isPlayingScaling = false;
        isPlayingVideoFading = false;
        isSwitchContent = false;
    }

    protected override void Update()
    {
        if (isPlayingScaling && content is not null)
        {
            scaleTimer += Time.deltaTime;
            // Clamped so that a long last frame lands exactly on the target: with the 0.2 s
            // default, 0.1 s gives 0.5 and 0.25 s gives 1.
            var t = Math.Clamp(scaleTimer / scaleInterval, 0f, 1f);
            var (fromPos, toPos, fromSize, toSize) = detailMode
                ? (summayModePos, detailModePos, summaryModeSize, detailModeSize)
                : (detailModePos, summayModePos, detailModeSize, summaryModeSize);
            transform.localPosition = Vector3.Lerp(fromPos, toPos, t);
            content.sizeDelta = Vector2.Lerp(fromSize, toSize, t);
            if (scaleTimer >= scaleInterval)
            {
                isPlayingScaling = false;
            }
        }

        if (!isSwitchContent && aimSid is not null)
        {
            StartCoroutine(SwitchContent());
        }
    }

    /// <summary>
    /// A negative index counts as a story the manager does not list.
    /// </summary>
    private bool CanDownload(StoryItemData sid) => contentsManager is not null && contentsManager.GetContentIndex(sid.filename) >= 0;

    private IEnumerator SwitchContent()
    {
        isSwitchContent = true;
        // The configuration's own entry is preferred, with the selected object as fallback.
        // InitWithStoryDataItem sets aimSid and currentSelectedSid together, so the latter is not
        // null here.
        var story = ResManager.GetStoryItemData(currentSelectedSid!.id) ?? currentSelectedSid;
        // Cleared before the fades, so a story chosen during them sets it again and gets its own
        // switch.
        aimSid = null;
        Log.Info("play story content" + story);
        yield return VideoFade(false);
        sliderProgress?.gameObject.SetActive(false);
        imageButtomColor?.gameObject.SetActive(false);
        SetClip(ResManager.LoadVideoClip(story.video));
        yield return VideoFade(true);
        isSwitchContent = false;
    }

    /// <summary>
    /// The mask runs opposite to the picture: fading in takes its alpha from 1 to 0, fading out
    /// from 0 to 1. A call made while another fade runs ends at once and leaves the mask alone.
    /// </summary>
    private IEnumerator VideoFade(bool fadein)
    {
        if (isPlayingVideoFading)
        {
            yield break;
        }

        isPlayingVideoFading = true;
        fadeTimer = 0f;
        while (fadeTimer < fadeInterval)
        {
            var k = fadeTimer / fadeInterval;
            SetMaskAlpha(fadein ? 1f - k : k);
            fadeTimer += Time.deltaTime;
            yield return null;
        }

        // The loop stops before k reaches 1, so the final alpha is set here.
        SetMaskAlpha(fadein ? 0f : 1f);
        isPlayingVideoFading = false;
    }

    private IEnumerator LoadStoryScene()
    {
        yield return new WaitForSeconds(0.5f);
        // BarStep only raises currentProgress, so a value left from an earlier load would start
        // the bar partly full.
        currentProgress = targetProgress = 0f;
        ShowSlider(0f);
        yield return new WaitForEndOfFrame();
        var operation = SceneManager.LoadSceneAsync(SceneNames.Story);
        if (operation is null)
        {
            yield break;
        }

        // Holds the new scene back until the bar has caught up with the 0.9 mark tested below.
        operation.allowSceneActivation = false;
        while (true)
        {
            if (operation.isDone)
            {
                targetProgress = 1f;
                yield return BarStep();
                yield break;
            }

            // The bar fills up to the ready mark before the stage takes over, so the child sees it move.
            targetProgress = operation.progress;
            yield return BarStep();
            if (operation.progress >= 0.9f)
            {
                operation.allowSceneActivation = true;
            }

            yield return null;
        }
    }

    /// <summary>
    /// Adds 0.1 a frame until the target is reached or passed: a target of 0.25 draws 0.1, 0.2 and
    /// 0.3.
    /// </summary>
    private IEnumerator BarStep()
    {
        while (currentProgress < targetProgress)
        {
            currentProgress += 0.1f;
            ShowSlider(currentProgress);
            yield return new WaitForEndOfFrame();
        }
    }

    private void ShowButtonState()
    {
        var sid = currentSelectedSid;
        if (sid is null)
        {
            return;
        }

        // A downloaded story can start even when the manager does not list it; one neither
        // downloaded nor listed gets a disabled main button and no listen button.
        var soon = !sid.downloaded && !CanDownload(sid);
        SetText(textButton, sid.downloaded ? Bilingual.Pick(StartLabel, StartLabelEnglish) : soon ? ComingSoonLabel : Bilingual.Pick(DownloadLabel, DownloadLabelEnglish));
        if (buttonPlayOrDownload is not null)
        {
            buttonPlayOrDownload.interactable = !soon;
        }

        buttonListen?.gameObject.SetActive(!soon);

        ShowNotice(soon ? ComingSoonNotice : "");
    }

    private void ShowSlider(float value)
    {
        if (sliderProgress is null)
        {
            return;
        }

        sliderProgress.gameObject.SetActive(true);
        sliderProgress.value = value;
    }

    /// <summary>
    /// The label is looked up beneath the slider, and found even while it is inactive.
    /// </summary>
    private void SetStatus(string status) => SetText(sliderProgress?.GetComponentInChildren<Text>(includeInactive: true), status);

    private void ShowNotice(string text) => SetText(textNotice, text);

    private void SetClip(VideoClip? clip)
    {
        if (videoPlayer is null)
        {
            return;
        }

        // Compared before the assignment, which would make the two equal. An unchanged clip that
        // is already playing is left running, so SwitchContent does not restart the preview
        // InitWithStoryDataItem has just set.
        var changed = videoPlayer.clip != clip;
        videoPlayer.clip = clip;
        videoPlayer.isLooping = true;
        videoPlayer.SetDirectAudioMute(0, videoMute);
        if (clip is null)
        {
            videoPlayer.Stop();
        }
        else if (changed || !videoPlayer.isPlaying)
        {
            videoPlayer.Play();
        }
    }

    /// <summary>
    /// Alpha 1 covers the preview in black, 0 uncovers it.
    /// </summary>
    private void SetMaskAlpha(float alpha)
    {
        if (imageVideoMask is not null)
        {
            imageVideoMask.color = new Color(0f, 0f, 0f, alpha);
        }
    }

    private static void SetText(Text? label, string text)
    {
        if (label is not null)
        {
            label.text = text;
        }
    }
}
