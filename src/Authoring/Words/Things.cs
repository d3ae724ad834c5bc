/*
 * Builds the shapes of the object words as JSON trees, one method per word, each returning a new
 * array that WordModels stores as that word's Parts. WordModelBuilder hangs those parts under a
 * node named Body, so the names given here become the paths that the idle curves address. Whatever
 * a curve moves must keep its name and the rest pose repeated in WordModels, because curves write
 * whole values, not offsets. Part makes one shape, while Node makes a pivot whose children move
 * with it. Cylinders and capsules are two units tall at scale 1, so their y scale is half their
 * height.
 */
using System.Text.Json.Nodes;
using static Tellumo.Authoring.Building.Obj;
using static Tellumo.Authoring.Words.WordParts;

namespace Tellumo.Authoring.Words;

/// <summary>The word models of things: toys, vehicles and everyday objects, chunky and bright. Vehicles drive towards +x.</summary>
internal static class Things
{
    /// <summary>
    /// Shared by the car, the van and the rocket's porthole, so a change here recolours all three;
    /// it is a plain colour with no alpha digits.
    /// </summary>
    private const string Glass = "#BFE6F7";
    /// <summary>
    /// Used by the train, hat, key and umbrella, and passed to Wheel as the hub colour of the
    /// train's wheels.
    /// </summary>
    private const string Gold = "#F2C14E";
    private const string Silver = "#D5DCE4";

    /// <summary>
    /// The wheel centres sit at y 0.12 with a diameter of 0.24, so the tyres just touch y = 0;
    /// change both numbers together. Rolling the chassis capsule 90 degrees lays its 0.92 length
    /// along x. Windows is shorter and lower than Cabin but 0.02 deeper in z, which lets the glass
    /// show at the sides.
    /// </summary>
    public static JsonObject[] Car() =>
    [
        Part("Chassis", "Capsule", "#E85D5D", [0, 0.24, 0], [0.34, 0.46, 0.46], [0, 0, 90]),
        Part("Cabin", "Sphere", "#E85D5D", [-0.06, 0.42, 0], [0.52, 0.34, 0.4]),
        Part("Windows", "Sphere", Glass, [-0.04, 0.45, 0], [0.42, 0.24, 0.42]),
        Part("LampL", "Sphere", "#FFE08A", [0.45, 0.26, 0.12], [0.07, 0.07, 0.07]),
        Part("LampR", "Sphere", "#FFE08A", [0.45, 0.26, -0.12], [0.07, 0.07, 0.07]),
        Part("Bumper", "Capsule", Silver, [0.46, 0.15, 0], [0.05, 0.18, 0.05], [90, 0, 0]),
        Wheel("WheelFL", 0.26, 0.12, 0.22, 0.24),
        Wheel("WheelFR", 0.26, 0.12, -0.22, 0.24),
        Wheel("WheelBL", -0.26, 0.12, 0.22, 0.24),
        Wheel("WheelBR", -0.26, 0.12, -0.22, 0.24),
    ];

    /// <summary>
    /// Stripe and the side glass are single cubes running right through the body. At 0.47 deep
    /// against 0.46 they stand 0.005 proud on both sides, which avoids two surfaces flickering in
    /// the same plane. Stripe spans x from -0.46 to 0.5, covering Box and Hood together.
    /// </summary>
    public static JsonObject[] Van() =>
    [
        Part("Box", "Cube", "#7EC8F0", [-0.06, 0.34, 0], [0.78, 0.44, 0.46]),
        Part("Hood", "Cube", "#7EC8F0", [0.4, 0.24, 0], [0.2, 0.24, 0.46]),
        Part("Stripe", "Cube", "#FFFFFF", [0.02, 0.26, 0], [0.96, 0.06, 0.47]),
        Part("Windscreen", "Cube", Glass, [0.3, 0.44, 0], [0.04, 0.16, 0.4], [0, 0, -20]),
        .. new[] { -0.32, -0.06 }.Select((x, i) => Part($"Window{i}", "Cube", Glass, [x, 0.44, 0], [0.18, 0.13, 0.47])),
        Part("SideDoor", "Cube", Glass, [0.18, 0.44, 0], [0.16, 0.13, 0.47]),
        Part("LampL", "Sphere", "#FFE08A", [0.5, 0.28, 0.14], [0.05, 0.06, 0.06]),
        Part("LampR", "Sphere", "#FFE08A", [0.5, 0.28, -0.14], [0.05, 0.06, 0.06]),
        Wheel("WheelFL", 0.28, 0.12, 0.22, 0.22),
        Wheel("WheelFR", 0.28, 0.12, -0.22, 0.22),
        Wheel("WheelBL", -0.3, 0.12, 0.22, 0.22),
        Wheel("WheelBR", -0.3, 0.12, -0.22, 0.22),
    ];

