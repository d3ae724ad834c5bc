/*
 * Turns a fixed story script into a package of textures, recordings, an animation controller and a
 * scene template, and paints a small animated picture for the same story. Sources records each
 * spoken line first, times the step that plays it by the length it gets back, and assembles the
 * scene tree last from the same position constants the steps animate. Steps reach nodes by name
 * path, so the names in curves and tree have to agree. Most steps start from the pose an earlier
 * step left, so the order of the script calls matters.
 */
using System.Text.Json.Nodes;
using Tellumo.Authoring.Art;
using Tellumo.Authoring.Building;
using static Tellumo.Authoring.Art.Figures;
using static Tellumo.Authoring.Art.Palette;
using static Tellumo.Authoring.Building.Obj;

namespace Tellumo.Authoring.Stories.Feelings;

/// <summary>
/// "Feelings": Little Bear asks his friends how they feel. Frog is happy, Rabbit is sad because her
/// balloon flew away, and a hug makes her happy again. The child touches the happy frog, the sad
/// rabbit and the heart of the hug (each touch says its word and shows its card: HAPPY, SAD, HUG),
/// and reads three lines. The touch steps show no hint, so the one to touch glows on the ground and
/// bounces while it waits.
/// </summary>
internal sealed class FeelingsStory : StoryAuthor
{
    /// <summary>
    /// Package root, template file name and root node all take this one value, so they stay in step
    /// when it changes.
    /// </summary>
    public override string Name => "Feelings";

    /// <summary>
    /// Positions are x, y, z inside the Story node, with y up. The arrays are shared by the scene
    /// tree and the curves of several steps, so treat them as read-only: writing to one would shift
    /// its other uses too.
    /// </summary>
    private static readonly double[] BearRest = [0, 0, 0.05];
    /// <summary>
    /// The hug moves the bear here and the frog to FrogByRabbit, and neither goes back. Steps after
    /// the hug must therefore start from these places and not from the rest positions.
    /// </summary>
    private static readonly double[] BearByRabbit = [0.3, 0, 0.45];
    private static readonly double[] FrogStart = [-1.45, 0, -0.5];
    /// <summary>
    /// The glow ring and the HAPPY card take their x and z from here, so both follow if the frog's
    /// resting place moves.
    /// </summary>
    private static readonly double[] FrogRest = [-0.8, 0, 0.55];
    private static readonly double[] FrogByRabbit = [0.05, 0, 0.8];
    private static readonly double[] RabbitStart = [1.4, 0, -0.6];
    private static readonly double[] RabbitRest = [0.8, 0, 0.5];
    /// <summary>
    /// With z at 0.95 the heart stands in front of the figures even after the hug, when the frog
    /// comes forward to 0.8.
    /// </summary>
    private static readonly double[] HeartRest = [0, 0.55, 0.95];

    // The frog and the rabbit stand a little larger than in the cabin, so a small finger finds them.
    private const double BearSize = 1.2;
    /// <summary>
    /// The size scales the whole node, touch box included: the frog's box of 0.5 by 0.42 by 0.45
    /// becomes 0.9 by 0.756 by 0.81.
    /// </summary>
    private const double FrogSize = 1.8;
    private const double RabbitSize = 1.45;

    /// <summary>
    /// Each pitch is used for the character's lines, for its word sound and for one of the child's
    /// lines, so a change here is heard in all of them.
    /// </summary>
    private const int BearPitch = 30;
    private const int FrogPitch = 65;
    private const int RabbitPitch = 80;

    // The lawn lies a hair above the table top.
    private const double Lift = 0.015;

