using Tellumo.Engine;
using Velmora;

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

    static PlatformServices() => EngineLoop.ResetHooks += Reset;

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

    /// <summary>Creates the speech recogniser library object, given the child's language; without one, recognition never starts.</summary>
    public static Func<Global.Language, IVoiceUtils>? VoiceUtilsFactory { get; set; }

    /// <summary>The credential the recogniser library is initialised with; a deployment setting, never logged.</summary>
    public static string AsrApiKey { get; set; } = "";

    /// <summary>Creates the ad service; called only when the advertising facade's gates let it start, and without one there are no ads.</summary>
    public static Func<IAdService>? AdServiceFactory { get; set; }

    /// <summary>The letter-card recogniser; without one, frames handed to the letter detector are dropped.</summary>
    public static ILetterRecognizer? LetterRecognizer { get; set; }

    /// <summary>The camera picture letter cards are read from; without one, no frame reaches the recogniser.</summary>
    public static ICameraPicture? CameraPicture { get; set; }

    /// <summary>A fresh engine starts with no services installed.</summary>
    private static void Reset()
    {
        permissions = null;
        opener = null;
        toast = null;
        arLayer = null;
        vendorAr = null;
        networkProbe = null;
        VoiceUtilsFactory = null;
        AsrApiKey = "";
        AdServiceFactory = null;
        LetterRecognizer = null;
        CameraPicture = null;
    }

    private static InvalidOperationException NotInstalled(string name) =>
        new($"The platform service {name} has not been installed by the host.");
}
