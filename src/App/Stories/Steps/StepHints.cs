namespace Velmora;

/// <summary>
/// The scene scripts' hints are written in Chinese; a child who plays in English reads them in English,
/// so the stage speaks one language. Hints without an English line here stay as written.
/// </summary>
public static class StepHints
{
    private static readonly Dictionary<string, string> English = new()
    {
        ["点击卡片"] = "Touch the card",
        ["向上滑动"] = "Swipe up",
        ["点击字母'L','O','G'"] = "Touch L, O, G",
        ["点击字母BIKE"] = "Touch B I K E",
        ["向左或向右滑动"] = "Swipe left or right",
        ["点一点太阳"] = "Touch the sun",
        ["点一点瓶子"] = "Touch the bottle",
        ["点击门"] = "Touch the door",
        ["点击小老虎"] = "Touch Little Tiger",
        ["两指捏一捏！鼠标：按住Ctrl向里拖"] = "Pinch! Mouse: Ctrl + drag inwards",
        ["点击BED"] = "Touch B E D",
        ["点击SLED"] = "Touch S L E D",
        ["拖动雪橇"] = "Drag the sled down",
        ["点击字母"] = "Touch the letters",
        ["点击探照灯"] = "Touch the searchlight",
        ["点击茜茜"] = "Touch Xixi",
        ["点击箱子"] = "Touch the trunk",
        ["点击STAR字母"] = "Touch S T A R",
        ["点击星星"] = "Touch the star",
        ["点击斜坡"] = "Touch the ramp",
        ["点击自行车"] = "Touch the bike",
        ["点击TR字母"] = "Touch T and R",
        ["向左滑动"] = "Swipe left",
        ["向右滑动"] = "Swipe right",
        ["点击MAP"] = "Touch M A P",
        ["点击漂流瓶"] = "Touch the bottle",
        ["点击红叉"] = "Touch the red X",
        ["点击Coat"] = "Touch the coat",
        ["点击Hat"] = "Touch the hat",
        ["点击Mittens"] = "Touch the mittens",
        ["点击按钮"] = "Touch the button",
        ["点击字母G和I"] = "Touch G and I",
    };

    public static string For(string hint) => Global.language == Global.Language.EN && English.TryGetValue(hint, out var english) ? english : hint;
}
