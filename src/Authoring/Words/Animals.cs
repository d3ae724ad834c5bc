/*
 * Builds each animal as a fresh array of JSON nodes: Part makes one coloured primitive, Node
 * groups children under a shared position, rotation and scale, and helpers from WordParts add
 * eyes, cheeks, legs, smiles and water that are spliced into the same arrays. Numbers inside a
 * Node are relative to it, so moving or turning a head carries its whole face along. Throughout, y
 * is up, +z faces the viewer, rotations are in degrees, and details show because their z is set
 * further forward than the surface behind them. No state is kept between calls, which suits
 * JsonObject, since a JSON node can have only one parent.
 */
using System.Text.Json.Nodes;
using Tellumo.Authoring.Building;
using static Tellumo.Authoring.Building.Obj;
using static Tellumo.Authoring.Words.WordParts;

namespace Tellumo.Authoring.Words;

/// <summary>
/// The animal word models, friendly and round. Four-legged ones stand side on with the head at +x
/// turned to the child; sea animals swim above a pool.
/// </summary>
internal static class Animals
{
    /// <summary>
    /// Shared by the dog's snout and the lion's muzzle, so a change here recolours both.
    /// </summary>
    private const string Cream = "#F3DDBF";
    /// <summary>
    /// Shared by the noses of the dog and sea lion and by the horse's nostrils.
    /// </summary>
    private const string Dark = "#2B2B2B";

    /// <summary>
    /// The head is a plain Part and not a Node, so eyes, cheeks and antennae repeat its position in
    /// model space; move the head and those numbers must move too. The three leg pairs fan out from
    /// the thorax: the extra (i - 1) * 0.06 turns the listed x values -0.08, 0 and 0.08 into -0.14,
    /// 0 and 0.14, with z tilts of -30, 0 and 30. F legs lie at z 0.1 and B legs at -0.1, and the
    /// index keeps the six names distinct.
    /// </summary>
    public static JsonObject[] Ant() =>
    [
        Part("Abdomen", "Sphere", "#C8553D", [-0.3, 0.3, 0], [0.42, 0.36, 0.36]),
        Part("Thorax", "Sphere", "#B84A34", [0, 0.28, 0], [0.24, 0.2, 0.2]),
        Part("Head", "Sphere", "#C8553D", [0.28, 0.42, 0.04], [0.34, 0.32, 0.32]),
        .. Eyes(0.28, 0.45, 0.2, 0.07, 0.07),
        .. Cheeks(0.28, 0.37, 0.18, 0.11, 0.05),
        Antenna("AntennaL", 0.22, 15),
        Antenna("AntennaR", 0.34, -15),
        .. new[] { -0.08, 0.0, 0.08 }.SelectMany((x, i) => new[]
        {
            Part($"Leg{i}F", "Capsule", "#5A2A1E", [x + ((i - 1) * 0.06), 0.13, 0.1], [0.03, 0.13, 0.03], [-30, 0, (i - 1) * 30]),
            Part($"Leg{i}B", "Capsule", "#5A2A1E", [x + ((i - 1) * 0.06), 0.13, -0.1], [0.03, 0.13, 0.03], [30, 0, (i - 1) * 30]),
        }),
    ];

    /// <summary>
    /// Reuses the shared bear character at the origin with no wrapper, so its size here is whatever
    /// that builder gives it.
    /// </summary>
    public static JsonObject[] Bear() => [Characters.Bear("Bear", [0, 0, 0])];

    /// <summary>
    /// The capsule stands along y until the 90 degree z turn lays it along x, so in the torso's
    /// scale the second number sets body length and the first its height. The first argument of
    /// Legs repeats the torso's x, here -0.05, as in the other four-legged models; shift both
    /// together. Wag sits 0.1 above the Tail node's origin, so the node is the joint at the rump:
    /// turning it swings the tail, and its 40 degrees lean the tail up and back towards -x.
    /// </summary>
    public static JsonObject[] Dog() =>
    [
        Part("Torso", "Capsule", "#D9A066", [-0.05, 0.3, 0], [0.3, 0.28, 0.28], [0, 0, 90]),
        Part("Patch", "Sphere", "#8B5A2B", [-0.12, 0.36, 0.1], [0.18, 0.14, 0.12]),
        .. Legs(-0.05, 0.17, 0.08, 0.2, 0.09, "#D9A066"),
        Node("Tail", [-0.32, 0.36, 0], [0, 0, 40], null, null, [Part("Wag", "Capsule", "#8B5A2B", [0, 0.1, 0], [0.06, 0.1, 0.06])]),
        Node("Head", [0.28, 0.52, 0.05], null, null, null,
        [
            Part("Skull", "Sphere", "#D9A066", [0, 0, 0], [0.36, 0.32, 0.32]),
            Part("Snout", "Sphere", Cream, [0, -0.06, 0.14], [0.17, 0.12, 0.12]),
            Part("Nose", "Sphere", Dark, [0, -0.03, 0.2], [0.07, 0.05, 0.04]),
            .. Eyes(0, 0.05, 0.16, 0.07, 0.06),
            Part("EarL", "Capsule", "#8B5A2B", [-0.17, -0.02, 0], [0.1, 0.12, 0.06], [0, 0, -15]),
            Part("EarR", "Capsule", "#8B5A2B", [0.17, -0.02, 0], [0.1, 0.12, 0.06], [0, 0, 15]),
            Part("Tongue", "Sphere", "#F28CA5", [0.02, -0.12, 0.16], [0.05, 0.06, 0.03]),
        ]),
    ];

