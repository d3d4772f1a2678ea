/*
 * Builds the object trees of four ad screens in code. Register pairs each view with its builder; a
 * builder creates the root, hangs graphics and controls under it, adds the view and its refs
 * components, stores the parts the view needs in the refs, and returns the root's scene object.
 * The loading and ad break screens share the dimmed card made by Frame, the consent screen takes
 * its shell from PopupLook, and the timed screen places its sections straight over the overlay.
 * The view's ViewType repeats the value given to the root, so both must change together.
 */
using System.Numerics;
using Engine;
using Engine.Assets;
using Engine.UI;
using QVKit.UICommon.Icons;
using QVKit.Currency;
using QVKit.Localization;
using QVKit.Market;
using QVKit.RewardAnimation;
using QVKit.Theme;
using QVKit.Typography;
using QVKit.UICommon;
using QVKit.UICommon.Look;
using QVKit.UIView;
using static QVKit.UICommon.Look.UiNodes;

namespace QVKit.Ads;

/// <summary>The templates of the screens around interstitials: loading, ad break, consent and timed no-ads.</summary>
public static class AdViewTemplates
{
    private static readonly Color Soft = Color.FromHex("#8A7FB8");

    public static void Register(TemplateRegistry templates, BaseButtonConfigs buttons)
    {
        KitViewTemplates.Add(templates, Views.AdLoading, AdLoading);
        KitViewTemplates.Add(templates, Views.AdBreakView, AdBreak);
        // The closures carry the shared button settings into these two builders, so they fit the
        // same parameterless form as the two screens without buttons.
        KitViewTemplates.Add(templates, Views.AdConsentFullScreenView, () => Consent(buttons));
        KitViewTemplates.Add(templates, Views.RemoveAdsTimedView, () => Timed(buttons));
    }

    /// <summary>
    /// Gives the root, a full-screen overlay and a centred white card of the given size; the caller
    /// adds its own content to the card and passes overlay and card on to its refs.
    /// </summary>
    private static (RectTransform Root, Image Overlay, RectTransform Card) Frame(Views view, Vector2 size)
    {
        var root = KitViewTemplates.Root(view);
        var overlay = Rounded(Fill("Overlay", root), UiPalette.Backdrop, 0f, raycast: true);
        // Only the backdrop's red, green and blue are kept, with the opacity fixed at 0.82, so a
        // change of alpha in the palette has no effect here.
        overlay.Color = new Color(UiPalette.Backdrop.R, UiPalette.Backdrop.G, UiPalette.Backdrop.B, 0.82f);
        var card = Place("Container", root, new Vector2(0.5f), size);
        // The shadow goes in before the face, and the caller's content after both: later children
        // are drawn over earlier ones, so another order would hide content behind the white face.
        SoftShadow(card, new Vector2(0.5f), size, Vector2.Zero, 72f);
        Rounded(Place("Face", card, new Vector2(0.5f), size), Color.White, 72f);
        return (root, overlay, card);
    }

    private static SceneObject AdLoading()
    {
        var (root, overlay, card) = Frame(Views.AdLoading, new Vector2(560f, 420f));
        Icon("AdIcon", card, IconKind.Ad, new Vector2(0.5f, 0.62f), 170f, Vector2.Zero, Color.FromHex("#6F52E8"));
        // The caption is set as a plain string through Label, without the localization key and
        // fallback that Text takes on the other screens.
        Label(Place("Text", card, new Vector2(0.5f, 0.2f), new Vector2(480f, 90f)), 58f, UiPalette.Ink, bold: true).Text = "Loading ad…";
        var view = root.SceneObject.AddComponent<AdLoadingView>();
        view.ViewType = Views.AdLoading;
        view.ViewRefs = root.SceneObject.AddComponent<AdLoadingViewRefs>();
        view.ViewRefs.Overlay = overlay;
        view.ViewRefs.ContainerRect = card;
        return root.SceneObject;
    }

    private static SceneObject AdBreak()
    {
        var (root, overlay, card) = Frame(Views.AdBreakView, new Vector2(860f, 640f));
        var halo = Place("Halo", card, new Vector2(0.5f, 1f), new Vector2(260f), new Vector2(0f, -60f));
        // The radius is half of the halo's 260, which rounds the square into a circle; a new halo
        // size needs a new radius, as with 220 and 110 on the consent screen.
        Rounded(Fill("Disc", halo), Color.FromHex("#EEE8FF"), 130f);
        Icon("Icon", halo, IconKind.Clock, new Vector2(0.5f), 170f, Vector2.Zero, Color.FromHex("#6F52E8"));
        // Title and description are both placed from the card's bottom edge: their offsets of 200
        // and 70 are 130 apart, which leaves 10 between two boxes 120 high. The title uses the key
        // that also heads the consent popup, so one translation serves both.
        Text(Place("Title", card, new Vector2(0.5f, 0f), new Vector2(760f, 120f), new Vector2(0f, 200f)), LocalizedTextKeys.RemoveAdsTimed_Heading1, 92f,
            UiPalette.Ink, FontType.ExtraBold, role: ThemeTextType.Text1, fallback: "Ad Break");
        Text(Place("Description", card, new Vector2(0.5f, 0f), new Vector2(720f, 120f), new Vector2(0f, 70f)), LocalizedTextKeys.AdConsentFullScreenView_Description,
            52f, Soft, role: ThemeTextType.Text2, fallback: "Watch a short ad to support the game");
        var view = root.SceneObject.AddComponent<AdBreakFullScreenView>();
        view.ViewType = Views.AdBreakView;
        view.ViewRefs = root.SceneObject.AddComponent<AdBreakFullScreenViewRefs>();
        view.ViewRefs.Overlay = overlay;
        view.ViewRefs.ContainerRect = card;
        return root.SceneObject;
    }

