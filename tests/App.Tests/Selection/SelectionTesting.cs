using System.Numerics;
using Tellumo.App.Tests.Shell;
using Tellumo.Engine;
using Tellumo.Testing;
using Velmora;

namespace Tellumo.App.Tests.Selection;


/// <summary>Opens a selection screen with a catalogue already in memory and drives it with injected drags.</summary>
internal static class SelectionTesting
{
    /// <summary>Loads the layout the window calls for; the catalogue in memory arrives after one second.</summary>
    public static StorySelectScene OpenScreen(HeadlessHost host, bool phone, List<Content>? catalogue = null, (int Width, int Height)? window = null)
    {
        App.Platform.PlatformServices.Permissions = new FakePermissions();
        App.Platform.PlatformServices.Toast = new FakeToast();
        var (width, height) = window ?? (phone ? (720, 1280) : (1280, 720));
        Screen.SetSize(width, height);
        Preferences.SetInt("SHOW_PRIVACY", 0);
        ContentCatalogue.contents = catalogue ?? [];
        Scenes.RegisterAll();
        SceneManager.LoadSceneNow(SceneNames.Selection);
        host.AdvanceBy(1.2f);
        return GameObject.Find("Background")!.GetComponent<StorySelectScene>()!;
    }

    /// <summary>Presses at <paramref name="from"/> and moves to <paramref name="to"/> in equal steps, a frame each; the finger stays down.</summary>
    public static void DragHold(HeadlessHost host, Vector2 from, Vector2 to, int steps)
    {
        host.input.TouchDown(0, from);
        host.Step();
        for (var i = 1; i <= steps; i++)
        {
            host.input.TouchMove(0, Vector2.Lerp(from, to, i / (float)steps));
            host.Step();
        }
    }

    public static void Release(HeadlessHost host)
    {
        host.input.TouchUp(0);
        host.Step();
    }
}
