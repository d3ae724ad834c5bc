using Tellumo.Engine;

namespace Velmora;

/// <summary>Keeps the scan line sweeping for as long as the scanning hint is shown.</summary>
public sealed class ScanSweepLoop : Behaviour
{
    public ScanEffect? effect;

    private bool sweeping;

    protected override void Start()
    {
        if (effect is not null)
        {
            effect.ScanCompletedMethod += () => sweeping = false;
        }
    }

    protected override void OnEnable() => sweeping = false;

    protected override void Update()
    {
        if (effect is null || sweeping)
        {
            return;
        }

        sweeping = true;
        effect.OnScanning();
    }
}
