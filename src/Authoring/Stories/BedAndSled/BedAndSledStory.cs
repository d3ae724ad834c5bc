/*
 * Builds the whole bedtime story as data: Sources returns a set of files with pictures, letter
 * sounds, dialogue, an animation controller and a scene template. For a spoken scene lines.Role
 * comes first, because the number it returns serves as the length of the line, and the clip's keys
 * and its own length are worked out from it. Clips reach nodes by path, such as Bear/ArmR, so the
 * script and the node tree at the end of Sources must agree on names, resting places and sizes,
 * many of which are shared static fields. Lines and clips are added in story order, and the
 * controller is written after the last clip. PaintMotif stands apart and draws a small moving
 * picture from the time it is given.
 */
using System.Text.Json.Nodes;
using Tellumo.Authoring.Art;
using Tellumo.Authoring.Building;
using static Tellumo.Authoring.Art.Palette;
using static Tellumo.Authoring.Building.Obj;

namespace Tellumo.Authoring.Stories.BedAndSled;

/// <summary>
/// "BedAndSled": sleepy Little Bear cannot find his bed. The child touches B, E, D and the bed comes;
/// in the morning everything is white, the child touches S, L, E, D for Rabbit's sled (four touches
/// that must spell it, else the letters wait for four more) and drags the sled down the snowy hill,
/// and Bear goes back to bed. Served by the bed-and-sled scene script: the BED letters, the SLED
/// letters that end on "Result" 1, and the drag.
/// </summary>
internal sealed class BedAndSledStory : StoryAuthor
{
    /// <summary>
    /// Also the root in package.json, the template's file name and the name of its top node; all of
    /// them read it from here and so stay equal.
    /// </summary>
    public override string Name => "BedAndSled";

    public override bool Night => true;

    /// <summary>
    /// Each letter becomes a node name under its word's group and a part of the clip paths, so a
    /// word must not hold the same letter twice: two children would then share one path.
    /// </summary>
    private const string Bed = "BED";
    /// <summary>
    /// E and D are in BED too, so each word has a group of its own, while the picture and sound of
    /// a shared letter are made once.
    /// </summary>
    private const string Sled = "SLED";

    private static readonly Speaker Bear = new(Voice.NaturalEnglish, "+m3", 32, 118);
    private static readonly Speaker Rabbit = new(Voice.NaturalEnglish, "+f2", 72, 148);

    /// <summary>
    /// Bear's standing place. Hops, the climb into bed and the wake-up start or end on this value,
    /// which keeps those clips joined if it is moved.
    /// </summary>
    private static readonly double[] BearRest = [-0.3, 0, 0.5];
    /// <summary>
    /// Used together with a turn of 90 degrees about z, which points Bear's upright axis to -x,
    /// towards the headboard at x = -0.8 - 0.45 = -1.25.
    /// </summary>
    private static readonly double[] BearInBed = [-0.45, 0.5, 0.15];
    /// <summary>
    /// Past the right edge of the sky, which ends at x = 3.2 / 2 = 1.6.
    /// </summary>
    private static readonly double[] RabbitStart = [1.7, 0, 0.85];
    private static readonly double[] RabbitRest = [0.25, 0, 0.6];
    /// <summary>
    /// This is the top of the hill only after AllNight has grown it. The hill is a sphere centred
    /// at y 0, so it reaches half its height: 0.75 / 2 = 0.375 at first, 1.0 / 2 = 0.5 afterwards.
    /// </summary>
    private static readonly double[] HillTop = [0.85, 0.5, -0.35];
    /// <summary>
    /// The last key of the slide and the first key of Again, so the sled is pulled back up from the
    /// very place where it stopped.
    /// </summary>
    private static readonly double[] SledBottom = [-0.1, 0.02, 0.7];
    /// <summary>
    /// Moon and sun travel at z -0.95, in front of the stars at -1.0 and of the sky, whose front
    /// face lies at -1.02 + 0.01 = -1.01.
    /// </summary>
    private static readonly double[] MoonUp = [-1.1, 0.9, -0.95];
    private static readonly double[] MoonDown = [-1.1, 0.1, -0.95];
    private static readonly double[] SunDown = [1.25, 0.1, -0.95];
    private static readonly double[] SunUp = [1.25, 0.9, -0.95];
    /// <summary>
    /// The Sky node's own #1F2A5C as fractions: 31 / 255 is about 0.12, 42 / 255 about 0.16 and 92
    /// / 255 about 0.36. AllNight therefore starts its fade without a jump in colour; change both
    /// together.
    /// </summary>
    private static readonly double[] NightSky = [0.12, 0.16, 0.36];
    private static readonly double[] DaySky = [0.55, 0.78, 0.95];
    /// <summary>
    /// The three values must stay equal. The riders are scaled by 1 / SledSize[0] on all axes to
    /// undo the sled's growth (1.3 * 1 / 1.3 = 1), so they look as big on the sled as they did on
    /// the ground.
    /// </summary>
    private static readonly double[] SledSize = [1.3, 1.3, 1.3];

    // Side on to the child at the top of the hill, facing down the slope to the left.
    private static readonly double[] SledFacing = [0, -90, 0];
    /// <summary>
    /// Over the middle of the letter rows, which are centred on x 0 and also stand at z 0.95.
    /// </summary>
    private static readonly double[] AboveLetters = [0, 0.47, 0.95];
    private static readonly double[] AboveSled = [0.6, 0.75, -0.25];

