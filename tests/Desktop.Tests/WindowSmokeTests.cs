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
    public void TheWidgetsDemoDrawsItsSceneAndUiAndSavesAScreenshot()
    {
        Skip.If(DesktopProgram.Display() is null, "No display: DISPLAY is unset and xvfb-run is not installed.");
        var shot = Path.Combine(folder, "shots", "shot.png");

        var (exitCode, output) = DesktopProgram.Run(
            $"--demo widgets --window 1280x720 --screenshot \"{shot}\" --screenshot-after 2 --quit-after 3 --data-dir \"{folder}\"",
            TimeSpan.FromSeconds(90));

        Assert.True(exitCode == 0, output);

        // A machine without sound says so once instead of printing the sound library's errors.
        Assert.DoesNotContain("ALSA lib", output, StringComparison.Ordinal);
        Assert.True(File.Exists(shot), "No screenshot. Output:\n" + output);
        Assert.Contains("Screenshot saved", File.ReadAllText(Path.Combine(folder, "tellumo.log")));

        var image = LoadImage(shot);
        try
        {
            Assert.Equal((1280, 720), (image.Width, image.Height));

            // The colour patch at the top right, a plain image.
            AssertColor(image, 1228, 52, new Color(230, 40, 150, 255));

            // Sky: the camera's background, right of the status label.
            AssertColor(image, 1050, 160, new Color(158, 204, 242, 255));

            // The title label is dark ink on the white panel, Latin (left) and Chinese (right) alike.
            Assert.True(InkPixels(image, 48, 36, 130, 48) > 80, "No Latin title text.");
            Assert.True(InkPixels(image, 195, 36, 85, 48) > 80, "No Chinese title text.");

            // The progress bar at (48, 276), 400 × 24, is filled from the left to 0.6: green up to x 288, the track beyond.
            AssertColor(image, 60, 288, new Color(70, 180, 90, 255));
            AssertColor(image, 286, 288, new Color(70, 180, 90, 255));
            AssertColor(image, 290, 288, new Color(214, 220, 230, 255));
            AssertColor(image, 440, 288, new Color(214, 220, 230, 255));

            // The button's colour, left of its centred label; white letters on it.
            AssertColor(image, 680, 76, new Color(255, 170, 60, 255));
            Assert.True(CountPixels(image, 700, 56, 200, 40, c => c.B > 200) > 80, "No label on the button.");

            // The read-along text mesh: its first half in the highlight colour, the rest in ink.
            static bool Highlighted(Color c) => Math.Abs(c.R - 235) < 30 && Math.Abs(c.G - 90) < 30 && Math.Abs(c.B - 30) < 30;
            Assert.True(CountPixels(image, 48, 200, 180, 44, Highlighted) > 150, "No highlighted characters.");
            Assert.Equal(0, CountPixels(image, 300, 200, 300, 44, Highlighted));
            Assert.True(InkPixels(image, 300, 200, 300, 44) > 150, "The rest of the read-along line is missing.");

            // The floor and the lit objects fill the lower half: barely any sky there.
            var floor = GetImageColor(image, 640, 650);
            Assert.True(floor.G > floor.B + 20, $"Expected the green floor at the bottom, got {floor}.");
        }
        finally
        {
            UnloadImage(image);
        }
    }

    [SkippableFact]
    public void TheEffectsDemoFindsItsEffectsAndPlaysItsStoryEvents()
    {
        Skip.If(DesktopProgram.Display() is null, "No display: DISPLAY is unset and xvfb-run is not installed.");
        var shot = Path.Combine(folder, "effects.png");

        var (exitCode, output) = DesktopProgram.Run(
            $"--demo effects --window 1280x720 --screenshot \"{shot}\" --screenshot-after 4.7 --quit-after 5.2 --data-dir \"{folder}\"",
            TimeSpan.FromSeconds(90));

        Assert.True(exitCode == 0, output);
        Assert.DoesNotContain("[EffectsDemo]", File.ReadAllText(Path.Combine(folder, "tellumo.log")));
        var image = LoadImage(shot);
        try
        {
            // The zoom starts again every four seconds: for its first second and a half only the far cottage shows, under a
            // clear sky where the near cottage's roof will come.
            static bool Roof(Color c) => c.R > 180 && c.G < 100 && c.B < 90;
            static bool Sky(Color c) => c.B > 190 && c.R is > 120 and < 210;
            Assert.Equal(0, CountPixels(image, 870, 596, 50, 14, Roof));
            Assert.True(CountPixels(image, 870, 596, 50, 14, Sky) > 600, "No zoom picture.");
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

    private static int InkPixels(Image image, int left, int top, int width, int height) =>
        CountPixels(image, left, top, width, height, c => c.R + c.G + c.B < 300);

    private static int CountPixels(Image image, int left, int top, int width, int height, Func<Color, bool> wanted)
    {
        var count = 0;
        for (var y = top; y < top + height; y++)
        {
            for (var x = left; x < left + width; x++)
            {
                if (wanted(GetImageColor(image, x, y)))
                {
                    count++;
                }
            }
        }

        return count;
    }
}
