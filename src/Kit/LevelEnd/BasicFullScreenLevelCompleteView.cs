using System.Numerics;
using Engine.Animation;
using Engine.UI;
using QVKit.Level.Flow;

namespace QVKit.LevelEnd;

/// <summary>
/// The level-complete panel of the basic saga maps: no stars and no replay offer; the rewards come at once with
/// NEXT, a badge with a trophy drawn at random plays its entry, and the level's coins fly in. Main thread.
/// </summary>
public sealed class BasicFullScreenLevelCompleteView : BaseLevelCompleteView
{
    public const string ThreeStarsInTrigger = "3Stars-In";

    private Vector2 _defaultRewardPos;
    private Vector2 _defaultRewardContainerPosition;

    public BasicFullScreenLevelCompleteViewConfigs ViewConfigs { get; set; } = new();

    /// <summary>The panel's entry animation; it plays <see cref="ThreeStarsInTrigger"/>.</summary>
    public StateAnimator? Animator { get; set; }

    /// <summary>How often the panel has been shown and closed: it opens once per completion.</summary>
    public int ShowCount { get; private set; }

    public int HideCount { get; private set; }

    public override void Initialize(BaseLevelCompleteFlowSystem levelCompleteFlowSystem)
    {
        base.Initialize(levelCompleteFlowSystem);
        _defaultRewardPos = RewardContainer?.AnchoredPosition ?? Vector2.Zero;
        _defaultRewardContainerPosition = (RewardContainerObject?.Transform as RectTransform)?.AnchoredPosition ?? Vector2.Zero;
    }

    public override void Show()
    {
        base.Show();
        ShowCount++;
        if (RewardContainer is not null)
        {
            RewardContainer.AnchoredPosition = _defaultRewardPos;
        }
        Registry.AnalyticsSystem.LogUIInteraction("level_complete", "level_complete", "level_complete_BasicFullScreen_shown", "full_screen");
        ClaimButtons?.SetActive(true);
        RewardContainerObject?.SetActive(true);
        Animator?.SetTrigger(ThreeStarsInTrigger);
        RewardContainerView?.Show(RewardContainerDefaultBaseDelay);
        AddCurrency(ViewConfigs.CurrencyAnimDelay);
        MechanicUnlockProgressView?.Show(ProgressViewDelay);
        PlaceRewardCard(_defaultRewardContainerPosition, ViewConfigs.OffsetForRewardContainer);
    }

    public override void Hide()
    {
        base.Hide();
        HideCount++;
        Registry.AnalyticsSystem.LogUIInteraction("level_complete", "button_clicked", "level_complete_closed", "full_screen");
    }
}
