/*
 * Answers size queries by scanning the enabled layout elements on one object. The public getters
 * pick a property for the axis and pass it to GetProperty, which settles conflicts by priority.
 * Each property is resolved separately, so min and preferred sizes can come from different
 * components, and a size that no element supplies is 0.
 */
namespace Engine.UI.Layout;

/// <summary>Reads the min, preferred and flexible sizes of a rectangle from the layout elements on its object.</summary>
public static class LayoutUtility
{
    public static float GetMinSize(RectTransform rect, Axis axis) =>
        axis == Axis.Horizontal ? GetProperty(rect, static e => e.MinWidth, 0f) : GetProperty(rect, static e => e.MinHeight, 0f);

    /// <summary>The preferred size, never below the min size.</summary>
    public static float GetPreferredSize(RectTransform rect, Axis axis) => axis == Axis.Horizontal
        ? MathF.Max(GetProperty(rect, static e => e.MinWidth, 0f), GetProperty(rect, static e => e.PreferredWidth, 0f))
        : MathF.Max(GetProperty(rect, static e => e.MinHeight, 0f), GetProperty(rect, static e => e.PreferredHeight, 0f));

    public static float GetFlexibleSize(RectTransform rect, Axis axis) =>
        axis == Axis.Horizontal ? GetProperty(rect, static e => e.FlexibleWidth, 0f) : GetProperty(rect, static e => e.FlexibleHeight, 0f);

    public static float GetPreferredWidth(RectTransform rect) => GetPreferredSize(rect, Axis.Horizontal);

    public static float GetPreferredHeight(RectTransform rect) => GetPreferredSize(rect, Axis.Vertical);

    /// <summary>The value of the highest-priority elements (the largest among equals); negative values are ignored.</summary>
    public static float GetProperty(RectTransform rect, Func<ILayoutElement, float> property, float defaultValue)
    {
        var value = defaultValue;
        var best = int.MinValue;
        foreach (var c in rect.SceneObject.Components)
        {
            if (c is not ILayoutElement element || !c.IsActiveAndEnabled)
            {
                continue;
            }
            var priority = element.LayoutPriority;
            // Lower priorities are skipped before their property is even read.
            if (priority < best)
            {
                continue;
            }
            var v = property(element);
            // Skipping before best is raised lets a lower priority still answer: -1 at priority 1
            // and 50 at priority 0 give 50.
            if (v < 0f)
            {
                continue;
            }
            // A higher priority replaces the value even with a smaller one: 30 at priority 1 beats
            // 50 at priority 0, whatever the component order.
            if (priority > best)
            {
                value = v;
                best = priority;
            }
            else if (v > value)
            {
                value = v;
            }
        }
        return value;
    }
}
