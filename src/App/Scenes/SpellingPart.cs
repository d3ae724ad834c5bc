/*
 * Builds the objects of the spelling mode in one pass and wires them to a WordSpelling component.
 * Build first puts the detector, the vote, the word list and the contents manager under one root,
 * then hands them to WordSpelling, and last lays out the prompt and the two cards and stores
 * references to them there. MainPanel and WordSpelling end up pointing at each other. The camera
 * manager is looked up through main.platformManager, so the stage has to assign that before it
 * calls Build.
 */
using System.Numerics;
using Tellumo.App.Platform;
using Tellumo.Engine;

namespace Velmora;

/// <summary>
/// What the stage adds in letters mode: the letter detector and word vote, the word list, a contents
/// manager for the word models, the prompt to lay the cards, the shown word and the "try again" card.
/// </summary>
public static class SpellingPart
{
    private static readonly Color Band = new(0.13f, 0.16f, 0.32f, 0.72f);

    public static void Build(Canvas canvas, MainPanel main)
    {
        var root = new GameObject("WordSpelling");
        var detector = root.AddComponent<LetterDetector>();
        var vote = root.AddComponent<CameraLetterDetect>();
        // Ends up null, without an exception, when there is no platform manager or it has no
        // engine rig.
        vote.cameraManager = main.platformManager?.engineAR?.GetComponent<ARCameraManager>();
        var words = root.AddComponent<EnglishWordUtils>();
        var managerObject = new GameObject("ContentsManager");
        managerObject.transform.SetParent(root.transform, false);
        var server = new GameObject("ResourceServer");
        server.transform.SetParent(managerObject.transform, false);
        words.resourceServer = server.AddComponent<ResourceServer>();
        var manager = managerObject.AddComponent<ContentsManager>();

        // Only the word models are downloaded here; the catalogue is the selection screen's.
        manager.notifyCallback = static _ => { };

        var spelling = root.AddComponent<WordSpelling>();
        spelling.mainPanel = main;
        spelling.letterDetector = detector;
        spelling.cameraLetterDetect = vote;
        spelling.englishWordUtils = words;
        spelling.contentsManager = manager;
        main.wordSpelling = spelling;

        // Anchor (0.5, 1) is the middle of the top edge, so the negative y moves the band down
        // into the screen.
        var prompt = UiBuilder.Card(canvas, "CardsPrompt", new Vector2(0f, -130f), new Vector2(900f, 84f), Band, new Vector2(0.5f, 1f));
        prompt.raycastTarget = false;
        UiBuilder.Card(prompt, "Dot", new Vector2(40f, 0f), new Vector2(36f, 36f), ShellLook.Sun, new Vector2(0f, 0.5f)).raycastTarget = false;
        UiBuilder.Label(prompt, "Label", WordSpelling.Prompt, 30f, Color.white, TextAnchor.MiddleCenter, 12f);
        spelling.cardsPrompt = prompt.gameObject;

        var word = UiBuilder.Card(canvas, "WordCard", new Vector2(0f, -120f), new Vector2(620f, 250f), ShellLook.Cream, new Vector2(0.5f, 1f));
        word.raycastTarget = false;
        UiBuilder.Card(word, "Ribbon", new Vector2(0f, -10f), new Vector2(620f, 20f), ShellLook.Leaf, new Vector2(0.5f, 1f)).raycastTarget = false;
        // The word's box spans y -35 to 95 around the card's centre and the translation's spans
        // -110 to -40, so a taller box for either would make them overlap.
        spelling.wordText = UiBuilder.LabelAt(word, "Word", "", 96f, ShellLook.Ink, new Vector2(0f, 30f), new Vector2(580f, 130f));
        spelling.translateText = UiBuilder.LabelAt(word, "Translate", "", 34f, ShellLook.Ink, new Vector2(0f, -75f), new Vector2(580f, 70f));
        spelling.wordCard = word.gameObject;

        // Takes the same place and width as the word card, so the two cover each other when both
        // are shown.
        var again = UiBuilder.Card(canvas, "TryAgain", new Vector2(0f, -120f), new Vector2(620f, 220f), ShellLook.Cream, new Vector2(0.5f, 1f));
        again.raycastTarget = false;
        UiBuilder.Card(again, "Ribbon", new Vector2(0f, 0f), new Vector2(620f, 80f), ShellLook.Coral, new Vector2(0.5f, 1f)).raycastTarget = false;
        UiBuilder.LabelAt(again, "Title", WordSpelling.TryAgainTitle, 40f, Color.white, new Vector2(0f, 70f), new Vector2(580f, 70f));
        spelling.seenText = UiBuilder.LabelAt(again, "Seen", "", 40f, ShellLook.Ink, new Vector2(0f, -35f), new Vector2(580f, 110f));
        spelling.tryAgain = again.gameObject;
    }
}
