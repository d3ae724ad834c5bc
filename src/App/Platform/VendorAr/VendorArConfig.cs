namespace Tellumo.App.Platform;

/// <summary>How the vendor AR session is configured: a scene asset handed to the session.</summary>
public sealed class VendorArConfig
{
    /// <summary>Real surfaces hide virtual objects behind them.</summary>
    public bool enableMask;

    /// <summary>Look for horizontal planes.</summary>
    public bool planeFinding = true;
}
