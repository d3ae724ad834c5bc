/*
 * Tests a shark model that changes skin, raises bubble and tear effects at named joints, and fades
 * out through an emissive shader. The constructor builds a body with three joints and points the
 * global resource root at an empty temporary folder, so an effect exists only if the test writes
 * it with Effect. A test prepares effects, joints or shaders first and then calls Start, which
 * adds the dialogue runner and the shark and steps a frame. Copies lists what has been attached to
 * a joint.
 */
using Tellumo.Engine;
using Tellumo.Engine.Media;
using Tellumo.Testing;
using Velmora;

namespace Tellumo.App.Tests.Stories.Props;

public sealed class SharkTests : IDisposable
{
    /// <summary>
    /// The joint names must match the shark's own lookup character for character; the test with
    /// renamed joints shows that nothing is attached otherwise.
    /// </summary>
    private const string LowerLip = "shark:tq_ch_shark_model_shrk_S_L_lowLip_Jnt3";
    private const string LeftEye = "shark:tq_ch_shark_rig_L_Eye_J1";
    private const string RightEye = "shark:tq_ch_shark_rig_R_Eye_J1";

    private readonly HeadlessHost host = new();
    /// <summary>
    /// The resource root is shared by the whole process, so the old value is kept here to be put
    /// back in Dispose.
    /// </summary>
    private readonly string builtInRoot = Resources.root;
    private readonly string effects = Directory.CreateTempSubdirectory("tellumo-effects-").FullName;
    private readonly Texture2D skin = new(2, 2) { name = "Skin" };
    private readonly Texture2D sadSkin = new(2, 2) { name = "SadSkin" };
    private readonly GameObject model = new("Shark");
    private readonly Dictionary<string, GameObject> joints = [];
    private readonly MeshRenderer body;
    private Shark shark = null!;
    private DialogueBase runner = null!;

    public SharkTests()
    {
        Resources.root = effects;
        var bodyObject = new GameObject("Body");
        bodyObject.transform.SetParent(model.transform);
        bodyObject.AddComponent<MeshFilter>();
        body = bodyObject.AddComponent<MeshRenderer>();
        foreach (var name in new[] { LowerLip, LeftEye, RightEye })
        {
            var joint = new GameObject(name);
            joint.transform.SetParent(bodyObject.transform);
            // Joints sit away from the origin so that a burst's zero local position means
            // something: an effect attached while keeping its world position would show an offset
            // instead.
            joint.transform.localPosition = new System.Numerics.Vector3(1f, 2f, 3f);
            joints[name] = joint;
        }
    }

    public void Dispose()
    {
        // The host goes first, while the root still points at the temporary folder; only then is
        // the root restored and the folder deleted.
        host.Dispose();
        Resources.root = builtInRoot;
        Directory.Delete(effects, recursive: true);
    }

    [Fact]
    public void TheSharkStartsInItsOwnSkinAndChangesToTheSecondOnTheClipsEvent()
    {
        Start();
        Assert.Same(skin, body.sharedMaterial.mainTexture);
        shark.ChangeTexture();
        Assert.Same(sadSkin, body.sharedMaterial.mainTexture);
        Assert.True(host.HasLog("Shark:ChangeTexture"));
    }

    [Fact]
    public void EveryCharacterStartingToSpeakRaisesItsOwnBurstOfBubblesAtTheLowerLip()
    {
        Effect("Particles/Bubble/Buddle");
        Start();

        // Called on the runner, not on the shark, so bubbles appear only if the shark listens for
        // speech. Two calls must give two separate copies.
        runner.RoleSpeakStart();
        runner.RoleSpeakStart();

        var bursts = Copies(joints[LowerLip]);
        Assert.Equal(2, bursts.Length);
        Assert.All(bursts, b => Assert.Equal(System.Numerics.Vector3.Zero, b.transform.localPosition));
        Assert.NotSame(bursts[0], bursts[1]);
        Assert.True(host.HasLog("Shark:ChangeTexture(PlayWaterBubbles)"));
    }

    [Fact]
    public void TearsComeAtBothEyesAndAMissingEffectAttachesNothing()
    {
        // Only the right tear is written. The left eye and the lip therefore have no effect to
        // load and must stay empty, without stopping the right one.
        Effect("Particles/Tears/Tear_R");
        Start();

        shark.PlayTears();
        shark.PlayWaterBubbles();

        Assert.Empty(Copies(joints[LeftEye]));
        Assert.Equal("Tear_R(Clone)", Assert.Single(Copies(joints[RightEye])).name);
        Assert.Empty(Copies(joints[LowerLip]));
    }

    [Fact]
    public void MissingJointsLeaveNothingToAttachTo()
    {
        Effect("Particles/Bubble/Buddle");
        Effect("Particles/Tears/Tear_L");
        // The renaming has to come before Start, so that the names are already gone when the shark
        // starts up.
        foreach (var joint in joints.Values)
        {
            joint.name = "renamed";
        }

        Start();
        // Counts root objects as well as joint children, because an effect that found no joint
        // could otherwise be left loose in the scene unseen.
        var before = SceneManager.activeScene.GetRootGameObjects().Length;
        shark.PlayWaterBubbles();
        shark.PlayTears();

        Assert.Equal(before, SceneManager.activeScene.GetRootGameObjects().Length);
        Assert.All(joints.Values, j => Assert.Empty(Copies(j)));
    }