    /// <summary>
    /// Each ear Node is a hinge at the side of the head: the flap is offset 0.08 outward, so the 20
    /// and -20 degree y turns bring both outer edges forward, and Inner sits 0.02 ahead of Flap so
    /// the pink shows. The trunk works the same way from its root. Its -20 degree x turn carries
    /// Lower from (0, -0.22, 0.04) to about (0, -0.19, 0.11), so it hangs away from the face, and
    /// Lower's own -30 adds up to a bend of -50.
    /// </summary>
    public static JsonObject[] Elephant() =>
    [
        Part("Torso", "Sphere", "#9AA5B1", [-0.08, 0.42, 0], [0.7, 0.56, 0.55]),
        .. Legs(-0.08, 0.2, 0.14, 0.24, 0.16, "#9AA5B1", "#E6E0D4"),
        Part("Tail", "Capsule", "#8A95A1", [-0.44, 0.4, 0], [0.04, 0.1, 0.04], [0, 0, 30]),
        Node("Head", [0.28, 0.6, 0.1], null, null, null,
        [
            Part("Skull", "Sphere", "#9AA5B1", [0, 0, 0], [0.42, 0.4, 0.4]),
            Node("EarL", [-0.22, 0.04, -0.06], [0, 20, 0], null, null, [Part("Flap", "Sphere", "#9AA5B1", [-0.08, 0, 0], [0.32, 0.36, 0.06]), Part("Inner", "Sphere", "#F2B8C6", [-0.08, 0, 0.02], [0.22, 0.26, 0.04])]),
            Node("EarR", [0.22, 0.04, -0.06], [0, -20, 0], null, null, [Part("Flap", "Sphere", "#9AA5B1", [0.08, 0, 0], [0.32, 0.36, 0.06]), Part("Inner", "Sphere", "#F2B8C6", [0.08, 0, 0.02], [0.22, 0.26, 0.04])]),
            .. Eyes(0, 0.06, 0.19, 0.09, 0.06),
            .. Cheeks(0, -0.04, 0.18, 0.13, 0.06),
            Node("Trunk", [0, -0.04, 0.17], [-20, 0, 0], null, null,
            [
                Part("Upper", "Capsule", "#9AA5B1", [0, -0.1, 0], [0.12, 0.12, 0.12]),
                Part("Lower", "Capsule", "#9AA5B1", [0, -0.22, 0.04], [0.1, 0.08, 0.1], [-30, 0, 0]),
            ]),
            Part("TuskL", "Capsule", "#FFFFF0", [-0.08, -0.12, 0.15], [0.035, 0.06, 0.035], [-40, 0, 0]),
            Part("TuskR", "Capsule", "#FFFFF0", [0.08, -0.12, 0.15], [0.035, 0.06, 0.035], [-40, 0, 0]),
        ]),
    ];

    /// <summary>
    /// Enlarges the shared frog 2.2 times through a wrapper Node. The scale also multiplies offsets
    /// inside it, so an inner x of 0.1 would land at 0.22; the zero position keeps the frog on the
    /// origin.
    /// </summary>
    public static JsonObject[] Frog() => [Node("Frog", null, null, [2.2, 2.2, 2.2], null, [Characters.Frog("Toad", [0, 0, 0])])];

