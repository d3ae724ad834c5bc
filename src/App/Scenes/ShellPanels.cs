/*
 * Builds the overlays that lie above a screen, each on its own canvas with a sorting order that
 * decides which covers which. Each public builder adds a panel component to a shaded backdrop,
 * fills a card, points the buttons at the component's methods and stores in it the parts it works
 * with. Pages of legal text all go through DocumentPage, and Fit keeps cards inside narrow
 * screens. Bilingual.Pick runs while building, so the captions made here do not follow a later
 * language change by themselves.
 */
using System.Numerics;
using Tellumo.Engine;

namespace Velmora;

/// <summary>Builds the consent and settings panels the selection screens carry.</summary>
public static class ShellPanels
{
    /// <summary>Sorting order of the consent panel's canvas: above everything a screen draws.</summary>
    public const int ConsentSortingOrder = 100;

    /// <summary>
    /// Shared by the settings and permission panels. The settings opener takes 51 when it has to
    /// stay above the panel and 49 when the panel should cover it, so both neighbours must stay
    /// free and below the consent order.
    /// </summary>
    public const int SettingsSortingOrder = 50;

    /// <summary>
    /// Returned active, unlike the settings and permission panels. The selection screen ignores the
    /// result, so from then on the PrivacyPanel component alone governs it.
    /// </summary>
    public static PrivacyPanel Privacy()
    {
        var canvas = UiBuilder.Canvas("PrivacyCanvas", ConsentSortingOrder, ShellLook.ReferenceResolution);
        var root = UiBuilder.Backdrop(canvas, "PrivacyPanel", ShellLook.Shade);
        var panel = root.gameObject.AddComponent<PrivacyPanel>();

        // On a canvas 720 wide this gives 680. The button pairs below reach 170 + 150 = 320 to
        // either side, so the card needs at least 640 to hold them.
        var width = Fit(canvas, 760f);
        var card = UiBuilder.Card(root, "Content", Vector2.Zero, new Vector2(width, 500f), ShellLook.Cream);
        panel.contentRectTransform = card.rectTransform;
        UiBuilder.Card(card, "Ribbon", new Vector2(0f, 210f), new Vector2(width, 80f), ShellLook.Sun).raycastTarget = false;
        UiBuilder.LabelAt(card, "Title", Bilingual.Pick("温馨提示", "Before We Start"), 40f, ShellLook.Ink, new Vector2(0f, 210f), new Vector2(700f, 70f));
        UiBuilder.LabelAt(
            card,
            "Message",
            Bilingual.Pick(
                "欢迎来到小喇叭！请和爸爸妈妈一起读一读隐私政策和用户协议，同意后就可以开始听故事啦。",
                "Welcome to Tellumo! Please read the Privacy Policy and the User Agreement with a grown-up. Say yes, and the stories can begin."),
            28f,
            ShellLook.Ink,
            new Vector2(0f, 80f),
            new Vector2(660f, 150f));
        UiBuilder.Button(card, "ShowPrivacy", Bilingual.Pick("隐私政策", "Privacy Policy"), ShellLook.Grape, new Vector2(-170f, -40f), new Vector2(300f, 64f), panel.OnShowPrivacy, 26f);
        UiBuilder.Button(card, "ShowUserAgree", Bilingual.Pick("用户协议", "User Agreement"), ShellLook.Grape, new Vector2(170f, -40f), new Vector2(300f, 64f), panel.OnShowUserAgree, 26f);
        UiBuilder.Button(card, "Cancel", Bilingual.Pick("不同意", "No, thanks"), ShellLook.Coral, new Vector2(-170f, -170f), new Vector2(300f, 84f), panel.OnCancel);
        UiBuilder.Button(card, "OK", Bilingual.Pick("同意", "I agree"), ShellLook.Leaf, new Vector2(170f, -170f), new Vector2(300f, 84f), panel.OnOK);

        // Closes through the panel's own method, not the default that just hides the page, so the
        // component learns of it.
        panel.privacyDesc = Document(root, "PrivacyDesc", Bilingual.Pick(LegalTexts.PrivacyTitleChinese, LegalTexts.PrivacyTitleEnglish), Bilingual.Pick(LegalTexts.PrivacyChinese, LegalTexts.PrivacyEnglish), panel.OnHidePrivacy);
        panel.userAgreeDesc = Document(root, "UserAgreeDesc", Bilingual.Pick(LegalTexts.AgreementTitleChinese, LegalTexts.AgreementTitleEnglish), Bilingual.Pick(LegalTexts.AgreementChinese, LegalTexts.AgreementEnglish), panel.OnHideUserAgree);
        return panel;
    }

