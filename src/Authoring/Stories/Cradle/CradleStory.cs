/*
 * Builds the whole package of one animated bedtime story: pictures, sounds, timed clips and the
 * scene they move. Sources adds the art first, then records the spoken lines, using the length
 * each role's line returns to time its clip, then writes the controller and last builds the node
 * tree. Clips find nodes by path text such as "Cradle/Baby", so a node and the clips that name it
 * must be renamed together. The private helpers give Sources its figures and its repeated motions:
 * rocking, snoring and twinkling. PaintMotif stands apart and draws one small moving picture from
 * a centre, a unit and a time.
 */
using System.Text.Json.Nodes;
using Tellumo.Authoring.Art;
using Tellumo.Authoring.Building;
using static Tellumo.Authoring.Art.Palette;
using static Tellumo.Authoring.Building.Obj;

namespace Tellumo.Authoring.Stories.Cradle;

/// <summary>
/// "Cradle": night falls as the story comes out (the stage's light goes out and the picture grades
/// into night), and Mama Rabbit puts Baby Bunny to bed. The child touches C, R, A, D, L, E and a
/// cradle comes; the big searchlight over it is too bright, so the child touches it and it dims; a
/// little moon night light takes over, and the child sings the baby to sleep. Served by the cradle's
/// own scene script: the letters (mode 0), the searchlight (mode 1) and the night light.
/// </summary>
internal sealed class CradleStory : StoryAuthor
{
    public override string Name => "Cradle";

    public override bool Night => true;

    /// <summary>
    /// These letters name the nodes under "Letters", the clip paths and the picture and sound
    /// files, so each letter must occur once: a repeat would use one file name twice and give two
    /// nodes the same path. A longer word also needs more entries in LetterColours, which is
    /// indexed by position, and new text in the lines that spell it out.
    /// </summary>
    private const string Word = "CRADLE";

    private static readonly Speaker Mama = new(Voice.NaturalEnglish, "+f3", 58, 124);
    private static readonly Speaker Baby = new(Voice.NaturalEnglish, "+f4", 94, 150);

    /// <summary>
    /// Mama's node starts here and her bobbing clips are built round this point. The "Sing" clip
    /// moves her from here to [0.4, 0, 0.45], which "Asleep" repeats as its own first key.
    /// </summary>
    private static readonly double[] MamaRest = [0.55, 0, 0.5];
    /// <summary>
    /// The sky is 3.2 wide and centred, so it ends at x = -1.6; at -1.7 the baby starts just beyond
    /// it and hops into the scene.
    /// </summary>
    private static readonly double[] BabyStart = [-1.7, 0, 0.7];
    private static readonly double[] BabyRest = [-0.75, 0, 0.65];
    private static readonly double[] CradlePlace = [-0.1, 0, 0.25];
    /// <summary>
    /// Shares x and z with CradlePlace so that the lamp hangs straight over the cradle. The numbers
    /// are repeated, not derived, so moving the cradle means changing this and AboveLamp as well.
    /// </summary>
    private static readonly double[] LampHead = [-0.1, 1.05, 0.25];
    /// <summary>
    /// The z of 0.95 is that of the letter row, which keeps the touch hint over the middle of the
    /// word.
    /// </summary>
    private static readonly double[] AboveLetters = [0, 0.42, 0.95];
    private static readonly double[] AboveLamp = [-0.1, 1.15, 0.25];
    /// <summary>
    /// Used by both baby nodes, the one on the grass and the one in the cradle, so the baby keeps
    /// its size when one is swapped for the other.
    /// </summary>
    private static readonly double[] BabySize = [0.55, 0.55, 0.55];

    // The letters stand in a row at the front; each collider is as wide as the row's spacing.
    private const double LetterSpacing = 0.5;
    /// <summary>
    /// Side of a letter card. Half of it is the card's height above the ground, so the letter
    /// stands on its lower edge; it is also the depth of the collider.
    /// </summary>
    private const double LetterArt = 0.36;

    private static readonly (byte, byte, byte)[] LetterColours = [(80, 170, 235), (240, 110, 170), (96, 196, 124), (255, 170, 60), (150, 118, 220), (230, 110, 90)];

