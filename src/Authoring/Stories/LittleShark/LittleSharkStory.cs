/*
 * Builds one spoken sea story with things to touch as a set of source files, and paints a small
 * moving picture for it. Sources draws the textures, makes each spoken line, sizes the matching
 * clip from the length returned, and builds the scene whose node names the curves, waits and hints
 * rely on. Resting positions are shared by nodes and clips, so one clip can start where another
 * stopped. SharkParts is shared too: SharkFigure builds the shark from it, and the closing clip
 * fades the same entries. Some clip events drive the shark's own component, so their times are
 * matched to the keys.
 */
using System.Text.Json.Nodes;
using Tellumo.Authoring.Art;
using Tellumo.Authoring.Building;
using static Tellumo.Authoring.Art.Palette;
using static Tellumo.Authoring.Building.Obj;

namespace Tellumo.Authoring.Stories.LittleShark;

/// <summary>
/// "LittleShark": Little Shark wants a friend, but Little Fish flees from his pointy teeth and he cries.
/// Octopus helps: the child cheers him up (SHARK), touches her shell of rainbow paint (RAINBOW) and the
/// shark's skin turns to rainbow spots, and then plays tag with Little Fish (FISH). At dusk the shark
/// glows and fades away into the deep sea. The shark's own component does the skin, the tears, the
/// fade of its body and the bubbles at its lip whenever anyone starts to speak; the story fades the
/// shark's other parts along with the body. Not "Shark": package names compare without regard to
/// letter case, and the word model SHARK has that one.
/// </summary>
internal sealed class LittleSharkStory : StoryAuthor
{
    public override string Name => "LittleShark";

    private static readonly Speaker Shark = new(Voice.NaturalEnglish, "+m3", 40, 135);
    private static readonly Speaker Fish = new(Voice.NaturalEnglish, "+f4", 92, 165);
    /// <summary>
    /// The pitch of this speaker is also used to record the words for shark, rainbow and fish, so a
    /// change here is heard in those sounds too.
    /// </summary>
    private static readonly Speaker Octopus = new(Voice.NaturalEnglish, "+f2", 62, 128);

    /// <summary>
    /// Swim bobs about this point, the sparkles are centred on it, and the crying, spinning and
    /// fading clips key from it. AboveShark, the centre used in Chase and the end point of the fade
    /// are written out separately and do not follow a change made here.
    /// </summary>
    private static readonly double[] SharkRest = [0, 0.55, 0.05];
    /// <summary>
    /// A yaw of 60 degrees. The clips that spin the shark end at 420, which is 60 plus one full
    /// turn and so the same pose.
    /// </summary>
    private static readonly double[] SharkTurn = [0, 60, 0];
    private static readonly double[] FishAway = [2.2, 0.6, 0.3];
    /// <summary>
    /// WantsFriend brings the fish here from FishAway, and the later bobs are centred here. Chase
    /// also ends on this point, so that SayFriends can follow without a jump.
    /// </summary>
    private static readonly double[] FishRest = [1.0, 0.55, 0.3];
    /// <summary>
    /// End of FishFlees and start of FishBack, right by the rock at x 1.3. Between those clips the
    /// fish is switched off, early in SharkCries.
    /// </summary>
    private static readonly double[] FishHidden = [1.3, 0.3, -0.75];
    private static readonly double[] OctopusAway = [-2.2, 0, -0.2];
    /// <summary>
    /// The octopus hops here from OctopusAway, and no later clip keys its position, so it stays.
    /// The y of 0 puts the node's origin on the floor; its head and arms are placed above that.
    /// </summary>
    private static readonly double[] OctopusRest = [-1.05, 0, 0];
    private static readonly double[] AboveShark = [0, 1.05, 0.05];
    /// <summary>
    /// Shares x and z with the Shell node and lies 0.39 above it, so the two have to be moved
    /// together by hand.
    /// </summary>
    private static readonly double[] AboveShell = [-0.65, 0.55, 0.5];
    private static readonly double[] AboveFish = [1.0, 1.0, 0.3];

    /// <summary>The rainbow's colours: the paint in the shell and the sparkles round the shark.</summary>
    private static readonly string[] Paints = ["#FF6B6B", "#FFD23F", "#6BCB77", "#4D96FF", "#C77DFF"];

    // The fade of the shark's component: opacity from 1 down by 0.3 a second.
    private const double FadeSeconds = 1 / 0.3;

    private const double Lift = 0.015;

    /// <summary>The shark's parts besides its body, which the story fades while the component fades the body.</summary>
    private static readonly (string Path, string Primitive, string Colour, double[] Position, double[] Scale, double[]? Rotation)[] SharkParts =
    [
        ("Belly", "Sphere", "#F4F7FA", [0, -0.07, 0.08], [0.34, 0.24, 0.72], null),
        ("FinTop", "Cube", "#5F87B5", [0, 0.2, -0.05], [0.04, 0.2, 0.2], [45, 0, 0]),
        ("FinL", "Cube", "#5F87B5", [-0.2, -0.08, 0.05], [0.2, 0.03, 0.12], [0, 20, -25]),
        ("FinR", "Cube", "#5F87B5", [0.2, -0.08, 0.05], [0.2, 0.03, 0.12], [0, -20, 25]),
        ("TailUp", "Cube", "#5F87B5", [0, 0.1, -0.52], [0.04, 0.24, 0.12], [-35, 0, 0]),
        ("TailDown", "Cube", "#5F87B5", [0, -0.06, -0.5], [0.04, 0.16, 0.1], [35, 0, 0]),
        ("Smile", "Capsule", "#C0504D", [0, -0.07, 0.4], [0.03, 0.1, 0.03], [0, 0, 90]),
        ("ToothL", "Cube", "#FFFFFF", [-0.05, -0.095, 0.405], [0.03, 0.03, 0.02], [0, 0, 45]),
        ("ToothM", "Cube", "#FFFFFF", [0, -0.1, 0.415], [0.03, 0.03, 0.02], [0, 0, 45]),
        ("ToothR", "Cube", "#FFFFFF", [0.05, -0.095, 0.405], [0.03, 0.03, 0.02], [0, 0, 45]),
    ];

