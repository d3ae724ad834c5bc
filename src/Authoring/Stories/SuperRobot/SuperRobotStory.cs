/*
 * Builds the story package for a robot worked by three big buttons and paints its animated motif.
 * Sources adds pictures and sounds, goes through the tale state by state with times taken from the
 * length of each spoken line, and ends with the node tree that the motions address by path. Small
 * helpers return bundles of motions, such as snoring, blinking, stepping and dancing, which are
 * spread into the states that need them. Positions, button names and toys are static tables used
 * by motions and tree alike. A state picks up the robot where the one before it left it, so
 * changing an end pose means changing the next start.
 */
using System.Text.Json.Nodes;
using Tellumo.Authoring.Art;
using Tellumo.Authoring.Building;
using static Tellumo.Authoring.Art.Palette;
using static Tellumo.Authoring.Building.Obj;

namespace Tellumo.Authoring.Stories.SuperRobot;

/// <summary>
/// "SuperRobot": Little Rabbit's Super Robot is asleep among her scattered toys. The child touches the
/// robot to wake it, then presses the big buttons on its control desk: WALK takes it to the toy box,
/// LIFT puts the box up on the shelf, and DANCE starts a robot party. Three child lines. Served by the
/// story's own scene script; its overlay keeps the hint it was made with ("touch the button").
/// </summary>
internal sealed class SuperRobotStory : StoryAuthor
{
    public override string Name => "SuperRobot";

    private static readonly Speaker Rabbit = new(Voice.NaturalEnglish, "+f2", 72, 140);
    /// <summary>
    /// The robot has its own base voice with the same suffix that the "Beep boop!" sound below is
    /// recorded with, so its touch sound matches its speech.
    /// </summary>
    private static readonly Speaker Robot = new(Voice.English + "+robosoft", "+robosoft", 38, 125);

    /// <summary>
    /// The robot's place at the start and again for the dance; the walk leaves from here and
    /// AskDance brings it back.
    /// </summary>
    private static readonly double[] RobotRest = [0, 0, 0.3];
    /// <summary>
    /// Beside the toy box: the box's near side is at x 0.8, so the robot stops 0.3 short of it,
    /// measured from its middle.
    /// </summary>
    private static readonly double[] RobotAtBox = [0.5, 0, -0.15];
    private static readonly double[] RobotAtShelf = [-0.45, 0, -0.35];
    private static readonly double[] RabbitRest = [-1.15, 0, 0.3];
    private static readonly double[] BoxRest = [1.0, 0, -0.15];
    /// <summary>
    /// Straight above RobotAtBox. The box's origin is at its bottom, so 0.97 puts it just over the
    /// top of the robot's head, which is at 0.94.
    /// </summary>
    private static readonly double[] BoxOverHead = [0.5, 0.97, -0.15];
    /// <summary>
    /// The same height above RobotAtShelf. The box's path and the robot's have the same direction
    /// and length, and that keeps the box over its head on the way.
    /// </summary>
    private static readonly double[] BoxOverHeadAtShelf = [-0.45, 0.97, -0.35];
    /// <summary>
    /// The shelf stands at x -1.0 and z -0.6 and its top board ends at height 0.8, so the box comes
    /// to rest on the board.
    /// </summary>
    private static readonly double[] BoxOnShelf = [-1.0, 0.8, -0.6];

    // The control desk runs along the front; each button is a touch target named for its word, with a
    // box collider round the button and its word card.
    private static readonly string[] Buttons = ["Walk", "Lift", "Dance"];
    /// <summary>
    /// Goes with Buttons and WordColours by index, so the three need the same length and order. The
    /// index is also written as a plain 0, 1 or 2 in the script, and the robot names the colours
    /// aloud, so green, blue and pink belong to the recorded lines too.
    /// </summary>
    private static readonly string[] ButtonColours = ["#5DBB63", "#4F8FE0", "#F07AA8"];
    private static readonly (byte, byte, byte)[] WordColours = [(70, 160, 90), (60, 120, 200), (220, 90, 140)];
    /// <summary>
    /// Distance between button middles. Each button's collider is 0.02 narrower, 0.6, which leaves
    /// a small gap so that one touch cannot fall on two neighbours.
    /// </summary>
    private const double ButtonSpacing = 0.62;
    private const double DeskZ = 1.0;

    /// <summary>
    /// Centres the row on x 0 for three buttons: index 0 gives -0.62, 1 gives 0 and 2 gives 0.62.
    /// Another number of buttons would need a different middle than 1.
    /// </summary>
    private static double[] ButtonAt(int i) => [(i - 1) * ButtonSpacing, 0, DeskZ];

    /// <summary>
    /// Where the touch hint hangs for a button: the same x and z as the button, raised to the
    /// height of the upper edge of its card.
    /// </summary>
    private static double[] AboveButton(int i) => [(i - 1) * ButtonSpacing, 0.62, DeskZ];

    /// <summary>
    /// The hint's first place, up and to the right in front of the robot, at [0.3, 0.75, 0.55]. It
    /// reads RobotRest and so has to stay below it, as static fields are set in written order.
    /// </summary>
    private static readonly double[] AboveRobot = [RobotRest[0] + 0.3, 0.75, RobotRest[2] + 0.25];

