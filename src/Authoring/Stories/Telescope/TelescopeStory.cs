/*
 * Builds the story as a set of generated files: pictures, recorded speech, a film, an animation
 * controller and one scene template. Sources drives it all, first adding the assets, then filling
 * the spoken lines and the script steps side by side, since a line's returned length sets the
 * timing of its step, and last writing the controller and the node tree. The parts are joined by
 * plain strings, so asset names, node paths and animation paths must agree. The telescope's aim,
 * eyepiece, second camera and MOON card are worked out from ScopePlace and MoonPlace when the
 * class initialises. PaintMotif is a separate drawing that shares none of this.
 */
using System.Text.Json.Nodes;
using Tellumo.Authoring.Art;
using Tellumo.Authoring.Building;
using static Tellumo.Authoring.Art.Palette;
using static Tellumo.Authoring.Building.Obj;

namespace Tellumo.Authoring.Stories.Telescope;

/// <summary>
/// "Telescope": on a clear night Grandpa Bear shows Little Rabbit his telescope. The child takes off
/// its cover and the picture becomes the telescope's own view of the moon and its craters; the child
/// touches the brightest star, then Grandpa's film of a comet plays on the screen in the garden until
/// the child touches the screen to stop it. Three child lines. Served by the telescope story's scene
/// script: touches any hit answers, the second camera, and the video board.
/// </summary>
internal sealed class TelescopeStory : StoryAuthor
{
    /// <summary>
    /// Also serves as the package root, the template's file name and the name of the template's
    /// outermost node, so those three change together with it.
    /// </summary>
    public override string Name => "Telescope";

    public override bool Night => true;

    private static readonly Speaker Grandpa = new(Voice.NaturalEnglish, "+m7", 20, 118);
    private static readonly Speaker Rabbit = new(Voice.NaturalEnglish, "+f5", 86, 140);

    /// <summary>The night behind the sky, also what the telescope's camera clears to, so the view has no edge.</summary>
    private const string NightSky = "#1A2150";

    /// <summary>The layer of the sky, the only thing the telescope's camera draws.</summary>
    private const int SkyLayer = 8;

    /// <summary>
    /// Places are x, y, z within the Story node, with the ground at y = 0. The same array objects
    /// feed the nodes, the shadows and the start and end of the hops, so treat them as read-only:
    /// writing to one would shift them all.
    /// </summary>
    private static readonly double[] GrandpaRest = [-0.65, 0, 0.2];
    private static readonly double[] RabbitRest = [-0.15, 0, 0.5];
    private static readonly double[] ScopePlace = [0.3, 0, 0.1];
    /// <summary>
    /// Moving the moon re-aims the tube, the eyepiece, the second camera and the MOON card, because
    /// they are computed from this point. That holds only while the Sky node has no position or
    /// rotation of its own, since the sums treat this as a point in Story's space.
    /// </summary>
    private static readonly double[] MoonPlace = [0.85, 1.32, -0.92];
    private static readonly double[] StarPlace = [-0.95, 0.85, -0.5];
    private static readonly double[] ScreenPlace = [1.05, 0, 0.25];

    /// <summary>
    /// Where the touch hint hovers for each target. These are literals, not derived from the
    /// target's place, so move them by hand with it: the star's hint, for example, keeps x and z
    /// and sits 0.27 above StarPlace (0.85 + 0.27 = 1.12).
    /// </summary>
    private static readonly double[] AboveScope = [0.3, 0.95, 0.15];
    private static readonly double[] AboveStar = [-0.95, 1.12, -0.5];
    private static readonly double[] AboveScreen = [1.05, 0.95, 0.3];

