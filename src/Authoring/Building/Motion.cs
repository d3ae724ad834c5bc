using System.Text.Json.Nodes;
using static Tellumo.Authoring.Building.Obj;

namespace Tellumo.Authoring.Building;

/// <summary>The keyframed moves the stories share: bobbing while talking, waving, hopping, swinging.</summary>
internal static class Motion
{
    /// <summary>Bobs <paramref name="path"/> up and down around its rest position, <paramref name="beats"/> times over the length.</summary>
    public static JsonObject Bob(string path, double[] rest, double length, int beats, double height = 0.03)
    {
        var keys = new List<(double, double[])>();
        for (var i = 0; i <= beats * 2; i++)
        {
            keys.Add((length * i / (beats * 2), [rest[0], rest[1] + (i % 2 == 1 ? height : 0), rest[2]]));
        }

        return Curve(path, "localPosition", [.. keys]);
    }

    /// <summary>Swings the arm at <paramref name="path"/> about z between its rest angle and a raised one.</summary>
    public static JsonObject Wave(string path, double restZ, double raisedZ, double length, int waves)
    {
        var keys = new List<(double, double[])> { (0, [0, 0, restZ]) };
        for (var i = 0; i < waves; i++)
        {
            var start = length * 0.1 + (length * 0.8 * i / waves);
            var step = length * 0.8 / waves;
            keys.Add((start + (step * 0.25), [0, 0, raisedZ]));
            keys.Add((start + (step * 0.5), [0, 0, raisedZ - 25]));
            keys.Add((start + (step * 0.75), [0, 0, raisedZ]));
        }

        keys.Add((length, [0, 0, restZ]));
        return Curve(path, "localEulerAngles", [.. keys]);
    }

    /// <summary>Hops from <paramref name="from"/> to <paramref name="to"/> in <paramref name="hops"/> arcs.</summary>
    public static JsonObject Hop(string path, double[] from, double[] to, double start, double length, int hops, double height = 0.12)
    {
        var keys = new List<(double, double[])> { (0, from) };
        for (var i = 1; i <= hops * 2; i++)
        {
            var k = i / (hops * 2.0);
            var lift = i % 2 == 1 ? height : 0;
            keys.Add((start + (length * k), [Lerp(from[0], to[0], k), Lerp(from[1], to[1], k) + lift, Lerp(from[2], to[2], k)]));
        }

        return Curve(path, "localPosition", [.. keys]);
    }

    /// <summary>A breathing squash and stretch, for idle waiting.</summary>
    public static JsonObject Breathe(string path, double length, double amount = 0.04) =>
        Curve(path, "localScale", (0, [1, 1, 1]), (length / 2, [1 + amount, 1 - amount, 1 + amount]), (length, [1, 1, 1]));

    private static double Lerp(double a, double b, double k) => a + ((b - a) * k);
}
