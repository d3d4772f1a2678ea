#if DEBUG
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Assets;
using Engine.UI;
using Engine.Tweening;
using Engine.UI.Widgets;
using QVKit.Localization;
using QVKit.Typography;
using QVKit.UICommon;
using QVKit.UICommon.Icons;
using static QVKit.UICommon.Look.UiNodes;
using QVKit.LiveOps.Buttons;

namespace QVKit.LiveOps.Sample;

/// <summary>
/// The sample event's menu button, drawn in code: a glossy aqua disc with a trophy, a progress bar and a countdown pill;
/// a grey locked face naming the unlock level; a count badge and a claim pill when the round has paid out.
/// </summary>
public static class PoolPartyButtonTemplate
{
    public static readonly Vector2 Size = new(190f, 250f);

    public static void Register(TemplateRegistry templates)
    {
        ArgumentNullException.ThrowIfNull(templates);
        if (templates.Get(PoolPartyButton.TemplateName) is null)
        {
            templates.Register(new Template(PoolPartyButton.TemplateName, Build));
        }
    }

    private static SceneObject Build()
    {
        var root = RectTransform.Create(PoolPartyButton.TemplateName);
        root.SetAnchors(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0.5f, 1f));
        root.SizeDelta = Size;
        var button = root.SceneObject.AddComponent<PoolPartyButton>();
        button.ButtonConfigs = new BaseLiveOpsButtonConfigs { MainMenuDirection = ButtonDirectionEnums.Left };

        var unlocked = Fill("Unlocked", root);
        var disc = Place("Disc", unlocked, new Vector2(0.5f, 1f), new Vector2(160f), new Vector2(0f, -4f));
        Rounded(Place("Edge", disc, new Vector2(0.5f), new Vector2(160f), new Vector2(0f, -8f)), Color.FromHex("#157A8C"), 80f);
        var face = Rounded(Fill("Face", disc), Color.White, 80f, raycast: true);
        Shade(face, Color.FromHex("#6FE3F0"), Color.FromHex("#1FA7C4"));
        Rounded(Place("Shine", disc, new Vector2(0.5f, 1f), new Vector2(96f, 30f), new Vector2(0f, -14f)), new Color(1f, 1f, 1f, 0.4f), 15f);
        Icon("Icon", disc, IconKind.Trophy, new Vector2(0.5f), 104f);
        button.BgImg = face;
        button.UnlockStateButton = disc.SceneObject.AddComponent<Button>();
        button.UnlockStateButton.TargetGraphic = face;
        disc.SceneObject.AddComponent<ButtonClick>();

        var progress = Place("Progress", unlocked, new Vector2(0.5f, 0f), new Vector2(150f, 22f), new Vector2(0f, 74f));
        Rounded(Fill("Track", progress), new Color(0.12f, 0.08f, 0.32f, 0.55f), 11f);
        var fill = Rounded(Fill("Fill", progress, 3f, 3f, 3f, 3f), Color.White, 8f);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        button.FillBar = fill;
        button.ProgressObj = progress.SceneObject;

        var timer = Place("Timer", unlocked, new Vector2(0.5f, 0f), new Vector2(190f, 58f), new Vector2(0f, 4f));
        Rounded(Fill("Pill", timer), new Color(0.12f, 0.08f, 0.32f, 0.72f), 29f);
        button.TimerText = Text(Fill("Text", timer, 10f, 2f, 10f, 2f), LocalizedTextKeys.None, 34f, Color.White, FontType.ExtraBold);
        button.TimerText.Label!.Wrap = false;
        button.TimerBar = timer.SceneObject;

