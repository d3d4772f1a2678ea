/*
 * Builds the pass's menu button as a tree of scene objects and wires the parts into the
 * BattlePassButton on its root. Build makes the parts that stay the same in every season and
 * leaves the container empty. The collectable comes later: the button calls the stored template
 * from ApplySeasonalTheme when the pass's theme has changed, then takes its animator and gain
 * label from the result.
 */
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.UI;
using Engine.UI.Widgets;
using QVKit.Localization;
using QVKit.LiveOps.Buttons;
using QVKit.UICommon;
using QVKit.UICommon.Icons;
using static QVKit.UICommon.Look.UiNodes;

namespace QVKit.LiveOps.BattlePass.MenuButton;

/// <summary>The pass's menu button drawn in code: a violet disc with the season's collectable, a countdown bar, a count badge and a Claim pill.</summary>
public static class BattlePassButtonTemplate
{
    public static SceneObject Build()
    {
        var (root, button) = LiveOpsButtonLook.Root<BattlePassButton>(BattlePassButton.TemplateName, ButtonDirectionEnums.Right);
        var (unlocked, disc, face, _) = LiveOpsButtonLook.UnlockedDisc(root, button, Color.FromHex("#3B2C9C"), Color.FromHex("#9C87FF"), Color.FromHex("#5B45E0"));
        button.BgImg = face;
        // Kept as a node of its own because a theme change deactivates every child of the
        // container; art placed directly in it would vanish with the old collectable.
        button.Container = Fill("Collectable", disc);
        // Only stored here, so Build needs no theme configs.
        button.CollectableTemplate = Collectable;

        var (progress, timer) = LiveOpsButtonLook.Bar(unlocked, button, "Progress", 176f, new Color(0.14f, 0.08f, 0.4f, 0.75f), Color.FromHex("#B7A8FF"),
            Color.FromHex("#7B63F2"));
        button.ProgressObj = progress.SceneObject;
        LiveOpsButtonLook.Countdown(timer, button, Typography.FontStroke.None).Label!.Effect = TextEffect.Outline(Color.FromHex("#2A1F73"), 3f);
        button.TimerBar = timer.SceneObject;

        LiveOpsButtonLook.OpenPill(unlocked, button, LocalizedTextKeys.Common_Claim, "Claim", 2f);
        LiveOpsButtonLook.Badge(unlocked, button);
        LiveOpsButtonLook.LockedFace(root, button, d =>
        {
            var icon = Icon("Star", d, IconKind.StarFull, new Vector2(0.5f), 110f);
            icon.Color = Color.White.WithAlpha(0.5f);
        });
        // This animator and label serve until the first collectable is built; ApplySeasonalTheme
        // then points the button at the collectable's own.
        LiveOpsButtonLook.Collection(disc.SceneObject.AddComponent<StateAnimator>(), unlocked, disc, button);
        button.KeysText!.Text = string.Empty;
        return root.SceneObject;
    }

    /// <summary>The season's collectable on the disc, with its own gain label and pop.</summary>
    private static BattlePassCollectable Collectable(Transform parent, BattlePassSeasonalThemeConfigs configs)
    {
        // The cast needs a RectTransform parent, which the button's Container is.
        var rect = Fill("Collectable_" + configs.CollectableName, (RectTransform)parent);
        var collectable = rect.SceneObject.AddComponent<BattlePassCollectable>();
        var icon = Icon("Icon", rect, configs.ButtonPrefab, new Vector2(0.5f), 116f, new Vector2(0f, 4f));
        var animator = rect.SceneObject.AddComponent<StateAnimator>();
        var iconRect = (RectTransform)icon.Transform;
        // The pop scales the icon from 1 to 1.25 and back to 1, so each run ends at rest size. It
        // moves the icon's rect, not the collectable's, so the gain label keeps its size.
        animator.AddState(BaseLiveOpsAnimationButton.CollectionTrigger, new Timeline(BaseLiveOpsAnimationButton.CollectionTrigger)
            .Vector(0f, 0.2f, s => iconRect.LocalScale = s, Vector3.One, new Vector3(1.25f), Engine.Tweening.Ease.OutQuad)
            .Vector(0.2f, 0.35f, s => iconRect.LocalScale = s, new Vector3(1.25f), Vector3.One, Engine.Tweening.Ease.OutBack));
        collectable.Animator = animator;
        var keys = Place("Keys", rect, new Vector2(0.5f, 1f), new Vector2(140f, 60f), new Vector2(0f, 40f));
        collectable.KeysText = Label(keys, 44f, Color.FromHex("#FFE066"), bold: true);
        collectable.KeysText.Effect = TextEffect.Outline(Color.FromHex("#3B2C78"), 4f);
        collectable.KeysText.Text = string.Empty;
        return collectable;
    }
}
