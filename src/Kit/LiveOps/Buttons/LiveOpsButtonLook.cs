using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Tweening;
using Engine.UI;
using Engine.UI.Widgets;
using QVKit.Localization;
using QVKit.Typography;
using QVKit.UICommon;
using QVKit.UICommon.Icons;
using static QVKit.UICommon.Look.UiNodes;

namespace QVKit.LiveOps.Buttons;

/// <summary>The parts every event's menu button draws alike: the open pill, the count badge, the locked face and the collection pop.</summary>
public static class LiveOpsButtonLook
{
    /// <summary>A menu button's root, of the columns' size, anchored at the top of its slot, with the button on it going to <paramref name="direction"/>.</summary>
    public static (RectTransform Root, TButton Button) Root<TButton>(string name, ButtonDirectionEnums direction)
        where TButton : BaseLiveOpsButton, new()
    {
        var root = RectTransform.Create(name);
        root.SetAnchors(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0.5f, 1f));
        root.SizeDelta = new Vector2(190f, 250f);
        var button = root.SceneObject.AddComponent<TButton>();
        button.ButtonConfigs = new BaseLiveOpsButtonConfigs { MainMenuDirection = direction };
        return (root, button);
    }

    /// <summary>The unlocked face and its tappable disc: a darker edge under a face shaded from <paramref name="top"/> to <paramref name="bottom"/>.</summary>
    public static (RectTransform Unlocked, RectTransform Disc, Image Face, VerticalGradient Shade) UnlockedDisc(RectTransform root, BaseLiveOpsButton button,
        Color edge, Color top, Color bottom)
    {
        ArgumentNullException.ThrowIfNull(button);
        var unlocked = Fill("Unlocked", root);
        var disc = Place("Disc", unlocked, new Vector2(0.5f, 1f), new Vector2(160f), new Vector2(0f, -4f));
        Rounded(Place("Edge", disc, new Vector2(0.5f), new Vector2(160f), new Vector2(0f, -8f)), edge, 80f);
        var face = Rounded(Fill("Face", disc), Color.White, 80f, raycast: true);
        var shade = Shade(face, top, bottom);
        button.UnlockStateButton = disc.SceneObject.AddComponent<Button>();
        button.UnlockStateButton.TargetGraphic = face;
        disc.SceneObject.AddComponent<ButtonClick>();
        return (unlocked, disc, face, shade);
    }

    /// <summary>The green pill that opens the event (join, claim, break), with its attention pulse, and the inventory group.</summary>
    public static void OpenPill(RectTransform unlocked, BaseLiveOpsButton button, LocalizedTextKeys key, string fallback, float y = 4f)
    {
        var open = Place("Open", unlocked, new Vector2(0.5f, 0f), new Vector2(170f, 62f), new Vector2(0f, y));
        Shade(Rounded(Fill("Pill", open), Color.White, 31f), Color.FromHex("#7CE08A"), Color.FromHex("#3DB356"));
        button.OpenButtonText = Text(Fill("Text", open, 8f, 2f, 8f, 2f), key, 38f, Color.White, FontType.ExtraBold, FontStroke.DarkGreenStroke, fallback: fallback);
        button.OpenBtn = open.SceneObject;
        button.OpenBtnPressed = open.SceneObject.AddComponent<ButtonPressed>();
        button.OpenBtnPressed.ButtonAnimator = Pulse(open);
        button.InventoryGroup = Place("Inventory", unlocked, new Vector2(0.5f, 1f), new Vector2(1f), Vector2.Zero).SceneObject;
    }

    /// <summary>
    /// The bar under the disc: a shaded track, its fill (the button's <see cref="BaseLiveOpsButton.FillBar"/>) and the
    /// inset its label sits in, named <paramref name="inset"/>.
    /// </summary>
    public static (RectTransform Bar, RectTransform Inset) Bar(RectTransform unlocked, BaseLiveOpsButton button, string name, float width,
        Color track, Color fillTop, Color fillBottom, string inset = "Timer")
    {
        ArgumentNullException.ThrowIfNull(button);
        var bar = Place(name, unlocked, new Vector2(0.5f, 0f), new Vector2(width, 58f), new Vector2(0f, 4f));
        Rounded(Fill("Track", bar), track, 29f);
        button.FillBar = HorizontalFill(bar, 4f, 25f, fillTop, fillBottom);
        return (bar, Fill(inset, bar, 8f, 2f, 8f, 2f));
    }

    /// <summary>The countdown in a bar's inset, kept on one line.</summary>
    public static AdaptiveText Countdown(RectTransform inset, BaseLiveOpsButton button, FontStroke stroke = FontStroke.DarkBlueStroke)
    {
        ArgumentNullException.ThrowIfNull(button);
        button.TimerText = Text(inset, LocalizedTextKeys.None, 30f, Color.White, FontType.ExtraBold, stroke);
        button.TimerText.Label!.Wrap = false;
        return button.TimerText;
    }

    /// <summary>The red badge in the top corner: a count or an exclamation mark.</summary>
    public static void Badge(RectTransform unlocked, BaseLiveOpsButton button)
    {
        var badge = Place("Badge", unlocked, new Vector2(1f, 1f), new Vector2(58f), new Vector2(-14f, -10f));
        Shade(Rounded(Fill("Face", badge), Color.White, 29f), Color.FromHex("#FF6B7A"), Color.FromHex("#E8394B"));
        button.NotificationText = Label(Fill("Count", badge, 4f, 2f, 4f, 2f), 34f, Color.White, bold: true);
        var exclamation = Label(Fill("Exclamation", badge, 4f, 2f, 4f, 2f), 38f, Color.White, bold: true);
        exclamation.Text = "!";
        button.Exclamation = exclamation.SceneObject;
        button.NotificationBadge = badge.SceneObject.AddComponent<NotificationBadge>();
        button.NotificationBadge.Badge = badge;
        button.UnlockButtonObj = unlocked.SceneObject;
    }

    /// <summary>The grey locked disc with the event's faded picture (drawn by <paramref name="art"/>), a lock and the unlock level.</summary>
    public static void LockedFace(RectTransform root, BaseLiveOpsButton button, Action<RectTransform> art)
    {
        ArgumentNullException.ThrowIfNull(art);
        var locked = Fill("Locked", root);
        var disc = Place("Disc", locked, new Vector2(0.5f, 1f), new Vector2(160f), new Vector2(0f, -4f));
        Rounded(Place("Edge", disc, new Vector2(0.5f), new Vector2(160f), new Vector2(0f, -8f)), Color.FromHex("#7D84A6"), 80f);
        var face = Rounded(Fill("Face", disc), Color.White, 80f, raycast: true);
        Shade(face, Color.FromHex("#C9CEE6"), Color.FromHex("#9AA1C4"));
        art(disc);
        button.LockedImg = Icon("Lock", disc, IconKind.Lock, new Vector2(1f, 0f), 64f, new Vector2(-26f, 26f));
        button.LockedStateButton = disc.SceneObject.AddComponent<Button>();
        button.LockedStateButton.TargetGraphic = face;
        disc.SceneObject.AddComponent<ButtonClick>();
        var caption = Place("Caption", locked, new Vector2(0.5f, 0f), new Vector2(190f, 58f), new Vector2(0f, 4f));
        Rounded(Fill("Pill", caption), new Color(0.12f, 0.08f, 0.32f, 0.6f), 29f);
        button.UnlockingLevelText = Text(Fill("Text", caption, 8f, 2f, 8f, 2f), LocalizedTextKeys.Common_LiveOpsUnlockDescription, 28f, Color.White,
            FontType.ExtraBold, fallback: "Unlocks at level {0}");
        button.LockedButtonObj = locked.SceneObject;
    }

    /// <summary>The collection's pop of the disc, as a state of <paramref name="animator"/>, and the "+N" label above it.</summary>
    public static void Collection(StateAnimator animator, RectTransform unlocked, RectTransform disc, BaseLiveOpsAnimationButton button)
    {
        animator.AddState(BaseLiveOpsAnimationButton.CollectionTrigger, new Timeline(BaseLiveOpsAnimationButton.CollectionTrigger)
            .Vector(0f, 0.2f, s => disc.LocalScale = s, Vector3.One, new Vector3(1.18f), Ease.OutQuad)
            .Vector(0.2f, 0.35f, s => disc.LocalScale = s, new Vector3(1.18f), Vector3.One, Ease.OutBack));
        button.Animator = animator;
        var keys = Place("Keys", unlocked, new Vector2(0.5f, 1f), new Vector2(120f, 60f), new Vector2(0f, 30f));
        button.KeysText = Label(keys, 44f, Color.FromHex("#FFE066"), bold: true);
    }

    private static StateAnimator Pulse(RectTransform rect)
    {
        var animator = rect.SceneObject.AddComponent<StateAnimator>();
        animator.UnscaledTime = true;
        animator.AddState(ButtonPressed.ButtonCTAKey, new Timeline(ButtonPressed.ButtonCTAKey)
            .Vector(0f, 0.25f, s => rect.LocalScale = s, Vector3.One, new Vector3(1.12f), Ease.OutQuad)
            .Vector(0.25f, 0.3f, s => rect.LocalScale = s, new Vector3(1.12f), Vector3.One, Ease.OutBack));
        animator.AddState(ButtonPressed.ButtonIdleKey, new Timeline(ButtonPressed.ButtonIdleKey)
            .Vector(0f, 0.01f, s => rect.LocalScale = s, Vector3.One, Vector3.One, Ease.Linear));
        return animator;
    }
}
