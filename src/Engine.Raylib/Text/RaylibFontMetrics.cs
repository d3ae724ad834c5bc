using Tellumo.Engine;

namespace Tellumo.Engine.Raylib;

/// <summary>
/// The bundled fonts' real measurements, so UI text lays out exactly as <see cref="TextRenderer"/>
/// draws it. Every font name maps to the bundled pair: the CJK font for ideographs, the Latin one otherwise.
/// </summary>
public sealed class RaylibFontMetrics : IFontMetrics
{
    private readonly TextRenderer text;

    public RaylibFontMetrics(TextRenderer text) => this.text = text;

    public float Advance(string font, char character, float fontSize) =>
        char.IsControl(character) ? 0f : text.Advance(character, fontSize);

    public float LineHeight(string font, float fontSize) => fontSize * TextRenderer.LineSpacing;

    public bool HasGlyph(string font, char character) => !char.IsControl(character) && text.HasGlyph(character);
}
