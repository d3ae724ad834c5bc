using System.Numerics;
using Raylib_cs;
using Tellumo.Engine;
using static Raylib_cs.Raylib;

namespace Tellumo.Engine.Raylib;

/// <summary>Draws the UI over the finished 3D picture: every graphic of every canvas, back to front.</summary>
public sealed class UIRenderer
{
    private readonly TextureUploads textures;
    private readonly LabelDrawing labels;
    private readonly TextMeshDrawing textMeshes;
    private readonly FlowLightShader flowLight = new();
    private readonly List<Graphic> graphics = [];

    public UIRenderer(TextureUploads textures, TextRenderer text)
    {
        this.textures = textures;
        labels = new LabelDrawing(text);
        textMeshes = new TextMeshDrawing(text);
    }

    /// <summary>
    /// Whether a plain opaque rectangle on a screen canvas covers the whole window, hiding the 3D scene: on
    /// software rendering the scene beneath would be most of the frame, drawn for nothing.
    /// </summary>
    public bool CoversWindow(int windowWidth, int windowHeight)
    {
        Canvas.GetDrawOrder(graphics);
        var covered = false;
        foreach (var graphic in graphics)
        {
            if (graphic is Engine.Image { sprite: null, cornerRadius: <= 0f } image && image.drawColor.a >= 0.999f && image.canvas is { isWorldSpace: false })
            {
                var area = WindowMapping.Of(image.rectTransform, windowHeight).ToWindow(image.GetQuad().position);
                covered |= area.X <= 0f && area.Y <= 0f && area.X + area.Width >= windowWidth && area.Y + area.Height >= windowHeight;
            }
        }

        graphics.Clear();
        return covered;
    }

    public void Draw(int windowHeight)
    {
        Canvas.GetDrawOrder(graphics);
        foreach (var graphic in graphics)
        {
            var map = WindowMapping.Of(graphic.rectTransform, windowHeight);
            switch (graphic)
            {
                case Engine.Image image:
                    DrawImage(image, map);
                    break;
                case RawImage raw:
                    DrawTextured(textures.Get(raw.texture), raw.uvRect, map.ToWindow(raw.rectTransform.rect), raw.drawColor);
                    break;
                case Text label:
                    labels.Draw(label, map);
                    break;
                case TextMeshText mesh:
                    textMeshes.Draw(mesh, map);
                    break;
            }
        }

        graphics.Clear();
    }

    private void DrawImage(Engine.Image image, WindowMapping map)
    {
        var quad = image.GetQuad();
        if (quad.isEmpty)
        {
            return;
        }

        var area = map.ToWindow(quad.position);
        if (image.sprite is { } sprite && textures.Get(sprite.texture) is { } texture)
        {
            var sweep = image.material is { } material && material.shader.name == Shader.FlowLightName ? material : null;
            if (sweep is not null)
            {
                flowLight.Begin(sweep);
            }

            DrawTextured(texture, quad.uv, area, image.drawColor);
            if (sweep is not null)
            {
                flowLight.End();
            }
        }
        else if (image.cornerRadius > 0f)
        {
            DrawRounded(area, image.cornerRadius * map.scale, image.drawColor);
        }
        else
        {
            DrawTextured(null, quad.uv, area, image.drawColor);
        }
    }

    /// <summary>The part <paramref name="uv"/> (origin bottom left) of a texture stretched over <paramref name="area"/>; a plain colour without a texture.</summary>
    private static void DrawTextured(Texture2D? texture, Rect uv, Rectangle area, Color color)
    {
        if (area.Width <= 0f || area.Height <= 0f)
        {
            return;
        }

        var tint = ColorConversion.ToRaylib(color);
        if (texture is not { } t)
        {
            DrawRectangleRec(area, tint);
            return;
        }

        // Texture rows run top to bottom; the UV origin is at the bottom.
        var source = new Rectangle(uv.x * t.Width, (1f - uv.yMax) * t.Height, uv.width * t.Width, uv.height * t.Height);
        DrawTexturePro(t, source, area, Vector2.Zero, 0f, tint);
    }

    private static void DrawRounded(Rectangle area, float radius, Color color)
    {
        var shorter = MathF.Min(area.Width, area.Height);
        if (shorter <= 0f)
        {
            return;
        }

        // Raylib's roundness is the radius as a share of half the shorter side; 0 segments lets it choose smoothly.
        DrawRectangleRounded(area, Math.Min(1f, 2f * radius / shorter), 0, ColorConversion.ToRaylib(color));
    }
}
