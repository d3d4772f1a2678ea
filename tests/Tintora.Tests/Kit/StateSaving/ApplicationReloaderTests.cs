/*
 * Tests when the reloader fetches the cloud state by itself and what the player sees while a
 * restore is under way. Boot starts a kit on a scripted network and a CloudSaveRig, whose document
 * store can be taken offline or made to hold reads. The tests then run frames, change the network,
 * store or player id, and compare the reloader's GameplayFetches with the flags of the
 * StateSavingSystem. Device reachability and the store's availability are separate switches, and
 * several cases depend on setting only one of them.
 */
using Newtonsoft.Json.Linq;
using Platform.Attribution;
using Platform.Network;
using QVKit.Frame;
using QVKit.StateSaving;
using QVKit.UIView;

namespace Tintora.Tests.Kit.StateSaving;

/// <summary>The reloader's polling and the restore's hand-over, over the scripted cloud.</summary>
[Trait("Category", "Game")]
public sealed class ApplicationReloaderTests
{
    private const string AdId = CloudSavePolicyTests.AdId;
    /// <summary>
    /// With a probe period of one second, a few hundred frames cover several probes.
    /// </summary>
    private const string FastProbe = """{"_CheckConnectionAfterSeconds": 1}""";

    /// <summary>
    /// Builds the kit without starting it, so that the id is in place before StartBoot. A null adId
    /// keeps the kit's own id, while an empty string stands for a player without one. The caller
    /// disposes the returned kit.
    /// </summary>
    private static (KitHost Kit, ScriptedNetworkReachability Network) Boot(CloudSaveRig rig, bool online, string? adId = null)
    {
        var network = new ScriptedNetworkReachability { Online = online };
        var kit = new KitHost(cloud: rig.Create, services: s => s with { Network = network }, bootScene: false);
        if (adId is not null)
        {
            kit.Attribution.AdId = adId;
        }
        kit.StartBoot();
        kit.RunUntilInitialized(120);
        return (kit, network);
    }

    private static int UserStateReads(CloudSaveRig rig) => rig.Documents.Reads.Count(r => r == ("UserState", AdId));

