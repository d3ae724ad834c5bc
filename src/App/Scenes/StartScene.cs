/*
 * Builds the splash screen by joining a video player to a picture through one render texture: the
 * player draws into it and the RawImage shows it. SceneStart receives both, and is linked with
 * AdFacade in both directions so that the end of the splash ad calls back into it.
 */
using Tellumo.Engine;
using Tellumo.Engine.Media;

namespace Velmora;

/// <summary>The splash: the Tellumo title video over the sky colour it starts with, then the selection screen.</summary>
public static class StartScene
{
    public const string VideoPath = "Video/Splash";

    public static void Build()
    {
        var canvas = UiBuilder.Canvas("Canvas", 0, ShellLook.ReferenceResolution);
        UiBuilder.Backdrop(canvas, "Background", ShellLook.Sky);
        var clip = Resources.Load<VideoClip>(VideoPath);
        // Without a clip the texture falls back to 640 by 360, so the rest of the scene is still
        // built and only the error is logged.
        var target = new RenderTexture(clip?.width ?? 640, clip?.height ?? 360);

        var picture = UiBuilder.Element(canvas, "Splash", System.Numerics.Vector2.Zero, ShellLook.ReferenceResolution).gameObject.AddComponent<RawImage>();
        picture.texture = target.texture;
        picture.enabled = false;

        var player = new GameObject("VideoPlayer").AddComponent<VideoPlayer>();
        player.clip = clip;
        player.targetTexture = target;
        player.aspectRatio = VideoAspectRatio.Stretch;
        if (clip is null)
        {
            Log.Error($"[StartScene] the splash video {VideoPath} is missing");
        }

        var start = canvas.gameObject.AddComponent<SceneStart>();
        start.rawImage = picture;
        start.videoPlayer = player;

        var ads = new GameObject("AdFacade").AddComponent<AdFacade>();
        ads.splashAction = start.OnSplashAdEnded;
        start.adFacade = ads;
    }
}
