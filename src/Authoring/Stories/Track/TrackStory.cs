/*
 * Builds the source files of one animated, voiced story: pictures, recordings, an animation script
 * and a tree of scene nodes. Sources drives it all, making the art first, then each spoken line
 * followed by the clip timed to it, and last the node tree that the clips move. Clips and tree
 * meet only through text paths such as "Bike/Rider" and through asset file names, so a rename has
 * to be made on both sides. The static position, angle and size arrays are shared by both, which
 * lets a clip start from the pose that the tree or an earlier clip left. PaintMotif stands apart
 * and draws a small moving picture from its arguments alone.
 */
using System.Text.Json.Nodes;
using Tellumo.Authoring.Art;
using Tellumo.Authoring.Building;
using static Tellumo.Authoring.Art.Palette;
using static Tellumo.Authoring.Building.Obj;

namespace Tellumo.Authoring.Stories.Track;

/// <summary>
/// "Track": race day on the bike track. Frog wants to ride, but a puddle lies across the track. The
/// child touches the ramp so it jumps into place, touches T and R on the start gate to lift its bar,
/// and pushes the bike: Frog rides up the ramp, flies over the puddle and away behind the hill. Rabbit
/// follows him through her telescope to the finish flag, and he rides back with a medal. Three child
/// lines. Served by the track's scene script: ramp, bike, the letter set TR and the telescope view.
/// </summary>
internal sealed class TrackStory : StoryAuthor
{
    /// <summary>
    /// Used for the StoryFiles, for "root" in package.json, and for the template's file name and
    /// root node. The controller file name and the "Track" component are written out separately and
    /// do not follow a change here.
    /// </summary>
    public override string Name => "Track";

    /// <summary>
    /// Drives the letter art and recordings, the gate nodes, the letter clips and the "letters"
    /// value of the Track component. The gate puts index 0 on the left post and any other index on
    /// the right, so a third letter would land on top of the second.
    /// </summary>
    private const string Letters = "TR";

    private static readonly Speaker Frog = new(Voice.NaturalEnglish, "+croak", 34, 150);
    private static readonly Speaker Rabbit = new(Voice.NaturalEnglish, "+f2", 74, 135);

    // The track runs from the front of the lawn (+z, the child's side) away to the hill at the back.
    private const double TrackX = 0.15;

    /// <summary>
    /// Start of the outward route, which Ride follows with z falling all the way from 0.78 to
    /// -0.98. The gate stands at z 0.45, between this point and the ramp's foot, so GateOpens has
    /// to lift the bar before Ride plays.
    /// </summary>
    private static readonly double[] BikeStart = [TrackX, 0, 0.78];
    /// <summary>
    /// Foot and top follow from the tilted plank. It is 0.56 long, centred at z 0.05 and height
    /// 0.095, and tilted 20 degrees: half its length is 0.28, which gives 0.28 * sin 20 = 0.096 up
    /// or down and 0.28 * cos 20 = 0.263 along z. The low end is therefore near z 0.31 at the
    /// ground and the high end near z -0.21 at height 0.19. Move these points together with
    /// RampPlace, the plank size or the tilt.
    /// </summary>
    private static readonly double[] RampFoot = [TrackX, 0, 0.3];
    private static readonly double[] RampTop = [TrackX, 0.19, -0.2];
    /// <summary>
    /// Just past the puddle, which is centred at z -0.38 and 0.3 deep, so it covers z -0.23 to
    /// -0.53. RampTop at -0.2 lies just before it.
    /// </summary>
    private static readonly double[] Landing = [TrackX, 0, -0.55];
    /// <summary>
    /// Within the depth of the hill, which is centred at z -0.82 and 0.45 deep. Ride shrinks the
    /// bike to nothing on the way here and then switches it off.
    /// </summary>
    private static readonly double[] BehindHill = [TrackX, 0, -0.98];
    /// <summary>
    /// The way back runs at x 0.85 to 0.8, clear of the gate, whose right post stands at x 0.15 +
    /// 0.32 = 0.47, and of the puddle, which ends at x 0.4.
    /// </summary>
    private static readonly double[] BackBeside = [0.85, 0, -0.6];
    private static readonly double[] Home = [0.8, 0, 0.62];

    /// <summary>
    /// Both the node's first position and the start of the hop in RampJumps, so the ramp does not
    /// jump when that clip begins.
    /// </summary>
    private static readonly double[] RampLying = [-0.45, 0, 0.85];
    private static readonly double[] RampPlace = [TrackX, 0, 0.05];
    private static readonly double[] RabbitRest = [-0.95, 0, 0.2];

    /// <summary>
    /// Places for the touch hint, each above the thing to be touched. They are plain numbers, not
    /// worked out from RampLying, the gate or BikeStart, so moving one of those means moving its
    /// hint too. AboveGate is at 0.95 because the letter cards reach 0.68 + 0.15 = 0.83.
    /// </summary>
    private static readonly double[] AboveRamp = [-0.45, 0.38, 0.85];
    private static readonly double[] AboveGate = [TrackX, 0.95, 0.45];
    private static readonly double[] AboveBike = [TrackX, 0.75, 0.8];

    /// <summary>
    /// Paired with Letters by index, so it needs at least as many entries; a letter without a
    /// colour would throw in the loop in Sources.
    /// </summary>
    private static readonly (byte, byte, byte)[] LetterColours = [(240, 110, 170), (80, 170, 235)];

