namespace Tellumo.Engine.Media;

/// <summary>
/// A Motion-JPEG AVI: its timing and size, the places of its frames in the file, and its PCM audio track.
/// Frames are read from the file only when asked for; dispose the clip to close the file.
/// </summary>
public sealed class VideoClip : IDisposable
{
    private readonly Stream source;
    private readonly Lock sourceLock = new();
    private readonly AviFrame[] frames;

    internal VideoClip(string name, Stream source, int width, int height, double frameRate, AviFrame[] frames, AudioClip? audioTrack)
    {
        this.name = name;
        this.source = source;
        this.width = width;
        this.height = height;
        this.frameRate = frameRate;
        this.frames = frames;
        this.audioTrack = audioTrack;
    }

    public string name { get; }

    public int width { get; }

    public int height { get; }

    /// <summary>Frames per second.</summary>
    public double frameRate { get; }

    public int frameCount => frames.Length;

    /// <summary>Seconds.</summary>
    public double length => frames.Length / frameRate;

    /// <summary>The file's PCM audio, or null when it has none.</summary>
    public AudioClip? audioTrack { get; }

    /// <summary>Opens an AVI file; the file stays open, for reading frames, until the clip is disposed.</summary>
    public static VideoClip Load(string path)
    {
        var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        try
        {
            return AviReader.Read(Path.GetFileNameWithoutExtension(path), stream);
        }
        catch
        {
            stream.Dispose();
            throw;
        }
    }

    public static VideoClip FromBytes(string name, byte[] bytes) => AviReader.Read(name, new MemoryStream(bytes, writable: false));

    /// <summary>The JPEG bytes of one frame.</summary>
    public byte[] ReadFrameJpeg(int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, frames.Length);
        var frame = frames[index];
        var bytes = new byte[frame.Size];
        lock (sourceLock)
        {
            source.Position = frame.Offset;
            source.ReadExactly(bytes);
        }

        return bytes;
    }

    /// <summary>Decodes one frame to RGBA.</summary>
    public Texture2D DecodeFrame(int index)
    {
        var (w, h, rgba) = ImageDecoder.Decode(ReadFrameJpeg(index), $"Video '{name}' frame {index}");
        return Texture2D.Adopt(name, w, h, rgba);
    }

    public void Dispose() => source.Dispose();
}

/// <summary>Where one frame's JPEG data sits in the file.</summary>
internal readonly record struct AviFrame(long Offset, int Size);