    // The letters stand in a row at the front; each collider is as wide as the row's spacing.
    private const double LetterSpacing = 0.65;
    /// <summary>
    /// Cards are smaller than the 0.65 spacing, so 0.65 - 0.42 = 0.23 between two cards still
    /// belongs to a collider. Rows are centred on x 0: BED stands at -0.65, 0 and 0.65, SLED at
    /// -0.975, -0.325, 0.325 and 0.975. A card's centre is at half this size, which puts its lower
    /// edge on the ground.
    /// </summary>
    private const double LetterArt = 0.42;

    /// <summary>
    /// One colour for each different letter of the two words, given out in order of first
    /// appearance.
    /// </summary>
    private static readonly (byte, byte, byte)[] LetterColours = [(80, 170, 235), (240, 110, 170), (96, 196, 124), (255, 170, 60), (150, 118, 220)];

    /// <summary>
    /// Works in three stages: pictures and letter sounds, then the clips with their spoken lines,
    /// then the node tree that the clips animate. The tree comes last because it takes the finished
    /// lines.infos and names the controller file.
    /// </summary>
    public override StoryFiles Sources()
    {
        var files = new StoryFiles(Name);
        files.Json("package.json", new JsonObject { ["formatVersion"] = 1, ["root"] = Name });
        files.Asset("Fur.png", Textures.Fur());
        files.Asset("Snow.png", Textures.Snow());
        files.Asset("Planks.png", Textures.Planks());
        files.Asset("TapHint.png", GestureArt.TapHint());
        files.Asset("WordSnow.png", Textures.Word("SNOW", (80, 170, 235)));
        files.Asset("Zzz.png", Textures.Word("ZZZ", (150, 118, 220)));
        // The joined words BEDSLED reduce to B, E, D, S, L, numbered 0 to 4, so E and D get one
        // file and one colour in both words. The remainder keeps the colour index in range if the
        // words ever bring more than five different letters.
        foreach (var (c, i) in Bed.Concat(Sled).Distinct().Select((c, i) => (c, i)))
        {
            files.Asset($"Letter{c}.png", Textures.Letter(c, LetterColours[i % LetterColours.Length]));
            files.Asset($"Letter{c}.wav", Voice.Record(Voice.NaturalEnglish, c + ".", 110, 50));
        }

        // The Speaking events below do not name a line, so keep the calls on lines and on script
        // in the same story order when a scene is added or moved.
        var lines = new Lines(files);
        var script = new Script();

        var yawn = lines.Role("BearYawn", Bear, "Yawn! I am Little Bear. It is night, and I am so sleepy.", "啊——哈！我是小熊。天黑了，我好困啊。", "a ha! wo3 shi4 xiao3 xiong2. tian1 hei1 le, wo3 hao3 kun4 a.");
        // The voice starts at 0.4 and the clip lasts yawn + 0.8, which leaves 0.4 of quiet after
        // the line. The bob, the stretch and the stars are given the same length so that they fill
        // the clip.
        script.Play("Sleepy", yawn + 0.8, [Motion.Bob("Bear", BearRest, yawn + 0.8, 2), Stretch(yawn + 0.8), .. Twinkle(yawn + 0.8)], Event(0.4, "Speaking"));

        var where = lines.Role("BearWhere", Bear, "But where is my bed? I look here, I look there. No bed anywhere!", "可是我的床在哪儿？我找找这儿，找找那儿。哪儿都没有床！", "ke3 shi4 wo3 de chuang2 zai4 na3 er? wo3 zhao3 zhao3 zhe4 er, zhao3 zhao3 na4 er. na3 er dou1 mei2 you3 chuang2!");
        // The turns are fractions of the spoken line, so Bear looks both ways while he talks,
        // however long the recording is. His head ends tilted at -15, the value from which
        // RabbitComes straightens it.
        script.Play("NoBed", where + 0.6, [
            Curve("Bear", "localEulerAngles", (0, [0, 0, 0]), (where * 0.25, [0, -60, 0]), (where * 0.55, [0, 60, 0]), (where * 0.85, [0, 0, 0])),
            Curve("Bear/Head", "localEulerAngles", (0, [0, 0, 0]), (where * 0.85, [0, 0, 0]), (where + 0.3, [0, 0, -15]), (where + 0.6, [0, 0, -15])),
        ], Event(0, "Speaking"));

        var help = lines.Role("RabbitHelp", Rabbit, "Hello, Bear! Spell bed, and your bed will come. Touch B, E and D!", "你好，小熊！我们来拼 BED，床就会来啦。点一点 B、E、D！", "ni3 hao3, xiao3 xiong2! wo3 men lai2 pin1 BED, chuang2 jiu4 hui4 lai2 la. dian3 yi1 dian3 B, E, D!");
        // Rabbit needs 2.5 to hop in, so voice and letters wait until 2.6. With help = 4 the
        // letters grow from 4.6, the third is full size at 4.6 + 0.5 + 0.35 = 5.45, and the clip
        // ends at 7.0. The group may be active earlier because Pop holds the cards at size zero
        // until their turn.
        script.Play("RabbitComes", 2.6 + help + 0.4, [
            Active("Rabbit", (0, true)),
            Motion.Hop("Rabbit", RabbitStart, RabbitRest, 0.1, 2.4, 5),
            Curve("Bear/Head", "localEulerAngles", (0, [0, 0, -15]), (2.6, [0, 0, 0])),
            Active("Bed Letters", (0, false), (2.6, true)),
            Curve("Gesture", "localPosition", (0, AboveLetters)),
            .. Pop("Bed Letters", Bed, 2.6 + (help * 0.5)),
        ], Event(2.6, "Speaking"));
        // The length of 2 is the one Bob uses for its cards, so the movement fills the waiting
        // clip exactly.
        script.Wait("FindBed", "TouchLetters", Bed, 2, [.. Bob("Bed Letters", Bed)]);

        var cosy = lines.Role("BearBed", Bear, "B, E, D. Bed! Here comes my cosy bed. Thank you, Rabbit!", "B、E、D。BED，床！我暖暖的床来啦。谢谢你，小兔！", "B, E, D. BED, chuang2! wo3 nuan3 nuan3 de chuang2 lai2 la. xie4 xie4 ni3, xiao3 tu4!");
        // The cards reach size zero at 0.5 and their group is switched off at 0.6, so none
        // vanishes while still visible. The bed stays at zero until 0.5, overshoots to 1.15 at 1.1
        // and settles at 1.4, which is when Bear starts to hop.
        script.Play("BedComes", cosy + 0.6, [
            .. Shrink("Bed Letters", Bed),
            Active("Bed Letters", (0, true), (0.6, false)),
            Active("Bed", (0, true)),
            Curve("Bed", "localScale", (0, [0, 0, 0]), (0.5, [0, 0, 0]), (1.1, [1.15, 1.15, 1.15]), (1.4, [1, 1, 1])),
            Motion.Hop("Bear", BearRest, BearRest, 1.4, cosy - 1, 3, 0.08),
        ], Event(0, "Speaking"));

        var night = lines.Role("RabbitNight", Rabbit, "Into bed you go, Bear. Can you say good night to him?", "小熊，快上床吧。你能跟他说晚安吗？", "xiao3 xiong2, kuai4 shang4 chuang2 ba. ni3 neng2 gen1 ta1 shuo1 wan3 an1 ma?");
        // Bear passes a point above the bed's edge, half turned, before he lies down at 1. The
        // quilt is switched on at that moment as a strip 0.05 wide and spreads to 0.6 by 1.5; its
        // growth before 1 is not seen because the node is still off.
        script.Play("IntoBed", night + 0.5, [
            Curve("Bear", "localPosition", (0, BearRest), (0.5, [-0.35, 0.45, 0.2]), (1, BearInBed)),
            Curve("Bear", "localEulerAngles", (0, [0, 0, 0]), (0.5, [0, 0, 45]), (1, [0, 0, 90])),
            Active("Bed/Quilt", (0, false), (1, true)),
            Curve("Bed/Quilt", "localScale", (0, [0, 0, 0]), (1, [0.05, 0.3, 0.62]), (1.5, [0.6, 0.3, 0.62])),
        ], Event(0.4, "Speaking"));

        lines.Child("ChildGoodNight", Bear, "Good night, Little Bear!", "晚安，小熊！", "wan3 an1, xiao3 xiong2!");
        // Snore gets the same 2.4 as the clip, so quilt and Zzz end on the sizes they began with
        // and the wait can go round without a jump in size.
        script.Wait("SayGoodNight", "Speaking", null, 2.4, [.. Snore(2.4)]);

        var shh = lines.Role("RabbitShh", Rabbit, "Shh! Bear sleeps all night. Look, soft white snow is falling.", "嘘！小熊睡了一整夜。看，雪花飘下来了，软软的，白白的。", "xu1! xiao3 xiong2 shui4 le yi4 zheng3 ye4. kan4, xue3 hua1 piao1 xia4 lai2 le, ruan3 ruan3 de, bai2 bai2 de.");
        // Adds four seconds to the spoken line for the sunrise. With shh = 5 the sun is switched
        // on at 5 and rises until 9, the stars go out at 6, and the moon has been sinking since 0.
        var dawn = shh + 4;
        // The sky holds its night colour until shh and then brightens along with the rising sun.
        // The hill grows here to the size that HillTop and the slide depend on, so this clip has
        // to come before the sled scenes.
        script.Play("AllNight", dawn, [
            .. Snore(dawn),
            Active("Snow", (0, true)),
            .. Flakes(dawn),
            Curve("Moon", "localPosition", (0, MoonUp), (dawn, MoonDown)),
            Active("Moon", (0, true), (dawn, false)),
            Active("Sun", (0, false), (shh, true)),
            Curve("Sun", "localPosition", (0, SunDown), (shh, SunDown), (dawn, SunUp)),
            Curve("Sky", "material.color", (0, NightSky), (shh, NightSky), (dawn, DaySky)),
            Active("Stars", (0, true), (shh + 1, false)),
            Curve("Hill", "localScale", (0, [1.2, 0.75, 0.9]), (dawn, [1.5, 1.0, 1.1])),
        ], Event(0.3, "Speaking"));

        lines.Child("ChildWakeUp", Rabbit, "Wake up, Bear! It snowed!", "小熊，快起床！下雪啦！", "xiao3 xiong2, kuai4 qi3 chuang2! xia4 xue3 la!");
        script.Wait("SayWakeUp", "Speaking", null, 2.4, [.. Snore(2.4), Motion.Hop("Rabbit", RabbitRest, RabbitRest, 0, 2.4, 2, 0.06)]);

        var snow = lines.Role("BearSnow", Bear, "Snow! Snow everywhere! The hill is all white. Good morning, snow!", "雪！到处都是雪！小山全变白了。雪，早上好！", "xue3! dao4 chu4 dou1 shi4 xue3! xiao3 shan1 quan2 bian4 bai2 le. xue3, zao3 shang4 hao3!");
        // Runs IntoBed backwards: Bear leaves by the same middle point, and the quilt narrows to
        // 0.05 before it is switched off at 0.5. Zzz and Snow, which the night left on, are
        // switched off at the start. The word card pops up at 1.2, overshoots and is hidden at
        // snow + 0.6.
        script.Play("BearWakes", snow + 0.8, [
            Curve("Bear", "localPosition", (0, BearInBed), (0.5, [-0.35, 0.45, 0.2]), (1, BearRest)),
            Curve("Bear", "localEulerAngles", (0, [0, 0, 90]), (0.5, [0, 0, 45]), (1, [0, 0, 0])),
            Curve("Bed/Quilt", "localScale", (0, [0.6, 0.3, 0.62]), (0.5, [0.05, 0.3, 0.62])),
            Active("Bed/Quilt", (0, true), (0.5, false)),
            Active("Zzz", (0, false)),
            Active("Snow", (0, false)),
            Active("SnowCard", (0, true), (snow + 0.6, false)),
            Curve("SnowCard", "localScale", (0, [0, 0, 0]), (1.2, [0, 0, 0]), (1.6, [0.9, 0.35, 0.02]), (1.8, [0.8, 0.31, 0.02])),
            Motion.Wave("Bear/ArmR", 25, 140, snow + 0.8, 3),
        ], Event(1, "Speaking"));

        var askSled = lines.Role("RabbitSled", Rabbit, "I have a sled for the hill. Let us get it ready. Touch S, L, E and D!", "我有一个雪橇，可以从小山上滑下来。我们把它准备好吧。点一点 S、L、E、D！", "wo3 you3 yi2 ge4 xue3 qiao1, ke3 yi3 cong2 xiao3 shan1 shang4 hua2 xia4 lai2. wo3 men ba3 ta1 zhun3 bei4 hao3 ba. dian3 yi1 dian3 S, L, E, D!");
        // The letters start to grow a little past the middle of the line. With askSled = 5 that is
        // 2.75, and the fourth card is full size at 2.75 + 0.75 + 0.35 = 3.85, well before the
        // clip ends at 5.4.
        script.Play("AskSled", askSled + 0.4, [
            Active("Sled Letters", (0, true)),
            .. Pop("Sled Letters", Sled, askSled * 0.55),
            Curve("Rabbit", "localEulerAngles", (0, [0, 0, 0]), (0.5, [0, 40, 0]), (askSled, [0, 40, 0]), (askSled + 0.4, [0, 0, 0])),
        ], Event(0, "Speaking"));
        // Waits for a result instead of the bare end of the touches, as UpTheHill must not start
        // on a wrong spelling.
        script.WaitForResult("FindSled", "TouchLetters", Sled, 2, [.. Bob("Sled Letters", Sled)]);

        var sliding = lines.Role("BearSliding", Bear, "S, L, E, D. Sled! Beds are for sleeping, sleds are for sliding!", "S、L、E、D。SLED，雪橇！床是用来睡觉的，雪橇是用来滑雪的！", "S, L, E, D. SLED, xue3 qiao1! chuang2 shi4 yong4 lai2 shui4 jiao4 de, xue3 qiao1 shi4 yong4 lai2 hua2 xue3 de!");
        // Leaves time for both hops after the line: Bear's runs from sliding to sliding + 1.6,
        // Rabbit's from sliding + 0.3 to sliding + 1.9. With sliding = 5 both have landed by 6.9
        // and the change to the riders comes at 7.6.
        var climb = sliding + 2.6;
        // Bear and Rabbit exist twice, on the ground and as children of Sled/Riders. At climb the
        // first pair goes off and the second comes on in the same instant, so they seem to sit
        // down, and from then on moving the sled carries them along.
        script.Play("UpTheHill", climb + 0.3, [
            .. Shrink("Sled Letters", Sled),
            Active("Sled Letters", (0, true), (0.6, false)),
            Active("Sled", (0, true)),
            Curve("Sled", "localPosition", (0, HillTop)),
            Curve("Sled", "localEulerAngles", (0, SledFacing)),
            Curve("Sled", "localScale", (0, [0, 0, 0]), (0.6, [0, 0, 0]), (1.2, [1.5, 1.5, 1.5]), (1.5, SledSize)),
            Motion.Hop("Bear", BearRest, [0.5, 0.38, -0.1], sliding, 1.6, 3),
            Motion.Hop("Rabbit", RabbitRest, [1.0, 0.42, 0.0], sliding + 0.3, 1.6, 4),
            Active("Bear", (0, true), (climb, false)),
            Active("Rabbit", (0, true), (climb, false)),
            Active("Sled/Riders", (0, false), (climb, true)),
        ], Event(0, "Speaking"));

        var askDrag = lines.Role("RabbitDrag", Rabbit, "We are on top of the hill! Drag the sled down, and off we go!", "我们到山顶啦！把雪橇往下拖，出发！", "wo3 men dao4 shan1 ding3 la! ba3 xue3 qiao1 wang3 xia4 tuo1, chu1 fa1!");
        // The Rabbit on the ground is switched off by now, so the waving ear has to be addressed
        // through Sled/Riders.
        script.Play("AskDrag", askDrag + 0.4, [Curve("DragGesture", "localPosition", (0, AboveSled)), Motion.Wave("Sled/Riders/Rabbit/EarL", 10, 40, askDrag, 2)], Event(0, "Speaking"));
        // The sled rocks 4 degrees to either side and is back at SledFacing at 1.6, so repeats
        // join up. The arrow drifts down and to the left, the way the sled is to be dragged, and
        // stays on until Whoosh hides it.
        script.Wait("SlideDown", "Drag", null, 1.6, [
            Active("Arrow", (0, true)),
            Curve("Arrow", "localPosition", (0, [0.45, 0.65, -0.1]), (1.6, [0.1, 0.3, 0.05])),
            Curve("Sled", "localEulerAngles", (0, SledFacing), (0.4, [0, -90, 4]), (0.8, SledFacing), (1.2, [0, -90, -4]), (1.6, SledFacing)),
        ]);

        var wheee = lines.Role("BearWheee", Bear, "Wheee! Down, down, down the snowy hill! Whoosh!", "呜——！往下，往下，从雪山上滑下来！嗖！", "wu1! wang3 xia4, wang3 xia4, cong2 xue3 shan1 shang4 hua2 xia4 lai2! sou1!");
        // The slide takes 3, so the clip lasts at least 3.4 even if the recording is short: wheee
        // = 2.5 would give only 3.1. Positions and angles share the key times 0, 0.75, 1.35, 1.95
        // and 3, so the tilt fits the place. The middle points lie on the grown hill, whose
        // surface is about 0.46 high at x 0.55 and 0.31 at x 0.3; a new hill size needs new
        // points.
        script.Play("Whoosh", Math.Max(wheee + 0.6, 3.4), [Active("Arrow", (0, false)), Curve("Sled", "localPosition", SlidePositions(0, 3)), Curve("Sled", "localEulerAngles", SlideAngles(0, 3))], Event(0.2, "Speaking"));

        lines.Child("ChildAgain", Rabbit, "Again, again! I love the sled!", "再来一次！我喜欢雪橇！", "zai4 lai2 yi2 ci4! wo3 xi3 huan1 xue3 qiao1!");
        script.Wait("SayAgain", "Speaking", null, 1.2, [Curve("Sled/Riders", "localPosition", (0, [0, 0, 0]), (0.3, [0, 0.06, 0]), (0.6, [0, 0, 0]), (0.9, [0, 0.06, 0]), (1.2, [0, 0, 0]))]);

        var again = lines.Role("RabbitAgain", Rabbit, "One more time! Up we go to the top, and down we slide. Whoosh!", "再来一次！爬到山顶，再滑下来。嗖！", "zai4 lai2 yi2 ci4! pa2 dao4 shan1 ding3, zai4 hua2 xia4 lai2. sou1!");
        // The sled climbs until 2.2, stays on top while Rabbit speaks, and slides from again + 2.4
        // for 3, which ends exactly with the clip. With again = 4 the slide runs from 6.4 to 9.4.
        // The first angle, -40, is the one on which SlideAngles ended the ride before.
        script.Play("Again", again + 5.4, [
            Curve("Sled", "localPosition", [(0, SledBottom), (2.2, HillTop), .. SlidePositions(again + 2.4, 3)]),
            Curve("Sled", "localEulerAngles", [(0, [0, -40, 0]), (2.2, SledFacing), .. SlideAngles(again + 2.4, 3)]),
        ], Event(2.2, "Speaking"));

        var sleepy = lines.Role("BearSleepyAgain", Bear, "Yawn! All that sliding made me sleepy again. Back to my bed!", "啊——哈！滑了这么多次，我又困了。回到我的床上去！", "a ha! hua2 le zhe4 me duo1 ci4, wo3 you4 kun4 le. hui2 dao4 wo3 de chuang2 shang4 qu4!");
        // Undoes the exchange of UpTheHill at 0.3, setting both friends down near the stopped
        // sled. With sleepy = 4 Bear stretches until 2, reaches BearRest at 3.2, is over the bed's
        // edge at 4.6, lies down at 5.1 and is covered at 5.6, the end of the clip. Bear's keys
        // stay in rising order only while sleepy is above 1.2.
        script.Play("BackToBed", sleepy + 1.6, [
            Active("Sled/Riders", (0, true), (0.3, false)),
            Active("Bear", (0, false), (0.3, true)),
            Active("Rabbit", (0, false), (0.3, true)),
            Curve("Rabbit", "localPosition", (0, [0.4, 0, 0.85]), (0.3, [0.4, 0, 0.85])),
            Curve("Rabbit", "localEulerAngles", (0, [0, 0, 0])),
            Curve("Bear", "localEulerAngles", (0, [0, 0, 0]), (sleepy * 0.5 + 1.2, [0, 0, 0]), (sleepy + 0.6, [0, 0, 45]), (sleepy + 1.1, [0, 0, 90])),
            Curve("Bear", "localPosition", (0, [0, 0, 0.85]), (sleepy * 0.5, [0, 0, 0.85]), (sleepy * 0.5 + 1.2, BearRest), (sleepy + 0.6, [-0.35, 0.45, 0.2]), (sleepy + 1.1, BearInBed)),
            Active("Bed/Quilt", (0, false), (sleepy + 1.1, true)),
            Curve("Bed/Quilt", "localScale", (0, [0.05, 0.3, 0.62]), (sleepy + 1.1, [0.05, 0.3, 0.62]), (sleepy + 1.6, [0.6, 0.3, 0.62])),
            Stretch(sleepy * 0.5),
        ], Event(0.3, "Speaking"));

        var bye = lines.Role("RabbitBye", Rabbit, "Bed for sleeping, sled for sliding, and soft white snow. Bye-bye!", "床用来睡觉，雪橇用来滑雪，还有软软的白雪。再见！", "chuang2 yong4 lai2 shui4 jiao4, xue3 qiao1 yong4 lai2 hua2 xue3, hai2 you3 ruan3 ruan3 de bai2 xue3. zai4 jian4!");
        // Rabbit starts from the spot where BackToBed put him, turns aside once the line is over,
        // and hops to x 1.8, past the sky's edge at 1.6. He is switched off at bye + 2.4, when the
        // hop ends.
        script.Finish("Goodbye", bye + 2.6, [
            .. Snore(bye + 2.6),
            Curve("Rabbit", "localEulerAngles", (0, [0, 0, 0]), (bye, [0, 0, 0]), (bye + 0.4, [0, 90, 0])),
            Motion.Hop("Rabbit", [0.4, 0, 0.85], [1.8, 0, 0.85], bye + 0.4, 2, 4),
            Active("Rabbit", (0, true), (bye + 2.4, false)),
        ], Event(0, "Speaking"));

        // Comes after Finish because it writes out the clips gathered so far. The Animator
        // component below asks for this same file name.
        script.WriteTo(files, "BedAndSled.controller.json");

        // The Animator sits on this node, so clip paths start below it, as in Bear/Head, while the
        // two gesture references start with Story/. Renaming a node here means changing its paths
        // in the clips too. Things that appear later start switched off, and Bed and Sled also
        // start at size zero, ready to grow.
        var story = Node("Story", null, World.FacingCamera, World.Size,
        [
            Component("Animator", new JsonObject { ["runtimeAnimatorController"] = Asset("BedAndSled.controller.json") }),
            Component("DialogueBase", new JsonObject
            {
                ["title"] = "Bed and Sled",
                ["bAutoScale"] = true,
                ["bScale"] = true,
                ["minScale"] = 0.5,
                ["maxScale"] = 1.5,
                ["dialogureInfos"] = lines.infos,
            }),
            Component("BedSled", new JsonObject { ["canvasTouchGesture"] = Ref("Story/Gesture"), ["canvasDragGesture"] = Ref("Story/DragGesture") }),
        ],
        [
            Characters.Ground("Ground", 3.2, 2.1, "#EEF4FA", "Snow.png"),
            Node("Sky", [0, 0.575, -1.02], null, [3.2, 1.15, 0.02], Shape("Cube", "#1F2A5C", unlit: true)),
            Node("Stars", null, null, null, null, [.. Enumerable.Range(0, 9).Select(i => Node("Star" + i, StarPlace(i), [0, 0, 45], [0.05, 0.05, 0.01], Shape("Cube", "#FFF4B0", unlit: true)))]),
            Node("Moon", MoonUp, null, [0.26, 0.26, 0.02], Shape("Sphere", "#FFF1B8", unlit: true)),
            Node("Sun", SunDown, null, [0.3, 0.3, 0.02], Shape("Sphere", "#FFD23C", unlit: true), null, active: false),
            Node("Hill", [0.85, 0, -0.35], null, [1.2, 0.75, 0.9], Shape("Sphere", "#F4F8FC", "Snow.png")),
            Characters.Tree("Tree", [1.35, 0, 0.35], 0.9),
            Bedroom(),
            BedFigure(),
            SledFigure(),
            Characters.Bear("Bear", BearRest),
            OutOfSight(Characters.Rabbit("Rabbit", RabbitStart, [0, -20, 0])),
            Characters.Card("SnowCard", [0.25, 0.9, 0.3], [0, 0, 0], "WordSnow.png", active: false),
            Node("Zzz", [-1.0, 0.75, 0.2], null, [0, 0, 0], null, [Characters.Card("Card", [0, 0, 0], [0.56, 0.22, 0.02], "Zzz.png")], active: false),
            Node("Snow", null, null, null, null, [.. Enumerable.Range(0, FlakeCount).Select(i => Part("Flake" + i, "Sphere", "#FFFFFF", Flake(i, 0), [0.04, 0.04, 0.04]))], active: false),
            Node("Arrow", [0.45, 0.65, -0.1], [30, -90, 0], null, null,
            [
                Part("Shaft", "Cube", "#FFC83C", [0, 0, 0], [0.06, 0.03, 0.24]),
                Part("HeadL", "Cube", "#FFC83C", [-0.045, 0, 0.1], [0.05, 0.03, 0.16], [0, 40, 0]),
                Part("HeadR", "Cube", "#FFC83C", [0.045, 0, 0.1], [0.05, 0.03, 0.16], [0, -40, 0]),
            ], active: false),
            Letters("Bed Letters", Bed),
            Letters("Sled Letters", Sled),
            GestureOverlay.Touch("Gesture", AboveLetters, "TapHint.png"),
            GestureOverlay.Touch("DragGesture", AboveSled, "TapHint.png", "拖动雪橇"),
        ]);
        files.Json($"templates/{Name}.json", Node(Name, [0, 0, 0], null, null, null, [story]));
        return files;
    }

