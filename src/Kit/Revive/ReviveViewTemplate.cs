using System.Numerics;
using Engine;
using Engine.UI;
using QVKit.UICommon.Icons;
using Engine.UI.Widgets;
using QVKit.Currency;
using QVKit.Lives;
using QVKit.Localization;
using QVKit.RewardAnimation;
using QVKit.Offers.LevelEnd;
using Engine.Assets;
using QVKit.Theme;
using QVKit.Typography;
using QVKit.UICommon;
using QVKit.UICommon.Look;
using QVKit.UIView;
using QVKit.Warnings;
using static QVKit.UICommon.Look.UiNodes;

namespace QVKit.Revive;

/// <summary>
/// The revive screen's template: over a dimmed board, the lives and coin counters on top, the revive panel (the
/// reason's picture, the reward badge, the message and the ways to revive), the panels of the lost life and of the
/// other warnings waiting beside it, the offers row below, and the hold-to-see-the-board pill at the bottom.
/// </summary>
public static class ReviveViewTemplate
{
    private static readonly Vector2 PanelSize = new(940f, 1000f);
    private static readonly Vector2 ButtonSize = new(380f, 150f);

    // Top of the counters' row, and their distance from the screen's sides.
    private const float CounterTop = -304f;
    private const float CounterInset = 50f;

    public static SceneObject Build(BaseButtonConfigs buttons)
    {
        var root = KitViewTemplates.Root(Views.Revive);
        var refs = root.SceneObject.AddComponent<ReviveViewRefs>();
        var group = Fill("Container", root);
        refs.Container = group.SceneObject.AddComponent<CanvasGroup>();
        var overlay = Rounded(Fill("Overlay", group), UiPalette.Backdrop, 0f, raycast: true);
        // The backdrop's alpha is animated up to almost 1; this group keeps the board behind it visible.
        overlay.SceneObject.AddComponent<CanvasGroup>().Alpha = 0.55f;
        refs.Overlay = overlay;

        var popup = Fill("PopupContainer", group);
        refs.PopupContainer = popup;
        refs.ContainerRect = popup;
        var revive = Card(popup, "RevivePanel", LocalizedTextKeys.Revive_OutOfTimeHeading, UIColor.Blue);
        refs.PopupView = revive.Frame;
        refs.ReviveContainer = revive.Container;
        refs.ReviveHeader = revive.Title;
        refs.CloseButton = revive.CloseButton;
        RevivePanel(revive.Content, refs, buttons);

        var lives = Card(popup, "LivesWarningPanel", LocalizedTextKeys.Warning_Heading2, UIColor.Red);
        refs.LivesWarningContainer = lives.Container;
        refs.MoreCloseButtons.Add(lives.CloseButton!);
        refs.MoreFrames.Add(lives.Frame);
        Warning(lives.Content, IconKind.Heart, LocalizedTextKeys.Warning_DescriptionLifeBasic, Color.FromHex("#FF5A6E"));
        lives.Container.SceneObject.SetActive(false);

        var others = Card(popup, "WarningsPanel", LocalizedTextKeys.Warning_Heading, UIColor.Purple);
        refs.MoreCloseButtons.Add(others.CloseButton!);
        refs.MoreFrames.Add(others.Frame);
        refs.WarningView = WarningsPanel(others, refs);

        // The counters stand in one row under the dimmed top bar, the coins right over the bar's own coin counter.
        refs.LivesPanel = LivesPanelTemplate.Build(group, new Vector2(0f, 1f), new Vector2(CounterInset + 16f, CounterTop), QVKit.Offers.IAPOfferTriggerContext.Revive);
        refs.CurrencyView = CurrencyViewLook.CreatePopupCounter(group, new Vector2(-CounterInset, CounterTop));
        refs.LevelEndOffersView = OffersRow(group);
        refs.HoldToSeeBoardObj = HoldPill(root);
        refs.RewardAnimationController = RewardFlyLayer.Attach(root, refs.CurrencyView.Transform.Find("Coin") as RectTransform, null,
            (RectTransform)refs.CurrencyView.Transform);
        var blocker = Rounded(Fill("Blocker", root), new Color(0f, 0f, 0f, 0f), 0f, raycast: true);
        blocker.SceneObject.SetActive(false);
        refs.Blocker = blocker.SceneObject;

        var view = root.SceneObject.AddComponent<ReviveView>();
        view.ViewType = Views.Revive;
        view.ViewRefs = refs;
        return root.SceneObject;
    }

    /// <summary>A popup card of the kit's look on its own layer of the popup (its backdrop is the screen's).</summary>
    private static PopupParts Card(RectTransform popup, string name, LocalizedTextKeys title, UIColor color)
    {
        var layer = Fill(name, popup);
        var parts = PopupLook.Build(layer, PanelSize, title, color);
        parts.Overlay.SceneObject.SetActive(false);
        parts.Container.AnchoredPosition = Vector2.Zero;
        return parts;
    }

