/*
 * Builds the whole "Giant" story as data: textures, recorded voice lines, an animation script and
 * a scene tree, gathered in one StoryFiles. Sources runs the story in telling order: a voice line
 * is recorded first, and the length it returns then sets the clip length and most of the key times
 * of the state that follows. Small helpers such as Walk, Pop and Card turn a length into curves,
 * and the builders at the end make the figures those curves move. The two halves meet only through
 * text paths such as "Giant/Figure/ArmR", so a node renamed in the tree must be renamed in the
 * curves too. PaintMotif is separate and draws a small moving picture of the story.
 */
using System.Text.Json.Nodes;
using Tellumo.Authoring.Art;
using Tellumo.Authoring.Building;
using static Tellumo.Authoring.Art.Figures;
using static Tellumo.Authoring.Building.Obj;

namespace Tellumo.Authoring.Stories.Giant;

/// <summary>
/// "Giant": stomp, stomp! A friendly giant with shoes like boats comes over the hill to Frog and
/// Rabbit. The child touches G and I three times: on the giant's shoes to say hello (G, I: giant),
/// on two apples high in the tree, which the giant picks for his small friends, and on his big hands
/// for a high five, after a rocking ride on his boat-like shoes. Words: GIANT, BIG, SMALL. Three child lines. Served
/// by the story's own scene script, whose word is G and I.
/// </summary>
internal sealed class GiantStory : StoryAuthor
{
    public override string Name => "Giant";

    /// <summary>
    /// The order matters: the index of a letter picks its colour, its place in the three position
    /// tables and its turn in Pop. The characters also name the letter nodes, images and sounds,
    /// and PickApples spells out "Apples/G" and "Apples/I" by hand, so a change here must be
    /// carried through there and into the spoken lines.
    /// </summary>
    private const string Letters = "GI";

    private static readonly Speaker Giant = new(Voice.NaturalEnglish, "+m3", 14, 104);
    private static readonly Speaker Frog = new(Voice.NaturalEnglish, "+croak", 56, 130);
    private static readonly Speaker Rabbit = new(Voice.NaturalEnglish, "+f4", 82, 146);

    /// <summary>
    /// These places are shared by the scene tree and the clips. A clip that moves a character
    /// starts from the place where an earlier one left it, so using the same array for both ends
    /// avoids a jump between states. GiantAway is also where GiantFigure first puts him.
    /// </summary>
    private static readonly double[] GiantAway = [0.2, 0, -2.4];
    private static readonly double[] GiantRest = [0, 0, -0.25];
    private static readonly double[] GiantLeaving = [-0.4, 0, -2.6];
    private static readonly double[] FrogRest = [-0.8, 0, 0.55];
    private static readonly double[] RabbitRest = [0.75, 0, 0.6];
    private static readonly double[] FrogHidden = [-1.15, 0, 0.25];
    /// <summary>
    /// Behind the apple tree, which stands at x 1.2 and z 0, while the viewer looks from the
    /// positive z side.
    /// </summary>
    private static readonly double[] RabbitHidden = [1.25, 0, -0.35];
    /// <summary>
    /// The friends are not children of the giant in the tree, so these are places in the story's
    /// own space, on top of the shoes while the giant stands at GiantRest.
    /// </summary>
    private static readonly double[] FrogOnShoe = [-0.26, 0.08, 0.1];
    private static readonly double[] RabbitOnShoe = [0.26, 0.08, 0.1];

    /// <summary>
    /// Full size of a letter card once Pop has grown it. The cards on the apples do not go through
    /// Pop and are built at 0.8 of this, which is 0.24.
    /// </summary>
    private const double LetterArt = 0.3;
    /// <summary>
    /// Width and height of the touch box around a letter. On the shoes the letters stand 0.58
    /// apart, so two boxes of 0.55 leave a gap of 0.03 between them.
    /// </summary>
    private const double Reach = 0.55;

    // Where G and I stand in each of the three steps: on the shoe toes, on two apples in the tree, in the giant's hands.
    private static readonly double[][] OnShoes = [[-0.29, 0.18, 0.12], [0.29, 0.18, 0.12]];
    private static readonly double[][] OnApples = [[0.95, 0.55, 0.35], [1.45, 0.6, 0.35]];
    private static readonly double[][] OnHands = [[-0.34, 0.58, 0.12], [0.34, 0.58, 0.12]];

    /// <summary>
    /// One colour for each letter, in the order of Letters; a letter without an entry would fail in
    /// the loop that draws the images.
    /// </summary>
    private static readonly (byte, byte, byte)[] LetterColours = [(96, 170, 80), (150, 118, 220)];

