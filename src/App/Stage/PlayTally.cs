using Tellumo.Engine;

namespace Velmora;

/// <summary>Counts the child's lines of the story on the stage, for the praise at its end, and keeps them for the parents' corner.</summary>
public sealed class PlayTally : Behaviour
{
    public DialogueSystem? presenter;

    private string story = "";

    public int lines { get; private set; }

    public int read { get; private set; }

    /// <summary>A story was put on the table: its count starts again.</summary>
    public void Begin(string storyName)
    {
        story = storyName;
        lines = 0;
        read = 0;
        ParentStats.RecordPlay(story);
    }

    protected override void Start()
    {
        if (presenter is not null)
        {
            presenter.onLineFinished += Count;
        }
    }

    protected override void OnDestroy()
    {
        if (presenter is not null)
        {
            presenter.onLineFinished -= Count;
        }
    }

    private void Count(string line, LineOutcome outcome)
    {
        lines++;
        if (outcome == LineOutcome.Read)
        {
            read++;
        }

        ParentStats.RecordLine(story, outcome, line);
    }
}