    /// <summary>
    /// The neck leans forward by -18 degrees about z, and the head Node turns back by 18 so the
    /// face stays level; change one angle and the other must follow. The lean moves the head's 0.5
    /// offset to about (0.15, 0.48), which puts it near x 0.27, y 1.06 in the model. Spotted parts
    /// are coloured white, as are the textured parts of the other animals. Stem names its texture
    /// argument because it skips the rotation that comes before it.
    /// </summary>
    public static JsonObject[] Giraffe() =>
    [
        Part("Torso", "Capsule", "#FFFFFF", [-0.08, 0.52, 0], [0.28, 0.26, 0.26], [0, 0, 90], "GiraffeSpots.png"),
        .. Legs(-0.08, 0.16, 0.07, 0.44, 0.07, "#F6C85C", "#8B5A2B"),
        Part("Tail", "Capsule", "#F6C85C", [-0.38, 0.5, 0], [0.03, 0.1, 0.03], [0, 0, 20]),
        Node("Neck", [0.12, 0.58, 0], [0, 0, -18], null, null,
        [
            Part("Stem", "Cylinder", "#FFFFFF", [0, 0.22, 0], [0.12, 0.24, 0.12], texture: "GiraffeSpots.png"),
            Part("Mane", "Cube", "#C8742E", [-0.06, 0.22, 0], [0.03, 0.42, 0.04]),
            Node("Head", [0, 0.5, 0.02], [0, 0, 18], null, null,
            [
                Part("Skull", "Sphere", "#F6C85C", [0, 0, 0], [0.22, 0.2, 0.2]),
                Part("Muzzle", "Sphere", "#F9DFA0", [0, -0.05, 0.08], [0.15, 0.11, 0.11]),
                .. Eyes(0, 0.03, 0.1, 0.05, 0.04),
                Part("HornL", "Cylinder", "#C8742E", [-0.05, 0.12, 0], [0.025, 0.05, 0.025]),
                Part("HornR", "Cylinder", "#C8742E", [0.05, 0.12, 0], [0.025, 0.05, 0.025]),
                Part("KnobL", "Sphere", "#8B5A2B", [-0.05, 0.17, 0], [0.045, 0.045, 0.045]),
                Part("KnobR", "Sphere", "#8B5A2B", [0.05, 0.17, 0], [0.045, 0.045, 0.045]),
                Part("EarL", "Sphere", "#F6C85C", [-0.11, 0.06, -0.02], [0.08, 0.04, 0.04], [0, 0, 20]),
                Part("EarR", "Sphere", "#F6C85C", [0.11, 0.06, -0.02], [0.08, 0.04, 0.04], [0, 0, -20]),
            ]),
        ]),
    ];

    /// <summary>
    /// The mane is a ring of ten balls of radius 0.19 around the face, set back at z -0.04 so the
    /// face covers its middle. Each step is Math.PI / 5, or 36 degrees, in radians as Math.Cos
    /// needs, unlike the degrees used for rotations: i = 0 lands at (0.19, 0) and i = 5 at (-0.19,
    /// 0). The count and the divisor must change together to close the ring, and an even count
    /// keeps the two colours alternating where it meets.
    /// </summary>
    public static JsonObject[] Lion() =>
    [
        Part("Torso", "Capsule", "#F2B84B", [-0.08, 0.32, 0], [0.32, 0.28, 0.3], [0, 0, 90]),
        .. Legs(-0.08, 0.17, 0.08, 0.22, 0.1, "#F2B84B"),
        Node("Tail", [-0.36, 0.36, 0], [0, 0, 50], null, null,
        [
            Part("Rope", "Capsule", "#F2B84B", [0, 0.12, 0], [0.04, 0.12, 0.04]),
            Part("Tuft", "Sphere", "#A8561E", [0, 0.25, 0], [0.09, 0.1, 0.09]),
        ]),
        Node("Head", [0.26, 0.56, 0.06], null, null, null,
        [
            .. Enumerable.Range(0, 10).Select(i => Part($"Mane{i}", "Sphere", i % 2 == 0 ? "#C8742E" : "#A8561E", [Math.Cos(i * Math.PI / 5) * 0.19, Math.Sin(i * Math.PI / 5) * 0.19, -0.04], [0.17, 0.17, 0.12])),
            Part("Face", "Sphere", "#F2B84B", [0, 0, 0], [0.32, 0.3, 0.28]),
            Part("EarL", "Sphere", "#F2B84B", [-0.12, 0.13, 0], [0.08, 0.08, 0.05]),
            Part("EarR", "Sphere", "#F2B84B", [0.12, 0.13, 0], [0.08, 0.08, 0.05]),
            Part("Muzzle", "Sphere", Cream, [0, -0.06, 0.12], [0.16, 0.1, 0.1]),
            Part("Nose", "Sphere", "#8B4A2B", [0, -0.02, 0.16], [0.06, 0.04, 0.03]),
            .. Eyes(0, 0.04, 0.14, 0.07, 0.05),
        ]),
    ];

