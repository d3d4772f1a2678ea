/*
 * Builds the unlock screen's node tree and wires it for MechanicUnlockView. Build adds the refs
 * component first and fills it while creating the overlay, heading, card and claim button, then
 * attaches the view and gives it those refs. The texts and picture that depend on the mechanic are
 * only set up here; the view's Show fills them from its model. The button's click is likewise
 * connected by the view, not here.
 */
using System.Numerics;
using Engine;
using QVKit.Localization;
using QVKit.Theme;
using QVKit.Typography;
using QVKit.UICommon;
using QVKit.UICommon.Look;
using QVKit.UIView;
using static QVKit.UICommon.Look.UiNodes;

namespace QVKit.Level.Mechanics;

/// <summary>
/// The unlock screen's template: a dimmed board, the "New Mechanic Unlocked!" heading, a card with the glowing
/// picture, the mechanic's title, description and tip, and the claim button under it.
/// </summary>
public static class MechanicUnlockViewTemplate
{
    /// <summary>
    /// Centred at y 20, the card spans -620 to 660. That leaves 25 units below the heading, whose
    /// bottom is at 685, and 75 above the button, whose top is at -695; a change to one size or
    /// position must keep these gaps.
    /// </summary>
    private static readonly Vector2 CardSize = new(940f, 1280f);
    private static readonly Vector2 HeadingSize = new(1000f, 230f);
    private static readonly Vector2 ButtonSize = new(560f, 170f);
    private const float HeadingY = 800f;
    private const float ButtonY = -780f;

    public static SceneObject Build(BaseButtonConfigs buttons)
    {
        var root = KitViewTemplates.Root(Views.MechanicsUnlock);
        var refs = root.SceneObject.AddComponent<MechanicUnlockViewRefs>();
        // Takes raycasts so that taps beside the card stop at this screen instead of reaching what
        // lies behind it.
        var overlay = Rounded(Fill("Overlay", root), UiPalette.Backdrop, 0f, raycast: true);
        overlay.SceneObject.AddComponent<Engine.UI.CanvasGroup>().Alpha = 0.82f;
        refs.Overlay = overlay;
        var outer = Fill("Container", root);
        refs.ContainerRect = outer;
        // The grown-in body scales the outer rectangle; this one fits the group under the HUD.
        var container = Fill("Fit", outer);
        var fit = container.SceneObject.AddComponent<MechanicUnlockLayout>();
        // The bounds come from the outermost parts, the heading above and the button below: 800 +
        // 115 = 915 and -780 - 85 = -865, a height of 1780. Something placed beyond them would not
        // be counted in the fit.
        fit.ContentTop = HeadingY + HeadingSize.Y / 2f;
        fit.ContentBottom = ButtonY - ButtonSize.Y / 2f;
        fit.ContentWidth = HeadingSize.X;

        var heading = Place("Heading", container, new Vector2(0.5f, 0.5f), HeadingSize, new Vector2(0f, HeadingY));
        Text(Place("Line1", heading, new Vector2(0.5f, 1f), new Vector2(1000f, 110f), new Vector2(0f, 0f)), LocalizedTextKeys.MechanicUnlockView_Heading,
            84f, Color.White, FontType.ExtraBold, FontStroke.DarkRedStroke, fallback: "New Mechanic");
        Text(Place("Line2", heading, new Vector2(0.5f, 0f), new Vector2(1000f, 120f), new Vector2(0f, 0f)), LocalizedTextKeys.MechanicUnlockView_Heading2,
            104f, UiPalette.RibbonTop, FontType.ExtraBold, FontStroke.DarkRedStroke, fallback: "Unlocked!");

        var card = Place("Card", container, new Vector2(0.5f), CardSize, new Vector2(0f, 20f));
        SoftShadow(card, new Vector2(0.5f), CardSize, Vector2.Zero, 64f);
        Rounded(Fill("Face", card), Color.White, 64f);
        // Show replaces this colour with the mechanic's glow colour but keeps the alpha set here,
        // so the glow's strength is tuned on this line. GlowCore is not in the refs and stays
        // white.
        refs.BgGlow = Rounded(Place("Glow", card, new Vector2(0.5f, 1f), new Vector2(620f), new Vector2(0f, -40f)), Color.White.WithAlpha(0.5f), 310f);
        Rounded(Place("GlowCore", card, new Vector2(0.5f, 1f), new Vector2(500f), new Vector2(0f, -100f)), Color.White.WithAlpha(0.6f), 250f);
        // An empty frame; Show draws the mechanic's picture into it.
        refs.MechanicImage = Place("Picture", card, new Vector2(0.5f, 1f), new Vector2(440f), new Vector2(0f, -130f));

        // The keys given to the title, description and tip text are placeholders that Show
        // overwrites through SetKey. The tip box's label is not in the refs, so it keeps its key.
        refs.Title = Text(Place("Title", card, new Vector2(0.5f, 1f), new Vector2(840f, 120f), new Vector2(0f, -690f)), LocalizedTextKeys.MechanicsUnlock_Title1,
            78f, UiPalette.Ink, FontType.ExtraBold, fallback: "New Mechanic!");
        refs.Description = Text(Place("Description", card, new Vector2(0.5f, 1f), new Vector2(820f, 200f), new Vector2(0f, -810f)),
            LocalizedTextKeys.MechanicsUnlock_Description1, 54f, UiPalette.Ink);
        var tip = Place("TipBox", card, new Vector2(0.5f, 0f), new Vector2(840f, 190f), new Vector2(0f, 50f));
        Rounded(Fill("Face", tip), Color.FromHex("#FFF3CF"), 40f);
        Text(Place("Label", tip, new Vector2(0f, 1f), new Vector2(400f, 60f), new Vector2(40f, -12f)), LocalizedTextKeys.MechanicsUnlock_Tip, 44f,
            Color.FromHex("#B5771B"), FontType.ExtraBold, alignment: Engine.UI.TextAnchor.MiddleLeft, fallback: "Tip");
        refs.Tip = Text(Fill("Text", tip, 40f, 14f, 40f, 68f), LocalizedTextKeys.MechanicsUnlock_Tip, 46f, Color.FromHex("#6B4A12"));

        var (button, _) = ButtonLook.Build(container, "ClaimButton", new Vector2(0.5f), ButtonSize, new Vector2(0f, ButtonY),
            LocalizedTextKeys.Common_Continue, UIColor.Green, buttons);
        refs.ClaimButton = button;

        var view = root.SceneObject.AddComponent<MechanicUnlockView>();
        // Must be the same view key that OnClaimClicked passes to HideView.
        view.ViewType = Views.MechanicsUnlock;
        view.ViewRefs = refs;
        return root.SceneObject;
    }
}
