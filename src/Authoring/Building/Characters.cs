using System.Text.Json.Nodes;
using static Tellumo.Authoring.Building.Obj;

namespace Tellumo.Authoring.Building;

/// <summary>Friendly characters and props built from the engine's primitive shapes, about a metre tall or less.</summary>
internal static class Characters
{
    private const string Eye = "#2B2B2B";

    /// <summary>A round bear; "ArmR" is the waving arm.</summary>
    public static JsonObject Bear(string name, double[] position, double[]? rotation = null) => Node(name, position, rotation, null, null,
    [
        Part("Body", "Sphere", "#A0693C", [0, 0.28, 0], [0.42, 0.48, 0.38], texture: "Fur.png"),
        Part("Belly", "Sphere", "#E8C9A0", [0, 0.26, 0.14], [0.26, 0.3, 0.14]),
        Part("Head", "Sphere", "#A0693C", [0, 0.64, 0], [0.34, 0.3, 0.3], texture: "Fur.png"),
        Part("EarL", "Sphere", "#7A4E2A", [-0.13, 0.78, 0], [0.1, 0.1, 0.06]),
        Part("EarR", "Sphere", "#7A4E2A", [0.13, 0.78, 0], [0.1, 0.1, 0.06]),
        Part("Snout", "Sphere", "#E8C9A0", [0, 0.6, 0.14], [0.13, 0.1, 0.08]),
        Part("Nose", "Sphere", Eye, [0, 0.63, 0.18], [0.05, 0.035, 0.03]),
        Part("EyeL", "Sphere", Eye, [-0.07, 0.69, 0.13], [0.04, 0.045, 0.03]),
        Part("EyeR", "Sphere", Eye, [0.07, 0.69, 0.13], [0.04, 0.045, 0.03]),
        Part("ArmL", "Capsule", "#A0693C", [-0.22, 0.32, 0], [0.09, 0.13, 0.09], [0, 0, -25]),
        Node("ArmR", [0.2, 0.42, 0], [0, 0, 25], null, null, [Part("Paw", "Capsule", "#A0693C", [0, -0.1, 0], [0.09, 0.13, 0.09])]),
        Part("FootL", "Sphere", "#7A4E2A", [-0.11, 0.04, 0.05], [0.12, 0.07, 0.16]),
        Part("FootR", "Sphere", "#7A4E2A", [0.11, 0.04, 0.05], [0.12, 0.07, 0.16]),
    ]);

    /// <summary>A white rabbit with tall ears.</summary>
    public static JsonObject Rabbit(string name, double[] position, double[]? rotation = null) => Node(name, position, rotation, null, null,
    [
        Part("Body", "Sphere", "#F4F1EC", [0, 0.2, 0], [0.28, 0.34, 0.26]),
        Part("Head", "Sphere", "#F4F1EC", [0, 0.46, 0.02], [0.24, 0.22, 0.22]),
        Part("EarL", "Capsule", "#F4F1EC", [-0.06, 0.66, 0], [0.06, 0.14, 0.04], [0, 0, 10]),
        Part("EarR", "Capsule", "#F4F1EC", [0.06, 0.66, 0], [0.06, 0.14, 0.04], [0, 0, -10]),
        Part("InnerL", "Capsule", "#F2A7B8", [-0.06, 0.66, 0.015], [0.03, 0.1, 0.02], [0, 0, 10]),
        Part("InnerR", "Capsule", "#F2A7B8", [0.06, 0.66, 0.015], [0.03, 0.1, 0.02], [0, 0, -10]),
        Part("EyeL", "Sphere", Eye, [-0.05, 0.49, 0.11], [0.035, 0.04, 0.03]),
        Part("EyeR", "Sphere", Eye, [0.05, 0.49, 0.11], [0.035, 0.04, 0.03]),
        Part("Nose", "Sphere", "#F28CA5", [0, 0.44, 0.13], [0.035, 0.025, 0.025]),
        Part("Tail", "Sphere", "#FFFFFF", [0, 0.16, -0.14], [0.09, 0.09, 0.09]),
        Part("FootL", "Sphere", "#EDE6DC", [-0.08, 0.03, 0.06], [0.09, 0.05, 0.16]),
        Part("FootR", "Sphere", "#EDE6DC", [0.08, 0.03, 0.06], [0.09, 0.05, 0.16]),
    ]);

