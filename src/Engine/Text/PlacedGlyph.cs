namespace Tellumo.Engine;

/// <summary>
/// One character of laid-out text: its index in the string, the line it is on, and its cell (pen
/// position to advance, across the line's height) in the layout rectangle's space.
/// </summary>
public readonly record struct PlacedGlyph(char character, int index, int line, Rect cell, bool isVisible);
