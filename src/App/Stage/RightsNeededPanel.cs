using Tellumo.App.Platform;
using Tellumo.Engine;

namespace Velmora;

/// <summary>
/// What the stage shows when the child closed the permission panel without granting everything: why
/// the story needs the camera or the microphone, with a way to ask again and a way back, so the stage
/// is never an empty room.
/// </summary>
public sealed class RightsNeededPanel : Behaviour
{
    public Text? label;

    public Action? onRetry;

    public Action? onBack;

    public static string Title => Bilingual.Pick("还差一步就能开始啦", "Just one more step");

    public static string Message(IReadOnlyCollection<string> missing)
    {
        var camera = missing.Contains(AndroidPermissions.Camera);
        var microphone = missing.Contains(AndroidPermissions.Microphone);
        if (camera && microphone)
        {
            return Bilingual.Pick(
                "故事要站到你的桌子上，还要听你读故事，所以小喇叭需要用到相机和麦克风。请爸爸妈妈帮忙点“再试一次”，然后选“允许”。",
                "The story stands on your table and listens to you read, so Tellumo needs the camera and the microphone. Ask a grown-up to tap “Try again” and choose “Allow”.");
        }

        return microphone
            ? Bilingual.Pick(
                "小喇叭需要用麦克风听你读故事。请爸爸妈妈帮忙点“再试一次”，然后选“允许”。",
                "Tellumo needs the microphone to hear you read along. Ask a grown-up to tap “Try again” and choose “Allow”.")
            : Bilingual.Pick(
                "故事要站到你的桌子上，小喇叭需要用相机看一看桌子在哪里。请爸爸妈妈帮忙点“再试一次”，然后选“允许”。",
                "The story stands on your table, so Tellumo needs the camera to find it. Ask a grown-up to tap “Try again” and choose “Allow”.");
    }

    public void Show(IReadOnlyCollection<string> missing)
    {
        if (label is not null)
        {
            label.text = Message(missing);
        }

        gameObject.SetActive(true);
    }

    public void OnRetry()
    {
        gameObject.SetActive(false);
        onRetry?.Invoke();
    }

    public void OnBack() => onBack?.Invoke();
}
