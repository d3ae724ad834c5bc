/*
 * Builds the bike ride as data: Sources returns a set of files with pictures, sounds, dialogue, an
 * animation controller and a scene template. Each spoken line is made before its clip, because the
 * number lines.Role returns serves as the line's length and sets the clip's timing. The story
 * splits once, in Choose, where both branches are made by Visit and end at the fork, so the later
 * clips fit either choice. Clips find nodes by path, so the names and resting places in the figure
 * methods must match the curves. PaintMotif is independent of all this and draws a small moving
 * picture for a given time.
 */
using System.Text.Json.Nodes;
using Tellumo.Authoring.Art;
using Tellumo.Authoring.Building;
using static Tellumo.Authoring.Art.Palette;
using static Tellumo.Authoring.Building.Obj;

namespace Tellumo.Authoring.Stories.Bike;

/// <summary>
/// "Bike": Little Rabbit shows off a new bike. The child touches B, I, K, E, then swipes left to the
/// swings or right to the duck pond, and says three lines as Bird joins the ride. Served by the bike's
/// own scene script: the letters, then the left-or-right choice the story reads from "Dir".
/// </summary>
internal sealed class BikeStory : StoryAuthor
{
    /// <summary>
    /// Also the root in package.json, the template's file name and the name of its top node, which
    /// must agree.
    /// </summary>
    public override string Name => "Bike";
    /// <summary>
    /// The letters serve as node names under Letters and as parts of file names, so they must all
    /// differ.
    /// </summary>
    public const string Word = "BIKE";

    private static readonly Speaker Rabbit = new(Voice.NaturalEnglish, "+f2", 70, 132);
    private static readonly Speaker Bird = new(Voice.NaturalEnglish, "+f4", 90, 160);

    /// <summary>
    /// The stops along the road share z 0.25, the road's middle line, so the bike moves along x
    /// alone.
    /// </summary>
    private static readonly double[] BikeStart = [-0.6, 0, 0.25];
    /// <summary>
    /// The meeting point of the clips: Ride ends here, both visits start and end here, and RideAway
    /// leaves from here.
    /// </summary>
    private static readonly double[] Fork = [0, 0, 0.25];
    /// <summary>
    /// The bike stops short of the swings at x -1.15, and AtPond does the same on the other side
    /// with the pond at 1.15.
    /// </summary>
    private static readonly double[] AtSwings = [-0.9, 0, 0.25];
    private static readonly double[] AtPond = [0.9, 0, 0.25];
    /// <summary>
    /// Just inside the end of the road, which is 3 long and so ends at x 1.5; RideAway hides the
    /// bike when it gets here.
    /// </summary>
    private static readonly double[] BikeGone = [1.45, 0, 0.25];
    /// <summary>
    /// Straight above the signpost, which stands at x 0 and z -0.45.
    /// </summary>
    private static readonly double[] BirdPerch = [0, 1.02, -0.45];
    /// <summary>
    /// Measured from the bike, not from the story, because this bird is a child of the Bike node
    /// and rides along with it.
    /// </summary>
    private static readonly double[] BirdOnBell = [0.3, 0.52, 0];

    private static readonly double[] AboveLetters = [0, 0.5, 0.8];
    private static readonly double[] AboveFork = [0, 0.55, 0.3];

    /// <summary>
    /// Indexed directly by the letter's place in Word, so there must be at least as many colours as
    /// letters.
    /// </summary>
    private static readonly (byte, byte, byte)[] LetterColours = [(80, 170, 235), (240, 110, 170), (96, 196, 124), (255, 170, 60)];

