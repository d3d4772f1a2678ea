using QVKit.Frame;
using QVKit.Powerups;
using QVKit.Rewards;

namespace QVKit.Streak.PreLevelPowerups;

/// <summary>
/// The registry of power-ups: the board fires them through it, rewards and purchases fill their inventories, the
/// pre-level screen reads their sheets. A kind that is not registered is an error that names it.
/// </summary>
public interface IPreLevelPowerupsSystem : IModule, IPreInitializor
{
    BasePowerup GetPowerup(PowerupTypes type);

    /// <summary>Makes a riding power-up of the kind act, with its kind's data.</summary>
    void ApplyPowerup(PowerupTypes type, BasePowerupProductionData data);

    /// <summary>Launches one propeller from beside the board.</summary>
    void DropPropeller(PropellerPowerupProductionData data);

    int GetInventory(PowerupTypes type);

    void AddInventory(PowerupTypes type, int amount, GameItemSource source);

    void DeductInventory(PowerupTypes type, int count);

    bool CanShowRv(PowerupTypes type);

    bool CanPurchaseFromCoins(PowerupTypes type);

    bool CanShowPurchasePopup(PowerupTypes type);
}
