/*
 * Damages a fresh copy of the sample story in one way per test and checks that StoryChecker names
 * the fault. StoryFolder supplies the copy, and its Read and Write take paths relative to the
 * story. Some tests also run CheckCommand or PackCommand, which turn the same findings into exit
 * code 0 or 1.
 */
using Tellumo.Content.Packages;
using Tellumo.ContentServer.Packing;

namespace Tellumo.ContentServer.Tests.Packing;

public sealed class CheckTests : IDisposable
{
    private readonly StoryFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void SampleStoryPasses()
    {
        var report = StoryChecker.Check(folder.story);
        // The formatted report is the assertion message, so a failure shows what the checker
        // found.
        Assert.True(report.ok, report.Format());
        Assert.Equal(0, CheckCommand.Run(folder.story, TextWriter.Null));
    }

    /// <summary>
    /// The first event passes no argument and misspells its method. The second carries a float, so
    /// its receiver must take a Single; the argument type counts as well as the name.
    /// </summary>
    [Theory]
    [InlineData("{ \"time\": 0, \"method\": \"Speakin\" }", "event 'Speakin' at 0: no component of this object has a method 'Speakin' that takes no argument")]
    [InlineData("{ \"time\": 0.5, \"method\": \"Touch\", \"float\": 2.5 }", "event 'Touch' at 0.5: no component of this object has a method 'Touch' that takes a Single argument")]
    public void EventWithoutReceiverIsAnError(string clipEvent, string expected)
    {
        folder.Write("assets/Greet.clip.json", $"{{ \"length\": 1, \"events\": [ {clipEvent} ] }}");
        var report = StoryChecker.Check(folder.story);
        Assert.Contains(report.errors, e => e.Contains(expected));
        Assert.Equal(1, CheckCommand.Run(folder.story, TextWriter.Null));
    }

    [Fact]
    public void StateWaitingOnAParameterNothingSetsHasNoWayOut()
    {
        // Adds a trigger Knock and makes the transition wait on it instead of Next. Nothing sets
        // Knock, so TouchDoor can never be left. If the sample's text changes, Replace finds
        // nothing, the story stays valid and Assert.Single fails.
        var controller = folder.Read("assets/Story.controller.json")
            .Replace("{ \"name\": \"Next\", \"type\": \"Bool\", \"default\": false }", "{ \"name\": \"Next\", \"type\": \"Bool\" }, { \"name\": \"Knock\", \"type\": \"Trigger\" }")
            .Replace("\"parameter\": \"Next\"", "\"parameter\": \"Knock\"");
        folder.Write("assets/Story.controller.json", controller);
        var report = StoryChecker.Check(folder.story);
        Assert.Contains("state 'TouchDoor' has no way out: it waits on \"Knock\"", Assert.Single(report.errors));
    }

    [Theory]
    [InlineData("\"door\": { \"ref\": \"Door\" }", "\"door\": { \"ref\": \"Window\" }", "no object at path 'Window'")]
    [InlineData("\"asset\": \"Wood.png\"", "\"asset\": \"Oak.png\"", "no asset 'Oak.png'")]
    [InlineData("\"type\": \"SampleStep\"", "\"type\": \"SampleStpe\"", "unknown component type 'SampleStpe'")]
    [InlineData("\"intensity\": 0", "\"intensity\": 0, \"brightness\": 1", "unknown field or property 'brightness'")]
    [InlineData("\"type\": \"Point\"", "\"type\": \"Torch\"", "expected one of Directional, Point, Spot")]
    [InlineData("\"path\": \"Door\", \"property\": \"localScale\"", "\"path\": \"Dor\", \"property\": \"localScale\"", "animates 'Dor', which is not below this object")]
    public void BrokenReferencesAndUnknownNamesAreReported(string original, string broken, string expected)
    {
        // A row does not say which file holds its text, so the replacement runs on both; a file
        // without the text is written back unchanged.
        foreach (var entry in new[] { "templates/Sample.json", "assets/TouchDoor.clip.json" })
        {
            folder.Write(entry, folder.Read(entry).Replace(original, broken));
        }

        var report = StoryChecker.Check(folder.story);
        Assert.Contains(report.errors, e => e.Contains(expected));
    }

    [Fact]
    public void PackRefusesABrokenStory()
    {
        folder.Write("assets/Greet.clip.json", "{ \"length\": 1, \"events\": [ { \"time\": 0, \"method\": \"Speakin\" } ] }");
        // Pack takes the folder that contains the stories, hence the parent of the story's own
        // folder.
        Assert.Equal(1, PackCommand.Run(Path.GetDirectoryName(folder.story)!, folder.output, TextWriter.Null, TextWriter.Null));
        Assert.False(File.Exists(Path.Combine(folder.output, "Sample")));
    }
}
