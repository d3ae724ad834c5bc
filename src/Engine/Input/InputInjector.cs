/*
 * Touch, key, text and mouse calls only collect input; it shows when Commit runs, which
 * EngineLoop.RunFrame calls before the AfterInput systems. Commit passes last frame's held-back
 * events and then the queue through Apply, which updates the fingers and held keys, and afterwards
 * builds Input.Touches from the fingers. An event that would change a finger's or key's state
 * twice in one frame waits for the next Commit. The queue's lock also guards the mouse fields,
 * typed has its own, and the remaining state is used without a lock.
 */
using System.Numerics;
using System.Text;

namespace Tellumo.Engine;

/// <summary>
/// Queues touches, keys and typed text for the engine. Each finger and key shows one phase per frame:
/// a press and release queued for the same frame show as Began (down) this frame and Ended (up) the next.
/// </summary>
public sealed class InputInjector
{
    private readonly Queue<Event> queue = new();
    /// <summary>
    /// Once one event of a finger is held back, its later ones must wait behind it, or a second
    /// press could overtake the release before it.
    /// </summary>
    private readonly HashSet<int> blockedFingers = [];
    private readonly HashSet<KeyCode> blockedKeys = [];
    private Queue<Event> current = new();
    /// <summary>
    /// Swaps roles with current at each Commit, so Apply drains one queue while Defer fills the
    /// other. Deferring into the queue being drained would keep Commit's loop from ending.
    /// </summary>
    private Queue<Event> deferred = new();
    private readonly Dictionary<int, Finger> fingers = [];
    private readonly StringBuilder typed = new();
    private readonly List<int> finished = [];
    private readonly HashSet<int> changedFingers = [];
    private readonly HashSet<KeyCode> changedKeys = [];
    private Vector2 mouseDelta;
    private float mouseScroll;
    private bool mouseRight;

    public void TouchDown(int fingerId, Vector2 position) => Enqueue(new Event(EventKind.Down, fingerId, position, KeyCode.None));

    public void TouchMove(int fingerId, Vector2 position) => Enqueue(new Event(EventKind.Move, fingerId, position, KeyCode.None));

    /// <summary>
    /// The default position is not read: the ending touch reports the finger's last position.
    /// </summary>
    public void TouchUp(int fingerId) => Enqueue(new Event(EventKind.Up, fingerId, default, KeyCode.None));

    public void TouchCancel(int fingerId) => Enqueue(new Event(EventKind.Cancel, fingerId, default, KeyCode.None));

    public void KeyDown(KeyCode key) => Enqueue(new Event(EventKind.KeyDown, 0, default, key));

    public void KeyUp(KeyCode key) => Enqueue(new Event(EventKind.KeyUp, 0, default, key));

    /// <summary>A key press and release.</summary>
    public void Press(KeyCode key)
    {
        // Commit normally holds the release over to the next frame. If the key is already held,
        // the press changes nothing and the release shows at once.
        KeyDown(key);
        KeyUp(key);
    }

    public void Type(string text)
    {
        lock (typed)
        {
            typed.Append(text);
        }
    }

    /// <summary>The mouse beside the touches: movement and wheel add up until the next frame, the button is its latest state.</summary>
    public void Mouse(Vector2 delta, bool rightButton, float scroll)
    {
        lock (queue)
        {
            mouseDelta += delta;
            mouseScroll += scroll;
            mouseRight = rightButton;
        }
    }

    /// <summary>
    /// Reflects the last Commit, not the queue: a finger just pressed does not count yet, and a
    /// lifted one still counts during the frame that shows it as Ended.
    /// </summary>
    public bool IsFingerDown(int fingerId) => fingers.ContainsKey(fingerId);

    /// <summary>Turns the queued events into this frame's input state.</summary>
    internal void Commit()
    {
        var touches = Input.Touches;
        touches.Clear();
        Input.Down.Clear();
        Input.Up.Clear();
        changedFingers.Clear();
        changedKeys.Clear();
        blockedFingers.Clear();
        blockedKeys.Clear();

        // Fingers that ended last frame must leave before events are applied, or a held-back press
        // of the same id would be dropped as a duplicate.
        foreach (var id in finished)
        {
            fingers.Remove(id);
        }

        finished.Clear();

        // Events held back last frame come first, then the new ones, each in order.
        (current, deferred) = (deferred, current);
        lock (queue)
        {
            while (queue.Count > 0)
            {
                current.Enqueue(queue.Dequeue());
            }

            Input.mouseDelta = mouseDelta;
            Input.mouseScroll = mouseScroll;
            Input.mouseRightButton = mouseRight;
            mouseDelta = Vector2.Zero;
            mouseScroll = 0f;
        }

        while (current.Count > 0)
        {
            Apply(current.Dequeue());
        }

        foreach (var (id, finger) in fingers)
        {
            // A phase set by Apply wins over movement: a press at (10, 10) and a move to (15, 10)
            // in one frame give Began with a delta of (5, 0). Clearing the phase below lets the
            // next frame choose Moved or Stationary.
            var phase = finger.phase ?? (finger.position != finger.previous ? TouchPhase.Moved : TouchPhase.Stationary);
            InsertSorted(touches, new Touch(id, finger.position, finger.position - finger.previous, phase));
            finger.previous = finger.position;
            finger.phase = null;
            if (phase is TouchPhase.Ended or TouchPhase.Canceled)
            {
                finished.Add(id);
            }
        }

        lock (typed)
        {
            Input.SetTyped(typed.Length == 0 ? "" : typed.ToString());
            typed.Clear();
        }
    }

