/*
 * Four slot states with fixed numbers; an unset value reads Vacant.
 */
namespace Tintora.Development.LevelEditor;

public enum SlotState
{
    Vacant = 0,
    Locked = 1,
    Occupied = 2,
    Disabled = 3,
}
