using QVKit.Subscriptions;

namespace QVKit.Optimization;

/// <summary>A listener told the settings of every tier that is applied.</summary>
public interface IOptimizer : IStateSubscription
{
    void Optimize(PerformanceSettingsData settings);
}
