using System.Text.Json.Nodes;
using Tellumo.Authoring.Building;
using static Tellumo.Authoring.Building.Obj;

namespace Tellumo.Authoring.Words;

/// <summary>
/// Builds a word model's package: the model pops up and says its word in English, then in Chinese,
/// and then loops its idle move. Each voice plays from its own source when that source is switched
/// on, so the appearing clip alone orders the two voices. The dialogue runner has no lines: it carries
/// where the stage puts the model, on the surface under the screen centre or in front of the camera.
/// </summary>
internal static class WordModelBuilder
{
    public const double IdleSeconds = 2.4;

    /// <summary>The model's size on the table: a word model stands alone, so it is about half a story's world across.</summary>
    private const double Size = 0.5;

    /// <summary>With no surface found: this far in front of the camera and this far below its height, so the model stands in the middle of the view.</summary>
    private static readonly double[] InFrontOfCamera = [0, -0.3, 1.2];

    private const double Pause = 0.3;
    private const double PopSeconds = 0.45;

    public static StoryFiles Sources(WordModel word)
    {
        var files = new StoryFiles(word.Word);
        files.Json("package.json", new JsonObject { ["formatVersion"] = 1, ["root"] = word.Word });

        var english = Voice.Trimmed(Voice.Record(Voice.English, word.English, wordsPerMinute: 120, pitch: 60));
        var chinese = Voice.Trimmed(Voice.Record(Voice.Mandarin, word.Pinyin, wordsPerMinute: 110, pitch: 60));
        files.Asset("Say_en.wav", english);
        files.Asset("Say_cn.wav", chinese);
        foreach (var texture in WordTextures.UsedBy(word.Parts))
        {
            files.Asset(texture, WordTextures.Paint(texture));
        }

        var chineseStart = Pause + Voice.Seconds(english) + Pause;
        var script = new Script();
        script.Play("Hello", chineseStart + Voice.Seconds(chinese) + Pause, [
            Curve("Body", "localScale", (0, [0, 0, 0]), (PopSeconds * 0.6, [1.12, 0.9, 1.12]), (PopSeconds * 0.8, [0.95, 1.06, 0.95]), (PopSeconds, [1, 1, 1])),
            Active("Say_en", (0, false), (Pause, true)),
            Active("Say_cn", (0, false), (chineseStart, true)),
        ]);
        script.Loop("Idle", IdleSeconds, word.Idle(IdleSeconds));
        script.WriteTo(files, "Word.controller.json");

        var model = Node("Model", [0, 0, 0], World.FacingCamera, [Size, Size, Size],
        [
            Component("Animator", new JsonObject { ["runtimeAnimatorController"] = Asset("Word.controller.json") }),
            Component("DialogueBase", new JsonObject
            {
                ["title"] = word.Word,
                ["bAnchorPlane"] = true,
                ["offsetPosition"] = Numbers(InFrontOfCamera),
            }),
        ],
        [
            Node("Body", null, null, [0, 0, 0], null, word.Parts),
            Voiced("Say_en", "Say_en.wav"),
            Voiced("Say_cn", "Say_cn.wav"),
        ]);
        files.Json($"templates/{word.Word}.json", Node(word.Word, [0, 0, 0], null, null, null, [model]));
        return files;
    }

    private static JsonObject Voiced(string name, string clip) =>
        Node(name, null, null, null, [Component("AudioSource", new JsonObject { ["clip"] = Asset(clip), ["playOnAwake"] = true })], active: false);
}
