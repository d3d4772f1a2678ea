/*
 * Checks which level completions make the save system write to the cloud, and which collections a
 * write carries. Boot starts a kit over a scripted cloud, proves that the start wrote nothing, and
 * then feeds the save system the rules of the test as a JSON payload. Complete plays one
 * completion, and the test reads the recorded writer calls from the rig. Each theory runs on both
 * transports with the same expectations, because the rig's write list has one shape for the two.
 * The counts only hold when Boot comes first, since they start from its empty list.
 */
using Newtonsoft.Json.Linq;
using QVKit.DB;
using QVKit.StateSaving;

namespace Tintora.Tests.Kit.StateSaving;

/// <summary>When a level completion saves and what a save carries, on both transports.</summary>
[Trait("Category", "Game")]
public sealed class CloudSavePolicyTests
{
    /// <summary>
    /// Key of the player's documents in the scripted database. The kit has to save under the same
    /// id, or the push test would read back its own planted document unchanged.
    /// </summary>
    public const string AdId = "scripted-ad-id";

    /// <summary>Boots with the cloud copy at the device's level, so the start decides "all set" and saves nothing.</summary>
    private static (KitHost Kit, CloudSaveRig Rig) Boot(string transport, string payload)
    {
        var rig = new CloudSaveRig(transport);
        // The document must be there before the kit is created, because the start compares it with
        // the device.
        rig.Documents.Set("UserState", AdId, new Dictionary<string, object?> { ["CurrentLevel"] = 0L });
        var kit = new KitHost(cloud: rig.Create);
        kit.RunUntilInitialized(120);
        var system = ((StateSavingSystem)kit.Registry.StateSavingSystem);
        // A pending fetch or a write made by the start would shift the counts in the tests, so
        // both are ruled out here.
        Assert.False(system.IsFetchRequired);
        Assert.Empty(rig.Writes);
        system.OnConfigUpdate(StateSavingSystem.RemoteKey, JToken.Parse(payload));
        return (kit, rig);
    }

    private static DBInt Variable(string name) => Engine.Runtime.Current.Resources.LoadOrThrow<DBInt>("Assets/DB/" + name);

    /// <summary>
    /// Asks for a save whether or not one is due, leaving the decision to the save rules. The two
    /// frames let a save begin, but a held one is still running on return.
    /// </summary>
    private static void Complete(KitHost kit, int currentLevel)
    {
        Variable("CurrentLevel").SetValue(currentLevel);
        ((StateSavingSystem)kit.Registry.StateSavingSystem).SaveUserState();
        kit.Host.RunFrames(2);
    }

    [Theory]
    [InlineData(CloudSaveRig.DocumentTransport)]
    [InlineData(CloudSaveRig.FunctionTransport)]
    public void Level_completions_save_from_the_start_level_on_the_grid_of_the_spacing(string transport)
    {
        var (kit, rig) = Boot(transport, """{"IsEnabled": true, "StartSavingAfterLevel": 20, "SaveAfterEveryLevel": 3, "IsFullSaveEnabled": false}""");
        using var _ = kit;
        Complete(kit, 19);
        Assert.Empty(rig.Writes);

        // Sets the last save off the grid. The grid from 20 in steps of 3 is 20, 23, 26, so 25 is
        // only 2 past its grid point and writes nothing, while 26 is 3 past it and writes. Counted
        // from 25 itself, the next save would come at 28.
        Variable("UserStateLastSavingLevel").SetValue(25);
        Complete(kit, 25);
        Assert.Empty(rig.Writes);
        // The last save counts from 23, the grid point at or below 25.
        Complete(kit, 26);
        Assert.Equal([["UserState"]], rig.Writes);
        Assert.Equal(26, Variable("UserStateLastSavingLevel").Value);
    }

    [Theory]
    [InlineData(CloudSaveRig.DocumentTransport)]
    [InlineData(CloudSaveRig.FunctionTransport)]
    public void A_spacing_of_zero_saves_every_completion_from_the_start_level(string transport)
    {
        var (kit, rig) = Boot(transport, """{"IsEnabled": true, "StartSavingAfterLevel": 20, "SaveAfterEveryLevel": 0, "IsFullSaveEnabled": false}""");
        using var _ = kit;
        Complete(kit, 19);
        // Level 19 lies below the start level, so the three writes come from 20, 20 and 21. The
        // repeated 20 shows that the level need not rise for a save.
        Complete(kit, 20);
        Complete(kit, 20);
        Complete(kit, 21);
        Assert.Equal(3, rig.Writes.Count);
    }

