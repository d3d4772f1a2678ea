/*
 * Builds the life-loss popup's node tree in code and returns its root, with the view component
 * attached and every part the view uses stored in one refs component. Build creates the frame
 * first, then the stake area and the warnings banner, the button row, the input blocker and
 * finally the view. Stake fills the upper area and hands the lives panel back through its out
 * parameter, because the view holds that panel directly and not through the refs. Two parts start
 * inactive, the Restart slot and the blocker, so a fresh popup offers Resume beside Home.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using QVKit.UICommon.Icons;
using QVKit.Lives;
using QVKit.Localization;
using QVKit.Theme;
using QVKit.Typography;
using QVKit.UICommon;
using QVKit.UICommon.Look;
using QVKit.UIView;
using QVKit.Warnings;
using static QVKit.UICommon.Look.UiNodes;

namespace QVKit.LifeDeduction;

/// <summary>
/// The life-loss popup's template: the kit's popup frame with the heart at stake and what leaving costs, the warnings
/// banner waiting beside it, and Resume beside Home or Restart.
/// </summary>
public static class LifeDeductionViewTemplate
{
    public static readonly Vector2 PopupSize = new(940f, 1120f);
    /// <summary>
    /// Shared by the life container and the warnings banner, so a change here resizes both.
    /// </summary>
    private static readonly Vector2 StakeSize = new(820f, 640f);
    private static readonly Vector2 ButtonSize = new(420f, 150f);

    public static SceneObject Build(BaseButtonConfigs buttons)
    {
        var root = KitViewTemplates.Root(Views.LifeDeduction);
        var refs = root.SceneObject.AddComponent<LifeDeductionViewRefs>();
        var parts = PopupLook.Build(root, PopupSize, LocalizedTextKeys.LifeDeduction_QuitGameHeading, UIColor.Red);
        parts.BindTo(refs);
        refs.Title = parts.Title;
        refs.CloseButton = parts.CloseButton;

        refs.LifeContainer = Stake(parts.Content, refs, out var lives);
        // Same anchor, size and offset as the life container, so the banner occupies exactly the
        // place that container leaves when it slides away.
        refs.WarningView = WarningTemplates.BuildBanner(parts.Content, new Vector2(0.5f, 1f), StakeSize, new Vector2(0f, -30f), WarningContext.Basic);

        // The row is exactly as wide as its two buttons: centred at -220 and 220 and 420 wide,
        // they span -430 to -10 and 10 to 430, which fills 860 with a gap of 20.
        var row = Place("Buttons", parts.Content, new Vector2(0.5f, 0f), new Vector2(860f, 170f), new Vector2(0f, 40f));
        var (resume, resumeLook) = ButtonLook.Build(row, "ResumeButton", new Vector2(0.5f), ButtonSize, new Vector2(-220f, 0f),
            LocalizedTextKeys.Common_Resume, UIColor.Green, buttons, IconKind.Play);
        refs.ResumeButton = resume;
        var home = Place("HomeButtonParent", row, new Vector2(0.5f), ButtonSize, new Vector2(220f, 0f));
        var (homeButton, homeLook) = ButtonLook.Build(home, "HomeButton", new Vector2(0.5f), ButtonSize, Vector2.Zero,
            LocalizedTextKeys.GameMenu_Home, UIColor.Red, buttons, IconKind.Home);
        refs.HomeButton = homeButton;
        refs.HomeButtonParent = home.SceneObject;
        // Takes the same slot as HomeButtonParent. Each button has a parent of its own so that one
        // can be switched on and the other off; with both active they would overlap.
        var replay = Place("ReplayButtonParent", row, new Vector2(0.5f), ButtonSize, new Vector2(220f, 0f));
        var (replayButton, replayLook) = ButtonLook.Build(replay, "ReplayButton", new Vector2(0.5f), ButtonSize, Vector2.Zero,
            LocalizedTextKeys.Common_Restart, UIColor.Red, buttons, IconKind.Refresh);
        refs.ReplayButton = replayButton;
        refs.ReplayButtonParent = replay.SceneObject;
        replay.SceneObject.SetActive(false);

        foreach (var look in new[] { resumeLook, homeLook, replayLook })
        {
            // Indexing the first text assumes every button look has at least one; only a missing
            // label is tolerated.
            if (look.Texts[0].Label is { } caption)
            {
                caption.FontSize = caption.MaxFontSize = 54f;
                // Gives a range of 29.7 to 54 for long translations to shrink within.
                caption.MinFontSize = 54f * 0.55f;
            }
        }
        // Resume and the way out read as one pair: a long word on one does not leave it smaller than the other.
        SharedTextSize.ForButtons(row, resumeLook, homeLook, replayLook);

        // Fully transparent but a raycast target, so while active it takes presses across the
        // whole root without being seen. It must start inactive, or it could swallow the popup's
        // own presses.
        var blocker = Rounded(Fill("Blocker", root), new Color(0f, 0f, 0f, 0f), 0f, raycast: true);
        blocker.SceneObject.SetActive(false);
        refs.Blocker = blocker.SceneObject;

        // Added last, when the refs are complete and the lives panel exists.
        var view = root.SceneObject.AddComponent<LifeDeductionView>();
        view.ViewType = Views.LifeDeduction;
        view.ViewRefs = refs;
        view.LivesPanel = lives;
        return root.SceneObject;
    }

    /// <summary>What leaving costs: the lives counter, the heart in a soft halo with the life it loses, and a line saying so.</summary>
    private static RectTransform Stake(RectTransform content, LifeDeductionViewRefs refs, out LivesPanelView lives)
    {
        var stake = Place("LifeContainer", content, new Vector2(0.5f, 1f), StakeSize, new Vector2(0f, -30f));
        lives = LivesPanelTemplate.Build(stake, new Vector2(0.5f, 1f), new Vector2(30f, -10f), QVKit.Offers.IAPOfferTriggerContext.LifeDeduction, new Vector2(500f, 124f));

        var halo = Place("Halo", stake, new Vector2(0.5f, 1f), new Vector2(300f), new Vector2(0f, -170f));
        // A corner radius of half the side makes a circle: 150 for 300 here, 116 for 232 in the
        // inner disc. Keep the two in step when resizing.
        Rounded(Place("Outer", halo, new Vector2(0.5f), new Vector2(300f)), Color.FromHex("#FF5A6E").WithAlpha(0.12f), 150f);
        // Centred on the heart's lower edge: the heart is 208 high and raised by 6, so its bottom
        // lies at 6 - 104 = -98.
        refs.HeartShadow = Rounded(Place("HeartShadow", halo, new Vector2(0.5f), new Vector2(180f, 36f), new Vector2(0f, -98f)),
            new Color(0.1f, 0.1f, 0.3f, 0.25f), 18f);
        Rounded(Place("Inner", halo, new Vector2(0.5f), new Vector2(232f)), Color.FromHex("#FF5A6E").WithAlpha(0.18f), 116f);
        Icon("Heart", halo, IconKind.Heart, new Vector2(0.5f), 208f, new Vector2(0f, 6f));

        var badge = Place("LostLife", halo, new Vector2(0.5f), new Vector2(132f, 88f), new Vector2(118f, 88f));
        Rounded(Place("Shadow", badge, new Vector2(0.5f), new Vector2(132f, 88f), new Vector2(0f, -7f)), new Color(0.45f, 0.05f, 0.15f, 0.3f), 44f);
        var face = Rounded(Place("Face", badge, new Vector2(0.5f), new Vector2(132f, 88f)), Color.White, 44f);
        Shade(face, Color.FromHex("#FF7A8E"), Color.FromHex("#E8435A"));
        Label(Fill("Amount", badge, 8f, 6f, 8f, 6f), 56f, Color.White, bold: true).Text = "-1";

        // The 490 inset clears the halo, which ends 170 + 300 = 470 below the top; with 10 at the
        // other edge, 140 of the 640 height remains for the text.
        Text(Fill("Description", stake, 20f, 10f, 20f, 490f), LocalizedTextKeys.LifeDeduction_Description, 56f, UiPalette.Ink,
            FontType.ExtraBold, role: ThemeTextType.Text1, fallback: "If you leave now, you will lose a life.");
        return stake;
    }
}