    private static SceneObject Consent(BaseButtonConfigs buttons)
    {
        var root = KitViewTemplates.Root(Views.AdConsentFullScreenView);
        var parts = PopupLook.Build(root, new Vector2(940f, 1220f), LocalizedTextKeys.RemoveAdsTimed_Heading1, UIColor.Purple);
        // Below the coin counter, which stands where a level's own counter does.
        parts.Container.AnchoredPosition = new Vector2(0f, -90f);
        var content = parts.Content;
        // Halo and description share this parent, so the view can move them together through
        // MessageGroup while the bundle slot and the play button stay put.
        var message = Fill("Message", content);
        var halo = Place("Halo", message, new Vector2(0.5f, 1f), new Vector2(220f), new Vector2(0f, -10f));
        Rounded(Fill("Disc", halo), Color.FromHex("#EEE8FF"), 110f);
        Icon("Icon", halo, IconKind.Ad, new Vector2(0.5f), 150f, Vector2.Zero, Color.FromHex("#6F52E8"));
        // Each offset allows for the height above it: the halo's 10 + 220 ends at 230, before 245,
        // and 245 + 130 ends at 375, before the bundle slot at 400. A taller part means moving
        // those below it.
        Text(Place("Description", message, new Vector2(0.5f, 1f), new Vector2(780f, 130f), new Vector2(0f, -245f)), LocalizedTextKeys.AdConsentFullScreenView_Description,
            54f, UiPalette.Ink, role: ThemeTextType.Text1, fallback: "Watch a short ad to support the game");
        // An empty slot for the bundle card, sized from the card's own size and scale so that it
        // follows when either changes; nothing is put in it here.
        var bundle = Place("BundleParent", content, new Vector2(0.5f, 1f), MarketCardTemplates.BundleSize * NoAdsBundleCard.Scale, new Vector2(0f, -400f));
        var (play, _) = ButtonLook.Build(content, "PlayWithAdsButton", new Vector2(0.5f, 0f), new Vector2(560f, 150f), new Vector2(0f, 40f),
            LocalizedTextKeys.AdConsentFullScreenView_PlayAds, UIColor.Green, buttons, IconKind.Play);
        // The counter hangs from the root, not from the popup's container, so the container's
        // shift of 90 downwards does not carry it along.
        var counter = CurrencyViewLook.CreatePopupCounter(root, new Vector2(-50f, -304f));
        var view = root.SceneObject.AddComponent<AdConsentFullScreenView>();
        view.ViewType = Views.AdConsentFullScreenView;
        var refs = root.SceneObject.AddComponent<AdConsentFullScreenViewRefs>();
        parts.BindTo(refs);
        refs.BundleParentRect = bundle;
        refs.PlayWithAdsButton = play;
        refs.CloseButton = parts.CloseButton;
        refs.MessageGroup = message;
        // Only stored here for the view to use; it is negative because y falls towards the bottom.
        refs.MessageDropWithoutCard = -190f;
        refs.CurrencyView = counter;
        // The coin is looked up by its child's name, and "as" passes null on when there is none,
        // so renaming "Coin" in the counter breaks this link without a compile error.
        refs.RewardAnimationController = RewardFlyLayer.Attach(root, counter.Transform.Find("Coin") as RectTransform, null, (RectTransform)counter.Transform);
        view.ViewRefs = refs;
        return root.SceneObject;
    }

