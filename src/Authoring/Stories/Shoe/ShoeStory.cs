/*
 * Builds the story package for a lost-things game and paints the moving picture that stands for
 * it. Sources runs once from top to bottom: it adds textures and sounds, then takes the tale state
 * by state, where each spoken line gives back a length that sets the timing of the state after it.
 * The motions address scene nodes by path, so the names in the node tree at the end and in the
 * figure helpers must match the paths used in the script. Fixed positions are shared between the
 * tree and the motions, which lets a movement start where its node stands.
 */
using System.Text.Json.Nodes;
using Tellumo.Authoring.Art;
using Tellumo.Authoring.Building;
using static Tellumo.Authoring.Art.Palette;
using static Tellumo.Authoring.Building.Obj;

namespace Tellumo.Authoring.Stories.Shoe;

/// <summary>
/// "Shoe": Little Cat is off to the park but has only one red shoe. Mouse gives a clue each time, and
/// the child touches where the thing is: the shoe under the bed, the sun hat behind the door, the ball
/// in the box. A wrong place says "uh-oh" and Cat shakes her head, and the child tries again. The child
/// says where each one was. Served by the shoe's own scene script: a right-or-wrong touch read from
/// "Result".
/// </summary>
internal sealed class ShoeStory : StoryAuthor
{
    /// <summary>
    /// Gives the package root, the template's file name and the outer node their name, and is the
    /// key StoryAuthors sorts and searches by. The controller's file name and the "Shoe" component
    /// are written out separately, so a change here does not reach them.
    /// </summary>
    public override string Name => "Shoe";

    private static readonly Speaker Cat = new(Voice.NaturalEnglish, "+f2", 74, 136);
    private static readonly Speaker Mouse = new(Voice.NaturalEnglish, "+f4", 95, 168);

    /// <summary>
    /// Cat's node stands here and her hops of joy start and end here, so she lands where she was.
    /// The found shoe and hat also fly to points reckoned from it.
    /// </summary>
    private static readonly double[] CatRest = [0.05, 0, 0.5];
    /// <summary>
    /// Mouse's node is placed here while inactive, and her entrance hop starts from the same point,
    /// so she does not jump when she is switched on.
    /// </summary>
    private static readonly double[] MouseStart = [1.5, 0, 0.9];
    private static readonly double[] MouseRest = [1.2, 0, 0.5];
    /// <summary>
    /// The bed's own position, and the base for the hidden shoe: 0.1 is added to its z, which puts
    /// the shoe at [0.8, 0.04, -0.15].
    /// </summary>
    private static readonly double[] BedAt = [0.8, 0, -0.25];
    private static readonly double[] DoorAt = [-0.85, 0, -0.45];
    private static readonly double[] BoxAt = [-0.6, 0, 0.55];
    /// <summary>
    /// The size each word card is built with and the last key of its pop-up. The pop first
    /// overshoots to 0.55 by 0.22, a tenth more, and then settles here.
    /// </summary>
    private static readonly double[] CardSize = [0.5, 0.2, 0.02];

    /// <summary>
    /// Scales Cat's whole figure, so positions inside it are multiplied when compared with the
    /// scene. Her right shoe at x 0.07 sits 0.0875 from her centre, which is why the loose shoe
    /// flies to about 0.1 beside CatRest.
    /// </summary>
    private const double CatSize = 1.25;

