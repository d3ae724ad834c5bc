/*
 * Turns the start of a touch into a microphone request and handles the answer in a callback, which
 * logs it and may open the settings page.
 */
using Tellumo.App.Platform;
using Tellumo.Engine;

namespace Velmora;

/// <summary>A test bench for the permission facility: every press of the primary pointer asks for the microphone.</summary>
public sealed class AndroidRuntimePermissionsExample : Behaviour
{
    protected override void Update()
    {
        // The count is tested first because GetTouch(0) needs a touch to exist. Began limits a
        // held finger to one request instead of one per frame.
        if (Input.touchCount == 0 || Input.GetTouch(0).phase != TouchPhase.Began)
        {
            return;
        }

        PlatformServices.Permissions.Request(AndroidPermissions.Microphone, result =>
        {
            switch (result)
            {
                case PermissionResult.Granted:
                    Log.Info("AndroidRuntimePermissionsExample::权限已开启");
                    break;
                case PermissionResult.Denied:
                    Log.Info("AndroidRuntimePermissionsExample::权限被拒绝");
                    break;
                // The user will not be asked again, so only the settings page can still grant the
                // permission.
                default:
                    Log.Info("AndroidRuntimePermissionsExample::权限被拒绝且不再询问");
                    PlatformServices.Permissions.OpenSettings();
                    break;
            }
        });
    }
}