    /// <summary>
    /// Each Role or Child call is followed by one state that names the "Speaking" event, and the
    /// event does not say which line it means. Keep lines and states in the same order when adding,
    /// moving or removing a scene. The TouchLetters waits have no line of their own.
    /// </summary>
    public override StoryFiles Sources()
    {
        var files = new StoryFiles(Name);
        // The root name must match the template written at the end, whose file name and outermost
        // node both use Name.
        files.Json("package.json", new JsonObject { ["formatVersion"] = 1, ["root"] = Name });
        files.Asset("Grass.png", Textures.Grass());
        files.Asset("FrogSkin.png", Textures.FrogSkin());
        files.Asset("TapHint.png", GestureArt.TapHint());
        files.Asset("WordGiant.png", Textures.Word("GIANT", (140, 110, 200)));
        files.Asset("WordBig.png", Textures.Word("BIG", (220, 110, 60)));
        files.Asset("WordSmall.png", Textures.Word("SMALL", (70, 160, 90)));
        // A spoken "Stomp! Stomp!" and not part of the dialogue. It belongs to the StompSound
        // node, which plays on awake, so a clip starts it by switching that node on.
        files.Asset("Stomp.ogg", Voice.Vorbis(Voice.Record(Voice.NaturalEnglish, "Stomp! Stomp!", 90, 10)));
        for (var i = 0; i < Letters.Length; i++)
        {
            // LetterGroup asks for these same names, Letter plus the character, for the card image
            // and the touch sound.
            files.Asset($"Letter{Letters[i]}.png", Textures.Letter(Letters[i], LetterColours[i]));
            files.Asset($"Letter{Letters[i]}.ogg", Voice.Vorbis(Voice.Record(Voice.NaturalEnglish, Letters[i] + ".", 110, 50)));
        }

        var lines = new Lines(files);
        var script = new Script();

        var hello = lines.Role("FrogHello", Frog, "Ribbit! I am Frog. What a sunny day on the hill!", "呱呱！我是小青蛙。山坡上阳光真好！", "gua1 gua1! wo3 shi4 xiao3 qing1 wa1. shan1 po1 shang4 yang2 guang1 zhen1 hao3!");
        // The clip outlasts the voice on purpose. A line of 3 gives a clip of 3.6: the voice
        // starts at 0.3, ends at 3.3 and leaves a short pause. The frog hops from FrogRest to
        // FrogRest, so he stays in place.
        script.Play("Hello", hello + 0.6, [Motion.Hop("Frog", FrogRest, FrogRest, 0, hello, 3, 0.15)], Event(0.3, "Speaking"));

        var stomp = lines.Role("RabbitStomp", Rabbit, "Stomp, stomp, stomp! The ground is shaking. What is that?", "咚，咚，咚！地在晃。那是什么？", "dong1, dong1, dong1! di4 zai4 huang4. na4 shi4 shen2 me?");
        // Shake rocks the two trees with 11 keys that run 0, 4, 0, -4 and so on; the last index is
        // even, so they end upright. The friends get their fright from the hops to their hiding
        // places and from the Tremble lines, which stay on until the Friendly clip.
        script.Play("Stomp", stomp + 1.4, [
            Active("StompSound", (0, true)),
            .. Shake(stomp + 1.4),
            Motion.Hop("Frog", FrogRest, FrogHidden, 0.6, 1, 2, 0.1),
            Motion.Hop("Rabbit", RabbitRest, RabbitHidden, 0.6, 1, 2, 0.1),
            Active("Rabbit/Figure/Tremble", (0, true)),
        ], Event(0.4, "Speaking"));

        var giantHello = lines.Role("GiantHello", Giant, "Ho, ho, ho! Hello, little friends! Do not be scared.", "吼，吼，吼！你们好，小朋友！别害怕。", "hou3, hou3, hou3! ni3 men hao3, xiao3 peng2 you3! bie2 hai4 pa4.");
        // The giant needs 3 to walk in, and both his voice and his wave wait for that. The wave is
        // made for giantHello + 0.5 and then moved by 3, so it ends exactly with the clip.
        // Switching StompSound off here stops it and lets a later switch on play it again.
        script.Play("GiantArrives", 3 + giantHello + 0.5, [
            Active("StompSound", (0, false)),
            Curve("Giant", "localPosition", (0, GiantAway), (3, GiantRest)),
            .. Walk(3, 6),
            Delay(Motion.Wave("Giant/Figure/ArmR", 12, 130, giantHello + 0.5, 2), 3),
        ], Event(3, "Speaking"));

        var friendly = lines.Role("GiantFriendly", Giant, "I am a giant, a big, friendly giant.", "我是一个巨人，一个又大又友好的巨人。", "wo3 shi4 yi2 ge4 ju4 ren2, yi2 ge4 you4 da4 you4 you3 hao3 de ju4 ren2.");
        // Undoes what the Stomp clip did: the friends hop back from their hiding places and the
        // Tremble lines go off.
        script.Play("Friendly", friendly + 1.2, [
            Motion.Hop("Frog", FrogHidden, FrogRest, 0.4, 1, 2, 0.1),
            Motion.Hop("Rabbit", RabbitHidden, RabbitRest, 0.4, 1, 2, 0.1),
            Active("Rabbit/Figure/Tremble", (0, false)),
            Nod(friendly + 1.2),
        ], Event(0, "Speaking"));

        var shoes = lines.Role("FrogShoes", Frog, "Look at his shoes! They are as big as boats.", "看他的鞋子！像小船一样大。", "kan4 ta1 de xie2 zi! xiang4 xiao3 chuan2 yi2 yang4 da4.");
        // The toes lift one after the other: the left shoe is back down at 0.6 of the line, just
        // when the right one starts. The frog turns to look by 0.8 and holds until the line ends,
        // so his keys stay in order as long as the line is longer than 0.8.
        script.Play("Shoes", shoes + 0.6, [
            Curve("Frog", "localEulerAngles", (0, [0, 30, 0]), (0.8, [0, 140, 0]), (shoes, [0, 140, 0]), (shoes + 0.6, [0, 30, 0])),
            Curve("Giant/Figure/LegL/Shoe", "localEulerAngles", (0, [0, 0, 0]), (shoes * 0.4, [-15, 0, 0]), (shoes * 0.6, [0, 0, 0])),
            Curve("Giant/Figure/LegR/Shoe", "localEulerAngles", (0, [0, 0, 0]), (shoes * 0.6, [0, 0, 0]), (shoes * 0.8, [-15, 0, 0]), (shoes, [0, 0, 0])),
        ], Event(0, "Speaking"));

        var askShoes = lines.Role("GiantAskShoes", Giant, "My shoes have letters. Can you touch G and I?", "我的鞋子上有字母。你能点一点 G 和 I 吗？", "wo3 de xie2 zi shang4 you3 zi4 mu3. ni3 neng2 dian3 yi1 dian3 G he2 I ma?");
        script.Play("AskShoes", askShoes + 0.4, [.. Pop("Shoes"), Curve("Gesture", "localPosition", (0, Above(OnShoes)))], Event(0, "Speaking"));
        script.Wait("TouchShoes", "TouchLetters", null, 2, [.. Bob("Shoes", 2)]);

        var name = lines.Role("GiantName", Giant, "G, I. Gi, gi, giant! G and I start my name.", "G、I。Gi，gi，GIANT，巨人！G 和 I 是我名字的开头。", "G, I. Gi, gi, GIANT, ju4 ren2! G he2 I shi4 wo3 ming2 zi de kai1 tou2.");
        // The letters shrink away and their group goes off at 0.5, while the word card grows in.
        // The card stays on after this clip and through the child's answer, until the Hungry clip
        // hides it.
        script.Play("Name", name + 0.8, [
            .. Pop("Shoes", shrink: true),
            .. Card("Cards/Giant", name + 0.8),
            Nod(name + 0.8),
        ], Event(0.3, "Speaking"));

        lines.Child("ChildHello", Frog, "Hello, giant!", "你好，巨人！", "ni3 hao3, ju4 ren2!");
        script.Wait("SayHello", "Speaking", null, 2, [Motion.Breathe("Giant", 2, 0.02)]);

        var hungry = lines.Role("RabbitHungry", Rabbit, "Giant, I am hungry. The apples are up so high!", "巨人，我饿了。苹果长得好高啊！", "ju4 ren2, wo3 e4 le. ping2 guo3 zhang3 de hao3 gao1 a!");
        // The apples appear at once with their letters already at full size, so there is no Pop
        // here. The rabbit turns to 70 degrees, towards the tree on her side, and AskApples turns
        // her back to -30.
        script.Play("Hungry", hungry + 0.5, [
            Active("Cards/Giant", (0, false)),
            Active("Apples", (0, true)),
            Curve("Rabbit", "localEulerAngles", (0, [0, -30, 0]), (0.8, [0, 70, 0])),
            Curve("Rabbit/Figure/EarL", "localEulerAngles", (0, [0, 0, 10]), (hungry * 0.5, [0, 0, 40]), (hungry, [0, 0, 10])),
        ], Event(0, "Speaking"));

        var askApples = lines.Role("GiantAskApples", Giant, "I am tall. I can reach them! Touch G and I on the apples.", "我很高，我够得着！点一点苹果上的 G 和 I。", "wo3 hen3 gao1, wo3 gou4 de zhao2! dian3 yi1 dian3 ping2 guo3 shang4 de G he2 I.");
        script.Play("AskApples", askApples + 0.4, [
            Curve("Rabbit", "localEulerAngles", (0, [0, 70, 0]), (0.6, [0, -30, 0])),
            Curve("Gesture", "localPosition", (0, Above(OnApples))),
        ], Event(0, "Speaking"));
        // Swing turns the whole letter node, so apple, stalk, card and touch box move together,
        // unlike Bob, which moves just the card.
        script.Wait("TouchApples", "TouchLetters", null, 1.6, [.. Swing("Apples", 1.6)]);

        var apples = lines.Role("GiantApples", Giant, "Pick, pick! One apple for Frog and one for Rabbit.", "摘，摘！一个苹果给小青蛙，一个给小兔子。", "zhai1, zhai1! yi2 ge4 ping2 guo3 gei3 xiao3 qing1 wa1, yi2 ge4 gei3 xiao3 tu4 zi.");
        script.Play("PickApples", apples + 1.6, [
            Curve("Giant", "localEulerAngles", (0, [0, 0, 0]), (0.6, [0, 40, 0]), (apples, [0, 40, 0]), (apples + 1, [0, 0, 0])),
            Curve("Giant/Figure/ArmR", "localEulerAngles", (0, [0, 0, 12]), (1, [0, 0, 150]), (1.8, [0, 0, 150]), (2.8, [0, 0, 12])),
            Curve("Apples/G", "localPosition", (0, OnApples[0]), (1.6, OnApples[0]), (2.6, [FrogRest[0] + 0.2, 0.12, FrogRest[2] + 0.15])),
            Curve("Apples/I", "localPosition", (0, OnApples[1]), (1.8, OnApples[1]), (2.8, [RabbitRest[0] - 0.25, 0.12, RabbitRest[2] + 0.15])),
            Active("Apples/G/Card", (0, true), (1.6, false)),
            Active("Apples/I/Card", (0, true), (1.8, false)),
            Motion.Hop("Frog", FrogRest, FrogRest, 2.6, 1, 2, 0.12),
            Motion.Hop("Rabbit", RabbitRest, RabbitRest, 2.8, 1, 2, 0.12),
        ], Event(0.5, "Speaking"));

        var big = lines.Role("FrogBig", Frog, "Yum! Thank you, Giant. You are big, and we are small.", "真好吃！谢谢你，巨人。你很大，我们很小。", "zhen1 hao3 chi1! xie4 xie4 ni3, ju4 ren2. ni3 hen3 da4, wo3 men hen3 xiao3.");
        // The second card comes 1.2 later than the first, to follow the line from "big" to
        // "small". Both stay on through the child's answer and are hidden by the Ride clip.
        script.Play("BigSmall", big + 1, [
            .. Card("Cards/Big", big + 1),
            .. Card("Cards/Small", big + 1, 1.2),
            Motion.Breathe("Giant", big + 1, 0.04),
        ], Event(0, "Speaking"));

        lines.Child("ChildBig", Rabbit, "The giant is big. We are small.", "巨人很大，我们很小。", "ju4 ren2 hen3 da4, wo3 men hen3 xiao3.");
        script.Wait("SayBig", "Speaking", null, 2, [Motion.Breathe("Giant", 2, 0.03)]);

        var ride = lines.Role("GiantRide", Giant, "My shoes are like boats. Hop on, small friends!", "我的鞋子像小船。小朋友们，跳上来吧！", "wo3 de xie2 zi xiang4 xiao3 chuan2. xiao3 peng2 you3 men, tiao4 shang4 lai2 ba!");
        // The cards and apples are cleared first. The hops wait for the end of the line: the frog
        // lands at ride + 1.6 and the rabbit at ride + 1.9, inside a clip of ride + 2.2. Both turn
        // to face the front meanwhile.
        script.Play("Ride", ride + 2.2, [
            Active("Cards/Big", (0, false)),
            Active("Cards/Small", (0, false)),
            Active("Apples", (0, false)),
            Motion.Hop("Frog", FrogRest, FrogOnShoe, ride, 1.6, 2, 0.2),
            Motion.Hop("Rabbit", RabbitRest, RabbitOnShoe, ride + 0.3, 1.6, 2, 0.2),
            Curve("Frog", "localEulerAngles", (0, [0, 30, 0]), (ride + 1.8, [0, 0, 0])),
            Curve("Rabbit", "localEulerAngles", (0, [0, -30, 0]), (ride + 2, [0, 0, 0])),
        ], Event(0, "Speaking"));

        var rock = lines.Role("RabbitRock", Rabbit, "Wheee! Rock, rock, rock! Like a boat on the sea!", "哇！摇啊摇，摇啊摇！像海上的小船！", "wa1! yao2 a yao2, yao2 a yao2! xiang4 hai3 shang4 de xiao3 chuan2!");
        // Nine keys tilt the giant 0, 5, 0, -5, 0, 5, 0, -5, 0, which makes two full rocks and
        // ends upright. The friends do not inherit this tilt, so each gets a Bob of its own around
        // the place on the shoe.
        script.Play("Rock", rock + 0.8, [
            Curve("Giant", "localEulerAngles", [.. Enumerable.Range(0, 9).Select(i => ((rock + 0.8) * i / 8, new double[] { 0, 0, i % 2 == 0 ? 0 : (i % 4 == 1 ? 5 : -5) }))]),
            Motion.Bob("Frog", FrogOnShoe, rock + 0.8, 4, 0.06),
            Motion.Bob("Rabbit", RabbitOnShoe, rock + 0.8, 4, 0.06),
        ], Event(0, "Speaking"));

        var down = lines.Role("GiantDown", Giant, "Down you hop. Now give me a high five. Touch G and I!", "跳下来吧。现在和我击个掌。点一点 G 和 I！", "tiao4 xia4 lai2 ba. xian4 zai4 he2 wo3 ji1 ge4 zhang3. dian3 yi1 dian3 G he2 I!");
        script.Play("HighFive", down + 0.6, [
            Motion.Hop("Frog", FrogOnShoe, FrogRest, 0, 1.4, 2, 0.2),
            Motion.Hop("Rabbit", RabbitOnShoe, RabbitRest, 0.2, 1.4, 2, 0.2),
            Curve("Giant/Figure/ArmL", "localEulerAngles", (0, [0, 0, -12]), (1.4, [45, 0, -25])),
            Curve("Giant/Figure/ArmR", "localEulerAngles", (0, [0, 0, 12]), (1.4, [45, 0, 25])),
            .. Pop("Hands", start: 1.4),
            Curve("Gesture", "localPosition", (0, Above(OnHands))),
        ], Event(0.4, "Speaking"));
        script.Wait("TouchHands", "TouchLetters", null, 2, [.. Bob("Hands", 2)]);

        var clap = lines.Role("GiantClap", Giant, "Clap! Ho, ho! You are small, but you are big friends.", "啪！吼，吼！你们虽然小，却是我的好朋友。", "pa1! hou3, hou3! ni3 men sui1 ran2 xiao3, que4 shi4 wo3 de hao3 peng2 you3.");
        // The arms start from the high five pose, swing inwards at 0.4 and again at 0.9 for two
        // claps, and are back at their resting 12 degrees by 1.4. The letters are gone by 0.5,
        // just after the first clap.
        script.Play("Clap", clap + 0.6, [
            .. Pop("Hands", shrink: true),
            Curve("Giant/Figure/ArmL", "localEulerAngles", (0, [45, 0, -25]), (0.4, [55, 0, 20]), (0.6, [45, 0, -25]), (0.9, [55, 0, 20]), (1.4, [0, 0, -12])),
            Curve("Giant/Figure/ArmR", "localEulerAngles", (0, [45, 0, 25]), (0.4, [55, 0, -20]), (0.6, [45, 0, 25]), (0.9, [55, 0, -20]), (1.4, [0, 0, 12])),
            Nod(clap + 0.6),
        ], Event(0.4, "Speaking"));

        lines.Child("ChildThanks", Rabbit, "Thank you, big giant!", "谢谢你，大巨人！", "xie4 xie4 ni3, da4 ju4 ren2!");
        script.Wait("SayThanks", "Speaking", null, 2, [Motion.Breathe("Giant", 2, 0.02), Motion.Breathe("Rabbit", 2, 0.05)]);

        var words = lines.Role("FrogWords", Frog, "Giant, big and small. Now we know three words!", "GIANT 巨人，BIG 大，SMALL 小。我们学会三个词啦！", "GIANT ju4 ren2, BIG da4, SMALL xiao3. wo3 men xue2 hui4 san1 ge4 ci2 la!");
        script.Play("Words", words + 0.5, [Motion.Hop("Frog", FrogRest, FrogRest, 0, words, 3, 0.12)], Event(0, "Speaking"));

        var bye = lines.Role("GiantBye", Giant, "Goodbye, little friends! Stomp, stomp, stomp.", "再见啦，小朋友们！咚，咚，咚。", "zai4 jian4 la, xiao3 peng2 you3 men! dong1, dong1, dong1.");
        // First the goodbye, then the walk. Until the line ends the giant stands and waves; then
        // he turns to 170 degrees within 0.6 and walks off for 3.4, with Walk holding his legs
        // still until that moment. The last 0.2 is a short rest.
        script.Finish("Goodbye", bye + 3.6, [
            Motion.Wave("Giant/Figure/ArmR", 12, 130, bye, 2),
            Curve("Giant", "localPosition", (0, GiantRest), (bye, GiantRest), (bye + 3.4, GiantLeaving)),
            Curve("Giant", "localEulerAngles", (0, [0, 0, 0]), (bye, [0, 0, 0]), (bye + 0.6, [0, 170, 0])),
            .. Walk(bye + 3.4, 6, bye),
            Motion.Hop("Frog", FrogRest, FrogRest, bye, 3, 3, 0.15),
            Motion.Hop("Rabbit", RabbitRest, RabbitRest, bye, 3, 3, 0.1),
        ], Event(0, "Speaking"));

        // Comes after Finish so that the written controller holds all the states. The Animator
        // below loads it by this same file name.
        script.WriteTo(files, "Giant.controller.json");

        // The Animator sits on Story, so curve paths start at its children, as in
        // "Giant/Figure/Head", while Ref counts from Story itself. The tree is built after the
        // last line because it takes lines.infos with all the dialogue in it. Letter groups, word
        // cards and StompSound start inactive and are switched on by clips. The letter groups are
        // children of Story and not of the shoes, tree or hands, so they keep their places when
        // those move.
        var story = Node("Story", null, World.FacingCamera, World.Size,
        [
            Component("Animator", new JsonObject { ["runtimeAnimatorController"] = Asset("Giant.controller.json") }),
            Component("DialogueBase", new JsonObject
            {
                ["title"] = "The Giant",
                ["bAutoScale"] = true,
                ["bScale"] = true,
                ["minScale"] = 0.5,
                ["maxScale"] = 1.5,
                ["dialogureInfos"] = lines.infos,
            }),
            Component("Giant", new JsonObject { ["canvasGesture"] = Ref("Story/Gesture") }),
        ],
        [
            Characters.Ground("Ground", 3.4, 2.3, "#78BE5F", "Grass.png", lift: 0.015),
            Part("Hill", "Sphere", "#8BC86A", [-0.6, -0.3, -1.3], [2.4, 1.0, 0.9]),
            AppleTree(),
            Characters.Tree("Fir", [-1.3, 0, -0.6], 1.2),
            GiantFigure(),
            Node("Frog", FrogRest, [0, 30, 0], [1.1, 1.1, 1.1], null, [Characters.Frog("Figure", [0, 0, 0])]),
            Node("Rabbit", RabbitRest, [0, -30, 0], [0.95, 0.95, 0.95], null, [TremblingRabbit()]),
            LetterGroup("Shoes", OnShoes),
            LetterGroup("Apples", OnApples, apples: true),
            LetterGroup("Hands", OnHands),
            Node("Cards", null, null, null, null,
            [
                Characters.Card("Giant", [0, 0.4, 1.0], [0.6, 0.24, 0.02], "WordGiant.png", active: false),
                Characters.Card("Big", [-0.35, 0.4, 1.0], [0.6, 0.24, 0.02], "WordBig.png", active: false),
                Characters.Card("Small", [0.35, 0.4, 1.0], [0.6, 0.24, 0.02], "WordSmall.png", active: false),
            ]),
            Node("StompSound", null, null, null, [Component("AudioSource", new JsonObject { ["clip"] = Asset("Stomp.ogg"), ["playOnAwake"] = true })], null, active: false),
            GestureOverlay.Touch("Gesture", Above(OnShoes), "TapHint.png", "点击字母G和I"),
        ]);
        files.Json($"templates/{Name}.json", Node(Name, [0, 0, 0], null, null, null, [story]));
        return files;
    }

