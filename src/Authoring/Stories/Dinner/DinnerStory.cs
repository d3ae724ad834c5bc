/*
 * Builds the package of one animated dinner story that passes from sunset to night. Sources adds
 * the art and a separate particle template, then pairs spoken lines with clips timed from their
 * lengths, writes the controller, and builds the scene that the clips address by path. Clips drive
 * the skies, sun, moon, word cards and animals; the stars and the lantern's halo are handed to the
 * Dinner component instead. Small helpers return clip curves, node trees or PNG bytes and keep no
 * state, so the shared positions at the top are what holds clips and scene together.
 */
using System.Text.Json.Nodes;
using StbImageWriteSharp;
using Tellumo.Authoring.Art;
using Tellumo.Authoring.Building;
using static Tellumo.Authoring.Art.Palette;
using static Tellumo.Authoring.Building.Obj;

namespace Tellumo.Authoring.Stories.Dinner;

/// <summary>
/// "Dinner": Little Bear, Rabbit and Frog lay a dinner table in the garden while the sleepy sun hangs
/// over the hill. The child touches the sun to say good night: sparkles burst from it, it sinks behind
/// the hill, the evening grade comes up, and the lantern's halo and the stars come out as the moon
/// rises. Dinner is eaten under the night sky. SUN, MOON and STARS are shown and spoken; three child lines.
/// </summary>
internal sealed class DinnerStory : StoryAuthor
{
    public override string Name => "Dinner";

    private static readonly Speaker Bear = new(Voice.NaturalEnglish, "+m3", 32, 128);
    private static readonly Speaker Rabbit = new(Voice.NaturalEnglish, "+f4", 74, 134);
    private static readonly Speaker Frog = new(Voice.NaturalEnglish, "+f2", 88, 162);

    private static readonly double[] BearRest = [-0.78, 0, 0.3];
    /// <summary>
    /// The backdrops are 3.4 wide and centred, so they end at x = 1.7. Rabbit starts on that edge
    /// and Frog beyond it, and both hop in from the right.
    /// </summary>
    private static readonly double[] RabbitStart = [1.7, 0, 0.5];
    private static readonly double[] RabbitRest = [0.72, 0, 0.22];
    private static readonly double[] FrogStart = [1.8, 0, 1.1];
    private static readonly double[] FrogRest = [1.0, 0, 0.8];
    /// <summary>
    /// The sun's node, its sunset curve and the touch hint all use this point, so moving it keeps
    /// the three together.
    /// </summary>
    private static readonly double[] SunHigh = [0.5, 0.74, -0.92];
    /// <summary>
    /// Low enough to hide the sun: its glow reaches 0.31 above its centre, so up to 0.33, while the
    /// right hill is about 0.37 high here. A smaller hill or a larger glow would leave a rim
    /// showing.
    /// </summary>
    private static readonly double[] SunLow = [0.7, 0.02, -0.92];
    /// <summary>
    /// The moon waits behind the left hill in the same way: its disc tops out at 0.27 and the hill
    /// at about 0.3.
    /// </summary>
    private static readonly double[] MoonLow = [-0.75, 0.05, -0.92];
    private static readonly double[] MoonHigh = [-0.6, 1.2, -0.92];
    /// <summary>
    /// The three word cards share this place, so a card has to be switched off before or as the
    /// next one appears.
    /// </summary>
    private static readonly double[] CardPlace = [0, 1.0, 0.45];

    /// <summary>
    /// These sizes go on the outer node of each animal, with the figure inside it. Hops and bobs
    /// move the outer node, while arm, ear and head curves address parts under "Figure".
    /// </summary>
    private const double BearSize = 1.2;
    private const double RabbitSize = 1.45;
    private const double FrogSize = 1.6;

    // The lawn lies a hair above the table top.
    private const double Lift = 0.015;

    public override bool Night => true;

