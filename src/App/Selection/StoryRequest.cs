using Tellumo.Engine;

namespace Velmora;

/// <summary>
/// A story asked for from inside the application (a house ad's button, the end of a story) or from the
/// command line: the next selection screen opens it in detail, and starts it when asked to, as its play
/// button would; or it centres the story the child has just left.
/// </summary>
public static class StoryRequest
{
    private static string? pending;
    private static bool start;
    private static string? returning;

    static StoryRequest() => EngineLoop.ResetHooks += () => (pending, start, returning) = (null, false, null);

    /// <summary>Asks for the story whose package file name is <paramref name="filename"/>.</summary>
    public static void Open(string filename) => (pending, start) = (filename, false);

    /// <summary>Asks for the story and for it to start, downloading it first when needed.</summary>
    public static void Play(string filename) => (pending, start) = (filename, true);

    /// <summary>
    /// The story asked for, if any, found in <paramref name="stories"/> regardless of letter case, and
    /// whether it is to start; the request is used up.
    /// </summary>
    public static int Take(StoryData stories, out bool play)
    {
        var name = pending;
        play = start;
        (pending, start) = (null, false);
        return name is null ? -1 : Find(stories, name);
    }

    /// <summary>The child leaves the story whose package file name is <paramref name="filename"/>: the next selection screen centres it.</summary>
    public static void Return(string filename) => returning = filename;

    /// <summary>The story the child came back from, if any, found in <paramref name="stories"/>; the request is used up.</summary>
    public static int TakeReturn(StoryData stories)
    {
        var name = returning;
        returning = null;
        return name is null ? -1 : Find(stories, name);
    }

    /// <summary>The index of the story whose package file name is <paramref name="filename"/> regardless of letter case, or -1.</summary>
    public static int Find(StoryData stories, string filename) =>
        stories.story.FindIndex(s => string.Equals(s.filename, filename, StringComparison.OrdinalIgnoreCase));
}
