using Tellumo.Engine;

namespace Velmora;

/// <summary>How one story looks on the selection screen; joined to its catalogue entry by <see cref="filename"/>.</summary>
[Serializable]
public sealed class StoryItemData
{
    /// <summary>What an unparsable <see cref="color"/> becomes: a soft grey that still reads as a button.</summary>
    public static readonly Color FallbackColor = new(0.62f, 0.65f, 0.7f);

    public int id;
    public string title = "";
    public string filename = "";
    public string color = "";
    public float prize;
    public string cellimage = "";
    public string frame = "";
    public string video = "";
    public string titleimage = "";
    public string summary = "";
    public string detail = "";
    public string author = "";
    public float version;
    public bool downloaded;

    [NonSerialized]
    public Color parsedColor;

    public void Init() => parsedColor = Color.TryParseHtml(color, out var parsed) ? parsed : FallbackColor;

    public override string ToString() => string.Format(System.Globalization.CultureInfo.InvariantCulture, "title:{0},prize:{1},imagepath:{2},", title, prize, cellimage);
}

/// <summary>The built-in story configuration: every story in display order.</summary>
[Serializable]
public sealed class StoryData
{
    public List<StoryItemData> story = [];
}
