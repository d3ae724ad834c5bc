using System.Text.Json.Nodes;
using Tellumo.Authoring.Art;
using Tellumo.Authoring.Building;
using static Tellumo.Authoring.Art.Palette;
using static Tellumo.Authoring.Building.Obj;

namespace Tellumo.Authoring.Stories.Cabin;

/// <summary>
/// "Cabin": Little Bear finds a cabin in the snowy woods; Rabbit and Frog knock one after the other.
/// The characters speak recorded lines and the child says three lines aloud: a hello, "come in" and
/// a welcome. A bare dialogue runner that scales itself to the plane.
/// </summary>
internal sealed class CabinStory : StoryAuthor
{
    public override string Name => "Cabin";

    private static readonly double[] BearRest = [0.55, 0, 0.45];
    private static readonly double[] BearAtDoor = [0.2, 0, 0.75];
    private static readonly double[] RabbitStart = [-1.4, 0, 0.9];
    private static readonly double[] RabbitWaits = [-0.45, 0, 0.8];
    private static readonly double[] FrogStart = [1.5, 0, 1.1];
    private static readonly double[] FrogWaits = [0.75, 0, 1.0];
    private static readonly double[] Door = [-0.1, 0, 0.55];

    public override StoryFiles Sources()
    {
        var files = new StoryFiles(Name);
        files.Json("package.json", new JsonObject { ["formatVersion"] = 1, ["root"] = Name });
        files.Asset("Fur.png", Textures.Fur());
        files.Asset("FrogSkin.png", Textures.FrogSkin());
        files.Asset("Logs.png", Textures.Logs());
        files.Asset("Planks.png", Textures.Planks());
        files.Asset("Roof.png", Textures.Roof());
        files.Asset("Snow.png", Textures.Snow());

        var lines = new Lines(files);
        var script = new Script();

        var look = lines.Role("BearLook", "Look! A little cabin in the woods.", "看！树林里有一座小木屋。", "kan4! shu4 lin2 li3 you3 yi2 zuo4 xiao3 mu4 wu1.", pitch: 35);
        script.Play("Look", look + 0.6, [Motion.Wave("Bear/ArmR", 25, 140, look + 0.6, 2), Motion.Bob("Bear", BearRest, look + 0.6, 3)], Event(0, "Speaking"));

        lines.Child("BearChildHello", "Hello, little cabin!", "你好，小木屋！", "ni3 hao3, xiao3 mu4 wu1!", pitch: 35);
        script.Wait("SayHello", "Speaking", null, 2, [Motion.Breathe("Bear", 2)]);

        script.Play("DoorOpens", 1.6, [
            Curve("House/DoorPivot", "localEulerAngles", (0, [0, 0, 0]), (1, [0, -100, 0])),
            Motion.Hop("Bear", BearRest, BearAtDoor, 0.3, 1.2, 2),
        ]);

        var knock = lines.Role("RabbitKnock", "Knock, knock! It is snowing. May I come in?", "咚咚咚！下雪了。我可以进来吗？", "dong1 dong1 dong1! xia4 xue3 le. wo3 ke3 yi3 jin4 lai2 ma?", pitch: 75);
        script.Play("RabbitKnocks", 1.6 + knock + 0.5, [
            Active("Snow", (0, true)),
            .. Flakes(1.6 + knock + 0.5),
            Motion.Hop("Rabbit", RabbitStart, RabbitWaits, 0.1, 1.4, 4),
        ], Event(1.6, "Speaking"));

        lines.Child("BearChildComeIn", "Come in, please!", "请进！", "qing3 jin4!", pitch: 35);
        script.Wait("SayComeIn", "Speaking", null, 1.6, [Motion.Breathe("Rabbit", 1.6, 0.06)]);

        script.Play("RabbitEnters", 1.4, [Motion.Hop("Rabbit", RabbitWaits, Door, 0, 1.2, 2), Active("Rabbit", (0, true), (1.3, false))]);

        var ribbit = lines.Role("FrogAsks", "Ribbit! I am cold. Can I come in too?", "呱呱！我好冷。我也可以进来吗？", "gua1 gua1! wo3 hao3 leng3. wo3 ye3 ke3 yi3 jin4 lai2 ma?", pitch: 60);
        script.Play("FrogArrives", 1.6 + ribbit + 0.5, [Motion.Hop("Frog", FrogStart, FrogWaits, 0.1, 1.4, 3, 0.2)], Event(1.6, "Speaking"));

        lines.Child("BearChildWelcome", "Welcome, friends!", "欢迎你们，朋友们！", "huan1 ying2 ni3 men, peng2 you3 men!", pitch: 35);
        script.Wait("SayWelcome", "Speaking", null, 1.2, [Motion.Breathe("Frog", 1.2, 0.08)]);

        script.Play("FrogEnters", 1.4, [Motion.Hop("Frog", FrogWaits, Door, 0, 1.2, 2, 0.2), Active("Frog", (0, true), (1.3, false))]);

        var night = lines.Role("BearNight", "Now we are all warm together. Good night!", "现在我们都很暖和。晚安！", "xian4 zai4 wo3 men dou1 hen3 nuan3 huo. wan3 an1!", pitch: 35);
        script.Finish("GoodNight", night + 1.2, [
            Motion.Wave("Bear/ArmR", 25, 140, night + 1.2, 2),
            Curve("House/DoorPivot", "localEulerAngles", (night, [0, -100, 0]), (night + 1, [0, 0, 0])),
            Motion.Hop("Bear", BearAtDoor, Door, night, 0.8, 1),
            Active("Bear", (0, true), (night + 0.9, false)),
        ], Event(0, "Speaking"));

        script.WriteTo(files, "Cabin.controller.json");

        var story = Node("Story", null, World.FacingCamera, World.Size,
        [
            Component("Animator", new JsonObject { ["runtimeAnimatorController"] = Asset("Cabin.controller.json") }),
            Component("DialogueBase", new JsonObject
            {
                ["title"] = "The Cabin",
                ["bAutoScale"] = true,
                ["bScale"] = true,
                ["minScale"] = 0.5,
                ["maxScale"] = 1.5,
                ["dialogureInfos"] = lines.infos,
            }),
        ],
        [
            Characters.Ground("Ground", 3, 2.2, "#EEF4FA", "Snow.png"),
            Characters.Cabin("House", [-0.1, 0, 0.2]),
            Characters.Tree("TreeL", [-1.0, 0, -0.3], 1.4),
            Characters.Tree("TreeR", [0.9, 0, -0.5], 1.1),
            Characters.Bear("Bear", BearRest, [0, -20, 0]),
            Characters.Rabbit("Rabbit", RabbitStart, [0, 60, 0]),
            Characters.Frog("Frog", FrogStart, [0, -60, 0]),
            Node("Snow", null, null, null, null, [.. Enumerable.Range(0, FlakeCount).Select(i => Part("Flake" + i, "Sphere", "#FFFFFF", Flake(i, 0), [0.04, 0.04, 0.04]))], active: false),
        ]);
        files.Json($"templates/{Name}.json", Node(Name, [0, 0, 0], null, null, null, [story]));
        return files;
    }

