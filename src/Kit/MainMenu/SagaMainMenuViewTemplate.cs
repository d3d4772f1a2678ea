/*
 * Builds the main menu's object tree in code and records its parts in a refs component, which the
 * view then works from. Build makes the root and refs first, since the header and side-column
 * helpers write into refs while the banner, play button and counter come back as return values.
 * The flavour is chosen by the type arguments, and type tests on refs decide which extras are
 * made. The reward fly layer comes near the end because it looks up icons the header has made, and
 * the view is added last, when refs is filled.
 */
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Tweening;
using Engine.UI;
using Engine.UI.Layout;
using QVKit.UICommon.Icons;
using Engine.UI.Widgets;
using QVKit.Currency;
using QVKit.Lives;
using QVKit.Localization;
using QVKit.Meta;
using QVKit.RewardAnimation;
using QVKit.Theme;
using QVKit.Typography;
using QVKit.UICommon;
using QVKit.UICommon.Look;
using QVKit.UIView;
using static QVKit.UICommon.Look.UiNodes;

namespace QVKit.MainMenu;

/// <summary>
/// The saga main menu's template: the map filling the screen under a soft sky, the header with lives, coins,
/// settings and the zone's stars, the side columns, the big play button in the footer above the navigation bar,
/// the zone-completed banner and the input blocker.
/// </summary>
public static partial class SagaMainMenuViewTemplate
{
    public static readonly Vector2 PlayButtonSize = new(620f, 200f);

    /// <summary>Rest height of the play button's centre above the screen's bottom edge.</summary>
    public const float PlayButtonRestY = 420f;

    private static readonly Color Ink = Color.FromHex("#4B3B8F");

    /// <summary>
    /// Fixes the three type arguments to the saga ones, so the saga tests on refs succeed and both
    /// the stars counter and the banner are made.
    /// </summary>
    public static SceneObject Build(BaseButtonConfigs buttons) => Build<SagaMainMenuViewRefs, SagaMainMenuView, SagaPlayButton>(Views.MainMenu, buttons);

    /// <summary>
    /// A main-menu flavour's template on the saga menu's look: the saga form adds the stars counter and the
    /// zone-completed banner, the no-meta form the rolling level number above the play button.
    /// </summary>
    public static SceneObject Build<TRefs, TView, TPlay>(Views id, BaseButtonConfigs buttons)
        where TRefs : BaseMainMenuViewRefs, new()
        where TView : BaseMainMenuView, new()
        where TPlay : BasePlayButton, new()
    {
        var root = KitViewTemplates.Root(id);
        // Added before any part is built, because Header and SideColumns store what they make
        // straight into it.
        var refs = root.SceneObject.AddComponent<TRefs>();
        refs.MetaView = MetaViewLook.Create(Fill("MapArea", root));

        var header = Header(root, refs);
        refs.Header = header;
        SideColumns(root, refs);
        // Null for the other flavours; the star lookup further down relies on that null to pass no
        // star icon.
        var saga = refs as SagaMainMenuViewRefs;
        if (saga is not null)
        {
            saga.ZoneCompleted = ZoneBanner(root);
        }
        // Must be stored before the level counter is made, as the counter hangs on this button's
        // transform.
        refs.StartButton = PlayButton<TPlay>(root, refs, buttons);
        if (refs is NoMetaMainMenuViewRefs noMeta)
        {
            noMeta.LevelNumberDigitAnimationController = LevelCounter((RectTransform)refs.StartButton.Transform);
        }

        // Fully transparent but still a raycast target, so it takes pointer input without being
        // seen. It starts inactive; left active, it would keep input from the menu.
        var blocker = Rounded(Fill("Blocker", root), new Color(0f, 0f, 0f, 0f), 0f, raycast: true);
        blocker.SceneObject.SetActive(false);
        refs.Blocker = blocker.SceneObject;

        // These icons are found by child name: "Star" is the name Header gives its icon, and
        // "Coin" must match a child of the currency view. Rename one and the lookup here no longer
        // finds it. A flavour without a stars counter passes null for the star.
        var coinIcon = refs.CurrencyView?.Transform.Find("Coin") as RectTransform;
        var starIcon = saga?.LevelSystemCurrencyView?.Transform.Find("Star") as RectTransform;
        refs.RewardAnimationController = RewardFlyLayer.Attach(root, coinIcon, starIcon, refs.CurrencyView?.Transform as RectTransform);

        // Added once refs is complete, so the view is handed a finished set of references.
        var view = root.SceneObject.AddComponent<TView>();
        view.ViewType = id;
        ((BaseMainMenuView)view).ViewRefs = refs;
        return root.SceneObject;
    }

