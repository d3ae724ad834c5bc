/*
 * Builds the files of one story: pictures, recorded voices, an animation controller and a template
 * holding the scene tree. Sources does the work in a fixed order: assets first, then each spoken
 * line, whose returned length sets the timing of the clip built around it, then the controller,
 * and last the node tree, which refers to all of these by name. Clips and nodes meet only through
 * text paths such as "Pirate/Figure/ArmR", so a node renamed in one place must be renamed in the
 * other. The position and size fields are shared by both sides, and each clip starts from the pose
 * the one before it left. PaintMotif is separate and draws a small moving emblem of the same
 * route.
 */
using System.Text.Json.Nodes;
using Tellumo.Authoring.Art;
using Tellumo.Authoring.Building;
using static Tellumo.Authoring.Art.Palette;
using static Tellumo.Authoring.Building.Obj;

namespace Tellumo.Authoring.Stories.Map;

/// <summary>
/// "Map": Little Pirate Bear finds a bottle on the beach of his island. The child touches the bottle,
/// touches M, A, P in order to read the treasure map inside, swipes right over the bridge, up the sandy
/// hill and left to the palm tree, then touches the red X, and a chest of gold comes up out of the sand.
/// Parrot helps, and the child says three lines. Served by the map's own scene script: touch by name,
/// the word MAP in order, and a swipe the way the map points.
/// </summary>
internal sealed class MapStory : StoryAuthor
{
    public override string Name => "Map";

    /// <summary>
    /// Spelling and order both matter: each letter gives a sound, a picture and a node under
    /// "Letters", and the whole word goes to the Map component. A repeated letter would give two
    /// files and two nodes the same name.
    /// </summary>
    public const string Word = "MAP";

    // The touch targets' names are the hint's words: the script writes "点击" and the name.
    private const string Bottle = "漂流瓶";
    /// <summary>
    /// Serves three uses at once: the node's name, the target of the TouchCross wait and the path
    /// of the curves that pulse and hide the X. Bottle is used in the same way.
    /// </summary>
    private const string Cross = "红叉";

    private static readonly Speaker Pirate = new(Voice.NaturalEnglish, "+m3", 36, 124);
    private static readonly Speaker Parrot = new(Voice.NaturalEnglish, "+f4", 88, 158);

    /// <summary>
    /// Places are x, y, z under the Story node, with y as height. The start, the bridge and the far
    /// bank share z 0.45, so the first walk is a straight line along x.
    /// </summary>
    private static readonly double[] PirateStart = [-1.0, 0, 0.45];
    private static readonly double[] OnBridge = [-0.35, 0.07, 0.45];
    /// <summary>
    /// Shares x 0.55 with OnHill and with the three steps in Hill, so the climb changes only y and
    /// z. Move one of them and the pirate walks beside the steps.
    /// </summary>
    private static readonly double[] PastBridge = [0.55, 0, 0.45];
    private static readonly double[] OnHill = [0.55, HillTop, -0.28];
    /// <summary>
    /// Stands 0.42 to the side of CrossAt. The chest's gold band reaches 0.19 * 1.4 = 0.27 from its
    /// centre, to about x -0.45, so it rises without coming up through the pirate at x -0.3.
    /// </summary>
    private static readonly double[] ByTheCross = [-0.3, HillTop, -0.3];
    /// <summary>
    /// The X, the hidden and the risen chest, the flying sand and the coin's start all take their x
    /// and z from here, so moving this point moves the whole dig together.
    /// </summary>
    private static readonly double[] CrossAt = [-0.72, HillTop, -0.3];
    /// <summary>
    /// The rock takes its x and z from this perch. Its top is at 0.08 + 0.2 / 2 = 0.18, so the
    /// parrot at 0.2 sits just over it; a change of height here needs the rock's own numbers
    /// changed too.
    /// </summary>
    private static readonly double[] ParrotPerch = [1.12, 0.2, 0.72];
    private static readonly double[] ParrotByChest = [-1.05, HillTop + 0.02, -0.2];
    private static readonly double[] BottleAt = [0.15, 0.02, 1.05];
    /// <summary>
    /// The map is read big at the front, then AskRight moves it to MapSmall and shrinks it to
    /// MapSmallSize, where it stays in view for the rest of the walk.
    /// </summary>
    private static readonly double[] MapBig = [0, 0.72, 0.75];
    private static readonly double[] MapSmall = [1.18, 0.58, 0.15];
    private static readonly double[] MapBigSize = [0.9, 0.62, 0.02];
    private static readonly double[] MapSmallSize = [0.42, 0.29, 0.02];
    /// <summary>
    /// Used for the card nodes and as the last key in Card. The overshoot there, 0.55 by 0.22, is
    /// typed by hand as 1.1 times this size and does not follow a change here.
    /// </summary>
    private static readonly double[] CardSize = [0.5, 0.2, 0.02];
    private static readonly double[] LetterSize = [0.34, 0.34, 0.34];

    // The pointing hand rests just above each target.
    private static readonly double[] AboveBottle = [0.15, 0.3, 1.05];
    /// <summary>
    /// Becomes the place of the "Gesture" node when AskLetters starts. That one hand serves the
    /// bottle, the letters and the X, so each of those stages has to move it.
    /// </summary>
    private static readonly double[] AboveLetters = [0, 0.5, 0.8];
    private static readonly double[] AboveCross = [-0.72, HillTop + 0.3, -0.3];

    /// <summary>
    /// Height of the ground on the hill. The hill is a cylinder, two units high at scale 1, so
    /// centre 0.12 and y scale 0.12 span 0 to 0.24. The steps in Hill have typed tops of 0.06, 0.12
    /// and 0.18, and the middle point of GoUp is typed as 0.12; they need changing by hand along
    /// with this.
    /// </summary>
    private const double HillTop = 0.24;

    // The chest waits inside the hill, under the X, until it is dug up.
    private const double ChestHidden = HillTop - 0.42;

    /// <summary>
    /// Matched to Word by index, so it needs at least as many entries as Word has letters; a longer
    /// word without a new colour fails with an index error.
    /// </summary>
    private static readonly (byte, byte, byte)[] LetterColours = [(240, 110, 170), (80, 170, 235), (255, 170, 60)];