    /// <summary>
    /// Smoke is a node of its own because the idle move pulses its scale about its origin, where
    /// Puff1 sits. At the peak of 1.25, Puff3 moves from x -0.2 to -0.25, so the trail spreads
    /// backwards as it swells. The last line turns three x positions into six wheels, named Wheel0L
    /// to Wheel2R.
    /// </summary>
    public static JsonObject[] Train() =>
    [
        Part("Chassis", "Cube", "#555555", [0, 0.14, 0], [0.86, 0.08, 0.36]),
        Part("Boiler", "Cylinder", "#E06666", [0.14, 0.3, 0], [0.3, 0.24, 0.3], [0, 0, 90]),
        Part("Face", "Cylinder", "#BBBBBB", [0.385, 0.3, 0], [0.26, 0.01, 0.26], [0, 0, 90]),
        Part("Cab", "Cube", "#4A90D9", [-0.22, 0.36, 0], [0.3, 0.38, 0.36]),
        Part("Roof", "Cube", "#2F5E8F", [-0.22, 0.57, 0], [0.38, 0.04, 0.42]),
        Part("WindowF", "Cube", "#FFE08A", [-0.22, 0.42, 0.181], [0.16, 0.12, 0.01]),
        Part("WindowB", "Cube", "#FFE08A", [-0.22, 0.42, -0.181], [0.16, 0.12, 0.01]),
        Part("Chimney", "Cylinder", "#3A3A3A", [0.26, 0.5, 0], [0.1, 0.08, 0.1]),
        Part("ChimneyTop", "Cylinder", "#3A3A3A", [0.26, 0.59, 0], [0.15, 0.02, 0.15]),
        Part("Dome", "Sphere", Gold, [0.06, 0.45, 0], [0.1, 0.08, 0.1]),
        Part("Catcher", "Cube", Gold, [0.44, 0.12, 0], [0.06, 0.08, 0.34], [0, 0, 30]),
        Node("Smoke", [0.28, 0.72, 0], null, null, null,
        [
            Part("Puff1", "Sphere", "#F0F0F0", [0, 0, 0], [0.14, 0.12, 0.12]),
            Part("Puff2", "Sphere", "#F0F0F0", [-0.1, 0.1, 0], [0.11, 0.1, 0.1]),
            Part("Puff3", "Sphere", "#F0F0F0", [-0.2, 0.17, 0], [0.08, 0.07, 0.07]),
        ]),
        .. new[] { -0.26, 0.02, 0.26 }.SelectMany((x, i) => new[] { Wheel($"Wheel{i}L", x, 0.12, 0.19, 0.2, "#E06666", Gold), Wheel($"Wheel{i}R", x, 0.12, -0.19, 0.2, "#E06666", Gold) }),
    ];

