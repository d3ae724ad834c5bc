/*
 * Covers what follows the last line of a story. PlayToTheEnd places the test story, waits for its
 * one line to be read and ends it; the tests then look at the praise or tap its buttons. A choice
 * made there reaches the selection through StoryRequest. The rules for stars and for the next
 * story are also checked directly, and the second class opens the selection to see that it centres
 * the story just left.
 */
using Tellumo.App.Tests.Selection;
using Tellumo.App.Tests.Shell;
using Tellumo.Engine;
using Velmora;

namespace Tellumo.App.Tests.Stage;

/// <summary>The end of a story: praise with stars for the lines read, and the ways on from there.</summary>
public sealed class StoryEndTests : IDisposable
{
    private readonly StoryStage stage = new();

    public void Dispose() => stage.Dispose();

    /// <summary>Places the story, lets the scripted child read the line, and ends it as its last clip does.</summary>
    private StoryEndPanel PlayToTheEnd()
    {
        // Set before the stage opens, so the praise and its voice clip are the English ones the
        // tests look for.
        Preferences.SetInt(PreferenceKeys.Language, (int)Global.Language.EN);
        stage.Open();
        var model = stage.Place();
        // The line must be finished before End is called, or the summary could not say that 1 of 1
        // was read.
        stage.host.RunUntil(() => stage.host.HasLog("DialogueBase:UserSpeakOver"), 600, "the child's line read by the recogniser");
        model.GetComponent<DialogueBase>()!.End();
        // Gives the stars time to light and grow to full size, which the first test measures.
        stage.host.AdvanceBy(1.2f);
        return stage.main.endPanel!;
    }

    [Fact]
    public void AFinishedStoryPraisesTheChildWithStarsAndAWellDone()
    {
        var end = PlayToTheEnd();

        Assert.True(end.gameObject.activeInHierarchy);
        Assert.Null(stage.main.wordObj);
        Assert.Equal(3, end.starsLit);
        Assert.All(end.stars, s => Assert.Same(end.litStar, s.sprite));
        Assert.All(end.stars, s => Assert.Equal(1f, s.transform.localScale.X, 2));
        Assert.Equal("Well done!", end.transform.Find("Card/Title")!.GetComponent<Text>()!.text);
        Assert.Equal("You read 1 of 1 lines!", end.summary!.text);
        Assert.Contains(end.voice!.oneShotsPlaying, p => p.clip?.name.StartsWith("WellDone_en", StringComparison.Ordinal) == true);
        foreach (var button in new[] { "PlayAgain", "NextStory", "Home" })
        {
            Assert.True(end.transform.Find("Card/" + button)!.gameObject.activeInHierarchy);
        }

        // The home button above the card still leaves, and the selection is told which story to centre.
        stage.host.Tap(stage.main.closeButton!);
        stage.host.Step();
        Assert.Equal(SceneNames.Selection, stage.scene);
    }

    /// <summary>
    /// The rows agree with one star plus 2 × read / lines, halves rounded up: 1 of 4 gives 1.5 and
    /// so 2, 3 of 4 gives 2.5 and so 3. A story without lines has no share to work out and gets all
    /// three.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 3)]
    [InlineData(0, 4, 1)]
    [InlineData(1, 4, 2)]
    [InlineData(2, 4, 2)]
    [InlineData(3, 4, 3)]
    [InlineData(4, 4, 3)]
    [InlineData(1, 3, 2)]
    public void EveryFinishedStoryEarnsAStarAndReadLinesEarnTheRest(int read, int lines, int stars) =>
        Assert.Equal(stars, StoryEndPanel.Stars(read, lines));

    [Fact]
    public void PlayAgainOpensTheStageOnceMoreForTheSameStory()
    {
        var end = PlayToTheEnd();

        stage.host.Tap(end.transform.Find("Card/PlayAgain")!.gameObject);
        stage.host.Step(2);

        Assert.Equal(SceneNames.Story, stage.scene);
        // A different main panel shows that the scene was built anew, not merely reset.
        Assert.NotSame(end.main, stage.main);
        Assert.Equal(TestStory.Name, stage.main.storyFilename);
        Assert.False(stage.main.endPanel!.gameObject.activeSelf);
    }

