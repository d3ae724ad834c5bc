/*
 * Builds the story's package in one pass: Sources writes pictures and recordings, registers the
 * spoken lines, turns them into timed steps and then lays out the model that the steps animate.
 * Each role line yields its length, from which step lengths and key times are worked out. Curves
 * find their parts by path, so the node names in BirdFigure, KiteOnString and Letters have to
 * match the paths in Flap, KiteFlight and Pop. Steps are written to start from the pose in which
 * an earlier step left a part, so end and start values must be changed in pairs. PaintMotif stands
 * apart and draws a small moving picture.
 */
using System.Text.Json.Nodes;
using Tellumo.Authoring.Art;
using Tellumo.Authoring.Building;
using static Tellumo.Authoring.Art.Palette;
using static Tellumo.Authoring.Building.Obj;

namespace Tellumo.Authoring.Stories.WingsAndKite;

/// <summary>
/// "WingsAndKite": on a windy day Little Rabbit wants to fly her kite and Little Bird shows her his
/// wings. The child touches the letters of WINGS, sets a balloon free into the wind and touches the
/// letters of KITE, and the kite climbs up to race the bird. Three child lines. The bird has an
/// animator of its own that flaps and cheers each time the story moves on, so the steps raise "Next"
/// on every animator of the model.
/// </summary>
internal sealed class WingsAndKiteStory : StoryAuthor
{
    /// <summary>
    /// Sources also uses this as the package root, the template's file name and the name of the
    /// outer node, so those three agree by construction.
    /// </summary>
    public override string Name => "WingsAndKite";

    /// <summary>
    /// The characters of these words become node names, card pictures and letter sounds, while the
    /// groups that hold the cards are named "Wings" and "Kite". A path such as "Wings/W/Card" needs
    /// both spellings.
    /// </summary>
    private const string Wings = "WINGS";
    private const string Kite = "KITE";

    /// <summary>
    /// The rabbit is built here, bobs here in the first step and starts its run here. KiteOnString
    /// measures the kite's pivot from it too, so moving the rabbit also moves the kite line.
    /// </summary>
    private static readonly double[] RabbitRest = [-0.55, 0, 0.25];
    /// <summary>
    /// Both the built position of the bird and the first key of BirdArrives; if the two differed,
    /// the bird would jump as that step begins.
    /// </summary>
    private static readonly double[] BirdAway = [2.2, 2.2, -0.8];
    /// <summary>
    /// Shares x and z with the Post node. The post's top slab is centred at 0.62 and is 0.04 thick,
    /// so it ends at 0.64 and the bird's origin sits 0.02 above it.
    /// </summary>
    private static readonly double[] BirdOnPost = [1.15, 0.66, 0.2];
    private static readonly double[] BirdHigh = [0.5, 0.85, 0];
    private static readonly double[] BirdByKite = [-0.9, 0.8, -0.2];
    /// <summary>
    /// The balloon is built here and its flight starts here; BalloonCard takes its x and z from it.
    /// AboveBalloon repeats the x and z as plain numbers, 0.25 higher, so move the two together.
    /// </summary>
    private static readonly double[] BalloonTied = [1.15, 0.95, 0.35];
    private static readonly double[] AboveLetters = [0, 0.6, 0.95];
    private static readonly double[] AboveBalloon = [1.15, 1.2, 0.35];

    // Letters stand in a row at the front of the lawn; each collider is a little wider than its card, so
    // the row is one strip of touch targets a small finger cannot miss.
    private const double LetterSpacing = 0.65;
    /// <summary>
    /// Size of a grown card. Half of it, 0.21, is used as the card's height, which puts its lower
    /// edge at the letter's origin. The collider is 0.65 wide against 0.42, a margin of 0.115 on
    /// each side. With that spacing WINGS is centred on letters from x -1.3 to 1.3 and KITE from
    /// -0.975 to 0.975.
    /// </summary>
    private const double LetterArt = 0.42;

    /// <summary>
    /// Picked by a letter's place among the distinct letters of both words, wrapping after five: W,
    /// I, N, G, S take entries 0 to 4, then K, T, E take entries 0, 1 and 2 again.
    /// </summary>
    private static readonly (byte, byte, byte)[] LetterColours = [(80, 170, 235), (240, 110, 170), (96, 196, 124), (255, 170, 60), (150, 118, 220)];

    // After a step the story speaks only once the bird's animator has seen "Next" and begun to cheer,
    // since a line clears "Next" on every animator.
    private const double Cheer = 0.3;

    // The kite's string angle from upright while it leans on the grass beside the rabbit.
    private const double KiteDown = 100;

