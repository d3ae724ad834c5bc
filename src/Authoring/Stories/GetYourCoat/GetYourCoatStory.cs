/*
 * Builds the files of one interactive story: pictures, recorded words, spoken lines, animation
 * steps and the scene tree. Sources does this in order: it adds the assets, then alternates
 * between adding a line and adding the step that speaks it, then writes the controllers and last
 * the scene. The clips find their targets by path, so the names in the scene builders and in the
 * curves have to agree. Poses are written out as numbers, and a step that moves a figure starts
 * from where the earlier steps left it. PaintMotif stands apart and draws a flat picture of the
 * penguin for a given time.
 */
using System.Text.Json.Nodes;
using Tellumo.Authoring.Art;
using Tellumo.Authoring.Building;
using static Tellumo.Authoring.Art.Palette;
using static Tellumo.Authoring.Building.Obj;

namespace Tellumo.Authoring.Stories.GetYourCoat;

/// <summary>
/// "GetYourCoat": it is snowing and Little Bear calls Little Penguin out to play, but it is cold. The
/// child touches the coat, the hat and the mittens on the coat rack (each says its word and shows its
/// card: COAT, HAT, MITTENS) and Penguin puts them on; then the two friends slide on the snow and build
/// a snowman. Three child lines. Served by the story's own scene script, which names the thing to
/// touch in its hint.
/// </summary>
internal sealed class GetYourCoatStory : StoryAuthor
{
    /// <summary>
    /// Also names the package root, the template file and the outermost node, which therefore stay
    /// in step. The controller file and the scene script component spell the same word out
    /// themselves and do not follow a change here.
    /// </summary>
    public override string Name => "GetYourCoat";

    private static readonly Speaker Penguin = new(Voice.NaturalEnglish, "+f2", 76, 138);
    private static readonly Speaker Bear = new(Voice.NaturalEnglish, "+m3", 32, 118);

    /// <summary>
    /// Places are x, y, z in the space of the Story node. Several steps share each one as the end
    /// of one move and the start of the next, so a change here moves both ends together, while a
    /// number typed into a single curve would make the figure jump.
    /// </summary>
    private static readonly double[] PenguinRest = [-0.35, 0, 0.45];
    private static readonly double[] PenguinAtDoor = [-0.75, 0, -0.05];
    private static readonly double[] PenguinBySnowman = [-1.05, 0, 0.5];
    private static readonly double[] BearStart = [-1.7, 0, 0.9];
    private static readonly double[] BearRest = [-1.05, 0, 0.75];
    private static readonly double[] BearBySnowman = [0.05, 0, 0.6];
    private static readonly double[] Snowman = [-0.5, 0, 0.25];

    // The rack stands at the right; each peg's thing has a collider as wide as the gap between pegs.
    private static readonly double[] RackAt = [0.8, 0, 0.5];
    private const double PegY = 0.48;
    private const double PegSpacing = 0.62;
    /// <summary>
    /// Each name becomes both the recorded word and an .ogg file name. Thing asks for its sound by
    /// node name plus ".ogg", so these must match the names used in Rack.
    /// </summary>
    private static readonly string[] Things = ["Hat", "Coat", "Mittens"];

    /// <summary>
    /// Peg 1 is the middle of the rack, hence i - 1: with the rack at x 0.8 the pegs fall at x
    /// 0.18, 0.8 and 1.42, and the things hang 0.08 in front of it. Hat is 0, Coat 1 and Mittens 2,
    /// numbers that the steps and Rack must use alike.
    /// </summary>
    private static double[] Peg(int i) => [RackAt[0] + ((i - 1) * PegSpacing), PegY, RackAt[2] + 0.08];

    /// <summary>
    /// Where the touch hint goes: 0.2 higher than the thing and 0.1 further forward, so it is not
    /// buried in the art. For the coat that is (0.8, 0.68, 0.68).
    /// </summary>
    private static double[] Above(int i) => [Peg(i)[0], PegY + 0.2, Peg(i)[2] + 0.1];

