/*
 * Tells GridLayoutGroup which cell count is fixed, if either is.
 */
namespace Engine.UI.Layout;

public enum GridConstraint
{
    Flexible,
    FixedColumnCount,
    FixedRowCount,
}
