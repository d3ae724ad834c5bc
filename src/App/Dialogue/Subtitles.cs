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