    /// <summary>
    /// The child's lines borrow a character's pitch and voice variant: ChildWings and ChildFly use
    /// the rabbit's, ChildKite the bird's.
    /// </summary>
    private const int RabbitPitch = 78;
    private const int BirdPitch = 95;

    // The lawn lies a hair above the table top.
    private const double Lift = 0.015;

    /// <summary>
    /// Three builders hold the state: files collects the package, lines the spoken text and script
    /// the steps. A line is registered ahead of the step that speaks it, and the "Speaking" event
    /// names no line, so keep both in the same order. The scene is put together last, when
    /// lines.infos has been filled.
    /// </summary>
    public override StoryFiles Sources()
    {
        var files = new StoryFiles(Name);
        files.Json("package.json", new JsonObject { ["formatVersion"] = 1, ["root"] = Name });
        files.Asset("Grass.png", Textures.Grass());
        files.Asset("TapHint.png", GestureArt.TapHint());
        files.Asset("WordBalloon.png", Textures.Word("BALLOON", (230, 140, 20)));
        files.Asset("Balloon.wav", Voice.Record(Voice.English + "+f5", "Balloon!", wordsPerMinute: 120, pitch: BirdPitch));
        // The two words have nine letters but share the I, so Distinct leaves eight, and each
        // picture and recording is written once. Letters refers to them by the same file names.
        foreach (var (c, i) in Wings.Concat(Kite).Distinct().Select((c, i) => (c, i)))
        {
            files.Asset($"Letter{c}.png", Textures.Letter(c, LetterColours[i % LetterColours.Length]));
            files.Asset($"Letter{c}.wav", Voice.Record(Voice.English, c.ToString(), wordsPerMinute: 120, pitch: 60));
        }

        var lines = new Lines(files, vorbis: true);
        var script = new Script();
        // These helpers fix a character's voice and pass on the line's length in seconds, which
        // the steps use for their own length and key times. With a line of 6 seconds, Windy lasts
        // 6.5.
        double Rabbit(string key, string english, string chinese, string pinyin) => lines.Role(key, english, chinese, pinyin, RabbitPitch, "+f4", 135);
        double Bird(string key, string english, string chinese, string pinyin) => lines.Role(key, english, chinese, pinyin, BirdPitch, "+f5", 170);

        var windy = Rabbit("RabbitWindy", "Whoosh! What a windy day. I have a new kite. I want to fly it up high!", "呼呼！今天风好大啊。我有一个新风筝，我想让它飞得高高的！", "hu1 hu1! jin1 tian1 feng1 hao3 da4 a. wo3 you3 yi2 ge4 xin1 feng1 zheng1, wo3 xiang3 rang4 ta1 fei1 de gao1 gao1 de!");
        script.Play("Windy", windy + 0.5, [Motion.Bob("Rabbit", RabbitRest, windy + 0.5, 4), .. Sway(windy + 0.5)], Event(0, "Speaking"));

        var hello = Bird("BirdHello", "Tweet tweet! I am Little Bird. I fly with my two wings. Flap, flap!", "叽叽喳喳！我是小鸟。我用两只翅膀飞。拍啊拍！", "ji1 ji1 zha1 zha1! wo3 shi4 xiao3 niao3. wo3 yong4 liang3 zhi1 chi4 bang3 fei1. pai1 a pai1!");
        // The bird flies for 2 seconds and speaks on landing, so the line's length is added to
        // those 2 seconds, with 0.4 left as a pause. Later bird curves start from the post it
        // reaches here.
        script.Play("BirdArrives", 2 + hello + 0.4, [Curve("Bird", "localPosition", (0, BirdAway), (2, BirdOnPost)), Curve("Bird", "localEulerAngles", (0, [0, -60, 0]), (2, [0, -30, 0]))], Event(2, "Speaking"));

        var wind = Bird("BirdWind", "I love the wind. It lifts my wings like a leaf, and I can float over the trees.", "我最喜欢风了。风像托起树叶一样托起我的翅膀，我能飞过树梢。", "wo3 zui4 xi3 huan1 feng1 le. feng1 xiang4 tuo1 qi3 shu4 ye4 yi2 yang4 tuo1 qi3 wo3 de chi4 bang3, wo3 neng2 fei1 guo4 shu4 shao1.");
        // Inner keys are fractions of the line, so the tour stretches with the recording: for 5
        // seconds the bird passes its far points at 2 and 4 and is back on the post at 5.6. It
        // also ends at the angle of -30 that BirdArrives gave it.
        script.Play("BirdWind", wind + 0.6, [
            Curve("Bird", "localPosition", (0, BirdOnPost), (wind * 0.4, [0.2, 0.85, -0.4]), (wind * 0.8, [-0.9, 0.8, -0.5]), (wind + 0.6, BirdOnPost)),
            Curve("Bird", "localEulerAngles", (0, [0, -30, 0]), (wind * 0.4, [0, -90, 0]), (wind * 0.8, [0, 90, 0]), (wind + 0.6, [0, -30, 0])),
        ], Event(0, "Speaking"));

        var askWings = Rabbit("RabbitAsksWings", "Wings help you fly! Can you find the letters of wings? Touch W, I, N, G and S.", "翅膀能帮你飞！你能找到翅膀的英文字母吗？点一点 W、I、N、G、S。", "chi4 bang3 neng2 bang1 ni3 fei1! ni3 neng2 zhao3 dao4 chi4 bang3 de ying1 wen2 zi4 mu3 ma? dian3 yi1 dian3 W, I, N, G, S.");
        // The group is built inactive with cards of zero scale, so it can be switched on at time 0
        // without a flash. Pop then holds card i at zero until 0.3 + 0.2i and grows it for 0.3
        // seconds: W grows from 0.3 to 0.6, S from 1.1 to 1.4. Without the holding key a late card
        // would start growing at once.
        script.Play("AskWings", askWings + 0.4, [
            Active("Wings", (0, true)),
            Curve("Gesture", "localPosition", (0, AboveLetters)),
            .. Pop("Wings", Wings),
        ], Event(0, "Speaking"));
        // Neighbouring cards bob by 0.04 and 0.06 in turn. The centre of the bob repeats the
        // card's built position, since any other centre would shift the card when the wait begins.
        // The mode argument runs 0, 1, 2 over the three touch steps.
        script.Wait("TouchWings", "Touch", null, 2, [.. Wings.Select((c, i) => Motion.Bob($"Wings/{c}/Card", [0, LetterArt / 2, 0], 2, 1, 0.04 + (i % 2 * 0.02)))], mode: 0);

        var wingsWord = Bird("BirdWings", "W, I, N, G, S. Wings! Look, my wings take me up, up, up!", "W、I、N、G、S。wings，就是翅膀！看，我的翅膀带我飞上去！", "W, I, N, G, S. wings, jiu4 shi4 chi4 bang3! kan4, wo3 de chi4 bang3 dai4 wo3 fei1 shang4 qu4!");
        // The line starts at Cheer, 0.3 seconds in, and the step runs 0.6 seconds past the line's
        // length, so the late start still leaves 0.3 seconds after the last word. The cards shrink
        // together within the first half second.
        script.Play("BirdFliesUp", wingsWord + 0.6, [
            Curve("Bird", "localPosition", (0, BirdOnPost), (wingsWord * 0.5, BirdHigh), (wingsWord, [BirdHigh[0] + 0.4, BirdHigh[1] - 0.2, BirdHigh[2]]), (wingsWord + 0.6, BirdOnPost)),
            .. Pop("Wings", Wings, shrink: true),
        ], Event(Cheer, "Speaking"));

        // The returned length is not needed for a child's line, because its step is a Wait whose
        // length is given as a plain number.
        lines.Child("ChildWings", "The bird has wings.", "小鸟有翅膀。", "xiao3 niao3 you3 chi4 bang3.", RabbitPitch, "+f4", 120);
        // Shrinking touched only the cards; the colliders sit on the letter nodes above them and
        // keep their size. Switching off the group takes the touch targets away as well, in a
        // short silent step before the child speaks.
        script.Play("WingsGone", 0.3, [Active("Wings", (0, false))]);
        script.Wait("SayWings", "Speaking", null, 1.6, [Motion.Breathe("Rabbit", 1.6, 0.04)]);

        var askBalloon = Rabbit("RabbitAsksBalloon", "What else can fly in the wind? A balloon! Touch the yellow balloon and set it free.", "还有什么能随风飞？气球！点一点黄气球，让它飞走吧。", "hai2 you3 shen2 me neng2 sui2 feng1 fei1? qi4 qiu2! dian3 yi1 dian3 huang2 qi4 qiu2, rang4 ta1 fei1 zou3 ba.");
        // Turns the rabbit from its built angle of 30 to 60, where it stays until AskKite turns it
        // back from 60 to 30.
        script.Play("AskBalloon", askBalloon + 0.4, [Curve("Gesture", "localPosition", (0, AboveBalloon)), Curve("Rabbit", "localEulerAngles", (0, [0, 30, 0]), (0.6, [0, 60, 0]))], Event(0, "Speaking"));
        // Begins and ends at scale 1, so a repeat joins without a jump and the flight that follows
        // starts at the built size.
        script.Wait("TouchBalloon", "Touch", null, 1.2, [Curve("Balloon", "localScale", (0, [1, 1, 1]), (0.6, [1.08, 1.08, 1.08]), (1.2, [1, 1, 1]))], mode: 1);

        var free = Bird("BirdBalloon", "Balloon! Wheee, the balloon flies up with me!", "气球！哇，气球跟我一起飞上天了！", "qi4 qiu2! wa, qi4 qiu2 gen1 wo3 yi4 qi3 fei1 shang4 tian1 le!");
        // The card overshoots to 0.9 by 0.27 and settles at 0.8 by 0.24, the same proportions. It
        // vanishes 0.2 seconds before the end, the balloon only at the end, when it has reached
        // height 3.6. The bird rises too but returns to the post, where Race expects it.
        script.Play("BalloonFlies", free + 1, [
            Active("BalloonCard", (0, true), (free + 0.8, false)),
            Curve("BalloonCard", "localScale", (0, [0, 0, 0]), (0.4, [0.9, 0.27, 0.02]), (0.6, [0.8, 0.24, 0.02])),
            Curve("Balloon", "localPosition", (0, BalloonTied), (free + 1, [0.4, 3.6, -0.6])),
            Curve("Bird", "localPosition", (0, BirdOnPost), (free * 0.6, [0.8, 0.9, -0.3]), (free + 1, BirdOnPost)),
            Active("Balloon", (0, true), (free + 1, false)),
        ], Event(Cheer, "Speaking"));

        var askKite = Rabbit("RabbitAsksKite", "Now it is my turn. My kite wants the wind too. Touch K, I, T and E!", "现在轮到我了。我的风筝也想要风。点一点 K、I、T、E！", "xian4 zai4 lun2 dao4 wo3 le. wo3 de feng1 zheng1 ye3 xiang3 yao4 feng1. dian3 yi1 dian3 K, I, T, E!");
        // Paths under "Kite" mean the letter cards; the toy itself is "KiteLine", which still
        // leans in its built pose during this step. The touch hint moves back from the balloon to
        // the letters.
        script.Play("AskKite", askKite + 0.4, [
            Curve("Rabbit", "localEulerAngles", (0, [0, 60, 0]), (0.6, [0, 30, 0])),
            Active("Kite", (0, true)),
            Curve("Gesture", "localPosition", (0, AboveLetters)),
            .. Pop("Kite", Kite),
        ], Event(0, "Speaking"));
        script.Wait("TouchKite", "Touch", null, 2, [.. Kite.Select((c, i) => Motion.Bob($"Kite/{c}/Card", [0, LetterArt / 2, 0], 2, 1, 0.04 + (i % 2 * 0.02)))], mode: 2);

        var kiteWord = Rabbit("RabbitKite", "K, I, T, E. Kite! Run, run, and up goes my kite!", "K、I、T、E。kite，就是风筝！跑啊跑，我的风筝飞起来了！", "K, I, T, E. kite, jiu4 shi4 feng1 zheng1! pao3 a pao3, wo3 de feng1 zheng1 fei1 qi3 lai2 le!");
        // The first flight key repeats the built pose, length 0.6 at KiteDown, so the kite leaves
        // the grass without a jump. The rabbit hops from x -0.55 to -0.85 and from z 0.25 to 0.40,
        // and HappyDay must bob it round that same spot.
        script.Play("KiteRises", kiteWord + 1, [
            .. Pop("Kite", Kite, shrink: true),
            Motion.Hop("Rabbit", RabbitRest, [RabbitRest[0] - 0.3, 0, RabbitRest[2] + 0.15], 0, kiteWord, 6, 0.05),
            .. KiteFlight((0, 0.6, KiteDown), (kiteWord * 0.5, 1.0, 75), (kiteWord + 1, 1.2, 60)),
        ], Event(Cheer, "Speaking"));

        lines.Child("ChildKite", "Fly high, little kite!", "风筝，飞高高！", "feng1 zheng1, fei1 gao1 gao1!", BirdPitch, "+f5", 130);
        script.Play("KiteLettersGone", 0.3, [Active("Kite", (0, false))]);
        // Opens and closes at length 1.2 and angle 60, which is where KiteRises ended and where
        // Race begins, so the swing can repeat smoothly.
        script.Wait("SayKite", "Speaking", null, 2, [.. KiteFlight((0, 1.2, 60), (1, 1.2, 66), (2, 1.2, 60))]);

        var race = Bird("BirdRace", "Your kite flies as high as me! Let us race in the sky!", "你的风筝飞得和我一样高！我们在天上比赛吧！", "ni3 de feng1 zheng1 fei1 de he2 wo3 yi2 yang4 gao1! wo3 men zai4 tian1 shang4 bi3 sai4 ba!");
        // The line starts at 1.2, when the bird reaches the kite. The next bird key lies at half
        // the line, so the keys stay in time order while the line lasts longer than 2.4 seconds.
        // The bird finishes beside the kite, not on the post, and Goodbye takes over from that
        // position.
        script.Play("Race", race + 3, [
            Curve("Bird", "localPosition", (0, BirdOnPost), (1.2, BirdByKite), (race * 0.5, [0.2, 0.85, -0.3]), (race, BirdByKite), (race + 3, [-0.9, 0.85, 0])),
            .. KiteFlight((0, 1.2, 60), (race * 0.5, 1.25, 52), (race, 1.2, 64), (race + 3, 1.2, 58)),
        ], Event(1.2, "Speaking"));

        var happy = Rabbit("RabbitHappy", "A balloon in the wind, a friend with wings and my kite up high. What a happy day!", "随风飞的气球，有翅膀的朋友，还有飞得高高的风筝。今天真开心！", "sui2 feng1 fei1 de qi4 qiu2, you3 chi4 bang3 de peng2 you3, hai2 you3 fei1 de gao1 gao1 de feng1 zheng1. jin1 tian1 zhen1 kai1 xin1!");
        // The kite goes from 58, where Race left it, to 64, where SayFly picks it up.
        script.Play("HappyDay", happy + 0.5, [Motion.Bob("Rabbit", [RabbitRest[0] - 0.3, 0, RabbitRest[2] + 0.15], happy + 0.5, 4, 0.06), .. KiteFlight((0, 1.2, 58), (happy + 0.5, 1.2, 64))], Event(0, "Speaking"));

        lines.Child("ChildFly", "I can fly a kite!", "我会放风筝！", "wo3 hui4 fang4 feng1 zheng1!", RabbitPitch, "+f4", 120);
        script.Wait("SayFly", "Speaking", null, 2, [.. KiteFlight((0, 1.2, 64), (1, 1.2, 58), (2, 1.2, 64))]);

        var bye = Bird("BirdBye", "Wings, a balloon and a kite. You know them all now. Goodbye, tweet tweet!", "翅膀，气球，还有风筝，你都会了。再见，叽叽喳喳！", "chi4 bang3, qi4 qiu2, hai2 you3 feng1 zheng1, ni3 dou1 hui4 le. zai4 jian4, ji1 ji1 zha1 zha1!");
        // The bird stays low while it speaks and climbs away in the 2.2 seconds left after the
        // line.
        script.Finish("Goodbye", bye + 2.2, [
            Curve("Bird", "localPosition", (0, [-0.9, 0.85, 0]), (bye, [-0.4, 0.85, 0.3]), (bye + 2.2, [-2.4, 2.6, -0.8])),
            .. KiteFlight((0, 1.2, 64), (bye + 2.2, 1.25, 55)),
        ], Event(0, "Speaking"));

        // Called once the last step is in. The file name must equal the one the Story animator
        // refers to below; BirdController likewise writes the controller that BirdFigure refers
        // to.
        script.WriteTo(files, "WingsAndKite.controller.json");
        BirdController(files);

        // This node carries the animator, so step paths start below it ("Bird", "Wings/W/Card"),
        // while Ref paths include "Story" itself. Names and starting poses here are the other half
        // of the steps above: a renamed node would leave its curves without a target.
        var story = Node("Story", null, World.FacingCamera, World.Size,
        [
            Component("Animator", new JsonObject { ["runtimeAnimatorController"] = Asset("WingsAndKite.controller.json") }),
            Component("DialogueBase", new JsonObject
            {
                ["title"] = "Wings and Kite",
                ["bAutoScale"] = true,
                ["bScale"] = true,
                ["minScale"] = 0.5,
                ["maxScale"] = 1.5,
                ["dialogureInfos"] = lines.infos,
            }),
            Component("Fly", new JsonObject
            {
                ["canvasTouchGesture"] = Ref("Story/Gesture"),
                ["animators"] = new JsonArray(Ref("Story"), Ref("Story/Bird")),
            }),
        ],
        [
            Characters.Ground("Ground", 3.4, 2.3, "#78BE5F", "Grass.png", lift: Lift),
            Characters.Tree("Tree", [-1.15, 0, -0.55], 1.3),
            Clouds(),
            Node("Post", [1.15, 0, 0.2], null, null, null,
            [
                Part("Pole", "Cylinder", "#A0693C", [0, 0.3, 0], [0.07, 0.3, 0.07]),
                Part("Top", "Cube", "#7A4E2A", [0, 0.62, 0], [0.18, 0.04, 0.18]),
            ]),
            Characters.Rabbit("Rabbit", RabbitRest, [0, 30, 0]),
            KiteOnString(),
            Node("Balloon", BalloonTied, null, null, [Component("SphereCollider", new JsonObject { ["radius"] = 0.38 }), Component("PhysicsBody"), Component("AudioSource", new JsonObject { ["clip"] = Asset("Balloon.wav"), ["playOnAwake"] = false })],
            [
                Node("Ball", null, null, [0.36, 0.42, 0.36], Shape("Sphere", "#FFD23F", unlit: true)),
                Part("Knot", "Sphere", "#E0A030", [0, -0.22, 0], [0.05, 0.04, 0.05]),
                Part("String", "Cylinder", "#FFFFFF", [0, -0.3, 0], [0.01, 0.08, 0.01]),
            ]),
            Characters.Card("BalloonCard", [BalloonTied[0] - 0.6, 1.1, BalloonTied[2]], [0.8, 0.24, 0.02], "WordBalloon.png", active: false),
            BirdFigure(),
            Letters(Wings),
            Letters(Kite),
            GestureOverlay.Touch("Gesture", AboveLetters, "TapHint.png"),
        ]);
        files.Json($"templates/{Name}.json", Node(Name, [0, 0, 0], null, null, null, [story]));
        return files;
    }

