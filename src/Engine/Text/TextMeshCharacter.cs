namespace Tellumo.Engine;

/// <summary>
/// One character of a text mesh. Its quad is the 4 vertices from <see cref="vertexIndex"/> of mesh
/// <see cref="meshIndex"/>: bottom left, top left, top right, bottom right.
/// </summary>
public readonly record struct TextMeshCharacter(char character, bool isVisible, int meshIndex, int vertexIndex, int lineNumber);
