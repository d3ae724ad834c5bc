/*
 * Builds the files of one interactive story in memory and paints the story's small animated
 * picture. Sources adds textures and sounds first, then goes through the plot: a spoken line is
 * added, and the number it returns sets the length of the animation state that follows. Once the
 * last state is in, the controller is written and the scene tree is built around it. The two
 * halves meet only through strings: curves address scene nodes by path, and nodes name assets by
 * file name. The shared position and size arrays keep one state's end equal to the next one's
 * start.
 */
using System.Text.Json.Nodes;
using Tellumo.Authoring.Art;
using Tellumo.Authoring.Building;
using static Tellumo.Authoring.Art.Figures;
using static Tellumo.Authoring.Art.Palette;
using static Tellumo.Authoring.Building.Obj;

namespace Tellumo.Authoring.Stories.SuperStar;

/// <summary>
/// "SuperStar": Mr Bear opens the Star Show, but its star, Xixi the little sheep, hides behind the
/// curtain. The child touches Xixi, opens the old trunk, spells S, T, A, R on the stage floor (each
/// letter lights its bulb on the STAR sign over the stage), puts the trunk's little star on Xixi's head
/// and, after her song, makes it shine over the stage. Three child lines. Served by the super-star
/// scene script, whose letter bools drive the sign.
/// </summary>
internal sealed class SuperStarStory : StoryAuthor
{
    /// <summary>
    /// The file set, the package root, the template's file name and the template's outer node take
    /// this one value, so they cannot drift apart.
    /// </summary>
    public override string Name => "SuperStar";

    public override bool Night => true;

    /// <summary>
    /// Its characters become file names, node names and curve paths, so they must differ from one
    /// another: a repeated letter would give two nodes the same path. The length is tied to
    /// LetterColours, which is read by the same index, and to the 1.5 in LetterPlace and on the
    /// sign, which centres exactly four letters.
    /// </summary>
    private const string Word = "STAR";

    private static readonly Speaker Xixi = new(Voice.NaturalEnglish, "+f4", 82, 135);
    private static readonly Speaker Bear = new(Voice.NaturalEnglish, "+m3", 28, 125);

    /// <summary>
    /// Shares the left curtain's x of -1.1 and lies behind it in z (-0.4 against -0.2). The curtain
    /// is 0.45 wide and ends at x -0.875, so the peek at -0.85 brings Xixi's middle just past its
    /// edge.
    /// </summary>
    private static readonly double[] XixiHidden = [-1.1, 0, -0.4];
    private static readonly double[] XixiPeek = [-0.85, 0, -0.4];
    private static readonly double[] XixiStage = [-0.2, 0, 0.05];
    private static readonly double[] BearRest = [0.95, 0, 0.15];
    private static readonly double[] TrunkPlace = [0.35, 0, 0.25];

    /// <summary>
    /// The star's resting place in the scene, the end of its rise out of the trunk and the start of
    /// its hop, so a change here moves the three together.
    /// </summary>
    private static readonly double[] StarInTrunk = [0.35, 0.62, 0.3];
    /// <summary>
    /// Repeats the x and z of XixiStage, because the star is a sibling of Xixi in the scene and not
    /// her child. If XixiStage moves, this must move with it.
    /// </summary>
    private static readonly double[] StarOnHead = [-0.2, 0.76, 0.05];
    /// <summary>
    /// Also the position of the Sparkles node, which is what puts the sparks around the star once
    /// it has flown up.
    /// </summary>
    private static readonly double[] StarHigh = [0, 0.78, -0.25];
    private static readonly double[] StarSmall = [0.22, 0.22, 0.22];
    private static readonly double[] StarHighSize = [0.3, 0.3, 0.3];
    private static readonly double[] StarBig = [0.42, 0.42, 0.42];

    /// <summary>
    /// Places for the tap hint. The state before a touch step moves the hint with a single key at
    /// time 0; this first one is also where the hint stands when the scene is built.
    /// </summary>
    private static readonly double[] AboveXixi = [-0.85, 0.95, -0.35];
    private static readonly double[] AboveTrunk = [0.35, 0.6, 0.3];
    private static readonly double[] AboveLetters = [0, 0.62, 0.95];
    private static readonly double[] AboveStarInTrunk = [0.35, 0.88, 0.3];
    private static readonly double[] AboveStarHigh = [0, 1.02, -0.25];

    /// <summary>
    /// Distance between letter centres and also the width of a letter's touch box. With centres at
    /// -0.9, -0.3, 0.3 and 0.9 and boxes reaching 0.3 to either side, neighbours meet without
    /// overlapping. The picture is only 0.4 wide, so a touch in the gap beside it still counts for
    /// the nearer letter.
    /// </summary>
    private const double LetterSpacing = 0.6;
    private const double LetterArt = 0.4;

    /// <summary>
    /// Read by the index of the letter in Word, so it needs at least as many entries as Word has
    /// letters; a shorter table would throw in the letter loop of Sources.
    /// </summary>
    private static readonly (byte, byte, byte)[] LetterColours = [(240, 110, 170), (80, 170, 235), (96, 196, 124), (255, 170, 60)];