    /// <summary>
    /// Fills refs with the lives panel, coins, settings and profile button, and returns the inner
    /// header, not its slot. Callers that slide the header must move this inner object, or the
    /// slot's resting place is lost.
    /// </summary>
    private static RectTransform Header(RectTransform root, BaseMainMenuViewRefs refs)
    {
        // The header rests in a slot at the top edge: its slides are offsets from the slot, whatever the screen's height.
        var slot = Place("HeaderSlot", root, new Vector2(0.5f, 1f), new Vector2(1080f, 300f), new Vector2(0f, -30f));
        var header = Place("Header", slot, new Vector2(0.5f, 1f), new Vector2(1080f, 300f));
        refs.LivesPanel = LivesPanelTemplate.Build(header, new Vector2(0f, 0.5f), new Vector2(56f, 40f), QVKit.Offers.IAPOfferTriggerContext.MainMenu, new Vector2(380f, 92f));
        refs.CurrencyView = CurrencyViewLook.Create(header, new Vector2(1f, 0.5f), new Vector2(-160f, 40f));

        var settings = Place("SettingsButton", header, new Vector2(1f, 0.5f), new Vector2(112f), new Vector2(-30f, 40f));
        SoftShadow(settings, new Vector2(0.5f), new Vector2(112f), Vector2.Zero, 56f, 0.6f);
        // A radius of half the side makes the square a disc: 112 / 2 = 56. Change the size and the
        // radius together; the stars pill follows the same rule with 84 / 2 = 42.
        var face = Rounded(Fill("Face", settings), Color.White, 56f, raycast: true);
        Shade(face, Color.FromHex("#8C7BFF"), Color.FromHex("#5B6CF0"));
        Rounded(Place("Gloss", settings, new Vector2(0.5f, 1f), new Vector2(70f, 24f), new Vector2(0f, -16f)), new Color(1f, 1f, 1f, 0.3f), 12f);
        refs.SettingsButtonImg = Icon("Gear", settings, IconKind.Gear, new Vector2(0.5f), 74f);
        var settingsButton = settings.SceneObject.AddComponent<Button>();
        settingsButton.TargetGraphic = face;
        settings.SceneObject.AddComponent<ButtonClick>();
        refs.SettingsButton = settingsButton;

        // Only the saga refs have a place for this counter. The "0" is a starting text that
        // StarsCurrencyView replaces with the star total, and its Initialize hides the whole pill
        // when the map is not star-gated.
        if (refs is SagaMainMenuViewRefs saga)
        {
            var stars = Place("Stars", header, new Vector2(0.5f, 0.5f), new Vector2(230f, 84f), new Vector2(0f, -76f));
            SoftShadow(stars, new Vector2(0.5f), new Vector2(230f, 84f), Vector2.Zero, 42f, 0.6f);
            Shade(Rounded(Fill("Face", stars), Color.White, 42f), Color.FromHex("#3B3F7A"), Color.FromHex("#2A2D5E"));
            Icon("Star", stars, IconKind.StarFull, new Vector2(0f, 0.5f), 96f, new Vector2(30f, 2f));
            var counter = stars.SceneObject.AddComponent<StarsCurrencyView>();
            counter.AmountText = Label(Fill("Amount", stars, 84f, 0f, 24f, 0f), 44f, Color.White, bold: true);
            counter.AmountText.Text = "0";
            saga.LevelSystemCurrencyView = counter;
        }

        // Takes both parents: the button sits in the header and slides with it, while its fly
        // layer and start point hang on the root and stay put.
        refs.ProfileButton = ProfileButtonLook(root, header);
        return header;
    }

