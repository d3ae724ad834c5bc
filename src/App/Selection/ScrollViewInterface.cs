namespace Velmora;

/// <summary>What the selection screen needs of a carousel: the story list in, selections and their progress out.</summary>
public interface ScrollViewInterface
{
    event Action<int>? OnSelected;

    event Action<int, float, bool>? OnSelectedProgress;

    /// <summary>Fills the carousel with story <paramref name="startIndex"/> in the slot.</summary>
    void InitWithStoryData(StoryData sd, int startIndex = 0);
}