    /// <summary>
    /// Plane and Cloud are separate nodes so that they can bob at different rates. The idle move
    /// repeats Plane's position and its 25 degree turn, so edit both places together. The fuselage
    /// lies along x, which makes a swing of the x angle bank the wings. The four windows run from x
    /// 0.12 back to -0.18, on the +z side only.
    /// </summary>
    public static JsonObject[] Jet() =>
    [
        Node("Plane", [0, 0.5, 0], [0, 25, 0], null, null,
        [
            Part("Fuselage", "Capsule", "#F4F6FA", [0, 0, 0], [0.2, 0.48, 0.2], [0, 0, 90]),
            Part("Cockpit", "Sphere", "#4A90D9", [0.3, 0.05, 0], [0.2, 0.1, 0.16]),
            .. Enumerable.Range(0, 4).Select(i => Part($"Window{i}", "Sphere", "#4A90D9", [0.12 - (i * 0.1), 0.03, 0.095], [0.05, 0.05, 0.02])),
            Part("Stripe", "Capsule", "#E85D5D", [0, -0.04, 0], [0.205, 0.42, 0.205], [0, 0, 90]),
            Part("Wings", "Cube", "#4A90D9", [0, -0.03, 0], [0.22, 0.03, 0.96], [0, 0, 0]),
            Part("EngineL", "Capsule", Silver, [0.03, -0.08, 0.26], [0.09, 0.09, 0.09], [0, 0, 90]),
            Part("EngineR", "Capsule", Silver, [0.03, -0.08, -0.26], [0.09, 0.09, 0.09], [0, 0, 90]),
            Part("Fin", "Cube", "#4A90D9", [-0.4, 0.13, 0], [0.16, 0.2, 0.03], [0, 0, 25]),
            Part("Tailplane", "Cube", "#4A90D9", [-0.42, 0.02, 0], [0.12, 0.02, 0.36]),
        ]),
        Node("Cloud", [-0.1, 0.14, 0], null, null, null,
        [
            Part("PuffA", "Sphere", "#FFFFFF", [-0.12, 0, 0], [0.22, 0.16, 0.18]),
            Part("PuffB", "Sphere", "#FFFFFF", [0.04, 0.04, 0], [0.26, 0.2, 0.2]),
            Part("PuffC", "Sphere", "#FFFFFF", [0.2, 0, 0], [0.2, 0.14, 0.16]),
        ]),
    ];

    /// <summary>
    /// Flame sits inside Ship, so it rides along with the ship's bob while pulsing on its own
    /// scale. Its node stays at scale 1, the rest value the pulse multiplies. Ring and Porthole are
    /// turned 90 degrees about x to face +z, and Porthole lies 0.01 further forward so that it is
    /// not buried in Ring.
    /// </summary>
    public static JsonObject[] Rocket() =>
    [
        Node("Ship", [0, 0.1, 0], null, null, null,
        [
            Part("Hull", "Cylinder", "#F4F6FA", [0, 0.38, 0], [0.3, 0.26, 0.3]),
            Part("Nose", "Sphere", "#E85D5D", [0, 0.66, 0], [0.3, 0.4, 0.3]),
            Part("Ring", "Cylinder", "#4A90D9", [0, 0.5, 0.14], [0.16, 0.02, 0.16], [90, 0, 0]),
            Part("Porthole", "Cylinder", Glass, [0, 0.5, 0.15], [0.12, 0.02, 0.12], [90, 0, 0]),
            Part("FinL", "Cube", "#E85D5D", [-0.17, 0.16, 0], [0.12, 0.2, 0.03], [0, 0, -20]),
            Part("FinR", "Cube", "#E85D5D", [0.17, 0.16, 0], [0.12, 0.2, 0.03], [0, 0, 20]),
            Part("FinB", "Cube", "#E85D5D", [0, 0.16, -0.16], [0.03, 0.2, 0.1], [-20, 0, 0]),
            Part("Nozzle", "Cylinder", "#555555", [0, 0.1, 0], [0.2, 0.03, 0.2]),
            Node("Flame", [0, 0.04, 0], null, null, null,
            [
                Part("Outer", "Sphere", "#FF8C3A", [0, -0.04, 0], [0.16, 0.16, 0.16]),
                Part("Inner", "Sphere", "#FFE08A", [0, -0.02, 0], [0.1, 0.1, 0.1]),
            ]),
        ]),
    ];