    internal void Reset()
    {
        lock (queue)
        {
            queue.Clear();
            mouseDelta = Vector2.Zero;
            mouseScroll = 0f;
            mouseRight = false;
        }

        current.Clear();
        deferred.Clear();
        fingers.Clear();
        finished.Clear();
        lock (typed)
        {
            typed.Clear();
        }
    }

    private static void InsertSorted(List<Touch> touches, Touch touch)
    {
        // Searches back from the end to keep ids ascending: 1 inserted into 0, 2 passes the 2,
        // stops at the 0 and lands between them.
        var i = touches.Count;
        while (i > 0 && touches[i - 1].fingerId > touch.fingerId)
        {
            i--;
        }

        touches.Insert(i, touch);
    }

    private void Enqueue(Event e)
    {
        lock (queue)
        {
            queue.Enqueue(e);
        }
    }

    private void Defer(Event e)
    {
        deferred.Enqueue(e);
        if (e.kind is EventKind.KeyDown or EventKind.KeyUp)
        {
            blockedKeys.Add(e.key);
        }
        else
        {
            blockedFingers.Add(e.finger);
        }
    }

    private void Apply(Event e)
    {
        var isKey = e.kind is EventKind.KeyDown or EventKind.KeyUp;
        // Key events carry finger 0, so the kind must pick the set; otherwise a held-back key
        // would also stall finger 0.
        if (isKey ? blockedKeys.Contains(e.key) : blockedFingers.Contains(e.finger))
        {
            Defer(e);
            return;
        }

        switch (e.kind)
        {
            case EventKind.Down:
                if (fingers.ContainsKey(e.finger))
                {
                    // Two taps of one finger queued together take four frames: Began, Ended,
                    // Began, Ended. The second press meets the finger still ending and waits,
                    // while a press of a finger that is simply down is dropped.
                    if (changedFingers.Contains(e.finger) || IsEnding(fingers[e.finger]))
                    {
                        Defer(e);
                    }

                    return;
                }

                fingers[e.finger] = new Finger { position = e.position, previous = e.position, phase = TouchPhase.Began };
                changedFingers.Add(e.finger);
                break;
            case EventKind.Move:
                if (fingers.TryGetValue(e.finger, out var moving) && !IsEnding(moving))
                {
                    moving.position = e.position;
                }

                break;
            case EventKind.Up:
            case EventKind.Cancel:
                if (!fingers.TryGetValue(e.finger, out var lifting) || IsEnding(lifting))
                {
                    return;
                }

                if (changedFingers.Contains(e.finger))
                {
                    Defer(e);
                    return;
                }

                lifting.phase = e.kind == EventKind.Up ? TouchPhase.Ended : TouchPhase.Canceled;
                changedFingers.Add(e.finger);
                break;
            case EventKind.KeyDown:
            case EventKind.KeyUp:
                if (changedKeys.Contains(e.key))
                {
                    Defer(e);
                    return;
                }

                // Add and Remove return false when nothing changes, so a repeated press of a held
                // key reports nothing and leaves the key free to be released in the same frame.
                var changed = e.kind == EventKind.KeyDown ? Input.Held.Add(e.key) : Input.Held.Remove(e.key);
                if (changed)
                {
                    (e.kind == EventKind.KeyDown ? Input.Down : Input.Up).Add(e.key);
                    changedKeys.Add(e.key);
                }

                break;
        }
    }

    private static bool IsEnding(Finger f) => f.phase is TouchPhase.Ended or TouchPhase.Canceled;

    private enum EventKind
    {
        Down,
        Move,
        Up,
        Cancel,
        KeyDown,
        KeyUp,
    }

    private readonly record struct Event(EventKind kind, int finger, Vector2 position, KeyCode key);

    /// <summary>
    /// Being a class lets Commit update previous and phase through the reference while it walks the
    /// dictionary.
    /// </summary>
    private sealed class Finger
    {
        public Vector2 position;
        public Vector2 previous;
        public TouchPhase? phase;
    }
}
