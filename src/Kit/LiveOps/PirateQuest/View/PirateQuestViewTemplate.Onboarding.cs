using System.Numerics;
using Engine;
using Engine.UI;
using Engine.UI.Widgets;
using QVKit.Localization;
using QVKit.Typography;
using static QVKit.UICommon.Look.UiNodes;

namespace QVKit.LiveOps.PirateQuest.View;

public static partial class PirateQuestViewTemplate
{
    /// <summary>
    /// The onboarding layer: a veil that takes every tap, and its pages: a glow on the start, the step-2 container the
    /// screen puts its stone copy in, and the grand prize's page with its own widget.
    /// </summary>
    private static PirateQuestEventFtue Onboarding(RectTransform container, PirateQuestMapLook.CrowdMapParts parts, PirateQuestEventFloater floater,
        SceneObject title, RectTransform? rewardAnchor)
    {
        var layer = Fill("Onboarding", container);
        var ftue = layer.SceneObject.AddComponent<PirateQuestEventFtue>();
        var veil = Rounded(Fill("Veil", layer), new Color(0.02f, 0.06f, 0.16f, 0.55f), 0f, raycast: true);
        var tap = layer.SceneObject.AddComponent<Button>();
        tap.TargetGraphic = veil;
        tap.OnClick.AddListener(ftue.OnButtonPressed);

        var start = Place("StartPage", layer, new Vector2(0.5f), new Vector2(360f, 200f));
        Rounded(Fill("Glow", start), new Color(1f, 0.92f, 0.6f, 0.28f), 100f);
        var step2 = Place("Step2Container", layer, new Vector2(0.5f), new Vector2(200f, 150f));
        var reward = Place("RewardPage", layer, new Vector2(0.5f), new Vector2(300f, 280f));
        Rounded(Place("Glow", reward, new Vector2(0.5f), new Vector2(340f, 340f)), new Color(1f, 0.92f, 0.6f, 0.3f), 170f);
        var rewardContainer = Place("RewardContainer", reward, new Vector2(0.5f), new Vector2(300f, 280f));
        rewardContainer.LocalScale = new Vector3(0.8f, 0.8f, 1f);
        // At the foot, under the crowd: the pages and their bubbles sit over the path and the prize.
        Text(Place("Hint", layer, new Vector2(0.5f, 0f), new Vector2(700f, 90f), new Vector2(0f, 170f)), LocalizedTextKeys.Common_TapToContinue, 48f,
            Color.White, FontType.ExtraBold, FontStroke.DarkBlueStroke, fallback: "Tap to continue");

        ftue.Root = layer.SceneObject;
        ftue.FirstStepPos = parts.CrowdLook.User.Transform as RectTransform;
        ftue.PirateQuestEventFloater = floater;
        ftue.PirateQuestRewardContainer = rewardContainer;
        ftue.RewardAnchor = rewardAnchor;
        ftue.TutorialObjectsRect.AddRange([start, step2, reward]);
        ftue.ObjectsToOffForFtue.Add(title);
        layer.SceneObject.SetActive(false);
        return ftue;
    }
}
