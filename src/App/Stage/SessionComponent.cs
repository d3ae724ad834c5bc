/*
 * Runs the vendor AR session from the first availability check to its stop. Init goes through
 * availability, service install and camera permission in that order, and _ConnectToService then
 * creates and starts the session. Init is entered from OnEnable and again on return to the
 * foreground while there is no session, so its flags keep finished steps from being repeated.
 * Update drives the vendor's tasks and the session each frame. Handled failures go through Fail,
 * which stores the message and lets _DoQuit open the Quit scene after a short delay.
 */
using Tellumo.App.Platform;
using Tellumo.Engine;
using Velmora;

namespace Common;

/// <summary>
/// Owns the vendor AR session: checks and installs the vendor service, gets the camera permission,
/// creates, pauses and resumes the session, and sends every fatal failure to the message screen.
/// </summary>
public sealed class SessionComponent : Behaviour
{
    /// <summary>
    /// These texts are also the patterns InEnglish switches on, so each must stay a constant and
    /// differ from the others.
    /// </summary>
    public const string NotCapableText = "您的设备不支持华为AR功能，\"Tellumo\"将无法正常使用。";
    public const string NetworkText = "网络未连接，华为AR功能请稍后再试。";
    public const string EmuiCheckText = "您的设备EMUI不支持华为AR功能，\"Tellumo\"将无法正常使用。";
    public const string DeclinedText = "您拒绝当前的安装内容，\"Tellumo\"将无法正常使用。";
    public const string CameraText = "\"Tellumo\"需要获取\"相机\"权限来进行AR功能识别与模型内容显示，请在\"Tellumo\"权限中开启\"相机\"权限。";
    public const string TooOldText = "当前使用的华为AR Engine版本太旧, 请更新至最新版本再重新运行\"Tellumo\"。";
    public const string NotInstalledText = "使用华为AR功能，请先安装AREngine.apk，然后再运行\"Tellumo\"。";
    public const string ConfigurationText = "您的设备不支持当前AR配置，请将该问题反馈给开发者。";
    public const string EmuiConnectText = "您的设备EMUI系统不支持华为AR，\"Tellumo\"将无法正常使用。";
    public const float QuitDelaySeconds = 0.5f;

    /// <summary>
    /// Copied from Config only when Init reaches its end; an early return leaves the previous
    /// value.
    /// </summary>
    public static bool isEnableMask;

    public VendorArConfig? Config;
    public bool isFirstConnect = true;
    public bool isSessionCreated;
    public bool isErrorHappendWhenInit;
    public string? errorMessage;
    public bool installRequested;

    private IVendorArSession? session;

    /// <summary>The running session, or null before it is created.</summary>
    public IVendorArSession? arSession => session;

    public void Init()
    {
        var sdk = PlatformServices.VendorAr;
        if (sdk.CheckAvailability() == VendorArAvailability.UnsupportedDeviceNotCapable)
        {
            Fail(NotCapableText, 0);
            return;
        }

        try
        {
            // The argument is true until an install has been requested and false afterwards. When
            // a request is made, Init stops here, and the next return to the foreground runs it
            // again to carry on.
            if (sdk.RequestInstall(!installRequested) == VendorArInstallStatus.InstallRequested)
            {
                installRequested = true;
                return;
            }
        }
        catch (VendorArException e) when (InstallFailureText(e.failure) is { } text)
        {
            Fail(text, 0);
            return;
        }

        if (isFirstConnect)
        {
            _Connect();
            // Cleared as soon as _Connect returns, even if the permission answer is still pending,
            // so an Init run on return to the foreground does not connect a second time.
            isFirstConnect = false;
        }

        if (Config is not null)
        {
            isEnableMask = Config.enableMask;
        }
    }

    public void _Connect()
    {
        var sdk = PlatformServices.VendorAr;
        if (sdk.IsCameraPermissionGranted())
        {
            _ConnectToService();
            return;
        }

        sdk.RequestCameraPermission(granted =>
        {
            if (granted)
            {
                _ConnectToService();
                return;
            }

            Log.Error("connection failed because a needed permission was rejected.");
            // Camera permission failures carry message type 1, all others 0.
            Fail(CameraText, 1);
        });
    }

    public void _ConnectToService()
    {
        try
        {
            // The field is set before the session is configured, so a failure in a later step
            // leaves it non-null; isErrorHappendWhenInit is what then keeps OnApplicationPause
            // from resuming it.
            session = PlatformServices.VendorAr.CreateSession();
            isSessionCreated = true;
            session.Configure(Config ?? new VendorArConfig());
            session.Resume();
            session.SetCameraTextureNameAuto();
            session.SetDisplayGeometry(Screen.width, Screen.height);
        }
        catch (VendorArException e) when (e.failure == VendorArFailure.CameraPermissionDenied)
        {
            isErrorHappendWhenInit = true;
            Log.Error("camera permission is denied");
            Fail(CameraText, 1);
        }
        catch (VendorArException e) when (ConnectFailureText(e.failure) is { } text)
        {
            isErrorHappendWhenInit = true;
            Fail(text, 0);
        }
    }

