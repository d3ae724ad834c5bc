using System.Globalization;
using System.Numerics;
using Tellumo.Engine;
using Velmora;

namespace Tellumo.Desktop.Demos;

/// <summary>
/// Plays the effects demonstration's story events: a sweep every two seconds, the shark's bubbles and fade
/// every six, a scrolling texture, the spinner's hue, a child dialling and deleting on the pad, the paper plane's
/// launches, the farewell poem's cycle, the pen's paper, the zoom, and the poem that brings up the night grade
/// from the fourth second.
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
    public Transform? plane;
    public Vector3 planeStart;
    public Vector3 planeGoal;
    public Vector3 poemPlace;
    public Text? poemTag;
    public Pen? pen;
    public Image? zoomFar;
    public Image? zoomNear;

    private 赠汪伦? poem;
    private Zoom? zoom;

    private int dialled;

    protected override void Start()
    {
        InvokeRepeating(nameof(Sweep), 0.2f, 2f);
        InvokeRepeating(nameof(Fade), 1.5f, 6f);
        InvokeRepeating(nameof(Dial), 1.2f, 0.45f);
        InvokeRepeating(nameof(Launch), 0f, 2f);
        InvokeRepeating(nameof(NewPoem), 0f, 6f);
        InvokeRepeating(nameof(Write), 0f, 4f);
        InvokeRepeating(nameof(ZoomAgain), 0f, 4f);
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

    /// <summary>The plane goes a long way each frame, so it starts again from the same spot every few seconds.</summary>
    private void Launch()
    {
        if (plane is not null)
        {
            plane.position = planeStart;
            // Banked, so the wings show from behind.
            plane.LookAt(planeGoal, Vector3.Normalize(new Vector3(0.7f, 1f, 0f)));
        }
    }

    /// <summary>A fresh board every six seconds, since a cancelled cycle never starts again: waiting, cycling from the first second, stopped from the fourth.</summary>
    private void NewPoem()
    {
        if (poem is not null)
        {
            Destroy(poem.gameObject);
        }

        poem = DemoProps.FarewellPoem(Camera.main!, poemPlace);
        poemTag?.text = "赠汪伦 等待 · Waiting";
        Invoke(nameof(CyclePoem), 1f);
        Invoke(nameof(StopPoem), 4f);
    }

    private void CyclePoem()
    {
        poem?.EnabelCycleTexture();
        poemTag?.text = "赠汪伦 循环 · Cycling";
    }

    private void StopPoem()
    {
        poem?.DisabelCycleTexture();
        poemTag?.text = "赠汪伦 停住 · Stopped";
    }

    /// <summary>The paper goes away, and the story's clip brings it back a second and a half later.</summary>
    private void Write()
    {
        pen?.paperMeshRenderer?.enabled = false;
        Invoke(nameof(ShowPaper), 1.5f);
    }

    private void ShowPaper() => pen?.ShowMoive();

    /// <summary>The zoom plays once from its start, so a new one takes over every four seconds.</summary>
    private void ZoomAgain()
    {
        if (zoom is not null)
        {
            Destroy(zoom);
        }

        zoom = gameObject.AddComponent<Zoom>();
        zoom.zoomIn = zoomFar;
        zoom.zoomOut = zoomNear;
    }
}
