/*
 * Builds the level-complete screen as a node tree in code. Build makes the root and container,
 * then adds two components that carry the references: LevelCompleteViewRefs for the backdrop and
 * container, and StarsLevelCompleteView, the panel, for the pieces it later shows, hides and
 * slides. The drawing helpers either return the widget that Build stores on the panel or receive
 * the panel itself. Layers rely on creation order: what is made first lies behind what follows, so
 * glows come before stars and shadows before faces.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Engine.UI.Icons;
using QVKit.Currency;
using QVKit.Localization;
using QVKit.RewardAnimation;
using QVKit.Theme;
using QVKit.Typography;
using QVKit.UICommon;
using QVKit.UICommon.Look;
using QVKit.UIView;
using QVKit.Warnings;
using static QVKit.UICommon.Look.UiNodes;

namespace QVKit.LevelEnd;

/// <summary>
/// The level-complete screen's template: a soft sky, the coin counter and the home button on top, the level and a
/// ribbon, the three stars in a glow, then either the reward card with NEXT and the ad offer, or the replay offer.
/// Coins fly in a layer above everything.
/// </summary>
public static partial class LevelCompleteViewTemplate
{

    /// <summary>
    /// Makes a new tree on each call and returns its root object. The button configs are not read
    /// here, only passed on to the claim buttons and the replay offer.
    /// </summary>
    public static SceneObject Build(BaseButtonConfigs buttons)
    {
        var root = KitViewTemplates.Root(Views.LevelComplete);
        var refs = root.SceneObject.AddComponent<LevelCompleteViewRefs>();
        var sky = Rounded(Fill("Backdrop", root), Color.White, 0f, raycast: true);
        Shade(sky, Color.FromHex("#8C7BFF"), Color.FromHex("#FFB3D9"));
        refs.Overlay = sky;
        var container = Fill("Container", root);
        // Both references name the same rectangle, so whatever is done through one affects the
        // whole content. The sky and the coin layer hang on the root instead and stay out of it.
        refs.ContainerRect = container;
        refs.LevelCompleteViewContainer = container;
        var panel = container.SceneObject.AddComponent<StarsLevelCompleteView>();

        Rays(container);
        var counter = CurrencyViewLook.Create(container, new Vector2(0.5f, 1f), new Vector2(0f, -120f));
        counter.Transform.LocalScale = new Vector3(1.25f);
        panel.CurrencyView = counter;
        var home = Place("HomeButton", container, new Vector2(0f, 1f), new Vector2(130f), new Vector2(110f, -120f));
        panel.HomeButton = RoundButton(home, IconKind.Home, Color.FromHex("#6FA8FF"), Color.FromHex("#3D6FE0"));
        // The home button doubles as the panel's close button: when MoveInReward deactivates
        // CloseButtonObject, it is this button that disappears.
        panel.CloseButtonObject = home.SceneObject;

        // The level text, ribbon and stars share this parent because skipping the replay slides
        // them out as one piece, by moving only its X. The warning banner is a child of the
        // container, so that slide does not carry it along.
        var info = Place("StarInfo", container, new Vector2(0.5f), new Vector2(1000f, 900f), new Vector2(0f, 300f));
        panel.StarInfoContainer = info;
        panel.LevelText = Headline(info);
        panel.LevelCompleteBadge = StarBadge(info);
        // What a skip would lose comes in where the stars were, above the replay offer.
        panel.WarningView = WarningTemplates.BuildBanner(container, new Vector2(0.5f), new Vector2(940f, 560f), new Vector2(0f, 290f),
            WarningContext.LevelComplete);

        // The card and claim buttons sit in one block so that they slide in together. The replay
        // offer is parented to the container, which lets it be switched off while this block is
        // switched on.
        var rewardBlock = Place("RewardContainer", container, new Vector2(0.5f), new Vector2(1000f, 900f), new Vector2(0f, -420f));
        panel.RewardContainer = rewardBlock;
        RewardCard(rewardBlock, panel);
        ClaimButtons(rewardBlock, panel, buttons);
        ReplayOffer(container, panel, buttons);

        // Attached to the root after the container, which puts the flying coins over all the
        // content. The "Coin" child is passed as null if it is not a RectTransform, while the
        // counter itself is cast hard and would throw.
        panel.RewardAnimationController = RewardFlyLayer.Attach(root, counter.Transform.Find("Coin") as RectTransform, null,
            (RectTransform)counter.Transform);

        // Added once the references and the panel are filled. Its own type and references are set
        // only after AddComponent returns, so code that runs during the add cannot count on them.
        var view = root.SceneObject.AddComponent<LevelCompleteView>();
        view.ViewType = Views.LevelComplete;
        view.ViewRefs = refs;
        return root.SceneObject;
    }

    /// <summary>Soft light behind the stars: a few wide translucent discs.</summary>
    private static void Rays(RectTransform parent)
    {
        // The discs share one centre so their light adds up towards the middle. With ordinary
        // alpha blending the innermost area covers 1 - 0.90 * 0.86 * 0.78, about 0.40, against
        // 0.10 at the outer rim. Each corner radius is half the size, which is what turns the
        // squares into circles.
        var at = new Vector2(0f, 190f);
        Rounded(Place("GlowWide", parent, new Vector2(0.5f), new Vector2(1100f), at), new Color(1f, 1f, 1f, 0.10f), 550f);
        Rounded(Place("GlowMid", parent, new Vector2(0.5f), new Vector2(800f), at), new Color(1f, 1f, 1f, 0.14f), 400f);
        Rounded(Place("GlowNear", parent, new Vector2(0.5f), new Vector2(520f), at), new Color(1f, 0.96f, 0.8f, 0.22f), 260f);
    }

    /// <summary>
    /// Draws the level text and the ribbon under it but returns only the level label, the one part
    /// the panel keeps. The ribbon's wording comes from a localization key, with "Completed" as the
    /// fallback.
    /// </summary>
    private static Label Headline(RectTransform info)
    {
        var level = Label(Place("LevelText", info, new Vector2(0.5f, 1f), new Vector2(900f, 150f), new Vector2(0f, -30f)), 120f, Color.White, bold: true);
        level.Text = "LEVEL 1";
        var ribbon = Place("Ribbon", info, new Vector2(0.5f, 1f), new Vector2(640f, 120f), new Vector2(0f, -200f));
        // The fold is 700 wide against the ribbon's 640, so it shows 30 units on each side, and it
        // must be created before the face to stay behind it.
        Rounded(Place("Fold", ribbon, new Vector2(0.5f), new Vector2(700f, 96f), new Vector2(0f, -14f)), UiPalette.RibbonFold, 40f);
        Shade(Rounded(Fill("Face", ribbon), Color.White, 48f), UiPalette.RibbonTop, UiPalette.RibbonBottom);
        var text = Text(Fill("Text", ribbon, 20f, 8f, 20f, 8f), LocalizedTextKeys.Common_Completed, 70f, Color.White, FontType.ExtraBold,
            FontStroke.DarkBrownStroke, fallback: "Completed");
        text.Label!.Bold = true;
        return level;
    }

    /// <summary>
    /// Adds the lit stars to the badge from left to right, so index 0 is the left star and index 1
    /// the larger middle one. Reordering the slots changes which star each index means.
    /// </summary>
    private static StarsCompletionBadge StarBadge(RectTransform info)
    {
        var badgeRect = Place("Badge", info, new Vector2(0.5f, 0f), new Vector2(900f, 420f), new Vector2(0f, 130f));
        var badge = badgeRect.SceneObject.AddComponent<StarsCompletionBadge>();
        (float X, float Y, float Size)[] slots = [(-280f, -30f, 240f), (0f, 50f, 310f), (280f, -30f, 240f)];
        foreach (var (x, y, size) in slots)
        {
            // Slot sizes and offsets belong together: the middle star reaches from -155 to 155 and
            // the left one from -400 to -160, which leaves a gap of 5.
            var slot = Place("Slot", badgeRect, new Vector2(0.5f), new Vector2(size), new Vector2(x, y));
            Icon("Empty", slot, IconKind.StarEmpty, new Vector2(0.5f), size, tint: new Color(0.36f, 0.3f, 0.62f, 0.55f));
            // The lit star has its own node over the empty one, so it can be hidden or scaled
            // while the empty outline stays in place.
            var lit = Place("Lit", slot, new Vector2(0.5f), new Vector2(size));
            Icon("Star", lit, IconKind.StarFull, new Vector2(0.5f), size);
            badge.Stars.Add(lit);
        }
        return badge;
    }

    /// <summary>
    /// Derives all its measures from the rectangle's width, so the rectangle needs a fixed, square
    /// size beforehand. For the home button's 130 the corner radius is 65, the shine 78 by 23.4 and
    /// the icon 75.4.
    /// </summary>
    private static Engine.UI.Widgets.Button RoundButton(RectTransform rect, IconKind icon, Color top, Color bottom)
    {
        var size = rect.SizeDelta.X;
        Rounded(Place("Shadow", rect, new Vector2(0.5f), new Vector2(size), new Vector2(0f, -10f)), new Color(0.1f, 0.08f, 0.3f, 0.3f), size / 2f);
        // Of the button's rounded shapes only the face is created with raycast on, and the same
        // face becomes the button's target graphic below.
        var face = Rounded(Place("Face", rect, new Vector2(0.5f), new Vector2(size)), Color.White, size / 2f, raycast: true);
        Shade(face, top, bottom);
        Rounded(Place("Shine", rect, new Vector2(0.5f, 1f), new Vector2(size * 0.6f, size * 0.18f), new Vector2(0f, -size * 0.16f)),
            new Color(1f, 1f, 1f, 0.45f), size * 0.09f);
        Icon("Icon", rect, icon, new Vector2(0.5f), size * 0.58f);
        var button = rect.SceneObject.AddComponent<Engine.UI.Widgets.Button>();
        button.TargetGraphic = face;
        rect.SceneObject.AddComponent<ButtonClick>();
        return button;
    }
}
