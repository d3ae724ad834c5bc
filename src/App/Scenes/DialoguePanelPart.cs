/*
 * Assembles the dialogue UI as a tree of objects and wires its components together. Build makes a
 * full-size panel holding the presenter object, which carries the text band, the icon, the nudge
 * card and the audio source; the subtitle card hangs directly under the panel. The presenter, the
 * silence ladder and the subtitles get their references here, so an object must exist before the
 * component that is given it. Nothing is kept in this class: each call builds another panel.
 */
using System.Numerics;
using Tellumo.Engine;
using Tellumo.Engine.Media;

namespace Velmora;

/// <summary>
/// The stage's dialogue panel: "Dialogue Panel" with the presenter below it, a tinted text band along
/// the bottom edge and a round listening icon at its right end that skips the line when pressed.
/// The band's side margins follow the orientation (<see cref="DialoguePanel"/>).
/// </summary>
public static class DialoguePanelPart
{
    public const string ChineseFont = "DroidSansFallbackFull";
    public const string EnglishFont = "DejaVuSans";

    private const float BandHeight = 220f;
    private const float IconSize = 120f;

    /// <summary>Builds the panel under <paramref name="canvas"/> (a full-screen UI parent) and returns it.</summary>
    public static GameObject Build(Transform canvas)
    {
        var panel = Child("Dialogue Panel", canvas);
        Stretch(RectTransform.Of(panel));

        var presenterObject = Child("Dialogue System", panel.transform);
        Stretch(RectTransform.Of(presenterObject));

        var band = Child("Band", presenterObject.transform);
        var bandRect = RectTransform.Of(band);
        // Anchored to both bottom corners with a width delta of 0, the band is as wide as its
        // parent, and the bottom pivot makes its 220 units grow upward.
        bandRect.anchorMin = Vector2.Zero;
        bandRect.anchorMax = new Vector2(1f, 0f);
        bandRect.pivot = new Vector2(0.5f, 0f);
        bandRect.sizeDelta = new Vector2(0f, BandHeight);
        bandRect.anchoredPosition = Vector2.Zero;
        var bandImage = band.AddComponent<Image>();
        // Band and text both start with alpha 0, so neither is visible as built; the presenter
        // receives this image below as its background.
        bandImage.color = new Color(0f, 0f, 0f, 0f);
        bandImage.raycastTarget = false;

        var label = Child("Text", band.transform);
        var labelRect = RectTransform.Of(label);
        Stretch(labelRect);
        // Must follow Stretch, which would reset these insets. They leave 220 - 48 = 172 units of
        // height for the text; the sides stay at 0 here because DialoguePanel is given this rect.
        labelRect.offsetMin = new Vector2(0f, 24f);
        labelRect.offsetMax = new Vector2(0f, -24f);
        var text = label.AddComponent<TextMeshText>();
        text.fontSize = 52f;
        text.color = new Color(1f, 1f, 1f, 0f);
        text.raycastTarget = false;
        label.AddComponent<VertexColorCycler>();

        var icon = Child("Icon", presenterObject.transform);
        var iconRect = RectTransform.Of(icon);
        iconRect.anchorMin = new Vector2(1f, 0f);
        iconRect.anchorMax = new Vector2(1f, 0f);
        iconRect.sizeDelta = new Vector2(IconSize);
        // Half the icon plus a 32 unit margin gives x = -92 from the right edge, and y = 110 is
        // the middle of the band.
        iconRect.anchoredPosition = new Vector2(-(IconSize / 2f) - 32f, BandHeight / 2f);
        var iconImage = icon.AddComponent<Image>();
        var skip = icon.AddComponent<Button>();

        presenterObject.AddComponent<AudioSource>().playOnAwake = false;
        var presenter = presenterObject.AddComponent<DialogueSystem>();
        presenter.cnFont = ChineseFont;
        presenter.enFont = EnglishFont;
        // The icon gets no sprite here; the presenter holds the image together with both sprites.
        presenter.icoImg = iconImage;
        presenter.micSprite = DialogueIcons.Microphone();
        presenter.skipSprite = DialogueIcons.Skip();
        presenter.dialogueBkgImage = bandImage;
        presenterObject.AddComponent<AudioVisualization>();
        presenterObject.AddComponent<ListenReader>();
        skip.onClick.AddListener(presenter.SkipRecording);

        var ladder = presenterObject.AddComponent<SilenceLadder>();
        ladder.presenter = presenter;
        ladder.skipControl = icon.transform;
        ladder.hint = Nudge(presenterObject.transform);

        // Shares the audio source added to the presenter object above; the null-forgiving lookup
        // relies on that having happened first.
        Subtitle(panel.transform, presenterObject.GetComponent<AudioSource>()!);
        panel.AddComponent<DialoguePanel>().labelTransform = labelRect;
        return panel;
    }

