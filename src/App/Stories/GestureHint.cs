namespace Velmora;

/// <summary>The authored hint of a touch step in both languages, for the target or the letters it names.</summary>
[Serializable]
public struct GestureHint
{
    /// <summary>The argument of the clip event that arms the step: an object's name or the letters to touch.</summary>
    public string? name;
    public string? text_cn;
    public string? text_en;

    /// <summary>The hint in <paramref name="language"/>, or null when it was not authored in it.</summary>
    public readonly string? For(Global.Language language) => language == Global.Language.EN ? text_en : text_cn;
}
