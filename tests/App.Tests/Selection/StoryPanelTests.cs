/*
 * Exercises the story panel on the tablet layout: detail mode, switching stories, mute, download
 * progress, playing and listening, and the cover shown when no catalogue arrives. Most tests get
 * the panel from Open, which loads the screen with a catalogue in memory, and then call the
 * panel's methods or tap its buttons. The host's clock moves only when a test steps it, so state
 * is checked after a chosen number of frames or a wait on a condition.
 */
using Tellumo.App.Tests.Shell;
using Tellumo.Engine;
using Tellumo.Testing;
using Velmora;

namespace Tellumo.App.Tests.Selection;


/// <summary>The detail panel and the screen around it on the tablet layout.</summary>
public sealed class StoryPanelTests : IDisposable
{
    private readonly HeadlessHost host = new();

    /// <summary>
    /// Runs after the host field is created and before a scene loads, so the labels are English
    /// from the start, as the assertions expect.
    /// </summary>
    public StoryPanelTests() => Global.language = Global.Language.EN;

    public void Dispose() => host.Dispose();

    [Fact]
    public void ThePreviewOpensTheDetailsWhichTheBackButtonCloses()
    {
        var panel = Open();
        host.Tap(panel.buttonMask!.gameObject);
        // Fifteen frames are enough for the resize to finish; the size is then compared exactly,
        // not within a tolerance.
        host.Step(15);
        Assert.True(panel.detailMode);
        Assert.Equal(panel.detailModeSize, panel.content!.sizeDelta);
        Assert.True(panel.textDetail!.gameObject.activeSelf);
        Assert.StartsWith("Version: ", panel.textVersion!.text);

        // A second tap on the preview must not toggle the details closed; only the back button
        // below does that.
        host.Tap(panel.buttonMask.gameObject);
        Assert.True(panel.detailMode);

        host.Tap(panel.buttonExitDetail!.gameObject);
        host.Step(15);
        Assert.False(panel.detailMode);
        Assert.Equal(panel.summaryModeSize, panel.content.sizeDelta);
    }

    [Fact]
    public void QuickSelectionsEndOnTheLastOne()
    {
        var panel = Open();
        // Lets the story chosen on opening settle, so that the switch seen below belongs to
        // stories[1].
        host.AdvanceBy(1f);
        var stories = ResManager.storyData.story;
        panel.InitWithStoryDataItem(stories[1]);
        host.Step(3);
        Assert.True(panel.isSwitchContent);
        // Both requests arrive while a switch is still running. The later one has to win, so
        // stories[3] ends up in the player.
        panel.InitWithStoryDataItem(stories[2]);
        panel.InitWithStoryDataItem(stories[3]);
        host.AdvanceBy(2f);

        Assert.False(panel.isSwitchContent);
        Assert.Equal(ResManager.LoadVideoClip(stories[3].video), panel.videoPlayer!.clip);
        Assert.Equal(0f, panel.imageVideoMask!.color.a);
        // Three selections may log only two plays, which shows that one was replaced before it
        // played. Lines naming story 0 are left out of the count.
        Assert.Equal(2, host.logs.Count(l => l.Message.StartsWith("play story content", StringComparison.Ordinal) && !l.Message.Contains("title:" + stories[0].title, StringComparison.Ordinal)));
    }

    [Fact]
    public void MuteStaysAcrossStoriesAndComesBackAfterTheSettingsPanel()
    {
        var panel = Open();
        var screen = GameObject.Find("Background")!.GetComponent<StorySelectScene>()!;
        host.Tap(panel.buttonMute!.gameObject);
        panel.InitWithStoryDataItem(ResManager.storyData.story[4]);
        host.AdvanceBy(1f);
        // Read after the switch to another story has had a second to run, so it shows that the
        // mute carries over to the new clip.
        Assert.True(panel.videoPlayer!.GetDirectAudioMute(0));

        host.Tap(panel.buttonMute.gameObject);
        Assert.False(panel.videoPlayer.GetDirectAudioMute(0));
        // The same call opens and closes the settings. The preview is silenced while they are open
        // and gets its earlier state back, here unmuted, on the second call.
        screen.ShowSettingPanel(null);
        Assert.True(panel.videoPlayer.GetDirectAudioMute(0));
        screen.ShowSettingPanel(null);
        Assert.False(panel.videoPlayer.GetDirectAudioMute(0));
    }

    [Fact]
    public void DownloadProgressFillsTheBarAndAFailureSaysSoAndOffersTheButtonAgain()
    {
        var panel = Open([Entry("Cabin", 0f)]);
        panel.OnPlayOrDownload();
        Assert.False(panel.buttonPlayOrDownload!.gameObject.activeSelf);
        Assert.Equal(CurrentStoryContent.DownloadingStatusEnglish, panel.sliderProgress!.GetComponentInChildren<Text>()!.text);

        // Progress is fed in by hand, so the test does not depend on the network. Values from 0 to
        // 1 fill the bar, a negative value reports failure and 1 reports completion.
        panel.ContentDownloadProgress(0.4f);
        Assert.Equal(0.4f, panel.sliderProgress.value);

        panel.ContentDownloadProgress(-1f);
        Assert.False(panel.sliderProgress.gameObject.activeSelf);
        Assert.True(panel.buttonPlayOrDownload.gameObject.activeSelf);
        Assert.Equal(CurrentStoryContent.DownloadLabelEnglish, panel.textButton!.text);
        Assert.Equal("The download didn't work. Let's try again!", panel.textNotice!.text);

        // Completion is accepted straight after the failure: it changes the label and marks the
        // selected story as downloaded.
        panel.ContentDownloadProgress(1f);
        Assert.Equal(CurrentStoryContent.StartLabelEnglish, panel.textButton.text);
        Assert.True(panel.currentSelectedSid!.downloaded);
    }

