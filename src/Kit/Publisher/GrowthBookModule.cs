using QVKit.Experiments.FeatureFlags;

namespace QVKit.Publisher;

/// <summary>The feature-flag package as a publisher module: starts its one fetch of the launch without waiting for it.</summary>
public sealed class GrowthBookModule : ITorvelModule
{
    public int Priority => TorvelGrowthBookInitialization.Priority;

    public bool IsPostInitialize => false;

    public Task Initialize(MainThreadDispatcher dispatcher, TorvelCoreData coreData)
    {
        TorvelGrowthBookInitialization.Initialize();
        return Task.CompletedTask;
    }

    public void Initialize()
    {
    }

    public void OnInitialize()
    {
    }
}