    /// <summary>
    /// Each line is added just before the state that speaks it, since the state's length and key
    /// times are worked out from the line's length. The scene tree comes last because it takes in
    /// the finished list of lines.
    /// </summary>
    public override StoryFiles Sources()
    {
        var files = new StoryFiles(Name);
        files.Json("package.json", new JsonObject { ["formatVersion"] = 1, ["root"] = Name });
        files.Asset("Planks.png", Textures.Planks());
        // The three word cards take their pictures by these file names in the Cards node below, so
        // the two places must agree.
        files.Asset("WordShoe.png", Textures.Word("SHOE", (214, 59, 59)));
        files.Asset("WordHat.png", Textures.Word("HAT", (230, 160, 20)));
        files.Asset("WordBall.png", Textures.Word("BALL", (80, 170, 235)));
        // Handed to the "Shoe" component as its error clip. The next three sounds belong to the
        // hiding places and are asked for by name in Bed, Door and Box.
        files.Asset("UhOh.ogg", Voice.Vorbis(Voice.Record(Voice.NaturalEnglish, "Uh-oh!", 120, 60)));
        files.Asset("Bed.ogg", Voice.Vorbis(Voice.Record(Voice.NaturalEnglish, "Boing, boing!", 150, 30)));
        files.Asset("Door.ogg", Voice.Vorbis(Voice.Record(Voice.NaturalEnglish, "Creeeak!", 110, 20)));
        files.Asset("Box.ogg", Voice.Vorbis(Voice.Record(Voice.NaturalEnglish, "Bump, bump!", 140, 45)));

        var lines = new Lines(files);
        var script = new Script();

        // The number returned is the length of the spoken line, which the state below stretches
        // around.
        var hello = lines.Role("CatHello", Cat, "Meow! Hello! I am Little Cat. Today I am going to the park!", "喵！你好！我是小猫。今天我要去公园！", "miao1! ni3 hao3! wo3 shi4 xiao3 mao1. jin1 tian1 wo3 yao4 qu4 gong1 yuan2!");
        // Speech starts at 0.3 and the state lasts 0.6 longer than the line, so 0.3 is left after
        // the last word. The event carries only the word "Speaking" and not the line's key, so
        // keep lines and states in step when adding or moving one.
        script.Play("Hello", hello + 0.6, [Motion.Wave("Cat/Figure/ArmR", 25, 140, hello + 0.6, 3), Motion.Hop("Cat", CatRest, CatRest, 0, hello + 0.6, 2, 0.06)], Event(0.3, "Speaking"));

        var oneShoe = lines.Role("CatOneShoe", Cat, "Oh no! I have only one red shoe. Where is my other shoe?", "哎呀！我只有一只红鞋子。另一只鞋子在哪里？", "ai1 ya1! wo3 zhi3 you3 yi4 zhi1 hong2 xie2 zi5. ling4 yi4 zhi1 xie2 zi5 zai4 na3 li3?");
        // Cat bends forward 20 degrees to look at her feet, stays down until 60% of the line and
        // is upright at its end. A line of 4 seconds gives keys at 0, 0.6, 2.4 and 4; the line
        // must last more than 1 second or the third key would not come after the second.
        script.Play("OneShoe", oneShoe + 0.4, [
            Curve("Cat/Figure", "localEulerAngles", (0, [0, 0, 0]), (0.6, [20, 0, 0]), (oneShoe * 0.6, [20, 0, 0]), (oneShoe, [0, 0, 0])),
            Motion.Wave("Cat/Figure/Tail", 20, 50, oneShoe + 0.4, 2),
        ], Event(0, "Speaking"));

        var help = lines.Role("MouseHello", Mouse, "Squeak! Hello, Cat! I can help. Under the bed? Behind the door? In the box?", "吱吱！你好，小猫！我来帮你。在床底下？门后面？还是盒子里？", "zhi1 zhi1! ni3 hao3, xiao3 mao1! wo3 lai2 bang1 ni3. zai4 chuang2 di3 xia4? men2 hou4 mian4? hai2 shi4 he2 zi5 li3?");
        // Mouse hops in for 1.8 seconds and speaks at 2, so the other keys are 2 plus a share of
        // the line. Bed, door and box each stir as they are named, at 45%, 62% and 80%. With a
        // line of 5 seconds the bed starts at 4.25, the door at 5.1 and the box at 6, which is
        // still again at 6.6, before the state ends at 7.4.
        script.Play("MouseComes", 2 + help + 0.4, [
            Active("Mouse", (0, true)),
            Motion.Hop("Mouse", MouseStart, MouseRest, 0, 1.8, 4, 0.06),
            Curve("Bed", "localScale", (0, [1, 1, 1]), (2 + (help * 0.45), [1, 1, 1]), (2.3 + (help * 0.45), [1.06, 1.06, 1.06]), (2.6 + (help * 0.45), [1, 1, 1])),
            Curve("Door/Pivot", "localEulerAngles", (0, DoorShut), (2 + (help * 0.62), DoorShut), (2.3 + (help * 0.62), [0, 25, 0]), (2.6 + (help * 0.62), DoorShut)),
            Curve("Box", "localScale", (0, [1, 1, 1]), (2 + (help * 0.8), [1, 1, 1]), (2.3 + (help * 0.8), [1.08, 1.08, 1.08]), (2.6 + (help * 0.8), [1, 1, 1])),
        ], Event(2, "Speaking"));

        var shoeClue = lines.Role("MouseShoe", Mouse, "Look! Something red is under the bed. Touch where the shoe is!", "看！床底下有红红的东西。点一点鞋子在哪里！", "kan4! chuang2 di3 xia4 you3 hong2 hong2 de dong1 xi1. dian3 yi1 dian3 xie2 zi5 zai4 na3 li3!");
        script.Play("ShoeClue", shoeClue + 0.3, [Motion.Bob("Mouse", MouseRest, shoeClue, 3, 0.05)], Event(0, "Speaking"));
        // "Bed" is the right answer and must be the name of a node with a collider. The lace ends
        // its swing at the angle it began with, so the 1.2 second wait can repeat without a jerk.
        // The wrong-answer motion has its last key at 1.2 and is given 1.6, a short rest before
        // the next try. Miss is called anew for each question because a JsonObject can have only
        // one parent.
        script.Answer("FindShoe", "Bed", 1.2, [Curve("Bed/Lace", "localEulerAngles", (0, [0, -20, 0]), (0.6, [0, 20, 0]), (1.2, [0, -20, 0]))], 1.6, Miss());

        var shoe = lines.Role("CatShoe", Cat, "My shoe! It was under the bed. Now I have two red shoes!", "我的鞋子！原来在床底下。现在我有两只红鞋子了！", "wo3 de xie2 zi5! yuan2 lai2 zai4 chuang2 di3 xia4. xian4 zai4 wo3 you3 liang3 zhi1 hong2 xie2 zi5 le!");
        // The loose shoe and the one on Cat's foot are two separate nodes. At 2 the flying shoe
        // goes off and "Cat/Figure/ShoeR" comes on, so both times must stay equal or she would
        // show two shoes or none. The flight rises to 0.4 before it comes down to her foot, and
        // the lace disappears at once since the shoe has left the bed. Card, hop and speech wait
        // for the same moment.
        script.Play("ShoeFound", 2 + shoe + 0.4, [
            Active("Shoe", (0, true), (2, false)),
            Curve("Shoe", "localPosition", (0, [BedAt[0], 0.04, BedAt[2] + 0.1]), (0.8, [BedAt[0] - 0.1, 0.4, 0.3]), (2, [CatRest[0] + 0.1, 0.05, CatRest[2] + 0.05])),
            Active("Bed/Lace", (0, false)),
            Active("Cat/Figure/ShoeR", (0, false), (2, true)),
            .. Card("Cards/Shoe", 2),
            Motion.Hop("Cat", CatRest, CatRest, 2, shoe, 3, 0.08),
        ], Event(2, "Speaking"));
        lines.Child("ChildShoe", Cat, "The shoe is under the bed!", "鞋子在床底下！", "xie2 zi5 zai4 chuang2 di3 xia4!");
        // A wait for "Speaking" has no touch target, hence the null. The breathing lasts exactly
        // as long as the state, 1.4, so a whole breath fits in it.
        script.Wait("SayShoe", "Speaking", null, 1.4, [Motion.Breathe("Cat", 1.4, 0.04)]);

        var hat = lines.Role("CatHat", Cat, "The sun is hot today. I need my sun hat. Where is my hat?", "今天太阳好晒。我要戴遮阳帽。我的帽子在哪里？", "jin1 tian1 tai4 yang2 hao3 shai4. wo3 yao4 dai4 zhe1 yang2 mao4. wo3 de mao4 zi5 zai4 na3 li3?");
        // The shoe's card has stayed up through the child's turn and is taken down here. Cat then
        // looks to one side at half the line, to the other at its end, and has 0.4 to face forward
        // again.
        script.Play("AskHat", hat + 0.4, [Active("Cards/Shoe", (0, false)), Curve("Cat/Figure/Head", "localEulerAngles", (0, [0, 0, 0]), (hat * 0.5, [0, 25, 0]), (hat, [0, -25, 0]), (hat + 0.4, [0, 0, 0]))], Event(0, "Speaking"));

        var hatClue = lines.Role("MouseHat", Mouse, "Squeak! A yellow flower is behind the door! Touch where the hat is!", "吱吱！门后面有一朵黄色的小花！点一点帽子在哪里！", "zhi1 zhi1! men2 hou4 mian4 you3 yi4 duo3 huang2 se4 de xiao3 hua1! dian3 yi1 dian3 mao4 zi5 zai4 na3 li3!");
        script.Play("HatClue", hatClue + 0.3, [Motion.Bob("Mouse", MouseRest, hatClue, 3, 0.05)], Event(0, "Speaking"));
        // The hat, unlike the shoe and the ball, is visible from the start, so it can bob in its
        // hiding place while the child thinks. The touch still counts for "Door", whose collider
        // reaches back far enough to take in the hat.
        script.Answer("FindHat", "Door", 1.2, [Motion.Bob("Hat", HatBehindDoor, 1.2, 1, 0.04)], 1.6, Miss());

        var hatFound = lines.Role("CatHatFound", Cat, "My hat, with its yellow flower! It was behind the door.", "我的帽子，上面有黄色小花！原来在门后面。", "wo3 de mao4 zi5, shang4 mian4 you3 huang2 se4 xiao3 hua1! yuan2 lai2 zai4 men2 hou4 mian4.");
        // The door swings to 100 degrees in half a second and stays open until the hat has left,
        // then shuts by 2.5. The hat passes over at height 1.0 and ends a little above Cat's head
        // at 2, where it is switched off and her own "Cat/Figure/Hat" is switched on.
        script.Play("HatFound", 2 + hatFound + 0.4, [
            Curve("Door/Pivot", "localEulerAngles", (0, DoorShut), (0.5, [0, 100, 0]), (2, [0, 100, 0]), (2.5, DoorShut)),
            Active("Hat", (0, true), (2, false)),
            Curve("Hat", "localPosition", (0, HatBehindDoor), (0.9, [-0.4, 1.0, 0.1]), (2, [CatRest[0], 0.95, CatRest[2]])),
            Active("Cat/Figure/Hat", (0, false), (2, true)),
            .. Card("Cards/Hat", 2),
            Motion.Hop("Cat", CatRest, CatRest, 2, hatFound, 3, 0.08),
        ], Event(2, "Speaking"));
        lines.Child("ChildHat", Mouse, "The hat is behind the door!", "帽子在门后面！", "mao4 zi5 zai4 men2 hou4 mian4!");
        script.Wait("SayHat", "Speaking", null, 1.4, [Motion.Breathe("Cat", 1.4, 0.04)]);

        var ball = lines.Role("CatBall", Cat, "Shoes, hat, and my ball! We can play ball in the park. Where is my ball?", "鞋子、帽子，还有我的球！我们去公园玩球。我的球在哪里？", "xie2 zi5, mao4 zi5, hai2 you3 wo3 de qiu2! wo3 men qu4 gong1 yuan2 wan2 qiu2. wo3 de qiu2 zai4 na3 li3?");
        // Takes down the hat's card, which sits in the same place as the shoe's did.
        script.Play("AskBall", ball + 0.4, [Active("Cards/Hat", (0, false)), Motion.Wave("Cat/Figure/ArmR", 25, 100, ball + 0.4, 2)], Event(0, "Speaking"));

        var ballClue = lines.Role("MouseBall", Mouse, "Listen! Bump, bump! Something jumps in the box. Touch where the ball is!", "听！砰，砰！盒子里有东西在跳。点一点球在哪里！", "ting1! peng1, peng1! he2 zi5 li3 you3 dong1 xi1 zai4 tiao4. dian3 yi1 dian3 qiu2 zai4 na3 li3!");
        script.Play("BallClue", ballClue + 0.3, [Motion.Bob("Mouse", MouseRest, ballClue, 3, 0.05)], Event(0, "Speaking"));
        // The flaps twitch one after the other, left at 0.3 and right at 0.6, as if something
        // knocked from below. Both end at 40 and -40, the angles Box builds them with, so the
        // repeat starts from rest.
        script.Answer("FindBall", "Box", 1.2, [
            Curve("Box/FlapL", "localEulerAngles", (0, [0, 0, 40]), (0.3, [0, 0, 70]), (0.6, [0, 0, 40]), (1.2, [0, 0, 40])),
            Curve("Box/FlapR", "localEulerAngles", (0, [0, 0, -40]), (0.3, [0, 0, -40]), (0.6, [0, 0, -70]), (0.9, [0, 0, -40]), (1.2, [0, 0, -40])),
        ], 1.6, Miss());

        var ballFound = lines.Role("CatBallFound", Cat, "My ball! It was in the box. Thank you, Mouse!", "我的球！原来在盒子里。谢谢你，小老鼠！", "wo3 de qiu2! yuan2 lai2 zai4 he2 zi5 li3. xie4 xie4 ni3, xiao3 lao3 shu3!");
        // The ball first goes straight up to 0.7, clear of the walls that are 0.3 high, and only
        // then sideways; a straight line to the floor would pass through the cardboard. It touches
        // down at 1.2, bounces once to 0.3 and lies at BallRest by 2. It has no second copy on
        // Cat, so it stays active for the states that follow.
        script.Play("BallFound", 2 + ballFound + 0.4, [
            Active("Ball", (0, true)),
            Curve("Ball", "localPosition", (0, [BoxAt[0], 0.15, BoxAt[2]]), (0.6, [BoxAt[0], 0.7, BoxAt[2]]), (1.2, [-0.3, 0.12, 0.75]), (1.6, [-0.25, 0.3, 0.75]), (2, BallRest)),
            .. Card("Cards/Ball", 2),
            Motion.Hop("Cat", CatRest, CatRest, 2, ballFound, 3, 0.08),
        ], Event(2, "Speaking"));
        lines.Child("ChildBall", Cat, "The ball is in the box!", "球在盒子里！", "qiu2 zai4 he2 zi5 li3!");
        // The ball bobs about the point where the last state left it.
        script.Wait("SayBall", "Speaking", null, 1.4, [Motion.Breathe("Cat", 1.4, 0.04), Motion.Bob("Ball", BallRest, 1.4, 1, 0.1)]);

        var tidy = lines.Role("CatTidy", Cat, "Thank you! Next time I will put my things away, so they are easy to find.", "谢谢你！下次我会把东西收好，这样就很容易找到啦。", "xie4 xie4 ni3! xia4 ci4 wo3 hui4 ba3 dong1 xi1 shou1 hao3, zhe4 yang4 jiu4 hen3 rong2 yi4 zhao3 dao4 la.");
        // The last card goes down, and Cat tips her head to either side at 30% and 70% of the
        // line.
        script.Play("Tidy", tidy + 0.4, [Active("Cards/Ball", (0, false)), Curve("Cat/Figure/Head", "localEulerAngles", (0, [0, 0, 0]), (tidy * 0.3, [0, 0, 12]), (tidy * 0.7, [0, 0, -12]), (tidy + 0.4, [0, 0, 0]))], Event(0, "Speaking"));

        var park = lines.Role("MouseBye", Mouse, "Squeak! Shoes, hat and ball. Let us go to the park and play!", "吱吱！鞋子、帽子和球。我们去公园玩吧！", "zhi1 zhi1! xie2 zi5, mao4 zi5 he2 qiu2. wo3 men qu4 gong1 yuan2 wan2 ba!");
        // Brings Mouse forward to MouseReady, which is where her way out begins in the last state.
        script.Play("Ready", park + 0.4, [Motion.Hop("Mouse", MouseRest, MouseReady, 0, park, 4, 0.08)], Event(0, "Speaking"));

        // Goodbye, then out of the door to the park, the ball bouncing ahead.
        var bye = lines.Role("CatBye", Cat, "Under the bed, behind the door, in the box. You are a super finder! Bye-bye!", "床底下，门后面，盒子里。你真会找东西！再见！", "chuang2 di3 xia4, men2 hou4 mian4, he2 zi5 li3. ni3 zhen1 hui4 zhao3 dong1 xi1! zai4 jian4!");
        // Nothing moves off before this moment, which is 0.6 after the length of the goodbye line.
        var leave = bye + 0.6;
        // The door is open by leave + 0.6, then the ball goes out at + 2.4, Cat at + 3.6 and Mouse
        // at + 3.8. Each figure is switched off at the moment its move ends: Cat's hop starts at +
        // 0.4 and lasts 3.2. With a line of 5 seconds, leave is 5.6, Mouse is gone at 9.4 and the
        // state ends at 9.6. Lengthen a hop and its Active key and the state's length must follow.
        script.Finish("Goodbye", leave + 4, [
            Motion.Wave("Cat/Figure/ArmR", 25, 140, leave, 3),
            Curve("Door/Pivot", "localEulerAngles", (0, DoorShut), (leave, DoorShut), (leave + 0.6, [0, 100, 0])),
            Curve("Cat", "localEulerAngles", (0, [0, 0, 0]), (leave, [0, 0, 0]), (leave + 0.4, [0, 200, 0])),
            Motion.Hop("Cat", CatRest, OutOfTheDoor, leave + 0.4, 3.2, 6, 0.06),
            Active("Cat", (0, true), (leave + 3.6, false)),
            Curve("Mouse", "localEulerAngles", (0, [0, -30, 0]), (leave, [0, -30, 0]), (leave + 0.4, [0, 200, 0])),
            Motion.Hop("Mouse", MouseReady, OutOfTheDoor, leave + 0.6, 3.2, 8, 0.06),
            Active("Mouse", (0, true), (leave + 3.8, false)),
            Curve("Ball", "localPosition", (0, BallRest), (leave, BallRest), (leave + 0.8, [-0.5, 0.3, 0.2]), (leave + 1.6, [-0.7, 0.12, -0.1]), (leave + 2.4, OutOfTheDoor)),
            Active("Ball", (0, true), (leave + 2.4, false)),
        ], Event(0, "Speaking"));

        // Comes after the last state has been added. The Animator below asks for this same file
        // name.
        script.WriteTo(files, "Shoe.controller.json");

        // The motions' paths start below this node, so "Cat/Figure/Tail" means Cat, then Figure,
        // then Tail in this tree; rename a node and the paths that mention it must change too.
        // What appears later is built inactive: Mouse, the loose shoe, the ball and the cards.
        // Their starting positions repeat the first keys of the motions that reveal them.
        var story = Node("Story", null, World.FacingCamera, World.Size,
        [
            Component("Animator", new JsonObject { ["runtimeAnimatorController"] = Asset("Shoe.controller.json") }),
            Component("DialogueBase", new JsonObject
            {
                ["title"] = "The Lost Shoe",
                ["bAutoScale"] = true,
                ["dialogureInfos"] = lines.infos,
            }),
            Component("AudioSource", new JsonObject { ["playOnAwake"] = false }),
            Component("Shoe", new JsonObject { ["errorAudioClip"] = Asset("UhOh.ogg") }),
        ],
        [
            Node("Floor", null, null, [0.32, 1, 0.22], Shape("Plane", "#E8C49A")),
            Part("Rug", "Cylinder", "#8FC7E8", [0, 0.006, 0.45], [1.5, 0.003, 0.9]),
            Bed(),
            Door(),
            Box(),
            Node("Cat", CatRest, null, [CatSize, CatSize, CatSize], null, [CatFigure()]),
            Node("Mouse", MouseStart, [0, -30, 0], [1.4, 1.4, 1.4], null, [MouseFigure()], active: false),
            ShoePart("Shoe", [BedAt[0], 0.04, BedAt[2] + 0.1], 1.3, active: false),
            Node("Hat", HatBehindDoor, null, null, null, [.. HatParts()]),
            Node("Ball", [BoxAt[0], 0.15, BoxAt[2]], null, [0.2, 0.2, 0.2], Shape("Sphere", "#3A8FD8"), [Part("Stripe", "Sphere", "#FFFFFF", [0, 0, 0], [1.02, 0.3, 1.02])], active: false),
            Node("Cards", null, null, null, null,
            [
                Characters.Card("Shoe", [0.55, 0.75, 0.5], CardSize, "WordShoe.png", active: false),
                Characters.Card("Hat", [0.55, 0.75, 0.5], CardSize, "WordHat.png", active: false),
                Characters.Card("Ball", [-0.55, 0.75, 0.5], CardSize, "WordBall.png", active: false),
            ]),
        ]);
        // The outer node keeps position zero and bears the story's name, while the turn and size
        // of the scene sit on the inner "Story" node.
        files.Json($"templates/{Name}.json", Node(Name, [0, 0, 0], null, null, null, [story]));
        return files;
    }