    /// <summary>
    /// The settings panel, hidden until its opener shows it, and the button at the top right that does.
    /// With <paramref name="toggle"/> the opener is a round menu button above the panel that opens and
    /// closes it through the screen (which hands it the button's picture to swap).
    /// </summary>
    public static SettingPanel Settings(Action<Image>? toggle = null)
    {
        var canvas = UiBuilder.Canvas("SettingCanvas", SettingsSortingOrder, ShellLook.ReferenceResolution);
        var root = UiBuilder.Backdrop(canvas, "SettingPanel", ShellLook.Shade);
        var panel = root.gameObject.AddComponent<SettingPanel>();

        var width = Fit(canvas, 720f);
        var card = UiBuilder.Card(root, "Content", Vector2.Zero, new Vector2(width, 660f), ShellLook.Cream);
        UiBuilder.Card(card, "Ribbon", new Vector2(0f, 290f), new Vector2(width, 80f), ShellLook.Sky).raycastTarget = false;
        UiBuilder.LabelAt(card, "Title", Bilingual.Pick("设置", "Settings"), 40f, Color.white, new Vector2(0f, 290f), new Vector2(600f, 70f));

        UiBuilder.LabelAt(card, "LanguageCaption", Bilingual.Pick("语言", "Language"), 28f, ShellLook.Ink, new Vector2(-200f, 190f), new Vector2(220f, 70f), TextAnchor.MiddleLeft);
        // Built without a caption. The label inside is handed to the panel, which has to write the
        // current choice there; the subtitle button works the same way.
        var language = UiBuilder.Button(card, "ChangeLanguage", "", ShellLook.Sun, new Vector2(110f, 190f), new Vector2(360f, 70f), panel.ChangeLanguage, 28f);
        panel.languageText = language.GetComponentInChildren<Text>();
        UiBuilder.LabelAt(card, "SubtitleCaption", Bilingual.Pick("字幕", "Subtitles"), 28f, ShellLook.Ink, new Vector2(-200f, 105f), new Vector2(220f, 70f), TextAnchor.MiddleLeft);
        var subtitles = UiBuilder.Button(card, "ToggleSubtitleLanguage", "", ShellLook.Sun, new Vector2(110f, 105f), new Vector2(360f, 70f), panel.ToggleSubtitleLanguage, 28f);
        panel.subtitleText = subtitles.GetComponentInChildren<Text>();

        UiBuilder.Button(card, "ShowPrivacyPolicy", Bilingual.Pick("隐私政策", "Privacy Policy"), ShellLook.Grape, new Vector2(-170f, 15f), new Vector2(300f, 64f), panel.ShowPrivacyPolicy, 26f);
        UiBuilder.Button(card, "ShowUserAgreement", Bilingual.Pick("用户协议", "User Agreement"), ShellLook.Grape, new Vector2(170f, 15f), new Vector2(300f, 64f), panel.ShowUserAgreement, 26f);
        UiBuilder.Button(card, "ShowThirdPartyRights", Bilingual.Pick("第三方组件", "Open-source parts"), ShellLook.Grape, new Vector2(-170f, -75f), new Vector2(300f, 64f), panel.ShowThirdPartyRights, 26f);
        UiBuilder.Button(card, "SendMailTo", Bilingual.Pick("意见反馈", "Send feedback"), ShellLook.Leaf, new Vector2(170f, -75f), new Vector2(300f, 64f), panel.SendMailTo, 26f);
        panel.mailNotice = UiBuilder.LabelAt(card, "MailNotice", "", 22f, ShellLook.Coral, new Vector2(0f, -140f), new Vector2(660f, 64f));
        UiBuilder.Button(card, "ShowParentsCorner", ParentsCornerPart.Title, ShellLook.Sky, new Vector2(-170f, -235f), new Vector2(300f, 80f), panel.ShowParentGate);
        // Hides the panel directly. This handler holds for the plain opener and is replaced below
        // when a toggle is given.
        var close = UiBuilder.Button(card, "Close", Bilingual.Pick("好了", "Done"), ShellLook.Coral, new Vector2(170f, -235f), new Vector2(300f, 80f), () => root.gameObject.SetActive(false));

        // No close handler is passed, so the page hides itself and the settings panel stays open
        // beneath.
        panel.privacyPolicyPanel = Document(root, "PrivacyPolicyPanel", Bilingual.Pick(LegalTexts.PrivacyTitleChinese, LegalTexts.PrivacyTitleEnglish), Bilingual.Pick(LegalTexts.PrivacyChinese, LegalTexts.PrivacyEnglish));
        panel.userAgreementPanel = Document(root, "UserAgreementPanel", Bilingual.Pick(LegalTexts.AgreementTitleChinese, LegalTexts.AgreementTitleEnglish), Bilingual.Pick(LegalTexts.AgreementChinese, LegalTexts.AgreementEnglish));
        panel.thirdPartyRightsPanel = Rights(root);
        // A child of the panel's backdrop, so the gate and the figures behind it disappear
        // whenever the settings are hidden.
        panel.parentGate = ParentsCornerPart.Build(root).gameObject;
        root.gameObject.SetActive(false);

        if (toggle is not null)
        {
            // One above the panel, so the button stays in reach while the panel is open; it has to
            // be, because it also closes the panel.
            var menuCanvas = UiBuilder.Canvas("SettingButtonCanvas", SettingsSortingOrder + 1, ShellLook.ReferenceResolution);
            var menu = UiBuilder.Card(menuCanvas, "OpenSettings", new Vector2(-24f, -24f), new Vector2(88f, 88f), Color.white, Vector2.One);
            menu.sprite = ResManager.LoadSprite(StorySelectScene.MenuPicture);
            // The picture is passed along so that the screen can change the very button that was
            // pressed.
            menu.gameObject.AddComponent<Button>().onClick.AddListener(() => toggle(menu));
            // Without this, one press on close would both hide the panel and call the toggle,
            // which could then find it hidden and open it again.
            close.onClick.RemoveAllListeners();
            close.onClick.AddListener(() => toggle(menu));
            return panel;
        }

        // One below the panel, whose shade covers this button while it is open. It therefore only
        // ever needs to open, and the panel's own button closes.
        var gearCanvas = UiBuilder.Canvas("SettingButtonCanvas", SettingsSortingOrder - 1, ShellLook.ReferenceResolution);
        var open = UiBuilder.Button(gearCanvas, "OpenSettings", Bilingual.Pick("设置", "Settings"), ShellLook.Sun, new Vector2(-24f, -24f), new Vector2(170f, 80f), () => root.gameObject.SetActive(true), 28f, Vector2.One);
        open.GetComponentInChildren<Text>()!.color = ShellLook.Ink;
        return panel;
    }

