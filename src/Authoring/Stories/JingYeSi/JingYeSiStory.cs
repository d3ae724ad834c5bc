/*
 * Builds one spoken, animated story as a set of source files, and paints a small picture that
 * moves with time. Sources makes each spoken line first and uses the length it gets back to time
 * the matching clip, so new wording shifts the keys with it. Clips hand poses on: one leaves a
 * head or body turned and a later one starts from that angle. The scene tree is built last, and
 * its node names must agree with the paths used by the curves, touch waits and hints. The private
 * helpers return JSON nodes and curves and keep no state.
 */
using System.Text.Json.Nodes;
using Tellumo.Authoring.Art;
using Tellumo.Authoring.Building;
using static Tellumo.Authoring.Art.Palette;
using static Tellumo.Authoring.Building.Obj;

namespace Tellumo.Authoring.Stories.JingYeSi;

/// <summary>
/// "JingYeSi" (静夜思, Quiet Night Thoughts): far from home, the poet Li Bai cannot sleep, and Little
/// Owl tells the child how his poem came to be. Li Bai reads it line by line, in Mandarin and then in
/// English, and the child reads each line back; touching the bed, the moon and the little home in Li
/// Bai's thoughts shows and says BED, MOON and HOME. The scene's own component brings up the camera's
/// colour grade over the first seconds, so the room takes on the glow of an old painting.
/// </summary>
internal sealed class JingYeSiStory : StoryAuthor
{
    /// <summary>
    /// Goes into the package's root entry, the template's file name and the top node's name, which
    /// agree because they read it from here.
    /// </summary>
    public override string Name => "JingYeSi";

    public override bool Night => true;

    /// <summary>
    /// The pitch of this speaker is also used to record the words for bed, moon and home in
    /// Sources, so changing it alters those sounds as well as the owl's lines.
    /// </summary>
    private static readonly Speaker Owl = new(Voice.NaturalEnglish, "+f2", 64, 132);
    private static readonly Speaker LiBai = new(Voice.NaturalEnglish, "+m3", 30, 122);

    /// <summary>
    /// The curves aimed at Li Bai turn his body and head or wave an arm; none keys his position, so
    /// this value alone places him.
    /// </summary>
    private static readonly double[] LiBaiRest = [0.05, 0, -0.05];
    /// <summary>
    /// Read by the owl's node, by the bob in the Hello clip, and by Stand, which takes x and z but
    /// not the height. The 0.66 lies just above the centre of the stand's top disc at 0.65, so a
    /// new height needs new numbers in Stand too.
    /// </summary>
    private static readonly double[] OwlPerch = [1.2, 0.66, -0.5];
    /// <summary>
    /// The tap hint's node is created here and AskBed keys it here again. AskMoon and AskHome then
    /// move the same node to their own points, so a single hint serves the three touches.
    /// </summary>
    private static readonly double[] AboveBed = [-0.85, 0.55, -0.3];
    private static readonly double[] AboveMoon = [0.55, 1.45, -0.9];
    /// <summary>
    /// Serves as the node's position and as the centre of its bob in TouchHome. AboveHome is the
    /// same point raised by 0.4 and has to be moved by hand along with it.
    /// </summary>
    private static readonly double[] HomeAt = [-0.35, 1.45, -0.45];
    private static readonly double[] AboveHome = [-0.35, 1.85, -0.45];

    /// <summary>
    /// Passed to the ground and also added to the moonlight's height, which becomes 0.015 + 0.01 =
    /// 0.025, so the patch follows when this value changes.
    /// </summary>
    private const double Lift = 0.015;