    /// <summary>The toys on the floor, which hop into the toy box when the robot lifts it.</summary>
    private static readonly (string Name, string Shape, string Colour, double[] At, double[] Scale)[] Toys =
    [
        ("Ball", "Sphere", "#5DBB63", [0.6, 0.07, 0.45], [0.14, 0.14, 0.14]),
        ("Block1", "Cube", "#4F8FE0", [-0.4, 0.05, 0.5], [0.1, 0.1, 0.1]),
        ("Block2", "Cube", "#F07AA8", [0.35, 0.05, -0.5], [0.1, 0.1, 0.1]),
        ("Duck", "Sphere", "#FFD23C", [-0.55, 0.06, -0.1], [0.12, 0.1, 0.1]),
    ];

    /// <summary>
    /// Calls follow the order of the tale. A line is recorded before its state because the state is
    /// measured from it, and the controller and tree are written when the last line and state are
    /// in.
    /// </summary>
    public override StoryFiles Sources()
    {
        var files = new StoryFiles(Name);
        files.Json("package.json", new JsonObject { ["formatVersion"] = 1, ["root"] = Name });
        files.Asset("Planks.png", Textures.Planks());
        // Painted in code by MetalTexture and used on the body, the head and the desk top.
        files.Asset("Metal.png", MetalTexture());
        files.Asset("TapHint.png", GestureArt.TapHint());
        files.Asset("Beep.ogg", Voice.Vorbis(Voice.Record(Voice.English + "+robosoft", "Beep boop!", 130, 60)));
        for (var i = 0; i < Buttons.Length; i++)
        {
            files.Asset($"Word{Buttons[i]}.png", Textures.Word(Buttons[i].ToUpperInvariant(), WordColours[i]));
            files.Asset($"{Buttons[i]}.ogg", Voice.Vorbis(Voice.Record(Voice.NaturalEnglish, Buttons[i] + "!", 110, 60)));
        }

        var lines = new Lines(files);
        var script = new Script();

        var hello = lines.Role("RabbitHello", Rabbit, "Hello! I am Little Rabbit. This is my Super Robot.", "你好！我是小兔。这是我的超级机器人。", "ni3 hao3! wo3 shi4 xiao3 tu4. zhe4 shi4 wo3 de chao1 ji2 ji1 qi4 ren2.");
        // The snore is given the state's full length, here and in the next states, so the robot
        // keeps sleeping until the end of each. Speech starts at 0.3, which leaves 0.3 of quiet
        // after it.
        script.Play("Hello", hello + 0.6, [Motion.Bob("Rabbit", RabbitRest, hello + 0.6, 4), .. Snore(hello + 0.6)], Event(0.3, "Speaking"));

        var messy = lines.Role("RabbitMessy", Rabbit, "Shh, he is asleep. But my toys are all over the floor!", "嘘，他在睡觉。可是我的玩具扔得满地都是！", "xu1, ta1 zai4 shui4 jiao4. ke3 shi4 wo3 de wan2 ju4 reng1 de man3 di4 dou1 shi4!");
        // The rabbit looks from her usual 40 degrees round to 90, towards the robot and the toys,
        // and is back as the line ends.
        script.Play("Messy", messy + 0.5, [Curve("Rabbit", "localEulerAngles", (0, [0, 40, 0]), (messy * 0.4, [0, 90, 0]), (messy, [0, 40, 0])), .. Snore(messy + 0.5)], Event(0, "Speaking"));

        var help = lines.Role("RabbitHelp", Rabbit, "I need help. Let us wake him up! Say it with me.", "我需要帮忙。我们叫醒他吧！跟我一起说。", "wo3 xu1 yao4 bang1 mang2. wo3 men jiao4 xing3 ta1 ba! gen1 wo3 yi4 qi3 shuo1.");
        script.Play("Help", help + 0.5, [Motion.Bob("Rabbit", RabbitRest, help + 0.5, 3), .. Snore(help + 0.5)], Event(0, "Speaking"));

        lines.Child("ChildWake", Rabbit, "Wake up, robot!", "机器人，快醒醒！", "ji1 qi4 ren2, kuai4 xing3 xing3!");
        // Snore begins and ends with the head at 25 degrees, so the head passes smoothly from one
        // round of this 2 second wait to the next.
        script.Wait("SayWake", "Speaking", null, 2, [.. Snore(2)]);

        var touch = lines.Role("RabbitTouch", Rabbit, "He is still asleep! Touch the robot to switch him on.", "他还在睡！点一点机器人，把他打开。", "ta1 hai2 zai4 shui4! dian3 yi1 dian3 ji1 qi4 ren2, ba3 ta1 da3 kai1.");
        // A single key puts the hint in place for the whole state. It is moved here, in the state
        // that asks, so that it already hangs over the robot when the wait for the touch begins.
        script.Play("AskRobot", touch + 0.4, [Curve("Gesture", "localPosition", (0, AboveRobot)), .. Snore(touch + 0.4)], Event(0, "Speaking"));
        // The third argument is the node to touch, so it must match the robot's name in the tree,
        // where its collider is.
        script.Wait("TouchRobot", "Touch", "Robot", 2, [.. Snore(2)]);

        var wake = lines.Role("RobotWake", Robot, "Beep boop! Power on! Good morning! I am Super Robot.", "哔哔啵！开机！早上好！我是超级机器人。", "bi1 bi1 bo1! kai1 ji1! zao3 shang4 hao3! wo3 shi4 chao1 ji2 ji1 qi4 ren2.");
        // The head starts at 25, where Snore left it, and is up at 0.8, just as the voice begins.
        // The open and closed eyes are two sets of nodes that change places at 0.6; both keys must
        // move together. The nod at half the line needs a line longer than 1.6, or its key would
        // come before the one at 0.8.
        script.Play("WakeUp", wake + 1, [
            Curve("Robot/Head", "localEulerAngles", (0, [25, 0, 0]), (0.8, [0, 0, 0]), (wake * 0.5, [0, 0, 10]), (wake, [0, 0, -10]), (wake + 1, [0, 0, 0])),
            Active("Robot/Head/EyesOn", (0, false), (0.6, true)),
            Active("Robot/Head/EyesOff", (0, true), (0.6, false)),
            Active("Robot/Zzz", (0, false)),
            .. Blink(wake + 1),
            Motion.Wave("Robot/ArmR", 15, 140, wake + 1, 2),
        ], Event(0.8, "Speaking"));

        var can = lines.Role("RobotCan", Robot, "I can walk, I can lift, and I can dance!", "我会走路，会举东西，还会跳舞！", "wo3 hui4 zou3 lu4, hui4 ju3 dong1 xi, hai2 hui4 tiao4 wu3!");
        // Four steps on the spot, since no motion moves the robot itself; the left arm's angles
        // are negative because it mirrors the right.
        script.Play("RobotCan", can + 0.4, [.. Steps(can, 4), Motion.Wave("Robot/ArmL", -15, -120, can + 0.4, 1), .. Blink(can + 0.4)], Event(0, "Speaking"));

        var buttons = lines.Role("RobotButtons", Robot, "Press a button on my desk. Green says walk. Press walk!", "按一按桌上的按钮。绿色的是走路。按 WALK！", "an4 yi2 an4 zhuo1 shang4 de an4 niu3. lv4 se4 de shi4 zou3 lu4. an4 WALK!");
        script.Play("AskWalk", buttons + 0.4, [Curve("Gesture", "localPosition", (0, AboveButton(0))), .. Blink(buttons + 0.4)], Event(0, "Speaking"));
        // The ring of light is added while the child is expected to press, and Press takes it away
        // in the next state.
        script.Wait("TouchWalk", "Touch", "Walk", 1.2, [.. Glow(0, 1.2), .. Blink(1.2)]);

        var walk = lines.Role("RobotWalk", Robot, "Walk! Left foot, right foot. Stomp, stomp, stomp!", "走路！左脚，右脚。咚，咚，咚！", "zou3 lu4! zuo3 jiao3, you4 jiao3. dong1, dong1, dong1!");
        // Body and legs both stop at walk + 0.6, so the feet do not tread on after the robot has
        // arrived. It turns first to 70 degrees and, once there, to 90, facing the box, the angle
        // the lift starts from. The voice waits until 0.5 because the button is up again at 0.45.
        script.Play("Walk", walk + 1, [
            .. Press(0),
            Curve("Robot", "localPosition", (0, RobotRest), (walk + 0.6, RobotAtBox)),
            Curve("Robot", "localEulerAngles", (0, [0, 0, 0]), (0.6, [0, 70, 0]), (walk, [0, 70, 0]), (walk + 1, [0, 90, 0])),
            .. Steps(walk + 0.6, 6),
            .. Blink(walk + 1),
        ], Event(0.5, "Speaking"));

        var heavy = lines.Role("RabbitHeavy", Rabbit, "The toy box is heavy. It goes up on the shelf. Can you say it?", "玩具箱好重。它要放到架子上。你会说吗？", "wan2 ju4 xiang1 hao3 zhong4. ta1 yao4 fang4 dao4 jia4 zi shang4. ni3 hui4 shuo1 ma?");
        // The rabbit turns from 40 to 70 degrees, towards the box she is talking about.
        script.Play("Heavy", heavy + 0.4, [Curve("Rabbit", "localEulerAngles", (0, [0, 40, 0]), (0.6, [0, 70, 0])), Motion.Bob("Rabbit", RabbitRest, heavy + 0.4, 3)], Event(0, "Speaking"));

        lines.Child("ChildLift", Rabbit, "Robot, lift the box!", "机器人，把箱子举起来！", "ji1 qi4 ren2, ba3 xiang1 zi ju3 qi3 lai2!");
        script.Wait("SayLift", "Speaking", null, 1.6, [Motion.Breathe("Rabbit", 1.6, 0.05)]);

        var askLift = lines.Role("RobotAskLift", Robot, "Beep! Blue says lift. Press lift, and I am super strong!", "哔！蓝色的是举起。按 LIFT，我就变得超级有力气！", "bi1! lan2 se4 de shi4 ju3 qi3. an4 LIFT, wo3 jiu4 bian4 de chao1 ji2 you3 li4 qi!");
        script.Play("AskLift", askLift + 0.4, [Curve("Gesture", "localPosition", (0, AboveButton(1))), .. Blink(askLift + 0.4)], Event(0, "Speaking"));
        script.Wait("TouchLift", "Touch", "Lift", 1.2, [.. Glow(1, 1.2), .. Blink(1.2)]);

        var toys = lines.Role("RobotToys", Robot, "Beep! Toys, hop in the box! One, two, three, four!", "哔！玩具们，跳进箱子里！一，二，三，四！", "bi1! wan2 ju4 men, tiao4 jin4 xiang1 zi li3! yi1, er4, san1, si4!");
        // The toys leave one at a time as the robot counts, each taking 0.6 to reach the top of
        // the box, where it is switched off. With a line of 6 seconds the ball leaves at 0.6 and
        // lands at 1.2, and the duck, the fourth, leaves at 5.1 and lands at 5.7, before the end
        // at 6.8. The 4 stands for the number of toys: a fifth would land at 1.2 plus the line,
        // after the state is over.
        script.Play("ToysIn", toys + 0.8, [
            .. Press(1),
            .. Toys.Select((t, i) => Curve($"Toys/{t.Name}", "localPosition", (0, t.At), (0.6 + (i * (toys / 4)), t.At), (1.2 + (i * (toys / 4)), [BoxRest[0], 0.3, BoxRest[2]]))),
            .. Toys.Select((t, i) => Active($"Toys/{t.Name}", (0, true), (1.2 + (i * (toys / 4)), false))),
            .. Blink(toys + 0.8),
        ], Event(0.5, "Speaking"));

        var lift = lines.Role("RobotLift", Robot, "Lift! Up, up, up! I carry it to the shelf. Done!", "举起！上，上，上！我把它搬到架子上。好啦！", "ju3 qi3! shang4, shang4, shang4! wo3 ba3 ta1 ban1 dao4 jia4 zi shang4. hao3 la!");
        // The moment when arms and box are at the top; the later times in this state are counted
        // from it.
        var up = 1.4;
        // The walk to the shelf ends at 70% of the line, but no sooner than 2.4 after the box is
        // up, so a short line cannot squeeze the turn and the steps. A line of 4 seconds gives 3.8
        // in place of 2.8, and one of 8 gives 5.6.
        var across = Math.Max(lift * 0.7, up + 2.4);
        // Leaves time both for the speech and for putting the box down. With a line of 4 seconds
        // this is 3.8 + 1.6 = 5.4; with 8 seconds the speech decides and it is 8.6.
        var end = Math.Max(lift + 0.6, across + 1.6);
        // The box is not a child of the robot, so it is carried by giving both the same two times,
        // up + 0.4 and across, for the way to the shelf. Change one and the box would slide off
        // its hands. The arms stay raised until across + 0.8, when the box stands on the shelf,
        // and sink afterwards. The steps begin at up + 0.4 too, so the legs are still during the
        // lift.
        script.Play("Lift", end, [
            Curve("Robot/ArmL", "localEulerAngles", (0, [0, 0, -15]), (up, [0, 0, -170]), (across + 0.8, [0, 0, -170]), (end, [0, 0, -15])),
            Curve("Robot/ArmR", "localEulerAngles", (0, [0, 0, 15]), (up, [0, 0, 170]), (across + 0.8, [0, 0, 170]), (end, [0, 0, 15])),
            Curve("ToyBox", "localPosition", (0, BoxRest), (0.4, BoxRest), (up, BoxOverHead), (up + 0.4, BoxOverHead), (across, BoxOverHeadAtShelf), (across + 0.8, BoxOnShelf)),
            Curve("Robot", "localPosition", (0, RobotAtBox), (up + 0.4, RobotAtBox), (across, RobotAtShelf)),
            Curve("Robot", "localEulerAngles", (0, [0, 90, 0]), (up + 0.4, [0, 90, 0]), (up + 1, [0, -90, 0]), (across, [0, -90, 0]), (end, [0, -10, 0])),
            .. Steps(across, 4, up + 0.4),
        ], Event(0.3, "Speaking"));

        var thanks = lines.Role("RabbitThanks", Rabbit, "Hooray! My room is tidy. Thank you, Super Robot!", "太好了！我的房间整齐了。谢谢你，超级机器人！", "tai4 hao3 le! wo3 de fang2 jian1 zheng3 qi2 le. xie4 xie4 ni3, chao1 ji2 ji1 qi4 ren2!");
        script.Play("Tidy", thanks + 0.5, [Motion.Hop("Rabbit", RabbitRest, RabbitRest, 0, thanks, 3, 0.1), .. Blink(thanks + 0.5)], Event(0, "Speaking"));

        var askDance = lines.Role("RobotAskDance", Robot, "Work is done. Time for fun! Pink says dance. Press dance!", "活干完了，该玩啦！粉色的是跳舞。按 DANCE！", "huo2 gan4 wan2 le, gai1 wan2 la! fen3 se4 de shi4 tiao4 wu3. an4 DANCE!");
        // Takes up the robot at the shelf, turned to -10 degrees as the lift left it, and walks it
        // back to the middle while it speaks. It must be there before the party, whose spin starts
        // facing forward.
        script.Play("AskDance", askDance + 0.4, [
            Curve("Robot", "localPosition", (0, RobotAtShelf), (askDance, RobotRest)),
            Curve("Robot", "localEulerAngles", (0, [0, -10, 0]), (askDance, [0, 0, 0])),
            .. Steps(askDance, 4),
            Curve("Gesture", "localPosition", (0, AboveButton(2))),
        ], Event(0, "Speaking"));
        script.Wait("TouchDance", "Touch", "Dance", 1.2, [.. Glow(2, 1.2), .. Blink(1.2)]);

        var dance = lines.Role("RobotDance", Robot, "Dance! Spin around, arms up high, shake, shake, shake!", "跳舞！转一圈，举起手，摇一摇，摇一摇！", "tiao4 wu3! zhuan4 yi4 quan1, ju3 qi3 shou3, yao2 yi4 yao2, yao2 yi4 yao2!");
        // The button press and the party start together, and the voice comes in at 0.5. Party is
        // given the full length, so the spin ends when the state does.
        script.Play("Dance", dance + 1, [.. Press(2), .. Party(dance + 1)], Event(0.5, "Speaking"));

        lines.Child("ChildDance", Rabbit, "Let's dance together!", "我们一起跳舞吧！", "wo3 men yi4 qi3 tiao4 wu3 ba!");
        // Each party turns the robot from 0 to 360 degrees, which looks the same at both ends. The
        // wait can therefore repeat, and the next state can follow, without a jump.
        script.Wait("SayDance", "Speaking", null, 2, [.. Party(2)]);

        var fun = lines.Role("RabbitFun", Rabbit, "Spin, spin, hop! Dancing with a robot is the best!", "转呀转，跳一跳！和机器人跳舞真开心！", "zhuan4 ya zhuan4, tiao4 yi2 tiao4! he2 ji1 qi4 ren2 tiao4 wu3 zhen1 kai1 xin1!");
        script.Play("Fun", fun + 0.5, [.. Party(fun + 0.5)], Event(0, "Speaking"));

        var bye = lines.Role("RobotBye", Robot, "Walk, lift and dance. Thank you for pressing my buttons.", "走路、举起、跳舞。谢谢你按我的按钮。", "zou3 lu4, ju3 qi3, tiao4 wu3. xie4 xie4 ni3 an4 wo3 de an4 niu3.");
        // Party switches the coloured lights on but not off, so they are put out here.
        script.Play("Thanks", bye + 0.5, [
            Active("Lights", (0, false)),
            Motion.Wave("Robot/ArmR", 15, 140, bye + 0.5, 2),
            Motion.Wave("Rabbit/EarL", 10, 40, bye + 0.5, 2),
        ], Event(0, "Speaking"));

        var battery = lines.Role("RobotBattery", Robot, "Beep... boop... My battery is low. I am a sleepy robot.", "哔……啵……我的电快用完了。我是个困困的机器人。", "bi1 ... bo1 ... wo3 de dian4 kuai4 yong4 wan2 le. wo3 shi4 ge4 kun4 kun4 de ji1 qi4 ren2.");
        // The head sinks, jerks up at 60% of the line and sinks again, and is level at the end
        // because the last state starts from there. The arms droop from 15 degrees to 3.
        script.Play("Battery", battery + 0.8, [
            Curve("Robot/Head", "localEulerAngles", (0, [0, 0, 0]), (battery * 0.5, [12, 0, 0]), (battery * 0.6, [0, 0, 0]), (battery, [15, 0, 0]), (battery + 0.8, [0, 0, 0])),
            Curve("Robot/ArmL", "localEulerAngles", (0, [0, 0, -15]), (battery, [0, 0, -3])),
            Curve("Robot/ArmR", "localEulerAngles", (0, [0, 0, 15]), (battery, [0, 0, 3])),
            Curve("Rabbit", "localEulerAngles", (0, [0, 40, 0]), (0.8, [0, 70, 0])),
        ], Event(0, "Speaking"));

        var sleep = lines.Role("RobotSleep", Robot, "Now Super Robot goes to sleep. Beep boop, bye-bye!", "超级机器人要睡觉啦。哔哔啵，再见！", "chao1 ji2 ji1 qi4 ren2 yao4 shui4 jiao4 la. bi1 bi1 bo1, zai4 jian4!");
        // After the last word the eyes change over at + 1, and the head reaches 25 degrees at +
        // 1.2, as the Zzz appears. That is the same pose the robot is built in, so the tale ends
        // as it began.
        script.Finish("Goodbye", sleep + 2, [
            Motion.Wave("Robot/ArmR", 15, 140, sleep, 2),
            Curve("Robot/Head", "localEulerAngles", (0, [0, 0, 0]), (sleep, [0, 0, 0]), (sleep + 1.2, [25, 0, 0])),
            Active("Robot/Head/EyesOn", (0, true), (sleep + 1, false)),
            Active("Robot/Head/EyesOff", (0, false), (sleep + 1, true)),
            Active("Robot/Zzz", (0, false), (sleep + 1.2, true)),
        ], Event(0, "Speaking"));

        // Comes after the last state. The Animator finds the controller by this name.
        script.WriteTo(files, "SuperRobot.controller.json");

        // Motion paths begin below this node, as in "Robot/Head/EyesOn", while the reference to
        // the hint includes it, "Story/Gesture". Renaming a node means changing both kinds. The
        // six lights and their six colours must match the six that Party counts through. The toys
        // are made from the same table their jumps use, so they start from where they lie.
        var story = Node("Story", null, World.FacingCamera, World.Size,
        [
            Component("Animator", new JsonObject { ["runtimeAnimatorController"] = Asset("SuperRobot.controller.json") }),
            Component("DialogueBase", new JsonObject
            {
                ["title"] = "Super Robot",
                ["bAutoScale"] = true,
                ["bScale"] = true,
                ["minScale"] = 0.5,
                ["maxScale"] = 1.5,
                ["dialogureInfos"] = lines.infos,
            }),
            Component("SuperRobot", new JsonObject { ["canvasTouchGesture"] = Ref("Story/Gesture") }),
        ],
        [
            Characters.Ground("Floor", 3.2, 2.2, "#C9A27A", "Planks.png", lift: 0.015),
            Part("Rug", "Cylinder", "#9FC9F0", [0, 0.02, 0.1], [1.4, 0.005, 1.0]),
            Shelf(),
            Node("ToyBox", BoxRest, null, null, null,
            [
                Part("Box", "Cube", "#E0A050", [0, 0.15, 0], [0.4, 0.3, 0.3], texture: "Planks.png"),
                Part("Ball", "Sphere", "#E06666", [-0.08, 0.32, 0], [0.14, 0.14, 0.14]),
                Part("Block", "Cube", "#F2C14E", [0.1, 0.31, 0.02], [0.1, 0.1, 0.1], [0, 30, 15]),
            ]),
            Node("Toys", null, null, null, null, [.. Toys.Select(t => Part(t.Name, t.Shape, t.Colour, t.At, t.Scale))]),
            RobotFigure(),
            Characters.Rabbit("Rabbit", RabbitRest, [0, 40, 0]),
            Desk(),
            Node("Lights", null, null, null, null,
            [
                .. Enumerable.Range(0, 6).Select(i => Part("Light" + i, "Sphere", ((string[])["#F07AA8", "#4F8FE0", "#F2C14E", "#5DBB63", "#9676DC", "#FF9A3C"])[i], [-1.25 + (i * 0.5), 0.75 + (i % 2 * 0.1), -0.95], [0.12, 0.12, 0.12])),
            ], active: false),
            GestureOverlay.Touch("Gesture", AboveRobot, "TapHint.png", "点击按钮"),
        ]);
        // The outer node takes the story's name and holds the whole scene, with no turn or size of
        // its own.
        files.Json($"templates/{Name}.json", Node(Name, [0, 0, 0], null, null, null, [story]));
        return files;
    }

