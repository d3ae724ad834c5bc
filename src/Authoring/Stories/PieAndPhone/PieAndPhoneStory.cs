/*
 * Builds the picture-story of a bear who bakes a pie and phones Grandma: Sources returns its
 * images, sounds, animation controller and scene template, and PaintMotif draws a small moving
 * picture on the same theme. Sources stores the assets first, then records each spoken line and
 * sizes the matching beat from the length it gets back, then writes the controller and finally the
 * node tree. Beats and tree meet through path strings such as "Pie/Lid", counted from the Story
 * node that carries the Animator, so renaming a node means renaming it in the curves too. The
 * private helpers make curves, node subtrees, or PNG and WAV bytes.
 */
using System.Text.Json.Nodes;
using Tellumo.Authoring.Art;
using Tellumo.Authoring.Building;
using Tellumo.Authoring.Sounds;
using Tellumo.Engine.Media;
using static Tellumo.Authoring.Art.Palette;
using static Tellumo.Authoring.Building.Obj;

namespace Tellumo.Authoring.Stories.PieAndPhone;

/// <summary>
/// "PieAndPhone": Little Bear bakes an apple pie for Grandma. The apples go in, the child pinches the
/// crust closed with two fingers (on a computer: Ctrl and the mouse), the pie bakes golden, and the
/// child dials Grandma's number on the phone's dial pad to invite her. Grandma answers, comes over
/// and they share the pie. Served by the pie's own scene script: the pinch, then the phone.
/// </summary>
internal sealed class PieAndPhoneStory : StoryAuthor
{
    public override string Name => "PieAndPhone";

    private static readonly Speaker Bear = new(Voice.NaturalEnglish, "+m1", 62, 142);
    private static readonly Speaker Grandma = new(Voice.NaturalEnglish, "+f3", 42, 112);

    /// <summary>
    /// BearRest is both where the scene tree places the bear and where many beats start or end its
    /// moves; using one array for both keeps him from jumping between beats.
    /// </summary>
    private static readonly double[] BearRest = [0.8, 0, 0.55];
    private static readonly double[] BearAtOven = [-0.45, 0, 0.2];
    /// <summary>
    /// Grandma's node is placed here while still inactive, and GrandmaArrives hops her from the
    /// same spot to GrandmaAtTable, which is also the base for her bobbing in Yum.
    /// </summary>
    private static readonly double[] GrandmaStart = [1.8, 0, 1.0];
    private static readonly double[] GrandmaAtTable = [-0.75, 0, 0.7];
    private static readonly double[] PieOnTable = [-0.1, 0.53, 0.2];
    /// <summary>
    /// The x of -1.05 is that of the Oven node, so moving the oven means moving this and
    /// PieAtOvenDoor along with it.
    /// </summary>
    private static readonly double[] PieInOven = [-1.05, 0.3, -0.2];
    /// <summary>
    /// A waypoint that shares its height with PieOnTable and its x with PieInOven. The pie
    /// therefore slides sideways at 0.53, clear of the table top at 0.505, and only then goes back
    /// and down into the oven.
    /// </summary>
    private static readonly double[] PieAtOvenDoor = [-1.05, 0.53, 0.25];

    // The pinch hint points at the pie's rim from just above it, its long plate running over the pie.
    private static readonly double[] AbovePie = [-0.3, 0.72, 0.2];

    /// <summary>How to pinch with fingers, and with a mouse: the desktop's Ctrl adds a second finger mirrored about the window's middle.</summary>
    private const string PinchHint = "两指捏一捏！鼠标：按住Ctrl向里拖";

    private const double BearSize = 1.15;
    private const double GrandmaSize = 1.2;

