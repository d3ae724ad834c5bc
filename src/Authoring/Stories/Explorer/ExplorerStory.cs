/*
 * Builds the Explorer story as a set of files: pictures, sounds, an animation controller and a
 * JSON tree of nodes. Sources does the work in order: it stores the assets, then records each
 * spoken line and uses the length it gets back to time the matching script step, and last
 * describes the scene those steps move. Steps find nodes by path text such as "Bear/Figure/ArmR",
 * so a name in the tree and its paths in the script must change together. The placement arrays
 * serve both, which lets a step start where the scene or an earlier step left a figure. PaintMotif
 * stands apart and draws a small moving emblem.
 */
using System.Text.Json.Nodes;
using StbImageWriteSharp;
using Tellumo.Authoring.Art;
using Tellumo.Authoring.Building;
using static Tellumo.Authoring.Art.Figures;
using static Tellumo.Authoring.Art.Palette;
using static Tellumo.Authoring.Building.Obj;

namespace Tellumo.Authoring.Stories.Explorer;

/// <summary>
/// "Explorer": Little Bear the explorer and Rabbit find a bottle bobbing at the water's edge. The child
/// touches the bottle and a map pops out, with an X on an island far out at sea; then presses the
/// telescope button, and the telescope view shows what the telescope's own camera sees on the island:
/// Frog waving by a palm tree with a treasure chest. Frog hops over the stepping stones with the chest
/// and the friends open it together. BOTTLE, MAP and ISLAND are shown and spoken; three child lines.
/// </summary>
internal sealed class ExplorerStory : StoryAuthor
{
    /// <summary>
    /// Names the package root, the outer node and the template file, which therefore change
    /// together. The "Explorer" component and "Explorer.controller.json" are separate literals and
    /// do not follow it.
    /// </summary>
    public override string Name => "Explorer";

    private static readonly Speaker Bear = new(Voice.NaturalEnglish, "+m3", 34, 130);
    private static readonly Speaker Rabbit = new(Voice.NaturalEnglish, "+f4", 76, 136);
    private static readonly Speaker Frog = new(Voice.NaturalEnglish, "+f2", 90, 160);

    /// <summary>
    /// Places are x, y, z inside the Story node. The same arrays go to the nodes and to the curves,
    /// and readonly guards only the reference, so writing to an element would shift every later
    /// use.
    /// </summary>
    private static readonly double[] BearRest = [-0.85, 0, 0.45];
    private static readonly double[] RabbitStart = [-1.7, 0, 0.8];
    private static readonly double[] RabbitRest = [-0.3, 0, 0.7];
    /// <summary>
    /// Both the node's place in the tree and the first key of its drift, so the bottle does not
    /// jump when Rabbit arrives.
    /// </summary>
    private static readonly double[] BottleAway = [1.2, 0.03, -0.3];
    /// <summary>
    /// The drift ends here and the bottle then rocks about this point. The map rises from the same
    /// x and z, and the touch hint hangs 0.3 above it, so moving the bottle moves those too.
    /// </summary>
    private static readonly double[] BottleAshore = [0.35, 0.05, 0.2];
    private static readonly double[] Island = [0.75, 0, -0.8];
    /// <summary>
    /// The height matches the top of the mound: a sphere one unit across, scaled to 0.3 high and
    /// centred at height 0, reaches up to 0.15. Change the mound and Frog sinks or floats.
    /// </summary>
    private static readonly double[] FrogOnIsland = [0.7, 0.15, -0.72];
    private static readonly double[] FrogAshore = [0.8, 0, 0.55];
    /// <summary>
    /// Shared by the three cards. The map's flight ends here as well, so it lands exactly where its
    /// node stands.
    /// </summary>
    private static readonly double[] CardPlace = [0.2, 1.0, 0.45];

    /// <summary>The telescope's camera stands on the beach in front of the island and looks out at it.</summary>
    private static readonly double[] LensAt = [0.72, 0.32, 0.45];

    private const double BearSize = 1.25;
    private const double RabbitSize = 1.4;
    /// <summary>
    /// Must stay both the node's scale and the first key of the FrogHops scale curve, or Frog would
    /// snap to another size as he sets off. The chest is his child node and grows with him, from
    /// 1.0 to 1.45.
    /// </summary>
    private const double FrogSize = 1.0;

    // Frog looks small out on his island; on the beach he is as big as his friends.
    private const double FrogNear = 1.45;

    // The beach lies a hair above the table top, the sea a hair above the beach.
    private const double Lift = 0.015;

    /// <summary>
    /// Width and height of the camera's texture alike. The texture is shown in a square of 400
    /// units, so the view is not stretched out of shape.
    /// </summary>
    private const int ViewPixels = 384;

    /// <summary>
    /// Also sets the width of the soft edges in Eyepiece, so the blend keeps the same number of
    /// texels if this changes.
    /// </summary>
    private const int EyepiecePixels = 512;