    public override StoryFiles Sources()
    {
        var files = new StoryFiles(Name);
        files.Json("package.json", new JsonObject { ["formatVersion"] = 1, ["root"] = Name });
        files.Asset("Fur.png", Textures.Fur());
        files.Asset("FrogSkin.png", Textures.FrogSkin());
        files.Asset("Grass.png", Textures.Grass());
        files.Asset("Cloth.png", Cloth());
        // The three skies share one size and differ only in colour, so they can be swapped in
        // place during "Sunset".
        files.Asset("SkyDay.png", Sky((250, 178, 110), (255, 226, 170)));
        files.Asset("SkyDusk.png", Sky((120, 88, 150), (240, 150, 120)));
        files.Asset("SkyNight.png", Sky((22, 30, 78), (60, 70, 130)));
        // Both particle systems use this picture, the night stars and the burst from the sun.
        files.Asset("Star.png", StarPicture());
        files.Asset("TapHint.png", GestureArt.TapHint());
        files.Asset("WordSun.png", Textures.Word("SUN", (230, 130, 30)));
        files.Asset("WordMoon.png", Textures.Word("MOON", (90, 100, 180)));
        files.Asset("WordStars.png", Textures.Word("STARS", (200, 150, 20)));
        files.Asset("Sun.ogg", Voice.Vorbis(Voice.Record(Voice.NaturalEnglish, "Sun! Good night, sun!", 120, 60)));
        // A template of its own, outside the story's tree. The Dinner component refers to it by
        // the name "Sparkles", which must match this file name.
        files.Json("templates/Sparkles.json", Sparkles());

        // Role returns the spoken length, from which the clips compute their keys. The lines are
        // added in the order of the clips that speak them, and "Speaking" events name no line, so
        // move a line and its clip together.
        var lines = new Lines(files);
        var script = new Script();

        var hello = lines.Role("BearHello", Bear, "Hello, I am Little Bear! The sun is going down. Dinner time!", "你好！我是小熊。太阳快下山了，马上就要吃晚饭啦！", "ni3 hao3! wo3 shi4 xiao3 xiong2. tai4 yang2 kuai4 xia4 shan1 le, ma3 shang4 jiu4 yao4 chi1 wan3 fan4 la!");
        // The arm's rest angle is 25; "Welcome" and "Eat" start from it and return to it.
        script.Play("Hello", hello + 0.6, [Motion.Wave("Bear/Figure/ArmR", 25, 140, hello + 0.6, 3), Motion.Bob("Bear", BearRest, hello + 0.6, 4)], Event(0, "Speaking"));

        var soup = lines.Role("RabbitSoup", Rabbit, "Here comes the carrot soup! It is warm and yummy.", "胡萝卜汤来啦！热乎乎的，可好喝了。", "hu2 luo2 bo5 tang1 lai2 la! re4 hu1 hu1 de, ke3 hao3 he1 le.");
        // Rabbit lands at 1.8, the pot changes hands at 1.9 and speech starts at 2, so a 3-second
        // line gives a clip of 5.4. There are two pots, one in Rabbit's paws and one on the table;
        // they swap at the same moment and seem to be one.
        script.Play("RabbitArrives", 2 + soup + 0.4, [
            Active("Rabbit", (0, true)),
            Motion.Hop("Rabbit", RabbitStart, RabbitRest, 0, 1.8, 4, 0.06),
            Active("Table/Pot", (0, false), (1.9, true)),
            Active("Rabbit/Figure/Pot", (0, true), (1.9, false)),
        ], Event(2, "Speaking"));

        var bread = lines.Role("FrogBread", Frog, "Ribbit! Wait for me! I brought the bread. Can I sit with you?", "呱呱！等等我！我带来了面包。我能和你们一起坐吗？", "gua1 gua1! deng3 deng3 wo3! wo3 dai4 lai2 le mian4 bao1. wo3 neng2 he2 ni3 men yi4 qi3 zuo4 ma?");
        // Frog lands at 1.6 and the bread appears on the table just after, at 1.7, before the
        // speech about it starts at 1.8.
        script.Play("FrogArrives", 1.8 + bread + 0.4, [
            Active("Frog", (0, true)),
            Motion.Hop("Frog", FrogStart, FrogRest, 0, 1.6, 3, 0.2),
            Active("Table/Bread", (0, false), (1.7, true)),
        ], Event(1.8, "Speaking"));

        var welcome = lines.Role("BearWelcome", Bear, "Of course, Frog! Friends eat dinner together.", "当然可以，小青蛙！好朋友要一起吃晚饭。", "dang1 ran2 ke3 yi3, xiao3 qing1 wa1! hao3 peng2 you3 yao4 yi4 qi3 chi1 wan3 fan4.");
        // The arm is up by 0.6, stays up until the line ends and comes down in the last 0.4. The
        // line must last longer than 0.6 to keep the keys in order.
        script.Play("Welcome", welcome + 0.4, [Motion.Bob("Bear", BearRest, welcome + 0.4, 3), Curve("Bear/Figure/ArmR", "localEulerAngles", (0, [0, 0, 25]), (0.6, [0, 0, 100]), (welcome, [0, 0, 100]), (welcome + 0.4, [0, 0, 25]))], Event(0, "Speaking"));

        var sleepy = lines.Role("RabbitSleepy", Rabbit, "Look at the big orange sun. It yawns. The sun is sleepy!", "看太阳，它又大又红，还在打哈欠呢。太阳困了！", "kan4 tai4 yang2, ta1 you4 da4 you4 hong2, hai2 zai4 da3 ha1 qian4 ne. tai4 yang2 kun4 le!");
        // The card grows past its size at 0.42 and settles at 0.6. The yawn is placed by shares of
        // the line: with 5 seconds it begins at 1, is widest at 2.5 and is over at 4.
        script.Play("SleepySun", sleepy + 0.6, [
            .. Card("Cards/Sun", 0.6),
            Yawn(sleepy * 0.2, sleepy * 0.8),
            Curve("Rabbit", "localEulerAngles", (0, [0, -40, 0]), (0.6, [0, -10, 0]), (sleepy, [0, -10, 0]), (sleepy + 0.6, [0, -40, 0])),
        ], Event(0, "Speaking"));

        var ask = lines.Role("BearAsksSun", Bear, "The sun wants to go to bed. Say good night. Touch the sun!", "太阳要去睡觉了。我们和它说晚安吧。点一点太阳！", "tai4 yang2 yao4 qu4 shui4 jiao4 le. wo3 men he2 ta1 shuo1 wan3 an1 ba. dian3 yi1 dian3 tai4 yang2!");
        // The word card left on by "SleepySun" goes off halfway through the line, which clears
        // CardPlace long before the moon's card needs it.
        script.Play("AskSun", ask + 0.3, [Active("Cards/Sun", (0, true), (ask * 0.5, false)), Motion.Bob("Bear", BearRest, ask, 3)], Event(0, "Speaking"));
        // Waits for "TouchSun", where the child's spoken turns wait for "Speaking". The yawn
        // begins and ends with the mouth closed inside the 1.6 seconds, so a repeat shows no jump
        // in it.
        script.Wait("TouchSun", "TouchSun", null, 1.6, [Motion.Breathe("Sun", 1.6, 0.06), Yawn(0.2, 1.4)]);

        var asleep = lines.Role("RabbitAsleep", Rabbit, "Wow, sparkles! The sun is asleep behind the hill.", "哇，亮晶晶的！太阳躲到山后面睡觉去了。", "wa, liang4 jing1 jing1 de! tai4 yang2 duo3 dao4 shan1 hou4 mian4 shui4 jiao4 qu4 le.");
        // Each new sky comes on 0.1 before the old one goes off, at 0.8 and again at 1.8, so there
        // is no moment without a sky. This works because each later backdrop stands 0.005 further
        // forward and covers the one before. The sun sinks from 0.6 to 3 and is switched off once
        // it is behind the hill; only then does the speech start.
        script.Play("Sunset", 3 + asleep + 0.4, [
            Curve("Sun", "localPosition", (0, SunHigh), (0.6, SunHigh), (3, SunLow)),
            Active("Sun", (0, true), (3, false)),
            Active("Sky/Day", (0, true), (0.9, false)),
            Active("Sky/Dusk", (0, false), (0.8, true), (1.9, false)),
            Active("Sky/Night", (0, false), (1.8, true)),
            Active("Table/Lantern/Flame", (0, false), (1.8, true)),
        ], Event(3, "Speaking"));

        lines.Child("ChildGoodnight", Rabbit, "Good night, sun!", "太阳，晚安！", "tai4 yang2, wan3 an1!");
        script.Wait("SayGoodnight", "Speaking", null, 1.6, [Motion.Breathe("Rabbit/Figure", 1.6, 0.04)]);

        var dark = lines.Role("FrogDark", Frog, "Oh! It is so dark now. Who will light up the night sky?", "哎呀！天好黑呀。谁来把夜空点亮呢？", "ai1 ya1! tian1 hao3 hei1 ya. shei2 lai2 ba3 ye4 kong1 dian3 liang4 ne?");
        // One startled jump, up at 0.3 and down at 0.6. Only the height changes, so Frog keeps its
        // seat.
        script.Play("Dark", dark + 0.4, [Curve("Frog", "localPosition", (0, FrogRest), (0.3, [FrogRest[0], 0.15, FrogRest[2]]), (0.6, FrogRest))], Event(0, "Speaking"));

        var moon = lines.Role("BearMoon", Bear, "Look, the moon is coming up! Moon. It is round and bright.", "看，月亮升起来了！月亮，moon。月亮又圆又亮。", "kan4, yue4 liang4 sheng1 qi3 lai2 le! yue4 liang4, moon. yue4 liang4 you4 yuan2 you4 liang4.");
        // The moon rises for 3 seconds, and card and speech wait for it. Bear's turn back is
        // therefore offset by 3 as well: with a 5-second line it runs from 7.6 to 8.4, the end of
        // the clip.
        script.Play("MoonRises", 3 + moon + 0.4, [
            Active("Moon", (0, true)),
            Curve("Moon", "localPosition", (0, MoonLow), (3, MoonHigh)),
            .. Card("Cards/Moon", 0.6, 3),
            Curve("Bear", "localEulerAngles", (0, [0, 40, 0]), (1, [0, -10, 0]), (moon + 2.6, [0, -10, 0]), (moon + 3.4, [0, 40, 0])),
        ], Event(3, "Speaking"));

        lines.Child("ChildMoon", Bear, "Hello, moon!", "月亮，你好！", "yue4 liang4, ni3 hao3!");
        // The bob is centred on MoonHigh, where the rise ended; any other point would make the
        // moon jump.
        script.Wait("SayMoon", "Speaking", null, 2, [Motion.Bob("Moon", MoonHigh, 2, 1, 0.04)]);

        var stars = lines.Role("RabbitStars", Rabbit, "And up there, stars! One, two, three, so many little stars.", "还有上面，星星！一颗，两颗，三颗，好多小星星。", "hai2 you3 shang4 mian4, xing1 xing1! yi4 ke1, liang3 ke1, san1 ke1, hao3 duo1 xiao3 xing1 xing1.");
        // The moon's card goes off at time 0 because the stars' card takes the same place.
        // Rabbit's head tips back by 20 degrees, holds for the line and returns.
        script.Play("Stars", stars + 0.5, [Active("Cards/Moon", (0, false)), .. Card("Cards/Stars", 0.6), Curve("Rabbit/Figure/Head", "localEulerAngles", (0, [0, 0, 0]), (0.5, [-20, 0, 0]), (stars, [-20, 0, 0]), (stars + 0.5, [0, 0, 0]))], Event(0, "Speaking"));

        var twinkle = lines.Role("FrogTwinkle", Frog, "Twinkle, twinkle, little star! I love the night.", "一闪一闪亮晶晶！我喜欢夜晚。", "yi4 shan3 yi4 shan3 liang4 jing1 jing1! wo3 xi3 huan1 ye4 wan3.");
        // Clears the last word card. Equal start and end points make Frog hop in place, three
        // times over the line.
        script.Play("Twinkle", twinkle + 0.6, [Active("Cards/Stars", (0, false)), Motion.Hop("Frog", FrogRest, FrogRest, 0, twinkle, 3, 0.15)], Event(0, "Speaking"));

        var lantern = lines.Role("FrogLantern", Frog, "The moon, the stars and our lantern. Now we can see dinner!", "有月亮，有星星，还有我们的小灯笼。现在看得见晚饭啦！", "you3 yue4 liang4, you3 xing1 xing1, hai2 you3 wo3 men de xiao3 deng1 long2. xian4 zai4 kan4 de jian4 wan3 fan4 la!");
        script.Play("Lantern", lantern + 0.4, [Motion.Bob("Frog", FrogRest, lantern + 0.4, 3, 0.1)], Event(0, "Speaking"));

        var eat = lines.Role("BearEats", Bear, "Soup for Rabbit, bread for Frog, honey for me. Yum, yum!", "兔子喝汤，青蛙吃面包，我吃蜂蜜。好吃，好吃，真好吃！", "tu4 zi he1 tang1, qing1 wa1 chi1 mian4 bao1, wo3 chi1 feng1 mi4. hao3 chi1, hao3 chi1, zhen1 hao3 chi1!");
        // The animals bob 6, 5 and 4 times over the same clip, so they do not chew in step. The
        // bread shrinks along x only, to 0.7 and then 0.4: the loaf lies on its side along x, so
        // it gets shorter as if eaten from the end. Bear's arm goes up twice, at shares of the
        // line.
        script.Play("Eat", eat + 0.8, [
            Motion.Bob("Bear", BearRest, eat + 0.8, 6, 0.04),
            Motion.Bob("Rabbit", RabbitRest, eat + 0.8, 5, 0.04),
            Motion.Bob("Frog", FrogRest, eat + 0.8, 4, 0.06),
            Curve("Bear/Figure/ArmR", "localEulerAngles", (0, [0, 0, 25]), (eat * 0.3, [0, 0, 90]), (eat * 0.45, [0, 0, 40]), (eat * 0.6, [0, 0, 90]), (eat * 0.75, [0, 0, 40]), (eat + 0.8, [0, 0, 25])),
            Curve("Table/Bread", "localScale", (0, [1, 1, 1]), (eat * 0.5, [0.7, 1, 1]), (eat + 0.8, [0.4, 1, 1])),
        ], Event(0, "Speaking"));

        lines.Child("ChildThanks", Frog, "Thank you for dinner!", "谢谢你们的晚饭！", "xie4 xie4 ni3 men de wan3 fan4!");
        // Both figures breathe over the full 1.6 seconds, Frog a little deeper than Bear. The
        // curves work on the inner figures, so the outer places and sizes stay as they are.
        script.Wait("SayThanks", "Speaking", null, 1.6, [Motion.Breathe("Bear/Figure", 1.6, 0.04), Motion.Breathe("Frog/Figure", 1.6, 0.06)]);

        var lovely = lines.Role("RabbitLovely", Rabbit, "What a lovely dinner under the night sky. I am full and happy.", "在星空下吃晚饭，真美呀。我吃得饱饱的，好开心。", "zai4 xing1 kong1 xia4 chi1 wan3 fan4, zhen1 mei3 ya. wo3 chi1 de bao3 bao3 de, hao3 kai1 xin1.");
        // Rabbit's turn ends at -40, the angle its node was built with and the one "SleepySun"
        // also returns to.
        script.Play("Lovely", lovely + 0.5, [Curve("Rabbit", "localEulerAngles", (0, [0, -40, 0]), (lovely * 0.5, [0, -20, 0]), (lovely + 0.5, [0, -40, 0])), .. Ears(lovely + 0.5)], Event(0, "Speaking"));

        var bye = lines.Role("BearBye", Bear, "Sun, moon and stars. You know them all. Good night, goodbye!", "太阳，月亮，还有星星，你都认识了。晚安，再见！", "tai4 yang2, yue4 liang4, hai2 you3 xing1 xing1, ni3 dou1 ren4 shi5 le. wan3 an1, zai4 jian4!");
        // The last clip runs 1 second past the farewell, and the wave and both bobs are stretched
        // to that full length so that nobody stops early.
        script.Finish("Goodbye", bye + 1, [
            Motion.Wave("Bear/Figure/ArmR", 25, 140, bye + 1, 3),
            Motion.Bob("Frog", FrogRest, bye + 1, 5, 0.12),
            Motion.Bob("Rabbit", RabbitRest, bye + 1, 4, 0.06),
        ], Event(0, "Speaking"));

        // Writes the controller once the last clip is in, under the name that the Animator asks
        // for.
        script.WriteTo(files, "Dinner.controller.json");

        // Clip paths start below this node, which holds the Animator; Ref paths begin with
        // "Story". The node "Stars" is built inactive and no clip turns it on, nor does one touch
        // the halo: both are passed to the Dinner component, along with the gesture and the burst
        // template.
        var story = Node("Story", null, World.FacingCamera, World.Size,
        [
            Component("Animator", new JsonObject { ["runtimeAnimatorController"] = Asset("Dinner.controller.json") }),
            Component("DialogueBase", new JsonObject
            {
                ["title"] = "Dinner Time",
                ["bAutoScale"] = true,
                ["bScale"] = true,
                ["minScale"] = 0.5,
                ["maxScale"] = 1.5,
                ["dialogureInfos"] = lines.infos,
            }),
            Component("Dinner", new JsonObject
            {
                ["canvasGesture"] = Ref("Story/Gesture"),
                ["particlePrefab"] = new JsonObject { ["template"] = "Sparkles" },
                ["halo"] = Ref("Story/Table/Lantern/Halo"),
                ["stars"] = Ref("Story/Stars"),
            }),
        ],
        [
            Characters.Ground("Ground", 3.2, 2.2, "#78BE5F", "Grass.png", lift: Lift),
            Node("Sky", null, null, null, null,
            [
                Backdrop("Day", "SkyDay.png", 0, true),
                Backdrop("Dusk", "SkyDusk.png", 0.005, false),
                Backdrop("Night", "SkyNight.png", 0.01, false),
            ]),
            Stars(),
            SunFigure(),
            Node("Moon", MoonLow, null, null, null,
            [
                Node("Disc", null, null, [0.44, 0.44, 0.08], Shape("Sphere", "#FAF0C8", unlit: true)),
                Part("EyeL", "Sphere", "#8C7A50", [-0.08, 0.05, 0.04], [0.035, 0.045, 0.02]),
                Part("EyeR", "Sphere", "#8C7A50", [0.08, 0.05, 0.04], [0.03, 0.04, 0.02]),
                Part("Smile", "Capsule", "#8C7A50", [0, -0.07, 0.04], [0.02, 0.07, 0.02], [0, 0, 90]),
            ], active: false),
            Hills(),
            Table(),
            Node("Bear", BearRest, [0, 40, 0], [BearSize, BearSize, BearSize], null, [Characters.Bear("Figure", [0, 0, 0])]),
            Node("Rabbit", RabbitStart, [0, -40, 0], [RabbitSize, RabbitSize, RabbitSize], null, [RabbitWithPot()], active: false),
            Node("Frog", FrogStart, [0, -35, 0], [FrogSize, FrogSize, FrogSize], null, [Characters.Frog("Figure", [0, 0, 0])], active: false),
            Node("Cards", null, null, null, null,
            [
                Characters.Card("Sun", CardPlace, [0.6, 0.24, 0.02], "WordSun.png", active: false),
                Characters.Card("Moon", CardPlace, [0.6, 0.24, 0.02], "WordMoon.png", active: false),
                Characters.Card("Stars", CardPlace, [0.6, 0.24, 0.02], "WordStars.png", active: false),
            ]),
            GestureOverlay.Touch("Gesture", [SunHigh[0], SunHigh[1] - 0.04, SunHigh[2] + 0.12], "TapHint.png", "点一点太阳"),
        ]);
        // File name, top node and the root in package.json all come from Name, which ties the
        // package together.
        files.Json($"templates/{Name}.json", Node(Name, [0, 0, 0], null, null, null, [story]));
        return files;
    }

