using System.Collections;
using Engine;
using Engine.Logging;
using Engine.Scenes;
using QVKit.DB;
using QVKit.Experiments.FeatureFlags;
using QVKit.Frame;
using QVKit.RemoteConfig;

namespace Tintora.Boot;

/// <summary>
/// Stands in for the boot sequence until the loading screen is built: injects the configuration assets, runs the
/// pre-initialisation pass, starts the feature-flag fetch and the remote-configuration fetch, and lets the main scene
/// (loading meanwhile with its activation held) activate once the configuration pass is done or the application's
/// loading time-out has passed; at the time-out the configuration cached by an earlier launch is delivered.
/// </summary>
public sealed class BootStandIn : Component
{
    private SceneLoadOperation? _mainScene;
    private bool _isStarted;

    protected override void Awake()
    {
        DBManager.Reset();
        FeatureFlagController.Reset();
        TorvelGrowthBookInitialization.Reset();
        ConfigsInjector.LoadConfigs(Runtime.Current.Resources);
    }

    protected override void Start()
    {
        var registry = Configs.SystemConfigs;
        registry.PreInitialization();
        TorvelGrowthBookInitialization.Initialize();
        _mainScene = Runtime.Current.Scenes.LoadSceneAsync(GameScenes.MainSceneIndex);
        _mainScene.AllowSceneActivation = false;
        FetchRemoteConfiguration(registry.RemoteConfigSystem);
        StartRoutine(WaitForConfigPass(registry.RemoteConfigSystem, Configs.AppConfigs.AppLoadingTimeOut));
        _isStarted = true;
    }

    protected override void OnDestroy()
    {
        // Loading may end by the boot scene going away; the remote configuration takes a second end call.
        if (_isStarted && Configs.IsInstalled)
        {
            Configs.SystemConfigs.RemoteConfigSystem.EndLoadingBootstrap();
        }
    }

    private static async void FetchRemoteConfiguration(RemoteConfigSystem remoteConfig)
    {
        try
        {
            await remoteConfig.FetchRemoteConfigs();
            await remoteConfig.WaitForConfig();
        }
        catch (Exception e) when (e is InvalidOperationException or IOException or HttpRequestException)
        {
            // The time-out delivers the cached configuration; this only says why the fetch never finished.
            Log.Warning("[Boot] The remote configuration fetch did not finish: " + e.Message);
        }
    }

    private IEnumerator WaitForConfigPass(RemoteConfigSystem remoteConfig, float timeOutSeconds)
    {
        var elapsed = 0f;
        while (!remoteConfig.IsConfigPassDone)
        {
            if (timeOutSeconds <= elapsed)
            {
                if (!remoteConfig.IsCloudDataFetched)
                {
                    remoteConfig.ApplyLastConfigs();
                }
                break;
            }
            yield return null;
            elapsed += Time.UnscaledDeltaTime;
        }
        remoteConfig.EndLoadingBootstrap();
        _mainScene!.AllowSceneActivation = true;
    }
}
