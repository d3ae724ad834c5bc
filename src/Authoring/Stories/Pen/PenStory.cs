/*
 * Generates the package of one animated, touchable story: pictures, voice clips, an animation
 * script and the tree of scene nodes that the script moves. Sources does this in a fixed order,
 * adding pictures and word clips first, then the spoken lines and script steps in playing order,
 * then the script file and the node tree. The length returned for each role's line sets how long
 * its step lasts, so timings follow the speech. Curves, touch waits and hints find nodes by name
 * or path, so those strings must agree with the tree built at the end. The static positions are
 * shared by the tree and the curves, which keeps a figure's resting place and its motion together.
 * PaintMotif stands apart and draws a small moving picture from a time value.
 */
using System.Text.Json.Nodes;
using Tellumo.Authoring.Art;
using Tellumo.Authoring.Building;
using static Tellumo.Authoring.Art.Palette;
using static Tellumo.Authoring.Building.Obj;

namespace Tellumo.Authoring.Stories.Pen;

/// <summary>
/// "Pen" (The Magic Pen): Little Rabbit and Little Bear find a sparkling pen in the grass. Touching it
/// (PEN) sends it to the easel, where the pen's component makes a sheet of paper appear. The pen draws
/// a flower, a bird and the sun, and each drawing the child touches jumps off the paper and comes
/// alive: the flower grows (FLOWER), the bird flies (BIRD) and the sun rises (SUN). Three child lines.
/// </summary>
internal sealed class PenStory : StoryAuthor
{
    /// <summary>
    /// Names the file set, the root in package.json, the template file and the outermost node, so
    /// those four change together. The controller file name is a separate literal, written in two
    /// places in Sources.
    /// </summary>
    public override string Name => "Pen";

    private static readonly Speaker Rabbit = new(Voice.NaturalEnglish, "+f2", 72, 138);
    private static readonly Speaker Bear = new(Voice.NaturalEnglish, "+m3", 38, 128);
    private static readonly Speaker Bird = new(Voice.NaturalEnglish, "+f4", 94, 165);

    /// <summary>
    /// Serves both as the rabbit's node position and as the base of its Bob and Hop motions, so
    /// moving the figure here moves its animation too. BearRest works the same way.
    /// </summary>
    private static readonly double[] RabbitRest = [-0.75, 0, 0.05];
    private static readonly double[] BearRest = [1.05, 0, 0.05];
    /// <summary>
    /// The easel node's position in the story. The drawings are children of that node, so their
    /// place in the story is this plus their paper offset. Callers add only x and z, which holds
    /// because y is 0 here; raising the easel would leave the pen, hint, bird and sun at the old
    /// height.
    /// </summary>
    private static readonly double[] EaselAt = [0.15, 0, -0.55];
    /// <summary>
    /// The paper is 0.01 thick, so its front face lies at z 0.04. The drawings sit at 0.045, just
    /// in front, so they are not buried in the sheet.
    /// </summary>
    private static readonly double[] PaperCentre = [0, 0.82, 0.035];
    /// <summary>
    /// Measured in the story, not from the easel, because the pen node is a sibling of the easel.
    /// The hint's height above it, 0.35, is written out where it is used.
    /// </summary>
    private static readonly double[] PenOnGrass = [0.15, 0.06, 0.55];

    // Where the drawings are on the paper, from the easel; the pen draws in front of them.
    private static readonly double[] FlowerOnPaper = [-0.38, 0.67, 0.045];
    private static readonly double[] BirdOnPaper = [0, 1.0, 0.045];
    private static readonly double[] SunOnPaper = [0.38, 0.69, 0.045];

    // While a drawing waits to be touched the pen waits beside the paper, clear of the drawings.
    private static readonly double[] PenAside = [0.95, 0.95, -0.45];

    /// <summary>
    /// Only the flower's scale is animated, so it grows in place here, in front of the easel,
    /// instead of travelling from the paper.
    /// </summary>
    private static readonly double[] FlowerGrown = [-0.3, 0, 0.35];
    /// <summary>
    /// Both the sun node's own position and the last key of its rise, so the two agree when the
    /// rise ends.
    /// </summary>
    private static readonly double[] SunUp = [1.2, 1.45, -1.0];
    /// <summary>
    /// Just above the easel board: the board is centred at height 0.82 and 1.0 tall, so its top
    /// edge is at 1.32. Moving or resizing the board means moving this as well.
    /// </summary>
    private static readonly double[] BirdPerch = [-0.4, 1.34, -0.55];

    /// <summary>
    /// Side of the square picture. At 0.42, the flower's picture spans x -0.59 to -0.17 from the
    /// easel's centre, which stays on a sheet that reaches 0.6 to each side.
    /// </summary>
    private const double DrawingSize = 0.42;
    private const double Lift = 0.015;

