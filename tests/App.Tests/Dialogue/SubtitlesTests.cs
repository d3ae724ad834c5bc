/*
 * Checks when the dialogue card shows a line's words, in which languages, and whether they fit the
 * card. A test builds a DialogueStage, adds a model with its DialogueInfo lines and calls Speaking
 * to move on to the next line; the host's simulated clock then carries the voice forward. The card
 * is read through the Subtitles component in the stage's panel. SubtitleSettingTests works on a
 * bare HeadlessHost instead and taps the settings switch for the second language.
 */
using Tellumo.Engine;
using Tellumo.Engine.Media;
using Velmora;

namespace Tellumo.App.Tests.Dialogue;

/// <summary>A character's line shows its words while it plays, with the other language beneath when the settings want it.</summary>
public sealed class SubtitlesTests : IDisposable
{
    private DialogueStage? stage;

    public void Dispose() => stage?.Dispose();

    private static AudioClip Voice(float seconds)
    {
        // Silence is enough because only the clip's length matters: at 22050 samples per second on
        // one channel, Voice(1f) holds 22050 samples and plays for one second.
        var clip = AudioClip.Create("voice", (int)(seconds * 22050), 1, 22050);
        clip.SetData(new float[(int)(seconds * 22050)], 0);
        return clip;
    }

    [Theory]
    [InlineData(Global.Language.CN, 1, "看！小木屋。", "Look! A cabin.")]
    [InlineData(Global.Language.EN, 1, "Look! A cabin.", "看！小木屋。")]
    [InlineData(Global.Language.EN, 0, "Look! A cabin.", null)]
    public void ARoleLineShowsItsWordsUntilItsVoiceEnds(Global.Language language, int otherLanguage, string spoken, string? other)
    {
        stage = new DialogueStage(language);
        Preferences.SetInt(PreferenceKeys.SubtitleSecondLanguage, otherLanguage);
        var runner = stage.AddModel(
            new DialogueInfo { audioClip_cn = Voice(1f), audioClip_en = Voice(1f), subtitle_cn = "看！小木屋。", subtitle_en = "Look! A cabin." },
            new DialogueInfo { text_cn = "你好", text_en = "Hello" });
        var subtitles = stage.panel.GetComponentInChildren<Subtitles>(includeInactive: true)!;
        Assert.False(subtitles.shown);

        runner.Speaking();
        // 0.5 s lies inside the 1 s voice; the further 0.7 s make 1.2 s, past its end, so the card
        // must be gone by then.
        stage.host.AdvanceBy(0.5f);
        Assert.True(subtitles.shown);
        Assert.Equal(spoken, subtitles.spoken!.text);
        Assert.Equal(other is not null, subtitles.other!.gameObject.activeSelf);
        Assert.Equal(other ?? "", subtitles.other.text);

        stage.host.AdvanceBy(0.7f);
        Assert.False(subtitles.shown);

        // The second line has text but no clip, so the card stays hidden.
        runner.Speaking();
        stage.host.Step();
        Assert.False(subtitles.shown);
    }

    /// <summary>
    /// The same text is laid out on a wide and a narrow screen, because a narrow one can wrap it
    /// into more lines that the card must still hold.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(540, 960)]
    public void ALongLineKeepsEveryOneOfItsLinesOnTheCard(int width, int height)
    {
        stage = new DialogueStage(Global.Language.EN, width: width, height: height);
        var runner = stage.AddModel(new DialogueInfo
        {
            audioClip_en = Voice(2f),
            subtitle_en = "The rocket is ready, so let us count down together and fly all the way up to the big round moon tonight!",
            subtitle_cn = "火箭准备好了，我们一起倒数，今晚一直飞到又大又圆的月亮上去吧！",
        });
        var subtitles = stage.panel.GetComponentInChildren<Subtitles>(includeInactive: true)!;

        runner.Speaking();
        stage.host.AdvanceBy(0.3f);

        var card = RectTransform.Of(subtitles.gameObject).screenRect;
        foreach (var text in new[] { subtitles.spoken!, subtitles.other! })
        {
            // Layout gives the number of lines after wrapping, so the area must be at least that
            // many line heights tall; half a pixel is allowed for rounding.
            var lines = text.Layout(new List<PlacedGlyph>());
            var area = text.rectTransform.screenRect;
            Assert.True(area.height >= (lines * FontMetrics.current.LineHeight(text.font, text.fontSize)) - 0.5f, $"{lines} lines in {area.height:0} px");
            Assert.True(area.yMin >= card.yMin && area.yMax <= card.yMax, $"{text.name} {area} outside the card {card}");
        }

        Assert.True(subtitles.spoken!.rectTransform.screenRect.yMin >= subtitles.other!.rectTransform.screenRect.yMax, "the spoken words above the other language");
    }

