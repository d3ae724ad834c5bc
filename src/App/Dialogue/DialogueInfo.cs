using Tellumo.Engine.Media;

namespace Velmora;

/// <summary>
/// One authored line in both languages: a text makes it a child's line, a clip alone a role line. A
/// role line may carry its words as subtitles; a child's line may carry the recording a character
/// reads it with when the child needs help.
/// </summary>
[Serializable]
public struct DialogueInfo
{
    public AudioClip? audioClip_cn;
    public string? text_cn;
    public AudioClip? audioClip_en;
    public string? text_en;
    public string? subtitle_cn;
    public string? subtitle_en;

    /// <summary>The text and clip of <paramref name="language"/>; an unknown language gives neither.</summary>
    public readonly (string? Text, AudioClip? Clip) For(Global.Language language) => language switch
    {
        Global.Language.EN => (text_en, audioClip_en),
        Global.Language.CN => (text_cn, audioClip_cn),
        _ => (null, null),
    };

    /// <summary>The role line's words in <paramref name="language"/> and in the other language.</summary>
    public readonly (string? Spoken, string? Other) Subtitle(Global.Language language) =>
        language == Global.Language.EN ? (subtitle_en, subtitle_cn) : (subtitle_cn, subtitle_en);
}