    /// <summary>
    /// All offsets from the centre are multiples of u, so the picture scales as a whole. A larger y
    /// is lower down, and later shapes cover earlier ones, which is why the quilt follows the frame
    /// and the sled follows the hill.
    /// </summary>
    public override void PaintMotif(Painter p, double cx, double cy, double u, double t)
    {
        // The bed on the left, and the sled gliding down a snowy hill on the right.
        p.RoundedRect(cx - (70 * u), cy + (5 * u), cx - (5 * u), cy + (25 * u), 5 * u, Wood);
        p.RoundedRect(cx - (74 * u), cy - (22 * u), cx - (64 * u), cy + (32 * u), 3 * u, Wood);
        p.RoundedRect(cx - (62 * u), cy - (4 * u), cx - (8 * u), cy + (10 * u), 5 * u, Grape);
        p.Ellipse(cx - (52 * u), cy - (6 * u), 10 * u, 6 * u, White);
        p.Circle(cx - (56 * u), cy - (14 * u), 8 * u, (160, 105, 60));
        p.Ellipse(cx + (55 * u), cy + (75 * u), 55 * u, 50 * u, White);
        // Runs from 0 to 1 every 3 units of t and then starts again. At t = 1.5 it is 0.5, which
        // puts the sled at cx + 55u and cy + 43u, halfway down its path.
        var k = (t % 3) / 3;
        var sx = cx + (30 * u) + (k * 50 * u);
        var sy = cy + (28 * u) + (k * 30 * u);
        p.Line(sx - (14 * u), sy - (4 * u), sx + (14 * u), sy + (4 * u), 4 * u, Coral);
        p.RoundedRect(sx - (10 * u), sy - (12 * u), sx + (8 * u), sy - (4 * u), 2 * u, Wood);
        p.Circle(cx - (30 * u), cy - (45 * u), 3 * u, White, 0.8);
        // This flake falls: t * 8 % 20 is worked out from left to right, so it sinks by 8u per
        // unit of t and jumps back to its start after 20u, every 2.5. The flake before it stands
        // still.
        p.Circle(cx + (10 * u), cy - (52 * u) + (t * 8 % 20 * u), 3 * u, White, 0.8);
    }