    public override StoryFiles Sources()
    {
        var files = new StoryFiles(Name);
        // The root is the same Name that the template file and its top node get at the end of this
        // method, so the three must stay equal.
        files.Json("package.json", new JsonObject { ["formatVersion"] = 1, ["root"] = Name });
        files.Asset("Grass.png", Textures.Grass());
        files.Asset("Planks.png", Textures.Planks());
        files.Asset("TapHint.png", GestureArt.TapHint());
        files.Asset("WordLight.png", Textures.Word("LIGHT", (230, 170, 40)));
        files.Asset("WordMoon.png", Textures.Word("MOON", (150, 118, 220)));
        files.Asset("Zzz.png", Textures.Word("ZZZ", (150, 118, 220)));
        files.Asset("Click.wav", Voice.Record(Voice.NaturalEnglish, "click!", 110, 50));
        // One picture and one sound for each letter; the sound's text is the letter with a full
        // stop, such as "C.". The letter nodes below ask for these exact file names.
        for (var i = 0; i < Word.Length; i++)
        {
            files.Asset($"Letter{Word[i]}.png", Textures.Letter(Word[i], LetterColours[i]));
            files.Asset($"Letter{Word[i]}.wav", Voice.Record(Voice.NaturalEnglish, Word[i] + ".", 110, 50));
        }

        // Role returns the length of the spoken line, and the clips compute their keys from it, so
        // new wording retimes a clip by itself. The "Speaking" events carry no line name, and the
        // lines are added in the same order as the clips that speak them; keep the two in step.
        var lines = new Lines(files);
        var script = new Script();

        var night = lines.Role("MamaNight", Mama, "The sun has gone down and the stars are out. It is bedtime, Baby Bunny!", "太阳下山了，星星出来了。兔宝宝，该睡觉啦！", "tai4 yang2 xia4 shan1 le, xing1 xing1 chu1 lai2 le. tu4 bao3 bao3, gai1 shui4 jiao4 la!");
        // Speech starts at 0.6 and the clip lasts 1 longer than the line, which leaves 0.4 of
        // quiet before the next clip.
        script.Play("Night", night + 1, [Motion.Bob("Mama", MamaRest, night + 1, 3), .. Twinkle(night + 1)], Event(0.6, "Speaking"));

        var noBed = lines.Role("BabyNoBed", Baby, "But Mama, I have no bed! Where can I sleep?", "可是妈妈，我没有床呀！我睡在哪儿呢？", "ke3 shi4 ma1 ma, wo3 mei2 you3 chuang2 ya! wo3 shui4 zai4 na3 er ne?");
        // The hop takes the first 2 seconds, speech starts at 2.2 and 0.4 is left after it: a
        // 3-second line makes a clip of 5.6. Mama turns from the -40 her node is built with to
        // -70, the angle that "AskLight" later starts from.
        script.Play("BabyComes", 2.2 + noBed + 0.4, [
            Active("Baby", (0, true)),
            Motion.Hop("Baby", BabyStart, BabyRest, 0, 2, 5, 0.08),
            Curve("Mama", "localEulerAngles", (0, [0, -40, 0]), (2, [0, -70, 0])),
        ], Event(2.2, "Speaking"));

        var play = lines.Role("BabyPlay", Baby, "I am not sleepy, Mama! Look, I can hop, hop, hop!", "妈妈，我还不困！看，我会跳，跳，跳！", "ma1 ma, wo3 hai2 bu2 kun4! kan4, wo3 hui4 tiao4, tiao4, tiao4!");
        // The same place is given as start and end, so the baby hops on the spot. The hops start
        // at 0.3 and last as long as the line, ending 0.3 before the clip does.
        script.Play("NotSleepy", play + 0.6, [Motion.Hop("Baby", BabyRest, BabyRest, 0.3, play, 5, 0.14)], Event(0, "Speaking"));

        var hoppers = lines.Role("MamaHoppers", Mama, "Ha ha! Even little hoppers need a bed to sleep in.", "哈哈！会跳的小宝宝也要有床睡觉呀。", "ha1 ha1! hui4 tiao4 de xiao3 bao3 bao3 ye3 yao4 you3 chuang2 shui4 jiao4 ya.");
        script.Play("Hoppers", hoppers + 0.4, [Motion.Bob("Mama", MamaRest, hoppers + 0.4, 3)], Event(0, "Speaking"));

        var ask = lines.Role("MamaCradle", Mama, "Let us make a cradle, a little bed that rocks. Touch C, R, A, D, L, E!", "我们来做一个摇篮，会摇的小床。点一点 C、R、A、D、L、E！", "wo3 men lai2 zuo4 yi2 ge4 yao2 lan2, hui4 yao2 de xiao3 chuang2. dian3 yi1 dian3 C, R, A, D, L, E!");
        // The cards are built with size zero and grow one after another from the middle of the
        // line, 0.2 apart. With a 4-second line C grows from 2.0 to 2.35 and the last letter from
        // 3.0 to 3.35. The line must last at least 1.9, or the last letter would still be growing
        // when the clip ends at ask + 0.4.
        script.Play("AskCradle", ask + 0.4, [
            Active("Letters", (0, true)),
            Curve("Gesture", "localPosition", (0, AboveLetters)),
            .. Word.Select((c, i) => Curve($"Letters/{c}/Card", "localScale", (0, [0, 0, 0]), ((ask * 0.5) + (i * 0.2), [0, 0, 0]), ((ask * 0.5) + 0.35 + (i * 0.2), [LetterArt, LetterArt, LetterArt]))),
            Motion.Wave("Mama/EarL", 10, 35, ask, 2),
        ], Event(0, "Speaking"));
        // The 0 is the touch mode for the letters. The rest point must equal the card's own place
        // inside its letter node, since the bob writes that position. The last number alternates
        // between 0.04 and 0.06, so neighbouring letters do not move alike.
        script.Wait("FindLetters", "Touch", 0, 2, [.. Word.Select((c, i) => Motion.Bob($"Letters/{c}/Card", [0, LetterArt / 2, 0], 2, 1, 0.04 + (i % 2 * 0.02)))]);

        var cradle = lines.Role("MamaCosy", Mama, "C, R, A, D, L, E. Cradle! A cosy cradle for my baby. Hop in!", "C、R、A、D、L、E。CRADLE，摇篮！给我宝宝的暖暖的摇篮。跳进去吧！", "C, R, A, D, L, E. CRADLE, yao2 lan2! gei3 wo3 bao3 bao3 de nuan3 nuan3 de yao2 lan2. tiao4 jin4 qu4 ba!");
        // The letters shrink away by 0.5, and only then does the cradle grow, a little past full
        // size before it settles at 1.4. The baby's last hop starts when the line ends and takes 1
        // second. At cradle + 1 the baby on the grass goes off and the one inside the cradle comes
        // on in the same instant; as a child of the cradle, that one rocks with it.
        script.Play("CradleComes", cradle + 1.4, [
            .. Word.Select(c => Curve($"Letters/{c}/Card", "localScale", (0, [LetterArt, LetterArt, LetterArt]), (0.5, [0, 0, 0]))),
            Active("Letters", (0, true), (0.6, false)),
            Active("Cradle", (0, true)),
            Curve("Cradle", "localScale", (0, [0, 0, 0]), (0.5, [0, 0, 0]), (1.1, [1.15, 1.15, 1.15]), (1.4, [1, 1, 1])),
            Motion.Hop("Baby", BabyRest, [-0.3, 0.2, 0.3], cradle, 1, 2, 0.15),
            Active("Baby", (0, true), (cradle + 1, false)),
            Active("Cradle/Baby", (0, false), (cradle + 1, true)),
        ], Event(0, "Speaking"));

        lines.Child("ChildRock", Mama, "Rock-a-bye, baby!", "摇啊摇，小宝宝！", "yao2 a yao2, xiao3 bao3 bao3!");
        // Eight swings give 17 keys, 0.15 apart, with angles 0, 9, 0, -9, 0 and so on, so one
        // swing goes out to one side and back. The number of steps is even, so the motion ends
        // level, as it began, and can repeat without a jump.
        script.Wait("SayRock", "Speaking", null, 2.4, [Rock(2.4, 8)]);

        var boat = lines.Role("BabyBoat", Baby, "Wheee! My cradle rocks like a little boat.", "哇！我的摇篮像小船一样摇啊摇。", "wa! wo3 de yao2 lan2 xiang4 xiao3 chuan2 yi2 yang4 yao2 a yao2.");
        script.Play("LikeABoat", boat + 0.6, [Rock(boat + 0.6, 4)], Event(0, "Speaking"));

        var bright = lines.Role("BabyBright", Baby, "Oh, Mama! That big light is so bright. I can not close my eyes!", "哎呀，妈妈！那盏大灯好亮啊。我闭不上眼睛！", "ai1 ya1, ma1 ma! na4 zhan3 da4 deng1 hao3 liang4 a. wo3 bi4 bu2 shang4 yan3 jing1!");
        // The baby turns away within 0.6, holds that pose until the line ends and then turns back.
        // The line has to last longer than 0.6 for the keys to stay in order.
        script.Play("TooBright", bright + 0.4, [Curve("Cradle/Baby", "localEulerAngles", (0, [0, 0, 0]), (0.6, [0, 30, 20]), (bright, [0, 30, 20]), (bright + 0.4, [0, 0, 0]))], Event(0, "Speaking"));

        var askLight = lines.Role("MamaAskLight", Mama, "Let us make it soft and low. Touch the big light!", "我们让它暗一点吧。点一点大灯！", "wo3 men rang4 ta1 an4 yi4 dian3 ba. dian3 yi1 dian3 da4 deng1!");
        // Moves the same touch hint from the letters to the lamp, and turns Mama from -70 to 20,
        // the angle "LightSoft" starts from.
        script.Play("AskLight", askLight + 0.4, [Curve("Gesture", "localPosition", (0, AboveLamp)), Curve("Mama", "localEulerAngles", (0, [0, -70, 0]), (0.6, [0, 20, 0]))], Event(0, "Speaking"));
        // Touch mode 1 is the searchlight. Only the head pulses: the post, the arm and the beam
        // are its siblings, so they keep their size.
        script.Wait("FindLight", "Touch", 1, 1.2, [Curve("Searchlight/Head Light", "localScale", (0, [1, 1, 1]), (0.6, [1.1, 1.1, 1.1]), (1.2, [1, 1, 1]))]);

        var soft = lines.Role("MamaSoft", Mama, "Light! Click. Now the big light is soft. Thank you!", "灯！咔嗒。现在大灯暗下来了。谢谢你！", "deng1! ka1 da1. xian4 zai4 da4 deng1 an4 xia4 lai2 le. xie4 xie4 ni3!");
        // Speech runs from 0.3 to soft + 0.3, and the word card stays until just after it, at soft
        // + 0.4. Mama waits for the length of the line before she turns back to the cradle at -70.
        script.Play("LightSoft", soft + 0.6, [
            Active("LightCard", (0, true), (soft + 0.4, false)),
            Curve("LightCard", "localScale", (0, [0, 0, 0]), (0.4, [0.9, 0.35, 0.02]), (0.6, [0.8, 0.31, 0.02])),
            Curve("Mama", "localEulerAngles", (0, [0, 20, 0]), (soft, [0, 20, 0]), (soft + 0.6, [0, -70, 0])),
        ], Event(0.3, "Speaking"));

        var moon = lines.Role("MamaMoon", Mama, "And here is a little night light. It glows like the moon.", "再给你一盏小夜灯。它像月亮一样发着光。", "zai4 gei3 ni3 yi4 zhan3 xiao3 ye4 deng1. ta1 xiang4 yue4 liang4 yi2 yang4 fa1 zhe guang1.");
        // The light event comes at 0.6, before the word card and the speech, which both start at
        // 1, so the glow is there when Mama speaks of it. The speech fills the rest of the clip,
        // with no pause after it.
        script.Play("NightLight", moon + 1, [
            Active("MoonCard", (0, false), (1, true), (moon + 0.6, false)),
            Curve("MoonCard", "localScale", (0, [0, 0, 0]), (1, [0, 0, 0]), (1.4, [0.9, 0.35, 0.02]), (1.6, [0.8, 0.31, 0.02])),
            Curve("Nightlight/Moon", "localEulerAngles", (0, [0, 0, 0]), (moon + 1, [0, 0, 20])),
        ], Event(0.6, "OpenNightlight"), Event(1, "Speaking"));

        var song = lines.Role("MamaSong", Mama, "Look, the stars are out too. Let us sing the star song. Sing with me!", "看，星星也出来了。我们来唱星星歌吧。跟我一起唱！", "kan4, xing1 xing1 ye3 chu1 lai2 le. wo3 men lai2 chang4 xing1 xing1 ge1 ba. gen1 wo3 yi4 qi3 chang4!");
        script.Play("StarSong", song + 0.4, [.. Twinkle(song + 0.4), Motion.Wave("Mama/EarL", 10, 35, song, 2)], Event(0, "Speaking"));

        lines.Child("ChildTwinkle", Baby, "Twinkle, twinkle, little star!", "一闪一闪亮晶晶！", "yi4 shan3 yi4 shan3 liang4 jing1 jing1!");
        // Stars and cradle both finish in the pose they started from, so this clip too can repeat
        // while the child is awaited.
        script.Wait("SayTwinkle", "Speaking", null, 2, [.. Twinkle(2), Rock(2, 4)]);

        var more = lines.Role("BabyMore", Baby, "One more song, please, Mama?", "妈妈，再唱一首好不好？", "ma1 ma, zai4 chang4 yi4 shou3 hao3 bu4 hao3?");
        script.Play("OneMore", more + 0.4, [Curve("Cradle/Baby", "localEulerAngles", (0, [0, 0, 0]), (0.5, [0, -25, 0]), (more, [0, -25, 0]), (more + 0.4, [0, 0, 0]))], Event(0, "Speaking"));

        var sing = lines.Role("MamaSing", Mama, "Rock, rock, rock the cradle. Close your eyes, my little one.", "摇啊摇，摇摇篮。闭上眼睛，我的小宝贝。", "yao2 a yao2, yao2 yao2 lan2. bi4 shang4 yan3 jing1, wo3 de xiao3 bao3 bei4.");
        // Mama steps closer during the first second. Her arrival point is typed again in "Asleep",
        // so change both.
        script.Play("Sing", sing + 1, [Rock(sing + 1, 6), Curve("Mama", "localPosition", (0, MamaRest), (1, [0.4, 0, 0.45])), Motion.Wave("Mama/EarR", -10, -35, sing, 3)], Event(0.5, "Speaking"));

        var love = lines.Role("BabyLove", Baby, "Yawn. Good night, Mama. I love you.", "啊——哈。晚安，妈妈。我爱你。", "a ha. wan3 an1, ma1 ma. wo3 ai4 ni3.");
        // The baby rolls onto its side over the whole clip. No later clip sets this rotation
        // again.
        script.Play("Sleepy", love + 0.8, [Rock(love + 0.8, 4), Curve("Cradle/Baby", "localEulerAngles", (0, [0, 0, 0]), (love + 0.8, [0, 0, 70]))], Event(0, "Speaking"));

        lines.Child("ChildDreams", Mama, "Sweet dreams, Baby Bunny!", "兔宝宝，做个好梦！", "tu4 bao3 bao3, zuo4 ge4 hao3 meng4!");
        script.Wait("SayDreams", "Speaking", null, 2.4, [Rock(2.4, 4), .. Snore(2.4)]);

        var asleep = lines.Role("MamaAsleep", Mama, "Cradle, light and moon. Shh, Baby is asleep. Good night!", "摇篮、灯和月亮。嘘，宝宝睡着了。晚安！", "yao2 lan2, deng1 he2 yue4 liang4. xu1, bao3 bao3 shui4 zhao2 le. wan3 an1!");
        // With a 5-second line Mama starts to turn and walk at 5, leaves the picture at 7.6 and is
        // switched off there, while the cradle rocks on until 9. Her end point, x = 1.7, lies
        // beyond the sky's edge at 1.6.
        script.Finish("Asleep", asleep + 4, [
            Rock(asleep + 4, 4),
            .. Snore(asleep + 4),
            Curve("Mama", "localPosition", (0, [0.4, 0, 0.45]), (asleep, [0.4, 0, 0.45]), (asleep + 2.6, [1.7, 0, 0.8])),
            Curve("Mama", "localEulerAngles", (0, [0, -70, 0]), (asleep, [0, -70, 0]), (asleep + 0.5, [0, 90, 0])),
            Active("Mama", (0, true), (asleep + 2.6, false)),
        ], Event(0, "Speaking"));

        // Comes after the last clip has been added, and under the file name that the Animator
        // below asks for.
        script.WriteTo(files, "Cradle.controller.json");

        // The Animator sits on this node, so clip paths start below it ("Cradle/Baby"), while Ref
        // paths include it ("Story/Gesture"). The beam and the night light's glow are handed to
        // the Cradle component; no clip touches them.
        var story = Node("Story", null, World.FacingCamera, World.Size,
        [
            Component("Animator", new JsonObject { ["runtimeAnimatorController"] = Asset("Cradle.controller.json") }),
            Component("DialogueBase", new JsonObject
            {
                ["title"] = "The Cradle",
                ["bAutoScale"] = true,
                ["bScale"] = true,
                ["minScale"] = 0.5,
                ["maxScale"] = 1.5,
                ["dialogureInfos"] = lines.infos,
            }),
            Component("Cradle", new JsonObject
            {
                ["canvasTouchGesture"] = Ref("Story/Gesture"),
                ["spotLight"] = Ref("Story/Searchlight/Beam"),
                ["pointLight"] = Ref("Story/Nightlight/Glow"),
            }),
        ],
        [
            Characters.Ground("Ground", 3.2, 2.1, "#5E9A57", "Grass.png"),
            Node("Sky", [0, 0.575, -1.02], null, [3.2, 1.15, 0.02], Shape("Cube", "#1F2A5C", unlit: true)),
            Node("Stars", null, null, null, null, [.. Enumerable.Range(0, 9).Select(i => Node("Star" + i, StarPlace(i), [0, 0, 45], [0.05, 0.05, 0.01], Shape("Cube", "#FFF4B0", unlit: true)))]),
            Node("Moon", [-1.15, 0.9, -0.99], null, [0.26, 0.26, 0.02], Shape("Sphere", "#FFF1B8", unlit: true)),
            Characters.Tree("Tree", [-1.25, 0, -0.45], 1.3),
            Characters.Tree("TreeR", [1.3, 0, -0.6], 1),
            Searchlight(),
            NightlightFigure(),
            CradleFigure(),
            Characters.Rabbit("Mama", MamaRest, [0, -40, 0]),
            Node("Baby", BabyStart, [0, 60, 0], BabySize, null, [Characters.Rabbit("Bunny", [0, 0, 0])], active: false),
            Characters.Card("LightCard", [0.7, 0.85, 0.3], [0, 0, 0], "WordLight.png", active: false),
            Characters.Card("MoonCard", [-0.75, 0.8, 0.3], [0, 0, 0], "WordMoon.png", active: false),
            Node("Zzz", [-0.2, 0.65, 0.3], null, [0, 0, 0], null, [Characters.Card("Card", [0, 0, 0], [0.5, 0.2, 0.02], "Zzz.png")], active: false),
            Node("Letters", null, null, null, null,
            [
                .. Word.Select((c, i) => Node(c.ToString(), [(i - ((Word.Length - 1) / 2.0)) * LetterSpacing, 0, 0.95], null, null,
                [
                    Component("BoxCollider", new JsonObject { ["center"] = Numbers(0, LetterSpacing / 2, 0), ["size"] = Numbers(LetterSpacing, LetterSpacing, LetterArt) }),
                    Component("PhysicsBody"),
                    Component("AudioSource", new JsonObject { ["clip"] = Asset($"Letter{c}.wav"), ["playOnAwake"] = false }),
                ],
                [Characters.Card("Card", [0, LetterArt / 2, 0], [0, 0, 0], $"Letter{c}.png")])),
            ], active: false),
            GestureOverlay.Touch("Gesture", AboveLetters, "TapHint.png"),
        ]);
        files.Json($"templates/{Name}.json", Node(Name, [0, 0, 0], null, null, null, [story]));
        return files;
    }