    /// <summary>
    /// Draws round the centre (cx, cy) with each offset multiplied by u, so the picture scales as a
    /// whole; y grows downward, as the kite's tail ends at cy + 70u. Time enters through sines
    /// only, which keeps the tail's end within 6u of its middle place and the bird's body within
    /// 3u.
    /// </summary>
    public override void PaintMotif(Painter p, double cx, double cy, double u, double t)
    {
        p.Polygon([(cx, cy - (45 * u)), (cx + (30 * u), cy), (cx, cy + (35 * u)), (cx - (30 * u), cy)], Coral);
        p.Line(cx, cy - (45 * u), cx, cy + (35 * u), 2 * u, White);
        p.Line(cx - (30 * u), cy, cx + (30 * u), cy, 2 * u, White);
        p.Line(cx, cy + (35 * u), cx - (20 * u) + (Math.Sin(t * 3) * 6 * u), cy + (70 * u), 2 * u, Ink);
        p.Ellipse(cx + (48 * u), cy - (30 * u) + (Math.Sin(t * 6) * 3 * u), 10 * u, 7 * u, Sky);
        p.Line(cx + (42 * u), cy - (32 * u), cx + (36 * u), cy - (40 * u) + (Math.Sin(t * 8) * 4 * u), 4 * u, Sky);
    }