    /// <summary>
    /// Lines and script steps are added in telling order. The Speaking events carry no line name,
    /// so nothing here but that order pairs an event with its line: insert or move a line together
    /// with its step.
    /// </summary>
    public override StoryFiles Sources()
    {
        var files = new StoryFiles(Name);
        files.Json("package.json", new JsonObject { ["formatVersion"] = 1, ["root"] = Name });
        // The nodes further down ask for these files by the same literal names through Asset or a
        // texture argument, so a rename has to be made in both places.
        files.Asset("Grass.png", Textures.Grass());
        files.Asset("Fur.png", Textures.Fur());
        files.Asset("Craters.png", Craters());
        files.Asset("TapHint.png", GestureArt.TapHint());
        // Renders the film afresh on each call: 8 seconds at 12 frames a second, so 96 pictures
        // are painted and encoded here.
        files.Asset("Comet.avi", CometMovie.Write());
        files.Asset("WordTelescope.png", Textures.Word("TELESCOPE", (150, 118, 220)));
        files.Asset("WordMoon.png", Textures.Word("MOON", (200, 170, 60)));
        files.Asset("WordStar.png", Textures.Word("STAR", (230, 160, 20)));
        files.Asset("WordComet.png", Textures.Word("COMET", (80, 170, 235)));
        files.Asset("Telescope.ogg", Voice.Vorbis(Voice.Record(Voice.NaturalEnglish, "Pop! Telescope!", 120, 86)));
        files.Asset("Star.ogg", Voice.Vorbis(Voice.Record(Voice.NaturalEnglish, "Twinkle! Star!", 120, 86)));
        files.Asset("Comet.ogg", Voice.Vorbis(Voice.Record(Voice.NaturalEnglish, "Comet!", 120, 86)));

        var lines = new Lines(files);
        var script = new Script();

        var evening = lines.Role("GrandpaEvening", Grandpa, "Good evening, Little Rabbit. The sky is so clear tonight. Shall we look at the stars together?", "晚上好，小兔。今晚的天空真晴朗。我们一起看星星好不好？", "wan3 shang4 hao3, xiao3 tu4. jin1 wan3 de tian1 kong1 zhen1 qing2 lang3. wo3 men yi4 qi3 kan4 xing1 xing1 hao3 bu4 hao3?");
        // The value from Role is used as the line's length in seconds. Speech begins at 0.3 and
        // the step lasts 0.6 longer than the line, which leaves 0.3 of quiet before the next step.
        script.Play("Evening", evening + 0.6, [Motion.Bob("Grandpa", GrandpaRest, evening + 0.6, 3), Motion.Wave("Grandpa/Bear/ArmR", 25, 110, evening, 2)], Event(0.3, "Speaking"));

        var tube = lines.Role("RabbitTube", Rabbit, "Yes please, Grandpa! But what is this long tube on three legs?", "好呀，爷爷！可是这个长着三条腿的长筒子是什么呀？", "hao3 ya, ye2 ye5! ke3 shi4 zhe4 ge4 zhang3 zhe5 san1 tiao2 tui3 de chang2 tong3 zi5 shi4 shen2 me ya?");
        // Rabbit ends this step turned to 50 degrees, and the next curve on its angles starts from
        // 50. Turns are chained like this through the whole script (0, 50, 120, -20, 60, -10), so
        // changing one end value makes a visible jump unless the next start value follows.
        script.Play("Tube", tube + 0.4, [Motion.Hop("Rabbit", RabbitRest, RabbitRest, 0, tube, 3, 0.06), Curve("Rabbit", "localEulerAngles", (0, [0, 0, 0]), (0.8, [0, 50, 0]))], Event(0, "Speaking"));

        var scope = lines.Role("GrandpaScope", Grandpa, "It is my telescope. It makes far things look near. Touch the telescope to take off its cap!", "这是我的望远镜。它能让远远的东西看起来很近。点一点望远镜，把盖子拿下来！", "zhe4 shi4 wo3 de wang4 yuan3 jing4. ta1 neng2 rang4 yuan3 yuan3 de dong1 xi1 kan4 qi3 lai2 hen3 jin4. dian3 yi1 dian3 wang4 yuan3 jing4, ba3 gai4 zi5 na2 xia4 lai2!");
        // A curve with a single key just places the hint over the telescope before the step that
        // waits for the touch.
        script.Play("AskScope", scope + 0.4, [Motion.Wave("Grandpa/Bear/ArmR", 25, 90, scope, 1), Curve("Gesture", "localPosition", (0, AboveScope))], Event(0, "Speaking"));
        // The cap swells and comes back to CapSize at 1.2, the full length of the step, so its
        // first and last poses match and a repeat shows no jump.
        script.Wait("TouchScope", "Touch", "Telescope", 1.2, [Curve("Scope/Tube/Cap", "localScale", (0, CapSize), (0.6, [0.14, 0.06, 0.14]), (1.2, CapSize))]);

        var look = lines.Role("GrandpaLook", Grandpa, "Pop! Telescope! Now put your eye here, and look at the moon.", "啵！望远镜！现在把眼睛放在这儿，看看月亮。", "bo1! wang4 yuan3 jing4! xian4 zai4 ba3 yan3 jing1 fang4 zai4 zhe4 er2, kan4 kan4 yue4 liang4.");
        // The order in time matters. The cap is hidden at 0.8, just as its flight ends; the card
        // is switched on at 0.3 at zero size and gone by look + 0.2; Rabbit reaches the eyepiece
        // at 1.6; and only at look + 0.6 does the view change to the second camera. A much shorter
        // spoken line would cut to the moon while Rabbit is still hopping.
        script.Play("CapOff", look + 0.8, [
            Curve("Scope/Tube/Cap", "localPosition", (0, [0, 0.17, 0]), (0.4, [0, 0.35, 0]), (0.8, [0, 0.2, 0.5])),
            Active("Scope/Tube/Cap", (0, true), (0.8, false)),
            Active("TelescopeCard", (0.3, true), (look + 0.2, false)),
            Curve("TelescopeCard", "localScale", (0.3, [0, 0, 0]), (0.7, CardSize)),
            Motion.Hop("Rabbit", RabbitRest, ByEyepiece, 0.6, 1, 2, 0.05),
            Curve("Rabbit", "localEulerAngles", (0, [0, 50, 0]), (1.6, [0, 120, 0])),
        ], Event(0.3, "Speaking"), Event(look + 0.6, "ChangeCamera", integer: 1));

        var craters = lines.Role("GrandpaCraters", Grandpa, "This is the moon, up close. See the round holes? They are called craters.", "这就是近看的月亮。看到那些圆圆的坑了吗？它们叫环形山。", "zhe4 jiu4 shi4 jin4 kan4 de yue4 liang4. kan4 dao4 na4 xie1 yuan2 yuan2 de keng1 le ma? ta1 men jiao4 huan2 xing2 shan1.");
        // The MOON card is switched on here and stays on through the child's turn, until
        // BackFromMoon switches it off. The moon turns slowly to 25 degrees, where the next step
        // picks it up.
        script.Play("MoonView", craters + 0.6, [Curve("Sky/Moon", "localEulerAngles", (0, [0, 0, 0]), (craters + 0.6, [0, 25, 0])), Active("Sky/MoonCard", (0, true))], Event(0.3, "Speaking"));

        lines.Child("ChildMoon", Rabbit, "Hello, Moon!", "你好，月亮！", "ni3 hao3, yue4 liang4!");
        // Waits for speech rather than a touch, so there is no target. A child line's length is
        // not used, and the step has a fixed length of 2 instead.
        script.Wait("SayMoon", "Speaking", null, 2, [Curve("Sky/Moon", "localEulerAngles", (0, [0, 25, 0]), (2, [0, 30, 0]))]);

        var star = lines.Role("RabbitStar", Rabbit, "The moon is so big! Now I want to see a star. Which one, Grandpa?", "月亮好大呀！现在我想看星星。爷爷，看哪一颗？", "yue4 liang4 hao3 da4 ya! xian4 zai4 wo3 xiang3 kan4 xing1 xing1. ye2 ye5, kan4 na3 yi4 ke1?");
        // The main camera returns at 0, before Rabbit's hop at 0.2 and speech at 0.4, so both are
        // seen in the garden. The hop and the turn end together at 1.2, back at RabbitRest.
        script.Play("BackFromMoon", star + 0.6, [
            Active("Sky/MoonCard", (0, false)),
            Motion.Hop("Rabbit", ByEyepiece, RabbitRest, 0.2, 1, 2, 0.05),
            Curve("Rabbit", "localEulerAngles", (0, [0, 120, 0]), (1.2, [0, -20, 0])),
        ], Event(0, "ChangeCamera", integer: 0), Event(0.4, "Speaking"));

        var brightest = lines.Role("GrandpaBrightest", Grandpa, "The brightest one, over the hill. Touch the star and it will twinkle for you!", "山上面最亮的那一颗。点一点星星，它会对你眨眼睛！", "shan1 shang4 mian4 zui4 liang4 de na4 yi4 ke1. dian3 yi1 dian3 xing1 xing1, ta1 hui4 dui4 ni3 zha3 yan3 jing1!");
        // Grandpa's turn starts at 30 because that is the angle his node is built with; this is
        // the first curve that moves it.
        script.Play("AskStar", brightest + 0.4, [Curve("Grandpa", "localEulerAngles", (0, [0, 30, 0]), (1, [0, -20, 0])), Curve("Gesture", "localPosition", (0, AboveStar))], Event(0, "Speaking"));
        // Scales the Glow child, not BrightStar itself, so the touch collider on the parent keeps
        // its size while the star pulses.
        script.Wait("TouchStar", "Touch", "Star", 1.2, [Curve("Sky/BrightStar/Glow", "localScale", (0, [1, 1, 1]), (0.6, [1.2, 1.2, 1.2]), (1.2, [1, 1, 1]))]);

        var suns = lines.Role("GrandpaSuns", Grandpa, "Twinkle! A star is a sun, far, far away. There are more stars than we can count.", "一闪！星星是很远很远的太阳。天上的星星多得数也数不清。", "yi4 shan3! xing1 xing1 shi4 hen3 yuan3 hen3 yuan3 de tai4 yang2. tian1 shang4 de xing1 xing1 duo1 de shu3 ye3 shu3 bu4 qing1.");
        // A full turn of 360 degrees leaves the star looking as it began, so the later step that
        // starts again from 0 shows no jump. The glow peaks twice, at 0.4 and 1.2, and settles
        // back to size 1.
        script.Play("StarTwinkles", suns + 0.6, [
            Curve("Sky/BrightStar", "localEulerAngles", (0, [0, 0, 0]), (1.2, [0, 0, 360])),
            Curve("Sky/BrightStar/Glow", "localScale", (0, [1, 1, 1]), (0.4, [1.8, 1.8, 1.8]), (0.8, [1, 1, 1]), (1.2, [1.8, 1.8, 1.8]), (1.6, [1, 1, 1])),
            Active("StarCard", (0.3, true), (suns + 0.4, false)),
            Curve("StarCard", "localScale", (0.3, [0, 0, 0]), (0.7, CardSize)),
        ], Event(0.3, "Speaking"));

        lines.Child("ChildStars", Rabbit, "I can see the stars!", "我看见星星了！", "wo3 kan4 jian4 xing1 xing1 le!");
        script.Wait("SayStars", "Speaking", null, 1.6, [Motion.Breathe("Rabbit", 1.6, 0.05)]);

        var film = lines.Role("GrandpaFilm", Grandpa, "Last night my telescope saw something special, and I made a film of it. Watch the screen!", "昨天晚上，我的望远镜看到了一样特别的东西，我把它拍成了电影。看屏幕！", "zuo2 tian1 wan3 shang4, wo3 de wang4 yuan3 jing4 kan4 dao4 le yi2 yang4 te4 bie2 de dong1 xi1, wo3 ba3 ta1 pai1 cheng2 le dian4 ying3. kan4 ping2 mu4!");
        // The film starts when the line ends, 0.4 before the step does, so the picture is already
        // moving when the next step begins.
        script.Play("Film", film + 0.4, [Curve("Grandpa", "localEulerAngles", (0, [0, -20, 0]), (1, [0, 50, 0])), Curve("Rabbit", "localEulerAngles", (0, [0, -20, 0]), (1, [0, 60, 0]))], Event(0, "Speaking"), Event(film, "PlayVideo"));

        var comet = lines.Role("RabbitComet", Rabbit, "Wow! A star with a long shiny tail! What is it, Grandpa?", "哇！一颗拖着长长亮尾巴的星星！爷爷，那是什么？", "wa! yi4 ke1 tuo1 zhe5 chang2 chang2 liang4 wei3 ba5 de xing1 xing1! ye2 ye5, na4 shi4 shen2 me?");
        // Three seconds pass before Rabbit speaks, to let the comet come into view. If the steps
        // follow without a gap, the film is then about 3.4 seconds in and the comet's head is at x
        // = -30 + 3.4 / 8 * 380, about 131 of the film's 320 pixels.
        script.Play("Watch", 3 + comet + 0.4, [Motion.Hop("Rabbit", RabbitRest, RabbitRest, 3 + comet, 0.4, 1, 0.06)], Event(3, "Speaking"));

        var isComet = lines.Role("GrandpaComet", Grandpa, "It is a comet, a ball of ice that flies round the sun. Touch the screen to stop the film on the comet.", "那是彗星，是一个绕着太阳飞的大冰球。点一点屏幕，让电影停在彗星上。", "na4 shi4 hui4 xing1, shi4 yi2 ge4 rao4 zhe5 tai4 yang2 fei1 de da4 bing1 qiu2. dian3 yi1 dian3 ping2 mu4, rang4 dian4 ying3 ting2 zai4 hui4 xing1 shang4.");
        script.Play("AskScreen", isComet + 0.4, [Curve("Gesture", "localPosition", (0, AboveScreen))], Event(0, "Speaking"));
        // No curves are needed while waiting, as the film on the screen loops and keeps the scene
        // moving.
        script.Wait("TouchScreen", "Touch", "Screen", 1, []);

        var still = lines.Role("RabbitStill", Rabbit, "The comet stopped! Comet, comet, I can see your tail.", "彗星停住啦！彗星，彗星，我看见你的尾巴了。", "hui4 xing1 ting2 zhu4 la! hui4 xing1, hui4 xing1, wo3 kan4 jian4 ni3 de wei3 ba5 le.");
        // The film is paused at 0, before the card appears at 0.2 and Rabbit speaks at 0.3, so the
        // words about the stopped comet match the screen.
        script.Play("FilmStops", still + 0.6, [
            Active("CometCard", (0.2, true), (still + 0.4, false)),
            Curve("CometCard", "localScale", (0.2, [0, 0, 0]), (0.6, CardSize)),
        ], Event(0, "PauseVideo"), Event(0.3, "Speaking"));

        var bed = lines.Role("GrandpaBed", Grandpa, "It is getting late, little one. Let us say good night to the sky.", "天很晚了，小宝贝。我们和天空说晚安吧。", "tian1 hen3 wan3 le, xiao3 bao3 bei4. wo3 men he2 tian1 kong1 shuo1 wan3 an1 ba.");
        script.Play("Late", bed + 0.4, [Curve("Grandpa", "localEulerAngles", (0, [0, 50, 0]), (1, [0, 20, 0])), Curve("Rabbit", "localEulerAngles", (0, [0, 60, 0]), (1, [0, -10, 0]))], Event(0, "Speaking"));

        lines.Child("ChildGoodNight", Rabbit, "Good night, Moon and stars!", "晚安，月亮和星星！", "wan3 an1, yue4 liang4 he2 xing1 xing1!");
        script.Wait("SayGoodNight", "Speaking", null, 1.6, [Curve("Sky/BrightStar/Glow", "localScale", (0, [1, 1, 1]), (0.8, [1.3, 1.3, 1.3]), (1.6, [1, 1, 1]))]);

        var bye = lines.Role("GrandpaBye", Grandpa, "Telescope, moon, star and comet. You are a real sky explorer now. Sweet dreams!", "望远镜、月亮、星星，还有彗星。你现在是真正的小小天文学家了。做个好梦！", "wang4 yuan3 jing4, yue4 liang4, xing1 xing1, hai2 you3 hui4 xing1. ni3 xian4 zai4 shi4 zhen1 zheng4 de xiao3 xiao3 tian1 wen2 xue2 jia1 le. zuo4 ge4 hao3 meng4!");
        // Rabbit's size is held at 1 until the line ends, then it squashes at bye + 0.6 and eases
        // back by bye + 2.4. The repeated key at bye is what keeps the squash from creeping in
        // during the speech.
        script.Finish("SweetDreams", bye + 2.4, [
            Motion.Wave("Grandpa/Bear/ArmR", 25, 110, bye, 2),
            Curve("Rabbit", "localScale", (0, [1, 1, 1]), (bye, [1, 1, 1]), (bye + 0.6, [1.05, 0.9, 1.05]), (bye + 2.4, [1, 1, 1])),
            Curve("Sky/BrightStar", "localEulerAngles", (0, [0, 0, 0]), (bye + 2.4, [0, 0, 360])),
        ], Event(0, "Speaking"));

        // Written only once the last step is in the script; the Animator below loads it by this
        // same name.
        script.WriteTo(files, "Telescope.controller.json");

        // This node carries the Animator, so curve paths such as "Scope/Tube/Cap" start below it,
        // while Ref paths include "Story/" itself. Renaming a node in the tree means changing both
        // kinds of path.
        var story = Node("Story", null, World.FacingCamera, World.Size,
        [
            Component("Animator", new JsonObject { ["runtimeAnimatorController"] = Asset("Telescope.controller.json") }),
            Component("DialogueBase", new JsonObject
            {
                ["title"] = "The Telescope",
                ["bAutoScale"] = true,
                ["dialogureInfos"] = lines.infos,
            }),
            Component("txlb", new JsonObject
            {
                ["subCamera"] = Ref("Story/SubCamera"),
                ["shadowPlanes"] = new JsonArray(Ref("Story/Shadows")),
                ["canvasTouchGesture"] = Ref("Story/Gesture"),
                ["videoBoard"] = Ref("Story/Easel/Screen"),
            }),
        ],
        [
            Characters.Ground("Ground", 3.2, 2.1, "#5C8C64", "Grass.png"),
            Part("Hill", "Sphere", "#3E6E48", [-0.6, -0.1, -0.85], [1.8, 0.8, 0.5]),
            Node("Shadows", null, null, null, null,
            [
                Shadow("Grandpa", GrandpaRest, 0.5),
                Shadow("Rabbit", RabbitRest, 0.34),
                Shadow("Scope", ScopePlace, 0.3),
            ]),
            Sky(),
            Grandfather(),
            Characters.Rabbit("Rabbit", RabbitRest, [0, 0, 0]),
            Scope(),
            SubCamera(),
            Easel(),
            Characters.Card("TelescopeCard", [0.1, 0.95, 0.35], CardSize, "WordTelescope.png", active: false),
            Characters.Card("StarCard", [-0.4, 0.95, 0.3], CardSize, "WordStar.png", active: false),
            Characters.Card("CometCard", [0.55, 0.95, 0.4], CardSize, "WordComet.png", active: false),
            GestureOverlay.Touch("Gesture", AboveScope, "TapHint.png"),
        ]);
        files.Json($"templates/{Name}.json", Node(Name, [0, 0, 0], null, null, null, [story]));
        return files;
    }