    /// <summary>
    /// Makes two empty, mirrored columns at 62% of the screen's height and hands them to the
    /// buttons controller as containers. The controllers sit on the root, not on the columns.
    /// </summary>
    private static void SideColumns(RectTransform root, BaseMainMenuViewRefs refs)
    {
        var left = Place("LeftButtons", root, new Vector2(0f, 0.62f), new Vector2(200f, 700f), new Vector2(20f, 0f));
        var right = Place("RightButtons", root, new Vector2(1f, 0.62f), new Vector2(200f, 700f), new Vector2(-20f, 0f));
        foreach (var column in new[] { left, right })
        {
            var stack = column.SceneObject.AddComponent<VerticalLayoutGroup>();
            stack.Spacing = 24f;
            stack.ChildAlignment = TextAnchor.UpperCenter;
            // With size control and forced expansion off, the group only places the buttons and
            // leaves their sizes alone, so each button must bring its own size. Two buttons 200
            // high would start 224 apart.
            stack.ChildControlWidth = false;
            stack.ChildControlHeight = false;
            stack.ChildForceExpandWidth = false;
            stack.ChildForceExpandHeight = false;
        }
        var controller = root.SceneObject.AddComponent<MainMenuButtonsController>();
        controller.LeftContainer = left;
        controller.RightContainer = right;
        controller.LiveOpsButtonsController = root.SceneObject.AddComponent<QVKit.LiveOps.Buttons.LiveOpsButtonsController>();
        var offerButtons = root.SceneObject.AddComponent<QVKit.Offers.FullScreen.IAPOfferButtonsController>();
        // The method is passed as a delegate, not called, so no offer button is made at this
        // point.
        offerButtons.ButtonTemplate = QVKit.Offers.FullScreen.OfferButtonTemplates.Build;
        controller.FullScreenOfferButtonsController = offerButtons;
        controller.ButtonsAnimationContoller = root.SceneObject.AddComponent<ButtonsAnimationContoller>();
        refs.MainMenuButtonsController = controller;
    }

    /// <summary>
    /// Returns the animator, whose two states are keyed by SagaMainMenuView's trigger constants;
    /// the view must use the same constants to play them.
    /// </summary>
    private static StateAnimator ZoneBanner(RectTransform root)
    {
        var banner = Place("ZoneCompleted", root, new Vector2(0.5f, 0.72f), new Vector2(760f, 170f));
        SoftShadow(banner, new Vector2(0.5f), new Vector2(760f, 170f), Vector2.Zero, 60f, 0.8f);
        // Gives the ribbon its thickness. The face spans 85 above to 85 below the centre; this one
        // is 190 high and 10 lower, so it spans 85 above to 105 below. The tops meet and 20 units
        // show underneath.
        Rounded(Place("Edge", banner, new Vector2(0.5f), new Vector2(760f, 190f), new Vector2(0f, -10f)), UiPalette.RibbonFold, 60f);
        Shade(Rounded(Fill("Face", banner), Color.White, 60f), UiPalette.RibbonTop, UiPalette.RibbonBottom);
        Icon("StarLeft", banner, IconKind.StarFull, new Vector2(0f, 0.5f), 120f, new Vector2(70f, 10f));
        Icon("StarRight", banner, IconKind.StarFull, new Vector2(1f, 0.5f), 120f, new Vector2(-70f, 10f));
        Text(Fill("Title", banner, 130f, 10f, 130f, 10f), LocalizedTextKeys.Common_Completed, 76f, Color.White, FontType.ExtraBold,
            FontStroke.DarkOrangeStroke, fallback: "Completed");
        var animator = banner.SceneObject.AddComponent<StateAnimator>();
        // Runs on unscaled time, so the banner still animates while the game's time scale is zero.
        animator.UnscaledTime = true;
        var t = banner;
        // Grows from 0.3 to full size in 0.45 s; OutBack carries it a little past 1 before it
        // settles.
        animator.AddState(SagaMainMenuView.ShowZoneTrigger, new Timeline(SagaMainMenuView.ShowZoneTrigger)
            .Vector(0f, 0.45f, s => t.LocalScale = s, new Vector3(0.3f), Vector3.One, Ease.OutBack));
        // InBack swells the banner slightly before it shrinks to 0.01 in 0.35 s. Both timelines
        // change only the scale, so neither switches the object on or off.
        animator.AddState(SagaMainMenuView.HideZoneTrigger, new Timeline(SagaMainMenuView.HideZoneTrigger)
            .Vector(0f, 0.35f, s => t.LocalScale = s, Vector3.One, new Vector3(0.01f), Ease.InBack));
        banner.SceneObject.SetActive(false);
        return animator;
    }
}
