/*
 * Lays out a furnished room from constants and builds it as engine objects under one root. Build
 * takes the centre and size of the rug, table and shelf from the static surface entries, so the
 * drawn furniture and the surfaces listed for detection move together; the floor and walls have
 * their own numbers. Builder makes the parts in two ways: large surfaces and mats get a baked
 * texture and an unlit material, while other parts get a plain colour. The same light list feeds
 * the bake and the scene's light components. The constructor is private, so a room comes only from
 * Build, and each call adds another one to the scene.
 */
using System.Numerics;
using Tellumo.Engine;

namespace Tellumo.Platform.Desktop.Ar;

/// <summary>
/// A child's room built from primitives: wooden floor, pastel walls with a window, a round rug, a low
/// table with a cup and crayons, a toy shelf with books and blocks, a ball and a lamp. Its horizontal
/// surfaces are what the simulated AR engines can find.
/// </summary>
public sealed class SimulatedRoom
{
    public const string RootName = "AR Room";

    /// <summary>
    /// The y of each centre is the height of the surface itself, not the middle of the object under
    /// it. The entry is smaller than the drawn floor: 3.6 against 4.2, which leaves a 0.3 margin
    /// outside it on each side.
    /// </summary>
    public static readonly RoomSurface floor = new("Floor", new Vector3(0f, 0f, -0.5f), new Vector2(3.6f, 3.6f));
    /// <summary>
    /// Takes the floor entry as an argument, so it must stay below it: static initialisers run in
    /// textual order, and the reference would otherwise still be null.
    /// </summary>
    public static readonly RoomSurface rug = new("Rug", new Vector3(-0.2f, 0.012f, 0.15f), new Vector2(1.3f, 1.0f), floor);
    public static readonly RoomSurface table = new("Table", new Vector3(0.15f, 0.5f, -0.55f), new Vector2(1.0f, 0.7f));
    public static readonly RoomSurface shelf = new("Shelf", new Vector3(-1.1f, 0.95f, -2.1f), new Vector2(1.1f, 0.32f));

    /// <summary>
    /// Must follow the four entries for the same reason, or the list would hold nulls.
    /// </summary>
    public static IReadOnlyList<RoomSurface> surfaces { get; } = [floor, rug, table, shelf];

    /// <summary>Warm daylight from the window and a soft lamp in the corner.</summary>
    public static IReadOnlyList<RoomLight> lights { get; } =
    [
        new(LightType.Directional, new Vector3(1.5f, 3f, -2f), Vector3.Zero, new Color(1f, 0.97f, 0.9f), 0.75f),
        new(LightType.Point, new Vector3(1.6f, 1.3f, -2.0f), new Vector3(1.6f, 0f, -2.0f), new Color(1f, 0.85f, 0.6f), 0.8f, 4.5f),
    ];

    private SimulatedRoom(GameObject root) => this.root = root;

    public GameObject root { get; }

    /// <summary>
    /// Asks the engine about the root, because this wrapper can outlive the scene object it points
    /// to.
    /// </summary>
    public bool isAlive => EngineObject.IsAlive(root);