    /// <summary>
    /// Sits facing the viewer, so left and right parts mirror across x. ArmR differs from ArmL in
    /// being hung from a shoulder Node: Paw lies 0.13 below the joint, and the 30 degree turn
    /// brings it to about (0.24, 0.31), close to the mirror of ArmL, while letting the arm swing
    /// from the shoulder. The tail's three capsules step out past the body's side and then up, so
    /// it can be seen from the front. FaceL and FaceR are 0.12 apart but 0.15 wide, so they merge
    /// into one patch.
    /// </summary>
    public static JsonObject[] Monkey() =>
    [
        Part("Torso", "Sphere", "#8B5A3C", [0, 0.3, 0], [0.38, 0.44, 0.34]),
        Part("Belly", "Sphere", "#E8C9A0", [0, 0.28, 0.1], [0.24, 0.3, 0.18]),
        Part("FootL", "Sphere", "#E8C9A0", [-0.1, 0.04, 0.08], [0.12, 0.07, 0.16]),
        Part("FootR", "Sphere", "#E8C9A0", [0.1, 0.04, 0.08], [0.12, 0.07, 0.16]),
        Part("ArmL", "Capsule", "#8B5A3C", [-0.2, 0.3, 0.02], [0.08, 0.14, 0.08], [0, 0, -30]),
        Node("ArmR", [0.17, 0.42, 0], [0, 0, 30], null, null, [Part("Paw", "Capsule", "#8B5A3C", [0, -0.13, 0], [0.08, 0.14, 0.08])]),
        Node("Tail", [0, 0.12, -0.16], null, null, null,
        [
            Part("Curl1", "Capsule", "#8B5A3C", [0.12, 0.06, -0.02], [0.05, 0.12, 0.05], [0, 0, -70]),
            Part("Curl2", "Capsule", "#8B5A3C", [0.24, 0.2, -0.02], [0.05, 0.1, 0.05], [0, 0, 0]),
            Part("Curl3", "Capsule", "#8B5A3C", [0.19, 0.31, -0.02], [0.05, 0.06, 0.05], [0, 0, 70]),
        ]),
        Node("Head", [0, 0.66, 0], null, null, null,
        [
            Part("Skull", "Sphere", "#8B5A3C", [0, 0, 0], [0.38, 0.34, 0.34]),
            Part("EarL", "Sphere", "#E8C9A0", [-0.21, 0.02, 0], [0.14, 0.14, 0.06]),
            Part("EarR", "Sphere", "#E8C9A0", [0.21, 0.02, 0], [0.14, 0.14, 0.06]),
            Part("FaceL", "Sphere", "#E8C9A0", [-0.06, 0.03, 0.12], [0.15, 0.16, 0.1]),
            Part("FaceR", "Sphere", "#E8C9A0", [0.06, 0.03, 0.12], [0.15, 0.16, 0.1]),
            Part("Muzzle", "Sphere", "#E8C9A0", [0, -0.06, 0.13], [0.22, 0.14, 0.12]),
            .. Eyes(0, 0.04, 0.18, 0.055, 0.05),
            Smile(0, -0.07, 0.195, 0.08),
        ]),
    ];

    /// <summary>
    /// There is no skull: the tall torso, reaching up to y 0.68, is also the head, and the Head
    /// Node at y 0.52 holds only the face and tufts. Turning that Node therefore slides the face
    /// around while the body stays still. The discs at z 0.17 lie about on the torso's surface and
    /// the eyes at 0.22 in front of them, so a thicker torso would need both moved forward.
    /// </summary>
    public static JsonObject[] Owl() =>
    [
        Part("Torso", "Sphere", "#A0693C", [0, 0.36, 0], [0.5, 0.64, 0.44]),
        Part("Belly", "Sphere", "#F0D9B5", [0, 0.28, 0.12], [0.32, 0.38, 0.24]),
        Part("WingL", "Sphere", "#7A4E2A", [-0.24, 0.34, 0], [0.12, 0.36, 0.28], [0, 0, -10]),
        Part("WingR", "Sphere", "#7A4E2A", [0.24, 0.34, 0], [0.12, 0.36, 0.28], [0, 0, 10]),
        Part("FootL", "Sphere", "#F6A04A", [-0.08, 0.03, 0.12], [0.1, 0.05, 0.1]),
        Part("FootR", "Sphere", "#F6A04A", [0.08, 0.03, 0.12], [0.1, 0.05, 0.1]),
        Node("Head", [0, 0.52, 0], null, null, null,
        [
            Part("DiscL", "Sphere", "#FFF6E0", [-0.1, 0.02, 0.17], [0.19, 0.19, 0.08]),
            Part("DiscR", "Sphere", "#FFF6E0", [0.1, 0.02, 0.17], [0.19, 0.19, 0.08]),
            .. Eyes(0, 0.02, 0.22, 0.1, 0.09),
            Part("Beak", "Sphere", "#F6A04A", [0, -0.07, 0.21], [0.06, 0.08, 0.06]),
            Part("TuftL", "Capsule", "#7A4E2A", [-0.14, 0.18, 0.02], [0.07, 0.09, 0.05], [0, 0, 30]),
            Part("TuftR", "Capsule", "#7A4E2A", [0.14, 0.18, 0.02], [0.07, 0.09, 0.05], [0, 0, -30]),
        ]),
    ];

