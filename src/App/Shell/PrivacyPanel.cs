using Tellumo.Engine;

namespace Velmora;

/// <summary>Asks once for consent to the privacy policy and the user agreement; declining ends the program.</summary>
public sealed class PrivacyPanel : Behaviour
{
    /// <summary>True when the user accepted, false when they declined.</summary>
    public event Action<bool>? ResultAction;

    public RectTransform? contentRectTransform;

    public GameObject? privacyDesc;

    public GameObject? userAgreeDesc;

    protected override void Start()
    {
        privacyDesc?.SetActive(false);
        userAgreeDesc?.SetActive(false);
        if (Preferences.GetInt(PreferenceKeys.ShowPrivacy, 1) != 1)
        {
            OnOK();
        }
    }

    public void OnOK()
    {
        Preferences.SetInt(PreferenceKeys.ShowPrivacy, 0);
        Preferences.Save();
        ResultAction?.Invoke(true);
        gameObject.SetActive(false);
    }

    public void OnCancel()
    {
        ResultAction?.Invoke(false);
        Application.Quit();
    }

    public void OnShowPrivacy() => privacyDesc?.SetActive(true);

    public void OnHidePrivacy() => privacyDesc?.SetActive(false);

    public void OnShowUserAgree() => userAgreeDesc?.SetActive(true);

    public void OnHideUserAgree() => userAgreeDesc?.SetActive(false);
}