    /// <summary>Bear's corner of the world: a plank floor with a little rug.</summary>
    private static JsonObject Bedroom() => Node("Bedroom", null, null, null, null,
    [
        Part("Floor", "Cube", "#C98B52", [-0.8, 0.01, 0.15], [1.5, 0.02, 1.5], texture: "Planks.png"),
        Part("Rug", "Cylinder", "#F2A7B8", [-0.3, 0.025, 0.55], [0.6, 0.005, 0.4]),
    ]);

    /// <summary>A wooden bed with a pillow; the quilt is spread over whoever lies in it.</summary>
    private static JsonObject BedFigure() => Node("Bed", [-0.8, 0, 0.15], null, [0, 0, 0], null,
    [
        Part("Frame", "Cube", "#A0693C", [0, 0.12, 0], [0.9, 0.16, 0.6], texture: "Planks.png"),
        Part("Mattress", "Cube", "#FFFAEC", [0, 0.24, 0], [0.86, 0.08, 0.56]),
        Part("Headboard", "Cube", "#8A5A32", [-0.45, 0.32, 0], [0.06, 0.64, 0.62], texture: "Planks.png"),
        Part("Footboard", "Cube", "#8A5A32", [0.45, 0.22, 0], [0.06, 0.44, 0.62], texture: "Planks.png"),
        Part("Pillow", "Sphere", "#FFFFFF", [-0.3, 0.32, 0], [0.2, 0.1, 0.4]),
        Node("Quilt", [0.08, 0.44, 0], null, [0.6, 0.3, 0.62], Shape("Sphere", "#9676DC"), active: false),
    ], active: false);

