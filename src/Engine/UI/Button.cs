/*
 * Receives pointer calls from EventSystem and keeps two flags, pressed and interactable, from
 * which ApplyTint picks one colour for the target graphic. Whatever changes a flag or the target
 * calls ApplyTint afterwards.
 */
namespace Tellumo.Engine;

/// <summary>
/// Raises <see cref="onClick"/> when pressed and released on it while interactable, and tints its
/// target graphic while pressed or not interactable.
/// </summary>
public sealed class Button : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    private bool interactableValue = true;
    private bool pressed;
    private Graphic? target;

    public UIEvent onClick { get; } = new();

    public bool interactable
    {
        get => interactableValue;
        set
        {
            interactableValue = value;
            ApplyTint();
        }
    }

    /// <summary>The graphic the button tints; the graphic on its own object unless set.</summary>
    public Graphic? targetGraphic
    {
        // Looked up on first use and then kept; while none is found, the lookup is repeated on
        // each read.
        get => target ??= GetComponent<Graphic>();
        set
        {
            if (target is not null)
            {
                // The old graphic gets a white tint back, since the tint multiplies its colour and
                // would otherwise stay on it.
                target.stateTint = Color.white;
            }

            target = value;
            ApplyTint();
        }
    }

    public Color normalColor { get; set; } = Color.white;

    public Color pressedColor { get; set; } = new(0.784f, 0.784f, 0.784f);

    public Color disabledColor { get; set; } = new(0.784f, 0.784f, 0.784f, 0.5f);

    public void OnPointerDown(PointerEventData eventData)
    {
        pressed = true;
        ApplyTint();
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        pressed = false;
        ApplyTint();
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        // EventSystem checks only that the component is enabled, so a non-interactable button
        // still takes the press and click, and the click is dropped here.
        if (interactableValue && isActiveAndEnabled)
        {
            onClick.Invoke();
        }
    }

    protected internal override void OnEnable() => ApplyTint();

    protected internal override void OnDisable()
    {
        // A disabled component gets no pointer-up, so the press is cleared here, or the button
        // would still look pressed when enabled again.
        pressed = false;
        ApplyTint();
    }

    private void ApplyTint()
    {
        if (targetGraphic is { } graphic)
        {
            // Not interactable wins over pressed, so holding a finger on such a button keeps the
            // disabled colour.
            graphic.stateTint = !interactableValue ? disabledColor : pressed ? pressedColor : normalColor;
        }
    }
}
