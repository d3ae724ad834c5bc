/*
 * Checks the line protocol through which the native recogniser reports letters. Start clears the
 * list, a line of six comma-separated fields adds a card, and End raises OnLetterDeteced with that
 * list. The event hands over the detector's own infos list, so the batches collected here change
 * when later lines arrive.
 */
using System.Numerics;
using Tellumo.Engine;
using Velmora;

namespace Tellumo.App.Tests.Letters;

public sealed class LetterDetectorTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly LetterDetector detector = new GameObject("LetterDetector").AddComponent<LetterDetector>();
    private readonly List<List<OcrResult>> batches = [];

    public LetterDetectorTests() => detector.OnLetterDeteced += batches.Add;

    public void Dispose() => host.Dispose();

    [Fact]
    public void APassOfTwoCardsIsOneBatchThatSpellsThemLeftToRightWithTheirMeanCentre()
    {
        Send("Start", "B,0.9,40,0,20,30", "A,0.8,10,0,20,30", "End");

        var batch = Assert.Single(batches);
        Assert.Same(detector.infos, batch);
        // The order of arrival is checked first, because GetResult sorts the batch in place. The
        // centres 20 and 50 then give the mean 35.
        Assert.Equal(new OcrResult { text = "B", translate = "", confidence = 0.9f, x = 40, y = 0, w = 20, h = 30 }, batch[0]);
        Assert.Equal("AB", Utils.GetResult(batch, out var pos));
        Assert.Equal(new Vector2(35f, 15f), pos);
        Assert.Equal(LetterDetector.DetectionStatus.Detected, detector.m_DetectionStatus);
    }

    [Theory]
    [InlineData("A,0.9,1,2,3")]
    [InlineData("A,0.9,1,2,3,4,5")]
    [InlineData("A;0.9;1;2;3;4")]
    [InlineData("start")]
    [InlineData("end")]
    public void ALineWithoutExactlySixFieldsOrAKeywordInAnotherCaseIsIgnored(string line)
    {
        Send("Start", line, "End");

        // The bad line is dropped on its own; End still raises the batch, here an empty one.
        Assert.Empty(Assert.Single(batches));
    }

    /// <summary>
    /// Text is neither trimmed nor rejected when empty. A number that is missing, malformed, NaN or
    /// infinite becomes 0, and the card is kept.
    /// </summary>
    [Theory]
    [InlineData("A,x,1,2,3,4", "A", 0f, 1f)]
    [InlineData("A,,1,2,3,4", "A", 0f, 1f)]
    [InlineData(" A,0.5,1,2,3,4", " A", 0.5f, 1f)]
    [InlineData("A,NaN,Infinity,2,3,4", "A", 0f, 0f)]
    [InlineData("A,1e-1,-1.5,2,3,4", "A", 0.1f, -1.5f)]
    [InlineData(",0.5,1,2,3,4", "", 0.5f, 1f)]
    public void FieldsAreTakenVerbatimAndANumberThatDoesNotReadAsAFiniteDecimalIsZero(string line, string text, float confidence, float x)
    {
        Send("Start", line, "End");

        var card = Assert.Single(Assert.Single(batches));
        Assert.Equal((text, confidence, x, 2f, 3f, 4f), (card.text, card.confidence, card.x, card.y, card.w, card.h));
    }

    [Theory]
    [InlineData("Fail")]
    [InlineData("NULL")]
    [InlineData("")]
    [InlineData(null)]
    public void AFailedPassLeavesTheBatchAndRaisesNothing(string? message)
    {
        // No End is sent, so nothing is raised; the failure message leaves C in the list, and D is
        // added after it.
        Send("Start", "C,0.9,0,0,20,30", message, "D,0.9,30,0,20,30");

        Assert.Empty(batches);
        Assert.Equal(["C", "D"], detector.infos.Select(i => i.text));
        Assert.Equal(LetterDetector.DetectionStatus.Detected, detector.m_DetectionStatus);
    }

    [Fact]
    public void StartClearsThePublishedListAndLinesWithoutAStartAddToWhatItHolds()
    {
        Send("Start", "C,0.9,0,0,20,30", "End");
        var first = batches[0];
        Send("A,0.9,30,0,20,30");
        // first is the live list, so a card sent after End shows up in it and the next Start
        // empties it.
        Assert.Equal(2, first.Count);
        Send("Start");
        Assert.Empty(first);
        Send("End");
        Assert.Equal(2, batches.Count);
    }

    [Fact]
    public void AFrameHandedOverWithoutPixelsIsRefusedWithALogLine()
    {
        detector.StartDetect(0, 4, 4);
        detector.StartDetect("");

        Assert.Equal(2, host.logs.Count(l => l.Message == "buffer is NULL!"));
        Assert.True(detector.IsIdle);
        Assert.Equal(0, detector.GetDetectedTexture());
    }

    private void Send(params string?[] messages)
    {
        foreach (var message in messages)
        {
            detector.OnLetterDetecedFromNative(message);
        }
    }
}
