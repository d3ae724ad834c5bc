using System.Globalization;
using System.Runtime.InteropServices;
using Tellumo.App.Platform;
using Tellumo.Engine;
using Tellumo.Engine.Media;

namespace Velmora;

/// <summary>
/// The application's side of the letter recogniser: hands it camera frames, and turns its messages
/// ("Start", one line per card, "End") into one batch event per pass.
/// </summary>
public sealed class LetterDetector : Behaviour
{
    public enum DetectionStatus
    {
        None = 0,
        Detecting = 1,
        Detected = 2,
    }

    public delegate void LetterDeteced(List<OcrResult> infos);

    public DetectionStatus m_DetectionStatus = DetectionStatus.None;

    public event LetterDeteced? OnLetterDeteced;

    /// <summary>The batch being received; the same list is published at every "End" and cleared at the next "Start".</summary>
    public readonly List<OcrResult> infos = [];

    public bool IsIdle => m_DetectionStatus != DetectionStatus.Detecting;

    public void OnLetterDetecedFromNative(string? data)
    {
        m_DetectionStatus = DetectionStatus.Detected;
        if (string.IsNullOrEmpty(data) || data == "Fail" || data == "NULL")
        {
            return;
        }

        if (data == "Start")
        {
            infos.Clear();
            return;
        }

        if (data == "End")
        {
            OnLetterDeteced?.Invoke(infos);
            return;
        }

        if (TryReadLine(data, out var info))
        {
            infos.Add(info);
        }
    }

    /// <summary>A letter line: exactly six comma-separated fields, the text verbatim and five numbers (0 where one does not read).</summary>
    public static bool TryReadLine(string data, out OcrResult info)
    {
        var fields = data.Split(',');
        if (fields.Length != 6)
        {
            info = default;
            return false;
        }

        info = new OcrResult
        {
            text = fields[0],
            translate = "",
            confidence = Number(fields[1]),
            x = Number(fields[2]),
            y = Number(fields[3]),
            w = Number(fields[4]),
            h = Number(fields[5]),
        };
        return true;
    }

    /// <summary>Hands over <paramref name="width"/> × <paramref name="height"/> RGBA pixels, the first row at the top.</summary>
    public void StartDetect(nint buffer, int width, int height)
    {
        if (buffer == 0)
        {
            Log.Error("buffer is NULL!");
            return;
        }

        if (width is < 1 or > 8192 || height is < 1 or > 8192)
        {
            Log.Error($"LetterDetector::StartDetect: a {width}×{height} frame cannot be read.");
            return;
        }

        var rgba = new byte[width * height * 4];
        Marshal.Copy(buffer, rgba, 0, rgba.Length);
        HandOver(rgba, width, height);
    }

    /// <summary>Hands over a PNG or JPEG frame written as Base64 text.</summary>
    public void StartDetect(string? buffer64)
    {
        if (string.IsNullOrEmpty(buffer64))
        {
            Log.Error("buffer is NULL!");
            return;
        }

        Texture2D frame;
        try
        {
            frame = Texture2D.Decode("letter frame", Convert.FromBase64String(buffer64));
        }
        catch (Exception e) when (e is FormatException or InvalidDataException)
        {
            Log.Error($"LetterDetector::StartDetect: the frame is not a picture ({e.Message}).");
            return;
        }

        HandOver(frame.GetRawTextureData().ToArray(), frame.width, frame.height);
    }

    public nint GetDetectedTexture() => 0;

    private void HandOver(byte[] rgba, int width, int height)
    {
        var orientation = Screen.height > Screen.width ? LocalScreenOrientation.Portrait : LocalScreenOrientation.Landscape;
        if (!IsIdle || PlatformServices.LetterRecognizer is not { } recognizer)
        {
            return;
        }

        if (recognizer.StartDetect(new LetterFrame(rgba, width, height, orientation), OnLetterDetecedFromNative))
        {
            m_DetectionStatus = DetectionStatus.Detecting;
        }
    }

    // Infinity or NaN would poison every later comparison and mean, so only finite numbers are taken.
    private static float Number(string field) =>
        float.TryParse(field, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value) ? value : 0f;
}