    /// <summary>A red sled with a wooden seat; its riders sit on it only for the rides.</summary>
    private static JsonObject SledFigure() => Node("Sled", HillTop, null, [0, 0, 0], null,
    [
        Part("RunnerL", "Cube", "#E05A4F", [-0.15, 0.02, 0], [0.04, 0.03, 0.6]),
        Part("RunnerR", "Cube", "#E05A4F", [0.15, 0.02, 0], [0.04, 0.03, 0.6]),
        Part("CurlL", "Cube", "#E05A4F", [-0.15, 0.09, 0.33], [0.04, 0.03, 0.18], [-60, 0, 0]),
        Part("CurlR", "Cube", "#E05A4F", [0.15, 0.09, 0.33], [0.04, 0.03, 0.18], [-60, 0, 0]),
        Part("Seat", "Cube", "#C98B52", [0, 0.1, -0.02], [0.38, 0.05, 0.5], texture: "Planks.png"),
        Part("Rope", "Cube", "#FFD23C", [0, 0.13, 0.3], [0.3, 0.02, 0.02]),
        Node("Riders", null, null, [1 / SledSize[0], 1 / SledSize[0], 1 / SledSize[0]], null,
        [
            Characters.Bear("Bear", [0, 0.12, -0.12], [0, 0, 0]),
            Characters.Rabbit("Rabbit", [0, 0.12, 0.16], [0, 0, 0]),
        ], active: false),
    ], active: false);