    /// <summary>
    /// All sizes are multiples of u around the centre cx, cy, so the picture scales as a whole, and
    /// t alone drives the movement. Larger y is lower. Shapes drawn later cover earlier ones, which
    /// is why the face comes after the head and the cap.
    /// </summary>
    public override void PaintMotif(Painter p, double cx, double cy, double u, double t)
    {
        // The giant waves over the hill, his boat-shoes in front; a tiny frog hops beside him.
        var wave = Math.Sin(t * 3) * 10 * u;
        p.Ellipse(cx - (18 * u), cy + (52 * u), 20 * u, 8 * u, (120, 80, 50));
        p.Ellipse(cx + (18 * u), cy + (52 * u), 20 * u, 8 * u, (120, 80, 50));
        p.RoundedRect(cx - (22 * u), cy + (20 * u), cx - (8 * u), cy + (50 * u), 4 * u, (70, 100, 170));
        p.RoundedRect(cx + (8 * u), cy + (20 * u), cx + (22 * u), cy + (50 * u), 4 * u, (70, 100, 170));
        p.Ellipse(cx, cy, 30 * u, 32 * u, (96, 170, 80));
        // The end of the sleeve and the hand after it add the same wave, up to 10 units up or
        // down, so the hand stays on the arm while the shoulder keeps still.
        p.Line(cx + (26 * u), cy - (14 * u), cx + (48 * u), cy - (40 * u) + wave, 9 * u, (96, 170, 80));
        p.Circle(cx + (50 * u), cy - (43 * u) + wave, 8 * u, (255, 220, 190));
        p.Line(cx - (26 * u), cy - (10 * u), cx - (38 * u), cy + (18 * u), 9 * u, (96, 170, 80));
        p.Circle(cx - (39 * u), cy + (21 * u), 8 * u, (255, 220, 190));
        p.Circle(cx, cy - (48 * u), 20 * u, (255, 220, 190));
        p.Ellipse(cx, cy - (64 * u), 18 * u, 8 * u, (120, 80, 50));
        Face(p, cx, cy - (48 * u), 0.8 * u);
        // Abs turns the sine into bounces: the frog rises up to 8 units and never sinks below his
        // ground line. Because the name is called here, it means the imported drawing method and
        // not the Speaker field of the same name.
        Frog(p, cx + (62 * u), cy + (48 * u) - (Math.Abs(Math.Sin(t * 4)) * 8 * u), 0.35 * u);
    }