    /// <summary>
    /// Lines and steps are added in story order, and both collections are complete before the
    /// controller is written and the tree reads lines.infos.
    /// </summary>
    public override StoryFiles Sources()
    {
        var files = new StoryFiles(Name);
        // The root named here has to match the template written at the end of this method, which
        // uses the same Name.
        files.Json("package.json", new JsonObject { ["formatVersion"] = 1, ["root"] = Name });
        files.Asset("Fur.png", Textures.Fur());
        files.Asset("FrogSkin.png", Textures.FrogSkin());
        files.Asset("Grass.png", Textures.Grass());
        // Each word picture is named again by its WordCard in the scene tree, so a renamed file
        // must be renamed there as well.
        files.Asset("WordHappy.png", Textures.Word("HAPPY", (230, 140, 20)));
        files.Asset("WordSad.png", Textures.Word("SAD", (60, 120, 200)));
        files.Asset("WordHug.png", Textures.Word("HUG", (220, 70, 90)));
        // The word sounds hang on the touch targets, not on the script. Each uses the voice
        // variant and pitch of the character that carries it, so the touched figure seems to say
        // its own word; the heart shares the bear's clip.
        files.Asset("Happy.wav", Voice.Record(Voice.English + "+f2", "Happy!", wordsPerMinute: 120, pitch: FrogPitch));
        files.Asset("Sad.wav", Voice.Record(Voice.English + "+f4", "Sad.", wordsPerMinute: 110, pitch: RabbitPitch));
        files.Asset("Hug.wav", Voice.Record(Voice.English + "+m3", "Hug!", wordsPerMinute: 120, pitch: BearPitch));

        var lines = new Lines(files, vorbis: true);
        var script = new Script();
        // These three wrappers fix one voice per character. The number they return is the length
        // of the spoken line, and the steps below use it as a time on their own clock.
        double Bear(string key, string english, string chinese, string pinyin) => lines.Role(key, english, chinese, pinyin, BearPitch, "+m3", 130);
        double Frog(string key, string english, string chinese, string pinyin) => lines.Role(key, english, chinese, pinyin, FrogPitch, "+f2", 165);
        double Rabbit(string key, string english, string chinese, string pinyin) => lines.Role(key, english, chinese, pinyin, RabbitPitch, "+f4", 125);

        var hello = Bear("BearHello", "Hello! I am Little Bear. Today I want to know how my friends feel.", "你好！我是小熊。今天我想知道朋友们的心情。", "ni3 hao3! wo3 shi4 xiao3 xiong2. jin1 tian1 wo3 xiang3 zhi1 dao4 peng2 you3 men de xin1 qing2.");
        // The step outlasts the speech by 0.6, and the wave and the bob run over that same total
        // so neither stops early. Paths start below the Story node, because the Animator sits
        // there.
        script.Play("Hello", hello + 0.6, [Motion.Wave("Bear/Figure/ArmR", 25, 140, hello + 0.6, 3), Motion.Bob("Bear", BearRest, hello + 0.6, 4)], Event(0, "Speaking"));

        var faces = Bear("BearFaces", "When we are happy, we smile. When we are sad, we cry. Let us see how my friends feel today.", "我们开心的时候会笑，难过的时候会哭。看看朋友们今天心情怎么样。", "wo3 men kai1 xin1 de shi2 hou4 hui4 xiao4, nan2 guo4 de shi2 hou4 hui4 ku1. kan4 kan4 peng2 you3 men jin1 tian1 xin1 qing2 zen3 me yang4.");
        // The bear looks to one side, then to the other, at fixed shares of the speech. For a line
        // of 10 seconds the turns peak at 3 and 7, and it faces front again at 10.6.
        script.Play("Faces", faces + 0.6, [Curve("Bear", "localEulerAngles", (0, [0, 0, 0]), (faces * 0.3, [0, -30, 0]), (faces * 0.7, [0, 30, 0]), (faces + 0.6, [0, 0, 0]))], Event(0, "Speaking"));

        var jump = Frog("FrogJumps", "Ribbit! The sun is warm and I can jump so high. I feel happy!", "呱呱！太阳暖暖的，我跳得好高。我很开心！", "gua1 gua1! tai4 yang2 nuan3 nuan3 de, wo3 tiao4 de hao3 gao1. wo3 hen3 kai1 xin1!");
        // The frog becomes active at the moment its hop starts, so it is not seen waiting at
        // FrogStart. The hop ends at 1.5 and the jumps begin at 1.6 from the same FrogRest. With a
        // line of 6 seconds it is up at 3.6, down at 5.6, up at 7.6 and down at 8, which is also
        // the length of the step.
        script.Play("FrogArrives", 1.6 + jump + 0.4, [
            Active("Frog", (0, true)),
            Motion.Hop("Frog", FrogStart, FrogRest, 0, 1.5, 3, 0.2),
            Curve("Frog", "localPosition", (1.6, FrogRest), (1.6 + (jump / 3), [FrogRest[0], 0.25, FrogRest[2]]), (1.6 + (jump * 2 / 3), FrogRest), (1.6 + jump, [FrogRest[0], 0.25, FrogRest[2]]), (1.6 + jump + 0.4, FrogRest)),
        ], Event(1.6, "Speaking"));

        var askHappy = Bear("BearAsksHappy", "Frog has a big smile. Who is happy? Touch the happy frog!", "青蛙笑得好开心。谁很开心？点一点开心的青蛙！", "qing1 wa1 xiao4 de hao3 kai1 xin1. shei2 hen3 kai1 xin1? dian3 yi1 dian3 kai1 xin1 de qing1 wa1!");
        // The bob lasts as long as the speech, leaving the bear still for the final 0.3 before the
        // touch step begins.
        script.Play("AskHappy", askHappy + 0.3, [Motion.Bob("Bear", BearRest, askHappy, 3)], Event(0, "Speaking"));
        // The target is named by its node, so this has to stay equal to the name given to
        // Touchable in the tree.
        script.Wait("TouchHappy", "Touch", "Frog", 1, [.. Glow(FrogRest), Motion.Breathe("Frog", 1, 0.08)]);

        // The child's line is voiced like the frog, with its pitch and variant. Its length is not
        // kept, because the step that waits for the child has a fixed length of its own.
        lines.Child("ChildHappy", "Happy! The frog is happy.", "开心！青蛙很开心。", "kai1 xin1! qing1 wa1 hen3 kai1 xin1.", FrogPitch, "+f2", 130);
        // One Glow node serves both the frog and the rabbit, so the step after each of those
        // touches switches it off before anything else asks for it.
        script.Play("ShowHappy", 0.6, [Active("Glow", (0, false)), .. Card("Cards/Happy", 0.6)]);
        script.Wait("SayHappy", "Speaking", null, 1.2, [Motion.Breathe("Frog", 1.2, 0.05)]);

        var lost = Rabbit("RabbitLost", "Oh no. The wind took my red balloon away. I feel sad.", "哎呀。风把我的红气球吹走了。我很难过。", "ai1 ya1. feng1 ba3 wo3 de hong2 qi4 qiu2 chui1 zou3 le. wo3 hen3 nan2 guo4.");
        // The first 2.2 seconds bring the rabbit and her balloon in, and the sad part starts
        // together at that point: speech, drooping ears, tears and the balloon's climb. The
        // balloon's first key repeats the position of its node in the tree, so it does not jump
        // when it appears. The HAPPY card is cleared at the start, having stayed up through the
        // child's line.
        script.Play("RabbitArrives", 2.2 + lost + 0.5, [
            Active("Cards/Happy", (0, false)),
            Active("Rabbit", (0, true)),
            Active("Balloon", (0, true)),
            Motion.Hop("Rabbit", RabbitStart, RabbitRest, 0, 2, 3, 0.06),
            Curve("Balloon", "localPosition", (0, [1.5, 1.2, -0.6]), (2.2, [0.9, 1.6, 0.5]), (2.2 + lost, [0.6, 3.4, 0])),
            .. Ears(2.2, false),
            Active("Rabbit/Figure/Tears", (0, false), (2.2, true)),
        ], Event(2.2, "Speaking"));

        var askSad = Bear("BearAsksSad", "Rabbit has tears in her eyes. Who is sad? Touch the sad rabbit.", "小兔子眼里有泪水。谁很难过？点一点难过的小兔子。", "xiao3 tu4 zi yan3 li3 you3 lei4 shui3. shei2 hen3 nan2 guo4? dian3 yi1 dian3 nan2 guo4 de xiao3 tu4 zi.");
        // The balloon has finished its climb but is still active when the previous step ends, so
        // it is hidden here.
        script.Play("AskSad", askSad + 0.3, [Active("Balloon", (0, false)), Motion.Bob("Bear", BearRest, askSad, 3)], Event(0, "Speaking"));
        // The ring moves to RabbitRest here; Glow sets its position each time, so nothing is left
        // over from the frog's turn.
        script.Wait("TouchSad", "Touch", "Rabbit", 1.6, [.. Glow(RabbitRest), Motion.Breathe("Rabbit", 1.6, 0.05)]);

        // Here the child's line takes the bear's pitch and variant, since it is spoken to the
        // rabbit and not by her.
        lines.Child("ChildSad", "Don't be sad, Rabbit.", "小兔子，别难过。", "xiao3 tu4 zi, bie2 nan2 guo4.", BearPitch, "+m3", 120);
        script.Play("ShowSad", 0.6, [Active("Glow", (0, false)), .. Card("Cards/Sad", 0.6)]);
        script.Wait("SaySad", "Speaking", null, 1.6, [Motion.Breathe("Rabbit", 1.6, 0.03)]);

        var gone = Rabbit("RabbitGone", "My balloon was red and round, and I liked it so much. Now it is gone.", "我的气球红红的，圆圆的，我好喜欢它。可是现在它飞走了。", "wo3 de qi4 qiu2 hong2 hong2 de, yuan2 yuan2 de, wo3 hao3 xi3 huan1 ta1. ke3 shi4 xian4 zai4 ta1 fei1 zou3 le.");
        // A rotation key sets all three angles, so the -40 that turns the rabbit towards the
        // middle is repeated while only the tilt changes. Leaving it out would swing her round to
        // face front.
        script.Play("RabbitGone", gone + 0.5, [Active("Cards/Sad", (0, false)), Curve("Rabbit", "localEulerAngles", (0, [0, -40, 0]), (gone / 2, [-12, -40, 0]), (gone + 0.5, [0, -40, 0]))], Event(0, "Speaking"));

        var idea = Frog("FrogIdea", "I know! When a friend is sad, a big hug helps.", "我有个主意！朋友难过的时候，一个大大的拥抱会有帮助。", "wo3 you3 ge4 zhu3 yi4! peng2 you3 nan2 guo4 de shi2 hou4, yi2 ge4 da4 da4 de yong1 bao4 hui4 you3 bang1 zhu4.");
        // One quick hop marks the idea and is over by 0.6. Only the height changes; x and z are
        // copied from FrogRest so the frog lands where it stood.
        script.Play("FrogIdea", idea + 0.4, [
            Curve("Frog", "localPosition", (0, FrogRest), (0.3, [FrogRest[0], 0.2, FrogRest[2]]), (0.6, FrogRest)),
        ], Event(0, "Speaking"));

        var askHug = Bear("BearAsksHug", "Let us give Rabbit a hug. Touch the red heart!", "我们一起抱抱小兔子吧。点一点红心！", "wo3 men yi4 qi3 bao4 bao4 xiao3 tu4 zi ba. dian3 yi1 dian3 hong2 xin1!");
        // The heart grows from nothing, overshoots to 1.2 and settles at 1, the scale from which
        // the waiting pulse in the next step starts.
        script.Play("AskHug", askHug + 0.4, [
            Active("Heart", (0, true)),
            Curve("Heart", "localScale", (0, [0, 0, 0]), (0.5, [1.2, 1.2, 1.2]), (0.7, [1, 1, 1])),
        ], Event(0, "Speaking"));
        // The heart has no glow ring and draws the eye by its own pulse. The pulse begins and ends
        // at scale 1, so it can repeat without a jerk.
        script.Wait("TouchHug", "Touch", "Heart", 0.8, [Curve("Heart", "localScale", (0, [1, 1, 1]), (0.4, [1.15, 1.15, 1.15]), (0.8, [1, 1, 1]))]);

        var thanks = Rabbit("RabbitThanks", "Thank you, friends! Your hug is so warm.", "谢谢你们，朋友们！你们的拥抱真暖和。", "xie4 xie4 ni3 men, peng2 you3 men! ni3 men de yong1 bao4 zhen1 nuan3 huo.");
        // The heart shrinks away before it is switched off at 0.5. The friends hop from 0.2 to
        // 1.7, and the bear's arm reaches 110 at that same moment. Only then, at 2, do the thanks,
        // the rising ears and the vanishing tears begin, so the hug is seen to cause the change.
        script.Play("Hug", 2 + thanks + 0.5, [
            Active("Heart", (0, true), (0.5, false)),
            Curve("Heart", "localScale", (0, [1, 1, 1]), (0.5, [0, 0, 0])),
            .. Card("Cards/Hug", 0.5),
            Motion.Hop("Bear", BearRest, BearByRabbit, 0.2, 1.5, 2),
            Motion.Hop("Frog", FrogRest, FrogByRabbit, 0.2, 1.5, 3, 0.15),
            Curve("Bear/Figure/ArmR", "localEulerAngles", (0, [0, 0, 25]), (1.7, [0, 0, 110])),
            .. Ears(2, true),
            Active("Rabbit/Figure/Tears", (0, true), (2, false)),
        ], Event(2, "Speaking"));

        var askFeel = Bear("BearAsksFeel", "Rabbit, how do you feel now?", "小兔子，你现在心情怎么样？", "xiao3 tu4 zi, ni3 xian4 zai4 xin1 qing2 zen3 me yang4?");
        // The arm starts at the 110 degrees where the hug left it and returns to 25, the lower
        // angle of the bear's wave.
        script.Play("AskFeel", askFeel + 0.4, [Active("Cards/Hug", (0, false)), Curve("Bear/Figure/ArmR", "localEulerAngles", (0, [0, 0, 110]), (0.6, [0, 0, 25]))], Event(0, "Speaking"));

        var happyAgain = Rabbit("RabbitHappy", "Look at my ears. They stand up tall. I feel happy again!", "看我的耳朵，都竖起来了。我又开心了！", "kan4 wo3 de er3 duo3, dou1 shu4 qi3 lai2 le. wo3 you4 kai1 xin1 le!");
        // Turning from -40 to 320 is exactly one full circle, so the rabbit ends facing the way
        // she began. The two hops are over at 1.6 while the spin takes the whole line.
        script.Play("RabbitHappy", happyAgain + 0.8, [
            Curve("Rabbit", "localPosition", (0, RabbitRest), (0.4, [RabbitRest[0], 0.2, RabbitRest[2]]), (0.8, RabbitRest), (1.2, [RabbitRest[0], 0.2, RabbitRest[2]]), (1.6, RabbitRest)),
            Curve("Rabbit", "localEulerAngles", (0, [0, -40, 0]), (happyAgain, [0, 320, 0]), (happyAgain + 0.8, [0, 320, 0])),
        ], Event(0, "Speaking"));

        var together = Frog("FrogTogether", "Hooray! Let us all jump together. One, two, three, jump!", "太好了！我们一起跳吧。一、二、三，跳！", "tai4 hao3 le! wo3 men yi4 qi3 tiao4 ba. yi1, er4, san1, tiao4!");
        // The hops begin when the line ends, after the spoken count. Start and end positions are
        // the same, so each friend jumps on the spot, and the extra 1.6 leaves room for the 1.5
        // seconds of hopping.
        script.Play("JumpTogether", together + 1.6, [
            Motion.Hop("Bear", BearByRabbit, BearByRabbit, together, 1.5, 2, 0.15),
            Motion.Hop("Frog", FrogByRabbit, FrogByRabbit, together, 1.5, 3, 0.25),
            Motion.Hop("Rabbit", RabbitRest, RabbitRest, together, 1.5, 3, 0.2),
        ], Event(0, "Speaking"));

        lines.Child("ChildTogether", "We are happy together!", "我们在一起真开心！", "wo3 men zai4 yi4 qi3 zhen1 kai1 xin1!", RabbitPitch, "+f4", 120);
        script.Wait("SayTogether", "Speaking", null, 1, [Motion.Breathe("Bear", 1, 0.04), Motion.Breathe("Frog", 1, 0.06), Motion.Breathe("Rabbit", 1, 0.05)]);

        var bye = Bear("BearBye", "Happy, sad and a big hug. Now you can say how you feel. Goodbye!", "开心，难过，还有大大的拥抱。现在你会说自己的心情了。再见！", "kai1 xin1, nan2 guo4, hai2 you3 da4 da4 de yong1 bao4. xian4 zai4 ni3 hui4 shuo1 zi4 ji3 de xin1 qing2 le. zai4 jian4!");
        // The frog bobs at FrogByRabbit because it never left the hug. Bobbing it at FrogRest
        // would make it leap sideways as the step starts.
        script.Finish("Goodbye", bye + 1, [
            Motion.Wave("Bear/Figure/ArmR", 25, 140, bye + 1, 3),
            Motion.Bob("Frog", FrogByRabbit, bye + 1, 5, 0.12),
            Motion.Bob("Rabbit", RabbitRest, bye + 1, 4, 0.08),
        ], Event(0, "Speaking"));

        // Written once the last step is in, under the file name that the Animator below asks for.
        script.WriteTo(files, "Feelings.controller.json");

        // The node names below are the other half of the paths used in the steps. Characters are
        // wrapped as a target with a child called Figure, hence paths such as Bear/Figure/ArmR.
        // Whatever enters later starts inactive and is switched on by its step.
        var story = Node("Story", null, World.FacingCamera, World.Size,
        [
            Component("Animator", new JsonObject { ["runtimeAnimatorController"] = Asset("Feelings.controller.json") }),
            Component("DialogueBase", new JsonObject
            {
                ["title"] = "My Feelings",
                ["bAutoScale"] = true,
                ["bScale"] = true,
                ["minScale"] = 0.5,
                ["maxScale"] = 1.5,
                ["dialogureInfos"] = lines.infos,
            }),
            Component("Feelings"),
        ],
        [
            Characters.Ground("Ground", 3.2, 2.2, "#78BE5F", "Grass.png", lift: Lift),
            Characters.Tree("Tree", [-1.1, 0, -0.5], 1.3),
            Flowers(),
            Touchable("Bear", BearRest, [0, 0, 0], BearSize, [0, 0.45, 0], [0.6, 0.95, 0.5], "Hug.wav", Characters.Bear("Figure", [0, 0, 0])),
            Touchable("Frog", FrogStart, [0, 30, 0], FrogSize, [0, 0.18, 0.02], [0.5, 0.42, 0.45], "Happy.wav", Characters.Frog("Figure", [0, 0, 0]), active: false),
            Touchable("Rabbit", RabbitStart, [0, -40, 0], RabbitSize, [0, 0.4, 0], [0.42, 0.85, 0.4], "Sad.wav", SadRabbit(), active: false),
            Node("Heart", HeartRest, null, null, [Component("SphereCollider", new JsonObject { ["radius"] = 0.3 }), Component("PhysicsBody"), Sound("Hug.wav")],
            [
                Node("LobeL", [-0.09, 0.06, 0], null, [0.22, 0.22, 0.14], Shape("Sphere", "#E0405A", unlit: true)),
                Node("LobeR", [0.09, 0.06, 0], null, [0.22, 0.22, 0.14], Shape("Sphere", "#E0405A", unlit: true)),
                Node("Tip", [0, -0.05, 0], [0, 0, 45], [0.2, 0.2, 0.13], Shape("Cube", "#E0405A", unlit: true)),
            ], active: false),
            Node("Balloon", [1.5, 1.2, -0.6], null, null, null,
            [
                Node("Ball", null, null, [0.2, 0.24, 0.2], Shape("Sphere", "#E0405A", unlit: true)),
                Part("String", "Cylinder", "#FFFFFF", [0, -0.24, 0], [0.01, 0.12, 0.01]),
            ], active: false),
            Node("Glow", [0, 0.01, 0], null, [0.8, 0.01, 0.8], Shape("Cylinder", "#FFE08A", unlit: true), active: false),
            Node("Cards", null, null, null, null,
            [
                WordCard("Happy", [FrogRest[0], 0.95, FrogRest[2]], "WordHappy.png"),
                WordCard("Sad", [RabbitRest[0] + 0.55, 0.95, RabbitRest[2]], "WordSad.png"),
                WordCard("Hug", [-0.45, 0.95, 0.6], "WordHug.png"),
            ]),
        ]);
        files.Json($"templates/{Name}.json", Node(Name, [0, 0, 0], null, null, null, [story]));
        return files;
    }

