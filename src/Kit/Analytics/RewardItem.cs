namespace QVKit.Analytics;

/// <summary>One collected item of a rewarded ad's reward.</summary>
public sealed record RewardItem(int ItemCount, string ItemName, string ItemType);
