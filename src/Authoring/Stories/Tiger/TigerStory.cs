/*
 * Builds the content package for one interactive story and paints its small motif. Sources gathers
 * textures and sounds, records spoken lines and timed animation states in story order, writes the
 * states as a controller, then assembles the scene tree that refers to them. The time returned for
 * a role's line sets the length of its clip, so new wording shifts the timing by itself. The
 * private helpers yield curve tracks, scene nodes or PNG bytes, and names tie them together: a
 * path such as House/DoorPivot must match the nodes built here. PaintMotif stands apart and draws
 * straight onto a Painter.
 */
using System.Text.Json.Nodes;
using Tellumo.Authoring.Art;
using Tellumo.Authoring.Building;
using static Tellumo.Authoring.Art.Figures;
using static Tellumo.Authoring.Art.Palette;
using static Tellumo.Authoring.Building.Obj;

namespace Tellumo.Authoring.Stories.Tiger;

/// <summary>
/// "Tiger": on New Year's Eve Little Rabbit visits Little Tiger, whose roar is loud but whose heart is
/// kind. The child knocks on the door, tells Tiger to wash his hands when a naughty germ makes him
/// sneeze, and touches Tiger so that his big roar blows the germ away; then fireworks fill the sky
/// and everyone says "Happy New Year!". Served by the tiger's own scene script: the door and tiger
/// touches with their own hints, the fireworks and the germ.
/// </summary>
internal sealed class TigerStory : StoryAuthor
{
    /// <summary>
    /// Sources uses this one value for the package root, the template's file name and the
    /// template's top node, so the three stay equal when it changes.
    /// </summary>
    public override string Name => "Tiger";

    public override bool Night => true;

    private static readonly Speaker Rabbit = new(Voice.NaturalEnglish, "+f2", 76, 140);
    private static readonly Speaker Cub = new(Voice.NaturalEnglish, "+m3", 30, 122);
    private static readonly Speaker Naughty = new(Voice.English + "+croak", "+croak", 88, 165);

    /// <summary>
    /// These positions are shared by the scene nodes and by several clips. A clip starts a figure
    /// where the clip before left it, so changing one point here keeps both sides joined. The
    /// arrays are readonly only as references: writing to an element would shift every later use.
    /// </summary>
    private static readonly double[] RabbitStart = [1.55, 0, 0.85];
    private static readonly double[] RabbitAtDoor = [0.55, 0, 0.55];
    /// <summary>
    /// Just behind the doorway and in line with it: the house stands at x -0.45, z -0.55 and its
    /// doorway is 0.402 further forward, at z -0.148, while the tiger waits at z -0.25.
    /// </summary>
    private static readonly double[] TigerInside = [-0.45, 0, -0.25];
    private static readonly double[] TigerOut = [-0.2, 0, 0.5];
    private static readonly double[] EnvelopeAtRabbit = [0.4, 0.42, 0.65];
    private static readonly double[] EnvelopeAtTiger = [-0.02, 0.5, 0.62];
    /// <summary>
    /// The germ's path runs from GermNear, where it grows during the sneeze, to GermHigh, where it
    /// bobs through the talking and waiting clips, and ends at GermGone, off to the right, above
    /// and behind, when the roar blows it away.
    /// </summary>
    private static readonly double[] GermNear = [0.15, 1.0, 0.55];
    private static readonly double[] GermHigh = [0.25, 1.15, 0.45];
    private static readonly double[] GermGone = [1.9, 2.6, -0.4];

    // The pointing hand rests just above each target.
    private static readonly double[] AboveDoor = [-0.45, 0.78, 0.15];
    /// <summary>
    /// Shares its x of -0.2 with TigerOut, where the tiger stands once he has left the house. Move
    /// both together, or the hand will point beside him.
    /// </summary>
    private static readonly double[] AboveTiger = [-0.2, 1.02, 0.55];

    /// <summary>
    /// Scales the outer Tiger node, and so its collider too: the box's top at 0.4 + 0.425 = 0.825
    /// becomes about 1.11 in the scene. The roar swells the inner Figure node instead, which
    /// multiplies with this size (1.35 * 1.12 = 1.512) and leaves the collider alone.
    /// </summary>
    private const double TigerSize = 1.35;
    private const double RabbitSize = 1.3;