    public override StoryFiles Sources()
    {
        var files = new StoryFiles(Name);
        // The root value has to match the template file and outermost node written at the end of
        // this method, which also take their name from Name.
        files.Json("package.json", new JsonObject { ["formatVersion"] = 1, ["root"] = Name });
        files.Asset("Grass.png", Textures.Grass());
        files.Asset("Fur.png", Textures.Fur());
        files.Asset("Planks.png", Textures.Planks());
        files.Asset("TapHint.png", GestureArt.TapHint());
        files.Asset("DrawnFlower.png", Drawing(DrawFlower));
        files.Asset("DrawnBird.png", Drawing(DrawBird));
        files.Asset("DrawnSun.png", Drawing(DrawSun));
        files.Asset("WordPen.png", Textures.Word("PEN", (150, 118, 220)));
        files.Asset("WordFlower.png", Textures.Word("FLOWER", (230, 80, 120)));
        files.Asset("WordBird.png", Textures.Word("BIRD", (60, 140, 210)));
        files.Asset("WordSun.png", Textures.Word("SUN", (230, 150, 20)));
        // Each word gives a clip such as Flower.ogg, spoken as "Flower!". The touch boxes of the
        // pen and the drawings refer to these file names as literals, so a word changed here must
        // change there too.
        foreach (var word in (string[])["Pen", "Flower", "Bird", "Sun"])
        {
            files.Asset(word + ".ogg", Voice.Vorbis(Voice.Record(Voice.NaturalEnglish, word + "!", 110, Rabbit.Pitch)));
        }

        var lines = new Lines(files);
        var script = new Script();
        // Returns the line's length, which the steps below use as their time base. The pinyin
        // carries a tone digit after the syllable, and neutral syllables such as "me" and "le" are
        // left bare.
        double Says(string key, Speaker who, string english, string chinese, string pinyin) => lines.Role(key, who, english, chinese, pinyin);

        var hello = Says("RabbitHello", Rabbit, "Hello! I am Little Rabbit. Oh, what is that in the grass?", "你好！我是小兔子。咦，草地上那是什么？", "ni3 hao3! wo3 shi4 xiao3 tu4 zi. yi2, cao3 di4 shang4 na4 shi4 shen2 me?");
        // The step outlasts the speech: the line is due at 0.3 and the step ends at hello + 0.5,
        // leaving 0.2 of quiet. A later event needs a longer step, or the line would run past the
        // end.
        script.Play("Hello", hello + 0.5, [Motion.Bob("Rabbit", RabbitRest, hello + 0.5, 3), Twinkle(hello + 0.5)], Event(0.3, "Speaking"));

        var found = Says("BearFound", Bear, "Hi, Rabbit! It is a pen, and it sparkles like magic!", "嗨，小兔子！是一支笔，它亮闪闪的，好像有魔法！", "hai1, xiao3 tu4 zi! shi4 yi4 zhi1 bi3, ta1 liang4 shan3 shan3 de, hao3 xiang4 you3 mo2 fa3!");
        script.Play("BearFound", found + 0.5, [Motion.Wave("Bear/ArmR", 25, 140, found + 0.5, 2), Twinkle(found + 0.5)], Event(0, "Speaking"));

        var wonder = Says("RabbitWonders", Rabbit, "A magic pen? What can a magic pen do?", "神奇的笔？神奇的笔会做什么呢？", "shen2 qi2 de bi3? shen2 qi2 de bi3 hui4 zuo4 shen2 me ne?");
        // Starts and ends at 25 degrees about y, the angle the rabbit is given in the tree, so the
        // tilt in the middle leaves no jump in the next step.
        script.Play("Wonder", wonder + 0.5, [Curve("Rabbit", "localEulerAngles", (0, [0, 25, 0]), (wonder * 0.5, [0, 0, 10]), (wonder + 0.5, [0, 25, 0])), Twinkle(wonder + 0.5)], Event(0, "Speaking"));

        var askPen = Says("BearAsksPen", Bear, "Let us try it. Touch the magic pen!", "我们试试吧。点一点神奇的笔！", "wo3 men shi4 shi4 ba. dian3 yi1 dian3 shen2 qi2 de bi3!");
        script.Play("AskPen", askPen + 0.4, [Curve("Gesture", "localPosition", (0, [PenOnGrass[0], 0.35, PenOnGrass[2]])), Motion.Bob("Bear", BearRest, askPen, 2)], Event(0, "Speaking"));
        // Waits for a touch on the node named Pen. The idle motion is 1.2 long like the wait
        // itself, and the twinkle begins and ends at the same size.
        script.Wait("TouchPen", "Touch", "Pen", 1.2, [Motion.Bob("Pen", PenOnGrass, 1.2, 1, 0.05), Twinkle(1.2)]);

        var paper = Says("RabbitPaper", Rabbit, "Look! The pen flew up, and here is a big sheet of paper!", "看！笔飞起来了，这里还有一大张纸！", "kan4! bi3 fei1 qi3 lai2 le, zhe4 li3 hai2 you3 yi2 da4 zhang1 zhi3!");
        // The first 2 units come before the speech. The pen flies until 1.6, then the event fires
        // and the paper opens, reaching full size at 2.2. The repeated flat key at 1.6 holds the
        // paper shut; without it the sheet would widen throughout the flight. The pen ends at
        // PenAside tilted 20 degrees, the pose from which Draw starts.
        script.Play("Paper", 2 + paper + 0.4, [
            .. Targets.Pop("Cards/Pen", 0.6),
            Active("Cards/Pen", (0, true), (2 + (paper * 0.5), false)),
            Curve("Pen", "localPosition", (0, PenOnGrass), (1.6, PenAside)),
            Curve("Pen", "localEulerAngles", (0, [0, 0, 90]), (1.6, [0, 0, 20])),
            Curve("Easel/Paper", "localScale", (0, [0, 0, 0.01]), (1.6, [0, 0, 0.01]), (2.2, [1.2, 0.9, 0.01])),
        ], Event(1.6, "ShowMoive"), Event(2, "Speaking"));

        var drawFlower = Says("RabbitDrawsFlower", Rabbit, "I will draw a flower. Swish, swish, swish!", "我来画一朵花。唰，唰，唰！", "wo3 lai2 hua4 yi4 duo3 hua1. shua1, shua1, shua1!");
        script.Play("DrawFlower", drawFlower + 2, [.. Draw("FlowerDrawing", FlowerOnPaper, drawFlower + 2)], Event(0, "Speaking"));

        var askFlower = Says("BearAsksFlower", Bear, "What a pretty flower! Touch the flower!", "好漂亮的花！点一点这朵花！", "hao3 piao4 liang4 de hua1! dian3 yi1 dian3 zhe4 duo3 hua1!");
        script.Play("AskFlower", askFlower + 0.4, [Curve("Gesture", "localPosition", (0, Above(FlowerOnPaper))), Motion.Bob("Bear", BearRest, askFlower, 2)], Event(0, "Speaking"));
        // The wait takes the bare node name, while the curve needs the path through Easel.
        // Renaming a drawing means changing both forms, along with its hint.
        script.Wait("TouchFlower", "Touch", "FlowerDrawing", 1.2, [Breathe("Easel/FlowerDrawing", 1.2)]);

        var bloom = Says("RabbitBloom", Rabbit, "Wow! My flower jumped off the paper. It is real!", "哇！我的花从纸上跳出来了。它是真的！", "wa1! wo3 de hua1 cong2 zhi3 shang4 tiao4 chu1 lai2 le. ta1 shi4 zhen1 de!");
        // The drawing vanishes at 0.3, the moment the real flower starts to grow from nothing, so
        // one seems to become the other. The flower overshoots to 1.5 and settles at 1.4 as the
        // speech begins; SayBird starts its sway from that same 1.4.
        script.Play("Bloom", 1.6 + bloom + 0.4, [
            .. Targets.Pop("Cards/Flower", 0.6),
            Active("Cards/Flower", (0, true), (1.6 + (bloom * 0.6), false)),
            Active("Easel/FlowerDrawing", (0, true), (0.3, false)),
            Active("Flower", (0, true)),
            Curve("Flower", "localScale", (0, [0, 0, 0]), (0.3, [0, 0, 0]), (1.4, [1.5, 1.5, 1.5]), (1.6, [1.4, 1.4, 1.4])),
            Motion.Hop("Rabbit", RabbitRest, RabbitRest, 1.6, bloom, 2, 0.1),
        ], Event(1.6, "Speaking"));

        var smell = Says("BearSmells", Bear, "Mmm, it smells like spring. Let us draw a friend for it!", "嗯，闻起来像春天。我们给它画个朋友吧！", "en4, wen2 qi3 lai2 xiang4 chun1 tian1. wo3 men gei3 ta1 hua4 ge4 peng2 you3 ba!");
        script.Play("Smell", smell + 0.5, [Motion.Hop("Bear", BearRest, BearRest, 0, smell + 0.5, 2, 0.06)], Event(0, "Speaking"));

        lines.Child("ChildBird", Rabbit, "Magic pen, draw a bird!", "神奇的笔，画一只小鸟！", "shen2 qi2 de bi3, hua4 yi4 zhi1 xiao3 niao3!");
        // A child's line gives no length that is used here, so the wait sets its own 1.6. The
        // target is null because this step waits for speech and not for a touched node.
        script.Wait("SayBird", "Speaking", null, 1.6, [Curve("Flower", "localScale", (0, [1.4, 1.4, 1.4]), (0.8, [1.45, 1.35, 1.45]), (1.6, [1.4, 1.4, 1.4]))]);

        var drawBird = Says("BearBirdDrawn", Bear, "The pen draws a little blue bird. Touch the bird!", "笔画了一只蓝色的小鸟。点一点小鸟！", "bi3 hua4 le yi4 zhi1 lan2 se4 de xiao3 niao3. dian3 yi1 dian3 xiao3 niao3!");
        // Drawing and request share one step, unlike the flower's, so the hint is already placed
        // over the bird's spot from time 0.
        script.Play("DrawBird", drawBird + 1.6, [.. Draw("BirdDrawing", BirdOnPaper, drawBird + 1.6), Curve("Gesture", "localPosition", (0, Above(BirdOnPaper)))], Event(0, "Speaking"));
        script.Wait("TouchBird", "Touch", "BirdDrawing", 1.2, [Breathe("Easel/BirdDrawing", 1.2)]);

        var tweet = Says("BirdThanks", Bird, "Tweet, tweet! Thank you for drawing me. Now I can fly!", "叽叽喳喳！谢谢你画了我。现在我能飞了！", "ji1 ji1 zha1 zha1! xie4 xie4 ni3 hua4 le wo3. xian4 zai4 wo3 neng2 fei1 le!");
        // The bird starts at [0.15, 1.0, -0.45], slightly in front of its drawing, and reaches the
        // perch at 2.4, when it speaks. The last position key repeats the perch to hold it there
        // during the speech. Its final 30 degree turn is where Loop picks up.
        script.Play("BirdFlies", 2.4 + tweet + 0.4, [
            .. Targets.Pop("Cards/Bird", 0.6),
            Active("Cards/Bird", (0, true), (2.4, false)),
            Active("Easel/BirdDrawing", (0, true), (0.3, false)),
            Active("Bird", (0, true)),
            Curve("Bird", "localPosition", (0, [EaselAt[0] + BirdOnPaper[0], BirdOnPaper[1], EaselAt[2] + 0.1]), (1.2, [0.6, 1.5, 0]), (2.4, BirdPerch), (2.4 + tweet + 0.4, BirdPerch)),
            Curve("Bird", "localEulerAngles", (0, [0, 0, 0]), (1.2, [0, -90, 0]), (2.4, [0, 30, 0])),
            .. Flap(2.4 + tweet + 0.4, 10),
        ], Event(2.4, "Speaking"));

        lines.Child("ChildFly", Bird, "Fly, little bird, fly!", "小鸟，飞呀飞！", "xiao3 niao3, fei1 ya fei1!");
        script.Wait("SayFly", "Speaking", null, 1.2, [.. Flap(1.2, 3)]);

        var loop = Says("BirdLoops", Bird, "Look at me! Up, up, up, and round and round I go!", "看我！飞呀飞，飞得高高的，转呀转！", "kan4 wo3! fei1 ya fei1, fei1 de gao1 gao1 de, zhuan4 ya zhuan4!");
        // Each key adds a quarter turn, from 30 to 390 degrees. Ending at 390 and not 30 completes
        // the circle in the same direction; a final 30 would spin the bird back. Both angles show
        // the same pose.
        script.Play("Loop", loop + 0.6, [
            Curve("Bird", "localPosition", (0, BirdPerch), (loop * 0.25, [0.6, 1.2, 0.1]), (loop * 0.5, [0.2, 0.7, 0.5]), (loop * 0.75, [-0.8, 1.1, 0.2]), (loop + 0.6, BirdPerch)),
            Curve("Bird", "localEulerAngles", (0, [0, 30, 0]), (loop * 0.25, [0, 120, 0]), (loop * 0.5, [0, 210, 0]), (loop * 0.75, [0, 300, 0]), (loop + 0.6, [0, 390, 0])),
            .. Flap(loop + 0.6, 10),
        ], Event(0, "Speaking"));

        var cloudy = Says("BearCloudy", Bear, "It is a bit cloudy today. Can the pen draw the sun?", "今天有点阴。神奇的笔能画太阳吗？", "jin1 tian1 you3 dian3 yin1. shen2 qi2 de bi3 neng2 hua4 tai4 yang2 ma?");
        // The bird leaves its perch for [0.45, 1.2, 0.2]. The later steps up to the last only flap
        // its wings or leave it alone, and Finish starts its flight from the same literal, so the
        // two must match.
        script.Play("Cloudy", cloudy + 0.4, [
            Curve("Bird", "localPosition", (0, BirdPerch), (cloudy, [0.3, 1.25, 0.2]), (cloudy + 0.4, [0.45, 1.2, 0.2])),
            .. Flap(cloudy + 0.4, 8),
            Motion.Bob("Bear", BearRest, cloudy + 0.4, 2),
        ], Event(0, "Speaking"));

        var drawSun = Says("RabbitDrawsSun", Rabbit, "Yes! Here is a big round sun. Touch the sun!", "能！这是一个大大的圆太阳。点一点太阳！", "neng2! zhe4 shi4 yi2 ge4 da4 da4 de yuan2 tai4 yang2. dian3 yi1 dian3 tai4 yang2!");
        script.Play("DrawSun", drawSun + 1.6, [.. Draw("SunDrawing", SunOnPaper, drawSun + 1.6), Curve("Gesture", "localPosition", (0, Above(SunOnPaper))), .. Flap(drawSun + 1.6, 6)], Event(0, "Speaking"));
        script.Wait("TouchSun", "Touch", "SunDrawing", 1.2, [Breathe("Easel/SunDrawing", 1.2), .. Flap(1.2, 3)]);

        var warm = Says("BirdWarm", Bird, "The sun is up, and it is so warm! A flower, a bird and the sun!", "太阳升起来了，好暖和！一朵花，一只鸟，还有太阳！", "tai4 yang2 sheng1 qi3 lai2 le, hao3 nuan3 huo! yi4 duo3 hua1, yi4 zhi1 niao3, hai2 you3 tai4 yang2!");
        // The cloud overlaps the place where the sun comes to rest, so it slides aside while the
        // sun climbs and is hidden once it is clear. Its first key repeats the cloud's position in
        // the tree. The sun arrives at 2.2, shortly before the bird speaks.
        script.Play("SunRises", 2.4 + warm + 0.4, [
            .. Targets.Pop("Cards/Sun", 0.6),
            Active("Cards/Sun", (0, true), (2.4, false)),
            Active("Easel/SunDrawing", (0, true), (0.3, false)),
            Active("Sun", (0, true)),
            Curve("Sun", "localPosition", (0, [EaselAt[0] + SunOnPaper[0], SunOnPaper[1], EaselAt[2] + 0.1]), (2.2, SunUp)),
            Curve("Cloud", "localPosition", (0, [0.95, 1.4, -1.05]), (2.4, [2.6, 1.5, -1.1])),
            Active("Cloud", (0, true), (2.4, false)),
            .. Flap(2.4 + warm + 0.4, 10),
        ], Event(2.4, "Speaking"));

        lines.Child("ChildLove", Rabbit, "I love my magic pen!", "我爱我的神奇的笔！", "wo3 ai4 wo3 de shen2 qi2 de bi3!");
        script.Wait("SayLove", "Speaking", null, 1.6, [Motion.Bob("Rabbit", RabbitRest, 1.6, 1, 0.05), Spin(1.6)]);

        var thanks = Says("BearThanks", Bear, "Thank you, magic pen! What a wonderful day.", "谢谢你，神奇的笔！今天真美好。", "xie4 xie4 ni3, shen2 qi2 de bi3! jin1 tian1 zhen1 mei3 hao3.");
        script.Play("Thanks", thanks + 0.5, [Motion.Wave("Bear/ArmR", 25, 140, thanks + 0.5, 2), Twinkle(thanks + 0.5), Spin(thanks + 0.5)], Event(0, "Speaking"));

        var bye = Says("RabbitBye", Rabbit, "Pen, flower, bird and sun. What will you draw? Bye-bye!", "笔、花、小鸟和太阳。你想画什么呢？再见！", "bi3, hua1, xiao3 niao3 he2 tai4 yang2. ni3 xiang3 hua4 shen2 me ne? zai4 jian4!");
        // Closes the script with Finish where earlier steps use Play or Wait. The extra 1.2 leaves
        // time after the goodbye for the bird to fly off to the left.
        script.Finish("Goodbye", bye + 1.2, [
            Motion.Wave("Bear/ArmR", 25, 140, bye + 1.2, 3),
            Motion.Hop("Rabbit", RabbitRest, RabbitRest, 0, bye + 1.2, 3, 0.1),
            Curve("Bird", "localPosition", (0, [0.45, 1.2, 0.2]), (bye + 1.2, [-1.4, 1.5, -0.4])),
            .. Flap(bye + 1.2, 10),
            Spin(bye + 1.2),
        ], Event(0, "Speaking"));

        // Written once the last step has been added. The Animator below loads the script by this
        // same file name.
        script.WriteTo(files, "Pen.controller.json");

        // Script paths such as "Easel/Paper" start below this node, which holds the Animator,
        // while Ref paths include "Story". Hint names repeat the touch targets of the waits. The
        // real flower, bird and sun start inactive, so they stay unseen until their steps switch
        // them on. Petals sit 60 degrees apart around height 0.4. Sun rays are long in y, so each
        // turns by its angle minus 90 to point outward: ray 0, on the right, turns by -90 and lies
        // flat.
        var story = Node("Story", null, World.FacingCamera, World.Size,
        [
            Component("Animator", new JsonObject { ["runtimeAnimatorController"] = Asset("Pen.controller.json") }),
            Component("DialogueBase", new JsonObject
            {
                ["title"] = "The Magic Pen",
                ["bAutoScale"] = true,
                ["bScale"] = true,
                ["minScale"] = 0.5,
                ["maxScale"] = 1.5,
                ["dialogureInfos"] = lines.infos,
            }),
            Component("BaseScript", new JsonObject
            {
                ["canvasTouchGesture"] = Ref("Story/Gesture"),
                ["hints"] = new JsonArray(
                    Targets.Hint("Pen", "点一点神奇的笔", "Touch the magic pen"),
                    Targets.Hint("FlowerDrawing", "点一点花", "Touch the flower"),
                    Targets.Hint("BirdDrawing", "点一点小鸟", "Touch the bird"),
                    Targets.Hint("SunDrawing", "点一点太阳", "Touch the sun")),
            }),
            Component("Pen", new JsonObject { ["paperMeshRenderer"] = Ref("Story/Easel/Paper") }),
        ],
        [
            Characters.Ground("Ground", 3.4, 2.3, "#78BE5F", "Grass.png", lift: Lift),
            Characters.Tree("Tree", [-1.3, 0, -0.75], 1.3),
            Node("Cloud", [0.95, 1.4, -1.05], null, null, null,
            [
                Part("Puff", "Sphere", "#D8DEE6", [0, 0, 0], [0.5, 0.26, 0.22]),
                Part("PuffL", "Sphere", "#D8DEE6", [-0.25, -0.05, 0], [0.32, 0.2, 0.18]),
                Part("PuffR", "Sphere", "#D8DEE6", [0.25, -0.04, 0], [0.32, 0.2, 0.18]),
            ]),
            Easel(),
            Sized(Characters.Rabbit("Rabbit", RabbitRest, [0, 25, 0]), 1.4),
            Sized(Characters.Bear("Bear", BearRest, [0, -25, 0]), 1.2),
            PenFigure(),
            Node("Flower", FlowerGrown, null, [0, 0, 0], null,
            [
                Part("Stem", "Cylinder", "#3A9353", [0, 0.18, 0], [0.035, 0.18, 0.035]),
                Part("Leaf", "Sphere", "#46A862", [0.07, 0.14, 0], [0.12, 0.04, 0.06], [0, 0, 30]),
                .. Enumerable.Range(0, 6).Select(i => Part("Petal" + i, "Sphere", "#F28CA5", [Math.Cos(i * Math.PI / 3) * 0.08, 0.4 + (Math.Sin(i * Math.PI / 3) * 0.08), 0.0], [0.1, 0.1, 0.05])),
                Part("Heart", "Sphere", "#F2C14E", [0, 0.4, 0.02], [0.08, 0.08, 0.05]),
            ], active: false),
            BirdFigure(),
            Node("Sun", SunUp, null, null, null,
            [
                Part("Disc", "Sphere", "#FFD23F", [0, 0, 0], [0.4, 0.4, 0.2]),
                .. Enumerable.Range(0, 8).Select(i => Part("Ray" + i, "Cube", "#FFB627", [Math.Cos(i * Math.PI / 4) * 0.3, Math.Sin(i * Math.PI / 4) * 0.3, 0], [0.05, 0.12, 0.04], [0, 0, (i * 45) - 90])),
            ], active: false),
            Node("Cards", null, null, null, null,
            [
                Targets.WordCard("Pen", [0.15, 0.55, 0.5], "WordPen.png"),
                Targets.WordCard("Flower", [-0.3, 0.9, 0.45], "WordFlower.png"),
                Targets.WordCard("Bird", [-0.7, 1.25, 0.1], "WordBird.png"),
                Targets.WordCard("Sun", [0.9, 1.05, -0.3], "WordSun.png"),
            ]),
            GestureOverlay.Touch("Gesture", [PenOnGrass[0], 0.35, PenOnGrass[2]], "TapHint.png"),
        ]);
        // Wraps the story in an outer node called Name. That node and the pen figure are therefore
        // both called "Pen"; in the script's paths, "Pen" means the figure inside Story.
        files.Json($"templates/{Name}.json", Node(Name, [0, 0, 0], null, null, null, [story]));
        return files;
    }