    /// <summary>
    /// Offsets and thicknesses are multiples of u around (cx, cy), so the motif scales as a whole.
    /// Later strokes cover earlier ones, which puts the legs over the tube.
    /// </summary>
    public override void PaintMotif(Painter p, double cx, double cy, double u, double t)
    {
        // The telescope on its stand, aimed at a comet crossing the sky.
        p.Line(cx - (35 * u), cy + (20 * u), cx + (30 * u), cy - (25 * u), 18 * u, Grape);
        p.Line(cx + (24 * u), cy - (21 * u), cx + (40 * u), cy - (32 * u), 24 * u, (180, 160, 235));
        p.Line(cx - (5 * u), cy, cx - (25 * u), cy + (45 * u), 4 * u, Wood);
        p.Line(cx - (5 * u), cy, cx + (15 * u), cy + (45 * u), 4 * u, Wood);
        // The part of k after the decimal point is the comet's progress across, so a crossing
        // takes 4 units of t. The 0.4 starts it partway: at t = 0 the head is at cx - 16u, cy -
        // 62u, and at t = 2.4 it jumps back to the left end.
        var k = (t * 0.25) + 0.4;
        var x = cx - (80 * u) + (k % 1 * 160 * u);
        var y = cy - (70 * u) + (k % 1 * 20 * u);
        // Draws the tail from its far end to the head so the brighter, larger circles land on top.
        // From i = 8 to i = 0 the radius grows from 1.8u to 5u and the opacity from about 0.07 to
        // 0.6.
        for (var i = 8; i >= 0; i--)
        {
            // Palette.Sky is written in full because plain Sky would mean this class's own Sky
            // method, which hides the statically imported name.
            p.Circle(x - (i * 5 * u), y - (i * 2 * u), (5 - (i * 0.4)) * u, Palette.Sky, 0.6 * (1 - (i / 9.0)));
        }

        p.Circle(x, y, 4.5 * u, White);
    }

