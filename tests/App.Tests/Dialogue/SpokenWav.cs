using System.Diagnostics;

namespace Tellumo.App.Tests.Dialogue;

/// <summary>Real speech for the microphone: espeak-ng says a text into a WAV file, or the test is skipped.</summary>
internal static class SpokenWav
{
    public static string Make(string folder, string voice, string text)
    {
        var path = Path.Combine(folder, voice + ".wav");
        try
        {
            using var espeak = Process.Start(new ProcessStartInfo("espeak-ng") { ArgumentList = { "-v", voice, "-w", path, text }, RedirectStandardError = true })!;
            espeak.WaitForExit(30_000);
            Skip.If(espeak.ExitCode != 0, $"espeak-ng cannot speak with the voice {voice}: {espeak.StandardError.ReadToEnd()}");
        }
        catch (System.ComponentModel.Win32Exception)
        {
            Skip.If(true, "espeak-ng is not installed (apt-get install espeak-ng); it makes the spoken WAV.");
        }

        return path;
    }
}
