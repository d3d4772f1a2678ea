namespace QVKit.Rewards;

/// <summary>Reward granting.</summary>
public interface IRewardSystem
{
    /// <summary>Empties its listener set, takes its references and builds its reward-view table.</summary>
    void Initialize();
}
