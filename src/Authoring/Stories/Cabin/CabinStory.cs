/*
 * Builds the Cabin story in code: textures, recordings, an animation script and a scene tree, all
 * gathered into one StoryFiles. Sources runs in story order, and each recorded line gives a length
 * that sets the timing of the state playing it. The script and the tree are tied only by node
 * names written as text, such as "Campfire/Flame", so a rename must be made in both. Shared
 * positions and sizes are the poses where one state ends and a later one starts, and the same
 * values place the nodes in the tree. PaintMotif stands apart and draws a small moving picture of
 * the cabin.
 */
using System.Text.Json.Nodes;
using Tellumo.Authoring.Art;
using Tellumo.Authoring.Building;
using static Tellumo.Authoring.Art.Palette;
using static Tellumo.Authoring.Building.Obj;

namespace Tellumo.Authoring.Stories.Cabin;

/// <summary>
/// "Cabin": Little Bear comes to a cabin in the snow. The child touches the key card that opens the
/// door, touches L, O, G for logs, swipes up to make the campfire blaze, and says hello, "come in" and
/// "welcome" as Rabbit and Frog arrive out of the snow. Served by the cabin's own scene script: card
/// (mode 0), swipe (mode 1) and LOG (mode 2).
/// </summary>
internal sealed class CabinStory : StoryAuthor
{
    /// <summary>
    /// Also used as the package root, the template's file name and the name of the outermost node,
    /// so these change together.
    /// </summary>
    public override string Name => "Cabin";

    /// <summary>
    /// Each letter becomes part of a picture name, a sound name, a node name and a curve path, so
    /// the letters must differ from one another. Bear's spoken lines spell out L, O and G
    /// separately and do not follow this constant.
    /// </summary>
    public const string Word = "LOG";

    private static readonly Speaker Bear = new(Voice.NaturalEnglish, "+m3", 32, 118);
    private static readonly Speaker Rabbit = new(Voice.NaturalEnglish, "+f2", 72, 148);
    private static readonly Speaker Frog = new(Voice.NaturalEnglish, "+croak", 56, 128);

    /// <summary>
    /// These arrays are x, y, z positions handed to both the script and the tree. Readonly guards
    /// only the reference, so code that receives one must not write to its elements.
    /// </summary>
    private static readonly double[] BearRest = [0.55, 0, 0.45];
    private static readonly double[] BearAtFire = [0.35, 0, 0.75];
    private static readonly double[] RabbitStart = [-1.35, 0, 0.9];
    private static readonly double[] RabbitAtFire = [-0.55, 0, 0.95];
    private static readonly double[] FrogStart = [1.35, 0, 0.8];
    private static readonly double[] FrogAtFire = [0.7, 0, 0.95];
    /// <summary>
    /// Just in front of the house, which stands at z 0.2. All three friends hop to this point at
    /// the end before they are hidden.
    /// </summary>
    private static readonly double[] Door = [-0.1, 0, 0.55];
    private static readonly double[] Fire = [0, 0, 1.05];
    /// <summary>
    /// Shares x and z with the Stump node, so the card rests over the stump. Moving it means moving
    /// the stump and AboveCard as well.
    /// </summary>
    private static readonly double[] CardPlace = [0.95, 0.42, 0.85];

    // The pointing hand rests just above each target.
    private static readonly double[] AboveCard = [0.95, 0.62, 0.85];
    /// <summary>
    /// x is 0 because LetterPlace puts the middle letter there, so the hand points at O.
    /// </summary>
    private static readonly double[] AboveLetters = [0, 0.45, 0.95];
    private static readonly double[] AboveFire = [0, 0.55, 1.05];

    /// <summary>
    /// Indexed by letter position in Word, so it needs at least as many entries as Word has
    /// letters; a fourth letter without a fourth colour would throw in Sources.
    /// </summary>
    private static readonly (byte, byte, byte)[] LetterColours = [(80, 170, 235), (240, 110, 170), (96, 196, 124)];

