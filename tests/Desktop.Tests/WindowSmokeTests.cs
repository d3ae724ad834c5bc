using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Tellumo.Desktop.Tests;

public sealed class WindowSmokeTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "tellumo-window-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [SkippableFact]
    public void The_widgets_demo_draws_its_scene_and_text_and_saves_a_screenshot()
    {
        Skip.If(DesktopProgram.Display() is null, "No display: DISPLAY is unset and xvfb-run is not installed.");
        var shot = Path.Combine(folder, "shots", "shot.png");

        var (exitCode, output) = DesktopProgram.Run(
            $"--demo widgets --window 1280x720 --screenshot \"{shot}\" --screenshot-after 2 --quit-after 3 --data-dir \"{folder}\"",
            TimeSpan.FromSeconds(90));

        Assert.True(exitCode == 0, output);
        Assert.True(File.Exists(shot), "No screenshot. Output:\n" + output);
        Assert.Contains("Screenshot saved", File.ReadAllText(Path.Combine(folder, "tellumo.log")));

        var image = LoadImage(shot);
        try
        {
            Assert.Equal((1280, 720), (image.Width, image.Height));

            // The colour patch at the top right, drawn flat.
            AssertColor(image, 1228, 52, new Color(230, 40, 150, 255));

            // Sky: the camera's background, between the title and the patch.
            AssertColor(image, 900, 40, new Color(158, 204, 242, 255));

            // The title is dark ink on the sky, Latin (left) and Chinese (middle) alike.
            Assert.True(InkPixels(image, 32, 24, 120, 50) > 80, "No Latin title text.");
            Assert.True(InkPixels(image, 185, 24, 110, 50) > 80, "No Chinese title text.");

            // The floor and the lit objects fill the lower half: barely any sky there.
            var floor = GetImageColor(image, 640, 650);
            Assert.True(floor.G > floor.B + 20, $"Expected the green floor at the bottom, got {floor}.");
        }
        finally
        {
            UnloadImage(image);
        }
    }

    private static void AssertColor(Image image, int x, int y, Color expected)
    {
        var actual = GetImageColor(image, x, y);
        Assert.True(
            Math.Abs(actual.R - expected.R) <= 2 && Math.Abs(actual.G - expected.G) <= 2 && Math.Abs(actual.B - expected.B) <= 2,
            $"At ({x}, {y}) expected {expected}, got {actual}.");
    }

    private static int InkPixels(Image image, int left, int top, int width, int height)
    {
        var count = 0;
        for (var y = top; y < top + height; y++)
        {
            for (var x = left; x < left + width; x++)
            {
                var c = GetImageColor(image, x, y);
                if (c.R + c.G + c.B < 300)
                {
                    count++;
                }
            }
        }

        return count;
    }
}
