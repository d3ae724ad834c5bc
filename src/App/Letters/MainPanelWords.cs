using System.Collections;
using System.Numerics;
using Tellumo.App.Platform;
using Tellumo.Engine;

namespace Velmora;

/// <summary>
/// The stage's word path: joins the texts of successive recognition batches into one word and places
/// a word's model at the surface under the screen centre, or in front of the camera when there is none.
/// </summary>
public sealed partial class MainPanel
{
    /// <summary>How far in front of the camera a placeholder stands when no surface is under the screen centre.</summary>
    public const float PlaceholderDistance = 0.3f;

    /// <summary>
    /// <paramref name="first"/> extended by what <paramref name="second"/> adds past their longest overlap;
    /// a second text that neither overlaps nor is contained is dropped.
    /// </summary>
    public static string LetterSplicing(string? first, string? second)
    {
        if (string.IsNullOrEmpty(first))
        {
            return second ?? "";
        }

        if (string.IsNullOrEmpty(second) || first.Contains(second, StringComparison.Ordinal))
        {
            return first;
        }

        for (var k = 1; k < second.Length; k++)
        {
            if (first.EndsWith(second.AsSpan(0, second.Length - k), StringComparison.Ordinal))
            {
                return first + second[^k..];
            }
        }

        return first;
    }

    /// <summary>Loads the model <paramref name="name"/> and places it at the surface under the screen centre.</summary>
    public void OcrClickActon(string name, float scale)
    {
        Log.Info($"MainPanel::OcrClickActon({name})");
        loadPanel?.SetActive(true);
        StartCoroutine(CreateModel(name, new Vector2(0.5f, 0.5f), scale, shown => ShowModelBanner(shown)));
    }

    /// <summary>Marks the spot under the screen centre for a word whose package cannot be had, as for a package without its template.</summary>
    public void PlaceWordPlaceholder(string name, float scale)
    {
        Log.Info($"MainPanel::PlaceWordPlaceholder({name})");
        if (wordObj is not null)
        {
            Destroy(wordObj);
        }

        ReleaseBundle();
        wordObj = Placeholder(name, scale, OrInFrontOfCamera(GetHitPose(new Vector2(0.5f, 0.5f)), PlaceholderDistance));
        wordLabel?.SetActive(true);
        FadeWordLabel(1f, null);
        if (wordLabelText is not null)
        {
            wordLabelText.text = name;
        }
    }

    /// <summary>The surface point under <paramref name="pos2d"/> (screen fractions, origin bottom left), or the zero vector.</summary>
    public Vector3 GetHitPose(Vector2 pos2d)
    {
        if (pos2d.LengthSquared() < 1e-10f)
        {
            return Vector3.Zero;
        }

        var screenPoint = new Vector2(pos2d.X * Screen.width, pos2d.Y * Screen.height);
        if (Global.bHuaweiAR)
        {
            var vendorHits = new List<VendorArHitResult>();
            PlatformServices.VendorAr.frame.HitTest(screenPoint, vendorHits);
            return vendorHits.Find(static hit => hit.trackable is IVendorArPlane) is { trackable: not null } planeHit ? planeHit.position : Vector3.Zero;
        }

        Log.Info($"Pos2d - 2: {screenPoint.X}, {screenPoint.Y}");
        var hits = new List<ArRaycastHit>();
        return SceneSearch.Find<ARRaycastManager>() is { } raycaster && raycaster.Raycast(screenPoint, hits, ScanPanel.PlaneMask) ? hits[0].position : Vector3.Zero;
    }

    private IEnumerator CreateModel(string name, Vector2 pos2d, float scale, Action<bool> action)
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
            wordObj = Placeholder(name, scale, OrInFrontOfCamera(GetHitPose(pos2d), PlaceholderDistance));
            yield break;
        }

        wordObj = wordObjPrefab.Instantiate(modelRoot?.transform);
        if (wordObj is null)
        {
            yield break;
        }

        var p = WireWord(wordObj, pos2d);
        var model = wordObj.transform;
        model.position = p;
        if (Camera.main is { } camera)
        {
            model.LookAt(camera.transform.position);
            model.eulerAngles = new Vector3(0f, model.eulerAngles.Y, 0f);
        }

        model.localScale = new Vector3(scale);
    }

    /// <summary>Subscribes to the word model's end and close events; gives the position its runner's anchor rule asks for.</summary>
    private Vector3 WireWord(GameObject model, Vector2 pos2d)
    {
        if (model.GetComponentInChildren<ContentBase>(includeInactive: true) is { } shell)
        {
            var p = Vector3.Zero;
            if (shell.dialogueBase is not null)
            {
                shell.dialogueBase.onBaseEndEvent += Word_CompletedEvent;
                p = Anchor(shell.dialogueBase, pos2d);
            }

            if (shell.moiveBase is not null)
            {
                shell.moiveBase.onBaseEndEvent += Word_CompletedEvent;
            }

            shell.closeAcion += OnClose;
            return p;
        }

        if (model.GetComponentInChildren<DialogueBase>(includeInactive: true) is { } runner)
        {
            runner.onBaseEndEvent += Word_CompletedEvent;
            return Anchor(runner, pos2d);
        }

        if (model.GetComponentInChildren<MoiveBase>(includeInactive: true) is { } movie)
        {
            movie.onBaseEndEvent += Word_CompletedEvent;
        }

        return Vector3.Zero;
    }

    private Vector3 Anchor(DialogueBase runner, Vector2 pos2d)
    {
        if (runner.bAnchorPlane)
        {
            var q = GetHitPose(pos2d);
            var d = q.Length();
            if (d >= ScanPanel.NoHitRadius)
            {
                Log.Info("识别到平面:" + d.ToString(System.Globalization.CultureInfo.InvariantCulture));
                return q;
            }

            Log.Info("没有识别到平面:" + d.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }

        var p = InFrontOfCamera(runner.offsetPosition.Z);
        p.Y += runner.offsetPosition.Y;
        return p;
    }

    private static Vector3 OrInFrontOfCamera(Vector3 hit, float distance) => hit.Length() < ScanPanel.NoHitRadius ? InFrontOfCamera(distance) : hit;

    private static Vector3 InFrontOfCamera(float distance) =>
        Camera.main is { } camera ? camera.transform.position + (camera.transform.forward * distance) : Vector3.Zero;

    // A package without the word's template still marks the spot, so the child sees where the word went.
    private static GameObject Placeholder(string name, float scale, Vector3 position)
    {
        var cube = new GameObject(name);
        cube.AddComponent<MeshFilter>().primitive = PrimitiveType.Cube;
        cube.AddComponent<MeshRenderer>();
        cube.transform.localScale = new Vector3(scale);
        cube.transform.position = position;
        return cube;
    }
}