    public override StoryFiles Sources()
    {
        var files = new StoryFiles(Name);
        // The root named here is the node written to templates/Tiger.json at the end of the
        // method.
        files.Json("package.json", new JsonObject { ["formatVersion"] = 1, ["root"] = Name });
        // The file names are repeated as plain strings by the shapes, cards and sound nodes
        // further down, so a renamed asset has to be renamed there as well.
        files.Asset("Grass.png", Textures.Grass());
        files.Asset("Logs.png", Textures.Logs());
        files.Asset("Roof.png", Textures.Roof());
        files.Asset("TigerFur.png", TigerFur());
        files.Asset("RedDoor.png", RedDoor());
        files.Asset("Envelope.png", Envelope());
        files.Asset("Spark.png", Spark());
        files.Asset("TapHint.png", GestureArt.TapHint());
        files.Asset("WordDoor.png", Textures.Word("DOOR", (200, 60, 50)));
        files.Asset("WordTiger.png", Textures.Word("TIGER", (230, 130, 30)));
        files.Asset("WordFirework.png", Textures.Word("FIREWORK", (150, 90, 210)));
        files.Asset("Knock.ogg", Voice.Vorbis(Voice.Record(Voice.English, "knock, knock, knock!", 150, 20)));
        files.Asset("Roar.ogg", Voice.Vorbis(Voice.Record(Voice.English + "+croak", "rooooaaaar!", 90, 10)));
        files.Asset("Achoo.ogg", Voice.Vorbis(Voice.Record(Voice.NaturalEnglish, "Ah, ah, ah choo!", 150, 30)));
        files.Asset("Boom.ogg", Voice.Vorbis(Voice.Record(Voice.English, "boom! boom! pop pop pop!", 140, 15)));

        // The Speaking events and the waits for speech name no line. Keep each Role or Child call
        // directly before its own state and in story order, so that lines and states stay in step.
        var lines = new Lines(files);
        var script = new Script();

        // The line is given three ways, in English, in Chinese and in pinyin with tone digits, and
        // a change to one should be carried into the others. The returned time, in seconds, drives
        // the clip below.
        var hello = lines.Role("RabbitHello", Rabbit, "Hi, I am Rabbit! It is New Year's Eve. Let us visit Tiger!", "你好，我是小兔！今天是除夕，我去看小老虎！", "ni3 hao3, wo3 shi4 xiao3 tu4! jin1 tian1 shi4 chu2 xi1, wo3 qu4 kan4 xiao3 lao3 hu3!");
        // Speech starts at 0.6 and the clip lasts hello + 0.8, which leaves 0.2 seconds of quiet
        // at the end. For a line of 5 seconds the clip runs 5.8 and the voice stops at 5.6.
        script.Play("Hello", hello + 0.8, [
            Motion.Hop("Rabbit", RabbitStart, RabbitAtDoor, 0, 2.2, 4, 0.1),
            Swing("House/LanternL", hello + 0.8),
            Swing("House/LanternR", hello + 0.8),
        ], Event(0.6, "Speaking"));

        var knock = lines.Role("RabbitKnock", Rabbit, "This is Tiger's house. Door! Touch the door to knock.", "这是小老虎的家。门，DOOR！点一点门，敲敲门。", "zhe4 shi4 xiao3 lao3 hu3 de jia1. men2, DOOR! dian3 yi1 dian3 men2, qiao1 qiao1 men2.");
        // Rabbit turns 50 degrees towards the house and is not turned back until the TigerKind
        // clip, whose first key repeats this -50 so that the join does not jump.
        script.Play("AskKnock", knock + 0.4, [
            Curve("Rabbit", "localEulerAngles", (0, [0, 0, 0]), (0.5, [0, -50, 0])),
            Curve("DoorHint", "localPosition", (0, AboveDoor)),
        ], Event(0, "Speaking"));

        // Waits for a touch on the node called Door, the one that carries the collider inside
        // DoorPivot. The glow starts and ends at the same size, so the pulse can repeat without a
        // visible step. The next clip switches the glow off.
        script.Wait("KnockDoor", "Touch", "Door", 1.2, [
            Active("House/Glow", (0, true)),
            Curve("House/Glow", "localScale", (0, [0.4, 0.64, 0.02]), (0.6, [0.46, 0.7, 0.02]), (1.2, [0.4, 0.64, 0.02])),
        ]);

        var roar = lines.Role("TigerHello", Cub, "Roar! Hello, Rabbit! Sorry, my roar is so loud!", "嗷呜！你好，小兔！对不起，我的吼声太大了！", "ao2 wu1! ni3 hao3, xiao3 tu4! dui4 bu4 qi3, wo3 de hou3 sheng1 tai4 da4 le!");
        // The opening 2.4 seconds are fixed and the speech follows. The knocking sounds from 0 to
        // 2, the door stays shut until 1.2 and is open at 2, and the tiger appears at 1.6 and
        // reaches TigerOut at 2.4, just as he begins to talk. Showing him earlier would put him in
        // view before the door has started to open well clear.
        script.Play("DoorOpens", 2.4 + roar + 0.5, [
            Active("House/Glow", (0, false)),
            Active("Sounds/Knock", (0, true), (2, false)),
            Curve("House/DoorPivot", "localEulerAngles", (0, [0, 0, 0]), (1.2, [0, 0, 0]), (2, [0, -100, 0])),
            .. WordCard("Cards/Door", 0, 2),
            Active("Tiger", (0, false), (1.6, true)),
            Curve("Tiger", "localPosition", (0, TigerInside), (1.6, TigerInside), (2.4, TigerOut)),
            Mouth(2.4, 3),
            Motion.Wave("Tiger/Figure/ArmR", 25, 140, 2.4 + roar, 2),
        ], Event(2.4, "Speaking"));

        var gift = lines.Role("RabbitGift", Rabbit, "Happy New Year, Tiger! This red envelope is for you.", "小老虎，新年快乐！这个红包送给你。", "xiao3 lao3 hu3, xin1 nian2 kuai4 le4! zhe4 ge4 hong2 bao1 song4 gei3 ni3.");
        // The handover is timed against the speech. With a line of 5 seconds the envelope leaves
        // Rabbit at 3, the tiger's arm starts to rise at 5, both arrive at 5.8, and the envelope
        // vanishes at 6.2 as the arm comes back to its resting 25 degrees. The word card from the
        // previous clip is still up and goes at 1.5.
        script.Play("Gift", gift + 1.2, [
            Active("Cards/Door", (0, true), (1.5, false)),
            Active("Envelope", (0, true), (gift + 1.2, false)),
            Curve("Envelope", "localPosition", (0, EnvelopeAtRabbit), (gift * 0.6, EnvelopeAtRabbit), (gift + 0.8, EnvelopeAtTiger)),
            Curve("Tiger/Figure/ArmR", "localEulerAngles", (0, [0, 0, 25]), (gift, [0, 0, 25]), (gift + 0.8, [0, 0, 80]), (gift + 1.2, [0, 0, 25])),
            Motion.Bob("Rabbit", RabbitAtDoor, gift, 3),
        ], Event(0, "Speaking"));

        var achoo = lines.Role("TigerAchoo", Cub, "Ah, ah, ah choo! Oh dear, my nose is tickly.", "啊，啊，啊嚏！哎呀，我的鼻子好痒。", "a1, a1, a1 ti4! ai1 ya1, wo3 de bi2 zi5 hao3 yang3.");
        // The figure leans back until 0.9 and snaps forward by 1.1, the moment at which the germ
        // starts to grow from nothing, so that it seems to be sneezed out. The germ is switched on
        // at 0 but has zero scale until then. Speech waits for 1.8, after the sneeze sound has
        // been cut at 1.5.
        script.Play("Sneeze", achoo + 2, [
            Active("Sounds/Achoo", (0, true), (1.5, false)),
            Curve("Tiger/Figure", "localEulerAngles", (0, [0, 0, 0]), (0.9, [-14, 0, 0]), (1.1, [18, 0, 0]), (1.5, [0, 0, 0])),
            Active("Virus", (0, true)),
            Curve("Virus", "localScale", (0, [0, 0, 0]), (1.1, [0, 0, 0]), (1.6, [1.4, 1.4, 1.4])),
            Curve("Virus", "localPosition", (0, GermNear), (1.1, GermNear), (1.6 + achoo, GermHigh)),
        ], Event(1.8, "Speaking"));

        var germ = lines.Role("GermHello", Naughty, "Hee hee! I am a naughty germ. I make you sneeze!", "嘻嘻！我是调皮的病菌，我让你打喷嚏！", "xi1 xi1! wo3 shi4 tiao2 pi2 de bing4 jun1, wo3 rang4 ni3 da3 pen1 ti4!");
        // Float and Spin get the clip's full length, so the germ keeps moving until the state
        // ends. The later clips repeat this with their own lengths for as long as the germ hovers.
        script.Play("GermLaughs", germ + 0.5, [Float(GermHigh, germ + 0.5), Spin("Virus/Spikes", germ + 0.5)], Event(0, "Speaking"));

        var wash = lines.Role("RabbitWash", Rabbit, "Oh no, a germ! Tell Tiger: wash your hands!", "哎呀，是病菌！告诉小老虎：快洗手！", "ai1 ya1, shi4 bing4 jun1! gao4 su4 xiao3 lao3 hu3: kuai4 xi3 shou3!");
        script.Play("AskWash", wash + 0.4, [Float(GermHigh, wash + 0.4), Motion.Bob("Rabbit", RabbitAtDoor, wash, 3)], Event(0, "Speaking"));

        // The child's lines are given Rabbit as their speaker. The result is not used, because the
        // wait that follows has a fixed clip length and no Speaking event.
        lines.Child("ChildWash", Rabbit, "Wash your hands!", "快洗手！", "kuai4 xi3 shou3!");
        // Waits for speech rather than a touch, so there is no target node and null is passed.
        script.Wait("SayWash", "Speaking", null, 1.6, [Float(GermHigh, 1.6), Motion.Breathe("Tiger", 1.6, 0.03)]);

        var scrub = lines.Role("TigerScrub", Cub, "Scrub, scrub! My paws are clean. But the germ is here!", "搓搓搓！爪子洗干净啦。可是病菌还在！", "cuo1 cuo1 cuo1! zhua3 zi5 xi3 gan1 jing4 la. ke3 shi4 bing4 jun1 hai2 zai4!");
        // Both arms get nine keys, an eighth of the line apart, swinging between 40 and 70 degrees
        // with the left side mirrored. A line of 4 seconds gives a key every 0.5 seconds. Nine is
        // odd, so the arms finish at 40 as they began. The bubbles are hidden when the line ends,
        // 0.6 seconds before the clip does.
        script.Play("Scrub", scrub + 0.6, [
            Active("Tiger/Bubbles", (0, true), (scrub, false)),
            .. Bubbles(scrub),
            Curve("Tiger/Figure/ArmR", "localEulerAngles", [.. Enumerable.Range(0, 9).Select(i => (scrub * i / 8, new double[] { 0, 0, i % 2 == 0 ? 40 : 70 }))]),
            Curve("Tiger/Figure/ArmL", "localEulerAngles", [.. Enumerable.Range(0, 9).Select(i => (scrub * i / 8, new double[] { 0, 0, i % 2 == 0 ? -40 : -70 }))]),
            Float(GermHigh, scrub + 0.6),
        ], Event(0, "Speaking"));

        var ask = lines.Role("RabbitRoar", Rabbit, "A big roar blows germs away! Tiger! Touch Tiger to roar!", "大吼一声吹跑病菌！老虎，TIGER！点一点小老虎！", "da4 hou3 yi4 sheng1 chui1 pao3 bing4 jun1! lao3 hu3, TIGER! dian3 yi1 dian3 xiao3 lao3 hu3!");
        script.Play("AskRoar", ask + 0.4, [Float(GermHigh, ask + 0.4), Curve("TigerHint", "localPosition", (0, AboveTiger))], Event(0, "Speaking"));

        // The target is the outer Tiger node, which holds the collider, so a touch anywhere in
        // that box counts.
        script.Wait("TouchTiger", "Touch", "Tiger", 1.6, [Float(GermHigh, 1.6), Motion.Breathe("Tiger", 1.6, 0.06)]);

        var eek = lines.Role("GermEek", Naughty, "Eek! Too loud! Too loud! Bye-bye!", "哎哟！太响了！太响了！拜拜！", "ai1 yo1! tai4 xiang3 le! tai4 xiang3 le! bai2 bai2!");
        // The roar fills the first 2 seconds and the germ holds still until 1.2 before it is swept
        // off. With a line of 3 seconds it reaches GermGone at 5.6, DestroyVirus fires at 5.7 and
        // the clip ends at 5.8. Keep that order: an earlier event would come while the germ is
        // still flying, and no clip after this one animates it.
        script.Play("BigRoar", 2.2 + eek + 0.6, [
            Active("Sounds/Roar", (0, true), (2, false)),
            Mouth(0, 2),
            Curve("Tiger/Figure", "localScale", (0, [1, 1, 1]), (0.4, [1.12, 1.12, 1.12]), (1.8, [1.12, 1.12, 1.12]), (2.2, [1, 1, 1])),
            .. WordCard("Cards/Tiger", 0, 1.2),
            Curve("Virus", "localPosition", (0, GermHigh), (1.2, GermHigh), (2.2 + eek + 0.4, GermGone)),
            Spin("Virus/Spikes", 2.2 + eek + 0.6),
        ], Event(2.2, "Speaking"), Event(2.2 + eek + 0.5, "DestroyVirus"));

        lines.Child("ChildGermGone", Rabbit, "Go away, germ!", "病菌，快走开！", "bing4 jun1, kuai4 zou3 kai1!");
        script.Wait("SayGermGone", "Speaking", null, 1.4, [Motion.Bob("Rabbit", RabbitAtDoor, 1.4, 2, 0.08)]);

        var kind = lines.Role("TigerKind", Cub, "Thank you! I only roar at germs. Let us watch fireworks!", "谢谢你们！我只对病菌吼。一起看烟花吧！", "xie4 xie4 ni3 men! wo3 zhi3 dui4 bing4 jun1 hou3. yi4 qi3 kan4 yan1 hua1 ba!");
        // The tiger's card has stayed up since the roar and is taken down here. His hop has
        // TigerOut as both start and end, so he jumps on the spot.
        script.Play("TigerKind", kind + 0.5, [
            Active("Cards/Tiger", (0, false)),
            Motion.Hop("Tiger", TigerOut, TigerOut, 0, kind, 3, 0.06),
            Curve("Rabbit", "localEulerAngles", (0, [0, -50, 0]), (0.6, [0, 0, 0])),
        ], Event(0, "Speaking"));

        var sky = lines.Role("RabbitSky", Rabbit, "Look at the sky! Firework! Red, yellow and blue!", "快看天上！烟花，FIREWORK！红的、黄的、蓝的！", "kuai4 kan4 tian1 shang4! yan1 hua1, FIREWORK! hong2 de, huang2 de, lan2 de!");
        // The clip only sends PlayFirework and never switches the Firework node on itself; the
        // scene's Tiger component holds the reference to that node. Speech starts at 1, so the
        // clip runs on for 2 seconds after the line.
        script.Play("Fireworks", sky + 3, [
            Active("Sounds/Boom", (0, true), (2.5, false)),
            Motion.Hop("Rabbit", RabbitAtDoor, RabbitAtDoor, 0.8, sky, 3, 0.1),
            .. WordCard("Cards/Firework", 0.8, 1.6, FireworkCardSize),
        ], Event(0, "PlayFirework"), Event(1, "Speaking"));

        var newYear = lines.Role("TigerNewYear", Cub, "Boom, boom! So pretty! Let us shout: Happy New Year!", "嘭，嘭！真漂亮！一起大声喊：新年快乐！", "peng1, peng1! zhen1 piao4 liang4! yi4 qi3 da4 sheng1 han3: xin1 nian2 kuai4 le4!");
        script.Play("Shout", newYear + 0.4, [Motion.Hop("Tiger", TigerOut, TigerOut, 0, newYear, 2, 0.1)], Event(0, "Speaking"));

        lines.Child("ChildNewYear", Rabbit, "Happy New Year!", "新年快乐！", "xin1 nian2 kuai4 le4!");
        script.Wait("SayNewYear", "Speaking", null, 1.2, [Motion.Breathe("Tiger", 1.2, 0.04), Motion.Breathe("Rabbit", 1.2, 0.05)]);

        var promise = lines.Role("TigerPromise", Cub, "And in the New Year, I will wash my hands every day!", "新的一年，我每天都要洗手！", "xin1 de yi4 nian2, wo3 mei3 tian1 dou1 yao4 xi3 shou3!");
        script.Play("Promise", promise + 1, [Motion.Wave("Tiger/Figure/ArmR", 25, 140, promise + 1, 2)], Event(0, "Speaking"));

        var bye = lines.Role("RabbitBye", Rabbit, "Door, tiger, firework! What a kind tiger. Goodbye!", "门，老虎，烟花！善良的小老虎。再见！", "men2, lao3 hu3, yan1 hua1! shan4 liang2 de xiao3 lao3 hu3. zai4 jian4!");
        // Closes the script, using Finish where the other spoken states use Play. The firework
        // card, left showing since the Fireworks clip, is cleared at the start.
        script.Finish("Goodbye", bye + 1.4, [
            Active("Cards/Firework", (0, false)),
            Motion.Wave("Tiger/Figure/ArmR", 25, 140, bye + 1.4, 3),
            Motion.Bob("Rabbit", RabbitAtDoor, bye + 1.4, 4, 0.1),
        ], Event(0, "Speaking"));

        // Comes after the last state has been added, so the controller holds the whole story. The
        // name must be the one the Animator component asks for below.
        script.WriteTo(files, "Tiger.controller.json");

        // The Animator sits on this node, so curve paths start at its children, as in
        // "House/Glow", while the Ref paths start one level higher, with "Story/". Renaming a
        // child means changing both kinds. The hints, the fireworks and the germ are handed to the
        // Tiger component by reference. The line list is read here, after all lines have been
        // added.
        var story = Node("Story", null, World.FacingCamera, World.Size,
        [
            Component("Animator", new JsonObject { ["runtimeAnimatorController"] = Asset("Tiger.controller.json") }),
            Component("DialogueBase", new JsonObject
            {
                ["title"] = "The Tiger",
                ["bAutoScale"] = true,
                ["dialogureInfos"] = lines.infos,
            }),
            Component("Tiger", new JsonObject
            {
                ["canvasTouchDoor"] = Ref("Story/DoorHint"),
                ["canvasTouchTiger"] = Ref("Story/TigerHint"),
                ["firework"] = Ref("Story/Firework"),
                ["virus"] = Ref("Story/Virus"),
            }),
        ],
        [
            Characters.Ground("Ground", 3.2, 2.1, "#78BE5F", "Grass.png", lift: 0.015),
            Characters.Tree("TreeL", [-1.35, 0, -0.55], 1.2),
            Characters.Tree("TreeR", [1.3, 0, -0.7], 1.0),
            House(),
            Node("Rabbit", RabbitStart, null, [RabbitSize, RabbitSize, RabbitSize], null, [Characters.Rabbit("Figure", [0, 0, 0])]),
            TigerFigure(),
            Germ(),
            Node("Envelope", EnvelopeAtRabbit, null, [0.12, 0.17, 0.02], Shape("Cube", "#D0342C", "Envelope.png"), active: false),
            Fireworks(),
            Node("Cards", null, null, null, null,
            [
                Characters.Card("Door", [-0.45, 1.0, 0.2], CardSize, "WordDoor.png", active: false),
                Characters.Card("Tiger", [-0.75, 1.0, 0.6], CardSize, "WordTiger.png", active: false),
                Characters.Card("Firework", [0.8, 1.2, 0.5], FireworkCardSize, "WordFirework.png", active: false),
            ]),
            Node("Sounds", null, null, null, null,
            [
                Sound("Knock", "Knock.ogg"),
                Sound("Roar", "Roar.ogg"),
                Sound("Achoo", "Achoo.ogg"),
                Sound("Boom", "Boom.ogg"),
            ]),
            GestureOverlay.Touch("DoorHint", AboveDoor, "TapHint.png", "点击门"),
            GestureOverlay.Touch("TigerHint", AboveTiger, "TapHint.png", "点击小老虎"),
        ]);
        // Wraps Story in a node at the origin that bears the story's name, which is the root named
        // in package.json.
        files.Json($"templates/{Name}.json", Node(Name, [0, 0, 0], null, null, null, [story]));
        return files;
    }

