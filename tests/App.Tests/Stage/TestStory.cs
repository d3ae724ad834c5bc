/*
 * Builds a complete story package from strings and a generated tone, so stage tests need no
 * shipped content. Pack writes a temporary source folder, with the template from Template and
 * Thing and the voice from Tone, and hands it to the same StorySource and PackageBuilder that pack
 * the shipped stories. Object names, clip events and controller states refer to each other by
 * plain text, so a rename must be made in all of them.
 */
using System.Text;
using Tellumo.Engine.Media;
using Tellumo.Formats.Packages;

namespace Tellumo.App.Tests.Stage;

/// <summary>
/// A small story written as a source folder and packed like the real ones: a character says a line,
/// the child reads one, touches the door, then the letters of KITE, and the story ends.
/// </summary>
internal static class TestStory
{
    public const string Name = "Kite";
    public const string ChildLine = "Hello kite";

    /// <summary>Packs the story into <paramref name="packageFile"/>; <paramref name="runner"/> holds extra fields of the dialogue runner.</summary>
    public static void Pack(string packageFile, string runner = "\"bAutoScale\": true, \"minScale\": 0.5, \"maxScale\": 2")
    {
        // The runner text is pasted into the JSON object with a comma after it, so it needs at
        // least one field and no trailing comma.
        var folder = Directory.CreateTempSubdirectory("tellumo-story-").FullName;
        try
        {
            // The root, the template's file name and the name inside the template all come from
            // Name and must stay equal.
            Write(folder, "package.json", $$"""{ "formatVersion": 1, "root": "{{Name}}" }""");
            Write(folder, "templates/" + Name + ".json", Template(runner));
            Write(folder, "assets/Story.controller.json", Controller);
            // Say and Read fire the same Speaking event; what differs is the dialogue entry, the
            // first having voice clips and the second only text for the child to read.
            Write(folder, "assets/Say.clip.json", """{ "length": 0.5, "events": [ { "time": 0, "method": "Speaking" } ] }""");
            Write(folder, "assets/Read.clip.json", """{ "length": 0.5, "events": [ { "time": 0, "method": "Speaking" } ] }""");
            Write(folder, "assets/Door.clip.json", """{ "length": 0.5, "events": [ { "time": 0, "method": "Touch", "string": "Door" } ] }""");
            Write(folder, "assets/Letters.clip.json", """{ "length": 0.5, "events": [ { "time": 0, "method": "TouchLetters", "string": "KITE" } ] }""");
            Write(folder, "assets/End.clip.json", """{ "length": 0.5, "events": [ { "time": 0.1, "method": "End" } ] }""");
            // File.Create makes no folders, so this relies on the writes above having created
            // assets. The inner block closes the file before the folder is read for packing.
            using (var voice = File.Create(Path.Combine(folder, "assets", "Voice.wav")))
            {
                WavWriter.Write(voice, Tone(0.4f), 1, 22050);
            }

            PackageBuilder.WriteFile(StorySource.Read(folder), packageFile);
        }
        finally
        {
            // Runs also when packing throws, so a failed test leaves no source folder behind.
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Say moves on by itself through its exitTime, while Read, Door and Letters each wait for Next
    /// to be true. End has no way out; its clip fires the End event at 0.1.
    /// </summary>
    private const string Controller = """
        {
          "parameters": [ { "name": "Next", "type": "Bool", "default": false } ],
          "entry": "Say",
          "states": [
            { "name": "Say", "clip": "Say.clip.json", "transitions": [ { "to": "Read", "exitTime": 1 } ] },
            { "name": "Read", "clip": "Read.clip.json", "transitions": [ { "to": "Door", "conditions": [ { "parameter": "Next", "mode": "If" } ] } ] },
            { "name": "Door", "clip": "Door.clip.json", "transitions": [ { "to": "Letters", "conditions": [ { "parameter": "Next", "mode": "If" } ] } ] },
            { "name": "Letters", "clip": "Letters.clip.json", "transitions": [ { "to": "End", "conditions": [ { "parameter": "Next", "mode": "If" } ] } ] },
            { "name": "End", "clip": "End.clip.json" }
          ]
        }
        """;

    private static string Template(string runner)
    {
        // The letters stand at x = -0.15, -0.05, 0.05 and 0.15. The step of 0.1 is wider than
        // their 0.08 scale, which keeps neighbours apart for touching, and the door sits 0.1
        // higher.
        var letters = string.Join(",", "KITE".Select((c, i) => Thing(c.ToString(), -0.15f + (i * 0.1f), 0.05f, "#4DA6FF")));
        return $$"""
            {
              "name": "{{Name}}",
              "components": [
                { "type": "Animator", "fields": { "runtimeAnimatorController": { "asset": "Story.controller.json" } } },
                { "type": "DialogueBase", "fields": {
                    {{runner}},
                    "dialogureInfos": [
                      { "audioClip_cn": { "asset": "Voice.wav" }, "audioClip_en": { "asset": "Voice.wav" } },
                      { "text_cn": "你好风筝", "text_en": "{{ChildLine}}" }
                    ] } },
                { "type": "BaseScript" }
              ],
              "children": [
                {{Thing("Door", 0f, 0.15f, "#C08040")}},
                {{letters}}
              ]
            }
            """;
    }

    /// <summary>
    /// The invariant culture keeps the JSON valid: with a decimal comma, -0.15 would be written as
    /// -0,15 and read as two array elements.
    /// </summary>
    private static string Thing(string name, float x, float y, string colour) => $$"""
        {
          "name": "{{name}}",
          "transform": { "position": [{{x.ToString(System.Globalization.CultureInfo.InvariantCulture)}}, {{y.ToString(System.Globalization.CultureInfo.InvariantCulture)}}, 0], "scale": [0.08, 0.08, 0.08] },
          "components": [
            { "type": "MeshFilter", "fields": { "primitive": "Cube" } },
            { "type": "MeshRenderer", "fields": { "material": { "color": "{{colour}}" } } },
            { "type": "BoxCollider" },
            { "type": "PhysicsBody" },
            { "type": "AudioSource", "fields": { "clip": { "asset": "Voice.wav" }, "playOnAwake": false } }
          ]
        }
        """;

    private static float[] Tone(float seconds)
    {
        // For 0.4 seconds this gives 8820 samples. The rate of 22050 must match the one passed to
        // WavWriter, or the length and pitch would change.
        var samples = new float[(int)(22050 * seconds)];
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = 0.3f * MathF.Sin(2f * MathF.PI * 440f * i / 22050f);
        }

        return samples;
    }

    private static void Write(string folder, string entry, string text)
    {
        var path = Path.Combine(folder, entry);
        // Does nothing when the folder already exists, so entries can share one.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text, new UTF8Encoding(false));
    }
}
