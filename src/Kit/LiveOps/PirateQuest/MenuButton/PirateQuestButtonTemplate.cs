using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Assets;
using Engine.Tweening;
using Engine.UI;
using Engine.UI.Widgets;
using QVKit.Localization;
using QVKit.LiveOps.Buttons;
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
    private const float BadgeSize = 118f;

    public static void Register(TemplateRegistry templates)
    {
        ArgumentNullException.ThrowIfNull(templates);
        if (!templates.Contains(PirateQuestButton.TemplateName))
        {
            templates.Register(new Template(PirateQuestButton.TemplateName, Build));
        }
    }

    public static SceneObject Build()
    {
        var (root, button) = LiveOpsButtonLook.Root<PirateQuestButton>(PirateQuestButton.TemplateName, ButtonDirectionEnums.Left);
        var (unlocked, disc, face, _) = LiveOpsButtonLook.UnlockedDisc(root, button, Color.FromHex("#125C86"), Color.FromHex("#7FE0F5"), Color.FromHex("#2389CC"));
        button.BgImg = face;

        var filler = Rounded(Place("FillerCircle", disc, new Vector2(0.5f), new Vector2(140f), new Vector2(0f, 2f)), Color.FromHex("#D8F6FF").WithAlpha(0.35f), 70f);
        button.BgFillerCircle = filler;
        button.GlowParticle = Sparkle(disc, "Glow", new Vector2(150f), Vector2.Zero, Color.FromHex("#FFF3B0"), 75f, 0.9f, 1.25f);
        button.PirateQuestRewardContainer = Fill("Reward", disc);
        button.CollectableTemplate = Collectable;

        var notch = Place("Notch", disc, new Vector2(0.5f, 0f), new Vector2(124f, 46f), new Vector2(0f, -16f));
        button.StarBurstParticle = Sparkle(notch, "StarBurst", new Vector2(150f, 70f), Vector2.Zero, Color.FromHex("#FFE066"), 35f, 0.5f, 1.4f);
        Rounded(Fill("Face", notch), Color.FromHex("#123A5C").WithAlpha(0.9f), 23f);
        var streak = Label(Fill("Text", notch, 6f, 2f, 6f, 2f), 32f, Color.White, bold: true);
        streak.Wrap = false;
        streak.Effect = TextEffect.Outline(Color.FromHex("#0B2740"), 3f);
        button.StreakText = streak;
        button.TextNotchArea = notch.SceneObject;

        var bar = Place("Bar", unlocked, new Vector2(0.5f, 0f), new Vector2(176f, 58f), new Vector2(0f, 4f));
        Rounded(Fill("Track", bar), new Color(0.05f, 0.2f, 0.36f, 0.78f), 29f);
        button.FillBar = HorizontalFill(bar, 4f, 25f, Color.FromHex("#8FE9FF"), Color.FromHex("#2AA4D8"));
        button.ProgressObj = button.FillBar.SceneObject;
        var timer = Fill("Timer", bar, 8f, 2f, 8f, 2f);
        button.TimerText = Text(timer, LocalizedTextKeys.None, 30f, Color.White, FontType.ExtraBold, FontStroke.DarkBlueStroke);
        button.TimerText.Label!.Wrap = false;
        button.TimerBar = bar.SceneObject;

        LiveOpsButtonLook.OpenPill(unlocked, button, LocalizedTextKeys.Common_Join, "Join", 2f);
        LiveOpsButtonLook.Badge(unlocked, button);
        LiveOpsButtonLook.LockedFace(root, button, d => Icon("Coin", d, IconKind.Coin, new Vector2(0.5f), 96f).Color = Color.White.WithAlpha(0.5f));
        button.SetStreakParticlesState(false);
        return root.SceneObject;
    }

    /// <summary>The badge of a seasonal theme: the season's ring around the player's frame and avatar, with the season's mark.</summary>
    public static PirateQuestCollectable Collectable(RectTransform parent, SeasonalThemeType theme)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var (top, bottom, mark) = Look(theme);
        var rect = Place("Collectable_" + theme, parent, new Vector2(0.5f), new Vector2(BadgeSize), new Vector2(0f, 8f));
        var collectable = rect.SceneObject.AddComponent<PirateQuestCollectable>();
        Rounded(Place("Shadow", rect, new Vector2(0.5f), new Vector2(BadgeSize), new Vector2(0f, -5f)), new Color(0.04f, 0.18f, 0.32f, 0.35f), BadgeSize / 2f);
        Shade(Rounded(Fill("Ring", rect), Color.White, BadgeSize / 2f), top, bottom);
        collectable.PlayerFrame = Rounded(Fill("Frame", rect, 8f, 8f, 8f, 8f), Color.White, BadgeSize / 2f - 8f);
        collectable.PlayerAvatar = Rounded(Fill("Avatar", rect, 15f, 15f, 15f, 15f), Color.White, BadgeSize / 2f - 15f);
        if (mark is { } icon)
        {
            var seal = Place("Mark", rect, new Vector2(0f, 1f), new Vector2(44f), new Vector2(4f, -4f));
            Shade(Rounded(Fill("Face", seal), Color.White, 22f), top, bottom);
            Icon("Icon", seal, icon, new Vector2(0.5f), 30f);
        }
        var animator = rect.SceneObject.AddComponent<StateAnimator>();
        animator.UnscaledTime = true;
        animator.AddState(BaseLiveOpsAnimationButton.CollectionTrigger, new Timeline(BaseLiveOpsAnimationButton.CollectionTrigger)
            .Vector(0f, 0.2f, s => rect.LocalScale = s, Vector3.One, new Vector3(1.22f), Ease.OutQuad)
            .Vector(0.2f, 0.4f, s => rect.LocalScale = s, new Vector3(1.22f), Vector3.One, Ease.OutBack));
        collectable.Animator = animator;
        return collectable;
    }

    /// <summary>The ring's shade and the season's mark.</summary>
    private static (Color Top, Color Bottom, IconKind? Mark) Look(SeasonalThemeType theme) => theme switch
    {
        SeasonalThemeType.Christmas => (Color.FromHex("#FF8A80"), Color.FromHex("#D0343F"), IconKind.Gift),
        SeasonalThemeType.Valentine => (Color.FromHex("#FFA6C9"), Color.FromHex("#E0487F"), IconKind.Heart),
        SeasonalThemeType.Spring or SeasonalThemeType.Easter or SeasonalThemeType.MothersDay => (Color.FromHex("#A8E890"), Color.FromHex("#3FAE5A"), IconKind.StarFull),
        SeasonalThemeType.Ocean => (Color.FromHex("#8AF0F5"), Color.FromHex("#1C9CC0"), IconKind.Globe),
        SeasonalThemeType.Musical => (Color.FromHex("#CDB0FF"), Color.FromHex("#8455E6"), IconKind.Note),
        SeasonalThemeType.Space or SeasonalThemeType.SpookyNight => (Color.FromHex("#9D8CFF"), Color.FromHex("#4B36B8"), IconKind.Moon),
        SeasonalThemeType.CozyPicnic => (Color.FromHex("#FFCB85"), Color.FromHex("#E8832A"), IconKind.Heart),
        _ => (Color.FromHex("#FFE27A"), Color.FromHex("#E89B1C"), null),
    };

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