    /// <summary>
    /// The order of the calls matters: script.WriteTo comes after the last step has been added, and
    /// lines.infos is read for the scene only once the last line is in.
    /// </summary>
    public override StoryFiles Sources()
    {
        var files = new StoryFiles(Name);
        // The root named here is the same name that the template at the end of the method is saved
        // under.
        files.Json("package.json", new JsonObject { ["formatVersion"] = 1, ["root"] = Name });
        files.Asset("Fur.png", Textures.Fur());
        files.Asset("Snow.png", Textures.Snow());
        files.Asset("Planks.png", Textures.Planks());
        files.Asset("TapHint.png", GestureArt.TapHint());
        files.Asset("WordCoat.png", Textures.Word("COAT", (204, 65, 37)));
        files.Asset("WordHat.png", Textures.Word("HAT", (60, 120, 200)));
        files.Asset("WordMittens.png", Textures.Word("MITTENS", (70, 160, 90)));
        foreach (var thing in Things)
        {
            files.Asset(thing + ".ogg", Voice.Vorbis(Voice.Record(Voice.NaturalEnglish, thing + "!", 110, 60)));
        }

        // Lines.Role returns a number that the steps use as the length of the spoken line, so
        // rewording a line stretches or shrinks its step. Each Role line is followed by a step
        // with one "Speaking" event and each Child line by a wait on "Speaking", in the same
        // order; keep that pairing when adding or moving a line.
        var lines = new Lines(files);
        var script = new Script();

        var hello = lines.Role("PenguinHello", Penguin, "Hello! I am Little Penguin. Look, it is snowing!", "你好！我是小企鹅。看，下雪啦！", "ni3 hao3! wo3 shi4 xiao3 qi3 e2. kan4, xia4 xue3 la!");
        // The step is longer than the line by more than the delay before "Speaking": the event
        // comes at 0.3 and the step lasts 0.6 more than the line, which leaves 0.3 at the end. The
        // other speaking steps leave such room too.
        script.Play("Hello", hello + 0.6, [Motion.Bob("Penguin", PenguinRest, hello + 0.6, 4), .. Flap(hello + 0.6, 3)], Event(0.3, "Speaking"));

        var call = lines.Role("BearCall", Bear, "Hi, Penguin! Come out and play in the snow with me!", "你好，小企鹅！出来和我一起玩雪吧！", "ni3 hao3, xiao3 qi3 e2! chu1 lai2 he2 wo3 yi4 qi3 wan2 xue3 ba!");
        // Bear is hidden in the scene, so the step has to switch it on at 0 before the hop can be
        // seen. The hop takes 2 seconds and the line begins at 2.2, after it; Penguin has turned
        // to -40 by 1.5.
        script.Play("BearArrives", 2.2 + call + 0.4, [
            Active("Bear", (0, true)),
            Motion.Hop("Bear", BearStart, BearRest, 0, 2, 3, 0.06),
            Curve("Penguin", "localEulerAngles", (0, [0, 0, 0]), (1.5, [0, -40, 0])),
            Motion.Wave("Bear/ArmR", 25, 140, 2.2 + call + 0.4, 3),
        ], Event(2.2, "Speaking"));

        var yes = lines.Role("PenguinYes", Penguin, "Yes, yes! Here I come!", "好呀，好呀！我来啦！", "hao3 ya, hao3 ya! wo3 lai2 la!");
        // Penguin arrives 0.4 before the step ends and stands at the door for the rest. Waddle
        // takes -40 as its heading because that is where the previous step left the turn.
        script.Play("PenguinRuns", yes + 1.6, [
            Curve("Penguin", "localPosition", (0, PenguinRest), (yes + 1.2, PenguinAtDoor), (yes + 1.6, PenguinAtDoor)),
            .. Waddle(yes + 1.6, 6, -40),
        ], Event(0, "Speaking"));

        var wait = lines.Role("BearWait", Bear, "Wait, Penguin! It is very cold out here. Brr!", "等一等，小企鹅！外面好冷啊。好冷！", "deng3 yi4 deng3, xiao3 qi3 e2! wai4 mian4 hao3 leng3 a. hao3 leng3!");
        // Brings Penguin back to its rest place and turns it from -40 to 30. That heading of 30 is
        // what the Slide step later starts from. Bear keeps its own heading of 30 from the scene
        // and only rocks 8 degrees each way, ending upright.
        script.Play("BearWait", wait + 1.2, [
            Curve("Penguin", "localPosition", (0, PenguinAtDoor), (1.2, PenguinRest)),
            Curve("Penguin", "localEulerAngles", (0, [0, -40, 0]), (1.2, [0, 30, 0])),
            Curve("Bear", "localEulerAngles", (0, [0, 30, 0]), (wait * 0.5, [0, 30, -8]), (wait, [0, 30, 8]), (wait + 1.2, [0, 30, 0])),
        ], Event(0.4, "Speaking"));

        var need = lines.Role("BearNeed", Bear, "You need your coat, your hat and your mittens.", "你要穿上外套，戴上帽子和手套。", "ni3 yao4 chuan1 shang4 wai4 tao4, dai4 shang4 mao4 zi he2 shou3 tao4.");
        // The arm goes up from 25 to 90, holds there while the line lasts, and returns to 25, so
        // the next step finds it where this one did.
        script.Play("BearNeed", need + 0.4, [Motion.Bob("Bear", BearRest, need + 0.4, 3), Curve("Bear/ArmR", "localEulerAngles", (0, [0, 0, 25]), (0.6, [0, 0, 90]), (need, [0, 0, 90]), (need + 0.4, [0, 0, 25]))], Event(0, "Speaking"));

        var askCoat = lines.Role("PenguinAskCoat", Penguin, "My coat is on the rack. Please touch the coat!", "我的外套挂在衣架上。请点一点外套！", "wo3 de wai4 tao4 gua4 zai4 yi1 jia4 shang4. qing3 dian3 yi1 dian3 wai4 tao4!");
        // A single key at 0 simply places the hint, here over peg 1; AskHat and AskMittens move it
        // to pegs 0 and 2 the same way.
        script.Play("AskCoat", askCoat + 0.4, [Curve("Gesture", "localPosition", (0, Above(1))), .. Flap(askCoat + 0.4, 2)], Event(0, "Speaking"));
        // Waits for a touch on the thing named "Coat", which must equal the name of its node in
        // Rack. Swing starts and ends at angle 0, so the clip can repeat without a jump.
        script.Wait("TouchCoat", "Touch", "Coat", 1.2, [Swing("Rack/Coat", 1.2)]);

        var coat = lines.Role("PenguinCoat", Penguin, "Coat! My red coat. Zip! Now my tummy is warm.", "外套！我的红外套。拉上拉链！现在肚子暖和了。", "wai4 tao4! wo3 de hong2 wai4 tao4. la1 shang4 la1 lian4! xian4 zai4 du4 zi nuan3 huo le.");
        // Two copies of the coat trade places at 0.9: PutOn flies the one on the rack to Penguin,
        // shrinking it to nothing between 0.6 and 0.9, then switches it off and switches on the
        // one already hidden on the figure. That copy swells to 1.1 by 1.2 and settles at 1 by
        // 1.4, while Penguin gives a small jump. Card shows the word at the same 0.9.
        script.Play("PutOnCoat", coat + 0.8, [.. PutOn(1, "Coat", "Penguin/WornCoat"), .. Card("Cards/Coat", coat + 0.8)], Event(0.4, "Speaking"));

        lines.Child("ChildCoat", Penguin, "I put on my coat.", "我穿上外套。", "wo3 chuan1 shang4 wai4 tao4.");
        // No target name is given, as this wait is for speech and not for a touch on one thing.
        script.Wait("SayCoat", "Speaking", null, 1.6, [Motion.Breathe("Penguin", 1.6, 0.04)]);

        var askHat = lines.Role("BearAskHat", Bear, "Look, snow on your head! Touch the hat!", "看，你头上有雪！点一点帽子！", "kan4, ni3 tou2 shang4 you3 xue3! dian3 yi1 dian3 mao4 zi!");
        // Clears the coat's card before the hat's turn. The flake drops from 1.2 to 0.77 above
        // Penguin's feet, which is the height PenguinFigure gives it on top of the head.
        script.Play("AskHat", askHat + 0.4, [
            Active("Cards/Coat", (0, false)),
            Active("Penguin/Flake", (0, true)),
            Curve("Penguin/Flake", "localPosition", (0, [0.02, 1.2, 0]), (1.2, [0.02, 0.77, 0])),
            Curve("Gesture", "localPosition", (0, Above(0))),
            Motion.Bob("Bear", BearRest, askHat + 0.4, 3),
        ], Event(0, "Speaking"));
        script.Wait("TouchHat", "Touch", "Hat", 1.2, [Swing("Rack/Hat", 1.2)]);

        var hat = lines.Role("PenguinHat", Penguin, "Hat! My blue hat. Bye-bye, snowflake!", "帽子！我的蓝帽子。再见啦，雪花！", "mao4 zi! wo3 de lan2 mao4 zi. zai4 jian4 la, xue3 hua1!");
        // The flake goes out at 0.9, the very moment PutOn makes the hat appear over it; changing
        // one time means changing the other.
        script.Play("PutOnHat", hat + 0.8, [Active("Penguin/Flake", (0, true), (0.9, false)), .. PutOn(0, "Hat", "Penguin/WornHat"), .. Card("Cards/Hat", hat + 0.8)], Event(0.4, "Speaking"));

        var flippers = lines.Role("PenguinFlippers", Penguin, "Brr! My flippers are shaking. Touch the mittens!", "好冷！我的小翅膀在发抖。点一点手套！", "hao3 leng3! wo3 de xiao3 chi4 bang3 zai4 fa1 dou3. dian3 yi1 dian3 shou3 tao4!");
        // Shiver replaces Flap here and goes on in the wait that follows, so the flippers keep
        // shaking until the child touches the mittens.
        script.Play("AskMittens", flippers + 0.4, [Active("Cards/Hat", (0, false)), Curve("Gesture", "localPosition", (0, Above(2))), .. Shiver(flippers + 0.4)], Event(0, "Speaking"));
        script.Wait("TouchMittens", "Touch", "Mittens", 1.2, [Swing("Rack/Mittens", 1.2), .. Shiver(1.2)]);

        var mittens = lines.Role("PenguinMittens", Penguin, "Mittens! One, two. Clap, clap! Warm flippers!", "手套！一只，两只。拍拍手！翅膀暖和了！", "shou3 tao4! yi4 zhi1, liang3 zhi1. pai1 pai1 shou3! chi4 bang3 nuan3 huo le!");
        // One thing on the rack turns into two worn ones, so both paths are passed. The mittens
        // hang under the flipper nodes and move with them when Flap turns those.
        script.Play("PutOnMittens", mittens + 0.8, [.. PutOn(2, "Mittens", "Penguin/FlipperL/WornMitten", "Penguin/FlipperR/WornMitten"), .. Card("Cards/Mittens", mittens + 0.8), .. Flap(mittens + 0.8, 4)], Event(0.4, "Speaking"));

        lines.Child("ChildHat", Penguin, "My hat and mittens are warm.", "我的帽子和手套很暖和。", "wo3 de mao4 zi he2 shou3 tao4 hen3 nuan3 huo.");
        // The other two cards are put away by the step that asks for the next thing. After the
        // mittens a wait comes next, so this short step without a line does it.
        script.Play("CardsGone", 0.3, [Active("Cards/Mittens", (0, false))]);
        script.Wait("SayHat", "Speaking", null, 1.6, [Motion.Breathe("Penguin", 1.6, 0.04)]);

        var ready = lines.Role("BearReady", Bear, "Coat, hat and mittens. You are ready, Penguin!", "外套、帽子和手套。小企鹅，你准备好啦！", "wai4 tao4, mao4 zi he2 shou3 tao4. xiao3 qi3 e2, ni3 zhun3 bei4 hao3 la!");
        script.Play("Ready", ready + 0.6, [Motion.Wave("Bear/ArmR", 25, 140, ready + 0.6, 2), Motion.Bob("Penguin", PenguinRest, ready + 0.6, 3)], Event(0, "Speaking"));

        lines.Child("ChildPlay", Bear, "Let's play in the snow!", "我们去玩雪吧！", "wo3 men qu4 wan2 xue3 ba!");
        script.Wait("SayPlay", "Speaking", null, 1.6, [Motion.Breathe("Bear", 1.6, 0.04)]);

        var slide = lines.Role("PenguinSlide", Penguin, "Wheee! Penguins slide on their tummies. Swoosh!", "呜呼！企鹅用肚子滑雪。嗖！", "wu1 hu1! qi3 e2 yong4 du4 zi hua2 xue3. sou1!");
        // Takes off from the rest place at heading 30. By 0.6 Penguin is tipped 80 degrees onto
        // its front and raised 0.1, glides like that until 1.4 after the line's length, then
        // stands up at (0.15, 0, 0.95) with heading 200. Build repeats those last numbers as its
        // first keys.
        script.Play("Slide", slide + 2, [
            Curve("Penguin", "localPosition", (0, PenguinRest), (0.6, [PenguinRest[0], 0.1, PenguinRest[2]]), (slide + 1.4, [0.15, 0.1, 0.95]), (slide + 2, [0.15, 0, 0.95])),
            Curve("Penguin", "localEulerAngles", (0, [0, 30, 0]), (0.6, [80, 100, 0]), (slide + 1.4, [80, 100, 0]), (slide + 2, [0, 200, 0])),
        ], Event(0.4, "Speaking"));

        var build = lines.Role("BearSnowman", Bear, "Ha ha! Let us make a snowman. A big ball, a small ball!", "哈哈！我们来堆雪人吧。一个大雪球，一个小雪球！", "ha1 ha1! wo3 men lai2 dui1 xue3 ren2 ba. yi2 ge4 da4 xue3 qiu2, yi2 ge4 xiao3 xue3 qiu2!");
        // The times hang on the line's length so that the parts appear one after another. With
        // build = 5 the base grows from 2 to 3.5, the head from 4 to 6, and the face shows at 6.4,
        // before the end at 7.4. The face is a sibling of the balls and does not scale with them,
        // so it would float in the air if it were shown earlier.
        script.Play("Build", build + 2.4, [
            Motion.Hop("Bear", BearRest, BearBySnowman, 0, 2, 4, 0.06),
            Curve("Bear", "localEulerAngles", (0, [0, 30, 0]), (2, [0, -40, 0])),
            Curve("Penguin", "localPosition", (0, [0.15, 0, 0.95]), (1.5, PenguinBySnowman)),
            Curve("Penguin", "localEulerAngles", (0, [0, 200, 0]), (1.5, [0, 40, 0])),
            Active("Snowman", (0, true)),
            Curve("Snowman/Base", "localScale", (0, [0, 0, 0]), (build * 0.4, [0, 0, 0]), (build * 0.7, [0.5, 0.46, 0.5])),
            Curve("Snowman/Head", "localScale", (0, [0, 0, 0]), (build * 0.8, [0, 0, 0]), (build + 1, [0.34, 0.32, 0.34])),
            Active("Snowman/Face", (0, false), (build + 1.4, true)),
        ], Event(0, "Speaking"));

        var dress = lines.Role("PenguinDress", Penguin, "Our snowman is cold too! Here is a hat for him.", "我们的雪人也冷呢！给他戴顶帽子。", "wo3 men de xue3 ren2 ye3 leng3 ne! gei3 ta1 dai4 ding3 mao4 zi.");
        // The hat stays hidden at 1.3 until 0.6 of the line has passed, then falls to 0.96, the
        // height it has in SnowmanFigure.
        script.Play("DressSnowman", dress + 1, [
            Active("Snowman/Hat", (0, false), (dress * 0.6, true)),
            Curve("Snowman/Hat", "localPosition", (0, [0, 1.3, 0]), (dress * 0.6, [0, 1.3, 0]), (dress + 0.4, [0, 0.96, 0])),
            .. Flap(dress + 1, 4),
        ], Event(0, "Speaking"));

        var warm = lines.Role("PenguinWarm", Penguin, "Coat, hat and mittens keep us warm in the snow.", "外套、帽子和手套，让我们在雪里暖暖和和。", "wai4 tao4, mao4 zi he2 shou3 tao4, rang4 wo3 men zai4 xue3 li3 nuan3 nuan3 huo huo.");
        // From Build on, the two stand beside the snowman, so the motions must be given these
        // places; the rest places would throw them back across the scene.
        script.Play("Warm", warm + 0.5, [Motion.Bob("Penguin", PenguinBySnowman, warm + 0.5, 3), Motion.Bob("Bear", BearBySnowman, warm + 0.5, 3)], Event(0, "Speaking"));

        var bye = lines.Role("PenguinBye", Penguin, "Thank you for helping me. Bye-bye!", "谢谢你帮我。再见！", "xie4 xie4 ni3 bang1 wo3. zai4 jian4!");
        // Ends the script, so further steps belong above it. The hop has the same start and end,
        // which makes Penguin jump on the spot for as long as the line lasts.
        script.Finish("Goodbye", bye + 1.2, [
            Motion.Hop("Penguin", PenguinBySnowman, PenguinBySnowman, 0, bye, 4, 0.1),
            Motion.Wave("Bear/ArmR", 25, 140, bye + 1.2, 3),
            .. Flap(bye + 1.2, 4),
        ], Event(0, "Speaking"));

        // The Animator on the Story node asks for this file by the same name.
        script.WriteTo(files, "GetYourCoat.controller.json");
        SnowController(files);

        // The Story node carries the Animator, so clip paths such as "Rack/Coat" start below it,
        // whereas the reference handed to the scene script includes it, as "Story/Gesture".
        // Renaming or regrouping a node here means changing the paths in the steps above. Things
        // that appear later (Bear, the cards, the snowman) are placed now but inactive, ready for
        // a step to switch on.
        var story = Node("Story", null, World.FacingCamera, World.Size,
        [
            Component("Animator", new JsonObject { ["runtimeAnimatorController"] = Asset("GetYourCoat.controller.json") }),
            Component("DialogueBase", new JsonObject
            {
                ["title"] = "Get Your Coat",
                ["bAutoScale"] = true,
                ["bScale"] = true,
                ["minScale"] = 0.5,
                ["maxScale"] = 1.5,
                ["dialogureInfos"] = lines.infos,
            }),
            Component("GetYourCoat", new JsonObject { ["canvasTouchGesture"] = Ref("Story/Gesture") }),
        ],
        [
            Characters.Ground("Ground", 3.2, 2.2, "#EEF4FA", "Snow.png", lift: 0.015),
            Igloo(),
            Characters.Tree("TreeL", [-1.3, 0, -0.75], 1.2),
            Characters.Tree("TreeR", [0.3, 0, -0.85], 1.4),
            Rack(),
            PenguinFigure(),
            Hidden(Characters.Bear("Bear", BearStart, [0, 30, 0])),
            SnowmanFigure(),
            Node("Cards", null, null, null, null,
            [
                Characters.Card("Coat", [-0.05, 0.4, 1.0], [0.6, 0.24, 0.02], "WordCoat.png", active: false),
                Characters.Card("Hat", [-0.05, 0.4, 1.0], [0.6, 0.24, 0.02], "WordHat.png", active: false),
                Characters.Card("Mittens", [-0.05, 0.4, 1.0], [0.72, 0.24, 0.02], "WordMittens.png", active: false),
            ]),
            Node("Snow", null, null, null, [Component("Animator", new JsonObject { ["runtimeAnimatorController"] = Asset("Snow.controller.json") })],
                [.. Enumerable.Range(0, FlakeCount).Select(i => Part("Flake" + i, "Sphere", "#FFFFFF", Flake(i, 0), [0.04, 0.04, 0.04]))]),
            GestureOverlay.Touch("Gesture", Above(1), "TapHint.png"),
        ]);
        files.Json($"templates/{Name}.json", Node(Name, [0, 0, 0], null, null, null, [story]));
        return files;
    }

