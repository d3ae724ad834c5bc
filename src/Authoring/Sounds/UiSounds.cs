using Tellumo.Authoring.Building;
using Tellumo.Engine.Media;

namespace Tellumo.Authoring.Sounds;

/// <summary>The short sounds of the built-in resources, synthesised (the spoken ones by espeak-ng) so they can be regenerated at any time.</summary>
public static class UiSounds
{
    public const int Frequency = 22050;

    /// <summary>Every sound as WAV bytes by its resource path under the built-in resources.</summary>
    public static IReadOnlyDictionary<string, Func<byte[]>> All { get; } = new Dictionary<string, Func<byte[]>>
    {
        ["Audios/Tap"] = Tap,
        ["Audios/WellDone_cn"] = () => Voice.Record(Voice.Mandarin, "tai4 bang4 le5! ni3 zhen1 bang4!", wordsPerMinute: 130, pitch: 65),
        ["Audios/WellDone_en"] = () => Voice.Record(Voice.English, "Well done! You did it!", pitch: 65),
        ["Audios/YourTurn_cn"] = () => Voice.Record(Voice.Mandarin, "lun2 dao4 ni3 la1, da4 sheng1 du2 yi4 du2 ba5!", wordsPerMinute: 130, pitch: 65),
        ["Audios/YourTurn_en"] = () => Voice.Record(Voice.English, "Your turn! Read it out loud.", pitch: 65),
    };

    /// <summary>
    /// A soft wooden "pop" of about 0.12 s: a sine gliding down from 1100 Hz to 700 Hz with its octave
    /// faintly above, a few-millisecond rise (no click) and a quick exponential fade.
    /// </summary>
    private static byte[] Tap()
    {
        const double seconds = 0.12;
        var samples = new float[(int)(seconds * Frequency)];
        var phase = 0.0;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = (double)i / Frequency;
            var pitch = 700 + (400 * Math.Exp(-t / 0.02));
            phase += 2 * Math.PI * pitch / Frequency;
            var envelope = Math.Min(1, t / 0.003) * Math.Exp(-t / 0.03);
            samples[i] = (float)(0.5 * envelope * (Math.Sin(phase) + (0.25 * Math.Sin(2 * phase))));
        }

        using var wav = new MemoryStream();
        WavWriter.Write(wav, samples, channels: 1, Frequency);
        return wav.ToArray();
    }
}
