/*
 * Turns life-cycle callbacks and plain calls into text entries that tests compare in order. Each
 * entry is the label, a dot and the moment's name, with any argument in brackets, so changing a
 * string here breaks the tests that expect it.
 */
using System.Collections;
using Tellumo.Engine;

namespace Tellumo.Engine.Tests.Core;

/// <summary>A behaviour that writes each moment it hears into a shared list.</summary>
internal sealed class Recorder : Behaviour
{
    /// <summary>
    /// Each recorder starts with its own list; the field can be replaced, and label then tells
    /// several writers apart.
    /// </summary>
    public List<string> events = [];

    /// <summary>
    /// Read at each event. Awake and OnEnable run inside AddComponent on an active object, so a
    /// label set afterwards misses those two.
    /// </summary>
    public string label = "r";

    protected internal override void Awake() => events.Add($"{label}.Awake");

    protected internal override void OnEnable() => events.Add($"{label}.OnEnable");

    protected internal override void Start() => events.Add($"{label}.Start");

    protected internal override void Update() => events.Add($"{label}.Update");

    protected internal override void FixedUpdate() => events.Add($"{label}.FixedUpdate");

    protected internal override void LateUpdate() => events.Add($"{label}.LateUpdate");

    protected internal override void OnDisable() => events.Add($"{label}.OnDisable");

    protected internal override void OnDestroy() => events.Add($"{label}.OnDestroy");

    /// <summary>
    /// A bool formats as "True" or "False" with a capital letter, which expected strings must
    /// match.
    /// </summary>
    protected internal override void OnApplicationPause(bool paused) => events.Add($"{label}.Pause({paused})");

    protected internal override void OnApplicationQuit() => events.Add($"{label}.Quit");

    public void Ping() => events.Add($"{label}.Ping");

    public void Say(string word) => events.Add($"{label}.Say({word})");

    public void Count(int n) => events.Add($"{label}.Count({n})");

    /// <summary>
    /// Logs on both sides of one yield: the first entry appears inside StartCoroutine, the second
    /// on the next frame.
    /// </summary>
    public IEnumerator Twice()
    {
        events.Add($"{label}.Twice1");
        yield return null;
        events.Add($"{label}.Twice2");
    }
}
