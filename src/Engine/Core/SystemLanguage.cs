/*
 * Maps culture names to the languages listed in SystemLanguage, going by the parsed culture's
 * two-letter code, with Chinese split further by script or region.
 */
using System.Globalization;

namespace Tellumo.Engine;

public enum SystemLanguage
{
    Unknown,
    ChineseSimplified,
    ChineseTraditional,
    English,
    French,
    German,
    Japanese,
    Korean,
    Russian,
    Spanish,
}

public static class SystemLanguages
{
    /// <summary>Maps a culture name ("zh-CN", "zh-Hant-TW", "en-US") to the language it names; anything unrecognised is Unknown.</summary>
    public static SystemLanguage FromCulture(string? cultureName)
    {
        if (string.IsNullOrWhiteSpace(cultureName))
        {
            return SystemLanguage.Unknown;
        }

        CultureInfo culture;
        try
        {
            // A name the platform rejects throws here and ends as Unknown, so callers need no
            // handling of their own.
            culture = CultureInfo.GetCultureInfo(cultureName.Trim());
        }
        catch (CultureNotFoundException)
        {
            return SystemLanguage.Unknown;
        }

        var name = culture.Name;
        if (culture.TwoLetterISOLanguageName == "zh")
        {
            // Either the script or the region marks Traditional: zh-Hant by script, zh-HK by
            // region. Other forms, such as zh-CN or plain zh, count as Simplified.
            var traditional = name.Contains("Hant", StringComparison.OrdinalIgnoreCase)
                || name.EndsWith("-TW", StringComparison.OrdinalIgnoreCase)
                || name.EndsWith("-HK", StringComparison.OrdinalIgnoreCase)
                || name.EndsWith("-MO", StringComparison.OrdinalIgnoreCase);
            return traditional ? SystemLanguage.ChineseTraditional : SystemLanguage.ChineseSimplified;
        }

        // The region plays no part here: en-US and en-GB both give English, while pt-BR gives
        // Unknown.
        return culture.TwoLetterISOLanguageName switch
        {
            "en" => SystemLanguage.English,
            "fr" => SystemLanguage.French,
            "de" => SystemLanguage.German,
            "ja" => SystemLanguage.Japanese,
            "ko" => SystemLanguage.Korean,
            "ru" => SystemLanguage.Russian,
            "es" => SystemLanguage.Spanish,
            _ => SystemLanguage.Unknown,
        };
    }
}
