using System.Numerics;
using System.Text;
using Tellumo.App.Platform;
using Tellumo.Engine;
using Velmora;

namespace Tellumo.Platform.Desktop.Speech;

/// <summary>
/// A recogniser for reading along on any desktop: while a run listens, what the parent types into the
/// window streams in as cumulative results, Enter completes the run and Escape reports an error.
/// </summary>
public sealed class TypedVoiceUtils : IVoiceUtils, IDisposable
{
    private const string EnglishHint = "Type what the child says, Enter when done";
    private const string ChineseHint = "输入孩子说的话，按回车结束";

    private readonly StringBuilder typed = new();
    private ListenerThread? thread;
    private GameObject? run;
    private Text? hint;

    public void Init(IVoiceListener listener, string apiKey)
    {
        thread?.Dispose();
        thread = new ListenerThread(listener, "Typed recogniser");
    }

    public void startRecognizer(string language)
    {
        destroyRecognizer();
        typed.Clear();
        run = new GameObject("Typed Recogniser");
        run.AddComponent<RecognizerPump>().tick = Poll;
        hint = CreateHint(run, language == "en-US" ? EnglishHint : ChineseHint);
    }

    public void destroyRecognizer()
    {
        if (run is not null)
        {
            EngineObject.Destroy(run);
            run = null;
            hint = null;
        }
    }

    public void Dispose()
    {
        destroyRecognizer();
        thread?.Dispose();
        thread = null;
    }

    private void Poll()
    {
        if (thread is null)
        {
            return;
        }

        if (Input.GetKeyDown(KeyCode.Escape))
        {
            destroyRecognizer();
            thread.Call(static l => l.onError());
            return;
        }

        var changed = false;
        foreach (var c in Input.inputString)
        {
            if (!char.IsControl(c))
            {
                typed.Append(c);
                changed = true;
            }
        }

        if (Input.GetKeyDown(KeyCode.Backspace) && typed.Length > 0)
        {
            typed.Length--;
            changed = true;
        }

        if (changed)
        {
            var text = typed.ToString();
            thread.Call(l => l.onResult(text));
            if (hint is not null)
            {
                hint.text = hint.text[..(hint.text.IndexOf('\n') + 1)] + text;
            }
        }

        if (Input.GetKeyDown(KeyCode.Return))
        {
            destroyRecognizer();
            thread.Call(static l => l.onResultCompleted());
        }
    }

    /// <summary>A small line at the top of the window, above everything, that never takes a touch.</summary>
    private static Text CreateHint(GameObject run, string message)
    {
        var canvas = run.AddComponent<Canvas>();
        canvas.sortingOrder = 1000;
        var label = new GameObject("Hint");
        label.transform.SetParent(run.transform, worldPositionStays: false);
        var rect = RectTransform.Of(label);
        rect.anchorMin = new Vector2(0f, 1f);
        rect.anchorMax = new Vector2(1f, 1f);
        rect.pivot = new Vector2(0.5f, 1f);
        rect.sizeDelta = new Vector2(-40f, 64f);
        rect.anchoredPosition = new Vector2(0f, -12f);
        var text = label.AddComponent<Text>();
        text.text = message + "\n";
        text.fontSize = 20f;
        text.alignment = TextAnchor.UpperCenter;
        text.color = new Color(1f, 1f, 1f, 0.8f);
        text.raycastTarget = false;
        return text;
    }
}