    /// <summary>
    /// Order matters inside. Lines and states are added in plot order, and lines.infos is read for
    /// the scene only after the last line has been added. Times are in seconds.
    /// </summary>
    public override StoryFiles Sources()
    {
        var files = new StoryFiles(Name);
        files.Json("package.json", new JsonObject { ["formatVersion"] = 1, ["root"] = Name });
        files.Asset("Boards.png", Textures.Planks());
        files.Asset("Fur.png", Textures.Fur());
        files.Asset("Wool.png", Textures.Snow());
        files.Asset("TapHint.png", GestureArt.TapHint());
        files.Asset("WordSheep.png", Textures.Word("SHEEP", (150, 118, 220)));
        files.Asset("WordTrunk.png", Textures.Word("TRUNK", (176, 112, 70)));
        files.Asset("WordStar.png", Textures.Word("STAR", (230, 160, 20)));
        // These three clips belong to the things the child touches, not to the dialogue. They sit
        // in the audio sources of the sheep, the trunk and the star, with playOnAwake off so that
        // they stay silent when the scene appears.
        files.Asset("Sheep.ogg", Voice.Vorbis(Voice.Record(Voice.NaturalEnglish, "Baa! Sheep!", 130, 82)));
        files.Asset("Trunk.ogg", Voice.Vorbis(Voice.Record(Voice.NaturalEnglish, "Creak! Trunk!", 120, 30)));
        files.Asset("Star.ogg", Voice.Vorbis(Voice.Record(Voice.NaturalEnglish, "Star!", 120, 82)));
        // Makes a picture and a recording per letter, under names the scene later rebuilds from
        // the same character: LetterS.png and LetterS.wav for S. The spoken text is the letter
        // with a full stop, since a char plus a string joins as text and gives "S.", not a sum.
        for (var i = 0; i < Word.Length; i++)
        {
            files.Asset($"Letter{Word[i]}.png", Textures.Letter(Word[i], LetterColours[i]));
            files.Asset($"Letter{Word[i]}.wav", Voice.Record(Voice.NaturalEnglish, Word[i] + ".", 110, 60));
        }

        var lines = new Lines(files);
        var script = new Script();

        // The returned number is the line's length, and the states below are sized from it instead
        // of from fixed times. The tail added to a state is never shorter than the delay of its
        // Speaking event: here the event comes at 0.3 and the tail is 0.6, which leaves 0.3 after
        // the words. Keep that relation when changing either number.
        var welcome = lines.Role("BearWelcome", Bear, "Welcome, welcome to the Star Show! Tonight a little sheep will sing for you. Her name is Xixi.", "欢迎，欢迎来到明星秀！今晚有一只小羊要为大家唱歌，她的名字叫茜茜。", "huan1 ying2, huan1 ying2 lai2 dao4 ming2 xing1 xiu4! jin1 wan3 you3 yi4 zhi1 xiao3 yang2 yao4 wei4 da4 jia1 chang4 ge1, ta1 de ming2 zi4 jiao4 xi1 xi1.");
        script.Play("Welcome", welcome + 0.6, [Motion.Bob("Bear", BearRest, welcome + 0.6, 4), Motion.Wave("Bear/ArmR", 25, 120, welcome, 2), Spotlight(0, 0.4)], Event(0.3, "Speaking"));

        var where = lines.Role("BearWhere", Bear, "Xixi? Where are you? Hmm, I can see a fluffy ear behind the curtain. Touch Xixi!", "茜茜？你在哪儿？嗯，我看到幕布后面有一只毛茸茸的耳朵。点一点茜茜！", "xi1 xi1? ni3 zai4 na3 er2? en4, wo3 kan4 dao4 mu4 bu4 hou4 mian4 you3 yi4 zhi1 mao2 rong2 rong2 de er3 duo3. dian3 yi1 dian3 xi1 xi1!");
        // The movement follows the words by fractions of the line: for a line of 4 seconds Xixi
        // stays hidden until 2.0 and has reached the peek by 2.8. The first of her two equal keys
        // is what holds her still until then.
        script.Play("Where", where + 0.4, [
            Curve("Bear", "localEulerAngles", (0, [0, -20, 0]), (0.8, [0, -60, 0])),
            Curve("Xixi", "localPosition", (0, XixiHidden), (where * 0.5, XixiHidden), (where * 0.7, XixiPeek)),
            Curve("Gesture", "localPosition", (0, AboveXixi)),
        ], Event(0, "Speaking"));
        // Touch steps are numbered in plot order: 0 Xixi, 1 trunk, 2 letters, 3 star in the trunk,
        // 4 star up high. A new touch step in between shifts the numbers after it. The waiting
        // movement ends on the pose it started from, so it can repeat without a jump.
        script.Wait("TouchXixi", "Touch", 0, 1.6, [Curve("Xixi", "localPosition", (0, XixiPeek), (0.8, [XixiPeek[0] + 0.06, 0, XixiPeek[2]]), (1.6, XixiPeek))]);

        var hello = lines.Role("XixiHello", Xixi, "Baa! Hello, I am Xixi, a little sheep. I want to be a star, but I feel so shy.", "咩！你好，我是茜茜，一只小羊。我想当小明星，可是我好害羞。", "mie1! ni3 hao3, wo3 shi4 xi1 xi1, yi4 zhi1 xiao3 yang2. wo3 xiang3 dang1 xiao3 ming2 xing1, ke3 shi4 wo3 hao3 hai4 xiu1.");
        // The first 1.6 seconds are the hop to the stage, so the Speaking event waits for 1.6 and
        // the later times are counted from there. Her head sinks at 60 percent of the line and
        // lifts only in the last 0.4. Bear's turn starts at the -60 degrees where the previous
        // state left him.
        script.Play("XixiComesOut", 1.6 + hello + 0.4, [
            Motion.Hop("Xixi", XixiPeek, XixiStage, 0, 1.6, 3),
            Curve("Xixi", "localEulerAngles", (0, [0, 60, 0]), (1.6, [0, 0, 0])),
            Active("SheepCard", (0, true), (1.6 + hello, false)),
            Curve("SheepCard", "localScale", (0, [0, 0, 0]), (0.4, CardSize)),
            Curve("Bear", "localEulerAngles", (0, [0, -60, 0]), (1.6, [0, -30, 0])),
            Curve("Xixi/Head", "localEulerAngles", (1.6, [0, 0, 0]), (1.6 + (hello * 0.6), [15, 0, 0]), (1.6 + hello, [15, 0, 0]), (1.6 + hello + 0.4, [0, 0, 0])),
        ], Event(1.6, "Speaking"));

        var trunk = lines.Role("BearTrunk", Bear, "Every star needs something that shines. Look, here is my old trunk. Touch the trunk!", "每个明星都需要一件闪闪发光的东西。看，这是我的旧箱子。点一点箱子！", "mei3 ge4 ming2 xing1 dou1 xu1 yao4 yi2 jian4 shan3 shan3 fa1 guang1 de dong1 xi1. kan4, zhe4 shi4 wo3 de jiu4 xiang1 zi5. dian3 yi1 dian3 xiang1 zi5!");
        script.Play("AskTrunk", trunk + 0.4, [Motion.Wave("Bear/ArmR", 25, 100, trunk, 1), Curve("Gesture", "localPosition", (0, AboveTrunk))], Event(0, "Speaking"));
        script.Wait("TouchTrunk", "Touch", 1, 1.2, [Curve("Trunk", "localScale", (0, [1, 1, 1]), (0.6, [1.04, 1.04, 1.04]), (1.2, [1, 1, 1]))]);

        var letters = lines.Role("XixiLetters", Xixi, "Creak! The trunk is open. Letters jump out! Touch them in order: S, T, A, R.", "吱呀！箱子打开了。字母跳出来啦！按顺序点一点：S、T、A、R。", "zi1 ya1! xiang1 zi5 da3 kai1 le. zi4 mu3 tiao4 chu1 lai2 la! an4 shun4 xu4 dian3 yi1 dian3: S, T, A, R.");
        // The cards move inside their letter nodes, so the trunk's place is first turned into each
        // letter's own space. For S, whose node is at x -0.9 and z 0.95, the start is 0.35 + 0.9 =
        // 1.25 and 0.25 - 0.95 = -0.7, which is the trunk again. A letter leaves every 0.3 seconds
        // and flies for 0.6: S lands at 1.1 and R at 2.0, so the state must last at least 2
        // seconds. The cards start at zero size, which hides them while they wait.
        script.Play("TrunkOpens", letters + 0.6, [
            Curve("Trunk/Lid", "localEulerAngles", (0, [0, 0, 0]), (0.6, [-110, 0, 0])),
            Active("TrunkCard", (0, true), (letters, false)),
            Curve("TrunkCard", "localScale", (0, [0, 0, 0]), (0.4, CardSize)),
            Active("Letters", (0, true)),
            .. Word.Select((c, i) => Curve($"Letters/{c}/Card", "localPosition", (0, [TrunkPlace[0] - LetterPlace(i)[0], 0.3, TrunkPlace[2] - LetterPlace(i)[2]]), (0.5 + (i * 0.3), [TrunkPlace[0] - LetterPlace(i)[0], 0.3, TrunkPlace[2] - LetterPlace(i)[2]]), (1.1 + (i * 0.3), [0, LetterArt / 2, 0]))),
            .. Word.Select((c, i) => Curve($"Letters/{c}/Card", "localScale", (0, [0, 0, 0]), (0.5 + (i * 0.3), [0.1, 0.1, 0.1]), (1.1 + (i * 0.3), [LetterArt, LetterArt, LetterArt]))),
            Curve("Gesture", "localPosition", (0, AboveLetters)),
        ], Event(0.6, "Speaking"));

        // One stage per letter, in the order of Word, each lasting 1.0 and switching on that
        // letter's tile on the sign. The curve scales the On node and not the Tile inside it, so 1
        // means the tile's normal size. Meanwhile the floor letters bob around the spot where
        // their flight ended, by 0.03 for S and A and 0.05 for T and R, so that neighbours do not
        // move alike.
        script.Stages("TouchLetters", "Touch", 2, 2, [.. Word.Select((c, i) => Motion.Bob($"Letters/{c}/Card", [0, LetterArt / 2, 0], 2, 1, 0.03 + (i % 2 * 0.02)))],
            [.. Word.Select((c, i) => (c.ToString(), 1.0, new[] { Active($"Sign/{c}/On", (0, true)), Curve($"Sign/{c}/On", "localScale", (0, [1.3, 1.3, 1]), (0.5, [1, 1, 1]), (1, [1.3, 1.3, 1])) }))]);

        var star = lines.Role("BearStar", Bear, "S, T, A, R. Star! Look, the sign is shining. Now say it with Xixi!", "S、T、A、R，star，就是星星！看，招牌亮起来了。和茜茜一起说吧！", "S, T, A, R, star, jiu4 shi4 xing1 xing1! kan4, zhao1 pai2 liang4 qi3 lai2 le. he2 xi1 xi1 yi4 qi3 shuo1 ba!");
        // The floor letters shrink one after another, R last at 0.4 + 0.3 = 0.7, and only at 1 is
        // their parent switched off, so none vanishes while still visible. The bulbs pop in the
        // same order, from S peaking at 0.3 to R peaking at 0.9.
        script.Play("SignShines", star + 0.6, [
            .. Word.Select((c, i) => Curve($"Letters/{c}/Card", "localScale", (0, [LetterArt, LetterArt, LetterArt]), (0.4 + (i * 0.1), [0, 0, 0]))),
            Active("Letters", (0, true), (1, false)),
            .. Word.Select((c, i) => Curve($"Sign/{c}/On", "localScale", (0, [1, 1, 1]), (0.3 + (i * 0.2), [1.4, 1.4, 1]), (0.6 + (i * 0.2), [1, 1, 1]))),
            Motion.Bob("Bear", BearRest, star + 0.6, 3),
        ], Event(0.3, "Speaking"));

        // The child's turns are handled differently from the role lines: no length is taken from
        // the line, and the wait that follows has a fixed length and null in place of a touch
        // number.
        lines.Child("ChildStar", Xixi, "I am a star!", "我是小明星！", "wo3 shi4 xiao3 ming2 xing1!");
        script.Wait("SayStar", "Speaking", null, 1.6, [Motion.Breathe("Xixi", 1.6, 0.05)]);

        var inTrunk = lines.Role("XixiInTrunk", Xixi, "Wait! Something is twinkling in the trunk. A little star! Touch the star, please.", "等一等！箱子里有东西在一闪一闪。是一颗小星星！请点一点星星。", "deng3 yi4 deng3! xiang1 zi5 li3 you3 dong1 xi1 zai4 yi4 shan3 yi4 shan3. shi4 yi4 ke1 xiao3 xing1 xing1! qing3 dian3 yi1 dian3 xing1 xing1.");
        // The star is switched on at zero size and at height 0.2, below the box's rim at 0.24, so
        // it seems to grow up out of the trunk. Xixi's turn to 40 degrees is undone by the next
        // state, which starts from the same angle.
        script.Play("StarInTrunk", inTrunk + 0.4, [
            Active("Star", (0, true)),
            Curve("Star", "localScale", (0, [0, 0, 0]), (0.8, StarSmall)),
            Curve("Star", "localPosition", (0, [StarInTrunk[0], 0.2, StarInTrunk[2]]), (0.8, StarInTrunk)),
            Curve("Xixi", "localEulerAngles", (0, [0, 0, 0]), (0.6, [0, 40, 0])),
            Curve("Gesture", "localPosition", (0, AboveStarInTrunk)),
        ], Event(0, "Speaking"));
        // The pulse starts and ends at the size passed in and peaks at 1.25 times that, here 0.22
        // to 0.275 and back. Pass the size the star already has, or it will jump when the step
        // begins.
        script.Wait("TouchStar", "Touch", 3, 1.2, [Twinkle(StarSmall, 1.2)]);

        var twinkle = lines.Role("BearTwinkle", Bear, "The star hops onto Xixi's head. Twinkle, twinkle! You are shining, Xixi.", "小星星跳到了茜茜的头上。一闪一闪！茜茜，你在发光呢。", "xiao3 xing1 xing1 tiao4 dao4 le xi1 xi1 de tou2 shang4. yi4 shan3 yi4 shan3! xi1 xi1, ni3 zai4 fa1 guang1 ne.");
        // The star's full turn ends at 360 degrees, which looks the same as 0, so a later state
        // can start from 0 unseen. The word card waits for the landing at 1.2 and goes 0.2 before
        // the state ends.
        script.Play("StarOnHead", twinkle + 0.6, [
            Motion.Hop("Star", StarInTrunk, StarOnHead, 0, 1.2, 1, 0.3),
            Curve("Star", "localEulerAngles", (0, [0, 0, 0]), (1.2, [0, 0, 360])),
            Curve("Xixi", "localEulerAngles", (0, [0, 40, 0]), (1.2, [0, 0, 0])),
            Active("StarCard", (1.2, true), (twinkle + 0.4, false)),
            Curve("StarCard", "localScale", (1.2, [0, 0, 0]), (1.6, CardSize)),
        ], Event(0.3, "Speaking"));

        lines.Child("ChildTwinkle", Xixi, "Twinkle, twinkle, little star!", "一闪一闪亮晶晶！", "yi4 shan3 yi4 shan3 liang4 jing1 jing1!");
        script.Wait("SayTwinkle", "Speaking", null, 1.2, [Twinkle(StarSmall, 1.2)]);

        var brave = lines.Role("XixiBrave", Xixi, "I am not shy any more! Mr Bear, may I sing my song now?", "我不害羞啦！熊先生，我现在可以唱歌了吗？", "wo3 bu2 hai4 xiu1 la! xiong2 xian1 sheng1, wo3 xian4 zai4 ke3 yi3 chang4 ge1 le ma?");
        // Two equal keys pin the star in place for the whole state. It is not attached to Xixi, so
        // it stays level while she bobs beneath it.
        script.Play("Brave", brave + 0.4, [Motion.Bob("Xixi", XixiStage, brave + 0.4, 4, 0.05), Curve("Star", "localPosition", (0, StarOnHead), (brave + 0.4, StarOnHead))], Event(0, "Speaking"));

        var lights = lines.Role("BearLights", Bear, "Yes! Lights down, everybody. Xixi, sing for us!", "好呀！大家安静，灯光暗下来。茜茜，唱给我们听吧！", "hao3 ya! da4 jia1 an1 jing4, deng1 guang1 an4 xia4 lai2. xi1 xi1, chang4 gei3 wo3 men ting1 ba!");
        // The pool of light goes on from the 0.4 where the welcome left it, down to 1 for the
        // song. Bear steps aside to [1.15, 0, -0.1]; the same numbers are written again in
        // AskShine, where he walks back, and the two must stay equal.
        script.Play("LightsDown", lights + 0.4, [Spotlight(0.4, 1), Curve("Bear", "localPosition", (0, BearRest), (lights, [1.15, 0, -0.1]))], Event(0, "Speaking"));

        // The song has its own Speaker, with the same voice and variant as Xixi's but other
        // numbers, so a change to her Speaker does not reach it.
        var song = lines.Role("XixiSong", new Speaker(Voice.NaturalEnglish, "+f4", 86, 105), "Twinkle, twinkle, little star, how I wonder what you are. Up above the world so high, like a diamond in the sky!", "一闪一闪亮晶晶，满天都是小星星。挂在天上放光明，好像许多小眼睛！", "yi4 shan3 yi4 shan3 liang4 jing1 jing1, man3 tian1 dou1 shi4 xiao3 xing1 xing1. gua4 zai4 tian1 shang4 fang4 guang1 ming2, hao3 xiang4 xu3 duo1 xiao3 yan3 jing1!");
        // Nine keys at eighths of the song tilt Xixi from -6 to 6 degrees and back. The star keeps
        // its place and size until the song ends, then has the extra 1.6 seconds to fly up and
        // grow. Note heights climb in six steps of 0.1 and then drop to 0; the i * 2 offset starts
        // the notes at 0, 0.2 and 0.4 so that they do not rise in a row.
        script.Play("Song", song + 1.6, [
            Curve("Xixi", "localEulerAngles", [.. Enumerable.Range(0, 9).Select(i => (song * i / 8, new double[] { 0, 0, i % 2 == 0 ? -6 : 6 }))]),
            Curve("Star", "localPosition", (0, StarOnHead), (song, StarOnHead), (song + 1.6, StarHigh)),
            Curve("Star", "localScale", (0, StarSmall), (song, StarSmall), (song + 1.6, StarHighSize)),
            Active("Notes", (0, true), (song, false)),
            .. Notes(song),
        ], Event(0.4, "Speaking"));

        var shine = lines.Role("BearShine", Bear, "What a beautiful song! The little star flew up high. Touch the star and make it shine for everyone!", "唱得真好听！小星星飞到高高的天上了。点一点星星，让它为大家发光吧！", "chang4 de zhen1 hao3 ting1! xiao3 xing1 xing1 fei1 dao4 gao1 gao1 de tian1 shang4 le. dian3 yi1 dian3 xing1 xing1, rang4 ta1 wei4 da4 jia1 fa1 guang1 ba!");
        script.Play("AskShine", shine + 0.4, [Curve("Bear", "localPosition", (0, [1.15, 0, -0.1]), (1, BearRest)), Curve("Gesture", "localPosition", (0, AboveStarHigh))], Event(0, "Speaking"));
        script.Wait("TouchStarHigh", "Touch", 4, 1.2, [Twinkle(StarHighSize, 1.2)]);

        var bravo = lines.Role("BearBravo", Bear, "It shines so bright! Bravo, Xixi! Clap, clap, clap! Everybody loves our super star.", "好亮啊！太棒了，茜茜！啪啪啪！大家都喜欢我们的超级明星。", "hao3 liang4 a! tai4 bang4 le, xi1 xi1! pa1 pa1 pa1! da4 jia1 dou1 xi3 huan1 wo3 men de chao1 ji2 ming2 xing1.");
        // The star swells past its resting size of 0.3 to 0.42, dips to 0.36 and swells again by
        // 1.6. The light widens back to full from the 1 set before the song. The sparks are given
        // the length of the whole state, so their two flights fill it.
        script.Play("Shine", bravo + 0.6, [
            Curve("Star", "localScale", (0, StarHighSize), (0.8, StarBig), (1.2, [0.36, 0.36, 0.36]), (1.6, StarBig)),
            Curve("Star", "localEulerAngles", (0, [0, 0, 0]), (bravo + 0.6, [0, 0, 360])),
            Spotlight(1, 0),
            Active("Sparkles", (0, true)),
            .. Sparkles(bravo + 0.6),
            Motion.Wave("Bear/ArmR", 25, 120, bravo, 3),
        ], Event(0.4, "Speaking"));

        lines.Child("ChildThanks", Xixi, "Thank you, everyone!", "谢谢大家！", "xie4 xie4 da4 jia1!");
        script.Wait("SayThanks", "Speaking", null, 1.6, [Curve("Xixi/Head", "localEulerAngles", (0, [0, 0, 0]), (0.8, [25, 0, 0]), (1.6, [0, 0, 0]))]);

        var bye = lines.Role("XixiBye", Xixi, "A sheep, a trunk and a star. Tonight I was a super star! Good night, baa!", "一只小羊，一个箱子，还有一颗星星。今晚我是超级明星！晚安，咩！", "yi4 zhi1 xiao3 yang2, yi2 ge4 xiang1 zi5, hai2 you3 yi4 ke1 xing1 xing1. jin1 wan3 wo3 shi4 chao1 ji2 ming2 xing1! wan3 an1, mie1!");
        // Both bow deepest halfway through the line. Bear's -30 turn is repeated in his keys
        // because a key sets all three angles, and leaving it out would swing him to face front.
        // Xixi's hops start once the line is over and end where they began, on XixiStage; the 2.4
        // tail makes room for them.
        script.Finish("CurtainCall", bye + 2.4, [
            Curve("Xixi", "localEulerAngles", (0, [0, 0, 0]), (bye * 0.5, [20, 0, 0]), (bye, [0, 0, 0])),
            Curve("Bear", "localEulerAngles", (0, [0, -30, 0]), (bye * 0.5, [20, -30, 0]), (bye, [0, -30, 0])),
            Motion.Hop("Xixi", XixiStage, XixiStage, bye, 2, 2, 0.1),
            Spotlight(0, 1.4),
            .. Sparkles(bye + 2.4),
        ], Event(0, "Speaking"));

        // Has to come after the last state is added, and the name has to match the one the
        // Animator component asks for below.
        script.WriteTo(files, "SuperStar.controller.json");

        // Node names here are the other half of the curve paths above. Paths begin below Story,
        // which carries the Animator: "Trunk/Lid" is the Lid inside the Trunk. Renaming or
        // regrouping a node therefore means changing its curves too. Nodes made with active false
        // are shown by an Active curve when the plot reaches them. The letters' cards are built at
        // zero size and get their real size only from the TrunkOpens curves.
        var story = Node("Story", null, World.FacingCamera, World.Size,
        [
            Component("Animator", new JsonObject { ["runtimeAnimatorController"] = Asset("SuperStar.controller.json") }),
            Component("DialogueBase", new JsonObject
            {
                ["title"] = "Super Star",
                ["bAutoScale"] = true,
                ["dialogureInfos"] = lines.infos,
            }),
            Component("SuperStar", new JsonObject { ["canvasTouchGesture"] = Ref("Story/Gesture"), ["letters"] = Word }),
        ],
        [
            Characters.Ground("Floor", 3.2, 2.1, "#FFE2C0", "Boards.png"),
            Part("Backdrop", "Cube", "#2A3270", [0, 0.7, -0.55], [2.6, 1.4, 0.04]),
            .. BackdropStars(),
            Part("Pelmet", "Cube", "#B5303A", [0, 1.46, -0.2], [2.7, 0.14, 0.08]),
            Part("CurtainL", "Cube", "#C8404A", [-1.1, 0.7, -0.2], CurtainSize),
            Part("CurtainR", "Cube", "#C8404A", [1.1, 0.7, -0.2], CurtainSize),
            Node("Spot", [0, 0.012, 0.05], null, [0.9, 0.004, 0.9], Shape("Cylinder", "#FFF2B0", unlit: true)),
            Sign(),
            Trunk(),
            Characters.Bear("Bear", BearRest, [0, -30, 0]),
            Sheep("Xixi", XixiHidden),
            Node("Star", StarInTrunk, null, StarSmall,
            [
                Component("SphereCollider", new JsonObject { ["radius"] = 1.1 }),
                Component("PhysicsBody"),
                Component("AudioSource", new JsonObject { ["clip"] = Asset("Star.ogg"), ["playOnAwake"] = false }),
            ],
            [.. StarShape()], active: false),
            Characters.Card("SheepCard", [-0.2, 1.05, 0.2], CardSize, "WordSheep.png", active: false),
            Characters.Card("TrunkCard", [0.35, 0.85, 0.3], CardSize, "WordTrunk.png", active: false),
            Characters.Card("StarCard", [-0.2, 1.12, 0.2], CardSize, "WordStar.png", active: false),
            Node("Letters", null, null, null, null,
            [
                .. Word.Select((c, i) => Node(c.ToString(), LetterPlace(i), null, null,
                [
                    Component("BoxCollider", new JsonObject { ["center"] = Numbers(0, LetterSpacing / 2, 0), ["size"] = Numbers(LetterSpacing, LetterSpacing, LetterArt) }),
                    Component("PhysicsBody"),
                    Component("AudioSource", new JsonObject { ["clip"] = Asset($"Letter{c}.wav"), ["playOnAwake"] = false }),
                ],
                [Characters.Card("Card", [0, LetterArt / 2, 0], [0, 0, 0], $"Letter{c}.png")])),
            ], active: false),
            Node("Notes", [-0.2, 0.9, 0.05], null, null, null,
            [
                Part("Note0", "Sphere", "#FFE08A", [0, 0, 0], [0.07, 0.06, 0.03]),
                Part("Note1", "Sphere", "#F2A7B8", [0, 0, 0], [0.07, 0.06, 0.03]),
                Part("Note2", "Sphere", "#7EC8F0", [0, 0, 0], [0.07, 0.06, 0.03]),
            ], active: false),
            Node("Sparkles", StarHigh, null, null, null, [.. Enumerable.Range(0, 8).Select(i => Part("Spark" + i, "Sphere", "#FFF2B0", [0, 0, 0], [0.05, 0.05, 0.05]))], active: false),
            GestureOverlay.Touch("Gesture", AboveXixi, "TapHint.png"),
        ]);
        files.Json($"templates/{Name}.json", Node(Name, [0, 0, 0], null, null, null, [story]));
        return files;
    }

