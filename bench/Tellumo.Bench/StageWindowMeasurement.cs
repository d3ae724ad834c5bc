/*
 * Times placements through three parts that share one results dictionary. Run fills a temporary
 * data folder with one package file per story, then hands its thread to the window's loop. In that
 * loop the PlacementDriver coroutine opens the stage, asks the PlacementWatch for a tap and waits
 * for its result, while the watch, called back by the host, sends the touch and keeps the clock.
 * When the driver quits the application the loop returns, and Run checks the number of placements
 * before it prints medians.
 */
using System.Collections;
using System.Diagnostics;
using System.Numerics;
using Tellumo.App.Platform;
using Tellumo.Engine;
using Tellumo.Engine.Raylib;
using Velmora;

namespace Tellumo.Bench;

/// <summary>
/// Places story models in the real window over the simulated room, a few times each for the shipped
/// Cabin story and a 20 MB package, and times on the wall clock from the placement tap to the end of
/// the first frame that drew the model — which, unlike the headless stage, includes uploading the
/// model's textures. The longest frame of each placement is that upload frame.
/// </summary>
internal static class StageWindowMeasurement
{
    private const float PlaneSeconds = 6f;

    /// <summary>
    /// Read afresh at each use, so SmokeRun.enabled has to be set before Run starts and then stay
    /// as it is: the driver's loop and the final count check rely on the same number.
    /// </summary>
    private static int Placements => SmokeRun.Of(5, 1);

    public static async Task<int> Run()
    {
        var dataFolder = Path.Combine(Path.GetTempPath(), "tellumo-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dataFolder);
        Application.persistentDataPath = dataFolder;
        try
        {
            // Two stories at four per visit give the 8, the same ratio as the cycles * 4 of
            // StageCycleMeasurement; a longer story list calls for a larger factor.
            using var recognizer = BenchStage.Install(Placements * 8);
            await BenchStage.CopyShippedStories(dataFolder, "Cabin");

            PackageMemoryMeasurement.WritePackage(Path.Combine(dataFolder, "Big"));

            string[] stories = ["Cabin", "Big"];
            var results = new Dictionary<string, List<Placement>>();
            using (var host = new RaylibHost(new HostOptions { width = 1280, height = 720, vsync = false }))
            {
                var watch = new PlacementWatch(host);
                var driver = new GameObject("Placement Driver");
                // The driver loads the Story scene again for each visit, so its object must
                // outlive scene changes, or the coroutine would end with the first one.
                EngineObject.DontDestroyOnLoad(driver);
                // Begin has to precede Start: with the empty default list the coroutine would
                // visit nothing and quit at once.
                driver.AddComponent<PlacementDriver>().Begin(watch, stories, results);
                host.Run();
            }

            foreach (var story in stories)
            {
                // The driver stores each list before its first placement, so those finished before
                // a timeout are counted here, while a story it never reached has no entry and
                // counts as zero.
                var runs = results.GetValueOrDefault(story) ?? [];
                if (runs.Count < Placements)
                {
                    Console.Error.WriteLine($"{story}: only {runs.Count} of {Placements} placements finished");
                    return 1;
                }

                var size = new FileInfo(Path.Combine(dataFolder, story)).Length / 1e6;
                Console.WriteLine($"{story} ({size:0.0} MB), {Placements} placements in the window:");
                Console.WriteLine($"  tap to model drawn: median {Median(runs.Select(r => r.TapToDrawnMs)),6:0.0} ms; all {string.Join(", ", runs.Select(r => $"{r.TapToDrawnMs:0.0}"))}");
                Console.WriteLine($"  longest frame:      median {Median(runs.Select(r => r.LongestFrameMs)),6:0.0} ms; all {string.Join(", ", runs.Select(r => $"{r.LongestFrameMs:0.0}"))}");
                Console.WriteLine($"  frames tap to drawn: {string.Join(", ", runs.Select(r => r.Frames))}");
            }

            return 0;
        }
        finally
        {
            PlatformServices.VoiceUtilsFactory = null;
            Directory.Delete(dataFolder, recursive: true);
        }
    }

    private static double Median(IEnumerable<double> values)
    {
        // Five values give the one at index 2; four would give the mean of indexes 1 and 2. An
        // empty sequence would throw on index -1, which the count check in Run rules out.
        var sorted = values.Order().ToArray();
        return sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[(sorted.Length / 2) - 1] + sorted[sorted.Length / 2]) / 2;
    }