    /// <summary>
    /// Spoken lines are made before the clips that use them, because a clip's length and key times
    /// are sums on the value that lines.Role returns. A longer text thus stretches its clip by
    /// itself, while fixed times such as the hop of the ramp stay as they are.
    /// </summary>
    public override StoryFiles Sources()
    {
        var files = new StoryFiles(Name);
        files.Json("package.json", new JsonObject { ["formatVersion"] = 1, ["root"] = Name });
        files.Asset("Grass.png", Textures.Grass());
        files.Asset("FrogSkin.png", Textures.FrogSkin());
        files.Asset("Planks.png", Textures.Planks());
        files.Asset("TapHint.png", GestureArt.TapHint());
        files.Asset("TelescopeView.png", TelescopeView());
        files.Asset("WordRamp.png", Textures.Word("RAMP", (176, 112, 70)));
        files.Asset("WordTrack.png", Textures.Word("TRACK", (80, 170, 235)));
        files.Asset("WordBike.png", Textures.Word("BIKE", (224, 102, 102)));
        // Ramp() and Bike() attach these two recordings to the things the child touches, with
        // playOnAwake off, so they do not sound when the scene loads.
        files.Asset("Ramp.ogg", Voice.Vorbis(Voice.Record(Voice.NaturalEnglish, "Boing! Ramp!", 130, 74)));
        files.Asset("Bike.ogg", Voice.Vorbis(Voice.Record(Voice.NaturalEnglish, "Ring ring! Bike!", 130, 34)));
        // Gate() builds the same names again from the letter, for example LetterT.png and
        // LetterT.wav, so the name pattern has to stay equal in both places.
        for (var i = 0; i < Letters.Length; i++)
        {
            files.Asset($"Letter{Letters[i]}.png", Textures.Letter(Letters[i], LetterColours[i]));
            files.Asset($"Letter{Letters[i]}.wav", Voice.Record(Voice.NaturalEnglish, Letters[i] + ".", 110, 60));
        }

        var lines = new Lines(files);
        var script = new Script();

        var hello = lines.Role("RabbitHello", Rabbit, "Hello! It is race day on the bike track. My friend Frog is going to ride. Are you ready, Frog?", "你好！今天是自行车赛道的比赛日。我的好朋友青蛙要来骑车啦。青蛙，你准备好了吗？", "ni3 hao3! jin1 tian1 shi4 zi4 xing2 che1 sai4 dao4 de bi3 sai4 ri4. wo3 de hao3 peng2 you3 qing1 wa1 yao4 lai2 qi2 che1 la. qing1 wa1, ni3 zhun3 bei4 hao3 le ma?");
        // Speech starts at 0.3 and the clip lasts hello + 0.6, which leaves 0.3 of quiet after the
        // last word. The other speaking clips keep a similar margin; shortening one below its
        // event time plus the line would cut into the speech.
        script.Play("Hello", hello + 0.6, [Motion.Bob("Rabbit", RabbitRest, hello + 0.6, 4), Motion.Wave("Rabbit/EarR", -10, 20, hello, 2)], Event(0.3, "Speaking"));

        var puddle = lines.Role("FrogPuddle", Frog, "Ribbit! My bike is ready. But oh no, a big puddle is on the track! I need a ramp to jump over it.", "呱呱！我的自行车准备好了。可是糟糕，赛道上有一个大水坑！我需要一块斜坡跳过去。", "gua1 gua1! wo3 de zi4 xing2 che1 zhun3 bei4 hao3 le. ke3 shi4 zao1 gao1, sai4 dao4 shang4 you3 yi2 ge4 da4 shui3 keng1! wo3 xu1 yao4 yi2 kuai4 xie2 po1 tiao4 guo4 qu4.");
        // Frog sits at 90 degrees to the bike. He turns to 40 while he talks and is back at 90 by
        // the end, the angle from which later rider clips start.
        script.Play("Puddle", puddle + 0.5, [Motion.Bob("Bike/Rider", RiderSeat, puddle + 0.5, 5, 0.03), Curve("Bike/Rider", "localEulerAngles", (0, [0, 90, 0]), (puddle * 0.4, [0, 40, 0]), (puddle, [0, 40, 0]), (puddle + 0.5, [0, 90, 0]))], Event(0, "Speaking"));

        var askRamp = lines.Role("RabbitAskRamp", Rabbit, "Look, there is a ramp on the grass. Touch the ramp, and it will hop onto the track!", "看，草地上有一块斜坡。点一点斜坡，它就会跳到赛道上！", "kan4, cao3 di4 shang4 you3 yi2 kuai4 xie2 po1. dian3 yi1 dian3 xie2 po1, ta1 jiu4 hui4 tiao4 dao4 sai4 dao4 shang4!");
        // Rabbit's turn is carried from clip to clip: 40 at rest, 70 here towards the ramp, 40
        // again in RampJumps, 140 in Ride, 160 in Look and back to 40 in RideBack. Change one end
        // value and the start of the next clip that turns her must change with it. The hint is
        // placed here, before the wait for the touch.
        script.Play("AskRamp", askRamp + 0.4, [Curve("Rabbit", "localEulerAngles", (0, [0, 40, 0]), (0.6, [0, 70, 0])), Curve("Gesture", "localPosition", (0, AboveRamp))], Event(0, "Speaking"));
        // Only the board bobs; the collider sits on the parent "Ramp" and keeps still under the
        // child's finger. First and last keys are equal, so the movement can repeat without a
        // jump.
        script.Wait("TouchRamp", "Touch", 0, 1.2, [Curve("Ramp/Board", "localPosition", (0, [0, 0.03, 0]), (0.6, [0, 0.07, 0]), (1.2, [0, 0.03, 0]))]);

        var ramp = lines.Role("FrogRamp", Frog, "Boing! The ramp jumped into place. Ramp! Now my bike can fly over the puddle.", "嘣！斜坡跳到位置上了。ramp，就是斜坡！现在我的自行车能飞过水坑了。", "beng1! xie2 po1 tiao4 dao4 wei4 zhi5 shang4 le. ramp, jiu4 shi4 xie2 po1! xian4 zai4 wo3 de zi4 xing2 che1 neng2 fei1 guo4 shui3 keng1 le.");
        // The order is hop, tilt, talk. The ramp reaches RampPlace at 1.2, the board tilts until
        // 1.4, and only then does the line start, which is why 1.4 is added to the clip length and
        // to the time when the card goes. The board also rises from 0.03 to 0.095 during the tilt,
        // or its low end would sink into the ground.
        script.Play("RampJumps", 1.4 + ramp + 0.4, [
            Motion.Hop("Ramp", RampLying, RampPlace, 0, 1.2, 2, 0.25),
            Curve("Ramp", "localEulerAngles", (0, [0, 35, 0]), (1.2, [0, 0, 0])),
            Curve("Ramp/Board", "localEulerAngles", (0, [0, 0, 0]), (1.2, [0, 0, 0]), (1.4, [20, 0, 0])),
            Curve("Ramp/Board", "localPosition", (0, [0, 0.03, 0]), (1.2, [0, 0.03, 0]), (1.4, [0, 0.095, 0])),
            Active("RampCard", (1.2, true), (1.4 + ramp, false)),
            Curve("RampCard", "localScale", (1.2, [0, 0, 0]), (1.6, CardSize)),
            Curve("Rabbit", "localEulerAngles", (0, [0, 70, 0]), (1, [0, 40, 0])),
        ], Event(1.4, "Speaking"));

        var gate = lines.Role("RabbitGate", Rabbit, "The start gate is closed. It has two letters, T and R, for track. Touch T and R to open it!", "起跑门关着呢。门上有两个字母，T 和 R，就是 track 赛道的字母。点一点 T 和 R，把门打开！", "qi3 pao3 men2 guan1 zhe5 ne. men2 shang4 you3 liang3 ge4 zi4 mu3, T he2 R, jiu4 shi4 track sai4 dao4 de zi4 mu3. dian3 yi1 dian3 T he2 R, ba3 men2 da3 kai1!");
        // The cards swell one after the other in the order of Letters: T is largest at 0.4 and
        // back to size at 0.8, R at 0.7 and 1.1.
        script.Play("AskGate", gate + 0.4, [
            .. Letters.Select((c, i) => Curve($"Gate/{c}/Card", "localScale", (0, LetterSize), (0.4 + (i * 0.3), [0.32, 0.32, 0.02]), (0.8 + (i * 0.3), LetterSize))),
            Curve("Gesture", "localPosition", (0, AboveGate)),
        ], Event(0, "Speaking"));
        // The cards bob inside their letter nodes, so the colliders on those nodes do not move.
        // The height grows with the index: 0.03 for T and 0.05 for R.
        script.Wait("TouchLetters", "Touch", 2, 1.6, [.. Letters.Select((c, i) => Motion.Bob($"Gate/{c}/Card", [0, 0, 0], 1.6, 1, 0.03 + (i * 0.02)))]);

        var open = lines.Role("FrogOpen", Frog, "T, R, track! The bar goes up. Everybody, count with me!", "T、R，track，赛道！横杆升起来了。大家和我一起数！", "T, R, track, sai4 dao4! heng2 gan1 sheng1 qi3 lai2 le. da4 jia1 he2 wo3 yi4 qi3 shu3!");
        // The bar turns to 80 degrees and no later clip lowers it, so the way is open for Ride.
        // The card goes at open + 0.3, just before the line, started at 0.4, ends.
        script.Play("GateOpens", open + 0.5, [
            Curve("Gate/BarPivot", "localEulerAngles", (0, [0, 0, 0]), (1, [0, 0, 80])),
            Active("TrackCard", (0.6, true), (open + 0.3, false)),
            Curve("TrackCard", "localScale", (0.6, [0, 0, 0]), (1, CardSize)),
        ], Event(0.4, "Speaking"));

        // A line for the child has no clip of its own length: the result is not used, and the wait
        // that follows has a fixed length and passes null where the touch waits pass a number.
        lines.Child("ChildGo", Rabbit, "Ready, set, go!", "预备，开始！", "yu4 bei4, kai1 shi3!");
        script.Wait("SayGo", "Speaking", null, 1.6, [Motion.Breathe("Bike/Rider", 1.6, 0.05)]);

        var push = lines.Role("FrogPush", Frog, "Go! Oh, my feet are too short to start. Touch the bike and give me a push!", "出发！哎呀，我的腿太短了，起不了步。点一点自行车，推我一把！", "chu1 fa1! ai1 ya1, wo3 de tui3 tai4 duan3 le, qi3 bu4 liao3 bu4. dian3 yi1 dian3 zi4 xing2 che1, tui1 wo3 yi4 ba3!");
        // The rider rocks 12 degrees to each side and ends upright, ready for the ride.
        script.Play("AskBike", push + 0.4, [Curve("Bike/Rider", "localEulerAngles", (0, [0, 90, 0]), (0.5, [0, 90, 12]), (push * 0.5, [0, 90, -12]), (push, [0, 90, 12]), (push + 0.4, [0, 90, 0])), Curve("Gesture", "localPosition", (0, AboveBike))], Event(0, "Speaking"));
        script.Wait("TouchBike", "Touch", 1, 1.2, [Curve("Bike", "localScale", (0, [1, 1, 1]), (0.6, [1.04, 1.04, 1.04]), (1.2, [1, 1, 1]))]);

        var jump = lines.Role("RabbitJump", Rabbit, "Wheee! Up the ramp and over the puddle! Frog is flying! Now he is riding far away, behind the hill.", "哇！冲上斜坡，飞过水坑！青蛙飞起来啦！现在他骑到远远的山后面去了。", "wa! chong1 shang4 xie2 po1, fei1 guo4 shui3 keng1! qing1 wa1 fei1 qi3 lai2 la! xian4 zai4 ta1 qi2 dao4 yuan3 yuan3 de shan1 hou4 mian4 qu4 le.");
        // At least 6 long, so the ride, over at 4, fits even with a short line; a line longer than
        // 5.4 stretches the clip. The bike first turns on the spot until 0.5, since at 90 degrees
        // its own +x points down the track. It is highest, 0.42, at 2.5 over the middle of the
        // puddle, the moment the splash appears, and lands at 2.9. It ends switched off and at
        // scale zero, which RideBack has to undo.
        script.Play("Ride", Math.Max(6, jump + 0.6), [
            Curve("Bike", "localEulerAngles", (0, StartFacing), (0.5, [0, 90, 0])),
            Curve("Bike", "localPosition", (0, BikeStart), (0.5, BikeStart), (1.4, RampFoot), (2.1, RampTop), (2.5, [TrackX, 0.42, -0.38]), (2.9, Landing), (4, BehindHill)),
            Curve("Bike", "localScale", (0, [1, 1, 1]), (3.5, [1, 1, 1]), (4, [0, 0, 0])),
            Active("Bike", (0, true), (4, false)),
            Active("BikeCard", (0, true), (2.4, false)),
            Curve("BikeCard", "localScale", (0, [0, 0, 0]), (0.4, CardSize)),
            .. Spin(4, 6),
            Active("Splash", (2.5, true), (3.3, false)),
            Curve("Splash", "localScale", (2.5, [0.1, 0.1, 0.1]), (3.3, [1, 1, 1])),
            Curve("Rabbit", "localEulerAngles", (0, [0, 40, 0]), (4, [0, 140, 0])),
        ], Event(0.6, "Speaking"));

        var look = lines.Role("RabbitLook", Rabbit, "He is too far for my eyes. I will look through my telescope. Let us look together!", "他太远了，我看不见。我用望远镜看一看。我们一起看吧！", "ta1 tai4 yuan3 le, wo3 kan4 bu2 jian4. wo3 yong4 wang4 yuan3 jing4 kan4 yi2 kan4. wo3 men yi4 qi3 kan4 ba!");
        // The telescope view opens at look + 0.4, after the line is over and Rabbit has hopped to
        // the telescope. It stays through SeeFinish and SayCheer until RideBack sends
        // HideTelescope.
        script.Play("Look", look + 0.6, [
            Motion.Hop("Rabbit", RabbitRest, ByTelescope, 0, 1.2, 2, 0.06),
            Curve("Rabbit", "localEulerAngles", (0, [0, 140, 0]), (1.2, [0, 160, 0])),
        ], Event(0, "Speaking"), Event(look + 0.4, "ShowTelescope"));

        var finish = lines.Role("RabbitFinish", Rabbit, "I can see him! There is the finish flag. Frog is there first! He is the winner!", "我看到他了！那里是终点旗。青蛙第一个到！他赢啦！", "wo3 kan4 dao4 ta1 le! na4 li3 shi4 zhong1 dian3 qi2. qing1 wa1 di4 yi2 ge4 dao4! ta1 ying2 la!");
        script.Play("SeeFinish", finish + 0.6, [Motion.Bob("Rabbit", ByTelescope, finish + 0.6, 3, 0.02)], Event(0.3, "Speaking"));

        lines.Child("ChildCheer", Rabbit, "Go, Frog, go!", "加油，青蛙！", "jia1 you2, qing1 wa1!");
        script.Wait("SayCheer", "Speaking", null, 1.2, [Motion.Bob("Rabbit", ByTelescope, 1.2, 2, 0.04)]);

        var back = lines.Role("FrogBack", Frog, "Ribbit, ribbit! I am back! Look at my gold medal. Thank you for the ramp and the push!", "呱呱呱！我回来啦！看我的金牌。谢谢你帮我放斜坡，还推了我一把！", "gua1 gua1 gua1! wo3 hui2 lai2 la! kan4 wo3 de jin1 pai2. xie4 xie4 ni3 bang1 wo3 fang4 xie2 po1, hai2 tui1 le wo3 yi4 ba3!");
        // Takes up what earlier clips left: the bike is switched on and grown again from zero, the
        // telescope view closes, and Rabbit goes back to RabbitRest, where the later clips expect
        // her. At -90 degrees the bike's +x points towards the child, so it rides forwards to Home
        // and turns to -150 once it has stopped. Speech waits for the arrival at 3, hence the 3 in
        // the length.
        script.Play("RideBack", 3 + back + 0.4, [
            Active("Bike", (0, true)),
            Active("Bike/Rider/Medal", (0, true)),
            Curve("Bike", "localPosition", (0, BackBeside), (3, Home)),
            Curve("Bike", "localScale", (0, [0, 0, 0]), (0.5, [1, 1, 1])),
            Curve("Bike", "localEulerAngles", (0, [0, -90, 0]), (3, [0, -90, 0]), (3.4, [0, -150, 0])),
            .. Spin(3, 4),
            Curve("Rabbit", "localPosition", (0, ByTelescope), (1.5, RabbitRest)),
            Curve("Rabbit", "localEulerAngles", (0, [0, 160, 0]), (1.5, [0, 40, 0])),
            Curve("Bike/Rider/Medal", "localEulerAngles", (3, [0, 0, 0]), (3 + (back * 0.5), [0, 0, 25]), (3 + back, [0, 0, -25])),
        ], Event(0, "HideTelescope"), Event(3, "Speaking"));

        lines.Child("ChildLove", Frog, "I love the bike track!", "我喜欢自行车赛道！", "wo3 xi3 huan1 zi4 xing2 che1 sai4 dao4!");
        script.Wait("SayLove", "Speaking", null, 1.2, [Motion.Bob("Bike/Rider", RiderSeat, 1.2, 2, 0.05)]);

        var again = lines.Role("RabbitAgain", Rabbit, "Me too! Next time, I will ride and you will look through the telescope, Frog.", "我也喜欢！下次我来骑车，青蛙，你用望远镜看我。", "wo3 ye3 xi3 huan1! xia4 ci4 wo3 lai2 qi2 che1, qing1 wa1, ni3 yong4 wang4 yuan3 jing4 kan4 wo3.");
        script.Play("NextTime", again + 0.4, [Motion.Bob("Rabbit", RabbitRest, again + 0.4, 4)], Event(0, "Speaking"));

        lines.Child("ChildHooray", Rabbit, "Hooray for the winner!", "冠军真棒！", "guan4 jun1 zhen1 bang4!");
        // Needs the medal that RideBack switched on; no clip after that hides it.
        script.Wait("SayHooray", "Speaking", null, 1.2, [Curve("Bike/Rider/Medal", "localScale", (0, [1, 1, 1]), (0.6, [1.3, 1.3, 1.3]), (1.2, [1, 1, 1]))]);

        var bye = lines.Role("FrogBye", Frog, "A ramp, a bike and a track. What a race! Bye-bye, ribbit!", "斜坡、自行车，还有赛道。真是一场好比赛！再见，呱呱！", "xie2 po1, zi4 xing2 che1, hai2 you3 sai4 dao4. zhen1 shi4 yi4 chang3 hao3 bi3 sai4! zai4 jian4, gua1 gua1!");
        // Frog finishes speaking before the bike leaves: it stands at Home until bye, then turns
        // to 0 degrees, where its +x is the scene's +x, and rides off to x 1.6 by bye + 2.2.
        script.Finish("Goodbye", bye + 2.4, [
            Curve("Bike/Rider", "localEulerAngles", (0, [0, 90, 0]), (bye * 0.5, [0, 90, 20]), (bye, [0, 90, 0])),
            Motion.Hop("Rabbit", RabbitRest, RabbitRest, 0, bye + 2.4, 4, 0.08),
            Curve("Bike", "localPosition", (0, Home), (bye, Home), (bye + 2.2, [1.6, 0, 0.62])),
            Curve("Bike", "localEulerAngles", (0, [0, -150, 0]), (bye, [0, -150, 0]), (bye + 0.4, [0, 0, 0])),
            .. Spin(bye + 2.2, 4),
        ], Event(0, "Speaking"));

        // Written once the last clip has been added. The Animator on the Story node refers to this
        // same file name.
        script.WriteTo(files, "Track.controller.json");

        // The Animator sits on this node, so the clip paths start at its children: "Bike" and not
        // "Story/Bike". Things that a clip brings in later, such as the splash and the word cards,
        // start inactive.
        var story = Node("Story", null, World.FacingCamera, World.Size,
        [
            Component("Animator", new JsonObject { ["runtimeAnimatorController"] = Asset("Track.controller.json") }),
            Component("DialogueBase", new JsonObject
            {
                ["title"] = "The Bike Track",
                ["bAutoScale"] = true,
                ["dialogureInfos"] = lines.infos,
            }),
            Component("Track", new JsonObject { ["canvasTouchGesture"] = Ref("Story/Gesture"), ["canvasTelescope"] = Ref("Telescope"), ["letters"] = Letters }),
        ],
        [
            Characters.Ground("Ground", 3.2, 2.1, "#78BE5F", "Grass.png"),
            Part("Lane", "Cube", "#C8A070", [TrackX, 0.006, 0], [0.42, 0.012, 2.0]),
            Part("LineL", "Cube", "#FFFFFF", [TrackX - 0.2, 0.008, 0], [0.02, 0.012, 2.0]),
            Part("LineR", "Cube", "#FFFFFF", [TrackX + 0.2, 0.008, 0], [0.02, 0.012, 2.0]),
            Part("Puddle", "Cylinder", "#6FB7E8", [TrackX, 0.014, -0.38], [0.5, 0.005, 0.3]),
            Node("Splash", [TrackX, 0.05, -0.38], null, [0, 0, 0], null,
            [
                Part("DropL", "Sphere", "#A8D8F4", [-0.15, 0.08, 0], [0.06, 0.09, 0.06]),
                Part("DropM", "Sphere", "#A8D8F4", [0, 0.14, 0], [0.06, 0.09, 0.06]),
                Part("DropR", "Sphere", "#A8D8F4", [0.15, 0.08, 0], [0.06, 0.09, 0.06]),
            ], active: false),
            Part("Hill", "Sphere", "#5FA84E", [TrackX, -0.05, -0.82], [1.5, 0.7, 0.45]),
            Characters.Tree("Tree", [1.2, 0, -0.6], 1.2),
            Characters.Tree("Tree2", [-1.3, 0, -0.75], 1.0),
            Ramp(),
            Gate(),
            Characters.Rabbit("Rabbit", RabbitRest, [0, 40, 0]),
            Telescope(),
            Bike(),
            Characters.Card("RampCard", [-0.45, 0.55, 0.4], CardSize, "WordRamp.png", active: false),
            Characters.Card("TrackCard", [-0.5, 0.6, 0.55], CardSize, "WordTrack.png", active: false),
            Characters.Card("BikeCard", [-0.55, 0.75, 0.5], CardSize, "WordBike.png", active: false),
            GestureOverlay.Touch("Gesture", AboveRamp, "TapHint.png"),
        ]);
        // Story and the telescope canvas are siblings under one root. The references
        // "Story/Gesture" and "Telescope" in the Track component are paths from that root, unlike
        // the clip paths.
        files.Json($"templates/{Name}.json", Node(Name, [0, 0, 0], null, null, null, [story, TelescopeCanvas()]));
        return files;
    }

