namespace QVKit.LiveOps;

/// <summary>What the manager reads of the battle-pass event for analytics and the level-end row.</summary>
public interface IBattlePassProgress
{
    int CurrentTier { get; }

    float BankFillPercentage { get; }
}