    [Theory]
    [InlineData(CloudSaveRig.DocumentTransport)]
    [InlineData(CloudSaveRig.FunctionTransport)]
    public void With_the_full_save_rule_the_first_save_is_full_and_then_the_level_spacing_decides(string transport)
    {
        var (kit, rig) = Boot(transport, """{"IsEnabled": true, "StartSavingAfterLevel": 20, "SaveAfterEveryLevel": 1, "IsFullSaveEnabled": true, "FullSaveAfterLevels": 5, "FullSaveRequiredAfterHours": 6}""");
        using var _ = kit;
        Complete(kit, 31);
        Assert.Equal(["UserState", "IAPRecords", "Others"], rig.Writes.Single().Where(c => c != null));
        var progress = ((StateSavingSystem)kit.Registry.StateSavingSystem).ProgressInfo!;
        Assert.Equal(progress.LastSaveTime, progress.LastFullSaveTime);

        // The spacing for full saves is also a grid from the start level: 31 counts from 30, so 35
        // is 5 on and full again. Level 36 is only 1 past 35, so it carries the user state alone.
        Complete(kit, 35);
        Complete(kit, 36);

        Assert.Equal(3, rig.Writes.Count);
        Assert.Equal(3, rig.Writes[1].Length);
        Assert.Equal(["UserState"], rig.Writes[2]);
    }

    [Theory]
    [InlineData(CloudSaveRig.DocumentTransport)]
    [InlineData(CloudSaveRig.FunctionTransport)]
    public void Completions_during_a_slow_save_join_one_more_writer_call(string transport)
    {
        var (kit, rig) = Boot(transport, """{"IsEnabled": true, "StartSavingAfterLevel": 20, "SaveAfterEveryLevel": 1, "IsFullSaveEnabled": false}""");
        using var _ = kit;
        var slow = new TaskCompletionSource();
        // Both back ends are held with one task, so the test need not know which of them its
        // transport writes to.
        rig.Documents.HoldCommits = slow.Task;
        rig.Functions.Hold = slow.Task;
        Complete(kit, 20);
        Assert.True(((StateSavingSystem)kit.Registry.StateSavingSystem).IsSavingInProgress);
        // The writer is reached on a worker; the next completions must fall while it is held.
        kit.RunUntilSettled(() => rig.Writes.Count == 1, 200, "First save reached the writer");

        Complete(kit, 21);
        Complete(kit, 22);
        // Levels 21 and 22 were completed while the first write was held, and neither reached the
        // writer by itself.
        Assert.Single(rig.Writes);
        rig.Documents.HoldCommits = null;
        rig.Functions.Hold = null;
        slow.SetResult();
        kit.RunUntilSettled(() => !((StateSavingSystem)kit.Registry.StateSavingSystem).IsSavingInProgress, 200, "Save loop ended");

        Assert.Equal([["UserState"], ["UserState"]], rig.Writes);
        // The one follow-up write covers both waiting completions, so the mark goes from 20 to the
        // newest level, 22.
        Assert.Equal(22, Variable("UserStateLastSavingLevel").Value);
    }

    [Theory]
    [InlineData(CloudSaveRig.DocumentTransport, false)]
    [InlineData(CloudSaveRig.FunctionTransport, false)]
    [InlineData(CloudSaveRig.DocumentTransport, true)]
    [InlineData(CloudSaveRig.FunctionTransport, true)]
    public void A_push_order_is_answered_with_a_full_save_that_clears_both_force_members(string transport, bool emptyExport)
    {
        var (kit, rig) = Boot(transport, """{"IsEnabled": true, "StartSavingAfterLevel": 20, "SaveAfterEveryLevel": 1, "IsFullSaveEnabled": false}""");
        using var _ = kit;
        // Planted after the boot, so that the fetch below meets the order and not the start.
        rig.Documents.Set("UserState", AdId, new Dictionary<string, object?> { ["CurrentLevel"] = 0L, ["ForcePush"] = true });
        if (emptyExport)
        {
            // No variable left to export: the user state still carries the cleared orders.
            DBManager.Reset();
        }
        StateFetchingResult? result = null;

        ((StateSavingSystem)kit.Registry.StateSavingSystem).FetchState(SyncContext.SyncDuringGameplay, r => result = r);
        // Waits for the write as well as the end of the sync, so that the checks below cannot run
        // on an empty write list.
        kit.RunUntilSettled(() => !((StateSavingSystem)kit.Registry.StateSavingSystem).IsSyncInProgress && rig.Writes.Count > 0, 200, "Pushed");

        Assert.Equal(StateFetchingResult.UpToDate, result);
        var cloud = rig.Documents.Get("UserState", AdId)!;
        // The planted document had no ForceSync, so a plain false here, not a missing member,
        // proves that the save wrote it.
        Assert.Equal(false, cloud["ForceSync"]);
        Assert.Equal(false, cloud["ForcePush"]);
        Assert.Contains("UserState", rig.Writes.Single());
    }
}