    /// <summary>
    /// The order inside matters: a line must be recorded before its clip, because the clip's length
    /// is computed from it, and the tree comes last because it takes lines.infos with every line in
    /// it.
    /// </summary>
    public override StoryFiles Sources()
    {
        var files = new StoryFiles(Name);
        // The root entry carries the same Name as the template written at the end of the method,
        // so the two must stay equal.
        files.Json("package.json", new JsonObject { ["formatVersion"] = 1, ["root"] = Name });
        files.Asset("Fur.png", Textures.Fur());
        files.Asset("Sand.png", Textures.Sand());
        files.Asset("Planks.png", Textures.Planks());
        files.Asset("TapHint.png", GestureArt.TapHint());
        files.Asset("TreasureMap.png", MapPicture());
        files.Asset("WordRight.png", Textures.Word("RIGHT", (80, 170, 235)));
        files.Asset("WordUp.png", Textures.Word("UP", (96, 196, 124)));
        files.Asset("WordLeft.png", Textures.Word("LEFT", (240, 110, 170)));
        files.Asset("Pop.ogg", Voice.Vorbis(Voice.Record(Voice.NaturalEnglish, "Pop!", 120, 70)));
        files.Asset("Cross.ogg", Voice.Vorbis(Voice.Record(Voice.NaturalEnglish, "X marks the spot!", 130, 40)));
        // Makes names such as LetterM.wav and LetterM.png. The letter nodes below build the same
        // names from the same characters, so the pattern must change in both places.
        for (var i = 0; i < Word.Length; i++)
        {
            files.Asset($"Letter{Word[i]}.wav", Voice.Record(Voice.NaturalEnglish, Word[i] + ".", 110, 50));
            files.Asset($"Letter{Word[i]}.png", Textures.Letter(Word[i], LetterColours[i]));
        }

        var lines = new Lines(files);
        var script = new Script();

        var hello = lines.Role("PirateHello", Pirate, "Ahoy! I am Little Pirate Bear, and this is my sunny island.", "啊嗬！我是小海盗熊，这是我的阳光小岛。", "a1 ho1! wo3 shi4 xiao3 hai3 dao4 xiong2, zhe4 shi4 wo3 de yang2 guang1 xiao3 dao3.");
        // The usual pattern for a spoken clip: the line's length plus some spare time, with the
        // "Speaking" event set early enough to fit. Here speech starts at 0.3 in a clip of hello +
        // 0.6, which leaves 0.3 of quiet at the end.
        script.Play("Hello", hello + 0.6, [Motion.Wave("Pirate/Figure/ArmR", 25, 140, hello + 0.6, 3), Motion.Bob("Pirate", PirateStart, hello + 0.6, 4)], Event(0.3, "Speaking"));

        var bottle = lines.Role("ParrotBottle", Parrot, "Squawk! Captain, look! A bottle in the water!", "嘎嘎！船长，快看！水里有个瓶子！", "ga1 ga1! chuan2 zhang3, kuai4 kan4! shui3 li3 you3 ge4 ping2 zi5!");
        // The flight takes the first 2, and only then does the parrot speak. The bottle drifts all
        // the while and arrives as the line ends: for a line of 3 it lands at 5, in a clip of 5.4.
        // Both nodes are built inactive, so the keys at 0 are what bring them into view.
        script.Play("ParrotComes", 2 + bottle + 0.4, [
            Active("Parrot", (0, true)),
            Curve("Parrot", "localPosition", (0, [1.7, 1.1, 0.2]), (2, ParrotPerch)),
            .. Flap("Parrot", 2 + bottle + 0.4),
            Active(Bottle, (0, true)),
            Curve(Bottle, "localPosition", (0, [0.9, 0.02, 1.2]), (2 + bottle, BottleAt)),
        ], Event(2, "Speaking"));

        var askBottle = lines.Role("PirateBottle", Pirate, "A message in a bottle! Touch the bottle and let us open it.", "漂流瓶！点一点瓶子，我们打开看看。", "piao1 liu2 ping2! dian3 yi1 dian3 ping2 zi5, wo3 men da3 kai1 kan4 kan4.");
        script.Play("AskBottle", askBottle + 0.3, [Curve("Pirate", "localEulerAngles", (0, [0, 0, 0]), (0.5, [0, 30, 0]))], Event(0, "Speaking"));
        // The first and last keys of a waiting clip are equal, here BottleAt and a tilt of -8, so
        // it can repeat without a jump for as long as the child takes. The middle key should be
        // the only one that differs.
        script.Wait("TouchBottle", "Touch", Bottle, 1.6, [
            Curve("Gesture", "localPosition", (0, AboveBottle)),
            Curve(Bottle, "localPosition", (0, BottleAt), (0.8, [BottleAt[0], BottleAt[1] + 0.05, BottleAt[2]]), (1.6, BottleAt)),
            Curve(Bottle, "localEulerAngles", (0, [0, 0, -8]), (0.8, [0, 0, 8]), (1.6, [0, 0, -8])),
        ]);

        var letters = lines.Role("PirateLetters", Pirate, "A paper with three letters! Touch them in order: M, A, P!", "纸上有三个字母！按顺序点一点：M、A、P！", "zhi3 shang4 you3 san1 ge4 zi4 mu3! an4 shun4 xu4 dian3 yi1 dian3: M, A, P!");
        // The bottle is shrunk to nothing by 0.5 and only then switched off, so it does not blink
        // out. The letters appear one after another: M grows from 0.4 to 0.8, A from 0.7 to 1.1, P
        // from 1.0 to 1.4. Their nodes are built at full size, so the zero keys at the start are
        // needed to keep the later ones unseen until their turn.
        script.Play("AskLetters", letters + 0.4, [
            Curve(Bottle, "localScale", (0, [1, 1, 1]), (0.5, [0, 0, 0])),
            Active(Bottle, (0, true), (0.5, false)),
            Curve("Pirate", "localEulerAngles", (0, [0, 30, 0]), (0.5, [0, 0, 0])),
            Active("Letters", (0, true)),
            Curve("Gesture", "localPosition", (0, AboveLetters)),
            .. Word.Select((c, i) => Curve($"Letters/{c}", "localScale", (0, [0, 0, 0]), (0.4 + (i * 0.3), [0, 0, 0]), (0.8 + (i * 0.3), LetterSize))),
        ], Event(0, "Speaking"));
        // Names no single target, unlike the bottle and the X, because three nodes can be touched
        // here; the order to expect reaches the Map component as its "letters" value.
        script.Wait("FindLetters", "Touch", null, 2, [.. Word.Select((c, i) => Motion.Bob($"Letters/{c}", LetterPlace(i), 2, 1, 0.04))]);

        var found = lines.Role("PirateMap", Pirate, "M, A, P. Map! It is a treasure map! Hooray!", "M、A、P，MAP，地图！是一张藏宝图！太好了！", "M, A, P, MAP, di4 tu2! shi4 yi4 zhang1 cang2 bao3 tu2! tai4 hao3 le!");
        // The letters shrink away by 0.3, 0.45 and 0.6 and their parent goes off at 0.9, the
        // moment the map starts to grow and the voice starts. The map overshoots to 1 by 0.7 at
        // 1.5 and settles to MapBigSize at 1.8, so the two are not seen over each other.
        script.Play("MapFound", found + 0.6, [
            .. Word.Select((c, i) => Curve($"Letters/{c}", "localScale", (0, LetterSize), (0.3 + (i * 0.15), [0, 0, 0]))),
            Active("Letters", (0, true), (0.9, false)),
            Active("TreasureMap", (0, true)),
            Curve("TreasureMap", "localPosition", (0, MapBig)),
            Curve("TreasureMap", "localScale", (0, [0, 0, 0]), (0.9, [0, 0, 0]), (1.5, [1, 0.7, 0.02]), (1.8, MapBigSize)),
            Motion.Hop("Pirate", PirateStart, PirateStart, found - 1.2, 1.2, 2, 0.15),
        ], Event(0.9, "Speaking"));

        lines.Child("ChildMap", Pirate, "I have a treasure map!", "我有一张藏宝图！", "wo3 you3 yi4 zhang1 cang2 bao3 tu2!");
        // Waits for "Speaking" in place of a touch, after the child's line has been added. Child
        // gives back no length that is used, so the clip has its own fixed time of 1.4.
        script.Wait("SayMap", "Speaking", null, 1.4, [Motion.Breathe("Pirate", 1.4, 0.05), Curve("TreasureMap", "localScale", (0, MapBigSize), (0.7, [0.94, 0.65, 0.02]), (1.4, MapBigSize))]);

        var right = lines.Role("ParrotRight", Parrot, "Squawk! The map says: go right, over the little bridge. Swipe right!", "嘎嘎！地图说：向右走，过小桥。向右滑！", "ga1 ga1! di4 tu2 shuo1: xiang4 you4 zou3, guo4 xiao3 qiao2. xiang4 you4 hua2!");
        // Card and arrow show up halfway through the line, near the words they picture. For a line
        // of 4, the card appears at 2, is largest at 2.3 and settles at 2.45. The arrow is held
        // off by its key at 0.
        script.Play("AskRight", right + 0.4, [
            Curve("TreasureMap", "localPosition", (0, MapBig), (1, MapSmall)),
            Curve("TreasureMap", "localScale", (0, MapBigSize), (1, MapSmallSize)),
            .. Flap("Parrot", right + 0.4),
            .. Card("Cards/Right", right * 0.5),
            Active("Arrows/Right", (0, false), (right * 0.5, true)),
        ], Event(0, "Speaking"));
        // The number tells the swipes apart: 2 for right here, 3 for up and 1 for left below. The
        // arrow slides the same way as the swipe asked for, here from x -0.75 to -0.45 and back.
        script.Wait("SwipeRight", "Swipe", 2, 1.2, [Curve("Arrows/Right", "localPosition", (0, [-0.75, 0.42, 0.65]), (0.6, [-0.45, 0.42, 0.65]), (1.2, [-0.75, 0.42, 0.65]))]);

        // Three stretches that must add up: turn until 0.4, walk for 3.2 until 3.6, turn back to
        // the front until 4.2. A new walking time has to be carried into the turn keys and the
        // clip length, or he slides along facing the wrong way.
        script.Play("GoRight", 4.2, [
            Active("Arrows/Right", (0, false)),
            Active("Cards/Right", (0, true), (4, false)),
            Curve("Pirate", "localEulerAngles", (0, [0, 0, 0]), (0.4, [0, 90, 0]), (3.6, [0, 90, 0]), (4.2, [0, 0, 0])),
            Walk(PirateStart, OnBridge, PastBridge, 0.4, 3.2),
        ]);

        var up = lines.Role("PirateUp", Pirate, "Over the bridge! Now the map says up, up the sandy hill. Swipe up!", "过桥啦！地图说向上，爬上沙丘。向上滑！", "guo4 qiao2 la! di4 tu2 shuo1 xiang4 shang4, pa2 shang4 sha1 qiu1. xiang4 shang4 hua2!");
        // He bobs around PastBridge, where GoRight left him. Any other base point would make him
        // jump when the clip starts.
        script.Play("AskUp", up + 0.4, [.. Card("Cards/Up", up * 0.5), Active("Arrows/Up", (0, false), (up * 0.5, true)), Motion.Bob("Pirate", PastBridge, up, 3)], Event(0, "Speaking"));
        script.Wait("SwipeUp", "Swipe", 3, 1.2, [Curve("Arrows/Up", "localPosition", (0, [0.95, 0.3, 0.35]), (0.6, [0.95, 0.5, 0.35]), (1.2, [0.95, 0.3, 0.35]))]);

        // He turns to 180 to climb towards the back, then goes on to 360 instead of back to 0. The
        // pose is the same, but GoLeft can then start at 360 and reach 270 with a quarter turn.
        script.Play("GoUp", 3.8, [
            Active("Arrows/Up", (0, false)),
            Active("Cards/Up", (0, true), (3.6, false)),
            Curve("Pirate", "localEulerAngles", (0, [0, 0, 0]), (0.4, [0, 180, 0]), (3.2, [0, 180, 0]), (3.8, [0, 360, 0])),
            Walk(PastBridge, [0.55, 0.12, 0.08], OnHill, 0.4, 2.8),
        ]);

        var left = lines.Role("ParrotLeft", Parrot, "Squawk! You are on the hill. Now go left, to the palm tree. Swipe left!", "嘎嘎！你爬上沙丘啦。现在向左走，到椰子树那儿。向左滑！", "ga1 ga1! ni3 pa2 shang4 sha1 qiu1 la. xian4 zai4 xiang4 zuo3 zou3, dao4 ye1 zi5 shu4 nar4. xiang4 zuo3 hua2!");
        script.Play("AskLeft", left + 0.4, [.. Flap("Parrot", left + 0.4), .. Card("Cards/Left", left * 0.5), Active("Arrows/Left", (0, false), (left * 0.5, true))], Event(0, "Speaking"));
        script.Wait("SwipeLeft", "Swipe", 1, 1.2, [Curve("Arrows/Left", "localPosition", (0, [0.35, 0.62, -0.2]), (0.6, [0.05, 0.62, -0.2]), (1.2, [0.35, 0.62, -0.2]))]);

        // Starts from the 360 that GoUp ended on; starting from 0 would spin him three quarters
        // round to reach 270. The last key, 390, is the same heading as 30, so he ends turned
        // partly from the front.
        script.Play("GoLeft", 3.6, [
            Active("Arrows/Left", (0, false)),
            Active("Cards/Left", (0, true), (3.4, false)),
            Curve("Pirate", "localEulerAngles", (0, [0, 360, 0]), (0.4, [0, 270, 0]), (3, [0, 270, 0]), (3.6, [0, 390, 0])),
            Walk(OnHill, [0.12, HillTop, -0.29], ByTheCross, 0.4, 2.6),
        ]);

        var askCross = lines.Role("PirateCross", Pirate, "Look, a big red X! The treasure is under the X. Touch the red X!", "看，一个大大的红叉！宝藏就在红叉下面。点一点红叉！", "kan4, yi2 ge4 da4 da4 de hong2 cha1! bao3 zang4 jiu4 zai4 hong2 cha1 xia4 mian4. dian3 yi1 dian3 hong2 cha1!");
        // The X swells to its largest at half the line and is back at normal size when the line
        // ends, ready for the gentler pulse of TouchCross, which starts at scale 1.
        script.Play("AskCross", askCross + 0.3, [Curve(Cross, "localScale", (0, [1, 1, 1]), (askCross * 0.5, [1.25, 1, 1.25]), (askCross, [1, 1, 1]))], Event(0, "Speaking"));
        script.Wait("TouchCross", "Touch", Cross, 1, [
            Curve("Gesture", "localPosition", (0, AboveCross)),
            Curve(Cross, "localScale", (0, [1, 1, 1]), (0.5, [1.2, 1, 1.2]), (1, [1, 1, 1])),
        ]);

        var treasure = lines.Role("PirateTreasure", Pirate, "Dig, dig, dig! A treasure chest! It is full of shiny gold coins!", "挖呀挖！一个宝箱！里面装满了金闪闪的金币！", "wa1 ya wa1! yi2 ge4 bao3 xiang1! li3 mian4 zhuang1 man3 le jin1 shan3 shan3 de jin1 bi4!");
        // A chain of times: digging with two bends lasts until 1.6, the X goes at 1.2 as the chest
        // begins to rise, the chest is up at 2.4, the lid opens from 2.6 to 3.2, and at 3.2 the
        // voice and the twinkling start together. The chest is active from 0 but stays at
        // ChestHidden until 1.2, so nothing of it shows early.
        script.Play("Dig", 3.2 + treasure + 0.4, [
            .. Dig(1.6),
            Active(Cross, (0, true), (1.2, false)),
            Active("Chest", (0, true)),
            Curve("Chest", "localPosition", (0, [CrossAt[0], ChestHidden, CrossAt[2]]), (1.2, [CrossAt[0], ChestHidden, CrossAt[2]]), (2.4, [CrossAt[0], HillTop, CrossAt[2]])),
            Curve("Chest/Lid", "localEulerAngles", (0, [0, 0, 0]), (2.6, [0, 0, 0]), (3.2, [-110, 0, 0])),
            .. Glints(3.2, 3.2 + treasure + 0.4),
        ], Event(3.2, "Speaking"));

        lines.Child("ChildTreasure", Parrot, "We found the treasure!", "我们找到宝藏了！", "wo3 men zhao3 dao4 bao3 zang4 le!");
        // Each glint starts 0.2 after the one before, peaks a quarter of the span later and is
        // gone at half. The third one here starts at 0.4, peaks at 0.7 and is gone at 1.0, before
        // the closing key at 1.2. A span of 0.8 or less would put its keys out of order.
        script.Wait("SayTreasure", "Speaking", null, 1.2, [.. Glints(0, 1.2), Motion.Breathe("Pirate", 1.2, 0.05)]);

        var share = lines.Role("ParrotShare", Parrot, "Squawk! Gold for the captain, and a cracker for me?", "嘎嘎！金币给船长，饼干给我好吗？", "ga1 ga1! jin1 bi4 gei3 chuan2 zhang3, bing3 gan1 gei3 wo3 hao3 ma?");
        // The parrot flies for 2 and speaks on landing. The next clip sends the coin to
        // ParrotByChest, so the flight must end exactly there.
        script.Play("ParrotShare", 2 + share + 0.4, [
            Curve("Parrot", "localPosition", (0, ParrotPerch), (2, ParrotByChest)),
            Curve("Parrot", "localEulerAngles", (0, [0, -30, 0]), (2, [0, 20, 0])),
            .. Flap("Parrot", 2 + share + 0.4),
        ], Event(2, "Speaking"));

        var friends = lines.Role("PirateShare", Pirate, "Ha ha! Friends share. One coin for you, one coin for me, and a cracker too!", "哈哈！好朋友要分享。你一个金币，我一个金币，还有一块饼干！", "ha1 ha1! hao3 peng2 you3 yao4 fen1 xiang3. ni3 yi2 ge4 jin1 bi4, wo3 yi2 ge4 jin1 bi4, hai2 you3 yi2 kuai4 bing3 gan1!");
        // The coin leaves the chest a little above HillTop, is highest at half the line and
        // reaches the parrot as the line ends, after two full turns (720). It stays beside the
        // parrot for the last 0.6 and is then switched off.
        script.Play("Share", friends + 0.6, [
            Active("Coin", (0, true), (friends + 0.6, false)),
            Curve("Coin", "localPosition", (0, [CrossAt[0], HillTop + 0.25, CrossAt[2]]), (friends * 0.5, [-0.55, 0.75, -0.2]), (friends, [ParrotByChest[0], ParrotByChest[1] + 0.05, ParrotByChest[2] + 0.05])),
            Curve("Coin", "localEulerAngles", (0, [0, 0, 0]), (friends, [0, 720, 0])),
            Motion.Wave("Pirate/Figure/ArmR", 25, 120, friends + 0.6, 2),
        ], Event(0, "Speaking"));

        lines.Child("ChildWays", Pirate, "Right, up, left! I can read a map!", "向右，向上，向左！我会看地图！", "xiang4 you4, xiang4 shang4, xiang4 zuo3! wo3 hui4 kan4 di4 tu2!");
        // The map is already small at this point, so the pulse starts and ends at MapSmallSize;
        // MapBigSize would make it leap.
        script.Wait("SayWays", "Speaking", null, 1.6, [
            Active("TreasureMap", (0, true)),
            Curve("TreasureMap", "localScale", (0, MapSmallSize), (0.8, [0.46, 0.32, 0.02]), (1.6, MapSmallSize)),
            .. Flap("Parrot", 1.6),
        ]);

        var bye = lines.Role("PirateBye", Pirate, "Map, right, up and left. You are a clever little pirate! Bye-bye, matey!", "地图，向右、向上、向左。你是聪明的小海盗！再见啦，伙伴！", "di4 tu2, xiang4 you4, xiang4 shang4, xiang4 zuo3. ni3 shi4 cong1 ming2 de xiao3 hai3 dao4! zai4 jian4 la, huo3 ban4!");
        // Closes the script with Finish where the other spoken clips use Play, so a new stage
        // belongs above this one.
        script.Finish("Goodbye", bye + 1.2, [
            Motion.Wave("Pirate/Figure/ArmR", 25, 140, bye + 1.2, 3),
            Motion.Hop("Pirate", ByTheCross, ByTheCross, 0, bye + 1.2, 3, 0.08),
            .. Flap("Parrot", bye + 1.2),
        ], Event(0, "Speaking"));

        // Comes after the last stage has been added. The Animator on the Story node names this
        // same file.
        script.WriteTo(files, "Map.controller.json");

        // The Animator sits on this node, so the paths in the clips start with its children, as in
        // "Pirate" or "Chest/Lid". The gesture references are written from one level higher and
        // begin with "Story/". Nodes built with active: false stay out of sight until a clip or
        // the scene script turns them on.
        var story = Node("Story", null, World.FacingCamera, World.Size,
        [
            Component("Animator", new JsonObject { ["runtimeAnimatorController"] = Asset("Map.controller.json") }),
            Component("DialogueBase", new JsonObject
            {
                ["title"] = "The Treasure Map",
                ["bAutoScale"] = true,
                ["dialogureInfos"] = lines.infos,
            }),
            Component("Map", new JsonObject
            {
                ["canvasTouchGesture"] = Ref("Story/Gesture"),
                ["canvasRightSwipeGesture"] = Ref("Story/RightGesture"),
                ["canvasUpSwipeGesture"] = Ref("Story/UpGesture"),
                ["canvasLeftSwipeGesture"] = Ref("Story/LeftGesture"),
                ["letters"] = Word,
            }),
        ],
        [
            Part("Sea", "Cylinder", "#6FB7E8", [0, 0.003, 0.05], [3.4, 0.003, 2.4]),
            Part("Island", "Cylinder", "#F2D49B", [0, 0.01, 0], [2.8, 0.01, 1.8], texture: "Sand.png"),
            Part("Stream", "Cube", "#6FB7E8", [-0.35, 0.022, 0.45], [0.22, 0.005, 0.9]),
            Bridge(),
            Hill(),
            Palm("Palm", [-1.0, HillTop, -0.68]),
            Palm("Palm2", [1.2, 0, -0.35]),
            Part("Rock", "Sphere", "#A7A29A", [ParrotPerch[0], 0.08, ParrotPerch[2]], [0.34, 0.2, 0.28]),
            Node("Pirate", PirateStart, null, null, null, [PirateBear()]),
            ParrotFigure("Parrot", ParrotPerch, false),
            Node(Bottle, BottleAt, null, null,
            [
                Component("BoxCollider", new JsonObject { ["center"] = Numbers(0, 0.08, 0), ["size"] = Numbers(0.55, 0.36, 0.45) }),
                Component("PhysicsBody"),
                Component("AudioSource", new JsonObject { ["clip"] = Asset("Pop.ogg"), ["playOnAwake"] = false }),
            ],
            [
                Part("Glass", "Capsule", "#8FD8B8", [0, 0.06, 0], [0.1, 0.13, 0.1], [0, 0, 90]),
                Part("Cork", "Cylinder", "#B0703F", [0.15, 0.06, 0], [0.05, 0.025, 0.05], [0, 0, 90]),
                Part("Paper", "Cylinder", "#FFF4D6", [0, 0.06, 0], [0.05, 0.08, 0.05], [0, 0, 90]),
            ], active: false),
            Node("Letters", null, null, null, null,
            [
                .. Word.Select((c, i) => Node(c.ToString(), LetterPlace(i), [0, 0, 0], LetterSize, Touchable("#FFFFFF", $"Letter{c}.png", $"Letter{c}.wav", 1.45))),
            ], active: false),
            Characters.Card("TreasureMap", MapBig, MapBigSize, "TreasureMap.png", active: false),
            Node("Cards", null, null, null, null,
            [
                Characters.Card("Right", [-0.35, 0.62, 0.55], CardSize, "WordRight.png", active: false),
                Characters.Card("Up", [0.2, 0.62, 0.3], CardSize, "WordUp.png", active: false),
                Characters.Card("Left", [0.1, 0.86, -0.25], CardSize, "WordLeft.png", active: false),
            ]),
            Node("Arrows", null, null, null, null,
            [
                Arrow("Right", [-0.75, 0.42, 0.65], [0, 0, -90]),
                Arrow("Up", [0.95, 0.3, 0.35], [0, 0, 0]),
                Arrow("Left", [0.35, 0.62, -0.2], [0, 0, 90]),
            ]),
            Node(Cross, CrossAt, null, null,
            [
                Component("BoxCollider", new JsonObject { ["center"] = Numbers(0, 0.2, 0), ["size"] = Numbers(0.8, 0.55, 0.7) }),
                Component("PhysicsBody"),
                Component("AudioSource", new JsonObject { ["clip"] = Asset("Cross.ogg"), ["playOnAwake"] = false }),
            ],
            [
                Part("BarA", "Cube", "#D63B3B", [0, 0.01, 0], [0.36, 0.02, 0.07], [0, 45, 0]),
                Part("BarB", "Cube", "#D63B3B", [0, 0.01, 0], [0.36, 0.02, 0.07], [0, -45, 0]),
            ]),
            Chest(),
            Node("Sand", null, null, null, null, [.. Enumerable.Range(0, 3).Select(i => Part($"Grain{i}", "Sphere", "#E0BA74", CrossAt, [0.07, 0.07, 0.07]))], active: false),
            Node("Coin", null, null, [0.09, 0.015, 0.09], Shape("Cylinder", "#F2C14E"), active: false),
            GestureOverlay.Touch("Gesture", AboveBottle, "TapHint.png"),
            GestureOverlay.Touch("RightGesture", [-0.7, 0.2, 0.95], "TapHint.png", "向右滑动"),
            GestureOverlay.Touch("UpGesture", [0.85, 0.25, 0.75], "TapHint.png", "向上滑动"),
            GestureOverlay.Touch("LeftGesture", [-0.3, 0.25, 0.3], "TapHint.png", "向左滑动"),
        ]);
        // Wraps the story in a node named after it, in a template file of the same name, which is
        // what package.json gives as its root.
        files.Json($"templates/{Name}.json", Node(Name, [0, 0, 0], null, null, null, [story]));
        return files;
    }

