namespace QVKit.LiveOps.PiggyBank;

/// <summary>What the piggy's states see of the piggy.</summary>
public interface IPiggy : IBaseLiveOps
{
    /// <summary>One won level's coins, clamped to the capacity; the gain becomes the progress earned.</summary>
    void UpdateProgress();

    /// <summary>No gain for the last level.</summary>
    void ResetProgress();

    bool CanShowTutorial();

    void TutorialShown();

    int CurrentCoinsInPiggy { get; }

    /// <summary>The parameter set in force now.</summary>
    PiggyBankCustomData CurrentPiggyData { get; }

    PiggyBankConfigs PiggyBankConfigs { get; }
}
