using System.Text.Json.Nodes;
using Tellumo.Authoring.Art;
using Tellumo.Authoring.Building;
using static Tellumo.Authoring.Art.Figures;
using static Tellumo.Authoring.Art.Palette;
using static Tellumo.Authoring.Building.Obj;

namespace Tellumo.Authoring.Stories.FrogRocket;

/// <summary>
/// "FrogRocket": a content shell whose menu offers the movie (a countdown and flight to the moon, in
/// the current language) or the model, where Little Frog climbs into its rocket, the child calls the
/// countdown and the rocket lifts off. A close sign hands the story back to the stage.
/// </summary>
internal sealed class FrogRocketStory : StoryAuthor
{
    public override string Name => "FrogRocket";

    public override bool Night => true;

    private static readonly double[] FrogStart = [-0.5, 0, 0.35];
    private static readonly double[] FrogAtHatch = [-0.12, 0.22, 0.12];
    private static readonly double[] RocketRest = [0.1, 0, 0];
    private static readonly double[] RocketHigh = [0.1, 2.6, 0];

    public override StoryFiles Sources()
    {
        var files = new StoryFiles(Name);
        files.Json("package.json", new JsonObject { ["formatVersion"] = 1, ["root"] = Name });
        files.Asset("FrogSkin.png", Textures.FrogSkin());
        files.Asset("Grass.png", Textures.Grass());
        files.Asset("MovieSign.png", Textures.MovieSign());
        files.Asset("ModelSign.png", Textures.ModelSign());
        files.Asset("CloseSign.png", Textures.CloseSign());
        files.Asset("Movie_en.avi", RocketMovie.Write(Voice.Record(Voice.English, "Three, two, one, blast off! Little Frog flies up, up, up, to the moon.", pitch: 60)));
        files.Asset("Movie_cn.avi", RocketMovie.Write(Voice.Record(Voice.Mandarin, "san1, er4, yi1, dian3 huo3! xiao3 qing1 wa1 fei1 a fei1, fei1 dao4 le yue4 liang4 shang4.", wordsPerMinute: 130, pitch: 60)));

        var lines = new Lines(files);
        var script = new Script();

        var hello = lines.Role("FrogHello", "Hello! I am Little Frog. Today I fly to the moon!", "你好！我是小青蛙。今天我要飞到月亮上！", "ni3 hao3! wo3 shi4 xiao3 qing1 wa1. jin1 tian1 wo3 yao4 fei1 dao4 yue4 liang4 shang4!", pitch: 60);
        script.Play("Hello", hello + 1.4, [
            Motion.Bob("Frog", FrogStart, hello, 4, 0.05),
            Motion.Hop("Frog", FrogStart, FrogAtHatch, hello, 1.2, 2, 0.25),
        ], Event(0, "Speaking"));

        lines.Child("FrogChildBlastOff", "Three, two, one, blast off!", "三、二、一，点火！", "san1, er4, yi1, dian3 huo3!", pitch: 60);
        script.Wait("Countdown", "Speaking", null, 0.4, [Curve("Rocket", "localEulerAngles", (0, [0, 0, 0]), (0.1, [0, 0, 1.5]), (0.3, [0, 0, -1.5]), (0.4, [0, 0, 0]))]);

        script.Play("Liftoff", 3, [
            Active("Frog", (0, false)),
            Active("Rocket/Flame", (0, true)),
            Curve("Rocket/Flame", "localScale", (0, [0.12, 0.2, 0.12]), (0.15, [0.16, 0.32, 0.16]), (0.3, [0.12, 0.2, 0.12]), (3, [0.16, 0.3, 0.16])),
            Curve("Rocket", "localPosition", (0, RocketRest), (0.6, RocketRest), (3, RocketHigh)),
            Curve("Smoke", "localScale", (0, [0, 0, 0]), (0.8, [0.6, 0.3, 0.6]), (3, [1.1, 0.4, 1.1])),
        ]);

        var moon = lines.Role("FrogMoon", "Wow, the moon! Thank you for flying with me!", "哇，月亮！谢谢你和我一起飞！", "wa, yue4 liang4! xie4 xie4 ni3 he2 wo3 yi4 qi3 fei1!", pitch: 60);
        script.Finish("Moon", moon + 1, [
            Curve("Moon", "localScale", (0, [0.3, 0.3, 0.3]), (moon + 1, [0.5, 0.5, 0.5])),
            Curve("Rocket", "localPosition", (0, RocketHigh), (moon + 1, [0.55, 2.3, -0.6])),
        ], Event(0, "Speaking"));

        script.WriteTo(files, "FrogRocket.controller.json");

        var root = Node(Name, [0, 0, 0], null, null,
        [
            Component("ContentBase", new JsonObject
            {
                ["ui"] = Ref("Menu"),
                ["moive"] = Ref("Moive"),
                ["model"] = Ref("Model"),
                ["dialogueBase"] = Ref("Model/Story"),
                ["moiveBase"] = Ref("Moive/Screen"),
            }),
        ],
        [Menu(), Moive(), Model(lines)]);
        files.Json($"templates/{Name}.json", root);
        return files;
    }