    /// <summary>
    /// The order matters at the end: the controller is written after the last step has been added,
    /// and the tree takes lines.infos after the last line has been recorded.
    /// </summary>
    public override StoryFiles Sources()
    {
        var files = new StoryFiles(Name);
        files.Json("package.json", new JsonObject { ["formatVersion"] = 1, ["root"] = Name });
        files.Asset("Fur.png", Textures.Fur());
        files.Asset("FrogSkin.png", Textures.FrogSkin());
        files.Asset("Sand.png", Dotted((240, 214, 160), (222, 190, 130), 1));
        files.Asset("Sea.png", Dotted((90, 170, 220), (150, 210, 240), 2));
        files.Asset("Sky.png", SkyPicture());
        files.Asset("TapHint.png", GestureArt.TapHint());
        files.Asset("WordBottle.png", Textures.Word("BOTTLE", (60, 150, 110)));
        files.Asset("WordIsland.png", Textures.Word("ISLAND", (230, 140, 20)));
        files.Asset("Map.png", MapPicture());
        files.Asset("Eyepiece.png", Eyepiece());
        files.Asset("TelescopeButton.png", TelescopeIcon());
        files.Asset("Bottle.ogg", Voice.Vorbis(Voice.Record(Voice.NaturalEnglish, "Pop! Bottle!", 120, 60)));
        // The doubled braces come out as single ones, giving { "width": 384, "height": 384 }. The
        // lens camera draws into this asset and the Picture node shows it, both finding it by this
        // file name.
        files.Asset("Telescope.rendertexture", System.Text.Encoding.UTF8.GetBytes($"{{ \"width\": {ViewPixels}, \"height\": {ViewPixels} }}\n"));

        var lines = new Lines(files);
        // A "Speaking" event does not say which line it means. There are 17 lines and 17 such
        // events in the same order, the child's waits included, so add, move or remove a line
        // together with its step. TouchBottle and PressTelescope send other events and have no
        // line.
        var script = new Script();

        // Role returns the length of the line, and the step adds a short tail to it: a line of 5
        // seconds gives a step of 5.6. Rewording a line therefore retimes its step without further
        // edits.
        var hello = lines.Role("BearHello", Bear, "Hi! I am Little Bear, the explorer. Let us explore the beach!", "你好！我是探险家小熊。我们一起去海边探险吧！", "ni3 hao3! wo3 shi4 tan4 xian3 jia1 xiao3 xiong2. wo3 men yi4 qi3 qu4 hai3 bian1 tan4 xian3 ba!");
        script.Play("Hello", hello + 0.6, [Motion.Wave("Bear/Figure/ArmR", 25, 140, hello + 0.6, 3), Motion.Bob("Bear", BearRest, hello + 0.6, 4), .. Waves(hello + 0.6)], Event(0, "Speaking"));

        var look = lines.Role("RabbitLook", Rabbit, "Splash! Bear, look! Something is floating in the water.", "哗啦，哗啦！小熊，快看！水里漂着一个东西。", "hua1 la1, hua1 la1! xiao3 xiong2, kuai4 kan4! shui3 li3 piao1 zhe yi2 ge4 dong1 xi.");
        // The line starts at 2, after Rabbit's hop, so the step lasts 2 + look + 0.4. The tilt has
        // a key at 3 and its last at 2 + look, so the line must last more than one second to keep
        // the keys in order. It ends at 75 degrees, where the touch wait picks the bottle up.
        script.Play("RabbitArrives", 2 + look + 0.4, [
            Active("Rabbit", (0, true)),
            Motion.Hop("Rabbit", RabbitStart, RabbitRest, 0, 1.8, 4, 0.06),
            Curve("Bottle", "localPosition", (0, BottleAway), (2 + look, BottleAshore)),
            Curve("Bottle", "localEulerAngles", (0, [0, 0, 70]), (1, [0, 0, 85]), (2, [0, 0, 70]), (3, [0, 0, 85]), (2 + look, [0, 0, 75])),
        ], Event(2, "Speaking"));

        var bottle = lines.Role("BearBottle", Bear, "A bottle! A bottle with a letter in it. Touch the bottle!", "是一个瓶子！瓶子，bottle！瓶子里有一封信。点一点瓶子！", "shi4 yi2 ge4 ping2 zi! ping2 zi, bottle! ping2 zi li3 you3 yi4 feng1 xin4. dian3 yi1 dian3 ping2 zi!");
        // The card overshoots at 70 percent of its 0.6 seconds, at 0.42, and then settles to the
        // scale its node has in the tree. Bear's turn starts from 30 degrees, his angle in the
        // tree.
        script.Play("AskBottle", bottle + 0.4, [.. Card("Cards/Bottle", 0.6), Curve("Bear", "localEulerAngles", (0, [0, 30, 0]), (0.6, [0, 55, 0]))], Event(0, "Speaking"));
        // The tilt starts and ends at 75 degrees, so the movement can repeat without a jump for as
        // long as the child takes.
        script.Wait("TouchBottle", "TouchBottle", null, 1.6, [Curve("Bottle", "localEulerAngles", (0, [0, 0, 75]), (0.8, [0, 0, 88]), (1.6, [0, 0, 75])), Motion.Bob("Bottle", BottleAshore, 1.6, 1, 0.02)]);

        var map = lines.Role("RabbitMap", Rabbit, "Pop! Out comes a map. Map! It has an island with a red X.", "啵！里面有一张地图。地图，map！上面有一座小岛和一个红叉。", "bo1! li3 mian4 you3 yi4 zhang1 di4 tu2. di4 tu2, map! shang4 mian4 you3 yi2 zuo4 xiao3 dao3 he2 yi2 ge4 hong2 cha1.");
        // The first second belongs to the pop: the cork goes at 0.2 while the map grows out of the
        // bottle, swells a little past its size at 0.8 and settles at 1. Only then does the line
        // start, hence the extra 1 in the length. The last scale key equals the scale of the map's
        // node.
        script.Play("MapPops", 1 + map + 0.4, [
            Active("Cards/Bottle", (0, false)),
            Active("Bottle/Cork", (0, true), (0.2, false)),
            Active("Cards/Map", (0, true)),
            Curve("Cards/Map", "localPosition", (0, [BottleAshore[0], 0.15, BottleAshore[2]]), (1, CardPlace)),
            Curve("Cards/Map", "localScale", (0, [0, 0, 0]), (0.8, [0.75, 0.6, 0.02]), (1, [0.7, 0.56, 0.02])),
            Curve("Rabbit", "localPosition", (0, RabbitRest), (0.3, [RabbitRest[0], 0.15, RabbitRest[2]]), (0.6, RabbitRest)),
        ], Event(1, "Speaking"));

        // The length of a child's line is not used. The wait that follows has its own fixed cycle
        // of 1.6 seconds instead.
        lines.Child("ChildMap", Rabbit, "I found a map!", "我找到了一张地图！", "wo3 zhao3 dao4 le yi4 zhang1 di4 tu2!");
        script.Wait("SayMap", "Speaking", null, 1.6, [Motion.Breathe("Rabbit/Figure", 1.6, 0.04)]);

        var island = lines.Role("BearIsland", Bear, "The X is on an island far away. Island! Where is it?", "红叉在很远很远的小岛上。小岛，island！它在哪里呢？", "hong2 cha1 zai4 hen3 yuan3 hen3 yuan3 de xiao3 dao3 shang4. xiao3 dao3, island! ta1 zai4 na3 li3 ne?");
        // Bear faces front by 0.6, and the repeated key holds him there until the line ends; only
        // then does he turn to 20 degrees. Without that key he would drift round during the whole
        // line. The line must last longer than 0.6 seconds to keep the keys in order.
        script.Play("AskIsland", island + 0.4, [
            Active("Cards/Map", (0, false)),
            .. Card("Cards/Island", 0.6),
            Curve("Bear", "localEulerAngles", (0, [0, 55, 0]), (0.6, [0, 0, 0]), (island, [0, 0, 0]), (island + 0.4, [0, 20, 0])),
        ], Event(0, "Speaking"));

        var button = lines.Role("BearTelescope", Bear, "My telescope sees far away. Press the telescope button!", "我的望远镜能看得好远好远。按一下望远镜按钮！", "wo3 de wang4 yuan3 jing4 neng2 kan4 de hao3 yuan3 hao3 yuan3. an4 yi2 xia4 wang4 yuan3 jing4 an4 niu3!");
        // Raises the arm that holds the telescope from 25 to 120 degrees. The next wait holds it
        // at 120 with a single key, and CallFrog starts from 120 to lower it, so the three values
        // belong together.
        script.Play("AskTelescope", button + 0.4, [
            Active("Cards/Island", (0, false)),
            Curve("Bear/Figure/ArmR", "localEulerAngles", (0, [0, 0, 25]), (0.8, [0, 0, 120])),
        ], Event(0, "Speaking"));
        // The button is inactive in the tree and these curves only make it pulse; showing it is
        // left to the ShowTelescopeButton event. The pulse ends at the scale it began with, so it
        // can repeat smoothly.
        script.Wait("PressTelescope", "ShowTelescopeButton", null, 1.2, [
            Curve("Buttons/Telescope Button", "localScale", (0, [1, 1, 1]), (0.6, [1.12, 1.12, 1]), (1.2, [1, 1, 1])),
            Curve("Bear/Figure/ArmR", "localEulerAngles", (0, [0, 0, 120])),
        ]);

        var see = lines.Role("RabbitSee", Rabbit, "I see a little island with a palm tree. Who is that jumping?", "我看见了一座有椰子树的小岛。那是谁在跳呀？", "wo3 kan4 jian4 le yi2 zuo4 you3 ye1 zi shu4 de xiao3 dao3. na4 shi4 shei2 zai4 tiao4 ya?");
        script.Play("LookIsland", see + 0.4, [Motion.Bob("Frog", FrogOnIsland, see + 0.4, 4, 0.12)], Event(0, "Speaking"));

        var frog = lines.Role("FrogHello", Frog, "Ribbit! Hello, explorers! I found a treasure chest here!", "呱呱！你好，探险家们！我在岛上找到了一个宝箱！", "gua1 gua1! ni3 hao3, tan4 xian3 jia1 men! wo3 zai4 dao3 shang4 zhao3 dao4 le yi2 ge4 bao3 xiang1!");
        script.Play("FrogWaves", frog + 0.4, [Motion.Bob("Frog", FrogOnIsland, frog + 0.4, 5, 0.1), Curve("Frog", "localEulerAngles", (0, [0, 0, 0]), (frog * 0.5, [0, 25, 0]), (frog, [0, -25, 0]), (frog + 0.4, [0, 0, 0]))], Event(0, "Speaking"));

        lines.Child("ChildIsland", Bear, "I see an island!", "我看见小岛了！", "wo3 kan4 jian4 xiao3 dao3 le!");
        script.Wait("SayIsland", "Speaking", null, 1.6, [Motion.Bob("Frog", FrogOnIsland, 1.6, 2, 0.08)]);

        var come = lines.Role("BearCome", Bear, "A treasure chest! Frog, can you bring it over to the beach?", "宝箱！小青蛙，你能把它带到沙滩上来吗？", "bao3 xiang1! xiao3 qing1 wa1, ni3 neng2 ba3 ta1 dai4 dao4 sha1 tan1 shang4 lai2 ma?");
        // HideTelescope goes out first and the line follows 0.1 later, so the request to close the
        // view comes before Frog is called over.
        script.Play("CallFrog", come + 0.4, [Curve("Bear/Figure/ArmR", "localEulerAngles", (0, [0, 0, 120]), (0.6, [0, 0, 25]))], Event(0, "HideTelescope"), Event(0.1, "Speaking"));

        var hop = lines.Role("FrogHops", Frog, "Here I come! Hop on the stones, hop, hop, hop!", "我来啦！踩着石头跳，跳，跳，跳！", "wo3 lai2 la! cai3 zhe shi2 tou tiao4, tiao4, tiao4, tiao4!");
        // Scale and turn both run from 0 to 4.5, so Frog grows gradually as he comes nearer. The
        // stones lie between the two ends of this hop, at z -0.45, -0.15 and 0.15, and need moving
        // if either end moves.
        script.Play("FrogHops", 4.5 + hop + 0.4, [Motion.Hop("Frog", FrogOnIsland, FrogAshore, 0.5, 4, 4, 0.3), Curve("Frog", "localScale", (0, [FrogSize, FrogSize, FrogSize]), (4.5, [FrogNear, FrogNear, FrogNear])), Curve("Frog", "localEulerAngles", (0, [0, 0, 0]), (4.5, [0, -30, 0]))], Event(0, "Speaking"));

        var hooray = lines.Role("RabbitHooray", Rabbit, "Hooray! Frog is here, and he brought the treasure chest!", "太好了！小青蛙来了，还带来了宝箱！", "tai4 hao3 le! xiao3 qing1 wa1 lai2 le, hai2 dai4 lai2 le bao3 xiang1!");
        // Start and end are the same place, so Rabbit jumps on the spot.
        script.Play("Hooray", hooray + 0.5, [Motion.Hop("Rabbit", RabbitRest, RabbitRest, 0, hooray, 2, 0.1)], Event(0, "Speaking"));

        var open = lines.Role("FrogOpens", Frog, "Here I am! Let us open the chest together. One, two, three!", "我到啦！我们一起打开宝箱吧。一，二，三！", "wo3 dao4 la! wo3 men yi4 qi3 da3 kai1 bao3 xiang1 ba. yi1, er4, san1!");
        // Repeated keys keep the lid shut and the star low until the line is over. With a line of
        // 5 seconds the lid swings from 5 to 5.8, the star appears at 5.6 and has risen by 6.2,
        // just as the step ends. The Lid node sits on the box's rear top edge with its board set
        // forward, which makes the rotation swing like a hinge.
        script.Play("OpenChest", open + 1.2, [
            Curve("Frog/Chest/Lid", "localEulerAngles", (0, [0, 0, 0]), (open, [0, 0, 0]), (open + 0.8, [-110, 0, 0])),
            Active("Frog/Chest/Star", (0, false), (open + 0.6, true)),
            Curve("Frog/Chest/Star", "localPosition", (0, [0, 0.05, 0]), (open + 0.6, [0, 0.05, 0]), (open + 1.2, [0, 0.36, 0])),
        ], Event(0, "Speaking"));

        var treasure = lines.Role("RabbitTreasure", Rabbit, "Wow! Shiny shells and a golden star. What a treasure!", "哇！亮晶晶的贝壳，还有一颗金色的星星。真是宝贝！", "wa! liang4 jing1 jing1 de bei4 ke2, hai2 you3 yi4 ke1 jin1 se4 de xing1 xing1. zhen1 shi4 bao3 bei4!");
        // A full turn brings the star back to the angle it started from, spread over the whole
        // step.
        script.Play("Treasure", treasure + 0.5, [Motion.Hop("Rabbit", RabbitRest, RabbitRest, 0, treasure, 3, 0.12), Curve("Frog/Chest/Star", "localEulerAngles", (0, [0, 0, 0]), (treasure + 0.5, [0, 360, 0]))], Event(0, "Speaking"));

        lines.Child("ChildExplore", Frog, "Let's go exploring again!", "我们再去探险吧！", "wo3 men zai4 qu4 tan4 xian3 ba!");
        script.Wait("SayExplore", "Speaking", null, 1.6, [Motion.Breathe("Bear/Figure", 1.6, 0.04), Motion.Breathe("Frog/Figure", 1.6, 0.06)]);

        var bye = lines.Role("BearBye", Bear, "A bottle, a map and an island. Goodbye, little explorers!", "瓶子，地图，还有小岛。再见啦，小探险家们！", "ping2 zi, di4 tu2, hai2 you3 xiao3 dao3. zai4 jian4 la, xiao3 tan4 xian3 jia1 men!");
        // Frog bobs about his place on the beach, not the island, since the hop has moved him
        // there. Waves returns an array, which the spread merges into the list of curves.
        script.Finish("Goodbye", bye + 1, [
            Motion.Wave("Bear/Figure/ArmR", 25, 140, bye + 1, 3),
            Motion.Bob("Frog", FrogAshore, bye + 1, 5, 0.1),
            Motion.Bob("Rabbit", RabbitRest, bye + 1, 4, 0.06),
            .. Waves(bye + 1),
        ], Event(0, "Speaking"));

        // The Animator below names this same file as its controller, so the two names must match.
        script.WriteTo(files, "Explorer.controller.json");

        // Curves address nodes from inside this one ("Bear/Figure"), while Ref paths begin with
        // its own name ("Story/Island"). Renaming a node means looking for both forms. Rabbit, the
        // cards, the telescope view and its button start inactive and appear during the story.
        var story = Node("Story", null, World.FacingCamera, World.Size,
        [
            Component("Animator", new JsonObject { ["runtimeAnimatorController"] = Asset("Explorer.controller.json") }),
            Component("DialogueBase", new JsonObject
            {
                ["title"] = "The Little Explorer",
                ["bAutoScale"] = true,
                ["bScale"] = true,
                ["minScale"] = 0.5,
                ["maxScale"] = 1.5,
                ["dialogureInfos"] = lines.infos,
            }),
            Component("Explorer", new JsonObject
            {
                ["canvasTouchGesture"] = Ref("Story/Gesture"),
                ["telescopeView"] = Ref("Story/Telescope"),
                ["telescopeButton"] = Ref("Story/Buttons/Telescope Button"),
                ["lookatAim"] = Ref("Story/Island"),
            }),
        ],
        [
            Characters.Ground("Beach", 3.2, 2.2, "#F0D6A0", "Sand.png", lift: Lift),
            Node("Sea", [0, Lift + 0.01, -0.6], null, [0.32, 1, 0.1], Shape("Plane", "#5AAADC", "Sea.png")),
            Node("Sky", [0, 0.8, -1.08], null, [3.4, 1.6, 1], Shape("Quad", "#FFFFFF", "Sky.png", unlit: true)),
            IslandFigure(),
            Stones(),
            Node("Bottle", BottleAway, [0, 0, 70], null,
            [
                Component("PhysicsBody"),
                Component("AudioSource", new JsonObject { ["clip"] = Asset("Bottle.ogg"), ["playOnAwake"] = false }),
            ],
            [
                Node("Bottle Collider", null, null, null, [Component("BoxCollider", new JsonObject { ["size"] = Numbers(0.42, 0.6, 0.42) })]),
                Part("Glass", "Capsule", "#7FCFA0", [0, 0, 0], [0.14, 0.17, 0.14]),
                Part("Neck", "Cylinder", "#7FCFA0", [0, 0.2, 0], [0.06, 0.06, 0.06]),
                Part("Letter", "Cylinder", "#FFF6DC", [0, 0, 0], [0.08, 0.1, 0.08]),
                Part("Cork", "Cylinder", "#B07A46", [0, 0.27, 0], [0.065, 0.03, 0.065]),
            ]),
            Node("Bear", BearRest, [0, 30, 0], [BearSize, BearSize, BearSize], null, [ExplorerBear()]),
            Node("Rabbit", RabbitStart, [0, 20, 0], [RabbitSize, RabbitSize, RabbitSize], null, [Characters.Rabbit("Figure", [0, 0, 0])], active: false),
            Node("Frog", FrogOnIsland, null, [FrogSize, FrogSize, FrogSize], null,
            [
                Characters.Frog("Figure", [0, 0, 0]),
                Chest(),
            ]),
            Node("Cards", null, null, null, null,
            [
                Characters.Card("Bottle", CardPlace, [0.6, 0.24, 0.02], "WordBottle.png", active: false),
                Characters.Card("Map", CardPlace, [0.7, 0.56, 0.02], "Map.png", active: false),
                Characters.Card("Island", CardPlace, [0.6, 0.24, 0.02], "WordIsland.png", active: false),
            ]),
            GestureOverlay.Touch("Gesture", [BottleAshore[0], BottleAshore[1] + 0.3, BottleAshore[2]], "TapHint.png", "点一点瓶子"),
            Telescope(),
            Buttons(),
        ]);
        // Story is wrapped in an outer node at the origin, so its own placement and size stay
        // separate from the root's.
        files.Json($"templates/{Name}.json", Node(Name, [0, 0, 0], null, null, null, [story]));
        return files;
    }

