/*
 * Tells horizontal from vertical; an unset value reads as Horizontal.
 */
namespace Engine.UI;

public enum Axis
{
    Horizontal,
    Vertical,
}
