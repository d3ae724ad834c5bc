using System.Numerics;

namespace Tellumo.Engine;

/// <summary>
/// Plays an input script into <see cref="EngineLoop.input"/> as finger 0 and the keyboard, across
/// scene changes. A gesture that is still running holds back the commands after it.
/// </summary>
public sealed class InputScriptRunner : Behaviour
{
    private const int Finger = 0;

    private readonly Queue<InputScriptCommand> commands = new();
    private readonly List<Graphic> drawOrder = [];
    private InputScriptCommand? drag;
    private double dragStart;
    private bool releaseNextFrame;

    /// <summary>Saves the window as PNG at the given path; set by the host that draws.</summary>
    public Action<string>? screenshot { get; set; }

    /// <summary>Starts playing the commands on an object that survives scene changes.</summary>
    public static InputScriptRunner Play(IEnumerable<InputScriptCommand> script, Action<string>? screenshot)
    {
        var go = new GameObject("InputScript");
        DontDestroyOnLoad(go);
        var runner = go.AddComponent<InputScriptRunner>();
        runner.screenshot = screenshot;
        foreach (var command in script)
        {
            runner.commands.Enqueue(command);
        }

        return runner;
    }

    public bool isFinished => commands.Count == 0 && drag is null && !releaseNextFrame;

    protected internal override void Update()
    {
        var input = EngineLoop.input;
        if (releaseNextFrame)
        {
            input.TouchUp(Finger);
            releaseNextFrame = false;
            return;
        }

        if (drag is not null)
        {
            var progress = drag.duration <= 0 ? 1.0 : Math.Min(1.0, (Time.time - dragStart) / drag.duration);
            input.TouchMove(Finger, ToScreen(Vector2.Lerp(drag.from, drag.to, (float)progress)));
            if (progress >= 1.0)
            {
                drag = null;
                releaseNextFrame = true;
            }

            return;
        }

        while (commands.TryPeek(out var next) && next.time <= Time.time && drag is null && !releaseNextFrame)
        {
            Run(commands.Dequeue(), input);
        }
    }

    /// <summary>Script points have their origin at the window's top left; touches at its bottom left.</summary>
    private static Vector2 ToScreen(Vector2 windowPoint) => new(windowPoint.X, Screen.height - windowPoint.Y);

    private void Run(InputScriptCommand command, InputInjector input)
    {
        switch (command.action)
        {
            case InputScriptAction.Tap:
                Tap(input, ToScreen(command.from));
                break;
            case InputScriptAction.Drag:
                input.TouchDown(Finger, ToScreen(command.from));
                drag = command;
                dragStart = Time.time;
                break;
            case InputScriptAction.TapUi:
                if (FindElement(command.text) is { } element)
                {
                    Tap(input, RectTransform.Of(element).screenRect.center);
                }
                else
                {
                    Log.Warning($"[InputScript] line {command.line}: no active UI element is named or labelled \"{command.text}\"");
                }

                break;
            case InputScriptAction.Key:
                input.Press(command.key);
                break;
            case InputScriptAction.Type:
                input.Type(command.text);
                break;
            case InputScriptAction.Screenshot:
                if (screenshot is null)
                {
                    Log.Warning($"[InputScript] line {command.line}: this host takes no screenshots");
                }
                else
                {
                    screenshot(command.text);
                }

                break;
            case InputScriptAction.Quit:
                Application.Quit();
                break;
        }
    }

    private void Tap(InputInjector input, Vector2 position)
    {
        input.TouchDown(Finger, position);
        releaseNextFrame = true;
    }

    /// <summary>The topmost drawn element whose object name or label text is <paramref name="nameOrLabel"/>.</summary>
    private GameObject? FindElement(string nameOrLabel)
    {
        Canvas.GetDrawOrder(drawOrder);
        for (var i = drawOrder.Count - 1; i >= 0; i--)
        {
            var graphic = drawOrder[i];
            if (graphic.gameObject.name == nameOrLabel || (graphic is Text label && label.text == nameOrLabel))
            {
                return graphic.gameObject;
            }
        }

        return null;
    }
}