    /// <summary>
    /// Lines and script are filled side by side: each Play or Finish goes with one Role line and
    /// raises one "Speaking" event, and each "Speaking" wait follows one Child line. Add, remove or
    /// reorder these as pairs. The tree comes last because it takes the finished list of lines.
    /// </summary>
    public override StoryFiles Sources()
    {
        var files = new StoryFiles(Name);
        files.Json("package.json", new JsonObject { ["formatVersion"] = 1, ["root"] = Name });
        files.Asset("Fur.png", Textures.Fur());
        files.Asset("FrogSkin.png", Textures.FrogSkin());
        files.Asset("Logs.png", Textures.Logs());
        files.Asset("Planks.png", Textures.Planks());
        files.Asset("Roof.png", Textures.Roof());
        files.Asset("Snow.png", Textures.Snow());
        files.Asset("TapHint.png", GestureArt.TapHint());
        files.Asset("Card.png", CardPicture());
        files.Asset("Card.wav", Voice.Record(Voice.NaturalEnglish, "card!", 110, 50));
        // For L this makes LetterL.png and LetterL.wav, the names the letter nodes ask for further
        // down.
        for (var i = 0; i < Word.Length; i++)
        {
            files.Asset($"Letter{Word[i]}.png", Textures.Letter(Word[i], LetterColours[i]));
            files.Asset($"Letter{Word[i]}.wav", Voice.Record(Voice.NaturalEnglish, Word[i] + ".", 110, 50));
        }

        var lines = new Lines(files);
        var script = new Script();

        // Role's result is used as the length of the spoken line, so state lengths and late keys
        // follow the recording when the words change.
        var brr = lines.Role("BearBrr", Bear, "Brr! It is snowing in the woods. I am Little Bear.", "好冷！树林里下雪了。我是小熊。", "hao3 leng3! shu4 lin2 li3 xia4 xue3 le. wo3 shi4 xiao3 xiong2.");
        // The speech starts at 0.4 in a state of brr + 1, which leaves 0.6 of quiet before the
        // next state.
        script.Play("Snowing", brr + 1, [Motion.Bob("Bear", BearRest, brr + 1, 3), .. Flakes(brr + 1, 0)], Event(0.4, "Speaking"));

        var look = lines.Role("BearLook", Bear, "Look! A little cabin. Can you say hello to the cabin?", "看！一座小木屋。你能跟小木屋打招呼吗？", "kan4! yi2 zuo4 xiao3 mu4 wu1. ni3 neng2 gen1 xiao3 mu4 wu1 da3 zhao1 hu1 ma?");
        script.Play("Look", look + 0.6, [Motion.Wave("Bear/ArmR", 25, 140, look + 0.6, 2), .. Flakes(look + 0.6, 1)], Event(0, "Speaking"));

        lines.Child("BearChildHello", Bear, "Hello, little cabin!", "你好，小木屋！", "ni3 hao3, xiao3 mu4 wu1!");
        // A spoken answer has no mode number, so null is passed; the touch waits pass 0, 1 or 2 to
        // pick the kind of gesture.
        script.Wait("SayHello", "Speaking", null, 2, [Motion.Breathe("Bear", 2), .. Flakes(2, 2)]);

        var locked = lines.Role("BearLocked", Bear, "Oh no, the door is locked. I need my key card. Touch the card!", "哎呀，门锁着。我需要钥匙卡。点一点卡片！", "ai1 ya1, men2 suo3 zhe. wo3 xu1 yao4 yao4 shi5 ka3. dian3 yi1 dian3 ka3 pian4!");
        script.Play("Locked", locked + 0.4, [
            Curve("Bear/Head", "localEulerAngles", (0, [0, 0, 0]), (0.6, [0, 0, -12]), (locked, [0, 0, -12]), (locked + 0.4, [0, 0, 0])),
            Curve("Gesture", "localPosition", (0, AboveCard)),
        ], Event(0, "Speaking"));

        // Mode 0 is the card. The pulse begins and ends at CardSize, so it can repeat without a
        // jump and hands over the size that DoorOpens starts from.
        script.Wait("FindCard", "Touch", 0, 1.2, [Curve("card", "localScale", (0, CardSize), (0.6, [0.5, 0.37, 0.03]), (1.2, CardSize))]);

        var card = lines.Role("BearCard", Bear, "Card! You found my card. Beep! The door opens.", "卡！你找到了我的卡。嘀！门开了。", "ka3! ni3 zhao3 dao4 le wo3 de ka3. di1! men2 kai1 le.");
        // The card reaches the door and shrinks to nothing at 1.6, the moment the door and the
        // glow begin to move; both are done at 2.6. The repeated keys at 0 and 1.6 hold the door
        // shut and the glow at zero size until then, instead of letting them drift.
        script.Play("DoorOpens", card + 1, [
            Curve("card", "localPosition", (0, CardPlace), (1.2, [0.3, 0.55, 0.7]), (1.6, [0.1, 0.3, 0.62])),
            Curve("card", "localScale", (0, CardSize), (1.4, CardSize), (1.6, [0, 0, 0])),
            Curve("House/DoorPivot", "localEulerAngles", (0, [0, 0, 0]), (1.6, [0, 0, 0]), (2.6, [0, -100, 0])),
            Curve("Glow", "localScale", (0, [0, 0, 0]), (1.6, [0, 0, 0]), (2.6, [0.2, 0.42, 0.02])),
        ], Event(0, "Speaking"));

        var cold = lines.Role("BearCold", Bear, "It is cold. Let us make a fire. We need a log. Touch L, O and G!", "好冷。我们生火吧。我们需要木头。点一点 L、O、G！", "hao3 leng3. wo3 men sheng1 huo3 ba. wo3 men xu1 yao4 mu4 tou. dian3 yi1 dian3 L, O, G!");
        // The letters pop up one after another: L grows from 0.4 to 0.8, O from 0.7 to 1.1, G from
        // 1.0 to 1.4. Each has a zero key at time 0 because the nodes are built at full size and
        // would otherwise show as soon as the group is switched on.
        script.Play("AskLetters", cold + 0.6, [
            Active("Letters", (0, true)),
            Curve("Gesture", "localPosition", (0, AboveLetters)),
            .. Word.Select((c, i) => Curve($"Letters/{c}", "localScale", (0, [0, 0, 0]), (0.4 + (i * 0.3), [0, 0, 0]), (0.8 + (i * 0.3), LetterSize))),
            Motion.Hop("Bear", BearRest, BearAtFire, 0.2, 1.6, 2),
        ], Event(0, "Speaking"));

        // Mode 2 is the word, though it comes second in the story: the modes number kinds of
        // interaction, not their order. Each letter bobs around its own LetterPlace.
        script.Wait("FindLetters", "Touch", 2, 2, [.. Word.Select((c, i) => Motion.Bob($"Letters/{c}", LetterPlace(i), 2, 1, 0.04))]);

        var log = lines.Role("BearLog", Bear, "L, O, G. Log! Look, a pile of logs for our fire.", "L、O、G。LOG，木头！看，一堆木头。", "L, O, G. LOG, mu4 tou! kan4, yi4 dui1 mu4 tou.");
        // The letters vanish at 0.5, 0.7 and 0.9, and the group is switched off at 1.2, after the
        // last one has shrunk. The logs start growing at 0.8, so the two movements overlap a
        // little.
        script.Play("Logs", log + 0.6, [
            .. Word.Select((c, i) => Curve($"Letters/{c}", "localScale", (0, LetterSize), (0.5 + (i * 0.2), [0, 0, 0]))),
            Active("Letters", (0, true), (1.2, false)),
            Curve("Campfire/Logs", "localScale", (0, [0, 0, 0]), (0.8, [0, 0, 0]), (1.4, [1, 1, 1])),
        ], Event(0, "Speaking"));

        var swipe = lines.Role("BearSwipe", Bear, "The fire is tiny. Swipe up, and the fire grows big!", "火很小。向上滑一下，火就变大了！", "huo3 hen3 xiao3. xiang4 shang4 hua2 yi2 xia4, huo3 jiu4 bian4 da4 le!");
        // The flame is built at zero size and first appears here, growing to SmallFlame, which is
        // where the next wait picks it up.
        script.Play("AskSwipe", swipe + 0.4, [
            Curve("Campfire/Flame", "localScale", (0, [0, 0, 0]), (0.8, SmallFlame)),
            Curve("Gesture", "localPosition", (0, AboveFire)),
        ], Event(0, "Speaking"));

        // Mode 1 is the swipe. The arrow climbs from 0.2 to 0.75 to show the direction, while the
        // flame swells and returns to SmallFlame, so repeats join up and FireBlazes can start from
        // that size.
        script.Wait("SwipeUp", "Touch", 1, 1.4, [
            Active("UpArrow", (0, true)),
            Curve("UpArrow", "localPosition", (0, [0.55, 0.2, 1.1]), (1.4, [0.55, 0.75, 1.1])),
            Curve("Campfire/Flame", "localScale", (0, SmallFlame), (0.7, [0.17, 0.22, 0.17]), (1.4, SmallFlame)),
        ]);

        var warm = lines.Role("BearWarm", Bear, "Whoosh! A big, bright fire. Now it is warm.", "呼！大大的火，好亮。现在暖和了。", "hu1! da4 da4 de huo3, hao3 liang4. xian4 zai4 nuan3 huo le.");
        // The arrow is switched off at once, since the swipe is over. The flame passes BigFlame,
        // peaks at 1.3 and settles back at 1.6, which gives the blaze a small bounce.
        script.Play("FireBlazes", warm + 0.8, [
            Active("UpArrow", (0, false)),
            Curve("Campfire/Flame", "localScale", (0, SmallFlame), (1, BigFlame), (1.3, [0.27, 0.36, 0.27]), (1.6, BigFlame)),
            Active("Campfire/Sparks", (0, true)),
            .. Sparks(warm + 0.8),
            Motion.Wave("Bear/ArmR", 25, 140, warm + 0.8, 2),
        ], Event(0.4, "Speaking"));

        var knock = lines.Role("RabbitKnock", Rabbit, "Hello! I am Rabbit. It is snowing. May I sit by your fire?", "你好！我是小兔。下雪了。我可以坐在火边吗？", "ni3 hao3! wo3 shi4 xiao3 tu4. xia4 xue3 le. wo3 ke3 yi3 zuo4 zai4 huo3 bian1 ma?");
        // Rabbit hops from 0.1 to 2.9 and speaks at 3, so the voice starts after the landing. The
        // same 3 appears in the length, the event and the ear flick, and must change in all of
        // them.
        script.Play("RabbitArrives", 3 + knock + 0.5, [
            Active("Rabbit", (0, true)),
            Motion.Hop("Rabbit", RabbitStart, RabbitAtFire, 0.1, 2.8, 5),
            Curve("Rabbit/EarL", "localEulerAngles", (3, [0, 0, 10]), (3.4, [0, 0, 30]), (3.8, [0, 0, 10])),
            .. Flakes(3 + knock + 0.5, 0),
        ], Event(3, "Speaking"));

        lines.Child("BearChildComeIn", Bear, "Come in, please!", "请进！", "qing3 jin4!");
        script.Wait("SayComeIn", "Speaking", null, 1.6, [Motion.Breathe("Rabbit", 1.6, 0.06), Motion.Bob("Campfire/Sparks", [0, 0, 0], 1.6, 2, 0.05)]);

        var thanks = lines.Role("RabbitThanks", Rabbit, "Thank you, Bear! The fire is so warm. Hop, hop, hooray!", "谢谢小熊！火好暖和。蹦蹦，太好了！", "xie4 xie4 xiao3 xiong2! huo3 hao3 nuan3 huo. beng4 beng4, tai4 hao3 le!");
        // Start and end are the same place, so Rabbit jumps on the spot for as long as the line
        // lasts.
        script.Play("RabbitWarm", thanks + 0.5, [Motion.Hop("Rabbit", RabbitAtFire, RabbitAtFire, 0, thanks, 3, 0.1)], Event(0, "Speaking"));

        var ribbit = lines.Role("FrogAsks", Frog, "Ribbit! I am Frog. My toes are cold. Can I come too?", "呱呱！我是小青蛙。我的脚好冷。我也可以来吗？", "gua1 gua1! wo3 shi4 xiao3 qing1 wa1. wo3 de jiao3 hao3 leng3. wo3 ye3 ke3 yi3 lai2 ma?");
        // Same pattern as Rabbit's arrival, but shorter: the hops end at 2.5 and the speech starts
        // at 2.6.
        script.Play("FrogArrives", 2.6 + ribbit + 0.5, [Active("Frog", (0, true)), Motion.Hop("Frog", FrogStart, FrogAtFire, 0.1, 2.4, 4, 0.2), .. Flakes(2.6 + ribbit + 0.5, 1)], Event(2.6, "Speaking"));

        lines.Child("BearChildWelcome", Bear, "Welcome, friends!", "欢迎你们，朋友们！", "huan1 ying2 ni3 men, peng2 you3 men!");
        script.Wait("SayWelcome", "Speaking", null, 1.2, [Motion.Breathe("Frog", 1.2, 0.08)]);

        var toes = lines.Role("FrogToes", Frog, "Ribbit, ribbit! Warm toes, warm nose. Thank you, friends!", "呱呱！脚暖了，鼻子也暖了。谢谢朋友们！", "gua1 gua1! jiao3 nuan3 le, bi2 zi5 ye3 nuan3 le. xie4 xie4 peng2 you5 men!");
        script.Play("FrogWarm", toes + 0.5, [Motion.Hop("Frog", FrogAtFire, FrogAtFire, 0, toes, 4, 0.15)], Event(0, "Speaking"));

        var night = lines.Role("BearNight", Bear, "Snow, cabin, card and log. What a day! Now let us go inside. Good night!", "雪、木屋、卡片和木头。真开心！我们进屋吧。晚安！", "xue3, mu4 wu1, ka3 pian4 he2 mu4 tou. zhen1 kai1 xin1! wo3 men jin4 wu1 ba. wan3 an1!");
        // The friends leave in turn once the line ends: Rabbit is hidden at night + 1.4, Frog at
        // night + 2 and Bear at night + 2.6, each when its 1.4 long hop reaches the door. The door
        // begins to close only when Bear is gone, and the state ends as it shuts.
        script.Finish("GoodNight", night + 3.4, [
            Motion.Wave("Bear/ArmR", 25, 140, night, 3),
            Motion.Hop("Rabbit", RabbitAtFire, Door, night, 1.4, 3),
            Active("Rabbit", (0, true), (night + 1.4, false)),
            Motion.Hop("Frog", FrogAtFire, Door, night + 0.6, 1.4, 3, 0.2),
            Active("Frog", (0, true), (night + 2, false)),
            Motion.Hop("Bear", BearAtFire, Door, night + 1.2, 1.4, 2),
            Active("Bear", (0, true), (night + 2.6, false)),
            Curve("House/DoorPivot", "localEulerAngles", (0, [0, -100, 0]), (night + 2.6, [0, -100, 0]), (night + 3.4, [0, 0, 0])),
        ], Event(0, "Speaking"));

        // Comes after Finish so that all states are included. The Animator component below refers
        // to this same file name.
        script.WriteTo(files, "Cabin.controller.json");

        // The Animator sits on this node, so curve paths start at its children, as in "Bear/Head",
        // while the Ref to the gesture starts with "Story/". Things that appear later are built
        // inactive or at zero size, and a state in the script reveals them.
        var story = Node("Story", null, World.FacingCamera, World.Size,
        [
            Component("Animator", new JsonObject { ["runtimeAnimatorController"] = Asset("Cabin.controller.json") }),
            Component("DialogueBase", new JsonObject
            {
                ["title"] = "The Cabin",
                ["bAutoScale"] = true,
                ["bScale"] = true,
                ["minScale"] = 0.5,
                ["maxScale"] = 1.5,
                ["dialogureInfos"] = lines.infos,
            }),
            Component("Cabin", new JsonObject { ["canvasTouchGesture"] = Ref("Story/Gesture") }),
        ],
        [
            Characters.Ground("Ground", 3, 2.2, "#EEF4FA", "Snow.png"),
            Characters.Cabin("House", [-0.1, 0, 0.2]),
            Part("Glow", "Cube", "#FFD77A", [-0.2, 0.22, 0.552], [0, 0, 0]),
            Characters.Tree("TreeL", [-1.0, 0, -0.3], 1.4),
            Characters.Tree("TreeR", [0.9, 0, -0.5], 1.1),
            Node("Stump", [0.95, 0, 0.85], null, null, null,
            [
                Part("Wood", "Cylinder", "#8A5A32", [0, 0.17, 0], [0.22, 0.17, 0.22], texture: "Logs.png"),
                Part("Top", "Cylinder", "#E7C79A", [0, 0.345, 0], [0.2, 0.005, 0.2]),
            ]),
            Node("card", CardPlace, [-50, 0, 0], CardSize, Touchable("#FFFFFF", "Card.png", "Card.wav", 1.5)),
            Campfire(),
            Node("Letters", null, null, null, null,
            [
                .. Word.Select((c, i) => Node(c.ToString(), LetterPlace(i), [0, 0, 0], LetterSize, Touchable("#FFFFFF", $"Letter{c}.png", $"Letter{c}.wav", 1.45))),
            ], active: false),
            Node("UpArrow", [0.55, 0.2, 1.1], null, null, null,
            [
                Part("Shaft", "Cube", "#FFC83C", [0, 0, 0], [0.06, 0.24, 0.03]),
                Part("HeadL", "Cube", "#FFC83C", [-0.045, 0.1, 0], [0.05, 0.16, 0.03], [0, 0, -40]),
                Part("HeadR", "Cube", "#FFC83C", [0.045, 0.1, 0], [0.05, 0.16, 0.03], [0, 0, 40]),
            ], active: false),
            Characters.Bear("Bear", BearRest, [0, -20, 0]),
            OutOfSight(Characters.Rabbit("Rabbit", RabbitStart, [0, 60, 0])),
            OutOfSight(Characters.Frog("Frog", FrogStart, [0, -60, 0])),
            Node("Snow", null, null, null, null, [.. Enumerable.Range(0, FlakeCount).Select(i => Part("Flake" + i, "Sphere", "#FFFFFF", Flake(i, 0), [0.04, 0.04, 0.04]))]),
            GestureOverlay.Touch("Gesture", AboveCard, "TapHint.png"),
        ]);
        files.Json($"templates/{Name}.json", Node(Name, [0, 0, 0], null, null, null, [story]));
        return files;
    }

