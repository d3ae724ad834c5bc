using System.Collections;
using System.Numerics;
using Tellumo.App.Platform;
using Tellumo.Engine;
using Tellumo.Engine.Media;

namespace Velmora;

/// <summary>
/// The controller of the story stage: reads which story to play, makes sure the camera and microphone
/// may be used, starts the AR engine choice and the surface scan, and on a tap loads the story's
/// package, places its model on the tapped spot and leaves again when the story or the child says so.
/// The stage owns at most one package and releases it, with everything made from it, before the next
/// load and when it closes.
/// </summary>
public sealed partial class MainPanel : Behaviour
{
    public const string HomeSprite = "UI/Main/Home";
    public const string CloseSprite = "UI/Main/Close";
    public const string TapSound = "Audios/Tap";
    public const float FadeSeconds = 0.5f;

    public static MainPanel? mainPanel;

    static MainPanel() => EngineLoop.ResetHooks += static () => (mainPanel, storyEnded) = (null, null);

    /// <summary>Raised when the story on the stage comes to its end, with the story's package name.</summary>
    public static event Action<string>? storyEnded;

    public static string UnplayableNotice => Bilingual.Pick("这个故事打不开了，请重新下载。", "This story could not be opened. Please download it again.");

    public GameObject? dialoguePanel;
    public PlatformManager? platformManager;
    public PermissionPanel? permissionPanel;

    /// <summary>Shown when the permission panel is closed with something still refused.</summary>
    public RightsNeededPanel? rightsNeededPanel;
    public GameObject? guidePanel;
    public GameObject? loadPanel;
    public ScanPanel? scanPanel;
    public GameObject? closeButton;
    public GameObject? wordLabel;
    public GameObject? copyrightLabel;
    public Text? wordLabelText;
    public string storyTitle = "";
    public string storyFilename = "";
    public GameObject? modelRoot;
    public ObjectTemplate? wordObjPrefab;
    public GameObject? wordObj;
    public AudioSource? audioSource;
    public bool bFreePlay;
    public StoryPackage? bundle;

    /// <summary>The praise and the ways on at the end of a story (outside free play).</summary>
    public StoryEndPanel? endPanel;

    public PlayTally? tally;

    /// <summary>Set in letters mode: the scan's placement chooses the table for the cards instead of placing a story.</summary>
    public WordSpelling? wordSpelling;

    /// <summary>The package load in progress, for the loading bar.</summary>
    public PackageLoadOperation? loading { get; private set; }

    public void OnClose()
    {
        scanPanel?.TogglePlaneDetection(false);
        ReleaseBundle();
        if (wordObj is not null)
        {
            SetCloseIcon(HomeSprite);
            closeButton?.SetActive(false);
            audioSource?.PlayOneShot(Resources.Load<AudioClip>(TapSound));
            Destroy(wordObj);
            wordObj = null;
            closeButton?.SetActive(true);
            Reset();
            if (!bFreePlay)
            {
                return;
            }
        }

        LeaveStage();
    }

    public void HitPoseAction(Vector3 pos, float scale) => OcrClickActon(storyFilename, pos, scale);

    public void OcrClickActon(string name, Vector3 pos, float scale)
    {
        Log.Info($"MainPanel::OcrClickActon({name})");
        loadPanel?.SetActive(true);
        StartCoroutine(CreateModel(name, pos, scale, ModelShown));
    }

    public void Word_CompletedEvent()
    {
        // In letters mode a word model has said its word: the child goes on spelling, no story has ended.
        var storyEnd = wordSpelling is null;
        if (storyEnd)
        {
            storyEnded?.Invoke(storyFilename);
        }

        scanPanel?.TogglePlaneDetection(false);
        if (wordObj is not null)
        {
            Destroy(wordObj);
            wordObj = null;
        }

        SetCloseIcon(HomeSprite);
        Reset();
        if (bFreePlay)
        {
            LeaveStage();
            return;
        }

        if (storyEnd)
        {
            endPanel?.Show();
        }
    }

    public void ShowScanPanel()
    {
        Log.Info("MainPanel::ShowScanPanel");
        scanPanel?.Show(true);
    }

    public void Reset()
    {
        if (wordLabelText is not null)
        {
            wordLabelText.text = "";
        }

        FadeWordLabel(0f, null);
        StartCoroutine(HideHint());
    }

    public void RightsCallback()
    {
        rightsNeededPanel?.gameObject.SetActive(false);
        dialoguePanel?.SetActive(true);
        platformManager?.Init();
        scanPanel?.Show(true);
    }