    public override void PaintMotif(Painter p, double cx, double cy, double u, double t)
    {
        // All offsets are multiplied by u, so the motif scales around (cx, cy). The sheet comes
        // first because later shapes are painted over it.
        p.RoundedRect(cx - (45 * u), cy - (40 * u), cx + (45 * u), cy + (30 * u), 4 * u, White);
        // The pen draws a flower stroke by stroke, then starts again.
        var strokes = (int)(t * 2) % 8;
        p.Line(cx - (15 * u), cy + (22 * u), cx - (15 * u), cy - (2 * u), 3 * u, Leaf);
        // The count rises by one each half unit of t and wraps after 4: t = 2.2 gives 4 petals.
        // The cap at 6 keeps the flower complete for the last two counts, 6 and 7.
        for (var i = 0; i < Math.Min(strokes, 6); i++)
        {
            var a = i * Math.PI / 3;
            p.Circle(cx - (15 * u) + (Math.Cos(a) * 9 * u), cy - (10 * u) + (Math.Sin(a) * 9 * u), 6 * u, Coral);
        }

        p.Circle(cx - (15 * u), cy - (10 * u), 5 * u, Sun);
        // Bright only at count 7, after the sixth petal has already been seen, so the sun comes
        // last in the cycle.
        p.Circle(cx + (22 * u), cy - (22 * u), 9 * u, Sun, strokes >= 7 ? 1 : 0.3);
        // The tip circles on its own clock, about 1.57 units of t per turn, and does not follow
        // the petals being added. The shaft and its end dot are offset from the tip, so the whole
        // pen moves as one.
        var tip = (cx + (8 * u) + (Math.Cos(t * 4) * 6 * u), cy + (4 * u) + (Math.Sin(t * 4) * 6 * u));
        p.Line(tip.Item1, tip.Item2, tip.Item1 + (28 * u), tip.Item2 - (34 * u), 7 * u, Grape);
        p.Circle(tip.Item1 + (30 * u), tip.Item2 - (37 * u), 5 * u, Sun);
    }

