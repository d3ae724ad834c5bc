/*
 * Reduces two ways of listening to one signal, onAudioEndEvent, that the child's turn is over,
 * with level or text reports on the way. In level mode StartRecording opens the microphone and
 * StartCheck begins a turn; Update then measures the level until isMicFinished or Timeout ends it.
 * In recogniser mode Start creates the library, StartRecording and StopRecording drive it, and
 * HWVoiceListener raises the static events on the main thread. The mode is read from
 * Global.bASRValid at the time of each call, not stored.
 */
using Tellumo.App.Platform;
using Tellumo.Engine;
using Tellumo.Engine.Media;

namespace Velmora;

/// <summary>
/// Listens to the child: through the speech recogniser library in recogniser mode, or by the
/// microphone's peak level in level mode (<see cref="Global.bASRValid"/> false), where a turn ends
/// 2 seconds after speech falls silent or at the time-out.
/// </summary>
public sealed class AudioVisualization : Behaviour
{
    private const int LevelWindow = 16;

    [NonSerialized]
    public AudioClip? micClip;

    /// <summary>
    /// Empty when no microphone was found, and in recogniser mode, where Start returns before
    /// choosing one.
    /// </summary>
    [NonSerialized]
    public string device = "";

    /// <summary>
    /// True from the first loud frame until the level drops below the threshold, so it is already
    /// false during the 2-second wait.
    /// </summary>
    [NonSerialized]
    public bool bMicSpeaking;

    /// <summary>
    /// A peak at or above the threshold counts as speech. Subscribers get it divided by MAX_VOLUME:
    /// 0.1 is reported as 0.5, 0.03 as 0 and 0.3 as 1.5, since nothing caps it.
    /// </summary>
    public float VOLUME_THRESHOLD = 0.04f;
    public float MAX_VOLUME = 0.2f;

    /// <summary>The child's turn is over; class-wide because the library's listener holds no component.</summary>
    public static event AudioEndDelegate? onAudioEndEvent;

    public event AudioVolumeDelegate? onAudioVolumeEvent;

    [NonSerialized]
    public string asrApiKey = PlatformServices.AsrApiKey;

    public static event AudioAsrDelegate? onAudioAsrEvent;

    /// <summary>
    /// Static events outlive the components that subscribe, so the engine loop's reset hook drops
    /// their handlers.
    /// </summary>
    static AudioVisualization() => EngineLoop.ResetHooks += static () =>
    {
        onAudioEndEvent = null;
        onAudioAsrEvent = null;
    };

    [NonSerialized]
    public SpeechKitHelper? speechHelper;

    public int timeout = 15;

    /// <summary>
    /// Set only during a level-mode turn; between turns Update ignores the microphone although
    /// recording goes on.
    /// </summary>
    [NonSerialized]
    public bool bCheck;

    /// <summary>
    /// Null in level mode and when the library could not be created; calls then do nothing.
    /// </summary>
    [NonSerialized]
    public IVoiceUtils? javaclass;

    private readonly float[] window = new float[LevelWindow];

    /// <summary>
    /// Runs once per child's line in recogniser mode; in level mode one recording spans many lines,
    /// and StartCheck marks the turns.
    /// </summary>
    public void StartRecording()
    {
        Log.Info("AudioVisualization::StartRecording");
        if (Global.bASRValid)
        {
            javaclass?.startRecognizer(Global.CultureName(Global.language));
            return;
        }

        if (device.Length > 0)
        {
            Log.Info("AudioVisualization::StartRecording2");
            micClip = Microphone.Start(device, true, 500, 44100);
        }
    }

    public void StopRecording()
    {
        Log.Info("AudioVisualization::StopRecording");
        if (Global.bASRValid)
        {
            javaclass?.destroyRecognizer();
            return;
        }

        if (device.Length > 0)
        {
            if (Microphone.IsRecording(device))
            {
                Log.Info("AudioVisualization::StopRecording2");
                Microphone.End(device);
            }

            micClip = null;
        }
    }

    public void StartCheck()
    {
        Log.Info("AudioVisualization::StartCheck");
        // Clears timers of the previous turn, which could otherwise end this one early.
        CancelInvoke();
        if (Global.bASRValid)
        {
            return;
        }

        if (device.Length == 0)
        {
            // Without a microphone nothing can be heard, so the turn simply ends after 5 seconds.
            Invoke(nameof(Timeout), 5f);
            return;
        }

        bMicSpeaking = false;
        bCheck = true;
        // Speech does not postpone this: Update cancels only isMicFinished, so talking on past the
        // time-out still ends the turn.
        Invoke(nameof(Timeout), timeout);
    }

    public void StopCheck()
    {
        Log.Info("AudioVisualization::StopCheck");
        if (!Global.bASRValid)
        {
            bCheck = false;
        }
    }