    /// <summary>
    /// Later shapes cover earlier ones, so arms and legs come first and the body hides where they
    /// join. Positions are in units of u from the centre, with smaller y higher up.
    /// </summary>
    public override void PaintMotif(Painter p, double cx, double cy, double u, double t)
    {
        // The robot lifts its arms to the beat, its eyes glow and its aerial blinks; below, its three buttons.
        var beat = Math.Sin(t * 4) * 8 * u;
        // The beat is added on the left and taken away on the right, so one hand rises while the
        // other falls, by up to 8 units, about once every 1.6 seconds. The hands below use the
        // same sums to stay on the ends of the arms.
        p.Line(cx - (28 * u), cy - (2 * u), cx - (48 * u), cy - (28 * u) + beat, 8 * u, Grey);
        p.Line(cx + (28 * u), cy - (2 * u), cx + (48 * u), cy - (28 * u) - beat, 8 * u, Grey);
        p.Circle(cx - (49 * u), cy - (30 * u) + beat, 6 * u, Ink);
        p.Circle(cx + (49 * u), cy - (30 * u) - beat, 6 * u, Ink);
        // The legs start at cy + 30 units and the body reaches down to cy + 34, so no gap shows
        // between them.
        p.RoundedRect(cx - (16 * u), cy + (30 * u), cx - (6 * u), cy + (50 * u), 3 * u, Grey);
        p.RoundedRect(cx + (6 * u), cy + (30 * u), cx + (16 * u), cy + (50 * u), 3 * u, Grey);
        p.RoundedRect(cx - (30 * u), cy - (12 * u), cx + (30 * u), cy + (34 * u), 8 * u, (180, 190, 205));
        p.Circle(cx, cy + (10 * u), 8 * u, Sun);
        p.RoundedRect(cx - (24 * u), cy - (50 * u), cx + (24 * u), cy - (16 * u), 8 * u, (180, 190, 205));
        p.RoundedRect(cx - (19 * u), cy - (43 * u), cx + (19 * u), cy - (26 * u), 5 * u, Ink);
        p.Circle(cx - (9 * u), cy - (35 * u), 4 * u, Sky);
        p.Circle(cx + (9 * u), cy - (35 * u), 4 * u, Sky);
        p.Line(cx, cy - (50 * u), cx, cy - (62 * u), 3 * u, Ink);
        // The last argument moves between 0.5 and 1, so the aerial's light dims but does not go
        // out.
        p.Circle(cx, cy - (64 * u), 5 * u, Coral, 0.5 + (0.5 * Math.Abs(Math.Sin(t * 3))));
        (byte, byte, byte)[] buttons = [Leaf, Sky, (240, 122, 168)];
        // Each second another button is at full strength and the other two at 0.7. At t = 4.2 the
        // whole seconds are 4, and 4 % 3 is 1, so it is the middle one.
        for (var i = 0; i < 3; i++)
        {
            p.Circle(cx + ((i - 1) * 30 * u), cy + (64 * u), 9 * u, buttons[i], Math.Floor(t) % 3 == i ? 1 : 0.7);
        }
    }

