/*
 * Paints the artwork named in storycfg.json and synthesises the interface sounds, all below one
 * resource folder. Run handles the stories first, with two pictures each and a video where its
 * path is new, then walks the tables of icons, particle pictures and sounds. WritePng and
 * WriteVideo create the folders they need. Existing files are overwritten, and others are left in
 * place.
 */
using System.CommandLine;
using System.Text.Json;
using StbImageWriteSharp;
using Tellumo.Authoring.Art;
using Tellumo.Authoring.Sounds;
using Tellumo.ContentServer.Commands;
using Tellumo.Engine.Media;

namespace Tellumo.Authoring.Commands;

/// <summary>`story-art`: paints the built-in pictures, icons, particle pictures and preview videos from the story configuration, and synthesises the built-in sounds.</summary>
internal static class StoryArtCommand
{
    public static Command Create()
    {
        var builtin = new Option<string>("--builtin")
        {
            Description = "the built-in resources, normally content/builtin; reads DIR/storycfg.json and writes every picture and video it names, the icons and the sounds",
            HelpName = "DIR",
            Required = true,
        };
        var command = new Command("story-art", "paint the story cards, icons, particle pictures and preview videos, and synthesise the interface sounds") { builtin };
        command.SetAction(result => Run(result.GetRequiredValue(builtin), result.InvocationConfiguration.Output));
        return command;
    }

    private static int Run(string builtin, TextWriter output)
    {
        var root = Path.GetFullPath(builtin);
        // Kept open to the end of the method, since the closing report reads the story count from
        // it again.
        using var config = JsonDocument.Parse(File.ReadAllText(Path.Combine(root, "storycfg.json")));
        var videos = new HashSet<string>();
        foreach (var story in config.RootElement.GetProperty("story").EnumerateArray())
        {
            var key = story.GetProperty("filename").GetString()!;
            var colour = ParseColour(story.GetProperty("color").GetString()!);
            WritePng(Path.Combine(root, story.GetProperty("frame").GetString()! + ".png"), StoryArt.FrameWidth, StoryArt.FrameHeight, StoryArt.Frame(key, colour));
            WritePng(Path.Combine(root, story.GetProperty("cellimage").GetString()! + ".png"), StoryArt.CellWidth, StoryArt.CellHeight, StoryArt.Cell(key, colour));
            var video = story.GetProperty("video").GetString()!;
            // Stories may share a video path; Add returns false for one already seen, so it is
            // painted only once.
            if (videos.Add(video))
            {
                // A video belongs to a story when its last path segment is the key: for key
                // "frog", "Videos/frog" matches and "Videos/bigfrog" does not, thanks to the
                // slash. Other videos get the placeholder key and a fixed colour, so the picture
                // does not depend on which story names it first.
                var own = video.EndsWith("/" + key, StringComparison.Ordinal);
                WriteVideo(Path.Combine(root, video + ".avi"), own ? key : StoryArt.PlaceholderKey, own ? colour : ((byte)255, (byte)200, (byte)72));
            }
        }

        foreach (var (path, paint) in UiIcons.All)
        {
            WritePng(Path.Combine(root, path + ".png"), UiIcons.Size, UiIcons.Size, paint());
        }

        foreach (var (path, paint) in ParticleTextures.All)
        {
            WritePng(Path.Combine(root, path + ".png"), ParticleTextures.Size, ParticleTextures.Size, paint());
        }

        // The table holds functions, so a sound is made only when its entry is reached; the spoken
        // ones start espeak-ng at that point.
        foreach (var (path, synthesise) in UiSounds.All)
        {
            var file = Path.Combine(root, path + ".wav");
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllBytes(file, synthesise());
        }

        output.WriteLine($"{root}: pictures for {config.RootElement.GetProperty("story").GetArrayLength()} stories, {videos.Count} videos, {UiIcons.All.Count} icons, {ParticleTextures.All.Count} particle pictures, {UiSounds.All.Count} sounds");
        return ToolCommandLine.Success;
    }

    /// <summary>
    /// Reads the six hex digits after the '#' and ignores anything beyond them. "#FF8000" parses to
    /// 0xFF8000; shifting by 16, 8 and 0 and keeping the low byte gives 255, 128 and 0. Digits that
    /// are not hex also end in a FormatException, thrown by Convert.
    /// </summary>
    private static (byte R, byte G, byte B) ParseColour(string html)
    {
        if (html.Length < 7 || html[0] != '#')
        {
            throw new FormatException($"\"{html}\" is not a #RRGGBB colour");
        }

        var value = Convert.ToInt32(html.Substring(1, 6), 16);
        return ((byte)(value >> 16), (byte)(value >> 8), (byte)value);
    }

    /// <summary>
    /// Expects four bytes per pixel in RGBA order, width × height × 4 in all.
    /// </summary>
    private static void WritePng(string path, int width, int height, byte[] rgba)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var file = File.Create(path);
        new ImageWriter().WritePng(rgba, width, height, ColorComponents.RedGreenBlueAlpha, file);
    }

    private static void WriteVideo(string path, string key, (byte R, byte G, byte B) colour)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // Written beside the target and moved over it after the writer is closed, so an
        // interrupted run does not leave a half-written video under the final name.
        var temporary = path + ".tmp";
        using (var file = File.Create(temporary))
        using (var writer = new AviMjpegWriter(file, StoryArt.VideoWidth, StoryArt.VideoHeight, StoryArt.VideoFramesPerSecond, jpegQuality: 80))
        {
            for (var frame = 0; frame < StoryArt.VideoFrames; frame++)
            {
                writer.WriteFrame(StoryArt.VideoFrame(key, colour, frame));
            }

            writer.Finish();
        }

        File.Move(temporary, path, overwrite: true);
    }
}
