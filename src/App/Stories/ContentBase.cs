using Tellumo.Engine;

namespace Velmora;

/// <summary>
/// The shell on the root of a story model that opens with a menu: it switches between the menu, the
/// movie and the model, and hands its close control and the end events of its runner and movie to the stage.
/// </summary>
public sealed class ContentBase : Behaviour
{
    public GameObject? ui;
    public GameObject? moive;
    public GameObject? model;
    public DialogueBase? dialogueBase;
    public MoiveBase? moiveBase;

    /// <summary>Declared for stories that listen to the shell itself; the shell never raises it.</summary>
    public BaseEndDelegate? onBaseEndEvent;

    public event Action? closeAcion;

    public void OnMoive() => Show(moive);

    public void OnModel() => Show(model);

    public void OnClose() => closeAcion?.Invoke();

    // On waking, not at start: a model placed during a frame runs one animation step before its
    // behaviours start, which would let the model part greet the child behind the menu.
    protected override void Awake() => Show(ui);

    private void Show(GameObject? part)
    {
        moive?.SetActive(part == moive);
        model?.SetActive(part == model);
        ui?.SetActive(part == ui);
    }
}
