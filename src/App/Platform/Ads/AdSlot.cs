namespace Tellumo.App.Platform;

/// <summary>What a load asks of the ad service: the slot and the sizes and options the ad must fit.</summary>
public sealed record AdSlot(string codeId)
{
    public int imageWidth { get; init; }

    public int imageHeight { get; init; }

    /// <summary>Size of the view an express ad is drawn into; zero when the load does not set one.</summary>
    public float expressWidth { get; init; }

    public float expressHeight { get; init; }

    public bool supportDeepLink { get; init; }

    public NativeAdType? nativeAdType { get; init; }

    /// <summary>How many ads the load asks for; zero leaves it to the service.</summary>
    public int adCount { get; init; }

    public string userId { get; init; } = "";

    public string mediaExtra { get; init; } = "";

    public bool landscape { get; init; }
}

/// <summary>The shape a native ad is asked for in.</summary>
public enum NativeAdType
{
    Banner,
    Interstitial,
}