    /// <summary>
    /// Everything is scaled by u around (cx, cy), with y growing downwards, and the motion depends
    /// on t alone, so a given t gives the same picture each time.
    /// </summary>
    public override void PaintMotif(Painter p, double cx, double cy, double u, double t)
    {
        // A ramp over a puddle, and a bike flying off it and landing, again and again.
        p.Ellipse(cx + (18 * u), cy + (44 * u), 30 * u, 7 * u, Sky);
        p.Polygon([(cx - (62 * u), cy + (44 * u)), (cx - (14 * u), cy + (44 * u)), (cx - (14 * u), cy + (24 * u))], Wood);
        // Share of the run from left to right, starting over each time t grows by 2. The 0.55 puts
        // the bike in mid-air at t = 0, so a still picture shows the jump.
        var k = ((t * 0.5) + 0.55) % 1;
        var x = cx - (60 * u) + (k * 120 * u);
        // The flight lasts from k 0.35 to 0.8; the clamp keeps the bike on its base line before
        // and after. At t = 0, (0.55 - 0.35) / 0.45 = 0.44, whose sine arch gives 0.98, so the
        // bike is about 39u up, close to its peak of 40u.
        var y = cy + (34 * u) - (Math.Max(0, Math.Sin(Math.Clamp((k - 0.35) / 0.45, 0, 1) * Math.PI)) * 40 * u);
        p.Ring(x - (14 * u), y, 9 * u, 3 * u, Ink);
        p.Ring(x + (14 * u), y, 9 * u, 3 * u, Ink);
        p.Line(x - (14 * u), y, x, y - (12 * u), 3 * u, Coral);
        p.Line(x, y - (12 * u), x + (14 * u), y, 3 * u, Coral);
        p.Circle(x - (2 * u), y - (22 * u), 9 * u, Leaf);
        p.Circle(x - (6 * u), y - (30 * u), 4 * u, White);
        p.Circle(x + (3 * u), y - (30 * u), 4 * u, White);
        p.Line(cx + (58 * u), cy + (44 * u), cx + (58 * u), cy - (4 * u), 2 * u, Ink);
        p.RoundedRect(cx + (58 * u), cy - (4 * u), cx + (78 * u), cy + (8 * u), 2 * u, Coral);
    }

