/*
 * Registers the builders of the two full-screen offer views and assembles their scene objects in
 * code. Register hands the template registry one builder per view, and both go through the generic
 * Build, which draws the stage, records in the refs object what the view will need, and attaches
 * the view last. Colours and texts that depend on the offer are only placeholders here; the view's
 * UpdateView overwrites them from the offer's look. MainRewardPicture is passed on as a delegate,
 * which the view calls when it needs a picture for another product.
 */
using System.Numerics;
using Engine;
using Engine.Assets;
using Engine.UI;
using QVKit.IAP;
using QVKit.Localization;
using QVKit.Market;
using QVKit.Typography;
using QVKit.UICommon;
using QVKit.UICommon.Icons;
using QVKit.UICommon.Look;
using QVKit.UIView;
using static QVKit.UICommon.Look.UiNodes;

namespace QVKit.Offers.FullScreen;

/// <summary>
/// The full-screen offers, drawn in code: a coloured stage with light rays and a glow, the offer's name, its main
/// reward picture, the bundle card and a close button; the timed form adds a countdown pill.
/// </summary>
public static class FullScreenOfferViewTemplates
{
    /// <summary>
    /// Shared by the shadow, the background, the sheen's width and the rewards panel, so a change
    /// here resizes them together; the other offsets and sizes are fixed numbers and have to be
    /// checked by hand.
    /// </summary>
    public static readonly Vector2 StageSize = new(1000f, 1640f);

    public static void Register(TemplateRegistry templates)
    {
        ArgumentNullException.ThrowIfNull(templates);
        KitViewTemplates.Add(templates, Views.RemoveAdsFullScreenOffer, () => Build<RemoveAdsFullScreenOfferView, BaseFullScreenOfferViewRefs>(Views.RemoveAdsFullScreenOffer, timed: false));
        // The timed flag and the timed refs type go together: Build adds the countdown only when
        // both are present.
        KitViewTemplates.Add(templates, Views.BasicFullScreenOffer, () => Build<TimedFullScreenOfferView, TimedFullScreenOfferViewRefs>(Views.BasicFullScreenOffer, timed: true));
    }

    /// <summary>
    /// The constraints tie a view to its own refs type, so a mismatched pair does not compile.
    /// </summary>
    private static SceneObject Build<TView, TRefs>(Views viewType, bool timed)
        where TView : BaseFullScreenOfferView<TRefs>, new()
        where TRefs : BaseFullScreenOfferViewRefs, new()
    {
        var root = KitViewTemplates.Root(viewType);
        var refs = root.SceneObject.AddComponent<TRefs>();
        var overlay = Rounded(Fill("Overlay", root), UiPalette.Backdrop, 0f, raycast: true);
        overlay.Color = new Color(UiPalette.Backdrop.R, UiPalette.Backdrop.G, UiPalette.Backdrop.B, 0.86f);
        refs.Overlay = overlay;
        var stage = Place("Container", root, new Vector2(0.5f), StageSize);
        refs.ContainerRect = stage;
        SoftShadow(stage, new Vector2(0.5f), StageSize, Vector2.Zero, 80f);
        // White until UpdateView tints it with the look's BgColor.
        refs.BG = Rounded(Place("BG", stage, new Vector2(0.5f), StageSize), Color.White, 80f, raycast: true);
        Shade(Rounded(Place("Sheen", stage, new Vector2(0.5f, 1f), new Vector2(StageSize.X, 700f)), Color.White, 80f),
            new Color(1f, 1f, 1f, 0.28f), new Color(1f, 1f, 1f, 0f));

        // Light rays turning slowly behind the main reward.
        var rays = Place("Rays", stage, new Vector2(0.5f, 0.66f), new Vector2(900f));
        // Eight bars centred on one point, each 22.5 degrees on from the last (i = 4 gives 90).
        // Half a turn is enough, because a bar turned by 180 degrees covers itself.
        for (var i = 0; i < 8; i++)
        {
            var ray = Rounded(Place("Ray" + i, rays, new Vector2(0.5f), new Vector2(90f, 900f)), new Color(1f, 1f, 1f, 0.09f), 45f);
            ray.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI * i / 8f);
        }
        rays.SceneObject.AddComponent<Spinner>();
        // The radius is half the side, which makes the square a circle; change both together.
        var glow = Rounded(Place("Glow", stage, new Vector2(0.5f, 0.66f), new Vector2(560f)), Color.White, 280f);
        // This alpha lasts: UpdateView replaces only red, green and blue and keeps the 0.55.
        glow.Color = new Color(1f, 1f, 1f, 0.55f);
        refs.Glow = glow;
        Rounded(Place("GlowCore", stage, new Vector2(0.5f, 0.66f), new Vector2(360f)), new Color(1f, 1f, 1f, 0.35f), 180f);

