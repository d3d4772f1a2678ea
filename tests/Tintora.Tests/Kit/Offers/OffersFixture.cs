using Engine.Assets;
using Newtonsoft.Json.Linq;
using QVKit.IAP;
using QVKit.Offers;
using QVKit.Utils;

namespace Tintora.Tests.Kit.Offers;

/// <summary>
/// A registry read from the shipped offers asset (edited by the test) over the booted game: real player state, store
/// records, ads and persisted variables; the clock moves by hand and the player's level is set by the test.
/// </summary>
public sealed class OffersFixture : IDisposable
{
    public OffersFixture(Action<JObject>? edit = null)
    {
        Kit = new KitHost();
        Kit.RunUntilInitialized();
        var asset = ShippedAsset();
        edit?.Invoke(asset);
        Offers = Read(asset);
        // The asset names the pass by reference, which a lone read cannot follow: the host's own pass stands there.
        Get<BattlePassOfferSystem>(OfferType.BattlePassOffer).BattlePass = LiveOps.BattlePass.PassDriver.Pass(Kit);
        foreach (var system in Offers.OffersSystems)
        {
            system.LevelSource = () => Level;
            system.GetDefaultValues();
        }
        Offers.Initialize();
    }

    public KitHost Kit { get; }

    public IAPOffersSystem Offers { get; }

    public int Level { get; set; } = 1;

    public long Now => TimeUtility.CurrentEpochTime();

    /// <summary>The shipped asset without the pass's asset reference (see the constructor).</summary>
    public static JObject ShippedAsset()
    {
        var asset = JObject.Parse(File.ReadAllText(Path.Combine(KitHost.ShippedContent, "Assets", "Systems", "IAPOffersSystem.json")));
        SystemOf(asset, OfferType.BattlePassOffer).Remove("_battlePassStateMachine");
        return asset;
    }

    public static IAPOffersSystem Read(JObject asset) =>
        new JsonDataReader(OfferKinds.Register(new KindRegistry())).Read<IAPOffersSystem>(asset.ToString(), "IAPOffersSystem.json");

    /// <summary>The asset's offer system of that type, to edit.</summary>
    public static JObject SystemOf(JObject asset, OfferType type) =>
        (JObject)asset["_offersSystem"]!.First(s => (string?)s["_OfferType"] == type.ToString());

    public T Get<T>(OfferType type) where T : BaseOfferSystem => Offers.GetOffer<T>(type);

    public void Advance(long seconds) => Kit.Host.TimeSource.AdvanceSeconds(seconds);

    /// <summary>A store purchase on record makes the player a payer.</summary>
    public void MakePayer() => Kit.IAP.IAPStore.RecordBook.AddRecord(new IAPRecord
    {
        TransactionID = "t-" + Guid.NewGuid().ToString("N"), SkuId = "tintora_coins_small", Status = nameof(IAPRecordStatus.RewardClaimed), Payload = "{}",
    });

    /// <summary>A remote delivery on the system's own topic.</summary>
    public static void Deliver(BaseOfferSystem system, string json) => system.OnConfigUpdate(system.Topic, JToken.Parse(json));

    public void Dispose() => Kit.Dispose();
}
