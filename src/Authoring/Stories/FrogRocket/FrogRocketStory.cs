/*
 * Builds everything the "FrogRocket" story is made of: sign and word pictures, sounds, two movie
 * clips, spoken lines, an animation controller and the JSON node tree. Sources does it in one
 * pass: it records a line, times an animation step by that line's length, and goes on to the next
 * step, then writes the controller and the tree that refers to it. The steps and the tree share
 * the place and size constants and the node names, so a change to either must be matched on the
 * other side. PaintMotif stands apart and draws an animated picture of the rocket with a Painter.
 */
using System.Text.Json.Nodes;
using Tellumo.Authoring.Art;
using Tellumo.Authoring.Building;
using static Tellumo.Authoring.Art.Figures;
using static Tellumo.Authoring.Art.Palette;
using static Tellumo.Authoring.Building.Obj;

namespace Tellumo.Authoring.Stories.FrogRocket;

/// <summary>
/// "FrogRocket": a content shell whose menu offers the movie (a countdown and flight to the moon, in
/// the current language) or the model. On the model Little Frog shows Bear the rocket it built; the
/// child touches the rocket to open its door, calls the countdown, and the rocket lifts off on its
/// flame while the evening falls; up among the stars the child touches the wishing star, and the frog
/// lands on the moon before flying home to bed. Served by the frog's own scene script: two touches,
/// the rocket's tail and the colour grade. Three words: ROCKET, STAR, MOON.
/// </summary>
internal sealed class FrogRocketStory : StoryAuthor
{
    /// <summary>
    /// Also names the package root, the template file and the top node, which must agree. The
    /// controller's file name does not follow it: "FrogRocket.controller.json" is written out both
    /// in Sources and in Model.
    /// </summary>
    public override string Name => "FrogRocket";

    public override bool Night => true;

    /// <summary>
    /// The pitch is also read on its own for the single-word recordings, so changing it alters the
    /// "Rocket!" and "Star!" sounds along with the frog's lines.
    /// </summary>
    private static readonly Speaker FrogVoice = new(Voice.NaturalEnglish, "+m3", 66, 135);
    private static readonly Speaker BearVoice = new(Voice.NaturalEnglish, "+m1", 28, 120);

    /// <summary>
    /// The frog's stops form a chain: each step starts where the one before left it. Hello bobs
    /// here, AskDoor hops from here to FrogAtDoor, and Climb hops on from there. A step that starts
    /// from another point would make the frog jump across the scene.
    /// </summary>
    private static readonly double[] FrogStart = [-0.35, 0, 0.5];
    private static readonly double[] FrogAtDoor = [0.2, 0, 0.45];
    private static readonly double[] FrogHome = [0.05, 0, 0.6];
    private static readonly double[] BearPlace = [-1.0, 0, 0.15];
    /// <summary>
    /// The rocket's path runs RocketRest, RocketSky, RocketByMoon and back to RocketRest, over
    /// Liftoff, ToTheMoon and Goodnight. The pad and the smoke take their x from here too, but the
    /// frog's climbing and landing points repeat 0.45 as a plain number and have to be moved by
    /// hand.
    /// </summary>
    private static readonly double[] RocketRest = [0.45, 0.04, 0];
    private static readonly double[] RocketSky = [0.1, 0.5, -0.6];
    private static readonly double[] RocketByMoon = [0.7, 0.6, -0.8];
    private static readonly double[] MoonPlace = [1.15, 0.95, -0.9];
    /// <summary>
    /// The STAR card hangs 0.38 above this point, at y 1.23, so it moves with the star.
    /// </summary>
    private static readonly double[] StarPlace = [-0.55, 0.85, -0.4];
    /// <summary>
    /// Measured inside the Rocket node, so the pilot travels, tilts and shrinks with it. It has the
    /// window's height, 0.72, and a z of 0.155, slightly in front of the window's centre at 0.14,
    /// which keeps the face from being buried in the glass.
    /// </summary>
    private static readonly double[] PilotSeat = [0, 0.72, 0.155];
    private static readonly double[] MoonSize = [0.5, 0.5, 0.5];
    /// <summary>
    /// Measured inside the Moon node, not the scene. The height is just under half of MoonSize's
    /// 0.5, which puts the frog at the top of the ball.
    /// </summary>
    private static readonly double[] MoonTop = [0, 0.24, 0];
    private static readonly double[] One = [1, 1, 1];

    // The rocket shrinks as it climbs away, so its flight stays in the picture below the title.
    private static readonly double[] Far = [0.55, 0.55, 0.55];
    /// <summary>
    /// Sizes follow the path: One on the pad, Far at the end of Liftoff, Farther beside the moon,
    /// and One again on landing. Each step's first key repeats the last key of the step before, so
    /// the size never snaps.
    /// </summary>
    private static readonly double[] Farther = [0.4, 0.4, 0.4];

    // The rocket's nozzle joint, where the scene script hangs the built-in rocket tail.
    private const string Nozzle = "rocket_rig:Rocket_Jnt8";