    /// <summary>Builds the room into the active scene.</summary>
    public static SimulatedRoom Build()
    {
        var root = new GameObject(RootName) { layer = CameraPicture.Layer };
        // The ambient light is read once here and passed to the bake, so changing it later leaves
        // the finished textures as they are.
        var parts = new Builder(root.transform, new RoomLightmap(lights, RenderSettings.ambientLight));

        // Floor boards and walls: the large surfaces, their light baked in.
        parts.Surface("Floor", new Vector3(0f, 0f, -0.5f), Vector3.UnitX, -Vector3.UnitZ, new Vector2(4.2f, 4.2f), Color.FromBytes(214, 170, 120, 255));
        // Seven seams 0.6 apart, from x = -1.8 to 1.8. Each is 0.002 high and centred at 0.001, so
        // it rests on the floor and its top stays clear of the floor's plane.
        for (var i = -3; i <= 3; i++)
        {
            parts.Box("Board seam", new Vector3(i * 0.6f, 0.001f, -0.5f), new Vector3(0.012f, 0.002f, 4.2f), Color.FromBytes(190, 145, 100, 255));
        }

        // The two axes decide which way a wall faces, through their cross product: X × Y gives +Z
        // here, -Z × Y gives +X for the left wall and Z × Y gives -X for the right. Swapping the
        // sign of one axis would turn the wall away from the room.
        parts.Surface("Back wall", new Vector3(0f, 1.3f, -2.575f), Vector3.UnitX, Vector3.UnitY, new Vector2(4.2f, 2.6f), Color.FromBytes(250, 228, 196, 255));
        parts.Surface("Left wall", new Vector3(-2.075f, 1.3f, -0.5f), -Vector3.UnitZ, Vector3.UnitY, new Vector2(4.2f, 2.6f), Color.FromBytes(196, 226, 214, 255));
        parts.Surface("Right wall", new Vector3(2.075f, 1.3f, -0.5f), Vector3.UnitZ, Vector3.UnitY, new Vector2(4.2f, 2.6f), Color.FromBytes(196, 226, 214, 255));
        parts.Box("Skirting", new Vector3(0f, 0.05f, -2.57f), new Vector3(4.2f, 0.1f, 0.02f), Color.white);

        // A window with sky and a sun beyond it, and a paper star garland.
        parts.Box("Window frame", new Vector3(0.9f, 1.55f, -2.57f), new Vector3(1.1f, 0.85f, 0.03f), Color.white);
        parts.Box("Window sky", new Vector3(0.9f, 1.55f, -2.55f), new Vector3(0.96f, 0.72f, 0.01f), Color.FromBytes(150, 205, 245, 255), unlit: true);
        // The layers step towards the room so that none shares a front face: the frame ends at z =
        // -2.555, the sky at -2.545 and this bar at -2.54.
        parts.Box("Window bar", new Vector3(0.9f, 1.55f, -2.545f), new Vector3(0.04f, 0.72f, 0.01f), Color.white);
        parts.Shape("Sun", PrimitiveType.Sphere, new Vector3(1.15f, 1.75f, -2.548f), new Vector3(0.16f, 0.16f, 0.005f), Color.FromBytes(255, 224, 102, 255), unlit: true);
        Color[] stars = [Color.FromBytes(255, 120, 120, 255), Color.FromBytes(255, 200, 80, 255), Color.FromBytes(120, 200, 120, 255), Color.FromBytes(120, 160, 255, 255), Color.FromBytes(220, 130, 230, 255)];
        for (var i = 0; i < 9; i++)
        {
            var x = -1.8f + (i * 0.28f);
            // Half a sine wave makes the string sag: y is 2.15 at both ends (i = 0 and 8) and 2.03
            // in the middle (i = 4). The divisor 8 is the last index, so it must change with the
            // flag count.
            var y = 2.15f - (0.12f * MathF.Sin(i / 8f * MathF.PI));
            // There are nine flags and five colours, so the index wraps and flag 5 starts again
            // with the first colour. The 45 degree turn stands each square on its corner.
            parts.Shape("Garland flag", PrimitiveType.Cube, new Vector3(x, y, -2.56f), new Vector3(0.12f, 0.12f, 0.01f), stars[i % stars.Length], rotation: Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4f));
        }

        // Round rug with a ring.
        parts.Disc("Rug", rug.center, rug.size, 0.012f, Color.FromBytes(120, 180, 230, 255));
        // Each smaller disc has its top 0.002 above the one below (0.012, 0.014, 0.016), which
        // keeps the tops from lying in the same plane and flickering.
        parts.Disc("Rug ring", rug.center + new Vector3(0f, 0.002f, 0f), rug.size * 0.7f, 0.012f, Color.FromBytes(250, 250, 240, 255));
        parts.Disc("Rug centre", rug.center + new Vector3(0f, 0.004f, 0f), rug.size * 0.4f, 0.012f, Color.FromBytes(255, 170, 180, 255));

        // A low table for children, with a cup and crayons.
        var top = table.center;
        // Lowered by half the board's thickness so that its upper face lies exactly at the surface
        // height: centre 0.48, top 0.5.
        parts.Box("Table top", top - new Vector3(0f, 0.02f, 0f), new Vector3(table.size.X, 0.04f, table.size.Y), Color.FromBytes(255, 236, 200, 255));
        foreach (var (sx, sz) in new[] { (-1f, -1f), (1f, -1f), (-1f, 1f), (1f, 1f) })
        {
            // The signs pick the corner, and the 0.07 inset keeps the leg under the board: x is
            // 0.43 either side of the centre for a width of 1.0. With a height of 0.46 around y =
            // 0.25, the leg ends at 0.48, the board's underside.
            var leg = new Vector3(top.X + (sx * ((table.size.X / 2f) - 0.07f)), top.Y / 2f, top.Z + (sz * ((table.size.Y / 2f) - 0.07f)));
            parts.Shape("Table leg", PrimitiveType.Cylinder, leg, new Vector3(0.06f, top.Y - 0.04f, 0.06f), Color.FromBytes(240, 130, 110, 255));
        }

