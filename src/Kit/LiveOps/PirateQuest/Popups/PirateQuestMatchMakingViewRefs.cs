/*
 * Holds the matchmaking screen's scene parts, which its template fills in and its view reads,
 * skipping a part that is null.
 */
using Engine;
using Engine.UI;
using Engine.UI.Widgets;
using QVKit.UICommon;
using QVKit.UIView;

namespace QVKit.LiveOps.PirateQuest.Popups;

/// <summary>The matchmaking screen's parts.</summary>
public sealed class PirateQuestMatchMakingViewRefs : BaseUIViewRefs
{
    /// <summary>The crew icon beside the counter; it fades in once the counter has stamped.</summary>
    public Image? IconImg { get; set; }

    public Transform? PlayersCountTransform { get; set; }

    public RectTransform? CardContainer { get; set; }

    public AdaptiveText? ParticipantsText { get; set; }

    public Button? ContinueButton { get; set; }

    public PirateQuestUserAvatar? UserAvatar { get; set; }

    /// <summary>
    /// Filled row by row, which is also the order in which the portraits appear; the player's own
    /// is not in this list.
    /// </summary>
    public List<PirateQuestUserAvatar> Avatars { get; } = [];

    public SceneObject? ParticleGlow { get; set; }

    public SceneObject? ParticleSplash { get; set; }

    public RectTransform? PirateQuestRewardContainer { get; set; }

    public PopupView? PopupView { get; set; }

    /// <summary>
    /// When null, the view uses the live-event manager's quest.
    /// </summary>
    public PirateQuestSystem? PirateQuestSystem { get; set; }
}
