using System.Numerics;
using Tellumo.Engine;

namespace Tellumo.FrameBench;

/// <summary>
/// What both loops draw: 200 primitives on a grid under three lights, and 300 UI elements — 290 flat
/// images (every other one filled to half its width) and 10 labels holding 500 characters of mixed text.
/// </summary>
public static class BenchFrame
{
    public const int Primitives = 200;
    public const int Images = 290;
    public const int ImagesPerRow = 29;
    public const int Warmup = 60;
    public const int Measured = 300;

    /// <summary>Enough frames to show that a loop still draws (`--smoke`).</summary>
    public const int SmokeWarmup = 2;
    public const int SmokeMeasured = 5;
    public const float TextSize = 22f;
    public const float LineHeight = TextSize * 1.3f;

    public static readonly PrimitiveType[] Types = [PrimitiveType.Cube, PrimitiveType.Sphere, PrimitiveType.Cylinder, PrimitiveType.Capsule];

    /// <summary>Ten lines of 50 characters, Chinese and English mixed.</summary>
    public static readonly string[] Lines = Enumerable.Range(0, 10)
        .Select(i => ($"{i}: 小朋友们一起读故事 Read a story with me 学字母 ABC 快乐" + new string('x', 50)).Substring(0, 50))
        .ToArray();

    public static Vector3 Position(int i) => new(((i % 20) - 9.5f) * 1.1f, 0.5f, -(i / 20) * 1.4f);

    public static Color ColorOf(int i) => new(0.3f + (0.07f * (i % 10)), 0.8f - (0.05f * (i % 7)), 0.4f + (0.1f * (i % 5)));

    /// <summary>An image's place in window pixels from the top left, below the text.</summary>
    public static Rect ImageArea(int i) => new(20f + ((i % ImagesPerRow) * 42f), 420f + ((i / ImagesPerRow) * 26f), 38f, 22f);

    public static float FillOf(int i) => i % 2 == 0 ? 1f : 0.5f;

    public static Color ImageColor(int i) => new(0.9f - (0.05f * (i % 9)), 0.5f + (0.04f * (i % 11)), 0.3f + (0.06f * (i % 7)), 0.85f);

    public static double Median(List<double> values)
    {
        values.Sort();
        return values[values.Count / 2];
    }
}