    /// <summary>
    /// Fills the refs while the sections are built, then adds the view last. The sections get
    /// CanvasGroups of their own, so the view can fade one without touching its neighbours.
    /// </summary>
    private static SceneObject Timed(BaseButtonConfigs buttons)
    {
        var root = KitViewTemplates.Root(Views.RemoveAdsTimedView);
        var refs = root.SceneObject.AddComponent<RemoveAdsTimedViewRefs>();
        var overlay = Rounded(Fill("Overlay", root), UiPalette.Backdrop, 0f, raycast: true);
        overlay.Color = new Color(UiPalette.Backdrop.R, UiPalette.Backdrop.G, UiPalette.Backdrop.B, 0.88f);
        refs.Overlay = overlay;
        refs.OverlayGroup = overlay.SceneObject.AddComponent<CanvasGroup>();
        var container = Fill("Container", root);
        refs.ContainerRect = container;

        // The sections are anchored at fractions of the container's height, from the icon at 0.8
        // down to the button at 0.16. Their gaps grow with the screen while their sizes stay
        // fixed: at a height of 2000, the icon's and the board's anchors are 360 apart.
        var board = Place("Board", container, new Vector2(0.5f, 0.62f), new Vector2(640f, 300f));
        refs.BoardTransform = board;
        Rounded(Place("Shadow", board, new Vector2(0.5f), new Vector2(640f, 300f), new Vector2(0f, -14f)), new Color(0f, 0f, 0f, 0.25f), 60f);
        var face = Rounded(Place("Face", board, new Vector2(0.5f), new Vector2(640f, 300f)), Color.White, 60f);
        // The refs keep what Shade returns, not the face image, as the handle on the board's
        // gradient.
        refs.BoardTopColor = Shade(face, Color.FromHex("#6FE3A0"), Color.FromHex("#2FBF8A"));
        // No text is given here or to the timer below; the view has to write both.
        refs.TimeLeftText = Label(Fill("TimeLeft", board, 30f, 30f, 30f, 30f), 110f, Color.White, bold: true);

        var iconRect = Place("IconGroup", container, new Vector2(0.5f, 0.8f), new Vector2(280f));
        refs.IconCanvas = iconRect.SceneObject.AddComponent<CanvasGroup>();
        Rounded(Fill("Disc", iconRect), Color.White, 140f);
        refs.Icon = Icon("Icon", iconRect, IconKind.NoAds, new Vector2(0.5f), 200f);

        var description = Place("Description", container, new Vector2(0.5f, 0.47f), new Vector2(900f, 140f));
        refs.DescriptionCanvasGroup = description.SceneObject.AddComponent<CanvasGroup>();
        refs.DescriptionText = Text(Fill("Text", description), LocalizedTextKeys.RemoveAdsTimed_Description1, 72f, Color.White, FontType.ExtraBold,
            fallback: "No ads for a while!");

        var timer = Place("Timer", container, new Vector2(0.5f, 0.39f), new Vector2(460f, 110f));
        refs.TimerContainer = timer.SceneObject;
        refs.TimerContainerCanvasGroup = timer.SceneObject.AddComponent<CanvasGroup>();
        Rounded(Fill("Pill", timer), new Color(1f, 1f, 1f, 0.16f), 55f);
        Icon("Clock", timer, IconKind.Clock, new Vector2(0f, 0.5f), 70f, new Vector2(60f, 0f));
        // The wide first inset of 120 keeps the time clear of the clock at the pill's left end.
        refs.TimerText = Label(Fill("Text", timer, 120f, 8f, 40f, 8f), 58f, Color.White, bold: true);

        refs.BundleParentRect = Place("BundleParent", container, new Vector2(0.5f, 0.31f), MarketCardTemplates.BundleSize * NoAdsBundleCard.Scale);
        refs.BundleCanvasGroup = refs.BundleParentRect.SceneObject.AddComponent<CanvasGroup>();

        var continueRect = Place("ContinueGroup", container, new Vector2(0.5f, 0.16f), new Vector2(560f, 160f));
        refs.ContinueCanvasGroup = continueRect.SceneObject.AddComponent<CanvasGroup>();
        // The button is built with no caption key because it has two alternative captions, added
        // below.
        var (button, _) = ButtonLook.Build(continueRect, "ContinueButton", new Vector2(0.5f), new Vector2(560f, 150f), Vector2.Zero,
            LocalizedTextKeys.None, UIColor.Green, buttons);
        refs.ContinueButton = button;
        // Both captions fill this same area and would overlap if shown together. The refs
        // therefore hold their scene objects rather than their text components, so each can be
        // switched on or off whole.
        var caption = Fill("Captions", button.Transform, 20f, 10f, 20f, 10f);
        var continueLabel = Text(Fill("ContinueLabel", caption), LocalizedTextKeys.Common_Continue, 64f, Color.White, FontType.ExtraBold, FontStroke.DarkGreenStroke,
            fallback: "Continue");
        refs.ContinueLabel = continueLabel.SceneObject;
        var playLabel = Text(Fill("PlayWithAdsLabel", caption), LocalizedTextKeys.AdConsentFullScreenView_PlayAds, 64f, Color.White, FontType.ExtraBold,
            FontStroke.DarkGreenStroke, fallback: "Play Ads");
        refs.PlayWithAdsLabel = playLabel.SceneObject;

        // Above the icon, clear of it.
        var counter = CurrencyViewLook.CreatePopupCounter(root, new Vector2(-50f, -110f));
        refs.CurrencyView = counter;
        refs.CurrencyViewCanvasGroup = counter.SceneObject.AddComponent<CanvasGroup>();
        refs.RewardAnimationController = RewardFlyLayer.Attach(root, counter.Transform.Find("Coin") as RectTransform, null, (RectTransform)counter.Transform);

        var view = root.SceneObject.AddComponent<RemoveAdsTimedView>();
        view.ViewType = Views.RemoveAdsTimedView;
        view.ViewRefs = refs;
        return root.SceneObject;
    }
}