    /// <summary>
    /// Draws the laid table with its lantern. Offsets are multiples of u from the centre, and later
    /// shapes cover earlier ones.
    /// </summary>
    public override void PaintMotif(Painter p, double cx, double cy, double u, double t)
    {
        p.Ellipse(cx, cy + (20 * u), 70 * u, 14 * u, (200, 70, 70));
        // Smaller than the red ellipse beneath it, so a red border stays visible round the cloth.
        p.Ellipse(cx, cy + (20 * u), 62 * u, 10 * u, White);
        p.Ellipse(cx - (22 * u), cy + (10 * u), 16 * u, 9 * u, Coral);
        p.Ellipse(cx + (22 * u), cy + (12 * u), 14 * u, 7 * u, Wood);
        p.Circle(cx, cy - (4 * u), 9 * u, Sun);
        // Only this glow depends on t: its size swings between 13u and 19u round the steady flame,
        // and it is painted faintly so the flame shows through.
        p.Circle(cx, cy - (4 * u), (16 + (Math.Sin(t * 3) * 3)) * u, Sun, 0.35);
        p.Line(cx, cy + (32 * u), cx, cy + (60 * u), 6 * u, Wood);
    }

    /// <summary>The sun's mouth opens wide and closes again between <paramref name="open"/> and <paramref name="closed"/>.</summary>
    private static JsonObject Yawn(double open, double closed) =>
        Curve("Sun/Face/Mouth", "localScale", (0, [0.05, 0.03, 0.02]), (open, [0.05, 0.03, 0.02]), ((open + closed) / 2, [0.08, 0.09, 0.02]), (closed, [0.05, 0.03, 0.02]));

