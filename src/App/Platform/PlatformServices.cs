namespace Tellumo.App.Platform;

/// <summary>
/// The platform services the application uses, installed once by the host before the first scene
/// (the desktop stand-ins in the program, fakes or the same stand-ins in tests).
/// </summary>
public static class PlatformServices
{
    private static IRuntimePermissions? permissions;
    private static IExternalOpener? opener;
    private static IToast? toast;
    private static IArLayer? arLayer;
    private static IVendorArSdk? vendorAr;
    private static INetworkProbe? networkProbe;

    public static IRuntimePermissions Permissions
    {
        get => permissions ?? throw NotInstalled(nameof(Permissions));
        set => permissions = value;
    }

    public static IExternalOpener Opener
    {
        get => opener ?? throw NotInstalled(nameof(Opener));
        set => opener = value;
    }

    public static IToast Toast
    {
        get => toast ?? throw NotInstalled(nameof(Toast));
        set => toast = value;
    }

    /// <summary>The engine's AR layer (the rig used on devices without the vendor engine).</summary>
    public static IArLayer ArLayer
    {
        get => arLayer ?? throw NotInstalled(nameof(ArLayer));
        set => arLayer = value;
    }

    /// <summary>The vendor AR engine (the rig used on the vendor's devices).</summary>
    public static IVendorArSdk VendorAr
    {
        get => vendorAr ?? throw NotInstalled(nameof(VendorAr));
        set => vendorAr = value;
    }

    public static INetworkProbe NetworkProbe
    {
        get => networkProbe ?? throw NotInstalled(nameof(NetworkProbe));
        set => networkProbe = value;
    }

    /// <summary>Creates the speech recogniser library object; without one, recognition never starts.</summary>
    public static Func<IVoiceUtils>? VoiceUtilsFactory { get; set; }

    /// <summary>The credential the recogniser library is initialised with; a deployment setting, never logged.</summary>
    public static string AsrApiKey { get; set; } = "";

    private static InvalidOperationException NotInstalled(string name) =>
        new($"The platform service {name} has not been installed by the host.");
}
