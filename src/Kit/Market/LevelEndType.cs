namespace QVKit.Market;

/// <summary>Which list of purchase offers a level-end popup shows.</summary>
public enum LevelEndType
{
    Revive = 0,
    LifeDeduction = 1,
}
