namespace Tellumo.Formats.Catalogue;

/// <summary>The names the device's data folder and a published folder agree on.</summary>
public static class CatalogueNames
{
    /// <summary>The English word list, published beside the packages and kept beside them on the device.</summary>
    public const string WordListFileName = "EnWords.csv";

    /// <summary>How package names are compared: a device looks entries up without regard to case.</summary>
    public static readonly StringComparer NameComparer = StringComparer.OrdinalIgnoreCase;
}
