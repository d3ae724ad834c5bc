using System.Text;

namespace Tellumo.Engine;

/// <summary>A built-in text or data file.</summary>
public sealed class TextAsset(string name, byte[] bytes)
{
    public string name { get; } = name;

    public byte[] bytes { get; } = bytes;

    public string text => Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF');
}
