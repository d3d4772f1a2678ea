using Engine.Storage;
using Newtonsoft.Json.Linq;
using QVKit.Currency;

namespace Tintora.Tests.Kit.IAP;

/// <summary>
/// What a crash at any moment of a grant would leave on disk: the preferences file read as a new process would read
/// it, at the moment the wallet changes and at the moment the payment is confirmed.
/// </summary>
[Trait("Category", "Game")]
public sealed class PurchaseDurabilityTests : IDisposable
{
    private const string CoinPack = "tintora_coins_small";

    private readonly string _data = Path.Combine(Path.GetTempPath(), "tintora-tests", Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_data))
        {
            Directory.Delete(_data, recursive: true);
        }
    }

    private (int Coins, string Status) OnDisk()
    {
        var prefs = new PreferencesStore(Path.Combine(_data, "prefs.json"));
        var text = prefs.GetString("InAppRecords");
        var status = text.Length == 0 ? "none" : (string)JObject.Parse(text)["Records"]!.Last()["Status"]!;
        return (prefs.GetInt("Coins"), status);
    }

    private sealed class WalletWatch(Action changed) : ICurrencyUpdated
    {
        public void OnCurrencyUpdated(CurrencyType kind, int lastTotalAmount, CurrencyView? currencyViewOnTop) => changed();
    }

    [Fact]
    public void A_live_grant_reaches_the_disk_with_its_claimed_record_in_one_write_before_the_payment_is_confirmed()
    {
        using var kit = new PurchaseKit(_data);
        var card = kit.Card(CoinPack);
        kit.Frames();
        var coins = kit.Coins;
        var atGrant = new List<(int, string)>();
        (int, string)? atConfirm = null;
        kit.Kit.Registry.CurrencySystem.StateSubscription().Subscribe(new WalletWatch(() => atGrant.Add(OnDisk())));
        kit.Store.Confirmed = _ => atConfirm = OnDisk();

        card.BuyItem();

        // While the wallet changes nothing of the grant is on disk yet; at the confirmation all of it is.
        Assert.Equal([(coins, "IAPCallbackReceived")], atGrant);
        Assert.Equal((coins + 1000, "RewardClaimed"), atConfirm);
    }

    [Fact]
    public void A_recovered_grant_reaches_the_disk_with_its_claimed_record_in_one_write_before_the_payment_is_confirmed()
    {
        var store = KitHost.ShippedStore();
        int coins;
        using (var first = new PurchaseKit(_data, existing: store))
        {
            first.Frames();
            coins = first.Coins;
            var product = store.Pay(CoinPack);
            using (Engine.Storage.Preferences.BeginTransaction())
            {
                first.Book.AddRecord(new QVKit.IAP.IAPRecord { TransactionID = product.TransactionID!, SkuId = CoinPack, Status = "IAPCallbackReceived", Payload = "p" });
            }
        }
        Assert.Equal((coins, "IAPCallbackReceived"), OnDisk());
        (int, string)? atConfirm = null;
        store.Confirmed = _ => atConfirm = OnDisk();

        using var second = new PurchaseKit(_data, existing: store);

        Assert.Equal((coins + 1000, "RewardClaimed"), atConfirm);
    }
}
