namespace Velmora;

public static class Bilingual
{
    /// <summary>The one of a text's two languages that the application speaks now.</summary>
    public static string Pick(string chinese, string english) => Global.language == Global.Language.CN ? chinese : english;
}