    public override StoryFiles Sources()
    {
        var files = new StoryFiles(Name);
        // The root named here must match both the template's file name and its outermost node, so
        // all three are taken from Name.
        files.Json("package.json", new JsonObject { ["formatVersion"] = 1, ["root"] = Name });
        files.Asset("Fur.png", Textures.Fur());
        files.Asset("SilverFur.png", SilverFur());
        files.Asset("Tiles.png", Tiles());
        files.Asset("Crust.png", Crust());
        files.Asset("TapHint.png", GestureArt.TapHint());
        files.Asset("WordApple.png", Textures.Word("APPLE", (200, 50, 50)));
        files.Asset("WordPie.png", Textures.Word("PIE", (200, 120, 40)));
        files.Asset("WordPhone.png", Textures.Word("PHONE", (60, 120, 200)));
        // The entry found under this name is a function, and calling it yields the sound's bytes.
        // The clip is shared by all twelve keys of the dial pad.
        files.Asset("Key.wav", UiSounds.All["Audios/Tap"]());
        files.Asset("Ring.wav", Ring());
        files.Asset("Ding.wav", Ding());
        files.Asset("Yum.ogg", Voice.Vorbis(Voice.Record(Voice.NaturalEnglish, "Mmm! Yum, yum!", 130, 60)));

        // Lines is given the file set and collects the dialogue entries as Role and Child are
        // called. Its infos go into the DialogueBase component further down, so every line has to
        // be added before the tree is built.
        var lines = new Lines(files);
        var script = new Script();

        // Role gives back the length of the line in seconds, which is why each call comes before
        // the beat that it times.
        var hello = lines.Role("BearHello", Bear, "Hi! I am Little Bear. I am baking an apple pie for Grandma!", "你好！我是小熊。我要给奶奶烤苹果派！", "ni3 hao3! wo3 shi4 xiao3 xiong2. wo3 yao4 gei3 nai3 nai kao3 ping2 guo3 pai4!");
        // The beat outlasts the line by 0.6 s because the Speaking event fires at 0.4 s: a 3 s
        // line ends at 3.4 s in a beat of 3.6 s.
        script.Play("Hello", hello + 0.6, [Motion.Wave("Bear/Figure/ArmR", 25, 140, hello + 0.6, 3), Motion.Bob("Bear", BearRest, hello + 0.6, 4)], Event(0.4, "Speaking"));

        var loves = lines.Role("BearGrandma", Bear, "Grandma lives down the road. She loves apple pie!", "奶奶住在路那头。她最爱吃苹果派了！", "nai3 nai zhu4 zai4 lu4 na4 tou2. ta1 zui4 ai4 chi1 ping2 guo3 pai4 le!");
        // The yaw starts and ends at -20, the bear's resting turn in the scene tree, so he looks
        // away down the road and comes back without a snap at the next beat.
        script.Play("Grandma", loves + 0.6, [Curve("Bear", "localEulerAngles", (0, [0, -20, 0]), (loves * 0.4, [0, 40, 0]), (loves + 0.6, [0, -20, 0]))], Event(0, "Speaking"));

        var apples = lines.Role("BearApples", Bear, "Apple! Red, round apples. One, two, three, in they go!", "苹果，APPLE！红红圆圆的苹果。一、二、三，放进去！", "ping2 guo3, APPLE! hong2 hong2 yuan2 yuan2 de ping2 guo3. yi1, er4, san1, fang4 jin4 qu4!");
        // The apples start at 45, 60 and 75 per cent of the line, each hopping for 0.6 s and
        // shrinking to nothing in the next 0.3 s. With a 4 s line the last one leaves at 3 s and
        // is gone at 3.9 s, inside the 5 s beat. They land 0.12 apart around the middle of the
        // pie, at x -0.22, -0.1 and 0.02. The filling swells over the whole line to suggest the
        // pie filling up.
        script.Play("Apples", apples + 1, [
            .. WordCard("Cards/Apple", 0, 1.2),
            .. Enumerable.Range(0, 3).Select(i => Motion.Hop($"Table/Apple{i}", ApplePlace(i), [PieOnTable[0] + ((i - 1) * 0.12), 0.62, PieOnTable[2]], apples * (0.45 + (i * 0.15)), 0.6, 1, 0.15)),
            .. Enumerable.Range(0, 3).Select(i => Curve($"Table/Apple{i}", "localScale", (0, AppleSize), (apples * (0.45 + (i * 0.15)) + 0.6, AppleSize), (apples * (0.45 + (i * 0.15)) + 0.9, [0, 0, 0]))),
            Curve("Pie/Filling", "localScale", (0, [0.44, 0.01, 0.44]), (apples, [0.48, 0.04, 0.48])),
        ], Event(0, "Speaking"));

        lines.Child("ChildApple", Bear, "I love apple pie!", "我爱苹果派！", "wo3 ai4 ping2 guo3 pai4!");
        // How long the child will take is unknown here, so this beat gets a fixed 1.4 s of
        // breathing instead of a length taken from a recorded line.
        script.Wait("SayApple", "Speaking", null, 1.4, [Motion.Breathe("Bear", 1.4, 0.04)]);

        var pinch = lines.Role("BearPinch", Bear, "Now the lid! Pinch the crust closed with two fingers.", "现在盖上派皮！用两根手指捏一捏，把派皮捏紧。", "xian4 zai4 gai4 shang4 pai4 pi2! yong4 liang3 gen1 shou3 zhi3 nie1 yi4 nie1, ba3 pai4 pi2 nie1 jin3.");
        // The lid is switched on at 0.35 above the pie, the height it has in the scene tree, and
        // sinks to 0.07, where the Golden lid that later replaces it also lies.
        script.Play("AskPinch", pinch + 0.6, [
            Active("Cards/Apple", (0, false)),
            Active("Pie/Lid", (0, true)),
            Curve("Pie/Lid", "localPosition", (0, [0, 0.35, 0]), (0.8, [0, 0.07, 0])),
            Curve("Pie/Lid", "localScale", (0, [0.6, 0.03, 0.6])),
        ], Event(0, "Speaking"));

        // This beat carries no spoken line and names PinchAction instead of Speaking. The lid
        // swells by a tenth and returns to its first size, so the motion can run again without a
        // jump and Bake can pick up from the same scale.
        script.Wait("Pinch", "PinchAction", null, 1.2, [
            Curve("Pie/Lid", "localScale", (0, [0.6, 0.03, 0.6]), (0.6, [0.66, 0.03, 0.66]), (1.2, [0.6, 0.03, 0.6])),
        ]);

        var oven = lines.Role("BearOven", Bear, "Pinch, pinch! The pie is closed. Into the oven it goes!", "捏，捏，捏！派皮捏好啦。放进烤箱！", "nie1, nie1, nie1! pai4 pi2 nie1 hao3 la. fang4 jin4 kao3 xiang1!");
        // Times after the line are written as oven plus an offset. The pie is inside from oven +
        // 1.4 to oven + 4.6, and the raw lid is swapped for the golden one at oven + 3, while it
        // is in there. The glow flickers on keys half a second apart, ending at oven + 4.4 with
        // the bell. The last move, the bear's hop back, ends at oven + 6.2, so the beat needs its
        // 6.4 s tail.
        script.Play("Bake", oven + 6.4, [
            Curve("Pie/Lid", "localScale", (0, [0.6, 0.03, 0.6]), (0.4, [0.5, 0.03, 0.5])),
            Active("Pie/Crimps", (0, false), (0.3, true)),
            Motion.Hop("Bear", BearRest, BearAtOven, oven * 0.4, 1.4, 3),
            Curve("Pie", "localPosition", (0, PieOnTable), (oven, PieOnTable), (oven + 0.8, PieAtOvenDoor), (oven + 1.4, PieInOven), (oven + 4.6, PieInOven), (oven + 5.2, PieAtOvenDoor), (oven + 6, PieOnTable)),
            Active("Oven/Glow", (0, false), (oven + 1.4, true), (oven + 4.6, false)),
            Curve("Oven/Glow", "localScale", [.. Enumerable.Range(0, 7).Select(i => (oven + 1.4 + (i * 0.5), new double[] { 0.42, i % 2 == 0 ? 0.3 : 0.34, 0.02 }))]),
            Active("Pie/Lid", (0, true), (oven + 3, false)),
            Active("Pie/Golden", (0, false), (oven + 3, true)),
            Active("Sounds/Ding", (0, false), (oven + 4.4, true)),
            Active("Pie/Steam", (0, false), (oven + 5, true)),
            Motion.Hop("Bear", BearAtOven, BearRest, oven + 5, 1.2, 3),
        ], Event(0, "Speaking"));

        var golden = lines.Role("BearPie", Bear, "Ding! Pie! A hot, golden apple pie. It smells so good!", "叮！派，PIE！热乎乎、金黄黄的苹果派。好香啊！", "ding1! pai4, PIE! re4 hu1 hu1, jin1 huang2 huang2 de ping2 guo3 pai4. hao3 xiang1 a!");
        // Switching Ding off here matters for later: the sound plays when its node becomes active,
        // so Doorbell could not ring it again if it had stayed on since Bake.
        script.Play("Golden", golden + 0.6, [
            .. WordCard("Cards/Pie", 0, 1.2),
            .. Steam(golden + 0.6),
            Active("Sounds/Ding", (0, false)),
        ], Event(0, "Speaking"));

        var hot = lines.Role("BearHot", Bear, "Careful, it is hot! Blow, blow, blow.", "小心，好烫！吹一吹，吹一吹。", "xiao3 xin1, hao3 tang4! chui1 yi4 chui1, chui1 yi4 chui1.");
        // Seven keys spread over the line make three puffs: the height scale rises to 1.04 at the
        // odd keys and returns to 1 at the last. The curve drives Figure rather than Bear, so the
        // overall size set on Bear is left alone.
        script.Play("Hot", hot + 0.6, [
            Active("Cards/Pie", (0, false)),
            Curve("Bear/Figure", "localScale", [.. Enumerable.Range(0, 7).Select(i => (hot * i / 6, new double[] { 1, i % 2 == 0 ? 1 : 1.04, 1 }))]),
            .. Steam(hot + 0.6),
        ], Event(0, "Speaking"));

        var phone = lines.Role("BearPhone", Bear, "Phone! Let us call Grandma. Dial her number on the phone!", "电话，PHONE！我们给奶奶打电话。在电话上拨奶奶的号码！", "dian4 hua4, PHONE! wo3 men gei3 nai3 nai da3 dian4 hua4. zai4 dian4 hua4 shang4 bo1 nai3 nai de hao4 ma3!");
        // Both the shake and the steam are sized to the beat, the shake to the spoken part and the
        // steam to the whole, so the phone is still again 0.4 s before the end.
        script.Play("AskPhone", phone + 0.4, [
            .. WordCard("Cards/Phone", 0, 1.2),
            Shake("Table/Phone", phone),
            .. Steam(phone + 0.4),
        ], Event(0, "Speaking"));

        // Names ShowPhone, so the child's dialling happens during this beat. Steam(2) ends each
        // puff at the height where it began, which lets the 2 s motion repeat smoothly however
        // long the dialling takes.
        script.Wait("Dial", "ShowPhone", null, 2, [.. Steam(2), Motion.Breathe("Bear", 2, 0.03)]);

        var answer = lines.Role("GrandmaHello", Grandma, "Hello? This is Grandma. Who is calling?", "喂？我是奶奶。是谁呀？", "wei2? wo3 shi4 nai3 nai. shi4 shui2 ya?");
        // The phone rings and shakes for 2 s, the length of the Ring clip, then the bubble grows
        // for 0.4 s. Grandma speaks from 2.2 s, and that offset has to be part of the beat's
        // length too: a 3 s line gives 2.2 + 3 + 0.4 = 5.6 s.
        script.Play("Calling", 2.2 + answer + 0.4, [
            Active("Cards/Phone", (0, false)),
            Active("Sounds/Ring", (0, true), (2, false)),
            Shake("Table/Phone", 2),
            Active("Call", (0, false), (2, true)),
            Curve("Call", "localScale", (0, [0, 0, 0]), (2, [0, 0, 0]), (2.4, [1, 1, 1])),
        ], Event(2.2, "Speaking"));

        lines.Child("ChildHello", Bear, "Hello, Grandma! Come and eat pie!", "奶奶好！快来吃苹果派！", "nai3 nai hao3! kuai4 lai2 chi1 ping2 guo3 pai4!");
        script.Wait("SayHello", "Speaking", null, 1.6, [Motion.Bob("Call", [0, 0, 0], 1.6, 1, 0.02)]);

        var coming = lines.Role("GrandmaComing", Grandma, "An apple pie? How lovely! I am on my way, dear.", "苹果派？太好了！奶奶马上就来，宝贝。", "ping2 guo3 pai4? tai4 hao3 le! nai3 nai ma3 shang4 jiu4 lai2, bao3 bei4.");
        script.Play("Coming", coming + 0.6, [Motion.Bob("Call", [0, 0, 0], coming, 3, 0.03)], Event(0, "Speaking"));

        var bell = lines.Role("BearBell", Bear, "Ding dong! The doorbell. Grandma is here!", "叮咚！门铃响了。奶奶来啦！", "ding1 dong1! men2 ling2 xiang3 le. nai3 nai lai2 la!");
        // The bubble shrinks to nothing before it is switched off at 0.4 s, so it doesn't vanish
        // at full size. The hop has the same start and end place, which makes the bear jump on the
        // spot, and it finishes 0.1 s before the beat does.
        script.Play("Doorbell", bell + 0.4, [
            Curve("Call", "localScale", (0, [1, 1, 1]), (0.4, [0, 0, 0])),
            Active("Call", (0, true), (0.4, false)),
            Active("Sounds/Ding", (0, true), (1.2, false)),
            Motion.Hop("Bear", BearRest, BearRest, 0.3, bell, 3, 0.08),
        ], Event(0, "Speaking"));

        var here = lines.Role("GrandmaHere", Grandma, "Here I am, dear! Mmm, what a lovely pie!", "奶奶来啦，宝贝！嗯，好香的苹果派！", "nai3 nai lai2 la, bao3 bei4! en4, hao3 xiang1 de ping2 guo3 pai4!");
        // Grandma appears at 0.4 s and her walk lasts 2.8 s, so she reaches the table at 3.2 s,
        // just as she finishes turning from -60 to 20 and begins to speak. Changing the walk means
        // changing the event time, the wave and the beat's length with it.
        script.Play("GrandmaArrives", 3.2 + here + 0.6, [
            Active("Grandma", (0, false), (0.4, true)),
            Motion.Hop("Grandma", GrandmaStart, GrandmaAtTable, 0.4, 2.8, 5, 0.05),
            Curve("Grandma", "localEulerAngles", (0, [0, -60, 0]), (3, [0, -60, 0]), (3.2, [0, 20, 0])),
            Motion.Wave("Grandma/Figure/ArmR", 25, 120, 3.2 + here + 0.6, 2),
        ], Event(3.2, "Speaking"));

        var slice = lines.Role("BearSlice", Bear, "A slice for you, Grandma, and a slice for me!", "一块给奶奶，一块给我！", "yi2 kuai4 gei3 nai3 nai, yi2 kuai4 gei3 wo3!");
        // Both slices wait above the pie until they appear at 0.6 s, then part during the rest of
        // the line. The keys are in rising order only while the line lasts longer than 0.6 s.
        script.Play("Slices", slice + 1.2, [
            Active("Slices", (0, false), (0.6, true)),
            Curve("Slices/ForGrandma", "localPosition", (0, SliceStart), (0.6, SliceStart), (slice, [-0.5, 0.56, 0.35])),
            Curve("Slices/ForBear", "localPosition", (0, SliceStart), (0.6, SliceStart), (slice, [0.3, 0.56, 0.35])),
        ], Event(0, "Speaking"));

        lines.Child("ChildShare", Bear, "Let's share the pie!", "我们一起分享苹果派！", "wo3 men yi4 qi3 fen1 xiang3 ping2 guo3 pai4!");
        script.Wait("SayShare", "Speaking", null, 1.4, [Motion.Breathe("Grandma", 1.4, 0.03), Motion.Breathe("Bear", 1.4, 0.04)]);

        var yum = lines.Role("GrandmaYum", Grandma, "Yum, yum! Thank you for the call, and for the pie!", "真好吃！谢谢你的电话，还有你的苹果派！", "zhen1 hao3 chi1! xie4 xie4 ni3 de dian4 hua4, hai2 you3 ni3 de ping2 guo3 pai4!");
        // Grandma's slice goes in two bites: half its width at the middle of the line and nothing
        // at its end. The bear's slice stays on the table until Goodbye.
        script.Play("Yum", yum + 1, [
            Active("Sounds/Yum", (0, true), (1.4, false)),
            Curve("Slices/ForGrandma", "localScale", (0, SliceSize), (yum * 0.5, [0.08, 0.03, 0.08]), (yum, [0, 0, 0])),
            Motion.Bob("Grandma", GrandmaAtTable, yum + 1, 3, 0.05),
        ], Event(0, "Speaking"));

        var hug = lines.Role("GrandmaHug", Grandma, "Come here, my Little Bear. A big hug for a kind cook!", "过来，我的小熊。给能干的小厨师一个大大的拥抱！", "guo4 lai2, wo3 de xiao3 xiong2. gei3 neng2 gan4 de xiao3 chu2 shi1 yi2 ge4 da4 da4 de yong1 bao4!");
        // Her arm leaves and returns to 25 degrees, the angle her wave in Goodbye starts from. The
        // arm's keys at 1 s and at the end of the line stay in order only for a line longer than 1
        // s.
        script.Play("Hug", hug + 1, [
            Curve("Grandma/Figure/ArmR", "localEulerAngles", (0, [0, 0, 25]), (1, [0, 0, 100]), (hug, [0, 0, 100]), (hug + 1, [0, 0, 25])),
            Curve("Grandma", "localEulerAngles", (0, [0, 20, 0]), (1, [0, 50, 0])),
            Motion.Hop("Bear", BearRest, [0.45, 0, 0.65], 0.3, 1, 2, 0.08),
        ], Event(0, "Speaking"));

        var bye = lines.Role("BearBye", Bear, "Apple, pie, phone. I love you, Grandma! Goodbye!", "苹果，派，电话。奶奶，我爱你！再见！", "ping2 guo3, pai4, dian4 hua4. nai3 nai, wo3 ai4 ni3! zai4 jian4!");
        // The bear's position repeats the spot where his hop in Hug ends. It holds him beside
        // Grandma instead of at BearRest, so the two places have to be changed together.
        script.Finish("Goodbye", bye + 1.4, [
            Curve("Bear", "localPosition", (0, [0.45, 0, 0.65])),
            Curve("Slices/ForBear", "localScale", (0, SliceSize), (bye * 0.5, [0, 0, 0])),
            Motion.Wave("Bear/Figure/ArmR", 25, 140, bye + 1.4, 3),
            Motion.Wave("Grandma/Figure/ArmR", 25, 120, bye + 1.4, 3),
        ], Event(0, "Speaking"));

        // Written once the last beat is in, under the same file name that the Animator below asks
        // for.
        script.WriteTo(files, "PieAndPhone.controller.json");

        // PhoneCanvas and PinchHint are handed to the Pie component by reference, and no curve
        // switches either of them on. Unlike curve paths, these references start with "Story/",
        // since they count from the root one level further out.
        var story = Node("Story", null, World.FacingCamera, World.Size,
        [
            Component("Animator", new JsonObject { ["runtimeAnimatorController"] = Asset("PieAndPhone.controller.json") }),
            Component("DialogueBase", new JsonObject
            {
                ["title"] = "Pie and Phone",
                ["bAutoScale"] = true,
                ["bScale"] = true,
                ["minScale"] = 0.5,
                ["maxScale"] = 1.5,
                ["dialogureInfos"] = lines.infos,
            }),
            Component("Pie", new JsonObject { ["phoneCanvas"] = Ref("Story/PhoneCanvas"), ["gestureCanvas"] = Ref("Story/PinchHint") }),
        ],
        [
            Characters.Ground("Ground", 3.2, 2.1, "#FFFFFF", "Tiles.png", lift: 0.015),
            Oven(),
            Table(),
            PieDish(),
            Node("Slices", null, null, null, null, [Slice("ForGrandma"), Slice("ForBear")], active: false),
            Node("Bear", BearRest, [0, -20, 0], [BearSize, BearSize, BearSize], null, [Characters.Bear("Figure", [0, 0, 0])]),
            GrandmaFigure(),
            Call(),
            Node("Cards", null, null, null, null,
            [
                Characters.Card("Apple", [0.45, 1.15, 0.3], CardSize, "WordApple.png", active: false),
                Characters.Card("Pie", [-0.1, 1.15, 0.3], CardSize, "WordPie.png", active: false),
                Characters.Card("Phone", [0.55, 1.15, 0.1], CardSize, "WordPhone.png", active: false),
            ]),
            Node("Sounds", null, null, null, null, [Sound("Ring", "Ring.wav"), Sound("Ding", "Ding.wav"), Sound("Yum", "Yum.ogg")]),
            GestureOverlay.Touch("PinchHint", AbovePie, "TapHint.png", PinchHint, 620),
            PhoneCanvas(),
        ]);
        // Wraps the Story node in a root called Name at the origin, which is the level the
        // references above are counted from.
        files.Json($"templates/{Name}.json", Node(Name, [0, 0, 0], null, null, null, [story]));
        return files;
    }