    /// <summary>The sun with a sleepy face; its touch target is a ball wider than the disc, and its sound says its word.</summary>
    private static JsonObject SunFigure() => Node("Sun", SunHigh, null, null,
    [
        Component("PhysicsBody"),
        Component("AudioSource", new JsonObject { ["clip"] = Asset("Sun.ogg"), ["playOnAwake"] = false }),
    ],
    [
        Node("Sun Collider", null, null, null, [Component("SphereCollider", new JsonObject { ["radius"] = 0.34 })]),
        Node("Glow", null, null, [0.62, 0.62, 0.04], Shape("Sphere", "#FFC862", unlit: true)),
        Node("Disc", [0, 0, 0.02], null, [0.46, 0.46, 0.08], Shape("Sphere", "#FF9A3C", unlit: true)),
        Node("Face", [0, 0, 0.07], null, null, null,
        [
            Part("EyeL", "Capsule", "#8A4A1E", [-0.08, 0.05, 0], [0.02, 0.04, 0.02], [0, 0, 90]),
            Part("EyeR", "Capsule", "#8A4A1E", [0.08, 0.05, 0], [0.02, 0.04, 0.02], [0, 0, 90]),
            Part("Mouth", "Sphere", "#8A4A1E", [0, -0.07, 0], [0.05, 0.03, 0.02]),
            Part("CheekL", "Sphere", "#FF7A6B", [-0.13, -0.03, 0], [0.05, 0.03, 0.01]),
            Part("CheekR", "Sphere", "#FF7A6B", [0.13, -0.03, 0], [0.05, 0.03, 0.01]),
        ]),
    ]);