    /// <summary>
    /// Both the built size of the word cards and the last key of their growth, so a card ends its
    /// growth at its normal size.
    /// </summary>
    private static readonly double[] CardSize = [0.7, 0.27, 0.02];
    /// <summary>
    /// Used by the cap's node and by the first and last keys of its pulse. The swollen size in that
    /// pulse is a separate literal and has to be changed along with it.
    /// </summary>
    private static readonly double[] CapSize = [0.12, 0.05, 0.12];

    /// <summary>
    /// A literal spot on the ground behind the computed eyepiece, which comes out near (0.19, 0.45,
    /// 0.31). It does not follow if the telescope or the moon is moved.
    /// </summary>
    private static readonly double[] ByEyepiece = [0.12, 0, 0.42];

    // The telescope stands taller than a child; its tube turns on a pivot at the top of the tripod.
    private const double ScopeScale = 1.4;
    /// <summary>
    /// Must match the Tube node, which sits at 0.43 inside the scaled Scope node: 0.43 * 1.4 =
    /// 0.602. ScopePlace's height is not added, so this is right only while that is 0. Static
    /// fields initialise from top to bottom, so ScopePlace and MoonPlace must stay above this line,
    /// and Eyepiece and MoonCardPlace below it in that order.
    /// </summary>
    private static readonly double[] TubePivot = [ScopePlace[0], 0.43 * ScopeScale, ScopePlace[2]];

