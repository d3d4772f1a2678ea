using Engine;
using QVKit.DB;
using QVKit.Experiments.FeatureFlags;
using QVKit.Frame;
using QVKit.Publisher;
using QVKit.Publisher.Privacy;
using QVKit.Sdks;
using Tintora.Core;
using Tintora.Level.Loading;

namespace Tintora.Boot;

/// <summary>
/// The boot scene's configuration injector: on a fresh launch it clears the process-wide start-up state, then fills
/// <see cref="Configs"/> from the content, records the install facts and hands the publisher core its modules.
/// Runs before the SDK initialiser and the loading screen wake.
/// </summary>
public sealed class BootController : Component
{
    protected override void Awake()
    {
        DBManager.Reset();
        FeatureFlagController.Reset();
        TorvelGrowthBookInitialization.Reset();
        if (SdkServices.IsFreshLaunch)
        {
            SdkServices.ResetKitState();
        }
        ConfigsInjector.LoadConfigs(GameAssetTypes.Bind(Runtime.Current.Resources), LevelRecordFiles.ForRuntime);
        TorvelUserData.RecordFirstLaunch();
        TorvelCore.UseModules([new GrowthBookModule(), new PrivacyPolicyUpdateManager()]);
    }
}
