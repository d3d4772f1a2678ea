/*
 * Builds the booster screens in code and registers a builder for each view. The builders here work
 * alike: they make a root, add the refs component, place the parts and store them in the refs,
 * then add the view and hand it the refs. The view finds its parts only through those refs, so a
 * part that isn't stored there can't be animated or filled. The execution view's positions are
 * offsets from the screen's centre.
 */
using System.Numerics;
using Engine;
using Engine.Assets;
using Engine.UI;
using Engine.UI.Widgets;
using QVKit.Currency;
using QVKit.Localization;
using QVKit.RewardAnimation;
using QVKit.Theme;
using QVKit.Typography;
using QVKit.UICommon;
using QVKit.UICommon.Icons;
using QVKit.UICommon.Look;
using QVKit.UIView;
using static QVKit.UICommon.Look.UiNodes;

namespace QVKit.Boosters.Screens;

/// <summary>The booster screens' templates: the execution view, the frost, the purchase popup and the unlock screen.</summary>
public static class BoosterScreenTemplates
{
    /// <summary>Where the icon rests, from the screen's centre: the top, where the HUD card slides away for an armed booster.</summary>
    public static readonly Vector2 IconRest = new(-300f, 760f);

    /// <summary>The name card's centre: beside the icon, clear of the coin counter under it.</summary>
    public static readonly Vector2 NameCardAt = new(110f, 760f);

    /// <summary>The bar buttons' centres, from the screen's centre, in booster order.</summary>
    public static readonly Vector2[] IconStarts = [new(-250f, -555f), new(0f, -555f), new(250f, -555f)];

    /// <summary>
    /// Width and height handed to the shared purchase popup builder.
    /// </summary>
    private static readonly Vector2 PopupSize = new(900f, 1160f);

    /// <summary>
    /// The lambdas capture the button configs for the two screens that need them; the execution
    /// view and the frost are built without any.
    /// </summary>
    public static void Register(TemplateRegistry templates, BaseButtonConfigs buttons)
    {
        KitViewTemplates.Add(templates, Views.BoosterExecutionView, ExecutionView);
        KitViewTemplates.Add(templates, Views.FreezeTimeView, FreezeTimeViewTemplate.Build);
        KitViewTemplates.Add(templates, Views.BuyBoosterPopup, () => BuyBoosterPopup(buttons));
        KitViewTemplates.Add(templates, Views.BoosterUnlock, () => UnlockView(buttons));
    }