    /// <summary>
    /// Sizes are multiples of u around the centre cx, cy, and y grows downwards: the roof tip is at
    /// cy - 55u, the foot of the walls at cy + 45u. Shapes drawn later cover earlier ones, so the
    /// walls come before the door and window.
    /// </summary>
    public override void PaintMotif(Painter p, double cx, double cy, double u, double t)
    {
        p.RoundedRect(cx - (45 * u), cy - (10 * u), cx + (45 * u), cy + (45 * u), 4 * u, Wood);
        p.Polygon([(cx - (58 * u), cy - (8 * u)), (cx, cy - (55 * u)), (cx + (58 * u), cy - (8 * u))], Coral);
        p.RoundedRect(cx - (12 * u), cy + (10 * u), cx + (12 * u), cy + (45 * u), 4 * u, (120, 70, 40));
        p.RoundedRect(cx + (20 * u), cy, cx + (38 * u), cy + (18 * u), 3 * u, Sun);
        // The remainder is taken before multiplying by u, so the puff rises 18 units and starts
        // again each time t grows by 3. At t = 2 it has risen 12 units.
        p.Circle(cx + (30 * u), cy - (52 * u) - (t * 6 % 18 * u), 6 * u, White, 0.7);

        // The campfire in front flickers, and the key card waits on its stump.
        var flicker = 1 + (0.15 * Math.Sin(t * 9));
        p.Line(cx - (70 * u), cy + (52 * u), cx - (44 * u), cy + (44 * u), 5 * u, (120, 70, 40));
        p.Line(cx - (70 * u), cy + (44 * u), cx - (44 * u), cy + (52 * u), 5 * u, (120, 70, 40));
        // The factor runs from 0.85 to 1.15. It stretches the flame and lifts its centre together,
        // so the tip moves twice as far as the base, which stays near the crossed logs.
        p.Ellipse(cx - (57 * u), cy + (36 * u) - (4 * u * flicker), 8 * u, 12 * u * flicker, (255, 140, 50));
        p.Ellipse(cx - (57 * u), cy + (38 * u) - (2 * u * flicker), 4 * u, 7 * u * flicker, Sun);
        p.RoundedRect(cx + (50 * u), cy + (30 * u), cx + (72 * u), cy + (45 * u), 2 * u, White);
        p.RoundedRect(cx + (53 * u), cy + (34 * u), cx + (60 * u), cy + (41 * u), 1 * u, Sky);
    }

