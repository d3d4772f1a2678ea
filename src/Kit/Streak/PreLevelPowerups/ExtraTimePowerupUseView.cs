using QVKit.Powerups;

namespace QVKit.Streak.PreLevelPowerups;

/// <summary>The extra time's button: the screen's second power-up.</summary>
public sealed class ExtraTimePowerupUseView : PreLevelPowerupUseView
{
    public override PowerupTypes PowerupType => PowerupTypes.ExtraTime;

    public override void SuccessfulCallback() => Handler?.Powerup2Clicked(IsSelected);
}
