using Engine.Tweening;
using QVKit.UICommon;

namespace QVKit.Level.LevelSystems;

/// <summary>One column of the moves counter: the leaving digit drops and tilts away while the next comes down from above.</summary>
public sealed class MovesCounterDigit : RollingDigit
{
    private MovesViewConfigs _config = new();

    protected override float RollDuration => _config.MoveTextAnimationDuration;

    protected override float RollHeight => -_config.MoveTextHeightOffset;

    protected override float RollAngle => _config.MoveTextRotationAngle;

    protected override Ease RollEase => _config.MovesTextUpdateEase;

    public void Initialize(MovesViewConfigs config)
    {
        StopRoll();
        _config = config ?? new MovesViewConfigs();
        ResetHiddenText();
    }
}
