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
        Rounded(Place("Glow", start, new Vector2(0.5f), new Vector2(600f, 190f), new Vector2(0f, -4f)), new Color(1f, 0.92f, 0.6f, 0.28f), 95f);
        StartCrew(start, ftue);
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
        ftue.CrowdCanvasGroup = parts.CrowdLook.Container.SceneObject.GetOrAddComponent<CanvasGroup>();
        layer.SceneObject.SetActive(false);
        return ftue;
    }

    /// <summary>
    /// The start page's picture: the player between a few rivals in one shallow row, standing where the crowd stands
    /// (which fades out meanwhile), larger than the crowd so the page reads as its own, and low enough that the
    /// bubble above points at the player without covering anyone.
    /// </summary>
    private static void StartCrew(RectTransform page, PirateQuestEventFtue ftue)
    {
        var crew = Place("Crew", page, new Vector2(0.5f), Vector2.Zero);
        foreach (var (x, y) in new[] { (-214f, 4f), (214f, 4f), (-112f, -8f), (112f, -8f) })
        {
            var rival = PirateQuestMapLook.Avatar(crew, $"Rival{ftue.Avatars.Count}", new Vector2(x, y), isPlayer: false);
            rival.Transform.LocalScale = new Vector3(1.05f, 1.05f, 1f);
            ftue.Avatars.Add(rival);
        }
        var you = PirateQuestMapLook.Avatar(crew, "You", new Vector2(0f, 10f), isPlayer: true);
        you.Transform.LocalScale = new Vector3(1.35f, 1.35f, 1f);
        ftue.UserAvatar = you;
    }
}
