namespace QVKit.LiveOps.BattlePass;

/// <summary>What the battle pass's states see of the event.</summary>
public interface IBattlePass : IBaseLiveOps
{
    /// <summary>Reads the season window and index from the seasonal themes.</summary>
    void UpdateTime();

    bool IsJoined();

    /// <summary>A tier reward (special ones not counted) or the bank is left to claim.</summary>
    bool HasUnclaimedRewards();

    bool IsBankFull();
}