    [Fact]
    public void The_document_transport_fetches_once_the_probe_reaches_the_store_and_then_only_once()
    {
        var rig = new CloudSaveRig(CloudSaveRig.DocumentTransport, FastProbe);
        // The device itself counts as online while the store does not answer, so only the probe
        // can find out that a fetch would fail.
        rig.Documents.Online = false;
        var (kit, _) = Boot(rig, online: true);
        using var _ = kit;
        var saving = ((StateSavingSystem)kit.Registry.StateSavingSystem);
        Assert.True(saving.IsGameReloadRequired);
        // About three seconds, or several probe periods, pass without a fetch as long as the store
        // stays unreachable.
        kit.Host.RunFrames(180);
        Assert.False(saving.IsClientOnline);
        Assert.Equal(0, ((QVKit.Reload.ApplicationReloaderSystem)kit.Registry.ApplicationReloaderSystem).GameplayFetches);

        rig.Documents.Online = true;
        kit.Host.RunUntil(() => !saving.IsFetchRequired, 180, "Synchronised");
        // Three more seconds after the synchronisation would show any further poll as a second
        // fetch.
        kit.Host.RunFrames(180);

        Assert.Equal(1, ((QVKit.Reload.ApplicationReloaderSystem)kit.Registry.ApplicationReloaderSystem).GameplayFetches);
        Assert.True(saving.IsClientOnline);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_restore_confirmed_while_the_documents_are_read_waits_in_the_processing_view_for_the_fetch(bool readSucceeds)
    {
        var rig = new CloudSaveRig();
        // Level 4 puts the cloud ahead of the new device, which is what brings up the restore
        // popup. The 321 coins differ from the 100 a new player has, so the last checks can tell
        // an import from none.
        rig.Documents.Set("UserState", AdId, new Dictionary<string, object?> { ["CurrentLevel"] = 4L, ["Coins"] = 321L });
        var others = new TaskCompletionSource();
        // Only the read of Others is held. The user state is answered, so the popup can open while
        // the fetch is still in progress.
        rig.Documents.HoldReads = collection => collection == "Others" ? others.Task : null;
        var (kit, network) = Boot(rig, online: false);
        using var _ = kit;
        var ui = kit.Registry.UISystem;
        network.Online = true;
        kit.Host.RunUntil(() => ui.IsViewActive(Views.SyncStatePopupView), 60, "Restore popup");
        Assert.True(((StateSavingSystem)kit.Registry.StateSavingSystem).IsFetchingInProgress);

        ((SyncStateView)ui.GetView(Views.SyncStatePopupView)).SyncButtonClicked();
        kit.Host.RunFrames(2);
        Assert.True(ui.IsViewActive(Views.ProcessingView));
        Assert.True(((QVKit.Reload.ApplicationReloaderSystem)kit.Registry.ApplicationReloaderSystem).IsProcessingViewActive);
        // Set before the held read is released, so it decides whether the rest of the fetch
        // succeeds.
        rig.Documents.Online = readSucceeds;
        rig.Documents.HoldReads = null;
        others.SetResult();
        kit.Host.RunUntil(() => !ui.IsViewActive(Views.ProcessingView), 120, "The fetch's end");
        // The success toast follows the reload by 0.2 s; the failure toast shows at once and lasts longer than that.
        kit.Host.RunFrames(14);

        Assert.False(ui.IsViewActive(Views.ProcessingView));
        Assert.False(ui.IsViewActive(Views.SyncStatePopupView));
        Assert.True(ui.IsViewActive(Views.GameFloaterView));
        // A failed read imports nothing, not even the user state that had already arrived: the
        // coins stay at 100.
        Assert.Equal(readSucceeds ? 321 : 100, kit.Registry.CurrencySystem.GetCurrency(QVKit.Currency.CurrencyType.Coin));
        Assert.Equal(!readSucceeds, ((StateSavingSystem)kit.Registry.StateSavingSystem).IsFetchRequired);
        // The write gate is open after either outcome. Left closed, it would make the game drop
        // the player's later progress.
        Assert.True(((StateSavingSystem)kit.Registry.StateSavingSystem).CanWriteDBVariables);
    }

    [Fact]
    public void After_an_answer_without_a_player_id_the_reloader_polls_again_at_the_probe_period_until_an_id_completes_the_synchronisation()
    {
        var rig = new CloudSaveRig(CloudSaveRig.FunctionTransport, FastProbe);
        var (kit, _) = Boot(rig, online: true, adId: string.Empty);
        using var _ = kit;
        var reloader = ((QVKit.Reload.ApplicationReloaderSystem)kit.Registry.ApplicationReloaderSystem);
        var saving = ((StateSavingSystem)kit.Registry.StateSavingSystem);
        Assert.True(saving.IsFetchRequired);

        kit.Host.RunFrames(150);
        var polls = reloader.GameplayFetches;
        // In 150 frames, 2.5 s, a period of one second gives about two or three polls. The range
        // leaves room for one more.
        Assert.InRange(polls, 2, 4);

        // The id turns up while the game runs. No fetch is requested here: the next regular poll
        // has to pick it up.
        Configs.AppConfigs.DBAttributionId!.SetValue(AdId);
        kit.Host.RunUntil(() => !saving.IsFetchRequired, 180, "Synchronised");
        var fetches = reloader.GameplayFetches;
        kit.Host.RunFrames(120);

        // Two more seconds without a new fetch show that polling ends with the synchronisation.
        Assert.Equal(fetches, reloader.GameplayFetches);
        Assert.False(saving.IsGameReloadRequired);
        Assert.NotEmpty(rig.Functions.Saves);
    }
}
