/*
 * Builds the package of the plane story, from pictures and recordings to controller and scene
 * template, and paints its small animated picture. Sources records a line, uses the returned
 * length to time the matching step, and repeats this in story order before it writes the
 * controller and the scene tree. The plane carries its pilot, smoke, touch box and second camera
 * as child nodes, so moving one node moves them all. Steps and the FrogPlane component find nodes
 * by path, and each step starts the plane where the one before left it.
 */
using System.Text.Json.Nodes;
using Tellumo.Authoring.Art;
using Tellumo.Authoring.Building;
using static Tellumo.Authoring.Art.Figures;
using static Tellumo.Authoring.Art.Palette;
using static Tellumo.Authoring.Building.Obj;

namespace Tellumo.Authoring.Stories.FrogPlane;

/// <summary>
/// "FrogPlane": Little Frog is a pilot today. The child touches the frog to hop into the seat, the
/// plane to start its propeller and the letters of PLANE in order; then the picture becomes the
/// view from the story's second camera behind the plane, flying through the clouds with a smoke
/// trail, until the child touches the plane to land it. Served by the frog-plane scene script: its
/// four touch steps, the camera takeover and the smoke. Three words: PLANE, SKY, CLOUD.
/// </summary>
internal sealed class FrogPlaneStory : StoryAuthor
{
    /// <summary>
    /// Also the package root, the template file name and the root node, which have to agree.
    /// </summary>
    public override string Name => "FrogPlane";

    /// <summary>
    /// The letters name nodes, pictures and sounds, so each may occur only once: a repeated letter
    /// would give two nodes the same path and write the same file names twice.
    /// </summary>
    private const string Word = "PLANE";

    /// <summary>
    /// A Speaker bundles the voice settings of one character. The child's lines borrow these too,
    /// the frog's for two of them and the rabbit's for the other.
    /// </summary>
    private static readonly Speaker FrogVoice = new(Voice.NaturalEnglish, "+m3", 66, 135);
    private static readonly Speaker RabbitVoice = new(Voice.NaturalEnglish, "+f2", 82, 140);

    private static readonly double[] FrogStart = [-0.55, 0, 0.5];
    private static readonly double[] RabbitPlace = [-1.15, 0, 0.05];
    /// <summary>
    /// Takeoff starts from this position and the landing ends on it; the hop into the seat also
    /// takes its x and z from here.
    /// </summary>
    private static readonly double[] PlaneRest = [0.25, 0, 0.05];
    /// <summary>
    /// The height the plane holds through the sky steps. Takeoff ends here, the bobbing is centred
    /// here and the flight home starts here, so one change moves them all.
    /// </summary>
    private static readonly double[] PlaneUp = [0.25, 1.0, -0.2];
    /// <summary>
    /// Measured from the plane, not the ground, because the pilot is a child of the plane. At rest
    /// the seat is at about 0.27, 0.3, 0.05 in the story.
    /// </summary>
    private static readonly double[] Seat = [0.02, 0.3, 0];
    private static readonly double[] One = [1, 1, 1];
    /// <summary>
    /// Both the size of the word cards and the scale that the PlaneCard animation grows to and
    /// shrinks from.
    /// </summary>
    private static readonly double[] CardSize = [0.6, 0.24, 0.02];

    /// <summary>
    /// Doubles as the width of each letter's touch box, so neighbouring boxes meet without a gap or
    /// an overlap. Five letters centred on zero stand at x -1, -0.5, 0, 0.5 and 1.
    /// </summary>
    private const double LetterSpacing = 0.5;
    /// <summary>
    /// The side of a letter card at full size. The card's centre is raised by half of this, 0.18,
    /// so its lower edge rests on the ground.
    /// </summary>
    private const double LetterArt = 0.36;

    /// <summary>
    /// Indexed by the position of the letter in Word, so there must be at least as many colours as
    /// letters; a sixth letter would fail with an index out of range.
    /// </summary>
    private static readonly (byte, byte, byte)[] LetterColours = [(80, 170, 235), (240, 110, 170), (96, 196, 124), (255, 170, 60), (150, 118, 220)];

