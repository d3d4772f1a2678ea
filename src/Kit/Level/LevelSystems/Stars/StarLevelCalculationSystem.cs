using Engine.Assets;
using QVKit.Frame;
using QVKit.Revive;

namespace QVKit.Level.LevelSystems;

/// <summary>
/// The star mode's stars within a level: the level starts with all of them, each wrong move takes the level's rate,
/// and when a wrong move leaves too few the out-of-stars revive is offered. The view may be absent. Main thread.
/// </summary>
public sealed class StarLevelCalculationSystem : ILevelStar
{
    [Serialized]
    private int _starsCount = 3;

    private int _remainingStars;
    private int _starToDeductPerMove;
    private IStarLevelView? _starView;
    private StarLevelSystem? _levelMode;

    public int StarsCount => _starsCount;

    public int RemainingStars => _remainingStars;

    public void Initialize(StarLevelSystem levelMode) => _levelMode = levelMode;

    public void Uninitialize() => _starView = null;

    public void SetStarView(IStarLevelView? view) => _starView = view;

    /// <summary>Level start: every star, and the rate of the active level.</summary>
    public void LevelStart(int starDeductionRate)
    {
        _remainingStars = _starsCount;
        _starToDeductPerMove = starDeductionRate;
    }

    public void WrongMoveDedected()
    {
        if (_remainingStars < _starToDeductPerMove)
        {
            return;
        }
        _remainingStars = Math.Clamp(_remainingStars - _starToDeductPerMove, 0, _starsCount);
        _starView?.DeductStars(_remainingStars);
    }

    public void WrongMoveCompleted()
    {
        if (_remainingStars < _starToDeductPerMove)
        {
            Configs.SystemConfigs.ReviveSystem.ShowRevive(ReviveType.OutOfStars, ReviveStars);
        }
    }

    public void AddStars(int stars)
    {
        _remainingStars = Math.Clamp(_remainingStars + stars, 0, _starsCount);
        _starView?.AddStars(_remainingStars);
    }

    private void ReviveStars(ReviveType type, ReviveSelection selection) =>
        AddStars(Configs.SystemConfigs.ReviveSystem.ActiveReviveData.ReviveReward);
}
