/*
 * Takes each line through ShowTalking: a role line is just played, a child's line is shown and
 * then read by the narrator or listened to. Volume or recognised text colours the line step by
 * step through vertexColorCycler. When listening stops, ListeningEnded may first have the silence
 * ladder read the line; AudioEndProcess then colours the rest. The cycler's completion, not the
 * end of listening, closes the line: VertexColorCycler_onCompleted hides it and raises
 * onLineFinished, then onSpeakOverEvent.
 */
using Tellumo.Engine;
using Tellumo.Engine.Media;

namespace Velmora;

/// <summary>
/// The dialogue presenter of the stage: plays role lines, shows a child's line while listening,
/// colours it in as the child speaks and, when listening ends, finishes the line and reports it over.
/// </summary>
public sealed class DialogueSystem : Behaviour
{
    /// <summary>Text-mesh line spacing in extra hundredths of a line, as authored for each language.</summary>
    private const float EnglishLineSpacing = 0f;
    private const float ChineseLineSpacing = 20f;

    public string cnFont = "";
    public string enFont = "";
    public Image? icoImg;
    public Sprite? micSprite;
    public Sprite? skipSprite;

    [NonSerialized]
    public bool bSkip;

    public event SpeakOverDelegate? onSpeakOverEvent;

    public event RoleSpeakStartDelegate? onRoleSpeakStartEvent;

    public Image? dialogueBkgImage;

    [NonSerialized]
    public TextMeshText? dialogureText;

    [NonSerialized]
    public VertexColorCycler? vertexColorCycler;

    [NonSerialized]
    public AudioSource? audioSource;

    [NonSerialized]
    public AudioVisualization? audioVisual;

    /// <summary>
    /// How many heard characters, punctuation excluded, have already been turned into colour steps.
    /// </summary>
    [NonSerialized]
    public int preAsrLen;

    /// <summary>
    /// The opening characters of this recording have passed the Chinese check, so later results
    /// skip it.
    /// </summary>
    [NonSerialized]
    public bool bCheckSpeaking;

    [NonSerialized]
    public SilenceLadder? silenceLadder;

    /// <summary>The skip control ended the current child's line.</summary>
    [NonSerialized]
    public bool bSkipped;

    /// <summary>Raised with each child's line and how it ended, just before the line is reported over.</summary>
    public event Action<string, LineOutcome>? onLineFinished;

    /// <summary>
    /// Text decides: with it the clip is not played here but handed to the narrator or the ladder
    /// as the reading of the line. A clip alone is a role line, and with neither nothing happens.
    /// </summary>
    public void ShowTalking(string? val, AudioClip? clip)
    {
        if (!string.IsNullOrEmpty(val))
        {
            SetChildrenActive(true);
            dialogueBkgImage?.TweenColor(new Color(0f, 0f, 0f, 0.12f), 1f);
            vertexColorCycler?.SetText(val);
            Log.Info($"ShowTalking:{val}");
            bSkipped = false;
            if (ListenMode.on && GetComponent<ListenReader>() is { } narrator)
            {
                narrator.Read(clip);
            }
            else
            {
                silenceLadder?.Begin(val, clip);
                if (Global.bASRValid)
                {
                    StartRecording();
                }
                else
                {
                    // The microphone is already open in level mode, so only a new turn has to
                    // begin.
                    audioVisual?.StartCheck();
                }
            }
        }
        else if (clip is not null)
        {
            onRoleSpeakStartEvent?.Invoke();
            if (audioSource is null)
            {
                return;
            }

            if (audioSource.isPlaying)
            {
                Log.Info("DialogueSystem:ShowTalking(原来声音在播放，先停止)");
                audioSource.Stop();
            }

            audioSource.clip = clip;
            audioSource.Play();
        }
    }

    public void StartRecording()
    {
        Log.Info("DialogueSystem::StarRecording");
        // A RenderAll still repeating from the previous line would colour in the new one by
        // itself.
        CancelInvoke(nameof(RenderAll));
        CancelInvoke(nameof(ShowSkipImage));
        bCheckSpeaking = false;
        ShowIcon(micSprite);
        bSkip = false;
        Invoke(nameof(ShowSkipImage), 5f);
        if (audioVisual is not null)
        {
            preAsrLen = 0;
            audioVisual.StartRecording();
        }
    }

    public void StopRecording()
    {
        Log.Info("DialogueSystem::StopRecording");
        bCheckSpeaking = false;
        if (audioVisual is not null)
        {
            preAsrLen = 0;
            audioVisual.StopRecording();
        }
    }

