/*
 * Runs whole launches of the game against a back end over HTTP and checks which copy of the
 * player's state wins, on the device and in the cloud. SeedCloud stores documents for a player and
 * keeps the sign-in in the game's data folder, so the next Launch continues as that player.
 * Launches within a test share that folder and therefore preferences and sign-in, and one must be
 * disposed before the next starts. Tests change the Network of the current launch, wait for
 * conditions with RunUntil, and read the cloud with the player's token.
 */
using Newtonsoft.Json.Linq;
using Platform.Network;
using QVKit.DB;
using QVKit.Frame;
using QVKit.StateSaving;
using QVKit.UIView;
using Testing;

namespace Tintora.Tests.Kit.StateSaving;

/// <summary>The cloud save of the shipped game against our back end over real HTTP: fetch, restore, reload and ownership.</summary>
[Trait("Category", "Game")]
public sealed class CloudRestoreTests : IDisposable
{
    private const string AdId = CloudSavePolicyTests.AdId;

    private readonly HttpCloud _cloud = new();
    private readonly string _gameData = Path.Combine(Path.GetTempPath(), "tintora-tests", "game-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// xUnit calls this after the test method, when the launches in its using scopes have ended, so
    /// the folder is removed only after the last of them.
    /// </summary>
    public void Dispose()
    {
        _cloud.Dispose();
        TestHost.DeleteDataDirectory(_gameData);
    }

    /// <summary>
    /// Blocks until the work is done. Task.Run starts it on the thread pool, so its continuations
    /// do not need the blocked test thread, and GetResult throws the original exception instead of
    /// an AggregateException.
    /// </summary>
    private static T Run<T>(Func<Task<T>> work) => Task.Run(work).GetAwaiter().GetResult();

    /// <summary>One launch of the game on the test's data folder, booted to the home screen.</summary>
    private KitHost Launch(bool online = true, Action<KitHost>? beforeBoot = null)
    {
        ScriptedNetworkReachability? network = null;
        var kit = new KitHost(_gameData, cloud: _cloud.CreateApp, services: s =>
        {
            // The callback runs while KitHost is being constructed. The local variable carries the
            // network out, so the property below can be set before the boot begins.
            network = new ScriptedNetworkReachability { Online = online };
            return s with { Network = network };
        });
        Network = network!;
        beforeBoot?.Invoke(kit);
        RunUntil(kit, () => kit.IsInitialized, 400, "Kit initialisation");
        return kit;
    }

    /// <summary>
    /// Belongs to the latest launch; each new launch replaces it, so switching it does not affect
    /// an earlier kit.
    /// </summary>
    private ScriptedNetworkReachability Network { get; set; } = new();

    private static void RunUntil(KitHost kit, Func<bool> condition, int frames, string what) => kit.RunUntilSettled(condition, frames, what);

    /// <summary>
    /// The condition does the counting itself. For a count of 2 it sees 2, then 1, then 0 and holds
    /// at the third check, hence the limit of count + 1, which is computed before the first
    /// decrement.
    /// </summary>
    private static void Frames(KitHost kit, int count) => RunUntil(kit, () => (count--) <= 0, count + 1, "Frames");

    private static StateSavingSystem Saving(KitHost kit) => (StateSavingSystem)kit.Registry.StateSavingSystem;

    private static DBInt Variable(string name) => Engine.Runtime.Current.Resources.LoadOrThrow<DBInt>("Assets/DB/" + name);

    /// <summary>A player of the back end whose documents this device's earlier launch saved (its sign-in kept here).</summary>
    private (string Player, string Token) SeedCloud(int level, int coins)
    {
        // The player's renewal key is stored before the game starts. Without it the game would
        // sign in as someone else, who has no right to these documents.
        var (player, token, renewal) = Run(_cloud.SignInAsync);
        HttpCloud.KeepSignIn(_gameData, player, renewal);
        var data = new JObject
        {
            ["UserState"] = new JObject { ["CurrentLevel"] = level, ["Coins"] = coins },
            ["Others"] = new JObject { ["SfxVolume"] = 0.25 },
        };
        // Checked here so that a failed seed is reported as such and not as a wrong restore later
        // on. The token is returned for reading the cloud directly.
        Assert.Equal(200, Run(() => _cloud.SaveAsync(token, AdId, data)));
        return (player, token);
    }

    [Fact]
    public void A_device_behind_the_cloud_at_loading_imports_every_document_and_keeps_the_write_gate_open()
    {
        // One level ahead of a new device, which stands at 0, is enough to make the cloud copy
        // win.
        SeedCloud(level: 1, coins: 777);

        using var kit = Launch();
        RunUntil(kit, () => !Saving(kit).IsFetchRequired, 200, "Initial synchronisation");

        Assert.Equal(777, Variable("Coins").Value);
        Assert.Equal(1, Variable("CurrentLevel").Value);
        Assert.True(Saving(kit).CanWriteDBVariables);
        // The import happened during loading, so no restore is left for the player to confirm and
        // no popup opens.
        Assert.False(Saving(kit).IsRestoreRequired);
        Assert.True(Saving(kit).ProgressInfo!.IsStateRecoveredInTheCurrentInstall);
        // The imported state reached the systems: the pre-initialisation ran again before loading ended.
        Assert.False(kit.Registry.UISystem.IsViewActive(Views.SyncStatePopupView));
    }

    [Fact]
    public void Offline_when_a_reload_is_required_no_fetch_runs_until_online_then_one_restore_waits_for_the_popup_and_toasts_after_the_reload()
    {
        var (_, token) = SeedCloud(level: 3, coins: 500);
        using var kit = Launch(online: false);
        var reloader = ((QVKit.Reload.ApplicationReloaderSystem)kit.Registry.ApplicationReloaderSystem);
        Assert.True(Saving(kit).IsGameReloadRequired);
        // About two seconds offline: the reloader must neither fetch nor change the device's
        // level.
        Frames(kit, 120);
        Assert.Equal(0, reloader.GameplayFetches);
        Assert.Equal(0, Variable("CurrentLevel").Value);

        Network.Online = true;
        RunUntil(kit, () => kit.Registry.UISystem.IsViewActive(Views.SyncStatePopupView), 120, "Restore popup");
        // The popup opens before all documents are read, so the end of the fetch is awaited
        // separately.
        RunUntil(kit, () => !Saving(kit).IsFetchingInProgress, 120, "Restore read");
        // The popup stays unanswered for another second. The fetch count of 1 below shows that the
        // waiting restore does not cause a second fetch.
        Frames(kit, 60);

        Assert.Equal(1, reloader.GameplayFetches);
        Assert.True(Saving(kit).IsRestoreRequired);
        Assert.False(Saving(kit).CanWriteDBVariables);
        // The import is in; a system still running cannot write its old values over it.
        Assert.Equal(500, Variable("Coins").Value);
        // The write gate is closed until the reload, so this value is dropped and the imported 500
        // stays.
        Variable("Coins").SetValue(1);
        Assert.Equal(500, Variable("Coins").Value);
        Assert.True(kit.Registry.UISystem.IsViewActive(Views.SyncStatePopupView));

        // With the time scale at 0, the delay before the toast has to run on unscaled time. At 60
        // frames a second, 10 frames are 0.17 s, before the 0.2 s delay ends, and 14 frames are
        // 0.23 s, after it.
        Engine.Time.TimeScale = 0f;
        var popup = (SyncStateView)kit.Registry.UISystem.GetView(Views.SyncStatePopupView);
        popup.SyncButtonClicked();
        Frames(kit, 10);
        Assert.False(kit.Registry.UISystem.IsViewActive(Views.GameFloaterView));
        Frames(kit, 4);

        Assert.True(kit.Registry.UISystem.IsViewActive(Views.GameFloaterView));
        Assert.False(Saving(kit).IsRestoreRequired);
        Assert.True(Saving(kit).CanWriteDBVariables);
        Assert.Equal(3, Variable("CurrentLevel").Value);
        // The cloud still holds level 3, so the reload has not saved a fresh or half-loaded state
        // over it.
        Assert.Equal(3, (int)Run(() => _cloud.ReadAsync(token, "UserState", AdId))!["CurrentLevel"]!);
    }

    [Fact]
    public void A_device_ahead_of_the_cloud_is_never_restored_from_the_poorer_copy()
    {
        SeedCloud(level: 25, coins: 10);
        Directory.CreateDirectory(_gameData);
        // A bare host writes the preferences before the game runs. It is disposed at the end of
        // the block, so the launch below opens a finished store.
        using (var seed = new TestHost(dataDirectory: _gameData))
        {
            seed.Runtime.Preferences.SetInt("CurrentLevel", 30);
            seed.Runtime.Preferences.SetInt("Coins", 900);
            seed.Runtime.Preferences.Save();
        }

        using var kit = Launch();
        // The device is ahead, so synchronising leads to a push. Waiting for the save as well
        // makes sure a wrong import would have happened by now.
        RunUntil(kit, () => !Saving(kit).IsFetchRequired && !Saving(kit).IsSavingInProgress, 200, "Synchronised and pushed");

        Assert.Equal(30, Variable("CurrentLevel").Value);
        Assert.Equal(900, Variable("Coins").Value);
    }

    [Fact]
    public void The_player_stays_on_the_device_across_launches_and_still_saves_its_own_documents()
    {
        string player;
        // Opened before the first launch, so that lines logged during the sign-in are covered too.
        using var log = new LogCapture();
        using (var first = Launch())
        {
            RunUntil(first, () => !Saving(first).IsFetchRequired && !Saving(first).IsSavingInProgress, 400, "First save");
            // Read while the first launch is running, because UserId is static and the second
            // launch signs in again.
            player = QVKit.Sdks.CloudAuthInit.UserId!;
        }
        var credential = Path.Combine(_gameData, Platform.CloudAuth.BackendCloudAuth.CredentialFile);
        if (!OperatingSystem.IsWindows())
        {
            // Only the owner may read or write the stored sign-in. Windows has no Unix file mode,
            // so the check is left out there.
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(credential));
        }
        var secret = (string)JObject.Parse(File.ReadAllText(credential))["renewalKey"]!;
        // Whoever holds the renewal key can sign in as the player, so it must not appear in the
        // log.
        Assert.DoesNotContain(log.Lines, l => l.Message.Contains(secret, StringComparison.Ordinal));

        using var second = Launch();
        RunUntil(second, () => !Saving(second).IsFetchRequired, 60, "Second synchronisation");
        Assert.Equal(player, QVKit.Sdks.CloudAuthInit.UserId);
        Variable("Coins").SetValue(4321);
        Saving(second).SaveIAPState();
        RunUntil(second, () => !Saving(second).IsSavingInProgress, 120, "Save");

        var (_, stranger, _) = Run(_cloud.SignInAsync);
        // Another signed-in player knows the document id but is not its owner, and gets 403 for
        // reading and for writing alike.
        Assert.Equal(403, (int)Run(() => _cloud.SendAsync(HttpMethod.Get, $"docs/UserState/{AdId}", stranger, null)).StatusCode);
        Assert.Equal(403, Run(() => _cloud.SaveAsync(stranger, AdId, new JObject { ["UserState"] = new JObject { ["Coins"] = 1 } })));
        var renewal = secret;
        // The stored renewal key is exchanged for an id token, so the final read is made as the
        // owner of the documents.
        var renewed = Run(async () => JObject.Parse(await (await _cloud.Http.PostAsync(new Uri(_cloud.Address, "auth/renew"),
            new StringContent(new JObject { ["playerId"] = player, ["renewalKey"] = renewal }.ToString()))).Content.ReadAsStringAsync()));
        Assert.Equal(4321, (int)Run(() => _cloud.ReadAsync((string)renewed["idToken"]!, "UserState", AdId))!["Coins"]!);
    }