    /// <summary>
    /// Makes the pictures and sounds first, then lines and clips scene by scene, and last the node
    /// tree, which takes the finished lines.infos and names the controller file.
    /// </summary>
    public override StoryFiles Sources()
    {
        var files = new StoryFiles(Name);
        files.Json("package.json", new JsonObject { ["formatVersion"] = 1, ["root"] = Name });
        files.Asset("Grass.png", Textures.Grass());
        files.Asset("TapHint.png", GestureArt.TapHint());
        files.Asset("Left.png", SignPicture("LEFT", (96, 196, 124)));
        files.Asset("Right.png", SignPicture("RIGHT", (80, 170, 235)));
        // This sound and the quack belong to the places, not to the dialogue: audio sources on the
        // Voice nodes of Swings and Pond play them when Visit switches those nodes on.
        files.Asset("Wheee.ogg", Voice.Vorbis(Voice.Record(Voice.NaturalEnglish, "Wheee! Up and down!", 140, 70)));
        files.Asset("Quack.ogg", Voice.Vorbis(Voice.Record(Voice.Mandarin + "+croak", "gua1 gua1 gua1!", 150, 80)));
        for (var i = 0; i < Word.Length; i++)
        {
            files.Asset($"Letter{Word[i]}.png", Textures.Letter(Word[i], LetterColours[i]));
            files.Asset($"Letter{Word[i]}.wav", Voice.Record(Voice.NaturalEnglish, Word[i] + ".", 110, 50));
        }

        var lines = new Lines(files);
        var script = new Script();

        var hello = lines.Role("RabbitHello", Rabbit, "Ring, ring! Hello! I am Little Rabbit. Look at my new red bike!", "叮铃铃！你好！我是小兔。看我的红色新自行车！", "ding1 ling2 ling2! ni3 hao3! wo3 shi4 xiao3 tu4. kan4 wo3 de hong2 se4 xin1 zi4 xing2 che1!");
        // The voice starts at 0.3 and the clip lasts hello + 0.6, so 0.3 is left after the line.
        // The bob moves around RiderSeat, the rider's own place in the Bike node, so Rabbit stays
        // on the saddle.
        script.Play("Hello", hello + 0.6, [Motion.Bob("Bike/Rider", RiderSeat, hello + 0.6, 4), Shake("Bike/Bell", hello + 0.6)], Event(0.3, "Speaking"));

        var say = lines.Role("RabbitSay", Rabbit, "Bike! Can you say it? Say: I ride a bike!", "自行车，BIKE！你会说吗？说：我骑自行车！", "zi4 xing2 che1, BIKE! ni3 hui4 shuo1 ma? shuo1: wo3 qi2 zi4 xing2 che1!");
        script.Play("Say", say + 0.4, [Curve("Bike/Rider/Head", "localEulerAngles", (0, [0, 0, 0]), (0.5, [0, 0, 15]), (say, [0, 0, 15]), (say + 0.4, [0, 0, 0]))], Event(0, "Speaking"));

        lines.Child("RabbitChildBike", Rabbit, "I ride a bike!", "我骑自行车！", "wo3 qi2 zi4 xing2 che1!");
        script.Wait("SayBike", "Speaking", null, 1.5, [Motion.Breathe("Bike/Rider", 1.5, 0.05)]);

        var spell = lines.Role("RabbitSpell", Rabbit, "Let us spell bike. Touch B, I, K and E!", "我们来拼 BIKE。点一点 B、I、K、E！", "wo3 men lai2 pin1 BIKE. dian3 yi1 dian3 B, I, K, E!");
        // Letters grow one after the other, 0.25 apart. The fourth starts at 0.3 + 0.75 = 1.05 and
        // is full size at 1.45, so the spoken line has to last at least 1.05 for the clip to hold
        // them all.
        script.Play("AskLetters", spell + 0.4, [
            Active("Letters", (0, true)),
            Curve("Gesture", "localPosition", (0, AboveLetters)),
            .. Word.Select((c, i) => Curve($"Letters/{c}", "localScale", (0, [0, 0, 0]), (0.3 + (i * 0.25), [0, 0, 0]), (0.7 + (i * 0.25), LetterSize))),
        ], Event(0, "Speaking"));

        // Here the letter node itself bobs, so its rest must be the same LetterPlace(i) the tree
        // uses, or the row would jump when the wait begins.
        script.Wait("FindLetters", "TouchLetters", null, 2, [.. Word.Select((c, i) => Motion.Bob($"Letters/{c}", LetterPlace(i), 2, 1, 0.04))]);

        var go = lines.Role("RabbitGo", Rabbit, "B, I, K, E. Bike! Off we go. Pedal, pedal!", "B、I、K、E。BIKE，自行车！出发啦。蹬，蹬，蹬！", "B, I, K, E. BIKE, zi4 xing2 che1! chu1 fa1 la. deng1, deng1, deng1!");
        // The last letter is gone at 0.4 + 0.45 = 0.85 and the group is switched off at 1.1. The
        // bike stands still until 1 and then takes the rest of the clip to reach the fork.
        script.Play("Ride", go + 0.6, [
            .. Word.Select((c, i) => Curve($"Letters/{c}", "localScale", (0, LetterSize), (0.4 + (i * 0.15), [0, 0, 0]))),
            Active("Letters", (0, true), (1.1, false)),
            Curve("Bike", "localPosition", (0, BikeStart), (1, BikeStart), (go + 0.6, Fork)),
            .. Spin(go + 0.6, 4),
        ], Event(0, "Speaking"));

        var ways = lines.Role("RabbitWays", Rabbit, "Two ways! Left goes to the swings. Right goes to the duck pond. Swipe left or right!", "两条路！左边去秋千，右边去鸭子池。向左或向右滑！", "liang3 tiao2 lu4! zuo3 bian1 qu4 qiu1 qian1, you4 bian1 qu4 ya1 zi5 chi2. xiang4 zuo3 huo4 xiang4 you4 hua2!");
        // Each sign swells while Rabbit should be naming it: the left one peaks at 0.3 of the line
        // and the right one at 0.75. With ways = 6 that is at 1.8 and 4.5.
        script.Play("AskWay", ways + 0.4, [
            Curve("SwipeGesture", "localPosition", (0, AboveFork)),
            Curve("Signs/Left", "localScale", (0, SignSize), (ways * 0.3, [0.5, 0.22, 0.03]), (ways * 0.45, SignSize)),
            Curve("Signs/Right", "localScale", (0, SignSize), (ways * 0.6, SignSize), (ways * 0.75, [0.5, 0.22, 0.03]), (ways * 0.9, SignSize)),
        ], Event(0, "Speaking"));

        // The arrows swing outwards and are back at 1.6, so the wait can repeat smoothly. Either
        // branch hides them first. The last key in Visit is at 7.1, so a branch of 8 leaves 0.9 of
        // rest at the fork. The turn is 180 for the swings because the bike is built facing +x and
        // has to face left, and 0 for the pond.
        script.Choose("ChooseWay", "ChooseDirection", 1.6, [
            Active("Arrows", (0, true)),
            Curve("Arrows/Left", "localPosition", (0, [-0.45, 0.45, 0.6]), (0.8, [-0.7, 0.45, 0.6]), (1.6, [-0.45, 0.45, 0.6])),
            Curve("Arrows/Right", "localPosition", (0, [0.45, 0.45, 0.6]), (0.8, [0.7, 0.45, 0.6]), (1.6, [0.45, 0.45, 0.6])),
        ],
        ("ToTheSwings", 8, [Active("Arrows", (0, false)), .. Visit(AtSwings, 180, "Swings", "Swings/Seat", [0, 0.35, 0], [0, 0.35, 0.3])]),
        ("ToThePond", 8, [Active("Arrows", (0, false)), .. Visit(AtPond, 0, "Pond", "Pond/Duck", [0, 0.05, 0], [0.15, 0.09, 0.1])]));

        var back = lines.Role("RabbitBack", Rabbit, "That was fun! Back to the road. Who is that up on the sign?", "真好玩！回到路上啦。牌子上是谁呀？", "zhen1 hao3 wan2! hui2 dao4 lu4 shang4 la. pai2 zi5 shang4 shi4 shui2 ya?");
        script.Play("BackAtFork", back + 0.4, [Curve("Bike/Rider/Head", "localEulerAngles", (0, [0, 0, 0]), (back * 0.6, [0, 0, 20]), (back + 0.4, [0, 0, 20]))], Event(0, "Speaking"));

        var bird = lines.Role("BirdHello", Bird, "Tweet, tweet! Hello, Rabbit! I love your bike. Can you ring the bell?", "叽叽喳喳！你好，小兔！我好喜欢你的自行车。你能按车铃吗？", "ji1 ji1 zha1 zha1! ni3 hao3, xiao3 tu4! wo3 hao3 xi3 huan1 ni3 de zi4 xing2 che1. ni3 neng2 an4 che1 ling2 ma?");
        // The flight takes 2 and the voice waits for the landing. The clip length of 2 + bird +
        // 0.4 is also given to Flap, so the wings move for the whole clip.
        script.Play("BirdComes", 2 + bird + 0.4, [
            Active("Bird", (0, true)),
            Curve("Bird", "localPosition", (0, [1.5, 1.3, -0.4]), (2, BirdPerch)),
            .. Flap(2 + bird + 0.4),
        ], Event(2, "Speaking"));

        lines.Child("RabbitChildBell", Rabbit, "Ring the bell!", "按响车铃！", "an4 xiang3 che1 ling2!");
        script.Wait("SayBell", "Speaking", null, 1.2, [.. Flap(1.2)]);

        var ring = lines.Role("RabbitRing", Rabbit, "Ring, ring! The bell says hello. Hello, Bird!", "叮铃铃！车铃说你好。你好，小鸟！", "ding1 ling2 ling2! che1 ling2 shuo1 ni3 hao3. ni3 hao3, xiao3 niao3!");
        script.Play("RingBell", ring + 0.4, [Shake("Bike/Bell", ring + 0.4), Motion.Wave("Bike/Rider/Head", 0, 12, ring, 2)], Event(0, "Speaking"));

        var come = lines.Role("BirdCome", Bird, "Left or right, a bike ride is fun! May I come too?", "左边右边，骑车都好玩！我也可以去吗？", "zuo3 bian1 you4 bian1, qi2 che1 dou1 hao3 wan2! wo3 ye3 ke3 yi3 qu4 ma?");
        script.Play("BirdAsks", come + 0.4, [.. Flap(come + 0.4)], Event(0, "Speaking"));

        lines.Child("RabbitChildTogether", Rabbit, "Let's ride together!", "我们一起骑车吧！", "wo3 men yi4 qi3 qi2 che1 ba!");
        script.Wait("SayTogether", "Speaking", null, 1.2, [Motion.Breathe("Bike/Rider", 1.2, 0.05)]);

        var hooray = lines.Role("BirdHooray", Bird, "Hooray! I will sit on the bell. Tweet!", "太好了！我坐在车铃上。叽叽！", "tai4 hao3 le! wo3 zuo4 zai4 che1 ling2 shang4. ji1 ji1!");
        // There are two birds: this one flies to the bell and is swapped at 1.4 for the hidden one
        // that belongs to the bike. The landing point is Fork plus BirdOnBell, 0 + 0.3, 0 + 0.52
        // and 0.25 + 0, and both birds have the same scale and turn, so the change does not show.
        // If Fork or BirdOnBell moves, this point must follow.
        script.Play("BirdLands", hooray + 0.4, [
            Curve("Bird", "localPosition", (0, BirdPerch), (1.4, [0.3, 0.52, 0.25])),
            Active("Bird", (0, true), (1.4, false)),
            Active("Bike/Bird", (0, false), (1.4, true)),
            .. Flap(1.4),
        ], Event(0, "Speaking"));

        var home = lines.Role("BirdHome", Bird, "Look, the sun is going down. Pedal home, Rabbit! Ring the bell on the way!", "看，太阳要下山了。骑回家吧，小兔！一路按车铃！", "kan4, tai4 yang2 yao4 xia4 shan1 le. qi2 hui2 jia1 ba, xiao3 tu4! yi2 lu4 an4 che1 ling2!");
        // The path is Bike/Bird from here on, because the bird that flew in by itself was switched
        // off on landing.
        script.Play("SunDown", home + 0.4, [Shake("Bike/Bell", home + 0.4), Motion.Bob("Bike/Bird", BirdOnBell, home + 0.4, 3, 0.05)], Event(0, "Speaking"));

        var bye = lines.Role("RabbitBye", Rabbit, "Bike, bell, left and right. What a happy ride! Bye-bye!", "自行车、车铃、左和右。真开心！再见！", "zi4 xing2 che1, che1 ling2, zuo3 he2 you4. zhen1 kai1 xin1! zai4 jian4!");
        // The bike waits at the fork until the line is over, rides for 2.4 and is hidden on
        // arrival. The bird and Rabbit are its children, so they leave with it and need no curves
        // for the ride.
        script.Finish("RideAway", bye + 2.6, [
            Curve("Bike", "localPosition", (0, Fork), (bye, Fork), (bye + 2.4, BikeGone)),
            Active("Bike", (0, true), (bye + 2.4, false)),
            Shake("Bike/Bell", bye),
            .. Spin(bye + 2.4, 4),
        ], Event(0, "Speaking"));

        // Needs all clips to have been added, and must use the file name that the Animator
        // component below asks for.
        script.WriteTo(files, "Bike.controller.json");

        // The Animator sits here, so clip paths start below this node, as in Bike/Bell, while the
        // gesture references start with Story/. Letters, Arrows and Bird are switched off until a
        // clip shows them.
        var story = Node("Story", null, World.FacingCamera, World.Size,
        [
            Component("Animator", new JsonObject { ["runtimeAnimatorController"] = Asset("Bike.controller.json") }),
            Component("DialogueBase", new JsonObject
            {
                ["title"] = "The Bike Ride",
                ["bAutoScale"] = true,
                ["dialogureInfos"] = lines.infos,
            }),
            Component("Bike", new JsonObject { ["canvasTouchGesture"] = Ref("Story/Gesture"), ["canvasSwipeGesture"] = Ref("Story/SwipeGesture") }),
        ],
        [
            Characters.Ground("Ground", 3.2, 2.1, "#78BE5F", "Grass.png"),
            Part("Road", "Cube", "#B8B0A2", [0, 0.005, 0.25], [3, 0.01, 0.5]),
            Characters.Tree("Tree", [0.6, 0, -0.8], 1.3),
            Swings(),
            Pond(),
            Node("Signs", [0, 0, -0.45], null, null, null,
            [
                Part("Post", "Cylinder", "#8A5A32", [0, 0.5, 0], [0.05, 0.5, 0.05]),
                Node("Left", [-0.2, 0.95, 0.03], null, SignSize, Shape("Cube", "#FFFFFF", "Left.png")),
                Node("Right", [0.2, 0.78, 0.03], null, SignSize, Shape("Cube", "#FFFFFF", "Right.png")),
            ]),
            Bike(),
            Node("Letters", null, null, null, null,
            [
                .. Word.Select((c, i) => Node(c.ToString(), LetterPlace(i), [0, 0, 0], LetterSize, Touchable("#FFFFFF", $"Letter{c}.png", $"Letter{c}.wav", 1.45))),
            ], active: false),
            Node("Arrows", null, null, null, null, [Arrow("Left", -0.45, 90), Arrow("Right", 0.45, -90)], active: false),
            BirdFigure("Bird", BirdPerch, false),
            GestureOverlay.Touch("Gesture", AboveLetters, "TapHint.png", "点击字母BIKE"),
            GestureOverlay.Touch("SwipeGesture", AboveFork, "TapHint.png", "向左或向右滑动"),
        ]);
        files.Json($"templates/{Name}.json", Node(Name, [0, 0, 0], null, null, null, [story]));
        return files;
    }