    /// <summary>
    /// The order matters: lines are recorded before the steps that use their lengths, the
    /// controller is written after Finish has added the last step, and the tree is built last
    /// because Model reads the collected lines.
    /// </summary>
    public override StoryFiles Sources()
    {
        var files = new StoryFiles(Name);
        files.Json("package.json", new JsonObject { ["formatVersion"] = 1, ["root"] = Name });
        files.Asset("FrogSkin.png", Textures.FrogSkin());
        files.Asset("Fur.png", Textures.Fur());
        files.Asset("Grass.png", Textures.Grass());
        files.Asset("MovieSign.png", Textures.MovieSign());
        files.Asset("ModelSign.png", Textures.ModelSign());
        files.Asset("CloseSign.png", Textures.CloseSign());
        files.Asset("WordRocket.png", Textures.Word("ROCKET", (224, 102, 102)));
        files.Asset("WordStar.png", Textures.Word("STAR", (230, 160, 20)));
        files.Asset("WordMoon.png", Textures.Word("MOON", (110, 120, 200)));
        // Only the rocket and the star have a sound of their own, because they are the two things
        // the child touches. The rocket's TouchBox and the WishStar node refer to these files by
        // name.
        files.Asset("Rocket.ogg", Voice.Vorbis(Voice.Record(Voice.NaturalEnglish, "Rocket!", 120, FrogVoice.Pitch)));
        files.Asset("Star.ogg", Voice.Vorbis(Voice.Record(Voice.NaturalEnglish, "Star!", 120, FrogVoice.Pitch)));
        // Both movies are always built, one per language. The screen's player starts with the
        // English clip, and MoiveBase is given both.
        files.Asset("Movie_en.avi", RocketMovie.Write(Voice.Record(Voice.English, "Three, two, one, blast off! Little Frog flies up, up, up, to the moon.", pitch: 60)));
        files.Asset("Movie_cn.avi", RocketMovie.Write(Voice.Record(Voice.Mandarin, "san1, er4, yi1, dian3 huo3! xiao3 qing1 wa1 fei1 a fei1, fei1 dao4 le yue4 liang4 shang4.", wordsPerMinute: 130, pitch: 60)));

        // Speaking events carry no key. The fifteen lines added here and the fifteen Speaking cues
        // in the script stand in the same order, one for one, so a line that is added, removed or
        // moved needs the same change to its cue.
        var lines = new Lines(files);
        var script = new Script();
        // Returns the length that the following step is timed by, so a reworded line stretches or
        // shortens its animation without any edit to the keys.
        double Frog(string key, string english, string chinese, string pinyin) => lines.Role(key, FrogVoice, english, chinese, pinyin);
        double Bear(string key, string english, string chinese, string pinyin) => lines.Role(key, BearVoice, english, chinese, pinyin);

        var hello = Frog("FrogHello", "Ribbit! Hello, I am Little Frog. Look at the moon up there. Tonight I will fly to the moon!", "呱呱！你好，我是小青蛙。看，天上有月亮。今天晚上，我要飞到月亮上去！", "gua1 gua1! ni3 hao3, wo3 shi4 xiao3 qing1 wa1. kan4, tian1 shang4 you3 yue4 liang4. jin1 tian1 wan3 shang4, wo3 yao4 fei1 dao4 yue4 liang4 shang4 qu4!");
        // The turn begins and ends at 30 degrees, the angle the frog is placed at in Model and the
        // one AskDoor starts from. The extra 0.8 covers the speech's start at 0.3 and leaves half
        // a second of quiet after it.
        script.Play("Hello", hello + 0.8, [Motion.Bob("Frog", FrogStart, hello + 0.8, 5, 0.06), Curve("Frog", "localEulerAngles", (0, [0, 30, 0]), (hello * 0.4, [0, 60, 0]), (hello * 0.7, [0, 30, 0]))], Event(0.3, "Speaking"));

        var bear = Bear("BearRocket", "Hello, Little Frog! What a big, shiny rocket. Rocket! Can you say it? Say: I see a rocket!", "你好，小青蛙！好大好亮的火箭呀。火箭，ROCKET！你会说吗？说：我看见一枚火箭！", "ni3 hao3, xiao3 qing1 wa1! hao3 da4 hao3 liang4 de huo3 jian4 ya. huo3 jian4, ROCKET! ni3 hui4 shuo1 ma? shuo1: wo3 kan4 jian4 yi4 mei2 huo3 jian4!");
        // Bear walks for 1.5 s and only then speaks, so times inside the speech are 1.5 plus a
        // share of its length. With a 6 s line the card appears at 1.5 + 2.7 = 4.2 s, is full size
        // at 4.6 s, and the step ends at 8.1 s. The card is held at zero size until it is switched
        // on, so it grows from nothing.
        script.Play("BearComes", 1.5 + bear + 0.6, [
            Curve("Bear", "localPosition", (0, [-1.7, 0, 0.15]), (1.5, BearPlace)),
            Motion.Wave("Bear/ArmR", 25, 130, bear + 1.5, 3),
            Active("RocketCard", (0, false), (1.5 + (bear * 0.45), true)),
            Curve("RocketCard", "localScale", (0, [0, 0, 0]), (1.5 + (bear * 0.45), [0, 0, 0]), (1.9 + (bear * 0.45), [0.8, 0.3, 0.02])),
        ], Event(1.5, "Speaking"));

        lines.Child("ChildRocket", FrogVoice, "I see a rocket!", "我看见一枚火箭！", "wo3 kan4 jian4 yi4 mei2 huo3 jian4!");
        // The child's turn to speak. Nothing moves but the two animals breathing, and the ROCKET
        // card stays up as a prompt until AskDoor takes it away.
        script.Wait("SayRocket", "Speaking", null, 1.6, [Motion.Breathe("Frog", 1.6, 0.05), Motion.Breathe("Bear", 1.6, 0.03)]);

        var door = Frog("FrogDoor", "Yes, my rocket! I made it all by myself. First I must climb in. Touch the rocket, and the door opens!", "对，我的火箭！是我自己做的哦。我要先坐进去。点一点火箭，门就打开啦！", "dui4, wo3 de huo3 jian4! shi4 wo3 zi4 ji3 zuo4 de o. wo3 yao4 xian1 zuo4 jin4 qu4. dian3 yi1 dian3 huo3 jian4, men2 jiu4 da3 kai1 la!");
        // The touch box is switched on only at the time the spoken line ends, so an early tap
        // finds nothing to hit. The card shrinks to nothing before it is switched off at 0.5 s,
        // and the hop runs from 0.6 to 2.2 s, together with the turn towards the rocket and back.
        script.Play("AskDoor", door + 0.5, [
            Curve("RocketCard", "localScale", (0, [0.8, 0.3, 0.02]), (0.5, [0, 0, 0])),
            Active("RocketCard", (0, true), (0.5, false)),
            Motion.Hop("Frog", FrogStart, FrogAtDoor, 0.6, 1.6, 3, 0.12),
            Curve("Frog", "localEulerAngles", (0, [0, 30, 0]), (0.6, [0, 80, 0]), (2.2, [0, 20, 0])),
            Active("Rocket/TouchBox", (0, false), (door, true)),
        ], Event(0, "Speaking"));
        // The door pulses to show where to touch. The curve ends at the size it began with, so the
        // pulse can repeat without a jump and Climb finds the door at its normal size.
        script.Wait("TouchDoor", "SetTouchEnable", null, 1.2, [Curve("Rocket/Door", "localScale", (0, One), (0.6, [1.25, 1.15, 1.25]), (1.2, One))]);

        var climb = Frog("FrogClimbs", "The door is open. Hop, hop, I am in! I can see you through my round window.", "门开了。跳，跳，我坐进来啦！我从圆窗户里看见你了。", "men2 kai1 le. tiao4, tiao4, wo3 zuo4 jin4 lai2 la! wo3 cong2 yuan2 chuang1 hu4 li3 kan4 jian4 ni3 le.");
        // The touch box goes off first, so the door cannot be touched again. The frog shrinks
        // between 1.6 and 2 s while it finishes its hop, vanishes at 2 s, and the small Pilot
        // figure appears at 2.2 s as the door starts to close. Speech waits until the door is shut
        // at 2.6 s. From here until Goodnight the Frog node stays hidden, so later steps must move
        // the Pilot or the MoonFrog instead.
        script.Play("Climb", 2.6 + climb + 0.4, [
            Active("Rocket/TouchBox", (0, false)),
            Curve("Rocket/Door", "localEulerAngles", (0, [0, 0, 0]), (0.6, [0, -100, 0]), (2.2, [0, -100, 0]), (2.6, [0, 0, 0])),
            Motion.Hop("Frog", FrogAtDoor, [0.45, 0.2, 0.25], 0.4, 1.6, 2, 0.2),
            Curve("Frog", "localScale", (0, One), (1.6, One), (2, [0.3, 0.3, 0.3])),
            Active("Frog", (0, true), (2, false)),
            Active("Rocket/Pilot", (0, false), (2.2, true)),
        ], Event(2.6, "Speaking"));

        var count = Bear("BearCount", "The sun is going down, and the sky is ready. Let us count down together. Ready?", "太阳下山了，天空准备好了。我们一起倒数吧。准备好了吗？", "tai4 yang2 xia4 shan1 le, tian1 kong1 zhun3 bei4 hao3 le. wo3 men yi4 qi3 dao4 shu3 ba. zhun3 bei4 hao3 le ma?");
        // The bob is centred on PilotSeat, the place Rocket gives the node, because a different
        // centre would shift the face out of the window.
        script.Play("Ready", count + 0.4, [Motion.Wave("Bear/ArmR", 25, 140, count + 0.4, 2), Motion.Bob("Rocket/Pilot", PilotSeat, count + 0.4, 3, 0.02)], Event(0, "Speaking"));

        lines.Child("ChildBlastOff", BearVoice, "Three, two, one, blast off!", "三、二、一，点火！", "san1, er4, yi1, dian3 huo3!");
        // A small shake of 1.5 degrees that starts and ends upright, so it can repeat during the
        // countdown and hand over to Liftoff, whose own shake also starts from zero.
        script.Wait("Countdown", "Speaking", null, 0.4, [Curve("Rocket", "localEulerAngles", (0, [0, 0, 0]), (0.1, [0, 0, 1.5]), (0.3, [0, 0, -1.5]), (0.4, [0, 0, 0]))]);

        var whoosh = Frog("FrogWhoosh", "Whoosh! Up, up, up I go! Bye-bye, grass. Bye-bye, Bear. The sky is getting dark!", "呼！飞呀，飞呀，飞上去啦！再见，草地。再见，大熊。天慢慢黑了！", "hu1! fei1 ya, fei1 ya, fei1 shang4 qu4 la! zai4 jian4, cao3 di4. zai4 jian4, da4 xiong2. tian1 man4 man4 hei1 le!");
        // The rocket shakes on the pad for 0.8 s, then climbs and shrinks until 6 s. The lower
        // limit of 6.5 s keeps a short line from cutting off the flight: a 4 s line would give
        // only 6 s, so 6.5 is used, while a 7 s line gives 9 s. The flame is left on at the end,
        // because it burns until the rocket reaches the moon.
        script.Play("Liftoff", Math.Max(6.5, 1.5 + whoosh + 0.5), [
            Active("Rocket/" + Nozzle + "/Flame", (0, true)),
            Curve("Rocket/" + Nozzle + "/Flame", "localScale", (0, [0.14, 0.22, 0.14]), (0.15, [0.2, 0.36, 0.2]), (0.3, [0.14, 0.22, 0.14]), (6, [0.2, 0.34, 0.2])),
            Curve("Rocket", "localEulerAngles", (0, [0, 0, 0]), (0.2, [0, 0, 2]), (0.4, [0, 0, -2]), (0.6, [0, 0, 2]), (0.8, [0, 0, 0])),
            Curve("Rocket", "localPosition", (0, RocketRest), (0.8, RocketRest), (6, RocketSky)),
            Curve("Rocket", "localScale", (0, One), (0.8, One), (6, Far)),
            Curve("Smoke", "localScale", (0, [0, 0, 0]), (1, [0.6, 0.22, 0.6]), (3.5, [0.9, 0.3, 0.9]), (5, [0, 0, 0])),
            Motion.Wave("Bear/ArmR", 25, 150, 6, 4),
        ], Event(0, "ShowRocketTail"), Event(1.5, "Speaking"));

        var stars = Frog("FrogStars", "Oh, look at all the stars! Star! They twinkle like little lights. Touch the big star for me, and I will make a wish!", "哇，好多星星！星星，STAR！一闪一闪像小灯。帮我点一点大星星，我要许个愿！", "wa, hao3 duo1 xing1 xing1! xing1 xing1, STAR! yi4 shan3 yi4 shan3 xiang4 xiao3 deng1. bang1 wo3 dian3 yi1 dian3 da4 xing1 xing1, wo3 yao4 xu3 ge4 yuan4!");
        // The rocket drifts up by 0.05 and comes back to RocketSky exactly, since ToTheMoon starts
        // there. The sky's small stars appear at once and the wishing star at 1.2 s. Its collider
        // sits on the same node, so it becomes active with the star and not at the end of the line
        // as the rocket's touch box does.
        script.Play("Stars", stars + 0.5, [
            Curve("Rocket", "localPosition", (0, RocketSky), (stars * 0.5, [RocketSky[0], RocketSky[1] + 0.05, RocketSky[2]]), (stars + 0.5, RocketSky)),
            Active("Sky", (0, true)),
            Active("StarCard", (0, false), (stars * 0.3, true)),
            Curve("StarCard", "localScale", (0, [0, 0, 0]), (stars * 0.3, [0, 0, 0]), (0.4 + (stars * 0.3), [0.6, 0.26, 0.02])),
            Active("WishStar", (0, false), (1.2, true)),
        ], Event(0, "Speaking"));
        // A quarter turn lays the four rays over one another: the long pair swap places, and so do
        // the two at 45 degrees. The pose at 1.2 s therefore looks the same as at the start, and a
        // repeat shows no jump.
        script.Wait("TouchStar", "SetTouchEnable", null, 1.2, [
            Curve("WishStar/Glow", "localScale", (0, One), (0.6, [1.3, 1.3, 1.3]), (1.2, One)),
            Curve("WishStar/Rays", "localEulerAngles", (0, [0, 0, 0]), (1.2, [0, 0, 90])),
        ]);

        var wish = Bear("BearWish", "Twinkle, twinkle, little star! Make a wish, Little Frog. What do you wish for?", "一闪一闪，小星星！许个愿吧，小青蛙。你想要什么呀？", "yi4 shan3 yi4 shan3, xiao3 xing1 xing1! xu3 ge4 yuan4 ba, xiao3 qing1 wa1. ni3 xiang3 yao4 shen2 me ya?");
        // The card shrinks during the last fifth of the line, for a 5 s line from 4 to 5 s, and is
        // switched off as it reaches zero. The star is left on at 1.2 times its size, and
        // ToTheMoon hides it.
        script.Play("Wish", wish + 0.8, [
            Curve("WishStar", "localScale", (0, One), (0.5, [1.5, 1.5, 1.5]), (wish, [1.2, 1.2, 1.2])),
            Curve("WishStar/Rays", "localEulerAngles", (0, [0, 0, 0]), (wish + 0.8, [0, 0, 360])),
            Curve("StarCard", "localScale", (0, [0.6, 0.26, 0.02]), (wish * 0.8, [0.6, 0.26, 0.02]), (wish, [0, 0, 0])),
            Active("StarCard", (0, true), (wish, false)),
            Motion.Wave("Bear/ArmR", 25, 130, wish, 2),
        ], Event(0, "Speaking"));

        var moon = Frog("FrogMoon", "I wish to stand on the moon. And here it is, big and round and bright. Moon! Say hello to the moon!", "我想站在月亮上。月亮到啦，又大又圆又亮。月亮，MOON！跟月亮打个招呼吧！", "wo3 xiang3 zhan4 zai4 yue4 liang4 shang4. yue4 liang4 dao4 la, you4 da4 you4 yuan2 you4 liang4. yue4 liang4, MOON! gen1 yue4 liang4 da3 ge4 zhao1 hu ba!");
        // The flight takes 3 s and speech starts on arrival, so "here it is" is said beside the
        // moon. The MOON card comes halfway through the line: for a 6 s line it appears at 6 s and
        // is full size at 6.4 s. The flame goes out on arrival and Goodnight lights it again.
        script.Play("ToTheMoon", 3 + moon + 0.4, [
            Active("WishStar", (0, true), (0.6, false)),
            Curve("Rocket", "localPosition", (0, RocketSky), (3, RocketByMoon)),
            Curve("Rocket", "localEulerAngles", (0, [0, 0, 0]), (1.5, [0, 0, -25]), (3, [0, 0, 0])),
            Curve("Rocket", "localScale", (0, Far), (3, Farther)),
            Active("Rocket/" + Nozzle + "/Flame", (0, true), (3, false)),
            Active("MoonCard", (0, false), (3 + (moon * 0.5), true)),
            Curve("MoonCard", "localScale", (0, [0, 0, 0]), (3 + (moon * 0.5), [0, 0, 0]), (3.4 + (moon * 0.5), [0.6, 0.26, 0.02])),
        ], Event(3, "Speaking"));

        lines.Child("ChildMoon", FrogVoice, "Hello, moon!", "你好，月亮！", "ni3 hao3, yue4 liang4!");
        // Only the Ball swells, from 0.5 to 0.56 and back. The craters and the MoonFrog are its
        // siblings, so they keep their size and place.
        script.Wait("SayMoon", "Speaking", null, 2, [Curve("Moon/Ball", "localScale", (0, MoonSize), (1, [0.56, 0.56, 0.56]), (2, MoonSize))]);

        var boing = Frog("FrogJumps", "I am on the moon! It is so light here, I can jump so high. Boing, boing, boing!", "我站在月亮上啦！这里轻飘飘的，我能跳得好高。蹦，蹦，蹦！", "wo3 zhan4 zai4 yue4 liang4 shang4 la! zhe4 li3 qing1 piao1 piao1 de, wo3 neng2 tiao4 de hao3 gao1. beng4, beng4, beng4!");
        // The pilot is hidden at the moment the MoonFrog appears, so only one frog is seen at a
        // time. The three hops start and end at MoonTop and are the highest in the story, 0.35, to
        // suit the words about being light. They run from 0.3 s to the line's length plus 0.3,
        // inside the step.
        script.Play("OnTheMoon", boing + 1, [
            Curve("MoonCard", "localScale", (0, [0.6, 0.26, 0.02]), (0.5, [0, 0, 0])),
            Active("MoonCard", (0, true), (0.5, false)),
            Active("Rocket/Pilot", (0, false)),
            Active("Moon/MoonFrog", (0, true), (boing + 1, false)),
            Motion.Hop("Moon/MoonFrog", MoonTop, MoonTop, 0.3, boing, 3, 0.35),
        ], Event(0, "Speaking"));

        var home = Bear("BearHome", "Rocket, star and moon. What a trip! Come home now, Little Frog. It is time for bed.", "火箭、星星和月亮。真是一次好旅行！回家吧，小青蛙。该睡觉啦。", "huo3 jian4, xing1 xing1 he2 yue4 liang4. zhen1 shi4 yi2 ci4 hao3 lv3 xing2! hui2 jia1 ba, xiao3 qing1 wa1. gai1 shui4 jiao4 la.");
        // Switching the pilot back on follows the MoonFrog being switched off at the end of
        // OnTheMoon, so the frog is in its window again before the flight home.
        script.Play("ComeHome", home + 0.5, [Active("Rocket/Pilot", (0, true)), Motion.Wave("Bear/ArmR", 25, 140, home + 0.5, 3)], Event(0, "Speaking"));

        var night = Frog("FrogGoodnight", "Here I come, Bear! Goodnight, moon. Goodnight, stars. Goodnight, my friend!", "我回来啦，大熊！晚安，月亮。晚安，星星。晚安，我的好朋友！", "wo3 hui2 lai2 la, da4 xiong2! wan3 an1, yue4 liang4. wan3 an1, xing1 xing1. wan3 an1, wo3 de hao3 peng2 you3!");
        // Speech starts at 4.5 s, after the rocket lands at 4 s, so a 5 s line gives 10.1 s. The
        // lower limit of 6.5 s leaves room for the frog's hop out, which lasts from 4.2 to 5.4 s.
        var landing = Math.Max(6.5, 4.5 + night + 0.6);
        // At 4.2 s the Pilot is swapped for the real Frog, 0.2 s after touchdown. The frog's size
        // and turn are set again here because Climb left it at 0.3 of its size and AskDoor left it
        // turned by 20 degrees.
        script.Finish("Goodnight", landing, [
            Active("Rocket/" + Nozzle + "/Flame", (0, true), (4, false)),
            Curve("Rocket", "localPosition", (0, RocketByMoon), (4, RocketRest)),
            Curve("Rocket", "localScale", (0, Farther), (4, One)),
            Active("Rocket/Pilot", (0, true), (4.2, false)),
            Active("Frog", (0, false), (4.2, true)),
            Curve("Frog", "localScale", (0, One)),
            Curve("Frog", "localEulerAngles", (0, [0, 0, 0])),
            Motion.Hop("Frog", [0.45, 0, 0.3], FrogHome, 4.2, 1.2, 2, 0.15),
            Motion.Wave("Bear/ArmR", 25, 140, landing, 4),
        ], Event(4.5, "Speaking"));

        script.WriteTo(files, "FrogRocket.controller.json");

        // Each Ref is a path of node names below this root, so "Model/Story" must match the nodes
        // that Model builds. The spelling "Moive" is part of these names and keys, and correcting
        // it in one place alone would break the links.
        var root = Node(Name, [0, 0, 0], null, null,
        [
            Component("ContentBase", new JsonObject
            {
                ["ui"] = Ref("Menu"),
                ["moive"] = Ref("Moive"),
                ["model"] = Ref("Model"),
                ["dialogueBase"] = Ref("Model/Story"),
                ["moiveBase"] = Ref("Moive/Screen"),
            }),
        ],
        [Menu(), Moive(), Model(lines)]);
        files.Json($"templates/{Name}.json", root);
        return files;
    }