    /// <summary>
    /// Everything is drawn around (cx, cy) in multiples of u, so the picture scales with u, while t
    /// alone drives the movement. Nothing is remembered between calls, so any t can be drawn by
    /// itself.
    /// </summary>
    public override void PaintMotif(Painter p, double cx, double cy, double u, double t)
    {
        // A golden pie with steam curling up, and the phone beside it ringing.
        var rise = t * 12 % 14;
        p.Line(cx - (30 * u), cy - ((4 + rise) * u), cx - (26 * u), cy - ((12 + rise) * u), 3 * u, Cream);
        p.Line(cx - (14 * u), cy - ((8 + rise) * u), cx - (18 * u), cy - ((16 + rise) * u), 3 * u, Cream);
        p.Ellipse(cx - (20 * u), cy + (15 * u), 38 * u, 16 * u, (230, 170, 80));
        p.Ellipse(cx - (20 * u), cy + (10 * u), 34 * u, 12 * u, (250, 200, 110));
        p.Line(cx - (30 * u), cy + (8 * u), cx - (24 * u), cy + (12 * u), 2 * u, (200, 130, 60));
        p.Line(cx - (16 * u), cy + (8 * u), cx - (10 * u), cy + (12 * u), 2 * u, (200, 130, 60));
        // Swings up to 2u to either side and is added to the body, the screen and the keys alike,
        // so that the phone moves as one piece.
        var shake = Math.Sin(t * 30) * 2 * u;
        p.RoundedRect(cx + (22 * u) + shake, cy - (40 * u), cx + (52 * u) + shake, cy + (20 * u), 8 * u, Coral);
        p.RoundedRect(cx + (26 * u) + shake, cy - (34 * u), cx + (48 * u) + shake, cy - (14 * u), 4 * u, Sky);
        for (var k = 0; k < 6; k++)
        {
            // The remainder picks one of three columns 6u apart and the whole-number division one
            // of two rows 8u apart: k = 4 is column 1, row 1, at cx + 37u and cy + 2u.
            p.Circle(cx + (31 * u) + (k % 3 * 6 * u) + shake, cy - (6 * u) + (k / 3 * 8 * u), 2 * u, Cream);
        }

        // The sound ring grows from 6u to 14u every 0.8 s. It is centred on the phone's middle,
        // halfway between 22u and 52u, and leaves out the shake.
        p.Ring(cx + (37 * u), cy - (50 * u), (6 + (t * 10 % 8)) * u, 2 * u, Ink, 0.6);
    }