    /// <summary>
    /// Offsets are multiples of u, so the motif scales as a whole, and a larger y is lower down.
    /// The result depends only on the arguments, so the same t gives the same picture.
    /// </summary>
    public override void PaintMotif(Painter p, double cx, double cy, double u, double t)
    {
        // Half a turn per unit of t. The spoke below is one line right through the hub, so it
        // looks the same again after each half turn; at t = 0.5 it stands upright.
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

        // The way sign: left to the swings, right to the pond, and a bird hopping on the bell.
        p.Line(cx, cy - (34 * u), cx, cy - (62 * u), 3 * u, Wood);
        // The board's outer end is drawn out to a tip at 34u, 8u beyond its corners, so it reads
        // as an arrow. The next board mirrors it 12u lower.
        p.Polygon([(cx - (26 * u), cy - (58 * u)), (cx - (34 * u), cy - (53 * u)), (cx - (26 * u), cy - (48 * u)), (cx, cy - (48 * u)), (cx, cy - (58 * u))], Leaf);
        p.Polygon([(cx + (26 * u), cy - (46 * u)), (cx + (34 * u), cy - (41 * u)), (cx + (26 * u), cy - (36 * u)), (cx, cy - (36 * u)), (cx, cy - (46 * u))], Sky);
        // The absolute value turns the wave into hops: the bird rises by up to 6u and never sinks
        // below its resting height. It touches down each time t * 3 passes a multiple of pi, about
        // every 1.05.
        p.Circle(cx + (21 * u), cy - (30 * u) - (Math.Abs(Math.Sin(t * 3)) * 6 * u), 5 * u, Sun);
    }

