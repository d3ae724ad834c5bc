/*
 * Declares the dialogue's event signatures; only the volume and recognised-text ones carry a
 * value.
 */
namespace Velmora;

public delegate void RoleSpeakStartDelegate();

public delegate void BaseEndDelegate();

public delegate void SpeakOverDelegate();

public delegate void AudioEndDelegate();

public delegate void CompletedHandler();

public delegate void AudioVolumeDelegate(float val);

public delegate void AudioAsrDelegate(string val);