    internal readonly record struct Placement(double TapToDrawnMs, double LongestFrameMs, int Frames);

    /// <summary>
    /// Taps between frames, as the window's own input does, and watches the frames that follow until one
    /// has drawn the model.
    /// </summary>
    internal sealed class PlacementWatch
    {
        private readonly Stopwatch sinceTap = new();
        private bool tapRequested;
        private bool releaseNext;
        private bool modelDrawn;
        private double longestFrameMs;
        private int frames;

        public PlacementWatch(RaylibHost host)
        {
            // Once true it stays true until the next tap clears it. A missing panel, or a model
            // that is not active, counts as not drawn.
            host.drawOverlay += () => modelDrawn |= MainPanel.mainPanel?.wordObj is { activeInHierarchy: true };
            host.frameEnded += FrameEnded;
        }

        public Placement? result { get; private set; }

        public void Tap()
        {
            // Cleared at once, so the driver's wait cannot take the previous placement for this
            // one; the touch itself waits for the end of the frame.
            result = null;
            tapRequested = true;
        }

        private void FrameEnded(TimeSpan frame)
        {
            // The order of the three blocks matters. Measuring comes first, so the frame that ends
            // with the tap is not counted, and releasing comes before tapping, so the finger stays
            // down for one whole frame. If frames of 7, 9 and 85 ms follow the tap and the third
            // draws the model, the result has LongestFrameMs 85 and Frames 3.
            if (sinceTap.IsRunning)
            {
                frames++;
                longestFrameMs = Math.Max(longestFrameMs, frame.TotalMilliseconds);
                if (modelDrawn)
                {
                    sinceTap.Stop();
                    result = new Placement(sinceTap.Elapsed.TotalMilliseconds, longestFrameMs, frames);
                }
            }

            if (releaseNext)
            {
                releaseNext = false;
                EngineLoop.input.TouchUp(0);
            }

            if (tapRequested)
            {
                tapRequested = false;
                releaseNext = true;
                modelDrawn = false;
                longestFrameMs = 0;
                frames = 0;
                EngineLoop.input.TouchDown(0, new Vector2(Screen.width / 2f, Screen.height * 0.22f));
                sinceTap.Restart();
            }
        }
    }

    /// <summary>Visits the stage for each story in turn, places its model, closes it and goes again; quits at the end.</summary>
    internal sealed class PlacementDriver : Behaviour
    {
        private PlacementWatch? watch;
        private string[] stories = [];
        private Dictionary<string, List<Placement>> results = [];

        public void Begin(PlacementWatch watch, string[] stories, Dictionary<string, List<Placement>> results)
        {
            this.watch = watch;
            this.stories = stories;
            this.results = results;
        }

        protected internal override void Start() => StartCoroutine(Visits());

        private IEnumerator Visits()
        {
            foreach (var story in stories)
            {
                var runs = results[story] = [];
                for (var i = 0; i < Placements; i++)
                {
                    Preferences.SetString(PreferenceKeys.StoryTitle, story);
                    Preferences.SetString(PreferenceKeys.StoryName, story);
                    Preferences.SetInt(PreferenceKeys.StoryPrize, 1);
                    SceneManager.LoadScene(SceneNames.Story);
                    yield return null;
                    yield return new WaitForSeconds(PlaneSeconds);

                    var timeout = Stopwatch.StartNew();
                    watch!.Tap();
                    while (watch.result is null && timeout.Elapsed.TotalSeconds < 30)
                    {
                        yield return null;
                    }

                    if (watch.result is not { } placed)
                    {
                        Console.Error.WriteLine($"The {story} model was not drawn within 30 s of the tap.");
                        Application.Quit();
                        yield break;
                    }

                    runs.Add(placed);
                    // The first OnClose closes the model and the second leaves the stage; the
                    // frames after each let it take effect before the next visit loads the scene.
                    var main = MainPanel.mainPanel!;
                    main.OnClose();
                    yield return null;
                    yield return null;
                    main.OnClose();
                    for (var f = 0; f < 3; f++)
                    {
                        yield return null;
                    }
                }
            }

            Application.Quit();
        }
    }
}
