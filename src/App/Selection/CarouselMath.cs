using System.Numerics;
using Tellumo.Engine;

namespace Velmora;

/// <summary>What the two carousels share: index wrapping, cell creation and pointer movement in canvas units.</summary>
internal static class CarouselMath
{
    /// <summary><paramref name="idx"/> wrapped into [0, n); an empty list leaves it as it is.</summary>
    public static int IndexLoop(int idx, int n)
    {
        if (n <= 0)
        {
            return idx;
        }

        while (idx >= n)
        {
            idx -= n;
        }

        while (idx < 0)
        {
            idx += n;
        }

        return idx;
    }

    public static StoryScrollViewCell NewCell(StoryScrollViewCell template, Transform root, Vector3 scale)
    {
        var go = EngineObject.Instantiate(template.gameObject, root);
        go.SetActive(true);
        go.transform.localScale = scale;
        return go.GetComponent<StoryScrollViewCell>()!;
    }

    /// <summary>Pointer movement arrives in screen pixels; the strip moves in canvas units, so the cell stays under the finger.</summary>
    public static Vector2 ToCanvas(Component carousel, Vector2 screenDelta)
    {
        var scale = carousel.GetComponentInParent<Canvas>()?.scaleFactor ?? 1f;
        return scale > 0f ? screenDelta / scale : screenDelta;
    }

    public static bool Approximately(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8f);
}
