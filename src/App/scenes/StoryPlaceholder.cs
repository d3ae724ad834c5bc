using Tellumo.App.Platform;
using Tellumo.Engine;

namespace Velmora;

/// <summary>Stands in for the stage until it is built: asks for the camera and microphone the way the stage will.</summary>
public sealed class StoryPlaceholder : Behaviour
{
    public PermissionPanel? permissionPanel;

    public Text? status;

    protected override void Start()
    {
        string[] missing = [.. new[] { AndroidPermissions.Camera, AndroidPermissions.Microphone }.Where(p => !PlatformServices.Permissions.IsGranted(p))];
        if (missing.Length == 0 || permissionPanel is null)
        {
            Ready();
            return;
        }

        permissionPanel.onRightsAction = Ready;
        permissionPanel.Set(missing);
    }

    private void Ready()
    {
        if (status is not null)
        {
            status.text = UiParts.Pick("舞台马上就来啦！", "The story stage is on its way!");
        }
    }
}
