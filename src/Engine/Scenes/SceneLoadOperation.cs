namespace Tellumo.Engine;

/// <summary>
/// A scene load in progress. Progress reaches 0.9 once the scene is ready and holds there while
/// <see cref="allowSceneActivation"/> is false; the switch then happens at the end of a frame.
/// </summary>
public sealed class SceneLoadOperation : AsyncOperation
{
    private readonly int startFrame;
    private bool done;

    internal SceneLoadOperation(string sceneName)
    {
        this.sceneName = sceneName;
        startFrame = Time.frameCount;
    }

    public string sceneName { get; }

    public bool allowSceneActivation { get; set; } = true;

    public override bool isDone => done;

    public override float progress => done ? 1f : IsReady ? 0.9f : 0f;

    internal bool IsReady => Time.frameCount > startFrame;

    internal bool wasSuperseded { get; set; }

    internal void Complete() => done = true;
}
