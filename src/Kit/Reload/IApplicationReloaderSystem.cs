using QVKit.Frame;
using QVKit.Subscriptions;

namespace QVKit.Reload;

/// <summary>The reloader: the set of reloadable systems, torn down and started again on request, and the restore popup.</summary>
public interface IApplicationReloaderSystem
{
    StateSubscription<IReload> ReloadSubscription { get; }

    void Initialize(ISystemConfig systemConfig);

    void ReInitializeGame();

    /// <summary>Any thread: the fetch found a newer cloud state to restore.</summary>
    void ShowRestorePopup();
}
