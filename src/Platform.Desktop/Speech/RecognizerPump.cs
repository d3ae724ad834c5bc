using Tellumo.Engine;

namespace Tellumo.Platform.Desktop.Speech;

/// <summary>Gives a desktop recogniser a look at every frame while a run is active; it lives in the scene of the run.</summary>
internal sealed class RecognizerPump : Behaviour
{
    public Action? tick;

    protected override void Update() => tick?.Invoke();
}
