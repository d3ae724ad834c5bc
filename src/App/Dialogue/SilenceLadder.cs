using System.Collections;
using System.Numerics;
using Tellumo.Engine;
using Tellumo.Engine.Media;

namespace Velmora;

/// <summary>
/// Never leaves a quiet child stuck on a line: the longer the silence, the more help arrives, a nudge,
/// then the character reading the line while it colours in, then a pulsing skip control. It also reads
/// a line once to a child whose answer did not match before the story moves on.
/// </summary>
public sealed class SilenceLadder : Behaviour
{
    public const string HintSoundChinese = "Audios/YourTurn_cn";
    public const string HintSoundEnglish = "Audios/YourTurn_en";

    public DialogueSystem? presenter;

    /// <summary>The nudge shown above the line; hidden whenever no nudge is due.</summary>
    public GameObject? hint;

    /// <summary>The skip control that pulses at the last rung.</summary>
    public Transform? skipControl;

    private string line = "";
    private AudioClip? clip;
    private float silence;
    private Coroutine? modelling;

    public static string HintText => Bilingual.Pick("轮到你啦，大声读一读吧！", "Your turn! Read it out loud.");

    /// <summary>A child's line is shown and waits for the child.</summary>
    public bool listening { get; private set; }

    /// <summary>The line has been read to the child once.</summary>
    public bool modelled { get; private set; }

    public bool isModelling => modelling is not null;

    public bool hintShown => hint?.activeSelf == true;

    public bool pulsing { get; private set; }

    public void Begin(string text, AudioClip? recording)
    {
        End();
        line = text;
        clip = recording;
        modelled = false;
        listening = true;
    }

    /// <summary>The child was heard: the silence starts again and the nudge goes away.</summary>
    public void Heard()
    {
        silence = 0f;
        hint?.SetActive(false);
        StopPulse();
    }

    /// <summary>The line is over: every rung is taken down.</summary>
    public void End()
    {
        listening = false;
        silence = 0f;
        if (modelling is not null)
        {
            StopCoroutine(modelling);
            modelling = null;
        }

        hint?.SetActive(false);
        StopPulse();
    }

    /// <summary>Reads the line to the child, colouring it at the recording's pace, then calls <paramref name="finish"/>.</summary>
    public void ModelThenFinish(Action finish)
    {
        hint?.SetActive(false);
        StopPulse();
        modelling = StartCoroutine(Model(finish));
    }

    protected override void Update()
    {
        if (!listening)
        {
            return;
        }

        if (pulsing && skipControl is not null)
        {
            var phase = Time.time * MathF.Tau / SilenceLadderTimings.PulsePeriodSeconds;
            skipControl.localScale = new Vector3(1f + (SilenceLadderTimings.PulseGrowth * (0.5f + (0.5f * MathF.Sin(phase)))));
        }

        if (modelling is not null)
        {
            return;
        }

        var before = silence;
        silence += Time.deltaTime;
        if (Crossed(before, SilenceLadderTimings.HintSeconds))
        {
            ShowHint();
        }

        if (Crossed(before, SilenceLadderTimings.ModelSeconds) && !modelled)
        {
            hint?.SetActive(false);
            modelling = StartCoroutine(Model(null));
        }

        if (Crossed(before, SilenceLadderTimings.SkipPulseSeconds))
        {
            Log.Info("SilenceLadder: skip offered");
            presenter?.ShowSkipImage();
            pulsing = true;
        }
    }

    private bool Crossed(float before, float mark) => before < mark && silence >= mark;

    private void ShowHint()
    {
        Log.Info("SilenceLadder: hint");
        if (hint?.GetComponentInChildren<Text>(includeInactive: true) is { } label)
        {
            label.text = HintText;
        }

        hint?.SetActive(true);
        var sound = Resources.Load<AudioClip>(Global.language == Global.Language.EN ? HintSoundEnglish : HintSoundChinese);
        presenter?.audioSource?.PlayOneShot(sound);
    }

    /// <summary>
    /// The line colours in while its recording plays. Without <paramref name="finish"/> the colouring
    /// stops short of completion and the line is shown afresh for the child to try; with it the Part's
    /// own finishing takes over once every character is coloured.
    /// </summary>
    private IEnumerator Model(Action? finish)
    {
        Log.Info($"SilenceLadder: modelling {line}");
        modelled = true;
        var cycler = presenter?.vertexColorCycler;
        if (cycler is null)
        {
            modelling = null;
            finish?.Invoke();
            yield break;
        }

        while (!cycler.bInit)
        {
            yield return null;
        }

        var seconds = clip?.length ?? (line.Length * SilenceLadderTimings.ModelSecondsPerCharacter);
        if (clip is not null && presenter?.audioSource is { } voice)
        {
            voice.Stop();
            voice.clip = clip;
            voice.Play();
        }

        var stepsPerCharacter = (int)MathF.Ceiling(255f / Math.Max(1, cycler.voiceSpeed));
        var interval = seconds / Math.Max(1, cycler.characterCount * stepsPerCharacter);
        var started = Time.time;
        while (cycler.bInit && cycler.currentCharacter < cycler.characterCount)
        {
            cycler.UpdateAnimate();
            yield return new WaitForSeconds(interval);
        }

        var left = seconds - (Time.time - started);
        if (left > 0f)
        {
            yield return new WaitForSeconds(left);
        }

        modelling = null;
        if (finish is not null)
        {
            finish();
            yield break;
        }

        // The child's turn: the same line, white again.
        silence = SilenceLadderTimings.ModelSeconds;
        cycler.SetText(line);
    }

    private void StopPulse()
    {
        pulsing = false;
        if (skipControl is not null)
        {
            skipControl.localScale = Vector3.One;
        }
    }
}