    /// <summary>
    /// Offsets are multiples of u, so the drawing scales as a whole, and larger y is lower. Shapes
    /// are painted back to front.
    /// </summary>
    public override void PaintMotif(Painter p, double cx, double cy, double u, double t)
    {
        // The cradle rocks gently under a lamp's soft glow.
        var rock = Math.Sin(t * 2) * 6 * u;
        p.Circle(cx - (40 * u), cy - (40 * u), 14 * u, Sun, 0.35);
        p.Circle(cx - (40 * u), cy - (40 * u), 7 * u, (255, 240, 180));
        // Shapes that belong to the cradle add rock to x, up to 6u either way. The lamp and the
        // two feet leave it out and stand still.
        p.Ellipse(cx + rock, cy + (15 * u), 50 * u, 28 * u, (240, 200, 160));
        p.RoundedRect(cx - (52 * u) + rock, cy - (2 * u), cx + (52 * u) + rock, cy + (8 * u), 4 * u, Wood);
        p.Circle(cx - (18 * u) + rock, cy - (6 * u), 14 * u, (255, 220, 190));
        p.Line(cx - (24 * u) + rock, cy - (8 * u), cx - (19 * u) + rock, cy - (6 * u), 2 * u, Ink);
        p.Line(cx - (15 * u) + rock, cy - (8 * u), cx - (10 * u) + rock, cy - (6 * u), 2 * u, Ink);
        p.Ellipse(cx + (12 * u) + rock, cy + (2 * u), 30 * u, 10 * u, (170, 200, 250));
        p.Line(cx - (45 * u), cy + (45 * u), cx - (30 * u), cy + (42 * u), 4 * u, Wood);
        p.Line(cx + (45 * u), cy + (45 * u), cx + (30 * u), cy + (42 * u), 4 * u, Wood);
    }

