using System.Numerics;
using Engine;
using QVKit.UICommon.Icons;
using QVKit.Currency;
using QVKit.Localization;
using QVKit.Market;
using QVKit.Theme;
using QVKit.Typography;
using QVKit.UIView;
using static QVKit.UICommon.Look.UiNodes;

namespace QVKit.StandIns;

/// <summary>
/// Stands in for the shop screen until it is built: the home strip's shop panel shows the coin counter and a
/// coming-soon card; there is no free daily gift, so the shop button is never badged.
/// </summary>
public sealed class MarketViewStandIn : BaseFullScreenView<MarketViewStandInRefs>
{
    public bool IsFreeGiftAvailable => false;

    public MarketViewModel? Model { get; private set; }

    public override void Show(object? model)
    {
        base.Show(model);
        Model = model as MarketViewModel;
        StandInRecording.Record<MarketViewStandIn>(nameof(Show), [Model?.IAPOfferTriggerContext]);
        ViewRefs.CurrencyView?.Show(new CurrencyViewData(IsMainMenu: true, CanUpdateToLatestCurrency: true));
    }

    public override void Hide()
    {
        base.Hide();
        ViewRefs.CurrencyView?.Hide();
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

    /// <summary>The panel's template: a soft backdrop, the coin counter on top and the shop's coming-soon card.</summary>
    public static SceneObject Build()
    {
        var root = KitViewTemplates.Root(Views.Market);
        Shade(Rounded(Fill("Backdrop", root), Color.White, 0f, raycast: true), Color.FromHex("#FFD9A8"), Color.FromHex("#FF9EC4"));
        Text(Place("Title", root, new Vector2(0.5f, 1f), new Vector2(800f, 140f), new Vector2(0f, -260f)), LocalizedTextKeys.GameMenu_Shop, 110f,
            Color.White, FontType.ExtraBold, FontStroke.DarkPurpleStroke, ThemeTextType.Text1, fallback: "Shop");
        var card = Place("Card", root, new Vector2(0.5f, 0.52f), new Vector2(820f, 560f));
        SoftShadow(card, new Vector2(0.5f), new Vector2(820f, 560f), Vector2.Zero, 72f);
        Rounded(Place("Face", card, new Vector2(0.5f), new Vector2(820f, 560f)), Color.White, 72f);
        var halo = Place("Halo", card, new Vector2(0.5f, 1f), new Vector2(280f), new Vector2(0f, -60f));
        Shade(Rounded(Fill("Ring", halo), Color.White, 140f), Color.FromHex("#FFC65C"), Color.FromHex("#FF8A3D"));
        Icon("Icon", halo, IconKind.Shop, new Vector2(0.5f), 190f);
        Text(Place("Subtitle", card, new Vector2(0.5f, 0f), new Vector2(720f, 140f), new Vector2(0f, 60f)), LocalizedTextKeys.GameMenu_ComingSoon, 72f,
            Color.FromHex("#6B5FA8"), FontType.ExtraBold, role: ThemeTextType.Text2, fallback: "Coming soon");
        var refs = root.SceneObject.AddComponent<MarketViewStandInRefs>();
        refs.CurrencyView = CurrencyViewLook.Create(root, new Vector2(0.5f, 1f), new Vector2(0f, -110f));
        var view = root.SceneObject.AddComponent<MarketViewStandIn>();
        view.ViewType = Views.Market;
        view.ViewRefs = refs;
        return root.SceneObject;
    }
}