    /// <summary>The stage's permission panel, hidden until <see cref="PermissionPanel.Set"/> shows it.</summary>
    public static PermissionPanel Permission()
    {
        var canvas = UiBuilder.Canvas("PermissionCanvas", SettingsSortingOrder, ShellLook.ReferenceResolution);
        var root = UiBuilder.Backdrop(canvas, "PermissionPanel", ShellLook.Shade);
        var panel = root.gameObject.AddComponent<PermissionPanel>();
        var width = Fit(canvas, 760f);
        var card = UiBuilder.Card(root, "Card", Vector2.Zero, new Vector2(width, 460f), ShellLook.Cream);
        UiBuilder.Card(card, "Ribbon", new Vector2(0f, 190f), new Vector2(width, 80f), ShellLook.Grape).raycastTarget = false;
        UiBuilder.LabelAt(card, "Title", Bilingual.Pick("需要你的帮助", "We need your help"), 38f, Color.white, new Vector2(0f, 190f), new Vector2(700f, 70f));
        // Left blank for the text that the permission panel shows.
        panel.label = UiBuilder.LabelAt(card, "Label", "", 28f, ShellLook.Ink, new Vector2(0f, 40f), new Vector2(660f, 200f));
        UiBuilder.Button(card, "Close", Bilingual.Pick("关闭", "Close"), ShellLook.Coral, new Vector2(-170f, -150f), new Vector2(300f, 84f), panel.OnClose);
        UiBuilder.Button(card, "Setting", Bilingual.Pick("去设置", "Open settings"), ShellLook.Leaf, new Vector2(170f, -150f), new Vector2(300f, 84f), panel.OnSetting);
        root.gameObject.SetActive(false);
        return panel;
    }

