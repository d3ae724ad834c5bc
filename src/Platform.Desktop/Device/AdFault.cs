namespace Tellumo.Platform.Desktop.Device;

/// <summary>A failure the house ad service is told to report, named as on the command line.</summary>
public enum AdFault
{
    None,

    /// <summary>Every load comes back without an ad.</summary>
    NoFill,

    /// <summary>Every load fails.</summary>
    LoadError,

    /// <summary>Ads load but cannot be drawn when shown.</summary>
    RenderError,
}