    /// <summary>
    /// Everything is placed around (cx, cy) and multiplied by u, so the picture scales as a whole.
    /// Shapes are drawn from back to front: the coat covers the body, the face covers the head, and
    /// the hat comes after both. Only the raised arm and the snow depend on t.
    /// </summary>
    public override void PaintMotif(Painter p, double cx, double cy, double u, double t)
    {
        // Little Penguin in a red coat and a blue hat, waving a green mitten while the snow falls.
        p.Ellipse(cx, cy + (12 * u), 30 * u, 38 * u, Ink);
        p.Ellipse(cx, cy + (18 * u), 26 * u, 30 * u, Coral);
        p.Line(cx, cy - (8 * u), cx, cy + (46 * u), 2 * u, (200, 80, 70));
        for (var i = 0; i < 3; i++)
        {
            p.Circle(cx + (6 * u), cy + (2 * u) + (i * 14 * u), 3 * u, Sun);
        }

        p.Circle(cx, cy - (34 * u), 22 * u, Ink);
        p.Ellipse(cx, cy - (30 * u), 15 * u, 14 * u, White);
        p.Circle(cx - (6 * u), cy - (34 * u), 2.5 * u, Ink);
        p.Circle(cx + (6 * u), cy - (34 * u), 2.5 * u, Ink);
        p.Polygon([(cx - (5 * u), cy - (27 * u)), (cx + (5 * u), cy - (27 * u)), (cx, cy - (20 * u))], Sun);
        p.Ellipse(cx, cy - (52 * u), 20 * u, 10 * u, Sky);
        p.Circle(cx, cy - (64 * u), 6 * u, White);
        // Swings up to 8 units either way. Both the end of the arm and the mitten add it, so the
        // mitten stays on the arm.
        var wave = Math.Sin(t * 4) * 8 * u;
        p.Line(cx + (26 * u), cy + (5 * u), cx + (44 * u), cy - (14 * u) + wave, 7 * u, Ink);
        p.Circle(cx + (45 * u), cy - (16 * u) + wave, 7 * u, Leaf);
        p.Line(cx - (26 * u), cy + (5 * u), cx - (38 * u), cy + (24 * u), 7 * u, Ink);
        p.Circle(cx - (39 * u), cy + (26 * u), 7 * u, Leaf);
        p.Ellipse(cx - (12 * u), cy + (50 * u), 9 * u, 4 * u, Sun);
        p.Ellipse(cx + (12 * u), cy + (50 * u), 9 * u, 4 * u, Sun);
        for (var i = 0; i < 7; i++)
        {
            var x = cx + ((i - 3) * 24 * u) + (Math.Sin(t + i) * 4 * u);
            // The remainder is taken before the scaling by u, so a flake falls 130 units, from 70
            // above the centre to 60 below it, and starts again at the top. The 23 per flake
            // staggers them: at t = 2 flake 1 has fallen 28 + 23 = 51 units, and flake 6 has
            // wrapped to 166 - 130 = 36.
            var y = cy - (70 * u) + (((t * 14) + (i * 23)) % 130 * u);
            p.Circle(x, y, 3 * u, White, 0.9);
        }
    }