    /// <summary>
    /// Everything is placed from the centre cx, cy in multiples of u, so the emblem scales as a
    /// whole; larger y is lower. Later shapes cover earlier ones, so the hat must follow the face
    /// it sits on.
    /// </summary>
    public override void PaintMotif(Painter p, double cx, double cy, double u, double t)
    {
        BearFace(p, cx, cy + (10 * u), u, (200, 150, 90));
        p.Ellipse(cx, cy - (16 * u), 40 * u, 8 * u, (190, 160, 90));
        p.RoundedRect(cx - (22 * u), cy - (40 * u), cx + (22 * u), cy - (14 * u), 10 * u, (210, 180, 110));
        p.Line(cx + (24 * u), cy + (8 * u), cx + (62 * u), cy - (10 * u), 9 * u, (200, 160, 60));
        p.Circle(cx + (64 * u), cy - (11 * u), 6 * u, Sky);
        // Swings between -3u and 3u, once in about 2.1 units of t. Only the bottle and its cork
        // use it; the patch of water keeps still, which is what makes the bottle seem to float.
        var bob = Math.Sin(t * 3) * 3 * u;
        p.Ellipse(cx - (62 * u), cy + (54 * u), 26 * u, 6 * u, Sky);
        p.Ellipse(cx - (62 * u), cy + (40 * u) + bob, 8 * u, 14 * u, Leaf);
        p.Circle(cx - (62 * u), cy + (24 * u) + bob, 4 * u, Wood);
    }

