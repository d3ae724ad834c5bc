/*
 * Drives the panels around the story selection with simulated taps: consent, legal texts,
 * settings, component rights and the guide. The constructor installs the fakes and registers the
 * scenes; a test then sets its preferences and calls OpenSelection, in that order, because the
 * screen decides on loading whether to ask for consent. SHOW_PRIVACY at 0 means consent was given,
 * and tests that need the settings store it first. Results are read from the objects' active
 * state, the stored preferences and what the fakes recorded.
 */
using Tellumo.App.Platform;
using Tellumo.Engine;
using Velmora;

namespace Tellumo.App.Tests.Shell;

public sealed class PanelTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly FakePermissions permissions = new();
    private readonly FakeOpener opener = new();

    /// <summary>
    /// Field initialisers run before this body, so the host already exists when the fakes are put
    /// in place.
    /// </summary>
    public PanelTests()
    {
        PlatformServices.Permissions = permissions;
        PlatformServices.Opener = opener;
        Scenes.RegisterAll();
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void AFreshStartAsksForConsentBeforeAnythingElseCanBeTouched()
    {
        OpenSelection();
        var privacy = ShellTesting.Find("PrivacyPanel");
        Assert.True(privacy.activeInHierarchy);

        // The tap lands where the settings button is, but the consent panel lies above it and
        // takes the touch.
        host.Tap(ShellTesting.Find("OpenSettings"));

        Assert.False(GameObject.FindIncludingInactive("SettingPanel")!.activeSelf);
        // Shows why the tap had no effect: the topmost hit at the button's centre is a part of the
        // consent panel, found by walking up to its PrivacyPanel.
        Assert.Same(privacy, EventSystem.RaycastTopmost(RectTransform.Of(ShellTesting.Find("OpenSettings")).screenRect.center)!.GetComponentInParent<PrivacyPanel>()!.gameObject);
    }

    [Fact]
    public void DecliningQuitsAndKeepsAsking()
    {
        OpenSelection();
        var results = new List<bool>();
        // The panel exists only once the scene is loaded, so the handler can be added no earlier
        // than this.
        ShellTesting.Find("PrivacyPanel").GetComponent<PrivacyPanel>()!.ResultAction += results.Add;

        host.Tap(ShellTesting.Find("PrivacyPanel/Content/Cancel"));

        Assert.Equal([false], results);
        Assert.True(Application.isQuitRequested);
        // The default of 1 also covers a key that was never written; what counts is that declining
        // does not store the 0 of a given consent.
        Assert.Equal(1, Preferences.GetInt("SHOW_PRIVACY", 1));
    }

    [Fact]
    public void AcceptingIsAskedOnceAndNeverAgain()
    {
        OpenSelection();
        var results = new List<bool>();
        ShellTesting.Find("PrivacyPanel").GetComponent<PrivacyPanel>()!.ResultAction += results.Add;

        host.Tap(ShellTesting.Find("PrivacyPanel/Content/OK"));

        Assert.Equal([true], results);
        Assert.False(GameObject.FindIncludingInactive("PrivacyPanel")!.activeSelf);
        // With a default of 1, a 0 can only come from a stored value.
        Assert.Equal(0, Preferences.GetInt("SHOW_PRIVACY", 1));

        // Rereads the preferences and opens the screen again in place of a restart, so the consent
        // has to come from the store.
        Preferences.Load();
        OpenSelection();
        Assert.False(GameObject.FindIncludingInactive("PrivacyPanel")!.activeSelf);
        host.Tap(ShellTesting.Find("OpenSettings"));
        Assert.True(ShellTesting.Find("SettingPanel").activeInHierarchy);
    }

    [Fact]
    public void TheLegalTextsOpenAndCloseOverTheConsentPanel()
    {
        OpenSelection();
        // The panel starts inactive, which needs the search that includes inactive objects. The
        // reference stays valid as the panel is only switched on and off.
        var policy = GameObject.FindIncludingInactive("PrivacyDesc")!;
        Assert.False(policy.activeSelf);

        host.Tap(ShellTesting.Find("PrivacyPanel/Content/ShowPrivacy"));
        Assert.True(policy.activeInHierarchy);

        host.Tap(ShellTesting.Find("PrivacyDesc/Page/Close"));
        Assert.False(policy.activeSelf);
        // Reading a legal text is no answer: the consent panel is still waiting underneath.
        Assert.True(ShellTesting.Find("PrivacyPanel").activeInHierarchy);
    }

    [Fact]
    public void SwitchingLanguageTwiceComesBackAndEveryChoiceIsStored()
    {
        Preferences.SetInt("SHOW_PRIVACY", 0);
        OpenSelection();
        host.Tap(ShellTesting.Find("OpenSettings"));
        var label = ShellTesting.Find("SettingPanel/Content/ChangeLanguage/Label").GetComponent<Text>()!;
        // The label names the language in use, and a start without a stored choice is Chinese.
        Assert.Equal("中文（Chinese）", label.text);

        host.Tap(ShellTesting.Find("SettingPanel/Content/ChangeLanguage"));
        Assert.Equal(Global.Language.EN, Global.language);
        Assert.Equal("English", label.text);
        Preferences.Load();
        // EN is stored as 1 and CN as 0; the default of -1 matches neither, so a key that was not
        // written fails the test.
        Assert.Equal(1, Preferences.GetInt("LANGUAGE_KEY", -1));

        host.Tap(ShellTesting.Find("SettingPanel/Content/ChangeLanguage"));
        Assert.Equal(Global.Language.CN, Global.language);
        Assert.Equal("中文（Chinese）", label.text);
        Preferences.Load();
        Assert.Equal(0, Preferences.GetInt("LANGUAGE_KEY", -1));
    }

    /// <summary>
    /// Spaces become %20 and each Chinese character becomes three escaped UTF-8 bytes, while the
    /// square brackets stay as they are.
    /// </summary>
    [Theory]
    [InlineData(Global.Language.EN, "mailto:help@tellumo.example?subject=[Tellumo]%20Fallback")]
    [InlineData(Global.Language.CN, "mailto:help@tellumo.example?subject=[%E5%B0%8F%E5%96%87%E5%8F%AD]%20%E6%84%8F%E8%A7%81%E4%B8%8E%E5%BB%BA%E8%AE%AE%E5%8F%8D%E9%A6%88")]
    public void FeedbackMailIsAPercentEncodedLinkInTheCurrentLanguage(Global.Language language, string expected)
    {
        Preferences.SetInt("SHOW_PRIVACY", 0);
        Deployment.feedbackAddress = "help@tellumo.example";
        OpenSelection();
        // Changed after the screen has opened, so the link has to be built from the language at
        // the moment of the tap.
        Global.language = language;
        host.Tap(ShellTesting.Find("OpenSettings"));

        host.Tap(ShellTesting.Find("SettingPanel/Content/SendMailTo"));

        Assert.Equal([expected], opener.opened);
    }

    /// <summary>
    /// In the last row a mail program exists, so the notice stays hidden and its text is not
    /// compared.
    /// </summary>
    [Theory]
    [InlineData(Global.Language.EN, "No mail program was found on this device. Please write to: help@tellumo.example", true)]
    [InlineData(Global.Language.CN, "这台设备上没有找到邮件程序。请把意见发到：help@tellumo.example", true)]
    [InlineData(Global.Language.EN, "", false)]
    public void WithoutAMailProgramTheSettingsSaySoAndShowTheAddress(Global.Language language, string notice, bool missing)
    {
        Preferences.SetInt("SHOW_PRIVACY", 0);
        Deployment.feedbackAddress = "help@tellumo.example";
        Global.language = language;
        OpenSelection();
        // The opener reports failure only when the program is missing; its return value is what
        // decides whether the notice appears.
        opener.opens = !missing;
        host.Tap(ShellTesting.Find("OpenSettings"));
        var label = ShellTesting.Find("SettingPanel/Content/MailNotice");
        Assert.False(label.activeSelf);

        host.Tap(ShellTesting.Find("SettingPanel/Content/SendMailTo"));

        Assert.Equal(missing, label.activeSelf);
        if (missing)
        {
            Assert.Equal(notice, label.GetComponent<Text>()!.text);
        }
    }

    [Fact]
    public void TheRightsPanelListsTheShippedComponentsAndClosesItself()
    {
        Preferences.SetInt("SHOW_PRIVACY", 0);
        OpenSelection();
        host.Tap(ShellTesting.Find("OpenSettings"));
        host.Tap(ShellTesting.Find("SettingPanel/Content/ShowThirdPartyRights"));

        var rights = ShellTesting.Find("ThirdPartyRightsPanel");
        var body = rights.transform.Find("Page/Body")!.gameObject.GetComponent<Text>()!.text;
        // Contains checks two entries only, so further components can be listed without touching
        // this test.
        Assert.Contains("Raylib-cs — zlib", body, StringComparison.Ordinal);
        Assert.Contains("Droid Sans Fallback — Apache-2.0", body, StringComparison.Ordinal);

        host.Tap(rights.transform.Find("Page/Close")!.gameObject);
        Assert.False(rights.activeSelf);
    }

    [Fact]
    public void TheGuideHidesItselfOnceAfterItsTime()
    {
        var guide = new GameObject("Guide").AddComponent<GuidePanel>();
        // The hiding is pinned between 2.9 and 3.1 seconds: still there after the first advance,
        // gone after another 0.2.
        host.AdvanceBy(2.9f);
        Assert.True(guide.gameObject.activeSelf);
        host.AdvanceBy(0.2f);
        Assert.False(guide.gameObject.activeSelf);

        // Showing the guide again does not restart its timer: it is still there after 5 seconds,
        // well past the first hiding time.
        guide.gameObject.SetActive(true);
        host.AdvanceBy(5f);
        Assert.True(guide.gameObject.activeSelf);
    }

    /// <summary>
    /// Loads the pad selection whatever the window size and runs two frames, so that the new
    /// scene's objects have started before they are searched or tapped.
    /// </summary>
    private void OpenSelection()
    {
        SceneManager.LoadSceneNow(SceneNames.SelectStoryPad);
        host.Step(2);
    }
}
