using System.Numerics;
using Engine;
using Engine.UI;
using QVKit.UICommon.Icons;
using Engine.UI.Widgets;
using QVKit.Currency;
using QVKit.Localization;
using QVKit.RewardAnimation;
using QVKit.Offers.LevelEnd;
using QVKit.Theme;
using QVKit.Typography;
using QVKit.UICommon;
using QVKit.UICommon.Look;
using QVKit.UIView;
using static QVKit.UICommon.Look.UiNodes;

namespace QVKit.Lives;

/// <summary>
/// The lives popup's template: the coin counter on top, a popup card with the big heart in a soft halo (the count
/// inside), the next-life clock or the full badge, and the refill buttons (coins, free, advertisement), the offers row
/// below and the small hearts that fly into the big one.
/// </summary>
public static class LivesPopupViewTemplate
{
    private static readonly Vector2 PanelSize = new(900f, 980f);
    private static readonly Vector2 ButtonSize = new(380f, 150f);
    private static readonly Color HeartRed = Color.FromHex("#FF5A6E");

    /// <summary>The offers row's bottom edge: where the revive screen's row stands, clear of the home navigation.</summary>
    public const float OffersRowBottom = 290f;

    /// <summary>The body's height on its stage while offers show (in stage units, the stage scaled by <see cref="LivesPopupView.OffersStageScale"/>).</summary>
    private const float OffersBodyY = 133f;

    public static SceneObject Build(BaseButtonConfigs buttons)
    {
        var root = KitViewTemplates.Root(Views.LivesPopup);
        var refs = root.SceneObject.AddComponent<LivesPopupViewRefs>();
        var parts = PopupLook.Build(root, PanelSize, LocalizedTextKeys.LivesPopup_Heading, UIColor.Red);
        parts.BindTo(refs);
        refs.PopupContainer = parts.Container;
        // The body stands on a stage of its own, which shrinks it while the offers row shows, so body and row fit
        // between the top bar's counters and the bottom navigation (and the row covers the revive screen's own).
        var stage = Fill("Stage", root);
        stage.SetSiblingIndex(parts.Container.GetSiblingIndex());
        parts.Container.SetParent(stage, worldPositionStays: false);
        refs.PopupStage = stage;
        refs.LivesViewConfigs = new LivesViewConfigs { ContianerPosYWithOffers = OffersBodyY };
        refs.CloseButton = parts.CloseButton;
        var content = parts.Content;

        var halo = Place("Heart", content, new Vector2(0.5f, 1f), new Vector2(340f), new Vector2(0f, 0f));
        Rounded(Place("Outer", halo, new Vector2(0.5f), new Vector2(340f)), HeartRed.WithAlpha(0.12f), 170f);
        Rounded(Place("Inner", halo, new Vector2(0.5f), new Vector2(280f)), HeartRed.WithAlpha(0.18f), 140f);
        var heart = Place("BigHeart", halo, new Vector2(0.5f), new Vector2(240f), new Vector2(0f, 4f));
        Icon("Picture", heart, IconKind.Heart, new Vector2(0.5f), 240f);
        refs.HeartRect = heart;
        refs.LivesCount = Label(Place("Count", heart, new Vector2(0.5f), new Vector2(170f, 130f), new Vector2(0f, 10f)), 104f, Color.White, bold: true);
        refs.LivesCount.Text = "0";

        refs.ClockObject = ClockPill(content, refs);
        refs.LivesFullObject = FullPill(content);

        var row = Place("Buttons", content, new Vector2(0.5f, 0f), new Vector2(800f, 170f), new Vector2(0f, 20f));
        var (coins, coinsLook) = ButtonLook.Build(row, "CoinLiveRefillButton", new Vector2(0.5f), ButtonSize, Vector2.Zero,
            LocalizedTextKeys.None, UIColor.Green, buttons, IconKind.Coin);
        refs.CoinLiveRefillButton = coins;
        // The refill's hearts rise from the left of the row and the advertisement's from its icon, so both arc in.
        refs.CoinRectTransform = Place("RefillHeartsStart", row, new Vector2(0.5f), new Vector2(10f), new Vector2(-240f, 10f));
        refs.LiveRefillCostText = coinsLook.Texts[0].Label;
        refs.LiveRefillCostText!.Text = "900";
        var (free, _) = ButtonLook.Build(row, "FreeLiveRefillButton", new Vector2(0.5f), new Vector2(520f, 150f), Vector2.Zero,
            LocalizedTextKeys.LivesPopup_Refill, UIColor.Green, buttons, IconKind.Heart);
        refs.FreeLiveRefillButton = free;
        // Room for the longer words for free ("Бесплатно", "Kostenlos") at a readable size.
        var freeTag = Place("FreeTag", free.Transform, new Vector2(1f, 1f), new Vector2(230f, 70f), new Vector2(20f, 50f));
        Rounded(Place("Edge", freeTag, new Vector2(0.5f), new Vector2(230f, 70f), new Vector2(0f, -5f)), UiPalette.RibbonFold, 35f);
        Shade(Rounded(Fill("Face", freeTag), Color.White, 35f), UiPalette.RibbonTop, UiPalette.RibbonBottom);
        Text(Fill("Text", freeTag, 14f, 4f, 14f, 4f), LocalizedTextKeys.Common_Free, 40f, Color.White, FontType.ExtraBold, fallback: "Free");
        var (ad, adLook) = ButtonLook.Build(row, "AdLiveRefillButton", new Vector2(0.5f), ButtonSize, new Vector2(205f, 0f),
            LocalizedTextKeys.None, UIColor.Purple, buttons, IconKind.Ad);
        refs.AdLiveRefillButton = ad;
        refs.AdRectTransform = ad.Transform.Find("Face/Content/Icon") as RectTransform ?? (RectTransform)ad.Transform;
        refs.LivesOnRVText = adLook.Texts[0].Label;
        refs.LivesOnRVText!.Text = "+1";

        // Under a gameplay top bar: over a level it covers the bar's own coin counter (and the revive screen's).
        refs.CurrencyView = CurrencyViewLook.CreatePopupCounter(root, new Vector2(-50f, -304f));
        refs.LevelEndOffersView = OffersRow(root);
        refs.RewardAnimationController = RewardFlyLayer.Attach(root, refs.CurrencyView.Transform.Find("Coin") as RectTransform, null,
            (RectTransform)refs.CurrencyView.Transform);
        SmallHearts(root, refs);
        var blocker = Rounded(Fill("Blocker", root), new Color(0f, 0f, 0f, 0f), 0f, raycast: true);
        blocker.SceneObject.SetActive(false);
        refs.Blocker = blocker.SceneObject;

        var view = root.SceneObject.AddComponent<LivesPopupView>();
        view.ViewType = Views.LivesPopup;
        view.ViewRefs = refs;
        return root.SceneObject;
    }