    /// <summary>
    /// Everything is placed from the centre cx, cy in multiples of u, so the picture scales as a
    /// whole, and t drives the movement. Larger y is lower in the picture. Later shapes cover
    /// earlier ones, which is why the sky comes first and the frog after its window.
    /// </summary>
    public override void PaintMotif(Painter p, double cx, double cy, double u, double t)
    {
        // Moves the rocket up and down by at most 4u. Every part of the rocket adds it, so they
        // move as one, while the moon and the stars leave it out and the rocket seems to hover in
        // front of them.
        var lift = Math.Sin(t * 2) * 4 * u;
        p.Circle(cx + (44 * u), cy - (44 * u), 14 * u, Cream);
        p.Circle(cx - (46 * u), cy - (30 * u) + (Math.Sin(t * 5) * 2 * u), 3 * u, Sun);
        p.Circle(cx + (30 * u), cy + (6 * u), 2 * u, Sun);
        p.RoundedRect(cx - (18 * u), cy - (50 * u) + lift, cx + (18 * u), cy + (30 * u) + lift, 16 * u, White);
        p.Polygon([(cx - (18 * u), cy + (10 * u) + lift), (cx - (34 * u), cy + (36 * u) + lift), (cx - (18 * u), cy + (30 * u) + lift)], Coral);
        p.Polygon([(cx + (18 * u), cy + (10 * u) + lift), (cx + (34 * u), cy + (36 * u) + lift), (cx + (18 * u), cy + (30 * u) + lift)], Coral);
        p.Circle(cx, cy - (18 * u) + lift, 10 * u, Sky);
        Frog(p, cx, cy - (18 * u) + lift, 0.3 * u);
        // The flame's height swings between 10u and 18u, five times as fast as the rocket's own
        // movement, which makes it flicker.
        p.Ellipse(cx, cy + (42 * u) + lift, 9 * u, (14 + (Math.Sin(t * 10) * 4)) * u, Sun);
    }