    /// <summary>A green frog with big eyes on top of its head.</summary>
    public static JsonObject Frog(string name, double[] position, double[]? rotation = null) => Node(name, position, rotation, null, null,
    [
        Part("Body", "Sphere", "#5DBB63", [0, 0.14, 0], [0.34, 0.26, 0.3], texture: "FrogSkin.png"),
        Part("Belly", "Sphere", "#D9F2B6", [0, 0.12, 0.09], [0.24, 0.18, 0.14]),
        Part("EyeBallL", "Sphere", "#FFFFFF", [-0.09, 0.3, 0.05], [0.11, 0.11, 0.11]),
        Part("EyeBallR", "Sphere", "#FFFFFF", [0.09, 0.3, 0.05], [0.11, 0.11, 0.11]),
        Part("PupilL", "Sphere", Eye, [-0.09, 0.31, 0.1], [0.05, 0.06, 0.03]),
        Part("PupilR", "Sphere", Eye, [0.09, 0.31, 0.1], [0.05, 0.06, 0.03]),
        Part("Mouth", "Capsule", "#C0392B", [0, 0.17, 0.15], [0.025, 0.08, 0.02], [0, 0, 90]),
        Part("LegL", "Sphere", "#4FA355", [-0.16, 0.05, 0], [0.12, 0.08, 0.22]),
        Part("LegR", "Sphere", "#4FA355", [0.16, 0.05, 0], [0.12, 0.08, 0.22]),
    ]);

    /// <summary>A log cabin with a roof, a chimney and a door that swings on "DoorPivot".</summary>
    public static JsonObject Cabin(string name, double[] position) => Node(name, position, null, null, null,
    [
        Part("Walls", "Cube", "#C98B52", [0, 0.35, 0], [0.9, 0.7, 0.7], texture: "Logs.png"),
        Part("RoofL", "Cube", "#B5473A", [-0.24, 0.86, 0], [0.6, 0.06, 0.82], [0, 0, 38], "Roof.png"),
        Part("RoofR", "Cube", "#B5473A", [0.24, 0.86, 0], [0.6, 0.06, 0.82], [0, 0, -38], "Roof.png"),
        Part("Gable", "Cube", "#C98B52", [0, 0.72, 0], [0.5, 0.3, 0.66], [0, 0, 45]),
        Part("Chimney", "Cube", "#8C8C8C", [0.26, 0.98, -0.12], [0.1, 0.26, 0.1]),
        Part("Window", "Cube", "#FFE08A", [0.26, 0.42, 0.352], [0.18, 0.16, 0.02]),
        Node("DoorPivot", [-0.2, 0, 0.355], null, null, null,
        [
            Part("Door", "Cube", "#7A4A24", [0.1, 0.22, 0], [0.2, 0.44, 0.03], texture: "Planks.png"),
            Part("Knob", "Sphere", "#F2C14E", [0.17, 0.22, 0.025], [0.03, 0.03, 0.03]),
        ]),
    ]);

    /// <summary>A small fir tree.</summary>
    public static JsonObject Tree(string name, double[] position, double size) => Node(name, position, null, [size, size, size], null,
    [
        Part("Trunk", "Cylinder", "#7A4A24", [0, 0.1, 0], [0.08, 0.1, 0.08]),
        Part("Low", "Cylinder", "#2F7D46", [0, 0.3, 0], [0.36, 0.12, 0.36]),
        Part("Mid", "Cylinder", "#3A9353", [0, 0.48, 0], [0.26, 0.1, 0.26]),
        Part("Top", "Sphere", "#46A862", [0, 0.62, 0], [0.14, 0.16, 0.14]),
    ]);

    /// <summary>
    /// A white card or block with a picture on its front (+z), the side the audience sees: the picture
    /// is a quad just in front of the block, which shows it the right way up.
    /// </summary>
    public static JsonObject Card(string name, double[] position, double[] scale, string texture, bool active = true) => Node(name, position, null, scale,
        Shape("Cube", "#FFFFFF"),
        [Part("Picture", "Quad", "#FFFFFF", [0, 0, 0.51], [0.94, 0.94, 1], texture: texture)],
        active);

    /// <summary>
    /// The floor of a world: wider than deep, like the table it is shown on. A small <paramref name="lift"/>
    /// keeps it from flickering through the table top it lies on.
    /// </summary>
    public static JsonObject Ground(string name, double width, double depth, string colour, string texture, double lift = 0) =>
        Node(name, [0, lift, 0], null, [width / 10, 1, depth / 10], Shape("Plane", colour, texture));
}
