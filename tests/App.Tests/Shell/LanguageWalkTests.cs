/*
 * Walks the app's screens in a headless host, once per language, and fails if a text appears in
 * the wrong one. Each test sets the language, opens its screens by loading scenes, tapping or
 * calling steps directly, and calls Look at every stop. Look only gathers the texts of the active
 * scene into the shared list; the verdict comes at the end, when AssertOneLanguage runs the two
 * patterns over the whole list. xUnit builds a new instance for each test case, so the list starts
 * empty every time.
 */
using System.Text.RegularExpressions;
using Tellumo.App.Platform;
using Tellumo.App.Tests.Selection;
using Tellumo.App.Tests.Stage;
using Tellumo.Engine;
using Tellumo.Formats.Packages;
using Tellumo.Testing;
using Velmora;

namespace Tellumo.App.Tests.Shell;

/// <summary>
/// Every screen walked in one language: in English no button, panel or hint shows a Chinese character;
/// in Chinese every text with words in it has Chinese in it.
/// </summary>
public sealed partial class LanguageWalkTests : IDisposable
{
    private readonly HeadlessHost host = new();
    /// <summary>
    /// Grows over all the Look calls of a test and is not cleared between them, so a text that
    /// stays on screen is in it several times.
    /// </summary>
    private readonly List<string> seen = [];

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Both orientations for both languages: 1280x720 opens the pad layout, while 540x960 has width
    /// &lt; height and opens the phone layout, whose texts are separate objects.
    /// </summary>
    public static TheoryData<Global.Language, int, int> Walks => new()
    {
        { Global.Language.EN, 1280, 720 },
        { Global.Language.EN, 540, 960 },
        { Global.Language.CN, 1280, 720 },
        { Global.Language.CN, 540, 960 },
    };

    [Theory]
    [MemberData(nameof(Walks))]
    public void TheSelectionScreenWithItsPanelsSpeaksOneLanguage(Global.Language language, int width, int height)
    {
        // Set before the screen opens, so that texts written while it loads are already in the
        // language under test.
        Global.language = language;
        // An opener that finds no mail program makes the settings show their notice, which brings
        // that text into the walk.
        PlatformServices.Opener = new FakeOpener { opens = false };
        SelectionTesting.OpenScreen(host, phone: width < height, catalogue: [new Content { name = "Bike", version = 2, url = "http://s/Bike" }], window: (width, height));
        Preferences.SetInt("SHOW_PRIVACY", 1);
        ShellPanels.Privacy();
        host.Step();
        Look("consent");
        // Consent has to be given first, because its panel lies over the screen and catches the
        // taps meant for the buttons below.
        host.Tap(ShellTesting.Find("PrivacyPanel/Content/OK"));

        Look("summary");
        host.Tap(ShellTesting.Find("ButtonEnterDetail"));
        host.AdvanceBy(0.5f);
        Look("detail");
        host.Tap(ShellTesting.Find("ButtonExitDetail"));

        host.Tap(ShellTesting.Find("OpenSettings"));
        host.Tap(ShellTesting.Find("SettingPanel/Content/SendMailTo"));
        Look("settings");
        foreach (var document in new[] { "ShowPrivacyPolicy", "ShowUserAgreement", "ShowThirdPartyRights" })
        {
            host.Tap(ShellTesting.Find("SettingPanel/Content/" + document));
            Look(document);
        }

        AssertOneLanguage(language);
    }

