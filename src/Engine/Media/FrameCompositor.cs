/*
 * Produces one finished frame in a single call: reads the picture's raw bytes, builds a full RGBA
 * buffer for the target in memory, then hands it over in one SetPixels32. No state is kept between
 * calls.
 */
namespace Tellumo.Engine.Media;

/// <summary>Copies a decoded video picture into a render texture, scaled by nearest pixel.</summary>
internal static class FrameCompositor
{
    public static void Draw(Texture2D picture, Texture2D target, VideoAspectRatio aspect)
    {
        var source = picture.GetRawTextureData();
        var pixels = new byte[target.width * target.height * 4];
        var (w, h) = (target.width, target.height);
        var (dx, dy, dw, dh) = (0, 0, w, h);
        if (aspect == VideoAspectRatio.FitInside)
        {
            // The smaller ratio makes both sides fit. A 640×480 picture in a 1920×1080 target gets
            // scale 2.25, so dw is 1440, dh 1080, dx 240 and dy 0.
            var scale = Math.Min(w / (double)picture.width, h / (double)picture.height);
            dw = Math.Max(1, (int)Math.Round(picture.width * scale));
            dh = Math.Max(1, (int)Math.Round(picture.height * scale));
            dx = (w - dw) / 2;
            dy = (h - dh) / 2;
        }

        for (var y = 0; y < dh; y++)
        {
            // Multiplying before dividing keeps the fraction, and y < dh keeps sy below
            // picture.height.
            var sy = y * picture.height / dh;
            var row = ((dy + y) * w) + dx;
            for (var x = 0; x < dw; x++)
            {
                var sx = x * picture.width / dw;
                var from = ((sy * picture.width) + sx) * 4;
                var to = (row + x) * 4;
                pixels[to] = source[from];
                pixels[to + 1] = source[from + 1];
                pixels[to + 2] = source[from + 2];
                pixels[to + 3] = source[from + 3];
            }
        }

        // The bars stay opaque black, like a letterboxed screen.
        for (var i = 3; i < pixels.Length; i += 4)
        {
            // This covers the picture area too, so alpha copied from the source is overwritten.
            pixels[i] = 255;
        }

        target.SetPixels32(pixels);
    }
}