    /// <summary>Zzz above the sleeping robot, rising and fading in turn.</summary>
    private static IEnumerable<JsonObject> Snore(double length) =>
    [
        Active("Robot/Zzz", (0, true)),
        Curve("Robot/Zzz", "localPosition", (0, [0.25, 1.0, 0]), (length, [0.35, 1.12, 0])),
        Curve("Robot/Head", "localEulerAngles", (0, [25, 0, 0]), (length / 2, [30, 0, 0]), (length, [25, 0, 0])),
    ];

    /// <summary>The aerial's light blinks while the robot is on.</summary>
    private static IEnumerable<JsonObject> Blink(double length) =>
    [
        Active("Robot/Head/Aerial/Light", [.. Enumerable.Range(0, (int)(length / 0.4) + 1).Select(i => (i * 0.4, i % 2 == 0))]),
    ];

    /// <summary>The pressed button sinks into the desk and its light comes on.</summary>
    private static IEnumerable<JsonObject> Press(int i) =>
    [
        Curve($"Desk/{Buttons[i]}/Cap", "localPosition", (0, [0, 0.16, 0]), (0.15, [0, 0.12, 0]), (0.45, [0, 0.16, 0])),
        Active("Desk/Glow", (0, false)),
    ];

    /// <summary>A ring of light pulses round the button to press.</summary>
    private static IEnumerable<JsonObject> Glow(int i, double length) =>
    [
        Active("Desk/Glow", (0, true)),
        Curve("Desk/Glow", "localPosition", (0, [ButtonAt(i)[0], 0.125, DeskZ])),
        Curve("Desk/Glow", "localScale", (0, [0.4, 0.01, 0.4]), (length / 2, [0.5, 0.01, 0.5]), (length, [0.4, 0.01, 0.4])),
    ];