    /// <summary>
    /// Draws three faces around the centre, all sizes scaled by u. Only the second face changes
    /// with time.
    /// </summary>
    public override void PaintMotif(Painter p, double cx, double cy, double u, double t)
    {
        p.Circle(cx - (30 * u), cy - (15 * u), 22 * u, Sun);
        Face(p, cx - (30 * u), cy - (15 * u), 0.8 * u);
        p.Circle(cx + (30 * u), cy - (15 * u), 22 * u, Sky);
        // The sine has a period of 3, so this face smiles for the first 1.5 of every 3 units of t
        // and not for the rest.
        Face(p, cx + (30 * u), cy - (15 * u), 0.8 * u, smile: Math.Sin(t * Math.PI * 2 / 3) > 0);
        p.Circle(cx, cy + (28 * u), 22 * u, Coral);
        Face(p, cx, cy + (28 * u), 0.8 * u);
    }

    /// <summary>
    /// A character as one touch target: its collider is a box round the whole figure, larger than the
    /// parts, so a tap anywhere on it counts, and the word it stands for is its sound.
    /// </summary>
    private static JsonObject Touchable(string name, double[] position, double[] rotation, double size, double[] centre, double[] extent, string sound, JsonObject figure, bool active = true) =>
        Node(name, position, rotation, [size, size, size],
        [
            Component("BoxCollider", new JsonObject { ["center"] = Numbers(centre), ["size"] = Numbers(extent) }),
            Component("PhysicsBody"),
            Sound(sound),
        ],
        [figure], active);