    /// <summary>The eyepiece end of the tube, where the second camera looks out from.</summary>
    private static readonly double[] Eyepiece = Along(TubePivot, MoonPlace, -0.2 * ScopeScale);

    /// <summary>The MOON card in the telescope's view: square to the view, below the moon and nearer.</summary>
    private static readonly double[] MoonCardPlace = BelowInView(Eyepiece, MoonPlace, 0.7, 0.09);

    /// <summary>
    /// The point <paramref name="fraction"/> of the way from the eye to what it looks at, moved
    /// <paramref name="down"/> along the view's downward direction.
    /// </summary>
    private static double[] BelowInView(double[] eye, double[] at, double fraction, double down)
    {
        // LookAt answers in degrees, as the nodes need, while Math.Sin and Math.Cos take radians.
        var angles = LookAt(eye, at);
        var (pitch, yaw) = (angles[0] * Math.PI / 180, angles[1] * Math.PI / 180);
        // The view's up direction: +y tilted by the pitch about x, then turned by the yaw about y.
        // It has length 1, so down is a true distance. For the moon view, with a pitch of about
        // 31.8 and a yaw of about -28.3, it is roughly (-0.25, 0.85, 0.46).
        double[] up = [Math.Sin(pitch) * Math.Sin(yaw), Math.Cos(pitch), Math.Sin(pitch) * Math.Cos(yaw)];
        // For the MOON card, 0.7 of the way to the moon and 0.09 down gives about (0.67, 0.98,
        // -0.59). Being nearer than the moon keeps the card in front of it.
        return [.. Enumerable.Range(0, 3).Select(i => eye[i] + ((at[i] - eye[i]) * fraction) - (up[i] * down))];
    }

