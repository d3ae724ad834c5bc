namespace Tellumo.App.Platform;

/// <summary>
/// The camera's own picture of the room, without anything the application draws over it (models, text,
/// buttons): what a letter recogniser may look at.
/// </summary>
public interface ICameraPicture
{
    /// <summary>Calls <paramref name="done"/> on the main thread with the next picture as RGBA bytes, the first row at the top.</summary>
    void Capture(Action<byte[], int, int> done);
}
