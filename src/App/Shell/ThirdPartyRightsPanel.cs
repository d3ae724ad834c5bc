using Tellumo.Engine;

namespace Velmora;

/// <summary>Lists the rights of the other authors whose components the program ships.</summary>
public sealed class ThirdPartyRightsPanel : Behaviour
{
    public void OnClose() => gameObject.SetActive(false);
}
