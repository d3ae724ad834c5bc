using Tellumo.Engine;

namespace Velmora;

/// <summary>One picture cell of the story carousel.</summary>
public sealed class StoryScrollViewCell : Behaviour
{
    public int Idx;
    public Image? image;
    public Text? textStoryName;

    /// <summary>Size of the cell along the strip comes from its picture's rectangle.</summary>
    public RectTransform pictureRect => image?.rectTransform ?? RectTransform.Of(gameObject);

    public void SetData(int idx, StoryItemData sid, bool bPhone)
    {
        Idx = idx;
        if (image is not null)
        {
            image.sprite = ResManager.LoadSprite(bPhone ? sid.cellimage : sid.frame);
        }

        if (textStoryName is not null)
        {
            textStoryName.text = sid.shownTitle;
        }

        gameObject.name = sid.title;

        // The template keeps a hidden index label first in its hierarchy, which helps when looking at a running scene.
        var first = GetComponentInChildren<Text>(includeInactive: true);
        if (first is not null && first != textStoryName)
        {
            first.text = idx.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }
}