    /// <summary>
    /// Stops listening and lets RenderAll finish the colouring, one step every 0.01 seconds. It
    /// does not report the line over; that follows when the cycler completes.
    /// </summary>
    public void AudioEndProcess()
    {
        Log.Info("DialogueSystem::AudioEndProcess");
        if (audioVisual is not null)
        {
            if (Global.bASRValid)
            {
                StopRecording();
            }
            else
            {
                audioVisual.StopCheck();
            }
        }

        InvokeRepeating(nameof(RenderAll), 0f, 0.01f);
        CancelInvoke(nameof(ShowSkipImage));
    }

    /// <summary>
    /// The flag is set first because the completion handler reads it. Skipping goes past
    /// ListeningEnded, so the line is not read aloud first.
    /// </summary>
    public void SkipRecording()
    {
        bSkipped = true;
        AudioEndProcess();
    }

    /// <summary>
    /// The recogniser or the level check has stopped listening. A line the child did not get through is
    /// still accepted, but only after the child has heard it read once.
    /// </summary>
    public void ListeningEnded()
    {
        // Ends at once without a ladder, when it is not listening, has read the line or is reading
        // it, or when the child finished: with 6 characters expected, 6 heard end the line, 4 lead
        // to a reading. This must be decided before StopRecording, which zeroes preAsrLen.
        if (silenceLadder is not { listening: true, modelled: false, isModelling: false } ladder || ReadToTheEnd())
        {
            AudioEndProcess();
            return;
        }

        Log.Info("DialogueSystem::ListeningEnded(modelling before moving on)");
        if (audioVisual is not null)
        {
            if (Global.bASRValid)
            {
                StopRecording();
            }
            else
            {
                audioVisual.StopCheck();
            }
        }

        CancelInvoke(nameof(ShowSkipImage));
        // Listening is off by now, so the reading is not taken for the child's voice;
        // AudioEndProcess is handed over to finish the line.
        ladder.ModelThenFinish(AudioEndProcess);
    }

    /// <summary>
    /// Applies the font and spacing of the current language; call it again after the language
    /// changes.
    /// </summary>
    public void Refresh()
    {
        if (dialogureText is null)
        {
            return;
        }

        var english = Global.language == Global.Language.EN;
        dialogureText.font = english ? enFont : cnFont;
        // Gives 1 for English and 1 + 20/100 = 1.2 for Chinese.
        dialogureText.lineSpacing = 1f + ((english ? EnglishLineSpacing : ChineseLineSpacing) / 100f);
    }

    /// <summary>
    /// Level mode's colouring: one step for each report above 0, and the level check reports 0 for
    /// anything under its threshold.
    /// </summary>
    public void AudioVolumeProcess(float vol)
    {
        // In listen mode the narrator's reading colours the line, not the room's noise.
        if (vol > 0f && !ListenMode.on)
        {
            vertexColorCycler?.UpdateAnimate();
            silenceLadder?.Heard();
        }
    }

    /// <summary>The soft speech check: in Chinese the first two characters must match the line's pinyin initials; then every new character colours one step.</summary>
    public void AudioAsrProcess(string val)
    {
        var heard = SpeechText.WithoutPunctuation(val);
        if (Global.language == Global.Language.CN)
        {
            var expected = vertexColorCycler?.textWithoutPunctuation ?? "";
            // With fewer than two characters on either side there is nothing to compare, so the
            // text goes on to the colouring unchecked.
            if (heard.Length < 2 || expected.Length < 2 || bCheckSpeaking)
            {
                Log.Info($"val.Length = {heard.Length}, orgText.Length = {expected.Length}, bCheckSpeaking = {bCheckSpeaking}");
            }
            else
            {
                var orgPy = HZ2PY.Unicode2PY(expected[..2]);
                var asrPy = HZ2PY.Unicode2PY(heard[..2]);
                Log.Info($"orgPy: {orgPy}, asrPy: {asrPy}");
                // Expected initials containing "?" are let through. A mismatch returns with
                // preAsrLen unchanged, so a later matching result still colours all its
                // characters.
                if (!string.Equals(orgPy.ToUpperInvariant(), asrPy.ToUpperInvariant(), StringComparison.Ordinal) && !orgPy.Contains('?'))
                {
                    return;
                }

                bCheckSpeaking = true;
            }
        }

        // The text is taken as everything heard so far: 3 characters and then 5 give 2 more steps.
        // A result that is no longer than the last counted one changes nothing.
        var steps = heard.Length - preAsrLen;
        if (steps <= 0)
        {
            return;
        }

        Log.Info($"DialogueSystem::AudioAsrProcess({heard}) - {heard.Length} - {preAsrLen}");
        for (var i = 0; i < steps; i++)
        {
            vertexColorCycler?.UpdateAnimate();
        }

        preAsrLen = heard.Length;
        silenceLadder?.Heard();
    }

