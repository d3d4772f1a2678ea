using System.Diagnostics;
using System.Text.Json.Nodes;
using Newtonsoft.Json.Linq;
using Testing;
using Xunit.Abstractions;

namespace Tintora.Tests.Kit.IAP;

/// <summary>
/// The game bought from as a player buys, in a child process with its own data folder and embedded back end, killed
/// with SIGKILL at a spread of moments from before the payment to after its confirmation, then started plainly on the
/// same folder: every payment the back end holds is granted exactly once, confirmed, and recorded as claimed.
/// </summary>
[Trait("Category", "Game")]
public sealed class PurchaseCrashTests(ITestOutputHelper output)
{
    private const int StartCoins = 500;

    /// <summary>Where the store dialog's Buy button is, as fractions of the window.</summary>
    private static readonly JsonObject _dialogBuy = new() { ["x"] = 0.685, ["y"] = 0.678 };

    private static JsonObject Step(string kind, JsonNode value) => new() { [kind] = value };

    private static JsonObject Drag(double from, double to) =>
        Step("drag", new JsonObject { ["from"] = new JsonObject { ["x"] = 0.5, ["y"] = from }, ["to"] = new JsonObject { ["x"] = 0.5, ["y"] = to } });

    /// <summary>The shop with its coin packs in view, a tap on the card's Buy and one on the dialog's; the step before the last tap is <see cref="BuyMarker"/>.</summary>
    private static JsonObject[] BuyScript(string card, int moreFlicks = 0, bool pay = true) =>
    [
        new JsonObject { ["until"] = "GameMenu shown", ["frames"] = 900 },
        Step("wait", 120),
        Step("tap", "GameMenu/NavMarket"),
        Step("wait", 180),
        Drag(0.3, 0.9), Step("wait", 60), Drag(0.3, 0.9), Step("wait", 90),
        Drag(0.85, 0.25), Step("wait", 90),
        .. Enumerable.Range(0, moreFlicks).SelectMany(_ => new[] { Drag(0.85, 0.25), Step("wait", 90) }),
        Step("tap", $"GameMenu/{card}/BuyButton"),
        Step("wait", 30),
        .. pay ? new[] { Step("tapAt", _dialogBuy.DeepClone()), Step("wait", 240) } : [Step("wait", 3000)],
    ];

    /// <summary>Printed when the step before the dialog's Buy tap is over: a frame or two before the payment starts.</summary>
    private static string BuyMarker(JsonObject[] script) => $"[--script] Step {script.Length - 3} (";

    /// <summary>Printed once the store's dialog is up, in a run that never taps its Buy.</summary>
    private static string DialogMarker(JsonObject[] script) => $"[--script] Step {script.Length - 2} (";

    /// <summary>A purchase from the shop: its card, the flicks past the coin packs that bring it into view, and the saved value it adds to.</summary>
    public sealed record Purchase(string Card, int Flicks, string Key, int Start, int PerPayment);

    private static readonly Purchase _coinPack = new("Card_tintora_coins_small", 0, "Coins", StartCoins, 1000);

    private static readonly Purchase _magnets = new("Card_tintora_magnet_3", 1, "BoosterMagnetInventory", 0, 3);

    private static string NewFolder(Purchase purchase)
    {
        var data = Path.Combine(Path.GetTempPath(), "tintora-tests", "crash-" + Guid.NewGuid().ToString("N"));
        var remote = Directory.CreateDirectory(Path.Combine(data, "backend", "remote-config")).FullName;
        File.WriteAllText(Path.Combine(remote, "Level_System.json"), KitHost.HomeStartPayload);
        var prefs = ChildGameProcess.ReadPreferences(data);
        prefs.SetInt("Coins", StartCoins);
        prefs.SetInt(purchase.Key, purchase.Start);
        prefs.Save();
        return data;
    }

    /// <summary>The saved value the purchase adds to, and each purchase record's transaction and status, in order.</summary>
    private static (int Value, List<(string Transaction, string Status)> Records) Ledger(string data, Purchase purchase)
    {
        var prefs = ChildGameProcess.ReadPreferences(data);
        var text = prefs.GetString("InAppRecords");
        var records = text.Length == 0 ? [] : JObject.Parse(text)["Records"]!.Select(r => ((string)r["TransactionID"]!, (string)r["Status"]!)).ToList();
        return (prefs.GetInt(purchase.Key), records);
    }

