using Tellumo.Engine;
using Tellumo.Engine.Media;

namespace Velmora;

/// <summary>
/// A dial pad on a canvas of the story model: it slides in, the child dials with its digit keys (whose
/// object names are their digits), deletes and dials; the right number slides the pad away, reports
/// <see cref="action"/> and hides the pad's parent.
/// </summary>
public sealed class Phone : Behaviour
{
    public const string RightNumber = "68384483813";

    /// <summary>Called once the right number was dialled and the pad has slid away.</summary>
    public Action? action;

    /// <summary>Shown exactly while the dialled number is not empty.</summary>
    public GameObject? delButton;

    [NonSerialized]
    public Text? number;

    private string dialled
    {
        get => number?.text ?? "";
        set
        {
            if (number is not null)
            {
                number.text = value;
            }
        }
    }

    /// <summary>Slides the pad in.</summary>
    public void Show() => RectTransform.Of(gameObject).TweenAnchoredPositionX(0f, 1f);

    public void OnTouchKey(GameObject key)
    {
        dialled += key.name;
        PlayClick(key);
        ShowDelete();
    }

    public void OnDel(GameObject key)
    {
        if (dialled.Length == 0)
        {
            return;
        }

        PlayClick(key);
        dialled = dialled[..^1];
        ShowDelete();
    }

    public void OnDial(GameObject key)
    {
        if (dialled != RightNumber)
        {
            dialled = "";
            delButton?.SetActive(false);
            return;
        }

        PlayClick(key);
        RectTransform.Of(gameObject).TweenAnchoredPositionX(1100f, 1f).OnComplete(() =>
        {
            action?.Invoke();
            transform.parent?.gameObject.SetActive(false);
        });
    }

    protected override void Start()
    {
        number = GetComponentInChildren<Text>();
        dialled = "";
        delButton?.SetActive(false);
        Show();
    }

    private static void PlayClick(GameObject key) => key.GetComponentInChildren<AudioSource>()?.Play();

    private void ShowDelete() => delButton?.SetActive(dialled.Length > 0);
}
