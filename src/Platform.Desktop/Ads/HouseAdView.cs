/*
 * Draws a house ad and turns passing time and button presses into the ad's events. Open creates
 * the canvas, fills in the fields and lays out a banner strip or a full card; then Start announces
 * the ad, Update runs the countdown, the splash end and the reward, and OnLeave or OnLook closes
 * it. The fields must be set before the layout is built, since both layouts read the ad and the
 * language. Events go out through HouseAd, which drops them once it is disposed.
 */
using System.Globalization;
using System.Numerics;
using Tellumo.App.Platform;
using Tellumo.Engine;
using Tellumo.Engine.Media;
using Velmora;

namespace Tellumo.Platform.Desktop.Ads;

/// <summary>
/// A house ad on the screen: always marked as an ad, with one large button to the story and one to
/// leave, which counts down and can be pressed once <see cref="SkipAfter"/> seconds of engine time have
/// passed. A splash ends by itself after <see cref="SplashLength"/> seconds; a video ad's preview earns
/// its reward after <see cref="VideoLength"/> seconds.
/// </summary>
public sealed class HouseAdView : Behaviour
{
    /// <summary>Above the application's screens, below the toast and the permission dialog.</summary>
    public const int SortingOrder = 800;

    public const float SkipAfter = 3f;
    public const float SplashLength = 5f;
    public const float VideoLength = 5f;

    private static readonly Color Closed = Color.FromBytes(150, 156, 170, 255);

    private HouseAd ad = null!;
    private Global.Language language;
    private Action openStory = null!;
    private Button leave = null!;
    private Text leaveLabel = null!;
    private float shownFor;
    /// <summary>
    /// Set at VideoLength for every video kind, even those that pay no reward; OnLeave reads it to
    /// tell a finished video from a skipped one.
    /// </summary>
    private bool rewarded;

    public static HouseAdView Open(HouseAd ad, Global.Language language, Action openStory)
    {
        var canvas = UiBuilder.Canvas("HouseAd", SortingOrder, ShellLook.ReferenceResolution);
        var view = canvas.gameObject.AddComponent<HouseAdView>();
        view.ad = ad;
        view.language = language;
        view.openStory = openStory;
        if (ad.isBanner)
        {
            view.BuildBanner(canvas);
        }
        else
        {
            view.BuildFull(canvas);
        }

        return view;
    }

    /// <summary>
    /// Raised here and not in Open, because HouseAdService.Present attaches the view only after
    /// Open returns; a listener called from Open would still find isShowing false.
    /// </summary>
    protected override void Start() => ad.RaiseShow();

    protected override void Update()
    {
        shownFor += Time.deltaTime;
        if (!leave.interactable)
        {
            if (shownFor >= SkipAfter)
            {
                leave.interactable = true;
                leave.GetComponent<Image>()!.color = ShellLook.Ink;
                leaveLabel.text = ad.isSplash ? Pick("跳过 ×", "Skip ×") : Pick("关闭 ×", "Close ×");
            }
            else
            {
                // Rounding up gives 3, 2, 1 and never 0: after 0.5 s the remaining 2.5 s show as
                // 3, after 2.9 s the last 0.1 s shows as 1.
                leaveLabel.text = ((int)MathF.Ceiling(SkipAfter - shownFor)).ToString(CultureInfo.InvariantCulture);
            }
        }

        if (ad.isSplash && shownFor >= SplashLength)
        {
            // Hiding first clears the ad's view, so a handler that shows the ad again is not
            // turned away by the isShowing test in Present.
            ad.Hide();
            ad.RaiseTimeOver();
        }
        else if (ad.isVideo && !rewarded && shownFor >= VideoLength)
        {
            rewarded = true;
            if (ad.kind is AdKind.RewardVideo or AdKind.ExpressRewardVideo)
            {
                ad.RaiseReward(Pick("小星星", "star"));
            }
        }
    }

    /// <summary>
    /// The button opens at 3 s and a video counts as watched at 5 s, so a video left at 4 s raises
    /// skip and then close, one left at 6 s close alone. A splash raises only skip, and the two
    /// express kinds below only dislike.
    /// </summary>
    private void OnLeave()
    {
        ad.Hide();
        if (ad.isSplash)
        {
            ad.RaiseSkip();
            return;
        }

        if (ad.isVideo && !rewarded)
        {
            ad.RaiseSkip();
        }

        if (ad.kind is AdKind.ExpressBanner or AdKind.ExpressFeed)
        {
            ad.RaiseDislike(0, Pick("不感兴趣", "Not interested"));
            return;
        }

        ad.RaiseClose();
    }

    /// <summary>
    /// This button has no countdown and works at once. A splash raises click alone; other kinds
    /// raise click and then close, with no skip even for an unfinished video.
    /// </summary>
    private void OnLook()
    {
        openStory();
        ad.Hide();
        ad.RaiseClick();
        if (!ad.isSplash)
        {
            ad.RaiseClose();
        }
    }