    /// <summary>
    /// Everything is placed around (cx, cy) and scaled by u, so the emblem keeps its shape at any
    /// size. Only the hat depends on t.
    /// </summary>
    public override void PaintMotif(Painter p, double cx, double cy, double u, double t)
    {
        p.Polygon([(cx - (55 * u), cy - (35 * u)), (cx + (55 * u), cy - (40 * u)), (cx + (50 * u), cy + (40 * u)), (cx - (50 * u), cy + (35 * u))], (245, 225, 170));

        // The dotted way of the story, right, up and left to the X, and the pirate's hat walking it.
        (double X, double Y)[] way = [(-38, 25), (-24, 25), (-10, 25), (4, 25), (18, 25), (18, 12), (18, -1), (18, -14), (6, -14), (-6, -14)];
        // The y values fall from 25 to -14 for the way up, since y grows downwards on the picture.
        foreach (var (x, y) in way)
        {
            p.Circle(cx + (x * u), cy + (y * u), 2.5 * u, Wood);
        }

        // The two bars cross at (-18, -14), 12 units beyond the last dot, which is the same
        // spacing as the dots before it.
        p.Line(cx - (26 * u), cy - (22 * u), cx - (10 * u), cy - (6 * u), 5 * u, Coral);
        p.Line(cx - (10 * u), cy - (22 * u), cx - (26 * u), cy - (6 * u), 5 * u, Coral);

        // The hat moves on three dots for each unit of t and starts again after ten. At t = 2 the
        // index is 6, the dot at (18, -1), on the way up. A negative t would give a negative
        // index, so t must be zero or more.
        var at = way[(int)(t * 3) % way.Length];
        // The brim lies 6 above the dot and the crown 9 above it, so the hat seems to be worn by
        // someone standing on the dot.
        p.Ellipse(cx + (at.X * u), cy + ((at.Y - 6) * u), 9 * u, 3 * u, Ink);
        p.Circle(cx + (at.X * u), cy + ((at.Y - 9) * u), 5 * u, Ink);
    }

