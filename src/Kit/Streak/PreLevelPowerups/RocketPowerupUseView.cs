using QVKit.Powerups;

namespace QVKit.Streak.PreLevelPowerups;

/// <summary>The rocket's button: the screen's first power-up.</summary>
public sealed class RocketPowerupUseView : PreLevelPowerupUseView
{
    public override PowerupTypes PowerupType => PowerupTypes.Rocket;

    public override void SuccessfulCallback() => Handler?.Powerup1Clicked(IsSelected);
}
