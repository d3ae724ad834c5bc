/*
 * Opens the selection screen headlessly at two window sizes and compares the screen rectangles of
 * named elements. Every test starts with Open, which sets the window and the platform fakes and
 * loads the scene. The test then taps its way to the state it measures and only afterwards reads
 * rectangles through Area, so they describe that state. AssertApart and AssertOnScreen judge them
 * and put the rectangles in the failure message.
 */
using Tellumo.App.Platform;
using Tellumo.App.Tests.Shell;
using Tellumo.Engine;
using Tellumo.Platform.Desktop.Toast;
using Velmora;

namespace Tellumo.App.Tests.Selection;

/// <summary>The tablet and the upright phone window: what a child taps is never covered by something else.</summary>
public sealed class LayoutOverlapTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Width comes first, then height. Open takes a window narrower than it is tall for a phone, so
    /// 1280×720 gives the tablet layout and 540×960 the phone one.
    /// </summary>
    public static TheoryData<int, int> Windows => new() { { 1280, 720 }, { 540, 960 } };

    [Theory]
    [MemberData(nameof(Windows))]
    public void TheDetailPageKeepsItsTextAndButtonsClearOfEachOther(int width, int height)
    {
        Open(width, height);
        host.Tap(ShellTesting.Find("ButtonEnterDetail"));
        // The panel takes several frames to reach its detail size, so time has to pass before the
        // areas are read.
        host.AdvanceBy(0.5f);

        var menu = Area("OpenSettings");
        AssertApart(menu, Area("TextDetail"), "the menu button and the detail text");
        var back = Area("ButtonExitDetail");
        AssertApart(back, Area("ButtonMute"), "back and the mute button");
        AssertApart(back, menu, "back and the menu button");
        AssertApart(back, Area("ButtonPlayOrDownload"), "back and the big button");
        AssertApart(Area("ButtonMute"), menu, "the mute button and the menu button");
        AssertApart(Area("VideoFrame"), menu, "the preview and the menu button");
        AssertApart(Area("VideoFrame"), Area("SpellWord"), "the preview and the spell button");
        AssertApart(back, Area("ButtonListen"), "back and listen");
        AssertOnScreen(back, "back");
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void PlayListenAndTheDetailsButtonStandApartInsideTheCard(int width, int height)
    {
        Open(width, height);

        var card = Area("CurrentStoryContent");
        var play = Area("ButtonPlayOrDownload");
        var listen = Area("ButtonListen");
        var details = Area("ButtonEnterDetail");
        AssertApart(play, listen, "play and listen");
        AssertApart(listen, details, "listen and the details button");
        AssertApart(details, Area("StoryTitle"), "the details button and the title");
        foreach (var (button, what) in new[] { (play, "play"), (listen, "listen"), (details, "the details button") })
        {
            // Edges are inclusive: a button flush with the card's border still counts as inside.
            Assert.True(card.xMin <= button.xMin && button.xMax <= card.xMax && card.yMin <= button.yMin && button.yMax <= card.yMax, $"{what} {button} outside the card {card}");
        }

        Assert.Equal(CurrentStoryContent.ListenLabel, ShellTesting.Find("ButtonListen").GetComponentInChildren<Text>(includeInactive: true)!.text);
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void TheQuitToastLeavesTheDocumentsCloseButtonFree(int width, int height)
    {
        Open(width, height);
        host.Tap(ShellTesting.Find("OpenSettings"));
        host.Tap(ShellTesting.Find("SettingPanel/Content/ShowPrivacyPolicy"));
        // OpenScreen installs a FakeToast, so the desktop toast has to be set after Open. It
        // supplies the Toast/Bubble object measured below.
        PlatformServices.Toast = new DesktopToast();
        host.input.Press(KeyCode.Escape);
        host.Step(3);

        var toast = Area("Toast/Bubble");
        var close = Area("SettingPanel/PrivacyPolicyPanel/Page/Close");
        AssertApart(toast, close, "the toast and 关闭");
        AssertOnScreen(toast, "the toast");
        AssertOnScreen(Area("SettingPanel/PrivacyPolicyPanel/Page"), "the document page");
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void TheSettingsPanelFitsTheWindowWithTheMailNoticeBetweenItsButtons(int width, int height)
    {
        // Open puts in a new FakeOpener, so the next line can only change its flag after this
        // call. With opens set to false, the tap on SendMailTo has to bring up the MailNotice that
        // is measured.
        Open(width, height);
        ((FakeOpener)PlatformServices.Opener).opens = false;
        host.Tap(ShellTesting.Find("OpenSettings"));
        host.Tap(ShellTesting.Find("SettingPanel/Content/SendMailTo"));

        var notice = Area("SettingPanel/Content/MailNotice");
        AssertApart(notice, Area("SettingPanel/Content/SendMailTo"), "the notice and the feedback button");
        AssertApart(notice, Area("SettingPanel/Content/Close"), "the notice and the done button");
        AssertOnScreen(Area("SettingPanel/Content"), "the settings card");
    }

    /// <summary>
    /// Sets the opener before the scene loads, because OpenScreen supplies only the permissions and
    /// toast fakes. No catalogue is passed, so the screen runs with an empty one.
    /// </summary>
    private void Open(int width, int height)
    {
        PlatformServices.Opener = new FakeOpener();
        SelectionTesting.OpenScreen(host, phone: width < height, window: (width, height));
    }

    private static Rect Area(string path) => RectTransform.Of(ShellTesting.Find(path)).screenRect;

    /// <summary>
    /// Two rectangles overlap only if their spans cross on both axes. The comparisons are strict,
    /// so touching is allowed: spans 0 to 100 and 100 to 200 fail 100 &lt; 100 and count as apart.
    /// </summary>
    private static void AssertApart(Rect a, Rect b, string what) =>
        Assert.False(a.xMin < b.xMax && b.xMin < a.xMax && a.yMin < b.yMax && b.yMin < a.yMax, $"{what} overlap: {a} and {b}");

    /// <summary>
    /// Measures against the current Screen size, so it is only meaningful after Open has set the
    /// window. An element that fills the window exactly passes.
    /// </summary>
    private static void AssertOnScreen(Rect a, string what) =>
        Assert.True(a.xMin >= 0f && a.yMin >= 0f && a.xMax <= Screen.width && a.yMax <= Screen.height, $"{what} leaves the {Screen.width}×{Screen.height} window: {a}");
}