    /// <summary>
    /// Puts three letters at x -0.5, 0 and 0.5, centred for a word of three. The nodes and the
    /// bobbing in FindLetters both use it, so they agree on where a letter rests.
    /// </summary>
    private static double[] LetterPlace(int i) => [-0.5 + (i * 0.5), 0.17, 0.8];

    /// <summary>Little steps from one place to the next, through a middle point (over the bridge, up the steps).</summary>
    private static JsonObject Walk(double[] from, double[] via, double[] to, double start, double length)
    {
        // The two equal keys hold him still from 0 until start, while his turn is played by
        // another curve. With one key only, he would begin to drift at once.
        var keys = new List<(double, double[])> { (0, from), (start, from) };
        // An even number lets one step end exactly on the middle point: with 8, step 4 gives k =
        // 0.5. With an odd number no foot would land on the bridge's middle.
        const int Steps = 8;
        for (var i = 1; i <= Steps; i++)
        {
            var k = i / (double)Steps;
            // k is the share of the whole way, f the share of the current half. Step 3 has k =
            // 0.375, so f = 0.75 between from and via; step 5 has k = 0.625, so f = 0.25 between
            // via and to. Each half takes the same time, whatever its length.
            var (a, b, f) = k <= 0.5 ? (from, via, k * 2) : (via, to, (k - 0.5) * 2);
            // Half a step back from the landing point. Half a step is 1/16 of the way in k, but f
            // runs twice as fast, so it is 1/8. The smallest f is 0.25, so this never falls below
            // 0.125.
            var lifted = f - (1.0 / Steps);
            // The raised key in mid-step, 0.04 above the straight line. With start 0.4 and length
            // 3.2 each step takes 0.4, so the first one is highest at 0.6 and lands at 0.8.
            keys.Add((start + (length * k) - (length / Steps / 2), [Lerp(a[0], b[0], lifted), Lerp(a[1], b[1], lifted) + 0.04, Lerp(a[2], b[2], lifted)]));
            keys.Add((start + (length * k), [Lerp(a[0], b[0], f), Lerp(a[1], b[1], f), Lerp(a[2], b[2], f)]));
        }

        return Curve("Pirate", "localPosition", [.. keys]);
    }

