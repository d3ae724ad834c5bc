using System.Numerics;
using Tellumo.Engine;

namespace Velmora;

/// <summary>What the scene scripts stage besides steps: the camera's colour grade and particle copies.</summary>
public static class Staging
{
    public static ColorGradingEffect? MainGrade() => Camera.main?.GetComponent<ColorGradingEffect>();

    /// <summary>A copy of <paramref name="template"/> sitting exactly on <paramref name="parent"/>.</summary>
    public static GameObject AttachCopy(GameObject template, Transform parent)
    {
        var copy = EngineObject.Instantiate(template, parent);
        copy.transform.localPosition = Vector3.Zero;
        copy.transform.localScale = Vector3.One;
        copy.transform.localRotation = Quaternion.Identity;
        return copy;
    }
}
