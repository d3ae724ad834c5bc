using System.Diagnostics;
using Tellumo.ContentServer.Embedding;
using Tellumo.Engine;
using Velmora;

namespace Tellumo.Bench;

/// <summary>
/// Opens the real selection screens headless against the built-in content server and times, on the wall
/// clock, from LoadScene to the end of the frame in which the mask is gone and the carousel holds its
/// cells. The first opening fetches the catalogue; the later ones read the catalogue the device keeps
/// (<see cref="Global.bDownloadXml"/> set), as on every return to the screen. Pictures are decoded here
/// too; what a window adds is the upload of the decoded textures on the first drawn frame.
/// </summary>
internal static class SelectionStartMeasurement
{
    private static int Openings => SmokeRun.Of(20, 2);

    public static async Task<int> Run()
    {
        using var host = new HeadlessHost();
        BenchPlatform.Install();
        var cache = Path.Combine(host.dataFolder, "content-cache");
        await using var server = await EmbeddedContent.StartAsync(Path.Combine(AppContext.BaseDirectory, "content", "stories"), cache);
        Global.host = server.BaseUrl.ToString();
        Preferences.SetInt(PreferenceKeys.ShowPrivacy, 0);
        Scenes.RegisterAll();

        ContentCatalogue.contents = null;
        Global.bDownloadXml = false;
        var (coldMs, coldFrames) = Open(host, SceneNames.SelectStoryPad);
        Console.WriteLine($"first opening, catalogue fetched from loopback (JIT included): {coldMs:0.0} ms, {coldFrames} frame(s)");

        foreach (var (scene, width, height) in new[] { (SceneNames.SelectStoryPad, 1280, 720), (SceneNames.SelectStoryPhone, 720, 1280) })
        {
            Screen.SetSize(width, height);
            var times = new List<double>();
            var frames = 0;
            for (var i = 0; i < Openings; i++)
            {
                Global.bDownloadXml = true;
                var (ms, count) = Open(host, scene);
                times.Add(ms);
                frames = Math.Max(frames, count);
            }

            Console.WriteLine($"{scene} {width}x{height}, first warm opening {times[0]:0.0} ms; over {Openings}: median {Median(times):0.0} ms, max {times.Max():0.0} ms; interactive after at most {frames} frame(s)");
        }

        return 0;
    }

    private static (double Ms, int Frames) Open(HeadlessHost host, string scene)
    {
        var timer = Stopwatch.StartNew();
        SceneManager.LoadSceneNow(scene);
        var frames = 0;
        while (!Interactive())
        {
            if (timer.Elapsed.TotalSeconds > 15)
            {
                throw new TimeoutException($"{scene} did not show its carousel in 15 s");
            }

            host.Step();
            frames++;
        }

        return (timer.Elapsed.TotalMilliseconds, frames);
    }

    private static bool Interactive()
    {
        var root = GameObject.Find("Background");
        var pad = root?.GetComponentInChildren<StoryScrollViewPad>();
        var phone = root?.GetComponentInChildren<StoryScrollViewPhone>();
        var cells = pad?.cellList.Count ?? phone?.cellList.Count ?? 0;
        var dragging = pad?.enableDrag ?? phone?.enableDrag ?? false;
        return GameObject.Find("MaskPanel") is null && cells > 0 && dragging;
    }

    private static double Median(List<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted[sorted.Count / 2];
    }
}
