using Engine;
using Engine.Scenes;
using QVKit.DB;
using QVKit.Frame;

namespace Tintora.Boot;

/// <summary>
/// Stands in for the boot sequence until the loading screen is built: injects the configuration assets, runs the
/// pre-initialisation pass and loads the main scene.
/// </summary>
public sealed class BootStandIn : Component
{
    protected override void Awake()
    {
        DBManager.Reset();
        ConfigsInjector.LoadConfigs(Runtime.Current.Resources);
    }

    protected override void Start()
    {
        Configs.SystemConfigs.PreInitialization();
        Runtime.Current.Scenes.LoadSceneAsync(GameScenes.MainSceneIndex);
    }
}
