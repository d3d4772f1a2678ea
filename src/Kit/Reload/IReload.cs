using QVKit.Subscriptions;

namespace QVKit.Reload;

/// <summary>A system that tears itself down when the game reloads after its state was replaced.</summary>
public interface IReload : IStateSubscription
{
    /// <summary>Stops what the system runs and drops what it holds; its next initialisation starts afresh.</summary>
    void Uninitialize();
}