    /// <summary>Two big signs to tap, the movie and the frog, and a small close sign; the mascot sits below them.</summary>
    private static JsonObject Menu() => Node("Menu", null, World.FacingCamera, null, null,
    [
        Sign("MovieSign", "MovieSign.png", [-0.22, 0.44, 0], 0.36, "OnMoive"),
        Sign("ModelSign", "ModelSign.png", [0.22, 0.44, 0], 0.36, "OnModel", listenChoice: true),
        Sign("CloseSign", "CloseSign.png", [0.5, 0.7, 0], 0.12, "OnClose"),
        Node("Mascot", [0, 0, 0.25], null, [0.8, 0.8, 0.8], null, [Characters.Frog("Frog", [0, 0, 0])]),
    ]);

    /// <summary>A sign with its picture on a quad in front of the block, which reads the right way up, and the whole block to tap.</summary>
    private static JsonObject Sign(string name, string texture, double[] position, double size, string method, bool listenChoice = false) =>
        Node(name, position, null, [size, size, 0.04],
        [
            .. Shape("Cube", "#FFFFFF"),
            Component("BoxCollider"),
            Component("TouchControl", new JsonObject { ["target"] = Ref(""), ["message"] = method, ["listenChoice"] = listenChoice }),
        ],
        [Part("Picture", "Quad", "#FFFFFF", [0, 0, 0.51], [0.94, 0.94, 1], texture: texture)]);