    /// <summary>
    /// Works in units of u around the centre cx, cy, with y growing downwards, and depends only on
    /// its arguments. Later shapes cover earlier ones, so the order of the calls is part of the
    /// drawing.
    /// </summary>
    public override void PaintMotif(Painter p, double cx, double cy, double u, double t)
    {
        // The STAR sign lighting up bulb by bulb over a woolly sheep wearing her little star.
        for (var i = 0; i < Word.Length; i++)
        {
            // The value runs from 0 to 5.5 and starts over, and bulb i is lit once it has passed
            // i. So S lights at once, R after 3, and the full word stays until 5.5; a round takes
            // 5.5 / 1.5, about 3.7 units of t. The 4.9 makes t = 0 fall in the fully lit stretch,
            // so a still picture shows the whole word.
            var lit = ((t * 1.5) + 4.9) % 5.5 > i;
            // Squares are 26 units wide at steps of 32, leaving gaps of 6; the row runs from -62
            // to 60 and so sits almost centred.
            p.RoundedRect(cx - (62 * u) + (i * 32 * u), cy - (72 * u), cx - (36 * u) + (i * 32 * u), cy - (46 * u), 5 * u, lit ? Sun : Grey);
        }

        // Legs go first so that the wool circles painted next cover their tops and only the lower
        // ends show.
        foreach (var x in (double[])[-24, -10, 14, 28])
        {
            p.Line(cx + (x * u), cy + (30 * u), cx + (x * u), cy + (48 * u), 5 * u, Ink);
        }

        p.Circle(cx - (22 * u), cy + (20 * u), 20 * u, White);
        p.Circle(cx + (2 * u), cy + (24 * u), 22 * u, White);
        p.Circle(cx + (22 * u), cy + (18 * u), 19 * u, White);
        p.Circle(cx - (2 * u), cy + (6 * u), 18 * u, White);
        // The ears come before the head, which overlaps their inner ends; the wool cap, eyes and
        // mouth must follow the head or it would hide them.
        p.Ellipse(cx + (26 * u), cy - (4 * u), 7 * u, 4 * u, (236, 214, 188));
        p.Ellipse(cx + (50 * u), cy - (4 * u), 7 * u, 4 * u, (236, 214, 188));
        p.Ellipse(cx + (38 * u), cy - (2 * u), 14 * u, 15 * u, (236, 214, 188));
        p.Circle(cx + (38 * u), cy - (16 * u), 9 * u, White);
        p.Circle(cx + (33 * u), cy - (3 * u), 2.5 * u, Ink);
        p.Circle(cx + (43 * u), cy - (3 * u), 2.5 * u, Ink);
        p.Ellipse(cx + (38 * u), cy + (6 * u), 3 * u, 2 * u, Coral);
        Star(p, cx + (38 * u), cy - (30 * u), 12 * u, 5 * u, Sun, t * 0.8);
    }

