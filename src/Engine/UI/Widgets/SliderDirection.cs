/*
 * Names four directions: two horizontal and two vertical, in opposite pairs.
 */
namespace Engine.UI.Widgets;

public enum SliderDirection
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
}