    /// <summary>A painted sky across the back of the garden; the later one covers the earlier.</summary>
    private static JsonObject Backdrop(string name, string texture, double forward, bool active) =>
        Node(name, [0, 0.8, -1.08 + forward], null, [3.4, 1.6, 1], Shape("Quad", "#FFFFFF", texture, unlit: true), active: active);

    /// <summary>Two hills in front of the sky: the sun sets behind the right one and the moon rises from behind the left.</summary>
    private static JsonObject Hills() => Node("Hills", null, null, null, null,
    [
        Node("Right", [0.75, 0, -0.9], null, [1.7, 0.75, 0.3], Shape("Sphere", "#4E9A55")),
        Node("Left", [-0.85, 0, -0.93], null, [1.6, 0.6, 0.28], Shape("Sphere", "#5FAE62")),
    ]);

    /// <summary>The stars over the hills: still dots and twinkles among them.</summary>
    private static JsonObject Stars() => Node("Stars", [0, 1.3, -0.98], null, null,
    [
        Component("ParticleSystem", new JsonObject
        {
            ["shape"] = "Box",
            ["boxSize"] = Numbers(3, 0.45, 0.05),
            ["emissionRate"] = 6,
            ["maxParticles"] = 40,
            ["startLifetime"] = new JsonObject { ["min"] = 1.2, ["max"] = 2.4 },
            ["startSpeed"] = new JsonObject { ["min"] = 0, ["max"] = 0 },
            ["startSize"] = new JsonObject { ["min"] = 0.06, ["max"] = 0.12 },
            ["sizeOverLifetime"] = new JsonArray(0.2, 1, 0.2),
            ["colorOverLifetime"] = new JsonArray("#FFFFFF00", "#FFFFFFFF", "#FFFFFF00"),
            ["startColor"] = "#FFF3B0FF",
            ["blendMode"] = "Additive",
            ["texture"] = Asset("Star.png"),
        }),
    ],
    [
        .. ((double[][])[[-1.3, 1.45], [-0.95, 1.3], [-0.2, 1.5], [0.25, 1.35], [0.75, 1.5], [1.2, 1.3], [1.45, 1.1], [-1.45, 1.1], [0.05, 1.15]]).Select((at, i) =>
            Part("Star" + i, "Sphere", "#FFF6C8", [at[0], at[1] - 1.3, 0], [0.035, 0.035, 0.01])),
    ], active: false);