    public override void PaintMotif(Painter p, double cx, double cy, double u, double t)
    {
        p.RoundedRect(cx - (18 * u), cy - (50 * u), cx + (18 * u), cy + (30 * u), 16 * u, White);
        p.Polygon([(cx - (18 * u), cy + (10 * u)), (cx - (34 * u), cy + (36 * u)), (cx - (18 * u), cy + (30 * u))], Coral);
        p.Polygon([(cx + (18 * u), cy + (10 * u)), (cx + (34 * u), cy + (36 * u)), (cx + (18 * u), cy + (30 * u))], Coral);
        p.Circle(cx, cy - (18 * u), 10 * u, Sky);
        Frog(p, cx, cy - (18 * u), 0.3 * u);
        p.Ellipse(cx, cy + (42 * u), 9 * u, (14 + (Math.Sin(t * 10) * 4)) * u, Sun);
    }

    /// <summary>Two big signs to tap, the movie and the frog, and a small close sign.</summary>
    private static JsonObject Menu() => Node("Menu", null, World.FacingCamera, null, null,
    [
        Sign("MovieSign", "MovieSign.png", [-0.22, 0.27, 0], 0.36, "OnMoive"),
        Sign("ModelSign", "ModelSign.png", [0.22, 0.27, 0], 0.36, "OnModel", listenChoice: true),
        Sign("CloseSign", "CloseSign.png", [0.48, 0.52, 0], 0.12, "OnClose"),
        Characters.Frog("Mascot", [0, 0, 0.3], [0, 0, 0]),
    ]);

    private static JsonObject Sign(string name, string texture, double[] position, double size, string method, bool listenChoice = false) =>
        Node(name, position, null, [size, size, 0.04],
        [
            .. Shape("Cube", "#FFFFFF", texture),
            Component("BoxCollider"),
            Component("TouchControl", new JsonObject { ["target"] = Ref(""), ["message"] = method, ["listenChoice"] = listenChoice }),
        ]);

    /// <summary>The movie over the whole screen, sized to fit, with a button below it that leaves the movie.</summary>
    private static JsonObject Moive() => Node("Moive", null, null, null,
    [
        Component("Canvas"),
        Component("VideoImageCtrl", new JsonObject { ["canvas"] = Ref("Moive"), ["imageRectTransform"] = Ref("Moive/Screen"), ["videoPlayer"] = Ref("Moive/Screen") }),
    ],
    [
        Node("Screen", null, null, null,
        [
            Component("RectTransform"),
            Component("RawImage"),
            Component("VideoPlayer", new JsonObject { ["clip"] = Asset("Movie_en.avi"), ["playOnAwake"] = false }),
            Component("MoiveBase", new JsonObject { ["video_cn"] = Asset("Movie_cn.avi"), ["video_en"] = Asset("Movie_en.avi") }),
        ]),
        Node("Exit", [0, -300, 0], null, [0.6, 0.6, 1],
        [
            Component("RawImage"),
            Component("ClickMessage", new JsonObject { ["target"] = Ref("Moive/Screen"), ["message"] = "Exit" }),
        ]),
    ]);

    private static JsonObject Model(Lines lines) => Node("Model", null, null, null, null,
    [
        Node("Story", null, World.FacingCamera, World.Size,
        [
            Component("Animator", new JsonObject { ["runtimeAnimatorController"] = Asset("FrogRocket.controller.json") }),
            Component("DialogueBase", new JsonObject { ["title"] = "Frog in a Rocket", ["bScale"] = true, ["dialogureInfos"] = lines.infos }),
        ],
        [
            Characters.Ground("Ground", 2.4, 1.7, "#78BE5F", "Grass.png"),
            Part("Pad", "Cylinder", "#9A9A9A", [0.1, 0.02, 0], [0.6, 0.02, 0.6]),
            Node("Smoke", [0.1, 0.05, 0], null, [0, 0, 0], Shape("Sphere", "#E6E6E6")),
            Node("Rocket", RocketRest, null, null, null,
            [
                Part("Body", "Cylinder", "#F2F2F5", [0, 0.45, 0], [0.24, 0.3, 0.24]),
                Part("Nose", "Sphere", "#E06666", [0, 0.8, 0], [0.24, 0.3, 0.24]),
                Part("Window", "Sphere", "#6FA8DC", [0, 0.55, 0.11], [0.1, 0.1, 0.04]),
                Part("FinL", "Cube", "#E06666", [-0.15, 0.22, 0], [0.1, 0.2, 0.03], [0, 0, 20]),
                Part("FinR", "Cube", "#E06666", [0.15, 0.22, 0], [0.1, 0.2, 0.03], [0, 0, -20]),
                Part("FinB", "Cube", "#E06666", [0, 0.22, -0.15], [0.03, 0.2, 0.1], [20, 0, 0]),
                Node("Flame", [0, 0.08, 0], null, [0.12, 0.2, 0.12], Shape("Sphere", "#FF9628", unlit: true), active: false),
            ]),
            Characters.Frog("Frog", FrogStart, [0, 30, 0]),
            Node("Moon", [0.6, 2.6, -0.8], null, [0.3, 0.3, 0.3], Shape("Sphere", "#FAF0C8", unlit: true)),
        ]),
    ]);
}