    /// <summary>The movie over the whole screen, sized to fit, with a button at its lower right that leaves the movie.</summary>
    private static JsonObject Moive() => Node("Moive", null, null, null,
    [
        Component("Canvas"),
        Component("VideoImageCtrl", new JsonObject { ["canvas"] = Ref("Moive"), ["imageRectTransform"] = Ref("Moive/Screen"), ["videoPlayer"] = Ref("Moive/Screen") }),
    ],
    [
        Node("Screen", null, null, null,
        [
            Component("RectTransform"),
            Component("RawImage"),
            Component("VideoPlayer", new JsonObject { ["clip"] = Asset("Movie_en.avi"), ["playOnAwake"] = false }),
            Component("MoiveBase", new JsonObject { ["video_cn"] = Asset("Movie_cn.avi"), ["video_en"] = Asset("Movie_en.avi") }),
        ]),
        Node("Exit", [560, -280, 0], null, [0.9, 0.9, 1],
        [
            Component("RawImage"),
            Component("ClickMessage", new JsonObject { ["target"] = Ref("Moive/Screen"), ["message"] = "Exit" }),
        ]),
    ]);

    /// <summary>
    /// The Animator sits on Story, so the script's paths start below that node: "Rocket/Door" means
    /// Story's child Rocket and its child Door. Renaming or moving a node here silently detaches it
    /// from its curves unless the script is changed too. Smoke is active from the start but has
    /// zero size, so it stays unseen until Liftoff scales it, while the cards start switched off.
    /// </summary>
    private static JsonObject Model(Lines lines) => Node("Model", null, null, null, null,
    [
        Node("Story", null, World.FacingCamera, World.Size,
        [
            Component("Animator", new JsonObject { ["runtimeAnimatorController"] = Asset("FrogRocket.controller.json") }),
            Component("DialogueBase", new JsonObject { ["title"] = "Frog in a Rocket", ["bScale"] = true, ["dialogureInfos"] = lines.infos }),
            Component("Frog"),
        ],
        [
            Characters.Ground("Ground", 2.8, 1.9, "#78BE5F", "Grass.png", lift: 0.015),
            Part("Pad", "Cylinder", "#9A9A9A", [RocketRest[0], 0.03, 0], [0.7, 0.02, 0.7]),
            Node("Smoke", [RocketRest[0], 0.06, 0], null, [0, 0, 0], Shape("Sphere", "#E6E6E6")),
            Rocket(),
            Characters.Frog("Frog", FrogStart, [0, 30, 0]),
            Characters.Bear("Bear", BearPlace, [0, 25, 0]),
            Moon(),
            NightSky(),
            WishStar(),
            Characters.Card("RocketCard", [-0.3, 1.05, 0.35], [0.8, 0.3, 0.02], "WordRocket.png", active: false),
            Characters.Card("StarCard", [StarPlace[0], StarPlace[1] + 0.38, StarPlace[2]], [0.6, 0.26, 0.02], "WordStar.png", active: false),
            Characters.Card("MoonCard", [MoonPlace[0] - 0.2, MoonPlace[1] - 0.5, MoonPlace[2] + 0.5], [0.6, 0.26, 0.02], "WordMoon.png", active: false),
        ]),
    ]);