    /// <summary>The round table: a checked cloth, plates, honey, the soup pot and bread that come with their cooks, and the lantern whose halo lights the table at night.</summary>
    private static JsonObject Table() => Node("Table", [0, 0, 0.1], null, null, null,
    [
        Part("Leg", "Cylinder", "#7A4A24", [0, 0.2, 0], [0.1, 0.2, 0.1]),
        Part("Top", "Cylinder", "#FFFFFF", [0, 0.41, 0], [1.05, 0.02, 0.7], texture: "Cloth.png"),
        Part("PlateL", "Cylinder", "#FFFFFF", [-0.32, 0.435, 0.1], [0.2, 0.006, 0.2]),
        Part("PlateR", "Cylinder", "#FFFFFF", [0.32, 0.435, 0.1], [0.2, 0.006, 0.2]),
        Part("PlateF", "Cylinder", "#FFFFFF", [0, 0.435, 0.24], [0.2, 0.006, 0.2]),
        Node("Honey", [-0.3, 0.47, -0.08], null, null, null,
        [
            Part("Jar", "Cylinder", "#F2B134", [0, 0, 0], [0.09, 0.05, 0.09]),
            Part("Lid", "Cylinder", "#C0392B", [0, 0.055, 0], [0.1, 0.01, 0.1]),
        ]),
        Node("Pot", [0.28, 0.48, -0.08], null, null, null,
        [
            Part("Bowl", "Sphere", "#E0683A", [0, 0, 0], [0.2, 0.14, 0.2]),
            Part("Soup", "Cylinder", "#F5A623", [0, 0.05, 0], [0.15, 0.005, 0.15]),
        ], active: false),
        Node("Bread", [0.02, 0.47, 0.24], null, null, null,
        [
            Part("Loaf", "Capsule", "#D9A05B", [0, 0, 0], [0.07, 0.1, 0.07], [0, 0, 90]),
        ], active: false),
        Node("Lantern", [0, 0.44, -0.12], null, null, null,
        [
            Part("Base", "Cube", "#5A3A22", [0, 0.01, 0], [0.1, 0.02, 0.1]),
            Part("Glass", "Cube", "#FFF2C0", [0, 0.08, 0], [0.08, 0.12, 0.08]),
            Part("Roof", "Cube", "#5A3A22", [0, 0.15, 0], [0.11, 0.02, 0.11]),
            Node("Flame", [0, 0.08, 0], null, [0.05, 0.07, 0.05], Shape("Sphere", "#FFB030", unlit: true), active: false),
            Node("Halo", [0, 0.1, 0], null, null,
            [
                Component("Light", new JsonObject { ["type"] = "Point", ["color"] = "#FFD48A", ["intensity"] = 0.8, ["range"] = 0.5 }),
            ],
            [
                Node("Glow", null, null, [0.38, 0.38, 0.38], Shape("Sphere", "#FFD27038", unlit: true)),
            ]),
        ]),
    ]);

