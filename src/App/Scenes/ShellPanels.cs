using System.Numerics;
using Tellumo.Engine;

namespace Velmora;

/// <summary>Builds the consent and settings panels the selection screens carry.</summary>
public static class ShellPanels
{
    /// <summary>Sorting order of the consent panel's canvas: above everything a screen draws.</summary>
    public const int ConsentSortingOrder = 100;

    public const int SettingsSortingOrder = 50;

    public static PrivacyPanel Privacy()
    {
        var canvas = UiParts.Canvas("PrivacyCanvas", ConsentSortingOrder);
        var root = UiParts.Backdrop(canvas, "PrivacyPanel", UiParts.Shade);
        var panel = root.gameObject.AddComponent<PrivacyPanel>();

        var card = UiParts.Card(root, "Content", Vector2.Zero, new Vector2(760f, 500f), UiParts.Cream);
        panel.contentRectTransform = card.rectTransform;
        UiParts.Card(card, "Ribbon", new Vector2(0f, 210f), new Vector2(760f, 80f), UiParts.Sun).raycastTarget = false;
        UiParts.LabelAt(card, "Title", UiParts.Pick("温馨提示", "Before We Start"), 40f, UiParts.Ink, new Vector2(0f, 210f), new Vector2(700f, 70f));
        UiParts.LabelAt(
            card,
            "Message",
            UiParts.Pick(
                "欢迎来到小喇叭！请和爸爸妈妈一起读一读隐私政策和用户协议，同意后就可以开始听故事啦。",
                "Welcome to Tellumo! Please read the Privacy Policy and the User Agreement with a grown-up. Say yes, and the stories can begin."),
            28f,
            UiParts.Ink,
            new Vector2(0f, 80f),
            new Vector2(660f, 150f));
        UiParts.Button(card, "ShowPrivacy", UiParts.Pick("隐私政策", "Privacy Policy"), UiParts.Grape, new Vector2(-170f, -40f), new Vector2(300f, 64f), panel.OnShowPrivacy, 26f);
        UiParts.Button(card, "ShowUserAgree", UiParts.Pick("用户协议", "User Agreement"), UiParts.Grape, new Vector2(170f, -40f), new Vector2(300f, 64f), panel.OnShowUserAgree, 26f);
        UiParts.Button(card, "Cancel", UiParts.Pick("不同意", "No, thanks"), UiParts.Coral, new Vector2(-170f, -170f), new Vector2(300f, 84f), panel.OnCancel);
        UiParts.Button(card, "OK", UiParts.Pick("同意", "I agree"), UiParts.Leaf, new Vector2(170f, -170f), new Vector2(300f, 84f), panel.OnOK);

        panel.privacyDesc = Document(root, "PrivacyDesc", UiParts.Pick(LegalTexts.PrivacyTitleChinese, LegalTexts.PrivacyTitleEnglish), UiParts.Pick(LegalTexts.PrivacyChinese, LegalTexts.PrivacyEnglish), panel.OnHidePrivacy);
        panel.userAgreeDesc = Document(root, "UserAgreeDesc", UiParts.Pick(LegalTexts.AgreementTitleChinese, LegalTexts.AgreementTitleEnglish), UiParts.Pick(LegalTexts.AgreementChinese, LegalTexts.AgreementEnglish), panel.OnHideUserAgree);
        return panel;
    }

    /// <summary>
    /// The settings panel, hidden until its opener shows it, and the button at the top right that does.
    /// With <paramref name="toggle"/> the opener is a round menu button above the panel that opens and
    /// closes it through the screen (which hands it the button's picture to swap).
    /// </summary>
    public static SettingPanel Settings(Action<Image>? toggle = null)
    {
        var canvas = UiParts.Canvas("SettingCanvas", SettingsSortingOrder);
        var root = UiParts.Backdrop(canvas, "SettingPanel", UiParts.Shade);
        var panel = root.gameObject.AddComponent<SettingPanel>();

        var card = UiParts.Card(root, "Content", Vector2.Zero, new Vector2(720f, 560f), UiParts.Cream);
        UiParts.Card(card, "Ribbon", new Vector2(0f, 240f), new Vector2(720f, 80f), UiParts.Sky).raycastTarget = false;
        UiParts.LabelAt(card, "Title", UiParts.Pick("设置", "Settings"), 40f, Color.white, new Vector2(0f, 240f), new Vector2(600f, 70f));

        UiParts.LabelAt(card, "LanguageCaption", UiParts.Pick("语言", "Language"), 28f, UiParts.Ink, new Vector2(-200f, 130f), new Vector2(220f, 70f), TextAnchor.MiddleLeft);
        var language = UiParts.Button(card, "ChangeLanguage", "", UiParts.Sun, new Vector2(110f, 130f), new Vector2(360f, 70f), panel.ChangeLanguage, 28f);
        panel.languageText = language.GetComponentInChildren<Text>();

        UiParts.Button(card, "ShowPrivacyPolicy", UiParts.Pick("隐私政策", "Privacy Policy"), UiParts.Grape, new Vector2(-170f, 30f), new Vector2(300f, 64f), panel.ShowPrivacyPolicy, 26f);
        UiParts.Button(card, "ShowUserAgreement", UiParts.Pick("用户协议", "User Agreement"), UiParts.Grape, new Vector2(170f, 30f), new Vector2(300f, 64f), panel.ShowUserAgreement, 26f);
        UiParts.Button(card, "ShowThirdPartyRights", UiParts.Pick("第三方组件", "Open-source parts"), UiParts.Grape, new Vector2(-170f, -60f), new Vector2(300f, 64f), panel.ShowThirdPartyRights, 26f);
        UiParts.Button(card, "SendMailTo", UiParts.Pick("意见反馈", "Send feedback"), UiParts.Leaf, new Vector2(170f, -60f), new Vector2(300f, 64f), panel.SendMailTo, 26f);
        var close = UiParts.Button(card, "Close", UiParts.Pick("好了", "Done"), UiParts.Coral, new Vector2(0f, -190f), new Vector2(300f, 80f), () => root.gameObject.SetActive(false));

        panel.privacyPolicyPanel = Document(root, "PrivacyPolicyPanel", UiParts.Pick(LegalTexts.PrivacyTitleChinese, LegalTexts.PrivacyTitleEnglish), UiParts.Pick(LegalTexts.PrivacyChinese, LegalTexts.PrivacyEnglish));
        panel.userAgreementPanel = Document(root, "UserAgreementPanel", UiParts.Pick(LegalTexts.AgreementTitleChinese, LegalTexts.AgreementTitleEnglish), UiParts.Pick(LegalTexts.AgreementChinese, LegalTexts.AgreementEnglish));
        panel.thirdPartyRightsPanel = Rights(root);
        root.gameObject.SetActive(false);

        if (toggle is not null)
        {
            var menuCanvas = UiParts.Canvas("SettingButtonCanvas", SettingsSortingOrder + 1);
            var menu = UiParts.Card(menuCanvas, "OpenSettings", new Vector2(-24f, -24f), new Vector2(88f, 88f), Color.white, Vector2.One);
            menu.sprite = ResManager.LoadSprite(StorySelectScene.MenuPicture);
            menu.gameObject.AddComponent<Button>().onClick.AddListener(() => toggle(menu));
            close.onClick.RemoveAllListeners();
            close.onClick.AddListener(() => toggle(menu));
            return panel;
        }

        var gearCanvas = UiParts.Canvas("SettingButtonCanvas", SettingsSortingOrder - 1);
        var open = UiParts.Button(gearCanvas, "OpenSettings", UiParts.Pick("设置", "Settings"), UiParts.Sun, new Vector2(-24f, -24f), new Vector2(170f, 80f), () => root.gameObject.SetActive(true), 28f, Vector2.One);
        open.GetComponentInChildren<Text>()!.color = UiParts.Ink;
        return panel;
    }