    private static void RevivePanel(RectTransform content, ReviveViewRefs refs, BaseButtonConfigs buttons)
    {
        // Halo sizes stay multiples of four so their discs land on whole pixels at half scale.
        var halo = Place("IconHalo", content, new Vector2(0.5f, 1f), new Vector2(328f), new Vector2(0f, -10f));
        Rounded(Place("Outer", halo, new Vector2(0.5f), new Vector2(328f)), Color.FromHex("#E7EEFF"), 164f);
        Rounded(Place("Inner", halo, new Vector2(0.5f), new Vector2(248f)), Color.FromHex("#D3E0FF"), 124f);
        refs.ReviveIcon = Icon("ReviveIcon", content, IconKind.Clock, new Vector2(0.5f, 1f), 230f, new Vector2(0f, -60f));

        var badge = Place("RewardBadge", content, new Vector2(0.5f, 1f), new Vector2(210f, 104f), new Vector2(150f, -250f));
        var badgeShadow = Rounded(Place("Shadow", badge, new Vector2(0.5f), new Vector2(210f, 104f), new Vector2(0f, -9f)), new Color(0.1f, 0.1f, 0.3f, 0.25f), 52f);
        refs.ItemShadowImgs.Add(badgeShadow);
        Rounded(Place("Edge", badge, new Vector2(0.5f), new Vector2(210f, 104f), new Vector2(0f, -5f)), Color.FromHex("#1F9E4E"), 52f);
        Shade(Rounded(Place("Face", badge, new Vector2(0.5f), new Vector2(210f, 104f)), Color.White, 52f), Color.FromHex("#5FE08A"), Color.FromHex("#2FBF62"));
        refs.ExtraTimeText = Label(Fill("Amount", badge, 10f, 6f, 10f, 6f), 66f, Color.White, bold: true);
        refs.ExtraTimeText.Text = "+20";
        refs.Shadow = badge.SceneObject;

        refs.ReviveMessage = Text(Fill("Message", content, 20f, 225f, 20f, 365f), LocalizedTextKeys.Revive_OutOfTimeDescription, 60f, UiPalette.Ink,
            FontType.Regular, role: ThemeTextType.Text1);

        var (free, _) = ButtonLook.Build(content, "FreeReviveButton", new Vector2(0.5f, 0f), new Vector2(560f, 150f), new Vector2(0f, 50f),
            LocalizedTextKeys.Common_Free, UIColor.Green, buttons, IconKind.Play);
        refs.FreeReviveButton = free;

        var paid = Place("MonetizedReviveButtons", content, new Vector2(0.5f, 0f), new Vector2(820f, 170f), new Vector2(0f, 40f));
        refs.MonetizedReviveButtons = paid.SceneObject;
        var (coins, coinsLook) = ButtonLook.Build(paid, "ReviveWithCoinsButton", new Vector2(0.5f), ButtonSize, new Vector2(-205f, 0f),
            LocalizedTextKeys.None, UIColor.Green, buttons, IconKind.Coin);
        refs.ReviveWithCoinsButton = coins;
        refs.ReviveWithCoinsButtonBaseRect = (RectTransform)coins.Transform;
        FollowWidth((RectTransform)coins.Transform);
        refs.ReviveCostText = coinsLook.Texts[0].Label;
        refs.ReviveCostText!.Text = "900";
        var (rv, _) = ButtonLook.Build(paid, "ReviveWithRVButton", new Vector2(0.5f), ButtonSize, new Vector2(205f, 0f),
            LocalizedTextKeys.Common_Free, UIColor.Purple, buttons, IconKind.Ad);
        refs.ReviveWithRVButton = rv;
    }

    /// <summary>A warning panel's body: the thing at stake in a soft halo and what losing means.</summary>
    private static AdaptiveText Warning(RectTransform content, IconKind icon, LocalizedTextKeys text, Color halo)
    {
        var at = Place("Icon", content, new Vector2(0.5f, 1f), new Vector2(344f), new Vector2(0f, -20f));
        Rounded(Place("Outer", at, new Vector2(0.5f), new Vector2(344f)), halo.WithAlpha(0.14f), 172f);
        Rounded(Place("Inner", at, new Vector2(0.5f), new Vector2(264f)), halo.WithAlpha(0.2f), 132f);
        Icon("Picture", at, icon, new Vector2(0.5f), 230f);
        return Text(Fill("Message", content, 30f, 120f, 30f, 390f), text, 68f, UiPalette.Ink, FontType.ExtraBold, role: ThemeTextType.Text1);
    }

