using Engine;
using Engine.Diagnostics;
using QVKit.Subscriptions;

namespace QVKit.Frame;

/// <summary>
/// Starts the kit when the main scene starts (frame rate, then the registry's initialisation order) and fans the
/// application's pause, resume and quit out to its listener set.
/// </summary>
public sealed class ApplicationController : Component
{
    private bool _isGameLoaded;

    public StateSubscription<IApplicationState> StateSubscription { get; } = new();

    protected override void OnEnable()
    {
        Runtime.Current.Application.PauseChanged += OnApplicationPause;
        Runtime.Current.Application.Quitting += OnApplicationQuit;
    }

    protected override void OnDisable()
    {
        Runtime.Current.Application.PauseChanged -= OnApplicationPause;
        Runtime.Current.Application.Quitting -= OnApplicationQuit;
    }

    protected override void Start()
    {
        Runtime.Current.Application.TargetFrameRate = Configs.AppConfigs.AppTargetFrameRate;
        _isGameLoaded = true;
        StartupTrace.Mark("application controller: initialisation order");
        Configs.SystemConfigs.Initialize(this);
        StartupTrace.Mark("application controller: initialised");
    }

    /// <summary>Nothing reaches the listeners before the main scene has started.</summary>
    public void OnApplicationPause(bool paused)
    {
        if (!_isGameLoaded)
        {
            return;
        }
        StateSubscription.RefreshSubscribers();
        foreach (var listener in StateSubscription.Subscribers)
        {
            if (paused)
            {
                listener.OnApplicationPause();
            }
            else
            {
                listener.OnApplicationResume();
            }
        }
    }

    /// <summary>Quit always reaches the listeners.</summary>
    public void OnApplicationQuit()
    {
        StateSubscription.RefreshSubscribers();
        foreach (var listener in StateSubscription.Subscribers)
        {
            listener.OnApplicationQuit();
        }
    }
}