    /// <summary>
    /// The snout is a cylinder turned 90 degrees about x so its flat end faces the viewer; its y
    /// scale of 0.03 then becomes thickness and its z scale of 0.12 becomes height. The nostrils at
    /// z 0.2 sit 0.03 in front of its centre, so they must move with it.
    /// </summary>
    public static JsonObject[] Pig() =>
    [
        Part("Torso", "Sphere", "#F4A6B8", [-0.06, 0.32, 0], [0.62, 0.46, 0.46]),
        .. Legs(-0.06, 0.17, 0.12, 0.14, 0.1, "#F4A6B8", "#C77A8E"),
        Part("Curl", "Capsule", "#E98CA3", [-0.39, 0.4, 0], [0.04, 0.06, 0.04], [0, 0, 60]),
        Part("CurlTip", "Sphere", "#E98CA3", [-0.43, 0.45, 0], [0.05, 0.05, 0.05]),
        Node("Head", [0.26, 0.42, 0.08], null, null, null,
        [
            Part("Skull", "Sphere", "#F4A6B8", [0, 0, 0], [0.38, 0.36, 0.34]),
            Part("Snout", "Cylinder", "#E98CA3", [0, -0.03, 0.17], [0.16, 0.03, 0.12], [90, 0, 0]),
            Part("NostrilL", "Sphere", "#B85C74", [-0.03, -0.03, 0.2], [0.03, 0.04, 0.02]),
            Part("NostrilR", "Sphere", "#B85C74", [0.03, -0.03, 0.2], [0.03, 0.04, 0.02]),
            .. Eyes(0, 0.07, 0.15, 0.08, 0.05),
            .. Cheeks(0, -0.05, 0.14, 0.12, 0.06),
            Part("EarL", "Capsule", "#E98CA3", [-0.12, 0.17, 0], [0.09, 0.07, 0.04], [0, 0, 35]),
            Part("EarR", "Capsule", "#E98CA3", [0.12, 0.17, 0], [0.09, 0.07, 0.04], [0, 0, -35]),
        ]),
    ];

    /// <summary>
    /// Six overlapping puffs break up the outline of the fleece; their index gives the names Puff0
    /// to Puff5, so another puff needs only another tuple. They are placed in model space, not
    /// relative to Fleece, and must be shifted by hand if the body moves. This is the one model
    /// that asks Eyes for rimmed, and its face is a dark #3A3A3A.
    /// </summary>
    public static JsonObject[] Sheep() =>
    [
        Part("Fleece", "Sphere", "#FFFFFF", [-0.06, 0.38, 0], [0.6, 0.42, 0.44], texture: "Wool.png"),
        .. new (double X, double Y, double Z)[] { (-0.3, 0.4, 0), (0.16, 0.42, 0), (-0.06, 0.56, 0), (-0.2, 0.5, 0.12), (0.06, 0.5, 0.14), (-0.14, 0.3, 0.16) }
            .Select((puff, i) => Part($"Puff{i}", "Sphere", "#FFFFFF", [puff.X, puff.Y, puff.Z], [0.24, 0.22, 0.22], texture: "Wool.png")),
        .. Legs(-0.06, 0.17, 0.1, 0.22, 0.07, "#3A3A3A"),
        Node("Head", [0.28, 0.48, 0.1], null, null, null,
        [
            Part("Face", "Sphere", "#3A3A3A", [0, 0, 0], [0.22, 0.26, 0.22]),
            Part("Topknot", "Sphere", "#FFFFFF", [0, 0.12, 0], [0.16, 0.1, 0.14], texture: "Wool.png"),
            Part("EarL", "Sphere", "#3A3A3A", [-0.14, 0.04, 0], [0.12, 0.05, 0.06], [0, 0, 20]),
            Part("EarR", "Sphere", "#3A3A3A", [0.14, 0.04, 0], [0.12, 0.05, 0.06], [0, 0, -20]),
            .. Eyes(0, 0.03, 0.11, 0.05, 0.04, rimmed: true),
            Part("Nose", "Sphere", "#F28CA5", [0, -0.07, 0.1], [0.04, 0.03, 0.02]),
        ]),
    ];

    /// <summary>
    /// As on the giraffe, the neck's -25 degree lean is cancelled by 25 on the head, which keeps
    /// the face upright. Mane balls climb the back edge of the neck at y 0.05, 0.12, 0.19 and 0.26,
    /// and because they are children of Neck they follow its lean. The muzzle's 80 degree x turn
    /// points the capsule almost straight at the viewer, with the nostrils at z 0.18 in front of
    /// its centre.
    /// </summary>
    public static JsonObject[] Horse() =>
    [
        Part("Torso", "Capsule", "#A0693C", [-0.08, 0.48, 0], [0.3, 0.3, 0.3], [0, 0, 90]),
        .. Legs(-0.08, 0.18, 0.08, 0.4, 0.08, "#A0693C", "#3A3A3A"),
        Node("Tail", [-0.4, 0.52, 0], [0, 0, 30], null, null, [Part("Hair", "Capsule", "#4A2E1A", [0, -0.12, 0], [0.07, 0.14, 0.07])]),
        Node("Neck", [0.16, 0.56, 0], [0, 0, -25], null, null,
        [
            Part("Stem", "Capsule", "#A0693C", [0, 0.14, 0], [0.16, 0.16, 0.16]),
            .. Enumerable.Range(0, 4).Select(i => Part($"Mane{i}", "Sphere", "#4A2E1A", [-0.07, 0.05 + (i * 0.07), 0], [0.07, 0.09, 0.06])),
            Node("Head", [0, 0.3, 0.02], [0, 0, 25], null, null,
            [
                Part("Skull", "Sphere", "#A0693C", [0, 0, 0], [0.22, 0.22, 0.2]),
                Part("Muzzle", "Capsule", "#D9B08C", [0, -0.05, 0.1], [0.15, 0.08, 0.13], [80, 0, 0]),
                Part("NostrilL", "Sphere", Dark, [-0.03, -0.06, 0.18], [0.025, 0.025, 0.015]),
                Part("NostrilR", "Sphere", Dark, [0.03, -0.06, 0.18], [0.025, 0.025, 0.015]),
                .. Eyes(0, 0.04, 0.09, 0.065, 0.04),
                Part("EarL", "Capsule", "#A0693C", [-0.06, 0.13, -0.02], [0.05, 0.05, 0.03], [0, 0, 15]),
                Part("EarR", "Capsule", "#A0693C", [0.06, 0.13, -0.02], [0.05, 0.05, 0.03], [0, 0, -15]),
                Part("Forelock", "Sphere", "#4A2E1A", [0, 0.11, 0.04], [0.08, 0.05, 0.05]),
            ]),
        ]),
    ];

