/*
 * Covers the app-wide settings and helpers: their reset with the engine, loading and saving of
 * preferences, the tablet test, the network probe, toasts and the localized picture. These live in
 * static state, so the tests first set values that differ from the expected ones; a pass then
 * shows that the call under test did the work. Platform services are replaced with small fakes,
 * and log lines serve as evidence of the branch taken.
 */
using Tellumo.App.Platform;
using Tellumo.Engine;
using Velmora;

namespace Tellumo.App.Tests.Shell;

public sealed class GlobalTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void AnEngineResetBringsBackTheSettingsAndServicesOfAFreshStart()
    {
        // Each value up to the reset differs from its default, so a setting that the reset forgets
        // shows up below.
        Global.host = "http://elsewhere/";
        Global.language = Global.Language.EN;
        Global.bSpellCheck = false;
        Global.bServerValid = false;
        Global.max_download_thread = 1;
        Global.bDownloadXml = true;
        Deployment.feedbackAddress = "help@tellumo.example";
        PlatformServices.Toast = new FakeToast();
        PlatformServices.VoiceUtilsFactory = _ => throw new InvalidOperationException();
        ContentCatalogue.contents = [];
        MainPanel.mainPanel = new GameObject("Main").AddComponent<MainPanel>();

        EngineLoop.Reset();

        Assert.Equal("http://127.0.0.1:8080/", Global.host);
        Assert.Equal(Global.Language.CN, Global.language);
        Assert.True(Global.bSpellCheck);
        Assert.True(Global.bServerValid);
        Assert.Equal(3, Global.max_download_thread);
        Assert.False(Global.bDownloadXml);
        Assert.Equal("feedback@tellumo.example", Deployment.feedbackAddress);
        // An unset toast throws when read, while an unset voice factory is simply null.
        Assert.Throws<InvalidOperationException>(() => PlatformServices.Toast);
        Assert.Null(PlatformServices.VoiceUtilsFactory);
        Assert.Null(ContentCatalogue.contents);
        Assert.Null(MainPanel.mainPanel);
    }

    /// <summary>
    /// Null means that no key is stored. Only a missing key, 0 and -1 give Chinese; every other
    /// number tested gives English, negative ones such as -5 included.
    /// </summary>
    [Theory]
    [InlineData(null, Global.Language.CN)]
    [InlineData(0, Global.Language.CN)]
    [InlineData(-1, Global.Language.CN)]
    [InlineData(1, Global.Language.EN)]
    [InlineData(2, Global.Language.EN)]
    [InlineData(7, Global.Language.EN)]
    [InlineData(-5, Global.Language.EN)]
    public void EveryStoredLanguageDecodesToChineseOrEnglish(int? stored, Global.Language expected)
    {
        // Starts from the other language, so LoadConfig has to assign the value even when the key
        // is missing.
        Global.language = expected == Global.Language.CN ? Global.Language.EN : Global.Language.CN;
        if (stored is { } value)
        {
            Preferences.SetInt("LANGUAGE_KEY", value);
        }

        Global.LoadConfig();

        Assert.Equal(expected, Global.language);
        Assert.True(Global.bASRValid);
    }

    /// <summary>
    /// Spell checking is on by default when nothing is stored. A stored value must be exactly 1 to
    /// keep it on, so 2 turns it off.
    /// </summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    public void OnlyOneTurnsSpellCheckingOn(int? stored, bool expected)
    {
        Global.bSpellCheck = !expected;
        if (stored is { } value)
        {
            Preferences.SetInt("SPELL_CHECK", value);
        }

        Global.LoadConfig();

        Assert.Equal(expected, Global.bSpellCheck);
    }

    [Fact]
    public void SavedLanguageSurvivesARestart()
    {
        Global.language = Global.Language.EN;
        Global.SaveConfig();

        // Reloading the preferences stands for the restart. The language in memory is then changed
        // to Chinese, so English can only come back from what was saved.
        Preferences.Load();
        Global.language = Global.Language.CN;
        Global.LoadConfig();

        Assert.Equal(1, Preferences.GetInt("LANGUAGE_KEY", -1));
        Assert.Equal(Global.Language.EN, Global.language);
    }

    /// <summary>
    /// The ratio is width over height and the limit is inclusive: 1080 / 1800 = 0.6 is a tablet,
    /// while one more pixel of height gives 0.59966683 and a phone.
    /// </summary>
    [Theory]
    [InlineData(1080, 1800, true, "W = 1080, H = 1800, r = 0.6", "Pad")]
    [InlineData(1080, 1801, false, "W = 1080, H = 1801, r = 0.59966683", "Phone")]
    [InlineData(1536, 2048, true, "W = 1536, H = 2048, r = 0.75", "Pad")]
    [InlineData(1280, 720, true, "W = 1280, H = 720, r = 1.7777778", "Pad")]
    public void ScreensFromSixTenthsUpAreTablets(int width, int height, bool tablet, string measure, string verdict)
    {
        Screen.SetSize(width, height);

        Assert.Equal(tablet, Global.isDeviceTablet());
        var lines = host.logs.Select(l => l.Message).ToList();
        var at = lines.IndexOf(measure);
        Assert.True(at >= 0, string.Join(" | ", lines));
        // The verdict must be logged directly after the measurement, so a log call placed between
        // the two breaks this.
        Assert.Equal(verdict, lines[at + 1]);
    }

    [Fact]
    public void TheNetworkProbeAnswersAndNeverThrows()
    {
        PlatformServices.NetworkProbe = new Probe(() => true);
        Assert.True(Global.isNetworkValid());
        Assert.True(host.HasLog("网络连接信号正常"));

        PlatformServices.NetworkProbe = new Probe(() => false);
        Assert.False(Global.isNetworkValid());
        Assert.True(host.HasLog("网络连接无信号"));

        // A probe that throws counts as a working network: the exception's message goes to the log
        // and the answer is true.
        PlatformServices.NetworkProbe = new Probe(() => throw new InvalidOperationException("no route"));
        Assert.True(Global.isNetworkValid());
        Assert.True(host.HasLog("网络连接信号异常no route"));
    }

    [Fact]
    public void ToastTextGoesToThePlatformToastAsText()
    {
        var toast = new FakeToast();
        PlatformServices.Toast = toast;

        Global.ToastText(42);

        Assert.Equal(["42"], toast.shown);
    }

    /// <summary>
    /// Both Chinese cultures choose picture 0; anything else, even the unknown "xx", chooses
    /// picture 1.
    /// </summary>
    [Theory]
    [InlineData("zh-CN", 0)]
    [InlineData("zh-TW", 0)]
    [InlineData("en-US", 1)]
    [InlineData("xx", 1)]
    public void TheLocalizedPictureFollowsTheSystemLanguage(string culture, int expected)
    {
        Application.device = new Device(culture);
        Sprite[] pictures = [Sprite.FromTexture(new object(), 4, 4), Sprite.FromTexture(new object(), 4, 4)];
        var go = new GameObject("Flag");
        var image = go.AddComponent<Image>();
        var localization = go.AddComponent<Localization>();
        localization.sprites = pictures;

        // Localization sets the picture when a frame runs, so the sprites and the device must be
        // in place before this step.
        host.Step();

        Assert.Same(pictures[expected], image.sprite);
        Assert.True(host.HasLog("Language: "));
    }

    private sealed class Probe(Func<bool> answer) : INetworkProbe
    {
        /// <summary>
        /// Any time-out other than 3000 ms throws. isNetworkValid would swallow that and return
        /// true, but the expected log line would then be missing and the test would still fail.
        /// </summary>
        public bool Ping(int timeoutMilliseconds) => timeoutMilliseconds == 3000 ? answer() : throw new ArgumentException("wrong time-out");
    }

    private sealed class Device(string language) : IDeviceFacts
    {
        public string Model => "Test";

        public string Name => "Test";

        public string SystemLanguage => language;
    }
}
