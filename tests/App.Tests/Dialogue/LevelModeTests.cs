/*
 * Checks how a line ends when volume, not recognised words, decides it. A WavFileMicrophone feeds
 * a clip to the stage's AudioVisualization, which reports volumes and raises its end event after
 * two seconds without a loud frame, or at a time-out if the child stays silent. The presenter then
 * finishes the line, seen in the stage's speakOverCount. Times are read from the host's clock,
 * which moves as the tests advance it.
 */
using Tellumo.Engine;
using Tellumo.Engine.Media;
using Velmora;

namespace Tellumo.App.Tests.Dialogue;

/// <summary>Level mode: the microphone hears a real spoken WAV (made by espeak-ng) or silence.</summary>
public sealed class LevelModeTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each case, so each has a folder of its own for the spoken
    /// WAV.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("tellumo-speech-").FullName;
    private DialogueStage? stage;

    public void Dispose()
    {
        stage?.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [SkippableTheory]
    [InlineData("en", "good morning", "Good morning!")]
    [InlineData("cmn-latn-pinyin", "zao shang hao", "早上好")]
    public void ALineEndsTwoSecondsAfterTheLastLoudFrame(string voice, string spoken, string line)
    {
        var wav = SpokenWav.Make(folder, voice, spoken);
        stage = new DialogueStage(Global.Language.EN, levelMode: true, microphone: new WavFileMicrophone(wav));
        // The stage runs in English, so the line goes into text_en even when it is Chinese; the
        // voice in the WAV is what differs between the rows.
        var runner = stage.AddModel(new DialogueInfo { text_en = line, text_cn = line });
        var audio = stage.presenter.GetComponent<AudioVisualization>()!;
        Assert.True(stage.host.HasLog("AudioVisualization::StartRecording2"));

        // Minus one means "not yet": the wait below ends once End has stored a time of zero or
        // more.
        var lastLoud = -1f;
        var ended = -1f;
        audio.onAudioVolumeEvent += v =>
        {
            if (v > 0f)
            {
                lastLoud = Time.time;
            }
        };
        AudioVisualization.onAudioEndEvent += End;
        runner.Speaking();
        stage.host.RunUntil(() => ended >= 0f, 60 * 20, "the silence after the speech to end the line");

        Assert.True(lastLoud > 0.3f, "espeak-ng's speech should reach the threshold");
        // The end is noticed on a frame, so it may come up to two frames late: between 2 and about
        // 2.033 seconds after the last loud report.
        Assert.InRange(ended - lastLoud, 2f, 2f + (2 * HeadlessHostFrame));
        Assert.True(stage.host.HasLog("AudioVisualization::Check:onAudioEndEvent"));
        Assert.True(Microphone.IsRecording(audio.device), "the microphone stays open across lines");
        stage.host.RunUntil(() => stage.speakOverCount == 1, 600, "the line to be coloured in and finished");

        void End() => ended = Time.time;
    }

    [Fact]
    public void SilenceEndsTheLineAtTheTimeOut()
    {
        var silence = AudioClip.Create("Silence", 44100, 1, 44100);
        stage = new DialogueStage(Global.Language.EN, levelMode: true, microphone: new WavFileMicrophone(silence));
        var runner = stage.AddModel(new DialogueInfo { text_en = "Hello" });
        runner.Speaking();

        // The time-out lies between 14.9 and 15.1 seconds after the line starts; before it nothing
        // is logged and no character is coloured.
        stage.host.AdvanceBy(14.9f);
        Assert.False(stage.host.HasLog("AudioVisualization::Timeout"));
        Assert.Equal(0, stage.ColouredCharacters());
        stage.host.AdvanceBy(0.2f);

        Assert.True(stage.host.HasLog("AudioVisualization::Timeout"));
        stage.host.RunUntil(() => stage.speakOverCount == 1, 600, "the timed-out line to finish");
    }

    [Fact]
    public void ThePeakIsReportedAgainstTheMaximumAndQuietFramesReportNothing()
    {
        var tone = AudioClip.Create("Tone", 44100, 1, 44100);
        var samples = new float[44100];
        // The second-long tone has peak 0.1 in its first half and 0.03 in its second.
        Array.Fill(samples, 0.1f, 0, 22050);
        Array.Fill(samples, 0.03f, 22050, 22050);
        tone.SetData(samples, 0);
        stage = new DialogueStage(Global.Language.EN, levelMode: true, microphone: new WavFileMicrophone(tone));
        stage.AddModel();
        var audio = stage.presenter.GetComponent<AudioVisualization>()!;
        var reports = new List<float>();
        audio.onAudioVolumeEvent += reports.Add;

        // Asked this early there are too few samples, so the offset is negative and the call logs
        // instead of reporting. The next two calls fall in the loud and the quiet half.
        audio.GetVolume();
        stage.host.AdvanceBy(0.2f);
        audio.GetVolume();
        stage.host.AdvanceBy(0.5f);
        audio.GetVolume();

        // Exactly two reports: 0.1 comes out as 0.5, and 0.03 counts as quiet and comes out as 0.
        Assert.Equal([0.5f, 0f], reports.Select(r => MathF.Round(r, 3)));
        Assert.True(stage.host.HasLog("AudioVisualization:GetVolume(offset < 0)"));
    }

    /// <summary>
    /// Length of one frame at 60 frames a second, used as the slack for the end time.
    /// </summary>
    private const float HeadlessHostFrame = 1f / 60f;
}