    /// <summary>Every payment the back end holds is confirmed, recorded once as claimed, and granted exactly once.</summary>
    private static void AssertSettled(string data, Purchase purchase, string when)
    {
        var payments = ChildGameProcess.BackendPayments(data);
        var (value, records) = Ledger(data, purchase);
        var summary = $"{when}: value {value}, payments [{string.Join(", ", payments.Select(p => p.Status))}], records [{string.Join(", ", records.Select(r => r.Status))}]";
        Assert.True(payments.All(p => p.Status == "confirmed"), summary);
        Assert.True(purchase.Start + purchase.PerPayment * payments.Count == value, summary);
        Assert.True(payments.Select(p => p.TransactionId).SequenceEqual(records.Select(r => r.Transaction)), summary);
        Assert.True(records.All(r => r.Status == "RewardClaimed"), summary);
    }

    /// <summary>
    /// One purchase played to its end while the back end and the preferences file are watched: how long after the
    /// marker the payment was recorded, the grant reached the disk and the payment was confirmed.
    /// </summary>
    private static async Task<(TimeSpan Paid, TimeSpan Granted, TimeSpan Confirmed)> TimeOnePurchaseAsync(string data, Purchase purchase)
    {
        var script = BuyScript(purchase.Card, purchase.Flicks);
        using var game = ChildGameProcess.Script(data, "buy", script, 4000);
        Assert.True(await game.WaitForLineAsync(BuyMarker(script), TimeSpan.FromSeconds(180)), "No Buy tap.\n" + game.Output);
        var clock = Stopwatch.StartNew();
        TimeSpan? paid = null, granted = null, confirmed = null;
        // Until both are seen: a read that falls between the preferences' two renames finds the copy kept before the
        // grant, so the grant may first show a poll after the confirmation.
        while ((confirmed is null || granted is null) && clock.Elapsed < TimeSpan.FromSeconds(60))
        {
            var payments = ChildGameProcess.BackendPayments(data);
            paid ??= payments.Count > 0 ? clock.Elapsed : null;
            granted ??= Ledger(data, purchase).Value > purchase.Start ? clock.Elapsed : null;
            confirmed ??= payments is [.., { Status: "confirmed" }] ? clock.Elapsed : null;
        }
        Assert.Equal(0, game.WaitForExit(TimeSpan.FromSeconds(180)));
        Assert.True(paid is not null && granted is not null && confirmed is not null, game.Output);
        return (paid.Value, granted.Value, confirmed.Value);
    }

    /// <summary>When a kill comes: while the store's dialog waits for its Buy (before any payment), or a delay after the back end shows the payment recorded or confirmed.</summary>
    public sealed record KillAt(string Anchor, TimeSpan Delay)
    {
        public override string ToString() => $"{Delay.TotalMilliseconds:0.0} ms after {Anchor}";
    }

    /// <summary>Plays the purchase and sends SIGKILL at <paramref name="at"/>; returns what the back end and the disk held then.</summary>
    private static async Task<string> BuyAndKillAsync(string data, Purchase purchase, KillAt at)
    {
        var unpaid = at.Anchor == "the open dialog";
        var script = BuyScript(purchase.Card, purchase.Flicks, pay: !unpaid);
        var before = ChildGameProcess.BackendPayments(data).Count;
        using var game = ChildGameProcess.Script(data, "buy", script, 6000);
        var marker = unpaid ? DialogMarker(script) : BuyMarker(script);
        Assert.True(await game.WaitForLineAsync(marker, TimeSpan.FromSeconds(180)), "No Buy tap.\n" + game.Output);
        var anchor = Stopwatch.StartNew();
        while (!unpaid && anchor.Elapsed < TimeSpan.FromSeconds(30) && !game.HasExited)
        {
            var payments = ChildGameProcess.BackendPayments(data);
            if (payments.Count > before && (at.Anchor == "the payment" || payments[^1].Status == "confirmed"))
            {
                break;
            }
        }
        var spin = Stopwatch.StartNew();
        while (spin.Elapsed < at.Delay)
        {
            Thread.SpinWait(50);
        }
        game.Kill();
        var held = ChildGameProcess.BackendPayments(data);
        var records = Ledger(data, purchase).Records;
        var payment = held.Count > before ? held[^1].Status : "unpaid";
        var record = held.Count > before && records.Count == held.Count ? records[^1].Status : "no record";
        return payment + "/" + record;
    }

