using Tellumo.Engine;

namespace Velmora;

/// <summary>The poem "Quiet Night Thoughts": the main camera's colour grade comes up over five seconds and goes off with the model.</summary>
public sealed class 静夜思 : Behaviour
{
    [NonSerialized]
    public ColorGradingEffect? colorGrading;

    protected override void Start()
    {
        colorGrading = Camera.main?.GetComponent<ColorGradingEffect>();
        if (colorGrading is { } grade)
        {
            Tweens.To(() => grade.Blend, v => grade.Blend = v, 1f, 5f).SetLink(gameObject);
        }
    }

    protected override void OnDestroy() => colorGrading?.Blend = 0f;
}
