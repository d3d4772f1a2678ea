/*
 * Selects a block's exit mechanic through BlockCreationExitActivationData.ActivationType; a record
 * that sets none gets None, the zero value.
 */
namespace Tintora.Level;

/// <summary>The exit mechanic of a block.</summary>
public enum BlockExitActivationType
{
    None = 0,
    UnfreezeOnExit = 1,
    KeyedBlockExit = 2,
    BreakOnExit = 3,
    ScrewedBlockExit = 4,
    RVLocked = 5,
    CoinLocked = 6,
    RevealOnExit = 7,
    MoveableWood = 8,
    ToggleBlock = 9,
    ColorSwappingBlock = 10,
}
