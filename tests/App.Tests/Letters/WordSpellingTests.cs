/*
 * Plays the letters mode from placing the stage to the answer, without a real camera or
 * recogniser. The constructor installs both fakes and turns the spell check on; a test then writes
 * any package or word list it needs, calls Open, queues the readings and calls OnPlaced, which
 * starts a look at the cards. Each captured frame takes the next queued reading, and the answer is
 * seen in the model, the cards shown, the parents' figures or the log. Packages and lists go into
 * the host's data folder, and the word list must be there before the stage opens.
 */
using System.Globalization;
using System.Numerics;
using Tellumo.App.Platform;
using Tellumo.App.Tests.Stage;
using Tellumo.Engine;
using Velmora;

namespace Tellumo.App.Tests.Letters;

/// <summary>The stage in letters mode, with a camera that always gives one picture and a recogniser that reads the words it is told.</summary>
public sealed class WordSpellingTests : IDisposable
{
    private readonly StoryStage stage = new();
    private readonly ReadingRecognizer recognizer = new();
    /// <summary>
    /// The switch is static and outlives a test, so its value is kept here, before the constructor
    /// changes it, and put back in Dispose.
    /// </summary>
    private readonly bool spellCheck = Global.bSpellCheck;

    public WordSpellingTests()
    {
        PlatformServices.LetterRecognizer = recognizer;
        PlatformServices.CameraPicture = new OnePicture();
        Global.bSpellCheck = true;
    }

    /// <summary>
    /// Read from the stage on each use, since the stage is not open yet when the fixture is
    /// constructed.
    /// </summary>
    private WordSpelling spelling => stage.main.wordSpelling!;

    public void Dispose()
    {
        Global.bSpellCheck = spellCheck;
        stage.Dispose();
    }

    [Fact]
    public void APictureCardWordLoadsItsModelWithTheWordAsItsTitle()
    {
        Open();
        WordPackage.Pack(Path.Combine(stage.host.dataFolder, "DOG"), "DOG", "\"bAnchorPlane\": true, \"offsetPosition\": [0, -0.2, 1.5]");
        recognizer.words.Enqueue("DOG");

        spelling.OnPlaced(Vector3.Zero, 1f);
        Assert.True(spelling.cardsPrompt!.activeSelf);
        stage.host.RunUntilRealTime(() => stage.main.wordObj is not null, "the word model");
        stage.host.AdvanceBy(1f);

        // The engine adds "(Clone)" to the name of an instantiated object, so it is taken off
        // before comparing.
        Assert.Equal("DOG", stage.main.wordObj!.name.Replace("(Clone)", "", StringComparison.Ordinal));
        Assert.Equal(new Vector3(WordSpelling.WordScale), stage.main.wordObj.transform.localScale);
        Assert.Equal("DOG", stage.main.wordLabelText!.text);
        Assert.False(recognizer.overlapped, "a frame was handed over while the last one was being read");

        // A word model that has said its word is no story's end: the child goes on spelling.
        stage.main.Word_CompletedEvent();
        stage.host.AdvanceBy(1.5f);
        Assert.Null(stage.main.wordObj);
        Assert.False(stage.main.endPanel!.gameObject.activeInHierarchy);
        Assert.Equal(SceneNames.Story, stage.scene);
        // At least ReadingsPerLook frames must be read before an answer, and no more than fit into
        // SettleSeconds at one per CaptureInterval, plus two. The seconds that passed while the
        // model stood and closed add nothing to that allowance.
        Assert.InRange(recognizer.read, WordSpelling.ReadingsPerLook, (WordSpelling.SettleSeconds / WordSpelling.CaptureInterval) + 2);
    }

    [Fact]
    public void APictureCardWordWithoutItsPackageMarksTheSpotWithACube()
    {
        Open();
        // OWL is a vocabulary word for which no package is written, so the load fails and the cube
        // takes the model's place at the same scale.
        recognizer.words.Enqueue("OWL");

        spelling.OnPlaced(Vector3.Zero, 1f);
        stage.host.RunUntilRealTime(() => stage.main.wordObj is not null, "the placeholder");

        Assert.Equal(PrimitiveType.Cube, stage.main.wordObj!.GetComponent<MeshFilter>()!.primitive);
        Assert.Equal(new Vector3(WordSpelling.WordScale), stage.main.wordObj.transform.localScale);
    }

