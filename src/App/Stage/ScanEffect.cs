/*
 * Moves a scan line down the screen with one tween per OnScanning call and reports the end through
 * ScanCompletedMethod. ScanSweepLoop listens to that callback and calls OnScanning again, which
 * turns single sweeps into a loop. Rewind puts the line back at its start when the component
 * starts or is disabled.
 */
using System.Numerics;
using Tellumo.Engine;

namespace Velmora;

/// <summary>The scan-line sweep of the scanning hint: the line runs down the screen once per <see cref="OnScanning"/>.</summary>
public sealed class ScanEffect : Behaviour
{
    public const float SweepSeconds = 1f;

    public delegate void ScanCompletedDelegate();

    public ScanCompletedDelegate? ScanCompletedMethod;
    public RectTransform? scanLineTransform;
    public Image? scanMaskImage;

    private Tween? sweep;

    public void OnScanning()
    {
        if (scanMaskImage is not null)
        {
            scanMaskImage.fillAmount = 0f;
        }

        var scaler = SceneSearch.Find<CanvasScaler>();
        if (scanLineTransform is null || scaler is null)
        {
            return;
        }

        // Half the line's scaled height is added so that it runs past the reference height: 1920
        // high, scale 1 and a line of 100 give 1920 + 50 = 1970.
        var travel = scaler.referenceResolution.Y + (scaler.scaleFactor * scanLineTransform.sizeDelta.Y * 0.5f);
        Log.Info($"OnScanning(height = {travel})");
        // Ends a sweep still running, so two tweens never pull the same line.
        sweep?.Kill(false);
        scanLineTransform.anchoredPosition = Vector2.Zero;
        sweep = scanLineTransform.TweenAnchoredPosition(new Vector2(0f, -travel), SweepSeconds).OnComplete(() => ScanCompletedMethod?.Invoke());
    }

    protected override void Start() => Rewind();

    protected override void OnEnable()
    {
        if (scanMaskImage is not null)
        {
            scanMaskImage.fillAmount = 0f;
        }
    }

    protected override void OnDisable() => Rewind();

    private void Rewind()
    {
        sweep?.Kill(false);
        sweep = null;
        if (scanLineTransform is not null)
        {
            scanLineTransform.anchoredPosition = Vector2.Zero;
        }

        if (scanMaskImage is not null)
        {
            scanMaskImage.fillAmount = 0f;
        }
    }
}