    /// <summary>
    /// The picture and texts set here are the punch's and only hold the place: BoosterExecutionView
    /// sets the sprite and both keys on each show.
    /// </summary>
    public static SceneObject ExecutionView()
    {
        var root = KitViewTemplates.Root(Views.BoosterExecutionView);
        var refs = root.SceneObject.AddComponent<BoosterViewRefs>();
        var container = Fill("Container", root);
        // The corner value is half the side, 170 of 340, which makes a circle; the stripes do the
        // same with 230 of 460.
        var glow = Rounded(Place("Glow", container, new Vector2(0.5f), new Vector2(340f), IconRest), Color.White, 170f);
        refs.Glow = glow;
        refs.GlowStripes = Rounded(Place("GlowStripes", container, new Vector2(0.5f), new Vector2(460f), IconRest), Color.White, 230f);
        // The order must follow the booster types' numbers, because the view picks entry type - 1.
        // The nodes share the icon's parent, so their local positions can be used directly as the
        // icon's start.
        refs.IconStartPosition = IconStarts.Select((p, i) => (Transform)Place("IconStart" + i, container, new Vector2(0.5f), new Vector2(10f), p)).ToArray();
        // This position and scale become the icon's resting values when the view's Initialize
        // reads them.
        refs.Icon = Icon("Icon", container, IconKind.BoosterPunch, new Vector2(0.5f), 220f, IconRest);

        var cardSize = new Vector2(620f, 190f);
        // At 620 wide around X 110 the card spans -200 to 420, while the icon spans -410 to -190,
        // so the two just touch.
        var card = Place("NameCard", container, new Vector2(0.5f), cardSize, NameCardAt);
        SoftShadow(card, new Vector2(0.5f), cardSize, Vector2.Zero, 56f, 0.6f);
        Rounded(Fill("Face", card), Color.White.WithAlpha(0.95f), 56f);
        var nameRect = Place("BoosterName", card, new Vector2(0.5f, 1f), new Vector2(560f, 92f), new Vector2(0f, -18f));
        refs.BoosterNameAdaptiveText = Text(nameRect, LocalizedTextKeys.Booster_PunchName, 70f, UiPalette.Ink, FontType.ExtraBold, role: ThemeTextType.Text1);
        // The same text is stored twice: the view sets the key through the adaptive text and moves
        // and fades the label.
        refs.BoosterName = refs.BoosterNameAdaptiveText.Label;
        var hint = Place("Description", card, new Vector2(0.5f, 0f), new Vector2(570f, 72f), new Vector2(0f, 16f));
        // Gives the view one alpha to fade the hint with, leaving the label's colour alone.
        refs.DescriptionCanvas = hint.SceneObject.AddComponent<CanvasGroup>();
        refs.DescriptionAdaptiveText = Text(hint, LocalizedTextKeys.BoosterExecutionView_PunchShortDescription, 44f, Color.FromHex("#5B6190"),
            role: ThemeTextType.Text2);
        refs.Description = refs.DescriptionAdaptiveText.Label;

        // Sits on the card's upper right corner, 6 units in from both edges: 110 + 310 - 6 = 414
        // and 760 + 95 - 6 = 849.
        var close = Place("CloseButton", container, new Vector2(0.5f), new Vector2(124f), NameCardAt + new Vector2(cardSize.X / 2f - 6f, cardSize.Y / 2f - 6f));
        // The shadow and the edge have the face's size but sit 12 and 7 units lower, so they show
        // as rims beneath it.
        Rounded(Place("Shadow", close, new Vector2(0.5f), new Vector2(124f), new Vector2(0f, -12f)), new Color(0.1f, 0.05f, 0.2f, 0.25f), 62f);
        Rounded(Place("Edge", close, new Vector2(0.5f), new Vector2(124f), new Vector2(0f, -7f)), UiPalette.CloseEdge, 62f);
        // The only part built here with raycast on, which leaves the rest of the screen open to
        // the board below.
        var face = Rounded(Place("Face", close, new Vector2(0.5f), new Vector2(124f)), Color.White, 62f, raycast: true);
        Shade(face, UiPalette.CloseTop, UiPalette.CloseBottom);
        Icon("X", close, IconKind.Close, new Vector2(0.5f), 58f);
        var button = close.SceneObject.AddComponent<Button>();
        button.TargetGraphic = face;
        refs.CloseButton = button;
        // Left at full size, since Initialize records this scale as the target before ResetView
        // shrinks the button to zero.
        refs.CloseButtonTransform = close;

        var view = root.SceneObject.AddComponent<BoosterExecutionView>();
        view.ViewType = Views.BoosterExecutionView;
        // Initialize and Show read their parts from here, so it has to be set before either runs.
        view.ViewRefs = refs;
        return root.SceneObject;
    }

    public static SceneObject BuyBoosterPopup(BaseButtonConfigs buttons)
    {
        var root = KitViewTemplates.Root(Views.BuyBoosterPopup);
        var refs = root.SceneObject.AddComponent<BuyBoosterPopupViewRefs>();
        // The shared builder lays out the whole popup; what follows only hands its parts to the
        // refs that the view reads.
        var parts = PurchasePopupLook.Build(root, PopupSize, LocalizedTextKeys.BuyBoosterPopup_Heading, LocalizedTextKeys.BuyBoosterPopup_Message,
            LocalizedTextKeys.BuyBoosterPopup_Amount, IconKind.BoosterPunch, buttons);
        parts.Popup.BindTapToClose(refs);
        refs.ShadowImage = parts.Shadow;
        refs.BoosterImage = parts.Picture;
        refs.MessageAdaptiveText = parts.Message;
        refs.PayButton = parts.PayButton;
        refs.PayButtonCostText = parts.PayCost;
        refs.PayButtonAmountAdaptiveText = parts.PayAmount;
        refs.ViewRVButton = parts.RvButton;
        refs.RvButtonAmountText = parts.RvAmount;
        refs.CurrencyView = parts.CurrencyView;
        refs.RewardAnimationController = parts.RewardAnimationController;

        var view = root.SceneObject.AddComponent<BuyBoosterPopupView>();
        view.ViewType = Views.BuyBoosterPopup;
        view.ViewRefs = refs;
        return root.SceneObject;
    }

