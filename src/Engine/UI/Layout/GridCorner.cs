/*
 * GridLayoutGroup decodes the numeric values, so the member order matters.
 */
namespace Engine.UI.Layout;

public enum GridCorner
{
    UpperLeft,
    UpperRight,
    LowerLeft,
    LowerRight,
}