    /// <summary>
    /// The fixed tilt belongs to this inner node, while the idle move turns Body around it; a curve
    /// on the Hat node itself would overwrite the tilt. Band is 0.02 wider than Crown, so it shows
    /// as a ring. The four petals lie 0.05 from the centre of Heart, which sits further forward.
    /// </summary>
    public static JsonObject[] Hat() =>
    [
        Node("Hat", [0, 0.06, 0], [-8, 0, 6], null, null,
        [
            Part("Brim", "Cylinder", Gold, [0, 0, 0], [0.9, 0.02, 0.9]),
            Part("Crown", "Cylinder", Gold, [0, 0.16, 0], [0.48, 0.15, 0.48]),
            Part("Top", "Sphere", Gold, [0, 0.31, 0], [0.48, 0.12, 0.48]),
            Part("Band", "Cylinder", "#E85D5D", [0, 0.06, 0], [0.5, 0.05, 0.5]),
            Part("Petal1", "Sphere", "#F28CA5", [-0.05, 0.09, 0.24], [0.09, 0.09, 0.05]),
            Part("Petal2", "Sphere", "#F28CA5", [0.05, 0.09, 0.24], [0.09, 0.09, 0.05]),
            Part("Petal3", "Sphere", "#F28CA5", [0, 0.14, 0.24], [0.09, 0.09, 0.05]),
            Part("Petal4", "Sphere", "#F28CA5", [0, 0.04, 0.24], [0.09, 0.09, 0.05]),
            Part("Heart", "Sphere", "#FFFFFF", [0, 0.09, 0.26], [0.06, 0.06, 0.04]),
        ]),
    ];

    /// <summary>
    /// A cube rests on the ground when its y is half its size, as with 0.19 for 0.38 and 0.15 for
    /// 0.3. Top reaches down to 0.37, just inside Big's upper face at 0.38, so no gap shows between
    /// them.
    /// </summary>
    public static JsonObject[] Ice() =>
    [
        Cube("Big", [-0.15, 0.19, 0.05], 15, 0.38, face: true),
        Cube("Small", [0.24, 0.15, -0.02], -20, 0.3, face: false),
        Cube("Top", [0.02, 0.5, -0.05], 35, 0.26, face: false),
    ];

    /// <summary>
    /// The hole is painted on, not cut out: HoleF is a darker disc slightly thicker than Bow, so it
    /// shows on both faces. The idle move repeats the 15 degree lean of the Key node as its rest
    /// angles.
    /// </summary>
    public static JsonObject[] Key() =>
    [
        Node("Key", [0, 0.08, 0], [0, 0, 15], null, null,
        [
            Part("Bow", "Cylinder", Gold, [0, 0.62, 0], [0.38, 0.04, 0.38], [90, 0, 0]),
            Part("HoleF", "Cylinder", "#B8862A", [0, 0.66, 0.001], [0.12, 0.045, 0.12], [90, 0, 0]),
            Part("Shaft", "Cube", Gold, [0, 0.24, 0], [0.09, 0.46, 0.06]),
            Part("Collar", "Cube", Gold, [0, 0.44, 0], [0.16, 0.04, 0.07]),
            Part("Tooth1", "Cube", Gold, [0.07, 0.06, 0], [0.08, 0.06, 0.06]),
            Part("Tooth2", "Cube", Gold, [0.065, 0.16, 0], [0.06, 0.05, 0.06]),
            Part("Tag", "Sphere", "#E85D5D", [0, 0.55, 0.03], [0.06, 0.06, 0.04]),
        ]),
    ];

