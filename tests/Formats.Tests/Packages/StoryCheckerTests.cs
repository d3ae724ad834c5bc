/*
 * Runs StoryChecker.Check on a sample story held in a StoryFolder and looks at the report it
 * returns. The untouched story has to pass; the other tests first damage it with folder.Write,
 * either replacing a file outright or editing the text that folder.Read gives, and then look for
 * the matching error. xUnit builds a new instance for each case, so an edit made by one case does
 * not reach the next.
 */
using Tellumo.Formats.Packages;
using Tellumo.Testing.Stories;

namespace Tellumo.Formats.Tests.Packages;

public sealed class StoryCheckerTests : IDisposable
{
    private readonly StoryFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void SampleStoryPasses()
    {
        var report = StoryChecker.Check(folder.story);
        // The formatted report is the assertion message, so a failure prints what the checker
        // found.
        Assert.True(report.ok, report.Format());
    }

    [Theory]
    [InlineData("{ \"time\": 0, \"method\": \"Speakin\" }", "event 'Speakin' at 0: no component of this object has a method 'Speakin' that takes no argument")]
    [InlineData("{ \"time\": 0.5, \"method\": \"Touch\", \"float\": 2.5 }", "event 'Touch' at 0.5: no component of this object has a method 'Touch' that takes a Single argument")]
    public void EventWithoutReceiverIsAnError(string clipEvent, string expected)
    {
        // The whole clip is replaced, which leaves the event under test as its only one. Doubled
        // braces are literal braces in an interpolated string.
        folder.Write("assets/Greet.clip.json", $"{{ \"length\": 1, \"events\": [ {clipEvent} ] }}");
        var report = StoryChecker.Check(folder.story);
        Assert.Contains(report.errors, e => e.Contains(expected));
    }

    [Fact]
    public void StateWaitingOnAParameterNothingSetsHasNoWayOut()
    {
        // string.Replace changes nothing when the text is absent, so these fragments must match
        // the controller file to the space.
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
        // Each fragment is tried on both files; where it does not occur, the file is written back
        // unchanged.
        foreach (var entry in new[] { "templates/Sample.json", "assets/TouchDoor.clip.json" })
        {
            folder.Write(entry, folder.Read(entry).Replace(original, broken));
        }

        var report = StoryChecker.Check(folder.story);
        Assert.Contains(report.errors, e => e.Contains(expected));
    }
}