    private static SceneObject ClockPill(RectTransform content, LivesPopupViewRefs refs)
    {
        var pill = Place("Clock", content, new Vector2(0.5f, 1f), new Vector2(470f, 110f), new Vector2(0f, -360f));
        refs.ShadowImgs.Add(Rounded(Place("Shadow", pill, new Vector2(0.5f), new Vector2(470f, 110f), new Vector2(0f, -7f)),
            new Color(0.1f, 0.1f, 0.3f, 0.18f), 55f));
        Rounded(Fill("Body", pill), Color.FromHex("#F1EEFF"), 55f);
        Icon("Icon", pill, IconKind.Clock, new Vector2(0f, 0.5f), 84f, new Vector2(60f, 0f));
        refs.ClockTime = Text(Fill("Time", pill, 110f, 8f, 30f, 8f), LocalizedTextKeys.None, 62f, UiPalette.Ink, FontType.ExtraBold, fallback: "30:00");
        return pill.SceneObject;
    }

    private static SceneObject FullPill(RectTransform content)
    {
        var pill = Place("Full", content, new Vector2(0.5f, 1f), new Vector2(360f, 110f), new Vector2(0f, -360f));
        Rounded(Fill("Body", pill), Color.FromHex("#E3F8EA"), 55f);
        Text(Fill("Text", pill, 20f, 8f, 20f, 8f), LocalizedTextKeys.Common_Full, 62f, Color.FromHex("#1F9E4E"), FontType.ExtraBold, fallback: "Full");
        pill.SceneObject.SetActive(false);
        return pill.SceneObject;
    }

    private static void SmallHearts(RectTransform root, LivesPopupViewRefs refs)
    {
        var layer = Fill("SmallHearts", root);
        for (var i = 0; i < 5; i++)
        {
            var heart = Place("SmallHeart" + i, layer, new Vector2(0.5f), new Vector2(110f));
            var group = heart.SceneObject.AddComponent<CanvasGroup>();
            Icon("Picture", heart, IconKind.Heart, new Vector2(0.5f), 110f);
            heart.SceneObject.SetActive(false);
            refs.AdSmallHeartRect.Add(heart);
            refs.AdSmallHeartImage.Add(group);
        }
    }

    /// <summary>The purchase offers below the popup.</summary>
    private static LevelEndOffersView OffersRow(RectTransform parent)
    {
        var offers = LevelEndOffersViewTemplate.Build(parent, OffersRowBottom, null);
        offers.SceneObject.SetActive(false);
        return offers;
    }
}
