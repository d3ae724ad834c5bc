/*
 * Fills the parents' page with text built from the kept figures. Show and Clear both end in
 * Refresh, which reads the figures anew through ParentStats.Read and hands them to Describe, so
 * the panel holds no copy that could go stale. Describe is static and uses no panel field, but it
 * looks titles up in ResManager.storyData.
 */
using System.Globalization;
using System.Text;
using Tellumo.Engine;

namespace Velmora;

/// <summary>What each story has given the child, for the parent: plays, lines, letters and words, with a way to forget it all.</summary>
public sealed class ParentsCornerPanel : Behaviour
{
    /// <summary>Stories shown at once; the most played come first.</summary>
    public const int MaxStoriesShown = 3;

    public Text? body;

    public static string Privacy => Bilingual.Pick("这些记录只保存在这台设备上，从不发送。", "These figures stay on this device and are never sent.");

    public void Show()
    {
        gameObject.SetActive(true);
        Refresh();
    }

    public void Clear()
    {
        // A failed delete is only logged there, so the page is refilled from the file rather than
        // blanked: figures that survived stay visible.
        ParentStats.Clear();
        Refresh();
    }

    public void Close() => gameObject.SetActive(false);

    /// <summary>The figures as the page shows them, titles from the story list where it knows them.</summary>
    public static string Describe(IReadOnlyDictionary<string, StoryFigures> all)
    {
        if (all.Count == 0)
        {
            return Bilingual.Pick("还没有记录。和孩子一起读一个故事吧！", "Nothing here yet. Read a story together!");
        }

        var text = new StringBuilder();
        // Equal play counts fall back to ordinal order of the key, which keeps the choice of
        // stories stable between openings.
        foreach (var (story, f) in all.OrderByDescending(p => p.Value.timesPlayed).ThenBy(p => p.Key, StringComparer.Ordinal).Take(MaxStoriesShown))
        {
            // The spelling key is no package name and gets its own title; a package missing from
            // the story list gives null and appears under its key.
            var title = story == ParentStats.SpellingKey
                ? Bilingual.Pick("拼单词", "Spell a word")
                : ResManager.storyData.story.Find(s => string.Equals(s.filename, story, StringComparison.OrdinalIgnoreCase))?.shownTitle;
            text.Append(string.IsNullOrEmpty(title) ? story : title).Append('\n');
            text.Append(CultureInfo.InvariantCulture, $"    {Bilingual.Pick($"玩了 {f.timesPlayed} 次 · 自己读了 {f.linesRead} 句 · 听示范 {f.linesModelled} 句 · 跳过 {f.linesSkipped} 句", $"Played {f.timesPlayed}× · read {f.linesRead} lines · shown how {f.linesModelled} · skipped {f.linesSkipped}")}\n");
            text.Append(CultureInfo.InvariantCulture, $"    {Bilingual.Pick($"找到字母 {f.lettersFound.Count} 个 · 找到单词 {f.wordsFound.Count} 个", $"Letters found {f.lettersFound.Count} · words found {f.wordsFound.Count}")}\n");
            var learnt = f.wordsLearnt.Count == 0 ? "—" : string.Join(", ", f.wordsLearnt);
            text.Append("    ").Append(Bilingual.Pick("学会的单词：", "Words learnt: ")).Append(learnt).Append('\n');
        }

        // With 5 entries, 3 are described and this line counts the other 2.
        if (all.Count > MaxStoriesShown)
        {
            text.Append(Bilingual.Pick($"……还有 {all.Count - MaxStoriesShown} 个故事", $"…and {all.Count - MaxStoriesShown} more stories"));
        }

        return text.ToString().TrimEnd('\n');
    }

    private void Refresh()
    {
        if (body is not null)
        {
            body.text = Describe(ParentStats.Read());
        }
    }
}
