/*
 * Fades a line of text in, then turns its characters from white to cyan at the pace of its caller.
 * SetText stores the text, picks the step size and starts a one-second fade; when that completes,
 * Reset rebuilds the mesh, rewinds the counters and sets bInit. Each UpdateAnimate call then
 * advances the character at currentCharacter, and the call that finds none left clears bInit and
 * schedules onCompleted. Until Reset has run, UpdateAnimate does nothing, so a caller may step it
 * throughout.
 */
using Tellumo.Engine;

namespace Velmora;

/// <summary>
/// Shows a child's line and colours it in character by character, white to cyan, one step per call
/// of <see cref="UpdateAnimate"/>; each step writes only the 4 vertex colours of one character.
/// </summary>
public sealed class VertexColorCycler : Behaviour
{
    private static readonly Color32 cyan = new(0, 255, 255, 255);
    private static readonly Color32 hidden = new(255, 255, 255, 0);

    public event CompletedHandler? onCompleted;

    [NonSerialized]
    public TextMeshText? m_TextComponent;

    [NonSerialized]
    public string textWithoutPunctuation = "";

    [NonSerialized]
    public TextMeshInfo? textInfo;

    [NonSerialized]
    public int currentCharacter;

    [NonSerialized]
    public int characterCount;

    /// <summary>
    /// Red channel of the character in progress, falling from 255 to 0 while green and blue stay at
    /// 255.
    /// </summary>
    [NonSerialized]
    public int red;

    [NonSerialized]
    public bool bInit;

    public int voiceSpeed = 20;

    private Tween? fade;

    public void SetText(string val)
    {
        textWithoutPunctuation = SpeechText.WithoutPunctuation(val);

        var rect = RectTransform.Of(gameObject);
        var width = Screen.width - (int)(MathF.Abs(rect.offsetMax.X) + MathF.Abs(rect.anchorMin.X) + 120f);
        int lineMaxLength;
        if (Global.language == Global.Language.CN)
        {
            // Integer division rounds down: a width of 659 gives 600 / 60 = 10, so 9 characters
            // are centred and 10 are left-aligned.
            lineMaxLength = (width - 59) / 60;
            Log.Info($"width = {width}, lineMaxLength = {lineMaxLength}");
        }
        else
        {
            lineMaxLength = (width - 59) / 30;
        }

        // A new line may arrive while the previous one is still colouring: its steps wait for the fade.
        bInit = false;
        fade?.Kill();
        if (m_TextComponent is { } text)
        {
            text.horizontalAlignment = val.Length < lineMaxLength ? HorizontalAlignment.Center : HorizontalAlignment.Left;
            text.verticalAlignment = VerticalAlignment.Middle;
            text.text = val;
            fade = text.TweenColor(new Color(1f, 1f, 1f, 1f), 1f).OnComplete(Reset);
        }

        // The amount red loses per call, so a larger value finishes a character sooner: 80 takes
        // four calls (175, 95, 15, then below zero), 160 and 200 take two, 255 takes one.
        voiceSpeed = Global.bASRValid ? 255 : val.Length switch
        {
            <= 6 => 80,
            <= 20 => 160,
            _ => 200,
        };
    }

    /// <summary>Arms colouring on a freshly built mesh.</summary>
    public void Reset()
    {
        if (m_TextComponent is null)
        {
            return;
        }

        // The mesh is rebuilt first so that the character count and vertex indices read from it
        // belong to the new text.
        m_TextComponent.ForceMeshUpdate();
        textInfo = m_TextComponent.textInfo;
        currentCharacter = 0;
        characterCount = textInfo.characterCount;
        // Every line starts its first character from white, even the first line of all.
        red = 255;
        bInit = true;
    }

    public void UpdateAnimate()
    {
        if (!bInit || textInfo is null)
        {
            return;
        }

        if (characterCount == 0 || currentCharacter >= characterCount)
        {
            Log.Info("VertexColor:UpdateAnimate(完成)");
            currentCharacter = 0;
            // Later calls now return at the top, so completion is scheduled once per armed line.
            bInit = false;
            red = 255;
            Invoke(nameof(DelayedCompleted), 0.2f);
            return;
        }

        var c = textInfo.characterInfo[currentCharacter];
        if (c.isVisible)
        {
            red -= voiceSpeed;
            if (red <= 0)
            {
                red = 0;
                Paint(c, cyan);
                currentCharacter++;
                red = 255;
            }
            else
            {
                Paint(c, new Color32((byte)red, 255, 255, 255));
            }
        }
        else
        {
            currentCharacter++;
            red = 255;
        }

        // A punctuation mark or space that follows a finished character turns cyan in the same
        // call and costs no step of its own; of several in a row, only one is passed here.
        if (currentCharacter < characterCount)
        {
            var next = textInfo.characterInfo[currentCharacter];
            if (SpeechText.IsPunctuationOrWhiteSpace(next.character))
            {
                Paint(next, cyan);
                currentCharacter++;
            }
        }
    }

    public void Disappear()
    {
        if (textInfo is not null)
        {
            // In mid-line this covers the characters not yet passed; after completion
            // currentCharacter is 0 again, so it covers the whole line.
            for (var i = currentCharacter; i < characterCount; i++)
            {
                Paint(textInfo.characterInfo[i], hidden);
            }
        }

        if (m_TextComponent is not null)
        {
            m_TextComponent.color = new Color(1f, 1f, 1f, 0f);
        }
    }

    public string GetText() => m_TextComponent?.text ?? "";

    public string GetTextWithoutPunctuation() => textWithoutPunctuation;

    public void DelayedCompleted() => onCompleted?.Invoke();

    protected override void Awake() => m_TextComponent = GetComponent<TextMeshText>();

    private void Paint(TextMeshCharacter c, Color32 colour)
    {
        textInfo!.meshInfo[c.meshIndex].colors32.AsSpan(c.vertexIndex, 4).Fill(colour);
        m_TextComponent!.PushVertexColors();
    }
}
