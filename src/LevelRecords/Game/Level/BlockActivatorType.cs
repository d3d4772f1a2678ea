namespace Tintora.Level;

/// <summary>What a block carries: nothing, a key or a screwdriver.</summary>
public enum BlockActivatorType
{
    None = 0,
    Key = 1,
    Screwed = 2,
}
