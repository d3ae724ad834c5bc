/*
 * Checks the cycler that turns a line cyan character by character by lowering the red of its
 * vertex colours. A test shows a line on a DialogueStage and calls UpdateAnimate by hand, one step
 * per call, then reads currentCharacter and the mesh's colors32 array. The cycler writes into that
 * array in place, so a reference taken earlier shows later steps, while a comparison needs a copy.
 * SetText chooses a voice speed, so a test that wants its own sets it afterwards.
 */
using Tellumo.Engine;
using Velmora;

namespace Tellumo.App.Tests.Dialogue;

public sealed class VertexColorCyclerTests : IDisposable
{
    private DialogueStage? stage;

    public void Dispose() => stage?.Dispose();

    private DialogueStage Stage(Global.Language language = Global.Language.CN, int width = 1080)
    {
        stage = new DialogueStage(language, width: width);
        stage.presenter.transform.GetChild(0).gameObject.SetActive(true);
        return stage;
    }

    /// <summary>Red of the first character after each step, until it turns cyan (0).</summary>
    [Theory]
    [InlineData(255, new[] { 0 })]
    [InlineData(200, new[] { 55, 0 })]
    [InlineData(160, new[] { 95, 0 })]
    [InlineData(80, new[] { 175, 95, 15, 0 })]
    [InlineData(20, new[] { 235, 215, 195, 175, 155, 135, 115, 95, 75, 55, 35, 15, 0 })]
    public void EachStepLowersRedByTheVoiceSpeed(int voiceSpeed, int[] reds)
    {
        var s = Stage();
        s.ShowChildLine("好");
        s.cycler.voiceSpeed = voiceSpeed;
        var first = s.cycler.textInfo!.characterInfo[0];
        var colours = s.cycler.textInfo.meshInfo[0].colors32;

        // At speed 80 the red goes from 255 to 175, 95 and 15, then stops at 0 instead of wrapping
        // round as a byte would.
        foreach (var red in reds)
        {
            s.cycler.UpdateAnimate();
            Assert.All(colours.AsSpan(first.vertexIndex, 4).ToArray(), c => Assert.Equal(new Color32((byte)red, 255, 255, 255), c));
        }

        Assert.Equal(1, s.cycler.currentCharacter);
    }

    /// <summary>
    /// With the recogniser valid the speed is 255, enough to colour a character in one step.
    /// Without it the speed rises with the length in these cases: 6 characters give 80, 12 give 160
    /// and 23 give 200.
    /// </summary>
    [Theory]
    [InlineData("你好", true, 255)]
    [InlineData("你好小狗吃饭", false, 80)]
    [InlineData("Good morning", false, 160)]
    [InlineData("Good morning, my friend", false, 200)]
    public void TheVoiceSpeedFollowsTheModeAndTheLength(string line, bool recogniser, int expected)
    {
        var s = Stage();
        Global.bASRValid = recogniser;
        s.cycler.SetText(line);
        Assert.Equal(expected, s.cycler.voiceSpeed);
    }

    [Fact]
    public void PunctuationAfterACharacterIsColouredInTheSameStepAndCompletionFollows()
    {
        var s = Stage();
        var completed = 0;
        s.cycler.onCompleted += () => completed++;
        s.ShowChildLine("你好，小狗");

        // The comma at index 2 is coloured together with the character at index 1, so the second
        // step jumps from 1 to 3.
        int[] currentAfterStep = [1, 3, 4, 5];
        foreach (var current in currentAfterStep)
        {
            s.cycler.UpdateAnimate();
            Assert.Equal(current, s.cycler.currentCharacter);
        }

        Assert.Equal(5, s.ColouredCharacters());
        // One more step after the last character ends the run and clears bInit; onCompleted
        // follows on the host's clock, after 0.15 s but within 0.25 s.
        s.cycler.UpdateAnimate();
        Assert.False(s.cycler.bInit);
        s.host.AdvanceBy(0.15f);
        Assert.Equal(0, completed);
        s.host.AdvanceBy(0.1f);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void TwoSpacesTakeTheSkipRuleThenTheInvisiblePath()
    {
        var s = Stage(Global.Language.EN);
        s.ShowChildLine("a  b");

        // The first step colours the a and skips the space after it, landing on the second space
        // at index 2. That one is invisible, so the next step moves the index on and leaves the
        // colours alone.
        s.cycler.UpdateAnimate();
        Assert.Equal(2, s.cycler.currentCharacter);
        var before = s.cycler.textInfo!.meshInfo[0].colors32.ToArray();
        s.cycler.UpdateAnimate();

        Assert.Equal(3, s.cycler.currentCharacter);
        Assert.Equal(before, s.cycler.textInfo.meshInfo[0].colors32);
    }

    [Fact]
    public void StepsDuringTheFadeInDoNothingAndDisappearHidesTheRest()
    {
        var s = Stage();
        s.cycler.SetText("你好");
        // Half a second in, the text is still fading and the step is ignored; at 1.05 s the fade
        // is over and a step counts.
        s.host.AdvanceBy(0.5f);
        s.cycler.UpdateAnimate();
        Assert.False(s.cycler.bInit);

        s.host.AdvanceBy(0.55f);
        s.cycler.UpdateAnimate();
        s.cycler.Disappear();

        var info = s.cycler.textInfo!;
        Assert.Equal(new Color32(0, 255, 255, 255), info.meshInfo[0].colors32[0]);
        Assert.Equal(new Color32(255, 255, 255, 0), info.meshInfo[0].colors32[info.characterInfo[1].vertexIndex]);
        Assert.Equal(0f, s.text.color.a);
    }

    /// <summary>1080 px wide, right margin 60 (the phone portrait margin): w = 900, capacity 14 in Chinese and 28 in English.</summary>
    [Theory]
    [InlineData(Global.Language.CN, 13, HorizontalAlignment.Center)]
    [InlineData(Global.Language.CN, 14, HorizontalAlignment.Left)]
    [InlineData(Global.Language.EN, 27, HorizontalAlignment.Center)]
    [InlineData(Global.Language.EN, 28, HorizontalAlignment.Left)]
    public void ShortLinesAreCentredAndLinesAtCapacityAlignLeft(Global.Language language, int length, HorizontalAlignment expected)
    {
        var s = Stage(language);
        Assert.Equal(-60f, RectTransform.Of(s.cycler.gameObject).offsetMax.X);

        s.cycler.SetText(new string('字', length));

        Assert.Equal(expected, s.text.horizontalAlignment);
        Assert.Equal(VerticalAlignment.Middle, s.text.verticalAlignment);
        Assert.Equal(language == Global.Language.CN, s.host.HasLog("width = 900, lineMaxLength = 14"));
    }

    [Fact]
    public void AStepWritesTheFourColoursOfOneCharacterAndAllocatesNothing()
    {
        var s = Stage();
        s.ShowChildLine("小朋友们，今天我们一起去森林里看看小动物们");
        s.cycler.voiceSpeed = 20;
        var colours = s.cycler.textInfo!.meshInfo[0].colors32;
        s.cycler.UpdateAnimate();

        // At 20 per step a character takes 13 steps, so the 31 steps here finish two and begin a
        // third. They stay short of the comma at index 4, which would be coloured along with its
        // neighbour and change more than four entries.
        for (var step = 0; step < 30; step++)
        {
            var before = colours.ToArray();
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            s.cycler.UpdateAnimate();
            Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - allocated);
            Assert.Equal(4, before.Zip(colours).Count(p => p.First != p.Second));
        }
    }
}
