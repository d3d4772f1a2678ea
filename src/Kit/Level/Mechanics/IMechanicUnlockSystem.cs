namespace QVKit.Level.Mechanics;

/// <summary>What the level-complete panels read of the mechanic unlock: the bar towards the next mechanic.</summary>
public interface IMechanicUnlockSystem
{
    bool CanShowProgressView { get; }

    bool IsReplay();

    /// <summary>Levels done since the last unlock, counting the completed one.</summary>
    int InitialLevel { get; }

    /// <summary>Levels from the last unlock to the level that introduces the next mechanic.</summary>
    int TargetLevel { get; }

    int LastMechanicLevel { get; }

    int NextMechanicLevel { get; }

    int FillAmountUnlockValue { get; }

    void SetFillAmountUnlockValue(int value);

    void SetLevelForProgressShown(int level);

    /// <summary>The picture of the next mechanic; none when every mechanic is unlocked.</summary>
    string? MechanicSprite { get; }
}