    /// <summary>
    /// The bird's own animator: it flaps all the time and cheers (a hop and a fast flap) whenever "Next"
    /// is raised, on the steps and on the child's lines alike; the wings and the body are its own parts,
    /// so it never fights the story's animator, which moves the whole bird.
    /// </summary>
    private static void BirdController(StoryFiles files)
    {
        files.AssetJson("BirdFlap.clip.json", Clip(0.6, true, [.. Flap(0.6, 1, 35)], []));
        // The last key brings the body back to zero. That matters because the flap clip has no
        // curve for the body and would not bring it down.
        files.AssetJson("BirdCheer.clip.json", Clip(1.2, false, [.. Flap(1.2, 4, 60), Curve("Body", "localPosition", (0, [0, 0, 0]), (0.3, [0, 0.12, 0]), (0.6, [0, 0, 0]), (0.9, [0, 0.12, 0]), (1.2, [0, 0, 0]))], []));
        // "Next" leads from Flap to Cheer, and Cheer returns without a condition at exit time 1,
        // the end of its clip. No state here resets the parameter, so if it were still true on the
        // return, the bird would cheer again.
        files.AssetJson("Bird.controller.json", new JsonObject
        {
            ["parameters"] = new JsonArray(new JsonObject { ["name"] = "Next", ["type"] = "Bool", ["default"] = false }),
            ["entry"] = "Flap",
            ["states"] = new JsonArray(
                new JsonObject
                {
                    ["name"] = "Flap",
                    ["clip"] = "BirdFlap.clip.json",
                    ["transitions"] = new JsonArray(new JsonObject { ["to"] = "Cheer", ["conditions"] = new JsonArray(new JsonObject { ["parameter"] = "Next", ["mode"] = "If" }) }),
                },
                new JsonObject { ["name"] = "Cheer", ["clip"] = "BirdCheer.clip.json", ["transitions"] = new JsonArray(new JsonObject { ["to"] = "Flap", ["exitTime"] = 1 }) }),
        });
    }

