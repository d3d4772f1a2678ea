namespace Engine.UI.Layout;

/// <summary>
/// Queues and runs layout rebuilds. A change marks the top-most layout group of the chain above it; pending rebuilds
/// run in the input slot and before drawing, so layout is redone only when something changed.
/// </summary>
public static class LayoutRebuilder
{
    /// <summary>Asks for the layout around <paramref name="rect"/> to be rebuilt before the next frame is drawn.</summary>
    public static void MarkLayoutForRebuild(RectTransform rect)
    {
        if (!Runtime.HasCurrent || rect.SceneObject is null)
        {
            return;
        }
        var queue = UiSystem.Current.Layout;
        if (queue.IsRebuilding)
        {
            return;
        }
        var root = rect;
        while (root.ParentRect is { } parent && HasEnabled<ILayoutGroup>(parent))
        {
            root = parent;
        }
        if (ReferenceEquals(root, rect) && !HasEnabled<ILayoutController>(rect))
        {
            return;
        }
        queue.Enqueue(root);
    }

    /// <summary>Rebuilds the layout of <paramref name="root"/> and everything it controls at once.</summary>
    public static void ForceRebuildLayoutImmediate(RectTransform root)
    {
        var queue = Runtime.HasCurrent ? UiSystem.Current.Layout : null;
        var was = queue?.IsRebuilding ?? false;
        if (queue is not null)
        {
            queue.IsRebuilding = true;
        }
        try
        {
            Calculate(root, static e => e.CalculateLayoutInputHorizontal());
            Control(root, static c => c.SetLayoutHorizontal());
            Calculate(root, static e => e.CalculateLayoutInputVertical());
            Control(root, static c => c.SetLayoutVertical());
        }
        finally
        {
            if (queue is not null)
            {
                queue.IsRebuilding = was;
            }
        }
    }

    /// <summary>A rectangle changed size: a controller on it must lay out again.</summary>
    internal static void OnRectChanged(RectTransform rect)
    {
        if (rect.SceneObject is not null && HasEnabled<ILayoutController>(rect))
        {
            MarkLayoutForRebuild(rect);
        }
    }

    internal static bool HasEnabled<T>(RectTransform rect)
        where T : class
    {
        if (!rect.SceneObject.ActiveInHierarchy)
        {
            return false;
        }
        foreach (var c in rect.SceneObject.Components)
        {
            if (c is T && c.IsActiveAndEnabled)
            {
                return true;
            }
        }
        return false;
    }

    private static void Calculate(RectTransform rect, Action<ILayoutElement> action)
    {
        if (!rect.SceneObject.ActiveInHierarchy)
        {
            return;
        }
        if (HasEnabled<ILayoutGroup>(rect))
        {
            foreach (var child in rect.Children.ToArray())
            {
                if (child is RectTransform r)
                {
                    Calculate(r, action);
                }
            }
        }
        foreach (var c in rect.SceneObject.Components.ToArray())
        {
            if (c is ILayoutElement element && c.IsActiveAndEnabled)
            {
                action(element);
            }
        }
    }

    private static void Control(RectTransform rect, Action<ILayoutController> action)
    {
        if (!rect.SceneObject.ActiveInHierarchy)
        {
            return;
        }
        var controllers = new List<ILayoutController>();
        foreach (var c in rect.SceneObject.Components)
        {
            if (c is ILayoutController controller && c.IsActiveAndEnabled)
            {
                controllers.Add(controller);
            }
        }
        if (controllers.Count == 0)
        {
            return;
        }
        // Self controllers size the rectangle before groups place children inside it.
        foreach (var c in controllers)
        {
            if (c is ILayoutSelfController)
            {
                action(c);
            }
        }
        foreach (var c in controllers)
        {
            if (c is not ILayoutSelfController)
            {
                action(c);
            }
        }
        foreach (var child in rect.Children.ToArray())
        {
            if (child is RectTransform r)
            {
                Control(r, action);
            }
        }
    }
}
