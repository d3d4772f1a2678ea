/*
 * Six slot kinds with fixed numbers; an unset value reads Normal.
 */
namespace Tintora.Development.LevelEditor;

public enum SlotType
{
    Normal = 0,
    RvLocked = 1,
    ScoreLocked = 2,
    ColorLocked = 3,
    Blocker = 4,
    Disabled = 5,
}
