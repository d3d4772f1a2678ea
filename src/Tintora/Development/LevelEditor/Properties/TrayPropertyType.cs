/*
 * Numbers the four pot kinds of the tray panel from 0 to 3.
 */
namespace Tintora.Development.LevelEditor.Properties;

public enum TrayPropertyType
{
    SexyPot = 0,
    TacticalPot = 1,
    ComboPot = 2,
    LockedSlotPot = 3,
}