    /// <summary>
    /// Shared by the Rider node and the Hello bob; two different values would lift Rabbit off the
    /// saddle when the clip starts.
    /// </summary>
    private static readonly double[] RiderSeat = [0, 0.36, -0.05];
    /// <summary>
    /// The size at which the letters are built, grown to and shrunk from, so the clips join without
    /// a jump.
    /// </summary>
    private static readonly double[] LetterSize = [0.34, 0.34, 0.34];
    private static readonly double[] SignSize = [0.42, 0.18, 0.03];

    /// <summary>
    /// Places the four letters at x -0.75, -0.25, 0.25 and 0.75. The height of 0.17 is half of the
    /// 0.34 letter size, so they stand on the ground.
    /// </summary>
    private static double[] LetterPlace(int i) => [-0.75 + (i * 0.5), 0.17, 0.8];

    /// <summary>
    /// A full turn has the same angles at both ends, so keys are set at each half turn to carry the
    /// wheel round. Four turns give nine keys, length / 8 apart, running from 0 to -1440, a whole
    /// number of turns, so the spokes end as they began. turns must be at least 1, as it is part of
    /// the divisor.
    /// </summary>
    private static IEnumerable<JsonObject> Spin(double length, int turns) =>
        ((string[])["Bike/WheelF", "Bike/WheelB"]).Select(path => Curve(path + "/Spokes", "localEulerAngles", [.. Enumerable.Range(0, (turns * 2) + 1).Select(i => (length * i / (turns * 2), new double[] { 0, 0, -180.0 * i }))]));