    /// <summary>
    /// Kills spread over the purchase: some while the store's dialog is open, most from the payment's record at the back end to a
    /// little after the confirmation, some after it; <paramref name="lanes"/> data folders side by side, each killed,
    /// started plainly and checked in turn.
    /// </summary>
    private async Task KillThroughPurchaseAsync(Purchase purchase, int kills, int lanes)
    {
        var timing = NewFolder(purchase);
        (TimeSpan Paid, TimeSpan Granted, TimeSpan Confirmed) times;
        try
        {
            times = await TimeOnePurchaseAsync(timing, purchase);
            Assert.Equal(0, ChildGameProcess.RunPlain(timing, 300, TimeSpan.FromSeconds(180)).ExitCode);
            AssertSettled(timing, purchase, "a purchase played to its end");
        }
        finally
        {
            Directory.Delete(timing, recursive: true);
        }
        output.WriteLine($"after the marker: paid {times.Paid.TotalMilliseconds:0} ms, granted {times.Granted.TotalMilliseconds:0} ms, confirmed {times.Confirmed.TotalMilliseconds:0} ms");
        var span = (times.Confirmed - times.Paid) * 1.5;
        var edges = Math.Max(2, kills / 8);
        List<KillAt> moments =
        [
            .. Enumerable.Range(0, edges).Select(i => new KillAt("the open dialog", TimeSpan.FromMilliseconds(2 * i))),
            .. Enumerable.Range(0, kills - 2 * edges).Select(i => new KillAt("the payment", span * i / (kills - 2 * edges))),
            .. Enumerable.Range(0, edges).Select(i => new KillAt("the confirmation", TimeSpan.FromMilliseconds(2 * i))),
        ];
        var outcomes = new System.Collections.Concurrent.ConcurrentBag<string>();
        await Task.WhenAll(Enumerable.Range(0, lanes).Select(lane => Task.Run(async () =>
        {
            var data = NewFolder(purchase);
            try
            {
                for (var k = lane; k < moments.Count; k += lanes)
                {
                    var outcome = await BuyAndKillAsync(data, purchase, moments[k]);
                    outcomes.Add(outcome);
                    var (code, printed) = ChildGameProcess.RunPlain(data, 300, TimeSpan.FromSeconds(180));
                    Assert.True(code == 0, printed);
                    AssertSettled(data, purchase, $"killed {moments[k]} ({outcome}) and started again");
                }
            }
            finally
            {
                Directory.Delete(data, recursive: true);
            }
        })));
        var seen = outcomes.GroupBy(o => o).OrderBy(g => g.Key).Select(g => $"{g.Key} x{g.Count()}").ToList();
        output.WriteLine("at the kills: " + string.Join(", ", seen));
        // The spread reached from before the payment to after its confirmation.
        Assert.Contains(outcomes, o => o.StartsWith("unpaid", StringComparison.Ordinal));
        Assert.Contains(outcomes, o => o.StartsWith("confirmed", StringComparison.Ordinal));
    }

    /// <summary>The game beside the tests is built in the tests' configuration: a Release run has no --script.</summary>
#if DEBUG
    private const bool DevelopmentBuild = true;
#else
    private const bool DevelopmentBuild = false;
#endif

    [SkippableFact]
    public async Task A_coin_pack_paid_and_killed_at_any_moment_is_granted_exactly_once_after_the_next_start()
    {
        Skip.If(OperatingSystem.IsWindows(), "SIGKILL is a POSIX signal.");
        Skip.IfNot(DevelopmentBuild, "The purchase is played with --script, which only development builds take; run the tests in Debug to cover it.");
        await KillThroughPurchaseAsync(_coinPack, kills: 32, lanes: 4);
    }

    [SkippableFact]
    public async Task A_booster_pack_paid_and_killed_at_any_moment_is_granted_exactly_once_after_the_next_start()
    {
        Skip.If(OperatingSystem.IsWindows(), "SIGKILL is a POSIX signal.");
        Skip.IfNot(DevelopmentBuild, "The purchase is played with --script, which only development builds take; run the tests in Debug to cover it.");
        await KillThroughPurchaseAsync(_magnets, kills: 8, lanes: 2);
    }
}
