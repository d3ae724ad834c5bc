namespace Velmora;

/// <summary>What the selection screen needs of a carousel: the story list in, selections and their progress out.</summary>
public interface ScrollViewInterface
{
    event Action<int>? OnSelected;

    event Action<int, float, bool>? OnSelectedProgress;

    void InitWithStoryData(StoryData sd);
}
