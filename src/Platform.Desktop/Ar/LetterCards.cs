using System.Numerics;
using Tellumo.Engine;
using Tellumo.Engine.Media;

namespace Tellumo.Platform.Desktop.Ar;

/// <summary>
/// The child's letter cards for the simulated room: a tray along the bottom of the window with A to Z and
/// a second set of vowels. A card dragged from the tray lands flat on the table under the pointer; a card
/// on the table is dragged to move it, turned with the mouse wheel or Q and E while held, and put back by dropping it on the
/// tray. The cards lie on the camera picture's layer, so the letter recogniser sees them.
/// </summary>
public sealed class LetterCards : Behaviour
{
    public const string Letters = "ABCDEFGHIJKLMNOPQRSTUVWXYZAEIOU";
    public const string FacePath = "Letters/Cards/";

    /// <summary>Side of a card in metres: a big card for small hands.</summary>
    public const float Side = 0.12f;
    public const float TurnDegreesPerSecond = 90f;
    public const float TurnDegreesPerWheelNotch = 15f;
    public const int SlotPixels = 36;
    public const int SlotGap = 4;

    /// <summary>Each card lies this much above the one laid or moved before it, so that overlapping faces do not flicker through each other.</summary>
    public const float StackLift = 0.0002f;

    private static LetterCards? shown;

    private readonly List<GameObject> onTable = [];
    private GameObject? held;
    private Vector3 grabOffset;

    /// <summary>The tray's slots in window pixels, origin at the bottom left, in the order of <see cref="Letters"/>.</summary>
    public List<Rect> slots { get; } = [];

    public IReadOnlyList<GameObject> cards => onTable;

    /// <summary>A card is being dragged: the mouse wheel turns it instead of walking the phone.</summary>
    public bool holding => held is not null;

    /// <summary>The tray of this scene, if it has one.</summary>
    public static LetterCards? current => IsAlive(shown) ? shown : null;

    /// <summary>Puts the tray into the scene unless it is there already; true when it was put there now.</summary>
    public static bool Show()
    {
        if (IsAlive(shown))
        {
            return false;
        }

        shown = new GameObject("Letter cards").AddComponent<LetterCards>();
        return true;
    }