    // The hint points at the drawing itself, low enough to keep its text clear of the title.
    private static double[] Above(double[] onPaper) => [EaselAt[0] + onPaper[0], onPaper[1] + 0.02, EaselAt[2] + onPaper[2] + 0.1];

    /// <summary>The pen scribbles over the place on the paper while the drawing grows there.</summary>
    private static IEnumerable<JsonObject> Draw(string drawing, double[] onPaper, double length)
    {
        // Turns a paper offset into a story position, 0.12 in front of the drawing so the pen is
        // not hidden by it. The flower gives [-0.23, 0.67, -0.385].
        var at = new[] { EaselAt[0] + onPaper[0], onPaper[1], EaselAt[2] + onPaper[2] + 0.12 };
        var keys = new List<(double, double[])> { (0, PenAside) };
        // Seven keys make one full circle, the last on the same point as the first. They run from
        // 0.5 to length - 0.7, so a length of 5 gives 0.5 to 4.3. The length must exceed 1.2 for
        // the times to increase; callers add at least 1.6 to the speech.
        for (var i = 0; i <= 6; i++)
        {
            var a = i * Math.PI * 2 / 6;
            keys.Add((0.5 + ((length - 1.2) * i / 6), [at[0] + (Math.Cos(a) * 0.1), at[1] + (Math.Sin(a) * 0.1), at[2]]));
        }

        keys.Add((length, PenAside));
        yield return Curve("Pen", "localPosition", [.. keys]);
        // Leans the pen from its waiting tilt of 20 to 35 while it draws, then back, so the next
        // drawing can start from the same pose.
        yield return Curve("Pen", "localEulerAngles", (0, [0, 0, 20]), (0.5, [0, 0, 35]), (length - 0.6, [0, 0, 35]), (length, [0, 0, 20]));
        yield return Active("Easel/" + drawing, (0, true));
        // Stays at zero size until the pen arrives at 0.5 and is full just after the last stroke.
        // Depth stays at 1 throughout.
        yield return Curve("Easel/" + drawing, "localScale", (0, [0, 0, 1]), (0.5, [0, 0, 1]), (length - 0.6, [1, 1, 1]));
    }

