using System.Globalization;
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
    /// <summary>Stands between the hint and what has been typed so far.</summary>
    private const char TypedMark = '›';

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
            // One press takes back what shows as one character: an emoji with its modifiers, a letter with its accents.
            typed.Length = StringInfo.ParseCombiningCharacters(typed.ToString())[^1];
            changed = true;
        }

        if (changed)
        {
            var text = typed.ToString();
            thread.Call(l => l.onResult(text));
            if (hint is not null)
            {
                hint.text = hint.text[..(hint.text.IndexOf(TypedMark) + 1)] + " " + text;
            }
        }

        if (Input.GetKeyDown(KeyCode.Return))
        {
            destroyRecognizer();
            thread.Call(static l => l.onResultCompleted());
        }
    }

    /// <summary>A small plate above the dialogue band, over everything, that never takes a touch.</summary>
    private static Text CreateHint(GameObject run, string message)
    {
        var canvas = run.AddComponent<Canvas>();
        canvas.sortingOrder = 1000;
        var plate = new GameObject("Hint");
        plate.transform.SetParent(run.transform, worldPositionStays: false);
        var area = RectTransform.Of(plate);
        area.anchorMin = area.anchorMax = new Vector2(0.5f, 0f);
        area.pivot = new Vector2(0.5f, 0f);
        area.sizeDelta = new Vector2(760f, 60f);
        area.anchoredPosition = new Vector2(0f, 236f);
        var backing = plate.AddComponent<Image>();
        backing.color = new Color(0.1f, 0.12f, 0.2f, 0.6f);
        backing.cornerRadius = 18f;
        backing.raycastTarget = false;

        var label = new GameObject("Text");
        label.transform.SetParent(plate.transform, worldPositionStays: false);
        var rect = RectTransform.Of(label);
        rect.anchorMin = Vector2.Zero;
        rect.anchorMax = Vector2.One;
        rect.sizeDelta = new Vector2(-24f, 0f);
        var text = label.AddComponent<Text>();
        text.text = message + "  " + TypedMark;
        text.fontSize = 24f;
        text.alignment = TextAnchor.MiddleCenter;
        text.color = Color.white;
        text.raycastTarget = false;
        return text;
    }
}