    /// <summary>
    /// The lines and steps below must stay in story order and be complete before the controller is
    /// written and lines.infos goes into the tree.
    /// </summary>
    public override StoryFiles Sources()
    {
        var files = new StoryFiles(Name);
        files.Json("package.json", new JsonObject { ["formatVersion"] = 1, ["root"] = Name });
        files.Asset("FrogSkin.png", Textures.FrogSkin());
        files.Asset("Grass.png", Textures.Grass());
        files.Asset("TapHint.png", GestureArt.TapHint());
        files.Asset("WordPlane.png", Textures.Word("PLANE", (80, 140, 220)));
        files.Asset("WordSky.png", Textures.Word("SKY", (80, 170, 235)));
        files.Asset("WordCloud.png", Textures.Word("CLOUD", (150, 118, 220)));
        // This clip belongs to the touch box on the plane and the next one to the box on the frog.
        // Both are spoken at the frog's pitch.
        files.Asset("Plane.ogg", Voice.Vorbis(Voice.Record(Voice.NaturalEnglish, "Brrrm! Plane!", 120, FrogVoice.Pitch)));
        files.Asset("Ribbit.ogg", Voice.Vorbis(Voice.Record(Voice.NaturalEnglish, "Ribbit!", 120, FrogVoice.Pitch)));
        // Makes one picture and one sound for each letter. The file names are built again from the
        // same letter in Letters, so both patterns have to change together.
        foreach (var (c, i) in Word.Select((c, i) => (c, i)))
        {
            files.Asset($"Letter{c}.png", Textures.Letter(c, LetterColours[i]));
            files.Asset($"Letter{c}.wav", Voice.Record(Voice.English, c.ToString(), wordsPerMinute: 120, pitch: 60));
        }

        var lines = new Lines(files);
        var script = new Script();
        // These wrappers tie a line to its speaker and return the spoken length, which the step
        // that follows uses as its clock.
        double Frog(string key, string english, string chinese, string pinyin) => lines.Role(key, FrogVoice, english, chinese, pinyin);
        double Rabbit(string key, string english, string chinese, string pinyin) => lines.Role(key, RabbitVoice, english, chinese, pinyin);

        var hello = Frog("FrogHello", "Ribbit! I am Little Frog, and today I am a pilot! This is my little blue plane.", "呱呱！我是小青蛙，今天我当飞行员！这是我的蓝色小飞机。", "gua1 gua1! wo3 shi4 xiao3 qing1 wa1, jin1 tian1 wo3 dang1 fei1 xing2 yuan2! zhe4 shi4 wo3 de lan2 se4 xiao3 fei1 ji1.");
        // Speech starts at 0.3 and the step runs 0.8 past the line's length, leaving half a second
        // of quiet before the rabbit enters.
        script.Play("Hello", hello + 0.8, [Motion.Bob("Frog", FrogStart, hello + 0.8, 5, 0.06)], Event(0.3, "Speaking"));

        var rabbit = Rabbit("RabbitPlane", "Hello, Little Frog! What a pretty plane. Plane! Can you say it? Say: I can see a plane!", "你好，小青蛙！好漂亮的飞机呀。飞机，PLANE！你会说吗？说：我看见一架飞机！", "ni3 hao3, xiao3 qing1 wa1! hao3 piao4 liang4 de fei1 ji1 ya. fei1 ji1, PLANE! ni3 hui4 shuo1 ma? shuo1: wo3 kan4 jian4 yi2 jia4 fei1 ji1!");
        // The rabbit walks for 1.5 seconds and then speaks. The card appears 40 percent into her
        // line: for a line of 10 seconds it is switched on at 5.5 and full size at 5.9. Its scale
        // is held at zero until then, so it grows from nothing instead of flashing up whole.
        script.Play("RabbitComes", 1.5 + rabbit + 0.6, [
            Curve("Rabbit", "localPosition", (0, [-1.8, 0, 0.05]), (1.5, RabbitPlace)),
            Active("PlaneCard", (0, false), (1.5 + (rabbit * 0.4), true)),
            Curve("PlaneCard", "localScale", (0, [0, 0, 0]), (1.5 + (rabbit * 0.4), [0, 0, 0]), (1.9 + (rabbit * 0.4), CardSize)),
        ], Event(1.5, "Speaking"));

        lines.Child("ChildPlane", FrogVoice, "I can see a plane!", "我看见一架飞机！", "wo3 kan4 jian4 yi2 jia4 fei1 ji1!");
        script.Wait("SayPlane", "Speaking", null, 1.6, [Motion.Breathe("Frog", 1.6, 0.05), Motion.Breathe("Rabbit", 1.6, 0.03)]);

        var hop = Frog("FrogHop", "Yes, my plane! First I hop into my seat. Touch me, and up I jump!", "对，我的飞机！我要先坐到座位上。点一点我，我就跳上去！", "dui4, wo3 de fei1 ji1! wo3 yao4 xian1 zuo4 dao4 zuo4 wei4 shang4. dian3 yi1 dian3 wo3, wo3 jiu4 tiao4 shang4 qu4!");
        // The card shrinks before it is switched off at 0.5. The hint is moved above the frog
        // already here, so it is in place when the touch step begins.
        script.Play("AskFrog", hop + 0.4, [
            Curve("PlaneCard", "localScale", (0, CardSize), (0.5, [0, 0, 0])),
            Active("PlaneCard", (0, true), (0.5, false)),
            Curve("Gesture", "localPosition", (0, [FrogStart[0], 0.6, FrogStart[2]])),
        ], Event(0, "Speaking"));
        // No target node is named in this story's touch steps; the mode number tells them apart.
        // It is not the order of play, since the frog comes first with mode 1 and the plane second
        // with mode 0.
        script.Wait("TouchFrog", "Touch", null, 1.2, [Motion.Bob("Frog", FrogStart, 1.2, 1, 0.04)], mode: 1);

        var engine = Frog("FrogEngine", "Hop! I am in my seat. Now touch the plane to start the engine!", "跳！我坐好啦。现在点一点飞机，发动引擎吧！", "tiao4! wo3 zuo4 hao3 la. xian4 zai4 dian3 yi1 dian3 fei1 ji1, fa1 dong4 yin3 qing2 ba!");
        // There are two frogs, one on the ground and a half-size pilot in the plane. The first
        // hops to the seat and is swapped for the second at 1.2, the moment the hop ends. Speech
        // waits until 1.4 so that the line about sitting down is true when it is heard. The hint
        // moves on to the plane.
        script.Play("AskEngine", 1.4 + engine + 0.4, [
            Motion.Hop("Frog", FrogStart, [PlaneRest[0], 0.3, PlaneRest[2]], 0, 1.2, 2, 0.25),
            Active("Frog", (0, true), (1.2, false)),
            Active("Plane/Pilot", (0, false), (1.2, true)),
            Curve("Gesture", "localPosition", (0, [PlaneRest[0], 0.75, PlaneRest[2] + 0.3])),
        ], Event(1.4, "Speaking"));
        // The plane swells by 5 percent and returns to its own size, so the pulse can repeat
        // without a jump.
        script.Wait("TouchPlane", "Touch", null, 1.2, [Curve("Plane", "localScale", (0, One), (0.6, [1.05, 1.05, 1.05]), (1.2, One))], mode: 0);

        var spell = Rabbit("RabbitSpell", "Brrrm! The propeller spins round and round. Before you fly, let us spell plane. Touch P, L, A, N, E, one after another!", "呜呜！螺旋桨转呀转。起飞前，我们来拼 PLANE。按顺序点一点 P、L、A、N、E！", "wu1 wu1! luo2 xuan2 jiang3 zhuan4 ya zhuan4. qi3 fei1 qian2, wo3 men lai2 pin1 PLANE. an4 shun4 xu4 dian3 yi1 dian3 P, L, A, N, E!");
        // The propeller turns from the first moment, as the answer to the touch on the plane.
        // Letters pop up 0.2 apart: P grows from 0.3 to 0.6 and E, the last, from 1.1 to 1.4. The
        // cards are built with scale zero, so they stay unseen until their turn.
        script.Play("AskLetters", spell + 0.4, [
            Spin(spell + 0.4, 8),
            Active("Letters", (0, true)),
            Curve("Gesture", "localPosition", (0, [0, 0.55, 0.95])),
            .. Word.Select((c, i) => Curve($"Letters/{c}/Card", "localScale", (0, [0, 0, 0]), (0.3 + (i * 0.2), [0, 0, 0]), (0.6 + (i * 0.2), [LetterArt, LetterArt, LetterArt]))),
        ], Event(0, "Speaking"));
        // Two whole turns in one second end at the angle they started from, so the propeller keeps
        // turning smoothly if the step repeats.
        script.Wait("TouchLetters", "Touch", null, 1, [Spin(1, 2)], mode: 2);

        var takeoff = Frog("FrogTakeoff", "P, L, A, N, E. Plane! Here we go, faster and faster, and up into the sky!", "P、L、A、N、E，PLANE，飞机！出发啦，越来越快，飞上天空！", "P, L, A, N, E, PLANE, fei1 ji1! chu1 fa1 la, yue4 lai2 yue4 kuai4, fei1 shang4 tian1 kong1!");
        // The flight path needs 4.5 seconds, so the step lasts at least 5 however short the line
        // is: a line of 3 gives 5, a line of 8 gives 8.5. The propeller uses the same expression
        // so it never stops before the step does. The plane first rolls back to x -0.4 for a
        // run-up, and the smoke starts at 1.5, just as it moves forward.
        script.Play("Takeoff", Math.Max(5, takeoff + 0.5), [
            .. Word.Select(c => Curve($"Letters/{c}/Card", "localScale", (0, [LetterArt, LetterArt, LetterArt]), (0.5, [0, 0, 0]))),
            Active("Letters", (0, true), (0.6, false)),
            Spin(Math.Max(5, takeoff + 0.5), 20),
            Curve("Plane", "localPosition", (0, PlaneRest), (1.5, [-0.4, 0, 0.05]), (3, [0.2, 0.45, 0]), (4.5, PlaneUp)),
            Curve("Plane", "localEulerAngles", (0, [0, 0, 0]), (1.5, [0, 0, 0]), (2.2, [0, 0, 15]), (4.5, [0, 0, 0])),
        ], Event(0, "Speaking"), Event(1.5, "PlaySmoke", integer: 1));

        var clouds = Frog("FrogClouds", "Look, I am up in the sky! Sky! And here come the clouds. Cloud! They are soft and white, like cotton.", "看，我飞上天空啦！天空，SKY！白云飘来了。白云，CLOUD！像棉花一样白。", "kan4, wo3 fei1 shang4 tian1 kong1 la! tian1 kong1, SKY! bai2 yun2 piao1 lai2 le. bai2 yun2, CLOUD! xiang4 mian2 hua1 yi2 yang4 bai2.");
        // SkyView holds the second camera, so it is switched on at the same moment the camera
        // changes. Being a child of the plane, it bobs along with it. The cards take turns with
        // the words: for a line of 12 seconds SKY shows from 3 to 6 and CLOUD from 6.6 onwards,
        // staying up until the flight home begins.
        script.Play("InTheSky", clouds + 1, [
            Active("Plane/SkyView", (0, true)),
            Drift(clouds + 1),
            Spin(clouds + 1, 20),
            Motion.Bob("Plane", PlaneUp, clouds + 1, 3, 0.05),
            Active("Plane/SkyView/SkyCard", (0, false), (clouds * 0.25, true), (clouds * 0.5, false)),
            Active("Plane/SkyView/CloudCard", (0, false), (clouds * 0.55, true)),
        ], Event(0, "ChangeCamera", integer: 1), Event(0.3, "Speaking"));

        lines.Child("ChildSky", RabbitVoice, "Fly high in the sky!", "在天空中飞高高！", "zai4 tian1 kong1 zhong1 fei1 gao1 gao1!");
        // Drift moves the clouds at 0.5 per second whatever the length, so they pass as fast here
        // as in the step before. In 2 seconds they slide from x 1.2 to 0.2, and each new start
        // puts them back at 1.2.
        script.Wait("SaySky", "Speaking", null, 2, [Drift(2), Spin(2, 8), Motion.Bob("Plane", PlaneUp, 2, 1, 0.05)]);

        var loop = Frog("FrogLoop", "Wheee! A loop around the cloud. Now it is time to fly home. Touch the plane, and I will land!", "哇！绕着白云转一圈。现在该回家啦。点一点飞机，我就降落！", "wa! rao4 zhe bai2 yun2 zhuan4 yi4 quan1. xian4 zai4 gai1 hui2 jia1 la. dian3 yi1 dian3 fei1 ji1, wo3 jiu4 jiang4 luo4!");
        // The first 3 seconds are the full turn, seen through the second camera, which turns with
        // the plane. At 3 the sky view goes off, the first camera returns and the speech begins,
        // all together. The plane then sinks from height 1 to 0.6 over the line, and the hint
        // waits above it at 1.2.
        script.Play("FlyHome", 3 + loop + 0.4, [
            Active("Plane/SkyView/CloudCard", (0, false)),
            Drift(3),
            Spin(3 + loop + 0.4, 20),
            Curve("Plane", "localEulerAngles", (0, [0, 0, 0]), (0.75, [90, 0, 0]), (1.5, [180, 0, 0]), (2.25, [270, 0, 0]), (3, [360, 0, 0])),
            Active("Plane/SkyView", (0, true), (3, false)),
            Curve("Plane", "localPosition", (0, PlaneUp), (3, PlaneUp), (3 + loop, [0.25, 0.6, 0])),
            Curve("Gesture", "localPosition", (0, [0.25, 1.2, 0.2])),
        ], Event(3, "ChangeCamera", integer: 0), Event(3, "Speaking"));
        // The bob is centred on the point where the flight home ended, and the landing starts from
        // that same point. Change all three together or the plane will jump.
        script.Wait("TouchToLand", "Touch", null, 1.2, [Spin(1.2, 4), Motion.Bob("Plane", [0.25, 0.6, 0], 1.2, 1, 0.04)], mode: 3);

        var landed = Rabbit("RabbitLanded", "Bump, bump, what a soft landing! Plane, sky and cloud. You are a great pilot, Little Frog!", "咚，咚，降落得真稳！飞机、天空和白云。小青蛙，你是个了不起的飞行员！", "dong1, dong1, jiang4 luo4 de zhen1 wen3! fei1 ji1, tian1 kong1 he2 bai2 yun2. xiao3 qing1 wa1, ni3 shi4 ge4 liao3 bu4 qi3 de fei1 xing2 yuan2!");
        // The plane touches down at 2, bounces to 0.04 and lies still at 2.5, when the propeller
        // stops and the rabbit speaks. At 2.6 the pilot is swapped back for the ground frog, which
        // hops to FrogStart by 3.6. The step lasts 2.9 plus the line, so the line must take at
        // least 0.7 for the hop to finish.
        script.Play("Landing", 2.5 + landed + 0.4, [
            Spin(2.5, 6),
            Curve("Plane", "localPosition", (0, [0.25, 0.6, 0]), (2, PlaneRest), (2.2, [PlaneRest[0], 0.04, PlaneRest[2]]), (2.5, PlaneRest)),
            Active("Plane/Pilot", (0, true), (2.6, false)),
            Active("Frog", (0, false), (2.6, true)),
            Motion.Hop("Frog", [PlaneRest[0], 0.3, PlaneRest[2]], FrogStart, 2.6, 1, 2, 0.2),
        ], Event(0, "PlaySmoke", integer: 0), Event(2.5, "Speaking"));

        lines.Child("ChildThanks", FrogVoice, "Thank you, Little Frog!", "谢谢你，小青蛙！", "xie4 xie4 ni3, xiao3 qing1 wa1!");
        // The child's line has no part in the timing: the step has a fixed length of 1.6, which
        // its breathing movement fills.
        script.Wait("SayThanks", "Speaking", null, 1.6, [Motion.Breathe("Frog", 1.6, 0.05)]);

        var bye = Frog("FrogBye", "Thank you for flying with me! Next time we fly over the sea. Bye-bye!", "谢谢你和我一起飞！下次我们飞过大海。再见啦！", "xie4 xie4 ni3 he2 wo3 yi4 qi3 fei1! xia4 ci4 wo3 men fei1 guo4 da4 hai3. zai4 jian4 la!");
        // The frog hops on the spot for the length of the line, and 1.5 seconds of calm follow.
        // The rabbit is placed straight into the story without a Figure node between, so its ear
        // is Rabbit/EarL.
        script.Finish("Goodbye", bye + 1.5, [Motion.Hop("Frog", FrogStart, FrogStart, 0, bye, 3, 0.1), Motion.Wave("Rabbit/EarL", 10, 40, bye, 3)], Event(0, "Speaking"));

        // Has to match the name given to the Animator below, and comes after Finish so that the
        // closing step is included.
        script.WriteTo(files, "FrogPlane.controller.json");

        // Component references are written from Story downwards, while curve paths leave Story out
        // because the Animator sits on it. Renaming a node means changing both kinds. The
        // component also receives Word, the same string that names the letter nodes.
        var story = Node("Story", null, World.FacingCamera, World.Size,
        [
            Component("Animator", new JsonObject { ["runtimeAnimatorController"] = Asset("FrogPlane.controller.json") }),
            Component("DialogueBase", new JsonObject { ["title"] = "Frog in a Plane", ["bAutoScale"] = true, ["bScale"] = true, ["dialogureInfos"] = lines.infos }),
            Component("FrogPlane", new JsonObject
            {
                ["subCamera"] = Ref("Story/Plane/SkyView"),
                ["canvasTouchGesture"] = Ref("Story/Gesture"),
                ["shadowPlanes"] = new JsonArray(Ref("Story/Plane/Shadow")),
                ["smoke"] = Ref("Story/Plane/Smoke"),
                ["letters"] = Word,
            }),
        ],
        [
            Characters.Ground("Ground", 3.2, 2.1, "#78BE5F", "Grass.png", lift: 0.015),
            Part("Runway", "Cube", "#A7A39A", [0, 0.02, 0.05], [2.6, 0.01, 0.45]),
            Characters.Tree("Tree", [1.2, 0, -0.7], 1.2),
            Characters.Tree("Tree2", [-0.4, 0, -0.8], 1.0),
            Plane(),
            FrogWithBox(),
            Characters.Rabbit("Rabbit", RabbitPlace, [0, 25, 0]),
            Characters.Card("PlaneCard", [-0.2, 0.95, 0.4], CardSize, "WordPlane.png", active: false),
            Letters(),
            GestureOverlay.Touch("Gesture", [FrogStart[0], 0.6, FrogStart[2]], "TapHint.png"),
        ]);
        // The template's file name and its root node both come from Name, matching the root
        // declared in package.json.
        files.Json($"templates/{Name}.json", Node(Name, [0, 0, 0], null, null, null, [story]));
        return files;
    }