    [Fact]
    public void AnotherEnglishWordIsShownWithItsTranslationAndSounded()
    {
        // The list holds the words in lower case while the recogniser reports capitals, so CAT is
        // found only if the lookup ignores case.
        File.WriteAllText(Path.Combine(stage.host.dataFolder, EnglishWordUtils.FileName), "word,translation\n\"cat\",猫\n\"dog\",狗\n");
        Open();
        // The list loads in the background; a word read before it is ready could not be
        // translated.
        stage.host.RunUntilRealTime(() => spelling.englishWordUtils!.isReady, "the word list");
        recognizer.words.Enqueue("CAT");

        spelling.OnPlaced(Vector3.Zero, 1f);
        stage.host.RunUntilRealTime(() => spelling.wordCard!.activeSelf, "the shown word");

        Assert.Equal("CAT", spelling.wordText!.text);
        Assert.Equal("猫", spelling.translateText!.text);
        var figures = ParentStats.Read()[ParentStats.SpellingKey];
        // The letters are sorted before the comparison, so the order in which they were recorded
        // does not matter. The word is kept in lower case although it was read as CAT.
        Assert.Equal(["A", "C", "T"], figures.lettersFound.Order(StringComparer.Ordinal));
        Assert.Equal(["cat"], figures.wordsFound);
        Assert.Contains(stage.main.audioSource!.oneShotsPlaying, shot => shot.clip!.name.Contains("Tap", StringComparison.Ordinal));
        Assert.Null(stage.main.wordObj);

        // The card goes, and the next look begins.
        stage.host.AdvanceBy(WordSpelling.AnswerSeconds + 0.1f);
        Assert.False(spelling.wordCard!.activeSelf);
        Assert.True(spelling.cardsPrompt!.activeSelf);
    }

    [Fact]
    public void AnUnknownWordAsksGentlyToTryAgainWithTheLettersSeen()
    {
        File.WriteAllText(Path.Combine(stage.host.dataFolder, EnglishWordUtils.FileName), "word,translation\n\"cat\",猫\n");
        Open();
        stage.host.RunUntilRealTime(() => spelling.englishWordUtils!.isReady, "the word list");
        recognizer.words.Enqueue("QZX");
        // Set before the look starts, because the expected sentence below is the English one.
        Global.language = Global.Language.EN;

        spelling.OnPlaced(Vector3.Zero, 1f);
        stage.host.RunUntilRealTime(() => spelling.tryAgain!.activeSelf, "the try-again card");

        Assert.Equal("I saw: Q Z X", spelling.seenText!.text);
        Assert.False(spelling.wordCard!.activeSelf);
        Assert.Empty(ParentStats.Read()[ParentStats.SpellingKey].wordsFound);
        Assert.Null(stage.main.wordObj);
    }

    [Fact]
    public void TheVoteOutweighsAMisreadPicture()
    {
        Open();
        // CAT has three readings against one for CAI, and the recogniser repeats CAT once the
        // queue is empty.
        foreach (var word in new[] { "CAT", "CAI", "CAT", "CAT" })
        {
            recognizer.words.Enqueue(word);
        }

        spelling.OnPlaced(Vector3.Zero, 1f);
        // The wait accepts an answer with any word in it, so a wrong one fails the check below
        // instead of running into the time limit.
        stage.host.RunUntilRealTime(() => stage.host.HasLog("WordSpelling::Answer("), "the answer");

        Assert.True(stage.host.HasLog("WordSpelling::Answer(CAT)"));
    }

    [Fact]
    public void CardsLaidOneByOneAreReadAsTheWholeWordOnceItHoldsStill()
    {
        Open();
        // P and PI are each read three times before the word grows, then PIG repeats. An answer
        // given before the reading has held still long enough would come out as P or PI.
        foreach (var word in new[] { "P", "P", "P", "PI", "PI", "PI", "PIG" })
        {
            recognizer.words.Enqueue(word);
        }

        spelling.OnPlaced(Vector3.Zero, 1f);
        stage.host.RunUntilRealTime(() => stage.host.HasLog("WordSpelling::Answer("), "the answer");

        Assert.True(stage.host.HasLog("WordSpelling::Answer(PIG)"));
        Assert.False(stage.host.HasLog("WordSpelling::Answer(P)"));
        Assert.False(stage.host.HasLog("WordSpelling::Answer(PI)"));
    }

