using Tellumo.App.Platform;
using Tellumo.Engine;

namespace Tellumo.Platform.Desktop.Letters;

/// <summary>
/// The desktop letter recogniser: reads one camera frame at a time on a thread of its own and hands
/// the messages of each pass to the main thread together, in order. A frame offered while one is being
/// read is refused, so a slow pass drops frames instead of queueing them.
/// </summary>
public sealed class DesktopLetterRecognizer : ILetterRecognizer, IDisposable
{
    private readonly LetterReader reader;
    private readonly Thread worker;
    private readonly SemaphoreSlim offered = new(0, 1);
    private readonly CancellationTokenSource stopping = new();
    private Job? pending;
    private int busy;

    public DesktopLetterRecognizer(LetterReader reader)
    {
        this.reader = reader;
        worker = new Thread(Work) { IsBackground = true, Name = "Letter recogniser" };
        worker.Start();
    }

    public bool StartDetect(LetterFrame frame, Action<string> deliver)
    {
        ArgumentNullException.ThrowIfNull(frame);
        ArgumentNullException.ThrowIfNull(deliver);
        if (stopping.IsCancellationRequested || Interlocked.CompareExchange(ref busy, 1, 0) != 0)
        {
            return false;
        }

        Volatile.Write(ref pending, new Job(frame, deliver));
        offered.Release();
        return true;
    }

    public void Dispose()
    {
        stopping.Cancel();
        worker.Join();
        offered.Dispose();
        stopping.Dispose();
    }

    private void Work()
    {
        while (true)
        {
            try
            {
                offered.Wait(stopping.Token);
            }
            catch (OperationCanceledException)
            {
                return;
            }

            var (frame, deliver) = Volatile.Read(ref pending)!;
            List<string> messages;
            try
            {
                messages = frame.rgba.Length == frame.width * frame.height * 4 ? reader.Read(frame.rgba, frame.width, frame.height) : ["Fail"];
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                Log.Error($"[DesktopLetterRecognizer] the frame could not be read: {e.Message}");
                messages = ["Fail"];
            }

            Volatile.Write(ref busy, 0);
            MainThreadDispatcher.Enqueue(() => messages.ForEach(deliver));
        }
    }

    private sealed record Job(LetterFrame Frame, Action<string> Deliver);
}