    public void _AppQuitOnEscape()
    {
        if (Input.GetKey(KeyCode.Escape))
        {
            // An empty message makes _DoQuit close the app instead of opening the Quit scene, also
            // when a failure's _DoQuit is already pending.
            errorMessage = "";
            Invoke(nameof(_DoQuit), QuitDelaySeconds);
        }
    }

    public void _DoQuit()
    {
        if (string.IsNullOrEmpty(errorMessage))
        {
            Application.Quit();
            return;
        }

        Preferences.SetString(PreferenceKeys.SystemMessage, errorMessage);
        SceneManager.LoadScene(SceneNames.Quit);
    }

    protected override void Awake() => Screen.sleepTimeout = Screen.NeverSleep;

    protected override void OnEnable()
    {
        Log.Info("[SessionComponent] Start");
        Init();
    }

    protected override void Update()
    {
        _AppQuitOnEscape();
        // Runs with or without a session, as the camera permission is requested before one exists.
        PlatformServices.VendorAr.UpdateAsyncTasks();
        session?.Update();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            session?.Pause();
            return;
        }

        // No session yet, for example after leaving for the service install: start again from the
        // checks.
        if (session is null)
        {
            Init();
            return;
        }

        if (isErrorHappendWhenInit)
        {
            return;
        }

        try
        {
            // The permission can be withdrawn while the app is in the background, so resuming
            // handles its denial too.
            session.Resume();
        }
        catch (VendorArException e) when (e.failure == VendorArFailure.CameraPermissionDenied)
        {
            Log.Error("camera permission is denied");
            Fail(CameraText, 1);
        }
    }

    protected override void OnApplicationQuit()
    {
        session?.Stop();
        isFirstConnect = true;
        isSessionCreated = false;
    }

    /// <summary>The session ends with the stage, so the next visit starts tracking afresh.</summary>
    protected override void OnDestroy() => session?.Stop();

    /// <summary>
    /// Null for an unlisted failure makes the catch filter in Init fail, so that exception travels
    /// on to the caller.
    /// </summary>
    private static string? InstallFailureText(VendorArFailure failure) => failure switch
    {
        VendorArFailure.ServerConnectionTimeout => NetworkText,
        VendorArFailure.DeviceNotCompatible => NotCapableText,
        VendorArFailure.EmuiNotCompatible => EmuiCheckText,
        VendorArFailure.UserDeclinedInstallation => DeclinedText,
        _ => null,
    };

    /// <summary>
    /// Works as a catch filter like InstallFailureText, but words EmuiNotCompatible differently
    /// because the failure comes at connection time. CameraPermissionDenied is absent since an
    /// earlier catch takes it with its own message type.
    /// </summary>
    private static string? ConnectFailureText(VendorArFailure failure) => failure switch
    {
        VendorArFailure.DeviceNotCompatible => NotCapableText,
        VendorArFailure.ServiceTooOld => TooOldText,
        VendorArFailure.ServiceNotInstalled => NotInstalledText,
        VendorArFailure.UnsupportedConfiguration => ConfigurationText,
        VendorArFailure.EmuiNotCompatible => EmuiConnectText,
        _ => null,
    };

    /// <summary>The message screen's text for an English reader.</summary>
    private static string InEnglish(string text) => text switch
    {
        NotCapableText => "This device does not support HUAWEI AR, so \"Tellumo\" cannot play its stories here.",
        NetworkText => "There is no network connection. Please try HUAWEI AR again later.",
        EmuiCheckText => "The EMUI of this device does not support HUAWEI AR, so \"Tellumo\" cannot play its stories here.",
        DeclinedText => "The installation was declined, so \"Tellumo\" cannot play its stories here.",
        CameraText => "\"Tellumo\" needs the camera to find your table and show the story. Please turn on \"Camera\" in Tellumo's permissions.",
        TooOldText => "The HUAWEI AR Engine on this device is too old. Please update it and open \"Tellumo\" again.",
        NotInstalledText => "HUAWEI AR needs AREngine.apk. Please install it, then open \"Tellumo\" again.",
        ConfigurationText => "This device does not support the AR settings the stories need. Please tell the developers about it.",
        EmuiConnectText => "The EMUI system of this device does not support HUAWEI AR, so \"Tellumo\" cannot play its stories here.",
        _ => text,
    };

    private void Fail(string text, int messageType)
    {
        // Must not be empty, or _DoQuit would close the app without a message. A text with no
        // entry in InEnglish is shown unchanged to English readers.
        errorMessage = Bilingual.Pick(text, InEnglish(text));
        Preferences.SetInt(PreferenceKeys.SystemMessageType, messageType);
        // The type is stored at once, but the message only when _DoQuit runs half a second later.
        Invoke(nameof(_DoQuit), QuitDelaySeconds);
    }
}