    public override void PaintMotif(Painter p, double cx, double cy, double u, double t)
    {
        p.RoundedRect(cx - (45 * u), cy - (10 * u), cx + (45 * u), cy + (45 * u), 4 * u, Wood);
        p.Polygon([(cx - (58 * u), cy - (8 * u)), (cx, cy - (55 * u)), (cx + (58 * u), cy - (8 * u))], Coral);
        p.RoundedRect(cx - (12 * u), cy + (10 * u), cx + (12 * u), cy + (45 * u), 4 * u, (120, 70, 40));
        p.RoundedRect(cx + (20 * u), cy, cx + (38 * u), cy + (18 * u), 3 * u, Sun);
        p.Circle(cx + (30 * u), cy - (52 * u) - (t * 6 % 18 * u), 6 * u, White, 0.7);
    }

    private const int FlakeCount = 10;

    private static double[] Flake(int i, double fall) => [-1.2 + (i * 0.27), 1.8 - fall - (i % 3 * 0.2), -0.2 + (i % 4 * 0.35)];

    private static IEnumerable<JsonObject> Flakes(double length) =>
        Enumerable.Range(0, FlakeCount).Select(i => Curve($"Snow/Flake{i}", "localPosition", (0, Flake(i, 0)), (length, Flake(i, 1.4))));
}
