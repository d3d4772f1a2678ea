using System.Globalization;
using System.Text.Json.Nodes;
using Engine.Storage;
using Microsoft.Data.Sqlite;
using Newtonsoft.Json.Linq;
using static Smoke.ScriptSteps;

namespace Smoke;

/// <summary>
/// The game ended by the desktop store's development exit points in the middle of a purchase of a coin pack bought
/// once before, and started again: each payment is granted exactly once, saved as claimed and confirmed.
/// </summary>
public sealed class StoreRecoveryTests
{
    private const int CoinPack = 1000;

    /// <summary>The game beside the tests is built in the tests' configuration: a Release run has no development build to end.</summary>
#if DEBUG
    private const bool DevelopmentBuild = true;
#else
    private const bool DevelopmentBuild = false;
#endif

    [SkippableFact]
    public void A_game_ended_after_the_back_end_recorded_a_payment_or_after_the_record_was_saved_grants_it_once_at_the_next_start()
    {
        Skip.If(OperatingSystem.IsWindows(), "The exit points end the process with SIGKILL.");
        Skip.IfNot(DevelopmentBuild, "The store's exit points and --script exist only in development builds; run the tests in Debug to cover them.");
        var data = Artifacts.NewDataDirectory();
        try
        {
            DataFolder.WritePayload(data, "Level_System", new JsonObject { ["LevelToForceStartGame"] = 0 });
            DataFolder.SeedPreferences(data, ("Coins", 500));

            Assert.Equal(0, Buy(data, exitAfter: null).ExitCode);
            Assert.Equal((500 + CoinPack, "RewardClaimed"), Ledger(data));
            Assert.Equal(["confirmed"], Payments(data));

            // Ended once the back end recorded the payment: the game never heard of it.
            Assert.NotEqual(0, Buy(data, "PaymentRecorded").ExitCode);
            Assert.Equal((500 + CoinPack, "RewardClaimed"), Ledger(data));
            Assert.Equal(["confirmed", "pending"], Payments(data));

            // The next start grants it once, saves it as claimed and confirms it.
            Assert.Equal(0, Idle(data).ExitCode);
            Assert.Equal((500 + 2 * CoinPack, "RewardClaimed,RewardClaimed"), Ledger(data));
            Assert.Equal(["confirmed", "confirmed"], Payments(data));

            // Ended once the game saved its record of the payment, before the grant.
            Assert.NotEqual(0, Buy(data, "RecordSaved").ExitCode);
            Assert.Equal((500 + 2 * CoinPack, "RewardClaimed,RewardClaimed,IAPCallbackReceived"), Ledger(data));
            Assert.Equal(["confirmed", "confirmed", "pending"], Payments(data));

            Assert.Equal(0, Idle(data).ExitCode);
            Assert.Equal((500 + 3 * CoinPack, "RewardClaimed,RewardClaimed,RewardClaimed"), Ledger(data));
            Assert.Equal(["confirmed", "confirmed", "confirmed"], Payments(data));

            Assert.Equal(0, Idle(data).ExitCode);
            Assert.Equal((500 + 3 * CoinPack, "RewardClaimed,RewardClaimed,RewardClaimed"), Ledger(data));
        }
        finally
        {
            SqliteConnection.ClearAllPools();
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>A headless run that opens the shop and buys the coin pack in the store's dialog.</summary>
    private static GameProcess.Result Buy(string data, string? exitAfter)
    {
        var settings = Path.Combine(data, "desktop-store.json");
        File.Delete(settings);
        if (exitAfter is not null)
        {
            File.WriteAllText(settings, new JsonObject { ["ExitAfter"] = exitAfter }.ToJsonString());
        }
        JsonObject[] steps =
        [
            .. StoreTests.OpenShopAtCoinPacks(),
            Step("tap", "GameMenu/Card_tintora_coins_small/BuyButton"),
            Step("wait", 30),
            Step("tapAt", StoreTests.BuyButton.DeepClone()),
            Step("wait", 120),
        ];
        var script = Path.Combine(data, "buy.script.json");
        File.WriteAllText(script, new JsonArray([.. steps]).ToJsonString());
        var result = GameProcess.Run(TimeSpan.FromSeconds(120), "--headless", "--script", script, "--data-dir", data, "--frames", "2500");
        File.Delete(settings);
        return result;
    }

    private static GameProcess.Result Idle(string data) =>
        GameProcess.Run(TimeSpan.FromSeconds(120), "--headless", "--data-dir", data, "--frames", "400");

    private static (int Coins, string Statuses) Ledger(string data)
    {
        var prefs = new PreferencesStore(Path.Combine(data, "prefs.json"));
        var records = prefs.GetString("InAppRecords");
        var statuses = records.Length == 0 ? [] : JObject.Parse(records)["Records"]!.Select(r => (string)r["Status"]!).ToArray();
        return (prefs.GetInt("Coins"), string.Join(",", statuses));
    }

    private static List<string> Payments(string data)
    {
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = Path.Combine(data, "backend", "backend.db"), Mode = SqliteOpenMode.ReadOnly, Pooling = false,
        }.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT status FROM store_payments ORDER BY created_at, rowid;";
        using var reader = command.ExecuteReader();
        var statuses = new List<string>();
        while (reader.Read())
        {
            statuses.Add(reader.GetString(0).ToString(CultureInfo.InvariantCulture));
        }
        return statuses;
    }
}