    private static readonly double[] CardSize = [0.6, 0.24, 0.02];
    private static readonly double[] AppleSize = [0.13, 0.13, 0.13];
    private static readonly double[] SliceSize = [0.16, 0.04, 0.16];
    private static readonly double[] SliceStart = [-0.1, 0.6, 0.2];

    /// <summary>
    /// Used for the apple nodes as well as the start of their hops, so that both agree. Each apple
    /// is a step to the right and slightly back: i = 2 gives x 0.56 and z 0.22.
    /// </summary>
    private static double[] ApplePlace(int i) => [0.3 + (i * 0.13), 0.59, 0.32 - (i * 0.05)];

    /// <summary>
    /// The node starts inactive with playOnAwake set, so an Active curve that switches it on is
    /// what starts the clip.
    /// </summary>
    private static JsonObject Sound(string name, string clip) =>
        Node(name, null, null, null, [Component("AudioSource", new JsonObject { ["clip"] = Asset(clip), ["playOnAwake"] = true })], null, active: false);

    /// <summary>
    /// Pops a word card up with a small overshoot. For a length of 1.2 it is 0.66 wide at 0.36 s
    /// and settles to CardSize at 0.54 s. The card then stays up until a later beat switches it
    /// off.
    /// </summary>
    private static JsonObject[] WordCard(string path, double at, double length) =>
    [
        Active(path, (0, false), (at, true)),
        Curve(path, "localScale", (0, [0, 0, 0]), (at, [0, 0, 0]), (at + (length * 0.3), [0.66, 0.26, 0.02]), (at + (length * 0.45), CardSize)),
    ];