    /// <summary>
    /// k is not limited to 0 to 1; Walk keeps it inside that range.
    /// </summary>
    private static double Lerp(double a, double b, double k) => a + ((b - a) * k);

    /// <summary>The pirate digs: he bends over the X and sand flies up.</summary>
    private static IEnumerable<JsonObject> Dig(double length) =>
    [
        Curve("Pirate/Figure", "localEulerAngles", (0, [0, 0, 0]), (length * 0.25, [25, 0, 0]), (length * 0.5, [0, 0, 0]), (length * 0.75, [25, 0, 0]), (length, [0, 0, 0])),
        Active("Sand", (0, true), (length, false)),
        .. Enumerable.Range(0, 3).Select(i => Curve($"Sand/Grain{i}", "localPosition",
            (0, [CrossAt[0], HillTop, CrossAt[2]]),
            (length * 0.5, [CrossAt[0] + ((i - 1) * 0.2), HillTop + 0.3, CrossAt[2] + 0.1]),
            (length, [CrossAt[0] + ((i - 1) * 0.35), HillTop, CrossAt[2] + 0.15]))),
    ];

    /// <summary>The gold twinkles in the open chest.</summary>
    private static IEnumerable<JsonObject> Glints(double from, double to) =>
        Enumerable.Range(0, 3).Select(i => Curve($"Chest/Glint{i}", "localScale",
            (0, [0, 0, 0]), (from + (i * 0.2), [0, 0, 0]), (from + (i * 0.2) + ((to - from) / 4), [0.06, 0.06, 0.06]), (from + (i * 0.2) + ((to - from) / 2), [0, 0, 0]), (to, [0.05, 0.05, 0.05])));

