using System.Numerics;
using Tellumo.App.Platform;
using Tellumo.Engine;

namespace Tellumo.App.Tests.Shell;

/// <summary>A permission facility whose answers the test sets; requests answer at once with the current state.</summary>
internal sealed class FakePermissions : IRuntimePermissions
{
    public Dictionary<string, PermissionResult> answers { get; } = [];

    public List<string> requested { get; } = [];

    public int settingsOpened { get; private set; }

    public bool IsGranted(string permission) => answers.GetValueOrDefault(permission, PermissionResult.Denied) == PermissionResult.Granted;

    public void Request(string permission, Action<PermissionResult> answered)
    {
        requested.Add(permission);
        answered(answers.GetValueOrDefault(permission, PermissionResult.Denied));
    }

    public void OpenSettings() => settingsOpened++;
}

internal sealed class FakeOpener : IExternalOpener
{
    public List<string> opened { get; } = [];

    /// <summary>False makes it a system without a program for the address.</summary>
    public bool opens { get; set; } = true;

    public bool Open(string uri)
    {
        opened.Add(uri);
        return opens;
    }
}

internal sealed class FakeToast : IToast
{
    public List<string> shown { get; } = [];

    public void Show(string text) => shown.Add(text);
}

internal static class ShellTesting
{
    /// <summary>Presses and lifts finger 0 on the centre of the object's rectangle, a frame each.</summary>
    public static void Tap(this HeadlessHost host, GameObject target)
    {
        var point = RectTransform.Of(target).screenRect.center;
        host.input.TouchDown(0, point);
        host.Step();
        host.input.TouchUp(0);
        host.Step();
    }

    public static void Tap(this HeadlessHost host, Vector2 point)
    {
        host.input.TouchDown(0, point);
        host.Step();
        host.input.TouchUp(0);
        host.Step();
    }

    /// <summary>An object by name, or by a name and a path of children below it; inactive ones too.</summary>
    public static GameObject Find(string path)
    {
        var slash = path.IndexOf('/');
        var first = GameObject.FindIncludingInactive(slash < 0 ? path : path[..slash]);
        var found = slash < 0 ? first : first?.transform.Find(path[(slash + 1)..])?.gameObject;
        return found ?? throw new InvalidOperationException($"no object {path}");
    }
}
