using System.Numerics;
using Engine;
using QVKit.Currency;
using QVKit.Frame;
using QVKit.IAP;
using QVKit.IAP.Cards;
using QVKit.Localization;
using QVKit.Market;
using QVKit.Rewards;
using QVKit.Theme;
using QVKit.Typography;
using QVKit.UICommon.Icons;
using QVKit.UIView;
using static QVKit.UICommon.Look.UiNodes;

namespace QVKit.StandIns;

/// <summary>
/// Stands in for the shop screen until it is built: the home strip's shop panel shows the coin counter and one purchase
/// card per catalogue entry, answered by the shop's system; it animates a purchase's rewards and shows the failed
/// popup. There is no free daily gift, so the shop button is never badged.
/// </summary>
public sealed class MarketViewStandIn : BaseFullScreenView<MarketViewStandInRefs>, IIAPViewContainer
{
    private readonly List<BaseIAPView> _cards = [];

    public bool IsFreeGiftAvailable => false;

    public MarketViewModel? Model { get; private set; }

    public IReadOnlyList<BaseIAPView> Cards => _cards;

    public override void Show(object? model)
    {
        base.Show(model);
        Model = model as MarketViewModel;
        StandInRecording.Record<MarketViewStandIn>(nameof(Show), [Model?.IAPOfferTriggerContext]);
        ViewRefs.CurrencyView?.Show(new CurrencyViewData(IsMainMenu: true, CanUpdateToLatestCurrency: true));
        ShowCards();
    }

    public override void Hide()
    {
        base.Hide();
        ViewRefs.CurrencyView?.Hide();
    }

    public void PurchaseSucess(GameReward[] rewards, Vector3 worldPosition)
    {
        var animation = Configs.SystemConfigs.RewardAnimationSystem;
        if (rewards.Length > 0 && animation.Controllers.Count > 0)
        {
            animation.PlayRewardsAnimation(rewards, worldPosition);
        }
    }

    public void PurchaseFail() => Configs.SystemConfigs.UISystem.ShowView(new UIViewDataModel(Views.PurchaseFailedView, null));

    /// <summary>One card per catalogue entry, made the first time and shown again with fresh data each time.</summary>
    private void ShowCards()
    {
        if (ViewRefs.CardsRoot is not { } grid || Configs.SystemConfigs.IAPSystem is not IAPSystem iap)
        {
            return;
        }
        var entries = iap.IAPStore.IAPsData;
        var context = new IAPInteractionData(IAPInteractionContext.Market, Model?.IAPOfferTriggerContext ?? string.Empty);
        for (var i = 0; i < entries.Count; i++)
        {
            var data = new BaseIAPViewData(entries[i], Configs.SystemConfigs.MarketSystem, new BaseIAPViewConfig(), null, 0, 0);
            if (i >= _cards.Count)
            {
                var card = MarketCardLook.Build(grid, entries[i], i, entries.Count);
                _cards.Add(card);
                card.Initialize(context, data, this);
            }
            _cards[i].Show(context, data);
        }
    }

    protected override void RegisterEvents()
    {
    }

    protected override void UnregisterEvents()
    {
    }

    protected override void InitializeTexts()
    {
    }

    protected override void InitializeButtons()
    {
    }

    protected override void AnimateIn()
    {
    }

    /// <summary>The panel's template: a soft backdrop, the title, the coin counter on top and the grid the cards go in.</summary>
    public static SceneObject Build()
    {
        var root = KitViewTemplates.Root(Views.Market);
        Shade(Rounded(Fill("Backdrop", root), Color.White, 0f, raycast: true), Color.FromHex("#FFD9A8"), Color.FromHex("#FF9EC4"));
        Text(Place("Title", root, new Vector2(0.5f, 1f), new Vector2(800f, 140f), new Vector2(0f, -250f)), LocalizedTextKeys.GameMenu_Shop, 110f,
            Color.White, FontType.ExtraBold, FontStroke.DarkPurpleStroke, ThemeTextType.Text1, fallback: "Shop");
        var refs = root.SceneObject.AddComponent<MarketViewStandInRefs>();
        refs.CardsRoot = Place("Cards", root, new Vector2(0.5f, 1f), new Vector2(1040f, 1240f), new Vector2(0f, -390f));
        refs.CurrencyView = CurrencyViewLook.Create(root, new Vector2(0.5f, 1f), new Vector2(0f, -110f));
        var view = root.SceneObject.AddComponent<MarketViewStandIn>();
        view.ViewType = Views.Market;
        view.ViewRefs = refs;
        return root.SceneObject;
    }
}
