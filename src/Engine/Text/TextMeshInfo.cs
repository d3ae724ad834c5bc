namespace Tellumo.Engine;

/// <summary>The layout of a text mesh at its last rebuild: per-character records and the meshes.</summary>
public sealed class TextMeshInfo
{
    internal TextMeshInfo(TextMeshCharacter[] characterInfo, TextMeshMesh[] meshInfo, int lineCount)
    {
        this.characterInfo = characterInfo;
        this.meshInfo = meshInfo;
        this.lineCount = lineCount;
    }

    public int characterCount => characterInfo.Length;

    public int lineCount { get; }

    public TextMeshCharacter[] characterInfo { get; }

    public TextMeshMesh[] meshInfo { get; }
}