    public override void PaintMotif(Painter p, double cx, double cy, double u, double t)
    {
        // Fireworks burst in turn over the tiger cub's head.
        for (var i = 0; i < 3; i++)
        {
            // Each burst runs from 0 to 1 and starts again, a third of a cycle apart from its
            // neighbours. At t = 1 the phases are 0.7, about 0.03 and about 0.37, so one is wide
            // while another has just begun.
            var phase = ((t * 0.7) + (i / 3.0)) % 1.0;
            // The centres lie 42 units to the left, in the middle and 42 to the right. The middle
            // one sits 10 units higher, since i % 2 is 1 for it alone.
            var (bx, by) = (cx + ((i - 1) * 42 * u), cy - ((58 + (i % 2 * 10)) * u));
            (byte, byte, byte) colour = i switch { 0 => Coral, 1 => Sun, _ => Sky };
            for (var ray = 0; ray < 8; ray++)
            {
                var angle = ray * Math.PI / 4;
                // Both ends of a ray move outwards, the outer one faster, so the hole in the
                // middle and the ray grow together. At phase 0.5 a ray runs from 4 to 11 units.
                var (r0, r1) = (phase * 8 * u, phase * 22 * u);
                p.Line(bx + (Math.Cos(angle) * r0), by + (Math.Sin(angle) * r0), bx + (Math.Cos(angle) * r1), by + (Math.Sin(angle) * r1), 2.5 * u, colour);
            }
        }

        // Painting order matters from here: the ears go first so that the head covers their lower
        // edge, then stripes and muzzle go on top of the head, and the face comes last.
        p.Circle(cx - (22 * u), cy - (22 * u), 10 * u, (240, 150, 50));
        p.Circle(cx + (22 * u), cy - (22 * u), 10 * u, (240, 150, 50));
        p.Circle(cx, cy, 30 * u, (240, 150, 50));
        p.Line(cx, cy - (30 * u), cx, cy - (18 * u), 4 * u, Ink);
        p.Line(cx - (28 * u), cy - (4 * u), cx - (18 * u), cy - (2 * u), 4 * u, Ink);
        p.Line(cx + (28 * u), cy - (4 * u), cx + (18 * u), cy - (2 * u), 4 * u, Ink);
        p.Ellipse(cx, cy + (10 * u), 14 * u, 10 * u, Cream);
        Face(p, cx, cy, u);
    }

