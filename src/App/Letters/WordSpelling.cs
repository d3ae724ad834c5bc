using System.Runtime.InteropServices;
using Tellumo.App.Platform;
using Tellumo.Engine;
using Tellumo.Engine.Media;

namespace Velmora;

/// <summary>
/// The stage in letters mode: once the child has chosen the table, camera pictures go to the letter
/// recogniser one at a time; a few readings are voted into a word, which becomes a model (a picture-card
/// word), a shown and sounded word with its translation (any other English word), or a gentle "try again"
/// with the letters that were seen.
/// </summary>
/// <remarks>
/// The picture-card words are checked first: they have a model, the richest answer, and they must not
/// depend on the word list, which may still be loading (then every word passes its check). The word list
/// comes second, and whatever neither knows is read back to the child.
/// </remarks>
public sealed class WordSpelling : Behaviour
{
    /// <summary>A look ends after this many readings with the same number of letters ...</summary>
    public const int ReadingsPerLook = 4;

    /// <summary>... and no card laid or taken away for this long, so a word is not answered while it is being laid.</summary>
    public const float SettleSeconds = 2f;

    /// <summary>The camera is read at most this often, so a stage without a recogniser does not capture every frame.</summary>
    public const float CaptureInterval = 0.25f;

    /// <summary>How long a shown word or the "try again" stays before the next look.</summary>
    public const float AnswerSeconds = 4f;

    /// <summary>The size word models are shown at on the table.</summary>
    public const float WordScale = 0.2f;

    /// <summary>Set by the selection screen's spelling entry; the stage it opens takes it.</summary>
    public static bool requested;

    static WordSpelling() => EngineLoop.ResetHooks += static () => requested = false;

    public MainPanel? mainPanel;
    public LetterDetector? letterDetector;
    public CameraLetterDetect? cameraLetterDetect;
    public EnglishWordUtils? englishWordUtils;
    public ContentsManager? contentsManager;
    public GameObject? cardsPrompt;
    public GameObject? wordCard;
    public Text? wordText;
    public Text? translateText;
    public GameObject? tryAgain;
    public Text? seenText;

    private string joined = "";
    private int readings;
    private float changed;
    private bool looking;
    private bool capturing;
    private float nextCapture;
    private string shownWord = "";
    private readonly List<System.Numerics.Vector2> places = [];

    public static string Prompt => Bilingual.Pick("把字母卡片摆在桌子上，拼一个单词吧", "Lay your letter cards on the table to spell a word");

    public static string TryAgainTitle => Bilingual.Pick("再试试", "Try again");

    public static string Seen(string letters) => letters.Length == 0 ? "" : Bilingual.Pick("我看到了：", "I saw: ") + string.Join(' ', letters.ToCharArray());

    /// <summary>The scan's placement in letters mode: the table is chosen, and the cards are asked for.</summary>
    public void OnPlaced(System.Numerics.Vector3 pos, float scale)
    {
        Log.Info("WordSpelling::OnPlaced");
        mainPanel?.scanPanel?.Show(false);
        StartLook();
    }

    /// <summary>One recognised batch: it goes to the vote and is joined onto the letters seen so far.</summary>
    public void OnLetterDetectorCompleted(List<OcrResult> infos)
    {
        if (!looking || cameraLetterDetect is null)
        {
            return;
        }

        if (infos.Count == 0)
        {
            // The cards were taken away: the same word laid again is a new word.
            shownWord = "";
            return;
        }

        // A card laid, taken away or swapped for another changes the number of letters or where they lie:
        // the vote starts over, so a word half laid never outvotes the whole one. A misread letter keeps
        // the number and the places and is outvoted.
        var before = cameraLetterDetect.lastWord;
        cameraLetterDetect.OnLetterDetectorCompleted(infos);
        var text = cameraLetterDetect.lastWord;
        if (text.Length == 0)
        {
            return;
        }

        // Asked every time, as it remembers where the cards lay.
        var moved = Moved(infos);
        if (text.Length != before.Length || moved)
        {
            cameraLetterDetect.SetDetectEnable(true);
            cameraLetterDetect.words.Add(text);
            cameraLetterDetect.lastWord = text;
            readings = 0;
            changed = Time.time;
        }

        joined = MainPanel.LetterSplicing(joined, text);
        if (++readings >= ReadingsPerLook && Time.time - changed >= SettleSeconds)
        {
            EndLook();
        }
    }

    /// <summary>What a spelled word leads to.</summary>
    public void Answer(string word)
    {
        Log.Info($"WordSpelling::Answer({word})");
        if (word.Length == 0 || word == shownWord)
        {
            StartLook();
            return;
        }

        foreach (var letter in word)
        {
            ParentStats.RecordLetter(ParentStats.SpellingKey, letter);
        }

        if (Vocabulary.Find(word))
        {
            ParentStats.RecordWord(ParentStats.SpellingKey, word);
            ShowModel(word);
            return;
        }

        var translate = "";
        if (englishWordUtils is not null && englishWordUtils.isValid(word, out translate))
        {
            ParentStats.RecordWord(ParentStats.SpellingKey, word);
            ShowWord(word, translate);
            return;
        }

        ShowTryAgain(word);
    }