    /// <summary>
    /// Middle of the two letters across, 0.3 above the first, at the depth of the first; it expects
    /// both at about the same height. For OnApples this gives x 1.2, y 0.85, z 0.35.
    /// </summary>
    private static double[] Above(double[][] letters) => [(letters[0][0] + letters[1][0]) / 2, letters[0][1] + 0.3, letters[0][2]];

    /// <summary>A wave of the arm that starts only once the giant has arrived.</summary>
    private static JsonObject Delay(JsonObject curve, double by)
    {
        // Changes the curve it is given and returns that same object, so pass a fresh one. Times
        // must be stored as doubles, since GetValue does not convert a node made from an int. No
        // key is added at 0; the first key simply moves to the delay.
        foreach (var key in curve["keys"]!.AsArray())
        {
            key!["time"] = key["time"]!.GetValue<double>() + by;
        }

        return curve;
    }

    /// <summary>The ground shakes as the giant comes near: the trees and the friends tremble.</summary>
    private static IEnumerable<JsonObject> Shake(double length) => ((string[])["AppleTree", "Fir"]).Select(path =>
        Curve(path, "localEulerAngles", [.. Enumerable.Range(0, 11).Select(i => (length * i / 10, new double[] { 0, 0, i % 2 == 0 ? 0 : (i % 4 == 1 ? 4 : -4) }))]));