    /// <summary>
    /// Paints from back to front: cloud and smoke first, then the body, wing and tail, then the
    /// frog and the propeller, so later shapes cover earlier ones.
    /// </summary>
    public override void PaintMotif(Painter p, double cx, double cy, double u, double t)
    {
        // The remainder is taken before scaling by u, so the cloud slides 40 units and starts
        // again every 2 units of t. At t 1 it is 20 units along, at t 2 back at the start.
        p.Ellipse(cx - (60 * u) + (t * 20 % 40 * u), cy + (40 * u), 16 * u, 7 * u, White);
        // The two puffs use the same sine with opposite signs, so one rises while the other falls.
        p.Circle(cx - (70 * u), cy + (4 * u) + (Math.Sin(t * 6) * 2 * u), 5 * u, Cream);
        p.Circle(cx - (84 * u), cy + (6 * u) - (Math.Sin(t * 6) * 2 * u), 4 * u, Cream);
        p.Ellipse(cx, cy, 50 * u, 14 * u, White);
        p.Polygon([(cx - (10 * u), cy), (cx + (10 * u), cy), (cx - (5 * u), cy + (38 * u)), (cx - (22 * u), cy + (38 * u))], (80, 140, 220));
        p.Polygon([(cx - (40 * u), cy), (cx - (50 * u), cy - (26 * u)), (cx - (36 * u), cy - (26 * u)), (cx - (28 * u), cy)], (80, 140, 220));
        Frog(p, cx + (12 * u), cy - (16 * u), 0.45 * u);
        // The height swings between 2 and 18 units, which looks like a blade turning. The added 2
        // keeps it from vanishing when the cosine is zero.
        p.Ellipse(cx + (52 * u), cy, 3 * u, (16 * Math.Abs(Math.Cos(t * 12))) * u + (2 * u), Grey);
    }

