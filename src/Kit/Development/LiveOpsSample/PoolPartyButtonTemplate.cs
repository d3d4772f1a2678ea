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

using QVKit.LiveOps;

namespace QVKit.Development.LiveOpsSample;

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
        button.FillBar = HorizontalFill(progress, 3f, 8f);
        button.ProgressObj = progress.SceneObject;

        var timer = Place("Timer", unlocked, new Vector2(0.5f, 0f), new Vector2(190f, 58f), new Vector2(0f, 4f));
        Rounded(Fill("Pill", timer), new Color(0.12f, 0.08f, 0.32f, 0.72f), 29f);
        button.TimerText = Text(Fill("Text", timer, 10f, 2f, 10f, 2f), LocalizedTextKeys.None, 34f, Color.White, FontType.ExtraBold);
        button.TimerText.Label!.Wrap = false;
        button.TimerBar = timer.SceneObject;

        LiveOpsButtonLook.OpenPill(unlocked, button, LocalizedTextKeys.Common_Claim, "Claim");
        LiveOpsButtonLook.Badge(unlocked, button);
        LiveOpsButtonLook.LockedFace(root, button, disc => Icon("Trophy", disc, IconKind.Trophy, new Vector2(0.5f), 96f, tint: new Color(1f, 1f, 1f, 0.55f)));
        var animator = root.SceneObject.AddComponent<StateAnimator>();
        animator.UnscaledTime = true;
        LiveOpsButtonLook.Collection(animator, unlocked, disc, button);
        return root.SceneObject;
    }
}
#endif