    /// <summary>
    /// With playOnAwake off, a word is not spoken merely because its object becomes active, as the
    /// frog, rabbit and heart do during the story.
    /// </summary>
    private static JsonObject Sound(string clip) => Component("AudioSource", new JsonObject { ["clip"] = Asset(clip), ["playOnAwake"] = false });

    /// <summary>The rabbit with two tears that show while she is sad.</summary>
    private static JsonObject SadRabbit()
    {
        var rabbit = Characters.Rabbit("Figure", [0, 0, 0]);
        // The tears are added under Figure so that Rabbit/Figure/Tears resolves in the steps. This
        // relies on Characters.Rabbit returning a node that already has a children array; without
        // one the build throws here.
        rabbit["children"]!.AsArray().Add(Node("Tears", null, null, null, null,
        [
            Part("TearL", "Sphere", "#7EC8F0", [-0.06, 0.43, 0.12], [0.025, 0.04, 0.02]),
            Part("TearR", "Sphere", "#7EC8F0", [0.06, 0.43, 0.12], [0.025, 0.04, 0.02]),
        ], active: false));
        return rabbit;
    }

    /// <summary>The rabbit's ears droop while she is sad and stand up again after the hug.</summary>
    private static IEnumerable<JsonObject> Ears(double at, bool up)
    {
        // The sign mirrors one set of numbers for both ears. For L the droop is 70 degrees at x
        // -0.13, and for R it is -70 degrees at x 0.13.
        foreach (var (side, sign) in ((string, double)[])[("L", 1), ("R", -1)])
        {
            double[] tall = [0, 0, 10 * sign];
            double[] droop = [0, 0, 70 * sign];
            double[] tallAt = [-0.06 * sign, 0.66, 0];
            double[] droopAt = [-0.13 * sign, 0.57, 0];
            // The inner ear moves exactly like the outer one but keeps its own depth of 0.015, so
            // it stays in front and is not swallowed by it.
            foreach (var (part, z) in ((string, double)[])[("Ear", 0), ("Inner", 0.015)])
            {
                var path = $"Rabbit/Figure/{part}{side}";
                // The first two keys hold the old pose until the given time, then the ear takes
                // 0.6 to change. Ears(2.2, false) stands tall until 2.2 and has drooped by 2.8.
                yield return Curve(path, "localEulerAngles", (0, up ? droop : tall), (at, up ? droop : tall), (at + 0.6, up ? tall : droop));
                // Position changes along with rotation: a drooping ear also moves outwards and
                // down, from height 0.66 to 0.57.
                yield return Curve(path, "localPosition", (0, With(up ? droopAt : tallAt, z)), (at, With(up ? droopAt : tallAt, z)), (at + 0.6, With(up ? tallAt : droopAt, z)));
            }
        }
    }

