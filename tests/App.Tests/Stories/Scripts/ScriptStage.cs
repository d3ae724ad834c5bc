using System.Numerics;
using Tellumo.Engine;
using Tellumo.Engine.Media;

namespace Tellumo.App.Tests.Stories.Scripts;

/// <summary>
/// A story model for scene-script tests on the headless host: an animator with the parameters the
/// scripts set, overlays with labels, and touchable things (a collider on a physics body, with a
/// sound) in a grid in front of the main camera, touched through injected fingers.
/// </summary>
internal sealed class ScriptStage : IDisposable
{
    public readonly HeadlessHost host = new();
    public readonly Camera camera;
    public readonly GameObject model = new("Model");
    public readonly Animator animator;
    private readonly Dictionary<string, GameObject> things = [];
    private Canvas? canvas;

    public ScriptStage(params string[] things)
    {
        camera = new GameObject("Camera") { tag = "MainCamera" }.AddComponent<Camera>();
        camera.transform.position = new Vector3(0f, 0f, 6f);
        animator = AddAnimator(model);
        foreach (var name in things)
        {
            Thing(name);
        }
    }

    public bool next => animator.GetBool("Next");

    public int result => animator.GetInteger("Result");

    public int dir => animator.GetInteger("Dir");

    public void Dispose() => host.Dispose();

    public static Animator AddAnimator(GameObject owner)
    {
        var animator = owner.AddComponent<Animator>();
        animator.runtimeAnimatorController = new AnimatorController
        {
            parameters =
            [
                new AnimatorControllerParameter { name = "Next", type = AnimatorControllerParameterType.Bool },
                new AnimatorControllerParameter { name = "Result", type = AnimatorControllerParameterType.Int },
                new AnimatorControllerParameter { name = "Dir", type = AnimatorControllerParameterType.Int },
                .. "STAR".Select(letter => new AnimatorControllerParameter { name = letter.ToString(), type = AnimatorControllerParameterType.Bool }),
            ],
            entry = "Wait",
            states = [new AnimatorState { name = "Wait" }],
        };
        return animator;
    }

    /// <summary>A hidden-at-start overlay of the model with a label among its children.</summary>
    public GameObject Overlay(string name = "Gesture", string text = "hint")
    {
        var overlay = Child(model, name);
        Child(overlay, "Label").AddComponent<Text>().text = text;
        return overlay;
    }

    public static string Label(GameObject overlay) => overlay.GetComponentInChildren<Text>(includeInactive: true)!.text;

    /// <summary>A touchable thing: a body named <paramref name="name"/>, its collider on a child named <paramref name="collider"/> when given.</summary>
    public GameObject Thing(string name, string? collider = null)
    {
        var slot = things.Count;
        var thing = Child(model, name);
        thing.transform.position = new Vector3(-3f + (slot % 8 * 0.85f), 1f - (slot / 8 * 1f), 0f);
        thing.AddComponent<PhysicsBody>();
        var shape = collider is null ? thing : Child(thing, collider);
        shape.AddComponent<BoxCollider>().size = new Vector3(0.5f);
        var source = Child(thing, "Sound").AddComponent<AudioSource>();
        source.playOnAwake = false;
        source.clip = AudioClip.Create(name, 4410, 1, 44100);
        things[name] = thing;
        return thing;
    }

    public static GameObject Child(GameObject parent, string name)
    {
        var child = new GameObject(name);
        child.transform.SetParent(parent.transform, false);
        return child;
    }

    public bool Sounded(string name) => things[name].GetComponentInChildren<AudioSource>()!.isPlaying;

    public Vector2 OnScreen(string name)
    {
        var p = camera.WorldToScreenPoint(things[name].transform.position);
        return new Vector2(p.X, p.Y);
    }

    public static Vector2 ScreenOf(Vector3 world, Camera camera)
    {
        var p = camera.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    public void Tap(string name) => Tap(OnScreen(name));

    public void Tap(Vector2 at)
    {
        host.input.TouchDown(0, at);
        host.Step();
        host.input.TouchUp(0);
        host.Step();
    }

    public void Tap(params string[] names)
    {
        foreach (var name in names)
        {
            Tap(name);
        }
    }

    /// <summary>A tap on the thing while a second finger rests elsewhere on the screen.</summary>
    public void TapWithSecondFinger(string name)
    {
        host.input.TouchDown(1, new Vector2(5f, 5f));
        host.Step();
        host.input.TouchDown(0, OnScreen(name));
        host.Step();
        host.input.TouchUp(0);
        host.Step();
        host.input.TouchUp(1);
        host.Step();
    }

    /// <summary>A tap on the thing through a button lying over it on the screen.</summary>
    public void TapThroughButton(string name)
    {
        canvas ??= UiBuilder.Canvas("Interface");
        var at = OnScreen(name);
        var button = UiBuilder.Element(canvas, "Button", at - new Vector2(30f), new Vector2(60f), anchor: Vector2.Zero).gameObject;
        button.AddComponent<Image>();
        Tap(at);
        EngineObject.Destroy(button);
        host.Step();
    }

    /// <summary>A finger going down at <paramref name="from"/>, moving to <paramref name="to"/> and lifting there.</summary>
    public void Swipe(Vector2 from, Vector2 to, bool startOnButton = false)
    {
        GameObject? button = null;
        if (startOnButton)
        {
            canvas ??= UiBuilder.Canvas("Interface");
            button = UiBuilder.Element(canvas, "Button", from - new Vector2(30f), new Vector2(60f), anchor: Vector2.Zero).gameObject;
            button.AddComponent<Image>();
        }

        host.input.TouchDown(0, from);
        host.Step();
        host.input.TouchMove(0, (from + to) / 2f);
        host.Step();
        host.input.TouchMove(0, to);
        host.Step();
        host.input.TouchUp(0);
        host.Step();
        if (button is not null)
        {
            EngineObject.Destroy(button);
            host.Step();
        }
    }
}
