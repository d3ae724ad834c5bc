namespace Tellumo.Engine;

/// <summary>
/// The picture the phone's camera gives, before anything is drawn over it: only what lies on
/// <see cref="Layer"/> (on the desktop, the simulated room and what stands in for the camera), never the
/// application's models or its interface. The window's renderer answers the requests in its next frame.
/// </summary>
public static class CameraPicture
{
    public const int Layer = 31;

    private static readonly List<Action<byte[], int, int>> waiting = [];

    static CameraPicture() => EngineLoop.ResetHooks += waiting.Clear;

    public static bool isRequested => waiting.Count > 0;

    /// <summary>Asks for the next picture: RGBA bytes, the first row at the top, with its width and height; delivered on the main thread.</summary>
    public static void Request(Action<byte[], int, int> done) => waiting.Add(done);

    /// <summary>Hands one picture to every request waiting for it.</summary>
    public static void Deliver(byte[] rgba, int width, int height)
    {
        Action<byte[], int, int>[] due = [.. waiting];
        waiting.Clear();
        foreach (var done in due)
        {
            done(rgba, width, height);
        }
    }
}
