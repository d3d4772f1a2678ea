using Platform.Store;
using QVKit.Frame;
using QVKit.IAP;
using QVKit.LiveOps.JourneyOffer;
using Testing;

namespace Tintora.Tests.Kit.IAP;

/// <summary>
/// A journey cycle paid for but not granted (the game stopped between the record and the grant) while the journey
/// cannot take part: recovered, it is not reported granted; it waits, unconfirmed, and activates once the journey can.
/// </summary>
[Trait("Category", "Game")]
public sealed class JourneyPurchaseWaitTests : IDisposable
{
    private const string Journey = "tintora_journey_offer";

    private readonly string _data = Path.Combine(Path.GetTempPath(), "tintora-tests", Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_data))
        {
            Directory.Delete(_data, recursive: true);
        }
    }

    [Fact]
    public void A_recovered_journey_purchase_waits_unconfirmed_while_the_journey_cannot_take_part_and_activates_when_it_can()
    {
        var store = KitHost.ShippedStore();
        using (var first = new PurchaseKit(_data, existing: store))
        {
            var product = store.Pay(Journey);
            first.Book.AddRecord(new IAPRecord { TransactionID = product.TransactionID!, SkuId = Journey, Status = "IAPCallbackReceived", Payload = "p" });
        }

        using var log = new LogCapture();
        using var second = new PurchaseKit(_data, existing: store);
        var journey = JourneySystem.Find(second.Kit.Registry)!;
        Assert.False(journey.CanParticipate());
        Assert.Equal("IAPCallbackReceived", Assert.Single(second.Book.IAPRecordList.Records).Status);
        Assert.Empty(store.Confirmations);
        Assert.False(journey.IsPurchased);
        Assert.Contains(log.Warnings, w => w.Contains(Journey, StringComparison.Ordinal) && w.Contains("waits", StringComparison.Ordinal));

        journey.UnlockingLevel = 0;
        Assert.True(journey.CanParticipate());
        journey.GetPendingPopupView(LoadHomeContextType.HomeClicked);

        Assert.True(journey.IsPurchased);
        Assert.Equal("RewardClaimed", Assert.Single(second.Book.IAPRecordList.Records).Status);
        Assert.Equal([Journey], store.Confirmations);
    }

    private static readonly DateTime InWindow = new(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc);

    private static readonly (string, string)[] JourneyOff = [("JourneyOffer_System", """{ "IsEnabled": false, "UnlockingLevel": 1 }""")];

    private static readonly (string, string)[] JourneyOn = [("JourneyOffer_System", """{ "IsEnabled": true, "UnlockingLevel": 1 }""")];

    /// <summary>
    /// A cycle of the shipped window opened 2026-01-01 10:00 UTC: joined with <paramref name="levels"/> on the counter
    /// (tiers 1-3 need 1, 2 and 3 levels: 50 coins, a time freeze, 100 coins and a punch), or not joined at 0.
    /// </summary>
    private void SeedCycle(int levels)
    {
        var prefs = ChildGameProcess.ReadPreferences(_data);
        prefs.SetInt("Coins", 500);
        prefs.SetInt("CurrentLevel", 2);
        prefs.SetInt("PreDefinedLevel", 2);
        prefs.SetInt("JourneyOfferIsUnlocked", 1);
        prefs.SetInt("JourneyOfferState", levels > 0 ? 2 : 1);
        prefs.SetInt("JourneyOfferAvailableStartTimeUpdated", 1);
        prefs.SetInt("JourneyOfferLevelProgressEarned", levels);
        prefs.SetString("JourneyOfferTiersState", $"[{string.Join(",", Enumerable.Range(1, 8).Select(r => r <= levels ? 1 : 0))}]");
        var start = new DateTimeOffset(2026, 1, 1, 10, 0, 0, TimeSpan.Zero).ToUnixTimeSeconds();
        prefs.SetString("JourneyOfferStartTime", QVKit.Utils.Utility.Scramble(start.ToString(System.Globalization.CultureInfo.InvariantCulture), QVKit.DB.Database.DefaultScramblerKey));
        prefs.Save();
    }

    public static TheoryData<string, int, bool, int> Cycles() => new()
    {
        // The same cycle can take the purchase at the next start: it is activated there, nothing else is paid.
        { "same cycle later joinable", 3, true, 0 },
        // Started while the journey is still off, the cycle is reset: the three tiers it opened are paid.
        { "cycle closed with tiers opened", 3, false, 150 },
        // Closed before a level was won: it opened nothing, so nothing is paid.
        { "nothing reached", 0, false, 0 },
    };

    [Theory]
    [MemberData(nameof(Cycles))]
    public void A_waiting_journey_purchase_goes_to_the_cycle_it_paid_or_pays_what_it_opened_there(string name, int levels, bool enabledLater, int coinsPaid)
    {
        SeedCycle(levels);
        var store = KitHost.ShippedStore();
        using (var first = new PurchaseKit(_data, existing: store, utcStart: InWindow, remote: JourneyOn))
        {
            var journey = JourneySystem.Find(first.Kit.Registry)!;
            // Switched off while the cycle runs: the payment the store delivers now cannot be taken.
            journey.OnConfigUpdate("JourneyOffer_System", Newtonsoft.Json.Linq.JToken.Parse(JourneyOff[0].Item2));
            Assert.False(journey.CanParticipate(), name);
            store.Pay(Journey);
            store.DeliverPending();
            first.Frames();
            var record = Assert.Single(first.Book.IAPRecordList.Records);
            Assert.Equal(("IAPCallbackReceived", levels), (record.Status, record.JourneyLevels ?? -1));
            Assert.Empty(store.Confirmations);
            Assert.False(journey.IsPurchased);
        }

        using var log = new LogCapture();
        using var second = new PurchaseKit(_data, existing: store, utcStart: InWindow, remote: enabledLater ? JourneyOn : JourneyOff);
        var again = JourneySystem.Find(second.Kit.Registry)!;
        again.GetPendingPopupView(LoadHomeContextType.HomeClicked);
        second.Frames();

        Assert.Equal("RewardClaimed", Assert.Single(second.Book.IAPRecordList.Records).Status);
        Assert.Equal([Journey], store.Confirmations);
        Assert.Equal(enabledLater, again.IsPurchased);
        Assert.Equal(500 + coinsPaid, second.Coins);
        if (levels == 0)
        {
            Assert.Contains(log.Warnings, w => w.Contains(Journey, StringComparison.Ordinal) && w.Contains("opened nothing", StringComparison.Ordinal));
        }
        // Granted once: a later pass pays nothing more.
        second.Wrapper.TakeWaitingPurchases();
        Assert.Equal(500 + coinsPaid, second.Coins);
        Assert.Equal([Journey], store.Confirmations);
    }
}
