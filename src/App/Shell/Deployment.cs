using System.Diagnostics.CodeAnalysis;
using Tellumo.Engine;

namespace Velmora;

/// <summary>Deployment settings the shell needs beyond <see cref="Global"/>; the host fills them from its settings before the first scene.</summary>
public static class Deployment
{
    /// <summary>The address the settings panel's feedback mail goes to.</summary>
    public static string feedbackAddress;

    /// <summary>Where the AR services installer is downloaded from.</summary>
    public static string installerHost;

    static Deployment()
    {
        Reset();
        EngineLoop.ResetHooks += Reset;
    }

    [MemberNotNull(nameof(feedbackAddress), nameof(installerHost))]
    private static void Reset()
    {
        feedbackAddress = "feedback@tellumo.example";
        installerHost = "https://appgallery.huawei.com/";
    }
}
