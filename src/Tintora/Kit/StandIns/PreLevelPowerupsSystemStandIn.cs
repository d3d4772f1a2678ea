using QVKit.Streak.PreLevelPowerups;
using QVKit.Powerups;
using QVKit.Rewards;

namespace QVKit.StandIns;

/// <summary>Stands in for the pre level powerups system until it is built: records the calls it gets and owns no power-ups.</summary>
public sealed class PreLevelPowerupsSystemStandIn : ModuleStandIn<IPreLevelPowerupsSystem>, IPreInitializor, IPreLevelPowerupsSystem
{
    public void PreInitialize() => Record(nameof(PreInitialize));

    public int GetInventory(PowerupTypes type) => 0;

    public void AddInventory(PowerupTypes type, int amount, GameItemSource source) =>
        Record(nameof(AddInventory), type, amount, source);
}