    /// <summary>
    /// Seven evenly spaced keys give 0, 25, 0, -25, 0, 25, 0, so the swing begins and ends at rest.
    /// The number of swings is fixed, so a longer length makes them slower, not more.
    /// </summary>
    private static JsonObject Shake(string path, double length) =>
        Curve(path, "localEulerAngles", [.. Enumerable.Range(0, 7).Select(i => (length * i / 6, new double[] { 0, 0, i % 2 == 0 ? 0 : (i % 4 == 1 ? 25 : -25) }))]);

    /// <summary>
    /// Nine keys alternate between 10 and 50 degrees, mirrored for the other wing, which makes four
    /// beats whatever the length: a beat takes 0.3 in the 1.2 wait. Both ends are the wings' built
    /// angle of 10. The paths reach only the free bird, not the one on the bike.
    /// </summary>
    private static IEnumerable<JsonObject> Flap(double length) =>
    [
        Curve("Bird/WingL", "localEulerAngles", [.. Enumerable.Range(0, 9).Select(i => (length * i / 8, new double[] { 0, 0, i % 2 == 0 ? 10 : 50 }))]),
        Curve("Bird/WingR", "localEulerAngles", [.. Enumerable.Range(0, 9).Select(i => (length * i / 8, new double[] { 0, 0, i % 2 == 0 ? -10 : -50 }))]),
    ];

