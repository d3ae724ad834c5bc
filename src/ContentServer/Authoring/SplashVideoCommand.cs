/*
 * Renders each splash frame in order into a temporary AVI beside the target, and replaces the
 * target only once the video is finished.
 */
using Tellumo.ContentServer.Commands;
using Tellumo.Engine.Media;

namespace Tellumo.ContentServer.Authoring;

/// <summary>Writes the splash video the "Start" scene plays, as Motion-JPEG AVI.</summary>
internal sealed class SplashVideoCommand : ICommand
{
    public string Name => "splash-video";

    public string Summary => "paint the Tellumo title animation into a Motion-JPEG AVI";

    public string Usage => """
        Usage: splash-video --out FILE
          --out FILE   where to write the video, normally content/builtin/Video/Splash.avi
        """;

    public IReadOnlyCollection<string> OptionNames { get; } = ["out"];

    public Task<int> RunAsync(CommandOptions options, TextWriter output)
    {
        var path = options.Required("out");
        // GetFullPath comes first so that a bare file name such as Splash.avi still yields a
        // folder to create.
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

        // The move waits until both using blocks have closed the file. If painting throws, this
        // line is not reached and an existing video stays as it was.
        File.Move(temporary, path, overwrite: true);
        output.WriteLine($"{path}: {SplashFrames.FrameCount} frames, {SplashFrames.Width}×{SplashFrames.Height} at {SplashFrames.FramesPerSecond} fps, {new FileInfo(path).Length / 1024} KiB");
        return Task.FromResult(CommandDispatcher.Success);
    }
}
