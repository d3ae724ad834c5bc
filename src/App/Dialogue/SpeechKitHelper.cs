using Tellumo.Engine;

namespace Velmora;

/// <summary>
/// A wrapper for a platform speech service that calls back by method name. This platform has no such
/// service: starting and stopping do nothing and no authorisation is ever given.
/// </summary>
public sealed class SpeechKitHelper : Behaviour
{
    public Action<string>? OnError;
    public Action<string>? OnPart;
    public Action<string>? OnCompleted;
    public float timeoutForNoVoice = 3f;
    public int _language;

    public void OnSpeechError(string error)
    {
        Log.Warning("OnSpeechError:" + error);
        OnError?.Invoke(error);
    }

    public void OnSpeechPart(string txt)
    {
        Log.Warning("OnSpeechPart:" + txt);
        OnPart?.Invoke(SpeechText.WithoutPunctuation(txt));
        CancelInvoke(nameof(OnNoVoicetimeout));
        if (timeoutForNoVoice > 0f)
        {
            Invoke(nameof(OnNoVoicetimeout), timeoutForNoVoice);
        }
    }

    public void OnSpeechCompleted(string txt)
    {
        Log.Warning("OnSpeechCompleted:" + txt);
        OnCompleted?.Invoke(txt);
    }

    public void OnNoVoicetimeout() => Log.Info("OnNoVoicetimeout");

    public void StartSpeech()
    {
    }

    public void StopSpeech()
    {
    }

    public void GoAPPSetting()
    {
    }

    public bool HasMicroPhoneAuthorization() => false;

    public bool HasSpeechAuthorization() => false;
}
