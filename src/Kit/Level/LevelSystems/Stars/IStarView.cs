using QVKit.Subscriptions;

namespace QVKit.Level.LevelSystems;

/// <summary>The star total as counters show it, with the listeners told of every change.</summary>
public interface IStarView
{
    int TotalStars { get; }

    StateSubscription<IStarsUpdated> StateSubscription { get; }
}
