using Velmora;

namespace Tellumo.App.Platform;

/// <summary>
/// The letter-card recogniser outside the application. It reads one camera frame at a time on a
/// thread of its own and answers with the bridge's messages ("Start", one line per card, "End"; or
/// "Fail"/"NULL"), each delivered on the main thread.
/// </summary>
public interface ILetterRecognizer
{
    /// <summary>
    /// Starts reading <paramref name="frame"/>; false, and nothing is delivered, while the previous frame
    /// is still being read.
    /// </summary>
    bool StartDetect(LetterFrame frame, Action<string> deliver);
}

/// <summary>A camera picture as RGBA bytes, the first row at the top, with the screen's orientation when it was taken.</summary>
public sealed record LetterFrame(byte[] rgba, int width, int height, LocalScreenOrientation orientation);