    /// <summary>
    /// Serves both as the word cards' size in the scene and as the size their curves grow to from
    /// zero, so the two agree.
    /// </summary>
    private static readonly double[] CardSize = [0.7, 0.27, 0.02];
    private static readonly double[] CurtainSize = [0.45, 1.4, 0.05];

    /// <summary>
    /// Centres the row on x = 0 near the front of the stage: indexes 0 to 3 give -0.9, -0.3, 0.3
    /// and 0.9. The 1.5 is half of the last index and would have to change with the number of
    /// letters.
    /// </summary>
    private static double[] LetterPlace(int i) => [(i - 1.5) * LetterSpacing, 0, 0.95];

    /// <summary>The floor's pool of light over a second, from one dimming to another: 0 full, 1 for the song, more to go out.</summary>
    private static JsonObject Spotlight(double from, double to) => Curve("Spot", "localScale", (0, SpotSize(from)), (1, SpotSize(to)));

    /// <summary>
    /// A dim of 0 gives a width of 0.9, the size the Spot node is built with; 0.4 gives 0.78, 1
    /// gives 0.6 and 1.4 gives 0.48. From 3 upwards the width stays at 0, because Math.Max stops it
    /// from turning negative. The thickness does not change.
    /// </summary>
    private static double[] SpotSize(double dim) => [Math.Max(0, 0.9 - (dim * 0.3)), 0.004, Math.Max(0, 0.9 - (dim * 0.3))];