    /// <summary>A wooden cradle on rockers with a blanket; the baby lies in it once it has hopped in.</summary>
    private static JsonObject CradleFigure() => Node("Cradle", CradlePlace, null, [0, 0, 0], null,
    [
        Part("RockerF", "Cube", "#8A5A32", [0, 0.04, 0.2], [0.8, 0.05, 0.05], texture: "Planks.png"),
        Part("RockerB", "Cube", "#8A5A32", [0, 0.04, -0.2], [0.8, 0.05, 0.05], texture: "Planks.png"),
        Part("Basket", "Sphere", "#E8B887", [0, 0.22, 0], [0.8, 0.36, 0.5]),
        Part("Rim", "Cylinder", "#C98B52", [0, 0.3, 0], [0.76, 0.02, 0.46]),
        Part("Hood", "Sphere", "#F2A7B8", [-0.3, 0.38, 0], [0.3, 0.36, 0.5]),
        Node("Baby", [0.02, 0.28, 0], null, BabySize, null, [Characters.Rabbit("Bunny", [0, 0, 0])], active: false),
        Part("Blanket", "Sphere", "#A9C8F5", [0.12, 0.33, 0], [0.46, 0.12, 0.44]),
    ], active: false);

    /// <summary>The big searchlight on a crook-necked post, shining down on the cradle; its head is what the child touches.</summary>
    private static JsonObject Searchlight() => Node("Searchlight", null, null, null,
    [
        Component("PhysicsBody"),
        Component("AudioSource", new JsonObject { ["clip"] = Asset("Click.wav"), ["playOnAwake"] = false }),
    ],
    [
        Part("Post", "Cylinder", "#8C8C99", [0.8, 0.56, 0.1], [0.05, 0.56, 0.05]),
        Part("Arm", "Cube", "#8C8C99", [0.35, 1.12, 0.18], [0.92, 0.04, 0.04], [0, 10, 0]),
        Node("Head Light", LampHead, null, null, [Component("BoxCollider", new JsonObject { ["size"] = Numbers(0.5, 0.45, 0.5) })],
        [
            Part("Shade", "Sphere", "#5A5F73", [0, 0, 0], [0.26, 0.2, 0.26]),
            Node("Bulb", [0, -0.08, 0], null, [0.16, 0.05, 0.16], Shape("Sphere", "#FFF6D0", unlit: true)),
        ]),
        Node("Beam", [LampHead[0], LampHead[1] - 0.12, LampHead[2]], [-90, 0, 0], null,
        [
            Component("Light", new JsonObject { ["type"] = "Spot", ["color"] = "#FFF2D6", ["intensity"] = 1.3, ["range"] = 3, ["spotAngle"] = 55 }),
        ]),
    ]);

