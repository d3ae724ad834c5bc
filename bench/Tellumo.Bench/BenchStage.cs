using Tellumo.App.Platform;
using Tellumo.ContentServer.Embedding;
using Tellumo.Engine;
using Tellumo.Platform.Desktop.Ar;
using Tellumo.Platform.Desktop.Device;
using Tellumo.Platform.Desktop.Speech;
using Velmora;

namespace Tellumo.Bench;

/// <summary>The "Story" scene over the simulated room, as the stage measurements drive it.</summary>
internal static class BenchStage
{
    /// <summary>Installs the platform, a recogniser that answers <paramref name="answers"/> child's lines, and the scenes the stage leads to.</summary>
    public static ScriptedVoiceUtils Install(int answers)
    {
        BenchPlatform.Install();
        Application.device = new DeviceProfile();
        Global.language = Global.Language.CN;
        Global.bASRValid = true;
        var recognizer = new ScriptedVoiceUtils(SpeechTranscript.Parse(string.Join("\n---\n", Enumerable.Repeat("0.5 result 你好\n1.0 completed", answers))));
        PlatformServices.VoiceUtilsFactory = _ => recognizer;
        StoryComponents.RegisterAll();
        SimulatedAr.Install(new DeviceProfile());
        SceneManager.Register(SceneNames.Story, StoryScene.Build);
        SceneManager.Register(SceneNames.SelectStoryPad, () => { });
        SceneManager.Register(SceneNames.SelectStoryPhone, () => { });
        SceneManager.Register(SceneNames.Quit, QuitScene.Build);
        return recognizer;
    }

    /// <summary>Packs the shipped stories as the program does and puts <paramref name="stories"/> into the data folder.</summary>
    public static async Task CopyShippedStories(string dataFolder, params IEnumerable<string> stories)
    {
        var cache = Path.Combine(dataFolder, "content-cache");
        await using (await EmbeddedContent.StartAsync(Path.Combine(AppContext.BaseDirectory, "content", "stories"), cache))
        {
            foreach (var story in stories)
            {
                File.Copy(Path.Combine(cache, "packages", story), Path.Combine(dataFolder, story));
            }
        }
    }
}