    /// <summary>The star pulses where it is.</summary>
    private static JsonObject Twinkle(double[] size, double length) =>
        Curve("Star", "localScale", (0, size), (length / 2, [.. size.Select(v => v * 1.25)]), (length, size));

    /// <summary>Three notes float up from Xixi while she sings.</summary>
    private static IEnumerable<JsonObject> Notes(double length) => Enumerable.Range(0, 3).Select(i => Curve($"Notes/Note{i}", "localPosition",
        [.. Enumerable.Range(0, 7).Select(k => (length * k / 6, new double[] { ((i - 1) * 0.25) + (Math.Sin(k + i) * 0.08), ((k + (i * 2)) % 6) * 0.1, 0.05 }))]));

    /// <summary>Sparks fly out round the shining star and back, twice.</summary>
    private static IEnumerable<JsonObject> Sparkles(double length) => Enumerable.Range(0, 8).Select(i =>
    {
        // Eight directions an eighth of a turn apart in the upright plane that faces the audience:
        // spark 0 flies to x 0.55, spark 2 straight up to y 0.55. The keys lie at quarters of the
        // length, out and back twice, ending at the centre where they began.
        var a = i * Math.PI / 4;
        var far = new double[] { Math.Cos(a) * 0.55, Math.Sin(a) * 0.55, 0.1 };
        return Curve($"Sparkles/Spark{i}", "localPosition", (0, [0, 0, 0.1]), (length * 0.25, far), (length * 0.5, [0, 0, 0.1]), (length * 0.75, far), (length, [0, 0, 0.1]));
    });