    /// <summary>
    /// Used both to build the rider and as the middle of his bobbing, so that he returns to the
    /// saddle.
    /// </summary>
    private static readonly double[] RiderSeat = [0, 0.34, -0.05];

    // At the start the bike stands across the track, half turned to the child, so Frog is seen talking.
    private static readonly double[] StartFacing = [0, -30, 0];
    /// <summary>
    /// The letter cards are built at this size, and their swelling in AskGate starts from it and
    /// returns to it.
    /// </summary>
    private static readonly double[] LetterSize = [0.3, 0.3, 0.02];
    private static readonly double[] CardSize = [0.7, 0.27, 0.02];
    /// <summary>
    /// Beside the scope at [-0.62, 0, -0.2]. Look ends here, the telescope clips bob around it and
    /// RideBack starts from it.
    /// </summary>
    private static readonly double[] ByTelescope = [-0.8, 0, -0.05];

    /// <summary>
    /// Turns the spokes of both wheels evenly from 0 to length, with a key at each half turn. The
    /// angle keeps adding up instead of wrapping at 360: Spin(4, 6) gives 13 keys, a third apart,
    /// ending at -2160. It is negative because the bike rolls along its own +x.
    /// </summary>
    private static IEnumerable<JsonObject> Spin(double length, int turns) =>
        ((string[])["Bike/WheelF", "Bike/WheelB"]).Select(path => Curve(path + "/Spokes", "localEulerAngles", [.. Enumerable.Range(0, (turns * 2) + 1).Select(i => (length * i / (turns * 2), new double[] { 0, 0, -180.0 * i }))]));