    /// <summary>
    /// Paths start at the bird, since its own animator plays these curves. A beat takes two keys,
    /// and the sign mirrors the angles for the other wing. Flap(0.6, 1, 35) gives the left wing
    /// -10, 35, -10 at 0, 0.3 and 0.6 seconds; the cheer's four beats in 1.2 seconds give nine
    /// keys, 0.15 apart.
    /// </summary>
    private static IEnumerable<JsonObject> Flap(double length, int beats, double lift)
    {
        foreach (var (side, sign) in ((string, double)[])[("L", 1), ("R", -1)])
        {
            var keys = new List<(double, double[])>();
            // The bound is inclusive, so the last index is even and the wing ends at the -10 it
            // began with. The looping clip therefore closes, and both clips meet in the same wing
            // pose.
            for (var i = 0; i <= beats * 2; i++)
            {
                keys.Add((length * i / (beats * 2), [0, 0, (i % 2 == 1 ? lift : -10) * sign]));
            }

            yield return Curve($"Body/Wing{side}", "localEulerAngles", [.. keys]);
        }
    }

    /// <summary>A round blue bird; its wings pivot at the shoulders.</summary>
    private static JsonObject BirdFigure() => Node("Bird", BirdAway, [0, -60, 0], [1.3, 1.3, 1.3],
    [
        Component("Animator", new JsonObject { ["runtimeAnimatorController"] = Asset("Bird.controller.json") }),
    ],
    [
        Node("Body", null, null, null, null,
        [
            Part("Belly", "Sphere", "#7EC8F0", [0, 0.12, 0], [0.24, 0.22, 0.26]),
            Part("Chest", "Sphere", "#FFF4D6", [0, 0.1, 0.08], [0.15, 0.14, 0.12]),
            Part("Head", "Sphere", "#5AB0E0", [0, 0.27, 0.04], [0.17, 0.16, 0.16]),
            Part("Beak", "Cube", "#F6A623", [0, 0.26, 0.13], [0.05, 0.05, 0.07], [0, 45, 0]),
            Part("EyeL", "Sphere", "#2B2B2B", [-0.05, 0.3, 0.1], [0.03, 0.035, 0.02]),
            Part("EyeR", "Sphere", "#2B2B2B", [0.05, 0.3, 0.1], [0.03, 0.035, 0.02]),
            Part("Tail", "Cube", "#5AB0E0", [0, 0.1, -0.15], [0.1, 0.03, 0.12], [-25, 0, 0]),
            Node("WingL", [-0.11, 0.15, 0], null, null, null, [Part("Feathers", "Sphere", "#5AB0E0", [-0.1, 0, 0], [0.2, 0.04, 0.13])]),
            Node("WingR", [0.11, 0.15, 0], null, null, null, [Part("Feathers", "Sphere", "#5AB0E0", [0.1, 0, 0], [0.2, 0.04, 0.13])]),
        ]),
    ]);