    [Fact]
    public void AStoryWithoutACatalogueEntryIsComingSoonAndNeverWaits()
    {
        // Open without an argument gives an empty catalogue, so the selected story has no entry to
        // download.
        var panel = Open();
        Assert.Equal("Coming soon", panel.textButton!.text);
        Assert.False(panel.buttonPlayOrDownload!.interactable);

        // Calls the handler directly, past the disabled button. It has to leave the button visible
        // and the bar hidden, as no download will come to end a wait.
        panel.OnPlayOrDownload();
        Assert.True(panel.buttonPlayOrDownload.gameObject.activeSelf);
        Assert.False(panel.sliderProgress!.gameObject.activeSelf);
    }

    [Theory]
    [InlineData(0.7f, 0)]
    [InlineData(1.0f, 1)]
    [InlineData(2.9f, 2)]
    public void PlayingStoresTheStoryAndItsPrizeTruncatedAndTheBarFillsInSteps(float prize, int stored)
    {
        // An entry marked as downloaded makes the button play at once. The prizes tell truncation
        // from rounding: 0.7 must store 0 and 2.9 must store 2, where rounding would give 1 and 3.
        var panel = Open([Entry("Cabin", prize, downloaded: true)]);
        var values = new List<float>();
        // Attached before playing starts, so the bar's first change is recorded too.
        panel.sliderProgress!.onValueChanged.AddListener(values.Add);
        panel.OnPlayOrDownload();
        Assert.Equal(CurrentStoryContent.LoadingStatusEnglish, panel.sliderProgress.GetComponentInChildren<Text>()!.text);
        host.RunUntil(() => SceneManager.activeScene.name == SceneNames.Story, 120, "the stage");

        // The default of -1 keeps a missing key from passing as a stored 0.
        Assert.Equal(stored, Preferences.GetInt(PreferenceKeys.StoryPrize, -1));
        Assert.Equal("Cabin", Preferences.GetString(PreferenceKeys.StoryName, ""));
        Assert.NotEmpty(values);
        // Pairs each value with the next one: the bar may not move back or jump by more than a
        // tenth. The extra 0.0001 allows for float rounding.
        Assert.All(values.Zip(values.Skip(1)), pair => Assert.InRange(pair.Second - pair.First, 0f, 0.1001f));
    }

    [Theory]
    [InlineData("ButtonListen", false, true)]
    [InlineData("ButtonPlayOrDownload", false, false)]
    [InlineData("ButtonPlayOrDownload", true, true)]
    public void ListenStartsTheStoryInListenModeAndPlayOnlyWhenTheCommandLineAsks(string button, bool always, bool listens)
    {
        var panel = Open([Entry("Cabin", 1f, downloaded: true)]);
        // Starts from the opposite of the expected mode, so the test passes only if the tap really
        // sets it.
        ListenMode.on = !listens;
        ListenMode.always = always;
        Assert.True(panel.buttonListen!.gameObject.activeSelf);

        host.Tap(ShellTesting.Find(button));
        Assert.False(panel.buttonListen.gameObject.activeSelf);
        host.RunUntil(() => SceneManager.activeScene.name == SceneNames.Story, 120, "the stage");

        Assert.Equal(listens, ListenMode.on);
        Assert.Equal("Cabin", Preferences.GetString(PreferenceKeys.StoryName, ""));
    }

    [Fact]
    public void WithoutACatalogueTheCoverSaysSoAndItsButtonTriesAgain()
    {
        // Nothing is expected to answer at this address, so the fetch fails. The scene is loaded
        // here directly because OpenScreen would put a catalogue in memory and no fetch would be
        // needed.
        Global.host = "http://127.0.0.1:9/";
        App.Platform.PlatformServices.Permissions = new FakePermissions();
        Screen.SetSize(1280, 720);
        Preferences.SetInt(PreferenceKeys.ShowPrivacy, 0);
        Scenes.RegisterAll();
        SceneManager.LoadSceneNow(SceneNames.SelectStoryPad);
        var mask = GameObject.Find("MaskPanel")!.GetComponent<CatalogueMask>()!;
        host.RunUntilRealTime(() => mask.buttonRetry!.gameObject.activeSelf, "the retry button after the failed fetch");
        Assert.Equal(CatalogueMask.FailedText, mask.message!.text);
        Assert.Contains("check the internet", mask.message.text, StringComparison.Ordinal);

        host.Tap(mask.buttonRetry!.gameObject);
        Assert.Equal(CatalogueMask.WaitingText, mask.message.text);
        // This wait relies on the retry having hidden the button again. The count of two failed
        // fetches below proves that a second one ran.
        host.RunUntilRealTime(() => mask.buttonRetry.gameObject.activeSelf, "the retry button after the second failed fetch");
        Assert.Equal(2, host.logs.Count(l => l.Message.Contains("DownLoadXmlCompleted(False)", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The address is a loopback port where no server is expected; tests that need progress or a
    /// finished download supply it themselves.
    /// </summary>
    private static Content Entry(string name, float prize, bool downloaded = false) =>
        new() { name = name, version = 1, url = "http://127.0.0.1:9/" + name, prize = prize, downloaded = downloaded };

    /// <summary>
    /// Always uses the tablet layout. A null catalogue becomes an empty list in OpenScreen, which
    /// also runs the host for 1.2 seconds before the panel is looked up.
    /// </summary>
    private CurrentStoryContent Open(List<Content>? catalogue = null)
    {
        SelectionTesting.OpenScreen(host, phone: false, catalogue);
        return GameObject.Find("CurrentStoryContent")!.GetComponent<CurrentStoryContent>()!;
    }
}
