using System.Text.Json.Nodes;
using static Tellumo.Authoring.Building.Obj;

namespace Tellumo.Authoring.Words;

/// <summary>Looping idle moves over one idle length; paths are below the model's "Body".</summary>
internal static class Idle
{
    /// <summary>Up and down from <paramref name="rest"/>, <paramref name="beats"/> times.</summary>
    public static JsonObject Bob(string path, double[] rest, double length, int beats, double height) =>
        Building.Motion.Bob(Full(path), rest, length, beats, height);

    /// <summary>Rocks the angles at <paramref name="path"/> from <paramref name="rest"/> to rest + swing, back through rest to rest − swing, <paramref name="beats"/> times.</summary>
    public static JsonObject Rock(string path, double[] rest, double[] swing, double length, int beats = 1)
    {
        var keys = new List<(double, double[])>();
        for (var i = 0; i <= beats * 4; i++)
        {
            var k = (i % 4) switch { 1 => 1, 3 => -1, _ => 0 };
            keys.Add((length * i / (beats * 4), [rest[0] + (swing[0] * k), rest[1] + (swing[1] * k), rest[2] + (swing[2] * k)]));
        }

        return Curve(Full(path), "localEulerAngles", [.. keys]);
    }

    /// <summary>One whole turn about y over the length, so the loop joins without a jump.</summary>
    public static JsonObject Spin(string path, double length) =>
        Curve(Full(path), "localEulerAngles", (0, [0, 0, 0]), (length / 2, [0, 180, 0]), (length, [0, 360, 0]));

    /// <summary>Swells the scale at <paramref name="path"/> from <paramref name="rest"/> by <paramref name="amount"/>, <paramref name="beats"/> times.</summary>
    public static JsonObject Pulse(string path, double[] rest, double amount, double length, int beats = 1)
    {
        var keys = new List<(double, double[])>();
        for (var i = 0; i <= beats * 2; i++)
        {
            var k = i % 2 == 1 ? 1 + amount : 1;
            keys.Add((length * i / (beats * 2), [rest[0] * k, rest[1] * k, rest[2] * k]));
        }

        return Curve(Full(path), "localScale", [.. keys]);
    }

    private static string Full(string path) => path.Length == 0 ? "Body" : "Body/" + path;
}