    /// <summary>
    /// The whale lies along x with its face near +x and its tail Node at -0.46. One side fin is
    /// modelled, on the viewer's side at positive z, while the two flukes mirror across z. Spout is
    /// its own Node above the back, so jet and drops move as one.
    /// </summary>
    public static JsonObject[] Whale() =>
    [
        Water(1.3, 0.8),
        Part("Torso", "Sphere", "#4A7FC1", [0, 0.32, 0], [0.95, 0.55, 0.55]),
        Part("Belly", "Sphere", "#DCEAF5", [0.06, 0.22, 0.06], [0.8, 0.34, 0.44]),
        .. Eyes(0.26, 0.36, 0.25, 0.07, 0.06),
        .. Cheeks(0.26, 0.27, 0.24, 0.12, 0.06),
        Part("FinL", "Sphere", "#3F6FA8", [0.08, 0.16, 0.26], [0.2, 0.05, 0.12], [0, -30, -20]),
        Node("Tail", [-0.46, 0.36, 0], null, null, null,
        [
            Part("Stem", "Capsule", "#4A7FC1", [-0.06, 0.04, 0], [0.14, 0.12, 0.14], [0, 0, 60]),
            Part("FlukeL", "Sphere", "#4A7FC1", [-0.14, 0.16, 0.08], [0.12, 0.05, 0.2], [0, 30, 20]),
            Part("FlukeR", "Sphere", "#4A7FC1", [-0.14, 0.16, -0.08], [0.12, 0.05, 0.2], [0, -30, 20]),
        ]),
        Node("Spout", [0.1, 0.6, 0], null, null, null,
        [
            Part("Jet", "Capsule", "#BFE6F7", [0, 0.06, 0], [0.04, 0.07, 0.04]),
            Part("DropL", "Sphere", "#BFE6F7", [-0.07, 0.14, 0], [0.07, 0.07, 0.07]),
            Part("DropM", "Sphere", "#BFE6F7", [0, 0.17, 0], [0.08, 0.08, 0.08]),
            Part("DropR", "Sphere", "#BFE6F7", [0.07, 0.14, 0], [0.07, 0.07, 0.07]),
        ]),
    ];

    /// <summary>
    /// A cube turned 45 degrees about z shows a corner upward, which makes the dorsal fin a
    /// triangle: its corner reaches about 0.11 above its centre, to y 0.63, while the torso hides
    /// the lower half. The teeth use the same turn. They stand at x 0.28, 0.32 and 0.36, centred on
    /// the mouth's 0.32, and slightly above and in front of it, so mouth and teeth need to move
    /// together.
    /// </summary>
    public static JsonObject[] Shark() =>
    [
        Water(1.3, 0.8),
        Part("Torso", "Capsule", "#7C8EA3", [0, 0.36, 0], [0.34, 0.5, 0.32], [0, 0, 90]),
        Part("Belly", "Capsule", "#F2F4F7", [0.04, 0.3, 0.02], [0.22, 0.4, 0.28], [0, 0, 90]),
        Part("Dorsal", "Cube", "#6A7C91", [-0.04, 0.52, 0], [0.16, 0.16, 0.03], [0, 0, 45]),
        Part("FinL", "Cube", "#6A7C91", [0.1, 0.22, 0.14], [0.12, 0.12, 0.02], [30, 0, 45]),
        Node("Tail", [-0.46, 0.38, 0], null, null, null,
        [
            Part("Upper", "Cube", "#7C8EA3", [-0.08, 0.08, 0], [0.06, 0.22, 0.03], [0, 0, 40]),
            Part("Lower", "Cube", "#7C8EA3", [-0.06, -0.05, 0], [0.05, 0.14, 0.03], [0, 0, -40]),
        ]),
        .. Eyes(0.3, 0.42, 0.17, 0.06, 0.045),
        Part("Mouth", "Capsule", "#B85C74", [0.32, 0.3, 0.15], [0.04, 0.07, 0.03], [0, 0, 90]),
        .. Enumerable.Range(0, 3).Select(i => Part($"Tooth{i}", "Cube", "#FFFFFF", [0.28 + (i * 0.04), 0.315, 0.165], [0.02, 0.02, 0.01], [0, 0, 45])),
    ];

