/*
 * Show fills the labels, activates the panel and schedules Hide, which deactivates it and then
 * calls onHideMethod.
 */
using Tellumo.Engine;

namespace Velmora;

/// <summary>A panel that shows a word and a line about it for <see cref="ShowSeconds"/>.</summary>
public sealed class Hint : Behaviour
{
    public const float ShowSeconds = 2f;

    public delegate void HideDelegate();

    public HideDelegate? onHideMethod;
    public TextMeshText? infoLabel;
    public Text? wordLabel;

    public void Show(string word, string val)
    {
        Log.Info($"Hint:Show({word} / {val})");
        if (wordLabel is not null)
        {
            wordLabel.text = word;
        }

        if (infoLabel is not null)
        {
            infoLabel.text = val;
        }

        gameObject.SetActive(true);
        // Each call restarts the full time: without this, a second Show at 1.5 s would be hidden
        // by the first timer after only 0.5 s.
        CancelInvoke(nameof(Hide));
        Invoke(nameof(Hide), ShowSeconds);
    }

    public void Hide()
    {
        gameObject.SetActive(false);
        onHideMethod?.Invoke();
    }

    protected override void Start() => gameObject.SetActive(false);
}
