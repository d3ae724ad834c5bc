using Tellumo.Engine;

namespace Velmora;

/// <summary>The cover of the selection screen until the catalogue arrives; when none can be read it says so and offers to try again.</summary>
public sealed class CatalogueMask : Behaviour
{
    public Text? message;
    public Button? buttonRetry;

    /// <summary>Runs the catalogue fetch again.</summary>
    public Action? onRetry;

    public static string WaitingText => Bilingual.Pick("正在打开故事书架……", "Opening the story shelf…");

    public static string FailedText => Bilingual.Pick(
        "暂时连不上故事书架。\n请检查一下网络，再试一次吧！",
        "We can't reach the story shelf right now.\nPlease check the internet and try again!");

    public void ShowWaiting()
    {
        gameObject.SetActive(true);
        Show(WaitingText, retry: false);
    }

    public void ShowFailed()
    {
        gameObject.SetActive(true);
        Show(FailedText, retry: true);
    }

    protected override void Awake() => buttonRetry?.onClick.AddListener(Retry);

    private void Retry()
    {
        ShowWaiting();
        onRetry?.Invoke();
    }

    private void Show(string text, bool retry)
    {
        if (message is not null)
        {
            message.text = text;
        }

        buttonRetry?.gameObject.SetActive(retry);
    }
}
