/*
 * Shows permission questions one at a time and, separately, a settings page with a toggle per
 * permission. Ask queues a question and shows it at once if no dialog is up; each dialog button
 * closes its dialog, passes on the result and moves to the next question. The settings page
 * bypasses that queue: its toggles report each change as it is made, and its Back button only
 * closes the page. Nothing is stored here, as answers leave through the callbacks.
 */
using System.Numerics;
using Tellumo.App.Platform;
using Tellumo.Engine;
using Velmora;

namespace Tellumo.Platform.Desktop.Permissions;

/// <summary>
/// The phone's permission dialog and the application's settings page, drawn in the window on a canvas
/// above every screen that survives scene changes, in the language <paramref name="language"/> gives when
/// each is shown. Questions asked while one is open wait their turn.
/// </summary>
public sealed class PermissionPrompt(Func<Global.Language> language) : IPermissionPrompt
{
    /// <summary>Above every canvas the application draws.</summary>
    public const int SortingOrder = 1000;

    /// <summary>
    /// Questions not yet shown, oldest first; the one on screen has already been taken out.
    /// </summary>
    private readonly Queue<(string Permission, Action<PermissionResult> Answered)> waiting = new();
    /// <summary>
    /// The overlay of the question on screen, or null when there is none; the settings page is not
    /// recorded here.
    /// </summary>
    private GameObject? open;

    public void Ask(string permission, Action<PermissionResult> answered)
    {
        waiting.Enqueue((permission, answered));
        // Asks whether the object is alive rather than merely set, so a dialog destroyed by other
        // means does not hold up the queue.
        if (!EngineObject.IsAlive(open))
        {
            AskNext();
        }
    }

    public void ShowSettings(IReadOnlyList<string> permissions, Func<string, bool> isGranted, Action<string, bool> setGranted, Action closed)
    {
        var (overlay, root) = Overlay("PermissionSettings", Color.FromBytes(236, 240, 246, 255));
        var page = UiBuilder.Card(root, "Page", Vector2.Zero, new Vector2(820f, 560f), Color.white);
        UiBuilder.Card(page, "Bar", new Vector2(0f, 240f), new Vector2(820f, 80f), Color.FromBytes(60, 120, 200, 255)).raycastTarget = false;
        UiBuilder.LabelAt(page, "Title", Pick("应用权限 · 小喇叭", "App permissions · Tellumo"), 34f, Color.white, new Vector2(0f, 240f), new Vector2(700f, 70f));
        for (var i = 0; i < permissions.Count; i++)
        {
            // Declared inside the loop so that each toggle's callback keeps its own permission.
            var permission = permissions[i];
            // Offsets run from the page's centre, upwards positive: the first row is at 110, the
            // second at 0, the third at -110. A fourth, at -220, would run into the Back button at
            // -200.
            var y = 110f - (i * 110f);
            UiBuilder.LabelAt(page, "Name " + permission, DisplayName(permission), 30f, ShellLook.Ink, new Vector2(-150f, y), new Vector2(400f, 80f), TextAnchor.MiddleLeft);
            Toggle(page, permission, new Vector2(230f, y), isGranted(permission), granted => setGranted(permission, granted));
        }

        UiBuilder.Button(page, "Back", Pick("返回", "Back"), Color.FromBytes(60, 120, 200, 255), new Vector2(0f, -200f), new Vector2(280f, 80f), () =>
        {
            // The page is gone before the caller is told, so whatever closing sets off does not
            // find it on screen.
            EngineObject.Destroy(overlay);
            closed();
        });
    }

    /// <summary>The permission's name as the settings page and the dialog show it.</summary>
    private string DisplayName(string permission) => permission switch
    {
        AndroidPermissions.Camera => Pick("相机", "Camera"),
        AndroidPermissions.Microphone => Pick("麦克风", "Microphone"),
        _ => permission,
    };

    /// <summary>
    /// Takes the oldest waiting question and builds its dialog, or clears the open dialog when none
    /// waits. The caller makes sure that no other dialog is up.
    /// </summary>
    private void AskNext()
    {
        if (!waiting.TryDequeue(out var question))
        {
            open = null;
            return;
        }

        var (overlay, root) = Overlay("PermissionDialog", ShellLook.Shade);
        open = overlay;
        var dialog = UiBuilder.Card(root, "Dialog", Vector2.Zero, new Vector2(640f, 460f), Color.white);
        var name = DisplayName(question.Permission);
        // English lowers the name inside the sentence, so "Camera" gives "use the camera?"; the
        // Chinese name goes in unchanged.
        UiBuilder.LabelAt(dialog, "Question", Pick($"要允许“小喇叭”使用{name}吗？", $"Allow Tellumo to use the {name.ToLowerInvariant()}?"), 32f, ShellLook.Ink, new Vector2(0f, 140f), new Vector2(560f, 120f));
        var blue = Color.FromBytes(60, 120, 200, 255);
        // The three buttons stand 90 apart and are 72 high, which leaves a gap of 18 between them.
        Answer(dialog, "Allow", Pick("允许", "Allow"), blue, 20f, PermissionResult.Granted);
        Answer(dialog, "Deny", Pick("拒绝", "Deny"), blue, -70f, PermissionResult.Denied);
        Answer(dialog, "DenyForever", Pick("拒绝，不再询问", "Deny, don't ask again"), Color.FromBytes(120, 128, 140, 255), -160f, PermissionResult.DeniedAndDontAskAgain);

        // Adds one button that ends this dialog with the given result. It captures this call's
        // overlay and question, so the result reaches the caller who asked even when others are
        // waiting.
        void Answer(Component parent, string buttonName, string caption, Color color, float y, PermissionResult result) =>
            UiBuilder.Button(parent, buttonName, caption, color, new Vector2(0f, y), new Vector2(480f, 72f), () =>
            {
                EngineObject.Destroy(overlay);
                open = null;
                question.Answered(result);
                AskNext();
            }, 28f);
    }

    /// <summary>A top canvas that survives scene changes, and the backdrop on it that keeps touches from the screen below.</summary>
    private static (GameObject Overlay, Image Backdrop) Overlay(string name, Color color)
    {
        var canvas = UiBuilder.Canvas(name, SortingOrder, ShellLook.ReferenceResolution);
        // A scene change no longer removes the canvas, so the buttons that close a dialog or page
        // must destroy it themselves.
        EngineObject.DontDestroyOnLoad(canvas.gameObject);
        return (canvas.gameObject, UiBuilder.Backdrop(canvas, "Backdrop", color));
    }

    /// <summary>
    /// The language is asked for at each call, and every language but CN gets the English text.
    /// </summary>
    private string Pick(string chinese, string english) => language() == Global.Language.CN ? chinese : english;

    /// <summary>
    /// The parameter holds the toggle's state from here on: the click handler and Show share it,
    /// and the stored answer is not read again while the page is open.
    /// </summary>
    private void Toggle(Component parent, string permission, Vector2 position, bool on, Action<bool> changed)
    {
        var track = UiBuilder.Card(parent, "Toggle " + permission, position, new Vector2(200f, 70f), Color.white);
        var caption = UiBuilder.Label(track, "Label", "", 26f, Color.white);
        void Show()
        {
            track.color = on ? ShellLook.Leaf : Color.FromBytes(170, 176, 186, 255);
            caption.text = on ? Pick("已允许", "Allowed") : Pick("已拒绝", "Denied");
        }

        // The caption is created empty, so the first state has to be drawn before any click.
        Show();
        track.gameObject.AddComponent<Button>().onClick.AddListener(() =>
        {
            on = !on;
            Show();
            changed(on);
        });
    }
}