    /// <summary>A five-pointed star of flat golden points round a round middle, facing the audience.</summary>
    private static IEnumerable<JsonObject> StarShape()
    {
        yield return Part("Middle", "Sphere", "#FFD23C", [0, 0, 0], [0.9, 0.9, 0.35]);
        for (var i = 0; i < 5; i++)
        {
            // Starts at 90 degrees so that the first point looks straight up, then goes round in
            // steps of 72. Radians place the cube and degrees turn it. The extra 45 makes a
            // corner, not a flat side, point outwards, so the tip reaches about 0.55 + 0.30 = 0.85
            // from the middle.
            var a = (i * 72) + 90;
            var r = a * Math.PI / 180;
            yield return Part("Point" + i, "Cube", "#FFC83C", [Math.Cos(r) * 0.55, Math.Sin(r) * 0.55, 0], [0.42, 0.42, 0.2], [0, 0, a + 45]);
        }

        // The face lies at z 0.17, close to the front of the middle, which is 0.35 deep; much
        // further back it would sink into it. The mouth is an upright capsule turned by 90 degrees
        // to lie across.
        yield return Part("EyeL", "Sphere", "#2B2B2B", [-0.15, 0.08, 0.17], [0.1, 0.14, 0.05]);
        yield return Part("EyeR", "Sphere", "#2B2B2B", [0.15, 0.08, 0.17], [0.1, 0.14, 0.05]);
        yield return Part("Smile", "Capsule", "#C0392B", [0, -0.14, 0.17], [0.05, 0.14, 0.04], [0, 0, 90]);
    }

