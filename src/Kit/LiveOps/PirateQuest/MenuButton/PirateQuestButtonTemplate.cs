/*
 * Builds the quest's menu button and its seasonal badges from code instead of from authored
 * assets. Register hands Build to the template registry; Build assembles the node tree and wires
 * each node into the PirateQuestButton properties that the button later switches, fills or
 * animates. The badge is not built there: Build only leaves an empty container and the Collectable
 * method as a delegate, which the button calls when the seasonal theme changes. Sparkle makes the
 * one-shot effects that the button restarts by toggling their objects.
 */
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Assets;
using Engine.Tweening;
using Engine.UI;
using Engine.UI.Widgets;
using QVKit.Localization;
using QVKit.LiveOps.Buttons;
using QVKit.LiveOps.PirateQuest.View;
using QVKit.Theme.Seasonal;
using QVKit.Typography;
using QVKit.UICommon;
using QVKit.UICommon.Icons;
using static QVKit.UICommon.Look.UiNodes;

namespace QVKit.LiveOps.PirateQuest.MenuButton;

/// <summary>
/// The quest's menu button drawn in code: a sea-blue disc with the player's badge in the season's ring, the streak
/// notch, a countdown bar, the join pill and the count badge; and the badge of each seasonal theme.
/// </summary>
public static class PirateQuestButtonTemplate
{
    /// <summary>
    /// The badge's corner radii derive from this: half of it, 59, makes the outer shape a circle.
    /// </summary>
    private const float BadgeSize = 118f;
    private const float DecorSize = 50f;

    public static void Register(TemplateRegistry templates)
    {
        ArgumentNullException.ThrowIfNull(templates);
        // A repeated call leaves the template already registered under this name in place.
        if (!templates.Contains(PirateQuestButton.TemplateName))
        {
            templates.Register(new Template(PirateQuestButton.TemplateName, Build));
        }
    }

    /// <summary>
    /// Nodes are created back to front within a parent, so the filler and glow come before the
    /// reward container, and the notch after it.
    /// </summary>
    public static SceneObject Build()
    {
        var (root, button) = LiveOpsButtonLook.Root<PirateQuestButton>(PirateQuestButton.TemplateName, ButtonDirectionEnums.Left);
        var (unlocked, disc, face, _) = LiveOpsButtonLook.UnlockedDisc(root, button, Color.FromHex("#125C86"), Color.FromHex("#7FE0F5"), Color.FromHex("#2389CC"));
        button.BgImg = face;

        var filler = Rounded(Place("FillerCircle", disc, new Vector2(0.5f), new Vector2(140f), new Vector2(0f, 2f)), Color.FromHex("#D8F6FF").WithAlpha(0.35f), 70f);
        button.BgFillerCircle = filler;
        button.GlowParticle = Sparkle(disc, "Glow", new Vector2(150f), Vector2.Zero, Color.FromHex("#FFF3B0"), 75f, 0.9f, 1.25f);
        button.PirateQuestRewardContainer = Fill("Reward", disc);
        // Called by the button's ApplySeasonalTheme with the container above; without both of them
        // a theme change builds no badge.
        button.CollectableTemplate = Collectable;

        var notch = Place("Notch", disc, new Vector2(0.5f, 0f), new Vector2(124f, 46f), new Vector2(0f, -16f));
        button.StarBurstParticle = Sparkle(notch, "StarBurst", new Vector2(150f, 70f), Vector2.Zero, Color.FromHex("#FFE066"), 35f, 0.5f, 1.4f);
        Rounded(Fill("Face", notch), Color.FromHex("#123A5C").WithAlpha(0.9f), 23f);
        var streak = Label(Fill("Text", notch, 6f, 2f, 6f, 2f), 32f, Color.White, bold: true);
        streak.Wrap = false;
        streak.Effect = TextEffect.Outline(Color.FromHex("#0B2740"), 3f);
        button.StreakText = streak;
        // The star burst, face and text are all children of the notch, so hiding it outside a run
        // hides the burst as well, even if that is switched on.
        button.TextNotchArea = notch.SceneObject;

        var (bar, timer) = LiveOpsButtonLook.Bar(unlocked, button, "Bar", 176f, new Color(0.05f, 0.2f, 0.36f, 0.78f), Color.FromHex("#8FE9FF"),
            Color.FromHex("#2AA4D8"));
        // FillBar is read straight after the Bar call, which is given the button; moving this line
        // above that call would read it too early.
        button.ProgressObj = button.FillBar!.SceneObject;
        LiveOpsButtonLook.Countdown(timer, button);
        button.TimerBar = bar.SceneObject;

        LiveOpsButtonLook.OpenPill(unlocked, button, LocalizedTextKeys.Common_Join, "Join", 2f);
        LiveOpsButtonLook.Badge(unlocked, button);
        LiveOpsButtonLook.LockedFace(root, button, d => Icon("Coin", d, IconKind.Coin, new Vector2(0.5f), 96f).Color = Color.White.WithAlpha(0.5f));
        // The sparkles start switched off, so the first streak jump enables them and their
        // OnEnable runs with the graphic and scales already assigned.
        button.SetStreakParticlesState(false);
        return root.SceneObject;
    }

