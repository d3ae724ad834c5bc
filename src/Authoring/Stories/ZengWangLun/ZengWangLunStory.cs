/*
 * Builds the poem's story package: Sources writes the pictures and spoken words, records the
 * lines, strings them into timed steps and lays out the model those steps move. Curves find their
 * parts by path, so node names and starting poses in the scene must agree with the steps. The
 * boat, Wang Lun and the water follow one pattern: a spoken request, a touch, then a verse that
 * opens with the word's card. Rock, Rings, Stamp, Notes and Petals make curves shared by several
 * steps, while Touchable, Hidden and Sized alter nodes that other builders have made. PaintMotif
 * draws a separate small moving picture.
 */
using System.Text.Json.Nodes;
using Tellumo.Authoring.Art;
using Tellumo.Authoring.Building;
using static Tellumo.Authoring.Art.Palette;
using static Tellumo.Authoring.Building.Obj;

namespace Tellumo.Authoring.Stories.ZengWangLun;

/// <summary>
/// "ZengWangLun" (赠汪伦, To Wang Lun): at Peach Blossom Pool the poet Li Bai boards a boat for home,
/// and his friend Wang Lun comes along the shore singing him goodbye. Little Frog tells the story; Li
/// Bai reads the poem line by line, in Mandarin and then in English, and the child reads each line
/// back. Touching the boat, Wang Lun and the water shows and says BOAT, SING and WATER. The pool's
/// ripples are the scene's texture cycle: still until the boat pushes off, and still again, on their
/// last picture, once it has sailed away.
/// </summary>
internal sealed class ZengWangLunStory : StoryAuthor
{
    public override string Name => "ZengWangLun";

    /// <summary>
    /// The frog's pitch is reused for the recordings of the three touch words. The child's lines
    /// are registered with LiBai, whose verses they repeat.
    /// </summary>
    private static readonly Speaker Frog = new(Voice.NaturalEnglish, "+f2", 74, 150);
    private static readonly Speaker LiBai = new(Voice.NaturalEnglish, "+m3", 30, 122);
    private static readonly Speaker WangLun = new(Voice.NaturalEnglish, "+m5", 46, 142);

    /// <summary>
    /// Sets three things at once: how many pictures are written, how many the Pool node lists and
    /// how far the glints move per picture, so the cycle still closes if this number changes.
    /// </summary>
    private const int Ripples = 6;

    /// <summary>
    /// The boat is built here and rocks here until Verse1 takes it to BoatOut. AboveBoat repeats
    /// the x and z as plain numbers, so move the two together.
    /// </summary>
    private static readonly double[] BoatAtShore = [0.05, 0, -0.2];
    /// <summary>
    /// Rest position from Verse1 until SailAway. Waits in between must rock the boat round this
    /// point, because Rock writes the whole position and another point would make the boat jump.
    /// </summary>
    private static readonly double[] BoatOut = [0.75, 0, 0.05];
    private static readonly double[] BoatAway = [2.1, 0, 0.3];

    // Li Bai rides in the boat's hierarchy: on the shore beside it, then standing in it.
    private static readonly double[] LiBaiOnShore = [-0.55, 0, -0.3];
    /// <summary>
    /// Measured from the boat, as LiBaiOnShore is. With the boat at BoatAtShore, the shore spot
    /// comes to x 0.05 - 0.55 = -0.5 and z -0.2 - 0.3 = -0.5 in the story's space.
    /// </summary>
    private static readonly double[] LiBaiAboard = [0, 0.1, 0];

    /// <summary>
    /// Built position of the hidden Wang Lun and the start of his walk in the Singing step;
    /// FriendAway does the same for his companion.
    /// </summary>
    private static readonly double[] WangLunAway = [-2.1, 0, -0.55];
    /// <summary>
    /// Wang Lun stays here from the Singing step on. The stamping curves need this same spot, and
    /// AboveWangLun repeats its x and z.
    /// </summary>
    private static readonly double[] WangLunRest = [-0.95, 0, -0.2];
    private static readonly double[] FriendAway = [-2.5, 0, -0.8];
    private static readonly double[] FriendRest = [-1.4, 0, -0.5];
    /// <summary>
    /// The lily pad takes its x and z from here, and the frog's hops start and land here, so moving
    /// this point moves the pad and the frog together.
    /// </summary>
    private static readonly double[] FrogOnPad = [-0.45, 0.03, 0.6];
    /// <summary>
    /// Height 0.045 keeps the rings clear of the pool: the pool's cylinder is centred at 0.02 with
    /// y scale 0.01, so its surface lies at 0.03.
    /// </summary>
    private static readonly double[] WaterSpot = [0.4, 0.045, 0.62];