    /// <summary>
    /// Shapes are laid one over the other in the order of the calls, so the cat has to be painted
    /// before the shoe that hides her chin. Smaller y is higher in the picture, and lengths are
    /// multiples of u, so the motif scales as a whole.
    /// </summary>
    public override void PaintMotif(Painter p, double cx, double cy, double u, double t)
    {
        // Little Cat peeks out from behind the shoe she was looking for.
        var peek = (Math.Sin(t * Math.PI / 2) + 1) * 5 * u;
        // The peek runs from 0 to 10 units and back in 4 seconds: 5 at t = 0, 10 at t = 1 and 0 at
        // t = 3. Taking it from y lifts the head, and ears and eyes follow because they are placed
        // from x and y.
        var (x, y) = (cx + (22 * u), cy - (6 * u) - peek);
        p.Circle(x, y, 16 * u, Sun);
        p.Polygon([(x - (13 * u), y - (7 * u)), (x - (10 * u), y - (25 * u)), (x - (2 * u), y - (13 * u))], Sun);
        p.Polygon([(x + (13 * u), y - (7 * u)), (x + (10 * u), y - (25 * u)), (x + (2 * u), y - (13 * u))], Sun);
        p.Circle(x - (6 * u), y - (3 * u), 2.5 * u, Ink);
        p.Circle(x + (6 * u), y - (3 * u), 2.5 * u, Ink);

        // The foot of the shoe starts at cy, while the cat's face reaches down to cy + 10 units at
        // its lowest, so part of it is covered. The second block overlaps this one to make the
        // upright part of an L shape.
        p.RoundedRect(cx - (45 * u), cy, cx + (50 * u), cy + (25 * u), 12 * u, (214, 59, 59));
        p.RoundedRect(cx - (45 * u), cy - (30 * u), cx - (5 * u), cy + (20 * u), 12 * u, (214, 59, 59));
        p.Line(cx - (50 * u), cy + (27 * u), cx + (52 * u), cy + (27 * u), 5 * u, White);
        p.Line(cx - (30 * u), cy - (12 * u), cx - (15 * u), cy - (4 * u), 3 * u, White);
    }

