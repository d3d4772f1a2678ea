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
}
