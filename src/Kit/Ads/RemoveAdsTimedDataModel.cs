namespace QVKit.Ads;

/// <summary>The timed no-ads screen's model: seconds granted and seconds left (both 0 for the end screen), and what runs when it closes.</summary>
public sealed record RemoveAdsTimedDataModel(int TimedRemoveAdsTime, int DurationLeft, Action? OnHideCallBack = null);