        parts.Shape("Cup", PrimitiveType.Cylinder, top + new Vector3(0.38f, 0.05f, -0.22f), new Vector3(0.07f, 0.1f, 0.07f), Color.FromBytes(110, 190, 140, 255));
        Color[] crayons = [Color.FromBytes(230, 70, 70, 255), Color.FromBytes(250, 200, 60, 255), Color.FromBytes(70, 130, 230, 255)];
        for (var i = 0; i < crayons.Length; i++)
        {
            parts.Box("Crayon", top + new Vector3(-0.38f + (i * 0.04f), 0.008f, 0.2f), new Vector3(0.014f, 0.014f, 0.11f), crayons[i]);
        }

        // A toy shelf against the back wall: two boards with books and blocks.
        var shelfWood = Color.FromBytes(245, 245, 240, 255);
        var s = shelf.center;
        parts.Box("Shelf top", s - new Vector3(0f, 0.015f, 0f), new Vector3(shelf.size.X, 0.03f, shelf.size.Y), shelfWood);
        parts.Box("Shelf middle", new Vector3(s.X, s.Y / 2f, s.Z), new Vector3(shelf.size.X, 0.03f, shelf.size.Y), shelfWood);
        parts.Box("Shelf back", new Vector3(s.X, s.Y / 2f, s.Z - (shelf.size.Y / 2f) + 0.01f), new Vector3(shelf.size.X, s.Y, 0.02f), Color.FromBytes(250, 205, 215, 255));
        parts.Box("Shelf side", new Vector3(s.X - (shelf.size.X / 2f), s.Y / 2f, s.Z), new Vector3(0.03f, s.Y, shelf.size.Y), shelfWood);
        parts.Box("Shelf side", new Vector3(s.X + (shelf.size.X / 2f), s.Y / 2f, s.Z), new Vector3(0.03f, s.Y, shelf.size.Y), shelfWood);
        Color[] books = [Color.FromBytes(240, 110, 90, 255), Color.FromBytes(90, 160, 230, 255), Color.FromBytes(250, 210, 80, 255), Color.FromBytes(140, 200, 120, 255), Color.FromBytes(190, 130, 220, 255)];
        for (var i = 0; i < books.Length; i++)
        {
            var height = 0.26f + (0.04f * (i % 2));
            // The middle board is 0.03 thick, so its upper face is 0.015 above s.Y / 2. Adding
            // half the book's own height puts books of 0.26 and 0.30 on the same base at 0.49.
            parts.Box("Book", new Vector3(s.X - 0.45f + (i * 0.06f), (s.Y / 2f) + 0.015f + (height / 2f), s.Z), new Vector3(0.05f, height, 0.22f), books[i]);
        }

        parts.Box("Block", new Vector3(s.X + 0.2f, 0.07f, s.Z), new Vector3(0.12f, 0.12f, 0.12f), Color.FromBytes(250, 150, 60, 255));
        parts.Box("Block", new Vector3(s.X + 0.36f, 0.07f, s.Z + 0.02f), new Vector3(0.12f, 0.12f, 0.12f), Color.FromBytes(80, 180, 220, 255));
        // Rests on the two blocks before it: their tops are at 0.13, this one spans 0.13 to 0.25,
        // and its x lies midway between theirs.
        parts.Box("Block", new Vector3(s.X + 0.28f, 0.19f, s.Z), new Vector3(0.12f, 0.12f, 0.12f), Color.FromBytes(240, 90, 120, 255));
        parts.Shape("Teddy body", PrimitiveType.Sphere, new Vector3(s.X + 0.3f, s.Y + 0.1f, s.Z), new Vector3(0.18f), Color.FromBytes(196, 140, 90, 255));
        parts.Shape("Teddy head", PrimitiveType.Sphere, new Vector3(s.X + 0.3f, s.Y + 0.24f, s.Z + 0.01f), new Vector3(0.13f), Color.FromBytes(206, 150, 100, 255));

        // A beach ball on the floor and a floor lamp in the corner.
        parts.Shape("Ball", PrimitiveType.Sphere, new Vector3(1.2f, 0.14f, 0.2f), new Vector3(0.28f), Color.FromBytes(255, 96, 96, 255));
        // Shares the ball's centre but is 0.005 wider and much flatter, so it breaks through the
        // ball only near the equator, as a band about 0.02 high.
        parts.Shape("Ball stripe", PrimitiveType.Sphere, new Vector3(1.2f, 0.14f, 0.2f), new Vector3(0.285f, 0.1f, 0.285f), Color.white);
        parts.Shape("Lamp stand", PrimitiveType.Cylinder, new Vector3(1.7f, 0.7f, -2.2f), new Vector3(0.04f, 1.4f, 0.04f), Color.FromBytes(120, 120, 130, 255));
        parts.Shape("Lamp shade", PrimitiveType.Cylinder, new Vector3(1.7f, 1.45f, -2.2f), new Vector3(0.36f, 0.26f, 0.36f), Color.FromBytes(255, 240, 200, 255), unlit: true);

