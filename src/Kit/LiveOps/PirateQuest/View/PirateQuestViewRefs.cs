using Engine;
using Engine.UI;
using Engine.UI.Widgets;
using QVKit.UICommon;
using QVKit.UIView;

namespace QVKit.LiveOps.PirateQuest.View;

/// <summary>The quest screen's references, set by its template.</summary>
public sealed class PirateQuestViewRefs : BaseFullScreenViewRefs
{
    /// <summary>The quest; looked up among the live events when the template leaves it empty.</summary>
    public PirateQuestSystem? PirateQuestSystem { get; set; }

    public PirateQuestEventFtue? EventFTUE { get; set; }

    public PirateQuestEventFloater? PirateQuestEventFloater { get; set; }

    public PirateQuestCheckpointReachedView? CheckpointReachedView { get; set; }

    public PirateQuestStepsViewController? PirateQuestStepsViewController { get; set; }

    public PirateQuestAvatarsViewController? PirateQuestAvatarsViewController { get; set; }

    public PirateQuestTopHudViewController? PirateQuestTopHudViewController { get; set; }

    public PirateQuestRestartView? RestartView { get; set; }

    /// <summary>The themed frame round the map.</summary>
    public PopupView? PopupView { get; set; }

    public PirateQuestConfettiBurst? ConfettiExplosion { get; set; }

    public Button? CloseButton { get; set; }

    public Button? InfoButton { get; set; }

    public Button? TapToContBtn { get; set; }

    public RectTransform? PirateQuestRewardContainer { get; set; }

    public SceneObject? PropsContainer { get; set; }

    /// <summary>The title banner (a localised text on a themed ribbon).</summary>
    public Image? TitleText { get; set; }

    public CanvasGroup? PropsCanvasGroup { get; set; }

    public CanvasGroup? ShipCanvas { get; set; }

    public CanvasGroup? StepsCanvasGroup { get; set; }

    /// <summary>The sea behind the map, tinted for the season.</summary>
    public PirateQuestBackdrop? Background { get; set; }

    /// <summary>The snow over the map, shown in snowy seasons.</summary>
    public PirateQuestSnow? SnowParticles { get; set; }

    public PirateQuestViewConfigs PirateQuestViewConfigs { get; set; } = new();
}