    /// <summary>The giant's big steps: his legs swing in turn and he sways a little.</summary>
    private static IEnumerable<JsonObject> Walk(double end, int steps, double start = 0)
    {
        // The opposite sign puts one leg forward while the other goes back.
        foreach (var (side, sign) in ((string, double)[])[("L", 1), ("R", -1)])
        {
            // With 6 steps the left leg goes 0, 20, -20, 20, -20, 20, 0: the first and last keys
            // are zero so that he starts and stops standing. The extra key at 0 keeps the legs
            // straight until start when the walk begins late. Steps must be at least 1, as it
            // divides the time. Moving the giant along is left to the caller's own position curve.
            yield return Curve($"Giant/Figure/Leg{side}", "localEulerAngles", [
                (0, [0, 0, 0]),
                .. Enumerable.Range(0, steps + 1).Select(i => (start + ((end - start) * i / steps), new double[] { i == 0 || i == steps ? 0 : sign * (i % 2 == 1 ? 20 : -20), 0, 0 })),
            ]);
        }
    }

    /// <summary>
    /// Two nods, lowest at a quarter and three quarters of the length. The Head node has its origin
    /// at the neck, so the whole head tips from there.
    /// </summary>
    private static JsonObject Nod(double length) =>
        Curve("Giant/Figure/Head", "localEulerAngles", (0, [0, 0, 0]), (length * 0.25, [12, 0, 0]), (length * 0.5, [0, 0, 0]), (length * 0.75, [12, 0, 0]), (length, [0, 0, 0]));