    /// <summary>
    /// A word's letters in a row, each a physics body named after its letter with a collider the width
    /// of the row's spacing round a smaller card, and the letter's name as its sound.
    /// </summary>
    private static JsonObject Letters(string group, string word) => Node(group, null, null, null, null,
    [
        .. word.Select((c, i) => Node(c.ToString(), [(i - ((word.Length - 1) / 2.0)) * LetterSpacing, 0, 0.95], null, null,
        [
            Component("BoxCollider", new JsonObject { ["center"] = Numbers(0, LetterSpacing / 2, 0), ["size"] = Numbers(LetterSpacing, LetterSpacing, LetterArt) }),
            Component("PhysicsBody"),
            Component("AudioSource", new JsonObject { ["clip"] = Asset($"Letter{c}.wav"), ["playOnAwake"] = false }),
        ],
        [Characters.Card("Card", [0, LetterArt / 2, 0], [0, 0, 0], $"Letter{c}.png")])),
    ], active: false);

    /// <summary>The letter cards of a word grow one after the other from <paramref name="start"/>.</summary>
    private static IEnumerable<JsonObject> Pop(string group, string word, double start) => word.Select((c, i) =>
        Curve($"{group}/{c}/Card", "localScale", (0, [0, 0, 0]), (start + (i * 0.25), [0, 0, 0]), (start + 0.35 + (i * 0.25), [LetterArt, LetterArt, LetterArt])));

