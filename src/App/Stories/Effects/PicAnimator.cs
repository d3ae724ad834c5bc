using Tellumo.Engine;

namespace Velmora;

/// <summary>A sprite flip-book on the interface image it sits on: 16 pictures a second, round and round, from the first.</summary>
public sealed class PicAnimator : Behaviour
{
    public Sprite[] pics = [];

    [NonSerialized]
    public Image? image;

    /// <summary>The picture shown next.</summary>
    public int cnt;

    protected override void Start()
    {
        image = GetComponent<Image>();
        if (pics.Length == 0)
        {
            Log.Warning($"PicAnimator on '{name}' has no sprites to show");
            return;
        }

        InvokeRepeating(nameof(Play), 0f, 0.0625f);
    }

    private void Play()
    {
        if (cnt >= pics.Length)
        {
            cnt = 0;
        }

        image?.sprite = pics[cnt];
        cnt++;
    }
}
