namespace Velmora;

/// <summary>The picture-card words that have a word model: one for each letter A to Z, then more animals.</summary>
public static class Vocabulary
{
    public static readonly string[] list =
    [
        "ANT", "BEAR", "CAR", "DOG", "ELEPHANT", "FROG", "GIRAFFE", "HAT", "ICE", "JET", "KEY", "LION", "MONKEY",
        "NET", "OWL", "PIG", "QUILT", "ROCKET", "SHEEP", "TRAIN", "UMBRELLA", "VAN", "WHALE", "BOX", "YELLOW", "ZIPPER",
        "HORSE", "SHARK", "DOLPHIN", "FISH", "OCTOPUS", "SEALION", "STARFISH",
    ];

    public static bool Find(string val) => Array.IndexOf(list, val) >= 0;
}
