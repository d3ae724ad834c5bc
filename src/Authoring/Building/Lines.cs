using System.Text.Json.Nodes;

namespace Tellumo.Authoring.Building;

/// <summary>A story's dialogue lines in speaking order, with the role lines recorded in both languages.</summary>
internal sealed class Lines(StoryFiles files)
{
    public JsonArray infos { get; } = [];

    /// <summary>A character speaks; gives the longer recording's length in seconds.</summary>
    public double Role(string key, string english, string pinyin, int pitch = 50)
    {
        var en = Voice.Record(Voice.English, english, pitch: pitch);
        var cn = Voice.Record(Voice.Mandarin, pinyin, wordsPerMinute: 130, pitch: pitch);
        files.Asset(key + "_en.wav", en);
        files.Asset(key + "_cn.wav", cn);
        infos.Add(new JsonObject { ["audioClip_cn"] = Obj.Asset(key + "_cn.wav"), ["audioClip_en"] = Obj.Asset(key + "_en.wav") });
        return Math.Max(Voice.Seconds(en), Voice.Seconds(cn));
    }

    /// <summary>The child reads this line aloud.</summary>
    public void Child(string english, string chinese) => infos.Add(new JsonObject { ["text_cn"] = chinese, ["text_en"] = english });
}