    /// <summary>The ramp: a plank that lies on the grass until it hops onto the track and tilts up towards the puddle; its collider is bigger than the plank.</summary>
    private static JsonObject Ramp() => Node("Ramp", RampLying, null, null,
    [
        Component("BoxCollider", new JsonObject { ["center"] = Numbers(0, 0.1, 0), ["size"] = Numbers(0.62, 0.3, 0.7) }),
        Component("PhysicsBody"),
        Component("AudioSource", new JsonObject { ["clip"] = Asset("Ramp.ogg"), ["playOnAwake"] = false }),
    ],
    [
        Node("Board", [0, 0.03, 0], null, null, null,
        [
            Part("Plank", "Cube", "#F0C890", [0, 0, 0], [0.38, 0.04, 0.56], texture: "Planks.png"),
            Part("StripeA", "Cube", "#FFC83C", [0, 0.022, 0.14], [0.38, 0.004, 0.06]),
            Part("StripeB", "Cube", "#FFC83C", [0, 0.022, -0.14], [0.38, 0.004, 0.06]),
        ]),
    ]);

    /// <summary>The start gate across the track: a post at each side with its letter, and a striped bar that lifts on its left end.</summary>
    private static JsonObject Gate() => Node("Gate", [TrackX, 0, 0.45], null, null, null,
    [
        Part("PostL", "Cylinder", "#FFFFFF", [-0.32, 0.25, 0], [0.05, 0.25, 0.05]),
        Part("PostR", "Cylinder", "#FFFFFF", [0.32, 0.25, 0], [0.05, 0.25, 0.05]),
        Node("BarPivot", [-0.3, 0.32, 0], null, null, null,
        [
            Part("Bar", "Cube", "#E06666", [0.3, 0, 0], [0.62, 0.05, 0.04]),
            Part("Stripe", "Cube", "#FFFFFF", [0.3, 0, 0.022], [0.14, 0.05, 0.004]),
        ]),
        .. Letters.Select((c, i) => Node(c.ToString(), [i == 0 ? -0.32 : 0.32, 0.68, 0], null, null,
        [
            Component("BoxCollider", new JsonObject { ["size"] = Numbers(0.5, 0.46, 0.2) }),
            Component("PhysicsBody"),
            Component("AudioSource", new JsonObject { ["clip"] = Asset($"Letter{c}.wav"), ["playOnAwake"] = false }),
        ],
        [Characters.Card("Card", [0, 0, 0], LetterSize, $"Letter{c}.png")])),
    ]);