    /// <summary>
    /// Nine keys make four beats, whatever the length: 0.4 a beat in a clip of 1.6, 1.2 in one of
    /// 4.8. The right wing mirrors the left by its sign. Even keys, the first and last among them,
    /// hold the 10 degrees that ParrotFigure gives the wings at rest, so clips join without a jerk.
    /// </summary>
    private static IEnumerable<JsonObject> Flap(string path, double length) =>
    [
        Curve(path + "/WingL", "localEulerAngles", [.. Enumerable.Range(0, 9).Select(i => (length * i / 8, new double[] { 0, 0, i % 2 == 0 ? 10 : 50 }))]),
        Curve(path + "/WingR", "localEulerAngles", [.. Enumerable.Range(0, 9).Select(i => (length * i / 8, new double[] { 0, 0, i % 2 == 0 ? -10 : -50 }))]),
    ];

    /// <summary>A word card pops up while the way is asked for.</summary>
    private static JsonObject[] Card(string path, double at) =>
    [
        Active(path, (0, false), (at, true)),
        Curve(path, "localScale", (0, [0, 0, 0]), (at, [0, 0, 0]), (at + 0.3, [0.55, 0.22, 0.02]), (at + 0.45, CardSize)),
    ];

    /// <summary>Little Bear dressed as a pirate: a black hat with a gold band and a red sash.</summary>
    private static JsonObject PirateBear()
    {
        // The name "Figure" is part of the clip paths. The outer "Pirate" node is moved and turned
        // by the walks while this inner one is bent by Dig, so the two motions do not fight over
        // one node.
        var bear = Characters.Bear("Figure", [0, 0, 0]);
        // The clothes are added as children of the figure itself, so the hat and sash tilt with
        // him when he bends to dig.
        var parts = bear["children"]!.AsArray();
        parts.Add(Part("Brim", "Cylinder", "#2B2B2B", [0, 0.77, 0], [0.4, 0.02, 0.34]));
        parts.Add(Part("Crown", "Sphere", "#2B2B2B", [0, 0.81, 0], [0.26, 0.14, 0.24]));
        parts.Add(Part("Band", "Cylinder", "#F2C14E", [0, 0.79, 0], [0.27, 0.015, 0.25]));
        parts.Add(Part("Skull", "Sphere", "#FFFFFF", [0, 0.83, 0.115], [0.05, 0.05, 0.02]));
        parts.Add(Part("Sash", "Cylinder", "#D63B3B", [0, 0.3, 0], [0.44, 0.03, 0.4]));
        return bear;
    }