    public void VertexColorCycler_onCompleted()
    {
        Log.Info("DialogueSystem::VertexColorCycler_onCompleted");
        CancelInvoke(nameof(RenderAll));
        vertexColorCycler?.Disappear();
        if (dialogueBkgImage is not null)
        {
            dialogueBkgImage.color = new Color(0f, 0f, 0f, 0f);
        }

        SetChildrenActive(false);
        // Taken before the ladder's End. A skip outranks a reading, so a line that was read aloud
        // and then skipped counts as Skipped.
        var outcome = bSkipped ? LineOutcome.Skipped : silenceLadder?.modelled == true ? LineOutcome.Modelled : LineOutcome.Read;
        silenceLadder?.End();
        onLineFinished?.Invoke(vertexColorCycler?.GetText() ?? "", outcome);
        // Comes last because it lets the animation move on to the next line, so this one must be
        // hidden and recorded by then.
        onSpeakOverEvent?.Invoke();
    }

    public void RenderAll() => vertexColorCycler?.UpdateAnimate();

    /// <summary>
    /// Invoked by name 5 seconds after StartRecording, unless the line ends sooner.
    /// </summary>
    public void ShowSkipImage()
    {
        Log.Info("DialogueSystem::ShowSkipImage");
        ShowIcon(skipSprite);
        bSkip = true;
    }

    protected override void Start()
    {
        // These lookups see active objects only, so they come before the children are hidden.
        audioSource = gameObject.GetComponentInChildren<AudioSource>();
        dialogureText = gameObject.GetComponentInChildren<TextMeshText>();
        vertexColorCycler = gameObject.GetComponentInChildren<VertexColorCycler>();
        if (vertexColorCycler is not null)
        {
            vertexColorCycler.onCompleted += VertexColorCycler_onCompleted;
        }

        ShowIcon(micSprite);
        bSkip = false;
        if (dialogueBkgImage is not null)
        {
            dialogueBkgImage.color = new Color(0f, 0f, 0f, 0f);
        }

        silenceLadder = gameObject.GetComponent<SilenceLadder>();
        SetChildrenActive(false);

        // Looked up among active objects after hiding, so only the presenter's own object counts.
        audioVisual = gameObject.GetComponentInChildren<AudioVisualization>();
        if (audioVisual is not null)
        {
            audioVisual.onAudioVolumeEvent += AudioVolumeProcess;
            // These two events are static and would keep calling a destroyed presenter, so
            // OnDestroy must remove the same handlers.
            AudioVisualization.onAudioEndEvent += ListeningEnded;
            AudioVisualization.onAudioAsrEvent += AudioAsrProcess;
        }

        // Refresh reads Global.language, so the configuration is loaded first.
        Global.LoadConfig();
        Refresh();
    }

    protected override void OnDestroy()
    {
        if (audioVisual is not null)
        {
            audioVisual.onAudioVolumeEvent -= AudioVolumeProcess;
            AudioVisualization.onAudioEndEvent -= ListeningEnded;
            AudioVisualization.onAudioAsrEvent -= AudioAsrProcess;
        }

        if (audioSource is not null && EngineObject.IsAlive(audioSource) && audioSource.isPlaying)
        {
            audioSource.Stop();
        }
    }

    /// <summary>What the child said covered the whole line, or coloured all of it, before listening ended.</summary>
    private bool ReadToTheEnd() => vertexColorCycler is { } c
        && ((c.textWithoutPunctuation.Length > 0 && preAsrLen >= c.textWithoutPunctuation.Length) || (c.bInit && c.currentCharacter >= c.characterCount));

    private void ShowIcon(Sprite? sprite)
    {
        if (icoImg is not null)
        {
            icoImg.sprite = sprite;
        }
    }

    /// <summary>
    /// Switches the direct children only; this object stays active, so its timers and event
    /// handlers work while the line is hidden.
    /// </summary>
    private void SetChildrenActive(bool active)
    {
        var t = transform;
        for (var i = 0; i < t.childCount; i++)
        {
            t.GetChild(i).gameObject.SetActive(active);
        }
    }
}
