/*
 * Checks how Utils.GetResult turns a batch of card boxes into a word and a position: unfit boxes
 * are removed, double readings of one card are merged, and the rest is read from left to right.
 * GetResult edits the list it is given, so some tests look at the batch afterwards as well as at
 * the word.
 */
using System.Numerics;
using Velmora;

namespace Tellumo.App.Tests.Letters;

public sealed class UtilsTests
{
    [Theory]
    [InlineData("C@_", "@")]
    [InlineData("@C_", "@")]
    [InlineData("CAT", "CAT")]
    [InlineData("X", "X")]
    public void AMarkedCardWinsAloneAsTheLeftmostMarkedOne(string cards, string word)
    {
        var batch = cards.Select((c, i) => Card(c.ToString(), 0.9f, i * 30f)).ToList();

        Assert.Equal(word, Utils.GetResult(batch, out _));
    }

    [Fact]
    public void BoxesFarFromTheMeanShapeAreDroppedAndABatchEmptiedSoSpellsNothingAtTheOrigin()
    {
        // The mean width is 20, which none of the boxes has: two are 10 wide and one is 40, so all
        // three are dropped.
        List<OcrResult> batch = [Card("A", 0.9f, 0, 10, 20), Card("B", 0.9f, 30, 10, 20), Card("C", 0.9f, 60, 40, 20)];

        Assert.Equal("", Utils.GetResult(batch, out var pos));
        Assert.Empty(batch);
        Assert.Equal(Vector2.Zero, pos);
    }

    [Fact]
    public void AStrayBlobAmongCardsOfOneShapeIsDropped()
    {
        List<OcrResult> batch = [Card("C", 0.9f, 0), Card("A", 0.9f, 30), Card("T", 0.9f, 60), Card("I", 0.4f, 90, 5, 30)];

        Assert.Equal("CAT", Utils.GetResult(batch, out _));
    }

    [Fact]
    public void BoxesWithoutAreaAreNotCards()
    {
        List<OcrResult> batch = [Card("C", 0.9f, 0), Card("A", 0.9f, 30), Card("T", 0.9f, 60, 20, 0)];

        Assert.Equal("CA", Utils.GetResult(batch, out var pos));
        Assert.True(float.IsFinite(pos.X) && float.IsFinite(pos.Y));
    }

    [Fact]
    public void BoxesTooLargeToAddUpInSinglePrecisionStillGiveTheCardsShape()
    {
        // 3e38 + 3e38 exceeds the largest float, about 3.4e38, so a single-precision sum would be
        // infinite. The square A and B must stay and the narrow C must go.
        List<OcrResult> batch = [Card("A", 0.9f, 0, 3e38f, 3e38f), Card("B", 0.9f, 1e38f, 3e38f, 3e38f), Card("C", 0.9f, 60, 1, 100)];

        Assert.Equal("AB", Utils.GetResult(batch, out _));
    }

    [Theory]
    [InlineData(0.8f, 0.9f, 0.9f)]
    [InlineData(0.9f, 0.8f, 0.9f)]
    [InlineData(0.7f, 0.7f, 0.7f)]
    public void OfOneCardReadTwiceTheSurerReadingStays(float left, float right, float kept)
    {
        // The two readings of A lie 2 apart on a card 20 wide, so they count as one; on equal
        // confidence the left one stays.
        List<OcrResult> batch = [Card("C", 0.9f, 0), Card("A", left, 40), Card("A", right, 42)];

        Assert.Equal("CA", Utils.GetResult(batch, out _));
        Assert.Equal(kept, batch[1].confidence);
        Assert.Equal(left >= right ? 40f : 42f, batch[1].x);
    }

    [Fact]
    public void ThreeReadingsOfOneCardKeepTheSurestRightmostOne()
    {
        List<OcrResult> batch = [Card("A", 0.5f, 40), Card("A", 0.6f, 42), Card("A", 0.9f, 44), Card("N", 0.9f, 70), Card("T", 0.9f, 100)];

        Assert.Equal("ANT", Utils.GetResult(batch, out _));
        Assert.Equal(44f, batch[0].x);
    }

    [Fact]
    public void TheSameLetterOnTwoCardsApartIsKeptTwice()
    {
        // The two O boxes are 30 apart, more than their width of 20, so both stay.
        List<OcrResult> batch = [Card("O", 0.9f, 60), Card("B", 0.9f, 0), Card("O", 0.9f, 30), Card("K", 0.9f, 90)];

        Assert.Equal("BOOK", Utils.GetResult(batch, out _));
    }

    [Fact]
    public void ReadingOrderComparesHorizontalCentresAndDistanceIsEuclidean()
    {
        // The centres compared are 20 against 10, then 10 against 20, then 20 against 20, where
        // differing left edges still count as equal.
        Assert.Equal(1, Utils.SortList(Card("A", 1, 10, 20), Card("B", 1, 0, 20)));
        Assert.Equal(-1, Utils.SortList(Card("A", 1, 0, 20), Card("B", 1, 0, 40)));
        Assert.Equal(0, Utils.SortList(Card("A", 1, 0, 40), Card("B", 1, 10, 20)));
        Assert.Equal(5f, Utils.distance(1, 2, 4, 6));
    }

    internal static OcrResult Card(string text, float confidence, float x, float w = 20, float h = 30) =>
        new() { text = text, translate = "", confidence = confidence, x = x, y = 0, w = w, h = h };
}
