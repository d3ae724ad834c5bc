using System.Text.Json.Nodes;
using static Tellumo.Authoring.Building.Obj;

namespace Tellumo.Authoring.Building;

/// <summary>Touch targets and the word cards that pop up when one is touched.</summary>
internal static class Targets
{
    /// <summary>
    /// A touch target named for its step: one box collider round the whole figure, larger than its parts
    /// so a small finger finds it, and the word it stands for as its sound.
    /// </summary>
    public static JsonObject Box(string name, double[] position, double[]? rotation, double[] centre, double[] extent, string sound, JsonObject[] children, bool active = true, double[]? scale = null) =>
        Node(name, position, rotation, scale,
        [
            Component("BoxCollider", new JsonObject { ["center"] = Numbers(centre), ["size"] = Numbers(extent) }),
            Component("PhysicsBody"),
            Sound(sound),
        ],
        children, active);

    /// <summary>The hint the step component shows, in both languages, while the step for <paramref name="name"/> waits.</summary>
    public static JsonObject Hint(string name, string chinese, string english) => new() { ["name"] = name, ["text_cn"] = chinese, ["text_en"] = english };

    public static JsonObject Sound(string clip) => Component("AudioSource", new JsonObject { ["clip"] = Asset(clip), ["playOnAwake"] = false });

    /// <summary>A word card, hidden until <see cref="Pop"/> shows it.</summary>
    public static JsonObject WordCard(string name, double[] position, string texture) =>
        Characters.Card(name, position, CardSize, texture, active: false);

    /// <summary>The word card at <paramref name="path"/> pops up over <paramref name="length"/> seconds.</summary>
    public static JsonObject[] Pop(string path, double length) =>
    [
        Active(path, (0, true)),
        Curve(path, "localScale", (0, [0, 0, 0]), (length * 0.7, [CardSize[0] * 1.1, CardSize[1] * 1.1, CardSize[2]]), (length, CardSize)),
    ];

    private static readonly double[] CardSize = [0.6, 0.24, 0.02];
}
