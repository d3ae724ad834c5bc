using Tellumo.Desktop.Options;

namespace Tellumo.Fuzz;

/// <summary>An `--input-script` file, read and parsed as the program's options read it; a bad line is an error message.</summary>
internal static class InputScriptTarget
{
    private static readonly string file = Path.Combine(Scratch.Folder("input-script"), "script.txt");

    public static void Run(byte[] script)
    {
        File.WriteAllBytes(file, script);
        DesktopCommandLine.Parse(["--input-script", file]);
    }
}
