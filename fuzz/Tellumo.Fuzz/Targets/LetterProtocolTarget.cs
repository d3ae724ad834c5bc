using System.Runtime.InteropServices;
using System.Text;
using Tellumo.App.Platform;
using Tellumo.Engine;
using Velmora;

namespace Tellumo.Fuzz;

/// <summary>
/// A recogniser transcript, one message a line: handed to the letter detector on the main thread as the
/// recogniser delivers a pass, each published batch spelled by the camera's word collector, and whatever
/// the shared list holds at the end spelled once more. A spelled batch must be in reading order, keep
/// only records it was given, hold no duplicate and at most the one marked card, and spell its records.
/// </summary>
internal static class LetterProtocolTarget
{
    private static readonly string dataFolder = Scratch.Folder("letter-protocol");

    public static void Run(byte[] transcript)
    {
        var messages = Encoding.UTF8.GetString(transcript).Split('\n');
        using var host = new HeadlessHost(dataFolder: dataFolder);
        PlatformServices.LetterRecognizer = new Transcript(messages);
        var letters = new GameObject("Letters");
        var detector = letters.AddComponent<LetterDetector>();
        var camera = letters.AddComponent<CameraLetterDetect>();
        camera.m_LetterDetector = detector;
        camera.SetDetectEnable(true);
        host.Step();

        // Runs after the collector has spelled the batch in place.
        detector.OnLetterDeteced += batch =>
        {
            if (batch.Count > 0)
            {
                CheckSpelled(batch, camera.lastWord);
            }
        };
        HandFrame(detector);
        host.Step();
        if (host.logs.FirstOrDefault(e => e.Level == LogLevel.Error && e.Message.StartsWith("[MainThreadDispatcher]", StringComparison.Ordinal)) is { Message: { } failure })
        {
            throw new FaultException(failure);
        }

        var given = detector.infos.ToList();
        var text = Utils.GetResult(detector.infos, out _);
        CheckSpelled(detector.infos, text);
        CheckKept(given, detector.infos);
    }

    // The transcript answers any frame, so one pixel will do.
    private static void HandFrame(LetterDetector detector)
    {
        var pixels = GCHandle.Alloc(new byte[4], GCHandleType.Pinned);
        try
        {
            detector.StartDetect(pixels.AddrOfPinnedObject(), 1, 1);
        }
        finally
        {
            pixels.Free();
        }
    }

    private static void CheckSpelled(List<OcrResult> infos, string text)
    {
        if (text != string.Concat(infos.Select(info => info.text)))
        {
            throw new FaultException($"\"{text}\" is not what its {infos.Count} records spell");
        }

        for (var i = 1; i < infos.Count; i++)
        {
            if (Utils.SortList(infos[i - 1], infos[i]) > 0)
            {
                throw new FaultException($"records {i - 1} and {i} are out of reading order");
            }

            for (var j = 0; j < i; j++)
            {
                var (r, e) = (infos[i], infos[j]);
                if (r.text == e.text && Utils.distance(r.x, r.y, e.x, e.y) < (r.w + e.w) * 0.25f)
                {
                    throw new FaultException($"records {j} and {i} are the same card \"{r.text}\" and both stayed");
                }
            }
        }
    }

    private static void CheckKept(List<OcrResult> given, List<OcrResult> kept)
    {
        var left = given.ToList();
        if (kept.Any(info => !left.Remove(info)))
        {
            throw new FaultException("the spelled batch holds a record it was not given");
        }

        var marked = given.Where(Marked).ToList();
        if (marked.Count > 0 && (kept is not [var one] || !Marked(one) || marked.Any(m => Utils.SortList(m, one) < 0)))
        {
            throw new FaultException("a batch with a marked card did not come down to its leftmost marked card");
        }

        // The card shape is the mean over the boxes with an area; the margin widens the bounds past float rounding.
        var boxes = given.Where(info => info.w > 0f && info.h > 0f).ToList();
        if (marked.Count == 0 && given.Count > 1 && boxes.Count > 0)
        {
            var ratio = boxes.Sum(info => (double)info.w) / boxes.Sum(info => (double)info.h);
            var tolerance = Utils.ShapeTolerance * (1 + 1e-5);
            if (kept.Find(info => !(info.w > 0f && info.h > 0f && (double)info.w / info.h < ratio * tolerance && (double)info.w / info.h > ratio / tolerance)) is { text: { } stray })
            {
                throw new FaultException($"\"{stray}\" stayed with a shape far from the cards' {ratio:G6}");
            }
        }
    }

    private static bool Marked(OcrResult info) => info.text.Contains('@') || info.text.Contains('_');

    /// <summary>A recogniser that answers every frame with the same messages, all delivered on the main thread at the next frame.</summary>
    private sealed class Transcript(string[] messages) : ILetterRecognizer
    {
        public bool StartDetect(LetterFrame frame, Action<string> deliver)
        {
            MainThreadDispatcher.Enqueue(() => Array.ForEach(messages, deliver));
            return true;
        }
    }
}