    /// <summary>
    /// The rocket: a body with a nose, fins, a round window where the pilot looks out and a door that swings
    /// open; its nozzle joint carries the flame, and a touch box much bigger than the door waits for the child.
    /// </summary>
    private static JsonObject Rocket() => Node("Rocket", RocketRest, null, null, null,
    [
        Part("Body", "Cylinder", "#F2F2F5", [0, 0.55, 0], [0.34, 0.4, 0.34]),
        Part("Nose", "Sphere", "#E06666", [0, 0.98, 0], [0.34, 0.42, 0.34]),
        Part("Band", "Cylinder", "#E06666", [0, 0.3, 0], [0.35, 0.03, 0.35]),
        Part("Window", "Sphere", "#6FA8DC", [0, 0.72, 0.14], [0.16, 0.16, 0.06]),
        Node("Pilot", PilotSeat, null, null, null,
        [
            Part("Face", "Sphere", "#5DBB63", [0, 0, 0], [0.11, 0.09, 0.04]),
            Part("EyeL", "Sphere", "#FFFFFF", [-0.03, 0.04, 0.01], [0.04, 0.04, 0.03]),
            Part("EyeR", "Sphere", "#FFFFFF", [0.03, 0.04, 0.01], [0.04, 0.04, 0.03]),
        ], active: false),
        Node("Door", [-0.08, 0.4, 0.17], null, null, null, [Part("Panel", "Cube", "#E06666", [0.08, 0, 0], [0.16, 0.22, 0.02])]),
        Part("FinL", "Cube", "#E06666", [-0.2, 0.25, 0], [0.12, 0.24, 0.03], [0, 0, 20]),
        Part("FinR", "Cube", "#E06666", [0.2, 0.25, 0], [0.12, 0.24, 0.03], [0, 0, -20]),
        Part("FinB", "Cube", "#E06666", [0, 0.25, -0.2], [0.03, 0.24, 0.12], [20, 0, 0]),
        Node(Nozzle, [0, 0.12, 0], null, null, null,
        [
            Node("Flame", null, null, [0.14, 0.22, 0.14], Shape("Sphere", "#FF9628", unlit: true), active: false),
        ]),
        Node("TouchBox", [0, 0.55, 0.1], null, null,
        [
            Component("BoxCollider", new JsonObject { ["size"] = Numbers(0.8, 1.2, 0.5) }),
            Component("PhysicsBody"),
            Component("AudioSource", new JsonObject { ["clip"] = Asset("Rocket.ogg"), ["playOnAwake"] = false }),
        ], active: false),
    ]);