    private static readonly double[] CardSize = [0.6, 0.24, 0.02];
    /// <summary>
    /// Wider than CardSize to suit the longer word. The card node and its WordCard call must both
    /// be given this size, or the pop-up would settle at another width than the node was built
    /// with.
    /// </summary>
    private static readonly double[] FireworkCardSize = [0.9, 0.24, 0.02];

    /// <summary>
    /// The node starts inactive and its source plays on awake, so an Active key set to true is what
    /// starts the sound. The matching false key ends it, and has to come late enough for the
    /// recording to be heard.
    /// </summary>
    private static JsonObject Sound(string name, string clip) =>
        Node(name, null, null, null, [Component("AudioSource", new JsonObject { ["clip"] = Asset(clip), ["playOnAwake"] = true })], null, active: false);

    /// <summary>A word card of the given size pops up at <paramref name="at"/> seconds.</summary>
    private static JsonObject[] WordCard(string path, double at, double length, double[]? size = null)
    {
        // Without a size the ordinary card size is used. The card grows from nothing to a tenth
        // over its size and then settles: for at = 0.8 and length = 1.6 it peaks at 1.28 and rests
        // from 1.52. The length paces only this pop and does not hide the card, so a later clip
        // has to do that.
        var (w, h, d) = size is null ? (CardSize[0], CardSize[1], CardSize[2]) : (size[0], size[1], size[2]);
        return
        [
            Active(path, (0, false), (at, true)),
            Curve(path, "localScale", (0, [0, 0, 0]), (at, [0, 0, 0]), (at + (length * 0.3), [w * 1.1, h * 1.1, d]), (at + (length * 0.45), [w, h, d])),
        ];
    }