    /// <summary>
    /// At this angle the panel fills the frame between the two posts. It is both the pivot's built
    /// rotation and the resting key of the door's motions.
    /// </summary>
    private static readonly double[] DoorShut = [0, 0, 0];
    private static readonly double[] MouseReady = [0.55, 0, 0.8];
    /// <summary>
    /// The end of the ball's flight and the start of its roll out of the door, so both states agree
    /// on where it lies.
    /// </summary>
    private static readonly double[] BallRest = [-0.2, 0.12, 0.75];
    /// <summary>
    /// A point 0.2 behind the door frame, [-0.85, 0, -0.65], shared by Cat, Mouse and the ball.
    /// Static fields are set in the order they are written, so this must stay below DoorAt.
    /// </summary>
    private static readonly double[] OutOfTheDoor = [DoorAt[0], 0, DoorAt[2] - 0.2];
    /// <summary>
    /// 0.15 behind the door and to the right of its middle. The hat's flower sits 0.17 further
    /// right, at x -0.53, just beyond the outer edge of the post at -0.575, so the yellow that
    /// Mouse speaks of can be seen while the door is shut.
    /// </summary>
    private static readonly double[] HatBehindDoor = [-0.7, 0.02, -0.6];

    /// <summary>Cat shakes her head at a wrong place and Mouse shrugs, then the question is asked again.</summary>
    private static JsonObject[] Miss() =>
    [
        Curve("Cat/Figure/Head", "localEulerAngles", (0, [0, 0, 0]), (0.3, [0, -25, 0]), (0.6, [0, 25, 0]), (0.9, [0, -25, 0]), (1.2, [0, 0, 0])),
        Curve("Mouse/Figure", "localEulerAngles", (0, [0, 0, 0]), (0.4, [0, 0, 12]), (0.8, [0, 0, -12]), (1.2, [0, 0, 0])),
    ];