    /// <summary>A red parrot with green wings, in the same round shapes as the other characters.</summary>
    private static JsonObject ParrotFigure(string name, double[] position, bool active) => Node(name, position, [0, -30, 0], [0.9, 0.9, 0.9], null,
    [
        Part("Body", "Sphere", "#E0453A", [0, 0.1, 0], [0.16, 0.2, 0.15]),
        Part("Head", "Sphere", "#E0453A", [0, 0.23, 0.02], [0.13, 0.12, 0.12]),
        Part("Cheek", "Sphere", "#FFFAEC", [0, 0.22, 0.07], [0.08, 0.06, 0.03]),
        Part("EyeL", "Sphere", "#2B2B2B", [-0.035, 0.25, 0.07], [0.022, 0.026, 0.02]),
        Part("EyeR", "Sphere", "#2B2B2B", [0.035, 0.25, 0.07], [0.022, 0.026, 0.02]),
        Part("Beak", "Sphere", "#F2C14E", [0, 0.2, 0.09], [0.045, 0.06, 0.05]),
        Part("Tail", "Cube", "#3A8FD8", [0, 0.0, -0.08], [0.06, 0.16, 0.03], [-30, 0, 0]),
        Node("WingL", [-0.07, 0.14, 0], [0, 0, 10], null, null, [Part("Feather", "Sphere", "#46A862", [-0.05, -0.02, 0], [0.09, 0.14, 0.07])]),
        Node("WingR", [0.07, 0.14, 0], [0, 0, -10], null, null, [Part("Feather", "Sphere", "#46A862", [0.05, -0.02, 0], [0.09, 0.14, 0.07])]),
    ], active: active);

    /// <summary>
    /// The three trunk pieces overlap by 0.01, spanning 0 to 0.24, 0.23 to 0.47 and 0.46 to 0.68,
    /// so no gap shows where they meet. The leaves start at 0.68; each blade is set 0.17 out from a
    /// node turned by a further 72 degrees, and five of those make the full circle.
    /// </summary>
    private static JsonObject Palm(string name, double[] position) => Node(name, position, null, null, null,
    [
        Part("Trunk1", "Cylinder", "#A0693C", [0, 0.12, 0], [0.08, 0.12, 0.08]),
        Part("Trunk2", "Cylinder", "#8A5A32", [0.02, 0.35, 0], [0.07, 0.12, 0.07], [0, 0, -5]),
        Part("Trunk3", "Cylinder", "#A0693C", [0.05, 0.57, 0], [0.06, 0.11, 0.06], [0, 0, -8]),
        .. Enumerable.Range(0, 5).Select(i => Node($"Leaf{i}", [0.06, 0.68, 0], [0, i * 72, 0], null, null,
            [Part("Blade", "Sphere", i % 2 == 0 ? "#3A9353" : "#46A862", [0, -0.03, 0.17], [0.1, 0.03, 0.34], [18, 0, 0])])),
        Part("Coconut", "Sphere", "#7A4E2A", [0.08, 0.63, 0.05], [0.06, 0.06, 0.06]),
    ]);