    /// <summary>The tiger's mouth opens wide from <paramref name="at"/> for <paramref name="length"/> seconds.</summary>
    private static JsonObject Mouth(double at, double length) =>
        Curve("Tiger/Figure/Mouth", "localScale", (0, MouthShut), (at, MouthShut), (at + 0.3, [0.1, 0.09, 0.04]), (at + length - 0.3, [0.1, 0.09, 0.04]), (at + length, MouthShut));

    /// <summary>
    /// Used both for the mouth as built and for the closed keys of Mouth, so an idle mouth matches
    /// the start and end of a roar. Mouth takes 0.3 seconds to open and 0.3 to close, so its length
    /// must be over 0.6 to keep the keys in order.
    /// </summary>
    private static readonly double[] MouthShut = [0.08, 0.02, 0.03];

    /// <summary>
    /// Five keys a quarter of the length apart alternate between -8 and 8 degrees. The count is
    /// odd, so the swing ends on the side where it began.
    /// </summary>
    private static JsonObject Swing(string path, double length) =>
        Curve(path, "localEulerAngles", [.. Enumerable.Range(0, 5).Select(i => (length * i / 4, new double[] { 0, 0, i % 2 == 0 ? -8 : 8 }))]);

    /// <summary>The germ bobs cheekily about <paramref name="at"/>.</summary>
    private static JsonObject Float(double[] at, double length) => Motion.Bob("Virus", at, length, 2, 0.06);

