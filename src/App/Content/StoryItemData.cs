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
    public string title_en = "";
    public string filename = "";
    public string color = "";
    public float prize;
    public string cellimage = "";
    public string frame = "";
    public string video = "";
    public string titleimage = "";
    public string summary = "";
    public string summary_en = "";
    public string detail = "";
    public string detail_en = "";
    public string author = "";
    public float version;
    public bool downloaded;

    [NonSerialized]
    public Color parsedColor;

    /// <summary>The title in the language the application speaks now; a story without an English text keeps its own.</summary>
    public string shownTitle => Shown(title, title_en);

    public string shownSummary => Shown(summary, summary_en);

    public string shownDetail => Shown(detail, detail_en);

    public void Init() => parsedColor = Color.TryParseHtml(color, out var parsed) ? parsed : FallbackColor;

    private static string Shown(string chinese, string english) => Bilingual.Pick(chinese, english.Length > 0 ? english : chinese);

    public override string ToString() => string.Format(System.Globalization.CultureInfo.InvariantCulture, "title:{0},prize:{1},imagepath:{2},", title, prize, cellimage);
}

/// <summary>The built-in story configuration: every story in display order.</summary>
[Serializable]
public sealed class StoryData
{
    public List<StoryItemData> story = [];
}
