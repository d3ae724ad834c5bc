using Tellumo.Engine;
using Tellumo.Engine.Media;

namespace Velmora;

/// <summary>The built-in story configuration and the pictures and preview videos it names, cached by resource path.</summary>
public static class ResManager
{
    public const string ConfigResource = "storycfg";

    public static Dictionary<string, Sprite> images { get; private set; } = [];

    public static Dictionary<string, VideoClip?> clips { get; private set; } = [];

    public static StoryData storyData { get; private set; } = new();

    /// <summary>Rebuilds the caches and reads the configuration again; each visit of the selection screen starts from it.</summary>
    public static void Init()
    {
        images = [];
        clips = [];
        storyData = Read();
        foreach (var story in storyData.story)
        {
            story.Init();
        }
    }

    public static StoryItemData? GetStoryItemData(int id) => storyData.story.Find(s => s.id == id);

    /// <summary>The whole texture at <paramref name="path"/> as a picture; a missing picture is a fault of the configuration.</summary>
    public static Sprite LoadSprite(string path)
    {
        if (images.TryGetValue(path, out var cached))
        {
            return cached;
        }

        var texture = Resources.Load<Texture2D>(path)
            ?? throw new InvalidOperationException($"[ResManager] the picture {path} is missing from the built-in resources");
        var sprite = Sprite.FromTexture(texture, texture.width, texture.height, 100f);
        sprite.name = path;
        images[path] = sprite;
        return sprite;
    }

    /// <summary>The clip at <paramref name="path"/>, or null when there is none; both answers are kept.</summary>
    public static VideoClip? LoadVideoClip(string path)
    {
        if (clips.TryGetValue(path, out var cached))
        {
            return cached;
        }

        var clip = string.IsNullOrEmpty(path) ? null : Resources.Load<VideoClip>(path);
        clips[path] = clip;
        return clip;
    }

    private static StoryData Read()
    {
        var text = Resources.Load<TextAsset>(ConfigResource);
        if (text is null)
        {
            Log.Error($"[ResManager] the story configuration {ConfigResource} is missing");
            return new StoryData();
        }

        return JsonRecord.FromJson<StoryData>(text.text) ?? new StoryData();
    }
}
