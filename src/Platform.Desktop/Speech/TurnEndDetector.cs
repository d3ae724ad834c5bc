namespace Tellumo.Platform.Desktop.Speech;

/// <summary>
/// Decides from the recorded samples when a child's turn is over: 1.5 seconds after the last loud
/// sample once speech has been heard, at 30 seconds of recording in any case, or after 15 seconds
/// without speech (the same time-out and loudness as the level mode).
/// </summary>
public sealed class TurnEndDetector(int sampleRate)
{
    public enum Verdict
    {
        Listening,
        Spoken,
        NothingHeard,
    }

    public const float LoudLevel = 0.04f;
    public const float SilenceAfterSpeechSeconds = 1.5f;
    public const int NothingHeardSeconds = 15;
    public const int MaxTurnSeconds = 30;

    private long heard;
    private long lastLoud = -1;

    /// <summary>Takes the next recorded samples and says whether the turn goes on.</summary>
    public Verdict Listen(ReadOnlySpan<float> samples)
    {
        for (var i = samples.Length - 1; i >= 0; i--)
        {
            if (Math.Abs(samples[i]) >= LoudLevel)
            {
                lastLoud = heard + i;
                break;
            }
        }

        heard += samples.Length;
        if (lastLoud < 0)
        {
            return heard >= (long)NothingHeardSeconds * sampleRate ? Verdict.NothingHeard : Verdict.Listening;
        }

        var quiet = heard - lastLoud - 1;
        return quiet >= (long)(SilenceAfterSpeechSeconds * sampleRate) || heard >= (long)MaxTurnSeconds * sampleRate
            ? Verdict.Spoken
            : Verdict.Listening;
    }
}
