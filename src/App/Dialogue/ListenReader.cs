using Tellumo.Engine;
using Tellumo.Engine.Media;

namespace Velmora;

/// <summary>
/// Listen mode's voice for a child's line: plays the line's own recording when the story has one,
/// else keeps an unhurried reading pace, and colours the text in as far as the reading has come. When
/// the reading ends the line finishes as it does when the child stops speaking.
/// </summary>
public sealed class ListenReader : Behaviour
{
    /// <summary>Reading pace without a recording, per letter of an English line and per character of a Chinese one.</summary>
    public const float EnglishSecondsPerLetter = 0.09f;
    public const float ChineseSecondsPerCharacter = 0.32f;

    private DialogueSystem? presenter;
    private AudioClip? recording;
    private float length;
    private float elapsed;
    private int coloured;
    private bool waiting;
    private bool reading;

    /// <summary>Reads the line the presenter has just shown; the reading starts once the line has faded in.</summary>
    public void Read(AudioClip? clip)
    {
        if (presenter?.vertexColorCycler is not { } cycler)
        {
            return;
        }

        // One step per letter, so the colouring follows the voice letter by letter.
        cycler.voiceSpeed = 255;
        var letters = cycler.textWithoutPunctuation.Length;
        recording = clip;
        length = clip?.length ?? (letters * (Global.language == Global.Language.CN ? ChineseSecondsPerCharacter : EnglishSecondsPerLetter));
        elapsed = 0f;
        coloured = 0;
        waiting = true;
        reading = false;
    }

    protected override void Awake() => presenter = GetComponent<DialogueSystem>();

    protected override void Update()
    {
        if (presenter?.vertexColorCycler is not { } cycler)
        {
            return;
        }

        if (waiting && cycler.bInit)
        {
            waiting = false;
            reading = true;
            if (recording is not null && presenter.audioSource is { } voice)
            {
                voice.clip = recording;
                voice.Play();
            }

            return;
        }

        if (!reading)
        {
            return;
        }

        elapsed += Time.deltaTime;
        var progress = length <= 0f ? 1f : Math.Min(1f, elapsed / length);
        var target = (int)MathF.Ceiling(progress * cycler.textWithoutPunctuation.Length);
        for (; coloured < target; coloured++)
        {
            cycler.UpdateAnimate();
        }

        if (progress >= 1f)
        {
            reading = false;
            presenter.AudioEndProcess();
        }
    }
}