    /// <summary>A thing on the rack flies across to Penguin, and Penguin is wearing it.</summary>
    private static IEnumerable<JsonObject> PutOn(int peg, string thing, params string[] worn) =>
    [
        Curve($"Rack/{thing}", "localPosition", (0, Peg(peg)), (0.9, [PenguinRest[0], 0.6, PenguinRest[2] + 0.1])),
        Curve($"Rack/{thing}", "localScale", (0, [1, 1, 1]), (0.6, [1, 1, 1]), (0.9, [0, 0, 0])),
        Active($"Rack/{thing}", (0, true), (0.9, false)),
        .. worn.Select(path => Active(path, (0, false), (0.9, true))),
        .. worn.Select(path => Curve(path, "localScale", (0, [0, 0, 0]), (0.9, [0, 0, 0]), (1.2, [1.1, 1.1, 1.1]), (1.4, [1, 1, 1]))),
        Curve("Penguin", "localPosition", (0, PenguinRest), (1, PenguinRest), (1.25, [PenguinRest[0], 0.12, PenguinRest[2]]), (1.5, PenguinRest)),
    ];

    /// <summary>A thing on its peg sways a little while it waits to be touched.</summary>
    private static JsonObject Swing(string path, double length) =>
        Curve(path, "localEulerAngles", (0, [0, 0, 0]), (length * 0.25, [0, 0, 8]), (length * 0.75, [0, 0, -8]), (length, [0, 0, 0]));

