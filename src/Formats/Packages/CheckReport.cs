/*
 * Gathers the messages of one story check in two lists that callers append to directly, with the
 * verdict read from the error list alone.
 */
namespace Tellumo.Formats.Packages;

/// <summary>What a story check found: errors make a story unpublishable, warnings do not.</summary>
public sealed class CheckReport(string subject)
{
    public string subject { get; } = subject;

    public List<string> errors { get; } = [];

    public List<string> warnings { get; } = [];

    public bool ok => errors.Count == 0;

    /// <summary>
    /// Two errors and one warning make the first line "subject: 2 error(s), 1 warning(s)".
    /// </summary>
    public string Format()
    {
        var lines = new List<string> { $"{subject}: {(ok ? "ok" : $"{errors.Count} error(s)")}{(warnings.Count > 0 ? $", {warnings.Count} warning(s)" : "")}" };
        lines.AddRange(errors.Select(e => "  error: " + e));
        lines.AddRange(warnings.Select(w => "  warning: " + w));
        return string.Join(Environment.NewLine, lines);
    }
}
