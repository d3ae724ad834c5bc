using Tellumo.Engine;
using Velmora;

namespace Tellumo.Fuzz;

/// <summary>
/// A catalogue from the server, as the device takes it: saved as the server copy, merged into the device
/// copy (on a first start, taken as the device copy) and a package recorded as downloaded. Whatever the
/// server sent, the device copy must stay one that the next start can read.
/// </summary>
internal static class CatalogueTarget
{
    // What an earlier session left: the built-in catalogue, one story downloaded.
    private static readonly byte[] deviceCopy = DeviceCopy();

    static CatalogueTarget() => Application.persistentDataPath = Scratch.Folder("catalogue");

    public static void Run(byte[] serverCopy)
    {
        var catalogue = new ContentCatalogue();
        File.WriteAllBytes(catalogue.ServerCataloguePath, serverCopy);

        File.WriteAllBytes(catalogue.DeviceCataloguePath, deviceCopy);
        Merge(catalogue);

        File.Delete(catalogue.DeviceCataloguePath);
        Merge(catalogue);
    }

    private static void Merge(ContentCatalogue catalogue)
    {
        ContentCatalogue.contents = null;
        catalogue.MegreContent();
        if (ContentCatalogue.contents is [var first, ..])
        {
            catalogue.SaveDownloadedState(first.name, 1);
        }

        if (File.Exists(catalogue.DeviceCataloguePath) && catalogue.LoadXML(catalogue.DeviceCataloguePath, out _) == -1)
        {
            throw new FaultException("the device catalogue written by the merge does not read back");
        }
    }

    private static byte[] DeviceCopy()
    {
        using var stream = new MemoryStream();
        CatalogueXml.Write(stream, 1,
        [
            new Content { name = "Cabin", downloaded = true, crc32 = 3144489312, version = 2, prize = 1, url = "http://127.0.0.1:47815/Cabin" },
            new Content { name = "Bike", downloaded = false, crc32 = 2040790243, version = 2, prize = 1, url = "http://127.0.0.1:47815/Bike" },
        ]);
        return stream.ToArray();
    }
}
