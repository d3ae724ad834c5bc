/*
 * Paints the splash animation frame by frame into an AVI file. Create declares the subcommand and
 * its required path; its action calls Run, which writes to a temporary file beside the target and
 * renames it once the writer has finished.
 */
using System.CommandLine;
using Tellumo.Authoring.Splash;
using Tellumo.ContentServer.Commands;
using Tellumo.Engine.Media;

namespace Tellumo.Authoring.Commands;

/// <summary>`splash-video`: writes the splash video the "Start" scene plays, as Motion-JPEG AVI.</summary>
internal static class SplashVideoCommand
{
    public static Command Create()
    {
        var path = new Option<string>("--out") { Description = "where to write the video, normally content/builtin/Video/Splash.avi", HelpName = "FILE", Required = true };
        var command = new Command("splash-video", "paint the Tellumo title animation into a Motion-JPEG AVI") { path };
        command.SetAction(result => Run(result.GetRequiredValue(path), result.InvocationConfiguration.Output));
        return command;
    }

    private static int Run(string path, TextWriter output)
    {
        // The full path is taken first because a bare file name has an empty directory part, which
        // CreateDirectory rejects.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var temporary = path + ".tmp";
        using (var file = File.Create(temporary))
        using (var writer = new AviMjpegWriter(file, SplashFrames.Width, SplashFrames.Height, SplashFrames.FramesPerSecond, jpegQuality: 80))
        {
            for (var frame = 0; frame < SplashFrames.FrameCount; frame++)
            {
                writer.WriteFrame(SplashFrames.Paint(frame));
            }

            writer.Finish();
        }

        // Moved only after both usings have closed the file, so a failure while painting leaves an
        // existing video as it was.
        File.Move(temporary, path, overwrite: true);
        output.WriteLine($"{path}: {SplashFrames.FrameCount} frames, {SplashFrames.Width}×{SplashFrames.Height} at {SplashFrames.FramesPerSecond} fps, {new FileInfo(path).Length / 1024} KiB");
        return ToolCommandLine.Success;
    }
}