    /// <summary>A little moon on a stool beside the cradle: dark until it is switched on, then it glows.</summary>
    private static JsonObject NightlightFigure() => Node("Nightlight", [-0.75, 0, 0.3], null, null, null,
    [
        Part("Stool", "Cylinder", "#C98B52", [0, 0.12, 0], [0.22, 0.12, 0.22], texture: "Planks.png"),
        Node("Moon", [0, 0.36, 0], null, null, null, [Part("Face", "Sphere", "#C9C2A0", [0, 0, 0], [0.2, 0.2, 0.12])]),
        Node("Glow", [0, 0.36, 0.08], null, null,
        [
            Component("Light", new JsonObject { ["type"] = "Point", ["color"] = "#FFD98A", ["intensity"] = 1.4, ["range"] = 1.2 }),
        ],
        [Node("Halo", [0, 0, -0.06], null, [0.22, 0.22, 0.14], Shape("Sphere", "#FFE9A8", unlit: true))]),
    ]);

    /// <summary>The cradle rocks on its rockers, <paramref name="swings"/> times over the length.</summary>
    private static JsonObject Rock(double length, int swings) =>
        Curve("Cradle", "localEulerAngles", [.. Enumerable.Range(0, (swings * 2) + 1).Select(i => (length * i / (swings * 2), new double[] { 0, 0, i % 2 == 0 ? 0 : (i % 4 == 1 ? 9 : -9) }))]);

