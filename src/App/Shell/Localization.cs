using Tellumo.Engine;

namespace Velmora;

/// <summary>Shows the Chinese picture on a Chinese system and the other picture everywhere else.</summary>
public sealed class Localization : Behaviour
{
    /// <summary>0: the Chinese picture; 1: the picture for every other language.</summary>
    public Sprite?[] sprites = new Sprite?[2];

    protected override void Start()
    {
        var language = Application.systemLanguage.ToString().ToLowerInvariant();
        Log.Info("Language: " + language);
        var image = GetComponent<Image>();
        if (image is null)
        {
            return;
        }

        image.sprite = language.Contains("chinese", StringComparison.Ordinal) ? sprites[0] : sprites[1];
    }
}