    /// <summary>A word card pops up over what was found.</summary>
    private static JsonObject[] Card(string path, double at) =>
    [
        Active(path, (0, false), (at, true)),
        Curve(path, "localScale", (0, [0, 0, 0]), (at, [0, 0, 0]), (at + 0.3, [0.55, 0.22, 0.02]), (at + 0.45, CardSize)),
    ];

    /// <summary>A ginger cat with pointed ears, green eyes and a curling tail; a red shoe on one foot.</summary>
    private static JsonObject CatFigure() => Node("Figure", null, null, null, null,
    [
        Part("Body", "Sphere", "#F2A65A", [0, 0.2, 0], [0.3, 0.34, 0.26]),
        Part("Belly", "Sphere", "#FFF1DC", [0, 0.18, 0.09], [0.19, 0.24, 0.12]),
        Node("Head", [0, 0.45, 0.02], null, null, null,
        [
            Part("Face", "Sphere", "#F2A65A", [0, 0, 0], [0.28, 0.24, 0.24]),
            Part("EarL", "Cube", "#F2A65A", [-0.08, 0.11, 0], [0.08, 0.08, 0.04], [0, 0, 45]),
            Part("EarR", "Cube", "#F2A65A", [0.08, 0.11, 0], [0.08, 0.08, 0.04], [0, 0, 45]),
            Part("InnerL", "Cube", "#F2A7B8", [-0.08, 0.105, 0.015], [0.045, 0.045, 0.03], [0, 0, 45]),
            Part("InnerR", "Cube", "#F2A7B8", [0.08, 0.105, 0.015], [0.045, 0.045, 0.03], [0, 0, 45]),
            Part("Muzzle", "Sphere", "#FFF1DC", [0, -0.04, 0.1], [0.12, 0.08, 0.06]),
            Part("Nose", "Sphere", "#F28CA5", [0, -0.01, 0.125], [0.03, 0.02, 0.02]),
            Part("EyeL", "Sphere", "#3A9353", [-0.055, 0.03, 0.1], [0.04, 0.05, 0.03]),
            Part("EyeR", "Sphere", "#3A9353", [0.055, 0.03, 0.1], [0.04, 0.05, 0.03]),
            Part("PupilL", "Sphere", "#2B2B2B", [-0.055, 0.03, 0.115], [0.015, 0.035, 0.01]),
            Part("PupilR", "Sphere", "#2B2B2B", [0.055, 0.03, 0.115], [0.015, 0.035, 0.01]),
            Part("WhiskerL", "Cube", "#FFFFFF", [-0.1, -0.04, 0.1], [0.1, 0.005, 0.005], [0, 0, 8]),
            Part("WhiskerR", "Cube", "#FFFFFF", [0.1, -0.04, 0.1], [0.1, 0.005, 0.005], [0, 0, -8]),
        ]),
        Part("ArmL", "Capsule", "#F2A65A", [-0.16, 0.24, 0], [0.07, 0.1, 0.07], [0, 0, -25]),
        Node("ArmR", [0.15, 0.32, 0], [0, 0, 25], null, null, [Part("Paw", "Capsule", "#F2A65A", [0, -0.08, 0], [0.07, 0.1, 0.07])]),
        Node("Tail", [0, 0.12, -0.12], [0, 0, 20], null, null, [Part("Curl", "Capsule", "#E08E40", [0, 0.12, -0.03], [0.05, 0.14, 0.05], [-25, 0, 0])]),
        Part("FootL", "Sphere", "#F2A65A", [-0.07, 0.03, 0.05], [0.08, 0.05, 0.13]),
        Part("FootR", "Sphere", "#F2A65A", [0.07, 0.03, 0.05], [0.08, 0.05, 0.13]),
        ShoePart("ShoeL", [-0.07, 0.03, 0.06], 1),
        ShoePart("ShoeR", [0.07, 0.03, 0.06], 1, active: false),
        Node("Hat", [0, 0.62, 0.02], null, null, null, [.. HatParts()], active: false),
    ]);

