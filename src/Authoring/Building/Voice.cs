using System.Diagnostics;

namespace Tellumo.Authoring.Building;

/// <summary>Records story voices with espeak-ng (22 kHz mono WAV). Mandarin lines are given as pinyin with tone numbers.</summary>
internal static class Voice
{
    public const string English = "en-us";
    public const string Mandarin = "cmn-latn-pinyin";

    public static byte[] Record(string voice, string text, int wordsPerMinute = 140, int pitch = 50)
    {
        var file = Path.Combine(Path.GetTempPath(), "tellumo-voice-" + Guid.NewGuid().ToString("N") + ".wav");
        var start = new ProcessStartInfo("espeak-ng") { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var argument in (string[])["-v", voice, "-s", wordsPerMinute.ToString(System.Globalization.CultureInfo.InvariantCulture), "-p", pitch.ToString(System.Globalization.CultureInfo.InvariantCulture), "-w", file, "--", text])
        {
            start.ArgumentList.Add(argument);
        }

        try
        {
            using var process = Process.Start(start) ?? throw new InvalidOperationException("espeak-ng did not start");
            var errors = process.StandardError.ReadToEnd();
            process.WaitForExit();
            if (process.ExitCode != 0 || !File.Exists(file))
            {
                throw new InvalidOperationException($"espeak-ng failed on \"{text}\": {errors}");
            }

            return File.ReadAllBytes(file);
        }
        finally
        {
            File.Delete(file);
        }
    }

    /// <summary>
    /// Cuts the quiet espeak-ng leaves before and after a short recording (keeping a breath of it), so
    /// a one-word clip starts at once and stays small.
    /// </summary>
    public static byte[] Trimmed(byte[] wav)
    {
        const int Header = 44;
        const int Quiet = 200;
        var rate = BitConverter.ToInt32(wav, 24);
        var samples = (wav.Length - Header) / 2;
        bool Loud(int i) => Math.Abs((int)BitConverter.ToInt16(wav, Header + (i * 2))) > Quiet;
        var first = Enumerable.Range(0, samples).FirstOrDefault(Loud, 0);
        var last = Enumerable.Range(0, samples).LastOrDefault(Loud, samples - 1);
        var margin = rate / 20;
        first = Math.Max(0, first - margin);
        last = Math.Min(samples - 1, last + margin);
        var dataBytes = (last - first + 1) * 2;
        var trimmed = new byte[Header + dataBytes];
        Array.Copy(wav, trimmed, Header);
        Array.Copy(wav, Header + (first * 2), trimmed, Header, dataBytes);
        BitConverter.GetBytes(Header - 8 + dataBytes).CopyTo(trimmed, 4);
        BitConverter.GetBytes(dataBytes).CopyTo(trimmed, 40);
        return trimmed;
    }

    /// <summary>Seconds of a 16-bit mono WAV as espeak-ng writes it.</summary>
    public static double Seconds(byte[] wav) => (wav.Length - 44) / 2.0 / BitConverter.ToInt32(wav, 24);
}
