/*
 * Compares the stories configured in storycfg.json with the authors that StoryAuthors finds.
 */
using System.Text.Json;
using Tellumo.Authoring.Stories;
using Tellumo.Testing;

namespace Tellumo.Authoring.Tests.Stories;

public sealed class StoryAuthorsTests
{
    [Fact]
    public void EveryConfiguredStoryHasItsOwnAuthorAndNoneIsFoundTwice()
    {
        using var config = JsonDocument.Parse(File.ReadAllText(Path.Combine(Builtin, "storycfg.json")));
        var configured = config.RootElement.GetProperty("story").EnumerateArray().Select(story => story.GetProperty("filename").GetString()!).ToArray();

        // Only the configured names are sorted, so All must itself come in ordinal order by name;
        // a missing, extra or doubled author breaks the element-by-element match.
        Assert.Equal(configured.Order(StringComparer.Ordinal), StoryAuthors.All.Select(author => author.Name));
    }

    private static string Builtin => Path.Combine(Repository.Root, "content", "builtin");
}