    /// <summary>G and I grow in one after the other, or shrink away together.</summary>
    private static IEnumerable<JsonObject> Pop(string group, bool shrink = false, double start = 0) =>
    [
        shrink ? Active(group, (0, true), (0.5, false)) : Active(group, (0, true)),
        .. Letters.Select((c, i) => shrink
            ? Curve($"{group}/{c}/Card", "localScale", (0, [LetterArt, LetterArt, LetterArt]), (0.5, [0, 0, 0]))
            : Curve($"{group}/{c}/Card", "localScale", (0, [0, 0, 0]), (start + 0.3 + (i * 0.3), [0, 0, 0]), (start + 0.7 + (i * 0.3), [LetterArt, LetterArt, LetterArt]))),
    ];

    private static IEnumerable<JsonObject> Bob(string group, double length) =>
        Letters.Select((c, i) => Motion.Bob($"{group}/{c}/Card", [0, 0, 0], length, 1, 0.03 + (i * 0.02)));

    /// <summary>
    /// The two apples swing against each other, 8 degrees each way, and return to zero at the end
    /// of the length.
    /// </summary>
    private static IEnumerable<JsonObject> Swing(string group, double length) =>
        Letters.Select((c, i) => Curve($"{group}/{c}", "localEulerAngles", (0, [0, 0, 0]), (length * 0.25, [0, 0, i == 0 ? 8 : -8]), (length * 0.75, [0, 0, i == 0 ? -8 : 8]), (length, [0, 0, 0])));

