namespace Tellumo.Engine;

/// <summary>
/// Where a line may not break, as Chinese and English typesetting both expect: closing punctuation never
/// starts a line and an opening bracket or quote never ends one, so "？" or "！" is not left alone on a line.
/// </summary>
public static class LineBreaks
{
    private const string NoLineStart = "，。！？；：、）」』】》〉”’…·,.!?;:)]}%";
    private const string NoLineEnd = "（「『【《〈“‘([{";

    /// <summary>Whether a line may break between <paramref name="before"/> and <paramref name="after"/>.</summary>
    public static bool Allowed(char before, char after) => !NoLineStart.Contains(after) && !NoLineEnd.Contains(before);
}
