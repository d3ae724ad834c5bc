using System.Text.Json.Nodes;

namespace Tellumo.Authoring.Building;

/// <summary>
/// A story's dialogue lines in speaking order, every line recorded in both languages, role lines with
/// their subtitles; a story with many lines keeps them small as Ogg Vorbis (<paramref name="vorbis"/>).
/// A voice <c>variant</c> (an espeak-ng variant such as "+f3") and <c>speed</c> (English words per
/// minute; Mandarin runs 10 slower) tell the characters of one story apart beside their pitch.
/// </summary>
internal sealed class Lines(StoryFiles files, bool vorbis = false)
{
    public JsonArray infos { get; } = [];

    private string extension => vorbis ? ".ogg" : ".wav";

    /// <summary>A character speaks (<paramref name="pinyin"/> is how the Chinese is voiced); gives the longer recording's length in seconds.</summary>
    public double Role(string key, string english, string chinese, string pinyin, int pitch = 50, string variant = "", int speed = 140)
    {
        var seconds = Record(key, english, pinyin, pitch, variant, speed);
        infos.Add(new JsonObject { ["audioClip_cn"] = Obj.Asset(key + "_cn" + extension), ["audioClip_en"] = Obj.Asset(key + "_en" + extension), ["subtitle_cn"] = chinese, ["subtitle_en"] = english });
        return seconds;
    }

    /// <summary>The child reads this line aloud; the recording is how the character reads it to a child who needs help.</summary>
    public void Child(string key, string english, string chinese, string pinyin, int pitch = 50, string variant = "", int speed = 140)
    {
        Record(key, english, pinyin, pitch, variant, speed);
        infos.Add(new JsonObject { ["audioClip_cn"] = Obj.Asset(key + "_cn" + extension), ["text_cn"] = chinese, ["audioClip_en"] = Obj.Asset(key + "_en" + extension), ["text_en"] = english });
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

    /// <summary>
    /// A line of a Chinese poem, read in Mandarin and then in its English rendering in both languages'
    /// recordings (one clip serves both), with the poem's words and the rendering as the two subtitles;
    /// gives its length in seconds.
    /// </summary>
    public double Verse(string key, Speaker speaker, string chinese, string pinyin, string english)
    {
        var cn = Voice.Record(Voice.Mandarin + speaker.MandarinVariant, pinyin, speaker.WordsPerMinute - 30, speaker.Pitch);
        var en = Voice.Record(speaker.English, english, speaker.WordsPerMinute, speaker.Pitch);
        var both = Voice.Joined(0.7, cn, en);
        files.Asset(key + ".ogg", Voice.Vorbis(both));
        infos.Add(new JsonObject { ["audioClip_cn"] = Obj.Asset(key + ".ogg"), ["audioClip_en"] = Obj.Asset(key + ".ogg"), ["subtitle_cn"] = chinese, ["subtitle_en"] = english });
        return Voice.Seconds(both);
    }

    private double Record(string key, Speaker speaker, string english, string pinyin)
    {
        var en = Voice.Record(speaker.English, english, speaker.WordsPerMinute, speaker.Pitch);
        var cn = Voice.Record(Voice.Mandarin + speaker.MandarinVariant, pinyin, speaker.WordsPerMinute - 10, speaker.Pitch);
        files.Asset(key + "_en.ogg", Voice.Vorbis(en));
        files.Asset(key + "_cn.ogg", Voice.Vorbis(cn));
        return Math.Max(Voice.Seconds(en), Voice.Seconds(cn));
    }

    private double Record(string key, string english, string pinyin, int pitch, string variant, int speed)
    {
        var en = Voice.Record(Voice.English + variant, english, wordsPerMinute: speed, pitch: pitch);
        var cn = Voice.Record(Voice.Mandarin + variant, pinyin, wordsPerMinute: speed - 10, pitch: pitch);
        files.Asset(key + "_en" + extension, vorbis ? Voice.Vorbis(en) : en);
        files.Asset(key + "_cn" + extension, vorbis ? Voice.Vorbis(cn) : cn);
        return Math.Max(Voice.Seconds(en), Voice.Seconds(cn));
    }
}