    /// <summary>
    /// The ball's scale is kept on its own node so that it does not reach the craters or the frog.
    /// Under the Ball, a height of 0.24 would be halved to 0.12 and put the frog inside the moon.
    /// The MoonFrog wrapper carries the 0.7 scale and the hops, and stays off until OnTheMoon.
    /// </summary>
    private static JsonObject Moon() => Node("Moon", MoonPlace, null, null, null,
    [
        Node("Ball", null, null, MoonSize, Shape("Sphere", "#FAF0C8", unlit: true)),
        Part("CraterA", "Sphere", "#E6DCB0", [-0.1, 0.08, 0.22], [0.1, 0.1, 0.05]),
        Part("CraterB", "Sphere", "#E6DCB0", [0.12, -0.06, 0.22], [0.07, 0.07, 0.04]),
        Node("MoonFrog", MoonTop, null, [0.7, 0.7, 0.7], null, [Characters.Frog("Frog", [0, 0, 0])], active: false),
    ]);

    /// <summary>The night sky's little stars, which come out as the rocket climbs.</summary>
    private static JsonObject NightSky() => Node("Sky", null, null, null, null,
    [
        .. ((double[][])[[-1.3, 1.0, -0.9], [-0.95, 1.25, -1.0], [-0.2, 1.15, -1.0], [0.45, 1.3, -1.0], [1.5, 0.7, -0.9], [-1.4, 0.7, -0.8], [0.5, 0.95, -1.0], [1.45, 1.25, -1.0]])
            .Select((at, i) => Glowing("Star" + i, "Sphere", "#FFF6C8", at, [0.05, 0.05, 0.05])),
    ], active: false);

