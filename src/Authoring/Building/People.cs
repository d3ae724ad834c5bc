using System.Text.Json.Nodes;
using static Tellumo.Authoring.Building.Obj;

namespace Tellumo.Authoring.Building;

/// <summary>
/// People of old China for the poems, in the same round shapes as the animals: a long robe with a
/// sash, a round face and a topknot or a scholar's cap. "ArmR" is the waving arm, "Head" nods.
/// </summary>
internal static class People
{
    private const string Skin = "#F6D2B4";
    private const string Hair = "#2B2B2B";

    /// <summary>A person about 0.95 tall at size 1; <paramref name="beard"/> gives the poet his little beard and cap.</summary>
    public static JsonObject Person(string name, double[] position, double[]? rotation, double size, string robe, string trim, bool beard) => Node(name, position, rotation, [size, size, size], null,
    [
        Part("Skirt", "Cylinder", robe, [0, 0.12, 0], [0.4, 0.12, 0.36]),
        Part("Hem", "Cylinder", trim, [0, 0.02, 0], [0.42, 0.02, 0.38]),
        Part("Waist", "Cylinder", robe, [0, 0.3, 0], [0.32, 0.08, 0.28]),
        Part("Chest", "Sphere", robe, [0, 0.47, 0], [0.34, 0.34, 0.28]),
        Part("Sash", "Cylinder", trim, [0, 0.36, 0], [0.33, 0.03, 0.29]),
        Part("CollarL", "Cube", trim, [-0.035, 0.55, 0.125], [0.03, 0.13, 0.02], [0, 0, -30]),
        Part("CollarR", "Cube", trim, [0.035, 0.55, 0.125], [0.03, 0.13, 0.02], [0, 0, 30]),
        Node("ArmL", [-0.16, 0.58, 0], [0, 0, -18], null, null,
        [
            Part("Sleeve", "Capsule", robe, [0, -0.12, 0], [0.12, 0.14, 0.12]),
            Part("Hand", "Sphere", Skin, [0, -0.27, 0], [0.06, 0.06, 0.06]),
        ]),
        Node("ArmR", [0.16, 0.58, 0], [0, 0, 18], null, null,
        [
            Part("Sleeve", "Capsule", robe, [0, -0.12, 0], [0.12, 0.14, 0.12]),
            Part("Hand", "Sphere", Skin, [0, -0.27, 0], [0.06, 0.06, 0.06]),
        ]),
        Node("Head", [0, 0.62, 0], null, null, null,
        [
            Part("Face", "Sphere", Skin, [0, 0.13, 0], [0.25, 0.25, 0.24]),
            Part("Hair", "Sphere", Hair, [0, 0.19, -0.025], [0.26, 0.19, 0.24]),
            beard
                ? Part("Cap", "Cube", Hair, [0, 0.3, -0.01], [0.14, 0.1, 0.14])
                : Part("Topknot", "Sphere", Hair, [0, 0.3, -0.02], [0.1, 0.1, 0.1]),
            Part("EyeL", "Sphere", Hair, [-0.05, 0.14, 0.11], [0.035, 0.04, 0.03]),
            Part("EyeR", "Sphere", Hair, [0.05, 0.14, 0.11], [0.035, 0.04, 0.03]),
            Part("CheekL", "Sphere", "#F2A7A0", [-0.08, 0.09, 0.095], [0.05, 0.03, 0.02]),
            Part("CheekR", "Sphere", "#F2A7A0", [0.08, 0.09, 0.095], [0.05, 0.03, 0.02]),
            Part("Mouth", "Capsule", "#C0504D", [0, 0.07, 0.12], [0.015, 0.035, 0.015], [0, 0, 90]),
            .. (beard ? [Part("Beard", "Sphere", Hair, [0, 0.02, 0.09], [0.07, 0.07, 0.04])] : Array.Empty<JsonObject>()),
        ]),
    ]);
}
