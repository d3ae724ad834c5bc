/*
 * Renders a short movie in memory and returns it as the bytes of a Motion-JPEG AVI. Write sizes
 * the movie from the narration, then for each frame has Paint draw the picture for that moment and
 * writes it, followed by the matching slice of sound. Paint keeps no state between frames: what it
 * shows follows from the time and the total length alone, with Rocket drawn last, on top.
 */
using Tellumo.Authoring.Building;
using Tellumo.Engine.Media;

namespace Tellumo.Authoring.Stories.FrogRocket;

/// <summary>The "FrogRocket" movie: a countdown, then the frog's rocket climbs past the stars to the moon, with the narration as its sound track.</summary>
internal static class RocketMovie
{
    public const int Width = 320;
    public const int Height = 180;
    public const int FramesPerSecond = 12;

    public static byte[] Write(byte[] narrationWav)
    {
        var narration = AudioClipLoader.FromBytes("narration", narrationWav, "wav");
        var samples = new float[narration.samples];
        narration.GetData(samples, 0);
        // At least 4 seconds, which also keeps the divisor (seconds - 1.5) in Paint at 2.5 or
        // more; a longer narration gets 0.8 seconds of quiet after it.
        var seconds = Math.Max(4.0, narration.length + 0.8);
        var frames = (int)(seconds * FramesPerSecond);
        using var stream = new MemoryStream();
        using (var writer = new AviMjpegWriter(stream, Width, Height, FramesPerSecond, audioChannels: 1, audioFrequency: narration.frequency, jpegQuality: 70))
        {
            var perFrame = narration.frequency / FramesPerSecond;
            for (var frame = 0; frame < frames; frame++)
            {
                writer.WriteFrame(Paint(frame / (double)FramesPerSecond, seconds));
                // A new array is all zeros, so whatever lies past the end of the narration is
                // silence: with 3675 samples per frame and 4000 in all, frame 1 copies 325 and
                // frame 2 copies none.
                var audio = new float[perFrame];
                var start = frame * perFrame;
                if (start < samples.Length)
                {
                    Array.Copy(samples, start, audio, 0, Math.Min(perFrame, samples.Length - start));
                }

                writer.WriteAudio(audio);
            }

            writer.Finish();
        }

        return stream.ToArray();
    }

    private static byte[] Paint(double t, double seconds)
    {
        var p = new Picture(Width, Height);
        p.Gradient((14, 20, 60), (60, 50, 120));
        // The same seed for every frame puts the stars in the same places each time; one more
        // NextDouble call inside the loop would shift them.
        var random = new Random(4);
        var climb = Math.Max(0, t - 1.5) / (seconds - 1.5);
        for (var i = 0; i < 40; i++)
        {
            var y = (random.NextDouble() * Height * 1.5) + (climb * 200) - (Height * 0.5);
            p.Circle(random.NextDouble() * Width, y % Height, 0.8 + random.NextDouble(), (255, 255, 230), 0.6 + (0.4 * Math.Sin(t * 5 + i)));
        }

        p.Circle(260, 40 + ((1 - climb) * 30), 26 + (climb * 10), (250, 240, 200));
        p.Circle(252, 34 + ((1 - climb) * 30), 5, (225, 215, 175));
        p.Ellipse(Width / 2.0, Height + 20 + (climb * 160), 220, 50, (96, 170, 90));

        // Counts half seconds: t = 0.7 gives 1, so the text is "2".
        var countdown = (int)Math.Floor(t / 0.5);
        if (t < 1.5)
        {
            p.Text((3 - countdown).ToString(System.Globalization.CultureInfo.InvariantCulture), Width / 2.0, 24, 6, (255, 214, 90));
        }
        else if (t < 2.3)
        {
            p.Text("GO!", Width / 2.0, 24, 6, (255, 214, 90));
        }

        // Moves from (100, 140) at climb 0 toward (220, 10) at climb 1.
        Rocket(p, Width / 2.0 - 60 + (climb * 120), Height - 40 - (climb * 130), t);
        return p.pixels;
    }

    private static void Rocket(Picture p, double x, double y, double t)
    {
        if (t > 1.5)
        {
            var flicker = 1 + (0.25 * Math.Sin(t * 30));
            p.Ellipse(x, y + 30, 8 * flicker, 16 * flicker, (255, 150, 40));
            p.Ellipse(x, y + 26, 4, 9, (255, 240, 120));
        }

        p.Line(x - 14, y + 16, x - 6, y + 4, 6, (192, 57, 43));
        p.Line(x + 14, y + 16, x + 6, y + 4, 6, (192, 57, 43));
        p.Ellipse(x, y, 12, 26, (236, 236, 240));
        p.Ellipse(x, y - 20, 7, 8, (224, 102, 102));
        p.Circle(x, y - 2, 7, (93, 187, 99));
        p.Circle(x - 3, y - 5, 2.4, (255, 255, 255));
        p.Circle(x + 3, y - 5, 2.4, (255, 255, 255));
        p.Circle(x - 3, y - 5, 1.1, (43, 43, 43));
        p.Circle(x + 3, y - 5, 1.1, (43, 43, 43));
    }
}