    /// <summary>
    /// Begins and ends at full scale, the size Draw leaves behind, so a drawing neither jumps when
    /// the wait starts nor when the motion is repeated.
    /// </summary>
    private static JsonObject Breathe(string path, double length) =>
        Curve(path, "localScale", (0, [1, 1, 1]), (length / 2, [1.08, 1.08, 1]), (length, [1, 1, 1]));

    /// <summary>The star on the pen twinkles.</summary>
    private static JsonObject Twinkle(double length) =>
        Curve("Pen/Star", "localScale", (0, [0.1, 0.1, 0.1]), (length / 4, [0.15, 0.15, 0.15]), (length / 2, [0.1, 0.1, 0.1]), (length * 3 / 4, [0.15, 0.15, 0.15]), (length, [0.1, 0.1, 0.1]));

    /// <summary>
    /// A quarter turn moves the eight rays on by exactly two places, since they are 45 degrees
    /// apart. The end therefore looks like the start, and a following step can begin again at 0
    /// without a visible jump.
    /// </summary>
    private static JsonObject Spin(double length) => Curve("Sun", "localEulerAngles", (0, [0, 0, 0]), (length, [0, 0, -90]));

    /// <summary>
    /// Each beat is two keys plus one closing key, with even keys at the wings' resting angle of 10
    /// and odd ones at 50, mirrored for the right wing. Three beats over 1.2 give seven keys 0.2
    /// apart, ending at rest. At least one beat is needed, as zero would divide 0 by 0 and give NaN
    /// as a time.
    /// </summary>
    private static IEnumerable<JsonObject> Flap(double length, int beats) =>
    [
        Curve("Bird/WingL", "localEulerAngles", [.. Enumerable.Range(0, (beats * 2) + 1).Select(i => (length * i / (beats * 2), new double[] { 0, 0, i % 2 == 0 ? 10 : 50 }))]),
        Curve("Bird/WingR", "localEulerAngles", [.. Enumerable.Range(0, (beats * 2) + 1).Select(i => (length * i / (beats * 2), new double[] { 0, 0, i % 2 == 0 ? -10 : -50 }))]),
    ];