    /// <summary>
    /// The card stays hidden until 0.9, when the thing lands on Penguin, swells past its size by
    /// 1.3 and settles at 1.5. The last key sits at the end of the step and holds the size, so
    /// length has to be more than 1.5 for the keys to stay in order; callers pass the line's length
    /// plus 0.8. A later step hides the card again.
    /// </summary>
    private static JsonObject[] Card(string path, double length) =>
    [
        Active(path, (0, false), (0.9, true)),
        Curve(path, "localScale", (0, [0, 0, 0]), (0.9, [0, 0, 0]), (1.3, [0.66, 0.26, 0.02]), (1.5, [0.6, 0.24, 0.02]), (length, [0.6, 0.24, 0.02])),
    ];

    /// <summary>Penguin flaps both flippers <paramref name="beats"/> times.</summary>
    private static IEnumerable<JsonObject> Flap(double length, int beats) => Flippers(length, beats * 2, 60);

    /// <summary>Cold flippers shake fast.</summary>
    private static IEnumerable<JsonObject> Shiver(double length) => Flippers(length, 12, 24);

    /// <summary>Both flippers swing out from their rest angle to <paramref name="raised"/> degrees and back, <paramref name="swings"/> half-beats over the length.</summary>
    private static IEnumerable<JsonObject> Flippers(double length, int swings, double raised)
    {
        // The sign mirrors the angles, so both flippers open outward at the same time.
        foreach (var (side, sign) in ((string, double)[])[("L", -1), ("R", 1)])
        {
            // Makes swings + 1 evenly spaced keys, with odd ones raised and even ones at 15, the
            // rest angle set in Flipper. Two beats of Flap are 4 swings: 15, 60, 15, 60, 15. An
            // even number of swings is needed to finish at rest, and zero would divide by zero.
            // Shiver over 1.2 seconds has a key every 0.1, between 15 and 24.
            yield return Curve($"Penguin/Flipper{side}", "localEulerAngles", [.. Enumerable.Range(0, swings + 1).Select(i => (length * i / swings, new double[] { 0, 0, sign * (i % 2 == 1 ? raised : 15) }))]);
        }
    }

