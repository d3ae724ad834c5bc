using System.Numerics;
using Tellumo.Engine;

namespace Velmora;

/// <summary>What the scene scripts stage besides steps: the camera's colour grade and a story's particle copies.</summary>
public static class Staging
{
    public static ColorGradingEffect? MainGrade() => Camera.main?.GetComponent<ColorGradingEffect>();

    /// <summary>A copy of a story's own effect sitting exactly on <paramref name="parent"/>.</summary>
    public static void AttachCopy(ObjectTemplate template, Transform parent)
    {
        if (template.Instantiate(parent) is { } copy)
        {
            copy.transform.localPosition = Vector3.Zero;
            copy.transform.localScale = Vector3.One;
            copy.transform.localRotation = Quaternion.Identity;
        }
    }
}
