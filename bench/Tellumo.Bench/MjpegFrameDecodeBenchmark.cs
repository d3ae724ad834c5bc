using BenchmarkDotNet.Attributes;
using Tellumo.Engine.Media;

namespace Tellumo.Bench;

/// <summary>Decoding one 640×360 Motion-JPEG frame to RGBA on one core; real time at 25 fps needs under 40 ms.</summary>
[MemoryDiagnoser]
public class MjpegFrameDecodeBenchmark
{
    private const int Width = 640;
    private const int Height = 360;
    private VideoClip clip = null!;

    [GlobalSetup]
    public void Setup()
    {
        // A picture with gradients and fine detail, so the JPEG is as busy as an illustrated story frame.
        var rgba = new byte[Width * Height * 4];
        var random = new Random(25);
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                var i = ((y * Width) + x) * 4;
                rgba[i] = (byte)(x * 255 / Width);
                rgba[i + 1] = (byte)(y * 255 / Height);
                rgba[i + 2] = (byte)((((x / 16) + (y / 16)) % 2 * 160) + random.Next(64));
                rgba[i + 3] = 255;
            }
        }

        var avi = new MemoryStream();
        using (var writer = new AviMjpegWriter(avi, Width, Height, framesPerSecond: 25))
        {
            writer.WriteFrame(rgba);
        }

        clip = VideoClip.FromBytes("bench", avi.ToArray());
    }

    [GlobalCleanup]
    public void Cleanup() => clip.Dispose();

    [Benchmark]
    public Texture2D DecodeFrame() => clip.DecodeFrame(0);
}