    /// <summary>The ride to one place and back to the fork: turn, ride, the place comes alive, ride back, turn.</summary>
    private static IEnumerable<JsonObject> Visit(double[] place, double turn, string sound, string moving, double[] rest, double[] away) =>
    [
        Curve("Bike", "localEulerAngles", (0, [0, 0, 0]), (0.5, [0, turn, 0]), (4, [0, turn, 0]), (4.5, [0, turn + 180, 0]), (6.5, [0, turn + 180, 0]), (7.1, [0, 360, 0])),
        Curve("Bike", "localPosition", (0, Fork), (0.5, Fork), (2.5, place), (4.5, place), (6.5, Fork)),
        Active(sound + "/Voice", (0, false), (2.5, true), (4.5, false)),
        Curve(moving, "localPosition", (0, rest), (2.5, rest), (3, away), (3.5, rest), (4, away), (4.5, rest)),
        .. Spin(6.5, 4),
    ];

    /// <summary>
    /// The parts are laid out pointing up, so 90 degrees about z turns the arrow to -x and -90 to
    /// +x. x has to match the first key of the arrow's curve in ChooseWay.
    /// </summary>
    private static JsonObject Arrow(string name, double x, double angle) => Node(name, [x, 0.45, 0.6], [0, 0, angle], null, null,
    [
        Part("Shaft", "Cube", "#FFC83C", [0, 0, 0], [0.06, 0.24, 0.03]),
        Part("HeadL", "Cube", "#FFC83C", [-0.045, 0.1, 0], [0.05, 0.16, 0.03], [0, 0, -40]),
        Part("HeadR", "Cube", "#FFC83C", [0.045, 0.1, 0], [0.05, 0.16, 0.03], [0, 0, 40]),
    ]);

