using Engine.Diagnostics;
using Engine.Logging;
#if DEBUG
using Platform.Development.Debug;
#endif
using QVKit.Utils;

namespace QVKit.Frame;

/// <summary>
/// The system registry: one slot per system of the kit and the game, the pre-initialisation list, the module list,
/// the initialisation order and the reload cycle. Systems reach each other only through it.
/// </summary>
public sealed partial class SystemConfig : IPreInitializorCreator, IModuleCreator, ISystemConfig, ISystemConfigEditor
{
    private ApplicationController? _applicationController;

#if DEBUG
    /// <summary>The developers' options panel the order hands its version container to (development builds only).</summary>
    public DebugOptionsPanel DebugOptions { get; set; } = new();
#endif

    /// <summary>True while an initialisation or reload cycle runs.</summary>
    public bool IsRunningInitializationCycle => _isRunningInitializationCycle;

    /// <summary>True once the main scene has run the initialisation order.</summary>
    public bool IsInitialized { get; private set; }

    List<IPreInitializor> IPreInitializorCreator.GetModules() => GetPreInitializors();

    List<IModule> IModuleCreator.GetModules() => GetModuleList();

    /// <summary>Called once when the main scene starts; a call while a cycle runs is skipped silently.</summary>
    public void Initialize(ApplicationController applicationController)
    {
        _applicationController = applicationController;
        if (_isRunningInitializationCycle)
        {
            return;
        }
        _isRunningInitializationCycle = true;
        try
        {
            RunInitializationOrder();
            IsInitialized = true;
        }
        finally
        {
            _isRunningInitializationCycle = false;
        }
    }

    public void Reload() => RunInitializationCycle();

    /// <summary>Pre-initialisation, the cached remote configuration again, then the whole initialisation order.</summary>
    public void RunInitializationCycle()
    {
        if (_isRunningInitializationCycle)
        {
            Log.Warning("[SystemConfig] Initialization cycle already in progress; ignoring duplicate request.");
            return;
        }
        _isRunningInitializationCycle = true;
        try
        {
            PreInitialization();
            Require(_remoteConfigSystem, nameof(_remoteConfigSystem)).ReapplyCachedConfig();
            RunInitializationOrder();
        }
        finally
        {
            _isRunningInitializationCycle = false;
        }
    }

    public void PreInitialization()
    {
        foreach (var system in GetPreInitializors())
        {
            system.PreInitialize();
            StartupTrace.Mark("pre-initialised", system);
        }
    }

    private void RunInitializationOrder()
    {
        Require(_themeSystem, nameof(_themeSystem)).Initialize();
        StartupTrace.Mark("initialised _themeSystem");
        Require(_localizationSystem, nameof(_localizationSystem)).Initialize();
        StartupTrace.Mark("initialised _localizationSystem");
        CRRunnerSystem.Initialize();
        StartupTrace.Mark("initialised CRRunnerSystem");
        ClockSystem.Initialize(CRRunnerSystem);
        StartupTrace.Mark("initialised ClockSystem");
        Require(_hapticSystem, nameof(_hapticSystem)).Initialize();
        StartupTrace.Mark("initialised _hapticSystem");
        PoolSystem.Initialize();
        StartupTrace.Mark("initialised PoolSystem");
        Require(_soundSystem, nameof(_soundSystem)).Initialize();
        StartupTrace.Mark("initialised _soundSystem");
        CurrencySystem.Initialize();
        StartupTrace.Mark("initialised CurrencySystem");
        UISystem.Initialize();
        StartupTrace.Mark("initialised UISystem");
        RewardSystem.Initialize();
        StartupTrace.Mark("initialised RewardSystem");
        Require(_iAPSystem, nameof(_iAPSystem)).Initialize();
        StartupTrace.Mark("initialised _iAPSystem");
        Require(_iAPLifeCycle, nameof(_iAPLifeCycle)).Initialize();
        StartupTrace.Mark("initialised _iAPLifeCycle");
        Require(_gamePauseSystem, nameof(_gamePauseSystem)).Initialize();
        StartupTrace.Mark("initialised _gamePauseSystem");
        Require(_lifeDeductionSystem, nameof(_lifeDeductionSystem)).Initialize();
        StartupTrace.Mark("initialised _lifeDeductionSystem");
        Require(_boostersSystem, nameof(_boostersSystem)).Initialize();
        StartupTrace.Mark("initialised _boostersSystem");
        Require(_rewardAnimationSystem, nameof(_rewardAnimationSystem)).Initialize();
        StartupTrace.Mark("initialised _rewardAnimationSystem");
        Require(_fullScreenOffersFlowSystem, nameof(_fullScreenOffersFlowSystem)).Initialize();
        StartupTrace.Mark("initialised _fullScreenOffersFlowSystem");
        CommunitySystem.Initialize();
        StartupTrace.Mark("initialised CommunitySystem");
        GameSystem.Initialize();
        StartupTrace.Mark("initialised GameSystem");
        Require(_levelDifficultyIndicationSystem, nameof(_levelDifficultyIndicationSystem)).Initialize(LevelSystem);
        StartupTrace.Mark("initialised _levelDifficultyIndicationSystem");
        Require(_remoteConfigSystem, nameof(_remoteConfigSystem)).Initialize();
        StartupTrace.Mark("initialised _remoteConfigSystem");
        Require(_seasonalThemeSystem, nameof(_seasonalThemeSystem)).Initialize();
        StartupTrace.Mark("initialised _seasonalThemeSystem");
        Require(_supportSystem, nameof(_supportSystem)).Initialize();
        StartupTrace.Mark("initialised _supportSystem");
        Utility.Initialize();
        StartupTrace.Mark("initialised Utility");
        Require(_applicationReloaderSystem, nameof(_applicationReloaderSystem)).Initialize(this);
        StartupTrace.Mark("initialised _applicationReloaderSystem");
        Require(_editorLevelSystem, nameof(_editorLevelSystem)).Initialise();
        StartupTrace.Mark("initialised _editorLevelSystem");
#if DEBUG
        DebugOptions.AddOptionContainer(new Development.QVKitVersion());
#endif
        Require(_offlineGameplayBlockerSystem, nameof(_offlineGameplayBlockerSystem)).Initialize();
        StartupTrace.Mark("initialised _offlineGameplayBlockerSystem");
    }

    /// <summary>An unset slot fails the pass at that entry, naming it.</summary>
    private static T Require<T>(T? system, string field) where T : class =>
        system ?? throw new NullReferenceException($"[SystemConfig] The slot {field} is not set in the registry asset.");
}
