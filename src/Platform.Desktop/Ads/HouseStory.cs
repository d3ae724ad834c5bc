using Tellumo.Engine;
using Velmora;

namespace Tellumo.Platform.Desktop.Ads;

/// <summary>One of our own stories as a house ad shows it: its pictures, its preview loop and its texts in each language.</summary>
public sealed record HouseStory(string filename, string titleCn, string titleEn, string summaryCn, string summaryEn, string frame, string video, Color color)
{
    /// <summary>The stories of the built-in configuration; none when it cannot be read.</summary>
    public static List<HouseStory> ReadAll()
    {
        var text = Resources.Load<TextAsset>(ResManager.ConfigResource);
        var data = text is null ? null : JsonRecord.FromJson<StoryData>(text.text);
        return (data?.story ?? []).Select(From).ToList();
    }

    /// <summary>The preview loop only when the story has one of its own, not the shared "coming soon" loop.</summary>
    public static HouseStory From(StoryItemData item)
    {
        var (titleCn, titleEn) = Split(item.title);
        var (summaryCn, summaryEn) = Split(item.summary);
        var video = item.video == "Video/" + item.filename ? item.video : "";
        return new HouseStory(item.filename, titleCn, titleEn, summaryCn, summaryEn, item.frame, video,
            Color.TryParseHtml(item.color, out var color) ? color : StoryItemData.FallbackColor);
    }

    public string Headline(Global.Language language) => language == Global.Language.CN ? "新故事：" + titleCn : "New story: " + titleEn;

    public string Summary(Global.Language language) => language == Global.Language.CN ? summaryCn : summaryEn;

    /// <summary>The configuration writes the Chinese text first and the English after the first space that follows a Chinese character.</summary>
    public static (string Chinese, string English) Split(string text)
    {
        for (var i = 1; i < text.Length; i++)
        {
            if (text[i] == ' ' && text[i - 1] > '\u007f')
            {
                return (text[..i].Trim(), text[(i + 1)..].Trim());
            }
        }

        return (text, text);
    }
}