    /// <summary>
    /// The key at 180 gives the turn a halfway point, because 0 and 360 degrees are the same
    /// orientation. For the same reason the end of one spin joins the start of the next.
    /// </summary>
    private static JsonObject Spin(string path, double length) =>
        Curve(path, "localEulerAngles", (0, [0, 0, 0]), (length / 2, [0, 0, 180]), (length, [0, 0, 360]));

    /// <summary>Soap bubbles swell and pop round the tiger's paws while he scrubs.</summary>
    private static IEnumerable<JsonObject> Bubbles(double length) => Enumerable.Range(0, 5).Select(i =>
        Curve($"Tiger/Bubbles/Bubble{i}", "localScale", [.. Enumerable.Range(0, 7).Select(k => (length * k / 6, new double[] { (k + i) % 3 == 0 ? 0.02 : 0.09, (k + i) % 3 == 0 ? 0.02 : 0.09, (k + i) % 3 == 0 ? 0.02 : 0.09 }))]));

    /// <summary>
    /// Little Tiger's house: log walls, a tiled roof, red lanterns and New Year scrolls, and the red
    /// door, one touch target whose collider is larger than the door itself, swinging on its pivot.
    /// </summary>
    private static JsonObject House() => Node("House", [-0.45, 0, -0.55], null, null, null,
    [
        Part("Walls", "Cube", "#C98B52", [0, 0.45, 0], [1.3, 0.9, 0.8], texture: "Logs.png"),
        Part("RoofL", "Cube", "#B5473A", [-0.33, 1.06, 0], [0.8, 0.07, 0.95], [0, 0, 35], "Roof.png"),
        Part("RoofR", "Cube", "#B5473A", [0.33, 1.06, 0], [0.8, 0.07, 0.95], [0, 0, -35], "Roof.png"),
        Part("Gable", "Cube", "#C98B52", [0, 0.92, 0], [0.66, 0.4, 0.76], [0, 0, 45]),
        Part("ScrollL", "Cube", "#D0342C", [-0.32, 0.42, 0.405], [0.1, 0.5, 0.01]),
        Part("ScrollR", "Cube", "#D0342C", [0.32, 0.42, 0.405], [0.1, 0.5, 0.01]),
        Part("ScrollTop", "Cube", "#D0342C", [0, 0.84, 0.405], [0.46, 0.09, 0.01]),
        Lantern("LanternL", [-0.55, 0.78, 0.5]),
        Lantern("LanternR", [0.55, 0.78, 0.5]),
        Node("Glow", [0, 0.32, 0.4], null, [0.4, 0.64, 0.02], Shape("Cube", "#FFE08A", unlit: true), active: false),
        Node("Doorway", [0, 0.3, 0.402], null, [0.34, 0.58, 0.01], Shape("Cube", "#FFD27A", unlit: true)),
        Node("DoorPivot", [-0.18, 0, 0.41], null, null, null,
        [
            Node("Door", [0.18, 0.3, 0.005], null, null,
            [
                Component("BoxCollider", new JsonObject { ["center"] = Numbers(0, 0.05, 0.1), ["size"] = Numbers(0.55, 0.75, 0.25) }),
                Component("PhysicsBody"),
            ],
            [
                Part("Panel", "Cube", "#C0392B", [0, 0, 0], [0.34, 0.58, 0.03], texture: "RedDoor.png"),
                Part("Knocker", "Sphere", "#F2C14E", [0.1, 0, 0.025], [0.05, 0.05, 0.03]),
            ]),
        ]),
    ]);

