/*
 * Reads and adds to the owned count of each power-up type, every addition naming its source.
 */
using QVKit.Frame;
using QVKit.Powerups;
using QVKit.Rewards;

namespace QVKit.Streak.PreLevelPowerups;

/// <summary>The pre-level power-ups the player owns.</summary>
public interface IPreLevelPowerupsSystem : IModule, IPreInitializor
{
    int GetInventory(PowerupTypes type);

    void AddInventory(PowerupTypes type, int amount, GameItemSource source);
}