    /// <summary>
    /// The hoop is 24 short capsules on a circle of radius 0.2 about y 0.8, one per 15 degrees.
    /// Rolling each by the same angle keeps it along the rim: at i = 6 it sits at the top, y 1.0,
    /// and lies flat. They are 0.06 long but about 0.052 apart, so they overlap into a closed ring.
    /// Butterfly stays outside Net so the net's rocking does not carry it, and the wing nodes sit
    /// on its body so that the wings flap from there.
    /// </summary>
    public static JsonObject[] Net() =>
    [
        Node("Net", [0.1, 0, 0], [0, 0, -20], null, null,
        [
            Part("Handle", "Cylinder", "#B07046", [0, 0.3, 0], [0.05, 0.3, 0.05]),
            Part("Grip", "Cylinder", "#E85D5D", [0, 0.08, 0], [0.065, 0.08, 0.065]),
            .. Enumerable.Range(0, 24).Select(i => Part($"Hoop{i}", "Capsule", "#E85D5D", [Math.Cos(i * Math.PI / 12) * 0.2, 0.8 + (Math.Sin(i * Math.PI / 12) * 0.2), 0], [0.04, 0.03, 0.04], [0, 0, (i * 15) + 0])),
            Part("Bag", "Sphere", "#FFFFFF", [0, 0.66, -0.12], [0.36, 0.5, 0.26], [-20, 0, 0], "Netting.png"),
        ]),
        Node("Butterfly", [0.14, 1.06, 0.1], [0, 20, 0], null, null,
        [
            Part("Body", "Capsule", "#3A3A3A", [0, 0, 0], [0.03, 0.05, 0.03]),
            Node("WingL", [0, 0, 0], null, null, null, [Part("Wing", "Sphere", "#F28CA5", [-0.06, 0.02, 0], [0.1, 0.12, 0.02])]),
            Node("WingR", [0, 0, 0], null, null, null, [Part("Wing", "Sphere", "#F28CA5", [0.06, 0.02, 0], [0.1, 0.12, 0.02])]),
        ]),
    ];

    /// <summary>A patchwork quilt spread on a little bed, so it reads as the quilt a child sleeps under.</summary>
    public static JsonObject[] Quilt() =>
    [
        Part("Frame", "Cube", "#B07046", [0, 0.1, 0], [0.9, 0.08, 0.56]),
        .. new (double X, double Z)[] { (-0.42, 0.24), (-0.42, -0.24), (0.42, 0.24), (0.42, -0.24) }
            .Select((leg, i) => Part($"Foot{i}", "Cylinder", "#8C5A36", [leg.X, 0.04, leg.Z], [0.06, 0.04, 0.06])),
        Part("Headboard", "Cube", "#B07046", [-0.46, 0.26, 0], [0.06, 0.36, 0.58]),
        Part("HeadboardTop", "Capsule", "#B07046", [-0.46, 0.44, 0], [0.08, 0.3, 0.08], [90, 0, 0]),
        Part("Mattress", "Cube", "#FFF6E0", [0, 0.17, 0], [0.86, 0.08, 0.54]),
        Part("Pillow", "Sphere", "#FFFFFF", [-0.3, 0.24, 0], [0.2, 0.1, 0.42]),
        Part("Cover", "Cube", "#FFFFFF", [0.08, 0.24, 0], [0.72, 0.08, 0.6], texture: "Patchwork.png"),
        Part("Hem", "Capsule", "#FFF6E0", [-0.27, 0.265, 0], [0.07, 0.3, 0.07], [90, 0, 0]),
        Part("DrapeF", "Cube", "#FFFFFF", [0.08, 0.15, 0.3], [0.72, 0.2, 0.02], texture: "Patchwork.png"),
        Part("DrapeB", "Cube", "#FFFFFF", [0.08, 0.15, -0.3], [0.72, 0.2, 0.02], texture: "Patchwork.png"),
        Part("DrapeEnd", "Cube", "#FFFFFF", [0.44, 0.15, 0], [0.02, 0.2, 0.6], texture: "Patchwork.png"),
    ];

    /// <summary>
    /// Two nested nodes keep the lean and the spin apart. The idle spin writes all three angles of
    /// Umbrella, so a lean stored there would be lost; held by Tilt, it also makes the canopy turn
    /// about the leaning shaft. Hook and Crook hang from Tilt directly and stay still during the
    /// spin.
    /// </summary>
    public static JsonObject[] Umbrella() =>
    [
        Node("Tilt", [0, 0, 0], [0, 0, 22], null, null,
        [
            Node("Umbrella", null, null, null, null,
            [
                Part("Canopy", "Sphere", "#FFFFFF", [0, 0.78, 0], [0.86, 0.34, 0.86], texture: "Stripes.png"),
                Part("Underside", "Sphere", "#C84F45", [0, 0.75, 0], [0.8, 0.26, 0.8]),
                Part("Tip", "Sphere", Gold, [0, 0.96, 0], [0.06, 0.06, 0.06]),
                Part("Shaft", "Cylinder", "#555555", [0, 0.4, 0], [0.035, 0.34, 0.035]),
            ]),
            Part("Hook", "Capsule", "#B07046", [0.05, 0.06, 0], [0.05, 0.06, 0.05], [0, 0, 70]),
            Part("Crook", "Capsule", "#B07046", [0.1, 0.1, 0], [0.05, 0.05, 0.05]),
        ]),
    ];

