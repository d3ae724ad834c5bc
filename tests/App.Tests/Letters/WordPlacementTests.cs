/*
 * Checks how a recognised word becomes a model on the stage, and the two helpers before that step:
 * joining partly read texts and looking a word up in the vocabulary. The constructor opens a story
 * stage and puts a fake AR layer in place; a test that wants a surface adds a hit to that layer
 * before it places a word. Most placement tests pack a package named after the word into the
 * host's data folder, then go through PlaceWord, which sends the word to the main panel and waits
 * for the new model.
 */
using System.Numerics;
using Tellumo.App.Platform;
using Tellumo.App.Tests.Stage;
using Tellumo.Engine;
using Velmora;

namespace Tellumo.App.Tests.Letters;

public sealed class WordPlacementTests : IDisposable
{
    private readonly StoryStage stage = new();
    /// <summary>
    /// With no hit added, the layer reports no surface, which is the case the camera-offset tests
    /// rely on.
    /// </summary>
    private readonly FakeArLayer layer = new();

    public WordPlacementTests()
    {
        stage.Open();
        PlatformServices.ArLayer = layer;
    }

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// The end of the first text is matched with the start of the second: ELEP and LEPHANT share
    /// LEP, so only HANT is appended. Without an overlap the first text stands, as with CAT and
    /// DOG, unless it is empty, when the second is taken. Two nulls give an empty string.
    /// </summary>
    [Theory]
    [InlineData("", "AT", "AT")]
    [InlineData("CA", "AT", "CAT")]
    [InlineData("ELEP", "LEPHANT", "ELEPHANT")]
    [InlineData("CAT", "A", "CAT")]
    [InlineData("CAT", "TS", "CATS")]
    [InlineData("CAT", "X", "CAT")]
    [InlineData("CAT", "DOG", "CAT")]
    [InlineData("CAT", "", "CAT")]
    [InlineData(null, null, "")]
    public void SuccessiveTextsJoinByTheirLongestOverlap(string? first, string? second, string joined) =>
        Assert.Equal(joined, MainPanel.LetterSplicing(first, second));

    [Theory]
    [InlineData("DOG", true)]
    [InlineData("dog", false)]
    [InlineData("DOGS", false)]
    [InlineData("STARFISH", true)]
    [InlineData("", false)]
    public void OnlyTheExactUpperCaseWordsAreVocabulary(string word, bool found) => Assert.Equal(found, Vocabulary.Find(word));

    [Fact]
    public void AModelAnchoredToASurfaceStandsAtTheHitUnderTheScreenCentreFacingTheCamera()
    {
        // The package also carries an offset, so the position check below shows that a surface hit
        // wins over it.
        WordPackage.Pack(Path.Combine(stage.host.dataFolder, "DOG"), "DOG", "\"bAnchorPlane\": true, \"offsetPosition\": [0, -0.2, 1.5]");
        var hit = new Vector3(0.3f, 0.5f, -0.8f);
        layer.answer.Add(new ArRaycastHit(hit, 1f, default, TrackableType.PlaneWithinPolygon));

        var model = PlaceWord("DOG", 0.4f);

        Assert.Equal(hit, model.transform.position);
        Assert.Equal(new Vector3(0.4f), model.transform.localScale);
        var toCamera = Camera.main!.transform.position - hit;
        // The model may turn about the vertical only: its forward has no height, and the next
        // check compares directions on the ground plane, where a dot product above 0.999 allows
        // under three degrees.
        Assert.Equal(0f, model.transform.forward.Y, 4);
        Assert.True(Vector2.Dot(Vector2.Normalize(new Vector2(model.transform.forward.X, model.transform.forward.Z)), Vector2.Normalize(new Vector2(toCamera.X, toCamera.Z))) > 0.999f);
        Assert.True(stage.host.HasLog("识别到平面:"));
        Assert.True(stage.main.wordLabel!.activeSelf);
    }