    /// <summary>A little grey mouse with big round ears.</summary>
    private static JsonObject MouseFigure() => Node("Figure", null, null, [1.1, 1.1, 1.1], null,
    [
        Part("Body", "Sphere", "#A7A29A", [0, 0.09, 0], [0.16, 0.17, 0.2]),
        Part("Head", "Sphere", "#A7A29A", [0, 0.2, 0.06], [0.13, 0.12, 0.13]),
        Part("EarL", "Sphere", "#A7A29A", [-0.07, 0.29, 0.04], [0.09, 0.09, 0.02]),
        Part("EarR", "Sphere", "#A7A29A", [0.07, 0.29, 0.04], [0.09, 0.09, 0.02]),
        Part("InnerL", "Sphere", "#F2A7B8", [-0.07, 0.29, 0.05], [0.06, 0.06, 0.01]),
        Part("InnerR", "Sphere", "#F2A7B8", [0.07, 0.29, 0.05], [0.06, 0.06, 0.01]),
        Part("EyeL", "Sphere", "#2B2B2B", [-0.03, 0.22, 0.12], [0.02, 0.025, 0.02]),
        Part("EyeR", "Sphere", "#2B2B2B", [0.03, 0.22, 0.12], [0.02, 0.025, 0.02]),
        Part("Nose", "Sphere", "#F28CA5", [0, 0.19, 0.135], [0.025, 0.02, 0.02]),
        Part("Tail", "Cylinder", "#F2A7B8", [0, 0.05, -0.17], [0.015, 0.1, 0.015], [60, 0, 0]),
    ]);