    /// <summary>A penguin's waddle: rocking side to side as it walks.</summary>
    private static IEnumerable<JsonObject> Waddle(double length, int steps, double heading)
    {
        // The roll alternates between 8 and -8 but is 0 at both ends, so Penguin starts and stops
        // upright: six steps give 0, 8, -8, 8, -8, 8, 0. The heading is the same in every key.
        yield return Curve("Penguin", "localEulerAngles", [.. Enumerable.Range(0, steps + 1).Select(i => (length * i / steps, new double[] { 0, heading, i == 0 || i == steps ? 0 : (i % 2 == 1 ? 8 : -8) }))]);
        foreach (var (foot, x, lifted) in ((string, double, int)[])[("FootL", -0.09, 1), ("FootR", 0.09, 0)])
        {
            // The feet take turns: with six steps the left is up at keys 1, 3 and 5 and the right
            // at 0, 2 and 4. The test i < steps puts both down at the last key. The x, the 0.025
            // and the 0.07 repeat the places of the feet in PenguinFigure, and must change with
            // them.
            yield return Curve($"Penguin/{foot}", "localPosition", [.. Enumerable.Range(0, steps + 1).Select(i => (length * i / steps, new double[] { x, 0.025 + (i % 2 == lifted && i < steps ? 0.04 : 0), 0.07 }))]);
        }
    }

    /// <summary>
    /// Changes the node it is given and hands back the same one, so it can wrap a node in the
    /// middle of a list of children.
    /// </summary>
    private static JsonObject Hidden(JsonObject node)
    {
        node["active"] = false;
        return node;
    }

