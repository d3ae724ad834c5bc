using Tellumo.Formats.Catalogue;

using Velmora;

namespace Tellumo.ContentServer.Publishing;


/// <summary>
/// Writes a folder the content server (or any static web server) can serve: the packages, the catalogue
/// "android/&lt;catalogue&gt;.xml" with each package's checksum and URL, and "EnWords.csv". The same inputs
/// always give the same bytes. Files are replaced one by one, the catalogue last, so a server running on
/// the folder never offers a package it does not yet hold; files from earlier publications stay.
/// </summary>
public static class Publisher
{
    public const string CatalogueFolder = "android";

    /// <summary>The word list that ships with the program.</summary>
    public static string DefaultWordsFile => Path.Combine(AppContext.BaseDirectory, "content", "words", CatalogueNames.WordListFileName);

    /// <summary>Publishes from a description file. Throws <see cref="InvalidDataException"/> or <see cref="IOException"/> for bad input.</summary>
    public static IReadOnlyList<Content> Publish(string packagesDir, string descriptionFile, string outDir, string baseUrl, string? wordsFile = null) =>
        Publish(PublishDescription.Load(descriptionFile), packagesDir, outDir, baseUrl, wordsFile);

    /// <summary>Publishes and returns the catalogue entries written, in catalogue order.</summary>
    public static IReadOnlyList<Content> Publish(PublishDescription description, string packagesDir, string outDir, string baseUrl, string? wordsFile = null)
    {
        var packageBase = PackageBaseUrl(baseUrl);
        var words = wordsFile ?? DefaultWordsFile;
        Validate(description, packagesDir);
        WordListFile.Validate(words);

        var catalogueDir = Path.Combine(outDir, CatalogueFolder);
        Directory.CreateDirectory(catalogueDir);

        var entries = new List<Content>(description.Packages.Count);
        foreach (var package in description.Packages)
        {
            var published = Path.Combine(outDir, package.Name);
            Replace(published, temporary => File.Copy(Path.Combine(packagesDir, package.Name), temporary, overwrite: true));
            entries.Add(new Content
            {
                name = package.Name,
                version = package.Version,
                url = packageBase + Uri.EscapeDataString(package.Name),
                downloaded = false,
                crc32 = CRC32.CalcCRC32(published),
                prize = package.Prize,
            });
        }

        Replace(Path.Combine(outDir, CatalogueNames.WordListFileName), temporary => File.Copy(words, temporary, overwrite: true));
        Replace(Path.Combine(catalogueDir, description.Catalogue + ".xml"), temporary =>
        {
            using var stream = File.Create(temporary);
            CatalogueXml.Write(stream, description.Version, entries);
        });
        return entries;
    }

    private static string PackageBaseUrl(string baseUrl)
    {
        if (!Content.IsDownloadUrl(baseUrl) || baseUrl.Contains('?') || baseUrl.Contains('#'))
        {
            throw new InvalidDataException($"The base URL must be an absolute http or https URL without query: {baseUrl}");
        }

        return baseUrl.EndsWith('/') ? baseUrl : baseUrl + "/";
    }

    private static void Validate(PublishDescription description, string packagesDir)
    {
        if (!Content.IsSafeName(description.Catalogue))
        {
            throw new InvalidDataException($"The catalogue name cannot be a file name: \"{description.Catalogue}\"");
        }

        if (!CatalogueXml.IsVersion(description.Version))
        {
            throw new InvalidDataException($"The catalogue version must be a number from 0 to {CatalogueXml.MaxVersion}.");
        }

        var names = new HashSet<string>(CatalogueNames.NameComparer) { CatalogueFolder, CatalogueNames.WordListFileName };
        foreach (var package in description.Packages)
        {
            // Devices look names up without regard to case, so two names differing only in case are one package.
            if (!Content.IsSafeName(package.Name) || package.Name.StartsWith('.') || !names.Add(package.Name))
            {
                throw new InvalidDataException($"The package name is not usable or not unique: \"{package.Name}\"");
            }

            if (!CatalogueXml.IsVersion(package.Version) || !float.IsFinite(package.Prize))
            {
                throw new InvalidDataException($"{package.Name}: the version must be a number from 0 to {CatalogueXml.MaxVersion} and the prize a number.");
            }

            var source = Path.Combine(packagesDir, package.Name);
            if (!File.Exists(source))
            {
                throw new FileNotFoundException($"Package file not found: {source}", source);
            }
        }
    }

    // Written under a hidden name first (never served), then renamed over the old file.
    private static void Replace(string path, Action<string> writeTemporary)
    {
        var temporary = Path.Combine(Path.GetDirectoryName(path)!, "." + Path.GetFileName(path) + ".tmp");
        try
        {
            writeTemporary(temporary);
            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            File.Delete(temporary);
            throw;
        }
    }
}
