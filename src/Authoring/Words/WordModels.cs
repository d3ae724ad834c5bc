/*
 * Lists the picture-card words and ties each one's spoken forms and shapes to the idle move that
 * animates them. The shapes come from Animals and Things and are built once, when All is
 * initialised; the idle lambda runs later, when WordModelBuilder calls it with the loop length.
 * Its curves find parts by name and write absolute values, so a path or rest pose here has to
 * match the model it refers to. A renamed or moved part therefore needs its entry changed as well,
 * and the compiler will not notice a mismatch.
 */
using Tellumo.Authoring.Building;
using static Tellumo.Authoring.Words.Idle;

namespace Tellumo.Authoring.Words;

/// <summary>The picture-card words, one model each: a word is added by adding its entry (and its shapes).</summary>
internal static class WordModels
{
    /// <summary>
    /// The zero rest pose, used both as a position for Bob and as angles for Rock, for parts that
    /// have no offset or turn of their own. It does not suit Pulse, which multiplies the rest scale
    /// and would give zero throughout. The one array is shared by many entries, so its elements
    /// must not be changed: readonly protects the reference, not the numbers.
    /// </summary>
    private static readonly double[] Rest = [0, 0, 0];

    /// <summary>
    /// Word becomes the package root and the template's file name, so keep it unique and free of
    /// spaces, as SEALION does beside "sea lion". The Mandarin voice is recorded from Pinyin, not
    /// from the characters. Idle adds "Body" to its paths, an empty path meaning the whole model,
    /// but Motion.Wave is given the full path. Beats are whole numbers, so Rock and Pulse end where
    /// they began and the loop joins. For CAR, two rocks over 2.4 seconds put keys 0.3 apart, with
    /// z angles 0, 2, 0, -2, 0 and again.
    /// </summary>
    public static IReadOnlyList<WordModel> All { get; } =
    [
        new("ANT", "ant", "蚂蚁", "ma3 yi3", Animals.Ant(), l => [Rock("AntennaL", [0, 0, 15], [0, 0, 12], l, 2), Rock("AntennaR", [0, 0, -15], [0, 0, 12], l, 2), Bob("", Rest, l, 4, 0.02)]),
        new("BEAR", "bear", "熊", "xiong2", Animals.Bear(), l => [Motion.Wave("Body/Bear/ArmR", 25, 150, l, 2), Bob("", Rest, l, 2, 0.02)]),
        new("CAR", "car", "汽车", "qi4 che1", Things.Car(), l => [Bob("", Rest, l, 6, 0.015), Rock("", Rest, [0, 0, 2], l, 2)]),
        new("DOG", "dog", "狗", "gou3", Animals.Dog(), l => [Rock("Tail", [0, 0, 40], [25, 0, 0], l, 4), Rock("Head", Rest, [0, 0, 8], l)]),
        new("ELEPHANT", "elephant", "大象", "da4 xiang4", Animals.Elephant(), l => [Rock("Head/Trunk", [-20, 0, 0], [15, 0, 8], l), Rock("Head/EarL", [0, 20, 0], [0, 15, 0], l, 2), Rock("Head/EarR", [0, -20, 0], [0, -15, 0], l, 2)]),
        new("FROG", "frog", "青蛙", "qing1 wa1", Animals.Frog(), l => [Bob("", Rest, l, 2, 0.12)]),
        new("GIRAFFE", "giraffe", "长颈鹿", "chang2 jing3 lu4", Animals.Giraffe(), l => [Rock("Neck", [0, 0, -18], [0, 0, 6], l), Rock("Neck/Head", [0, 0, 18], [0, 12, 0], l)]),
        new("HAT", "hat", "帽子", "mao4 zi", Things.Hat(), l => [Rock("", Rest, [0, 25, 0], l), Bob("", Rest, l, 2, 0.03)]),
        new("ICE", "ice", "冰", "bing1", Things.Ice(), l => [Rock("", Rest, [0, 0, 4], l, 2), Bob("", Rest, l, 2, 0.015)]),
        new("JET", "jet", "喷气式飞机", "pen1 qi4 shi4 fei1 ji1", Things.Jet(), l => [Rock("Plane", [0, 25, 0], [10, 0, 0], l), Bob("Plane", [0, 0.5, 0], l, 2, 0.04), Bob("Cloud", [-0.1, 0.14, 0], l, 1, 0.02)]),
        new("KEY", "key", "钥匙", "yao4 shi", Things.Key(), l => [Rock("Key", [0, 0, 15], [0, 35, 0], l), Bob("", Rest, l, 2, 0.03)]),
        new("LION", "lion", "狮子", "shi1 zi", Animals.Lion(), l => [Rock("Head", Rest, [0, 0, 8], l), Rock("Tail", [0, 0, 50], [20, 0, 10], l, 2)]),
        new("MONKEY", "monkey", "猴子", "hou2 zi", Animals.Monkey(), l => [Motion.Wave("Body/ArmR", 30, 150, l, 2), Rock("Head", Rest, [0, 0, 10], l)]),
        new("NET", "net", "网", "wang3", Things.Net(), l => [Rock("Net", [0, 0, -20], [0, 0, 10], l), Rock("Butterfly/WingL", Rest, [0, 50, 0], l, 6), Rock("Butterfly/WingR", Rest, [0, -50, 0], l, 6), Bob("Butterfly", [0.14, 1.06, 0.1], l, 2, 0.05)]),
        new("OWL", "owl", "猫头鹰", "mao1 tou2 ying1", Animals.Owl(), l => [Rock("Head", Rest, [0, 30, 0], l), Bob("", Rest, l, 2, 0.015)]),
        new("PIG", "pig", "猪", "zhu1", Animals.Pig(), l => [Bob("", Rest, l, 2, 0.025), Rock("Head", Rest, [0, 0, 8], l, 2)]),
        new("QUILT", "quilt", "被子", "bei4 zi", Things.Quilt(), l => [Pulse("Cover", [0.72, 0.08, 0.6], 0.04, l)]),
        new("ROCKET", "rocket", "火箭", "huo3 jian4", Things.Rocket(), l => [Bob("Ship", [0, 0.1, 0], l, 2, 0.05), Pulse("Ship/Flame", [1, 1, 1], 0.3, l, 4)]),
        new("SHEEP", "sheep", "绵羊", "mian2 yang2", Animals.Sheep(), l => [Rock("Head", Rest, [10, 0, 0], l, 2), Bob("", Rest, l, 2, 0.02)]),
        new("TRAIN", "train", "火车", "huo3 che1", Things.Train(), l => [Bob("", Rest, l, 6, 0.012), Pulse("Smoke", [1, 1, 1], 0.25, l, 2)]),
        new("UMBRELLA", "umbrella", "雨伞", "yu3 san3", Things.Umbrella(), l => [Spin("Tilt/Umbrella", l)]),
        new("VAN", "van", "面包车", "mian4 bao1 che1", Things.Van(), l => [Bob("", Rest, l, 6, 0.015), Rock("", Rest, [0, 0, 1.5], l, 2)]),
        new("WHALE", "whale", "鲸鱼", "jing1 yu2", Animals.Whale(), l => [Bob("", Rest, l, 2, 0.03), Pulse("Spout", [1, 1, 1], 0.3, l, 2), Rock("Tail", Rest, [0, 0, 12], l, 2)]),
        new("BOX", "box", "盒子", "he2 zi", Things.Box(), l => [Rock("FlapF", [-35, 0, 0], [15, 0, 0], l, 2), Rock("FlapB", [35, 0, 0], [-15, 0, 0], l, 2), Rock("FlapL", [0, 0, 35], [0, 0, 15], l, 2), Rock("FlapR", [0, 0, -35], [0, 0, -15], l, 2), Bob("", Rest, l, 2, 0.03)]),
        new("YELLOW", "yellow", "黄色", "huang2 se4", Things.Yellow(), l => [Rock("Brush", [0, 0, -25], [0, 0, 10], l, 2), Bob("Brush", [0.16, 0.38, 0], l, 2, 0.04)]),
        new("ZIPPER", "zipper", "拉链", "la1 lian4", Things.Zipper(), l => [Bob("Slider", [0, 0.52, 0.02], l, 1, -0.3)]),
        new("HORSE", "horse", "马", "ma3", Animals.Horse(), l => [Rock("Neck", [0, 0, -25], [0, 0, 8], l, 2), Rock("Tail", [0, 0, 30], [15, 0, 0], l, 2)]),
        new("SHARK", "shark", "鲨鱼", "sha1 yu2", Animals.Shark(), l => [Rock("", Rest, [0, 12, 0], l), Rock("Tail", Rest, [0, 25, 0], l, 2)]),
        new("DOLPHIN", "dolphin", "海豚", "hai3 tun2", Animals.Dolphin(), l => [Bob("Swimmer", [0, 0.38, 0], l, 1, 0.12), Rock("Swimmer", [0, 0, 10], [0, 0, 12], l)]),
        new("FISH", "fish", "鱼", "yu2", Animals.Fish(), l => [Rock("Swimmer/Tail", Rest, [0, 30, 0], l, 3), Bob("Swimmer", [0, 0.36, 0], l, 2, 0.04)]),
        new("OCTOPUS", "octopus", "章鱼", "zhang1 yu2", Animals.Octopus(), l => [.. Enumerable.Range(0, 8).Select(i => Rock($"Leg{i}", [0, (i * 45) + 22.5, 0], [0, 0, i % 2 == 0 ? 10 : -10], l, 2)), Bob("Head", [0, 0.42, 0], l, 2, 0.03)]),
        new("SEALION", "sea lion", "海狮", "hai3 shi1", Animals.SeaLion(), l => [Bob("SeaLion/Head/Ball", [0, 0.2, 0.08], l, 2, 0.08), Rock("SeaLion/Head", Rest, [0, 0, 6], l, 2)]),
        new("STARFISH", "starfish", "海星", "hai3 xing1", Animals.Starfish(), l => [Rock("Star", Rest, [0, 0, 10], l, 2), Bob("Star", [0, 0.44, 0], l, 2, 0.03)]),
    ];
}
