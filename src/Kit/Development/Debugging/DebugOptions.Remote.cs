#if DEBUG
using Engine.Logging;
using Platform.Cloud;
using Platform.Development.Debug;
using QVKit.Analytics;
using QVKit.Frame;
using QVKit.Currency;
using QVKit.Utils;

namespace QVKit.Development.Debugging;

public sealed partial class DebugOptions
{
    public const string OldLevelsCatalogue = "Catalogue_OldLevels";
    public const string NewLevelsCatalogue = "Catalogue_NewLevels";
    public const string CLevelsCatalogue = "Catalogue_CLevels";
    public const string DLevelsCatalogue = "Catalogue_DLevels";

    /// <summary>The last installation-token request, so a test can wait for its continuation.</summary>
    public Task? TokenCopy { get; private set; }

    public static void EnableTestIAPEvents() => AnalyticsSystem.EnableAttributionTestEvents();

    /// <summary>
    /// Grants the coins as a real grant shows them: the screen on display flies them into its counter, which counts
    /// up to the new balance; with no screen that flies, the counters on display read the new balance at once.
    /// </summary>
    public static void Add1000Coins()
    {
        var registry = Configs.SystemConfigs;
        registry.CurrencySystem.AddCurrency(CurrencyType.Coin, 1000, Rewards.GameItemSource.Debugger);
        if (registry.RewardAnimationSystem.Controllers.Count > 0)
        {
            registry.RewardAnimationSystem.PlayRewardsAnimation([new Rewards.GameReward(Rewards.RewardType.Coin, 1000, Rewards.GameItemSource.Debugger)], System.Numerics.Vector3.Zero);
            return;
        }
        // The other counters read the balance when told of the change; the top one waits for coins that never fly.
        registry.CurrencySystem.CurrencyViewOnTop(CurrencyType.Coin)?.UpdateView();
    }

    /// <summary>Asks for a fresh installation token and puts it on the clipboard once it comes; the token never reaches the log.</summary>
    public void PrintCloudDeviceID()
    {
        if (!CloudApp.IsInstalled)
        {
            Log.Warning("[DebugOptions] PrintCloudDeviceID: no cloud platform is installed, so there is no installation token.");
            return;
        }
        TokenCopy = CopyTokenAsync(CloudApp.DefaultInstance.Installations);
    }

    public static void Cohort1() => SwitchCatalogue(OldLevelsCatalogue);

    public static void Cohort2() => SwitchCatalogue(NewLevelsCatalogue);

    public static void Cohort3() => SwitchCatalogue(CLevelsCatalogue);

    public static void Cohort4() => SwitchCatalogue(DLevelsCatalogue);

    private static async Task CopyTokenAsync(ICloudInstallations installations)
    {
        string token;
        try
        {
            token = await installations.GetTokenAsync(forceRefresh: true);
        }
        catch (OperationCanceledException)
        {
            Log.Warning("[DebugOptions] PrintCloudDeviceID: the installation-token request was cancelled.");
            return;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Warning("[DebugOptions] PrintCloudDeviceID: the installation-token request failed: " + e.Message);
            return;
        }
        Utility.CopyToClipboard(token);
        Log.Info("[DebugOptions] The installation token was copied to the clipboard.");
    }

    private static void SwitchCatalogue(string catalogueId)
    {
        Log.Error($"[DebugOptions] Level catalogue: {catalogueId}");
        Configs.SystemConfigs.LevelSystem.LevelMode.LevelModeData.UpdateCatalogueFromDebugPanel(catalogueId);
    }

    private IEnumerable<DebugOption> RemoteOptions()
    {
        const string remote = "Remote";
        return
        [
            new DebugActionOption(remote, nameof(PrintCloudDeviceID), PrintCloudDeviceID),
            new DebugActionOption(remote, nameof(Cohort1), Cohort1),
            new DebugActionOption(remote, nameof(Cohort2), Cohort2),
            new DebugActionOption(remote, nameof(Cohort3), Cohort3),
            new DebugActionOption(remote, nameof(Cohort4), Cohort4),
        ];
    }
}
#endif
