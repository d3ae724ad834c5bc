/*
 * Adds a particle emitter to the sample story's template and runs StoryChecker on the result. One
 * test expects the well-formed emitter to pass; the theory spoils one piece of its text at a time
 * and looks for the matching error. AddSparkles does the insertion for both.
 */
using Tellumo.Formats.Packages;
using Tellumo.Testing.Stories;

namespace Tellumo.Formats.Tests.Packages;

/// <summary>The packing check knows the particle emitter and its fields.</summary>
public sealed class ParticleCheckTests : IDisposable
{
    /// <summary>
    /// The place in the template where the emitter goes in; it's found by exact text, so spacing
    /// and quotes must match the file.
    /// </summary>
    private const string Lamp = "\"name\": \"Lamp\",";

    /// <summary>
    /// Starts inside an object that is already open and ends by opening the next one. Put before
    /// Lamp's name, it turns { Lamp } into { Sparkles }, { Lamp }, and the JSON stays balanced.
    /// </summary>
    private const string Sparkles = """
        "name": "Sparkles", "components": [ { "type": "ParticleSystem", "fields": { "shape": "Box", "boxSize": [1, 0.2, 1], "emissionRate": 12,
            "startSize": { "min": 0.02, "max": 0.05 }, "colorOverLifetime": ["#FFFFFF00", "#FFF0B0", "#FFFFFF00"], "blendMode": "Additive",
            "texture": { "asset": "Wood.png" }, "loop": false, "duration": 2, "stopAction": "Destroy" } } ] }, {
        """;

    private readonly StoryFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void AStoryWithAnEmitterPasses()
    {
        AddSparkles(Sparkles);
        var report = StoryChecker.Check(folder.story);
        Assert.True(report.ok, report.Format());
    }

    /// <summary>
    /// The rows cover an unknown enum value, an unknown field name and an array where a range
    /// object is needed. Each original must occur in Sparkles exactly as written, or nothing would
    /// be spoiled.
    /// </summary>
    [Theory]
    [InlineData("\"Box\"", "\"Cube\"", "expected one of Point, Sphere, Cone, Box")]
    [InlineData("\"stopAction\"", "\"onStop\"", "unknown field or property 'onStop'")]
    [InlineData("{ \"min\": 0.02, \"max\": 0.05 }", "[0.02, 0.05]", "expected an object of ParticleRange fields")]
    public void AWronglyWrittenEmitterIsReported(string original, string broken, string expected)
    {
        AddSparkles(Sparkles.Replace(original, broken, StringComparison.Ordinal));
        var report = StoryChecker.Check(folder.story);
        Assert.Contains(report.errors, e => e.Contains(expected, StringComparison.Ordinal));
    }

    private void AddSparkles(string sparkles) =>
        folder.Write("templates/Sample.json", folder.Read("templates/Sample.json").Replace(Lamp, sparkles + Lamp, StringComparison.Ordinal));
}
