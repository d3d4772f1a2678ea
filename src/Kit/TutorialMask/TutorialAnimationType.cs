/*
 * Picks the tutorial mask's pointer: any value but Arrow shows the hand.
 */
namespace QVKit.TutorialMask;

public enum TutorialAnimationType
{
    Hand = 0,
    Arrow = 1,
}