    /// <summary>
    /// Two orders matter: the controller is written after Finish has added the last clip, and the
    /// scene is built after the last line has been made, because it embeds lines.infos.
    /// </summary>
    public override StoryFiles Sources()
    {
        var files = new StoryFiles(Name);
        files.Json("package.json", new JsonObject { ["formatVersion"] = 1, ["root"] = Name });
        files.Asset("Planks.png", Textures.Planks());
        files.Asset("TapHint.png", GestureArt.TapHint());
        files.Asset("WordBed.png", Textures.Word("BED", (150, 118, 220)));
        files.Asset("WordMoon.png", Textures.Word("MOON", (230, 160, 30)));
        files.Asset("WordHome.png", Textures.Word("HOME", (220, 90, 80)));
        // The resulting names Bed.ogg, Moon.ogg and Home.ogg are the ones the three touchable
        // nodes ask for, so this list, the Targets.Box calls and HomeThought must change together.
        foreach (var word in (string[])["Bed", "Moon", "Home"])
        {
            files.Asset(word + ".ogg", Voice.Vorbis(Voice.Record(Voice.NaturalEnglish, word + "!", 110, Owl.Pitch)));
        }

        // One Lines and one Script gather the whole story. The clips treat the number returned by
        // Role and Verse as the length of the line; the result of Child is not used, since the
        // child's turn is a Wait with a fixed length.
        var lines = new Lines(files);
        var script = new Script();
        double Says(string key, Speaker who, string english, string chinese, string pinyin) => lines.Role(key, who, english, chinese, pinyin);

        var hello = Says("OwlHello", Owl, "Hoo, hoo! I am Little Owl, and I stay up at night.", "咕咕！我是小猫头鹰，我晚上不睡觉。", "gu1 gu1! wo3 shi4 xiao3 mao1 tou2 ying1, wo3 wan3 shang4 bu2 shui4 jiao4.");
        // The tail of 0.5 is longer than the 0.3 by which the voice is delayed, so the line fits
        // inside the clip: a line of 4 runs from 0.3 to 4.3 in a clip of 4.5.
        script.Play("Hello", hello + 0.5, [.. Flap(hello + 0.5, 3), Motion.Bob("Owl", OwlPerch, hello + 0.5, 3, 0.04)], Event(0.3, "Speaking"));

        var tonight = Says("OwlTonight", Owl, "Tonight I will tell you a poem from long, long ago.", "今晚我给你讲一首很久很久以前的诗。", "jin1 wan3 wo3 gei3 ni3 jiang3 yi4 shou3 hen3 jiu3 hen3 jiu3 yi3 qian2 de shi1.");
        // The tilt peaks halfway through the line and is level again at the end, so GoodNight, the
        // next clip to key this head, can start from zero.
        script.Play("Tonight", tonight + 0.5, [Curve("Owl/Head", "localEulerAngles", (0, [0, 0, 0]), (tonight * 0.5, [0, 0, -15]), (tonight + 0.5, [0, 0, 0]))], Event(0, "Speaking"));

        var poet = Says("LiBaiHello", LiBai, "I am Li Bai, a poet. I am far, far away from home.", "我是诗人李白。我离家很远很远。", "wo3 shi4 shi1 ren2 li3 bai2. wo3 li2 jia1 hen3 yuan3 hen3 yuan3.");
        script.Play("Poet", poet + 0.5, [Motion.Wave("LiBai/ArmR", 18, 120, poet + 0.5, 2)], Event(0, "Speaking"));

        var sleepless = Says("LiBaiSleepless", LiBai, "It is late at night, and I cannot sleep.", "夜深了，我睡不着。", "ye4 shen1 le, wo3 shui4 bu zhao2.");
        // Leaves the head bowed at 15 degrees, and AskBed lifts it from 15 back to 0. Edit the two
        // together, or the head jumps between the clips.
        script.Play("Sleepless", sleepless + 0.6, [Nod(sleepless + 0.6, 0, 15)], Event(0, "Speaking"));

        var askBed = Says("OwlAsksBed", Owl, "Li Bai stands by his little bed. Touch the bed!", "李白站在他的小床边。点一点床！", "li3 bai2 zhan4 zai4 ta1 de xiao3 chuang2 bian1. dian3 yi1 dian3 chuang2!");
        // The single key at time 0 puts the tap hint over the bed before the wait begins. Flap
        // gets the line's length without the 0.4 tail, so the wings are at rest when the clip
        // ends.
        script.Play("AskBed", askBed + 0.4, [Curve("Gesture", "localPosition", (0, AboveBed)), Nod(askBed + 0.4, 15, 0), .. Flap(askBed, 2)], Event(0, "Speaking"));
        // The target name is the same as that of the box node, its hint and the breathing curve.
        // The movement is given the wait's own length of 1.4, so it fills the wait with no still
        // gap.
        script.Wait("TouchBed", "Touch", "Bed", 1.4, [Motion.Breathe("Bed", 1.4, 0.03)]);

        var verse1 = lines.Verse("Verse1", LiBai, "床前明月光，", "chuang2 qian2 ming2 yue4 guang1", "Before my bed, the bright moonlight,");
        // The card's pop takes 0.6, so the voice waits until 0.8 and the clip is made 0.8 longer
        // to hold it. With a verse of 5, the card goes at 2.5, the moonlight is full size at 3 and
        // the clip ends at 5.8. The patch grows in x and z while y stays at 0.005, which keeps it
        // a thin sheet. The repeated -40 holds the turn to the end.
        script.Play("Verse1", verse1 + 0.8, [
            .. Targets.Pop("Cards/Bed", 0.6),
            Active("Cards/Bed", (0, true), (verse1 * 0.5, false)),
            Active("Moonlight", (0, true)),
            Curve("Moonlight", "localScale", (0, [0, 0.005, 0]), (verse1 * 0.6, [1, 0.005, 1])),
            Turn("LiBai", (0, 0), (1, -40), (verse1 + 0.8, -40)),
        ], Event(0.8, "Speaking"));

        lines.Child("ChildVerse1", LiBai, "Before my bed, the bright moonlight.", "床前明月光。", "chuang2 qian2 ming2 yue4 guang1.");
        // A wait for speech passes null where a touch wait names its target. Glow starts from the
        // full size to which Verse1 grew the patch, so the shimmer follows on without a jump.
        script.Wait("SayVerse1", "Speaking", null, 2, [Glow(2)]);

        var verse2 = lines.Verse("Verse2", LiBai, "疑是地上霜。", "yi2 shi4 di4 shang4 shuang1", "I wonder: is it frost upon the ground?");
        // The bow of 30 degrees is left alone by the next two clips, and AskMoon raises the head
        // again from exactly that angle.
        script.Play("Verse2", verse2 + 0.6, [Nod(verse2 + 0.6, 0, 30), Glow(verse2 + 0.6)], Event(0, "Speaking"));

        lines.Child("ChildVerse2", LiBai, "Is it frost upon the ground?", "疑是地上霜。", "yi2 shi4 di4 shang4 shuang1.");
        script.Wait("SayVerse2", "Speaking", null, 2, [Glow(2)]);

        var notFrost = Says("OwlNotFrost", Owl, "It is not frost. It is moonlight, white and cold!", "那不是霜，是月光，又白又凉！", "na4 bu2 shi4 shuang1, shi4 yue4 guang1, you4 bai2 you4 liang2!");
        script.Play("NotFrost", notFrost + 0.4, [Glow(notFrost + 0.4), .. Flap(notFrost, 3)], Event(0, "Speaking"));

        var askMoon = Says("OwlAsksMoon", Owl, "Where does it come from? Look up and touch the moon!", "月光从哪里来？抬起头，点一点月亮！", "yue4 guang1 cong2 na3 li3 lai2? tai2 qi3 tou2, dian3 yi1 dian3 yue4 liang4!");
        // Undoes two poses at once, the bow of 30 from Verse2 and the turn of -40 from Verse1,
        // because Verse3 starts both its nod and its turn at zero.
        script.Play("AskMoon", askMoon + 0.4, [Curve("Gesture", "localPosition", (0, AboveMoon)), Nod(askMoon + 0.4, 30, 0), Turn("LiBai", (0, -40), (1, 0)), .. Flap(askMoon, 2)], Event(0, "Speaking"));
        // The halo swells from 0.5 to 0.62 and back while the disc keeps its size. The outer keys
        // equal the halo's scale in the node tree, so the pulse starts and ends without a step.
        script.Wait("TouchMoon", "Touch", "Moon", 1.6, [Curve("Moon/Halo", "localScale", (0, [0.5, 0.5, 0.05]), (0.8, [0.62, 0.62, 0.05]), (1.6, [0.5, 0.5, 0.05]))]);

        var verse3 = lines.Verse("Verse3", LiBai, "举头望明月，", "ju3 tou2 wang4 ming2 yue4", "I lift my head and gaze at the bright moon,");
        // Ends with the body at 25 and the head at -30, which looks up. SayVerse3 takes over the
        // head's angle, and MissHome brings both back to zero.
        script.Play("Verse3", verse3 + 0.8, [
            .. Targets.Pop("Cards/Moon", 0.6),
            Active("Cards/Moon", (0, true), (verse3 * 0.5, false)),
            Turn("LiBai", (0, 0), (0.8, 25)),
            Nod(verse3 + 0.8, 0, -30),
        ], Event(0.8, "Speaking"));

        lines.Child("ChildVerse3", LiBai, "I lift my head to the bright moon.", "举头望明月。", "ju3 tou2 wang4 ming2 yue4.");
        // The sway starts and ends at the -30 left by Verse3 and eases by just 4 degrees, so the
        // poet keeps looking up while the child reads.
        script.Wait("SayVerse3", "Speaking", null, 2, [Curve("LiBai/Head", "localEulerAngles", (0, [-30, 0, 0]), (1, [-26, 0, 0]), (2, [-30, 0, 0]))]);

        var miss = Says("LiBaiMissesHome", LiBai, "The same moon shines on my home far away. I miss my family.", "同一个月亮照着我远方的家。我想念家人。", "tong2 yi2 ge4 yue4 liang4 zhao4 zhe wo3 yuan3 fang1 de jia1. wo3 xiang3 nian4 jia1 ren2.");
        // The cloud is switched on at 1 with its scale still zero, so it grows from nothing
        // between 1 and 2 instead of popping up at full size. The first second is used to bring
        // the head and body back from -30 and 25.
        script.Play("MissHome", miss + 0.6, [
            Curve("LiBai/Head", "localEulerAngles", (0, [-30, 0, 0]), (1, [0, 0, 0])),
            Turn("LiBai", (0, 25), (1, 0)),
            Active("Home", (0, false), (1, true)),
            Curve("Home", "localScale", (0, [0, 0, 0]), (1, [0, 0, 0]), (2, [1, 1, 1])),
        ], Event(0, "Speaking"));

        var askHome = Says("OwlAsksHome", Owl, "Li Bai thinks of home. Touch the little home in his thoughts!", "李白在想家。点一点他心里的小家！", "li3 bai2 zai4 xiang3 jia1. dian3 yi1 dian3 ta1 xin1 li3 de xiao3 jia1!");
        script.Play("AskHome", askHome + 0.4, [Curve("Gesture", "localPosition", (0, AboveHome)), .. Flap(askHome, 2)], Event(0, "Speaking"));
        script.Wait("TouchHome", "Touch", "Home", 1.6, [Motion.Bob("Home", HomeAt, 1.6, 1, 0.05)]);

        var verse4 = lines.Verse("Verse4", LiBai, "低头思故乡。", "di1 tou2 si1 gu4 xiang1", "I lower my head and think of home.");
        // The head ends at 35, the value with which SayVerse4 and then Whole begin; change it in
        // the three clips together.
        script.Play("Verse4", verse4 + 0.8, [
            .. Targets.Pop("Cards/Home", 0.6),
            Active("Cards/Home", (0, true), (verse4 * 0.5, false)),
            Nod(verse4 + 0.8, 0, 35),
        ], Event(0.8, "Speaking"));

        lines.Child("ChildVerse4", LiBai, "I lower my head and think of home.", "低头思故乡。", "di1 tou2 si1 gu4 xiang1.");
        script.Wait("SayVerse4", "Speaking", null, 2, [Curve("LiBai/Head", "localEulerAngles", (0, [35, 0, 0]), (1, [30, 0, 0]), (2, [35, 0, 0]))]);

        var together = Says("OwlWhole", Owl, "Bed, moon and home. You read every line! Now hear the whole poem.", "床，月亮，还有家。你每句都读了！现在听听整首诗吧。", "chuang2, yue4 liang4, hai2 you3 jia1. ni3 mei3 ju4 dou1 du2 le! xian4 zai4 ting1 ting1 zheng3 shou3 shi1 ba.");
        // Clears the stage for the full poem: the head rises from 35 to 0, and the home is hidden
        // at 1, just as the head arrives.
        script.Play("Whole", together + 0.4, [Curve("LiBai/Head", "localEulerAngles", (0, [35, 0, 0]), (1, [0, 0, 0])), Active("Home", (0, true), (1, false)), .. Flap(together, 3)], Event(0, "Speaking"));

        var poemA = lines.Verse("PoemA", LiBai, "床前明月光，疑是地上霜。", "chuang2 qian2 ming2 yue4 guang1, yi2 shi4 di4 shang4 shuang1.", "Before my bed, the bright moonlight; I wonder: is it frost upon the ground?");
        // Ends with the head at 20 and the body at -40, and PoemB takes up exactly those values,
        // so the two halves play as one movement.
        script.Play("PoemA", poemA + 0.6, [Nod(poemA + 0.6, 0, 20), Turn("LiBai", (0, 0), (1, -40), (poemA + 0.6, -40)), Glow(poemA + 0.6)], Event(0.4, "Speaking"));

        var poemB = lines.Verse("PoemB", LiBai, "举头望明月，低头思故乡。", "ju3 tou2 wang4 ming2 yue4, di1 tou2 si1 gu4 xiang1.", "I lift my head and gaze at the bright moon, I lower my head and think of home.");
        // For a verse of 10, the head looks up at -25 from 1 to 5, drops to 30 by 6 for the second
        // line, holds until 10 and is level at 10.8. The keys must stay in rising order, so half
        // the verse has to be longer than 1.
        script.Play("PoemB", poemB + 0.8, [
            Turn("LiBai", (0, -40), (1, 0)),
            Curve("LiBai/Head", "localEulerAngles", (0, [20, 0, 0]), (1, [-25, 0, 0]), (poemB * 0.5, [-25, 0, 0]), (poemB * 0.6, [30, 0, 0]), (poemB, [30, 0, 0]), (poemB + 0.8, [0, 0, 0])),
        ], Event(0.2, "Speaking"));

        var bye = Says("OwlBye", Owl, "When you miss your family, look up at the moon. Good night!", "想家人的时候，就抬头看看月亮吧。晚安！", "xiang3 jia1 ren2 de shi2 hou4, jiu4 tai2 tou2 kan4 kan4 yue4 liang4 ba. wan3 an1!");
        // The wave and the wings are stretched over an extra 1.4, so they go on after the voice.
        // The owl's head tilts to 15 here, the other way from the -15 of Tonight.
        script.Finish("GoodNight", bye + 1.4, [
            .. Flap(bye + 1.4, 4),
            Motion.Wave("LiBai/ArmR", 18, 120, bye + 1.4, 2),
            Curve("Owl/Head", "localEulerAngles", (0, [0, 0, 0]), (bye * 0.5, [0, 0, 15]), (bye + 1.4, [0, 0, 0])),
        ], Event(0, "Speaking"));

        // Must follow Finish, so that the last clip is included, and must use the same file name
        // as the Animator component below.
        script.WriteTo(files, "JingYeSi.controller.json");

        // Curve paths start below this node, as in LiBai/Head, while Ref spells the path with
        // Story in front. Moonlight and Home start inactive, with the same scales as the first
        // keys of the clips that reveal them. Renaming a child here means changing its curves,
        // waits and hints too.
        var story = Node("Story", null, World.FacingCamera, World.Size,
        [
            Component("Animator", new JsonObject { ["runtimeAnimatorController"] = Asset("JingYeSi.controller.json") }),
            Component("DialogueBase", new JsonObject
            {
                ["title"] = "Quiet Night Thoughts",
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
                    Targets.Hint("Bed", "点一点床", "Touch the bed"),
                    Targets.Hint("Moon", "点一点月亮", "Touch the moon"),
                    Targets.Hint("Home", "点一点小家", "Touch the home")),
            }),
            Component("静夜思"),
        ],
        [
            Characters.Ground("Floor", 3.2, 2.2, "#B08A62", "Planks.png", lift: Lift),
            Part("Wall", "Cube", "#4A5A8C", [0, 0.85, -1.08], [3.2, 1.7, 0.06]),
            Window(),
            Targets.Box("Moon", [0.55, 1.12, -0.98], null, [0, 0, 0], [0.62, 0.62, 0.3], "Moon.ogg",
            [
                Node("Disc", null, null, [0.36, 0.36, 0.12], Shape("Sphere", "#FFF2C0", unlit: true)),
                Node("Halo", [0, 0, -0.02], null, [0.5, 0.5, 0.05], Shape("Sphere", "#FFF6D855", unlit: true)),
            ]),
            Targets.Box("Bed", [-0.85, 0, -0.35], null, [0, 0.2, 0], [1.15, 0.5, 0.75], "Bed.ogg", [.. BedParts()]),
            Node("Moonlight", [-0.5, Lift + 0.01, 0.4], null, [0, 0.005, 0], null, [Part("Patch", "Cylinder", "#EEF4FFD8", [0, 0, 0], [1.1, 1, 0.6])], active: false),
            People.Person("LiBai", LiBaiRest, [0, 0, 0], 1.3, "#C9DDF0", "#3F5F99", beard: true),
            Stand(),
            OwlFigure(),
            HomeThought(),
            Node("Cards", null, null, null, null,
            [
                Targets.WordCard("Bed", [-0.85, 0.75, -0.1], "WordBed.png"),
                Targets.WordCard("Moon", [0.05, 1.2, -0.85], "WordMoon.png"),
                Targets.WordCard("Home", [0.35, 1.5, -0.4], "WordHome.png"),
            ]),
            GestureOverlay.Touch("Gesture", AboveBed, "TapHint.png"),
        ]);
        files.Json($"templates/{Name}.json", Node(Name, [0, 0, 0], null, null, null, [story]));
        return files;
    }

    /// <summary>
    /// Shapes are placed around cx and cy in steps of u, with y growing downwards: the head is at
    /// -18 and the body at 12. The moonlight's last argument swings by 0.15 about 0.7, so it stays
    /// between 0.55 and 0.85.
    /// </summary>
    public override void PaintMotif(Painter p, double cx, double cy, double u, double t)
    {
        // The night sky's moon shines on the floor before the bed, like frost.
        p.Ellipse(cx - (10 * u), cy + (42 * u), 50 * u, 9 * u, (230, 238, 255), 0.7 + (Math.Sin(t * 2) * 0.15));
        p.RoundedRect(cx - (70 * u), cy + (10 * u), cx - (15 * u), cy + (30 * u), 4 * u, Wood);
        // Overlaps the wooden frame between 10 and 14 below cy, so it has to be drawn after the
        // frame to cover its top edge.
        p.RoundedRect(cx - (68 * u), cy + (2 * u), cx - (17 * u), cy + (14 * u), 4 * u, (120, 150, 210));
        p.Ellipse(cx + (5 * u), cy + (12 * u), 13 * u, 22 * u, Cream);
        p.Circle(cx + (5 * u), cy - (18 * u), 11 * u, (246, 210, 180));
        p.RoundedRect(cx - (1 * u), cy - (36 * u), cx + (11 * u), cy - (27 * u), 2 * u, Ink);
        // The poet looks up at the moon, then down, thinking of home.
        var look = Math.Sin(t * Math.PI * 2 / 3) * 2 * u;
        // Both eyes share one offset, so they move together by up to 2 units and repeat when t
        // grows by 3. At t = 0.75 the sine is 1 and they are at their lowest; at 2.25 they are at
        // their highest.
        p.Circle(cx + (1 * u), cy - (19 * u) + look, 1.6 * u, Ink);
        p.Circle(cx + (9 * u), cy - (19 * u) + look, 1.6 * u, Ink);
    }

    /// <summary>Turns the poet about his upright axis: (time, degrees).</summary>
    private static JsonObject Turn(string path, params (double Time, double Degrees)[] keys) =>
        Curve(path, "localEulerAngles", [.. keys.Select(k => (k.Time, new double[] { 0, k.Degrees, 0 }))]);

    /// <summary>The poet bows his head by <paramref name="to"/> degrees (negative looks up) and holds it.</summary>
    private static JsonObject Nod(double length, double from, double to) =>
        Curve("LiBai/Head", "localEulerAngles", (0, [from, 0, 0]), (Math.Min(1, length), [to, 0, 0]), (length, [to, 0, 0]));

    /// <summary>The moonlight on the floor shimmers like frost.</summary>
    private static JsonObject Glow(double length) =>
        Curve("Moonlight", "localScale", (0, [1, 0.005, 1]), (length / 2, [1.06, 0.005, 1.08]), (length, [1, 0.005, 1]));

    /// <summary>
    /// Gives each wing beats * 2 + 1 evenly spaced keys that alternate between 5 and 45 degrees.
    /// With a length of 2 and 2 beats, the left wing is at 5, 45, 5, 45, 5 at times 0, 0.5, 1, 1.5,
    /// 2. The last index is even, so a flap ends at the 5 degrees set in OwlFigure. The key times
    /// are divided by beats, which must therefore be at least 1.
    /// </summary>
    private static IEnumerable<JsonObject> Flap(double length, int beats)
    {
        // The sign mirrors the movement: the right wing goes from -5 to -45 while the left goes
        // from 5 to 45, so both lift away from the body.
        foreach (var (side, sign) in ((string, double)[])[("L", 1), ("R", -1)])
        {
            yield return Curve($"Owl/Wing{side}", "localEulerAngles", [.. Enumerable.Range(0, (beats * 2) + 1).Select(i => (length * i / (beats * 2), new double[] { 0, 0, (i % 2 == 1 ? 45 : 5) * sign }))]);
        }
    }

    /// <summary>
    /// Positions are relative to the Bed node, so the bed moves as one and breathes as one in
    /// TouchBed. The heights build on each other: legs of 0.16 centred at 0.08 stand on the floor,
    /// the frame at 0.18 overlaps their tops, and the mattress and quilt follow. Raising one layer
    /// means raising those above it.
    /// </summary>
    private static IEnumerable<JsonObject> BedParts() =>
    [
        Part("LegFL", "Cube", "#7A4A24", [-0.45, 0.08, 0.22], [0.06, 0.16, 0.06]),
        Part("LegFR", "Cube", "#7A4A24", [0.45, 0.08, 0.22], [0.06, 0.16, 0.06]),
        Part("LegBL", "Cube", "#7A4A24", [-0.45, 0.08, -0.22], [0.06, 0.16, 0.06]),
        Part("LegBR", "Cube", "#7A4A24", [0.45, 0.08, -0.22], [0.06, 0.16, 0.06]),
        Part("Frame", "Cube", "#A0693C", [0, 0.18, 0], [1, 0.06, 0.55], texture: "Planks.png"),
        Part("Head", "Cube", "#A0693C", [-0.5, 0.32, 0], [0.06, 0.34, 0.55], texture: "Planks.png"),
        Part("Mattress", "Cube", "#F4F1EC", [0, 0.24, 0], [0.95, 0.07, 0.5]),
        Part("Pillow", "Sphere", "#FFFFFF", [-0.36, 0.3, 0], [0.2, 0.08, 0.34]),
        Part("Quilt", "Cube", "#5B7DB1", [0.12, 0.29, 0], [0.66, 0.04, 0.52]),
    ];

    /// <summary>The round window in the wall, with the night sky and two stars in it.</summary>
    private static JsonObject Window() => Node("Window", [0.55, 1.12, -1.04], [90, 0, 0], null, null,
    [
        Part("Frame", "Cylinder", "#7A4A24", [0, 0, 0], [0.86, 0.03, 0.86]),
        Part("Sky", "Cylinder", "#142048", [0, 0.02, 0], [0.74, 0.03, 0.74]),
        Part("StarA", "Sphere", "#FFF6D8", [-0.22, 0.04, -0.18], [0.04, 0.02, 0.04]),
        Part("StarB", "Sphere", "#FFF6D8", [0.25, 0.04, 0.2], [0.03, 0.02, 0.03]),
    ]);

    /// <summary>
    /// Takes x and z from the perch and sets y to 0, so the foot stays on the floor wherever the
    /// owl is moved. The height comes from the fixed numbers of the post and top, not from the
    /// perch.
    /// </summary>
    private static JsonObject Stand() => Node("Stand", [OwlPerch[0], 0, OwlPerch[2]], null, null, null,
    [
        Part("Post", "Cylinder", "#7A4A24", [0, 0.32, 0], [0.08, 0.32, 0.08]),
        Part("Top", "Cylinder", "#A0693C", [0, 0.65, 0], [0.3, 0.02, 0.3]),
        Part("Foot", "Cylinder", "#7A4A24", [0, 0.02, 0], [0.3, 0.02, 0.3]),
    ]);

    /// <summary>A little brown owl with big round eyes; its wings pivot at the shoulders.</summary>
    private static JsonObject OwlFigure() => Node("Owl", OwlPerch, [0, -25, 0], [1.15, 1.15, 1.15], null,
    [
        Part("Body", "Sphere", "#8C6A4F", [0, 0.16, 0], [0.26, 0.3, 0.24]),
        Part("Belly", "Sphere", "#E8D5B5", [0, 0.13, 0.07], [0.17, 0.2, 0.14]),
        Node("Head", [0, 0.36, 0], null, null, null,
        [
            Part("Skull", "Sphere", "#8C6A4F", [0, 0, 0], [0.24, 0.2, 0.22]),
            Part("TuftL", "Cube", "#6E4F38", [-0.08, 0.1, 0], [0.04, 0.08, 0.03], [0, 0, 20]),
            Part("TuftR", "Cube", "#6E4F38", [0.08, 0.1, 0], [0.04, 0.08, 0.03], [0, 0, -20]),
            Part("RingL", "Sphere", "#FFF4D6", [-0.055, 0.01, 0.085], [0.09, 0.09, 0.04]),
            Part("RingR", "Sphere", "#FFF4D6", [0.055, 0.01, 0.085], [0.09, 0.09, 0.04]),
            Part("EyeL", "Sphere", "#2B2B2B", [-0.055, 0.01, 0.105], [0.04, 0.045, 0.02]),
            Part("EyeR", "Sphere", "#2B2B2B", [0.055, 0.01, 0.105], [0.04, 0.045, 0.02]),
            Part("Beak", "Cube", "#F6A623", [0, -0.04, 0.11], [0.03, 0.03, 0.03], [0, 0, 45]),
        ]),
        Node("WingL", [-0.12, 0.22, 0], [0, 0, 5], null, null, [Part("Feathers", "Sphere", "#6E4F38", [-0.02, -0.07, 0], [0.07, 0.2, 0.16])]),
        Node("WingR", [0.12, 0.22, 0], [0, 0, -5], null, null, [Part("Feathers", "Sphere", "#6E4F38", [0.02, -0.07, 0], [0.07, 0.2, 0.16])]),
        Part("FootL", "Sphere", "#F6A623", [-0.05, 0.01, 0.06], [0.05, 0.03, 0.06]),
        Part("FootR", "Sphere", "#F6A623", [0.05, 0.01, 0.06], [0.05, 0.03, 0.06]),
    ]);

    /// <summary>The home Li Bai thinks of: a little house and a tree in a thought cloud over his head.</summary>
    private static JsonObject HomeThought() => Node("Home", HomeAt, null, [0, 0, 0],
    [
        Component("BoxCollider", new JsonObject { ["center"] = Numbers(0, 0, 0), ["size"] = Numbers(0.8, 0.6, 0.3) }),
        Component("PhysicsBody"),
        Targets.Sound("Home.ogg"),
    ],
    [
        Part("Cloud", "Sphere", "#FFFFFF", [0, 0, -0.05], [0.7, 0.46, 0.1]),
        Part("PuffL", "Sphere", "#FFFFFF", [-0.3, -0.06, -0.05], [0.3, 0.3, 0.1]),
        Part("PuffR", "Sphere", "#FFFFFF", [0.3, 0.04, -0.05], [0.3, 0.3, 0.1]),
        Part("Dot1", "Sphere", "#FFFFFF", [0.28, -0.34, 0.1], [0.1, 0.1, 0.06]),
        Part("Dot2", "Sphere", "#FFFFFF", [0.38, -0.48, 0.2], [0.06, 0.06, 0.04]),
        Part("Walls", "Cube", "#F2C14E", [-0.05, -0.06, 0.02], [0.24, 0.16, 0.04]),
        Part("Roof", "Cube", "#B5473A", [-0.05, 0.06, 0.03], [0.2, 0.2, 0.03], [0, 0, 45]),
        Part("Door", "Cube", "#7A4A24", [-0.05, -0.09, 0.045], [0.06, 0.1, 0.01]),
        Part("Trunk", "Cube", "#7A4A24", [0.17, -0.08, 0.02], [0.03, 0.12, 0.03]),
        Part("Crown", "Sphere", "#46A862", [0.17, 0.02, 0.03], [0.14, 0.14, 0.04]),
    ], active: false);
}
