using System.Diagnostics;
using Tellumo.App.Platform;
using Tellumo.Engine;

namespace Tellumo.Platform.Desktop.Opening;

/// <summary>
/// Opens web addresses and mail links with the desktop's opener (xdg-open, open, or the Windows URL
/// handler). The address is passed as one argument and never through a shell; only http, https and
/// mailto addresses are opened.
/// </summary>
public sealed class DesktopOpener : IExternalOpener
{
    /// <summary>How long the opener is given to say that nothing takes the address; one still running has handed it on.</summary>
    public const int AnswerMilliseconds = 1500;

    private readonly string? program;

    /// <param name="program">The opener to run instead of the system's own.</param>
    public DesktopOpener(string? program = null) => this.program = program;

    public bool Open(string uri)
    {
        if (!IsAllowed(uri))
        {
            Log.Warning($"[Opener] refused to open \"{uri}\": only http, https and mailto addresses are opened.");
            return false;
        }

        var start = OpenerCommand(uri, program);
        try
        {
            using var process = Process.Start(start);
            if (process is null)
            {
                return false;
            }

            // The opener hands the address on and exits at once; a quick failure means no program takes it.
            if (process.WaitForExit(AnswerMilliseconds) && process.ExitCode != 0)
            {
                Log.Warning($"[Opener] no program could open \"{uri}\": the opener answered {process.ExitCode}.");
                return false;
            }

            return true;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Warning($"[Opener] no program could open \"{uri}\": {e.Message}");
            return false;
        }
    }

    public static bool IsAllowed(string uri) =>
        Uri.TryCreate(uri, UriKind.Absolute, out var parsed)
        && (parsed.Scheme == Uri.UriSchemeHttp || parsed.Scheme == Uri.UriSchemeHttps || parsed.Scheme == Uri.UriSchemeMailto);

    /// <summary>The program and its single argument for this system.</summary>
    public static ProcessStartInfo OpenerCommand(string uri, string? program = null)
    {
        ProcessStartInfo start;
        if (program is not null)
        {
            start = new ProcessStartInfo(program);
        }
        else if (OperatingSystem.IsWindows())
        {
            start = new ProcessStartInfo("rundll32.exe");
            start.ArgumentList.Add("url.dll,FileProtocolHandler");
        }
        else
        {
            start = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open");
        }

        start.ArgumentList.Add(uri);
        start.UseShellExecute = false;
        start.RedirectStandardError = true;
        start.RedirectStandardOutput = true;
        return start;
    }
}