    /// <summary>The wishing star: a glowing ball with turning rays, in a big sphere a finger finds easily.</summary>
    private static JsonObject WishStar() => Node("WishStar", StarPlace, null, null,
    [
        Component("SphereCollider", new JsonObject { ["radius"] = 0.32 }),
        Component("PhysicsBody"),
        Component("AudioSource", new JsonObject { ["clip"] = Asset("Star.ogg"), ["playOnAwake"] = false }),
    ],
    [
        Node("Glow", null, null, null, null, [Glowing("Ball", "Sphere", "#FFD23F", [0, 0, 0], [0.16, 0.16, 0.16])]),
        Node("Rays", null, null, null, null,
        [
            Glowing("RayA", "Cube", "#FFE27A", [0, 0, 0], [0.36, 0.05, 0.02]),
            Glowing("RayB", "Cube", "#FFE27A", [0, 0, 0], [0.05, 0.36, 0.02]),
            Glowing("RayC", "Cube", "#FFE27A", [0, 0, 0], [0.26, 0.04, 0.02], [0, 0, 45]),
            Glowing("RayD", "Cube", "#FFE27A", [0, 0, 0], [0.26, 0.04, 0.02], [0, 0, -45]),
        ]),
    ], active: false);

    /// <summary>A shape that shines by itself in the night: the stars.</summary>
    private static JsonObject Glowing(string name, string primitive, string colour, double[] position, double[] scale, double[]? rotation = null) =>
        Node(name, position, rotation, scale, Shape(primitive, colour, unlit: true));
}