    /// <summary>
    /// All cards shrink together and are gone at 0.5; callers keep the group active until 0.6 for
    /// that reason.
    /// </summary>
    private static IEnumerable<JsonObject> Shrink(string group, string word) => word.Select(c =>
        Curve($"{group}/{c}/Card", "localScale", (0, [LetterArt, LetterArt, LetterArt]), (0.5, [0, 0, 0])));

    /// <summary>
    /// Only the Card child moves, around the height at which Letters placed it, so the collider on
    /// the letter node stays put under the child's finger. The last argument alternates between
    /// 0.04 and 0.06, so neighbours do not move quite alike.
    /// </summary>
    private static IEnumerable<JsonObject> Bob(string group, string word) => word.Select((c, i) =>
        Motion.Bob($"{group}/{c}/Card", [0, LetterArt / 2, 0], 2, 1, 0.04 + (i % 2 * 0.02)));

    /// <summary>Bear stretches his arm up with a yawn.</summary>
    private static JsonObject Stretch(double length) =>
        Curve("Bear/ArmR", "localEulerAngles", (0, [0, 0, 25]), (length * 0.3, [0, 0, 160]), (length * 0.6, [0, 0, 160]), (length, [0, 0, 25]));

    /// <summary>Bear breathes in his bed and the Zzz float up from him.</summary>
    private static IEnumerable<JsonObject> Snore(double length) =>
    [
        Active("Zzz", (0, true)),
        Curve("Zzz", "localPosition", (0, [-1.0, 0.75, 0.2]), (length, [-1.1, 1.05, 0.2])),
        Curve("Zzz", "localScale", (0, [0.6, 0.6, 0.6]), (length * 0.5, [1, 1, 1]), (length, [0.6, 0.6, 0.6])),
        Curve("Bed/Quilt", "localScale", (0, [0.6, 0.3, 0.62]), (length * 0.5, [0.6, 0.34, 0.62]), (length, [0.6, 0.3, 0.62])),
    ];