    /// <summary>
    /// Places a key at every half turn. Spin(1, 2) gives five keys, at 0, 0.25, 0.5, 0.75 and 1,
    /// with angles 0, 180, 360, 540 and 720. The number of turns must be at least 1, since zero
    /// would divide zero by zero and give a key time that is not a number.
    /// </summary>
    private static JsonObject Spin(double length, int turns) =>
        Curve("Plane/Propeller", "localEulerAngles", [.. Enumerable.Range(0, (turns * 2) + 1).Select(i => (length * i / (turns * 2), new double[] { 180.0 * i, 0, 0 }))]);

    /// <summary>The clouds of the sky view slide past the plane, nose to tail, so it seems to fly.</summary>
    private static JsonObject Drift(double length) =>
        Curve("Plane/SkyView/Clouds", "localPosition", (0, [1.2, 0, 0]), (length, [1.2 - (length * 0.5), 0, 0]));

    /// <summary>
    /// A blue plane with its nose to +x: body, wings, tail and a propeller, a seat for the pilot, a
    /// smoke trail behind, a soft shadow on the runway, a touch box round it all, and the sky view:
    /// the story's second camera behind and above the tail, with the clouds and word cards it sees.
    /// </summary>
    private static JsonObject Plane() => Node("Plane", PlaneRest, null, null, null,
    [
        Part("Body", "Capsule", "#5B8CDB", [0, 0.22, 0], [0.2, 0.36, 0.2], [0, 0, 90]),
        Part("Wings", "Cube", "#7EA6E8", [0.02, 0.24, 0], [0.22, 0.03, 1.0]),
        Part("TailFin", "Cube", "#E06666", [-0.36, 0.35, 0], [0.12, 0.18, 0.03]),
        Part("TailWing", "Cube", "#7EA6E8", [-0.36, 0.25, 0], [0.12, 0.03, 0.36]),
        Part("Nose", "Sphere", "#E06666", [0.37, 0.22, 0], [0.1, 0.1, 0.1]),
        Part("WheelL", "Sphere", "#333333", [0.1, 0.05, 0.14], [0.09, 0.09, 0.05]),
        Part("WheelR", "Sphere", "#333333", [0.1, 0.05, -0.14], [0.09, 0.09, 0.05]),
        Node("Propeller", [0.43, 0.22, 0], null, null, null,
        [
            Part("BladeA", "Cube", "#444444", [0, 0, 0], [0.02, 0.36, 0.05]),
            Part("BladeB", "Cube", "#444444", [0, 0, 0], [0.02, 0.05, 0.36]),
        ]),
        Node("Pilot", Seat, [0, 90, 0], [0.5, 0.5, 0.5], null, [Characters.Frog("Frog", [0, 0, 0])], active: false),
        Node("Smoke", [-0.45, 0.2, 0], null, null, null,
        [
            .. Enumerable.Range(0, 5).Select(i => Part("Puff" + i, "Sphere", "#F4F4F4", [-0.1 * i, -0.06 - (0.03 * i), 0], [0.06 + (0.02 * i), 0.06 + (0.02 * i), 0.06 + (0.02 * i)])),
        ], active: false),
        Node("Shadow", [0, 0.03, 0], null, [0.9, 0.005, 0.9], Shape("Cylinder", "#4E8A45")),
        Node("Plane Body", [0, 0.25, 0], null, null,
        [
            Component("BoxCollider", new JsonObject { ["size"] = Numbers(1.0, 0.55, 1.1) }),
            Component("PhysicsBody"),
            Component("AudioSource", new JsonObject { ["clip"] = Asset("Plane.ogg"), ["playOnAwake"] = false }),
        ]),
        Node("SkyView", [-1.3, 0.55, 0], [-12, -90, 0], null,
        [
            Component("Camera", new JsonObject { ["depth"] = 1, ["backgroundColor"] = "#9FD6F5", ["nearClipPlane"] = 0.01, ["farClipPlane"] = 1.5 }),
        ],
        [
            Node("Clouds", [1.2, 0, 0], [12, 90, 0], null, null,
            [
                .. ((double[][])[[0.8, 0.1, -0.5], [1.6, -0.2, 0.6], [2.4, 0.25, 0.1], [3.2, -0.1, -0.6], [4.0, 0.15, 0.5]]).Select((at, i) => Cloud("Cloud" + i, at)),
            ]),
            Node("SkyCard", [0.3, 0.3, -1.2], [0, 0, 0], null, null, [Characters.Card("Card", [0, 0, 0], CardSize, "WordSky.png")], active: false),
            Node("CloudCard", [-0.3, 0.3, -1.2], [0, 0, 0], null, null, [Characters.Card("Card", [0, 0, 0], CardSize, "WordCloud.png")], active: false),
        ], active: false),
    ]);