    /// <summary>
    /// Ropes and board are children of Seat, so one curve on Swings/Seat moves them together; its
    /// place is the rest value passed to Visit. Voice starts switched off and has playOnAwake set,
    /// so switching the node on is what starts the sound.
    /// </summary>
    private static JsonObject Swings() => Node("Swings", [-1.15, 0, -0.2], null, null, null,
    [
        Part("PostL", "Cylinder", "#E06666", [-0.25, 0.35, 0], [0.05, 0.35, 0.05]),
        Part("PostR", "Cylinder", "#E06666", [0.25, 0.35, 0], [0.05, 0.35, 0.05]),
        Part("Bar", "Cube", "#F6B26B", [0, 0.7, 0], [0.6, 0.05, 0.05]),
        Node("Seat", [0, 0.35, 0], null, null, null,
        [
            Part("RopeL", "Cube", "#555555", [-0.1, 0.17, 0], [0.015, 0.34, 0.015]),
            Part("RopeR", "Cube", "#555555", [0.1, 0.17, 0], [0.015, 0.34, 0.015]),
            Part("Board", "Cube", "#8A5A32", [0, 0, 0], [0.26, 0.03, 0.1]),
        ]),
        Node("Voice", null, null, null, [Component("AudioSource", new JsonObject { ["clip"] = Asset("Wheee.ogg"), ["playOnAwake"] = true })], null, active: false),
    ]);

    /// <summary>
    /// Built to the same plan as Swings, with a moving child and a Voice child, because Visit
    /// drives both places. The duck's place must equal the rest value passed for it.
    /// </summary>
    private static JsonObject Pond() => Node("Pond", [1.15, 0, -0.25], null, null, null,
    [
        Part("Water", "Cylinder", "#6FB7E8", [0, 0.01, 0], [0.7, 0.01, 0.45]),
        Node("Duck", [0, 0.05, 0], null, null, null,
        [
            Part("Body", "Sphere", "#FFD23C", [0, 0.05, 0], [0.14, 0.1, 0.1]),
            Part("Head", "Sphere", "#FFD23C", [0.06, 0.13, 0], [0.08, 0.08, 0.08]),
            Part("Beak", "Sphere", "#F28C28", [0.11, 0.12, 0], [0.05, 0.025, 0.04]),
        ]),
        Node("Voice", null, null, null, [Component("AudioSource", new JsonObject { ["clip"] = Asset("Quack.ogg"), ["playOnAwake"] = true })], null, active: false),
    ]);

