namespace QVKit.Ads;

/// <summary>The consent screen's model: what playing on with ads runs (the ad), and what a no-ads purchase there runs.</summary>
public sealed record AdConsentFullScreenDataModel(Action? OnHideCallBack, Action? OnPurchaseCallBack);
