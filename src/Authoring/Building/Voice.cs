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

    /// <summary>
    /// The recording as Ogg Vorbis through sox, about a seventh of the WAV's size, for stories with many
    /// lines; the sample rate and the single channel stay as recorded.
    /// </summary>
    public static byte[] Vorbis(byte[] wav)
    {
        var stem = Path.Combine(Path.GetTempPath(), "tellumo-vorbis-" + Guid.NewGuid().ToString("N"));
        var (input, output) = (stem + ".wav", stem + ".ogg");
        File.WriteAllBytes(input, wav);
        try
        {
            var start = new ProcessStartInfo("sox") { RedirectStandardError = true, RedirectStandardOutput = true };
            foreach (var argument in (string[])[input, "-C", "3", output])
            {
                start.ArgumentList.Add(argument);
            }

            using var process = Process.Start(start) ?? throw new InvalidOperationException("sox did not start");
            var errors = process.StandardError.ReadToEnd();
            process.WaitForExit();
            if (process.ExitCode != 0 || !File.Exists(output))
            {
                throw new InvalidOperationException($"sox could not encode Ogg Vorbis: {errors}");
            }

            return WithFixedSerial(File.ReadAllBytes(output));
        }
        finally
        {
            File.Delete(input);
            File.Delete(output);
        }
    }

    /// <summary>
    /// sox gives every Ogg stream a random serial number; a fixed one (and each page's checksum redone)
    /// makes a regenerated story byte for byte the same as the last.
    /// </summary>
    private static byte[] WithFixedSerial(byte[] ogg)
    {
        for (var page = 0; page + 27 <= ogg.Length;)
        {
            BitConverter.TryWriteBytes(ogg.AsSpan(page + 14, 4), 0x54454C4C);
            BitConverter.TryWriteBytes(ogg.AsSpan(page + 22, 4), 0);
            var segments = ogg[page + 26];
            var length = 27 + segments;
            for (var i = 0; i < segments; i++)
            {
                length += ogg[page + 27 + i];
            }

            BitConverter.TryWriteBytes(ogg.AsSpan(page + 22, 4), OggCrc(ogg.AsSpan(page, length)));
            page += length;
        }

        return ogg;
    }

    private static uint OggCrc(ReadOnlySpan<byte> bytes)
    {
        var crc = 0u;
        foreach (var b in bytes)
        {
            crc ^= (uint)b << 24;
            for (var bit = 0; bit < 8; bit++)
            {
                crc = (crc & 0x80000000) != 0 ? (crc << 1) ^ 0x04C11DB7 : crc << 1;
            }
        }

        return crc;
    }

    /// <summary>Seconds of a 16-bit mono WAV as espeak-ng writes it.</summary>
    public static double Seconds(byte[] wav) => (wav.Length - 44) / 2.0 / BitConverter.ToInt32(wav, 24);
}
