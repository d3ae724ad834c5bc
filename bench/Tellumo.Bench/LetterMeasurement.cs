using System.Diagnostics;
using Tellumo.Engine.Media;
using Tellumo.Platform.Desktop.Letters;
using Velmora;

namespace Tellumo.Bench;

/// <summary>
/// Reads every frame of a folder written by tools/letters/card_frames.py and compares the spelled word
/// with its truth.tsv: words spelled right, bare tables that spelled something, and the milliseconds per
/// frame (median, 95th percentile) on the calling thread, in a second pass over the frames. With a
/// repeat count it then reads the frames again and again and reports the managed heap and resident set
/// every few hundred frames.
/// </summary>
internal static class LetterMeasurement
{
    public static int Run(string folder, int repeat)
    {
        var reader = LetterReader.Open(out var error);
        if (reader is null)
        {
            Console.Error.WriteLine(error);
            return 1;
        }

        var frames = File.ReadAllLines(Path.Combine(folder, "truth.tsv"))
            .Select(l => l.Split('\t'))
            .Select(p => (Name: p[0], Word: p[1], Picture: Texture2D.Decode(p[0], File.ReadAllBytes(Path.Combine(folder, p[0])))))
            .ToList();
        // A first pass warms the code: on one core, the runtime's optimising recompiles would compete with it.
        foreach (var (_, _, picture) in frames)
        {
            reader.Read(picture.GetRawTextureData(), picture.width, picture.height);
        }

        var times = new List<double>();
        int right = 0, words = 0, bare = 0, bareSpelled = 0;
        foreach (var (name, word, picture) in frames)
        {
            var timer = Stopwatch.StartNew();
            var messages = reader.Read(picture.GetRawTextureData(), picture.width, picture.height);
            times.Add(timer.Elapsed.TotalMilliseconds);
            var spelled = Spell(messages);
            if (word.Length == 0)
            {
                bare++;
                bareSpelled += spelled.Length > 0 ? 1 : 0;
            }
            else
            {
                words++;
                right += spelled == word ? 1 : 0;
            }

            if (spelled != word)
            {
                Console.WriteLine($"{name}: {word} read as {spelled}");
            }
        }

        times.Sort();
        Console.WriteLine($"words spelled right: {right}/{words} ({100.0 * right / Math.Max(1, words):0.0}%), bare tables that spelled something: {bareSpelled}/{bare}");
        Console.WriteLine($"ms per frame: median {times[times.Count / 2]:0.0}, p95 {times[(int)(times.Count * 0.95)]:0.0}, max {times[^1]:0.0}");
        for (var i = 0; i < repeat; i++)
        {
            var (_, _, picture) = frames[i % frames.Count];
            reader.Read(picture.GetRawTextureData(), picture.width, picture.height);
            if ((i + 1) % 250 == 0)
            {
                GC.Collect();
                Console.WriteLine($"after {i + 1} frames: heap {GC.GetTotalMemory(true) / 1e6:0.0} MB, resident {Process.GetCurrentProcess().WorkingSet64 / 1e6:0.0} MB");
            }
        }

        return 0;
    }

    private static string Spell(List<string> messages)
    {
        var infos = new List<OcrResult>();
        foreach (var message in messages)
        {
            if (LetterDetector.TryReadLine(message, out var info))
            {
                infos.Add(info);
            }
        }

        return Utils.GetResult(infos, out _);
    }
}