    private static readonly double[] CardSize = [0.46, 0.34, 0.03];
    private static readonly double[] LetterSize = [0.34, 0.34, 0.34];
    private static readonly double[] SmallFlame = [0.12, 0.14, 0.12];
    private static readonly double[] BigFlame = [0.24, 0.3, 0.24];

    /// <summary>
    /// Gives x of -0.6, 0 and 0.6 for the three letters, a row centred on 0. A word of another
    /// length would need a new start or spacing to stay centred.
    /// </summary>
    private static double[] LetterPlace(int i) => [-0.6 + (i * 0.6), 0.17, 0.95];

    /// <summary>A friend who comes later waits hidden at the edge of the snow.</summary>
    private static JsonObject OutOfSight(JsonObject character)
    {
        // Changes the node it was given and returns that same object, so the call can sit inside
        // the list of children. The arrival states switch the friend on again.
        character["active"] = false;
        return character;
    }

    /// <summary>
    /// Used for both the flake nodes and their curves, so each curve has a node to move.
    /// </summary>
    private const int FlakeCount = 14;

    /// <summary>
    /// The remainders scatter the flakes over three heights and five depths, while x runs evenly
    /// from -1.3 to 1.3. Flake 4 with fall 0.4 is at x -0.5, y 1.8 - 0.4 - 0.25 = 1.15 and z 1.1.
    /// </summary>
    private static double[] Flake(int i, double fall) => [-1.3 + (i * 0.2), 1.8 - fall - (i % 3 * 0.25), -0.3 + (i % 5 * 0.35)];

