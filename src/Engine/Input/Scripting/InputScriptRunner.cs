using System.Numerics;

namespace Tellumo.Engine;

/// <summary>
/// Plays an input script into <see cref="EngineLoop.input"/> as finger 0 (and finger 1 for a pinch) and
/// the keyboard, across scene changes. A gesture that is still running holds back the commands after it.
/// </summary>
public sealed class InputScriptRunner : Behaviour
{
    private const int Finger = 0;
    private const int SecondFinger = 1;

    private readonly Queue<InputScriptCommand> commands = new();
    private readonly List<Graphic> drawOrder = [];
    private InputScriptCommand? gesture;
    private double gestureStart;
    private bool releaseNextFrame;
    private bool releaseSecondFinger;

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

    public bool isFinished => commands.Count == 0 && gesture is null && !releaseNextFrame;

    protected internal override void Update()
    {
        var input = EngineLoop.input;
        if (releaseNextFrame)
        {
            input.TouchUp(Finger);
            if (releaseSecondFinger)
            {
                input.TouchUp(SecondFinger);
            }

            releaseNextFrame = false;
            releaseSecondFinger = false;
            return;
        }

        if (gesture is not null)
        {
            var progress = (float)(gesture.duration <= 0 ? 1.0 : Math.Min(1.0, (Time.time - gestureStart) / gesture.duration));
            Move(input, gesture, progress);
            if (progress >= 1f)
            {
                releaseSecondFinger = gesture.action == InputScriptAction.Pinch;
                gesture = null;
                releaseNextFrame = true;
            }

            return;
        }

        while (commands.TryPeek(out var next) && next.time <= Time.time && gesture is null && !releaseNextFrame)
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
                gesture = command;
                gestureStart = Time.time;
                break;
            case InputScriptAction.Pinch:
                var (first, second) = PinchFingers(command, 0f);
                input.TouchDown(Finger, first);
                input.TouchDown(SecondFinger, second);
                gesture = command;
                gestureStart = Time.time;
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

    private static void Move(InputInjector input, InputScriptCommand command, float progress)
    {
        if (command.action == InputScriptAction.Pinch)
        {
            var (first, second) = PinchFingers(command, progress);
            input.TouchMove(Finger, first);
            input.TouchMove(SecondFinger, second);
        }
        else
        {
            input.TouchMove(Finger, ToScreen(Vector2.Lerp(command.from, command.to, progress)));
        }
    }

    /// <summary>A pinch's fingers, level either side of its centre, the given share of the way from their first spread to their last.</summary>
    private static (Vector2 First, Vector2 Second) PinchFingers(InputScriptCommand pinch, float progress)
    {
        var half = new Vector2(float.Lerp(pinch.apartFrom, pinch.apartTo, progress) / 2f, 0f);
        return (ToScreen(pinch.from - half), ToScreen(pinch.from + half));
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
        GameObject? found = null;
        for (var i = drawOrder.Count - 1; i >= 0 && found is null; i--)
        {
            var graphic = drawOrder[i];
            if (graphic.gameObject.name == nameOrLabel || (graphic is Text label && label.text == nameOrLabel))
            {
                found = graphic.gameObject;
            }
        }

        // The runner outlives scenes; the elements of one it has left must not stay reachable from here.
        drawOrder.Clear();
        return found;
    }
}