        var open = Place("Open", unlocked, new Vector2(0.5f, 0f), new Vector2(170f, 62f), new Vector2(0f, 4f));
        Shade(Rounded(Fill("Pill", open), Color.White, 31f), Color.FromHex("#7CE08A"), Color.FromHex("#3DB356"));
        button.OpenButtonText = Text(Fill("Text", open, 8f, 2f, 8f, 2f), LocalizedTextKeys.Common_Claim, 38f, Color.White, FontType.ExtraBold,
            FontStroke.DarkGreenStroke, fallback: "Claim");
        button.OpenBtn = open.SceneObject;
        button.OpenBtnPressed = open.SceneObject.AddComponent<ButtonPressed>();
        button.OpenBtnPressed.ButtonAnimator = Pulse(open);
        button.InventoryGroup = Place("Inventory", unlocked, new Vector2(0.5f, 1f), new Vector2(1f), Vector2.Zero).SceneObject;

        var badge = Place("Badge", unlocked, new Vector2(1f, 1f), new Vector2(58f), new Vector2(-14f, -10f));
        Shade(Rounded(Fill("Face", badge), Color.White, 29f), Color.FromHex("#FF6B7A"), Color.FromHex("#E8394B"));
        button.NotificationText = Label(Fill("Count", badge, 4f, 2f, 4f, 2f), 34f, Color.White, bold: true);
        var exclamation = Label(Fill("Exclamation", badge, 4f, 2f, 4f, 2f), 38f, Color.White, bold: true);
        exclamation.Text = "!";
        button.Exclamation = exclamation.SceneObject;
        button.NotificationBadge = badge.SceneObject.AddComponent<NotificationBadge>();
        button.NotificationBadge.Badge = badge;
        button.UnlockButtonObj = unlocked.SceneObject;

        var locked = Fill("Locked", root);
        var lockedDisc = Place("Disc", locked, new Vector2(0.5f, 1f), new Vector2(160f), new Vector2(0f, -4f));
        Rounded(Place("Edge", lockedDisc, new Vector2(0.5f), new Vector2(160f), new Vector2(0f, -8f)), Color.FromHex("#7D84A6"), 80f);
        var lockedFace = Rounded(Fill("Face", lockedDisc), Color.White, 80f, raycast: true);
        Shade(lockedFace, Color.FromHex("#C9CEE6"), Color.FromHex("#9AA1C4"));
        Icon("Trophy", lockedDisc, IconKind.Trophy, new Vector2(0.5f), 96f, tint: new Color(1f, 1f, 1f, 0.55f));
        button.LockedImg = Icon("Lock", lockedDisc, IconKind.Lock, new Vector2(1f, 0f), 64f, new Vector2(-26f, 26f));
        button.LockedStateButton = lockedDisc.SceneObject.AddComponent<Button>();
        button.LockedStateButton.TargetGraphic = lockedFace;
        lockedDisc.SceneObject.AddComponent<ButtonClick>();
        var lockedCaption = Place("Caption", locked, new Vector2(0.5f, 0f), new Vector2(190f, 58f), new Vector2(0f, 4f));
        Rounded(Fill("Pill", lockedCaption), new Color(0.12f, 0.08f, 0.32f, 0.6f), 29f);
        button.UnlockingLevelText = Text(Fill("Text", lockedCaption, 8f, 2f, 8f, 2f), LocalizedTextKeys.Common_LiveOpsUnlockDescription, 28f, Color.White,
            FontType.ExtraBold, fallback: "Unlocks at level {0}");
        button.LockedButtonObj = locked.SceneObject;

        var animator = root.SceneObject.AddComponent<StateAnimator>();
        animator.UnscaledTime = true;
        var discRect = disc;
        animator.AddState(BaseLiveOpsAnimationButton.CollectionTrigger, new Timeline(BaseLiveOpsAnimationButton.CollectionTrigger)
            .Vector(0f, 0.2f, s => discRect.LocalScale = s, Vector3.One, new Vector3(1.18f), Ease.OutQuad)
            .Vector(0.2f, 0.35f, s => discRect.LocalScale = s, new Vector3(1.18f), Vector3.One, Ease.OutBack));
        button.Animator = animator;
        var keys = Place("Keys", unlocked, new Vector2(0.5f, 1f), new Vector2(120f, 60f), new Vector2(0f, 30f));
        button.KeysText = Label(keys, 44f, Color.FromHex("#FFE066"), bold: true);
        return root.SceneObject;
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
#endif
