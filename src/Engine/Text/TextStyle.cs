namespace Tellumo.Engine;

/// <summary>The settings a piece of text is laid out with.</summary>
public readonly record struct TextStyle(
    string font,
    float fontSize,
    float lineSpacing,
    HorizontalAlignment horizontal,
    VerticalAlignment vertical,
    bool wrap);