    /// <summary>
    /// Everything but the water hangs from Swimmer, whose 10 degree z turn tips the animal without
    /// tilting the pool. The beak rises to about y 0.41 while the tail joint drops to about 0.33,
    /// giving a leap. Tail adds its own 20 degrees, so the flukes are tilted 30 in all.
    /// </summary>
    public static JsonObject[] Dolphin() =>
    [
        Water(1.3, 0.8),
        Node("Swimmer", [0, 0.38, 0], [0, 0, 10], null, null,
        [
            Part("Torso", "Capsule", "#6FA8DC", [0, 0, 0], [0.28, 0.42, 0.26], [0, 0, 90]),
            Part("Belly", "Capsule", "#E4F1FB", [0.04, -0.05, 0.02], [0.18, 0.32, 0.22], [0, 0, 90]),
            Part("Beak", "Capsule", "#6FA8DC", [0.42, -0.04, 0], [0.09, 0.08, 0.09], [0, 0, 90]),
            Part("Dorsal", "Cube", "#5A93C8", [-0.08, 0.13, 0], [0.12, 0.12, 0.03], [0, 0, 30]),
            Part("FinL", "Sphere", "#5A93C8", [0.08, -0.12, 0.12], [0.14, 0.04, 0.08], [0, -30, -30]),
            .. Eyes(0.24, 0.05, 0.12, 0.05, 0.04),
            Smile(0.34, -0.05, 0.08, 0.06),
            Node("Tail", [-0.42, 0.02, 0], [0, 0, 20], null, null,
            [
                Part("FlukeL", "Sphere", "#6FA8DC", [-0.06, 0, 0.07], [0.1, 0.04, 0.18], [0, 30, 0]),
                Part("FlukeR", "Sphere", "#6FA8DC", [-0.06, 0, -0.07], [0.1, 0.04, 0.18], [0, -30, 0]),
            ]),
        ]),
    ];

    /// <summary>
    /// The body is thin in z, 0.22 against a length of 0.5, and is seen from the side, so the face
    /// uses ProfileEyes where the other models use Eyes. Bubbles belong to Swimmer and so travel
    /// with the fish; Bubble2 ends up at y 0.58 in the model.
    /// </summary>
    public static JsonObject[] Fish() =>
    [
        Water(1.0, 0.7),
        Node("Swimmer", [0, 0.36, 0], null, null, null,
        [
            Part("Torso", "Sphere", "#FFFFFF", [0, 0, 0], [0.5, 0.38, 0.22], texture: "Scales.png"),
            Node("Tail", [-0.22, 0, 0], null, null, null,
            [
                Part("FinUp", "Sphere", "#FF8C3A", [-0.1, 0.07, 0], [0.2, 0.1, 0.04], [0, 0, -35]),
                Part("FinDown", "Sphere", "#FF8C3A", [-0.1, -0.07, 0], [0.2, 0.1, 0.04], [0, 0, 35]),
            ]),
            Part("TopFin", "Sphere", "#FF8C3A", [-0.02, 0.18, 0], [0.2, 0.1, 0.03], [0, 0, -15]),
            .. ProfileEyes(0.12, 0.04, 0.085, 0.07),
            Part("Lips", "Sphere", "#F28CA5", [0.25, -0.03, 0], [0.05, 0.04, 0.05]),
            Part("Bubble1", "Sphere", "#DFF4FF", [0.32, 0.12, 0], [0.05, 0.05, 0.05]),
            Part("Bubble2", "Sphere", "#DFF4FF", [0.36, 0.22, 0], [0.07, 0.07, 0.07]),
        ]),
    ];

