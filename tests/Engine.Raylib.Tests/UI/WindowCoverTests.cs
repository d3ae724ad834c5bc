/*
 * Checks UIRenderer.CoversWindow, which reports whether the interface fully hides the scene. Each
 * case begins with an opaque backdrop and spoils one condition, and the case name selects the
 * change. The hidden window fixture supplies the graphics context that the renderer's resources
 * need.
 */
namespace Tellumo.Engine.Raylib.Tests.UI;

/// <summary>When the interface hides the 3D scene entirely, so the scene need not be drawn beneath it.</summary>
public sealed class WindowCoverTests(HiddenWindow window) : IClassFixture<HiddenWindow>
{
    private const int Width = 320;
    private const int Height = 180;

    public static TheoryData<string, bool> Covers => new()
    {
        { "opaque, whole window", true },
        { "see-through", false },
        { "rounded corners", false },
        { "a strip", false },
        { "with a picture", false },
        { "on a canvas in the world", false },
    };

    [SkippableTheory]
    [MemberData(nameof(Covers))]
    public void OnlyAPlainOpaqueRectangleOverTheWholeWindowHidesTheScene(string cover, bool hides)
    {
        Skip.If(window.skipReason is not null, window.skipReason);
        using var host = new HeadlessHost(Width, Height);
        var canvas = UiBuilder.Canvas();
        // The see-through case is made here through alpha 0.9, so neither it nor the plain opaque
        // case has a branch in the switch.
        var image = UiBuilder.Backdrop(canvas, "Cover", new Color(0.1f, 0.1f, 0.2f, cover == "see-through" ? 0.9f : 1f));
        switch (cover)
        {
            case "rounded corners":
                image.cornerRadius = 12f;
                break;
            case "a strip":
                UiBuilder.Panel(canvas, "Strip", new Rect(0f, 0f, Width, 60f), Color.white);
                // With the backdrop switched off, only the strip is left, covering 60 of the
                // window's 180 rows.
                image.gameObject.SetActive(false);
                break;
            case "with a picture":
                image.sprite = Sprite.FromTexture(new Media.Texture2D(4, 4), 4, 4);
                break;
            case "on a canvas in the world":
                canvas.renderMode = RenderMode.WorldSpace;
                break;
        }

        using var text = new TextRenderer(Path.Combine(Resources.root, "Fonts"));
        using var textures = new TextureUploads();
        // The question is answered from the canvas as built, without drawing a frame first.
        Assert.Equal(hides, new UIRenderer(textures, text).CoversWindow(Width, Height));
    }
}
