using System.Text.Json.Nodes;
using Tellumo.Authoring.Art;
using Tellumo.Authoring.Building;
using static Tellumo.Authoring.Art.Palette;
using static Tellumo.Authoring.Building.Obj;

namespace Tellumo.Authoring.Stories.Bike;

/// <summary>
/// "Bike": Little Rabbit rides to the park. The child rings the bell (a target step), touches the
/// letters B, I, K, E (a letter step, each letter saying its name), then says "I ride a bike!".
/// The steps are served by the generic step component with a gesture overlay that points at the bell, then at the letters.
/// </summary>
internal sealed class BikeStory : StoryAuthor
{
    public override string Name => "Bike";
    public const string Word = "BIKE";

    private static readonly double[] BikeStart = [-0.45, 0, 0.1];
    private static readonly double[] BikeStop = [0.25, 0, 0.1];
    private static readonly double[] BikeGone = [1.6, 0, 0.1];

    // Where the tip of the pointing hand rests: on the bell while the bike stands at its start, and over the letters.
    // The bell keeps its Chinese name, which the step's clip event names; the hints say it in both languages.
    private const string Bell = "车铃";

    private static readonly double[] AboveBell = [-0.15, 0.45, 0.2];
    private static readonly double[] AboveLetters = [0, 0.25, 0.75];
    private static readonly (byte, byte, byte)[] LetterColours = [(80, 170, 235), (240, 110, 170), (96, 196, 124), (255, 170, 60)];

