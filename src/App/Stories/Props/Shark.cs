using Tellumo.Engine;
using Tellumo.Engine.Media;

namespace Velmora;

/// <summary>
/// The shark of a story: its skin changes, bubbles rise at its lower lip whenever a character starts
/// speaking, tears come at its eyes, and it fades out through the emissive shader. Each is an
/// animation event of the story's clips; missing joints or particle effects attach nothing.
/// </summary>
public sealed class Shark : Behaviour
{
    private const string LowerLip = "shark:tq_ch_shark_model_shrk_S_L_lowLip_Jnt3";
    private const string LeftEye = "shark:tq_ch_shark_rig_L_Eye_J1";
    private const string RightEye = "shark:tq_ch_shark_rig_R_Eye_J1";
    private const string OpacityProperty = "_OpacityValue";

    public Texture2D? originalTex;

    /// <summary>The second skin, and the glow while fading out.</summary>
    public Texture2D? newTex;

    public GameObject? buddleNode;
    public GameObject? tear_L;
    public GameObject? tear_R;

    /// <summary>Changed in place; when not set, the material of the first renderer of the shark (a package cannot share one otherwise).</summary>
    public Material? material;

    [NonSerialized]
    public DialogueBase? dialogueBase;

    public bool bEnableDisappear;
    public float alpha = 1f;

    public void ChangeTexture()
    {
        Log.Info("Shark:ChangeTexture");
        material?.mainTexture = newTex;
    }

    public void PlayWaterBubbles()
    {
        Log.Info("Shark:ChangeTexture(PlayWaterBubbles)");
        buddleNode ??= GameObject.Find(LowerLip);
        if (buddleNode is not null && Resources.Load<ParticleEffect>("Particles/Bubble/Buddle") is { } bubbles)
        {
            AttachCopy(bubbles, buddleNode);
        }
    }

    public void PlayTears()
    {
        tear_L ??= GameObject.Find(LeftEye);
        tear_R ??= GameObject.Find(RightEye);
        if (tear_L is not null && Resources.Load<ParticleEffect>("Particles/Tears/Tear_L") is { } left)
        {
            AttachCopy(left, tear_L);
        }

        if (tear_R is not null && Resources.Load<ParticleEffect>("Particles/Tears/Tear_R") is { } right)
        {
            AttachCopy(right, tear_R);
        }
    }

    public void Disappear()
    {
        if (Shader.Find(Shader.EmissiveFadeName) is not { } emissive)
        {
            Log.Info("Shark::Disappear::shader no found");
            return;
        }

        alpha = 1f;
        if (material is not null)
        {
            material.shader = emissive;
            material.SetFloat(OpacityProperty, 1f);
            material.SetTexture("_EmisMap", newTex);
        }

        bEnableDisappear = enabled;
    }

    protected override void Start()
    {
        material ??= GetComponentInChildren<MeshRenderer>()?.sharedMaterial;
        material?.mainTexture = originalTex;
        dialogueBase = GetComponent<DialogueBase>();
        if (dialogueBase is not null)
        {
            dialogueBase.onRoleSpeakStartEvent += PlayWaterBubbles;
        }
    }

    protected override void Update()
    {
        if (!bEnableDisappear)
        {
            return;
        }

        alpha -= 0.3f * Time.deltaTime;
        if (alpha >= 0f)
        {
            material?.SetFloat(OpacityProperty, alpha);
        }
        else
        {
            bEnableDisappear = false;
        }
    }

    protected override void OnDestroy()
    {
        bEnableDisappear = false;
        if (material is not null)
        {
            if (Shader.Find(Shader.SelfIlluminatedName) is { } selfLit)
            {
                material.shader = selfLit;
            }

            material.mainTexture = originalTex;
        }

        if (dialogueBase is not null)
        {
            dialogueBase.onRoleSpeakStartEvent -= PlayWaterBubbles;
        }
    }

    /// <summary>A new copy at the joint's origin, unturned and unscaled; it removes itself once its particles are gone.</summary>
    private static void AttachCopy(ParticleEffect effect, GameObject joint) => effect.Instantiate(joint.transform);
}
