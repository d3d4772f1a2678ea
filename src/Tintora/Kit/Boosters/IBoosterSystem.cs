namespace QVKit.Boosters;

public interface IBoosterSystem
{
    /// <summary>The boosters the game offers.</summary>
    IReadOnlyList<BoosterType> Boosters { get; }

    /// <summary>The owned amount of a booster; no side effect.</summary>
    int GetCurrentBoosterAmount(BoosterType type);
}