    [Fact]
    public void ACardLaidElsewhereInPlaceOfAStrayReadingRestartsTheSettling()
    {
        // Something on the table read as one letter, then the child's first card laid at another place.
        Open();
        // Z and P are both one letter long, so the change cannot be told from the length. Three
        // leading spaces move P from 10 to 100 (10 + 3 * 30), and its six readings must be timed
        // from its own arrival, not from that of Z.
        foreach (var word in new[] { "Z", "Z", "Z", "   P", "   P", "   P", "   P", "   P", "   P", "   PIG" })
        {
            recognizer.words.Enqueue(word);
        }

        spelling.OnPlaced(Vector3.Zero, 1f);
        stage.host.RunUntilRealTime(() => stage.host.HasLog("WordSpelling::Answer("), "the answer");

        Assert.True(stage.host.HasLog("WordSpelling::Answer(PIG)"));
        Assert.False(stage.host.HasLog("WordSpelling::Answer(P)"));
    }

    [Fact]
    public void ABareTableAnswersNothingAndTheCameraKeepsBeingRead()
    {
        Open();
        // An empty reading sends only Start and End with no letter between them, and is repeated
        // for the whole three seconds.
        recognizer.words.Enqueue("");

        spelling.OnPlaced(Vector3.Zero, 1f);
        stage.host.AdvanceBy(3f);

        Assert.False(stage.host.HasLog("WordSpelling::Answer("));
        Assert.True(recognizer.read > 5);
        Assert.True(spelling.cardsPrompt!.activeSelf);
    }

    [Fact]
    public void TheSpellingEntryOpensTheStageInLettersModeWithoutAStory()
    {
        // With no story name stored, the scene can only open because of the request flag. The load
        // must also take the flag back, or the next visit to the stage would start in letters mode
        // again.
        Preferences.SetString(PreferenceKeys.StoryName, "");
        WordSpelling.requested = true;
        SceneManager.LoadSceneNow(SceneNames.Story);
        stage.host.AdvanceBy(2f);

        Assert.Equal(SceneNames.Story, stage.scene);
        Assert.NotNull(stage.main.wordSpelling);
        Assert.False(WordSpelling.requested);
        // Delegates are equal when target and method are, so this shows that placing the stage
        // calls this very spelling object.
        Assert.Equal(spelling.OnPlaced, stage.main.scanPanel!.positionAction);
    }

    private void Open()
    {
        // The flag has to be set before the scene loads, since loading is what reads it; the three
        // frames afterwards let the new objects start.
        WordSpelling.requested = true;
        stage.Open();
        stage.host.Step(3);
    }

    private sealed class OnePicture : ICameraPicture
    {
        /// <summary>
        /// Calls back at once with a blank picture of 64 by 48 pixels at four bytes each, 12,288 in
        /// all. Its content is irrelevant, as the fake recogniser does not look at the frame.
        /// </summary>
        public void Capture(Action<byte[], int, int> done) => done(new byte[64 * 48 * 4], 64, 48);
    }

    /// <summary>
    /// Answers each frame on a later frame with the next word in line, the last one again once the line
    /// is empty; each leading space lays the word one card further right.
    /// </summary>
    private sealed class ReadingRecognizer : ILetterRecognizer
    {
        public readonly Queue<string> words = new();
        public int read;
        public bool overlapped;
        private bool busy;
        private string last = "";

        public bool StartDetect(LetterFrame frame, Action<string> deliver)
        {
            // A frame that arrives before the previous answer was delivered leaves this set for
            // the rest of the test.
            overlapped |= busy;
            busy = true;
            read++;
            last = words.Count > 0 ? words.Dequeue() : last;
            List<string> messages = ["Start"];
            var letters = last.TrimStart();
            var shift = last.Length - letters.Length;
            for (var i = 0; i < letters.Length; i++)
            {
                messages.Add(string.Create(CultureInfo.InvariantCulture, $"{letters[i]},0.9,{10 + ((i + shift) * 30)},10,24,30"));
            }

            messages.Add("End");
            MainThreadDispatcher.Enqueue(() =>
            {
                // Cleared before the messages go out, so that a listener that hands over the next
                // frame on End does not count as overlapping.
                busy = false;
                messages.ForEach(deliver);
            });
            return true;
        }
    }
}