    /// <summary>
    /// The kite on its string, held by the rabbit: "Kite Line" turns about z from the rabbit's paws, the
    /// string reaches out along it and the kite at its end is turned back, so it stays upright as it climbs.
    /// </summary>
    private static JsonObject KiteOnString() => Node("KiteLine", [RabbitRest[0] + 0.12, 0.3, RabbitRest[2] + 0.1], [0, 0, KiteDown], null, null,
    [
        Node("String", [0, 0.3, 0], null, [0.008, 0.3, 0.008], Shape("Cylinder", "#FFFFFF", unlit: true)),
        Node("Diamond", [0, 0.6, 0], [0, 0, -KiteDown], null, null,
        [
            Part("Sail", "Cube", "#FF7A6B", [0, 0, 0], [0.38, 0.38, 0.02], [0, 0, 45]),
            Part("Spar", "Cube", "#FFFFFF", [0, 0, 0.012], [0.025, 0.53, 0.005]),
            Part("Cross", "Cube", "#FFFFFF", [0, 0, 0.012], [0.53, 0.025, 0.005]),
            Part("Bow1", "Sphere", "#F2C14E", [0, -0.36, 0], [0.06, 0.04, 0.02]),
            Part("Bow2", "Sphere", "#7EC8F0", [0, -0.46, 0], [0.06, 0.04, 0.02]),
            Part("Bow3", "Sphere", "#96BE5F", [0, -0.56, 0], [0.06, 0.04, 0.02]),
        ]),
    ]);

