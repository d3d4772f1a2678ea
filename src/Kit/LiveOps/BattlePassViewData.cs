namespace QVKit.LiveOps;

/// <summary>What opened the battle-pass view.</summary>
public enum BattlePassUIAction
{
    Unknown = 0,
    AutoOpen = 1,
    Open = 2,
    Joined = 3,
    Purchased = 4,
}

/// <summary>Where the battle-pass view was opened from.</summary>
public enum BattlePassUIPlacement
{
    Unknown = 0,
    MainMenu = 1,
    Lives = 2,
    Market = 3,
    Revive = 4,
    BuyButton = 5,
    Offer = 6,
    FTUE = 7,
    Item = 8,
    BattlePassView = 9,
}

/// <summary>The battle-pass view's show model.</summary>
public sealed record BattlePassViewData(bool IsPurchased, bool IsFirstOpen, BattlePassUIAction UIActionType, BattlePassUIPlacement UIPlacement, Action? Callback);