    private static readonly double[] AboveBoat = [0.05, 0.55, -0.2];
    private static readonly double[] AboveWangLun = [-0.95, 1.3, -0.2];
    private static readonly double[] AboveWater = [0.4, 0.35, 0.62];

    private const double Lift = 0.015;

    /// <summary>
    /// files, lines and script are filled side by side: a line is registered ahead of the step that
    /// speaks it, and its length sets that step's timing. "Speaking" names no line, so keep lines
    /// and steps in the same order. The scene comes last, when lines.infos has been filled.
    /// </summary>
    public override StoryFiles Sources()
    {
        var files = new StoryFiles(Name);
        files.Json("package.json", new JsonObject { ["formatVersion"] = 1, ["root"] = Name });
        files.Asset("Grass.png", Textures.Grass());
        files.Asset("FrogSkin.png", Textures.FrogSkin());
        files.Asset("Planks.png", Textures.Planks());
        files.Asset("TapHint.png", GestureArt.TapHint());
        // Writes Water0.png to Water5.png, the names the Pool node lists further down; its first
        // surface picture is Water0.png.
        for (var i = 0; i < Ripples; i++)
        {
            files.Asset($"Water{i}.png", WaterPicture(i));
        }

        files.Asset("WordBoat.png", Textures.Word("BOAT", (176, 112, 70)));
        files.Asset("WordSing.png", Textures.Word("SING", (240, 110, 170)));
        files.Asset("WordWater.png", Textures.Word("WATER", (60, 140, 210)));
        // The file names Boat.ogg, Sing.ogg and Water.ogg are what the three touch targets refer
        // to, so a word changed here must be changed there too.
        foreach (var word in (string[])["Boat", "Sing", "Water"])
        {
            files.Asset(word + ".ogg", Voice.Vorbis(Voice.Record(Voice.NaturalEnglish, word + "!", 110, Frog.Pitch)));
        }

        var lines = new Lines(files);
        var script = new Script();
        // Returns the line's length in seconds, on which the steps base their own length and keys.
        // The verses go through lines.Verse instead, which also takes the English reading.
        double Says(string key, Speaker who, string english, string chinese, string pinyin) => lines.Role(key, who, english, chinese, pinyin);

        var hello = Says("FrogHello", Frog, "Ribbit! Welcome to Peach Blossom Pool. I am Little Frog.", "呱呱！欢迎来到桃花潭。我是小青蛙。", "gua1 gua1! huan1 ying2 lai2 dao4 tao2 hua1 tan2. wo3 shi4 xiao3 qing1 wa1.");
        script.Play("Hello", hello + 0.5, [Hop("Frog", FrogOnPad, hello + 0.5, 2)], Event(0.3, "Speaking"));

        var longAgo = Says("FrogLongAgo", Frog, "Long ago, the poet Li Bai came here to visit a friend.", "很久以前，诗人李白来这里看望朋友。", "hen3 jiu3 yi3 qian2, shi1 ren2 li3 bai2 lai2 zhe4 li3 kan4 wang4 peng2 you3.");
        // The frog looks aside and comes back to 20, the angle it was built with, so the steps
        // that follow find it unchanged.
        script.Play("LongAgo", longAgo + 0.5, [Curve("Frog", "localEulerAngles", (0, [0, 20, 0]), (longAgo * 0.5, [0, -30, 0]), (longAgo + 0.5, [0, 20, 0]))], Event(0, "Speaking"));

        var home = Says("LiBaiGoesHome", LiBai, "Thank you for the happy days, Wang Lun. Now I must go home.", "汪伦，谢谢你陪我度过快乐的日子。我要回家了。", "wang1 lun2, xie4 xie4 ni3 pei2 wo3 du4 guo4 kuai4 le4 de ri4 zi. wo3 yao4 hui2 jia1 le.");
        script.Play("GoesHome", home + 0.5, [Motion.Wave("Boat/LiBai/ArmR", 18, 120, home + 0.5, 2)], Event(0, "Speaking"));

        var askBoat = Says("FrogAsksBoat", Frog, "Li Bai goes home by boat. Touch the boat!", "李白要坐船回家。点一点小船！", "li3 bai2 yao4 zuo4 chuan2 hui2 jia1. dian3 yi1 dian3 xiao3 chuan2!");
        // The hint is moved to its target while the frog is still asking, so it is in place before
        // the touch step starts.
        script.Play("AskBoat", askBoat + 0.4, [Curve("Gesture", "localPosition", (0, AboveBoat)), Hop("Frog", FrogOnPad, askBoat, 1)], Event(0, "Speaking"));
        // The third argument, "Boat", is also the name of the node that carries the collider and
        // of its entry in the hints list. The other two touch steps pair "WangLun" and "Water" in
        // the same way.
        script.Wait("TouchBoat", "Touch", "Boat", 1.6, [Rock(BoatAtShore, 1.6)]);

        var verse1 = lines.Verse("Verse1", LiBai, "李白乘舟将欲行，", "li3 bai2 cheng2 zhou1 jiang1 yu4 xing2", "I, Li Bai, am on the boat, about to sail away,");
        // The first 1.6 seconds are for boarding: two equal boat keys hold the hull still while Li
        // Bai hops in, and only then do the line and the sailing begin. The ripples start earlier,
        // at 0.3. For a verse of 5 seconds the card goes at 3.6 and the step ends at 7.2.
        script.Play("Verse1", 1.6 + verse1 + 0.6, [
            .. Targets.Pop("Cards/Boat", 0.6),
            Active("Cards/Boat", (0, true), (1.6 + (verse1 * 0.4), false)),
            Motion.Hop("Boat/LiBai", LiBaiOnShore, LiBaiAboard, 0.3, 1.2, 2, 0.15),
            Curve("Boat", "localPosition", (0, BoatAtShore), (1.6, BoatAtShore), (1.6 + verse1 + 0.6, BoatOut)),
        ], Event(0.3, "EnabelCycleTexture"), Event(1.6, "Speaking"));

        lines.Child("ChildVerse1", LiBai, "I am on the boat, about to sail away.", "李白乘舟将欲行。", "li3 bai2 cheng2 zhou1 jiang1 yu4 xing2.");
        // Rocks round BoatOut, where Verse1 left the boat, and no longer round the shore position
        // used in TouchBoat.
        script.Wait("SayVerse1", "Speaking", null, 2, [Rock(BoatOut, 2)]);

        var sing = Says("WangLunSings", WangLun, "Wait, Li Bai! La, la, la! We came to sing you goodbye!", "等一等，李白！啦啦啦！我们来唱歌给你送行！", "deng3 yi4 deng3, li3 bai2! la1 la1 la1! wo3 men lai2 chang4 ge1 gei3 ni3 song4 xing2!");
        // Both singers are built inactive, so they are switched on before they hop in. They arrive
        // at 2.4, when the line and the notes begin. For a line of 4 seconds the notes grow from
        // 2.4 to 2.8, stay until 6.0 and are gone at 6.4, and the step ends at 6.8.
        script.Play("Singing", 2.4 + sing + 0.4, [
            Active("WangLun", (0, true)),
            Active("Friend", (0, true)),
            Motion.Hop("WangLun", WangLunAway, WangLunRest, 0, 2.4, 6, 0.08),
            Motion.Hop("Friend", FriendAway, FriendRest, 0, 2.4, 6, 0.08),
            Notes(2.4, sing),
        ], Event(2.4, "Speaking"));

        var askSing = Says("FrogAsksSing", Frog, "Who is singing on the shore? Touch Wang Lun!", "岸上是谁在唱歌？点一点汪伦！", "an4 shang4 shi4 shei2 zai4 chang4 ge1? dian3 yi1 dian3 wang1 lun2!");
        script.Play("AskSing", askSing + 0.4, [Curve("Gesture", "localPosition", (0, AboveWangLun)), Hop("Frog", FrogOnPad, askSing, 1)], Event(0, "Speaking"));
        // Only Wang Lun is the target, but both men stamp. Each stamp starts and lands on the
        // man's own resting spot, so the wait can repeat without a shift.
        script.Wait("TouchWangLun", "Touch", "WangLun", 1.2, [Stamp("WangLun", WangLunRest, 1.2), Stamp("Friend", FriendRest, 1.2)]);

        var verse2 = lines.Verse("Verse2", LiBai, "忽闻岸上踏歌声。", "hu1 wen2 an4 shang4 ta4 ge1 sheng1", "when I hear, from the shore, a song and stamping feet.");
        // The line starts at 0.8, after the card has popped up, and the step's extra second lets
        // it finish with 0.2 to spare. With a start of 0 the notes have two keys at time 0, both
        // of zero scale. Li Bai turns to -50 and stays so until AskWater turns him back.
        script.Play("Verse2", verse2 + 1, [
            .. Targets.Pop("Cards/Sing", 0.6),
            Active("Cards/Sing", (0, true), (verse2 * 0.5, false)),
            Stamp("WangLun", WangLunRest, verse2 + 1, 4),
            Stamp("Friend", FriendRest, verse2 + 1, 4),
            Notes(0, verse2 + 1),
            Curve("Boat/LiBai", "localEulerAngles", (0, [0, 0, 0]), (1, [0, -50, 0])),
        ], Event(0.8, "Speaking"));

        lines.Child("ChildVerse2", LiBai, "I hear singing on the shore.", "忽闻岸上踏歌声。", "hu1 wen2 an4 shang4 ta4 ge1 sheng1.");
        script.Wait("SayVerse2", "Speaking", null, 1.2, [Stamp("WangLun", WangLunRest, 1.2), Stamp("Friend", FriendRest, 1.2)]);

        var friend = Says("LiBaiFriend", LiBai, "Oh, Wang Lun, my good friend! You came to see me off.", "啊，汪伦，我的好朋友！你来送我了。", "a, wang1 lun2, wo3 de hao3 peng2 you3! ni3 lai2 song4 wo3 le.");
        script.Play("Friend", friend + 0.5, [Motion.Wave("Boat/LiBai/ArmR", 18, 120, friend + 0.5, 3), Motion.Wave("WangLun/ArmR", 18, 120, friend + 0.5, 3)], Event(0, "Speaking"));

        var askWater = Says("FrogAsksWater", Frog, "The pool is very, very deep. Touch the water!", "潭水很深很深。点一点潭水！", "tan2 shui3 hen3 shen1 hen3 shen1. dian3 yi1 dian3 tan2 shui3!");
        // Undoes the turn from Verse2, starting at the same -50. The Water node is built inactive,
        // so this step is also the one that brings its rings into view.
        script.Play("AskWater", askWater + 0.4, [
            Curve("Gesture", "localPosition", (0, AboveWater)),
            // The water's collider stands tall in front of the boat, so it is there only from its own step on.
            Active("Water", (0, true)),
            Curve("Boat/LiBai", "localEulerAngles", (0, [0, -50, 0]), (1, [0, 0, 0])),
            Hop("Frog", FrogOnPad, askWater, 1),
        ], Event(0, "Speaking"));
        // The rings only spread and do not shrink back, so each repeat starts again from the small
        // rings, like a new ripple.
        script.Wait("TouchWater", "Touch", "Water", 1.6, [.. Rings(1.6)]);

        var verse3 = lines.Verse("Verse3", LiBai, "桃花潭水深千尺，", "tao2 hua1 tan2 shui3 shen1 qian1 chi3", "The water of Peach Blossom Pool is a thousand feet deep,");
        // Petals slides the whole group by [0.6, -0.9, 0.8]: the petal at [-0.9, 0.95, -0.7] ends
        // at [-0.3, 0.05, 0.1], low over the pool. PoemB uses the same curve, which sets the
        // petals back at the tree first.
        script.Play("Verse3", verse3 + 0.8, [
            .. Targets.Pop("Cards/Water", 0.6),
            Active("Cards/Water", (0, true), (verse3 * 0.5, false)),
            .. Rings(verse3 + 0.8),
            Petals(verse3 + 0.8),
        ], Event(0.8, "Speaking"));

        lines.Child("ChildVerse3", LiBai, "The pool is a thousand feet deep.", "桃花潭水深千尺。", "tao2 hua1 tan2 shui3 shen1 qian1 chi3.");
        script.Wait("SayVerse3", "Speaking", null, 2, [Rock(BoatOut, 2)]);

        var verse4 = lines.Verse("Verse4", LiBai, "不及汪伦送我情。", "bu4 ji2 wang1 lun2 song4 wo3 qing2", "yet not as deep as Wang Lun's love in seeing me off.");
        // Turns Li Bai to -50 once more, because AskWater had left him at 0; no later step turns
        // him again. His head bows by 15 degrees halfway through the verse and is level again at
        // the end.
        script.Play("Verse4", verse4 + 0.6, [
            Curve("Boat/LiBai", "localEulerAngles", (0, [0, 0, 0]), (1, [0, -50, 0])),
            Curve("Boat/LiBai/Head", "localEulerAngles", (0, [0, 0, 0]), (verse4 * 0.5, [15, 0, 0]), (verse4 + 0.6, [0, 0, 0])),
            Motion.Wave("WangLun/ArmR", 18, 120, verse4 + 0.6, 2),
        ], Event(0, "Speaking"));

        lines.Child("ChildVerse4", LiBai, "Not as deep as Wang Lun's love.", "不及汪伦送我情。", "bu4 ji2 wang1 lun2 song4 wo3 qing2.");
        script.Wait("SayVerse4", "Speaking", null, 1.6, [Motion.Breathe("WangLun", 1.6, 0.04)]);

        var whole = Says("FrogWhole", Frog, "You read the whole poem! Now Li Bai reads it once more.", "整首诗你都读了！李白再读一遍。", "zheng3 shou3 shi1 ni3 dou1 du2 le! li3 bai2 zai4 du2 yi2 bian4.");
        script.Play("Whole", whole + 0.4, [Hop("Frog", FrogOnPad, whole, 2)], Event(0, "Speaking"));

        var poemA = lines.Verse("PoemA", LiBai, "李白乘舟将欲行，忽闻岸上踏歌声。", "li3 bai2 cheng2 zhou1 jiang1 yu4 xing2, hu1 wen2 an4 shang4 ta4 ge1 sheng1.", "I, Li Bai, board the boat to go, then hear singing on the shore.");
        // The two halves of the poem reuse the pictures of their verses: stamping and notes here,
        // rings and petals in PoemB. The cards are left out, as there is no word to touch.
        script.Play("PoemA", poemA + 0.4, [Stamp("WangLun", WangLunRest, poemA + 0.4, 5), Stamp("Friend", FriendRest, poemA + 0.4, 5), Notes(0, poemA + 0.4)], Event(0.2, "Speaking"));

        var poemB = lines.Verse("PoemB", LiBai, "桃花潭水深千尺，不及汪伦送我情。", "tao2 hua1 tan2 shui3 shen1 qian1 chi3, bu4 ji2 wang1 lun2 song4 wo3 qing2.", "A thousand feet deep is the pool, not as deep as Wang Lun's love.");
        script.Play("PoemB", poemB + 0.4, [.. Rings(poemB + 0.4), Petals(poemB + 0.4)], Event(0.2, "Speaking"));

        var bye = Says("WangLunBye", WangLun, "Goodbye, Li Bai! Come back and see us again!", "再见，李白！还要再来看我们啊！", "zai4 jian4, li3 bai2! hai2 yao4 zai4 lai2 kan4 wo3 men a!");
        // The line starts at once, and the boat sails on for 3 seconds after it. Boat is switched
        // off 0.1 seconds before its curve ends, close to BoatAway; Li Bai is a child of Boat and
        // disappears with it.
        script.Play("SailAway", bye + 3, [
            Motion.Wave("WangLun/ArmR", 18, 130, bye + 3, 4),
            Motion.Wave("Friend/ArmR", 18, 130, bye + 3, 4),
            Motion.Wave("Boat/LiBai/ArmR", 18, 120, bye + 3, 3),
            Curve("Boat", "localPosition", (0, BoatOut), (bye + 3, BoatAway)),
            Active("Boat", (0, true), (bye + 2.9, false)),
        ], Event(0, "Speaking"));

        var end = Says("FrogBye", Frog, "A boat, a song and deep water: a good friend is the best. Bye!", "小船，歌声，深深的潭水：有好朋友真好。再见！", "xiao3 chuan2, ge1 sheng1, shen1 shen1 de tan2 shui3: you3 hao3 peng2 you3 zhen1 hao3. zai4 jian4!");
        // Stops the ripples at time 0 of the last step, when the boat is already hidden. This
        // event and the one in Verse1 that starts the ripples are plain strings, which the
        // compiler does not check.
        script.Finish("FrogBye", end + 1, [Hop("Frog", FrogOnPad, end + 1, 3), Motion.Wave("WangLun/ArmR", 18, 60, end + 1, 1)], Event(0, "DisabelCycleTexture"), Event(0, "Speaking"));

        // The name must equal the one the Story animator refers to just below. Steps added after
        // this call would come too late for the file.
        script.WriteTo(files, "ZengWangLun.controller.json");

        // Step paths are relative to this node, while Ref paths include "Story". Parts that steps
        // bring in later start inactive or at zero scale, as Wang Lun, his friend, the water
        // target and the notes do. The pool's picture list sits on Pool, to which the 赠汪伦
        // component is given a reference.
        var story = Node("Story", null, World.FacingCamera, World.Size,
        [
            Component("Animator", new JsonObject { ["runtimeAnimatorController"] = Asset("ZengWangLun.controller.json") }),
            Component("DialogueBase", new JsonObject
            {
                ["title"] = "To Wang Lun",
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
                    Targets.Hint("Boat", "点一点小船", "Touch the boat"),
                    Targets.Hint("WangLun", "点一点汪伦", "Touch Wang Lun"),
                    Targets.Hint("Water", "点一点潭水", "Touch the water")),
            }),
            Component("赠汪伦", new JsonObject { ["cycleTextures"] = Ref("Story/Pool") }),
        ],
        [
            Characters.Ground("Ground", 3.4, 2.3, "#78BE5F", "Grass.png", lift: Lift),
            Hills(),
            Node("Pool", [0.3, Lift + 0.005, 0.25], null, [2.3, 0.01, 1.3],
            [
                .. Shape("Cylinder", "#FFFFFF", "Water0.png", unlit: true),
                Component("CycleTextures", new JsonObject
                {
                    ["timer"] = 0.12,
                    ["texs"] = new JsonArray([.. Enumerable.Range(0, Ripples).Select(i => (JsonNode)Asset($"Water{i}.png"))]),
                }),
            ]),
            Targets.Box("Water", WaterSpot, null, [0, 0.15, 0], [0.8, 0.4, 0.5], "Water.ogg",
            [
                Node("Rings", null, null, null, null,
                [
                    Part("Ring0", "Cylinder", "#DDF1FFB0", [0, 0, 0], [0.2, 0.004, 0.12]),
                    Part("Ring1", "Cylinder", "#DDF1FF80", [0, -0.002, 0], [0.4, 0.004, 0.24]),
                ]),
            ], active: false),
            PeachTree("PeachTree", [-1.2, 0, -0.95], 1.2),
            PeachTree("PeachTreeBack", [1.35, 0, -0.8], 0.9),
            Node("Petals", null, null, null, null,
            [
                .. ((double[][])[[-0.9, 0.95, -0.7], [-0.7, 1.1, -0.6], [-1.1, 1.0, -0.5]]).Select((at, i) => Part("Petal" + i, "Sphere", "#F7A8C4", at, [0.05, 0.015, 0.04])),
            ]),
            Boat(),
            Touchable(People.Person("WangLun", WangLunAway, [0, 35, 0], 1.15, "#B07A4E", "#6E4A2E", beard: false)),
            Hidden(People.Person("Friend", FriendAway, [0, 35, 0], 1.0, "#7FAF6A", "#4E7A3E", beard: false)),
            Node("Notes", [-1.2, 1.25, -0.35], null, [0, 0, 0], null,
            [
                Part("NoteA", "Sphere", "#343A5E", [0, 0, 0], [0.07, 0.06, 0.03]),
                Part("StemA", "Cube", "#343A5E", [0.03, 0.08, 0], [0.015, 0.16, 0.015]),
                Part("NoteB", "Sphere", "#343A5E", [0.25, 0.12, 0], [0.07, 0.06, 0.03]),
                Part("StemB", "Cube", "#343A5E", [0.28, 0.2, 0], [0.015, 0.16, 0.015]),
            ]),
            Node("LilyPad", [FrogOnPad[0], Lift + 0.012, FrogOnPad[2]], null, [0.45, 0.01, 0.4], Shape("Cylinder", "#4FA355")),
            Sized(Characters.Frog("Frog", FrogOnPad, [0, 20, 0]), 1.3),
            Node("Cards", null, null, null, null,
            [
                Targets.WordCard("Boat", [0.1, 0.85, -0.15], "WordBoat.png"),
                Targets.WordCard("Sing", [-0.45, 1.35, -0.2], "WordSing.png"),
                Targets.WordCard("Water", [0.5, 0.55, 0.7], "WordWater.png"),
            ]),
            GestureOverlay.Touch("Gesture", AboveBoat, "TapHint.png"),
        ]);
        // The scene is wrapped in a node at the origin that bears the package name, the same name
        // package.json gives as its root.
        files.Json($"templates/{Name}.json", Node(Name, [0, 0, 0], null, null, null, [story]));
        return files;
    }

    /// <summary>
    /// Offsets are multiples of u round (cx, cy), with y growing downward, and later shapes are
    /// painted over earlier ones: water first, then the boat, then the poet standing over it. The
    /// two white glints use the same sine with opposite signs, so they drift apart and together.
    /// </summary>
    public override void PaintMotif(Painter p, double cx, double cy, double u, double t)
    {
        p.Ellipse(cx, cy + (40 * u), 75 * u, 10 * u, Sky, 0.7);
        p.Line(cx - (40 * u) + (Math.Sin(t * 2) * 6 * u), cy + (40 * u), cx - (20 * u) + (Math.Sin(t * 2) * 6 * u), cy + (40 * u), 2 * u, White);
        p.Line(cx + (25 * u) - (Math.Sin(t * 2) * 6 * u), cy + (44 * u), cx + (45 * u) - (Math.Sin(t * 2) * 6 * u), cy + (44 * u), 2 * u, White);
        // One shared offset for the hull, the robe, the head and the hat, so that boat and poet
        // move as one; it stays within 4u to either side.
        var drift = Math.Sin(t * 1.2) * 4 * u;
        p.Polygon([(cx - (50 * u) + drift, cy + (20 * u)), (cx + (50 * u) + drift, cy + (20 * u)), (cx + (35 * u) + drift, cy + (38 * u)), (cx - (35 * u) + drift, cy + (38 * u))], Wood);
        p.Ellipse(cx + drift, cy + (6 * u), 10 * u, 15 * u, (201, 221, 240));
        p.Circle(cx + drift, cy - (14 * u), 8 * u, (246, 210, 180));
        p.RoundedRect(cx - (5 * u) + drift, cy - (27 * u), cx + (5 * u) + drift, cy - (20 * u), 2 * u, Ink);
        // Adding i to the time gives each of the four petals its own phase, so they bob one after
        // the other instead of in a line.
        for (var i = 0; i < 4; i++)
        {
            p.Circle(cx - (60 * u) + (i * 9 * u), cy - (40 * u) + (Math.Sin(t + i) * 3 * u), 5 * u, (250, 170, 200));
        }

        // Wang Lun on the shore, singing: his notes rise and fall.
        p.Ellipse(cx - (68 * u), cy + (12 * u), 9 * u, 14 * u, (176, 122, 78));
        p.Circle(cx - (68 * u), cy - (7 * u), 7 * u, (246, 210, 180));
        // Abs folds the sine, so the note only rises from its lowest place, by up to 6u, and
        // bounces rather than swings.
        p.Circle(cx - (50 * u), cy - (20 * u) - (Math.Abs(Math.Sin(t * 3)) * 6 * u), 3 * u, Ink);
    }

    /// <summary>A picture of the pool's ripples: light glints drifting a sixth of the way across per picture.</summary>
    private static byte[] WaterPicture(int frame)
    {
        var p = new Picture(64, 64);
        p.Gradient((110, 185, 230), (80, 150, 210));
        // The fixed seed gives each picture the same 14 glints, which is what makes them seem to
        // drift. The calls must stay in the same order and number for each frame, or the glints
        // would jump about.
        var random = new Random(5);
        for (var i = 0; i < 14; i++)
        {
            // Each picture moves the glints by 64 / 6, about 10.7 pixels, and wraps at 64: a glint
            // at 40 stands at 72 % 64 = 8 in picture 3. A seventh picture would equal the first,
            // so the cycle closes.
            var x = (random.Next(64) + (frame * 64.0 / Ripples)) % 64;
            var y = random.Next(64);
            var width = 4 + random.Next(6);
            p.Ellipse(x, y, width, 1.2, (225, 244, 255), 0.8);
            // A second copy one picture width to the left shows the part of a glint that runs over
            // the right edge, so that glint is not cut off at the seam.
            p.Ellipse(x - 64, y, width, 1.2, (225, 244, 255), 0.8);
        }

        return p.ToPng();
    }

    /// <summary>
    /// Hops on the spot: the start and the landing are both the resting position, so the part ends
    /// where it began. It rises twice as high as Stamp, 0.12 against 0.06.
    /// </summary>
    private static JsonObject Hop(string path, double[] rest, double length, int hops) => Motion.Hop(path, rest, rest, 0, length, hops, 0.12);

    /// <summary>Stamping to the song: little hops on the spot.</summary>
    private static JsonObject Stamp(string path, double[] rest, double length, int beats = 2) => Motion.Hop(path, rest, rest, 0, length, beats, 0.06);

    /// <summary>
    /// Lifts the boat by 0.015 at half time and sets it down again. Only the height changes, but
    /// the curve writes the whole position, so the caller must pass the place where the boat lies
    /// at that moment.
    /// </summary>
    private static JsonObject Rock(double[] at, double length) =>
        Curve("Boat", "localPosition", (0, at), (length / 2, [at[0], at[1] + 0.015, at[2]]), (length, at));

    /// <summary>
    /// The first keys repeat the scales with which the two rings are built in the scene. The outer
    /// ring starts at twice the size of the inner one and stays larger throughout, ending at 0.75
    /// against 0.5.
    /// </summary>
    private static IEnumerable<JsonObject> Rings(double length) =>
    [
        Curve("Water/Rings/Ring0", "localScale", (0, [0.2, 0.004, 0.12]), (length, [0.5, 0.004, 0.3])),
        Curve("Water/Rings/Ring1", "localScale", (0, [0.4, 0.004, 0.24]), (length, [0.75, 0.004, 0.45])),
    ];

    /// <summary>Peach petals drift down from the tree onto the water.</summary>
    private static JsonObject Petals(double length) =>
        Curve("Petals", "localPosition", (0, [0, 0, 0]), (length, [0.6, -0.9, 0.8]));

    /// <summary>The song's notes rise over the singers from <paramref name="from"/> on.</summary>
    private static JsonObject Notes(double from, double length) =>
        Curve("Notes", "localScale", (0, [0, 0, 0]), (from, [0, 0, 0]), (from + 0.4, [1, 1, 1]), (from + length - 0.4, [1, 1, 1]), (from + length, [0, 0, 0]));

    private static JsonObject Touchable(JsonObject person)
    {
        // Assigning the key replaces a component list the person may already have. The collider is
        // 0.95 high round a centre at 0.45, so it reaches from just below the feet at -0.025 up to
        // 0.925.
        person["components"] = new JsonArray(
            Component("BoxCollider", new JsonObject { ["center"] = Numbers(0, 0.45, 0), ["size"] = Numbers(0.55, 0.95, 0.45) }),
            Component("PhysicsBody"),
            Targets.Sound("Sing.ogg"));
        return Hidden(person);
    }

    /// <summary>
    /// Changes the node it is given and returns that same object, so the call can stand inside the
    /// list of children. A step has to switch the node on with Active before it is seen.
    /// </summary>
    private static JsonObject Hidden(JsonObject node)
    {
        node["active"] = false;
        return node;
    }

    private static JsonObject Sized(JsonObject node, double size)
    {
        // The node must already have a "transform" object; without one this line throws. The same
        // size goes to all three axes, replacing the scale the frog was built with.
        node["transform"]!["scale"] = Numbers(size, size, size);
        return node;
    }

    /// <summary>The boat with its little roof; Li Bai stands on the shore beside it until he boards.</summary>
    private static JsonObject Boat() => Node("Boat", BoatAtShore, null, null,
    [
        Component("BoxCollider", new JsonObject { ["center"] = Numbers(0, 0.15, 0), ["size"] = Numbers(1.0, 0.4, 0.45) }),
        Component("PhysicsBody"),
        Targets.Sound("Boat.ogg"),
    ],
    [
        Part("Hull", "Cube", "#A0693C", [0, 0.06, 0], [0.8, 0.1, 0.3], texture: "Planks.png"),
        Part("Bow", "Cube", "#A0693C", [0.43, 0.1, 0], [0.16, 0.08, 0.26], [0, 0, 25], "Planks.png"),
        Part("Stern", "Cube", "#A0693C", [-0.43, 0.1, 0], [0.16, 0.08, 0.26], [0, 0, -25], "Planks.png"),
        Part("Rim", "Cube", "#7A4A24", [0, 0.115, 0], [0.8, 0.02, 0.32]),
        Part("PostL", "Cylinder", "#7A4A24", [-0.32, 0.28, 0], [0.025, 0.16, 0.025]),
        Part("PostR", "Cylinder", "#7A4A24", [-0.12, 0.28, 0], [0.025, 0.16, 0.025]),
        Part("Roof", "Capsule", "#D9B26A", [-0.22, 0.45, 0], [0.14, 0.16, 0.3], [0, 0, 90]),
        Part("Pole", "Cylinder", "#7A4A24", [0.3, 0.35, 0.1], [0.015, 0.3, 0.015], [20, 0, -15]),
        People.Person("LiBai", LiBaiOnShore, [0, 0, 0], 1.0, "#C9DDF0", "#3F5F99", beard: true),
    ]);

    /// <summary>
    /// The parts are laid out for size 1 and scaled as one, so the front tree at 1.2 and the back
    /// one at 0.9 keep the same shape. The loose petals that fall are not part of the tree but a
    /// group of their own, which lets Petals move them.
    /// </summary>
    private static JsonObject PeachTree(string name, double[] position, double size) => Node(name, position, null, [size, size, size], null,
    [
        Part("Trunk", "Cylinder", "#7A4A24", [0, 0.25, 0], [0.08, 0.25, 0.08]),
        Part("BranchL", "Cylinder", "#7A4A24", [-0.08, 0.5, 0], [0.04, 0.12, 0.04], [0, 0, 35]),
        Part("BranchR", "Cylinder", "#7A4A24", [0.08, 0.52, 0], [0.04, 0.12, 0.04], [0, 0, -35]),
        Part("Crown", "Sphere", "#F7A8C4", [0, 0.72, 0], [0.5, 0.36, 0.44]),
        Part("CrownL", "Sphere", "#F48FB1", [-0.2, 0.62, 0.05], [0.3, 0.24, 0.3]),
        Part("CrownR", "Sphere", "#FBC4D8", [0.2, 0.66, 0.03], [0.3, 0.26, 0.3]),
    ]);

    /// <summary>
    /// Two flattened spheres behind the lawn, centred at ground level so that only their upper
    /// halves show as hills.
    /// </summary>
    private static JsonObject Hills() => Node("Hills", null, null, null, null,
    [
        Part("HillA", "Sphere", "#5E9E58", [-0.7, 0, -1.05], [1.4, 0.9, 0.4]),
        Part("HillB", "Sphere", "#6FB36A", [0.6, 0, -1.1], [1.6, 0.7, 0.4]),
    ]);
}