    /// <summary>Keys of the kite's climb: (time, string length, angle of the string from upright).</summary>
    private static IEnumerable<JsonObject> KiteFlight(params (double Time, double Length, double Angle)[] keys)
    {
        // The five curves share their key times and must be changed together. A cylinder is 2
        // units tall at scale 1, so half the string's length serves both as its centre and as its
        // y scale. For length 1.2 at 60 degrees the string has centre and scale 0.6, and the kite
        // sits 1.2 along the line, at height 0.3 + 1.2 * cos 60 = 0.9.
        yield return Curve("KiteLine", "localEulerAngles", [.. keys.Select(k => (k.Time, new double[] { 0, 0, k.Angle }))]);
        yield return Curve("KiteLine/String", "localPosition", [.. keys.Select(k => (k.Time, new double[] { 0, k.Length / 2, 0 }))]);
        yield return Curve("KiteLine/String", "localScale", [.. keys.Select(k => (k.Time, new double[] { 0.008, k.Length / 2, 0.008 }))]);
        yield return Curve("KiteLine/Diamond", "localPosition", [.. keys.Select(k => (k.Time, new double[] { 0, k.Length, 0 }))]);
        yield return Curve("KiteLine/Diamond", "localEulerAngles", [.. keys.Select(k => (k.Time, new double[] { 0, 0, -k.Angle }))]);
    }

