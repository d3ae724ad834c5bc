using Tellumo.Authoring.Building;
using Tellumo.Engine.Media;

namespace Tellumo.Authoring.Stories.Telescope;

/// <summary>
/// Grandpa's comet film for the video board: a comet with a long glowing tail sails across the
/// twinkling night sky over the hills, to a soft music-box tune. It loops seamlessly, so it plays
/// until the child stops it.
/// </summary>
internal static class CometMovie
{
    public const int Width = 320;
    public const int Height = 180;
    public const int FramesPerSecond = 12;
    public const double Seconds = 8;

    private const int AudioFrequency = 22050;

    // "Twinkle, twinkle" in C major as a music box plays it: a note a beat, the last one held.
    private static readonly double[] Tune = [261.6, 261.6, 392.0, 392.0, 440.0, 440.0, 392.0, 0];

    public static byte[] Write()
    {
        var frames = (int)(Seconds * FramesPerSecond);
        var music = Music();
        using var stream = new MemoryStream();
        using (var writer = new AviMjpegWriter(stream, Width, Height, FramesPerSecond, audioChannels: 1, audioFrequency: AudioFrequency, jpegQuality: 70))
        {
            var perFrame = AudioFrequency / FramesPerSecond;
            for (var frame = 0; frame < frames; frame++)
            {
                writer.WriteFrame(Paint(frame / (double)FramesPerSecond));
                writer.WriteAudio(music.AsSpan(frame * perFrame, perFrame));
            }

            writer.Finish();
        }

        return stream.ToArray();
    }

    /// <summary>Each note a sine with its octave, struck and fading like a music box's tine.</summary>
    private static float[] Music()
    {
        var samples = new float[(int)(Seconds * AudioFrequency)];
        var beat = Seconds / Tune.Length;
        for (var n = 0; n < Tune.Length; n++)
        {
            if (Tune[n] == 0)
            {
                continue;
            }

            var start = (int)(n * beat * AudioFrequency);
            var length = (int)(beat * (n == Tune.Length - 2 ? 2 : 1) * AudioFrequency);
            for (var i = 0; i < length && start + i < samples.Length; i++)
            {
                var t = i / (double)AudioFrequency;
                var envelope = Math.Exp(-3.2 * t) * Math.Min(1, t * 200);
                samples[start + i] += (float)(0.22 * envelope * (Math.Sin(2 * Math.PI * Tune[n] * t) + (0.35 * Math.Sin(4 * Math.PI * Tune[n] * t))));
            }
        }

        return samples;
    }

    private static byte[] Paint(double t)
    {
        var p = new Picture(Width, Height);
        p.Gradient((10, 14, 48), (44, 40, 100));
        var random = new Random(7);
        for (var i = 0; i < 60; i++)
        {
            var x = random.NextDouble() * Width;
            var y = random.NextDouble() * Height * 0.75;
            var phase = random.NextDouble() * Math.PI * 2;
            p.Circle(x, y, 0.7 + (random.NextDouble() * 0.9), (255, 255, 230), 0.45 + (0.45 * Math.Sin((t * Math.PI * 2 / 2) + phase)));
        }

        p.Circle(40, 34, 16, (250, 240, 200));
        p.Circle(46, 30, 14, (18, 22, 60));

        // The comet: its head goes from the top left to the right and back round, once a loop.
        var k = t / Seconds;
        var headX = -30 + (k * (Width + 60));
        var headY = 40 + (Math.Sin(k * Math.PI) * 40);
        for (var i = 24; i >= 0; i--)
        {
            var back = i * 6.0;
            p.Circle(headX - back, headY - (back * 0.35), 7 - (i * 0.22), (170, 220, 255), 0.5 * (1 - (i / 25.0)));
        }

        p.Circle(headX, headY, 6, (255, 255, 255));
        p.Circle(headX, headY, 10, (200, 235, 255), 0.4);

        p.Ellipse(80, Height + 30, 150, 70, (34, 70, 52));
        p.Ellipse(250, Height + 40, 170, 80, (28, 60, 46));
        return p.pixels;
    }
}
