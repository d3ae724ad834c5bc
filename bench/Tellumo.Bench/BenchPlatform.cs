/*
 * Replaces the process-wide PlatformServices with stubs that answer at once, so code that asks for
 * permissions or opens links runs unattended.
 */
using Tellumo.App.Platform;

namespace Tellumo.Bench;

/// <summary>Platform services for headless measurements: every permission granted, toasts and links dropped.</summary>
internal static class BenchPlatform
{
    public static void Install()
    {
        PlatformServices.Permissions = new Granted();
        PlatformServices.Toast = new Silent();
        PlatformServices.Opener = new Silent();
    }

    private sealed class Granted : IRuntimePermissions
    {
        public bool IsGranted(string permission) => true;

        /// <summary>
        /// Answers inside the call, so the callback has already run when Request returns.
        /// </summary>
        public void Request(string permission, Action<PermissionResult> answered) => answered(PermissionResult.Granted);

        public void OpenSettings()
        {
        }
    }

    private sealed class Silent : IToast, IExternalOpener
    {
        public void Show(string text)
        {
        }

        /// <summary>
        /// Reports success although nothing was opened, so callers follow their success path.
        /// </summary>
        public bool Open(string uri) => true;
    }
}