        // Empty for now; UpdateView writes the look's Name and SubName into these two texts.
        refs.NameImage = Text(Place("Name", stage, new Vector2(0.5f, 1f), new Vector2(760f, 170f), new Vector2(0f, -80f)), LocalizedTextKeys.None, 112f,
            Color.White, FontType.ExtraBold, FontStroke.DarkPurpleStroke);
        refs.SubNameImage = Text(Place("SubName", stage, new Vector2(0.5f, 1f), new Vector2(820f, 90f), new Vector2(0f, -230f)), LocalizedTextKeys.None, 60f,
            Color.White, FontType.ExtraBold);
        if (timed && refs is TimedFullScreenOfferViewRefs timedRefs)
        {
            var pill = Place("Timer", stage, new Vector2(0.5f, 1f), new Vector2(340f, 96f), new Vector2(0f, -340f));
            Rounded(Fill("Face", pill), new Color(0.1f, 0.06f, 0.3f, 0.45f), 48f);
            Icon("Clock", pill, IconKind.Clock, new Vector2(0f, 0.5f), 70f, new Vector2(18f, 0f));
            var text = Text(Fill("Text", pill, 96f, 6f, 22f, 6f), LocalizedTextKeys.None, 54f, Color.White, FontType.ExtraBold);
            text.Label!.Wrap = false;
            timedRefs.TimerText = text;
        }

        refs.MainRewardContainer = Place("MainReward", stage, new Vector2(0.5f, 0.66f), new Vector2(420f));
        // Kept as a delegate because the picture depends on the look; the view destroys the old
        // picture before making the next.
        refs.MainRewardTemplate = MainRewardPicture;

        var panel = Place("RewardsPanel", stage, new Vector2(0.5f, 0f), new Vector2(StageSize.X - 40f, 560f), new Vector2(0f, 30f));
        refs.RewardsContainer = Rounded(panel, Color.White, 64f);
        var card = MarketCardTemplates.BundleCard<FullScreenIAPBundleView>(panel);
        var cardRect = (RectTransform)card.Transform;
        cardRect.SetAnchors(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f));
        cardRect.AnchoredPosition = Vector2.Zero;
        cardRect.LocalScale = new Vector3(0.94f, 0.94f, 1f);
        card.SceneObject.Name = "IAPView";
        // The stage gives the offer its colours; the card's band keeps this one for every offer.
        card.TopImage!.Color = Color.FromHex("#8C6CFF");
        card.TopImageTopStroke!.Color = Color.FromHex("#C2AEFF");
        card.TopImageBottomStroke!.Color = Color.FromHex("#5A3FC0");
        refs.IAPView = card;
        // The card's own button is shared with the refs so that Show can make it interactable
        // again each time the view opens.
        refs.BuyButton = card.BuyButton;

        var close = PopupLook.CloseButton(stage);
        ((RectTransform)close.Transform).AnchoredPosition = new Vector2(-30f, -30f);
        refs.CloseButton = close;

        // Added once the refs are filled; HideView later uses ViewType to tell the UI system which
        // view to hide.
        var view = root.SceneObject.AddComponent<TView>();
        view.ViewType = viewType;
        view.ViewRefs = refs;
        return root.SceneObject;
    }

    /// <summary>The main reward: the look's picture with a soft shadow, gently bobbing.</summary>
    private static SceneObject MainRewardPicture(IAPFullScreenViewConfigs look, RectTransform container)
    {
        var picture = Place("MainRewardPicture", container, new Vector2(0.5f), new Vector2(420f));
        Rounded(Place("Shadow", picture, new Vector2(0.5f, 0f), new Vector2(260f, 46f), new Vector2(0f, 10f)), new Color(0.1f, 0.05f, 0.25f, 0.25f), 23f);
        Icon("Icon", picture, look.MainRewardIcon, new Vector2(0.5f), 340f, new Vector2(0f, 20f));
        // Bobber overwrites the picture's anchored position every frame, so an offset belongs on
        // the container or the children. The shadow is a child and moves along.
        picture.SceneObject.AddComponent<Bobber>();
        return picture.SceneObject;
    }

    /// <summary>Turns its object slowly on real time (the light rays).</summary>
    private sealed class Spinner : Component
    {
        /// <summary>
        /// A quarter radian per second, so one turn takes about 25 seconds. The remainder is taken
        /// in double before the cast, which keeps the float angle small and precise however long
        /// the game runs.
        /// </summary>
        protected override void Update() =>
            Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, (float)(Engine.Runtime.Current.Clock.UnscaledTime * 0.25 % (2 * Math.PI)));
    }

    /// <summary>Moves its object up and down a little on real time (the main reward).</summary>
    private sealed class Bobber : Component
    {
        /// <summary>
        /// Swings 12 units either way, one cycle in about 2.9 seconds.
        /// </summary>
        protected override void Update() =>
            ((RectTransform)Transform).AnchoredPosition = new Vector2(0f, MathF.Sin((float)Engine.Runtime.Current.Clock.UnscaledTime * 2.2f) * 12f);
    }
}