    /// <summary>The robot's legs swing in turn, <paramref name="steps"/> steps from <paramref name="start"/> to <paramref name="end"/>.</summary>
    private static IEnumerable<JsonObject> Steps(double end, int steps, double start = 0)
    {
        // The sign turns the two legs in opposite directions, so one is forward while the other is
        // back.
        foreach (var (side, sign) in ((string, double)[])[("L", 1), ("R", -1)])
        {
            // Puts a key at each step, 25 degrees to one side and then the other, with both legs
            // straight at start and end. Four steps from 0 to 4 give the left leg 0, 25, -25, 25,
            // 0 at seconds 0 to 4. The extra key at 0 holds the legs still until a later start, as
            // in the lift. There must be at least one step, because the time is divided by their
            // number.
            yield return Curve($"Robot/Leg{side}", "localEulerAngles", [
                (0, [0, 0, 0]),
                .. Enumerable.Range(0, steps + 1).Select(i => (start + ((end - start) * i / steps), new double[] { i == 0 || i == steps ? 0 : sign * (i % 2 == 1 ? 25 : -25), 0, 0 })),
            ]);
        }
    }

    /// <summary>The party: the robot spins with its arms up, the rabbit hops and the coloured lights blink.</summary>
    private static IEnumerable<JsonObject> Party(double length) =>
    [
        Active("Lights", (0, true)),
        .. Enumerable.Range(0, 6).Select(i => Active($"Lights/Light{i}", [.. Enumerable.Range(0, (int)(length / 0.3) + 1).Select(k => (k * 0.3, (k + i) % 3 != 0))])),
        Curve("Robot", "localEulerAngles", (0, [0, 0, 0]), (length / 2, [0, 180, 0]), (length, [0, 360, 0])),
        Motion.Wave("Robot/ArmL", -15, -160, length, 3),
        Motion.Wave("Robot/ArmR", 15, 160, length, 3),
        Motion.Hop("Rabbit", RabbitRest, RabbitRest, 0, length, 3, 0.12),
    ];

