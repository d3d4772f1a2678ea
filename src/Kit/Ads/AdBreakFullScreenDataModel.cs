namespace QVKit.Ads;

/// <summary>The ad-break screen's model: how long it stays (real seconds) and what runs when it goes (the ad).</summary>
public sealed record AdBreakFullScreenDataModel(Action? OnHideCallBack, float AdBreakViewDuration);
