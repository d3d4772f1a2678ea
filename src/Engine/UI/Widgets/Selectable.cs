using Engine.UI.Events;

namespace Engine.UI.Widgets;

/// <summary>
/// Base of the controls: whether it responds (its own flag and every canvas group above), and the pressed and
/// disabled tints of its target graphic.
/// </summary>
public abstract class Selectable : Component, IPointerDownHandler, IPointerUpHandler
{
    private bool _interactable = true;
    private Graphic? _targetGraphic;
    private StateTints _colors = StateTints.Default;
    private bool _pressed;

    public bool Interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            RefreshState();
        }
    }

    /// <summary>The graphic tinted by state; the graphic on this object when not set.</summary>
    public Graphic? TargetGraphic
    {
        get => _targetGraphic ?? GetComponent<Graphic>();
        set
        {
            _targetGraphic?.StateTint = Color.White;
            _targetGraphic = value;
            RefreshState();
        }
    }

    public StateTints Colors
    {
        get => _colors;
        set
        {
            _colors = value;
            RefreshState();
        }
    }

    public bool IsPressed => _pressed;

    public RectTransform RectTransform => (RectTransform)Transform;

    /// <summary>Responds to input: enabled, interactable, and allowed by every canvas group above.</summary>
    public bool IsInteractable() => _interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(Transform);

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (!IsInteractable())
        {
            return;
        }
        _pressed = true;
        RefreshState();
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        _pressed = false;
        RefreshState();
    }

    /// <summary>Re-applies the tint for the current state.</summary>
    internal void RefreshState()
    {
        var target = TargetGraphic;
        if (target is null)
        {
            return;
        }
        target.StateTint = !IsInteractable() ? _colors.Disabled : _pressed ? _colors.Pressed : _colors.Normal;
    }

    protected override void OnEnable() => RefreshState();

    protected override void OnDisable()
    {
        _pressed = false;
        TargetGraphic?.StateTint = Color.White;
    }
}
