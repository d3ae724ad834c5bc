using System.Numerics;
using Tellumo.Engine;
using Tellumo.Engine.Media;

namespace Velmora;

/// <summary>
/// The end of a story: stars for the lines the child read, a character's "well done", and the ways on:
/// play it again, the next story, or home, where the carousel shows the story just played.
/// </summary>
public sealed class StoryEndPanel : Behaviour
{
    public const string PraiseChinese = "Audios/WellDone_cn";
    public const string PraiseEnglish = "Audios/WellDone_en";
    public const int MaxStars = 3;

    public MainPanel? main;
    public PlayTally? tally;
    public Image[] stars = [];
    public Sprite? litStar;
    public Sprite? dimStar;
    public Text? summary;
    public AudioSource? voice;

    public int starsLit { get; private set; }

    public static string PraiseText => Bilingual.Pick("太棒了！", "Well done!");

    /// <summary>One star for finishing, the others for the share of lines read aloud; a story without lines earns all three.</summary>
    public static int Stars(int read, int lines) =>
        lines <= 0 ? MaxStars : 1 + (int)MathF.Round((MaxStars - 1) * (float)Math.Clamp(read, 0, lines) / lines, MidpointRounding.AwayFromZero);

    public static string Summary(int read, int lines) => lines <= 0
        ? Bilingual.Pick("故事讲完啦！", "You finished the story!")
        : Bilingual.Pick($"{lines} 句话里，你读了 {read} 句！", $"You read {read} of {lines} lines!");

    public void Show()
    {
        var read = tally?.read ?? 0;
        var lines = tally?.lines ?? 0;
        starsLit = Stars(read, lines);
        Log.Info($"StoryEndPanel: {read}/{lines} lines read, {starsLit} stars");
        gameObject.SetActive(true);
        if (summary is not null)
        {
            summary.text = Summary(read, lines);
        }

        for (var i = 0; i < stars.Length; i++)
        {
            var star = stars[i];
            star.sprite = i < starsLit ? litStar : dimStar;
            star.transform.localScale = new Vector3(0.2f);
            star.transform.TweenScale(Vector3.One, 0.45f).SetDelay(0.25f * i).SetEase(Ease.OutBack).SetLink(star.gameObject);
        }

        voice?.PlayOneShot(Resources.Load<AudioClip>(Global.language == Global.Language.EN ? PraiseEnglish : PraiseChinese));
    }

    /// <summary>The same story once more, from the scan of the table.</summary>
    public void PlayAgain() => SceneManager.LoadScene(SceneNames.Story);

    /// <summary>The next story in the carousel that the catalogue offers, opened in detail so it can be fetched or started at once.</summary>
    public void NextStory()
    {
        if (NextOffered(ResManager.storyData.story, ContentCatalogue.contents ?? [], main?.storyFilename ?? "") is { } next)
        {
            StoryRequest.Open(next);
        }

        main?.OnClose();
    }

    /// <summary>The first story after <paramref name="current"/>, going round, that has a package to fetch; none when there is no other.</summary>
    public static string? NextOffered(List<StoryItemData> carousel, List<Content> offered, string current)
    {
        var here = carousel.FindIndex(s => string.Equals(s.filename, current, StringComparison.OrdinalIgnoreCase));
        for (var step = 1; step < carousel.Count; step++)
        {
            var candidate = carousel[(Math.Max(here, 0) + step) % carousel.Count].filename;
            if (offered.Exists(c => string.Equals(c.name, candidate, StringComparison.OrdinalIgnoreCase)))
            {
                return candidate;
            }
        }

        return null;
    }

    public void Home() => main?.OnClose();
}
