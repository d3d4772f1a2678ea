using QVKit.Analytics;
using System.Collections;
using Engine;
using Engine.Diagnostics;
using Engine.Logging;
using Engine.Scenes;
using Engine.Tweening;
using Platform.Ads;
using Platform.Attribution;
using QVKit.Frame;
using QVKit.Publisher;
using QVKit.RemoteConfig;
using QVKit.Sdks;
using QVKit.StateSaving;

namespace QVKit.Loading;

/// <summary>
/// The boot scene's loading screen: runs the pre-initialisation pass, fills the bar (never past 0.9) while it waits
/// for the ad SDK, the publisher core and the cloud chain, loads the main scene with its activation held, and lets it
/// activate once everything reported or the application's loading time-out passed. The bar moves with the real steps
/// (the routine's first two, each publisher module, each awaited service, the main scene's load), from where the boot
/// sequence left it; the screen itself stays up over the main scene until the first scene is drawn.
/// </summary>
/// <remarks>
/// The time-out is counted on the runtime's time source, not in frame time: a headless run is unpaced, so its frames
/// pass far faster than real time and would time out before any network answer. Real runs therefore wait real
/// seconds; tests step a manual clock one frame at a time.
/// </remarks>
public sealed class LoadingController : Component
{
    public const float BarCap = 0.9f;
    public const float BarTweenSeconds = 0.2f;
    public const int MainSceneIndex = 1;

    private readonly HashSet<LoadingAwaitables> _awaitables = [LoadingAwaitables.AdSdk, LoadingAwaitables.Torvel, LoadingAwaitables.Cloud];
    private LoadingRefs? _loadingRefs;
    private RemoteConfigSystem? _remoteConfigSystem;
    private IStateSavingSystem? _stateSavingSystem;
    private ApplicationPreInitializer? _preInitializer;
    private int _totalModules;
    private int _initializedModules;
    private float _barStart;
    private bool _cloudStateFetchingDone;
    private bool _hasFinishedLoadingBootstrap;
    private bool _isStarted;
    private SceneLoadOperation? _async;
    private TweenHandle? _barTween;
    private Action? _onAdSdk;
    private Action? _onTorvel;
    private Action<ITorvelModule>? _onModule;

    public IReadOnlyCollection<LoadingAwaitables> Awaitables => _awaitables;

    public bool HasFinishedLoadingBootstrap => _hasFinishedLoadingBootstrap;

    public bool TimedOut { get; private set; }

    public ApplicationPreInitializer? PreInitializer => _preInitializer;

    public LoadingRefs? Refs => _loadingRefs;

    /// <summary>Set by the boot scene before the first frame.</summary>
    public void Bind(LoadingRefs refs) => _loadingRefs = refs;

    protected override void Start()
    {
        var registry = Configs.SystemConfigs;
        _remoteConfigSystem = registry.RemoteConfigSystem;
        _stateSavingSystem = registry.StateSavingSystem;
        _preInitializer = new ApplicationPreInitializer(registry);
#if DEBUG
        registry.DebugOptions.AddOptionContainer(new Development.QVKitVersion());
        registry.DebugOptions.AddOptionContainer(new Development.QVKitTorvelVersion());
#endif
        // The routine's two steps, each module, the three awaited services and the main scene's load.
        _totalModules = TorvelCore.ModuleCount + 2 + 3 + 1;
        _barStart = _loadingRefs?.LoadingBar.FillAmount ?? 0f;
        StartupTrace.Mark("loading controller: pre-initialisation");
        _preInitializer.PreInitialization();
        StartupTrace.Mark("loading controller: pre-initialised");
        StartRoutine(LoadingRoutine());
        _onAdSdk = () => Reported(LoadingAwaitables.AdSdk);
        _onTorvel = () => Reported(LoadingAwaitables.Torvel);
        _onModule = _ => FillProgressUpdate();
        AdsPlatform.Mediation.Initialized += _onAdSdk;
        if (AdsPlatform.Mediation.IsInitialized)
        {
            _onAdSdk();
        }
        TorvelCore.OnPostInitialized += _onTorvel;
        TorvelCore.OnModuleInitialized += _onModule;
        if (_loadingRefs is { } refs)
        {
            AttributionIdCopyButton.Initialize(refs.AttributionIdCopyButton, refs.AttributionIdLabel);
            ApplyTheme(refs);
        }
        // The publisher core starts its modules now that this screen listens to them.
        TorvelCore.Start();
        StartupTrace.Mark("loading controller: started");
        _isStarted = true;
    }

    /// <summary>Colours the glow and the background with the current theme's loading colours.</summary>
    private static void ApplyTheme(LoadingRefs refs)
    {
        if (!Configs.IsInstalled)
        {
            return;
        }
        var colors = Configs.SystemConfigs.ThemeSystem.GetCurrentThemeData.MainProperties.LoadingThemeConfigs;
        refs.GlowImg.Color = colors.GlowColor;
        refs.BgImg.Color = colors.BgColor;
    }

    protected override void OnDestroy()
    {
        if (_onAdSdk is not null)
        {
            AdsPlatform.Mediation.Initialized -= _onAdSdk;
        }
        TorvelCore.OnPostInitialized -= _onTorvel;
        TorvelCore.OnModuleInitialized -= _onModule;
        if (_isStarted)
        {
            EndLoadingBootstrap();
        }
    }