    /// <summary>
    /// Makes both worn shoes and the loose one. The loose shoe has size 1.3 because it stands
    /// outside Cat's node, whose 1.25 enlarges the worn ones; the two look nearly alike when they
    /// change places. The origin lies above the sole, so a shoe at height 0.04 with size 1.3 just
    /// clears the floor.
    /// </summary>
    private static JsonObject ShoePart(string name, double[] position, double size, bool active = true) => Node(name, position, null, [size, size, size], null,
    [
        Part("Sole", "Cube", "#FFFFFF", [0, -0.02, 0.01], [0.09, 0.015, 0.15]),
        Part("Toe", "Sphere", "#D63B3B", [0, 0.0, 0.035], [0.09, 0.06, 0.1]),
        Part("Heel", "Cube", "#D63B3B", [0, 0.01, -0.035], [0.085, 0.06, 0.07]),
    ], active);

    /// <summary>
    /// Each call makes new objects, which the loose hat and the hat on Cat's head both need, since
    /// a JsonObject cannot hang under two parents. The ribbon is slightly wider than the crown,
    /// 0.205 against 0.2, so it shows around it.
    /// </summary>
    private static IEnumerable<JsonObject> HatParts() =>
    [
        Part("Brim", "Cylinder", "#F6D776", [0, 0, 0], [0.34, 0.01, 0.34]),
        Part("Crown", "Sphere", "#F6D776", [0, 0.04, 0], [0.2, 0.12, 0.2]),
        Part("Ribbon", "Cylinder", "#D63B3B", [0, 0.03, 0], [0.205, 0.015, 0.205]),
        Part("Flower", "Sphere", "#FFC83C", [0.17, 0.06, 0.04], [0.09, 0.09, 0.05]),
        Part("FlowerMiddle", "Sphere", "#E08E40", [0.17, 0.06, 0.065], [0.04, 0.04, 0.02]),
    ];

