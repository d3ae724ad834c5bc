using System.Diagnostics;
using Tellumo.ContentServer.Embedding;
using Tellumo.ContentServer.Publishing;
using Tellumo.Engine;
using Velmora;

namespace Tellumo.Bench;

/// <summary>
/// Every shipped story (the catalogue's packages that are no word model), packed as the built-in
/// server publishes it: its package size, and its length at speed 1 when it plays itself in listen
/// mode on the headless stage, from its model's creation on the table to its end; then the total
/// published size. Each story plays on a fresh engine, as if the program had just been started.
/// </summary>
internal static class StoriesMeasurement
{
    /// <summary>A story that has not ended after this much engine time is reported as stuck.</summary>
    private const float MaxMinutes = 8f;

    private static readonly TimeSpan MaxLoading = TimeSpan.FromMinutes(1);

    /// <summary>Measures <paramref name="only"/>, or every shipped story when it is empty.</summary>
    public static async Task<int> Run(IReadOnlyCollection<string> only)
    {
        var stories = only.Count > 0 ? [.. only] : ShippedStories();
        if (SmokeRun.enabled)
        {
            stories = stories.Take(1).ToList();
        }

        var packed = Directory.CreateTempSubdirectory("tellumo-stories-").FullName;
        try
        {
            // The package check knows the story components only once they are registered.
            StoryComponents.RegisterAll();
            await using (await EmbeddedContent.StartAsync(Path.Combine(AppContext.BaseDirectory, "content", "stories"), packed))
            {
            }

            long total = 0;
            var stuck = 0;
            Console.WriteLine("story              package      length (listen mode, speed 1)");
            foreach (var story in stories)
            {
                var package = Path.Combine(packed, "packages", story);
                var size = new FileInfo(package).Length;
                total += size;
                var minutes = Play(package, story);
                stuck += minutes is null ? 1 : 0;
                Console.WriteLine($"{story,-18} {size / 1e6,6:0.00} MB   {(minutes is { } m ? $"{m:0.00} min" : "did not end")}");
            }

            Console.WriteLine($"total published size of {stories.Count} stories: {total / 1e6:0.0} MB");
            return stuck == 0 ? 0 : 1;
        }
        finally
        {
            Directory.Delete(packed, recursive: true);
        }
    }

    /// <summary>The story's minutes from its model's creation on the table to its end, or null when it does not end.</summary>
    private static float? Play(string package, string story)
    {
        using var host = new HeadlessHost();
        Log.ClearSinks();
        var created = new ModelCreated();
        Log.AddSink(created);
        var ended = false;
        MainPanel.storyEnded += _ => ended = true;
        using var recognizer = BenchStage.Install(0);
        File.Copy(package, Path.Combine(host.dataFolder, story));
        ListenMode.always = true;
        ListenMode.Choose(listen: true);
        Preferences.SetString(PreferenceKeys.StoryTitle, story);
        Preferences.SetString(PreferenceKeys.StoryName, story);
        Preferences.SetInt(PreferenceKeys.StoryPrize, 1);
        SceneManager.LoadSceneNow(SceneNames.Story);
        // The package loads on threads of its own at wall-clock speed while the engine clock runs as fast as the
        // host can step, so a busy machine can take minutes of engine time to load: the story's time counts from
        // its model, the wait for the model on the wall clock.
        var loading = Stopwatch.StartNew();
        while (!ended && (created.at is { } start ? Time.time - start < MaxMinutes * 60f : loading.Elapsed < MaxLoading))
        {
            host.Step();
        }

        return ended && created.at is { } at ? (Time.time - at) / 60f : null;
    }

    public static List<string> ShippedStories() =>
        [.. PublishDescription.Load(Path.Combine(AppContext.BaseDirectory, "content", "stories", "catalogue.json")).Packages
            .Select(p => p.Name)
            .Where(name => !Vocabulary.list.Contains(name))];

    /// <summary>When the stage created the story's model, in engine time.</summary>
    private sealed class ModelCreated : ILogSink
    {
        public float? at;

        public void Write(in LogEntry entry)
        {
            if (entry.Message.StartsWith("CreateModel:bundle = ok", StringComparison.Ordinal))
            {
                at = Time.time;
            }
        }
    }
}