    /// <summary>The peak of the latest 16 microphone samples; reports the level to subscribers.</summary>
    public float GetVolume()
    {
        if (Global.bASRValid || device.Length == 0)
        {
            return 0f;
        }

        var peak = 0f;
        if (Microphone.IsRecording(device) && micClip is not null)
        {
            // The window ends at the current position: position 15 gives offset 0, while 14 gives
            // -1, too few samples, and returns 0 without notifying subscribers.
            var offset = Microphone.GetPosition(device) - (LevelWindow - 1);
            if (offset < 0)
            {
                Log.Info("AudioVisualization:GetVolume(offset < 0)");
                return 0f;
            }

            micClip.GetData(window, offset);
            foreach (var sample in window)
            {
                peak = Math.Max(peak, sample);
            }
        }

        onAudioVolumeEvent?.Invoke(peak >= VOLUME_THRESHOLD ? peak / MAX_VOLUME : 0f);
        return peak;
    }

    /// <summary>
    /// Invoked by name 2 seconds after speech falls silent; speech that resumes in time cancels it.
    /// </summary>
    public void isMicFinished()
    {
        Log.Info("AudioVisualization::isMicFinished");
        if (Global.bASRValid)
        {
            onAudioEndEvent?.Invoke();
            return;
        }

        if (!bMicSpeaking)
        {
            // The pending time-out is cancelled and the check closed before the event, so this
            // turn is not reported twice and a turn begun by a handler keeps its own timers.
            CancelInvoke();
            StopCheck();
            onAudioEndEvent?.Invoke();
            Log.Info("AudioVisualization::Check:onAudioEndEvent");
        }
    }

    public void Timeout()
    {
        Log.Info("AudioVisualization::Timeout");
        if (!Global.bASRValid)
        {
            CancelInvoke();
            onAudioEndEvent?.Invoke();
        }
    }

    protected override void Start()
    {
        var permissions = PlatformServices.Permissions;
        if (!permissions.IsGranted(AndroidPermissions.Microphone))
        {
            permissions.Request(AndroidPermissions.Microphone, static _ => { });
        }

        if (Global.bASRValid)
        {
            javaclass = CreateLibrary();
            javaclass?.Init(new HWVoiceListener(), asrApiKey);
            return;
        }

        var devices = Microphone.devices;
        if (devices.Length > 0)
        {
            device = devices[0];
        }

        bMicSpeaking = false;
        bCheck = false;
    }

    protected override void Update()
    {
        if (Global.bASRValid || device.Length == 0 || micClip is null || !Microphone.IsRecording(device) || !bCheck)
        {
            return;
        }

        // Silence counts only after speech. If the level drops at second 5, the turn ends at 7,
        // unless a loud frame at 6 cancels that and the next drop starts a new 2-second wait.
        if (GetVolume() >= VOLUME_THRESHOLD)
        {
            bMicSpeaking = true;
            CancelInvoke(nameof(isMicFinished));
        }
        else if (bMicSpeaking)
        {
            bMicSpeaking = false;
            Invoke(nameof(isMicFinished), 2f);
        }
    }

    protected override void OnDestroy()
    {
        if (Global.bASRValid)
        {
            javaclass?.destroyRecognizer();
            return;
        }

        StopRecording();
        bMicSpeaking = false;
        bCheck = false;
    }

    /// <summary>
    /// Gives null, after logging, when there is no factory or it throws one of the listed
    /// exceptions; other exceptions reach Start.
    /// </summary>
    private static IVoiceUtils? CreateLibrary()
    {
        var factory = PlatformServices.VoiceUtilsFactory;
        if (factory is null)
        {
            Log.Error("AudioVisualization: no speech recogniser is installed; child's lines end only when skipped.");
            return null;
        }

        try
        {
            return factory(Global.language);
        }
        catch (Exception e) when (e is InvalidOperationException or IOException or NotSupportedException)
        {
            Log.Error($"AudioVisualization: the speech recogniser could not be created: {e.Message}");
            return null;
        }
    }

    /// <summary>Receives the library's callbacks on its threads and hands each to the main thread.</summary>
    public sealed class HWVoiceListener : IVoiceListener
    {
        public void onResult(string text) => MainThreadDispatcher.Enqueue(() =>
        {
            Log.Info($"HWVoiceListener::onResult({text})");
            if (onAudioAsrEvent is { } handlers)
            {
                handlers(text);
            }
            else
            {
                Log.Info("HWVoiceListener::onResult(onAudioAsrEvent == null)");
            }
        });

        public void onResultCompleted() => MainThreadDispatcher.Enqueue(static () =>
        {
            Log.Info("AudioVisualization::HWVoiceListener::onResultCompleted()");
            onAudioEndEvent?.Invoke();
        });

        /// <summary>
        /// An error ends the turn just as a completed result does, so the dialogue does not wait on
        /// a failed recogniser.
        /// </summary>
        public void onError() => MainThreadDispatcher.Enqueue(static () =>
        {
            Log.Info("AudioVisualization::HWVoiceListener::onError()");
            onAudioEndEvent?.Invoke();
        });
    }
}
