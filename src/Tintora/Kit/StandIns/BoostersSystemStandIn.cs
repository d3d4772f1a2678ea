using QVKit.Boosters;

namespace QVKit.StandIns;

/// <summary>Stands in for the boosters until they are built: none offered, none owned.</summary>
public sealed class BoostersSystemStandIn : SystemStandIn<IBoosterSystem>, IPreInitializor, IBoosterSystem
{
    public IReadOnlyList<BoosterType> Boosters { get; set; } = [];

    private readonly Dictionary<BoosterType, BoosterStandIn> _boosters = [];

    /// <summary>The booster of a type, made on first ask: what its bar button reads.</summary>
    public BoosterStandIn Booster(BoosterType type) =>
        _boosters.TryGetValue(type, out var booster) ? booster : _boosters[type] = new BoosterStandIn(type);

    public void PreInitialize() => Record(nameof(PreInitialize));

    public void ResetActiveBooster() => Record(nameof(ResetActiveBooster));

    /// <summary>No unlock screen yet: calls back at once.</summary>
    public void TryShowBoosterUnlockScreen(Action callback)
    {
        Record(nameof(TryShowBoosterUnlockScreen));
        callback();
    }

    public void Initialize() => Record(nameof(Initialize));

    public int GetCurrentBoosterAmount(BoosterType type) => 0;

    public void AddInInventory(BoosterType type, int amount, QVKit.Rewards.GameItemSource source) =>
        Record(nameof(AddInInventory), type, amount, source);

    public BoosterType IsBoosterActive() => BoosterType.None;
}
