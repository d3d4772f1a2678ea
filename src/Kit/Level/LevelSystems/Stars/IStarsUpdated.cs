using QVKit.Subscriptions;

namespace QVKit.Level.LevelSystems;

/// <summary>A listener of the player's star total.</summary>
public interface IStarsUpdated : IStateSubscription
{
    void OnStarsUpdated();
}
