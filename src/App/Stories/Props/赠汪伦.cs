using Tellumo.Engine;

namespace Velmora;

/// <summary>
/// The poem "To Wang Lun": its texture cycle waits until the story turns it on, and once the story
/// cancels it, it stays on its picture. Created before the cycler, so the cycler is off before it starts.
/// </summary>
public sealed class 赠汪伦 : Behaviour
{
    public CycleTextures? cycleTextures;

    public void EnabelCycleTexture() => cycleTextures?.enabled = true;

    public void DisabelCycleTexture()
    {
        if (cycleTextures is not null)
        {
            cycleTextures.CancelCycle();
            cycleTextures.enabled = false;
        }
    }

    protected override void Start() => cycleTextures?.enabled = false;
}
