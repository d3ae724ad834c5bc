using System.Numerics;
using Tellumo.Engine;
using Velmora;

namespace Tellumo.Desktop.Demos;

/// <summary>
/// Plays the effects demonstration's story events: a sweep every two seconds, the shark's fade every six,
/// a scrolling texture, and the poem that brings up the night grade from the third second.
/// </summary>
public sealed class EffectsDemoLoop : Behaviour
{
    public SetFlowTexMaterial? sweep;
    public Shark? shark;
    public MeshRenderer? scroll;
    public GameObject? night;

    protected override void Start()
    {
        InvokeRepeating(nameof(Sweep), 0.2f, 2f);
        InvokeRepeating(nameof(Fade), 0.5f, 6f);
        Invoke(nameof(Night), 3f);
    }

    protected override void Update()
    {
        if (scroll is not null)
        {
            scroll.material.mainTextureOffset = new Vector2(Time.time * 0.25f % 1f, 0f);
        }
    }

    private void Sweep() => sweep?.OnWaitAnim(1.6f);

    private void Fade() => shark?.Disappear();

    private void Night() => night?.SetActive(true);
}