    [Fact]
    public void WithoutASurfaceTheModelStandsAtItsOffsetInFrontOfTheCamera()
    {
        WordPackage.Pack(Path.Combine(stage.host.dataFolder, "DOG"), "DOG", "\"bAnchorPlane\": true, \"offsetPosition\": [0.7, -0.2, 1.5]");

        var model = PlaceWord("DOG", 1f);

        var camera = Camera.main!.transform;
        // The offset's 1.5 runs along the camera's forward and its -0.2 along the world's up axis.
        // The sideways 0.7 is expected to have no effect, which is why it is not zero in the
        // package.
        var expected = camera.position + (camera.forward * 1.5f) + new Vector3(0f, -0.2f, 0f);
        Assert.True(Vector3.Distance(expected, model.transform.position) < 2e-3f, $"{model.transform.position} is not {expected}");
        Assert.True(stage.host.HasLog("没有识别到平面:0"));
    }

    [Fact]
    public void APackageWithoutTheWordsTemplateMarksTheSpotWithACubeOfTheScaleInFrontOfTheCamera()
    {
        // The file is found under CAR but holds only a template named Other, so loading succeeds
        // and the lookup by word fails.
        WordPackage.Pack(Path.Combine(stage.host.dataFolder, "CAR"), "Other", "\"bAnchorPlane\": true");

        var cube = PlaceWord("CAR", 0.25f);

        var camera = Camera.main!.transform;
        Assert.True(Vector3.Distance(camera.position + (camera.forward * 0.3f), cube.transform.position) < 2e-3f);
        Assert.Equal(new Vector3(0.25f), cube.transform.localScale);
        Assert.Equal(PrimitiveType.Cube, cube.GetComponent<MeshFilter>()!.primitive);
        Assert.Null(cube.transform.parent);

        // The cube takes the stage's one model slot: the next word replaces it.
        layer.answer.Add(new ArRaycastHit(new Vector3(0.1f, 0.5f, -0.6f), 1f, default, TrackableType.PlaneWithinPolygon));
        var second = PlaceWord("CAR", 0.25f);
        Assert.Equal(new Vector3(0.1f, 0.5f, -0.6f), second.transform.position);
        Assert.False(EngineObject.IsAlive(cube));
    }

    [Fact]
    public void ANameThatIsNeitherTheStoryNorAVocabularyWordFailsOnceAndLoadsNothing()
    {
        // A package by this very name exists, so a missing file cannot be the reason that nothing
        // loads; the mixed case keeps the name out of the vocabulary.
        WordPackage.Pack(Path.Combine(stage.host.dataFolder, "Cat"), "Cat", "\"bAnchorPlane\": true");
        // Counted beforehand because only new load messages matter, not those the log may already
        // hold.
        var before = stage.host.logs.Count(l => l.Message.StartsWith("CreateModel:bundle", StringComparison.Ordinal));

        stage.main.OcrClickActon("Cat", 1f);
        stage.host.Step(10);

        Assert.Null(stage.main.wordObj);
        Assert.Null(stage.main.bundle);
        Assert.Equal(before, stage.host.logs.Count(l => l.Message.StartsWith("CreateModel:bundle", StringComparison.Ordinal)));
        Assert.Equal(SceneNames.Story, stage.scene);
    }

    [Fact]
    public void AMissingWordPackageResetsTheStageAndStaysOnIt()
    {
        stage.main.OcrClickActon("OWL", 1f);
        // The failed load is awaited first; the further 1.5 seconds give the stage time to reset
        // and close its loading panel.
        stage.host.RunUntilRealTime(() => stage.host.HasLog("CreateModel:bundle = null"), "the failed load");
        stage.host.AdvanceBy(1.5f);

        Assert.Null(stage.main.wordObj);
        Assert.Equal(SceneNames.Story, stage.scene);
        Assert.False(stage.main.loadPanel!.activeSelf);
    }

    private GameObject PlaceWord(string name, float scale)
    {
        // Must be read before the click: when a word replaces another, the old model would
        // otherwise satisfy the wait at once.
        var before = stage.main.wordObj;
        stage.main.OcrClickActon(name, scale);
        stage.host.RunUntilRealTime(() => stage.main.wordObj is not null && stage.main.wordObj != before, "the word package");
        stage.host.Step();
        return stage.main.wordObj!;
    }
}
