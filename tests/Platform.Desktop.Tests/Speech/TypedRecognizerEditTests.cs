/*
 * Types a text into a running recogniser, presses Backspace once and compares the last reported
 * result and the hint on screen. xunit makes a new instance for each case, so the constructor
 * starts a fresh dialogue line each time and no text carries over.
 */
using Tellumo.App.Tests.Dialogue;
using Tellumo.Engine;
using Tellumo.Platform.Desktop.Speech;
using Velmora;

namespace Tellumo.Platform.Desktop.Tests.Speech;

/// <summary>Backspace in the typed recogniser takes back what the parent sees as one character, however many UTF-16 units it is.</summary>
public sealed class TypedRecognizerEditTests : IDisposable
{
    private readonly TypedVoiceUtils typed = new();
    private readonly DialogueStage stage;

    public TypedRecognizerEditTests()
    {
        stage = new DialogueStage(Global.Language.EN, library: typed);
        stage.AddModel(new DialogueInfo { text_en = "Hello" }).Speaking();
        stage.host.AdvanceBy(1.05f);
    }

    public void Dispose()
    {
        typed.Dispose();
        stage.Dispose();
    }

    /// <summary>
    /// "e" with U+0301 is two units, the family is three surrogate pairs and two joiners, so eight
    /// units, and the thumb with its skin tone is four. Removing one unit would leave "cafe" or
    /// half a pair.
    /// </summary>
    [Theory]
    [InlineData("hi😀", "hi")]
    [InlineData("cafe\u0301", "caf")]
    [InlineData("a👨‍👩‍👧", "a")]
    [InlineData("你好", "你")]
    [InlineData("👍🏽", "")]
    public void BackspaceRemovesTheLastTextElement(string text, string left)
    {
        stage.host.input.Type(text);
        stage.host.Step(2);
        stage.host.input.Press(KeyCode.Backspace);
        stage.host.Step(2);

        var results = stage.host.logs.Select(l => l.Message).Where(m => m.StartsWith("HWVoiceListener::onResult(", StringComparison.Ordinal)).ToArray();
        // Typing has logged results too, so only the last one counts. In the thumb case it must be
        // an empty result: clearing the text is reported as well.
        Assert.Equal($"HWVoiceListener::onResult({left})", results[^1]);
        Assert.EndsWith(" " + left, GameObject.Find("Typed Recogniser/Hint/Text")!.GetComponent<Text>()!.text);
    }
}
