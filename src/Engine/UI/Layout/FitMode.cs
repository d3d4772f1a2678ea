/*
 * Picks the measured size ContentSizeFitter applies; the default, Unconstrained, applies none.
 */
namespace Engine.UI.Layout;

public enum FitMode
{
    Unconstrained,
    MinSize,
    PreferredSize,
}
