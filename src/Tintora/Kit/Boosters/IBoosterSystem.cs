namespace QVKit.Boosters;

public interface IBoosterSystem
{
    /// <summary>The boosters the game offers.</summary>
    IReadOnlyList<BoosterType> Boosters { get; }

    /// <summary>The owned amount of a booster; no side effect.</summary>
    int GetCurrentBoosterAmount(BoosterType type);

    /// <summary>Adds boosters to the player's stock.</summary>
    void AddInInventory(BoosterType type, int amount, QVKit.Rewards.GameItemSource source);

    /// <summary>The armed in-level booster, <see cref="BoosterType.None"/> when none.</summary>
    BoosterType IsBoosterActive();

    /// <summary>Forgets the armed booster (no events).</summary>
    void ResetActiveBooster();

    /// <summary>Shows the unlock screen of a newly unlocked booster, which runs <paramref name="callback"/> when claimed; else runs it at once.</summary>
    void TryShowBoosterUnlockScreen(Action callback);
}