    [Theory]
    [InlineData(Global.Language.EN)]
    [InlineData(Global.Language.CN)]
    public void TheStageAndTheStorysHintsSpeakOneLanguage(Global.Language language)
    {
        // The stage brings its own host, so the one from the field is closed first. The class's
        // Dispose closes it again afterwards, which means closing twice has to stay harmless.
        host.Dispose();
        using var stage = new StoryStage();
        Global.language = language;
        // Stored as well as set, so the running language and the saved choice agree when the scene
        // loads.
        Preferences.SetInt(PreferenceKeys.Language, (int)language);
        var permissions = stage.permissions;
        // A refused camera is what brings up the permission panel, and closing that panel leads to
        // the second text to read.
        permissions.answers[AndroidPermissions.Camera] = PermissionResult.Denied;
        PackageBuilder.WriteFile(StorySource.Read(Path.Combine(Repository.Root, "content", "stories", "Bike")), Path.Combine(stage.host.dataFolder, "Bike"));
        Preferences.SetString(PreferenceKeys.StoryName, "Bike");
        Preferences.SetString(PreferenceKeys.StoryTitle, new StoryItemData { title = "骑自行车 The Bike Ride", title_en = "The Bike Ride" }.shownTitle);
        SceneManager.LoadSceneNow(SceneNames.Story);
        stage.host.Step(2);
        Look("permission panel");
        stage.host.Tap(ShellTesting.Find("PermissionPanel/Card/Close"));
        Look("camera needed");

        // The answer has to change before Retry is tapped, since the fake replies at once with
        // whatever is stored at that moment.
        permissions.answers[AndroidPermissions.Camera] = PermissionResult.Granted;
        stage.host.Tap(ShellTesting.Find("RightsNeededPanel/Card/Retry"));
        stage.host.Step(2);
        stage.main.storyFilename = "Bike";
        var model = stage.Place();
        stage.host.AdvanceBy(0.6f);
        var steps = model.GetComponentInChildren<Bike>()!;
        steps.TouchLetters();
        Look("the letters' hint");
        steps.ChooseDirection();
        Look("the way's hint");

        AssertOneLanguage(language);
        // AssertOneLanguage cannot notice a hint that never appeared, so both hints are also
        // looked for by their exact words.
        Assert.Contains(seen, t => t == (language == Global.Language.EN ? "Touch B I K E" : "点击字母BIKE"));
        Assert.Contains(seen, t => t == (language == Global.Language.EN ? "Swipe left or right" : "向左或向右滑动"));
    }

    [Theory]
    [InlineData(Global.Language.EN)]
    [InlineData(Global.Language.CN)]
    public void TheMessageScreenSpeaksOneLanguage(Global.Language language)
    {
        Global.language = language;
        Scenes.RegisterAll();
        // This test stores a type but no message, so the label falls back to the screen's own
        // wording, which depends on the language.
        Preferences.SetInt(PreferenceKeys.SystemMessageType, 1);
        SceneManager.LoadSceneNow(SceneNames.Quit);
        host.Step();
        Look("message screen");

        AssertOneLanguage(language);
    }

    /// <summary>
    /// Covers ideographs and also Chinese punctuation and full-width forms, so a lone "：" or "（"
    /// left in an English text is enough to fail it.
    /// </summary>
    [GeneratedRegex(@"[\u2E80-\u9FFF\u3000-\u303F\uFF00-\uFFEF]")]
    private static partial Regex Chinese();

    /// <summary>
    /// Two Latin letters in a row make a word: "Bike" counts, while "B I K E", "3" or a single "B"
    /// do not and may stand alone on a Chinese screen.
    /// </summary>
    [GeneratedRegex("[A-Za-z]{2,}")]
    private static partial Regex Words();

    /// <summary>Every text of the screen, shown or waiting to be shown (overlays, hints, the loading card).</summary>
    private void Look(string screen)
    {
        foreach (var root in SceneManager.activeScene.GetRootGameObjects())
        {
            // A subtitle's small second line is the other language on purpose.
            seen.AddRange(root.GetComponentsInChildren<Text>(includeInactive: true).Where(t => t.GetComponentInParent<Subtitles>(includeInactive: true)?.other != t).Select(t => t.text).Where(t => t.Length > 0));
            seen.AddRange(root.GetComponentsInChildren<TextMeshText>(includeInactive: true).Select(t => t.text).Where(t => t.Length > 0));
        }

        Assert.True(seen.Count > 0, "nothing to read on " + screen);
    }

    private void AssertOneLanguage(Global.Language language)
    {
        // The rules differ on purpose. "点击字母BIKE" is wrong in English because it holds Chinese,
        // but right in Chinese because the Latin word has Chinese beside it; "Retry" alone would
        // be wrong in Chinese.
        var wrong = language == Global.Language.EN
            ? seen.Where(t => Chinese().IsMatch(t))
            : seen.Where(t => Words().IsMatch(t) && !Chinese().IsMatch(t));
        // Distinct names each offending text once in the failure message, however many stops it
        // was seen at.
        Assert.Empty(wrong.Distinct());
    }
}