    /// <summary>The point <paramref name="distance"/> from <paramref name="from"/> on the way to <paramref name="to"/>.</summary>
    private static double[] Along(double[] from, double[] to, double distance)
    {
        var (dx, dy, dz) = (to[0] - from[0], to[1] - from[1], to[2] - from[2]);
        // A negative distance steps away from the target, which is how the eyepiece lands behind
        // the pivot: -0.28 along a line of length 1.363. The two points must differ, or the
        // division by zero length yields NaN coordinates.
        var k = distance / Math.Sqrt((dx * dx) + (dy * dy) + (dz * dz));
        return [from[0] + (dx * k), from[1] + (dy * k), from[2] + (dz * k)];
    }

    /// <summary>Rotation (degrees) that turns a part's +y axis towards <paramref name="to"/>.</summary>
    private static double[] PointY(double[] from, double[] to)
    {
        var (dx, dy, dz) = (to[0] - from[0], to[1] - from[1], to[2] - from[2]);
        var length = Math.Sqrt((dx * dx) + (dy * dy) + (dz * dz));
        // The first angle tips +y down from upright and the second swings it round to the target's
        // heading. From the pivot to the moon the step is (0.55, 0.718, -1.02), giving about 58.2
        // and 151.7 degrees. The points must differ here too, or the result is NaN.
        return [Math.Acos(dy / length) * 180 / Math.PI, Math.Atan2(dx, dz) * 180 / Math.PI, 0];
    }

