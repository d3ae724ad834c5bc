/*
 * Tests letter reading at three levels: LetterReader on decoded pixels, DesktopLetterRecognizer
 * with its background pass, and LetterDetector, which hands frames to the recogniser and raises an
 * event with the result. A pass speaks in text messages: Start, one line for each card, then End,
 * or a lone Fail. The detector reaches its recogniser through the static
 * PlatformServices.LetterRecognizer, so a test sets it before use and Dispose clears it.
 */
using Tellumo.App.Platform;
using Tellumo.Engine;
using Tellumo.Platform.Desktop.Letters;
using Velmora;

namespace Tellumo.Platform.Desktop.Tests.Letters;

/// <summary>The desktop recogniser on rendered camera frames (tools/letters/card_frames.py): cards on tables, tilted, in different fonts and light.</summary>
public sealed class LetterRecognizerTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose()
    {
        // The property is static and would otherwise carry a disposed recogniser into the next
        // test.
        PlatformServices.LetterRecognizer = null;
        host.Dispose();
    }

    /// <summary>
    /// Frames without cards expect an empty word: the pass still sends Start and End, with nothing
    /// between them.
    /// </summary>
    [Theory]
    [InlineData("thawed.png", "THAWED")]
    [InlineData("pig.png", "PIG")]
    [InlineData("rereads.png", "REREADS")]
    [InlineData("bare-table.png", "")]
    [InlineData("bare-checked-table.jpg", "")]
    [InlineData("bare-stone-pen-stroke.jpg", "")]
    [InlineData("bare-pen-stroke-at-edge.jpg", "")]
    [InlineData("bare-ball-on-checked-cloth.jpg", "")]
    [InlineData("bare-ball-on-light-checks.jpg", "")]
    [InlineData("kerosene.png", "KEROSENE")]
    [InlineData("convoyed-patterned-table.jpg", "CONVOYED")]
    [InlineData("quilt-blurred.jpg", "QUILT")]
    [InlineData("piranha-seamless.jpg", "PIRANHA")]
    [InlineData("sheep-slab-serif.jpg", "SHEEP")]
    [InlineData("savor-slanted.jpg", "SAVOR")]
    [InlineData("car-checked-cloth.jpg", "CAR")]
    [InlineData("waddle-white-on-white.jpg", "WADDLE")]
    [InlineData("starfish-wavy-table.jpg", "STARFISH")]
    [InlineData("calcines-stray-blot.jpg", "CALCINES")]
    [InlineData("gloomier-dim.jpg", "GLOOMIER")]
    [InlineData("resonant-dark-table-compressed.jpg", "RESONANT")]
    [InlineData("slippery-compressed.jpg", "SLIPPERY")]
    [InlineData("dudes-small-frame.jpg", "DUDES")]
    [InlineData("ferric-dark-wavy-table.jpg", "FERRIC")]
    [InlineData("mooring-touching-cards.jpg", "MOORING")]
    [InlineData("loudness-thin-foot.jpg", "LOUDNESS")]
    [InlineData("box-compressed.jpg", "BOX")]
    [InlineData("romance-wide-letter.jpg", "ROMANCE")]
    [InlineData("wife-wide-letter.jpg", "WIFE")]
    [InlineData("authored-ball-cut-off-at-edge.jpg", "AUTHORED")]
    [InlineData("laden-thin-foot.jpg", "LADEN")]
    [InlineData("van-pen-stroke-above.jpg", "VAN")]
    public void AFrameIsReadIntoOnePassOfCardLinesThatSpellItsWord(string file, string word)
    {
        var (rgba, width, height) = Frame(file);

        var messages = Reader().Read(rgba, width, height);

        Assert.Equal("Start", messages[0]);
        Assert.Equal("End", messages[^1]);
        // Start and End are cut off and each remaining line is parsed. A line that cannot be
        // parsed becomes null, which IsType rejects, so it fails the test instead of being
        // skipped.
        var cards = messages.Skip(1).SkipLast(1).Select(m => Assert.IsType<OcrResult>(LetterDetector.TryReadLine(m, out var card) ? card : null)).ToList();
        Assert.Equal(word.Length, cards.Count);
        // A box may reach up to 20 pixels past the right edge of the frame, but it may not begin
        // left of or above it.
        Assert.All(cards, card => Assert.True(card.confidence is > 0f and <= 1f && card.w > 0 && card.h > 0 && card.x >= 0 && card.y >= 0 && card.x + card.w <= width + 20));
        Assert.Equal(word, Utils.GetResult(cards, out _));
    }

    [Fact]
    public void AFrameHandedToTheDetectorAsBase64ComesBackAsOneBatchOnTheMainThreadAndASecondWaitsItsTurn()
    {
        using var recognizer = new DesktopLetterRecognizer(Reader());
        PlatformServices.LetterRecognizer = recognizer;
        var detector = new GameObject("LetterDetector").AddComponent<LetterDetector>();
        var words = new List<string>();
        detector.OnLetterDeteced += infos => words.Add(Utils.GetResult(infos, out _));
        var picture = Convert.ToBase64String(File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Letters", "Frames", "pig.png")));

        detector.StartDetect(picture);
        Assert.False(detector.IsIdle);
        // 2 × 2 pixels of four bytes make 16, so this frame is well formed and is refused only
        // because a pass is running.
        Assert.False(recognizer.StartDetect(new LetterFrame(new byte[16], 2, 2, LocalScreenOrientation.Landscape), _ => { }));
        // Asking the detector again while it is busy must not produce a second batch; the list
        // still holds one word after the extra steps.
        detector.StartDetect(picture);
        // Waits in real time, because the answer depends on work that stepping the host's clock
        // does not hurry.
        host.RunUntilRealTime(() => words.Count > 0, "the recogniser's answer");
        host.Step(3);

        Assert.Equal(["PIG"], words);
        Assert.True(detector.IsIdle);
    }

    [Fact]
    public void AFrameWhosePixelsDoNotMatchItsSizeFailsThePass()
    {
        using var recognizer = new DesktopLetterRecognizer(Reader());
        var messages = new List<string>();

        // A 4 × 4 frame needs 64 bytes and gets 10. The call still accepts it and returns true;
        // the failure arrives later as the only message, without Start or End.
        Assert.True(recognizer.StartDetect(new LetterFrame(new byte[10], 4, 4, LocalScreenOrientation.Landscape), messages.Add));
        host.RunUntilRealTime(() => messages.Count > 0, "the recogniser's answer");

        Assert.Equal(["Fail"], messages);
    }

    [Theory]
    [InlineData(null)]
    [InlineData(new byte[] { (byte)'T', (byte)'L', (byte)'G', (byte)'1', 1, 0, (byte)'A', 8, 8 })]
    [InlineData(new byte[] { (byte)'P', (byte)'N', (byte)'G', 0, 0, 0 })]
    public void MissingOrDamagedTemplatesAreAClearError(byte[]? content)
    {
        var file = Path.Combine(host.dataFolder, "glyphs.bin");
        if (content is not null)
        {
            File.WriteAllBytes(file, content);
        }

        // Open does not throw for a bad file: it returns null and names the file in the error
        // text.
        Assert.Null(LetterReader.Open(out var error, file));
        Assert.Contains("glyphs.bin", error);
    }

    /// <summary>
    /// Opens the default templates; if that fails, the exception carries the reader's own reason
    /// into the test result.
    /// </summary>
    private static LetterReader Reader() => LetterReader.Open(out var error) ?? throw new InvalidOperationException(error);

    /// <summary>
    /// Decodes the picture to the raw four-byte pixels the reader takes, together with the size
    /// needed to interpret them.
    /// </summary>
    private static (byte[] Rgba, int Width, int Height) Frame(string file)
    {
        var picture = Tellumo.Engine.Media.Texture2D.Decode(file, File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Letters", "Frames", file)));
        return (picture.GetRawTextureData().ToArray(), picture.width, picture.height);
    }
}