    protected override void Start()
    {
        cardsPrompt?.SetActive(false);
        wordCard?.SetActive(false);
        tryAgain?.SetActive(false);
        if (letterDetector is not null)
        {
            letterDetector.OnLetterDeteced += OnLetterDetectorCompleted;
        }
    }

    protected override void Update()
    {
        if (!looking || capturing || letterDetector is not { IsIdle: true } || Time.time < nextCapture || PlatformServices.CameraPicture is not { } camera)
        {
            return;
        }

        capturing = true;
        nextCapture = Time.time + CaptureInterval;
        camera.Capture(HandOver);
    }

    protected override void OnDestroy()
    {
        if (letterDetector is not null)
        {
            letterDetector.OnLetterDeteced -= OnLetterDetectorCompleted;
        }
    }

    private void HandOver(byte[] rgba, int width, int height)
    {
        capturing = false;
        if (!looking || !IsAlive(this) || letterDetector is null || rgba.Length != width * height * 4)
        {
            return;
        }

        var pinned = GCHandle.Alloc(rgba, GCHandleType.Pinned);
        try
        {
            letterDetector.StartDetect(pinned.AddrOfPinnedObject(), width, height);
        }
        finally
        {
            pinned.Free();
        }
    }

    // Whether the cards lie elsewhere than in the last reading: another number of them, or one more than
    // half a card from where it was.
    private bool Moved(List<OcrResult> infos)
    {
        var centres = infos.Select(static info => new System.Numerics.Vector2(info.x + (info.w / 2f), info.y + (info.h / 2f))).ToList();
        var moved = centres.Count != places.Count || centres.Where((c, k) => System.Numerics.Vector2.Distance(c, places[k]) > Math.Max(infos[k].w, infos[k].h) * 0.5f).Any();
        places.Clear();
        places.AddRange(centres);
        return moved;
    }

    private void StartLook()
    {
        joined = "";
        places.Clear();
        readings = 0;
        looking = true;
        cameraLetterDetect?.SetDetectEnable(true);
        cardsPrompt?.SetActive(true);
        wordCard?.SetActive(false);
        tryAgain?.SetActive(false);
    }

    // The vote keeps one misread batch from winning; the join catches a word read in parts as the camera
    // moved along a row too long for one picture.
    private void EndLook()
    {
        looking = false;
        cameraLetterDetect!.SetDetectEnable(false);
        var word = cameraLetterDetect.GetResult(out _);
        if (!Vocabulary.Find(word) && Vocabulary.Find(joined))
        {
            word = joined;
        }

        cardsPrompt?.SetActive(false);
        Answer(word);
    }

    private void ShowModel(string word)
    {
        shownWord = word;
        if (mainPanel is null)
        {
            return;
        }

        mainPanel.storyTitle = word;
        if (File.Exists(ContentCatalogue.DataFile(word)))
        {
            mainPanel.OcrClickActon(word, WordScale);
        }
        else if (contentsManager is not null && contentsManager.GetContentIndex(word) >= 0)
        {
            mainPanel.loadPanel?.SetActive(true);
            contentsManager.DownloadContent(new StoryItemData { filename = word }, progress => Downloaded(word, progress));
        }
        else
        {
            mainPanel.PlaceWordPlaceholder(word, WordScale);
        }

        Invoke(nameof(StartLook), AnswerSeconds);
    }

    private void Downloaded(string word, float progress)
    {
        if (progress is >= 0f and < 1f || mainPanel is null)
        {
            return;
        }

        mainPanel.loadPanel?.SetActive(false);
        if (progress >= 1f)
        {
            mainPanel.OcrClickActon(word, WordScale);
        }
        else
        {
            mainPanel.PlaceWordPlaceholder(word, WordScale);
        }
    }

    private void ShowWord(string word, string translate)
    {
        shownWord = word;
        if (wordText is not null)
        {
            wordText.text = word;
        }

        if (translateText is not null)
        {
            translateText.text = translate;
        }

        wordCard?.SetActive(true);
        mainPanel?.audioSource?.PlayOneShot(Resources.Load<AudioClip>(MainPanel.TapSound));
        Invoke(nameof(StartLook), AnswerSeconds);
    }

    private void ShowTryAgain(string letters)
    {
        shownWord = "";
        if (seenText is not null)
        {
            seenText.text = Seen(letters);
        }

        tryAgain?.SetActive(true);
        Invoke(nameof(StartLook), AnswerSeconds);
    }
}