    /// <summary>The badge of a seasonal theme: the theme's ring and rim around the player's frame and avatar, with the theme's small decor.</summary>
    public static PirateQuestCollectable Collectable(RectTransform parent, SeasonalThemeData theme)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var configs = PirateQuestSeasonalThemes.Of(theme);
        var look = configs.PirateQuestPrefabSmall;
        var rect = Place("Collectable_" + theme.ThemeType, parent, new Vector2(0.5f), new Vector2(BadgeSize), new Vector2(0f, 8f));
        var collectable = rect.SceneObject.AddComponent<PirateQuestCollectable>();
        Rounded(Place("Shadow", rect, new Vector2(0.5f), new Vector2(BadgeSize), new Vector2(0f, -5f)), new Color(0.04f, 0.18f, 0.32f, 0.35f), BadgeSize / 2f);
        Rounded(Fill("Rim", rect), look.Rim, BadgeSize / 2f);
        // Each inner layer takes its inset off the radius too, which keeps it a circle: an inset
        // of 4 leaves a width of 110 and a radius of 55.
        Shade(Rounded(Fill("Ring", rect, 4f, 4f, 4f, 4f), Color.White, BadgeSize / 2f - 4f), look.DiscTop, look.DiscBottom);
        collectable.PlayerFrame = Rounded(Fill("Frame", rect, 11f, 11f, 11f, 11f), Color.White, BadgeSize / 2f - 11f);
        // An inset of 18 leaves 82 across with a radius of 41, inside the frame's 96, so the frame
        // shows as a 7-unit band around the avatar.
        collectable.PlayerAvatar = Rounded(Fill("Avatar", rect, 18f, 18f, 18f, 18f), Color.White, BadgeSize / 2f - 18f);
        // The decor is optional; a theme without one gets the plain badge.
        if (configs.MiniCharacterDecorPrefab is { } decor)
        {
            var corner = Place("Decor", rect, new Vector2(0f, 1f), new Vector2(DecorSize), new Vector2(-6f, 4f));
            var built = SceneObject.Instantiate(decor, corner);
            if (built.Transform is RectTransform placed)
            {
                placed.SetAnchors(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f));
                placed.AnchoredPosition = Vector2.Zero;
                // The longer side is fitted to DecorSize, keeping proportions: a 100 by 80 decor
                // is scaled by 0.5 to 50 by 40. A size of zero keeps scale 1 and avoids a division
                // by zero.
                var size = MathF.Max(placed.SizeDelta.X, placed.SizeDelta.Y);
                placed.LocalScale = new Vector3(size > 0f ? DecorSize / size : 1f);
            }
        }
        var animator = rect.SceneObject.AddComponent<StateAnimator>();
        // The pop keeps playing while the game's time scale is zero, like the button's own tweens.
        animator.UnscaledTime = true;
        // The second track starts from the 1.22 the first one ends on and returns to 1, so the
        // scale neither jumps between them nor stays enlarged.
        animator.AddState(BaseLiveOpsAnimationButton.CollectionTrigger, new Timeline(BaseLiveOpsAnimationButton.CollectionTrigger)
            .Vector(0f, 0.2f, s => rect.LocalScale = s, Vector3.One, new Vector3(1.22f), Ease.OutQuad)
            .Vector(0.2f, 0.4f, s => rect.LocalScale = s, new Vector3(1.22f), Vector3.One, Ease.OutBack));
        // ApplySeasonalTheme takes this animator over as the button's own, so the collection
        // trigger plays on the current badge.
        collectable.Animator = animator;
        return collectable;
    }

    /// <summary>
    /// The from and to values are scale factors on the given size: the glow's 150 units swell from
    /// 135 to 187.5.
    /// </summary>
    private static SceneObject Sparkle(RectTransform parent, string name, Vector2 size, Vector2 position, Color color, float radius, float from, float to)
    {
        var rect = Place(name, parent, new Vector2(0.5f), size, position);
        var image = Rounded(rect, color, radius);
        var sparkle = rect.SceneObject.AddComponent<PirateQuestButtonSparkle>();
        sparkle.Graphic = image;
        sparkle.From = from;
        sparkle.To = to;
        return rect.SceneObject;
    }
}
