/*
 * Tests how StateSavingSystem compares the cloud's user-state document with the device and how a
 * fetch reports its result. The constructor boots a kit against a rig whose document matches a new
 * player, then applies a config that starts saving after level 20. The decision tests call
 * GetSyncStatus or IsRestoreFailed directly, while the others run real fetches and steer them by
 * holding reads or switching the network off.
 */
using Newtonsoft.Json.Linq;
using QVKit.DB;
using QVKit.StateSaving;

namespace Tintora.Tests.Kit.StateSaving;

/// <summary>What the cloud user-state document decides at a fetch, and how a fetch reports.</summary>
[Trait("Category", "Game")]
public sealed class CloudFetchDecisionTests : IDisposable
{
    private readonly CloudSaveRig _rig = new();
    private readonly KitHost _kit;

    public CloudFetchDecisionTests()
    {
        // Level 0 equals that of a new device, so the boot's own fetch ends without a restore and
        // each test starts from a synchronised state.
        _rig.Documents.Set("UserState", CloudSavePolicyTests.AdId, new Dictionary<string, object?> { ["CurrentLevel"] = 0L });
        _kit = new KitHost(cloud: _rig.Create);
        _kit.RunUntilInitialized(120);
        System.OnConfigUpdate(StateSavingSystem.RemoteKey, JToken.Parse("""{"IsEnabled": true, "StartSavingAfterLevel": 20, "SaveAfterEveryLevel": 1}"""));
    }

    public void Dispose() => _kit.Dispose();

    private StateSavingSystem System => (StateSavingSystem)_kit.Registry.StateSavingSystem;

    /// <summary>
    /// Loaded anew through the current runtime on each use, so it belongs to the host of the
    /// running test.
    /// </summary>
    private static DBInt CurrentLevel => Engine.Runtime.Current.Resources.LoadOrThrow<DBInt>("Assets/DB/CurrentLevel");

    /// <summary>
    /// Each row gives document, device level and expected decision. ForceSync counts only as true
    /// or the integer 1; 2, 1.0 and the text "true" are ignored. With both force flags set neither
    /// wins and the level decides: cloud 31 against device 30 fetches, 30 against 30 does nothing.
    /// A lower cloud level, 29 against 30, saves the device, but 14 against 15 does not, because 15
    /// is below the configured start of 20. A level that is missing or given as text cannot win, so
    /// the device saves.
    /// </summary>
    public static TheoryData<string, int, SyncStatus> Documents => new()
    {
        { """{"ForceSync": true, "ForcePush": true, "CurrentLevel": 30}""", 30, SyncStatus.AllSet },
        { """{"ForceSync": true, "ForcePush": true, "CurrentLevel": 31}""", 30, SyncStatus.FetchState },
        { """{"ForceSync": 1, "CurrentLevel": 30}""", 30, SyncStatus.ForceSync },
        { """{"ForceSync": 2, "CurrentLevel": 30}""", 30, SyncStatus.AllSet },
        { """{"ForceSync": "true", "CurrentLevel": 30}""", 30, SyncStatus.AllSet },
        { """{"ForceSync": 1.0, "CurrentLevel": 30}""", 30, SyncStatus.AllSet },
        { """{"ForcePush": true, "CurrentLevel": 30}""", 30, SyncStatus.ForcePush },
        { """{"Coins": 5}""", 30, SyncStatus.SaveState },
        { """{"CurrentLevel": 30}""", 30, SyncStatus.AllSet },
        { """{"CurrentLevel": 29}""", 30, SyncStatus.SaveState },
        { """{"CurrentLevel": 14}""", 15, SyncStatus.AllSet },
        { """{"CurrentLevel": "31"}""", 30, SyncStatus.SaveState },
    };

    [Theory]
    [MemberData(nameof(Documents))]
    public void The_cloud_document_decides_by_force_order_then_by_level(string document, int deviceLevel, SyncStatus expected)
    {
        CurrentLevel.SetValue(deviceLevel);
        // Decoding goes through the cloud's own reader, so the decision sees the value types a
        // real fetch would give it; the rows with 1 and 1.0 depend on that.
        Assert.Equal(expected, System.GetSyncStatus(Platform.Cloud.Documents.BackendCloudDocuments.Decode(JObject.Parse(document))));
    }

    /// <summary>
    /// A fetch that broke off counts as failed, including a cancelled one. One that could not
    /// start, found no user or had nothing newer does not.
    /// </summary>
    [Theory]
    [InlineData(StateFetchingResult.FailedConnectivity, true)]
    [InlineData(StateFetchingResult.UserStateFetchFailed, true)]
    [InlineData(StateFetchingResult.FullFetchFailed, true)]
    [InlineData(StateFetchingResult.FetchingCancelled, true)]
    [InlineData(StateFetchingResult.SystemUnavailable, false)]
    [InlineData(StateFetchingResult.UserIdNotSet, false)]
    [InlineData(StateFetchingResult.UserDoesNotExist, false)]
    [InlineData(StateFetchingResult.UpToDate, false)]
    public void Only_connection_read_and_cancel_failures_count_as_failed_restores(StateFetchingResult result, bool failed) =>
        Assert.Equal(failed, StateSavingSystem.IsRestoreFailed(result));

    [Fact]
    public void A_second_fetch_while_one_runs_is_ignored_and_its_callback_never_called()
    {
        var held = new TaskCompletionSource();
        // Holding the reads keeps the first fetch running, so the second call is certain to meet
        // it.
        _rig.Documents.HoldReads = _ => held.Task;
        var first = new List<StateFetchingResult>();
        var second = new List<StateFetchingResult>();

        System.FetchState(SyncContext.SyncDuringGameplay, first.Add);
        System.FetchState(SyncContext.SyncDuringGameplay, second.Add);
        _rig.Documents.HoldReads = null;
        held.SetResult();
        _kit.RunUntilSettled(() => !System.IsFetchingInProgress, 200, "Fetch ended");
        // Two further frames give a late callback of the second fetch the chance to show itself.
        _kit.Host.RunFrames(2);

        Assert.Equal([StateFetchingResult.UpToDate], first);
        // The ignored call gets no answer at all, so a caller must not wait for its callback.
        Assert.Empty(second);
    }

    [Fact]
    public void Purchases_are_refused_until_the_state_is_compared_with_the_cloud_and_while_a_restore_is_pending()
    {
        // The boot has already compared the state with the cloud, so only the pending restore set
        // below can cause a refusal.
        Assert.False(System.RefusesPurchases);
        System.IsRestoreRequired = true;
        Assert.True(System.RefusesPurchases);
        System.IsRestoreRequired = false;

        // With cloud save disabled, even a pending restore no longer holds purchases back.
        System.OnConfigUpdate(StateSavingSystem.RemoteKey, JToken.Parse("""{"IsEnabled": false}"""));
        System.IsRestoreRequired = true;
        Assert.False(System.RefusesPurchases);
    }

    [Fact]
    public void A_disabled_or_offline_cloud_save_answers_system_unavailable_at_once()
    {
        var results = new List<StateFetchingResult>();
        ((Platform.Network.ScriptedNetworkReachability)_kit.Host.Services.Network).Online = false;

        // No frame runs before the check, so the callback has to be called within FetchState
        // itself.
        System.FetchState(SyncContext.SyncDuringGameplay, results.Add);

        Assert.Equal([StateFetchingResult.SystemUnavailable], results);
        // Skip(1) passes over the read made by the boot. Anything left would be a read made
        // although the device is offline.
        Assert.Empty(_rig.Documents.Reads.Skip(1));
    }
}
