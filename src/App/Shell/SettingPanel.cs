using Tellumo.App.Platform;
using Tellumo.Engine;

namespace Velmora;

/// <summary>The selection screen's settings: language and subtitle switches, legal texts, other authors' rights, feedback mail and the parents' corner.</summary>
public sealed class SettingPanel : Behaviour
{
    public const string ChineseLabel = "中文（Chinese）";

    /// <summary>What the label says while the application speaks English: nothing in Chinese for an English reader.</summary>
    public const string EnglishLabel = "English";

    public const string MailFormat = "mailto:{0}?subject={1}";
    public const string MailSubjectEnglish = "[Tellumo] Fallback";
    public const string MailSubjectChinese = "[小喇叭] 意见与建议反馈";

    public GameObject? thirdPartyRightsPanel;

    public GameObject? privacyPolicyPanel;

    public GameObject? userAgreementPanel;

    public Text? recognationText;

    public Text? languageText;

    /// <summary>Where the panel says that no mail program took the feedback link, with the address to write to.</summary>
    public Text? mailNotice;

    public static string NoMailProgramNotice(string address) => Bilingual.Pick(
        $"这台设备上没有找到邮件程序。请把意见发到：{address}",
        $"No mail program was found on this device. Please write to: {address}");

    public Text? subtitleText;

    /// <summary>The sum a grown-up solves before the parents' corner opens.</summary>
    public GameObject? parentGate;

    protected override void Start()
    {
        thirdPartyRightsPanel?.SetActive(false);
        privacyPolicyPanel?.SetActive(false);
        userAgreementPanel?.SetActive(false);
        mailNotice?.gameObject.SetActive(false);
        ShowLanguage();
    }

    /// <summary>Texts already on screen stay as they are; screens read the language when they next build their texts.</summary>
    public void ChangeLanguage()
    {
        Global.language = Global.language == Global.Language.CN ? Global.Language.EN : Global.Language.CN;
        ShowLanguage();
        Global.SaveConfig();
    }

    /// <summary>Turns the subtitles' second language on or off.</summary>
    public void ToggleSubtitleLanguage()
    {
        Subtitles.showOtherLanguage = !Subtitles.showOtherLanguage;
        ShowLanguage();
    }

    public void ShowThirdPartyRights() => thirdPartyRightsPanel?.SetActive(true);

    public void ShowPrivacyPolicy() => privacyPolicyPanel?.SetActive(true);

    public void ShowUserAgreement() => userAgreementPanel?.SetActive(true);

    public void ShowParentGate() => parentGate?.SetActive(true);

    public void SendMailTo()
    {
        if (PlatformServices.Opener.Open(MailUri(Deployment.feedbackAddress, Global.language)) || mailNotice is null)
        {
            return;
        }

        mailNotice.text = NoMailProgramNotice(Deployment.feedbackAddress);
        mailNotice.gameObject.SetActive(true);
    }

    /// <summary>The feedback link with every character outside ASCII percent-encoded as UTF-8.</summary>
    public static string MailUri(string address, Global.Language language)
    {
        var subject = language == Global.Language.EN ? MailSubjectEnglish : MailSubjectChinese;
        return new Uri(string.Format(System.Globalization.CultureInfo.InvariantCulture, MailFormat, address, subject)).AbsoluteUri;
    }

    private void ShowLanguage()
    {
        if (languageText is not null)
        {
            languageText.text = Global.language == Global.Language.CN ? ChineseLabel : EnglishLabel;
        }

        if (subtitleText is not null)
        {
            subtitleText.text = Subtitles.showOtherLanguage ? Bilingual.Pick("中文 + 英文", "English + Chinese") : Bilingual.Pick("只显示中文", "English only");
        }
    }
}