    [Fact]
    public void A_device_that_lost_its_preferences_and_cannot_fetch_saves_nothing_and_a_later_start_restores_the_cloud_copy()
    {
        var (_, token) = SeedCloud(level: 40, coins: 1234);
        using (var offline = Launch(online: false))
        {
            Frames(offline, 120);
            // The device now has progress of its own, and the calls below try several ways to save
            // it. While a fetch is still required none may reach the cloud, or level 21 would
            // replace level 40.
            Variable("CurrentLevel").SetValue(21);
            Saving(offline).SaveUserState();
            Saving(offline).SaveIAPState();
            offline.Registry.GameSystem.LevelComplete();
            Frames(offline, 30);
            Assert.True(Saving(offline).IsFetchRequired);
        }
        Assert.Equal(40, (int)Run(() => _cloud.ReadAsync(token, "UserState", AdId))!["CurrentLevel"]!);
        // Removes the preferences and their backup, so the device has lost its progress. The
        // sign-in is a separate file and stays, so the next launch is still the same player.
        File.Delete(Path.Combine(_gameData, "prefs.json"));
        File.Delete(Path.Combine(_gameData, "prefs.json.bak"));

        using var kit = Launch();
        RunUntil(kit, () => !Saving(kit).IsFetchRequired, 200, "Synchronised");

        Assert.Equal(40, Variable("CurrentLevel").Value);
        Assert.Equal(1234, Variable("Coins").Value);
    }

