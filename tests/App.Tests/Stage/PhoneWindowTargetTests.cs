using Velmora;

namespace Tellumo.App.Tests.Stage;

/// <summary>
/// The stories' touch targets are checked at 1280×720; the upright phone window must show them no
/// smaller, so those checks hold for it too.
/// </summary>
public sealed class PhoneWindowTargetTests
{
    [Fact]
    public void TheUprightPhoneWindowShowsATargetOnTheTableAtLeastAsLargeAsTheTabletWindow()
    {
        var tablet = CardOnScreen(1280, 720);
        var phone = CardOnScreen(540, 960);

        Assert.True(tablet.Width >= 48f && tablet.Height >= 48f, $"the card is {tablet.Width:0}×{tablet.Height:0} px at 1280×720");
        Assert.True(phone.Width >= tablet.Width && phone.Height >= tablet.Height, $"the card is {phone.Width:0}×{phone.Height:0} px at 540×960, {tablet.Width:0}×{tablet.Height:0} at 1280×720");
    }

    private static (float Width, float Height) CardOnScreen(int width, int height)
    {
        using var stage = new ShippedStoryStage("Cabin", Global.Language.CN, "0.6 result 你好小木屋\n1.2 completed", width, height);
        var model = stage.PlaceOnTable();
        var steps = model.GetComponentInChildren<Cabin>()!;
        stage.host.RunUntil(() => steps is { _mode: 0, bTouchEnable: true }, 3000, "the card step");
        var (w, h, _) = ShippedStoryStage.ScreenBox(model.transform.Find("Story/card")!.gameObject);
        return (w, h);
    }
}