    /// <summary>
    /// The ears come first so that the head covers their inner parts, then the muzzle, and the
    /// features last so that nothing hides them.
    /// </summary>
    private static void BearFace(Painter p, double cx, double cy, double u, (byte, byte, byte) fur)
    {
        p.Circle(cx - (20 * u), cy - (20 * u), 10 * u, fur);
        p.Circle(cx + (20 * u), cy - (20 * u), 10 * u, fur);
        p.Circle(cx, cy, 28 * u, fur);
        p.Ellipse(cx, cy + (8 * u), 13 * u, 10 * u, Cream);
        Face(p, cx, cy, u);
    }

    /// <summary>The bear in an explorer's hat, his telescope in the paw that waves.</summary>
    private static JsonObject ExplorerBear()
    {
        // The finished figure is extended in place. The hat hangs under Figure and so follows its
        // movements. The figure must have a "children" array: the null-forgiving mark checks
        // nothing, and a missing one would throw.
        var bear = Characters.Bear("Figure", [0, 0, 0]);
        bear["children"]!.AsArray().Add(Node("Hat", [0, 0.8, 0], null, null, null,
        [
            Part("Brim", "Cylinder", "#C8A86A", [0, 0, 0], [0.36, 0.01, 0.34]),
            Part("Crown", "Sphere", "#D8BC80", [0, 0.05, 0], [0.22, 0.16, 0.2]),
            Part("Band", "Cylinder", "#7A4E2A", [0, 0.025, 0], [0.2, 0.015, 0.18]),
        ]));
        // First throws if the figure has no child called ArmR, so renaming the arm stops the build
        // here instead of leaving Bear without his telescope.
        var arm = bear["children"]!.AsArray().OfType<JsonObject>().First(c => (string?)c["name"] == "ArmR");
        // As a child of the arm it moves with the arm's curves. This is
        // "Bear/Figure/ArmR/Telescope", not "Story/Telescope", which holds the camera and the
        // view.
        arm["children"]!.AsArray().Add(Node("Telescope", [0.02, -0.2, 0.05], [90, 0, 0], null, null,
        [
            Part("Tube", "Cylinder", "#C99A3C", [0, 0, 0], [0.05, 0.09, 0.05]),
            Part("Lens", "Cylinder", "#8ED0F0", [0, 0.09, 0], [0.055, 0.005, 0.055]),
        ]));
        return bear;
    }