    /// <summary>The rabbit's ears sway in the wind.</summary>
    private static IEnumerable<JsonObject> Sway(double length) =>
        ((string[])["EarL", "InnerL"]).Select(ear => Curve($"Rabbit/{ear}", "localEulerAngles", (0, [0, 0, 10]), (length * 0.25, [0, 0, 30]), (length * 0.5, [0, 0, 10]), (length * 0.75, [0, 0, 30]), (length, [0, 0, 10])));

    /// <summary>The letter cards of a word grow one after the other, or shrink away together.</summary>
    private static IEnumerable<JsonObject> Pop(string word, string letters, bool shrink = false) => letters.Select((c, i) => shrink
        ? Curve($"{word}/{c}/Card", "localScale", (0, [LetterArt, LetterArt, LetterArt]), (0.5, [0, 0, 0]))
        : Curve($"{word}/{c}/Card", "localScale", (0, [0, 0, 0]), (0.3 + (i * 0.2), [0, 0, 0]), (0.6 + (i * 0.2), [LetterArt, LetterArt, LetterArt])));

    /// <summary>
    /// A word's letters in a row, each a physics body named after its letter with a collider the width
    /// of the row's spacing round a smaller card, and the letter's name as its sound.
    /// </summary>
    private static JsonObject Letters(string word) => Node(word == Wings ? "Wings" : "Kite", null, null, null, null,
    [
        .. word.Select((c, i) => Node(c.ToString(), [(i - ((word.Length - 1) / 2.0)) * LetterSpacing, 0, 0.95], null, null,
        [
            Component("BoxCollider", new JsonObject { ["center"] = Numbers(0, LetterSpacing / 2, 0), ["size"] = Numbers(LetterSpacing, LetterSpacing, LetterArt) }),
            Component("PhysicsBody"),
            Component("AudioSource", new JsonObject { ["clip"] = Asset($"Letter{c}.wav"), ["playOnAwake"] = false }),
        ],
        [Characters.Card("Card", [0, LetterArt / 2, 0], [0, 0, 0], $"Letter{c}.png")])),
    ], active: false);

    /// <summary>
    /// Scenery that no step moves. Each cloud is the same three puffs placed by its entry in the
    /// position table, so a further entry is enough for a further cloud.
    /// </summary>
    private static JsonObject Clouds() => Node("Clouds", null, null, null, null,
    [
        .. ((double[][])[[-0.6, 2.3, -1.2], [1.0, 2.6, -1.4]]).Select((at, i) => Node("Cloud" + i, at, null, null, null,
        [
            Part("Puff", "Sphere", "#FFFFFF", [0, 0, 0], [0.4, 0.22, 0.2]),
            Part("PuffL", "Sphere", "#FFFFFF", [-0.2, -0.04, 0], [0.26, 0.16, 0.16]),
            Part("PuffR", "Sphere", "#FFFFFF", [0.2, -0.04, 0], [0.26, 0.16, 0.16]),
        ])),
    ]);

}