    /// <summary>
    /// Thirteen keys divide the length into twelve equal steps with tilts of 0, 10, 0, -10 and so
    /// on. Both the first and the last key are 0, so the object ends upright.
    /// </summary>
    private static JsonObject Shake(string path, double length) =>
        Curve(path, "localEulerAngles", [.. Enumerable.Range(0, 13).Select(i => (length * i / 12, new double[] { 0, 0, i % 2 == 0 ? 0 : (i % 4 == 1 ? 10 : -10) }))]);

    /// <summary>Three wisps of steam rising from the hot pie, one after another.</summary>
    private static IEnumerable<JsonObject> Steam(double length) => Enumerable.Range(0, 3).Select(i =>
        Curve($"Pie/Steam/Puff{i}", "localPosition", [.. Enumerable.Range(0, 4).Select(k =>
        {
            // Shifts each puff by a third of a cycle and wraps at 1. Puff 1 runs through 1/3, 2/3,
            // 0 and 1/3, so its last key equals its first, as it does for the other two.
            var phase = ((k / 3.0) + (i / 3.0)) % 1.0;
            // The phase becomes a height between 0.1 and 0.3 at the keys, while x keeps the puffs
            // 0.1 apart as they are in PieDish.
            return (length * k / 3, new double[] { (i - 1) * 0.1, 0.1 + (phase * 0.3), 0 });
        })]));

