/*
 * Checks that an unpaired surrogate is treated as U+FFFD in measuring, and that drawing one does
 * not throw. Measuring uses the renderer in the text field and needs no window. The drawing test
 * opens its own hidden window and its own renderer, and skips without a display.
 */
using Raylib_cs;
using Tellumo.Engine.Raylib;
using Tellumo.Engine.Raylib.Tests;
using static Raylib_cs.Raylib;

namespace Tellumo.Engine.Raylib.Tests.Text;

/// <summary>Text holding half a surrogate pair (typed, cut, or from a package) lays out and draws, as the replacement character.</summary>
public sealed class LoneSurrogateTextTests : IDisposable
{
    private const char Replacement = '\uFFFD';

    private readonly TextRenderer text = new(Path.Combine(AppContext.BaseDirectory, "content", "builtin", "Fonts"));

    public void Dispose() => text.Dispose();

    [Fact]
    public void ALoneSurrogateMeasuresAsTheReplacementCharacter()
    {
        // Built here rather than as theory data, which would reach the test already repaired.
        var cases = new (string Broken, string Repaired)[]
        {
            ("hi" + '\ud83d', "hi" + Replacement),
            ('\ude00' + "hi", Replacement + "hi"),
            ("a" + '\ud83d' + "\ud83d\ude00b", "a" + Replacement + "\ud83d\ude00b"),
        };
        // The cases cover a lone high half at the end, a lone low half at the start, and a lone
        // high half before a valid pair, where only the lone one may be replaced.
        foreach (var (broken, repaired) in cases)
        {
            text.Require(broken);

            Assert.Equal(text.Measure(repaired, 30f), text.Measure(broken, 30f));
        }

        Assert.True(text.HasGlyph(Replacement));
        // Asking for the advance of half a pair must give the replacement's width, or the caret
        // and the drawn text would disagree.
        Assert.Equal(text.Advance(Replacement, 30f), text.Advance('\ud83d', 30f));
    }

    [SkippableFact]
    public void ALoneSurrogateDrawsInAWindow()
    {
        Skip.If(Environment.GetEnvironmentVariable("DISPLAY") is not { Length: > 0 }, "no display (run under xvfb-run)");
        SetTraceLogLevel(TraceLogLevel.Warning);
        SetConfigFlags(ConfigFlags.HiddenWindow);
        InitWindow(64, 64, "lone surrogate");
        Skip.IfNot(IsWindowReady(), "the window did not open");
        try
        {
            // Declared inside the try block, so the renderer is disposed before the finally block
            // closes the window that its textures depend on.
            using var drawing = new TextRenderer(Path.Combine(AppContext.BaseDirectory, "content", "builtin", "Fonts"));
            BeginDrawing();
            // There is no assertion: the test passes if both draw calls finish without throwing.
            // The string mixes Latin and Chinese text with a lone high and a lone low half.
            drawing.Draw("hi" + '\ud83d' + " 你好" + '\ude00', new Tellumo.Engine.Rect(0f, 0f, 64f, 64f), 20f, Tellumo.Engine.Color.white);
            drawing.DrawGlyph('\ud83d', System.Numerics.Vector2.Zero, 26f, 20f, Raylib_cs.Color.White);
            EndDrawing();
        }
        finally
        {
            CloseWindow();
        }
    }
}