    public override StoryFiles Sources()
    {
        var files = new StoryFiles(Name);
        files.Json("package.json", new JsonObject { ["formatVersion"] = 1, ["root"] = Name });
        files.Asset("Grass.png", Textures.Grass());
        files.Asset("TapHint.png", GestureArt.TapHint());
        files.Asset("Ding.wav", Voice.Record(Voice.English, "ding!", wordsPerMinute: 120, pitch: 99));
        for (var i = 0; i < Word.Length; i++)
        {
            files.Asset($"Letter{Word[i]}.png", Textures.Letter(Word[i], LetterColours[i]));
            files.Asset($"Letter{Word[i]}.wav", Voice.Record(Voice.English, Word[i].ToString(), wordsPerMinute: 120, pitch: 60));
        }

        var lines = new Lines(files);
        var script = new Script();

        var hello = lines.Role("RabbitHello", "Ring, ring! I ride my bike to the park.", "叮铃铃！我骑自行车去公园。", "ding1 ling2 ling2! wo3 qi2 zi4 xing2 che1 qu4 gong1 yuan2.", pitch: 75);
        script.Play("Hello", hello + 0.5, [Motion.Bob("Bike/Rider", [0, 0.36, -0.05], hello + 0.5, 4)], Event(0, "Speaking"));

        var askBell = lines.Role("RabbitBell", "Can you ring my bell? Touch the bell!", "你能帮我按车铃吗？点一点车铃！", "ni3 neng2 bang1 wo3 an4 che1 ling2 ma? dian3 yi1 dian3 che1 ling2!", pitch: 75);
        script.Play("AskBell", askBell + 0.3, [
            Curve("Bike/Rider/Head", "localEulerAngles", (0, [0, 0, 0]), (0.5, [0, 0, 15]), (askBell, [0, 0, 15]), (askBell + 0.3, [0, 0, 0])),
            Curve("Gesture", "localPosition", (0, AboveBell)),
        ], Event(0, "Speaking"));

        script.Wait("RingBell", "Touch", Bell, 1, [Curve("Bike/" + Bell, "localScale", (0, [0.08, 0.08, 0.08]), (0.5, [0.11, 0.11, 0.11]), (1, [0.08, 0.08, 0.08]))]);

        script.Play("Ride", 2.4, [
            Curve("Bike", "localPosition", (0, BikeStart), (2.4, BikeStop)),
            .. Spin(2.4, 3),
            Curve("Bike/" + Bell, "localScale", (0, [0.08, 0.08, 0.08])),
        ]);

        var askLetters = lines.Role("RabbitLetters", "Look, the letters of bike! Touch B, I, K and E.", "看，这是自行车的字母！点一点每个字母。", "kan4, zhe4 shi4 zi4 xing2 che1 de zi4 mu3! dian3 yi1 dian3 mei3 ge4 zi4 mu3.", pitch: 75);
        script.Play("AskLetters", askLetters + 0.4, [
            Active("Letters", (0, true)),
            Curve("Gesture", "localPosition", (0, AboveLetters)),
            .. Word.Select((c, i) => Curve($"Letters/{c}", "localScale", (0, [0, 0, 0]), (0.3 + (i * 0.2), [0, 0, 0]), (0.6 + (i * 0.2), [0.2, 0.2, 0.2]))),
        ], Event(0, "Speaking"));

        script.Wait("FindLetters", "TouchLetters", Word, 2, [.. Word.Select((c, i) => Motion.Bob($"Letters/{c}", LetterPlace(i), 2, 1, 0.04))]);

        lines.Child("RabbitChildBike", "I ride a bike!", "我骑自行车！", "wo3 qi2 zi4 xing2 che1!", pitch: 75);
        script.Wait("SayBike", "Speaking", null, 1.5, [Motion.Breathe("Bike/Rider", 1.5, 0.05)]);

        var park = lines.Role("RabbitPark", "Hooray! We are at the park. Bye-bye!", "好耶！我们到公园了。再见！", "hao3 ye2! wo3 men dao4 gong1 yuan2 le. zai4 jian4!", pitch: 75);
        script.Finish("ToThePark", park + 2.2, [
            Active("Letters", (0, false)),
            Curve("Bike", "localPosition", (0, BikeStop), (park, BikeStop), (park + 2.2, BikeGone)),
            .. Spin(park + 2.2, 4),
        ], Event(0, "Speaking"));

        script.WriteTo(files, "Bike.controller.json");

        var story = Node("Story", null, World.FacingCamera, World.Size,
        [
            Component("Animator", new JsonObject { ["runtimeAnimatorController"] = Asset("Bike.controller.json") }),
            Component("DialogueBase", new JsonObject
            {
                ["title"] = "The Bike Ride",
                ["bAutoScale"] = true,
                ["dialogureInfos"] = lines.infos,
            }),
            Component("BaseScript", new JsonObject
            {
                ["canvasTouchGesture"] = Ref("Story/Gesture"),
                ["hints"] = new JsonArray(
                    Hint(Bell, "点击车铃", "Ring the bell"),
                    Hint(Word, "点击字母BIKE", "Touch B I K E")),
            }),
        ],
        [
            Characters.Ground("Ground", 3.2, 2.1, "#78BE5F", "Grass.png"),
            Part("Road", "Cube", "#B8B0A2", [0.2, 0.005, 0.1], [3, 0.01, 0.5]),
            Characters.Tree("Tree", [-0.9, 0, -0.6], 1.3),
            Node("ParkGate", [1.2, 0, -0.2], null, null, null,
            [
                Part("PostL", "Cylinder", "#E06666", [-0.3, 0.35, 0], [0.06, 0.35, 0.06]),
                Part("PostR", "Cylinder", "#E06666", [0.3, 0.35, 0], [0.06, 0.35, 0.06]),
                Part("Bar", "Cube", "#F6B26B", [0, 0.72, 0], [0.8, 0.1, 0.05]),
            ]),
            Bike(),
            Node("Letters", null, null, null, null,
            [
                .. Word.Select((c, i) => Node(c.ToString(), LetterPlace(i), [0, 0, 0], [0.2, 0.2, 0.2], Touchable("Cube", "#FFFFFF", $"Letter{c}.png", $"Letter{c}.wav"))),
            ], active: false),
            GestureOverlay.Touch("Gesture", AboveBell, "TapHint.png"),
        ]);
        files.Json($"templates/{Name}.json", Node(Name, [0, 0, 0], null, null, null, [story]));
        return files;
    }