    /// <summary>Frog's chest: it stands on the island beside him and travels with him to the beach.</summary>
    private static JsonObject Chest() => Node("Chest", [0.22, 0, 0.05], null, null, null,
    [
        Part("Box", "Cube", "#9A5A2A", [0, 0.05, 0], [0.16, 0.1, 0.11]),
        Part("Strap", "Cube", "#F2C14E", [0, 0.05, 0.056], [0.03, 0.1, 0.005]),
        Node("Lid", [0, 0.1, -0.055], null, null, null, [Part("Top", "Cube", "#B0683A", [0, 0.02, 0.055], [0.17, 0.04, 0.12])]),
        Node("Star", [0, 0.05, 0], null, [0.14, 0.14, 0.04], Shape("Sphere", "#FFD23F", unlit: true), active: false),
        Part("Shell", "Sphere", "#F7B6C8", [0.04, 0.1, 0.02], [0.04, 0.02, 0.04]),
    ]);

    /// <summary>The island out at sea: a sandy mound with a palm tree, where Frog waits with his chest.</summary>
    private static JsonObject IslandFigure() => Node("Island", Island, null, null, null,
    [
        Part("Mound", "Sphere", "#EED29A", [0, 0, 0], [0.7, 0.3, 0.4], texture: "Sand.png"),
        Node("Palm", [-0.18, 0.1, -0.05], null, null, null,
        [
            Part("Trunk", "Cylinder", "#8A5A2E", [0, 0.22, 0], [0.04, 0.22, 0.04], [0, 0, 8]),
            Part("LeafA", "Sphere", "#3A9353", [0.1, 0.45, 0], [0.26, 0.05, 0.1], [0, 0, -20]),
            Part("LeafB", "Sphere", "#46A862", [-0.08, 0.45, 0], [0.24, 0.05, 0.1], [0, 0, 25]),
            Part("LeafC", "Sphere", "#2F7D46", [0, 0.46, 0.06], [0.1, 0.05, 0.24], [20, 0, 0]),
            Part("Coconut", "Sphere", "#6B4423", [0.02, 0.41, 0.03], [0.05, 0.05, 0.05]),
        ]),
    ]);

