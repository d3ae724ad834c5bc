using Tellumo.Engine;

namespace Velmora;

/// <summary>The first thing the process runs, so no engine splash ever stands before the application's own splash video.</summary>
public static class SkipSplash
{
    /// <summary>The desktop engine has no splash screen of its own, so there is nothing to stop; the hook stays so start-up reads the same everywhere.</summary>
    public static void BeforeSplashScreen() => Log.Info("[SkipSplash] no engine splash to stop");
}
