using QVKit.Frame;
using QVKit.Subscriptions;

namespace QVKit.Reload;

/// <summary>The reloader: the set of reloadable systems, torn down and started again on request.</summary>
public interface IApplicationReloaderSystem
{
    StateSubscription<IReload> ReloadSubscription { get; }

    void Initialize(ISystemConfig systemConfig);

    void ReInitializeGame();
}
