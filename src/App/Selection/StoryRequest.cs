using Tellumo.Engine;

namespace Velmora;

/// <summary>A story asked for from inside the application (a house ad's button): the next selection screen opens it in detail.</summary>
public static class StoryRequest
{
    private static string? pending;

    static StoryRequest() => EngineLoop.ResetHooks += () => pending = null;

    /// <summary>Asks for the story whose package file name is <paramref name="filename"/>.</summary>
    public static void Open(string filename) => pending = filename;

    /// <summary>The story asked for, if any, found in <paramref name="stories"/> regardless of letter case; the request is used up.</summary>
    public static int Take(StoryData stories)
    {
        var name = pending;
        pending = null;
        return name is null ? -1 : stories.story.FindIndex(s => string.Equals(s.filename, name, StringComparison.OrdinalIgnoreCase));
    }
}