    [Fact]
    public void WithoutAnyParticleResourcesTheBubblesAttachNothing()
    {
        Start();
        shark.PlayWaterBubbles();
        Assert.Empty(Copies(joints[LowerLip]));
    }

    [Fact]
    public void TheBuiltInBubblesAndTearsRiseAndFallAndThenClearThemselvesAway()
    {
        // Returns to the real resources, so this test runs the effects that ship with the program
        // and not the small ones written by Effect.
        Resources.root = builtInRoot;
        Start();
        shark.PlayWaterBubbles();
        shark.PlayTears();
        GameObject[] copies = [.. Copies(joints[LowerLip]), .. Copies(joints[LeftEye]), .. Copies(joints[RightEye])];
        Assert.Equal(["Buddle(Clone)", "Tear_L(Clone)", "Tear_R(Clone)"], copies.Select(c => c.name));

        host.AdvanceBy(0.5f);
        Assert.All(copies, c => Assert.True(c.GetComponent<ParticleSystem>()!.particleCount > 0, $"{c.name} shows nothing"));
        host.AdvanceBy(10f);
        Assert.All(copies, c => Assert.False(EngineObject.IsAlive(c), $"{c.name} is still there"));
    }

    [Fact]
    public void TheFadeOutGlowsWithTheSecondSkinAndFadesForAboutThreeSecondsKeepingItsLastValue()
    {
        Start();
        shark.Disappear();
        var material = body.sharedMaterial;
        Assert.Equal("Custom/EmisOp", material.shader.name);
        Assert.Equal(1f, material.GetFloat("_OpacityValue"));
        Assert.Same(sadSkin, material.GetTexture("_EmisMap"));
        Assert.True(shark.bEnableDisappear);

        // Opacity falls from 1 to about 0.7 in the first second, which at 0.05 seconds a frame is
        // some 0.015 a frame. The last value may thus be one such step above zero, hence the limit
        // of 0.016 below.
        host.AdvanceBy(1f, 0.05f);
        Assert.Equal(0.7f, material.GetFloat("_OpacityValue"), 0.02f);
        host.AdvanceBy(3f, 0.05f);
        Assert.False(shark.bEnableDisappear);
        Assert.InRange(material.GetFloat("_OpacityValue"), 0f, 0.016f);
    }

    [Fact]
    public void AFadeOutAskedForWhileDisabledSetsFullOpacityButDoesNotRun()
    {
        Start();
        // The request while disabled swaps the shader and sets opacity to 1 but leaves the fade
        // flag off, so enabling the shark again does not start a fade.
        shark.enabled = false;
        shark.Disappear();
        shark.enabled = true;
        host.AdvanceBy(1f);

        Assert.Equal("Custom/EmisOp", body.sharedMaterial.shader.name);
        Assert.Equal(1f, body.sharedMaterial.GetFloat("_OpacityValue"));
        Assert.False(shark.bEnableDisappear);
    }

    [Fact]
    public void WithoutTheEmissiveShaderTheFadeOutIsALogLineAndTheSharkStays()
    {
        // Removes the shader before the shark starts; the fade must then leave the Standard
        // material as it was.
        HeadlessHost.WithoutShader("Custom/EmisOp");
        Start();
        shark.Disappear();
        host.AdvanceBy(1f);

        Assert.True(host.HasLog("Shark::Disappear::shader no found"));
        Assert.Equal("Standard", body.sharedMaterial.shader.name);
        Assert.False(shark.bEnableDisappear);
    }

    [Fact]
    public void WhenTheModelGoesTheMaterialIsSelfLitInItsOwnSkinAndSpeechRaisesNoMoreBubbles()
    {
        Effect("Particles/Bubble/Buddle");
        Start();
        shark.ChangeTexture();
        shark.Disappear();
        // The material is kept here because the checks come after the shark is gone.
        var material = body.sharedMaterial;
        // Destroys the component only. The runner and the joints live on, so a later speech can
        // show whether the shark has stopped listening.
        EngineObject.Destroy(shark);
        host.Step();

        Assert.Equal("Legacy Shaders/Self-Illumin/Diffuse", material.shader.name);
        Assert.Same(skin, material.mainTexture);
        runner.RoleSpeakStart();
        Assert.Empty(Copies(joints[LowerLip]));
    }

    /// <summary>
    /// Counts each child as an effect copy, which holds because the joints are built without
    /// children.
    /// </summary>
    private static GameObject[] Copies(GameObject joint) => [.. Enumerable.Range(0, joint.transform.childCount).Select(i => joint.transform.GetChild(i).gameObject)];

    private void Start()
    {
        runner = model.AddComponent<DialogueBase>();
        shark = model.AddComponent<Shark>();
        // Both textures are set before the step, so the shark has its skins when its first frame
        // runs.
        shark.originalTex = skin;
        shark.newTex = sadSkin;
        host.Step();
    }

    private void Effect(string path)
    {
        var file = Path.Combine(effects, path + ".json");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        // Three particles at once and none after, for half a second, and then the effect destroys
        // itself. The bubble and tear checks step no time after raising an effect, so its copies
        // are still there to be counted.
        File.WriteAllText(file, """{ "loop": false, "duration": 0.5, "emissionRate": 0, "bursts": [ { "time": 0, "count": 3 } ], "stopAction": "Destroy" }""");
    }
}