    /// <summary>Rabbit's brass telescope on its three legs, pointing over the hill.</summary>
    private static JsonObject Telescope() => Node("Scope", [-0.62, 0, -0.2], [0, 150, 0], null, null,
    [
        Part("LegA", "Cylinder", "#7A4A24", [0, 0.16, 0.06], [0.02, 0.17, 0.02], [20, 0, 0]),
        Part("LegB", "Cylinder", "#7A4A24", [0.05, 0.16, -0.03], [0.02, 0.17, 0.02], [-10, 0, -18]),
        Part("LegC", "Cylinder", "#7A4A24", [-0.05, 0.16, -0.03], [0.02, 0.17, 0.02], [-10, 0, 18]),
        Part("Tube", "Cylinder", "#D9A441", [0, 0.36, 0], [0.07, 0.16, 0.07], [75, 0, 0]),
        Part("Lens", "Cylinder", "#7EC8F0", [0, 0.4, 0.15], [0.08, 0.01, 0.08], [75, 0, 0]),
    ]);

    /// <summary>Frog on his red bike, which travels along its own +x; its collider wraps bike and rider.</summary>
    private static JsonObject Bike() => Node("Bike", BikeStart, StartFacing, null,
    [
        Component("BoxCollider", new JsonObject { ["center"] = Numbers(0, 0.3, 0), ["size"] = Numbers(0.8, 0.6, 0.45) }),
        Component("PhysicsBody"),
        Component("AudioSource", new JsonObject { ["clip"] = Asset("Bike.ogg"), ["playOnAwake"] = false }),
    ],
    [
        Wheel("WheelF", 0.28),
        Wheel("WheelB", -0.28),
        Part("Frame", "Cube", "#E06666", [0, 0.2, 0], [0.5, 0.04, 0.04], [0, 0, -8]),
        Part("Fork", "Cube", "#E06666", [0.25, 0.2, 0], [0.04, 0.3, 0.04], [0, 0, -15]),
        Part("Post", "Cube", "#E06666", [-0.12, 0.22, 0], [0.04, 0.22, 0.04]),
        Part("Seat", "Capsule", "#333333", [-0.12, 0.34, 0], [0.06, 0.06, 0.05], [0, 0, 90]),
        Part("Handle", "Cylinder", "#555555", [0.3, 0.36, 0], [0.03, 0.14, 0.03], [90, 0, 0]),
        Node("Rider", RiderSeat, [0, 90, 0], null, null,
        [
            Characters.Frog("Frog", [0, 0, 0]),
            Node("Medal", [0, 0.14, 0.17], null, null, null,
            [
                Part("Ribbon", "Cube", "#E06666", [0, 0.05, 0], [0.04, 0.1, 0.01]),
                Part("Gold", "Cylinder", "#FFC83C", [0, -0.01, 0.01], [0.08, 0.01, 0.08], [90, 0, 0]),
            ], active: false),
        ]),
    ]);

