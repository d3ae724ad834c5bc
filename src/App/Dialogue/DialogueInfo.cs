using Tellumo.Engine.Media;

namespace Velmora;

/// <summary>One authored line in both languages: a text makes it a child's line, a clip alone a role line.</summary>
[Serializable]
public struct DialogueInfo
{
    public AudioClip? audioClip_cn;
    public string? text_cn;
    public AudioClip? audioClip_en;
    public string? text_en;

    /// <summary>The text and clip of <paramref name="language"/>; an unknown language gives neither.</summary>
    public readonly (string? Text, AudioClip? Clip) For(Global.Language language) => language switch
    {
        Global.Language.EN => (text_en, audioClip_en),
        Global.Language.CN => (text_cn, audioClip_cn),
        _ => (null, null),
    };
}
