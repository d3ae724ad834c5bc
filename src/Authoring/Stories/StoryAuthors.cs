namespace Tellumo.Authoring.Stories;

/// <summary>Every story author of this program, found by type, so a story is added by adding its folder.</summary>
internal static class StoryAuthors
{
    /// <summary>By name, in ordinal order.</summary>
    public static IReadOnlyList<StoryAuthor> All { get; } = typeof(StoryAuthor).Assembly.GetTypes()
        .Where(type => type.IsSubclassOf(typeof(StoryAuthor)) && !type.IsAbstract)
        .Select(type => (StoryAuthor)Activator.CreateInstance(type)!)
        .OrderBy(author => author.Name, StringComparer.Ordinal)
        .ToArray();

    public static StoryAuthor? Find(string name) => All.FirstOrDefault(author => author.Name == name);
}
