using System.Text.Json.Nodes;

namespace Tellumo.Authoring.Building;

/// <summary>A story's dialogue lines in speaking order, every line recorded in both languages, role lines with their subtitles.</summary>
internal sealed class Lines(StoryFiles files)
{
    public JsonArray infos { get; } = [];

    /// <summary>A character speaks (<paramref name="pinyin"/> is how the Chinese is voiced); gives the longer recording's length in seconds.</summary>
    public double Role(string key, string english, string chinese, string pinyin, int pitch = 50)
    {
        var seconds = Record(key, english, pinyin, pitch);
        infos.Add(new JsonObject { ["audioClip_cn"] = Obj.Asset(key + "_cn.wav"), ["audioClip_en"] = Obj.Asset(key + "_en.wav"), ["subtitle_cn"] = chinese, ["subtitle_en"] = english });
        return seconds;
    }

    /// <summary>The child reads this line aloud; the recording is how the character reads it to a child who needs help.</summary>
    public void Child(string key, string english, string chinese, string pinyin, int pitch = 50)
    {
        Record(key, english, pinyin, pitch);
        infos.Add(new JsonObject { ["audioClip_cn"] = Obj.Asset(key + "_cn.wav"), ["text_cn"] = chinese, ["audioClip_en"] = Obj.Asset(key + "_en.wav"), ["text_en"] = english });
    }

    /// <summary>A character with a voice of its own speaks, recorded as Ogg Vorbis; gives the longer recording's length in seconds.</summary>
    public double Role(string key, Speaker speaker, string english, string chinese, string pinyin)
    {
        var seconds = Record(key, speaker, english, pinyin);
        infos.Add(new JsonObject { ["audioClip_cn"] = Obj.Asset(key + "_cn.ogg"), ["audioClip_en"] = Obj.Asset(key + "_en.ogg"), ["subtitle_cn"] = chinese, ["subtitle_en"] = english });
        return seconds;
    }

    /// <summary>The child reads this line aloud; the recording, in the speaker's voice, is how it is read to a child who needs help.</summary>
    public void Child(string key, Speaker speaker, string english, string chinese, string pinyin)
    {
        Record(key, speaker, english, pinyin);
        infos.Add(new JsonObject { ["audioClip_cn"] = Obj.Asset(key + "_cn.ogg"), ["text_cn"] = chinese, ["audioClip_en"] = Obj.Asset(key + "_en.ogg"), ["text_en"] = english });
    }

    private double Record(string key, Speaker speaker, string english, string pinyin)
    {
        var en = Voice.Record(speaker.English, english, speaker.WordsPerMinute, speaker.Pitch);
        var cn = Voice.Record(Voice.Mandarin + speaker.MandarinVariant, pinyin, speaker.WordsPerMinute - 10, speaker.Pitch);
        files.Asset(key + "_en.ogg", Voice.ToOgg(en));
        files.Asset(key + "_cn.ogg", Voice.ToOgg(cn));
        return Math.Max(Voice.Seconds(en), Voice.Seconds(cn));
    }

    private double Record(string key, string english, string pinyin, int pitch)
    {
        var en = Voice.Record(Voice.English, english, pitch: pitch);
        var cn = Voice.Record(Voice.Mandarin, pinyin, wordsPerMinute: 130, pitch: pitch);
        files.Asset(key + "_en.wav", en);
        files.Asset(key + "_cn.wav", cn);
        return Math.Max(Voice.Seconds(en), Voice.Seconds(cn));
    }
}
