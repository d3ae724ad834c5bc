using Tellumo.Engine;

namespace Velmora;

/// <summary>A guide overlay that hides itself a few seconds after it first appears.</summary>
public sealed class GuidePanel : Behaviour
{
    public float time = 3f;

    private bool scheduled;

    protected override void OnEnable()
    {
        if (scheduled)
        {
            return;
        }

        scheduled = true;
        Invoke(nameof(Hide), time);
    }

    public void Hide() => gameObject.SetActive(false);
}