    /// <summary>Rotation (degrees) that turns a camera, which looks along its -z, towards <paramref name="to"/>.</summary>
    private static double[] LookAt(double[] from, double[] to)
    {
        var (dx, dy, dz) = (to[0] - from[0], to[1] - from[1], to[2] - from[2]);
        // Pitch is the height over the level distance, positive when looking up. Both level parts
        // are negated because the camera faces -z: a target straight along -z gives a yaw of 0.
        // For the moon view the pitch of about 31.8 and the tube's 58.2 add up to 90, as one turns
        // -z and the other +y onto the same line.
        return [Math.Atan2(dy, Math.Sqrt((dx * dx) + (dz * dz))) * 180 / Math.PI, Math.Atan2(-dx, -dz) * 180 / Math.PI, 0];
    }

    /// <summary>A node and all its children on the sky's layer.</summary>
    private static JsonObject OnSky(JsonObject node)
    {
        // Changes the node it is given and returns that same node, so the call can wrap the tree
        // as it is built.
        node["layer"] = SkyLayer;
        // A node without children yields an empty list and ends the recursion. The layer is
        // written on each descendant, so a star added anywhere under Sky is drawn by the second
        // camera with no further work.
        foreach (var child in node["children"]?.AsArray() ?? [])
        {
            OnSky(child!.AsObject());
        }

        return node;
    }

    /// <summary>
    /// Takes only x and z from the place and lays a thin disc at 0.01, just above the ground. It is
    /// narrower in depth: Grandpa's size of 0.5 gives 0.5 by 0.4.
    /// </summary>
    private static JsonObject Shadow(string name, double[] at, double size) =>
        Part(name, "Cylinder", "#3F6A47", [at[0], 0.01, at[2]], [size, 0.002, size * 0.8]);

    /// <summary>The night sky: the moon with its craters, the brightest star (a touch target) and little stars, all on the sky's layer.</summary>
    private static JsonObject Sky() => OnSky(Node("Sky", null, null, null, null,
    [
        Node("Night", [0, 0.85, -1.04], null, [3.2, 1.7, 0.02], Shape("Cube", NightSky, unlit: true)),
        Node("Moon", MoonPlace, null, [0.36, 0.36, 0.36], Shape("Sphere", "#FFF4D0", "Craters.png", unlit: true)),
        Node("BrightStar", StarPlace, null, null,
        [
            Component("SphereCollider", new JsonObject { ["radius"] = 0.22 }),
            Component("PhysicsBody"),
            Component("AudioSource", new JsonObject { ["clip"] = Asset("Star.ogg"), ["playOnAwake"] = false }),
        ],
        [
            Node("Glow", null, null, null, null,
            [
                Node("Core", null, null, [0.16, 0.16, 0.16], Shape("Sphere", "#FFF6C0", unlit: true)),
                Node("RayV", null, null, [0.04, 0.42, 0.02], Shape("Cube", "#FFE680", unlit: true)),
                Node("RayH", null, null, [0.42, 0.04, 0.02], Shape("Cube", "#FFE680", unlit: true)),
            ]),
        ]),
        .. ((double[][])[[-0.3, 1.35, -0.95], [0.3, 1.2, -0.9], [0.6, 1.75, -1.0], [1.25, 1.3, -0.95], [-1.2, 1.45, -0.9], [0.05, 1.6, -1.0], [0.8, 1.25, -0.98], [1.1, 1.7, -1.0]])
            .Select((at, i) => Node("Twinkle" + i, at, null, [0.04, 0.04, 0.04], Shape("Sphere", "#FFFBE0", unlit: true))),
        Node("MoonCard", MoonCardPlace, LookAt(Eyepiece, MoonPlace), [0.3, 0.117, 1], Shape("Quad", "#FFFFFF", "WordMoon.png", unlit: true), active: false),
    ]));

    /// <summary>Grandpa: a bear with a grey beard, round glasses and a knitted hat.</summary>
    private static JsonObject Grandfather() => Node("Grandpa", GrandpaRest, [0, 30, 0], null, null,
    [
        Characters.Bear("Bear", [0, 0, 0]),
        Part("Beard", "Sphere", "#D8D2C8", [0, 0.55, 0.14], [0.2, 0.12, 0.1]),
        Part("LensL", "Cylinder", "#2B2B2B", [-0.07, 0.69, 0.16], [0.07, 0.005, 0.07], [90, 0, 0]),
        Part("LensR", "Cylinder", "#2B2B2B", [0.07, 0.69, 0.16], [0.07, 0.005, 0.07], [90, 0, 0]),
        Part("Bridge", "Cube", "#2B2B2B", [0, 0.7, 0.165], [0.05, 0.01, 0.01]),
        Part("Hat", "Sphere", "#5A6FB0", [0, 0.8, 0], [0.3, 0.16, 0.28]),
        Part("Pompom", "Sphere", "#F6F1E6", [0, 0.9, 0], [0.08, 0.08, 0.08]),
    ]);