    /// <summary>The bed, one touch target from its legs to its pillow; a red lace peeks out from under it.</summary>
    private static JsonObject Bed() => Node("Bed", BedAt, null, null,
    [
        Component("BoxCollider", new JsonObject { ["center"] = Numbers(0, 0.25, 0), ["size"] = Numbers(1.0, 0.55, 0.75) }),
        Component("PhysicsBody"),
        Component("AudioSource", new JsonObject { ["clip"] = Asset("Bed.ogg"), ["playOnAwake"] = false }),
    ],
    [
        .. ((double[][])[[-0.4, -0.25], [0.4, -0.25], [-0.4, 0.25], [0.4, 0.25]]).Select((at, i) => Part($"Leg{i}", "Cube", "#7A4A24", [at[0], 0.07, at[1]], [0.05, 0.14, 0.05])),
        Part("Frame", "Cube", "#A0693C", [0, 0.17, 0], [0.9, 0.07, 0.6], texture: "Planks.png"),
        Part("Mattress", "Cube", "#FFFAEC", [0, 0.24, 0], [0.86, 0.08, 0.56]),
        Part("Blanket", "Cube", "#F28CA5", [0.08, 0.29, 0.02], [0.7, 0.04, 0.58]),
        Part("Pillow", "Sphere", "#FFFFFF", [-0.32, 0.31, 0], [0.18, 0.07, 0.36]),
        Part("Headboard", "Cube", "#A0693C", [-0.44, 0.32, 0], [0.05, 0.36, 0.6], texture: "Planks.png"),
        Node("Lace", [0.05, 0.015, 0.3], null, null, null,
        [
            Part("String", "Cube", "#D63B3B", [0, 0, 0.08], [0.035, 0.02, 0.2]),
            Part("Tip", "Sphere", "#D63B3B", [0, 0, 0.19], [0.05, 0.04, 0.05]),
        ]),
    ]);

    /// <summary>A door standing open in its frame, one touch target; the hat lies behind it.</summary>
    private static JsonObject Door() => Node("Door", DoorAt, null, null,
    [
        Component("BoxCollider", new JsonObject { ["center"] = Numbers(0.05, 0.45, 0.1), ["size"] = Numbers(0.7, 0.95, 0.6) }),
        Component("PhysicsBody"),
        Component("AudioSource", new JsonObject { ["clip"] = Asset("Door.ogg"), ["playOnAwake"] = false }),
    ],
    [
        Part("PostL", "Cube", "#FFFAEC", [-0.25, 0.45, 0], [0.05, 0.9, 0.06]),
        Part("PostR", "Cube", "#FFFAEC", [0.25, 0.45, 0], [0.05, 0.9, 0.06]),
        Part("Lintel", "Cube", "#FFFAEC", [0, 0.88, 0], [0.55, 0.05, 0.06]),
        Node("Pivot", [0.22, 0, 0.02], DoorShut, null, null,
        [
            Part("Panel", "Cube", "#5DA0D0", [-0.22, 0.43, 0], [0.44, 0.84, 0.03]),
            Part("Knob", "Sphere", "#F2C14E", [-0.38, 0.42, 0.03], [0.04, 0.04, 0.04]),
        ]),
    ]);

    /// <summary>A cardboard box with open flaps, one touch target; the ball jumps inside.</summary>
    private static JsonObject Box() => Node("Box", BoxAt, null, null,
    [
        Component("BoxCollider", new JsonObject { ["center"] = Numbers(0, 0.2, 0), ["size"] = Numbers(0.55, 0.45, 0.5) }),
        Component("PhysicsBody"),
        Component("AudioSource", new JsonObject { ["clip"] = Asset("Box.ogg"), ["playOnAwake"] = false }),
    ],
    [
        Part("Front", "Cube", "#D9A566", [0, 0.15, 0.19], [0.4, 0.3, 0.02]),
        Part("Back", "Cube", "#D9A566", [0, 0.15, -0.19], [0.4, 0.3, 0.02]),
        Part("Left", "Cube", "#C99458", [-0.19, 0.15, 0], [0.02, 0.3, 0.38]),
        Part("Right", "Cube", "#C99458", [0.19, 0.15, 0], [0.02, 0.3, 0.38]),
        Part("Bottom", "Cube", "#B9844A", [0, 0.01, 0], [0.38, 0.02, 0.38]),
        Node("FlapL", [-0.19, 0.3, 0], [0, 0, 40], null, null, [Part("Board", "Cube", "#D9A566", [-0.09, 0, 0], [0.18, 0.015, 0.38])]),
        Node("FlapR", [0.19, 0.3, 0], [0, 0, -40], null, null, [Part("Board", "Cube", "#D9A566", [0.09, 0, 0], [0.18, 0.015, 0.38])]),
    ]);
}