    public override void PaintMotif(Painter p, double cx, double cy, double u, double t)
    {
        var spin = t * Math.PI;
        p.Ring(cx - (32 * u), cy + (18 * u), 22 * u, 5 * u, Ink);
        p.Ring(cx + (32 * u), cy + (18 * u), 22 * u, 5 * u, Ink);
        p.Line(cx - (32 * u) + (Math.Cos(spin) * 20 * u), cy + (18 * u) + (Math.Sin(spin) * 20 * u), cx - (32 * u) - (Math.Cos(spin) * 20 * u), cy + (18 * u) - (Math.Sin(spin) * 20 * u), 2 * u, Grey);
        p.Line(cx - (32 * u), cy + (18 * u), cx, cy - (10 * u), 5 * u, Coral);
        p.Line(cx, cy - (10 * u), cx + (32 * u), cy + (18 * u), 5 * u, Coral);
        p.Line(cx - (32 * u), cy + (18 * u), cx + (5 * u), cy + (18 * u), 5 * u, Coral);
        p.Line(cx + (5 * u), cy + (18 * u), cx, cy - (10 * u), 5 * u, Coral);
        p.Line(cx + (20 * u), cy - (20 * u), cx + (32 * u), cy + (18 * u), 5 * u, Coral);
        p.Line(cx + (14 * u), cy - (22 * u), cx + (28 * u), cy - (22 * u), 5 * u, Ink);
        p.RoundedRect(cx - (12 * u), cy - (18 * u), cx + (6 * u), cy - (10 * u), 3 * u, Ink);
    }

    private static JsonObject Hint(string name, string chinese, string english) => new() { ["name"] = name, ["text_cn"] = chinese, ["text_en"] = english };

    private static double[] LetterPlace(int i) => [-0.45 + (i * 0.3), 0.14, 0.75];

    private static IEnumerable<JsonObject> Spin(double length, int turns) =>
        ((string[])["Bike/WheelF", "Bike/WheelB"]).Select(path => Curve(path + "/Spokes", "localEulerAngles", [.. Enumerable.Range(0, (turns * 2) + 1).Select(i => (length * i / (turns * 2), new double[] { 0, 0, -180.0 * i }))]));

    private static JsonObject Bike() => Node("Bike", BikeStart, null, null, null,
    [
        Wheel("WheelF", 0.28),
        Wheel("WheelB", -0.28),
        Part("Frame", "Cube", "#E06666", [0, 0.2, 0], [0.5, 0.04, 0.04], [0, 0, -8]),
        Part("Fork", "Cube", "#E06666", [0.25, 0.2, 0], [0.04, 0.3, 0.04], [0, 0, -15]),
        Part("Post", "Cube", "#E06666", [-0.12, 0.22, 0], [0.04, 0.22, 0.04]),
        Part("Seat", "Capsule", "#333333", [-0.12, 0.34, 0], [0.06, 0.06, 0.05], [0, 0, 90]),
        Part("Handle", "Cylinder", "#555555", [0.3, 0.36, 0], [0.03, 0.14, 0.03], [90, 0, 0]),
        Node(Bell, [0.3, 0.39, 0.1], null, [0.08, 0.08, 0.08], Touchable("Sphere", "#F2C14E", sound: "Ding.wav")),
        Characters.Rabbit("Rider", [0, 0.36, -0.05], [0, 90, 0]),
    ]);

    private static JsonObject Wheel(string name, double x) => Node(name, [x, 0.15, 0], null, null, null,
    [
        Part("Tyre", "Cylinder", "#333333", [0, 0, 0], [0.3, 0.015, 0.3], [90, 0, 0]),
        Node("Spokes", null, null, null, null,
        [
            Part("SpokeA", "Cube", "#DDDDDD", [0, 0, 0], [0.26, 0.015, 0.035]),
            Part("SpokeB", "Cube", "#DDDDDD", [0, 0, 0], [0.015, 0.26, 0.035]),
        ]),
    ]);
}