    /// <summary>
    /// The clips are added in story order, since many start from a pose left by an earlier one. The
    /// scene comes after the last line because it embeds lines.infos, and the controller comes
    /// after Finish.
    /// </summary>
    public override StoryFiles Sources()
    {
        var files = new StoryFiles(Name);
        files.Json("package.json", new JsonObject { ["formatVersion"] = 1, ["root"] = Name });
        files.Asset("Sand.png", SandPicture());
        files.Asset("Sea.png", SeaPicture());
        files.Asset("SharkSkin.png", SkinPicture(rainbow: false));
        files.Asset("RainbowSkin.png", SkinPicture(rainbow: true));
        files.Asset("TapHint.png", GestureArt.TapHint());
        files.Asset("WordShark.png", Textures.Word("SHARK", (60, 110, 170)));
        files.Asset("WordRainbow.png", Textures.Word("RAINBOW", (150, 118, 220)));
        files.Asset("WordFish.png", Textures.Word("FISH", (240, 150, 40)));
        // Shark.ogg and Fish.ogg go to the nodes of the same name, but Rainbow.ogg goes to the
        // node called Shell, because touching the shell is what introduces that word.
        foreach (var word in (string[])["Shark", "Rainbow", "Fish"])
        {
            files.Asset(word + ".ogg", Voice.Vorbis(Voice.Record(Voice.NaturalEnglish, word + "!", 110, Octopus.Pitch)));
        }

        var lines = new Lines(files);
        var script = new Script();
        double Says(string key, Speaker who, string english, string chinese, string pinyin) => lines.Role(key, who, english, chinese, pinyin);

        var hello = Says("SharkHello", Shark, "Blub, blub! Hello! I am Little Shark. I live in the big blue sea.", "咕噜咕噜！你好！我是小鲨鱼。我住在蓝蓝的大海里。", "gu1 lu1 gu1 lu1! ni3 hao3! wo3 shi4 xiao3 sha1 yu2. wo3 zhu4 zai4 lan2 lan2 de da4 hai3 li3.");
        // Swim works out its number of bobs from the length, while Wag is told to make 4 beats, so
        // a longer line gives more bobs but a slower tail.
        script.Play("Hello", hello + 0.6, [Swim(hello + 0.6), Wag(hello + 0.6, 4)], Event(0.3, "Speaking"));

        var wants = Says("SharkWantsFriend", Shark, "I want a friend to play with. Hello, Little Fish!", "我想找个朋友一起玩。你好，小鱼！", "wo3 xiang3 zhao3 ge4 peng2 you3 yi4 qi3 wan2. ni3 hao3, xiao3 yu2!");
        // The fish's node starts inactive, so it is switched on at 0, at FishAway, and reaches
        // FishRest at 2 while the shark is still speaking or the clip runs on.
        script.Play("WantsFriend", wants + 0.5, [
            Active("Fish", (0, true)),
            Curve("Fish", "localPosition", (0, FishAway), (2, FishRest)),
            Swim(wants + 0.5),
            FishWag(wants + 0.5, 6),
        ], Event(0, "Speaking"));

        var scared = Says("FishScared", Fish, "Eek! Look at those pointy teeth! Swim away, swim away!", "哎呀！好尖的牙齿！快游走，快游走！", "ai1 ya1! hao3 jian1 de ya2 chi3! kuai4 you2 zou3, kuai4 you2 zou3!");
        // The fish holds still for the first 60 percent of its line, then turns and darts off.
        // With a line of 5, it starts at 3, has turned from -90 to 120 by 3.5 and arrives at 5.6,
        // the end of the clip. Repeating the first value at 60 percent is what holds it; without
        // that key it would drift from the start.
        script.Play("FishFlees", scared + 0.6, [
            Curve("Fish", "localPosition", (0, FishRest), (scared * 0.6, FishRest), (scared + 0.6, FishHidden)),
            Curve("Fish", "localEulerAngles", (0, [0, -90, 0]), (scared * 0.6, [0, -90, 0]), (scared * 0.7, [0, 120, 0])),
            FishWag(scared + 0.6, 10),
        ], Event(0, "Speaking"));

        var sad = Says("SharkSad", Shark, "Oh no. Everyone swims away from me. But I only want to play.", "哎呀。大家都游走了。可我只是想一起玩。", "ai1 ya1. da4 jia1 dou1 you2 zou3 le. ke3 wo3 zhi3 shi4 xiang3 yi4 qi3 wan2.");
        // Hides the fish at 0.1, then sinks the shark by 0.15, from 0.55 to 0.4, and tips it to
        // [15, 40, 0], where it stays until OctopusComes. The tears start twice: at 0.8, as the
        // shark settles, and at 60 percent of the line, which is 3 for a line of 5.
        script.Play("SharkCries", sad + 0.8, [
            Active("Fish", (0, true), (0.1, false)),
            Curve("Shark", "localPosition", (0, SharkRest), (1, [SharkRest[0], SharkRest[1] - 0.15, SharkRest[2]]), (sad + 0.8, [SharkRest[0], SharkRest[1] - 0.15, SharkRest[2]])),
            Curve("Shark", "localEulerAngles", (0, SharkTurn), (1, [15, 40, 0]), (sad + 0.8, [15, 40, 0])),
        ], Event(0, "Speaking"), Event(0.8, "PlayTears"), Event(sad * 0.6, "PlayTears"));

        var octopus = Says("OctopusComes", Octopus, "Don't cry, Little Shark. Hello, I am Octopus. I will help you!", "别哭，小鲨鱼。你好，我是章鱼。我来帮你！", "bie2 ku1, xiao3 sha1 yu2. ni3 hao3, wo3 shi4 zhang1 yu2. wo3 lai2 bang1 ni3!");
        // The first 2 are for the octopus's hops, so the voice event and the clip's length are
        // shifted by 2. In that time the shark rises from the exact crying pose back to SharkRest
        // and SharkTurn; change those numbers in both clips.
        script.Play("OctopusComes", 2 + octopus + 0.4, [
            Active("Octopus", (0, true)),
            Motion.Hop("Octopus", OctopusAway, OctopusRest, 0, 2, 3, 0.1),
            .. Arms(2 + octopus + 0.4, 4),
            Curve("Shark", "localPosition", (0, [SharkRest[0], SharkRest[1] - 0.15, SharkRest[2]]), (2, SharkRest)),
            Curve("Shark", "localEulerAngles", (0, [15, 40, 0]), (2, SharkTurn)),
        ], Event(2, "Speaking"));

        var askShark = Says("OctopusAsksShark", Octopus, "First, let us cheer him up. Touch Little Shark!", "我们先让他开心起来。点一点小鲨鱼！", "wo3 men xian1 rang4 ta1 kai1 xin1 qi3 lai2. dian3 yi1 dian3 xiao3 sha1 yu2!");
        // Arms keys the full rotation of eight arms, so it repeats the yaw of arm * 45 in each key
        // to keep them spread round the head. Neighbours are one step out of phase: while one
        // tilts to 50, the next tilts to 70.
        script.Play("AskShark", askShark + 0.4, [Curve("Gesture", "localPosition", (0, AboveShark)), .. Arms(askShark + 0.4, 3)], Event(0, "Speaking"));
        // The target is the Shark node, which has to be within reach: by now OctopusComes has
        // brought it back to rest. A length of 2 gives Swim one bob, and Wag gets 2 beats.
        script.Wait("TouchShark", "Touch", "Shark", 2, [Swim(2), Wag(2, 2)]);

        lines.Child("ChildCheer", Octopus, "Don't be sad, Little Shark!", "小鲨鱼，别难过！", "xiao3 sha1 yu2, bie2 nan2 guo4!");
        // The card shown here stays up through the SayCheer wait and is hidden 0.3 into AskShell.
        // The fish's card works the same way, from ShowFish to Tag.
        script.Play("ShowShark", 0.6, [.. Targets.Pop("Cards/Shark", 0.6)]);
        script.Wait("SayCheer", "Speaking", null, 2, [Swim(2)]);

        var idea = Says("OctopusIdea", Octopus, "I have an idea. My shell has rainbow paint. Touch my shell!", "我有个主意。我的贝壳里有彩虹颜料。点一点贝壳！", "wo3 you3 ge4 zhu3 yi4. wo3 de bei4 ke2 li3 you3 cai3 hong2 yan2 liao4. dian3 yi1 dian3 bei4 ke2!");
        // Moves the tap hint to the shell for the coming wait and swells the shell to 1.2 halfway
        // through the line, back to 1 by the end, where TouchShell's own pulse begins.
        script.Play("AskShell", idea + 0.4, [
            Active("Cards/Shark", (0, true), (0.3, false)),
            Curve("Gesture", "localPosition", (0, AboveShell)),
            Curve("Shell", "localScale", (0, [1, 1, 1]), (idea * 0.5, [1.2, 1.2, 1.2]), (idea + 0.4, [1, 1, 1])),
        ], Event(0, "Speaking"));
        script.Wait("TouchShell", "Touch", "Shell", 1.2, [Curve("Shell", "localScale", (0, [1, 1, 1]), (0.6, [1.12, 1.12, 1.12]), (1.2, [1, 1, 1]))]);

        var rainbow = Says("SharkRainbow", Shark, "Wow! Look at me! I am a rainbow shark now!", "哇！看我！我变成彩虹鲨鱼了！", "wa1! kan4 wo3! wo3 bian4 cheng2 cai3 hong2 sha1 yu2 le!");
        // The shark spins from 60 through 240 to 420 degrees, one full turn, and is highest at
        // 0.8, which is when ChangeTexture swaps the skin. The spin ends at 1.6 and the voice
        // starts at 2. The sparkles go at 2 + rainbow, as the line ends.
        script.Play("Rainbow", 2 + rainbow + 0.6, [
            .. Targets.Pop("Cards/Rainbow", 0.6),
            Curve("Shark", "localEulerAngles", (0, SharkTurn), (0.8, [0, 240, 0]), (1.6, [0, 420, 0])),
            Curve("Shark", "localPosition", (0, SharkRest), (0.8, [SharkRest[0], SharkRest[1] + 0.2, SharkRest[2]]), (1.6, SharkRest)),
            Active("Sparkles", (0, true), (2 + rainbow, false)),
            Curve("Sparkles", "localScale", (0, [0, 0, 0]), (0.8, [1, 1, 1]), (2 + rainbow, [1.3, 1.3, 1.3])),
        ], Event(0.8, "ChangeTexture"), Event(2, "Speaking"));

        var back = Says("FishBack", Fish, "Ooh, what pretty colours! And what a big, kind smile!", "哇，好漂亮的颜色！还有大大的、友好的笑容！", "wa1, hao3 piao4 liang4 de yan2 se4! hai2 you3 da4 da4 de, you3 hao3 de xiao4 rong2!");
        // Runs the flight backwards: the fish, switched off since SharkCries, returns at
        // FishHidden, turns from 120 to -90 and reaches FishRest at 2, when its voice starts.
        script.Play("FishBack", 2 + back + 0.4, [
            Active("Cards/Rainbow", (0, true), (0.3, false)),
            Active("Fish", (0, true)),
            Curve("Fish", "localPosition", (0, FishHidden), (2, FishRest)),
            Curve("Fish", "localEulerAngles", (0, [0, 120, 0]), (0.4, [0, -90, 0])),
            FishWag(2 + back + 0.4, 8),
        ], Event(2, "Speaking"));

        var askFish = Says("OctopusAsksFish", Octopus, "Now you can play tag together. Touch Little Fish!", "现在你们可以一起玩追逐游戏了。点一点小鱼！", "xian4 zai4 ni3 men ke3 yi3 yi4 qi3 wan2 zhui1 zhu2 you2 xi4 le. dian3 yi1 dian3 xiao3 yu2!");
        script.Play("AskFish", askFish + 0.4, [Curve("Gesture", "localPosition", (0, AboveFish)), .. Arms(askFish + 0.4, 3)], Event(0, "Speaking"));
        // Bob and FishWag are both given the wait's 1.2, and the bob is centred on FishRest, where
        // FishBack left the fish.
        script.Wait("TouchFish", "Touch", "Fish", 1.2, [Motion.Bob("Fish", FishRest, 1.2, 1, 0.05), FishWag(1.2, 3)]);

        lines.Child("ChildPlay", Fish, "Let's play together!", "我们一起玩吧！", "wo3 men yi4 qi3 wan2 ba!");
        script.Play("ShowFish", 0.6, [.. Targets.Pop("Cards/Fish", 0.6)]);
        script.Wait("SayPlay", "Speaking", null, 1.2, [FishWag(1.2, 3)]);

        var tag = Says("FishTag", Fish, "Tag, you are it! Little Shark, you are my friend now!", "抓到你啦！小鲨鱼，现在你是我的朋友了！", "zhua1 dao4 ni3 la! xiao3 sha1 yu2, xian4 zai4 ni3 shi4 wo3 de peng2 you3 le!");
        // The chase is stretched over the full clip, so a longer line means a slower lap. The
        // extra 1 gives it time to finish after the voice.
        script.Play("Tag", tag + 1, [
            Active("Cards/Fish", (0, true), (0.3, false)),
            .. Chase(tag + 1),
            FishWag(tag + 1, 12),
            Wag(tag + 1, 6),
        ], Event(0, "Speaking"));

        lines.Child("ChildFriends", Shark, "We are friends!", "我们是好朋友！", "wo3 men shi4 hao3 peng2 you3!");
        script.Wait("SayFriends", "Speaking", null, 1.6, [Swim(1.6), Motion.Bob("Fish", FishRest, 1.6, 2, 0.05)]);

        var dusk = Says("SharkHome", Shark, "It is getting dark. I must swim home to the deep sea.", "天快黑了。我要游回深海的家了。", "tian1 kuai4 hei1 le. wo3 yao4 you2 hui2 shen1 hai3 de jia1 le.");
        // Turns the fish by 30 degrees, from -90 to -120. No later clip keys its rotation, so it
        // keeps this heading to the end of the story.
        script.Play("Dusk", dusk + 0.4, [Swim(dusk + 0.4), Curve("Fish", "localEulerAngles", (0, [0, -90, 0]), (1, [0, -120, 0]))], Event(0, "Speaking"));

        var bye = Says("SharkBye", Shark, "Goodbye, friends! See you tomorrow! Blub, blub!", "再见，朋友们！明天见！咕噜咕噜！", "zai4 jian4, peng2 you3 men! ming2 tian1 jian4! gu1 lu1 gu1 lu1!");
        // The fade starts 0.3 after the line ends. The Disappear event, the colour curves, the
        // shark's retreat and its switching off are all measured from this one number, which keeps
        // the body and the other parts fading in step.
        var fadeFrom = bye + 0.3;
        // With a line of 4, the fade runs from 4.3 to about 7.63, the shark is switched off at
        // about 7.83 and the clip ends at about 8.03. The 0.2 gap lets the fade finish before the
        // node goes. The eyes are faded by their own paths because they are not in SharkParts, and
        // their colour must match the one in SharkFigure.
        script.Play("SharkFades", fadeFrom + FadeSeconds + 0.4, [
            Wag(fadeFrom + FadeSeconds, 6),
            Curve("Shark", "localPosition", (0, SharkRest), (fadeFrom, SharkRest), (fadeFrom + FadeSeconds, [-0.3, 0.75, -0.6])),
            Curve("Shark", "localEulerAngles", (0, SharkTurn), (fadeFrom, [0, -30, 0])),
            .. SharkParts.Select(part => Fade(PathOf(part.Path), part.Colour, fadeFrom, FadeSeconds)),
            .. ((string[])["L", "R"]).Select(side => Fade($"Shark/shark:tq_ch_shark_rig_{side}_Eye_J1/Eye", "#2B2B2B", fadeFrom, FadeSeconds)),
            Active("Shark", (0, true), (fadeFrom + FadeSeconds + 0.2, false)),
        ], Event(0, "Speaking"), Event(fadeFrom, "Disappear"));

        var end = Says("OctopusBye", Octopus, "Shark, rainbow and fish. A smile makes a friend. Bye!", "鲨鱼、彩虹和小鱼。一个笑容就能交到朋友。再见！", "sha1 yu2, cai3 hong2 he2 xiao3 yu2. yi2 ge4 xiao4 rong2 jiu4 neng2 jiao1 dao4 peng2 you3. zai4 jian4!");
        // The shark has been switched off by now, so only the octopus and the fish move here.
        script.Finish("Goodbye", end + 1, [.. Arms(end + 1, 4), Motion.Bob("Fish", FishRest, end + 1, 3, 0.06), FishWag(end + 1, 8)], Event(0, "Speaking"));

        // The name has to match the one in the Animator component below, and the call must come
        // after Finish or the last clip would be left out.
        script.WriteTo(files, "LittleShark.controller.json");

        // Curve paths are relative to this node, whereas Ref includes Story. Fish, Octopus and
        // Sparkles start inactive and are switched on by the clips. The five sparkles take their
        // colours from Paints by index, so a sixth position would need a sixth colour or the build
        // fails on the index.
        var story = Node("Story", null, World.FacingCamera, World.Size,
        [
            Component("Animator", new JsonObject { ["runtimeAnimatorController"] = Asset("LittleShark.controller.json") }),
            Component("DialogueBase", new JsonObject
            {
                ["title"] = "The Little Shark",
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
                    Targets.Hint("Shark", "点一点小鲨鱼", "Touch Little Shark"),
                    Targets.Hint("Shell", "点一点贝壳", "Touch the shell"),
                    Targets.Hint("Fish", "点一点小鱼", "Touch Little Fish")),
            }),
            Component("Shark", new JsonObject { ["originalTex"] = Asset("SharkSkin.png"), ["newTex"] = Asset("RainbowSkin.png") }),
        ],
        [
            // First: the shark's body is the first renderer of the model, the material its component changes.
            SharkFigure(),
            Characters.Ground("SeaFloor", 3.4, 2.3, "#E8D3A0", "Sand.png", lift: Lift),
            Node("Sea", [0, 0.9, -1.1], null, [3.4, 1.8, 0.04], Shape("Cube", "#FFFFFF", "Sea.png", unlit: true)),
            Rock("RockBack", [1.3, 0, -0.8], [0.7, 0.45, 0.45]),
            Rock("RockLeft", [-1.4, 0, -0.75], [0.5, 0.3, 0.4]),
            Seaweed("WeedA", [1.0, 0, -0.55], 0),
            Seaweed("WeedB", [-0.6, 0, -0.7], 1),
            Seaweed("WeedC", [1.55, 0, -0.3], 2),
            Seaweed("WeedD", [-1.5, 0, 0.5], 3),
            Node("Sparkles", SharkRest, null, [0, 0, 0], null,
            [
                .. ((double[][])[[-0.45, 0.3, 0.1], [0.5, 0.35, 0], [0, 0.5, -0.1], [-0.3, -0.3, 0.2], [0.4, -0.25, 0.2]]).Select((at, i) => Part("Spark" + i, "Sphere", Paints[i], at, [0.08, 0.08, 0.08])),
            ], active: false),
            FishFigure(),
            OctopusFigure(),
            Targets.Box("Shell", [-0.65, 0.16, 0.5], [-20, 0, 0], [0, 0.1, 0], [0.75, 0.6, 0.6], "Rainbow.ogg", ShellParts()),
            Node("Cards", null, null, null, null,
            [
                Targets.WordCard("Shark", [0, 1.1, 0.3], "WordShark.png"),
                Targets.WordCard("Rainbow", [0, 1.15, 0.3], "WordRainbow.png"),
                Targets.WordCard("Fish", [1.0, 0.95, 0.45], "WordFish.png"),
            ]),
            GestureOverlay.Touch("Gesture", AboveShark, "TapHint.png"),
        ]);
        files.Json($"templates/{Name}.json", Node(Name, [0, 0, 0], null, null, null, [story]));
        return files;
    }

    /// <summary>
    /// The skin shows spots while the sine is positive, so for the first 1.5 of each 3 in t, and is
    /// plain for the rest. Shapes are placed around cx and cy in steps of u, and later ones cover
    /// earlier ones.
    /// </summary>
    public override void PaintMotif(Painter p, double cx, double cy, double u, double t)
    {
        // The shark's skin turns from blue to rainbow spots and back in the preview.
        var rainbow = Math.Sin(t * Math.PI * 2 / 3) > 0;
        p.Ellipse(cx, cy, 55 * u, 20 * u, (110, 140, 180));
        p.Polygon([(cx - (5 * u), cy - (18 * u)), (cx + (15 * u), cy - (45 * u)), (cx + (20 * u), cy - (16 * u))], (110, 140, 180));
        // The same sine is added to both outer corners, so the tail swings up and down as one
        // piece by 5 units while its root at the body stays fixed.
        p.Polygon([(cx - (50 * u), cy), (cx - (72 * u), cy - (22 * u) + (Math.Sin(t * 6) * 5 * u)), (cx - (72 * u), cy + (22 * u) + (Math.Sin(t * 6) * 5 * u))], (110, 140, 180));
        p.Ellipse(cx + (10 * u), cy + (8 * u), 36 * u, 9 * u, White);
        if (rainbow)
        {
            (byte, byte, byte)[] spots = [Coral, Sun, Leaf, Sky, Grape];
            // Places the spots 13 units apart, from -30 to 22, and lowers the odd ones by 6, which
            // gives a zigzag along the back.
            for (var i = 0; i < spots.Length; i++)
            {
                p.Circle(cx - (30 * u) + (i * 13 * u), cy - (8 * u) + (i % 2 * 6 * u), 4.5 * u, spots[i]);
            }
        }

        p.Circle(cx + (32 * u), cy - (5 * u), 3.5 * u, Ink);
        p.Line(cx + (30 * u), cy + (8 * u), cx + (44 * u), cy + (6 * u), 2 * u, Ink);
        for (var i = 0; i < 3; i++)
        {
            // Each bubble climbs 20 units for every 1 of t and starts again after 45. The offsets
            // of 15 space the three evenly: at t = 0 they are at 0, 15 and 30, and at t = 1 at 20,
            // 35 and 5.
            var rise = ((t * 20) + (i * 15)) % 45;
            p.Circle(cx + (50 * u) + (i * 4 * u), cy - (rise * u), (2 + i) * u, White, 0.8);
        }
    }

    /// <summary>Where a part of the shark hangs: the tail's parts beat on the tail's pivot.</summary>
    private static string PathOf(string part) => IsTail(part) ? "Shark/TailPivot/" + part : "Shark/" + part;

    /// <summary>
    /// Decides both where SharkFigure hangs a part and which path the fade uses, so the two agree.
    /// A new entry in SharkParts whose name starts with Tail, in that letter case, goes on the
    /// pivot and beats with it.
    /// </summary>
    private static bool IsTail(string part) => part.StartsWith("Tail", StringComparison.Ordinal);

    /// <summary>
    /// Allows one bob for each full 1.5 of length and at least one: 7.5 gives 5, while 1.2 would
    /// truncate to 0 and is raised to 1. It starts from SharkRest, so the shark has to be back
    /// there before it is used.
    /// </summary>
    private static JsonObject Swim(double length) => Motion.Bob("Shark", SharkRest, length, Math.Max(1, (int)(length / 1.5)), 0.05);

    /// <summary>The shark's tail beats from side to side.</summary>
    private static JsonObject Wag(double length, int beats) =>
        Curve("Shark/TailPivot", "localEulerAngles", [.. Enumerable.Range(0, (beats * 2) + 1).Select(i => (length * i / (beats * 2), new double[] { 0, i % 2 == 0 ? 0 : (i % 4 == 1 ? 20 : -20), 0 }))]);

    /// <summary>
    /// A beat is one swing to one side and back, and the sides alternate. With a length of 2 and 2
    /// beats, the keys are 0, 30, 0, -30, 0 at times 0, 0.5, 1, 1.5, 2. The last index is even, so
    /// the tail ends straight. The times are divided by beats, which must be at least 1.
    /// </summary>
    private static JsonObject FishWag(double length, int beats) =>
        Curve("Fish/Tail", "localEulerAngles", [.. Enumerable.Range(0, (beats * 2) + 1).Select(i => (length * i / (beats * 2), new double[] { 0, i % 2 == 0 ? 0 : (i % 4 == 1 ? 30 : -30), 0 }))]);

    /// <summary>The octopus's arms curl and uncurl.</summary>
    private static IEnumerable<JsonObject> Arms(double length, int beats) => Enumerable.Range(0, 8).Select(arm =>
        Curve($"Octopus/Arm{arm}", "localEulerAngles", [.. Enumerable.Range(0, (beats * 2) + 1).Select(i => (length * i / (beats * 2), new double[] { (i + arm) % 2 == 0 ? 50 : 70, arm * 45, 0 }))]));

    /// <summary>Tag: the fish darts round the shark and the shark turns after it.</summary>
    private static IEnumerable<JsonObject> Chase(double length)
    {
        // Eight steps give nine keys, since the loop includes both ends, and each step covers 45
        // degrees of the circle.
        const int Steps = 8;
        var fish = new List<(double, double[])>();
        var turn = new List<(double, double[])>();
        for (var i = 0; i <= Steps; i++)
        {
            var a = i * Math.PI * 2 / Steps;
            // The path is an oval round the shark, 1.0 wide to each side in x and 0.55 in z,
            // centred on the shark's resting x and z. The doubled angle makes the height rise and
            // fall twice a lap, between 0.45 and 0.65. At step 1 the fish is at about (0.71, 0.65,
            // 0.44).
            fish.Add((length * i / Steps, [Math.Cos(a) * 1.0, 0.55 + (Math.Sin(a * 2) * 0.1), 0.05 + (Math.Sin(a) * 0.55)]));
            // Adds 45 degrees a step to the resting yaw, from 60 to 420, so the shark ends in the
            // pose in which it started.
            turn.Add((length * i / Steps, [0, SharkTurn[1] + (i * 360.0 / Steps), 0]));
        }

        // The computed last key would close the oval at z 0.05. Replacing it with FishRest, at z
        // 0.3, leaves the fish where the next clip's bob is centred.
        fish[^1] = (length, FishRest);
        yield return Curve("Fish", "localPosition", [.. fish]);
        yield return Curve("Shark", "localEulerAngles", [.. turn]);
    }

    /// <summary>A part's colour going from opaque to clear over the shark's fade.</summary>
    private static JsonObject Fade(string path, string colour, double from, double length)
    {
        // Reads the two-digit hex pairs after the # and scales them to 0 to 1: #5F87B5 gives 95,
        // 135 and 181, or about 0.37, 0.53 and 0.71. The string must have at least six digits
        // after the #; digits beyond those are ignored.
        var (r, g, b) = (Convert.ToInt32(colour[1..3], 16) / 255.0, Convert.ToInt32(colour[3..5], 16) / 255.0, Convert.ToInt32(colour[5..7], 16) / 255.0);
        // The second key repeats the first, so the part stays opaque until the fade starts. Red,
        // green and blue are the same in the three keys because the curve sets the whole colour;
        // alpha alone goes from 1 to 0.
        return Curve(path, "material.color", (0, [r, g, b, 1]), (from, [r, g, b, 1]), (from + length, [r, g, b, 0]));
    }

    /// <summary>
    /// Little Shark, nose along +z: a textured body, fins and a tail that beats on its pivot, eyes on
    /// the rig's eye joints and the lower-lip joint the bubbles rise from, named as the shark rig names them.
    /// </summary>
    private static JsonObject SharkFigure() => Targets.Box("Shark", SharkRest, SharkTurn, [0, 0, 0], [0.75, 0.7, 1.35], "Shark.ogg",
    [
        Part("Body", "Sphere", "#FFFFFF", [0, 0, 0], [0.46, 0.4, 0.95], texture: "SharkSkin.png"),
        .. SharkParts.Where(part => !IsTail(part.Path)).Select(part => Part(part.Path, part.Primitive, part.Colour, part.Position, part.Scale, part.Rotation)),
        Node("TailPivot", [0, 0, -0.4], null, null, null,
        [
            .. SharkParts.Where(part => IsTail(part.Path)).Select(part => Part(part.Path, part.Primitive, part.Colour, [part.Position[0], part.Position[1], part.Position[2] + 0.4], part.Scale, part.Rotation)),
        ]),
        Node("shark:tq_ch_shark_rig_L_Eye_J1", [-0.16, 0.07, 0.3], null, null, null, [Part("Eye", "Sphere", "#2B2B2B", [0, 0, 0], [0.07, 0.08, 0.06])]),
        Node("shark:tq_ch_shark_rig_R_Eye_J1", [0.16, 0.07, 0.3], null, null, null, [Part("Eye", "Sphere", "#2B2B2B", [0, 0, 0], [0.07, 0.08, 0.06])]),
        Node("shark:tq_ch_shark_model_shrk_S_L_lowLip_Jnt3", [0, -0.1, 0.44]),
    ]);

    /// <summary>Little Fish, nose along +z, with a tail that beats; it starts away, off to the side.</summary>
    private static JsonObject FishFigure() => Targets.Box("Fish", FishAway, [0, -90, 0], [0, 0, -0.05], [0.5, 0.5, 0.65], "Fish.ogg",
    [
        Part("Body", "Sphere", "#FFB03B", [0, 0, 0], [0.2, 0.26, 0.36]),
        Part("Stripe", "Sphere", "#FFFFFF", [0, 0, -0.02], [0.205, 0.22, 0.08]),
        Part("Fin", "Cube", "#F2762E", [0, 0.14, -0.03], [0.02, 0.08, 0.12], [30, 0, 0]),
        Part("EyeL", "Sphere", "#2B2B2B", [-0.085, 0.04, 0.1], [0.04, 0.05, 0.04]),
        Part("EyeR", "Sphere", "#2B2B2B", [0.085, 0.04, 0.1], [0.04, 0.05, 0.04]),
        Part("Mouth", "Sphere", "#E0405A", [0, -0.03, 0.175], [0.04, 0.03, 0.02]),
        Node("Tail", [0, 0, -0.17], null, null, null, [Part("Fan", "Cube", "#F2762E", [0, 0, -0.07], [0.02, 0.18, 0.14], [0, 0, 0])]),
    ], active: false);

    /// <summary>Octopus on the sand: a round purple head and eight arms, each turned out round the head and curling down.</summary>
    private static JsonObject OctopusFigure() => Node("Octopus", OctopusAway, [0, 30, 0], [1.1, 1.1, 1.1], null,
    [
        Part("Head", "Sphere", "#A678D8", [0, 0.36, 0], [0.42, 0.4, 0.4]),
        Part("EyeL", "Sphere", "#FFFFFF", [-0.08, 0.38, 0.17], [0.1, 0.11, 0.06]),
        Part("EyeR", "Sphere", "#FFFFFF", [0.08, 0.38, 0.17], [0.1, 0.11, 0.06]),
        Part("PupilL", "Sphere", "#2B2B2B", [-0.08, 0.38, 0.2], [0.05, 0.06, 0.03]),
        Part("PupilR", "Sphere", "#2B2B2B", [0.08, 0.38, 0.2], [0.05, 0.06, 0.03]),
        Part("Smile", "Capsule", "#6E3FA0", [0, 0.28, 0.19], [0.02, 0.06, 0.02], [0, 0, 90]),
        .. Enumerable.Range(0, 8).Select(arm => Node($"Arm{arm}", [0, 0.2, 0], [60, arm * 45, 0], null, null, [Part("Tentacle", "Capsule", "#9466C9", [0, 0, 0.2], [0.07, 0.14, 0.07], [90, 0, 0])])),
    ], active: false);

    /// <summary>
    /// Subtracting 2 centres five blobs of paint on the shell, from -0.14 to 0.14, and odd ones are
    /// moved by 0.03 in z. The 2 fits a list of five, so a change in the length of Paints needs a
    /// new middle.
    /// </summary>
    private static JsonObject[] ShellParts() =>
    [
        Part("Scallop", "Sphere", "#FBE3D0", [0, 0, 0], [0.46, 0.1, 0.38]),
        .. Paints.Select((paint, i) => Part("Paint" + i, "Sphere", paint, [(i - 2) * 0.07, 0.045, 0.03 * (i % 2)], [0.07, 0.04, 0.07])),
    ];

    /// <summary>
    /// The position is the centre of the sphere, so the rocks, placed at y 0, are half sunk in the
    /// sea floor.
    /// </summary>
    private static JsonObject Rock(string name, double[] position, double[] scale) => Part(name, "Sphere", "#8C96A0", position, scale);

    /// <summary>A strand of seaweed: three leaves one above the other.</summary>
    private static JsonObject Seaweed(string name, double[] position, int seed) => Node(name, position, [0, seed * 40, seed % 2 == 0 ? 6 : -6], null, null,
    [
        Part("Low", "Capsule", "#3A9353", [0, 0.12, 0], [0.05, 0.12, 0.05], [0, 0, 8]),
        Part("Mid", "Capsule", "#46A862", [0.02, 0.34, 0], [0.045, 0.12, 0.045], [0, 0, -8]),
        Part("Top", "Capsule", "#5DBB63", [0, 0.55, 0], [0.04, 0.11, 0.04], [0, 0, 8]),
    ]);

    private static byte[] SandPicture()
    {
        var p = new Picture(64, 64);
        p.Fill((232, 211, 160));
        // The fixed seed makes the grains fall in the same places on each run, so the picture does
        // not change from build to build.
        var random = new Random(4);
        for (var i = 0; i < 120; i++)
        {
            // Radii run from 0.8 to just under 1.8. The three random values are drawn in the order
            // x, y, radius; another order would give a different pattern from the same seed.
            p.Circle(random.Next(64), random.Next(64), 0.8 + random.NextDouble(), (210, 186, 132), 0.7);
        }

        return p.ToPng();
    }

    /// <summary>The water behind the scene: light near the surface, deep blue below, with rays of sunlight.</summary>
    private static byte[] SeaPicture()
    {
        var p = new Picture(128, 64);
        p.Gradient((120, 200, 235), (30, 90, 160));
        for (var i = 0; i < 4; i++)
        {
            // Each ray leans 10 to the right on its way from top to bottom. The starts are 30
            // apart, so the last goes from 110 to 120 and stays inside the width of 128.
            p.Line(20 + (i * 30), 0, 30 + (i * 30), 64, 6, (200, 235, 255));
        }

        return p.ToPng();
    }

    /// <summary>The shark's skin: blue-grey with pale speckles, or the same blue with spots of every colour.</summary>
    private static byte[] SkinPicture(bool rainbow)
    {
        var p = new Picture(64, 64);
        p.Fill((110, 145, 190));
        // Both skins use the same seed and draw two numbers a turn, so the 26 rainbow spots have
        // the same centres as the first 26 pale speckles.
        var random = new Random(9);
        (byte, byte, byte)[] spots = [(255, 107, 107), (255, 210, 63), (107, 203, 119), (77, 150, 255), (199, 125, 255)];
        for (var i = 0; i < (rainbow ? 26 : 40); i++)
        {
            var (x, y) = (random.Next(64), random.Next(64));
            if (rainbow)
            {
                // The remainder runs through the five colours in turn, so 26 spots give the first
                // colour six times and the others five times.
                p.Circle(x, y, 3.5, spots[i % spots.Length]);
            }
            else
            {
                p.Circle(x, y, 1, (150, 180, 215), 0.7);
            }
        }

        return p.ToPng();
    }
}