    /// <summary>The subtitle card along the bottom edge, hidden until a character speaks.</summary>
    private static void Subtitle(Transform panel, AudioSource voice)
    {
        // As wide as the screen allows, so a phone held upright shows the whole line.
        var card = UiBuilder.Element(panel, "Subtitle", Vector2.Zero, new Vector2(1f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 24f), new Vector2(-48f, 132f)).gameObject.AddComponent<Image>();
        card.color = new Color(0.1f, 0.12f, 0.25f, 0.62f);
        card.cornerRadius = 28f;
        card.raycastTarget = false;
        var subtitles = card.gameObject.AddComponent<Subtitles>();
        subtitles.voice = voice;
        // Spoken fills the card from 0.4 of its height upward and Other fills it up to 0.42. On a
        // card 132 high that is from 52.8 and up to 55.4, so the boxes overlap by about 2.6 units.
        subtitles.spoken = UiBuilder.AddText(UiBuilder.Element(card, "Spoken", new Vector2(0f, 0.4f), Vector2.One, new Vector2(0.5f), Vector2.Zero, Vector2.Zero), "", 40f, Color.white);
        subtitles.other = UiBuilder.AddText(UiBuilder.Element(card, "Other", Vector2.Zero, new Vector2(1f, 0.42f), new Vector2(0.5f), Vector2.Zero, Vector2.Zero), "", 26f, new Color(1f, 0.93f, 0.7f, 1f));
        // Switched off last, after the voice and both texts are set; this class does not switch it
        // on again.
        card.gameObject.SetActive(false);
    }

    /// <summary>The silence ladder's nudge: a friendly card just above the band.</summary>
    private static GameObject Nudge(Transform presenter)
    {
        // Placed from the bottom centre at y = 220 + 16 = 236, so it moves with BandHeight.
        // Neither card nor label is a raycast target, so the nudge takes no presses.
        var card = UiBuilder.Card(presenter, "Hint", new Vector2(0f, BandHeight + 16f), new Vector2(640f, 72f), ShellLook.Cream, new Vector2(0.5f, 0f));
        card.cornerRadius = 36f;
        card.raycastTarget = false;
        UiBuilder.Label(card, "Label", SilenceLadder.HintText, 30f, ShellLook.Ink, TextAnchor.MiddleCenter, 8f).raycastTarget = false;
        return card.gameObject;
    }

    private static GameObject Child(string name, Transform parent)
    {
        var child = new GameObject(name);
        // Keeping the local values rather than the world position stops the canvas's own placement
        // and scale from being worked into the child.
        child.transform.SetParent(parent, worldPositionStays: false);
        return child;
    }

    /// <summary>
    /// Anchors on the parent's opposite corners with a zero size delta make the rect match its
    /// parent and follow its resizing. It overwrites earlier placement, so call it before setting
    /// offsets.
    /// </summary>
    private static void Stretch(RectTransform rect)
    {
        rect.anchorMin = Vector2.Zero;
        rect.anchorMax = Vector2.One;
        rect.sizeDelta = Vector2.Zero;
        rect.anchoredPosition = Vector2.Zero;
    }
}