    private void BuildFull(Canvas canvas)
    {
        var story = ad.story;
        UiBuilder.Backdrop(canvas, "Backdrop", ShellLook.Cream);
        var card = UiBuilder.Card(canvas, "Card", new Vector2(0f, -40f), new Vector2(1120f, 520f), story.color);
        card.raycastTarget = false;
        Media(card, new Vector2(-285f, 0f));
        UiBuilder.LabelAt(card, "Headline", story.Headline(language), 42f, Color.white, new Vector2(265f, 140f), new Vector2(540f, 140f));
        UiBuilder.LabelAt(card, "Summary", story.Summary(language), 28f, Color.white, new Vector2(265f, 0f), new Vector2(540f, 130f));
        UiBuilder.Button(card, "Look", Pick("去看看", "Take a look"), ShellLook.Ink, new Vector2(265f, -150f), new Vector2(400f, 100f), OnLook, 38f);
        AdMark(canvas, new Vector2(28f, -24f), new Vector2(0f, 1f));
        Leave(canvas, new Vector2(-28f, -24f), new Vector2(220f, 88f), new Vector2(1f, 1f));
    }

    private void BuildBanner(Canvas canvas)
    {
        var story = ad.story;
        var strip = UiBuilder.Card(canvas, "Banner", Vector2.Zero, new Vector2(1280f, 130f), story.color, new Vector2(0.5f, 0f));
        AdMark(strip, new Vector2(24f, 0f), new Vector2(0f, 0.5f));
        UiBuilder.LabelAt(strip, "Headline", story.Headline(language), 34f, Color.white, new Vector2(-140f, 0f), new Vector2(640f, 110f));
        UiBuilder.Button(strip, "Look", Pick("去看看", "Take a look"), ShellLook.Ink, new Vector2(300f, 0f), new Vector2(240f, 90f), OnLook, 30f);
        Leave(strip, new Vector2(-24f, 0f), new Vector2(180f, 90f), new Vector2(1f, 0.5f));
    }

    /// <summary>The story's own preview loop when it has one, its picture otherwise.</summary>
    private void Media(Component parent, Vector2 position)
    {
        // A story without a video, or whose clip does not load, falls back to its picture. A
        // missing picture throws, and Present turns that exception into the ad's error event.
        var story = ad.story;
        var clip = story.video.Length > 0 ? Resources.Load<VideoClip>(story.video) : null;
        if (clip is null)
        {
            var texture = Resources.Load<Texture2D>(story.frame)
                ?? throw new InvalidOperationException($"the picture {story.frame} of the story {story.filename} is missing");
            var picture = UiBuilder.Element(parent, "Picture", position, new Vector2(330f, 440f)).gameObject.AddComponent<Image>();
            picture.sprite = Sprite.FromTexture(texture, texture.width, texture.height, 100f);
            picture.cornerRadius = 24f;
            picture.raycastTarget = false;
            return;
        }

        // The player draws into a texture of the clip's own size, which the RawImage shows. The
        // reward follows shownFor, not the end of the clip, so the length of the loop does not
        // matter to it.
        var target = new RenderTexture(clip.width, clip.height);
        var screen = UiBuilder.Element(parent, "Preview", position, new Vector2(480f, 270f)).gameObject.AddComponent<RawImage>();
        screen.texture = target.texture;
        screen.raycastTarget = false;
        var player = screen.gameObject.AddComponent<VideoPlayer>();
        player.clip = clip;
        player.isLooping = true;
        player.targetTexture = target;
        player.SetDirectAudioVolume(0, 0.25f);
        player.Play();
    }

    /// <summary>The "ad" mark, in the language of the screen, on every house ad.</summary>
    private void AdMark(Component parent, Vector2 position, Vector2 anchor)
    {
        var mark = UiBuilder.Card(parent, "AdMark", position, new Vector2(116f, 56f), new Color(0.2f, 0.23f, 0.37f, 0.85f), anchor);
        mark.raycastTarget = false;
        UiBuilder.Label(mark, "Label", Pick("广告", "Ad"), 30f, Color.white);
    }

    /// <summary>
    /// Each layout has to call this, since Update uses leave and leaveLabel from its first run.
    /// Until then the label shows 3.
    /// </summary>
    private void Leave(Component parent, Vector2 position, Vector2 size, Vector2 anchor)
    {
        leave = UiBuilder.Button(parent, "Leave", "", Closed, position, size, OnLeave, 34f, anchor);
        leave.interactable = false;
        leaveLabel = leave.GetComponentInChildren<Text>()!;
        leaveLabel.text = ((int)SkipAfter).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Every language other than CN gets the English text.
    /// </summary>
    private string Pick(string chinese, string english) => language == Global.Language.CN ? chinese : english;
}
