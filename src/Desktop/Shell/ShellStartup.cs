/*
 * Starts the application shell in two phases. The first checks the device profile, scene, story
 * and camera picture, gathering every problem in one list and returning it if it is not empty. The
 * second applies the settings, fills PlatformServices with the desktop implementations and stores
 * the preferences, and only then loads the first scene, so that the scene finds all of it in
 * place. The input script starts last, once there is a scene to act on.
 */
using Tellumo.App.Platform;
using Tellumo.Desktop.Options;
using Tellumo.Engine;
using Tellumo.Platform.Desktop.Ads;
using Tellumo.Platform.Desktop.Ar;
using Tellumo.Platform.Desktop.Device;
using Tellumo.Platform.Desktop.Letters;
using Tellumo.Platform.Desktop.Network;
using Tellumo.Platform.Desktop.Opening;
using Tellumo.Platform.Desktop.Permissions;
using Tellumo.Platform.Desktop.Toast;
using Velmora;

namespace Tellumo.Desktop.Shell;

/// <summary>Brings the application up on the desktop once the data folder and preferences are in place.</summary>
public static class ShellStartup
{
    /// <summary>
    /// Installs the desktop stand-ins, applies the settings file and the --pref values, asks for the
    /// --story to start on the first selection screen, opens the first scene and starts the input script. Returns the problems that must stop the start (nothing has
    /// been opened then).
    /// </summary>
    public static List<string> Start(ShellOptions options, Action<string>? screenshot)
    {
        SkipSplash.BeforeSplashScreen();
        var dataFolder = Application.persistentDataPath;
        // The reader's own error list is reused for the checks below, so device problems are
        // reported together with the others.
        var (profile, errors) = DeviceProfileReader.Read(dataFolder, options.device);
        Scenes.RegisterAll();
        var first = options.scene ?? SceneNames.Start;
        if (!SceneManager.IsRegistered(first))
        {
            errors.Add($"--scene: there is no scene \"{first}\" (Start, SelectStoryPad, SelectStoryPhone, Story, Quit).");
        }

        if (options.story is { } story)
        {
            // Fills the catalogue that the lookup below and its error message use; a negative
            // index means the name was not found.
            ResManager.Init();
            if (StoryRequest.Find(ResManager.storyData, story) < 0)
            {
                errors.Add($"--story: there is no story \"{story}\" ({string.Join(", ", ResManager.storyData.story.Select(s => s.filename))}).");
            }
        }

        CameraImage? cameraImage = null;
        // The assignment inside the condition separates two nulls: no option given, which is fine,
        // and a picture that could not be opened, which is an error.
        if (options.cameraImage is { } pictures && (cameraImage = CameraImage.Open(pictures, out var pictureError)) is null)
        {
            errors.Add(pictureError!);
        }

        // Nothing is added to the list after this point, so a start that gets past it returns an
        // empty list.
        if (errors.Count > 0)
        {
            return errors;
        }

        ResourceServer.RemoveStagingFiles();
        var settings = DesktopSettings.Read(dataFolder);
        Deployment.feedbackAddress = settings.feedbackAddress;
        Deployment.installerHost = settings.installerHost;
        settings.ads.Apply();
        if (profile.Date is { } date)
        {
            // The device clock wraps the current provider, and it is installed only when the
            // profile names a date.
            Clock.Use(new DeviceClock(Clock.provider, date));
        }
        Application.device = profile;
        // The language is passed as a function because LoadConfig, further down, may still change
        // it; a value taken here could be out of date when a prompt appears.
        PlatformServices.Permissions = new DesktopPermissions(dataFolder, profile, new PermissionPrompt(() => Global.language));
        PlatformServices.Opener = new DesktopOpener();
        PlatformServices.Toast = new DesktopToast();
        PlatformServices.NetworkProbe = new PingNetworkProbe(settings.probeHost);
        var world = SimulatedAr.Install(profile).world;
        world.cameraImage = cameraImage;
        PlatformServices.CameraPicture = new DesktopCameraPicture(world);

        PlatformServices.AdServiceFactory = () => new HouseAdService(profile.AdFault, () => Global.language, StoryRequest.Open);
        // Letter reading is optional: a failure is only logged, and LetterRecognizer is left as it
        // was.
        if (LetterReader.Open(out var letterError) is { } letters)
        {
            PlatformServices.LetterRecognizer = new DesktopLetterRecognizer(letters);
        }
        else
        {
            Log.Warning($"Letter cards cannot be read: {letterError}");
        }

        // Stored before LoadConfig and the first scene, so that both read the command line's
        // values. When a key is repeated, the later entry wins.
        foreach (var (key, value) in options.prefs)
        {
            if (value is int number)
            {
                Preferences.SetInt(key, number);
            }
            else
            {
                // The cast relies on the parser storing only ints and strings.
                Preferences.SetString(key, (string)value);
            }
        }

        if (first != SceneNames.Start)
        {
            // The splash is where the stored language and spell-check choice are read.
            Global.LoadConfig();
        }

        ListenMode.always = options.listen;
        if (options.story is { } chosen)
        {
            // The request is made before the scene loads, so it is already waiting when a
            // selection screen looks for it.
            StoryRequest.Play(chosen);
        }

        SceneManager.LoadSceneNow(first);
        // Tests the path, not the list, so a script file without commands is still played.
        if (options.inputScriptPath is not null)
        {
            InputScriptRunner.Play(options.inputScript, screenshot);
        }

        return errors;
    }
}