    /// <summary>
    /// The hub is at 0.15, half the tyre's width of 0.3, so the wheel touches the ground. The
    /// spokes have a node of their own for Spin to turn; the round tyre can stay still. The name is
    /// part of the path that Spin uses.
    /// </summary>
    private static JsonObject Wheel(string name, double x) => Node(name, [x, 0.15, 0], null, null, null,
    [
        Part("Tyre", "Cylinder", "#333333", [0, 0, 0], [0.3, 0.015, 0.3], [90, 0, 0]),
        Node("Spokes", null, null, null, null,
        [
            Part("SpokeA", "Cube", "#DDDDDD", [0, 0, 0], [0.26, 0.015, 0.035]),
            Part("SpokeB", "Cube", "#DDDDDD", [0, 0, 0], [0.015, 0.26, 0.035]),
        ]),
    ]);

    /// <summary>What the telescope shows, over the screen and above the subtitles: the round view of the finish.</summary>
    private static JsonObject TelescopeCanvas() => Node("Telescope", null, null, null,
    [
        Component("Canvas"),
    ],
    [
        Node("View", null, null, null,
        [
            Component("RectTransform", new JsonObject
            {
                ["anchorMin"] = Numbers(0.5, 0.5),
                ["anchorMax"] = Numbers(0.5, 0.5),
                ["pivot"] = Numbers(0.5, 0.5),
                ["anchoredPosition"] = Numbers(0, 70),
                ["sizeDelta"] = Numbers(420, 420),
            }),
            Component("Image", new JsonObject { ["sprite"] = Asset("TelescopeView.png"), ["raycastTarget"] = false }),
        ]),
    ], active: false);