    /// <summary>
    /// Super Robot: a silver box body and head with a dark visor, round eyes that light up when it is
    /// switched on, and an aerial. Arms pivot at the shoulders, legs at the hips. The robot is one touch
    /// target, "Robot", its collider a box round the whole figure.
    /// </summary>
    private static JsonObject RobotFigure() => Node("Robot", RobotRest, [0, 0, 0], null,
    [
        Component("BoxCollider", new JsonObject { ["center"] = Numbers(0, 0.5, 0), ["size"] = Numbers(0.62, 1.0, 0.45) }),
        Component("PhysicsBody"),
        Component("AudioSource", new JsonObject { ["clip"] = Asset("Beep.ogg"), ["playOnAwake"] = false }),
    ],
    [
        Part("Body", "Cube", "#B9C3D0", [0, 0.45, 0], [0.4, 0.36, 0.28], texture: "Metal.png"),
        Part("Chest", "Cube", "#F2C14E", [0, 0.47, 0.145], [0.14, 0.1, 0.01]),
        Part("Belt", "Cube", "#6D7A8C", [0, 0.29, 0], [0.42, 0.05, 0.3]),
        Node("Head", [0, 0.66, 0], [25, 0, 0], null, null,
        [
            Part("Skull", "Cube", "#CDD5E0", [0, 0.15, 0], [0.34, 0.26, 0.28], texture: "Metal.png"),
            Part("Visor", "Cube", "#343A5E", [0, 0.15, 0.14], [0.28, 0.14, 0.01]),
            Part("EarL", "Cylinder", "#6D7A8C", [-0.18, 0.15, 0], [0.08, 0.02, 0.08], [0, 0, 90]),
            Part("EarR", "Cylinder", "#6D7A8C", [0.18, 0.15, 0], [0.08, 0.02, 0.08], [0, 0, 90]),
            Node("EyesOff", null, null, null, null,
            [
                Part("EyeL", "Cube", "#8A93A6", [-0.06, 0.15, 0.147], [0.06, 0.015, 0.01]),
                Part("EyeR", "Cube", "#8A93A6", [0.06, 0.15, 0.147], [0.06, 0.015, 0.01]),
            ]),
            Node("EyesOn", null, null, null, null,
            [
                Node("EyeL", [-0.06, 0.15, 0.148], null, [0.06, 0.06, 0.01], Shape("Sphere", "#7EE8FF", unlit: true)),
                Node("EyeR", [0.06, 0.15, 0.148], null, [0.06, 0.06, 0.01], Shape("Sphere", "#7EE8FF", unlit: true)),
            ], active: false),
            Node("Aerial", [0, 0.28, 0], null, null, null,
            [
                Part("Rod", "Cylinder", "#6D7A8C", [0, 0.06, 0], [0.015, 0.06, 0.015]),
                Node("Light", [0, 0.13, 0], null, [0.05, 0.05, 0.05], Shape("Sphere", "#FF5A4A", unlit: true), active: false),
            ]),
        ]),
        Arm("ArmL", -1),
        Arm("ArmR", 1),
        Leg("LegL", -1),
        Leg("LegR", 1),
        Node("Zzz", [0.25, 1.0, 0], null, null, null,
        [
            Part("Z1", "Cube", "#FFFFFF", [0, 0, 0], [0.08, 0.015, 0.01]),
            Part("Z2", "Cube", "#FFFFFF", [0, -0.04, 0], [0.11, 0.015, 0.01], [0, 0, 45]),
            Part("Z3", "Cube", "#FFFFFF", [0, -0.08, 0], [0.08, 0.015, 0.01]),
        ]),
    ]);