    /// <summary>
    /// Returns a new array, so the pose arrays shared by the outer and inner ear stay as they were.
    /// </summary>
    private static double[] With(double[] position, double z) => [position[0], position[1], z];

    /// <summary>The ring of light under the one to touch, pulsing while the step waits.</summary>
    private static JsonObject[] Glow(double[] at) =>
    [
        Active("Glow", (0, true)),
        Curve("Glow", "localPosition", (0, [at[0], 0.03, at[2]])),
        Curve("Glow", "localScale", (0, [0.8, 0.01, 0.8]), (0.5, [1, 0.01, 1]), (1, [0.8, 0.01, 0.8])),
    ];

    /// <summary>A word card pops up above the one just touched.</summary>
    private static JsonObject[] Card(string path, double length) =>
    [
        Active(path, (0, true)),
        Curve(path, "localScale", (0, [0, 0, 0]), (length * 0.7, [0.66, 0.26, 0.02]), (length, [0.6, 0.24, 0.02])),
    ];

    /// <summary>
    /// Cards start hidden. Their size equals the last key of the pop-up in Card, so change both
    /// together.
    /// </summary>
    private static JsonObject WordCard(string name, double[] position, string texture) =>
        Characters.Card(name, position, [0.6, 0.24, 0.02], texture, active: false);


    /// <summary>
    /// The index gives each flower a distinct node name and alternates the bloom colour: flowers 0,
    /// 2 and 4 get the first colour, 1 and 3 the second.
    /// </summary>
    private static JsonObject Flowers() => Node("Flowers", null, null, null, null,
    [
        .. ((double[][])[[-1.3, 0, 0.9], [-0.4, 0, -0.6], [1.2, 0, -0.4], [1.4, 0, 1.0], [-1.0, 0, 0.2]]).Select((at, i) => Node("Flower" + i, at, null, null, null,
        [
            Part("Stem", "Cylinder", "#3A9353", [0, 0.06, 0], [0.015, 0.06, 0.015]),
            Part("Bloom", "Sphere", i % 2 == 0 ? "#F2C14E" : "#F28CA5", [0, 0.13, 0], [0.08, 0.06, 0.08]),
        ])),
    ]);
}