    /// <summary>The telescope on its tripod, its tube pointing at the moon; the second camera looks out of its eyepiece at the sky.</summary>
    private static JsonObject Scope() => Node("Scope", ScopePlace, null, [ScopeScale, ScopeScale, ScopeScale], null,
    [
        Part("LegA", "Cylinder", "#7A4A24", [0, 0.2, 0.07], [0.025, 0.21, 0.025], [18, 0, 0]),
        Part("LegB", "Cylinder", "#7A4A24", [0.06, 0.2, -0.035], [0.025, 0.21, 0.025], [-9, 0, -16]),
        Part("LegC", "Cylinder", "#7A4A24", [-0.06, 0.2, -0.035], [0.025, 0.21, 0.025], [-9, 0, 16]),
        Node("Tube", [0, 0.43, 0], PointY(TubePivot, MoonPlace), null,
        [
            Component("BoxCollider", new JsonObject { ["center"] = Numbers(0, 0.02, 0), ["size"] = Numbers(0.36, 0.6, 0.36) }),
            Component("PhysicsBody"),
            Component("AudioSource", new JsonObject { ["clip"] = Asset("Telescope.ogg"), ["playOnAwake"] = false }),
        ],
        [
            Part("Body", "Cylinder", "#D9A441", [0, 0, 0], [0.1, 0.17, 0.1]),
            Part("Band", "Cylinder", "#8C5A2B", [0, 0.05, 0], [0.11, 0.02, 0.11]),
            Part("Eyepiece", "Cylinder", "#555555", [0, -0.2, 0], [0.05, 0.04, 0.05]),
            Node("Cap", [0, 0.17, 0], null, CapSize, Shape("Cylinder", "#E06666")),
        ]),
    ]);

    /// <summary>The telescope's view: a camera at its eyepiece that draws only the sky, narrow as a telescope sees.</summary>
    private static JsonObject SubCamera() => Node("SubCamera", Eyepiece, LookAt(Eyepiece, MoonPlace), null,
    [
            Component("Camera", new JsonObject
            {
                ["fieldOfView"] = 30,
                ["nearClipPlane"] = 0.005,
                ["depth"] = 10,
                ["backgroundColor"] = NightSky,
                ["cullingMask"] = 1 << SkyLayer,
            }),
        ], active: false);

    /// <summary>The screen in the garden that Grandpa's film plays on, on an easel; the screen opens when the film starts.</summary>
    private static JsonObject Easel() => Node("Easel", ScreenPlace, [0, -25, 0], null, null,
    [
        Part("LegL", "Cylinder", "#8A5A32", [-0.3, 0.3, 0], [0.03, 0.3, 0.03], [0, 0, -6]),
        Part("LegR", "Cylinder", "#8A5A32", [0.3, 0.3, 0], [0.03, 0.3, 0.03], [0, 0, 6]),
        Part("Frame", "Cube", "#3A3A44", [0, 0.62, 0.015], [0.78, 0.46, 0.02]),
        Node("Screen", [0, 0.62, 0.03], null, null, null,
        [
            Node("Board", [0, 0, 0.001], null, [0.72, 0.405, 1],
            [
                .. Shape("Quad", "#FFFFFF", unlit: true),
                Component("BoxCollider", new JsonObject { ["size"] = Numbers(1.1, 1.2, 0.2) }),
                Component("PhysicsBody"),
                Component("AudioSource", new JsonObject { ["clip"] = Asset("Comet.ogg"), ["playOnAwake"] = false }),
                Component("VideoPlayer", new JsonObject
                {
                    ["clip"] = Asset("Comet.avi"),
                    ["playOnAwake"] = false,
                    ["isLooping"] = true,
                    ["renderMode"] = "MaterialOverride",
                    ["targetMaterialRenderer"] = Ref("Story/Easel/Screen/Board"),
                }),
            ]),
        ]),
    ]);

    /// <summary>The moon's face: pale with grey craters, the big ones ringed.</summary>
    private static byte[] Craters()
    {
        var p = new Picture(256, 128);
        p.Fill((250, 242, 208));
        // A fixed seed gives the same craters on each build. The three draws per crater are taken
        // in the order x, y, radius, so adding or reordering a draw changes the whole face.
        var random = new Random(11);
        for (var i = 0; i < 18; i++)
        {
            // Centres fall anywhere across but stay between 12 and 116 of the 128 rows, and radii
            // run from 4 to 18.
            var (x, y, r) = (random.NextDouble() * 256, 12 + (random.NextDouble() * 104), 4 + (random.NextDouble() * 14));
            // The wider, lighter disc goes down first and the darker one covers its middle,
            // leaving a rim 2.5 wide. Drawn the other way round, the crater would vanish under its
            // rim.
            p.Circle(x, y, r + 2.5, (214, 204, 170));
            p.Circle(x, y, r, (196, 186, 152));
        }

        return p.ToPng();
    }
}