    /// <summary>The stepping stones Frog hops over from the island to the beach.</summary>
    private static JsonObject Stones() => Node("Stones", null, null, null, null,
    [
        .. ((double[][])[[0.72, -0.45], [0.78, -0.15], [0.74, 0.15]]).Select((at, i) =>
            Part("Stone" + i, "Sphere", "#9AA0A8", [at[0], Lift + 0.01, at[1]], [0.16, 0.05, 0.12])),
    ]);

    /// <summary>
    /// The telescope: its own camera on the beach aimed at the island, drawing into the picture that the
    /// round eyepiece over the screen shows. Hidden until the button is pressed, so it draws nothing meanwhile.
    /// </summary>
    private static JsonObject Telescope() => Node("Telescope", null, null, null, null,
    [
        Node("Lens", LensAt, [-4, 0, 0], null,
        [
            Component("Camera", new JsonObject
            {
                ["targetTexture"] = Asset("Telescope.rendertexture"),
                ["fieldOfView"] = 36,
                ["nearClipPlane"] = 0.01,
                ["backgroundColor"] = "#9ED8F5",
            }),
        ]),
        Node("View", null, null, null,
        [
            // Beneath the stage's own buttons and subtitles, which stay usable while the child looks.
            Component("Canvas", new JsonObject { ["sortingOrder"] = -1 }),
            Component("CanvasScaler", new JsonObject { ["referenceResolution"] = Numbers(1280, 720), ["matchWidthOrHeight"] = 1 }),
        ],
        [
            // The dark of the eyepiece's corners all round, as when an eye is put to a telescope.
            Node("Surround", null, null, null,
            [
                Component("RectTransform", new JsonObject { ["anchorMin"] = Numbers(0, 0), ["anchorMax"] = Numbers(1, 1), ["sizeDelta"] = Numbers(0, 0) }),
                Component("Image", new JsonObject { ["color"] = "#282C3C", ["raycastTarget"] = false }),
            ]),
            Node("Picture", null, null, null,
            [
                Component("RectTransform", Centred([0, 40], 400)),
                Component("RawImage", new JsonObject { ["texture"] = Asset("Telescope.rendertexture"), ["raycastTarget"] = false }),
            ]),
            Node("Eyepiece", null, null, null,
            [
                Component("RectTransform", Centred([0, 40], 404)),
                Component("Image", new JsonObject { ["sprite"] = Asset("Eyepiece.png"), ["raycastTarget"] = false }),
            ]),
        ]),
    ], active: false);