    /// <summary>The far end of the track as the telescope sees it: the finish flag on a hill and Frog on his bike crossing the line, in a brass ring.</summary>
    private static byte[] TelescopeView()
    {
        // Equal to the sizeDelta of the view in TelescopeCanvas, so one pixel covers one canvas
        // unit. Most of the drawing below uses fixed pixel positions and would not scale with a
        // new size.
        const int size = 420;
        var p = new Picture(size, size);
        // Later shapes cover earlier ones, so the picture is painted from back to front: sky,
        // hill, track, sun and clouds, then flag and Frog.
        p.Gradient((126, 200, 240), (200, 232, 250));
        p.Ellipse(size / 2.0, size + 40, 330, 190, (96, 176, 84));
        p.Ellipse(size / 2.0, size + 90, 200, 120, (200, 160, 112));
        p.Circle(90, 80, 28, (255, 214, 90));
        p.Ellipse(300, 90, 46, 18, (255, 255, 255));
        p.Ellipse(330, 80, 30, 16, (255, 255, 255));

        // The finish flag, chequered, on its pole.
        p.Rect(272, 150, 6, 150, (90, 70, 50));
        // Six by four squares of 12 pixels, from the pole's right edge at 272 + 6 = 278 to x 350.
        // Squares whose row and column add up to an even number are dark.
        for (var row = 0; row < 4; row++)
        {
            for (var col = 0; col < 6; col++)
            {
                p.Rect(278 + (col * 12), 150 + (row * 12), 12, 12, (row + col) % 2 == 0 ? Ink : White);
            }
        }

        // Frog on the bike.
        p.Circle(150, 330, 30, (50, 50, 55));
        // A smaller disc in the lower sky colour turns the dark disc into a ring 8 pixels wide.
        p.Circle(150, 330, 22, (200, 232, 250));
        p.Circle(240, 330, 30, (50, 50, 55));
        p.Circle(240, 330, 22, (200, 232, 250));
        p.Line(150, 330, 190, 290, 8, (224, 102, 102));
        p.Line(190, 290, 240, 330, 8, (224, 102, 102));
        p.Line(190, 290, 232, 282, 8, (224, 102, 102));
        p.Ellipse(186, 262, 34, 28, (93, 187, 99));
        p.Circle(172, 236, 13, (255, 255, 255));
        p.Circle(200, 236, 13, (255, 255, 255));
        p.Circle(174, 237, 6, (43, 43, 43));
        p.Circle(202, 237, 6, (43, 43, 43));
        p.Ellipse(186, 270, 14, 5, (192, 57, 43));
        p.Text("1", 330, 226, 5, (255, 200, 72));

        // Round the view: the brass rim, and nothing outside it.
        var centre = size / 2.0;
        // Has to come last, because hill and track reach past the circle and are cut off here.
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                // Measured from the middle of the pixel, hence the 0.5, which keeps the circle
                // even on all sides. With centre 210, a distance above 209 becomes clear, above
                // 194 up to 209 becomes brass, and the rest keeps its picture. The corner pixel is
                // 209.5 * 1.414 = 296 away, so it is clear.
                var d = Math.Sqrt(((x + 0.5 - centre) * (x + 0.5 - centre)) + ((y + 0.5 - centre) * (y + 0.5 - centre)));
                // Four bytes for each pixel, row by row: three for colour, then alpha at i + 3.
                var i = ((y * size) + x) * 4;
                if (d > centre - 1)
                {
                    p.pixels[i + 3] = 0;
                }
                else if (d > centre - 16)
                {
                    (p.pixels[i], p.pixels[i + 1], p.pixels[i + 2]) = ((byte)200, (byte)150, (byte)60);
                }
            }
        }

        return p.ToPng();
    }
}