    /// <summary>The flakes fall over one state's length; each state starts them from a different height so the snow never jumps back together.</summary>
    private static IEnumerable<JsonObject> Flakes(double length, int phase) =>
        Enumerable.Range(0, FlakeCount).Select(i => Curve($"Snow/Flake{i}", "localPosition", (0, Flake(i, phase * 0.4)), (length, Flake(i, (phase * 0.4) + 1.2))));

    /// <summary>
    /// Five sparks rise from 0.2 to 0.9 and fan out from 0.12 to 0.28 either side of the middle,
    /// odd ones 0.1 higher at half time. The count and the starting points are repeated in Campfire
    /// and must match there.
    /// </summary>
    private static IEnumerable<JsonObject> Sparks(double length) =>
        Enumerable.Range(0, 5).Select(i => Curve($"Campfire/Sparks/Spark{i}", "localPosition",
            (0, [(i - 2) * 0.06, 0.2, 0]), (length * 0.5, [(i - 2) * 0.1, 0.6 + (i % 2 * 0.1), 0]), (length, [(i - 2) * 0.14, 0.9, 0])));

    /// <summary>
    /// Logs and Flame start at zero size and Sparks inactive, so only the stones show until the
    /// script brings in the rest. The flame's parts are placed relative to Flame, so scaling that
    /// one node grows the whole fire.
    /// </summary>
    private static JsonObject Campfire() => Node("Campfire", Fire, null, null, null,
    [
        Part("Stones", "Cylinder", "#9AA0A8", [0, 0.02, 0], [0.4, 0.02, 0.4]),
        Node("Logs", null, null, [0, 0, 0], null,
        [
            Part("LogA", "Cylinder", "#8A5A32", [0, 0.06, 0], [0.06, 0.16, 0.06], [0, 30, 90], "Logs.png"),
            Part("LogB", "Cylinder", "#8A5A32", [0, 0.06, 0], [0.06, 0.16, 0.06], [0, -30, 90], "Logs.png"),
            Part("LogC", "Cylinder", "#7A4A24", [0, 0.1, 0], [0.06, 0.14, 0.06], [0, 90, 90], "Logs.png"),
        ]),
        Node("Flame", [0, 0.1, 0], null, [0, 0, 0], null,
        [
            Node("Outer", [0, 0.45, 0], null, [0.75, 1.3, 0.75], Shape("Sphere", "#FF7A2E", unlit: true)),
            Node("TongueL", [-0.28, 0.35, 0], [0, 0, 20], [0.35, 0.8, 0.35], Shape("Sphere", "#FF9A3C", unlit: true)),
            Node("TongueR", [0.28, 0.35, 0], [0, 0, -20], [0.35, 0.8, 0.35], Shape("Sphere", "#FF9A3C", unlit: true)),
            Node("Inner", [0, 0.35, 0.15], null, [0.4, 0.75, 0.4], Shape("Sphere", "#FFE066", unlit: true)),
        ]),
        Node("Sparks", null, null, null, null, [.. Enumerable.Range(0, 5).Select(i => Part("Spark" + i, "Sphere", "#FFD23C", [(i - 2) * 0.06, 0.2, 0], [0.03, 0.03, 0.03]))], active: false),
    ]);

    /// <summary>The key card: a white card with a blue chip and its word.</summary>
    private static byte[] CardPicture()
    {
        // 128 by 96 is close to the width and height ratio of CardSize, so the picture is hardly
        // stretched on the card. The background is filled first because it would cover anything
        // drawn before it.
        var p = new Picture(128, 96);
        p.Fill((255, 250, 236));
        p.Rect(4, 4, 120, 88, (80, 170, 235), 0.2);
        p.Rect(12, 14, 30, 22, (80, 170, 235));
        p.Text("CARD", 64, 48, 5, (52, 58, 94));
        return p.ToPng();
    }
}