    public static SceneObject UnlockView(BaseButtonConfigs buttons)
    {
        var root = KitViewTemplates.Root(Views.BoosterUnlock);
        var refs = root.SceneObject.AddComponent<BoosterUnlockViewRefs>();
        // The colour is opaque and the group's 0.85 alpha lets the scene show through. With
        // raycast on, the overlay takes the pointer across the screen, unlike the execution view.
        refs.Overlay = Rounded(Fill("Overlay", root), UiPalette.Backdrop.WithAlpha(1f), 0f, raycast: true);
        refs.Overlay.SceneObject.AddComponent<CanvasGroup>().Alpha = 0.85f;
        // A sibling of the overlay, not its child, so the 0.85 alpha doesn't fade the card, the
        // heading or the button.
        var container = Fill("Container", root);

        var heading = Place("Heading", container, new Vector2(0.5f), new Vector2(1000f, 130f), new Vector2(0f, 560f));
        Text(heading, LocalizedTextKeys.Common_Unlocked, 104f, UiPalette.RibbonTop, FontType.ExtraBold, FontStroke.DarkRedStroke, fallback: "Unlocked");

        // Spans Y -470 to 430, which leaves 65 units to the heading above and 45 to the claim
        // button below.
        var card = Place("Card", container, new Vector2(0.5f), new Vector2(900f, 900f), new Vector2(0f, -20f));
        SoftShadow(card, new Vector2(0.5f), new Vector2(900f, 900f), Vector2.Zero, 64f);
        Rounded(Fill("Face", card), Color.White, 64f);
        // The glow, its core and the picture share a centre 290 units under the card's top: 50 +
        // 240, 100 + 190 and 140 + 150. Resizing one means moving its offset by half the change.
        Rounded(Place("Glow", card, new Vector2(0.5f, 1f), new Vector2(480f), new Vector2(0f, -50f)), Color.FromHex("#FFE9B0").WithAlpha(0.7f), 240f);
        Rounded(Place("GlowCore", card, new Vector2(0.5f, 1f), new Vector2(380f), new Vector2(0f, -100f)), Color.FromHex("#FFF6DA"), 190f);
        refs.BoosterImage = Icon("Picture", card, IconKind.BoosterPunch, new Vector2(0.5f, 1f), 300f, new Vector2(0f, -140f));
        // Takes 560 to 680 units from the card's top and the description 690 to 870, so 30 remain
        // of the card's 900.
        refs.BoosterName = Text(Place("Name", card, new Vector2(0.5f, 1f), new Vector2(820f, 120f), new Vector2(0f, -560f)), LocalizedTextKeys.Booster_PunchName,
            88f, UiPalette.Ink, FontType.ExtraBold);
        refs.BoosterDescription = Text(Place("Description", card, new Vector2(0.5f, 1f), new Vector2(800f, 180f), new Vector2(0f, -690f)),
            LocalizedTextKeys.BoosterUnlock_PunchDescription, 56f, Color.FromHex("#5B6190"));

        // Only the button is kept; the builder's second result isn't needed here.
        var (claim, _) = ButtonLook.Build(container, "ClaimButton", new Vector2(0.5f), new Vector2(560f, 170f), new Vector2(0f, -600f),
            LocalizedTextKeys.Common_Continue, UIColor.Green, buttons);
        refs.ClaimButton = claim;

        var view = root.SceneObject.AddComponent<BoosterUnlockView>();
        view.ViewType = Views.BoosterUnlock;
        view.ViewRefs = refs;
        return root.SceneObject;
    }
}
