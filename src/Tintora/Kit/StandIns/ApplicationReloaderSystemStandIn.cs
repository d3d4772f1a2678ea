using QVKit.Frame;
using QVKit.Reload;
using QVKit.Subscriptions;

namespace QVKit.StandIns;

/// <summary>
/// Stands in for the reloader until the cloud restore is built: owns the reload listener set the reloadable systems
/// join, and reloads on request by tearing them down and running the registry's cycle again.
/// </summary>
public sealed class ApplicationReloaderSystemStandIn : SystemStandIn<IApplicationReloaderSystem>, IApplicationReloaderSystem
{
    private ISystemConfig? _systemConfig;
    private bool _isReinitializing;

    public StateSubscription<IReload> ReloadSubscription { get; } = new();

    public void Initialize(ISystemConfig systemConfig)
    {
        Record(nameof(Initialize));
        _systemConfig = systemConfig;
    }

    public void ReInitializeGame()
    {
        if (_isReinitializing || _systemConfig is null)
        {
            return;
        }
        _isReinitializing = true;
        try
        {
            ReloadSubscription.RefreshSubscribers();
            foreach (var subscriber in ReloadSubscription.Subscribers)
            {
                subscriber.Uninitialize();
            }
            _systemConfig.Reload();
        }
        finally
        {
            _isReinitializing = false;
        }
    }
}