    /// <summary>
    /// Little Penguin: black back, white front, orange beak and feet. "FlipperL"/"FlipperR" pivot at the
    /// shoulders; the coat, the hat and the mittens are already on the figure, hidden until put on.
    /// </summary>
    private static JsonObject PenguinFigure() => Node("Penguin", PenguinRest, [0, 0, 0], [1.25, 1.25, 1.25], null,
    [
        Part("Body", "Sphere", "#2E3440", [0, 0.27, 0], [0.34, 0.48, 0.32]),
        Part("Front", "Sphere", "#FFFFFF", [0, 0.25, 0.08], [0.25, 0.38, 0.2]),
        Part("Head", "Sphere", "#2E3440", [0, 0.6, 0], [0.27, 0.25, 0.25]),
        Part("Face", "Sphere", "#FFFFFF", [0, 0.59, 0.07], [0.19, 0.16, 0.13]),
        Part("EyeL", "Sphere", "#2B2B2B", [-0.05, 0.62, 0.12], [0.035, 0.04, 0.02]),
        Part("EyeR", "Sphere", "#2B2B2B", [0.05, 0.62, 0.12], [0.035, 0.04, 0.02]),
        Part("CheekL", "Sphere", "#F7A8B8", [-0.08, 0.57, 0.11], [0.04, 0.025, 0.02]),
        Part("CheekR", "Sphere", "#F7A8B8", [0.08, 0.57, 0.11], [0.04, 0.025, 0.02]),
        Part("Beak", "Sphere", "#F6A623", [0, 0.57, 0.14], [0.06, 0.035, 0.07]),
        Part("FootL", "Sphere", "#F6A623", [-0.09, 0.025, 0.07], [0.1, 0.04, 0.14]),
        Part("FootR", "Sphere", "#F6A623", [0.09, 0.025, 0.07], [0.1, 0.04, 0.14]),
        Flipper("FlipperL", -1),
        Flipper("FlipperR", 1),
        Node("WornCoat", null, null, null, null,
        [
            Part("Jacket", "Sphere", "#CC4125", [0, 0.26, 0], [0.37, 0.44, 0.35]),
            Part("Zip", "Cube", "#F2C14E", [0, 0.27, 0.17], [0.015, 0.3, 0.01]),
            Part("Collar", "Cylinder", "#FFFFFF", [0, 0.47, 0], [0.26, 0.025, 0.24]),
            Part("PocketL", "Cube", "#A8321C", [-0.08, 0.18, 0.15], [0.07, 0.06, 0.01]),
            Part("PocketR", "Cube", "#A8321C", [0.08, 0.18, 0.15], [0.07, 0.06, 0.01]),
        ], active: false),
        Node("WornHat", null, null, null, null,
        [
            Part("Cap", "Sphere", "#3C78C8", [0, 0.7, 0], [0.26, 0.15, 0.25]),
            Part("Band", "Cylinder", "#FFFFFF", [0, 0.68, 0], [0.27, 0.02, 0.26]),
            Part("Pompom", "Sphere", "#FFFFFF", [0, 0.79, 0], [0.08, 0.08, 0.08]),
        ], active: false),
        Hidden(Part("Flake", "Sphere", "#FFFFFF", [0.02, 0.77, 0], [0.05, 0.05, 0.05])),
    ]);

    /// <summary>
    /// The node sits at the shoulder and the wing and mitten hang below it, so turning the node
    /// swings both around the shoulder. A side of -1 or 1 mirrors places and angle; the thumb's
    /// -0.04 turns it toward the body on either side. The mitten's name is part of the paths given
    /// to PutOn.
    /// </summary>
    private static JsonObject Flipper(string name, double side) => Node(name, [side * 0.16, 0.43, 0], [0, 0, side * 15], null, null,
    [
        Part("Wing", "Sphere", "#2E3440", [side * 0.02, -0.12, 0], [0.06, 0.24, 0.12]),
        Node("WornMitten", [side * 0.02, -0.24, 0.01], null, null, null,
        [
            Part("Mitten", "Sphere", "#46A05A", [0, 0, 0], [0.08, 0.1, 0.08]),
            Part("Thumb", "Sphere", "#46A05A", [side * -0.04, 0.02, 0.02], [0.04, 0.05, 0.04]),
            Part("Cuff", "Cylinder", "#FFFFFF", [0, 0.05, 0], [0.085, 0.015, 0.085]),
        ], active: false),
    ]);

    /// <summary>
    /// The coat rack: a plank on two posts with three pegs. Each thing on a peg is a touch target named
    /// for the thing, its box collider a little wider than the art so a small finger finds it.
    /// </summary>
    private static JsonObject Rack() => Node("Rack", null, null, null, null,
    [
        Part("PostL", "Cylinder", "#8A5A32", [RackAt[0] - 0.8, 0.33, RackAt[2]], [0.05, 0.33, 0.05]),
        Part("PostR", "Cylinder", "#8A5A32", [RackAt[0] + 0.8, 0.33, RackAt[2]], [0.05, 0.33, 0.05]),
        Part("Plank", "Cube", "#B07046", [RackAt[0], 0.64, RackAt[2]], [1.7, 0.08, 0.05], texture: "Planks.png"),
        .. Enumerable.Range(0, 3).Select(i => Part("Peg" + i, "Cylinder", "#7A4A24", [Peg(i)[0], 0.6, RackAt[2] + 0.05], [0.03, 0.04, 0.03], [90, 0, 0])),
        Thing("Hat", 0,
        [
            Part("Cap", "Sphere", "#3C78C8", [0, 0, 0], [0.28, 0.17, 0.24]),
            Part("Band", "Cylinder", "#FFFFFF", [0, -0.03, 0], [0.29, 0.02, 0.25]),
            Part("Pompom", "Sphere", "#FFFFFF", [0, 0.1, 0], [0.09, 0.09, 0.09]),
        ]),
        Thing("Coat", 1,
        [
            Part("Jacket", "Cube", "#CC4125", [0, -0.05, 0], [0.26, 0.34, 0.08]),
            Part("SleeveL", "Capsule", "#CC4125", [-0.16, -0.04, 0], [0.07, 0.15, 0.07], [0, 0, -15]),
            Part("SleeveR", "Capsule", "#CC4125", [0.16, -0.04, 0], [0.07, 0.15, 0.07], [0, 0, 15]),
            Part("Zip", "Cube", "#F2C14E", [0, -0.05, 0.045], [0.015, 0.32, 0.01]),
            Part("Collar", "Cube", "#FFFFFF", [0, 0.12, 0], [0.22, 0.04, 0.09]),
        ]),
        Thing("Mittens", 2,
        [
            Part("MittenL", "Sphere", "#46A05A", [-0.07, -0.06, 0], [0.11, 0.15, 0.08]),
            Part("MittenR", "Sphere", "#46A05A", [0.07, -0.06, 0], [0.11, 0.15, 0.08]),
            Part("ThumbL", "Sphere", "#46A05A", [-0.13, -0.03, 0], [0.05, 0.07, 0.05]),
            Part("ThumbR", "Sphere", "#46A05A", [0.13, -0.03, 0], [0.05, 0.07, 0.05]),
            Part("String", "Cube", "#FFFFFF", [0, 0.05, 0], [0.14, 0.01, 0.01]),
        ]),
    ]);

