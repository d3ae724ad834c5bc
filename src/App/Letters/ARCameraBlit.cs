using Tellumo.Engine;

namespace Velmora;

/// <summary>
/// The camera image-effect hook of the letter feed: it names the feed and the copying material, and
/// copies nothing. Frames reach the recogniser as the camera's own picture instead (the stage's letters mode).
/// </summary>
public sealed class ARCameraBlit : Behaviour
{
    public CameraLetterDetect? m_ARLetterDetect;
    public Material? m_BlitMat;
}