    /// <summary>
    /// Centred on the stream, with a deck of 0.42 over water 0.22 wide, so 0.1 rests on each bank.
    /// The deck's top is at 0.05 + 0.015 = 0.065, and OnBridge at 0.07 puts his feet on it.
    /// </summary>
    private static JsonObject Bridge() => Node("Bridge", [-0.35, 0, 0.45], null, null, null,
    [
        Part("Deck", "Cube", "#B0703F", [0, 0.05, 0], [0.42, 0.03, 0.22], texture: "Planks.png"),
        Part("RailF", "Cube", "#7A4A24", [0, 0.12, 0.1], [0.42, 0.02, 0.02]),
        Part("RailB", "Cube", "#7A4A24", [0, 0.12, -0.1], [0.42, 0.02, 0.02]),
        .. ((double[])[-0.2, 0.2]).SelectMany(x => new[]
        {
            Part($"PostF{x}", "Cube", "#7A4A24", [x, 0.08, 0.1], [0.025, 0.12, 0.025]),
            Part($"PostB{x}", "Cube", "#7A4A24", [x, 0.08, -0.1], [0.025, 0.12, 0.025]),
        }),
    ]);

    /// <summary>The sandy hill at the back of the island, with three steps up from the beach.</summary>
    private static JsonObject Hill() => Node("Hill", null, null, null, null,
    [
        Part("Top", "Cylinder", "#E8C47F", [0, HillTop / 2, -0.5], [2.3, HillTop / 2, 0.85], texture: "Sand.png"),
        Part("Step1", "Cube", "#E0BA74", [0.55, 0.03, 0.24], [0.4, 0.06, 0.13]),
        Part("Step2", "Cube", "#E0BA74", [0.55, 0.06, 0.12], [0.4, 0.12, 0.13]),
        Part("Step3", "Cube", "#E0BA74", [0.55, 0.09, 0.0], [0.4, 0.18, 0.13]),
    ]);

    /// <summary>
    /// The lid's node sits on the back edge of the box, at z -0.12, and its parts are moved 0.12
    /// forward again, so turning the node swings the lid like a hinge. The gold rises to 0.25,
    /// above the box, but stays under the closed lid, which covers 0.2 to 0.28. The glints start at
    /// scale 0 and show only when Glints gives them a size.
    /// </summary>
    private static JsonObject Chest() => Node("Chest", [CrossAt[0], ChestHidden, CrossAt[2]], null, [1.4, 1.4, 1.4], null,
    [
        Part("Box", "Cube", "#8A5A32", [0, 0.1, 0], [0.36, 0.2, 0.24], texture: "Planks.png"),
        Part("Band", "Cube", "#F2C14E", [0, 0.1, 0], [0.38, 0.04, 0.26]),
        Part("Gold", "Sphere", "#FFD75A", [0, 0.2, 0], [0.3, 0.1, 0.18]),
        Node("Lid", [0, 0.2, -0.12], null, null, null,
        [
            Part("Top", "Cube", "#7A4A24", [0, 0.04, 0.12], [0.36, 0.08, 0.24], texture: "Planks.png"),
            Part("Lock", "Cube", "#F2C14E", [0, 0.02, 0.245], [0.06, 0.06, 0.02]),
        ]),
        .. Enumerable.Range(0, 3).Select(i => Node($"Glint{i}", [-0.1 + (i * 0.1), 0.26 + (i % 2 * 0.05), 0.02], null, [0, 0, 0], Shape("Sphere", "#FFF6C8", unlit: true))),
    ], active: false);

    /// <summary>
    /// Drawn pointing up, so the caller's turn about z sets the direction: -90 for right, 0 for up,
    /// 90 for left. It is built inactive; the asking clip turns it on halfway through the line and
    /// the walking clip turns it off.
    /// </summary>
    private static JsonObject Arrow(string name, double[] position, double[] rotation) => Node(name, position, rotation, null, null,
    [
        Part("Shaft", "Cube", "#FFC83C", [0, 0, 0], [0.06, 0.24, 0.03]),
        Part("HeadL", "Cube", "#FFC83C", [-0.045, 0.1, 0], [0.05, 0.16, 0.03], [0, 0, -40]),
        Part("HeadR", "Cube", "#FFC83C", [0.045, 0.1, 0], [0.05, 0.16, 0.03], [0, 0, 40]),
    ], active: false);

    /// <summary>The treasure map: the way right over the bridge, up the hill and left to the X, on old paper.</summary>
    private static byte[] MapPicture()
    {
        var p = new Picture(256, 176);
        p.Fill((214, 178, 112));
        // Set in by 6 on every side of the 256 by 176 picture, so the darker fill shows as a
        // border.
        p.Rect(6, 6, 244, 164, (245, 225, 170));
        p.Text("MAP", 128, 12, 4, (122, 74, 36));

        // The island, its stream with the bridge, the hill and the palm.
        p.Ellipse(128, 108, 110, 56, (242, 212, 155));
        // Painted before the bridge, because what is drawn later covers what is under it. The
        // bridge spans y 128 to 136, so the row of dots at y 132 runs along its middle.
        p.Rect(84, 108, 12, 56, (111, 183, 232));
        p.Rect(80, 128, 20, 8, (176, 112, 70));
        p.Ellipse(120, 80, 96, 20, (232, 196, 127));
        p.Line(40, 62, 44, 82, 4, (122, 74, 36));
        p.Circle(40, 60, 10, (58, 147, 83));

        // The way: right, up, left, to the X.
        (double X, double Y)[] way = [(44, 132), (64, 132), (84, 132), (104, 132), (124, 132), (144, 132), (164, 132), (164, 116), (164, 100), (164, 84), (146, 84), (128, 84), (110, 84), (92, 84)];
        // The dots follow the three swipes: right along y 132 to x 164, up to y 84, then left to x
        // 92. If the story's route changes, this list and the one in PaintMotif must follow.
        foreach (var (x, y) in way)
        {
            p.Circle(x, y, 3, (122, 74, 36));
        }

        // The bars cross at (71, 83), just past the last dot at (92, 84), so the trail leads to
        // the X without running into it.
        p.Line(62, 74, 80, 92, 6, (214, 59, 59));
        p.Line(80, 74, 62, 92, 6, (214, 59, 59));
        return p.ToPng();
    }
}
