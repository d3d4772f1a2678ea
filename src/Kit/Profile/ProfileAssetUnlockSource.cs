namespace QVKit.Profile;

/// <summary>How a profile item comes to the player; locked items are listed in this order.</summary>
public enum ProfileAssetUnlockSource
{
    Default = 0,
    LevelProgression = 1,
    Purchase = 2,
    Event = 3,
    BattlePass = 4,
    JourneyOffer = 5,
}