    protected override void Start() => StartCoroutine(StartSequence());

    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.Escape))
        {
            OnClose();
        }
    }

    protected override void OnDestroy()
    {
        bundle?.Unload(true);

        // The stage left behind would otherwise stay reachable, with the last story's voice still in its audio sources.
        if (mainPanel == this)
        {
            mainPanel = null;
        }
    }

    private IEnumerator StartSequence()
    {
        Log.Info($"------- model: {Application.device.Model}, name:{Application.device.Name}");
        mainPanel = this;
        if (permissionPanel is not null)
        {
            permissionPanel.onRightsAction = RightsCallback;
            permissionPanel.onCloseAction = ShowRightsNeeded;
        }

        if (rightsNeededPanel is not null)
        {
            rightsNeededPanel.gameObject.SetActive(false);
            rightsNeededPanel.onRetry = CheckRights;
            rightsNeededPanel.onBack = LeaveStage;
        }

        dialoguePanel?.SetActive(false);
        if (scanPanel is not null)
        {
            scanPanel.Show(false);
            scanPanel.positionAction = wordSpelling is null ? HitPoseAction : wordSpelling.OnPlaced;
        }

        loadPanel?.SetActive(false);
        guidePanel?.SetActive(false);
        copyrightLabel?.SetActive(false);
        if (wordLabel is not null)
        {
            wordLabel.SetActive(false);
            if (wordLabel.GetComponent<Image>() is { } banner)
            {
                banner.color = new Color(1f, 1f, 1f, 0f);
            }

            wordLabelText = wordLabel.GetComponentInChildren<Text>(includeInactive: true);
            if (wordLabelText is not null)
            {
                wordLabelText.text = "";
            }
        }

        audioSource = GetComponent<AudioSource>();
        storyTitle = Preferences.GetString(PreferenceKeys.StoryTitle, "");
        storyFilename = Preferences.GetString(PreferenceKeys.StoryName, "");
        bFreePlay = wordSpelling is null && Preferences.GetInt(PreferenceKeys.StoryPrize, 1) == 0;
        Log.Info($"MainPanel:Start:storyTitle = {storyTitle}, storyFilename = {storyFilename}\uFF0CbFree = {bFreePlay}");
        if (storyFilename.Length == 0 && wordSpelling is null)
        {
            SceneManager.LoadScene(SceneNames.Selection);
        }

        if (bFreePlay)
        {
            yield return new WaitForSeconds(1f);
        }

        CheckRights();
    }

    private static readonly string[] Rights = [AndroidPermissions.Camera, AndroidPermissions.Microphone];

    private void CheckRights() => AskRights(0);

    /// <summary>
    /// The system's own questions come first, the camera and then the microphone, one after the other;
    /// the panel explains only what is still refused after them.
    /// </summary>
    private void AskRights(int next)
    {
        if (!IsAlive(this))
        {
            return;
        }

        var permissions = PlatformServices.Permissions;
        while (next < Rights.Length && permissions.IsGranted(Rights[next]))
        {
            next++;
        }

        if (next < Rights.Length)
        {
            permissions.Request(Rights[next], _ => AskRights(next + 1));
            return;
        }

        string[] missing = [.. Rights.Where(p => !permissions.IsGranted(p))];
        if (missing.Length == 0)
        {
            permissionPanel?.gameObject.SetActive(false);
            RightsCallback();
            return;
        }

        permissionPanel?.Set(missing);
    }

    private void ShowRightsNeeded()
    {
        string[] missing = [.. Rights.Where(p => !PlatformServices.Permissions.IsGranted(p))];
        if (missing.Length > 0)
        {
            rightsNeededPanel?.Show(missing);
        }
    }

    private IEnumerator CreateModel(string name, Vector3 pos3d, float scale, Action<bool> action)
    {
        var loaded = false;
        yield return LoadPackage(name, ok =>
        {
            loaded = ok;
            action(ok);
        });
        if (!loaded)
        {
            yield break;
        }

        wordObjPrefab = bundle?.LoadTemplate(name);
        if (wordObjPrefab is null)
        {
            yield break;
        }

        wordObj = wordObjPrefab.Instantiate(modelRoot?.transform);
        if (wordObj is null)
        {
            yield break;
        }

        scale = Wire(wordObj, scale);
        var model = wordObj.transform;
        model.position = pos3d;
        if (Camera.main is { } camera)
        {
            model.LookAt(camera.transform.position);
            model.eulerAngles = new Vector3(0f, model.eulerAngles.Y, 0f);
        }

        model.localScale = new Vector3(scale);
    }

    /// <summary>
    /// The load both placement paths share: clears the stage and loads the package <paramref name="name"/>,
    /// leaving it in <see cref="bundle"/>. Only the story itself or a word with a word model may be asked for;
    /// any other name fails at once and loads nothing.
    /// </summary>
    private IEnumerator LoadPackage(string name, Action<bool> action)
    {
        Log.Info("CreateModel()");
        if (name != storyFilename && !Vocabulary.Find(name))
        {
            action(false);
            yield break;
        }

        if (modelRoot is not null)
        {
            for (var i = modelRoot.transform.childCount - 1; i >= 0; i--)
            {
                Destroy(modelRoot.transform.GetChild(i).gameObject);
            }
        }

        // A placeholder cube stands outside the model root; the stage still shows one model at a time.
        if (wordObj is not null)
        {
            Destroy(wordObj);
            wordObj = null;
        }

        ReleaseBundle();

        // The name comes from the catalogue; only a plain file name may reach the data folder.
        if (!Content.IsSafeName(name))
        {
            Log.Error($"CreateModel:bundle = null [{name}]");
            action(false);
            yield break;
        }

        var path = Application.persistentDataPath + "/" + name;
        loading = StoryPackage.LoadFromFileAsync(path);
        yield return loading;
        bundle = loading.package;
        loading = null;
        if (bundle is null)
        {
            Log.Info($"CreateModel:bundle = null [{path}]");
            action(false);
            if (name == storyFilename)
            {
                OfferDownloadAgain(name);
            }

            yield break;
        }

        Log.Info($"CreateModel:bundle = ok [{path}]");
        SetCloseIcon(CloseSprite);
        action(true);
    }

    /// <summary>Subscribes to the model's end and close events; gives the scale the model is shown at.</summary>
    private float Wire(GameObject model, float scale)
    {
        if (model.GetComponentInChildren<ContentBase>(includeInactive: true) is { } shell)
        {
            if (shell.dialogueBase is not null)
            {
                shell.dialogueBase.onBaseEndEvent += Word_CompletedEvent;
            }

            if (shell.moiveBase is not null)
            {
                shell.moiveBase.onBaseEndEvent += Word_CompletedEvent;
            }

            shell.closeAcion += OnClose;
            return scale;
        }

        if (model.GetComponentInChildren<DialogueBase>(includeInactive: true) is { } runner)
        {
            runner.onBaseEndEvent += Word_CompletedEvent;
            return runner.bAutoScale ? Math.Max(Math.Min(scale, runner.maxScale), runner.minScale) : 1f;
        }

        if (model.GetComponentInChildren<MoiveBase>(includeInactive: true) is { } movie)
        {
            movie.onBaseEndEvent += Word_CompletedEvent;
        }

        return scale;
    }

    private void ModelShown(bool shown)
    {
        if (!ShowModelBanner(shown))
        {
            return;
        }

        tally?.Begin(storyFilename);
        if (Preferences.GetInt(PreferenceKeys.ShowModelFingerGesture, 1) == 1)
        {
            guidePanel?.SetActive(true);
            Preferences.SetInt(PreferenceKeys.ShowModelFingerGesture, 0);
        }
    }

    /// <summary>
    /// What stands with any placed model, a story's or a word's: its title banner, the copyright line and the
    /// close button. A model that did not show resets the stage instead; gives whether it showed.
    /// </summary>
    private bool ShowModelBanner(bool shown)
    {
        loadPanel?.SetActive(false);
        if (!shown)
        {
            Reset();
            return false;
        }

        wordLabel?.SetActive(true);
        FadeWordLabel(1f, () =>
        {
            if (wordLabelText is not null)
            {
                wordLabelText.text = storyTitle;
            }
        });
        copyrightLabel?.SetActive(true);
        closeButton?.SetActive(true);
        return true;
    }

    private IEnumerator HideHint()
    {
        yield return new WaitForSeconds(1f);
        wordLabel?.SetActive(false);
        copyrightLabel?.SetActive(false);
        closeButton?.SetActive(true);
        if (bFreePlay)
        {
            ShowScanPanel();
        }
    }

    private void FadeWordLabel(float alpha, Action? done)
    {
        if (wordLabel?.GetComponent<Image>() is not { } banner)
        {
            done?.Invoke();
            return;
        }

        var fade = banner.TweenColor(new Color(1f, 1f, 1f, alpha), FadeSeconds).SetLink(banner.gameObject);
        if (done is not null)
        {
            fade.OnComplete(done);
        }
    }

    private void ReleaseBundle()
    {
        if (bundle is null)
        {
            return;
        }

        bundle.Unload(true);
        bundle = null;
        wordObjPrefab = null;
        StoryPackage.ReleaseUnusedAssets();
    }

    // The package on the device is gone or damaged: an empty stage would wait for ever, so the child is
    // told and taken back to the selection, where the story asks to be downloaded again.
    private void OfferDownloadAgain(string name)
    {
        new ContentCatalogue().SaveDownloadedState(name, 0);
        Global.ToastText(UnplayableNotice);
        LeaveStage();
    }

    private void LeaveStage()
    {
        if (closeButton?.GetComponent<Button>() is { } button)
        {
            button.enabled = false;
        }

        StoryRequest.Return(storyFilename);
        SceneManager.LoadScene(SceneNames.Selection);
    }

    private void SetCloseIcon(string path)
    {
        var icon = closeButton?.transform.childCount > 0 ? closeButton.transform.GetChild(0).GetComponent<Image>() : null;
        if (icon is not null && Resources.Load<Texture2D>(path) is { } texture)
        {
            icon.sprite = Sprite.FromTexture(texture, texture.width, texture.height);
        }
    }
}