    /// <summary>
    /// The name is part of the path that Swing animates, as in "House/LanternL". String, globe and
    /// tassel are children of the swinging node, so they tilt as one piece.
    /// </summary>
    private static JsonObject Lantern(string name, double[] at) => Node(name, at, null, null, null,
    [
        Part("String", "Cylinder", "#333333", [0, 0.08, 0], [0.01, 0.06, 0.01]),
        Node("Globe", [0, -0.04, 0], null, [0.16, 0.14, 0.16], Shape("Sphere", "#E8402F", unlit: true)),
        Part("Tassel", "Cylinder", "#F2C14E", [0, -0.15, 0], [0.02, 0.04, 0.02]),
    ]);

    /// <summary>
    /// Little Tiger: round orange spheres in painted stripes, a white muzzle and a mouth that opens for
    /// his roar; "ArmR" waves. His whole figure is one touch target.
    /// </summary>
    private static JsonObject TigerFigure() => Node("Tiger", TigerInside, null, [TigerSize, TigerSize, TigerSize],
    [
        Component("BoxCollider", new JsonObject { ["center"] = Numbers(0, 0.4, 0), ["size"] = Numbers(0.55, 0.85, 0.45) }),
        Component("PhysicsBody"),
    ],
    [
        Node("Figure", null, null, null, null,
        [
            Part("Body", "Sphere", "#F0962F", [0, 0.26, 0], [0.38, 0.44, 0.34], texture: "TigerFur.png"),
            Part("Belly", "Sphere", "#FFF3DC", [0, 0.24, 0.12], [0.24, 0.28, 0.14]),
            Part("Head", "Sphere", "#F0962F", [0, 0.6, 0], [0.34, 0.3, 0.3], texture: "TigerFur.png"),
            Part("EarL", "Sphere", "#F0962F", [-0.13, 0.74, 0], [0.1, 0.1, 0.06]),
            Part("EarR", "Sphere", "#F0962F", [0.13, 0.74, 0], [0.1, 0.1, 0.06]),
            Part("InnerL", "Sphere", "#333333", [-0.13, 0.74, 0.02], [0.05, 0.05, 0.03]),
            Part("InnerR", "Sphere", "#333333", [0.13, 0.74, 0.02], [0.05, 0.05, 0.03]),
            Part("Muzzle", "Sphere", "#FFF3DC", [0, 0.55, 0.13], [0.16, 0.1, 0.08]),
            Part("Nose", "Sphere", "#F28CA5", [0, 0.59, 0.17], [0.05, 0.03, 0.03]),
            Part("Mouth", "Sphere", "#7A2E2E", [0, 0.52, 0.165], MouthShut),
            Part("EyeL", "Sphere", "#2B2B2B", [-0.07, 0.65, 0.13], [0.04, 0.045, 0.03]),
            Part("EyeR", "Sphere", "#2B2B2B", [0.07, 0.65, 0.13], [0.04, 0.045, 0.03]),
            Part("Stripe", "Cube", "#2B2B2B", [0, 0.73, 0.1], [0.03, 0.06, 0.03]),
            Part("ArmL", "Capsule", "#F0962F", [-0.2, 0.3, 0], [0.09, 0.13, 0.09], [0, 0, -25]),
            Node("ArmR", [0.19, 0.4, 0], [0, 0, 25], null, null, [Part("Paw", "Capsule", "#F0962F", [0, -0.1, 0], [0.09, 0.13, 0.09])]),
            Part("FootL", "Sphere", "#F0962F", [-0.1, 0.04, 0.05], [0.12, 0.07, 0.16]),
            Part("FootR", "Sphere", "#F0962F", [0.1, 0.04, 0.05], [0.12, 0.07, 0.16]),
            Part("Tail", "Capsule", "#F0962F", [0.2, 0.14, -0.16], [0.05, 0.16, 0.05], [40, 0, -50], "TigerFur.png"),
        ]),
        Node("Bubbles", null, null, null, null,
        [
            .. Enumerable.Range(0, 5).Select(i => Node($"Bubble{i}", [-0.18 + (i * 0.09), 0.3 + (i % 2 * 0.08), 0.2], null, [0.06, 0.06, 0.06], Shape("Sphere", "#E8F6FF", unlit: true))),
        ], active: false),
    ], active: false);

    /// <summary>The naughty germ: a lime-green ball with spikes, cross eyebrows and a cheeky grin.</summary>
    private static JsonObject Germ() => Node("Virus", GermNear, null, [1.4, 1.4, 1.4], null,
    [
        Node("Ball", null, null, [0.22, 0.22, 0.22], Shape("Sphere", "#9BD04A", unlit: true)),
        Node("Spikes", null, null, null, null,
        [
            .. Enumerable.Range(0, 8).Select(i =>
            {
                // Eight spikes stand 45 degrees apart at radius 0.13. The ball's radius is 0.11
                // and a spike's is 0.03, so they are partly sunk into its edge. Their own parent
                // node lets Spin turn them while the eyes and grin stay upright.
                var angle = i * Math.PI / 4;
                return Node($"Spike{i}", [Math.Cos(angle) * 0.13, Math.Sin(angle) * 0.13, 0], null, [0.06, 0.06, 0.06], Shape("Sphere", "#6FA832", unlit: true));
            }),
        ]),
        Part("EyeL", "Sphere", "#FFFFFF", [-0.045, 0.03, 0.09], [0.05, 0.05, 0.03]),
        Part("EyeR", "Sphere", "#FFFFFF", [0.045, 0.03, 0.09], [0.05, 0.05, 0.03]),
        Part("PupilL", "Sphere", "#2B2B2B", [-0.045, 0.025, 0.105], [0.025, 0.025, 0.02]),
        Part("PupilR", "Sphere", "#2B2B2B", [0.045, 0.025, 0.105], [0.025, 0.025, 0.02]),
        Part("BrowL", "Cube", "#2B2B2B", [-0.045, 0.07, 0.1], [0.05, 0.012, 0.01], [0, 0, -25]),
        Part("BrowR", "Cube", "#2B2B2B", [0.045, 0.07, 0.1], [0.05, 0.012, 0.01], [0, 0, 25]),
        Part("Grin", "Capsule", "#2B2B2B", [0, -0.04, 0.1], [0.02, 0.05, 0.01], [0, 0, 90]),
    ], active: false);

