namespace Engine.UI;

/// <summary>Alpha, interactability and pointer hits for a whole subtree.</summary>
public sealed class CanvasGroup : Component
{
    private float _alpha = 1f;
    private bool _interactable = true;
    private bool _catchesPointer = true;
    private bool _ignoreParentGroups;

    /// <summary>Multiplies the alpha of every graphic below.</summary>
    public float Alpha
    {
        get => _alpha;
        set
        {
            _alpha = Math.Clamp(value, 0f, 1f);
            MarkDirty();
        }
    }

    /// <summary>When false, buttons, toggles, sliders and fields below do not respond (they still catch the pointer).</summary>
    public bool Interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            MarkDirty();
            RefreshSelectables();
        }
    }

    /// <summary>When false, graphics below are not hit by the pointer, so input passes to what is behind.</summary>
    public bool CatchesPointer
    {
        get => _catchesPointer;
        set
        {
            _catchesPointer = value;
            MarkDirty();
        }
    }

    /// <summary>Start afresh here instead of combining with the groups above.</summary>
    public bool IgnoreParentGroups
    {
        get => _ignoreParentGroups;
        set
        {
            _ignoreParentGroups = value;
            MarkDirty();
            RefreshSelectables();
        }
    }

    /// <summary>Whether every enabled group from <paramref name="transform"/> up allows interaction.</summary>
    public static bool AllowsInteraction(Transform transform)
    {
        for (var t = transform; t is not null; t = t.Parent)
        {
            var group = t.SceneObject.GetComponent<CanvasGroup>();
            if (group is not null && group.IsActiveAndEnabled)
            {
                if (!group._interactable)
                {
                    return false;
                }
                if (group._ignoreParentGroups)
                {
                    return true;
                }
            }
        }
        return true;
    }

    protected override void OnEnable()
    {
        MarkDirty();
        RefreshSelectables();
    }

    protected override void OnDisable()
    {
        MarkDirty();
        RefreshSelectables();
    }

    private void MarkDirty() => (Transform as RectTransform)?.Canvas?.MarkDirty();

    private void RefreshSelectables()
    {
        foreach (var selectable in SceneObject.GetComponentsInChildren<Widgets.Selectable>())
        {
            selectable.RefreshState();
        }
    }
}