    /// <summary>
    /// A side of -1 or 1 mirrors the place and the angle of the arm. The parts hang below the
    /// node's origin, so turning the node swings the arm from the shoulder. The 15 degrees are the
    /// resting angle that the lift and the battery scene start from.
    /// </summary>
    private static JsonObject Arm(string name, double side) => Node(name, [side * 0.23, 0.6, 0], [0, 0, side * 15], null, null,
    [
        Part("Upper", "Capsule", "#9AA5B5", [0, -0.12, 0], [0.08, 0.12, 0.08]),
        Part("Hand", "Sphere", "#6D7A8C", [0, -0.26, 0], [0.1, 0.1, 0.1]),
    ]);

    /// <summary>
    /// The origin is the hip, at height 0.27, and the foot ends 0.27 below it, so the robot stands
    /// on the ground and Steps swings the whole leg.
    /// </summary>
    private static JsonObject Leg(string name, double side) => Node(name, [side * 0.1, 0.27, 0], null, null, null,
    [
        Part("Shin", "Cube", "#9AA5B5", [0, -0.13, 0], [0.1, 0.24, 0.1]),
        Part("Foot", "Cube", "#6D7A8C", [0, -0.25, 0.03], [0.13, 0.04, 0.18]),
    ]);

    /// <summary>The shelf at the back, where the toy box goes.</summary>
    private static JsonObject Shelf() => Node("Shelf", [-1.0, 0, -0.6], null, null, null,
    [
        Part("SideL", "Cube", "#8A5A32", [-0.3, 0.4, 0], [0.05, 0.8, 0.35], texture: "Planks.png"),
        Part("SideR", "Cube", "#8A5A32", [0.3, 0.4, 0], [0.05, 0.8, 0.35], texture: "Planks.png"),
        Part("Top", "Cube", "#B07046", [0, 0.78, 0], [0.65, 0.04, 0.35], texture: "Planks.png"),
        Part("Middle", "Cube", "#B07046", [0, 0.4, 0], [0.6, 0.04, 0.35], texture: "Planks.png"),
        Part("Books", "Cube", "#4F8FE0", [-0.12, 0.5, 0], [0.18, 0.16, 0.25]),
        Part("Teddy", "Sphere", "#A0693C", [0.14, 0.5, 0], [0.14, 0.16, 0.14]),
    ]);