    /// <summary>The telescope button at the right of the screen, clear of the title and the subtitles; a press looks through the telescope.</summary>
    private static JsonObject Buttons() => Node("Buttons", null, null, null,
    [
        Component("Canvas", new JsonObject { ["sortingOrder"] = 5 }),
        Component("CanvasScaler", new JsonObject { ["referenceResolution"] = Numbers(1280, 720), ["matchWidthOrHeight"] = 1 }),
    ],
    [
        Node("Telescope Button", null, null, null,
        [
            Component("RectTransform", new JsonObject
            {
                ["anchorMin"] = Numbers(1, 0.5),
                ["anchorMax"] = Numbers(1, 0.5),
                ["pivot"] = Numbers(1, 0.5),
                ["anchoredPosition"] = Numbers(-48, 40),
                ["sizeDelta"] = Numbers(150, 150),
            }),
            Component("Image", new JsonObject { ["sprite"] = Asset("TelescopeButton.png") }),
            Component("ClickMessage", new JsonObject { ["target"] = Ref("Story"), ["message"] = "ShowTelescope" }),
        ], active: false),
    ]);

    /// <summary>
    /// Anchors and pivot in the middle make the offset count from the parent's centre and the size
    /// absolute. The picture at 400 and the eyepiece at 404 share the offset [0, 40], so the
    /// eyepiece overlaps the picture by 2 units on each side.
    /// </summary>
    private static JsonObject Centred(double[] offset, double size) => new()
    {
        ["anchorMin"] = Numbers(0.5, 0.5),
        ["anchorMax"] = Numbers(0.5, 0.5),
        ["pivot"] = Numbers(0.5, 0.5),
        ["anchoredPosition"] = Numbers(offset),
        ["sizeDelta"] = Numbers(size, size),
    };

    /// <summary>Little waves lap at the beach.</summary>
    private static JsonObject[] Waves(double length) =>
    [
        Curve("Sea", "localPosition", (0, [0, Lift + 0.01, -0.6]), (length / 2, [0, Lift + 0.01, -0.56]), (length, [0, Lift + 0.01, -0.6])),
    ];

    /// <summary>A word card pops up.</summary>
    private static JsonObject[] Card(string path, double length) =>
    [
        Active(path, (0, true)),
        Curve(path, "localScale", (0, [0, 0, 0]), (length * 0.7, [0.66, 0.26, 0.02]), (length, [0.6, 0.24, 0.02])),
    ];

    private static byte[] Dotted((byte R, byte G, byte B) baseColour, (byte R, byte G, byte B) dot, int seed)
    {
        var p = new Picture(64, 64);
        p.Fill(baseColour);
        // A fixed seed makes the same dots in each build. The arguments of the ellipse are drawn
        // from left to right, so reordering them or adding another draw changes the whole pattern.
        var random = new Random(seed);
        for (var i = 0; i < 70; i++)
        {
            p.Ellipse(random.Next(64), random.Next(64), 1.5 + random.NextDouble(), 1 + random.NextDouble(), dot, 0.8);
        }

        return p.ToPng();
    }

    private static byte[] SkyPicture()
    {
        var p = new Picture(64, 128);
        // The gradient covers the whole picture and so has to come before the clouds. The first
        // two ellipses overlap to form one cloud. On the 3.4 by 1.6 sky a pixel is about four
        // times as wide as high, so the clouds appear much flatter than drawn here.
        p.Gradient((110, 190, 240), (200, 232, 250));
        p.Ellipse(14, 30, 10, 5, (255, 255, 255), 0.9);
        p.Ellipse(22, 28, 8, 6, (255, 255, 255), 0.9);
        p.Ellipse(48, 50, 9, 4, (255, 255, 255), 0.8);
        return p.ToPng();
    }