    /// <summary>
    /// Two smaller puffs sit 0.2 to either side of the large one and slightly lower, so the three
    /// overlap into one shape. The caller passes a numbered name, which keeps the clouds apart
    /// under their shared parent.
    /// </summary>
    private static JsonObject Cloud(string name, double[] at) => Node(name, at, null, null, null,
    [
        Part("Puff", "Sphere", "#FFFFFF", [0, 0, 0], [0.4, 0.22, 0.25]),
        Part("PuffL", "Sphere", "#FFFFFF", [-0.2, -0.04, 0], [0.26, 0.16, 0.18]),
        Part("PuffR", "Sphere", "#FFFFFF", [0.2, -0.04, 0], [0.26, 0.16, 0.18]),
    ]);

    /// <summary>Little Frog with a touch box a little bigger than itself, named so the frog step finds it.</summary>
    private static JsonObject FrogWithBox() => Node("Frog", FrogStart, [0, 30, 0], null, null,
    [
        Characters.Frog("Figure", [0, 0, 0]),
        Node("Frog Pilot", null, null, null,
        [
            Component("BoxCollider", new JsonObject { ["center"] = Numbers(0, 0.2, 0), ["size"] = Numbers(0.5, 0.45, 0.5) }),
            Component("PhysicsBody"),
            Component("AudioSource", new JsonObject { ["clip"] = Asset("Ribbit.ogg"), ["playOnAwake"] = false }),
        ]),
    ]);

    /// <summary>The letters of PLANE in a row at the front, each collider named by its letter and wider than its card.</summary>
    private static JsonObject Letters() => Node("Letters", null, null, null, null,
    [
        .. Word.Select((c, i) => Node(c.ToString(), [(i - ((Word.Length - 1) / 2.0)) * LetterSpacing, 0, 0.95], null, null,
        [
            Component("BoxCollider", new JsonObject { ["center"] = Numbers(0, LetterSpacing / 2, 0), ["size"] = Numbers(LetterSpacing, LetterSpacing, LetterArt) }),
            Component("PhysicsBody"),
            Component("AudioSource", new JsonObject { ["clip"] = Asset($"Letter{c}.wav"), ["playOnAwake"] = false }),
        ],
        [Characters.Card("Card", [0, LetterArt / 2, 0], [0, 0, 0], $"Letter{c}.png")])),
    ], active: false);
}
