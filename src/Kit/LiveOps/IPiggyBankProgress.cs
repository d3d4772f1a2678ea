namespace QVKit.LiveOps;

/// <summary>What the manager reads of the piggy-bank event for the level-end row.</summary>
public interface IPiggyBankProgress
{
    int CoinsPerLevel { get; }

    /// <summary>The piggy could still take coins before this level's gain (it is not full).</summary>
    bool CanAddCoins { get; }
}
