/*
 * Assembles the gameplay HUD as a tree of scene nodes and hands the parts to the views through
 * their refs components. Build makes the root, lets one helper per section add its nodes, then
 * attaches GameplayView once its refs are filled. The colours given here are starting values for
 * the parts that GameplayView.ApplyTheme recolours when the HUD is shown or the theme changes.
 * Sections are added in drawing order, and the reward flights depend on the coin counter already
 * being there.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Engine.UI.Widgets;
using QVKit.Currency;
using QVKit.Localization;
using QVKit.RewardAnimation;
using QVKit.Typography;
using QVKit.UICommon;
using QVKit.UICommon.Icons;
using QVKit.UICommon.Look;
using QVKit.UIView;
using static QVKit.UICommon.Look.UiNodes;

namespace QVKit.Gameplay.InGamePanel;

/// <summary>
/// The gameplay HUD's template: a floating white card at the top with the pause button, the level number over the
/// level mode's widget and the light/dark button, the coin counter under it, the booster bar under the board and the
/// booster tutorial's overlay. Only the buttons take the pointer.
/// </summary>
public static class GameplayViewTemplate
{
    /// <summary>
    /// Shared by the card, its shadow and the coin counter, whose offset is derived from the
    /// height; a taller card pushes the counter down with it.
    /// </summary>
    public static readonly Vector2 TopHudSize = new(1000f, 230f);
    private const float ButtonSize = 132f;

    /// <summary>
    /// Returns the finished root with GameplayView on it, not yet initialised or shown; both are
    /// left to the caller's side.
    /// </summary>
    public static SceneObject Build()
    {
        var root = KitViewTemplates.Root(Views.GameplayView);
        var refs = root.SceneObject.AddComponent<GameplayViewRefs>();
        refs.TopHudView = TopBar(root, refs);
        (refs.CurrencyView, refs.CurrencyBg) = CoinCounter(root);
        refs.BoostersView = BoosterBarTemplate.Build(root);
        refs.BannerAdCloseButton = QVKit.Ads.BannerAdCloseButtonTemplate.Build(root);
        TutorialOverlay(root, refs);
        // Coins granted during play (a purchase from a popup over the level) fly into the HUD's counter.
        refs.RewardAnimationController = RewardFlyLayer.Attach(root, refs.CurrencyView.Transform.Find("Coin") as RectTransform, null,
            (RectTransform)refs.CurrencyView.Transform);
        var view = root.SceneObject.AddComponent<GameplayView>();
        view.ViewType = Views.GameplayView;
        view.ViewRefs = refs;
        return root.SceneObject;
    }

    /// <summary>
    /// Builds the bar in two layers: a holder that fills the root and carries the view, and inside
    /// it the TopHud node that GameplayTopHudView slides. Whatever should leave the screen with the
    /// bar has to be a child of TopHud.
    /// </summary>
    private static GameplayTopHudView TopBar(RectTransform root, GameplayViewRefs viewRefs)
    {
        var holder = Fill("TopHudView", root);
        var refs = holder.SceneObject.AddComponent<GameplayTopHudViewRefs>();
        // Starts at the same RestY the view slides back to, so the bar does not jump on its first
        // return.
        var top = Place("TopHud", holder, new Vector2(0.5f, 1f), TopHudSize, new Vector2(0f, GameplayTopHudView.RestY));
        refs.TopHud = top;
        SoftShadow(top, new Vector2(0.5f), TopHudSize, Vector2.Zero, 64f);
        refs.TopHudBgImg = Rounded(Place("Card", top, new Vector2(0.5f), TopHudSize), Color.White, 64f);

        // The centre lies 40 + 66 = 106 from the card's edge, which leaves a margin of 40 beside
        // the button; the theme button mirrors this on the right.
        var (pause, pauseBg) = RoundButton(top, "PauseButton", new Vector2(40f + ButtonSize * 0.5f, 0f), new Vector2(0f, 0.5f));
        refs.PauseButton = pause;
        refs.SettingsBgImg = pauseBg;
        refs.PauseButtonIconImg = PauseIcon(pause.Transform);

        var (theme, themeBg) = RoundButton(top, "ThemeButton", new Vector2(-40f - ButtonSize * 0.5f, 0f), new Vector2(1f, 0.5f));
        refs.ThemeButton = theme;
        refs.ThemeBgImg = themeBg;
        refs.ThemeButtonIconImg = MoonIcon(theme.Transform, themeBg);

        var title = Place("Title", top, new Vector2(0.5f, 1f), new Vector2(560f, 70f), new Vector2(0f, -20f));
        refs.LevelText = Text(Fill("LevelText", title), LocalizedTextKeys.Common_LVL2, 58f, Color.FromHex("#3B3F66"), FontType.ExtraBold,
            fallback: "LVL 1");
        refs.HardIcon = Badge(title, "HardIcon", LocalizedTextKeys.Common_Hard, "#FF8A3D", "#F0562B");
        refs.SuperHardIcon = Badge(title, "SuperHardIcon", LocalizedTextKeys.Common_SuperHard, "#C65BFF", "#8A3DF0");
        // Both badges are built at the title's centre, where the level text also stands, so this
        // component is given the label and the badges to set them beside the text.
        var beside = title.SceneObject.AddComponent<BadgeBesideText>();
        beside.Text = refs.LevelText.Label;
        beside.AddBadge((RectTransform)refs.HardIcon.Transform);
        beside.AddBadge((RectTransform)refs.SuperHardIcon.Transform);

        // The round buttons end 172 from each side of the 1000 wide card, leaving 656 between
        // them, so a width of 620 keeps 18 clear on either side.
        var widget = Place("LevelView", top, new Vector2(0.5f, 0f), new Vector2(620f, 150f), new Vector2(0f, 25f));
        refs.LevelViewParent = widget;
        // The clock position is read from the level widget's parent, so flights aimed at
        // GameplayView.ClockPosition go to the widget, wherever the bar has slid.
        viewRefs.Timer = widget;

        var view = holder.SceneObject.AddComponent<GameplayTopHudView>();
        view.ViewType = Views.GameplayView;
        view.ViewRefs = refs;
        return view;
    }

    /// <summary>A round, softly raised button with a tinted disc; returns the button and the disc.</summary>
    private static (Button Button, Image Disc) RoundButton(RectTransform parent, string name, Vector2 position, Vector2 anchor)
    {
        var rect = Place(name, parent, anchor, new Vector2(ButtonSize), position);
        // Place puts the pivot on the anchor, here the card's edge; the callers' positions include
        // half the button's size, so the pivot has to be moved to the centre for them to hold.
        rect.Pivot = new Vector2(0.5f);
        Rounded(Place("Edge", rect, new Vector2(0.5f), new Vector2(ButtonSize), new Vector2(0f, -7f)), new Color(0.1f, 0.1f, 0.3f, 0.16f), ButtonSize * 0.5f);
        var disc = Rounded(Place("Disc", rect, new Vector2(0.5f), new Vector2(ButtonSize)), Color.FromHex("#EEF0FF"), ButtonSize * 0.5f, raycast: true);
        var button = rect.SceneObject.AddComponent<Button>();
        button.TargetGraphic = disc;
        rect.SceneObject.AddComponent<ButtonClick>();
        return (button, disc);
    }

    /// <summary>Two rounded bars; the returned image is the one the theme tints (the other follows it).</summary>
    private static Image PauseIcon(Transform button)
    {
        var icon = Place("PauseIcon", button, new Vector2(0.5f), new Vector2(60f, 60f));
        var left = Rounded(Place("Left", icon, new Vector2(0.5f), new Vector2(18f, 56f), new Vector2(-14f, 0f)), Color.White, 9f);
        // The theme sets only the left bar's colour through PauseButtonIconImg; MatchColor passes
        // it on to the right one, which would otherwise stay white.
        var right = left.SceneObject.AddComponent<MatchColor>();
        right.Target = Rounded(Place("Right", icon, new Vector2(0.5f), new Vector2(18f, 56f), new Vector2(14f, 0f)), Color.White, 9f);
        return left;
    }

    /// <summary>A crescent: a disc with a disc of the button's colour biting into it.</summary>
    private static Image MoonIcon(Transform button, Image disc)
    {
        var moon = Rounded(Place("MoonIcon", button, new Vector2(0.5f), new Vector2(66f), new Vector2(-4f, 0f)), Color.White, 33f);
        // The bite must look like a hole, so it copies the disc's colour whenever the theme
        // changes that. It reaches about 45 from the button's centre (18.4 offset plus a radius of
        // 27), within the disc's radius of 66.
        var bite = disc.SceneObject.AddComponent<MatchColor>();
        bite.Target = Rounded(Place("Bite", button, new Vector2(0.5f), new Vector2(54f), new Vector2(14f, 12f)), Color.White, 27f);
        return moon;
    }

    /// <summary>
    /// Builds a difficulty badge switched off; GameplayTopHudView.Show turns on the one matching
    /// the active level's difficulty, and neither for other difficulties.
    /// </summary>
    private static SceneObject Badge(RectTransform title, string name, LocalizedTextKeys text, string top, string bottom)
    {
        var badge = Place(name, title, new Vector2(0.5f), new Vector2(170f, 60f));
        Rounded(Place("Edge", badge, new Vector2(0.5f), new Vector2(170f, 60f), new Vector2(0f, -5f)), new Color(0.3f, 0.1f, 0.1f, 0.25f), 30f);
        Shade(Rounded(Place("Face", badge, new Vector2(0.5f), new Vector2(170f, 60f)), Color.White, 30f), Color.FromHex(top), Color.FromHex(bottom));
        Text(Fill("Text", badge, 10f, 4f, 10f, 4f), text, 34f, Color.White, FontType.ExtraBold);
        badge.SceneObject.SetActive(false);
        return badge.SceneObject;
    }

    /// <summary>
    /// Returns the counter together with its body image, because the body is not in
    /// CurrencyViewRefs and the theme recolours it through GameplayViewRefs.CurrencyBg. The pill
    /// hangs from the root, so it stays in place when the top bar slides away.
    /// </summary>
    private static (CurrencyView Counter, Image Body) CoinCounter(RectTransform root)
    {
        var size = new Vector2(300f, 92f);
        // Under the top bar's right end, clear of the board.
        var rect = Place("CoinCounter", root, new Vector2(1f, 1f), size, new Vector2(-60f, GameplayTopHudView.RestY - TopHudSize.Y - 28f));
        // The top edge lies at -48 - 230 - 28 = -306, which is 28 below the resting card.
        SoftShadow(rect, new Vector2(0.5f), size, Vector2.Zero, 46f, 0.8f);
        var body = Rounded(Place("Body", rect, new Vector2(0.5f), size), Color.White, 46f);
        // The node name matters: Build looks up "Coin" under the counter to give the reward
        // flights their target.
        Icon("Coin", rect, IconKind.Coin, new Vector2(0f, 0.5f), 104f, new Vector2(10f, 0f));
        // The amount starts where the coin (its pivot on its left edge) ends.
        var amount = Label(Fill("Amount", rect, 118f, 6f, 20f, 6f), 50f, Color.FromHex("#3B3F66"), bold: true);
        amount.Text = "0";
        var counter = rect.SceneObject.AddComponent<CurrencyView>();
        counter.CurrencyType = CurrencyType.Coin;
        var counterRefs = rect.SceneObject.AddComponent<CurrencyViewRefs>();
        counterRefs.AmountText = amount;
        counter.ViewRefs = counterRefs;
        return (counter, body);
    }

    /// <summary>
    /// Builds the overlay switched off; GameplayView.OnBoosterTutorial shows it and starts the
    /// routine that swaps the two hand poses.
    /// </summary>
    private static void TutorialOverlay(RectTransform root, GameplayViewRefs refs)
    {
        var overlay = Fill("BoosterTutorialOverlay", root);
        Rounded(Fill("Dim", overlay), new Color(0.06f, 0.06f, 0.16f, 0.55f), 0f);
        // The hand taps the board's middle: the armed booster waits for a block.
        var at = Place("Hand", overlay, new Vector2(0.5f), new Vector2(180f), new Vector2(70f, 20f));
        // Both poses are built active and overlap; the routine's first step hides one before its
        // first wait. The raised hand sits 24 higher and is slightly larger than the pressed one,
        // so swapping them reads as a tap.
        refs.BoosterTutorialHandUp = Icon("HandUp", at, IconKind.Hand, new Vector2(0.5f), 180f, new Vector2(0f, 24f)).SceneObject;
        refs.BoosterTutorialHandDown = Icon("HandDown", at, IconKind.HandPressed, new Vector2(0.5f), 170f).SceneObject;
        refs.BoosterTutorialOverlay = overlay.SceneObject;
        overlay.SceneObject.SetActive(false);
    }
}