    /// <summary>
    /// The crate is a solid cube; Inside is a dark slab whose top lies 0.004 above it, giving the
    /// look of an opening. The flap hinges sit on the crate's top edges, and their turns are
    /// repeated as rest angles in the idle move. The face is placed just in front of the crate's
    /// side at z 0.25.
    /// </summary>
    public static JsonObject[] Box() =>
    [
        Part("Crate", "Cube", "#FFFFFF", [0, 0.25, 0], [0.5, 0.5, 0.5], texture: "Cardboard.png"),
        Part("Inside", "Cube", "#8C6238", [0, 0.499, 0], [0.46, 0.01, 0.46]),
        Flap("FlapF", [0, 0.5, 0.25], [-35, 0, 0], [0, 0, 0.11], [0.5, 0.012, 0.22]),
        Flap("FlapB", [0, 0.5, -0.25], [35, 0, 0], [0, 0, -0.11], [0.5, 0.012, 0.22]),
        Flap("FlapL", [-0.25, 0.5, 0], [0, 0, 35], [-0.11, 0, 0], [0.22, 0.012, 0.5]),
        Flap("FlapR", [0.25, 0.5, 0], [0, 0, -35], [0.11, 0, 0], [0.22, 0.012, 0.5]),
        .. Eyes(0, 0.3, 0.255, 0.09, 0.06),
        .. Cheeks(0, 0.22, 0.252, 0.15, 0.06),
        Smile(0, 0.2, 0.255, 0.06),
    ];

    /// <summary>
    /// Label and Paint stand slightly proud of the pot, by 0.005 at the side and 0.015 at the top,
    /// so they are not hidden in it. Brush has its origin near the bristles, just below the paint's
    /// surface, so it rocks about its dipped end.
    /// </summary>
    public static JsonObject[] Yellow() =>
    [
        Part("Splash", "Cylinder", "#FFD23F", [-0.3, 0.01, 0.16], [0.34, 0.01, 0.24]),
        Part("Drop", "Sphere", "#FFD23F", [-0.14, 0.02, 0.3], [0.08, 0.03, 0.08]),
        Part("Pot", "Cylinder", Silver, [0.08, 0.2, 0], [0.44, 0.2, 0.44]),
        Part("Label", "Cylinder", "#FFD23F", [0.08, 0.2, 0], [0.45, 0.08, 0.45]),
        Part("Paint", "Cylinder", "#FFD23F", [0.08, 0.405, 0], [0.4, 0.01, 0.4]),
        Part("Drip1", "Capsule", "#FFD23F", [0.0, 0.34, 0.2], [0.06, 0.07, 0.04]),
        Part("Drip2", "Capsule", "#FFD23F", [0.16, 0.36, 0.2], [0.05, 0.05, 0.04]),
        Part("Ball", "Sphere", "#FFD23F", [-0.36, 0.12, -0.12], [0.24, 0.24, 0.24]),
        Node("Brush", [0.16, 0.38, 0], [0, 0, -25], null, null,
        [
            Part("Bristles", "Cube", "#FFD23F", [0, 0.02, 0], [0.1, 0.1, 0.04]),
            Part("Ferrule", "Cube", Silver, [0, 0.1, 0], [0.1, 0.06, 0.05]),
            Part("Stick", "Cylinder", "#B07046", [0, 0.3, 0], [0.045, 0.17, 0.045]),
        ]),
    ];