    /// <summary>The rabbit carries the soup pot in until she puts it on the table.</summary>
    private static JsonObject RabbitWithPot()
    {
        // The path "Rabbit/Figure/Pot" in "RabbitArrives" depends on the name given here and on
        // the pot being a direct child of the figure.
        var rabbit = Characters.Rabbit("Figure", [0, 0, 0]);
        // Needs the rabbit to have a "children" array: a missing one gives a null reference, and
        // another kind of value makes AsArray throw. The pot is newly built on each call, as a
        // JSON node can have only one parent.
        rabbit["children"]!.AsArray().Add(Node("Pot", [0, 0.24, 0.16], null, null, null,
        [
            Part("Bowl", "Sphere", "#E0683A", [0, 0, 0], [0.14, 0.1, 0.14]),
        ]));
        return rabbit;
    }

    /// <summary>The rabbit's ears twitch while she is happy.</summary>
    private static IEnumerable<JsonObject> Ears(double length)
    {
        // The sign mirrors the two ears, so the left goes to 22 degrees while the right goes to
        // -22.
        foreach (var (side, sign) in ((string, double)[])[("L", 1), ("R", -1)])
        {
            // Two twitches per clip: a 4-second length puts the ear out at 1 and 3 and at rest at
            // 0, 2 and 4, so it ends as it began.
            yield return Curve($"Rabbit/Figure/Ear{side}", "localEulerAngles", (0, [0, 0, 10 * sign]), (length * 0.25, [0, 0, 22 * sign]), (length * 0.5, [0, 0, 10 * sign]), (length * 0.75, [0, 0, 22 * sign]), (length, [0, 0, 10 * sign]));
        }
    }