    /// <summary>
    /// Animates a word card that Characters.Card has already built. It grows a little too large by
    /// at + 0.4 and settles at at + 0.6 on the size used in the scene tree, so change both
    /// together. The length must be at least at + 0.6 to keep the keys in order: for the "Small"
    /// card, which starts at 1.2, that is 1.8. The card is left on, and a later clip has to hide
    /// it.
    /// </summary>
    private static JsonObject[] Card(string path, double length, double at = 0) =>
    [
        Active(path, (0, false), (at, true)),
        Curve(path, "localScale", (0, [0, 0, 0]), (at, [0, 0, 0]), (at + 0.4, [0.66, 0.26, 0.02]), (at + 0.6, [0.6, 0.24, 0.02]), (length, [0.6, 0.24, 0.02])),
    ];

    /// <summary>
    /// G and I for one step: each a physics body named after its letter, with a box collider wider than
    /// its card so a small finger finds it, and the letter's name as its sound. On the apples the card
    /// hangs on a red apple.
    /// </summary>
    private static JsonObject LetterGroup(string name, double[][] places, bool apples = false) => Node(name, null, null, null, null,
    [
        .. Letters.Select((c, i) => Node(c.ToString(), places[i], null, null,
        [
            Component("BoxCollider", new JsonObject { ["size"] = Numbers(Reach, Reach, 0.3) }),
            Component("PhysicsBody"),
            Component("AudioSource", new JsonObject { ["clip"] = Asset($"Letter{c}.ogg"), ["playOnAwake"] = false }),
        ],
        apples
            ? [Part("Apple", "Sphere", "#E0403A", [0, 0, 0], [0.3, 0.28, 0.28]), Part("Stalk", "Cylinder", "#7A4A24", [0, 0.16, 0], [0.02, 0.04, 0.02]), Characters.Card("Card", [0, 0, 0.16], [LetterArt * 0.8, LetterArt * 0.8, 0.02], $"Letter{c}.png")]
            : [Characters.Card("Card", [0, 0, 0], [0, 0, 0], $"Letter{c}.png")])),
    ], active: false);

    /// <summary>
    /// The node stands at the foot of the trunk, so Shake tilts the whole tree from the ground. The
    /// apples are not part of it and are still hidden when it shakes.
    /// </summary>
    private static JsonObject AppleTree() => Node("AppleTree", [1.2, 0, 0.0], null, null, null,
    [
        Part("Trunk", "Cylinder", "#7A4A24", [0, 0.3, 0], [0.12, 0.3, 0.12]),
        Part("Crown", "Sphere", "#46A862", [0, 0.78, 0], [0.85, 0.6, 0.6]),
        Part("CrownL", "Sphere", "#3A9353", [-0.32, 0.66, 0.08], [0.42, 0.38, 0.38]),
        Part("CrownR", "Sphere", "#3A9353", [0.32, 0.7, 0.05], [0.42, 0.38, 0.38]),
    ]);