    /// <summary>
    /// The collider is 0.6 wide with pegs 0.62 apart, which leaves a gap of 0.02 so that a touch
    /// meets only one thing: the hat's reaches x 0.48 and the coat's begins at 0.5. The art is
    /// enlarged in a child node of its own, so its 1.3 does not widen the collider, and the outer
    /// node keeps the scale of 1 that PutOn starts from.
    /// </summary>
    private static JsonObject Thing(string name, int peg, JsonObject[] art) => Node(name, Peg(peg), null, null,
    [
        Component("BoxCollider", new JsonObject { ["center"] = Numbers(0, -0.04, 0), ["size"] = Numbers(PegSpacing - 0.02, 0.56, 0.3) }),
        Component("PhysicsBody"),
        Component("AudioSource", new JsonObject { ["clip"] = Asset(name + ".ogg"), ["playOnAwake"] = false }),
    ],
    [Node("Art", null, null, [1.3, 1.3, 1.3], null, art)]);

    /// <summary>
    /// The door lies at z -0.45 + 0.37 = -0.08, just behind PenguinAtDoor at -0.05 and at the same
    /// x. If the igloo moves, that place must move too.
    /// </summary>
    private static JsonObject Igloo() => Node("Igloo", [-0.75, 0, -0.45], null, null, null,
    [
        Part("Dome", "Sphere", "#F4F8FC", [0, 0, 0], [0.9, 0.8, 0.8]),
        Part("Door", "Sphere", "#5B6B82", [0, 0.05, 0.37], [0.3, 0.36, 0.1]),
        Part("Arch", "Cylinder", "#F4F8FC", [0, 0.12, 0.36], [0.36, 0.1, 0.36], [90, 0, 0]),
        Part("Window", "Cube", "#FFE08A", [0.25, 0.25, 0.3], [0.1, 0.08, 0.02], [0, 35, 0]),
    ]);

    /// <summary>The snowman the friends build at the end; its balls grow from nothing.</summary>
    private static JsonObject SnowmanFigure() => Node("Snowman", Snowman, [0, 0, 0], [1.2, 1.2, 1.2], null,
    [
        Node("Base", [0, 0.22, 0], null, [0, 0, 0], Shape("Sphere", "#FFFFFF")),
        Node("Head", [0, 0.6, 0], null, [0, 0, 0], Shape("Sphere", "#FFFFFF")),
        Node("Face", null, null, null, null,
        [
            Part("EyeL", "Sphere", "#2B2B2B", [-0.05, 0.64, 0.15], [0.035, 0.035, 0.02]),
            Part("EyeR", "Sphere", "#2B2B2B", [0.05, 0.64, 0.15], [0.035, 0.035, 0.02]),
            Part("Nose", "Capsule", "#F28C28", [0, 0.6, 0.19], [0.03, 0.06, 0.03], [90, 0, 0]),
            Part("Button1", "Sphere", "#2B2B2B", [0, 0.3, 0.24], [0.035, 0.035, 0.02]),
            Part("Button2", "Sphere", "#2B2B2B", [0, 0.18, 0.25], [0.035, 0.035, 0.02]),
        ], active: false),
        Node("Hat", [0, 0.96, 0], null, null, null,
        [
            Part("Cap", "Sphere", "#3C78C8", [0, -0.16, 0], [0.3, 0.15, 0.28]),
            Part("Pompom", "Sphere", "#FFFFFF", [0, -0.07, 0], [0.08, 0.08, 0.08]),
        ], active: false),
    ], active: false);

    /// <summary>
    /// Used both for the nodes in the scene and for the curves in the snow clip, so each flake has
    /// exactly one curve.
    /// </summary>
    private const int FlakeCount = 16;

    /// <summary>
    /// Spreads the flakes without chance, so the scene and the clip work out the same starting
    /// places: x runs from -1.45 to 1.4, with four heights and five depths. Flake 7 with no fall is
    /// at x -0.12, y 2.0 - 0.9 = 1.1 and z -0.6 + 0.7 = 0.1.
    /// </summary>
    private static double[] Flake(int i, double fall) => [-1.45 + (i * 0.19), 2.0 - fall - (i % 4 * 0.3), -0.6 + (i % 5 * 0.35)];

    /// <summary>The snow has an animator of its own: it falls all story long, whatever the story's state.</summary>
    private static void SnowController(StoryFiles files)
    {
        // Each flake sinks 1.9 in 4 seconds at an even pace, so the highest end at 0.1 and the
        // lowest at -0.8. The paths have no "Snow/" in front because the Animator that plays them
        // sits on the Snow node itself.
        files.AssetJson("Snowfall.clip.json", Clip(4, true, [.. Enumerable.Range(0, FlakeCount).Select(i => Curve($"Flake{i}", "localPosition", (0, Flake(i, 0)), (4, Flake(i, 1.9))))], []));
        // There is one state and no way out of it listed, so no step of the story can stop the
        // snow. Its clip name must be that of the file written just above.
        files.AssetJson("Snow.controller.json", new JsonObject
        {
            ["parameters"] = new JsonArray(new JsonObject { ["name"] = "Next", ["type"] = "Bool", ["default"] = false }),
            ["entry"] = "Fall",
            ["states"] = new JsonArray(new JsonObject { ["name"] = "Fall", ["clip"] = "Snowfall.clip.json" }),
        });
    }
}