    /// <summary>A word card pops up <paramref name="at"/> seconds into the clip.</summary>
    private static JsonObject[] Card(string path, double length, double at = 0) =>
    [
        Active(path, (0, false), (at, true)),
        Curve(path, "localScale", (0, [0, 0, 0]), (at, [0, 0, 0]), (at + (length * 0.7), [0.66, 0.26, 0.02]), (at + length, [0.6, 0.24, 0.02])),
    ];

    /// <summary>The burst that leaves the sun when it is touched: a one-off, gone once its stars fade.</summary>
    private static JsonObject Sparkles() => Node("Sparkles", null, null, null,
    [
        Component("ParticleSystem", new JsonObject
        {
            ["duration"] = 0.6,
            ["loop"] = false,
            ["stopAction"] = "Destroy",
            ["shape"] = "Sphere",
            ["shapeRadius"] = 0.15,
            ["emissionRate"] = 0,
            ["bursts"] = new JsonArray(new JsonObject { ["time"] = 0, ["count"] = 30 }, new JsonObject { ["time"] = 0.25, ["count"] = 20 }),
            ["maxParticles"] = 60,
            ["startLifetime"] = new JsonObject { ["min"] = 0.9, ["max"] = 1.6 },
            ["startSpeed"] = new JsonObject { ["min"] = 0.4, ["max"] = 0.9 },
            ["startSize"] = new JsonObject { ["min"] = 0.06, ["max"] = 0.14 },
            ["startRotation"] = new JsonObject { ["min"] = 0, ["max"] = 45 },
            ["rotationSpeed"] = new JsonObject { ["min"] = -90, ["max"] = 90 },
            ["sizeOverLifetime"] = new JsonArray(0.4, 1, 0.2),
            ["colorOverLifetime"] = new JsonArray("#FFFFFFFF", "#FFFFFFFF", "#FFFFFF00"),
            ["startColor"] = "#FFE08AFF",
            ["drag"] = 1.2,
            ["simulationSpace"] = "World",
            ["blendMode"] = "Additive",
            ["texture"] = Asset("Star.png"),
        }),
    ]);

    /// <summary>The built-in star particle's picture, soft edge and all, as a PNG of the package.</summary>
    private static byte[] StarPicture()
    {
        using var stream = new MemoryStream();
        // The lookup gives a function, which is called here to make the pixels. The picture is
        // square, so one size serves as width and height, and the alpha channel is written too,
        // which keeps the soft edge.
        new ImageWriter().WritePng(ParticleTextures.All["Particles/Textures/Star"](), ParticleTextures.Size, ParticleTextures.Size, ColorComponents.RedGreenBlueAlpha, stream);
        return stream.ToArray();
    }

    /// <summary>
    /// The colour changes only from top to bottom, so a narrow 64 by 128 picture can be stretched
    /// over the wide backdrop without showing it.
    /// </summary>
    private static byte[] Sky((byte R, byte G, byte B) top, (byte R, byte G, byte B) bottom)
    {
        var p = new Picture(64, 128);
        p.Gradient(top, bottom);
        return p.ToPng();
    }

    /// <summary>
    /// Paints a checked pattern from see-through stripes laid both ways over cream.
    /// </summary>
    private static byte[] Cloth()
    {
        var p = new Picture(64, 64);
        p.Fill((255, 250, 236));
        for (var i = 0; i < 4; i++)
        {
            // Stripes are 8 wide and start at 0, 16, 32 and 48, leaving equal cream gaps. Where
            // two cross, 0.55 is laid over 0.55, which gives about 0.8 of the red and so the
            // darker squares of the check.
            p.Rect(i * 16, 0, 8, 64, (220, 80, 80), 0.55);
            p.Rect(0, i * 16, 64, 8, (220, 80, 80), 0.55);
        }

        return p.ToPng();
    }
}