    /// <summary>
    /// The pairs are x and y only. The depth is fixed at -0.52, just in front of the backdrop's
    /// face at -0.53, so the dots are not buried in the wall.
    /// </summary>
    private static IEnumerable<JsonObject> BackdropStars() => ((double[][])[[-0.78, 1.25], [-0.6, 0.8], [0.62, 0.98], [0.8, 0.7], [-0.35, 0.92], [0.3, 0.75]])
        .Select((at, i) => Part("Twinkle" + i, "Sphere", "#FFF2B0", [at[0], at[1], -0.52], [0.06, 0.06, 0.01]));

    /// <summary>The STAR sign over the stage: a dark bulb for each letter, with its lit letter ("On") shown when the letter is touched.</summary>
    private static JsonObject Sign() => Node("Sign", [0, 1.2, -0.5], null, null, null,
    [
        Part("Board", "Cube", "#5A3A7A", [0, 0, 0], [1.3, 0.36, 0.04]),
        .. Word.Select((c, i) => Node(c.ToString(), [(i - 1.5) * 0.3, 0, 0.03], null, null, null,
        [
            Part("Off", "Cube", "#4A4560", [0, 0, 0], [0.24, 0.24, 0.02]),
            Node("On", null, null, null, null, [Characters.Card("Tile", [0, 0, 0.01], [0.24, 0.24, 0.02], $"Letter{c}.png")], active: false),
        ])),
    ]);

