/*
 * Holds the legal wording as constants in pairs, one Chinese and one English, from which
 * ShellPanels takes one of each pair with Bilingual.Pick while it builds the consent and settings
 * panels. A body is one string with line breaks between its numbered points, because the page
 * draws it in a single label. The component list has no translation; ShellPanels.Rights turns it
 * into bullet lines under the introduction. The points describe what other code keeps and sends,
 * so a change in that behaviour needs the same change in both languages.
 */
namespace Velmora;

/// <summary>The privacy policy, the user agreement and the other authors' rights, as the screens show them.</summary>
public static class LegalTexts
{
    /// <summary>
    /// Heads the page in both the consent and the settings panel. The buttons that open it spell
    /// the same words out themselves, so a new title means editing ShellPanels too.
    /// </summary>
    public const string PrivacyTitleChinese = "隐私政策";
    public const string PrivacyTitleEnglish = "Privacy Policy";

    public const string PrivacyChinese =
        "小朋友和爸爸妈妈，你们好！\n" +
        "1. 小喇叭只在这台电脑上保存三样东西：你的设置（比如语言）、你下载的故事，和家长角的记录（每个故事玩了几次，自己读了、听示范读了、跳过了几句，找到的字母和单词，学会的英文单词）。记录放在数据文件夹的 parents-corner.json 里，从不发送，在“设置 → 家长角”里可以清除。\n" +
        "2. 我们不收集你的名字、照片或声音，也不把任何东西发给别人。\n" +
        "3. 小喇叭只和故事服务器说话，用来取故事目录和故事包。\n" +
        "4. 相机和麦克风只在读故事时使用，画面和声音不会被保存或发送。\n" +
        "5. 删除数据文件夹，所有保存的东西就都没有了。";

    /// <summary>
    /// The path given for clearing the figures repeats the captions of the settings panel and of
    /// ParentsCornerPart.Title, and has to change with them.
    /// </summary>
    public const string PrivacyEnglish =
        "Hello, children and grown-ups!\n" +
        "1. Tellumo keeps only three things on this computer: your settings (such as the language), the stories you download, and the parents' corner figures (per story: times played; lines read, read to the child first or skipped; letters and words found; English words learnt), in parents-corner.json in the data folder, never sent; Settings → Parents' corner clears them.\n" +
        "2. We do not collect your name, pictures or voice, and we send nothing to anyone.\n" +
        "3. Tellumo talks only to the story server, to fetch the story list and story packages.\n" +
        "4. The camera and microphone are used only while a story plays; nothing they see or hear is kept or sent.\n" +
        "5. Delete the data folder and everything Tellumo kept is gone.";

    public const string AgreementTitleChinese = "用户协议";
    public const string AgreementTitleEnglish = "User Agreement";

    /// <summary>
    /// Point 4 relies on the feedback button in the settings panel.
    /// </summary>
    public const string AgreementChinese =
        "欢迎使用小喇叭！\n" +
        "1. 请和爸爸妈妈或老师一起使用，每次玩一会儿就休息一下眼睛。\n" +
        "2. 故事、图片和声音只供你自己学习和玩耍，请不要拿去卖。\n" +
        "3. 下载故事需要网络，故事会保存在这台电脑上，可以随时删除。\n" +
        "4. 遇到问题或有好点子，请在“设置”里给我们写信。";

    public const string AgreementEnglish =
        "Welcome to Tellumo!\n" +
        "1. Please play together with a parent or teacher, and rest your eyes after a little while.\n" +
        "2. The stories, pictures and sounds are for your own learning and fun; please do not sell them.\n" +
        "3. Downloading a story needs the network; stories are kept on this computer and can be deleted at any time.\n" +
        "4. Found a problem or have a good idea? Write to us from Settings.";

    public const string RightsTitleChinese = "第三方组件";
    public const string RightsTitleEnglish = "Other Authors' Work";

    /// <summary>
    /// Ends without a line break, since Rights adds one before the first bullet.
    /// </summary>
    public const string RightsIntroChinese = "小喇叭使用了这些开源组件，感谢它们的作者：";
    public const string RightsIntroEnglish = "Tellumo is built with these open-source parts. Thank you to their authors:";

    /// <summary>The components the program ships and the licence each comes under.</summary>
    public static readonly IReadOnlyList<(string Component, string Licence)> Components =
    [
        (".NET runtime", "MIT"),
        ("ASP.NET Core", "MIT"),
        ("Raylib", "zlib"),
        ("Raylib-cs", "zlib"),
        ("NVorbis", "MIT"),
        ("StbImageSharp", "Public domain / MIT"),
        ("StbImageWriteSharp", "Public domain / MIT"),
        ("SoundFlow", "MIT"),
        ("Droid Sans Fallback", "Apache-2.0"),
        ("DejaVu fonts", "Bitstream Vera licence"),
        ("CC-CEDICT (word list translations)", "CC BY-SA 4.0"),
        ("SCOWL (English word list)", "SCOWL licence"),
    ];
}