    /// <summary>A round blue bird with flapping wings, in the same spheres as the other characters.</summary>
    private static JsonObject BirdFigure(string name, double[] position, bool active) => Node(name, position, [0, -30, 0], [0.8, 0.8, 0.8], null,
    [
        Part("Body", "Sphere", "#7EC8F0", [0, 0.1, 0], [0.18, 0.16, 0.16]),
        Part("Belly", "Sphere", "#FFFAEC", [0, 0.08, 0.05], [0.11, 0.1, 0.08]),
        Part("EyeL", "Sphere", "#2B2B2B", [-0.04, 0.14, 0.07], [0.025, 0.03, 0.02]),
        Part("EyeR", "Sphere", "#2B2B2B", [0.04, 0.14, 0.07], [0.025, 0.03, 0.02]),
        Part("Beak", "Sphere", "#F28C28", [0, 0.11, 0.09], [0.04, 0.03, 0.05]),
        Node("WingL", [-0.08, 0.12, 0], [0, 0, 10], null, null, [Part("Feather", "Sphere", "#5AA8D8", [-0.05, 0, 0], [0.1, 0.04, 0.08])]),
        Node("WingR", [0.08, 0.12, 0], [0, 0, -10], null, null, [Part("Feather", "Sphere", "#5AA8D8", [0.05, 0, 0], [0.1, 0.04, 0.08])]),
    ], active: active);

    /// <summary>
    /// Built facing +x: WheelF is at 0.28 and the rider is turned 90 degrees to look that way.
    /// Visit's turn angles count from this direction. Rider and Bird are children, so they go
    /// wherever the bike goes.
    /// </summary>
    private static JsonObject Bike() => Node("Bike", BikeStart, null, null, null,
    [
        Wheel("WheelF", 0.28),
        Wheel("WheelB", -0.28),
        Part("Frame", "Cube", "#E06666", [0, 0.2, 0], [0.5, 0.04, 0.04], [0, 0, -8]),
        Part("Fork", "Cube", "#E06666", [0.25, 0.2, 0], [0.04, 0.3, 0.04], [0, 0, -15]),
        Part("Post", "Cube", "#E06666", [-0.12, 0.22, 0], [0.04, 0.22, 0.04]),
        Part("Seat", "Capsule", "#333333", [-0.12, 0.34, 0], [0.06, 0.06, 0.05], [0, 0, 90]),
        Part("Handle", "Cylinder", "#555555", [0.3, 0.36, 0], [0.03, 0.14, 0.03], [90, 0, 0]),
        Node("Bell", [0.3, 0.4, 0.1], null, null, null, [Part("Cup", "Sphere", "#F2C14E", [0, 0, 0], [0.08, 0.06, 0.08])]),
        Characters.Rabbit("Rider", RiderSeat, [0, 90, 0]),
        BirdFigure("Bird", BirdOnBell, false),
    ]);

    /// <summary>
    /// The tyre is a flat cylinder tipped 90 degrees to stand upright. Its radius of 0.3 / 2 = 0.15
    /// equals the hub's height, so it touches the ground. The spokes have a node of their own for
    /// Spin to turn, since a plain round tyre would show no turning.
    /// </summary>
    private static JsonObject Wheel(string name, double x) => Node(name, [x, 0.15, 0], null, null, null,
    [
        Part("Tyre", "Cylinder", "#333333", [0, 0, 0], [0.3, 0.015, 0.3], [90, 0, 0]),
        Node("Spokes", null, null, null, null,
        [
            Part("SpokeA", "Cube", "#DDDDDD", [0, 0, 0], [0.26, 0.015, 0.035]),
            Part("SpokeB", "Cube", "#DDDDDD", [0, 0, 0], [0.015, 0.26, 0.035]),
        ]),
    ]);

    /// <summary>A way sign: its word on a board.</summary>
    private static byte[] SignPicture(string word, (byte R, byte G, byte B) colour)
    {
        // 128 by 56 is about 2.29 to 1, close to the board's 0.42 by 0.18 or 2.33 to 1, so the
        // word is hardly stretched. Keep the two shapes alike if SignSize changes.
        var p = new Picture(128, 56);
        p.Fill(colour);
        p.Text(word, 64, 14, 4, (255, 255, 255));
        return p.ToPng();
    }
}