    private static JsonObject Sized(JsonObject node, double size)
    {
        // Replaces the scale on the node passed in and returns that same node, not a copy. The
        // node must already have a transform, otherwise this throws.
        node["transform"]!["scale"] = Numbers(size, size, size);
        return node;
    }

    /// <summary>The easel with its paper, unseen until the pen's component turns it on, and the drawings, each a touch target of its own.</summary>
    private static JsonObject Easel() => Node("Easel", EaselAt, null, null, null,
    [
        Part("LegL", "Cube", "#8A5A32", [-0.45, 0.55, -0.05], [0.05, 1.1, 0.05], [0, 0, 8]),
        Part("LegR", "Cube", "#8A5A32", [0.45, 0.55, -0.05], [0.05, 1.1, 0.05], [0, 0, -8]),
        Part("LegBack", "Cube", "#8A5A32", [0, 0.5, -0.3], [0.05, 1.0, 0.05], [-25, 0, 0]),
        Part("Board", "Cube", "#A0693C", [0, 0.82, 0], [1.3, 1.0, 0.04], texture: "Planks.png"),
        Part("Ledge", "Cube", "#7A4A24", [0, 0.3, 0.04], [1.3, 0.04, 0.1]),
        Node("Paper", PaperCentre, null, [1.2, 0.9, 0.01], Shape("Cube", "#FFFFFF", unlit: true)),
        Drawing("FlowerDrawing", FlowerOnPaper, "DrawnFlower.png", "Flower.ogg"),
        Drawing("BirdDrawing", BirdOnPaper, "DrawnBird.png", "Bird.ogg"),
        Drawing("SunDrawing", SunOnPaper, "DrawnSun.png", "Sun.ogg"),
    ]);