    /// <summary>
    /// The node has no position of its own, so its children's places can be compared directly with
    /// PieOnTable. The apples' hops rely on that: they run in the table's space but aim at the pie,
    /// which is not a child of the table.
    /// </summary>
    private static JsonObject Table() => Node("Table", null, null, null, null,
    [
        Part("Top", "Cube", "#C98B52", [0, 0.48, 0.1], [1.4, 0.05, 0.8], texture: "Crust.png"),
        Part("Cloth", "Cube", "#F4C6CF", [0, 0.505, 0.1], [1.1, 0.01, 0.6]),
        .. ((double[][])[[-0.62, -0.25], [0.62, -0.25], [-0.62, 0.45], [0.62, 0.45]]).Select((at, i) => Part($"Leg{i}", "Cube", "#8A5A32", [at[0], 0.23, at[1]], [0.06, 0.46, 0.06])),
        .. Enumerable.Range(0, 3).Select(i => Node($"Apple{i}", ApplePlace(i), null, AppleSize, null,
        [
            Part("Fruit", "Sphere", "#D9362E", [0, 0, 0], [1, 1, 1]),
            Part("Stalk", "Cylinder", "#6B4423", [0, 0.55, 0], [0.12, 0.2, 0.12]),
            Part("Leaf", "Sphere", "#5DBB63", [0.2, 0.55, 0], [0.35, 0.12, 0.2]),
        ])),
        Node("Phone", [0.5, 0.52, -0.15], [0, -20, 0], null, null,
        [
            Part("Base", "Cube", "#E0405A", [0, 0.05, 0], [0.24, 0.1, 0.18]),
            Part("Handset", "Capsule", "#E0405A", [0, 0.13, 0], [0.06, 0.13, 0.06], [0, 0, 90]),
            Part("Dial", "Cylinder", "#FFFAEC", [0, 0.08, 0.09], [0.09, 0.01, 0.09], [90, 0, 0]),
        ]),
    ]);

    /// <summary>The pie in its dish: the filling, the raw lid the child pinches shut, its crimped edge and the baked lid with steam.</summary>
    private static JsonObject PieDish() => Node("Pie", PieOnTable, null, null, null,
    [
        Part("Dish", "Cylinder", "#E8E2D6", [0, 0.02, 0], [0.58, 0.03, 0.58]),
        Part("Filling", "Cylinder", "#F2C46B", [0, 0.04, 0], [0.44, 0.01, 0.44]),
        Node("Lid", [0, 0.35, 0], null, [0.6, 0.03, 0.6], Shape("Cylinder", "#F3DDB0", "Crust.png"), active: false),
        Node("Golden", [0, 0.07, 0], null, [0.5, 0.035, 0.5], Shape("Cylinder", "#D9953F", "Crust.png"), active: false),
        Node("Crimps", [0, 0.075, 0], null, null, null,
        [
            .. Enumerable.Range(0, 12).Select(i =>
            {
                // Twelve steps of 30 degrees close the circle. The radius of 0.25 is half of the
                // 0.5 width that the lid shrinks to in Bake, so the crimps sit on its edge; i = 3
                // lands at x 0, z 0.25.
                var angle = i * Math.PI / 6;
                return Part($"Crimp{i}", "Sphere", "#E3B870", [Math.Cos(angle) * 0.25, 0, Math.Sin(angle) * 0.25], [0.06, 0.035, 0.06]);
            }),
        ], active: false),
        Node("Steam", [0, 0.08, 0], null, null, null,
        [
            .. Enumerable.Range(0, 3).Select(i => Node($"Puff{i}", [(i - 1) * 0.1, 0.1, 0], null, [0.07, 0.09, 0.07], Shape("Sphere", "#FFFFFF", unlit: true))),
        ], active: false),
    ]);

    /// <summary>
    /// Both slices start at the same place above the pie and are told apart only by name, until the
    /// curves in the Slices beat separate them.
    /// </summary>
    private static JsonObject Slice(string name) => Node(name, SliceStart, [0, 30, 0], SliceSize, Shape("Cube", "#D9953F", "Crust.png"));

    /// <summary>
    /// The Glow lies a little in front of the dark window and stays inactive until Bake, so
    /// switching it on covers the window with light.
    /// </summary>
    private static JsonObject Oven() => Node("Oven", [-1.05, 0, -0.45], null, null, null,
    [
        Part("Body", "Cube", "#EDEDED", [0, 0.38, 0], [0.62, 0.76, 0.55]),
        Part("Window", "Cube", "#3A3A3A", [0, 0.3, 0.277], [0.44, 0.3, 0.01]),
        Node("Glow", [0, 0.3, 0.283], null, [0.42, 0.3, 0.02], Shape("Cube", "#FF9A3C", unlit: true), active: false),
        Part("Handle", "Cube", "#9A9A9A", [0, 0.5, 0.29], [0.36, 0.03, 0.03]),
        Part("KnobL", "Cylinder", "#343A5E", [-0.15, 0.66, 0.28], [0.06, 0.01, 0.06], [90, 0, 0]),
        Part("KnobR", "Cylinder", "#343A5E", [0.15, 0.66, 0.28], [0.06, 0.01, 0.06], [90, 0, 0]),
    ]);

    /// <summary>Grandma: the house-style bear in silver fur, with her white bun, round glasses and a lilac shawl; "ArmR" waves.</summary>
    private static JsonObject GrandmaFigure()
    {
        // Keeping the name Figure gives Grandma the same inner paths as the bear, which is how
        // "Grandma/Figure/ArmR" can be waved.
        var bear = Characters.Bear("Figure", [0, 0, 0]);
        // Recolours the bear in place before the bun, glasses and shawl are added, so the walk
        // covers only the bear's own parts.
        Silver(bear);
        bear["children"]!.AsArray().Add(Part("Bun", "Sphere", "#F4F1EC", [0, 0.8, -0.06], [0.14, 0.12, 0.14]));
        bear["children"]!.AsArray().Add(Part("GlassL", "Cylinder", "#343A5E", [-0.07, 0.69, 0.15], [0.07, 0.005, 0.07], [90, 0, 0]));
        bear["children"]!.AsArray().Add(Part("GlassR", "Cylinder", "#343A5E", [0.07, 0.69, 0.15], [0.07, 0.005, 0.07], [90, 0, 0]));
        bear["children"]!.AsArray().Add(Part("Shawl", "Sphere", "#B79AE0", [0, 0.46, 0], [0.46, 0.16, 0.42]));
        return Node("Grandma", GrandmaStart, [0, -60, 0], [GrandmaSize, GrandmaSize, GrandmaSize], null, [bear], active: false);
    }

