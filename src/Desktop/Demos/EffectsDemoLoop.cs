using System.Globalization;
using System.Numerics;
using Tellumo.Engine;
using Velmora;

namespace Tellumo.Desktop.Demos;

/// <summary>
/// Plays the effects demonstration's story events: a sweep every two seconds, the shark's bubbles and fade
/// every six, a scrolling texture, the spinner's hue, a child dialling and deleting on the pad, and the poem that brings up the
/// night grade from the fourth second.
/// </summary>
public sealed class EffectsDemoLoop : Behaviour
{
    public SetFlowTexMaterial? sweep;
    public Shark? shark;
    public MeshRenderer? scroll;
    public MeshRenderer? spinner;
    public GameObject? night;
    public Phone? phone;
    public ColorGradingEffect? grade;
    public Text? gradeTag;

    private int dialled;

    protected override void Start()
    {
        InvokeRepeating(nameof(Sweep), 0.2f, 2f);
        InvokeRepeating(nameof(Fade), 1.5f, 6f);
        InvokeRepeating(nameof(Dial), 1.2f, 0.45f);
        Invoke(nameof(Night), 4f);
    }

    protected override void Update()
    {
        scroll?.material.mainTextureOffset = new Vector2(Time.time * 0.25f % 1f, 0f);
        spinner?.material.color = ColorTool.GetColor(Time.time * 0.1f % 1f);
        gradeTag?.text = string.Create(CultureInfo.InvariantCulture, $"夜色调色 · Night grade {grade?.Blend ?? 0f:0.00}");
    }

    private void Sweep() => sweep?.OnWaitAnim(1.6f);

    private void Fade()
    {
        shark?.PlayWaterBubbles();
        shark?.Disappear();
    }

    /// <summary>Dials the first eight digits of the right number one by one, then deletes them again.</summary>
    private void Dial()
    {
        if (phone is null)
        {
            return;
        }

        var step = dialled++ % 16;
        var key = step < 8 ? Phone.RightNumber[step].ToString() : "Del";
        if (phone.transform.Find(key) is { } button)
        {
            if (step < 8)
            {
                phone.OnTouchKey(button.gameObject);
            }
            else
            {
                phone.OnDel(button.gameObject);
            }
        }
    }

    private void Night() => night?.SetActive(true);
}