    /// <summary>
    /// The touch box is the parent and the picture its child, so scaling the node during Draw or
    /// Breathe changes both. The box is larger than the picture, 0.56 by 0.52 against 0.42 square,
    /// so a touch just outside the edge still counts. It starts inactive until Draw switches it on.
    /// </summary>
    private static JsonObject Drawing(string name, double[] onPaper, string picture, string sound) =>
        Targets.Box(name, onPaper, null, [0, 0, 0], [0.56, 0.52, 0.1], sound,
        [Node("Picture", null, null, [DrawingSize, DrawingSize, 1], Shape("Quad", "#FFFFFF", picture, unlit: true))], active: false);

    /// <summary>The magic pen: a purple pen with a gold tip and a star on its end, lying in the grass.</summary>
    private static JsonObject PenFigure() => Targets.Box("Pen", PenOnGrass, [0, 0, 90], [0, 0, 0], [0.36, 0.75, 0.36], "Pen.ogg",
    [
        Part("Body", "Cylinder", "#9676DC", [0, 0, 0], [0.07, 0.2, 0.07]),
        Part("Grip", "Cylinder", "#6E4FB0", [0, -0.14, 0], [0.075, 0.05, 0.075]),
        Part("Tip", "Capsule", "#F2C14E", [0, -0.23, 0], [0.04, 0.05, 0.04]),
        Part("Star", "Sphere", "#FFE08A", [0, 0.24, 0], [0.1, 0.1, 0.1]),
    ]);