    /// <summary>
    /// The node is built inactive and with size zero, so both have to be set here. Size ends where
    /// it began but the place does not: on a repeat the letters drop back and rise again.
    /// </summary>
    private static IEnumerable<JsonObject> Snore(double length) =>
    [
        Active("Zzz", (0, true)),
        Curve("Zzz", "localPosition", (0, [-0.2, 0.65, 0.3]), (length, [-0.3, 0.95, 0.3])),
        Curve("Zzz", "localScale", (0, [0.6, 0.6, 0.6]), (length * 0.5, [1, 1, 1]), (length, [0.6, 0.6, 0.6])),
    ];

    /// <summary>
    /// The count of nine matches the star nodes made in Sources. Stars peak in three groups, at
    /// 0.2, 0.45 and 0.7 of the length, so a 2-second clip has peaks at 0.4, 0.9 and 1.4. The small
    /// size equals the one the nodes are built with.
    /// </summary>
    private static IEnumerable<JsonObject> Twinkle(double length) => Enumerable.Range(0, 9).Select(i =>
        Curve($"Stars/Star{i}", "localScale", (0, [0.05, 0.05, 0.01]), (length * (0.2 + (i % 3 * 0.25)), [0.08, 0.08, 0.01]), (length, [0.05, 0.05, 0.01])));

    /// <summary>
    /// Nine stars run evenly from x = -1.4 to 1.4 at three heights: 0.75, 0.87 and 0.99. The z of
    /// -1.0 puts them just in front of the sky panel.
    /// </summary>
    private static double[] StarPlace(int i) => [-1.4 + (i * 0.35), 0.75 + (i % 3 * 0.12), -1.0];
}
