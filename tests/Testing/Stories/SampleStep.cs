using Tellumo.Engine;

namespace Tellumo.Testing.Stories;

/// <summary>The sample story's step component: records the clip events it receives and raises "Next" when its door is tapped.</summary>
[SetsAnimatorParameter("Next")]
public sealed class SampleStep : Behaviour
{
    public GameObject? door;
    public object? voice;

    public List<string> calls { get; } = [];

    public void Speaking() => calls.Add("Speaking");

    public void Touch(string name) => calls.Add("Touch " + name);

    public void Cheer(int times) => calls.Add("Cheer " + times);

    public void End() => calls.Add("End");

    public void DoorTapped() => GetComponent<Animator>()!.SetBool("Next", true);
}