    private static ReviveWarningsPanel WarningsPanel(PopupParts card, ReviveViewRefs refs)
    {
        var panel = card.Container.SceneObject.AddComponent<ReviveWarningsPanel>();
        panel.Panel = card.Container;
        var row = Place("Icons", card.Content, new Vector2(0.5f, 1f), new Vector2(800f, 260f), new Vector2(0f, -40f));
        (WarningType Type, IconKind Icon, Color Halo, float X)[] kinds =
        [
            (WarningType.Lives, IconKind.Heart, Color.FromHex("#FF5A6E"), -260f),
            (WarningType.Streak, IconKind.Trophy, Color.FromHex("#FFB020"), 0f),
            (WarningType.BattlePass, IconKind.Gift, Color.FromHex("#8A6BFF"), 260f),
        ];
        foreach (var (type, icon, halo, x) in kinds)
        {
            var at = Place(type.ToString(), row, new Vector2(0.5f), new Vector2(232f), new Vector2(x, 0f));
            Rounded(Place("Halo", at, new Vector2(0.5f), new Vector2(232f)), halo.WithAlpha(0.18f), 116f);
            Icon("Picture", at, icon, new Vector2(0.5f), 170f);
            panel.Icons[type] = at.SceneObject;
        }
        panel.WarningText = Text(Fill("Message", card.Content, 30f, 120f, 30f, 380f), LocalizedTextKeys.Warning_FullDescriptionBasic, 62f, UiPalette.Ink,
            FontType.ExtraBold, role: ThemeTextType.Text1);
        refs.ItemShadowImgs.Add(Rounded(Place("Divider", card.Content, new Vector2(0.5f, 1f), new Vector2(600f, 6f), new Vector2(0f, -335f)),
            new Color(0.1f, 0.1f, 0.3f, 0.25f), 3f));
        card.Container.SceneObject.SetActive(false);
        return panel;
    }

    /// <summary>The purchase offers below the popup, over the hold pill; each card wears the bubble of what the revive brings back.</summary>
    private static LevelEndOffersView OffersRow(RectTransform parent)
    {
        var offers = LevelEndOffersViewTemplate.Build(parent, 290f, SpeechBubble);
        offers.SceneObject.SetActive(false);
        return offers;
    }

    private static readonly Template SpeechBubble = new("ReviveOfferBubble", BuildSpeechBubble);

    /// <summary>A white pill with a clock: "+20 Time", what a purchase here brings back with the revive.</summary>
    private static SceneObject BuildSpeechBubble()
    {
        var size = new Vector2(520f, 92f);
        var bubble = RectTransform.Create("SpeechBubble");
        bubble.SizeDelta = size;
        Rounded(Place("Shadow", bubble, new Vector2(0.5f), size, new Vector2(0f, -8f)), new Color(0.1f, 0.08f, 0.3f, 0.28f), 46f);
        Rounded(Place("Body", bubble, new Vector2(0.5f), size), Color.White, 46f);
        Icon("Clock", bubble, IconKind.Clock, new Vector2(0f, 0.5f), 68f, new Vector2(16f, 0f), Color.FromHex("#6F52E8"));
        var text = Text(Fill("Text", bubble, 92f, 6f, 24f, 6f), LocalizedTextKeys.Revive_OfferBubble, 48f, UiPalette.Ink, FontType.ExtraBold);
        text.Label!.Wrap = false;
        bubble.SceneObject.AddComponent<LevelEndOffersSpeechBubbleText>().RewardAdaptiveText = text;
        return bubble.SceneObject;
    }

    private static HoldToSeeBoard HoldPill(RectTransform root)
    {
        // Wide enough for the longer languages on one line; a longer text shrinks rather than breaking in two.
        var size = new Vector2(880f, 110f);
        var pill = Place("HoldToSeeBoard", root, new Vector2(0.5f, 0f), size, new Vector2(0f, 170f));
        Rounded(Place("Shadow", pill, new Vector2(0.5f), size, new Vector2(0f, -8f)), new Color(0.05f, 0.05f, 0.15f, 0.25f), 55f);
        Rounded(Place("Body", pill, new Vector2(0.5f), size), new Color(1f, 1f, 1f, 0.94f), 55f, raycast: true);
        Text(Fill("Text", pill, 40f, 10f, 40f, 10f), LocalizedTextKeys.Revive_HoldToSeeBoard, 46f, UiPalette.Ink, FontType.ExtraBold,
            fallback: "Hold to see the board").Label!.Wrap = false;
        return pill.SceneObject.AddComponent<HoldToSeeBoard>();
    }

    /// <summary>Lets a built button follow its root's width: the parts as wide as the button stretch with it.</summary>
    private static void FollowWidth(RectTransform parent)
    {
        foreach (var child in parent.Children.OfType<RectTransform>().ToList())
        {
            if (child.AnchorMin.X == 0.5f && child.AnchorMax.X == 0.5f && child.SizeDelta.X >= parent.Size.X * 0.5f)
            {
                var size = child.SizeDelta;
                var position = child.AnchoredPosition;
                child.SetAnchors(new Vector2(0f, child.AnchorMin.Y), new Vector2(1f, child.AnchorMax.Y), child.Pivot);
                child.SizeDelta = new Vector2(size.X - parent.Size.X, size.Y);
                child.AnchoredPosition = position;
            }
            FollowWidth(child);
        }
    }
}
