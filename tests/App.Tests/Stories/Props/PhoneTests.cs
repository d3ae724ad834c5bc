/*
 * Tests a phone keypad that slides in, collects digits, and on the right number slides away, calls
 * back and hides its panel. The constructor builds canvas, panel, pad and keys by hand, adds the
 * Phone last and steps one frame so that it starts. Tests press keys by calling the pad's handlers
 * with the key object itself, then read the label, the key's own sound and the pad's position.
 * Time moves only through the host, so a slide can be caught halfway.
 */
using System.Numerics;
using Tellumo.Engine;
using Tellumo.Engine.Media;
using Tellumo.Testing;
using Velmora;

namespace Tellumo.App.Tests.Stories.Props;

public sealed class PhoneTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly GameObject panel;
    private readonly Phone phone;
    private readonly GameObject delete;
    private readonly GameObject dial;
    private readonly Dictionary<char, GameObject> digits = [];
    /// <summary>
    /// Counts calls of the pad's callback, so a test can tell one report from none or from several.
    /// </summary>
    private int reported;

    public PhoneTests()
    {
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        panel = new GameObject("PhonePanel");
        panel.transform.SetParent(canvas.transform);
        var pad = new GameObject("Pad");
        pad.transform.SetParent(panel.transform);
        // Starts 1100 units to the left. The height of 40 is not zero so that the slide-in test
        // can see that only x changes.
        RectTransform.Of(pad).anchoredPosition = new Vector2(-1100f, 40f);
        var label = new GameObject("Number");
        label.transform.SetParent(pad.transform);
        // Begins with text in the label, so the empty number seen later proves that the pad clears
        // it at start.
        label.AddComponent<Text>().text = "0000";
        for (var d = '0'; d <= '9'; d++)
        {
            digits[d] = Key(pad, d.ToString());
        }

        delete = Key(pad, "Del");
        dial = Key(pad, "Dial");
        phone = pad.AddComponent<Phone>();
        phone.delButton = delete;
        phone.action = () => reported++;
        host.Step();
    }

    public void Dispose() => host.Dispose();

    private string number => phone.number!.text;

    private float x => RectTransform.Of(phone.gameObject).anchoredPosition.X;

    [Fact]
    public void ThePadStartsEmptyWithoutTheDeleteKeyAndSlidesInOverASecond()
    {
        Assert.Equal("", number);
        Assert.False(delete.activeSelf);
        // Half a second in, the pad must be strictly between its ends; at 1.05 seconds it must
        // rest exactly at x = 0.
        host.AdvanceBy(0.5f);
        Assert.InRange(x, -1000f, -1f);
        host.AdvanceBy(0.55f);
        Assert.Equal(new Vector2(0f, 40f), RectTransform.Of(phone.gameObject).anchoredPosition);
    }

    [Fact]
    public void DigitsAddToTheNumberWithTheirSoundAndTheDeleteKeyShowsExactlyWhileThereIsOne()
    {
        phone.OnTouchKey(digits['6']);
        Assert.Equal("6", number);
        Assert.True(Sound(digits['6']).isPlaying);
        Assert.True(delete.activeSelf);

        phone.OnTouchKey(digits['8']);
        phone.OnDel(delete);
        Assert.Equal("6", number);
        Assert.True(Sound(delete).isPlaying);
        Assert.True(delete.activeSelf);
        phone.OnDel(delete);
        Assert.Equal("", number);
        Assert.False(delete.activeSelf);
    }

    [Fact]
    public void DeleteOnAnEmptyNumberDoesNothingAndPlaysNoSound()
    {
        phone.OnDel(delete);
        Assert.Equal("", number);
        Assert.False(Sound(delete).isPlaying);
        Assert.False(delete.activeSelf);
    }

    [Fact]
    public void AWrongNumberIsClearedSilentlyAndNothingIsReported()
    {
        // Dialled before the slide-in has finished. The pad still has to arrive at 0 and stay
        // there, which shows that a wrong number starts no slide out.
        Dial("6838448381");
        phone.OnDial(dial);

        Assert.Equal("", number);
        Assert.False(delete.activeSelf);
        Assert.False(Sound(dial).isPlaying);
        host.AdvanceBy(2f);
        Assert.Equal(0, reported);
        Assert.True(panel.activeSelf);
        Assert.Equal(0f, x);
    }

    [Fact]
    public void TheRightNumberPlaysTheDialSoundSlidesThePadAwayInASecondThenReportsAndHidesThePanel()
    {
        // Lets the one-second slide-in end first, so the positions below come from the slide out
        // alone.
        host.AdvanceBy(1.1f);
        Dial(Phone.RightNumber);
        phone.OnDial(dial);
        Assert.True(Sound(dial).isPlaying);

        // At 0.9 seconds the pad is still on its way to 1100 and nothing is reported; 0.15 seconds
        // later the slide, the report and the hiding are all done.
        host.AdvanceBy(0.9f);
        Assert.InRange(x, 1f, 1099f);
        Assert.Equal(0, reported);
        Assert.True(panel.activeSelf);
        host.AdvanceBy(0.15f);
        Assert.Equal(1100f, x);
        Assert.Equal(1, reported);
        Assert.False(panel.activeSelf);
    }

    [Fact]
    public void KeysReachThePadThroughTheirClickMessagesWithThemselvesAsTheArgument()
    {
        var click = digits['3'].AddComponent<ClickMessage>();
        click.target = phone.gameObject;
        click.message = nameof(Phone.OnTouchKey);
        click.sendSelf = true;

        // The event argument can be null here because the message passes on the key itself, as
        // sendSelf asks.
        click.OnPointerClick(null!);

        Assert.Equal("3", number);
    }

    [Fact]
    public void WithoutADeleteKeyOrACallbackThePadStillDialsSlidesOutAndHides()
    {
        phone.delButton = null;
        phone.action = null;
        Dial(Phone.RightNumber);
        // Takes the last digit off and types a 3 in its place. The panel hides only for the right
        // number, so this pair relies on that number ending in 3.
        phone.OnDel(delete);
        phone.OnTouchKey(digits['3']);
        phone.OnDial(dial);
        host.AdvanceBy(1.1f);
        Assert.False(panel.activeSelf);
    }

    private void Dial(string digitsToDial)
    {
        foreach (var d in digitsToDial)
        {
            // The lookup throws for a character that has no key, so only the digits 0 to 9 can be
            // dialled.
            phone.OnTouchKey(digits[d]);
        }
    }

    /// <summary>
    /// Inactive children are included because the delete key is hidden while the number is empty,
    /// and its sound is still checked then.
    /// </summary>
    private static AudioSource Sound(GameObject key) => key.GetComponentInChildren<AudioSource>(includeInactive: true)!;

    private static GameObject Key(GameObject pad, string name)
    {
        var key = new GameObject(name);
        key.transform.SetParent(pad.transform);
        key.AddComponent<Image>();
        key.AddComponent<Button>();
        var sound = new GameObject("Click");
        sound.transform.SetParent(key.transform);
        var source = sound.AddComponent<AudioSource>();
        // Without this the source could play by itself, and isPlaying would no longer prove that
        // the key was pressed.
        source.playOnAwake = false;
        source.clip = AudioClip.Create(name, 4410, 1, 44100);
        return key;
    }
}
