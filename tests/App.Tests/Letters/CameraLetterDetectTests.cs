/*
 * Checks how the camera feed turns the detector's batches into one word. The constructor puts a
 * LetterDetector and a CameraLetterDetect on one object, links them and steps the host once; Pass
 * then plays the native side by sending a batch line by line. GetResult has two modes: while
 * detection runs it gives the latest batch's word, and once it is off it takes the most frequent
 * of the collected words.
 */
using System.Numerics;
using Tellumo.App.Platform;
using Tellumo.Engine;
using Velmora;

namespace Tellumo.App.Tests.Letters;

public sealed class CameraLetterDetectTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly CameraLetterDetect feed;
    private readonly LetterDetector detector;

    public CameraLetterDetectTests()
    {
        var go = new GameObject("Letters");
        detector = go.AddComponent<LetterDetector>();
        feed = go.AddComponent<CameraLetterDetect>();
        feed.m_LetterDetector = detector;
        host.Step();
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// CAT DOG CAT DOG is two against two, and CAT was seen first; in DOG CAT CAT the count beats
    /// the order. No words give an empty result.
    /// </summary>
    [Theory]
    [InlineData("CAT DOG CAT DOG", "CAT")]
    [InlineData("CAT DOG DOG", "DOG")]
    [InlineData("DOG CAT CAT", "CAT")]
    [InlineData("", "")]
    public void WithDetectionOffTheMostFrequentWordWinsAndATieGoesToTheFirstSeen(string seen, string word)
    {
        feed.words.AddRange(seen.Split(' ', StringSplitOptions.RemoveEmptyEntries));

        Assert.Equal(word, feed.GetResult(out _));
        Assert.True(host.HasLog("当前检测结果: " + word));
    }

    [Fact]
    public void TheArCamerasFramesAreNotedOnlyWhileDetectionRuns()
    {
        // The camera sits on an object of its own, so destroying the feed later leaves it in
        // place.
        var camera = new GameObject("AR Session").AddComponent<ARCameraManager>();
        var go = new GameObject("Feed");
        var cameraFeed = go.AddComponent<CameraLetterDetect>();
        cameraFeed.cameraManager = camera;
        PlatformServices.ArLayer = new Tellumo.App.Tests.Stage.FakeArLayer { sessionRunning = true };
        host.Step(2);
        Assert.False(host.HasLog("OnCameraFrameReceived"));

        cameraFeed.SetDetectEnable(true);
        host.Step();
        Assert.True(host.HasLog("OnCameraFrameReceived"));

        // A feed that is gone hears no more frames.
        EngineObject.Destroy(go);
        host.Step();
        var noted = host.logs.Count(l => l.Message == "OnCameraFrameReceived");
        host.Step(2);
        Assert.Equal(noted, host.logs.Count(l => l.Message == "OnCameraFrameReceived"));
    }

    [Fact]
    public void WhileDetectionRunsTheLatestBatchWinsAndSwitchingItOnAgainForgetsTheWords()
    {
        feed.SetDetectEnable(true);
        Pass("C,0.9,0,0,20,30", "A,0.9,30,0,20,30", "T,0.9,60,0,20,30");
        Pass("C,0.9,0,0,20,30", "A,0.9,30,0,20,30", "T,0.9,60,0,20,30");
        Pass("D,0.9,100,10,20,30", "O,0.9,130,10,20,30", "G,0.9,160,10,20,30");

        Assert.Equal("DOG", feed.GetResult(out var pos));
        // The boxes have their centres at x 110, 140 and 170, with a mean of 140, and y is 10 + 15
        // = 25.
        Assert.Equal(new Vector2(140f, 25f), pos);
        feed.SetDetectEnable(false);
        // CAT was read twice and DOG once, so switching off changes the answer from the latest
        // word to the most frequent.
        Assert.Equal("CAT", feed.GetResult(out _));
        feed.SetDetectEnable(true);
        Assert.Empty(feed.words);
        Assert.Equal("", feed.lastWord);
    }

    [Fact]
    public void AnEmptyBatchChangesNothing()
    {
        feed.SetDetectEnable(true);
        Pass("O,0.9,0,0,20,30", "X,0.9,30,0,20,30");
        Pass();

        Assert.Equal(["OX"], feed.words);
        Assert.Equal("OX", feed.lastWord);
        Assert.Equal(new Vector2(25f, 15f), feed.wordsScreenCoord);
    }

    [Fact]
    public void APictureHeaderIsTwelveLittleEndianBytes()
    {
        var bytes = CameraLetterDetect.StructToBytes(new TPICHEADER { nPicProto = 1, nPicType = 2, nPicSize = 3 });

        Assert.Equal(new byte[] { 1, 0, 0, 0, 2, 0, 0, 0, 3, 0, 0, 0 }, bytes);
    }

    /// <summary>
    /// A line holds text, confidence, x, y, width and height; without lines the batch is just Start
    /// followed by End.
    /// </summary>
    private void Pass(params string[] lines)
    {
        detector.OnLetterDetecedFromNative("Start");
        foreach (var line in lines)
        {
            detector.OnLetterDetecedFromNative(line);
        }

        detector.OnLetterDetecedFromNative("End");
    }
}
