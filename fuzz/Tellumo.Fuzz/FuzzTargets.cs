namespace Tellumo.Fuzz;

/// <summary>
/// The fuzz targets by name. Each takes one input's bytes and throws only on a fault: the refusals an API
/// documents are caught inside the target, so whatever escapes is a crash.
/// </summary>
internal static class FuzzTargets
{
    public static readonly IReadOnlyDictionary<string, Action<byte[]>> all = new Dictionary<string, Action<byte[]>>(StringComparer.Ordinal)
    {
        ["catalogue"] = CatalogueTarget.Run,
        ["package"] = PackageTarget.Run,
        ["input-script"] = InputScriptTarget.Run,
        ["pref"] = PrefTarget.Run,
        ["content-path"] = ContentPathTarget.Run,
        ["letter-protocol"] = LetterProtocolTarget.Run,
        ["word-list"] = WordListTarget.Run,
    };
}