    /// <summary>The stage's permission panel, hidden until <see cref="PermissionPanel.Set"/> shows it.</summary>
    public static PermissionPanel Permission()
    {
        var canvas = UiParts.Canvas("PermissionCanvas", SettingsSortingOrder);
        var root = UiParts.Backdrop(canvas, "PermissionPanel", UiParts.Shade);
        var panel = root.gameObject.AddComponent<PermissionPanel>();
        var card = UiParts.Card(root, "Card", Vector2.Zero, new Vector2(760f, 460f), UiParts.Cream);
        UiParts.Card(card, "Ribbon", new Vector2(0f, 190f), new Vector2(760f, 80f), UiParts.Grape).raycastTarget = false;
        UiParts.LabelAt(card, "Title", "需要你的帮助", 38f, Color.white, new Vector2(0f, 190f), new Vector2(700f, 70f));
        panel.label = UiParts.LabelAt(card, "Label", "", 28f, UiParts.Ink, new Vector2(0f, 40f), new Vector2(660f, 200f));
        UiParts.Button(card, "Close", "关闭", UiParts.Coral, new Vector2(-170f, -150f), new Vector2(300f, 84f), panel.OnClose);
        UiParts.Button(card, "Setting", "去设置", UiParts.Leaf, new Vector2(170f, -150f), new Vector2(300f, 84f), panel.OnSetting);
        root.gameObject.SetActive(false);
        return panel;
    }

    /// <summary>A document card over the whole screen that hides itself with its own close button.</summary>
    private static GameObject Document(Component parent, string name, string title, string body, Action? onClose = null)
    {
        var root = UiParts.Backdrop(parent, name, UiParts.Shade);
        DocumentPage(root, title, body, onClose ?? (() => root.gameObject.SetActive(false)));
        return root.gameObject;
    }

    private static void DocumentPage(Image root, string title, string body, Action onClose)
    {
        var card = UiParts.Card(root, "Page", Vector2.Zero, new Vector2(980f, 640f), Color.white);
        UiParts.Card(card, "Ribbon", new Vector2(0f, 280f), new Vector2(980f, 80f), UiParts.Grape).raycastTarget = false;
        UiParts.LabelAt(card, "Title", title, 36f, Color.white, new Vector2(0f, 280f), new Vector2(900f, 70f));
        UiParts.LabelAt(card, "Body", body, 24f, UiParts.Ink, new Vector2(0f, 10f), new Vector2(900f, 420f), TextAnchor.UpperLeft);
        UiParts.Button(card, "Close", UiParts.Pick("关闭", "Close"), UiParts.Coral, new Vector2(0f, -260f), new Vector2(260f, 72f), onClose);
    }

    private static GameObject Rights(Component parent)
    {
        var lines = string.Join("\n", LegalTexts.Components.Select(c => $"• {c.Component} — {c.Licence}"));
        var body = UiParts.Pick(LegalTexts.RightsIntroChinese, LegalTexts.RightsIntroEnglish) + "\n" + lines;
        var root = UiParts.Backdrop(parent, "ThirdPartyRightsPanel", UiParts.Shade);
        var rights = root.gameObject.AddComponent<ThirdPartyRightsPanel>();
        DocumentPage(root, UiParts.Pick(LegalTexts.RightsTitleChinese, LegalTexts.RightsTitleEnglish), body, rights.OnClose);
        return root.gameObject;
    }
}