    [Theory]
    [InlineData("Home", false)]
    [InlineData("NextStory", true)]
    public void LeavingFromThePraiseCentresThePlayedStoryOrOpensTheNextOne(string button, bool next)
    {
        var end = PlayToTheEnd();
        // The played story is at index 1. "Soon" at index 2 is missing from the catalogue below,
        // so the next story is "Cabin" at index 3.
        var stories = Carousel("Bike", TestStory.Name, "Soon", "Cabin");
        // Set by reflection on the static property, hence the null target.
        typeof(ResManager).GetProperty(nameof(ResManager.storyData))!.SetValue(null, stories);
        ContentCatalogue.contents = Offered("Bike", TestStory.Name, "Cabin");

        stage.host.Tap(end.transform.Find("Card/" + button)!.gameObject);
        stage.host.Step();

        Assert.Equal(SceneNames.Selection, stage.scene);
        // Index 3 is the story to open after NextStory; Home asks for none, which gives -1.
        Assert.Equal(next ? 3 : -1, StoryRequest.Take(stories, out _));
        // The played story is handed back for centring whichever button was tapped.
        Assert.Equal(1, StoryRequest.TakeReturn(stories));
    }

    /// <summary>Only stories the catalogue offers come next, going round the carousel.</summary>
    [Theory]
    [InlineData("Kite", "Cabin")]
    [InlineData("Cabin", "Bike")]
    [InlineData("Unknown", "Kite")]
    public void TheNextStoryIsTheNextOneThatCanBeFetched(string current, string next) =>
        Assert.Equal(next, StoryEndPanel.NextOffered(Carousel("Bike", "Soon", "Kite", "Later", "Cabin").story, Offered("Bike", "Kite", "Cabin"), current));

    /// <summary>
    /// Going round the carousel leads only to "Soon", which is not offered, and back to the current
    /// story, which does not count as its own next.
    /// </summary>
    [Fact]
    public void AStoryAloneInTheCatalogueHasNoNextStory() =>
        Assert.Null(StoryEndPanel.NextOffered(Carousel("Bike", "Soon").story, Offered("Bike"), "Bike"));

    /// <summary>
    /// An entry's index is its place in the arguments, which the expected indexes above rely on.
    /// </summary>
    private static StoryData Carousel(params string[] names) => new() { story = [.. names.Select(n => new StoryItemData { filename = n })] };

    private static List<Content> Offered(params string[] names) => [.. names.Select(n => new Content { name = n })];
}

/// <summary>Back on the carousel, the story the child has just left is in the middle, in both layouts.</summary>
public sealed class ReturnToTheCarouselTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheStoryJustPlayedIsCentred(bool phone)
    {
        // Left before the selection opens, as the screen picks its starting story from it; the
        // second that follows lets the carousel scroll there.
        StoryRequest.Return("Bike");
        SelectionTesting.OpenScreen(host, phone);
        host.AdvanceBy(1f);

        var stories = ResManager.storyData.story;
        var bike = stories.FindIndex(s => s.filename == "Bike");
        // Rules out both a missing story (-1) and the first place, where a carousel that never
        // moved would pass as well.
        Assert.True(bike > 0);
        var carousel = GameObject.Find("StoryScrollView")!.GetComponent<StoryScrollView>()!;
        // The selected index, the scroll target and the title shown must all agree on the same
        // story.
        Assert.Equal(bike, carousel.SelectedIdx);
        Assert.Equal(bike, carousel.autoScrollingTo!.Idx);
        Assert.Equal(stories[bike].title, GameObject.Find("CurrentStoryContent")!.GetComponent<CurrentStoryContent>()!.storyTitle!.text);
    }
}
