
namespace QVKit.Boosters;

/// <summary>The in-level boosters as the rest of the game sees them.</summary>
public interface IBoosterSystem
{
    /// <summary>The booster's first-use tutorial is still to show (not done, and unlocked).</summary>
    bool CanShowTutorial(BoosterType boosterType);

    /// <summary>Adds boosters to the player's stock.</summary>
    void AddInInventory(BoosterType type, int amount, QVKit.Rewards.GameItemSource source);

    /// <summary>The armed in-level booster, <see cref="BoosterType.None"/> when none.</summary>
    BoosterType IsBoosterActive();

    /// <summary>The active sheet's rewarded-advertisement rule holds.</summary>
    bool CanShowRv(BoosterType type);

    /// <summary>Forgets the armed booster, raising nothing (a level never starts armed).</summary>
    void ResetActiveBooster();

    bool CanPurchaseFromCoins(BoosterType type);

    /// <summary>Whether the armed booster slides the bar away; asked only while one is armed.</summary>
    bool DisablesOtherBoosters { get; }

    /// <summary>The execution view was closed: the use is over without an application.</summary>
    void BoosterApplicationViewClosed();

    /// <summary>The first booster whose tutorial can show, or null.</summary>
    BaseBooster? CheckForBoostersTutorial();

    BaseBooster GetBooster(BoosterType type);

    void CheckForBoosterCTA(int availableSlots);

    /// <summary>Applies the armed booster with the data of its kind.</summary>
    void ApplyBooster(BoosterType type, BoosterApplicationData data);

    /// <summary>Shows the unlock screen of a newly unlocked booster, or runs <paramref name="callback"/> at once.</summary>
    void TryShowBoosterUnlockScreen(Action callback);

    /// <summary>The owned amount of a booster; no side effect.</summary>
    int GetCurrentBoosterAmount(BoosterType type);

    /// <summary>The boosters the game offers.</summary>
    IReadOnlyList<BoosterType> Boosters { get; }
}
