namespace QVKit.Streak.PreLevelPowerups;

/// <summary>The pre-level screen as its power-up buttons see it: each reports its power-up's new selection.</summary>
public interface IPreLevelPowerUpsView
{
    /// <summary>The rocket's button.</summary>
    void Powerup1Clicked(bool state);

    /// <summary>The extra time's button.</summary>
    void Powerup2Clicked(bool state);
}
