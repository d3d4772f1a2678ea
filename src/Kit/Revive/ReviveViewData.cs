namespace QVKit.Revive;

/// <summary>What the revive screen is shown with: the price now, the balance when it opened, the reward, the reason and the two answers.</summary>
public sealed record ReviveViewData(int ReviveCost, int UserCoins, float ExtraTime, ReviveType ReviveType, Action<ReviveSelection> ReviveCallback,
    Action RejectCallback);