    /// <summary>Lays a card on the table at <paramref name="point"/> (on the table top), turned by <paramref name="degrees"/>.</summary>
    public GameObject Lay(char letter, Vector3 point, float degrees = 0f)
    {
        var card = Card(letter);
        card.transform.position = OnTable(point);
        card.transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathUtil.Deg2Rad);
        onTable.Add(card);
        Stack();
        return card;
    }

    protected override void Awake() => BuildTray();

    protected override void Update()
    {
        if (Input.touchCount == 0)
        {
            return;
        }

        var touch = Input.GetTouch(0);
        switch (touch.phase)
        {
            case TouchPhase.Began:
                Pick(touch.position);
                break;
            case TouchPhase.Moved or TouchPhase.Stationary when held is not null:
                if (TableUnder(touch.position) is { } point)
                {
                    held.transform.position = OnTable(point + grabOffset);
                    Stack();
                }

                var turn = (((Input.GetKey(KeyCode.Q) ? 1f : 0f) - (Input.GetKey(KeyCode.E) ? 1f : 0f)) * TurnDegreesPerSecond * Time.deltaTime)
                    + (Input.mouseScroll * TurnDegreesPerWheelNotch);
                held.transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, turn * MathUtil.Deg2Rad) * held.transform.rotation;
                break;
            case TouchPhase.Ended or TouchPhase.Canceled when held is not null:
                if (SlotAt(touch.position) >= 0 || TableUnder(touch.position) is null)
                {
                    onTable.Remove(held);
                    Destroy(held);
                }

                held = null;
                break;
        }
    }

    private void Pick(Vector2 pointer)
    {
        grabOffset = Vector3.Zero;
        var slot = SlotAt(pointer);
        if (slot >= 0)
        {
            // Out of sight under the tray until the pointer reaches the table.
            held = Lay(Letters[slot], TableUnder(pointer) ?? SimulatedRoom.table.center);
            return;
        }

        if (TableUnder(pointer) is not { } point)
        {
            return;
        }

        for (var i = onTable.Count - 1; i >= 0; i--)
        {
            var card = onTable[i].transform;
            var local = Vector3.Transform(point - card.position, Quaternion.Conjugate(card.rotation));
            if (MathF.Abs(local.X) <= Side / 2f && MathF.Abs(local.Z) <= Side / 2f)
            {
                held = onTable[i];
                grabOffset = card.position - point;
                onTable.RemoveAt(i);
                onTable.Add(held);
                Stack();
                return;
            }
        }
    }

    // The last card laid or picked up lies on top, as it is the first that a touch picks.
    private void Stack()
    {
        for (var i = 0; i < onTable.Count; i++)
        {
            var at = onTable[i].transform.position;
            onTable[i].transform.position = new Vector3(at.X, SimulatedRoom.table.center.Y + (i * StackLift), at.Z);
        }
    }

    private int SlotAt(Vector2 pointer) => slots.FindIndex(slot => slot.Contains(pointer));

    private static Vector3? TableUnder(Vector2 pointer)
    {
        if (SimulatedArWorld.RayThrough(pointer) is not { } ray || ray.direction.Y > -1e-4f)
        {
            return null;
        }

        var top = SimulatedRoom.table;
        var point = ray.origin + (ray.direction * ((top.center.Y - ray.origin.Y) / ray.direction.Y));
        return MathF.Abs(point.X - top.center.X) <= top.size.X / 2f && MathF.Abs(point.Z - top.center.Z) <= top.size.Y / 2f ? point : null;
    }

    // Kept whole on the table top.
    private static Vector3 OnTable(Vector3 point)
    {
        var top = SimulatedRoom.table;
        var half = (top.size / 2f) - new Vector2(Side / 2f);
        return new Vector3(Math.Clamp(point.X, top.center.X - half.X, top.center.X + half.X), top.center.Y, Math.Clamp(point.Z, top.center.Z - half.Y, top.center.Z + half.Y));
    }

    private static GameObject Card(char letter)
    {
        var card = new GameObject("Letter card " + letter) { layer = CameraPicture.Layer };
        var edge = Part(card, "Edge", PrimitiveType.Cube, new Vector3(0f, 0.0015f, 0f), new Vector3(Side + 0.006f, 0.003f, Side + 0.006f), Quaternion.Identity);
        edge.material.color = Color.FromBytes(90, 80, 72, 255);
        var face = Part(card, "Face", PrimitiveType.Quad, new Vector3(0f, 0.0032f, 0f), new Vector3(Side, Side, 1f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f));
        face.material.unlit = true;
        face.material.color = Color.white;
        face.material.mainTexture = Resources.Load<Texture2D>(FacePath + letter);
        return card;
    }

    private static MeshRenderer Part(GameObject card, string name, PrimitiveType shape, Vector3 position, Vector3 scale, Quaternion rotation)
    {
        var part = new GameObject(name) { layer = CameraPicture.Layer };
        part.transform.SetParent(card.transform, false);
        part.transform.localPosition = position;
        part.transform.localRotation = rotation;
        part.transform.localScale = scale;
        part.AddComponent<MeshFilter>().primitive = shape;
        return part.AddComponent<MeshRenderer>();
    }

    // As many slots a row as the window is wide, rows stacked from the bottom.
    private void BuildTray()
    {
        var canvas = UiBuilder.Canvas("Letter tray", 50);
        canvas.transform.SetParent(transform, false);
        var step = SlotPixels + SlotGap;
        var columns = Math.Max(1, (Screen.width - (2 * SlotGap)) / step);
        var rows = (Letters.Length + columns - 1) / columns;
        var band = UiBuilder.Element(canvas, "Tray", Vector2.Zero, new Vector2(Screen.width, (rows * step) + (2 * SlotGap)), Vector2.Zero).gameObject.AddComponent<Image>();
        band.color = new Color(0.13f, 0.16f, 0.32f, 0.6f);
        var left = (Screen.width - (Math.Min(columns, Letters.Length) * step) + SlotGap) / 2;
        for (var i = 0; i < Letters.Length; i++)
        {
            var position = new Vector2(left + (i % columns * step), SlotGap + ((rows - 1 - (i / columns)) * step));
            slots.Add(new Rect(position.X, position.Y, SlotPixels, SlotPixels));
            var image = UiBuilder.Element(band, "Slot " + Letters[i], position, new Vector2(SlotPixels), Vector2.Zero).gameObject.AddComponent<Image>();
            if (Resources.Load<Texture2D>(FacePath + Letters[i]) is { } texture)
            {
                image.sprite = Sprite.FromTexture(texture, texture.width, texture.height);
            }
        }
    }
}