    /// <summary>
    /// Each leg is built once along +x and then turned about y by its Node, eight steps of 45
    /// degrees making the full circle. The extra 22.5 leaves a gap straight ahead: Leg5 at 247.5
    /// and Leg6 at 292.5 fall on either side of the viewer's direction, which is 270 here. Without
    /// it one leg would point directly forward. A different leg count needs a new step, and half of
    /// it as the offset.
    /// </summary>
    public static JsonObject[] Octopus() =>
    [
        Water(1.1, 0.8),
        .. Enumerable.Range(0, 8).Select(i => Node($"Leg{i}", [0, 0.2, 0], [0, (i * 45) + 22.5, 0], null, null,
        [
            Part("Arm", "Capsule", "#A56CCF", [0.2, -0.08, 0], [0.09, 0.15, 0.09], [0, 0, 60]),
            Part("Curl", "Sphere", "#A56CCF", [0.33, -0.14, 0], [0.1, 0.08, 0.1]),
        ])),
        Node("Head", [0, 0.42, 0], null, null, null,
        [
            Part("Dome", "Sphere", "#B07CD8", [0, 0.04, -0.03], [0.5, 0.54, 0.46]),
            .. Eyes(0, -0.02, 0.21, 0.09, 0.08),
            .. Cheeks(0, -0.1, 0.2, 0.15, 0.06),
            Smile(0, -0.12, 0.215, 0.07),
            Part("Spot1", "Sphere", "#C9A2E6", [-0.12, 0.18, 0.14], [0.07, 0.07, 0.04]),
            Part("Spot2", "Sphere", "#C9A2E6", [0.1, 0.22, 0.14], [0.05, 0.05, 0.03]),
        ]),
    ];

    /// <summary>
    /// Sits upright facing the viewer. The 1.3 scale covers the animal but not the water, which is
    /// a sibling, and it multiplies offsets as well as sizes: the ball's centre at 0.68 + 0.2 =
    /// 0.88 ends up at y 1.144. Ball is a child of Head, so it stays balanced when the head moves.
    /// </summary>
    public static JsonObject[] SeaLion() =>
    [
        Water(1.0, 0.8),
        Node("SeaLion", null, null, [1.3, 1.3, 1.3], null,
        [
            Part("Torso", "Capsule", "#6B4E3D", [0, 0.34, -0.02], [0.32, 0.3, 0.28], [-12, 0, 0]),
            Part("Chest", "Sphere", "#8A6A55", [0, 0.32, 0.08], [0.24, 0.34, 0.16]),
            Part("FlipperL", "Sphere", "#5A3F30", [-0.17, 0.06, 0.12], [0.1, 0.05, 0.22], [0, -25, 0]),
            Part("FlipperR", "Sphere", "#5A3F30", [0.17, 0.06, 0.12], [0.1, 0.05, 0.22], [0, 25, 0]),
            Part("Hind", "Sphere", "#5A3F30", [0, 0.04, -0.22], [0.3, 0.05, 0.14]),
            Node("Head", [0, 0.68, 0.06], null, null, null,
            [
                Part("Skull", "Sphere", "#6B4E3D", [0, 0, 0], [0.24, 0.22, 0.24]),
                Part("Muzzle", "Sphere", "#A88570", [0, -0.03, 0.11], [0.14, 0.1, 0.1]),
                Part("Nose", "Sphere", Dark, [0, 0, 0.16], [0.05, 0.035, 0.03]),
                .. Eyes(0, 0.05, 0.11, 0.055, 0.04),
                Node("Ball", [0, 0.2, 0.08], null, null, null, [Part("Beach", "Sphere", "#FFFFFF", [0, 0, 0], [0.2, 0.2, 0.2], texture: "Stripes.png")]),
            ]),
        ]),
    ];

    /// <summary>
    /// Five arms share the centre as their joint and are turned about z by 72 degrees each, so the
    /// star stands upright facing the viewer. Arm0 points straight up, and Arm1 leans to the left
    /// with its capsule centred near (-0.19, 0.06). The middle ball covers the inner ends of the
    /// arms, and the face lies in front of it at z 0.06 to 0.07.
    /// </summary>
    public static JsonObject[] Starfish() =>
    [
        Water(1.0, 0.7),
        Node("Star", [0, 0.44, 0], null, null, null,
        [
            .. Enumerable.Range(0, 5).Select(i => Node($"Arm{i}", [0, 0, 0], [0, 0, i * 72], null, null, [Part("Point", "Capsule", "#FFFFFF", [0, 0.2, 0], [0.17, 0.2, 0.1], texture: "Dots.png")])),
            Part("Middle", "Sphere", "#FF8C5A", [0, 0, 0], [0.28, 0.28, 0.12]),
            .. Eyes(0, 0.03, 0.065, 0.05, 0.045),
            .. Cheeks(0, -0.03, 0.06, 0.09, 0.04),
            Smile(0, -0.05, 0.07, 0.05),
        ]),
    ];

    /// <summary>
    /// Places an antenna for the ant, with y 0.54 and z 0.04 fixed to suit that head, so the stalk
    /// starts just inside its top. The Node is the root, and a positive tilt leans towards -x: 15
    /// degrees moves the tip from x 0.22 to about 0.18, while -15 moves the other from 0.34 to
    /// about 0.38, so the pair spreads apart.
    /// </summary>
    private static JsonObject Antenna(string name, double x, double tilt) => Node(name, [x, 0.54, 0.04], [0, 0, tilt], null, null,
    [
        Part("Stalk", "Capsule", "#5A2A1E", [0, 0.08, 0], [0.025, 0.08, 0.025]),
        Part("Tip", "Sphere", "#C8553D", [0, 0.17, 0], [0.05, 0.05, 0.05]),
    ]);
}