    /// <summary>Turns a bear's brown fur silver, parts and children alike.</summary>
    private static void Silver(JsonObject node)
    {
        // A node without components or without children counts as having an empty list, which is
        // what ends the recursion at the leaves.
        foreach (var component in node["components"]?.AsArray() ?? [])
        {
            if (component?["fields"]?["material"] is JsonObject material)
            {
                // Only the two listed browns are mapped, each to its own grey; a colour such as
                // that of the eyes passes through as it was.
                material["color"] = material["color"]?.GetValue<string>() switch
                {
                    "#A0693C" => "#C9BDB2",
                    "#7A4E2A" => "#A39488",
                    var other => other,
                };
                // Whatever texture a part had is replaced by the silver one, but a part without a
                // texture stays plain.
                if (material["mainTexture"] is not null)
                {
                    material["mainTexture"] = Asset("SilverFur.png");
                }
            }
        }

        foreach (var child in node["children"]?.AsArray() ?? [])
        {
            Silver(child!.AsObject());
        }
    }

    /// <summary>Grandma's face in a speech bubble over the phone while she talks on the phone.</summary>
    private static JsonObject Call() => Node("Call", null, null, null, null,
    [
        Node("Bubble", [0.55, 1.05, -0.15], null, [0.42, 0.42, 0.05], Shape("Sphere", "#FFFAEC", unlit: true)),
        Node("Face", [0.55, 1.05, -0.11], null, [0.24, 0.22, 0.05], Shape("Sphere", "#C9BDB2", "SilverFur.png")),
        Part("Bun", "Sphere", "#F4F1EC", [0.55, 1.18, -0.12], [0.1, 0.08, 0.05]),
        Part("EyeL", "Sphere", "#2B2B2B", [0.5, 1.07, -0.08], [0.03, 0.035, 0.02]),
        Part("EyeR", "Sphere", "#2B2B2B", [0.6, 1.07, -0.08], [0.03, 0.035, 0.02]),
        Part("Smile", "Capsule", "#7A2E2E", [0.55, 1.0, -0.08], [0.02, 0.05, 0.01], [0, 0, 90]),
        Part("Tail", "Sphere", "#FFFAEC", [0.55, 0.82, -0.15], [0.1, 0.1, 0.04]),
    ], active: false);

    /// <summary>
    /// The phone's dial pad on a screen canvas: it slides in from the right edge, shows what is dialled
    /// and Grandma's number on a note, and its keys (named by their digits, and "Del" and "Dial") send
    /// their presses to the pad. Keys are 72 pixels square on a 720-pixel-high window.
    /// </summary>
    private static JsonObject PhoneCanvas()
    {
        // With the gap, keys repeat every 80 units in both directions.
        const double key = 72;
        const double gap = 8;
        // Read row by row, three to a row. The names do more than label the keys: they choose the
        // colour, caption and message below, and "Del" is also part of the path given to the Phone
        // component.
        string[] layout = ["1", "2", "3", "4", "5", "6", "7", "8", "9", "Del", "0", "Dial"];
        // Each key sends its message to Pad with itself attached (sendSelf), so the ten digits can
        // share OnTouchKey and be told apart by the node's name.
        var keys = layout.Select((name, i) =>
        {
            var (col, row) = (i % 3, i / 3);
            var x = (col - 1) * (key + gap);
            // The first row is centred at 54, just under the note, whose lower edge is at 99. The
            // key "8" (i = 7) is in column 1, row 2, at (0, -106). The last row reaches down to
            // -222, inside the body's lower edge at -224, so another row would need a taller pad.
            var y = 54 - (row * (key + gap));
            var colour = name switch { "Dial" => "#5DBB63", "Del" => "#F28C82", _ => "#FFFAEC" };
            var caption = name switch { "Dial" => "☎", "Del" => "←", _ => name };
            // The click sound has playOnAwake off, unlike the story's sounds, so showing the pad
            // doesn't set off every key at once.
            return Node(name, null, null, null,
            [
                Component("RectTransform", Centred(x, y, key, key)),
                Component("Image", new JsonObject { ["color"] = colour, ["cornerRadius"] = key / 2 }),
                Component("Button"),
                Component("ClickMessage", new JsonObject
                {
                    ["target"] = Ref("Story/PhoneCanvas/Pad"),
                    ["message"] = name switch { "Dial" => "OnDial", "Del" => "OnDel", _ => "OnTouchKey" },
                    ["sendSelf"] = true,
                }),
                Component("AudioSource", new JsonObject { ["clip"] = Asset("Key.wav"), ["playOnAwake"] = false }),
            ],
            [Label("Label", caption, 36, name is "Dial" or "Del" ? "#FFFFFF" : "#343A5E", Filling())]);
        }).ToArray();

        // Matching the height fully makes the 720 reference units span the window's height
        // whatever its width. The pad hangs from the right edge, pushed out by 400; being 300
        // wide, it starts wholly off screen, with 100 to spare. The canvas itself is inactive at
        // first.
        return Node("PhoneCanvas", null, null, null,
        [
            Component("Canvas", new JsonObject { ["sortingOrder"] = 10 }),
            Component("CanvasScaler", new JsonObject { ["referenceResolution"] = Numbers(1280, 720), ["matchWidthOrHeight"] = 1 }),
        ],
        [
            Node("Pad", null, null, null,
            [
                Component("RectTransform", new JsonObject
                {
                    ["anchorMin"] = Numbers(1, 0.5),
                    ["anchorMax"] = Numbers(1, 0.5),
                    ["pivot"] = Numbers(1, 0.5),
                    ["sizeDelta"] = Numbers(300, 448),
                    ["anchoredPosition"] = Numbers(400, 14),
                }),
                Component("Phone", new JsonObject { ["delButton"] = Ref("Story/PhoneCanvas/Pad/Body/Del") }),
            ],
            [
                Node("Body", null, null, null,
                [
                    Component("RectTransform", new JsonObject { ["anchorMin"] = Numbers(0, 0), ["anchorMax"] = Numbers(1, 1), ["sizeDelta"] = Numbers(-20, 0), ["anchoredPosition"] = Numbers(-10, 0) }),
                    Component("Image", new JsonObject { ["color"] = "#343A5E", ["cornerRadius"] = 36 }),
                ],
                [
                    Node("Screen", null, null, null,
                    [
                        Component("RectTransform", Centred(0, 180, 248, 56)),
                        Component("Image", new JsonObject { ["color"] = "#C8E6F5", ["cornerRadius"] = 12 }),
                    ],
                    [Label("Number", "", 34, "#343A5E", Filling())]),
                    Label("Note", "奶奶 Grandma\n6838 448 3813", 20, "#FFE08A", Centred(0, 124, 260, 50)),
                    .. keys,
                ]),
            ]),
        ], active: false);
    }