    /// <summary>Three bursts high over the house, each blooming again and again in its own colour once shown.</summary>
    private static JsonObject Fireworks() => Node("Firework", [0, 1.25, -0.5], null, null, null,
    [
        Burst("Red", [-0.95, 0, 0], "#FF6050", 0, 1),
        Burst("Yellow", [0.05, 0.3, 0], "#FFD040", 0.6, 2),
        Burst("Blue", [1.0, 0.05, 0], "#60B0FF", 1.2, 3),
    ], active: false);

    /// <summary>
    /// Emission comes from the burst alone, as the steady rate is 0. The delays 0, 0.6 and 1.2
    /// split the 1.8 second loop into thirds, so the colours take turns; a delay must stay below
    /// 1.8 to fall inside the loop. Sparks live at most 1.4 seconds, so one burst of 90 is gone
    /// before the next and stays under the limit of 200. Different seeds give the three bursts
    /// different patterns.
    /// </summary>
    private static JsonObject Burst(string name, double[] at, string colour, double delay, int seed) => Node(name, at, null, null,
    [
        Component("ParticleSystem", new JsonObject
        {
            ["duration"] = 1.8,
            ["loop"] = true,
            ["seed"] = seed,
            ["shape"] = "Sphere",
            ["shapeRadius"] = 0.02,
            ["emissionRate"] = 0,
            ["bursts"] = new JsonArray(new JsonObject { ["time"] = delay, ["count"] = 90 }),
            ["maxParticles"] = 200,
            ["startLifetime"] = new JsonObject { ["min"] = 1.0, ["max"] = 1.4 },
            ["startSpeed"] = new JsonObject { ["min"] = 1.1, ["max"] = 1.4 },
            ["startSize"] = new JsonObject { ["min"] = 0.12, ["max"] = 0.18 },
            ["startColor"] = colour,
            ["sizeOverLifetime"] = Numbers(1, 0.8, 0.3),
            ["colorOverLifetime"] = new JsonArray("#FFFFFFFF", "#FFFFFFFF", "#FFFFFFC0", "#FFFFFF00"),
            ["gravity"] = Numbers(0, -0.3, 0),
            ["drag"] = 1.5,
            ["blendMode"] = "Additive",
            ["texture"] = Asset("Spark.png"),
        }),
    ]);

    /// <summary>The built-in fireworks' spark, in the package for the story's own bursts.</summary>
    private static byte[] Spark()
    {
        // The picture takes the particle texture's own size so that the copied pixels fit; CopyTo
        // throws if the target is too short.
        var p = new Picture(ParticleTextures.Size, ParticleTextures.Size);
        ParticleTextures.All["Particles/Textures/Spark"]().CopyTo(p.pixels, 0);
        return p.ToPng();
    }

    /// <summary>Orange fur with the tiger's dark stripes, painted across the sphere's texture.</summary>
    private static byte[] TigerFur()
    {
        var p = new Picture(64, 64);
        p.Fill((240, 150, 47));
        // x takes the values 4, 16, 28, 40 and 52, giving five pairs of stripes. The lower stripes
        // are shifted by 6, half a step, so they fall between the upper ones, and the band from y
        // 20 to 44 stays plain.
        for (var x = 4; x < 64; x += 12)
        {
            p.Line(x, 0, x + 4, 20, 3, (60, 40, 30));
            p.Line(x + 6, 64, x + 2, 44, 3, (60, 40, 30));
        }

        return p.ToPng();
    }

    /// <summary>A red envelope with its gold seal.</summary>
    private static byte[] Envelope()
    {
        var p = new Picture(48, 64);
        p.Fill((208, 52, 44));
        // The two flap edges slope from the sides and meet at (24, 30). The seal is painted after
        // them, so it covers the point where they join.
        p.Line(0, 14, 24, 30, 2, (170, 40, 34));
        p.Line(48, 14, 24, 30, 2, (170, 40, 34));
        p.Circle(24, 32, 7, (242, 193, 78));
        return p.ToPng();
    }

    /// <summary>A red door of two framed panels with a gold 福 diamond.</summary>
    private static byte[] RedDoor()
    {
        var p = new Picture(64, 112);
        p.Fill((192, 57, 43));
        // The two panels leave a 6 pixel frame around the door (6 + 52 = 58 of 64) and a 10 pixel
        // bar between them, from y 50 to 60.
        p.Rect(6, 6, 52, 44, (170, 44, 34));
        p.Rect(6, 60, 52, 46, (170, 44, 34));
        // The gold square is centred on the upper panel, at x 24 + 8 = 32 and y 20 + 8 = 28, and
        // must be painted after it to show.
        p.Rect(24, 20, 16, 16, (242, 193, 78));
        return p.ToPng();
    }
}
