/*
 * Selects which gesture the booster tutorial demonstrates: dragging or tapping.
 */
namespace QVKit.Boosters;

public enum BoostersTutorialType
{
    Drag = 0,
    Tap = 1,
}
