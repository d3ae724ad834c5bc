using Tellumo.ContentServer.Packing;

namespace Tellumo.ContentServer.Tests.Packing;

/// <summary>Stories an author's tool or a hostile author damaged: `check` reports each with its reason and never dies.</summary>
public sealed class DamagedStoryCheckTests : IDisposable
{
    private readonly StoryFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void HalfASurrogatePairInATemplateIsReported()
    {
        var template = folder.Read("templates/Sample.json");
        folder.Write("templates/Sample.json", "{ \"tag\": \"\\ud83c\"," + template.TrimStart()[1..]);

        var report = StoryChecker.Check(folder.story);

        Assert.Contains("templates/Sample.json: a text or key holds half of a surrogate pair", Assert.Single(report.errors));
        Assert.Equal(1, CheckCommand.Run([folder.story]));
    }
}