    /// <summary>The rabbit, with small lines beside her that shake while she trembles.</summary>
    private static JsonObject TremblingRabbit()
    {
        var rabbit = Characters.Rabbit("Figure", [0, 0, 0]);
        // Added inside the rabbit's own figure, so the lines move and turn with her and the clips
        // reach them as "Rabbit/Figure/Tremble". The node starts inactive.
        rabbit["children"]!.AsArray().Add(Node("Tremble", null, null, null, null,
        [
            Part("LineL", "Cube", "#FFFFFF", [-0.2, 0.3, 0], [0.015, 0.1, 0.015], [0, 0, 15]),
            Part("LineR", "Cube", "#FFFFFF", [0.2, 0.3, 0], [0.015, 0.1, 0.015], [0, 0, -15]),
        ], active: false));
        return rabbit;
    }

    /// <summary>
    /// The friendly giant, about twice the rabbit's height: boat-sized shoes, blue trousers, a green
    /// shirt with a belt, a round head with a big nose and a smile, and a brown cap. Arms pivot at the
    /// shoulders ("ArmL", "ArmR"), legs at the hips, the head at the neck.
    /// </summary>
    private static JsonObject GiantFigure() => Node("Giant", GiantAway, [0, 0, 0], null, null,
    [
        Node("Figure", null, null, [0.8, 0.8, 0.8], null,
        [
            Leg("LegL", -1),
            Leg("LegR", 1),
            Part("Body", "Sphere", "#60AA50", [0, 0.8, 0], [0.6, 0.62, 0.42]),
            Part("Belt", "Cylinder", "#7A4E2A", [0, 0.6, 0], [0.52, 0.04, 0.36]),
            Part("Buckle", "Cube", "#F2C14E", [0, 0.6, 0.18], [0.1, 0.07, 0.02]),
            Part("Patch", "Cube", "#E0A050", [0.13, 0.9, 0.2], [0.1, 0.1, 0.02], [0, 0, 10]),
            Node("Head", [0, 1.1, 0], null, null, null,
            [
                Part("Face", "Sphere", "#FFE6D0", [0, 0.17, 0], [0.36, 0.36, 0.34]),
                Part("EarL", "Sphere", "#EEBE98", [-0.18, 0.17, 0], [0.07, 0.11, 0.06]),
                Part("EarR", "Sphere", "#EEBE98", [0.18, 0.17, 0], [0.07, 0.11, 0.06]),
                Part("EyeL", "Sphere", "#2B2B2B", [-0.07, 0.21, 0.15], [0.04, 0.05, 0.03]),
                Part("EyeR", "Sphere", "#2B2B2B", [0.07, 0.21, 0.15], [0.04, 0.05, 0.03]),
                Part("BrowL", "Cube", "#7A4E2A", [-0.07, 0.27, 0.155], [0.08, 0.02, 0.02], [0, 0, 8]),
                Part("BrowR", "Cube", "#7A4E2A", [0.07, 0.27, 0.155], [0.08, 0.02, 0.02], [0, 0, -8]),
                Part("Nose", "Sphere", "#F0A888", [0, 0.15, 0.18], [0.08, 0.07, 0.07]),
                Part("Smile", "Capsule", "#C0392B", [0, 0.07, 0.155], [0.025, 0.08, 0.02], [0, 0, 90]),
                Part("CheekL", "Sphere", "#F7A8B8", [-0.11, 0.11, 0.14], [0.05, 0.03, 0.02]),
                Part("CheekR", "Sphere", "#F7A8B8", [0.11, 0.11, 0.14], [0.05, 0.03, 0.02]),
                Part("Cap", "Sphere", "#8A5A32", [0, 0.31, -0.01], [0.36, 0.15, 0.34]),
                Part("Peak", "Cube", "#7A4E2A", [0, 0.29, 0.15], [0.24, 0.02, 0.12]),
            ]),
            Arm("ArmL", -1),
            Arm("ArmR", 1),
        ]),
    ]);

    /// <summary>
    /// The node sits at the shoulder and the parts hang below it, so turning the node swings sleeve
    /// and hand together. Side is -1 for left and 1 for right and mirrors both place and tilt.
    /// Clips that move an arm return to this 12 degree rest angle, so a change here must be made
    /// there too.
    /// </summary>
    private static JsonObject Arm(string name, double side) => Node(name, [side * 0.3, 1.0, 0], [0, 0, side * 12], null, null,
    [
        Part("Sleeve", "Capsule", "#60AA50", [0, -0.17, 0], [0.13, 0.18, 0.13]),
        Part("Hand", "Sphere", "#FFE6D0", [0, -0.4, 0], [0.17, 0.17, 0.17]),
    ]);

    /// <summary>
    /// The origin is the hip, at height 0.55, so Walk swings the leg from there. The shoe's centre
    /// ends up at 0.07, half its height of 0.14, which puts the sole on the ground. The shoe is a
    /// node of its own under the leg, so the Shoes clip can lift a toe without moving the trouser.
    /// </summary>
    private static JsonObject Leg(string name, double side) => Node(name, [side * 0.16, 0.55, 0], null, null, null,
    [
        Part("Trouser", "Cylinder", "#4A6FB0", [0, -0.24, 0], [0.15, 0.24, 0.15]),
        Part("Shoe", "Sphere", "#7A4E2A", [side * 0.03, -0.48, 0.1], [0.28, 0.14, 0.52]),
    ]);
}
