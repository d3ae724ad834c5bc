/*
 * Drives the two story carousels, the sideways one for tablets and the upright one for phones,
 * with injected drags and taps. Build makes a strip on a bare canvas and records both of its
 * events: progress while a card moves, and the selection once it has arrived. Drag presses, moves
 * and lets go, after which advancing the host lets the strip glide to rest. The helpers at the end
 * hide the difference in axis and type, so most tests run for both carousels.
 */
using System.Numerics;
using Tellumo.App.Tests.Shell;
using Tellumo.Engine;
using Velmora;

namespace Tellumo.App.Tests.Selection;

/// <summary>Both carousels driven by injected drags, with the cell sizes of the real screens; the phone strip is taller, so two stories fit.</summary>
public sealed class CarouselTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<int> selected = [];
    private readonly List<(int Idx, float Percent, bool Postive)> progress = [];

    public void Dispose() => host.Dispose();

    /// <summary>
    /// On the tablet a drag to the left brings the next story, on the phone a drag upwards. The
    /// other direction wraps from story 0 to 23 of 24.
    /// </summary>
    [Theory]
    [InlineData(false, -1, 1, true)]
    [InlineData(false, 1, 23, false)]
    [InlineData(true, 1, 1, true)]
    [InlineData(true, -1, 23, false)]
    public void PastHalfWayTheNeighbourIsSelectedAndGlidesIntoTheSlot(bool phone, int direction, int expected, bool postive)
    {
        var carousel = Build(phone, 24);
        // A distance of 150 is past half way to the neighbour, while the 90 used in the next test
        // is not.
        Drag(phone, direction * 150f);

        Assert.Equal(expected, Selected(carousel));
        Assert.All(progress, p => Assert.Equal(expected, p.Idx));
        Assert.All(progress.Where(p => p.Percent > 0f), p => Assert.Equal(postive, p.Postive)); // the capture frame reports 0 without a direction
        Assert.Contains(progress, p => p.Percent > 0.5f);
        Assert.Empty(selected); // not there yet

        host.AdvanceBy(1.5f);
        Assert.Equal([expected], selected);
        // The story number alone does not say which cell stands in the slot, so its offset is
        // checked as well.
        var cell = Cells(carousel).Single(c => c.Idx == expected && Math.Abs(Offset(phone, carousel, c)) < 10f);
        if (phone)
        {
            // The phone strip may come to rest up to about 4.27 units beside its slot; the tablet
            // strip must end at exactly 0.
            Assert.InRange(Offset(phone, carousel, cell), -(256f / 60f) - 0.01f, (256f / 60f) + 0.01f);
        }
        else
        {
            Assert.Equal(0f, cell.transform.localPosition.X);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void BelowHalfWayThePreviousStoryGlidesBack(bool phone)
    {
        var carousel = Build(phone, 24);
        Drag(phone, phone ? 90f : -90f);
        Assert.NotEmpty(progress);
        Assert.All(progress, p => Assert.InRange(p.Percent, 0f, 0.5f));

        host.AdvanceBy(1.5f);

        Assert.Equal(0, Selected(carousel));
        // Gliding home may report story 0 again or nothing at all; only another story would be
        // wrong.
        Assert.DoesNotContain(selected, s => s != 0);
        var home = Cells(carousel).Single(c => c.Idx == 0 && Math.Abs(Offset(phone, carousel, c)) < 10f);
        Assert.InRange(Offset(phone, carousel, home), -4.3f, 4.3f);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(false, -1)]
    [InlineData(true, 1)]
    [InlineData(true, -1)]
    public void AnEndlessStripRecyclesItsCellsAndShowsTheLastStoryBesideTheFirst(bool phone, int direction)
    {
        var carousel = Build(phone, 24);
        var pool = Cells(carousel).Count;
        var sawWrap = false;
        for (var round = 0; round < 8; round++)
        {
            // Eight drags of 600 units move the strip far beyond its own length, so cells must be
            // moved from one end to the other many times.
            Drag(phone, direction * 600f, steps: 30);
            host.AdvanceBy(1f);
            // Sorted as they are seen, from left to right or from top to bottom; Y grows upwards,
            // hence the minus sign.
            var ordered = Cells(carousel).OrderBy(c => phone ? -c.transform.localPosition.Y : c.transform.localPosition.X).Select(c => c.Idx).ToList();
            for (var i = 1; i < ordered.Count; i++)
            {
                // Each neighbour is one higher, modulo 24, so 0 must follow 23 without a gap.
                Assert.Equal((ordered[i - 1] + 1) % 24, ordered[i]);
                sawWrap |= ordered[i - 1] == 23 && ordered[i] == 0;
            }
        }

        // An equal count shows that the strip reuses its cells instead of adding new ones.
        Assert.Equal(pool, Cells(carousel).Count);
        // Without this the order check could pass although the end of the list was never reached.
        Assert.True(sawWrap, "story 23 never stood beside story 0");
    }

    [Theory]
    [InlineData(false, 3)]
    [InlineData(true, 2)]
    public void AListThatFitsHasOneCellPerStoryAndNoGlideTargetUntilANeighbourPassesHalfWay(bool phone, int n)
    {
        var carousel = Build(phone, n);

        Assert.Equal(n, Cells(carousel).Count);
        // A list that fits does not wrap, and before the first drag there is nothing to glide to.
        Assert.False(phone ? ((StoryScrollViewPhone)carousel).enableCycleScrolling : ((StoryScrollViewPad)carousel).enableCycleScrolling);
        Assert.Null(phone ? ((StoryScrollViewPhone)carousel).autoScrollingTo : ((StoryScrollViewPad)carousel).autoScrollingTo);

        Drag(phone, phone ? 150f : -150f);
        host.AdvanceBy(1.5f);
        Assert.Equal([1], selected);
    }

    /// <summary>
    /// Story 23 is the card before story 0, so its glide runs backwards. The frames of 0.1 seconds
    /// leave only 15 steps in the 1.5 seconds instead of 90, and the card must still stop in the
    /// slot.
    /// </summary>
    [Theory]
    [InlineData(false, 1, 1f / 60f)]
    [InlineData(false, 2, 1f / 60f)]
    [InlineData(false, 2, 0.1f)]
    [InlineData(false, 23, 1f / 60f)]
    [InlineData(true, 1, 1f / 60f)]
    [InlineData(true, 1, 0.1f)]
    public void ATappedSideCardGlidesIntoTheSlotAndIsSelected(bool phone, int target, float frameSeconds)
    {
        var carousel = Build(phone, 24);
        var card = Cells(carousel).Single(c => c.Idx == target && Math.Abs(Offset(phone, carousel, c)) < 700f);

        host.Tap(card.image!.gameObject);
        host.AdvanceBy(1.5f, frameSeconds);

        Assert.Equal(target, Selected(carousel));
        // Only the last report is compared, so cards passed on the way may be reported too.
        Assert.Equal(target, selected[^1]);
        Assert.InRange(Offset(phone, carousel, card), -4.3f, 4.3f);
        var ordered = Cells(carousel).OrderBy(c => phone ? -c.transform.localPosition.Y : c.transform.localPosition.X).Select(c => c.Idx).ToList();
        // Skipping one and zipping with the full list pairs each cell with the one before it:
        // First is the later cell, Second the earlier.
        Assert.All(ordered.Skip(1).Zip(ordered), pair => Assert.Equal((pair.Second + 1) % 24, pair.First));
        // A card counts as shown when its centre lies on the screen; cells must have been refilled
        // on the side the glide came from.
        var shown = Cells(carousel).Where(c => new Rect(0f, 0f, Screen.width, Screen.height).Contains(RectTransform.Of(c.gameObject).screenRect.center)).ToList();
        Assert.True(shown.Count >= (phone ? 2 : 5), "the strip ran out of cards after the glide");
    }

    [Fact]
    public void TappingTheSelectedCardLeavesTheStripWhereItIs()
    {
        var carousel = Build(phone: false, 24);
        var middle = Cells(carousel).Single(c => c.transform.localPosition.X == 0f);

        host.Tap(middle.image!.gameObject);
        host.AdvanceBy(1f);

        Assert.Equal(0, Selected(carousel));
        Assert.Equal(0f, middle.transform.localPosition.X);
        Assert.Empty(selected);
    }

    [Fact]
    public void TheMiddleCardGrowsAndShrinksWithItsDistanceFromTheCentre()
    {
        var carousel = (StoryScrollViewPad)Build(phone: false, 24);
        var middle = Cells(carousel).Single(c => c.transform.localPosition.X == 0f);
        Assert.Equal(new Vector3(1.2f, 1.2f, 1f), middle.transform.localScale);

        // Held without letting go, because a release would start the glide home and change the
        // scale. At 75 units the card has lost 0.1 of its 1.2.
        DragHoldBy(phone: false, -75f, steps: 5);
        Assert.Equal(1.1f, middle.transform.localScale.X, 3);
        SelectionTesting.Release(host);
    }

    [Fact]
    public void IndexLoopWrapsBothWays()
    {
        var carousel = (StoryScrollViewPhone)Build(phone: true, 24);
        // Negative numbers are the reason for this check, as the remainder of -1 by 24 is -1 in
        // C#, not 23. The 49 shows that more than one turn is taken off: 49 - 2 * 24 = 1.
        Assert.Equal([23, 0, 5, 0, 1], new[] { -1, 24, 5, -24, 49 }.Select(carousel.IndexLoop));
    }

    private ScrollViewInterface Build(bool phone, int n)
    {
        Screen.SetSize(phone ? 720 : 1280, phone ? 1280 : 720);
        ResManager.Init();
        // Takes the first n of the loaded stories, so the 24 in the tests needs at least that many
        // there.
        var data = new StoryData { story = [.. ResManager.storyData.story.Take(n)] };
        var canvas = UiBuilder.Canvas("Canvas", 0, ShellLook.ReferenceResolution);
        var holder = UiBuilder.Element(canvas, "CellTemplate", Vector2.Zero, phone ? new Vector2(420f, 180f) : new Vector2(150f, 200f));
        // The template only serves to be copied and must not show up as a card itself.
        holder.gameObject.SetActive(false);
        var template = holder.gameObject.AddComponent<StoryScrollViewCell>();
        template.image = UiBuilder.Card(holder, "Image", Vector2.Zero, holder.sizeDelta, Color.white);
        template.textStoryName = UiBuilder.Label(holder, "Title", "", 20f, Color.white);
        var strip = UiBuilder.Card(canvas, "StoryScrollView", phone ? new Vector2(0f, -455f) : new Vector2(0f, -230f), phone ? new Vector2(720f, 370f) : new Vector2(1280f, 250f), new Color(1f, 1f, 1f, 0f));
        ScrollViewInterface carousel = phone ? strip.gameObject.AddComponent<StoryScrollViewPhone>() : strip.gameObject.AddComponent<StoryScrollViewPad>();
        if (carousel is StoryScrollViewPhone p)
        {
            p.cellTemplate = template;
        }
        else
        {
            ((StoryScrollViewPad)carousel).cellTemplate = template;
        }

        host.Step();
        carousel.InitWithStoryData(data);
        // Attached after the strip is filled, so the lists hold only what the test's own drags and
        // taps cause.
        carousel.OnSelected += selected.Add;
        carousel.OnSelectedProgress += (idx, percent, postive) => progress.Add((idx, percent, postive));
        return carousel;
    }

    private static int Selected(ScrollViewInterface carousel) => carousel is StoryScrollViewPhone p ? p.SelectedIdx : ((StoryScrollViewPad)carousel).SelectedIdx;

    private static List<StoryScrollViewCell> Cells(ScrollViewInterface carousel) => carousel is StoryScrollViewPhone p ? p.cellList : ((StoryScrollViewPad)carousel).cellList;

    /// <summary>
    /// Distance from the selected slot along the strip's own axis: the phone's slot lies at slotY,
    /// the tablet's at 0.
    /// </summary>
    private static float Offset(bool phone, ScrollViewInterface carousel, StoryScrollViewCell cell) =>
        phone ? cell.transform.localPosition.Y - ((StoryScrollViewPhone)carousel).slotY : cell.transform.localPosition.X;

    /// <summary>
    /// The middle of the strip in screen pixels. The phone strip sits 455 below the centre of a
    /// 1280 high screen, giving 640 - 455 = 185; for the tablet it is 360 - 230 = 130. Moving a
    /// strip in Build means changing this too.
    /// </summary>
    private static Vector2 Start(bool phone) => phone ? new Vector2(360f, 185f) : new Vector2(640f, 130f);

    private void Drag(bool phone, float distance, int steps = 15)
    {
        DragHoldBy(phone, distance, steps);
        SelectionTesting.Release(host);
    }

    /// <summary>
    /// Leaves the pointer down, so the caller must release it; more steps make each movement
    /// smaller, 600 in 30 steps being 20 a step.
    /// </summary>
    private void DragHoldBy(bool phone, float distance, int steps = 15)
    {
        var from = Start(phone);
        var to = from + (phone ? new Vector2(0f, distance) : new Vector2(distance, 0f));
        SelectionTesting.DragHold(host, from, to, steps);
    }
}