    /// <summary>
    /// The lower half is drawn closed and the upper half open, meeting at y 0.52 where Slider
    /// rests. The idle move slides only Slider; the teeth and tapes do not open or close with it.
    /// </summary>
    public static JsonObject[] Zipper()
    {
        // Collected in a loop first and spread into the result below, where they become direct
        // children of Body.
        var teeth = new List<JsonObject>();
        // Nine teeth reach y 0.46, which keeps the closed row below the slider's rest height of
        // 0.52.
        for (var i = 0; i < 9; i++)
        {
            // Even teeth shift left and odd ones right, so the two sides interlock: tooth 0 is at
            // x -0.015, y 0.1 and tooth 1 at x 0.015, y 0.145. The 0.045 step exceeds the 0.03
            // height, leaving a gap between them.
            teeth.Add(Part($"Tooth{i}", "Cube", Silver, [i % 2 == 0 ? -0.015 : 0.015, 0.1 + (i * 0.045), 0.005], [0.06, 0.03, 0.04]));
        }

        // OpenL and OpenR pivot at the top of the closed row and lean 18 degrees apart. Their
        // tapes are offset by half a width, so the inner edges run through the pivots, where the
        // teeth sit.
        return
        [
            Part("TapeL", "Cube", "#4A90D9", [-0.08, 0.3, 0], [0.12, 0.5, 0.02]),
            Part("TapeR", "Cube", "#4A90D9", [0.08, 0.3, 0], [0.12, 0.5, 0.02]),
            Node("OpenL", [-0.02, 0.52, 0], [0, 0, 18], null, null, [Part("Tape", "Cube", "#4A90D9", [-0.06, 0.18, 0], [0.12, 0.36, 0.02]), .. InnerTeeth()]),
            Node("OpenR", [0.02, 0.52, 0], [0, 0, -18], null, null, [Part("Tape", "Cube", "#4A90D9", [0.06, 0.18, 0], [0.12, 0.36, 0.02]), .. InnerTeeth()]),
            Part("Stop", "Cube", Silver, [0, 0.06, 0.005], [0.08, 0.03, 0.04]),
            .. teeth,
            Node("Slider", [0, 0.52, 0.02], null, null, null,
            [
                Part("Head", "Cube", Silver, [0, 0, 0], [0.1, 0.1, 0.05]),
                Part("Pull", "Capsule", "#E85D5D", [0, -0.1, 0.03], [0.06, 0.08, 0.02]),
                Part("Ring", "Sphere", Silver, [0, -0.03, 0.03], [0.04, 0.04, 0.02]),
            ]),
        ];

        // Builds new objects on each call, because a JsonObject can have only one parent and both
        // open halves need a set. The repeated tooth names do not clash, as they sit under
        // different nodes.
        static JsonObject[] InnerTeeth() => [.. Enumerable.Range(0, 6).Select(i => Part($"Tooth{i}", "Cube", Silver, [0, 0.04 + (i * 0.055), 0.005], [0.05, 0.025, 0.04]))];
    }

    /// <summary>
    /// Makes one frosted block, turned about y, with an optional face that turns along with it. The
    /// face depth follows the size: for 0.38 the eyes are placed at z 0.195, just in front of the
    /// surface at 0.19. Array.Empty gives the conditional its type, since a collection expression
    /// has none of its own.
    /// </summary>
    private static JsonObject Cube(string name, double[] position, double turn, double size, bool face) => Node(name, position, [0, turn, 0], null, null,
    [
        Part("Ice", "Cube", "#FFFFFF", [0, 0, 0], [size, size, size], texture: "Frost.png"),
        .. face ? [.. Eyes(0, 0.03, (size / 2) + 0.005, 0.07, 0.05), .. Cheeks(0, -0.04, (size / 2) + 0.002, 0.12, 0.05), Smile(0, -0.06, (size / 2) + 0.005, 0.05)] : Array.Empty<JsonObject>(),
    ]);

    /// <summary>
    /// The node is the hinge and the board hangs off it by half its width, so 0.11 for a 0.22 board
    /// puts one edge on the hinge line. Turning the node then swings the flap about that edge
    /// instead of its middle.
    /// </summary>
    private static JsonObject Flap(string name, double[] hinge, double[] turn, double[] offset, double[] size) =>
        Node(name, hinge, turn, null, null, [Part("Board", "Cube", "#D6A86C", offset, size)]);
}
