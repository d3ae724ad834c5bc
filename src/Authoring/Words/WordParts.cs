using System.Text.Json.Nodes;
using static Tellumo.Authoring.Building.Obj;

namespace Tellumo.Authoring.Words;

/// <summary>The pieces many word models share: shiny eyes, blushing cheeks, legs, wheels, a pool of water.</summary>
internal static class WordParts
{
    private const string Black = "#2B2B2B";
    private const string White = "#FFFFFF";

    /// <summary>Two eyes on a face at height <paramref name="y"/>, their fronts at <paramref name="z"/>, each with a glint; white rims for dark faces.</summary>
    public static JsonObject[] Eyes(double x, double y, double z, double spread, double size, bool rimmed = false)
    {
        var eyes = new List<JsonObject>();
        foreach (var (side, dx) in new[] { ("L", -spread), ("R", spread) })
        {
            if (rimmed)
            {
                eyes.Add(Part("Rim" + side, "Sphere", White, [x + dx, y, z - (size * 0.35)], [size * 1.5, size * 1.6, size * 0.6]));
            }

            eyes.Add(Part("Eye" + side, "Sphere", Black, [x + dx, y, z - (size * 0.2)], [size, size * 1.15, size * 0.6]));
            eyes.Add(Part("Glint" + side, "Sphere", White, [x + dx + (size * 0.18), y + (size * 0.25), z + (size * 0.05)], [size * 0.35, size * 0.35, size * 0.2]));
        }

        return [.. eyes];
    }

    /// <summary>Eyes on one side of a profile (a fish seen side on): <paramref name="z"/> is the face's distance from the middle.</summary>
    public static JsonObject[] ProfileEyes(double x, double y, double z, double size) =>
    [
        Part("EyeF", "Sphere", White, [x, y, z], [size * 1.4, size * 1.4, size * 0.5]),
        Part("PupilF", "Sphere", Black, [x + (size * 0.1), y, z + (size * 0.2)], [size * 0.8, size * 0.85, size * 0.3]),
        Part("EyeB", "Sphere", White, [x, y, -z], [size * 1.4, size * 1.4, size * 0.5]),
        Part("PupilB", "Sphere", Black, [x + (size * 0.1), y, -z - (size * 0.2)], [size * 0.8, size * 0.85, size * 0.3]),
    ];

    public static JsonObject[] Cheeks(double x, double y, double z, double spread, double size) =>
    [
        Part("CheekL", "Sphere", "#F4A6A0", [x - spread, y, z], [size, size * 0.6, size * 0.3]),
        Part("CheekR", "Sphere", "#F4A6A0", [x + spread, y, z], [size, size * 0.6, size * 0.3]),
    ];

    /// <summary>A small smile: a dark bar lying across the face.</summary>
    public static JsonObject Smile(double x, double y, double z, double width) =>
        Part("Smile", "Capsule", Black, [x, y, z], [width * 0.25, width * 0.5, width * 0.2], [0, 0, 90]);

    /// <summary>Four legs of an animal seen side on, <paramref name="dx"/> from the middle along the body and <paramref name="dz"/> across it.</summary>
    public static JsonObject[] Legs(double x, double dx, double dz, double height, double width, string colour, string? hoof = null)
    {
        var legs = new List<JsonObject>();
        foreach (var (name, lx, lz) in new[] { ("LegFL", x + dx, dz), ("LegFR", x + dx, -dz), ("LegBL", x - dx, dz), ("LegBR", x - dx, -dz) })
        {
            legs.Add(Part(name, "Cylinder", colour, [lx, height / 2, lz], [width, height / 2, width]));
            if (hoof is not null)
            {
                legs.Add(Part(name + "Hoof", "Cylinder", hoof, [lx, 0.025, lz], [width * 1.1, 0.025, width * 1.1]));
            }
        }

        return [.. legs];
    }

    /// <summary>A wheel turning about z, with a hub cap on the side that faces out.</summary>
    public static JsonObject Wheel(string name, double x, double y, double z, double diameter, string colour = "#3A3A3A", string hub = "#DDDDDD") =>
        Node(name, [x, y, z], [90, 0, 0], null, null,
        [
            Part("Tyre", "Cylinder", colour, [0, 0, 0], [diameter, 0.04, diameter]),
            Part("Hub", "Cylinder", hub, [0, 0, 0], [diameter * 0.45, 0.045, diameter * 0.45]),
        ]);

    /// <summary>A pool of water the sea animals swim above.</summary>
    public static JsonObject Water(double width = 1.2, double depth = 0.8) =>
        Part("Water", "Cylinder", "#9FD8F5", [0, 0.01, 0], [width, 0.01, depth]);
}
