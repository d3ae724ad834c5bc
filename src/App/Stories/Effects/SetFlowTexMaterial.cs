using System.Collections;
using Tellumo.Engine;

namespace Velmora;

/// <summary>
/// A sweep of light across the interface image it sits on, for as long as an animation event asks
/// (<see cref="OnWaitAnim"/>). Between sweeps the image draws with the default interface material.
/// </summary>
public sealed class SetFlowTexMaterial : Behaviour
{
    private const string SweepRoutine = "SlowLight";

    public float widthRate = 1f;
    public float heightRate = 1f;
    public float xOffsetRate;
    public float yOffsetRate;
    public Shader? shader;
    public Color color = new(1f, 1f, 1f, 1f);
    public float power = 0.55f;
    public float speed = 5f;
    public float largeWidth = 0.003f;
    public float littleWidth = 0.0003f;

    /// <summary>Distance between the narrow and the wide band; kept within 0 to 0.5.</summary>
    public float length = 0.1f;

    /// <summary>Slant of the bands; kept within 0 to 1.</summary>
    public float skewRadio = 0.2f;

    public float moveTime;
    public float endMoveTime;

    [NonSerialized]
    public Graphic? maskableGraphic;

    [NonSerialized]
    public Image? image;

    [NonSerialized]
    public Material? imageMat;

    /// <summary>Starts a sweep of <paramref name="time"/> seconds, cutting short one that runs.</summary>
    public void OnWaitAnim(float time)
    {
        StopCoroutine(SweepRoutine);
        endMoveTime = time;
        StartCoroutine(SweepRoutine);
    }

    public void SetShader()
    {
        length = Math.Clamp(length, 0f, 0.5f);
        skewRadio = Math.Clamp(skewRadio, 0f, 1f);
        if (imageMat is null)
        {
            return;
        }

        imageMat.SetColor("_FlowlightColor", color);
        imageMat.SetFloat("_Power", power);
        imageMat.SetFloat("_MoveSpeed", speed);
        imageMat.SetFloat("_LargeWidth", largeWidth);
        imageMat.SetFloat("_LittleWidth", littleWidth);
        imageMat.SetFloat("_SkewRadio", skewRadio);
        imageMat.SetFloat("_Lengthlitandlar", length);
        imageMat.SetFloat("_MoveTime", moveTime);
        imageMat.SetFloat("_WidthRate", widthRate);
        imageMat.SetFloat("_HeightRate", heightRate);
        imageMat.SetFloat("_XOffset", xOffsetRate);
        imageMat.SetFloat("_YOffset", yOffsetRate);
    }

    protected override void Awake()
    {
        maskableGraphic = GetComponent<Graphic>();
        image = maskableGraphic as Image;
        if (image is not null)
        {
            if (shader is not null)
            {
                imageMat = new Material(shader) { name = "FlowLight" };
            }

            // The sprite may be one part of a larger texture; the shader works in the sprite's own 0..1.
            if (image.sprite is { } sprite)
            {
                widthRate = sprite.rect.width / sprite.textureSize.X;
                heightRate = sprite.rect.height / sprite.textureSize.Y;
                xOffsetRate = sprite.rect.x / sprite.textureSize.X;
                yOffsetRate = sprite.rect.y / sprite.textureSize.Y;
            }
        }

        if (maskableGraphic is not null)
        {
            maskableGraphic.material = null;
        }
    }

    protected override void Start() => SetShader();

    protected override void OnDisable()
    {
        if (image is not null)
        {
            image.material = null;
        }

        StopCoroutine(SweepRoutine);
    }

    private IEnumerator SlowLight()
    {
        if (image is not null)
        {
            image.material = imageMat;
        }

        moveTime = 0f;
        while (moveTime < endMoveTime)
        {
            moveTime += Time.deltaTime;
            SetShader();
            yield return null;
        }

        if (image is not null)
        {
            image.material = null;
        }
    }
}