    [Fact]
    public void Deleting_offline_leaves_everything_and_online_removes_both_copies_for_good()
    {
        var (_, token) = SeedCloud(level: 2, coins: 50);
        // Disposed in the finally block instead of at the end of the method, because the next
        // launch needs the same folder.
        var kit = Launch();
        try
        {
            DeleteInBothWays(kit, token);
        }
        finally
        {
            kit.Dispose();
        }

        // The next start is a new player's: nothing to restore, and its first state is saved under the freed id.
        using var next = Launch();
        RunUntil(next, () => !Saving(next).IsFetchRequired && !Saving(next).IsSavingInProgress, 200, "Saved as new");
        Assert.Equal(0, Variable("CurrentLevel").Value);
        // The seeded level 2 is gone and the new player's level 0 is stored in its place.
        Assert.Equal(0, (int)Run(() => _cloud.ReadAsync(token, "UserState", AdId))!["CurrentLevel"]!);
    }

    /// <summary>
    /// Presses delete twice on the same popup, first offline, then online. The first press must
    /// change nothing and leave the popup ready for another try; the second must clear both the
    /// cloud and the device.
    /// </summary>
    private void DeleteInBothWays(KitHost kit, string token)
    {
        // Deleting starts from a synchronised state, so no fetch still required from the boot can
        // interfere with the checks.
        RunUntil(kit, () => !Saving(kit).IsFetchRequired, 200, "Synchronised");
        var ui = kit.Registry.UISystem;
        ui.ShowView(new UIViewDataModel(Views.DeleteStatePopupView, null));
        var popup = (DeleteStatePopupView)ui.GetView(Views.DeleteStatePopupView);
        var prefs = kit.Host.Runtime.Preferences;

        Network.Online = false;
        popup.DeleteButtonPressed();
        Assert.True(ui.IsViewActive(Views.ProcessingView));
        // The offline attempt still shows the processing view after 10 frames and has closed it
        // after 14, so the player sees a short wait before the popup is free again.
        Frames(kit, 10);
        Assert.True(ui.IsViewActive(Views.ProcessingView));
        Frames(kit, 4);
        Assert.False(ui.IsViewActive(Views.ProcessingView));
        Assert.True(ui.IsViewActive(Views.DeleteStatePopupView));
        Assert.True(prefs.HasKey("Coins"));

        Network.Online = true;
        popup.DeleteButtonPressed();
        RunUntil(kit, () => ui.IsViewActive(Views.DeleteSuccessfullyPopupView), 120, "Deleted");
        // Each collection has its own document for the player, so a deletion that missed one would
        // leave data behind.
        foreach (var collection in new[] { "UserState", "IAPRecords", "Others", "IAPRecordsAppcharge" })
        {
            Assert.Null(Run(() => _cloud.ReadAsync(token, collection, AdId)));
        }
        Assert.False(prefs.HasKey("Coins"));
        // Whatever still runs, nothing reaches the store again until the game quits: not a write, not an import, not the flush.
        Variable("Coins").SetValue(99);
        QVKit.DB.DBManager.LoadJsonData(new Dictionary<string, object?> { ["Coins"] = 5L });
        Frames(kit, 5);
        Assert.False(prefs.HasKey("Coins"));
        // A second store opened on the same file reads what is really on disk, while the check
        // before it sees only the running game's copy.
        Assert.False(new Engine.Storage.PreferencesStore(prefs.FilePath).HasKey("Coins"));
    }
}