    /// <summary>
    /// The control desk along the front with its three buttons. Each button is a touch target named for
    /// its word, with a box collider round the button and the word card above it, and the word as its sound.
    /// </summary>
    private static JsonObject Desk() => Node("Desk", null, null, null, null,
    [
        Part("Top", "Cube", "#5B6B82", [0, 0.06, DeskZ], [1.9, 0.12, 0.34], texture: "Metal.png"),
        Node("Glow", [ButtonAt(0)[0], 0.125, DeskZ], null, [0.4, 0.01, 0.4], Shape("Cylinder", "#FFE08A", unlit: true), active: false),
        .. Buttons.Select((name, i) => Node(name, ButtonAt(i), null, null,
        [
            Component("BoxCollider", new JsonObject { ["center"] = Numbers(0, 0.3, 0), ["size"] = Numbers(ButtonSpacing - 0.02, 0.6, 0.4) }),
            Component("PhysicsBody"),
            Component("AudioSource", new JsonObject { ["clip"] = Asset($"{name}.ogg"), ["playOnAwake"] = false }),
        ],
        [
            Part("Cap", "Cylinder", ButtonColours[i], [0, 0.16, 0], [0.26, 0.04, 0.26]),
            Characters.Card("Word", [0, 0.42, -0.05], [0.5, 0.2, 0.02], $"Word{name}.png"),
        ])),
    ]);

    /// <summary>Brushed metal: grey with fine light and dark streaks.</summary>
    private static byte[] MetalTexture()
    {
        var p = new Picture(64, 64);
        p.Fill((205, 212, 222));
        // A streak on every fourth row, in turn light and dark: row 0 is light, 4 dark, 8 light.
        // The last one, at row 60, is dark, so the order carries on when the picture is repeated.
        for (var y = 0; y < 64; y += 4)
        {
            p.Rect(0, y, 64, 1, y % 8 == 0 ? ((byte, byte, byte))(230, 235, 242) : ((byte, byte, byte))(180, 188, 200), 0.6);
        }

        // Four darker dots, each 8 pixels from its two nearest edges, painted after the streaks so
        // that no streak crosses them.
        p.Circle(8, 8, 2, (150, 160, 175));
        p.Circle(56, 8, 2, (150, 160, 175));
        p.Circle(8, 56, 2, (150, 160, 175));
        p.Circle(56, 56, 2, (150, 160, 175));
        return p.ToPng();
    }
}