    /// <summary>A rectangle placed by its centre relative to the parent's centre.</summary>
    private static JsonObject Centred(double x, double y, double width, double height) => new()
    {
        ["anchorMin"] = Numbers(0.5, 0.5),
        ["anchorMax"] = Numbers(0.5, 0.5),
        ["anchoredPosition"] = Numbers(x, y),
        ["sizeDelta"] = Numbers(width, height),
    };

    /// <summary>
    /// Stretches a rectangle over its whole parent. A new object is made for each call because a
    /// JSON node can have only one parent, so a shared instance could not be placed under several
    /// labels.
    /// </summary>
    private static JsonObject Filling() => new() { ["anchorMin"] = Numbers(0, 0), ["anchorMax"] = Numbers(1, 1), ["sizeDelta"] = Numbers(0, 0) };

    /// <summary>
    /// The text is no raycast target, so a press on a key's caption goes to the key beneath instead
    /// of being caught by the letters.
    /// </summary>
    private static JsonObject Label(string name, string text, double size, string colour, JsonObject rect) => Node(name, null, null, null,
    [
        Component("RectTransform", rect),
        Component("Text", new JsonObject { ["text"] = text, ["fontSize"] = size, ["color"] = colour, ["alignment"] = "MiddleCenter", ["raycastTarget"] = false }),
    ]);

    /// <summary>Kitchen floor tiles, sky blue and cream.</summary>
    private static byte[] Tiles()
    {
        // Sixteen squares of 16 pixels fill the picture exactly, four to a row.
        var p = new Picture(64, 64);
        p.Fill((255, 250, 236));
        for (var i = 0; i < 16; i++)
        {
            // Adding the row number shifts the pattern by one in each new row, which makes a
            // chequerboard: i = 0 is blue, and i = 4, directly below it, stays cream.
            if ((i + (i / 4)) % 2 == 0)
            {
                p.Rect(i % 4 * 16, i / 4 * 16, 16, 16, (150, 200, 235));
            }
        }

        return p.ToPng();
    }

    /// <summary>Grandma's silvery fur: pale grey with darker flecks.</summary>
    private static byte[] SilverFur()
    {
        var p = new Picture(64, 64);
        p.Fill((236, 232, 226));
        for (var i = 0; i < 90; i++)
        {
            // Multiplying by odd numbers and wrapping at 64 scatters the flecks the same way on
            // every run. The places repeat after 64 steps, so the last 26 flecks fall on the first
            // 26 again.
            p.Circle((i * 29) % 64, (i * 41) % 64, 1.2, (196, 188, 180), 0.8);
        }

        return p.ToPng();
    }

    /// <summary>Pastry: warm dough with darker flecks, also the table's wood grain.</summary>
    private static byte[] Crust()
    {
        var p = new Picture(64, 64);
        p.Fill((240, 215, 170));
        for (var i = 0; i < 40; i++)
        {
            // The same scattering as in SilverFur with other factors; forty steps stay below the
            // repeat at 64, so each fleck has its own place.
            p.Circle((i * 37) % 64, (i * 23) % 64, 1.5, (210, 160, 100), 0.7);
        }

        return p.ToPng();
    }

    /// <summary>A telephone's double ring: two bursts of 440 and 480 Hz.</summary>
    private static byte[] Ring() => Tone(2.0, t =>
    {
        // Within each second the tone sounds from 0 to 0.17 s and from 0.2 to 0.37 s, then rests.
        // The 2 s clip therefore holds the pair twice.
        var on = (t % 1.0) < 0.4 && (t % 0.2) < 0.17;
        // Two sines at a quarter volume each add up to at most 0.5, which leaves headroom below
        // full scale.
        return on ? 0.25 * (Math.Sin(2 * Math.PI * 440 * t) + Math.Sin(2 * Math.PI * 480 * t)) : 0;
    });

    /// <summary>The oven's bell: a bright ding that dies away.</summary>
    private static byte[] Ding() => Tone(1.2, t => 0.5 * Math.Min(1, t / 0.005) * Math.Exp(-t / 0.3) * (Math.Sin(2 * Math.PI * 1320 * t) + (0.3 * Math.Sin(2 * Math.PI * 2640 * t))));

    /// <summary>
    /// Samples the wave function at each frame's time in seconds and packs the result as a mono
    /// WAV. Values are written as they come, without clamping, so a wave passed in has to keep
    /// within -1 to 1 itself.
    /// </summary>
    private static byte[] Tone(double seconds, Func<double, double> wave)
    {
        // A fraction of a sample at the end is cut off, and a length of zero gives an empty array,
        // for which the loop does nothing.
        var samples = new float[(int)(seconds * UiSounds.Frequency)];
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = (float)wave((double)i / UiSounds.Frequency);
        }

        using var wav = new MemoryStream();
        WavWriter.Write(wav, samples, channels: 1, UiSounds.Frequency);
        return wav.ToArray();
    }
}
