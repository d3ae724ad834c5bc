using System.Diagnostics;

namespace Tellumo.Authoring.Building;

/// <summary>
/// Records story voices (22 kHz mono WAV) with espeak-ng, or for <see cref="NaturalEnglish"/> with
/// festival's HTS voice, whose intonation is far livelier than espeak-ng's. Mandarin lines are given as
/// pinyin with tone numbers.
/// </summary>
internal static class Voice
{
    public const string English = "en-us";
    public const string Mandarin = "cmn-latn-pinyin";

    /// <summary>Festival's "us-slt-hts" voice; pitch and speed are applied afterwards with sox.</summary>
    public const string NaturalEnglish = "festival:us-slt-hts";

    private const int NeutralPitch = 50;
    private const int NeutralWordsPerMinute = 140;

    /// <summary>Cents of festival pitch shift per step of the espeak-ng pitch scale (0–99, 50 neutral).</summary>
    private const int CentsPerPitchStep = 16;

    public static byte[] Record(string voice, string text, int wordsPerMinute = NeutralWordsPerMinute, int pitch = NeutralPitch)
    {
        var file = TempWav();
        try
        {
            if (voice == NaturalEnglish)
            {
                RecordFestival(text, wordsPerMinute, pitch, file);
            }
            else
            {
                Run("espeak-ng", ["-v", voice, "-s", Number(wordsPerMinute), "-p", Number(pitch), "-w", file, "--", text], text);
            }

            return File.ReadAllBytes(file);
        }
        finally
        {
            File.Delete(file);
        }
    }

    private static void RecordFestival(string text, int wordsPerMinute, int pitch, string file)
    {
        var script = Path.ChangeExtension(TempWav(), ".txt");
        var raw = TempWav();
        try
        {
            File.WriteAllText(script, text);
            Run("text2wave", ["-eval", "(voice_cmu_us_slt_arctic_hts)", script, "-o", raw], text);
            var tempo = (double)wordsPerMinute / NeutralWordsPerMinute;
            // -D: sox dithers with random noise by default, and a regenerated story would then differ byte for byte.
            Run("sox", ["-D", raw, "-r", "22050", "-c", "1", "-b", "16", file, "pitch", Number((pitch - NeutralPitch) * CentsPerPitchStep), "tempo", "-s", tempo.ToString("0.###", System.Globalization.CultureInfo.InvariantCulture)], text);
        }
        finally
        {
            File.Delete(script);
            File.Delete(raw);
        }
    }

    private static void Run(string program, string[] arguments, string text)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        using var process = Process.Start(start) ?? throw new InvalidOperationException(program + " did not start");
        var errors = process.StandardError.ReadToEnd();
        process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException($"{program} failed on \"{text}\": {errors}");
        }
    }

    private static string TempWav() => Path.Combine(Path.GetTempPath(), "tellumo-voice-" + Guid.NewGuid().ToString("N") + ".wav");

    private static string Number(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);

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
        var input = TempWav();
        var output = Path.ChangeExtension(TempWav(), ".ogg");
        try
        {
            File.WriteAllBytes(input, wav);
            Run("sox", [input, "-C", "3", output], "(ogg)");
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

    /// <summary>
    /// Recordings of one sample rate (16-bit mono, as espeak-ng and the festival path write them) played
    /// one after the other with <paramref name="gapSeconds"/> of quiet between them, as one WAV.
    /// </summary>
    public static byte[] Joined(double gapSeconds, params byte[][] wavs)
    {
        const int Header = 44;
        var rate = BitConverter.ToInt32(wavs[0], 24);
        if (wavs.Any(wav => BitConverter.ToInt32(wav, 24) != rate))
        {
            throw new InvalidOperationException("recordings of different sample rates cannot be joined");
        }

        var gap = new byte[(int)(rate * gapSeconds) * 2];
        var data = new List<byte>();
        for (var i = 0; i < wavs.Length; i++)
        {
            if (i > 0)
            {
                data.AddRange(gap);
            }

            data.AddRange(wavs[i].AsSpan(Header).ToArray());
        }

        var joined = new byte[Header + data.Count];
        Array.Copy(wavs[0], joined, Header);
        data.CopyTo(joined, Header);
        BitConverter.GetBytes(Header - 8 + data.Count).CopyTo(joined, 4);
        BitConverter.GetBytes(data.Count).CopyTo(joined, 40);
        return joined;
    }

    /// <summary>Seconds of a 16-bit mono WAV as espeak-ng writes it.</summary>
    public static double Seconds(byte[] wav) => (wav.Length - 44) / 2.0 / BitConverter.ToInt32(wav, 24);
}
