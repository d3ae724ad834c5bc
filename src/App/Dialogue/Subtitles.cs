using System.Numerics;
using Tellumo.Engine;
using Tellumo.Engine.Media;

namespace Velmora;

/// <summary>
/// The words of a character's line while it plays, so a child can follow it: in the language the story
/// speaks, and the other language in small letters beneath unless the settings turn that off.
/// </summary>
public sealed class Subtitles : Behaviour
{
    public Text? spoken;
    public Text? other;

    /// <summary>The voice the lines play through; the subtitle goes when it falls silent.</summary>
    public AudioSource? voice;

    /// <summary>The card's room above, between and below the two languages, in reference pixels.</summary>
    public const float Padding = 14f;

    private readonly List<PlacedGlyph> placed = [];
    private int shownFrame;

    public static bool showOtherLanguage
    {
        get => Preferences.GetInt(PreferenceKeys.SubtitleSecondLanguage, 1) == 1;
        set
        {
            Preferences.SetInt(PreferenceKeys.SubtitleSecondLanguage, value ? 1 : 0);
            Preferences.Save();
        }
    }

    public bool shown => gameObject.activeSelf;

    /// <summary>Shows a role line's words; any other line takes the subtitle away.</summary>
    public void Show(DialogueInfo line)
    {
        var (text, clip) = line.For(Global.language);
        var (words, otherWords) = line.Subtitle(Global.language);
        if (!string.IsNullOrEmpty(text) || clip is null || string.IsNullOrEmpty(words))
        {
            gameObject.SetActive(false);
            return;
        }

        if (spoken is not null)
        {
            spoken.text = words;
        }

        if (other is not null)
        {
            var second = showOtherLanguage && !string.IsNullOrEmpty(otherWords);
            other.text = second ? otherWords! : "";
            other.gameObject.SetActive(second);
        }

        shownFrame = Time.frameCount;
        gameObject.SetActive(true);
        Fit();
    }

    // A long line, or any line in an upright phone window, takes several lines: the card grows upwards
    // to hold them all, the spoken words on top, the other language beneath.
    private void Fit()
    {
        var card = RectTransform.Of(gameObject);
        var spokenHeight = Height(spoken);
        var otherHeight = other is not null && other.gameObject.activeSelf ? Height(other) : 0f;
        card.sizeDelta = new Vector2(card.sizeDelta.X, spokenHeight + otherHeight + (Padding * (otherHeight > 0f ? 3f : 2f)));
        Place(spoken, Padding + (otherHeight > 0f ? otherHeight + Padding : 0f), spokenHeight);
        Place(other, Padding, otherHeight);
    }

    private float Height(Text? text) => text is null ? 0f : text.Layout(placed) * FontMetrics.current.LineHeight(text.font, text.fontSize) * text.lineSpacing;

    private static void Place(Text? text, float bottom, float height)
    {
        if (text is null)
        {
            return;
        }

        var rect = text.rectTransform;
        rect.anchorMin = Vector2.Zero;
        rect.anchorMax = new Vector2(1f, 0f);
        rect.pivot = new Vector2(0.5f, 0f);
        rect.offsetMin = new Vector2(0f, bottom);
        rect.offsetMax = new Vector2(0f, bottom + height);
    }

    protected override void Update()
    {
        // The voice starts in the frame the line is shown; from the next frame on its silence ends the subtitle.
        if (Time.frameCount > shownFrame && voice is not null && !voice.isPlaying)
        {
            gameObject.SetActive(false);
        }
    }
}