    /// <summary>The bird that flies off the paper, in the round shapes of the other birds.</summary>
    private static JsonObject BirdFigure() => Node("Bird", BirdPerch, null, [1.2, 1.2, 1.2], null,
    [
        Part("Body", "Sphere", "#7EC8F0", [0, 0.1, 0], [0.18, 0.16, 0.16]),
        Part("Belly", "Sphere", "#FFFAEC", [0, 0.08, 0.05], [0.11, 0.1, 0.08]),
        Part("EyeL", "Sphere", "#2B2B2B", [-0.04, 0.14, 0.07], [0.025, 0.03, 0.02]),
        Part("EyeR", "Sphere", "#2B2B2B", [0.04, 0.14, 0.07], [0.025, 0.03, 0.02]),
        Part("Beak", "Sphere", "#F28C28", [0, 0.11, 0.09], [0.04, 0.03, 0.05]),
        Node("WingL", [-0.08, 0.12, 0], [0, 0, 10], null, null, [Part("Feather", "Sphere", "#5AA8D8", [-0.05, 0, 0], [0.1, 0.04, 0.08])]),
        Node("WingR", [0.08, 0.12, 0], [0, 0, -10], null, null, [Part("Feather", "Sphere", "#5AA8D8", [0.05, 0, 0], [0.1, 0.04, 0.08])]),
    ], active: false);

    /// <summary>A drawing in crayon strokes on white paper.</summary>
    private static byte[] Drawing(Action<Picture> draw)
    {
        // The three drawing methods use fixed pixel positions around a centre of 64, so another
        // size here would need new coordinates in them.
        var p = new Picture(128, 128);
        // Matches the unlit white paper behind it, so the square edge of the picture does not show
        // on the sheet.
        p.Fill((255, 255, 255));
        draw(p);
        return p.ToPng();
    }

    private static void DrawFlower(Picture p)
    {
        // Y grows downwards, so the stem runs up from 120 to 60. It is drawn first so that the
        // petals cover its upper end.
        p.Line(64, 120, 64, 60, 6, (58, 147, 83));
        p.Ellipse(80, 95, 14, 6, (70, 168, 98));
        for (var i = 0; i < 6; i++)
        {
            var a = i * Math.PI / 3;
            // Petal centres are 20 from the middle and therefore 20 from each other. With a radius
            // of 13, neighbours overlap by 6 and form a closed ring.
            p.Circle(64 + (Math.Cos(a) * 20), 44 + (Math.Sin(a) * 20), 13, (242, 140, 165));
        }

        // Radius 11 reaches past the petals' inner edge at 7, closing the gap in the middle, so it
        // has to come after them.
        p.Circle(64, 44, 11, (242, 193, 78));
    }

    private static void DrawBird(Picture p)
    {
        // The body is painted first, and the wing and eye go on top. The beak and legs start at
        // about its edge, so resizing it means moving their end points too.
        p.Ellipse(64, 70, 36, 28, (126, 200, 240));
        p.Ellipse(58, 62, 18, 10, (90, 168, 216));
        p.Circle(82, 60, 5, (43, 43, 43));
        p.Line(98, 66, 114, 70, 6, (242, 140, 40));
        p.Line(50, 96, 46, 112, 4, (242, 140, 40));
        p.Line(70, 96, 72, 112, 4, (242, 140, 40));
    }

    private static void DrawSun(Picture p)
    {
        for (var i = 0; i < 8; i++)
        {
            var a = i * Math.PI / 4;
            // Rays run from 34 to 56 from the centre, leaving a gap around the disc of radius 28
            // and staying inside the 128 pixel picture. For i = 1 the ray goes from about (88, 88)
            // to (103.6, 103.6).
            p.Line(64 + (Math.Cos(a) * 34), 64 + (Math.Sin(a) * 34), 64 + (Math.Cos(a) * 56), 64 + (Math.Sin(a) * 56), 6, (255, 182, 39));
        }

        p.Circle(64, 64, 28, (255, 210, 63));
    }
}
