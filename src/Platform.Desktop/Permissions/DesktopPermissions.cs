/*
 * Keeps the answer to each permission request in memory and mirrors it to a JSON file.
 * Construction loads the stored answers, then lays the profile's over them. A request is settled
 * from memory when it can be, otherwise by the prompt, whose answer is stored before the caller
 * hears it. The settings page changes the same answers through the same store-and-save step.
 */
using System.Text.Json;
using Tellumo.App.Platform;
using Tellumo.Engine;
using Tellumo.Platform.Desktop.Device;

namespace Tellumo.Platform.Desktop.Permissions;

/// <summary>
/// Runtime permissions of the simulated phone. Answers persist in "permissions.json" in the data
/// folder; the device profile's initial answers override them for the run. Opening the settings page
/// pauses the application and leaving it resumes it, as returning from the phone's settings does.
/// </summary>
public sealed class DesktopPermissions : IRuntimePermissions
{
    public const string FileName = "permissions.json";

    /// <summary>
    /// A permission without an entry has not been answered yet, which differs from Denied only in
    /// that nothing is stored.
    /// </summary>
    private readonly Dictionary<string, PermissionResult> answers = new(StringComparer.Ordinal);
    private readonly string file;
    private readonly IPermissionPrompt prompt;

    public DesktopPermissions(string dataFolder, DeviceProfile profile, IPermissionPrompt prompt)
    {
        file = Path.Combine(dataFolder, FileName);
        this.prompt = prompt;
        Load();
        foreach (var (permission, answer) in profile.InitialPermissions)
        {
            answers[permission] = answer;
        }
    }

    public static IReadOnlyList<string> Known { get; } = [AndroidPermissions.Camera, AndroidPermissions.Microphone];

    /// <summary>
    /// An unanswered permission counts as not granted.
    /// </summary>
    public bool IsGranted(string permission) => answers.TryGetValue(permission, out var a) && a == PermissionResult.Granted;

    /// <summary>
    /// Unanswered and Denied lead to the dialog; Granted and DeniedAndDontAskAgain do not. Both
    /// ways reply through the dispatcher's queue, so callers get their answer the same way whether
    /// or not a dialog was shown.
    /// </summary>
    public void Request(string permission, Action<PermissionResult> answered)
    {
        if (answers.TryGetValue(permission, out var known) && known != PermissionResult.Denied)
        {
            // Granted, or refused for good: the system answers without asking.
            MainThreadDispatcher.Enqueue(() => answered(known));
            return;
        }

        prompt.Ask(permission, answer =>
        {
            // Stored before the reply is queued, so IsGranted already agrees with the answer when
            // the callback runs.
            Set(permission, answer);
            MainThreadDispatcher.Enqueue(() => answered(answer));
        });
    }

    /// <summary>
    /// Switching a toggle off stores DeniedAndDontAskAgain, not Denied, so a later Request is
    /// refused without a dialog until the toggle is switched on again.
    /// </summary>
    public void OpenSettings()
    {
        EngineLoop.SendApplicationPause(true);
        prompt.ShowSettings(
            Known,
            IsGranted,
            (permission, granted) => Set(permission, granted ? PermissionResult.Granted : PermissionResult.DeniedAndDontAskAgain),
            () => MainThreadDispatcher.Enqueue(() => EngineLoop.SendApplicationPause(false)));
    }

    private void Set(string permission, PermissionResult answer)
    {
        answers[permission] = answer;
        Save();
    }

    private void Load()
    {
        if (!File.Exists(file))
        {
            return;
        }

        try
        {
            // A file holding just the JSON word null deserialises to null and is taken as no
            // answers.
            var stored = JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(file)) ?? [];
            foreach (var (permission, text) in stored)
            {
                // Only an answer's own name: Enum.TryParse would also take any number and lists of names.
                if (Known.Contains(permission) && Enum.TryParse<PermissionResult>(text, out var answer) && Enum.GetName(answer) == text)
                {
                    answers[permission] = answer;
                }
            }
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[Permissions] {file} cannot be read; every permission starts unanswered: {e.Message}");
        }
    }

    /// <summary>
    /// Writes to a temporary file and then moves it over the real one, so a write that fails
    /// halfway leaves the previous answers readable. On failure the new answer still holds in
    /// memory.
    /// </summary>
    private void Save()
    {
        var temporary = file + ".tmp";
        try
        {
            var stored = answers.ToDictionary(p => p.Key, p => p.Value.ToString());
            File.WriteAllText(temporary, JsonSerializer.Serialize(stored, new JsonSerializerOptions { WriteIndented = true }));
            File.Move(temporary, file, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"[Permissions] answers cannot be saved to {file}: {e.Message}");
        }
    }
}