    /// <summary>A document card over the whole screen that hides itself with its own close button.</summary>
    private static GameObject Document(Component parent, string name, string title, string body, Action? onClose = null)
    {
        // The page is returned active, and nothing in this class hides it before it is asked for;
        // that is left to the component that receives it.
        var root = UiBuilder.Backdrop(parent, name, ShellLook.Shade);
        // A null handler means that closing needs nothing more than hiding this page.
        DocumentPage(root, title, body, onClose ?? (() => root.gameObject.SetActive(false)));
        return root.gameObject;
    }

    /// <summary>
    /// A page of text with its close button high enough above the bottom of the screen that a toast
    /// there leaves it free.
    /// </summary>
    private static void DocumentPage(Image root, string title, string body, Action onClose)
    {
        // Gives 980 on a wide canvas and 680 on one 720 wide, where the body text is then 600
        // across.
        var width = Fit(root.canvas, 980f);

        // An upright phone's page is narrow, so it grows taller for the same text.
        var height = Math.Clamp(CanvasSize(root.canvas).Y - 120f, 600f, 900f);
        // Half the height, since positions count from the card's centre: a canvas 720 high gives a
        // page of 600 and a top of 300, while one 1280 high is held to 900 and gives 450. Ribbon,
        // title and button are placed from this value and so stay at the page's edges.
        var top = height / 2f;
        var card = UiBuilder.Card(root, "Page", Vector2.Zero, new Vector2(width, height), Color.white);
        UiBuilder.Card(card, "Ribbon", new Vector2(0f, top - 40f), new Vector2(width, 80f), ShellLook.Grape).raycastTarget = false;
        UiBuilder.LabelAt(card, "Title", title, 36f, Color.white, new Vector2(0f, top - 40f), new Vector2(width - 80f, 70f));
        // The body's height follows the page, 400 to 700. Raised by 15, it starts 5 below the
        // ribbon and ends 115 above the page's foot, 11 clear of the close button. Longer legal
        // texts have to fit this space.
        UiBuilder.LabelAt(card, "Body", body, 24f, ShellLook.Ink, new Vector2(0f, 15f), new Vector2(width - 80f, height - 200f), TextAnchor.UpperLeft);
        UiBuilder.Button(card, "Close", Bilingual.Pick("关闭", "Close"), ShellLook.Coral, new Vector2(0f, 68f - top), new Vector2(260f, 72f), onClose);
    }

    /// <summary>A card's width on a screen that may be narrower than the card, as on a phone held upright.</summary>
    public static float Fit(Canvas? canvas, float width) => Math.Min(width, CanvasSize(canvas).X - 40f);

    /// <summary>
    /// Turns window pixels into the canvas's own units, in which the cards are measured: a window
    /// of 1440 by 2560 at scale 2 gives 720 by 1280.
    /// </summary>
    private static Vector2 CanvasSize(Canvas? canvas)
    {
        // Without a canvas, or with a scale that is not above zero, pixels count as units, so the
        // division cannot fail or turn the size negative.
        var scale = canvas?.scaleFactor ?? 1f;
        return new Vector2(Screen.width, Screen.height) / (scale > 0f ? scale : 1f);
    }

    /// <summary>
    /// Does what Document does, but adds a ThirdPartyRightsPanel to the backdrop and closes through
    /// it, which is why it calls DocumentPage itself.
    /// </summary>
    private static GameObject Rights(Component parent)
    {
        // One bullet line for each entry, in the order of the list, so a component added to
        // LegalTexts appears here without further work.
        var lines = string.Join("\n", LegalTexts.Components.Select(c => $"• {c.Component} — {c.Licence}"));
        var body = Bilingual.Pick(LegalTexts.RightsIntroChinese, LegalTexts.RightsIntroEnglish) + "\n" + lines;
        var root = UiBuilder.Backdrop(parent, "ThirdPartyRightsPanel", ShellLook.Shade);
        var rights = root.gameObject.AddComponent<ThirdPartyRightsPanel>();
        DocumentPage(root, Bilingual.Pick(LegalTexts.RightsTitleChinese, LegalTexts.RightsTitleEnglish), body, rights.OnClose);
        return root.gameObject;
    }
}
