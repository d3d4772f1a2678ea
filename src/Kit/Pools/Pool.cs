namespace QVKit.Pools;

/// <summary>The keys of the pool registry (<see cref="PoolSystem"/>).</summary>
public enum Pool
{
    None = 0,
}
