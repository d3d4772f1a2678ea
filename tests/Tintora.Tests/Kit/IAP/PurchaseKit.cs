using System.Numerics;
using Engine;
using Engine.UI;
using Engine.UI.Widgets;
using Platform.Store;
using QVKit.IAP;
using QVKit.IAP.Cards;
using QVKit.Rewards;
using QVKit.UICommon;

namespace Tintora.Tests.Kit.IAP;

/// <summary>
/// The shipped game at home with its real purchase road over a scripted store, and cards of its catalogue built for a
/// test: each card notes the outcomes it hears, and its host notes what it was asked to show.
/// </summary>
public sealed class PurchaseKit : IDisposable
{
    /// <param name="remote">Payloads the cloud serves at boot besides the home-start one (topic, JSON).</param>
    public PurchaseKit(string? dataDirectory = null, Action<ScriptedStore>? store = null, bool initialize = true, ScriptedStore? existing = null,
        Action<QVKit.Frame.SystemConfig>? beforeMainScene = null, DateTime? utcStart = null, (string Topic, string Json)[]? remote = null)
    {
        Kit = new KitHost(dataDirectory, beforeMainScene, store: existing, utcStart: utcStart,
            cloud: remote is null ? null : host => Cloud(host, remote));
        store?.Invoke(Kit.Store);
        if (initialize)
        {
            Kit.RunUntilInitialized();
            Kit.Host.RunFrames(2);
        }
    }

    private static Platform.Cloud.CloudApp Cloud(Testing.TestHost host, (string Topic, string Json)[] remote)
    {
        var config = KitHost.DefaultRemoteConfig(host, shippedStart: false);
        foreach (var (topic, json) in remote)
        {
            config.Values.Add(new(topic, json));
        }
        return new Platform.Cloud.CloudApp(null, config, new Platform.Web.ScriptedWebRequests());
    }

    public KitHost Kit { get; }

    public ScriptedStore Store => Kit.Store;

    public IAPStore Wrapper => Kit.IAP.IAPStore;

    public IAPRecordBook Book => Wrapper.RecordBook;

    public RecordingHost Host { get; } = new();

    public int Coins => Kit.Registry.CurrencySystem.GetCurrency(QVKit.Currency.CurrencyType.Coin);

    public IAPData Entry(string productId) => Wrapper.IAPsData.First(e => e.IAPProduct.AndroidProductId == productId);

    /// <summary>A shown card of the entry, answered by the shop's system.</summary>
    public RecordingCard Card(string productId, IIAPListener? listener = null, BaseIAPViewConfig? config = null, OfferTagData? tag = null) =>
        Card(Entry(productId), listener, config, tag);

    public RecordingCard Card(IAPData entry, IIAPListener? listener = null, BaseIAPViewConfig? config = null, OfferTagData? tag = null) =>
        BuildCard(Kit, entry, listener, config, tag, Host);

    /// <summary>A shown card of the entry over <paramref name="kit"/>, hosted by <paramref name="host"/>.</summary>
    public static RecordingCard BuildCard(KitHost kit, IAPData entry, IIAPListener? listener, BaseIAPViewConfig? config, OfferTagData? tag, RecordingHost host)
    {
        var root = new SceneObject("Card " + entry.Name);
        var buy = new SceneObject("BuyButton").AddComponent<Button>();
        buy.Transform.SetParent(root.Transform);
        var price = new SceneObject("Price");
        price.Transform.SetParent(root.Transform);
        price.AddComponent<Label>();
        var card = root.AddComponent<RecordingCard>();
        card.BuyButton = buy;
        card.PriceText = price.AddComponent<AdaptiveText>();
        var data = new BaseIAPViewData(entry, listener ?? kit.Registry.MarketSystem, config ?? new BaseIAPViewConfig(), tag, 0, 0);
        var context = new IAPInteractionData(IAPInteractionContext.Market, "Shop");
        card.Initialize(context, data, host);
        card.Show(context, data);
        return card;
    }

    public void Frames(int count = 3) => Kit.Host.RunFrames(count);

    public void Dispose() => Kit.Dispose();
}

/// <summary>A single bundle card that notes the outcomes it hears, in order.</summary>
public sealed class RecordingCard : BasicSingleIAPView
{
    public List<string> Heard { get; } = [];

    public override void PurchaseProcessed()
    {
        Heard.Add(nameof(PurchaseProcessed));
        base.PurchaseProcessed();
    }

    public override void PurchaseSucceeded()
    {
        Heard.Add(nameof(PurchaseSucceeded));
        base.PurchaseSucceeded();
    }

    public override void PurchaseFailed()
    {
        Heard.Add(nameof(PurchaseFailed));
        base.PurchaseFailed();
    }
}

/// <summary>A host screen that notes the rewards it was asked to animate and the failures it was asked to show.</summary>
public sealed class RecordingHost : IIAPViewContainer
{
    public List<GameReward[]> Successes { get; } = [];

    public int Failures { get; private set; }

    public void PurchaseSucess(GameReward[] rewards, Vector3 worldPosition) => Successes.Add(rewards);

    public void PurchaseFail() => Failures++;
}