    /// <summary>
    /// The model is built by hand and Speaking is called before the host takes a step, ahead of the
    /// frame in which Start would normally run. The line must play all the same, and the later step
    /// must leave just one Start entry in the log.
    /// </summary>
    [Fact]
    public void AFirstLineSpokenInTheFrameTheModelAppearsIsPlayedWithItsSubtitle()
    {
        stage = new DialogueStage(Global.Language.EN);
        var holder = new GameObject("Dialogue");
        holder.transform.SetParent(new GameObject("Model").transform, worldPositionStays: false);
        var runner = holder.AddComponent<DialogueBase>();
        runner.dialogureInfos = [new DialogueInfo { audioClip_en = Voice(1f), subtitle_en = "Look!" }];

        runner.Speaking();

        Assert.True(stage.presenter.audioSource!.isPlaying);
        Assert.True(stage.panel.GetComponentInChildren<Subtitles>(includeInactive: true)!.shown);
        stage.host.Step();
        Assert.Single(stage.host.logs, l => l.Message.StartsWith("DialogueBase::Start", StringComparison.Ordinal));
    }

    [Fact]
    public void AChildsLineTakesAPlayingSubtitleAwayAndALineWithoutWordsShowsNone()
    {
        stage = new DialogueStage(Global.Language.EN);
        var runner = stage.AddModel(
            new DialogueInfo { audioClip_en = Voice(3f), subtitle_en = "Ring, ring!" },
            new DialogueInfo { text_en = "Hello" },
            new DialogueInfo { audioClip_en = Voice(3f) });
        var subtitles = stage.panel.GetComponentInChildren<Subtitles>(includeInactive: true)!;

        runner.Speaking();
        stage.host.Step();
        Assert.True(subtitles.shown);
        // No step lies between Speaking and the check: a line without a clip must take the card
        // down at once, although the 3 s voice has barely begun.
        runner.Speaking();
        Assert.False(subtitles.shown);
        runner.Speaking();
        stage.host.Step();
        Assert.False(subtitles.shown);
    }
}

/// <summary>The settings switch for the subtitles' second language.</summary>
public sealed class SubtitleSettingTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void TheSettingsSwitchTheOtherLanguageOffAndOnAndKeepTheChoice()
    {
        Selection.SelectionTesting.OpenScreen(host, phone: false);
        Shell.ShellTesting.Tap(host, Shell.ShellTesting.Find("OpenSettings"));
        var label = Shell.ShellTesting.Find("SettingPanel/Content/ToggleSubtitleLanguage/Label").GetComponent<Text>()!;
        Assert.Equal("中文 + 英文", label.text);

        Shell.ShellTesting.Tap(host, Shell.ShellTesting.Find("SettingPanel/Content/ToggleSubtitleLanguage"));
        Assert.Equal("只显示中文", label.text);
        Preferences.Load();
        // The fallback of 1 differs from the expected 0, so a choice that was not stored would
        // fail here instead of passing by default.
        Assert.Equal(0, Preferences.GetInt(PreferenceKeys.SubtitleSecondLanguage, 1));

        Shell.ShellTesting.Tap(host, Shell.ShellTesting.Find("SettingPanel/Content/ToggleSubtitleLanguage"));
        Assert.Equal("中文 + 英文", label.text);
        Assert.True(Subtitles.showOtherLanguage);
    }
}
