namespace Tellumo.Authoring.Building;

/// <summary>
/// How one character sounds in both languages: the English voice, the espeak-ng Mandarin variant
/// (such as "+f3"), and the pitch (0–99, 50 neutral) and speed that set it apart from the others.
/// </summary>
internal sealed record Speaker(string English, string MandarinVariant, int Pitch, int WordsPerMinute = 140);
