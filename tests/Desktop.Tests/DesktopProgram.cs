using System.Diagnostics;
using System.Reflection;

namespace Tellumo.Desktop.Tests;

/// <summary>The built desktop program next to which its content is copied.</summary>
public static class DesktopProgram
{
    public static string assembly { get; } = Path.GetFullPath(
        typeof(DesktopProgram).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().Single(a => a.Key == "DesktopProgram").Value!);

    public static string folder => Path.GetDirectoryName(assembly)!;

    /// <summary>How to reach a display: the one in DISPLAY, or a virtual one through xvfb-run; null when neither exists.</summary>
    public static (string File, string Prefix)? Display()
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            return ("dotnet", "");
        }

        var xvfb = new[] { "/usr/bin/xvfb-run", "/usr/local/bin/xvfb-run" }.FirstOrDefault(File.Exists);
        return xvfb is null ? null : (xvfb, "-a -s \"-screen 0 1280x800x24 -noreset\" dotnet ");
    }

    /// <summary>Runs the program to its end and returns its exit code and output.</summary>
    public static (int ExitCode, string Output) Run(string arguments, TimeSpan timeout)
    {
        var (file, prefix) = Display() ?? throw new InvalidOperationException("No display.");
        return Run(new ProcessStartInfo(file, $"{prefix}\"{assembly}\" {arguments}"), timeout);
    }

    /// <summary>Runs the program to its end where no display can be reached.</summary>
    public static (int ExitCode, string Output) RunWithoutDisplay(string arguments, TimeSpan timeout)
    {
        var start = new ProcessStartInfo("dotnet", $"\"{assembly}\" {arguments}");
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");
        return Run(start, timeout);
    }

    private static (int ExitCode, string Output) Run(ProcessStartInfo start, TimeSpan timeout)
    {
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        start.WorkingDirectory = folder;
        start.Environment["LIBGL_ALWAYS_SOFTWARE"] = "1";
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeout))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The program did not end within {timeout.TotalSeconds} s.");
        }

        return (process.ExitCode, output.Result + errors.Result);
    }
}