    /// <summary>Mr Bear's old trunk: a box with a lid that swings open on its back edge.</summary>
    private static JsonObject Trunk() => Node("Trunk", TrunkPlace, [0, -10, 0], null,
    [
        Component("BoxCollider", new JsonObject { ["center"] = Numbers(0, 0.17, 0), ["size"] = Numbers(0.62, 0.42, 0.42) }),
        Component("PhysicsBody"),
        Component("AudioSource", new JsonObject { ["clip"] = Asset("Trunk.ogg"), ["playOnAwake"] = false }),
    ],
    [
        Part("Box", "Cube", "#FFD0A0", [0, 0.12, 0], [0.5, 0.24, 0.32], texture: "Boards.png"),
        Part("BandL", "Cube", "#C9A24A", [-0.16, 0.12, 0], [0.04, 0.245, 0.325]),
        Part("BandR", "Cube", "#C9A24A", [0.16, 0.12, 0], [0.04, 0.245, 0.325]),
        Node("Lid", [0, 0.24, -0.16], null, null, null,
        [
            Part("Top", "Cube", "#FFE0B8", [0, 0.04, 0.16], [0.52, 0.08, 0.34], texture: "Boards.png"),
            Part("Lock", "Cube", "#F2C14E", [0, 0.0, 0.33], [0.07, 0.08, 0.02]),
        ]),
    ]);

    /// <summary>
    /// Xixi, a round woolly lamb with a cream face and a pink bow, in the same spheres as the other
    /// characters; her collider (named for the sheep the step looks for) wraps her whole body.
    /// </summary>
    private static JsonObject Sheep(string name, double[] position) => Node(name, position, [0, 60, 0], null, null,
    [
        Node("XixiSheep", [0, 0.36, 0], null, null,
        [
            Component("BoxCollider", new JsonObject { ["size"] = Numbers(0.62, 0.72, 0.5) }),
            Component("PhysicsBody"),
            Component("AudioSource", new JsonObject { ["clip"] = Asset("Sheep.ogg"), ["playOnAwake"] = false }),
        ]),
        Part("LegFL", "Capsule", "#4A4040", [-0.1, 0.08, 0.08], [0.07, 0.09, 0.07]),
        Part("LegFR", "Capsule", "#4A4040", [0.1, 0.08, 0.08], [0.07, 0.09, 0.07]),
        Part("LegBL", "Capsule", "#4A4040", [-0.1, 0.08, -0.08], [0.07, 0.09, 0.07]),
        Part("LegBR", "Capsule", "#4A4040", [0.1, 0.08, -0.08], [0.07, 0.09, 0.07]),
        Part("Body", "Sphere", "#FAF7F0", [0, 0.28, 0], [0.4, 0.32, 0.36], texture: "Wool.png"),
        Part("PuffL", "Sphere", "#FAF7F0", [-0.15, 0.32, 0.05], [0.18, 0.18, 0.18], texture: "Wool.png"),
        Part("PuffR", "Sphere", "#FAF7F0", [0.15, 0.32, 0.05], [0.18, 0.18, 0.18], texture: "Wool.png"),
        Part("Tail", "Sphere", "#FFFFFF", [0, 0.3, -0.19], [0.09, 0.09, 0.09]),
        Node("Head", [0, 0.48, 0.1], null, null, null,
        [
            Part("Face", "Sphere", "#F6E7D2", [0, 0.05, 0.02], [0.2, 0.22, 0.19]),
            Part("Tuft", "Sphere", "#FFFFFF", [0, 0.16, 0], [0.16, 0.09, 0.14], texture: "Wool.png"),
            Part("EarL", "Capsule", "#F6E7D2", [-0.13, 0.1, 0], [0.05, 0.08, 0.03], [0, 0, 70]),
            Part("EarR", "Capsule", "#F6E7D2", [0.13, 0.1, 0], [0.05, 0.08, 0.03], [0, 0, -70]),
            Part("EyeL", "Sphere", "#2B2B2B", [-0.045, 0.07, 0.1], [0.035, 0.04, 0.03]),
            Part("EyeR", "Sphere", "#2B2B2B", [0.045, 0.07, 0.1], [0.035, 0.04, 0.03]),
            Part("CheekL", "Sphere", "#F6A8B8", [-0.07, 0.02, 0.09], [0.04, 0.025, 0.02]),
            Part("CheekR", "Sphere", "#F6A8B8", [0.07, 0.02, 0.09], [0.04, 0.025, 0.02]),
            Part("Nose", "Sphere", "#D97A8A", [0, 0.01, 0.11], [0.035, 0.025, 0.02]),
            Part("BowL", "Sphere", "#F06EAA", [-0.06, 0.19, 0.04], [0.07, 0.05, 0.03]),
            Part("BowR", "Sphere", "#F06EAA", [0.06, 0.19, 0.04], [0.07, 0.05, 0.03]),
        ]),
    ]);
}
