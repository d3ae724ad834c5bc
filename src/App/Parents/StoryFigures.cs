namespace Velmora;

/// <summary>What one story has given a child so far, as the parents' corner shows it.</summary>
public sealed class StoryFigures
{
    public int timesPlayed;
    public int linesRead;
    public int linesModelled;
    public int linesSkipped;
    public List<string> lettersFound = [];
    public List<string> wordsFound = [];

    /// <summary>English words the child read aloud or found with letters, each once, in the order learnt.</summary>
    public List<string> wordsLearnt = [];
}