        // These lights serve the parts with lit materials. Baked surfaces are unlit and already
        // carry the same lights in their textures, so they are not lit twice.
        foreach (var light in lights)
        {
            parts.Light(light);
        }

        return new SimulatedRoom(root);
    }

    /// <summary>Adds parts under the room's root.</summary>
    private sealed class Builder(Transform root, RoomLightmap lightmap)
    {
        public void Box(string name, Vector3 center, Vector3 size, Color color, bool unlit = false) =>
            Shape(name, PrimitiveType.Cube, center, size, color, unlit);

        /// <summary>
        /// Takes the full size wanted along each axis, also for cylinders: a table leg asked to be
        /// 0.46 high gets a y scale of 0.23. The renderer is returned so that Surface and Disc can
        /// put their baked texture on it.
        /// </summary>
        public MeshRenderer Shape(string name, PrimitiveType type, Vector3 center, Vector3 scale, Color color, bool unlit = false, Quaternion? rotation = null)
        {
            var go = new GameObject(name) { layer = CameraPicture.Layer };
            go.transform.SetParent(root, false);
            go.transform.position = center;
            go.transform.rotation = rotation ?? Quaternion.Identity;
            // The cylinder primitive is two units tall.
            go.transform.localScale = type == PrimitiveType.Cylinder ? scale with { Y = scale.Y / 2f } : scale;
            go.AddComponent<MeshFilter>().primitive = type;
            var renderer = go.AddComponent<MeshRenderer>();
            renderer.material.color = color;
            renderer.material.unlit = unlit;
            return renderer;
        }

        /// <summary>A flat, baked surface facing <paramref name="right"/> × <paramref name="up"/>; texture rows run down <paramref name="up"/>.</summary>
        public void Surface(string name, Vector3 center, Vector3 right, Vector3 up, Vector2 size, Color color)
        {
            // Both axes must be unit length and at right angles; otherwise the matrix below is no
            // pure rotation and the quaternion made from it is wrong.
            var normal = Vector3.Cross(right, up);
            // System.Numerics multiplies row vectors, so the rows are the images of the local
            // axes: x goes to right, y to up and z to the normal.
            var basis = new Matrix4x4(right.X, right.Y, right.Z, 0f, up.X, up.Y, up.Z, 0f, normal.X, normal.Y, normal.Z, 0f, 0f, 0f, 0f, 1f);
            var renderer = Shape(name, PrimitiveType.Quad, center, new Vector3(size.X, size.Y, 1f), Color.white, unlit: true, Quaternion.CreateFromRotationMatrix(basis));
            // Maps a texture coordinate to the room point whose light is baked there. For the back
            // wall, u = 0 and v = 0 give (-2.1, 2.6, -2.575), its top left corner seen from the
            // room. The colour goes into the bake, which is why the material stays white.
            renderer.material.mainTexture = lightmap.Bake(size, color, normal, (u, v) => center + (right * ((u - 0.5f) * size.X)) + (up * ((0.5f - v) * size.Y)));
        }

        /// <summary>A baked round mat whose top lies at <paramref name="top"/>; its texture maps columns to x and rows to z.</summary>
        public void Disc(string name, Vector3 top, Vector2 size, float thickness, Color color)
        {
            // The caller gives the top, so the centre drops by half the thickness; the rug, with
            // its top at 0.012 and that same thickness, stands exactly on the floor.
            var renderer = Shape(name, PrimitiveType.Cylinder, top - new Vector3(0f, thickness / 2f, 0f), new Vector3(size.X, thickness, size.Y), Color.white, unlit: true);
            renderer.material.mainTexture = lightmap.Bake(size, color, Vector3.UnitY, (u, v) => top + new Vector3((u - 0.5f) * size.X, 0f, (v - 0.5f) * size.Y));
        }

        public void Light(RoomLight light)
        {
            var go = new GameObject(light.type + " light");
            go.transform.SetParent(root, false);
            go.transform.position = light.position;
            // The direction is not stored in the light entry but follows from its position and
            // target.
            go.transform.LookAt(light.target);
            var component = go.AddComponent<Light>();
            component.type = light.type;
            component.color = light.color;
            component.intensity = light.intensity;
            component.range = light.range;
        }
    }
}
