using QVKit.Frame;
using QVKit.Level;

namespace QVKit.Lives;

/// <summary>
/// The star-timer variant: a start takes a life only without infinite lives, and a win gives it back only when the
/// start took it, infinite lives are not running at the win and the level was not a replay paid with a life.
/// </summary>
public sealed class StarTimerLivesSystem : BaseLivesSystem
{
    private CustomLevelData _customLevelData = new();
    private bool _isLifeDeducted;

    /// <summary>The custom-level request of the level last completed.</summary>
    public CustomLevelData CustomLevelData => _customLevelData;

    /// <summary>The start of the current level took a life.</summary>
    public bool IsLifeDeducted => _isLifeDeducted;

    public override bool CanReplayOnLevelFail => CanPlay;

    public override void StartGame()
    {
        _isLifeDeducted = false;
        if (IsInfiniteLivesActive)
        {
            return;
        }
        _isLifeDeducted = LivesCount > 0;
        DeductLives(1);
    }

    public override void CompleteGame()
    {
        _customLevelData = Configs.SystemConfigs.LevelSystem.LastLevelInfo.CustomData.Copy();
        var paidWithLife = _customLevelData.IsCustomLevel && _customLevelData.ReplayType == LevelReplayType.Life;
        if (_isLifeDeducted && !IsInfiniteLivesActive && !paidWithLife)
        {
            _isLifeDeducted = false;
            AddLives(1);
        }
    }

    /// <summary>Nothing: this variant takes no life while infinite lives run.</summary>
    public override void AddLifeForInifiniteLives()
    {
    }
}