    /// <summary>
    /// The count of nine must match the Stars node. Stars peak in three groups, at 0.2, 0.45 and
    /// 0.7 of the length, so with a length of 4 they brighten at 0.8, 1.8 and 2.8, and all return
    /// to their starting size.
    /// </summary>
    private static IEnumerable<JsonObject> Twinkle(double length) => Enumerable.Range(0, 9).Select(i =>
        Curve($"Stars/Star{i}", "localScale", (0, [0.05, 0.05, 0.01]), (length * (0.2 + (i % 3 * 0.25)), [0.08, 0.08, 0.01]), (length, [0.05, 0.05, 0.01])));

    /// <summary>
    /// Nine stars span x from -1.4 to 1.4 at three heights, 0.75, 0.87 and 0.99. At z -1.0 they
    /// stand just in front of the sky's face.
    /// </summary>
    private static double[] StarPlace(int i) => [-1.4 + (i * 0.35), 0.75 + (i % 3 * 0.12), -1.0];

    /// <summary>The sled from the hilltop down the slope and out over the snow to the front.</summary>
    private static (double, double[])[] SlidePositions(double start, double length) =>
        [(start, HillTop), (start + (length * 0.25), [0.55, 0.46, -0.3]), (start + (length * 0.45), [0.3, 0.31, -0.2]), (start + (length * 0.65), [0.08, 0.03, 0]), (start + length, SledBottom)];

    /// <summary>The sled, side on to the child, tips forward down the slope and turns towards the child as it runs out.</summary>
    private static (double, double[])[] SlideAngles(double start, double length) =>
        [(start, SledFacing), (start + (length * 0.25), [15, -90, 0]), (start + (length * 0.45), [40, -90, 0]), (start + (length * 0.65), [10, -80, 0]), (start + length, [0, -40, 0])];

    /// <summary>
    /// Read by both the Snow node and Flakes, so every flake that is built also gets its curve.
    /// </summary>
    private const int FlakeCount = 14;

    /// <summary>
    /// Spreads the flakes by remainders instead of chance, so each build gives the same snow. Flake
    /// 7 with no fall is at x 0.1, y 1.4 - 0.25 = 1.15 and z -0.3 + 0.6 = 0.3; fall lowers y and
    /// nothing else.
    /// </summary>
    private static double[] Flake(int i, double fall) => [-1.3 + (i * 0.2), 1.4 - fall - (i % 3 * 0.25), -0.3 + (i % 5 * 0.3)];

    /// <summary>
    /// The first key uses the same Flake(i, 0) as the node, so no flake jumps at the start. Each
    /// sinks by 1.2 over the whole length, so a longer night gives slower snow.
    /// </summary>
    private static IEnumerable<JsonObject> Flakes(double length) =>
        Enumerable.Range(0, FlakeCount).Select(i => Curve($"Snow/Flake{i}", "localPosition", (0, Flake(i, 0)), (length, Flake(i, 1.2))));

    /// <summary>A friend who comes later waits hidden at the edge of the snow.</summary>
    private static JsonObject OutOfSight(JsonObject character)
    {
        // Changes the node it was handed and returns that same object, so the call can wrap a
        // character right inside the list of children.
        character["active"] = false;
        return character;
    }
}