    /// <summary>One step of the bar: towards steps done / total of the way from its start to 0.9, over 0.2 s.</summary>
    public void FillProgressUpdate()
    {
        _initializedModules++;
        if (_loadingRefs?.LoadingBar is not { } bar)
        {
            return;
        }
        _barTween?.Kill();
        var done = MathF.Min(_initializedModules / (float)Math.Max(1, _totalModules), 1f);
        var target = MathF.Min(_barStart + ((BarCap - _barStart) * done), BarCap);
        _barTween = Tween.To(() => bar.FillAmount, v => bar.FillAmount = v, target, BarTweenSeconds).SetEase(Ease.Linear).SetLink(SceneObject);
    }

    /// <summary>The boot fetch's answer; a restore before loading ends runs the pre-initialisation pass again.</summary>
    public void OnLoadingStateFetchCompleted(StateFetchingResult result)
    {
        _cloudStateFetchingDone = true;
        StartupTrace.Mark("cloud chain: state fetched " + result);
        if (result is StateFetchingResult.FetchedFewDocuments or StateFetchingResult.FetchedAllDocuments && !_hasFinishedLoadingBootstrap)
        {
            _preInitializer?.PreInitialization();
        }
    }

    private IEnumerator LoadingRoutine()
    {
        yield return null;
        // The routine's two first steps follow each other at once: a fixed pause between them only held the cloud
        // chain and the main scene's load back.
        FillProgressUpdate();
        FillProgressUpdate();
        var dispatcher = MainThreadDispatcher.Instance;
        AttributionPlatform.Current.IsEnabled(enabled => dispatcher.ExecuteInMainThread(() => OnAttributionEnabled(enabled)));
        RunCloudChain();
        _ = CloudAuthInit.EnsureSignedInAsync();
        StartupTrace.Mark("loading routine: main scene load asked");
        _async = Runtime.Current.Scenes.LoadSceneAsync(MainSceneIndex);
        _async.AllowSceneActivation = false;

        var time = Runtime.Current.TimeSource;
        var timeOut = TimeSpan.FromSeconds(Configs.AppConfigs.AppLoadingTimeOut);
        var start = time.UtcNow;
        while (_awaitables.Count > 0)
        {
            if (timeOut <= time.UtcNow - start)
            {
                TimedOut = true;
                OnTimedOut();
                break;
            }
            yield return null;
            if (_remoteConfigSystem!.IsConfigPassDone && _cloudStateFetchingDone)
            {
                Reported(LoadingAwaitables.Cloud);
            }
            if (_loadingRefs is { } refs)
            {
                AttributionIdCopyButton.Refresh(refs.AttributionIdCopyButton, refs.AttributionIdLabel);
            }
        }
        StartupTrace.Mark("loading routine: awaitables done");
        while (_async.Progress < 0.9f)
        {
            yield return null;
        }
        StartupTrace.Mark("loading routine: main scene loaded");
        FillProgressUpdate();
        yield return null;
        TorvelAnalytics.SetBuildVersion(BuildInfo.Version);
        TorvelAnalytics.UiInteraction("Loading_Complete", string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}", TimedOut), "splash_screen", "null");
        EndLoadingBootstrap();
        if (_loadingRefs is { } screen)
        {
            LoadingCurtain.Keep(screen);
        }
        _async.AllowSceneActivation = true;
        StartupTrace.Mark("loading routine: activation allowed");
    }

    /// <summary>An awaited service reported: it leaves the set, and the bar takes a step the first time.</summary>
    private void Reported(LoadingAwaitables awaitable)
    {
        if (_awaitables.Remove(awaitable))
        {
            StartupTrace.Mark("loading: reported " + awaitable);
            FillProgressUpdate();
        }
    }

    private async void RunCloudChain()
    {
        try
        {
            await CloudSdkInit.InitializationTask;
            StartupTrace.Mark("cloud chain: cloud SDK initialised");
            await _remoteConfigSystem!.FetchRemoteConfigs();
            StartupTrace.Mark("cloud chain: remote configs fetched");
            await _remoteConfigSystem.WaitForConfig();
            StartupTrace.Mark("cloud chain: remote config pass done");
            _stateSavingSystem!.FetchState(SyncContext.SyncDuringLoading, OnLoadingStateFetchCompleted);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // Not logged here: the chain only leaves the cloud awaitable pending for the time-out.
        }
    }

    /// <summary>Main thread. The set never holds the attribution entry; it is removed for symmetry with the others.</summary>
    private void OnAttributionEnabled(bool enabled)
    {
        Log.Info("[LoadingController] Attribution enabled: " + enabled);
        if (enabled)
        {
            _awaitables.Remove(LoadingAwaitables.Attribution);
        }
    }

    private void OnTimedOut()
    {
        if (!_cloudStateFetchingDone)
        {
            _stateSavingSystem!.RevokeFetch();
        }
        if (!_remoteConfigSystem!.IsCloudDataFetched)
        {
            _remoteConfigSystem.ApplyLastConfigs();
        }
        _awaitables.Clear();
    }

    private void EndLoadingBootstrap()
    {
        _hasFinishedLoadingBootstrap = true;
        if (Configs.IsInstalled)
        {
            Configs.SystemConfigs.RemoteConfigSystem.EndLoadingBootstrap();
        }
    }
}