    /// <summary>The map from the bottle: the sea, the island with its palm, a dotted way to a red X, and its word.</summary>
    private static byte[] MapPicture()
    {
        var p = new Picture(256, 200);
        p.Fill((236, 214, 160));
        p.Rect(8, 8, 240, 184, (246, 230, 190));
        // Painted from back to front: sea, island, palm, then the X on top. Moving the island
        // means moving the palm, the X and the end of the dotted way by hand.
        p.Ellipse(128, 80, 100, 55, (140, 200, 230));
        p.Ellipse(150, 86, 40, 20, (236, 200, 130));
        p.Line(140, 86, 136, 60, 4, (122, 74, 36));
        p.Ellipse(136, 58, 14, 5, (70, 160, 90));
        p.Line(158, 76, 172, 90, 5, (210, 50, 50));
        p.Line(172, 76, 158, 90, 5, (210, 50, 50));
        for (var i = 0; i < 5; i++)
        {
            // The dots run from (40, 120), outside the sea, in steps of 20 across and 6 up to
            // (120, 96), just inside the island's edge.
            p.Circle(40 + (i * 20), 120 - (i * 6), 2.5, (120, 90, 60));
        }

        p.Text("MAP", 128, 146, 5, (150, 90, 40));
        return p.ToPng();
    }

    /// <summary>The eyepiece over the telescope's picture: a brass ring round a clear round window, the corners dark.</summary>
    private static byte[] Eyepiece() => Rgba(EyepiecePixels, (x, y) =>
    {
        // Each edge blends over about a texel and a half, so the ring stays round when drawn larger.
        const double edge = 3.0 / EyepiecePixels;
        // Distance from the centre, in units where the middle of a side is 1 and a corner about
        // 1.41.
        var r = Math.Sqrt((x * x) + (y * y));
        // Serves as the opacity: 0 inside the window, about half at radius 0.9 and 1 beyond it.
        // The blend runs from 0.9 - edge to 0.9 + edge; with 512 texels across a span of 2, that
        // is about three texels in all.
        var ring = Math.Clamp((r - 0.9 + edge) / (2 * edge), 0, 1);
        // Turns brass into the dark surround in the same way around radius 0.98, so the brass
        // shows from about 0.9 to 0.98.
        var dark = Math.Clamp((r - 0.98 + edge) / (2 * edge), 0, 1);
        // Blends one channel; dark lies between 0 and 1, so the result stays between the two
        // colours and fits a byte. Halfway, the red is 122, between 204 and 40. The dark end, 40,
        // 44, 60, equals the Surround node's #282C3C, so the square edge of this picture does not
        // show against it.
        byte Mix(double gold, double surround) => (byte)Math.Round(gold + ((surround - gold) * dark));
        return (Mix(204, 40), Mix(160, 44), Mix(64, 60), (byte)Math.Round(255 * ring));
    });

    /// <summary>The button: a yellow disc with a brass telescope pointing up and to the right.</summary>
    private static byte[] TelescopeIcon()
    {
        var p = new Picture(128, 128);
        // Fills the whole square, since the loop at the end cuts the round shape. What stays
        // visible around the paler disc of radius 58 becomes the button's rim.
        p.Fill((255, 214, 90));
        p.Circle(64, 64, 58, (255, 236, 170));
        p.Line(34, 92, 88, 44, 20, (201, 154, 60));
        p.Line(78, 54, 96, 38, 26, (176, 130, 44));
        p.Circle(98, 36, 10, (142, 208, 240));
        p.Line(56, 80, 50, 104, 6, (122, 74, 36));
        p.Line(56, 80, 70, 102, 6, (122, 74, 36));

        // A round button: the corners go clear.
        for (var y = 0; y < p.height; y++)
        {
            for (var x = 0; x < p.width; x++)
            {
                // Measures from the middle of the pixel, hence the 0.5, which keeps the circle
                // even on all sides.
                var (dx, dy) = (x + 0.5 - 64, y + 0.5 - 64);
                // Writes only the fourth byte, the opacity, and leaves the colours alone. Pixels
                // are opaque up to radius 63 and clear from 64 on, with a fade between: pixel (0,
                // 64) lies 63.5 from the centre and gets 126. It has to run after the drawing, on
                // the finished pixels.
                p.pixels[(((y * p.width) + x) * 4) + 3] = (byte)(255 * Math.Clamp(64 - Math.Sqrt((dx * dx) + (dy * dy)), 0, 1));
            }
        }

        using var stream = new MemoryStream();
        // Encodes the pixel bytes directly with four channels, so the opacity just written goes
        // into the PNG.
        new ImageWriter().WritePng(p.pixels, p.width, p.height, ColorComponents.RedGreenBlueAlpha, stream);
        return stream.ToArray();
    }

    /// <summary>A square picture with real transparency, painted from x and y running -1 to 1.</summary>
    private static byte[] Rgba(int size, Func<double, double, (byte R, byte G, byte B, byte A)> pixel)
    {
        // Four bytes a pixel, row after row from the top, in the order red, green, blue, opacity
        // that the PNG writer is told to expect.
        var rgba = new byte[size * size * 4];
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                // Samples at pixel centres, so the range is symmetric and never quite reaches its
                // ends: at size 512 the first x is about -0.999 and the last about 0.999. The y
                // value grows downwards.
                var (r, g, b, a) = pixel((((x + 0.5) / size) * 2) - 1, (((y + 0.5) / size) * 2) - 1);
                var i = ((y * size) + x) * 4;
                (rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]) = (r, g, b, a);
            }
        }

        using var stream = new MemoryStream();
        new ImageWriter().WritePng(rgba, size, size, ColorComponents.RedGreenBlueAlpha, stream);
        return stream.ToArray();
    }
}
