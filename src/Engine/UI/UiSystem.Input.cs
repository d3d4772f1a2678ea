using System.Numerics;
using Engine.Devices;
using Engine.Logging;
using Engine.UI.Events;

namespace Engine.UI;

public sealed partial class UiSystem
{
    private readonly PointerEventData _pointerData;
    private readonly UiEventData _selectionData;
    private readonly List<Component> _handlerScratch = [];
    private bool _pressed;
    private SceneObject? _selected;

    /// <summary>Window pixels the pointer must travel from the press before the press becomes a drag.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>Seconds a press must stay still before a hold is reported.</summary>
    public float HoldSeconds { get; set; } = 0.5f;

    /// <summary>
    /// Whether the pointer is over a graphic that takes raycasts (so the board should ignore it). Updated in the input
    /// slot, so it holds for the whole frame.
    /// </summary>
    public bool IsPointerOverUi { get; private set; }

    /// <summary>The top-most raycast target under the pointer this frame.</summary>
    public Graphic? GraphicUnderPointer { get; private set; }

    /// <summary>True from a press that went down over the UI until its release.</summary>
    public bool IsPressOnUi => _pressed && _pointerData.PressGraphic is not null;

    /// <summary>The selected object (the keyboard's focus), or null.</summary>
    public SceneObject? SelectedObject => _selected is { IsDestroyed: false } ? _selected : null;

    /// <summary>The top-most raycast target under a window pixel, over every canvas.</summary>
    public Graphic? Raycast(Vector2 screen)
    {
        for (var i = _canvases.Count - 1; i >= 0; i--)
        {
            var hit = _canvases[i].Content.Raycast(screen);
            if (hit is not null)
            {
                return hit;
            }
        }
        return null;
    }

    /// <summary>Every raycast target under a window pixel, top-most first.</summary>
    public List<Graphic> RaycastAll(Vector2 screen)
    {
        var all = new List<Graphic>();
        for (var i = _canvases.Count - 1; i >= 0; i--)
        {
            _canvases[i].Content.Raycast(screen, all);
        }
        return all;
    }

    /// <summary>Makes an object the selected one, telling the old one it lost the selection and the new one it got it.</summary>
    public void SetSelected(SceneObject? target)
    {
        if (ReferenceEquals(target, _selected))
        {
            return;
        }
        var old = _selected;
        _selected = target;
        _selectionData.Reset();
        Execute<IDeselectHandler>(old, h => h.OnDeselect(_selectionData));
        _selectionData.Reset();
        Execute<ISelectHandler>(target, h => h.OnSelect(_selectionData));
    }

    /// <summary>The nearest object from <paramref name="start"/> up whose components include an enabled <typeparamref name="T"/>.</summary>
    public static SceneObject? FindHandler<T>(SceneObject? start)
        where T : class
    {
        for (var t = start?.Transform; t is not null; t = t.Parent)
        {
            foreach (var c in t.SceneObject.Components)
            {
                if (c is T && c.IsActiveAndEnabled)
                {
                    return t.SceneObject;
                }
            }
        }
        return null;
    }

    private void ProcessPointer()
    {
        var input = _runtime.Input;
        var position = input.PointerPosition;
        var hit = Raycast(position);
        GraphicUnderPointer = hit;
        IsPointerOverUi = hit is not null;
        var down = input.GetButtonDown(PointerButton.Primary);
        var up = input.GetButtonUp(PointerButton.Primary);
        if (down)
        {
            if (_pressed)
            {
                Release(position, hit);
            }
            Press(position, hit);
        }
        else if (_pressed)
        {
            Move(position, hit);
        }
        if (up && _pressed)
        {
            Release(position, hit);
        }
        var wheel = input.WheelDelta;
        if (wheel != 0f && hit is not null)
        {
            var data = new PointerEventData(this) { Position = position, ScrollDelta = wheel, CurrentGraphic = hit };
            data.PressCamera = hit.Canvas?.Camera;
            Execute<IScrollHandler>(FindHandler<IScrollHandler>(hit.SceneObject), h => h.OnScroll(data));
        }
    }

    private void Press(Vector2 position, Graphic? hit)
    {
        var data = _pointerData;
        data.Reset();
        _pressed = true;
        data.Position = data.PressPosition = position;
        data.Delta = Vector2.Zero;
        data.CurrentGraphic = data.PressGraphic = hit;
        data.PressCamera = hit?.Canvas?.Camera;
        data.PressTime = _runtime.Clock.UnscaledTime;
        data.Dragging = false;
        data.HoldSent = false;
        data.EligibleForClick = true;
        var target = hit?.SceneObject;
        SetSelected(FindHandler<ISelectHandler>(target));
        data.PointerClick = FindHandler<IPointerClickHandler>(target);
        data.PointerPress = FindHandler<IPointerDownHandler>(target) ?? data.PointerClick;
        Execute<IPointerDownHandler>(data.PointerPress, h => h.OnPointerDown(data));
        data.PointerDrag = FindHandler<IDragHandler>(target);
        Execute<IInitializePotentialDragHandler>(data.PointerDrag, h => h.OnInitializePotentialDrag(data));
    }

    private void Move(Vector2 position, Graphic? hit)
    {
        var data = _pointerData;
        data.Delta = position - data.Position;
        data.Position = position;
        data.CurrentGraphic = hit;
        if (data.PointerDrag is not null && !data.Dragging &&
            Vector2.Distance(position, data.PressPosition) >= DragThreshold)
        {
            data.Dragging = true;
            Execute<IBeginDragHandler>(data.PointerDrag, h => h.OnBeginDrag(data));
            if (!ReferenceEquals(data.PointerPress, data.PointerDrag))
            {
                // The drag takes the press over: whatever was pressed is released and will not be clicked.
                Execute<IPointerUpHandler>(data.PointerPress, h => h.OnPointerUp(data));
                data.PointerPress = null;
                data.PointerClick = null;
                data.EligibleForClick = false;
            }
        }
        if (data.Dragging && data.Delta != Vector2.Zero)
        {
            Execute<IDragHandler>(data.PointerDrag, h => h.OnDrag(data));
        }
        if (!data.Dragging && !data.HoldSent && data.PressGraphic is not null &&
            _runtime.Clock.UnscaledTime - data.PressTime >= HoldSeconds)
        {
            data.HoldSent = true;
            Execute<IPointerHoldHandler>(FindHandler<IPointerHoldHandler>(data.PressGraphic.SceneObject), h => h.OnPointerHold(data));
        }
    }

    private void Release(Vector2 position, Graphic? hit)
    {
        var data = _pointerData;
        data.Delta = position - data.Position;
        data.Position = position;
        data.CurrentGraphic = hit;
        _pressed = false;
        Execute<IPointerUpHandler>(data.PointerPress, h => h.OnPointerUp(data));
        var clickHere = FindHandler<IPointerClickHandler>(hit?.SceneObject);
        if (data.EligibleForClick && data.PointerClick is not null && ReferenceEquals(clickHere, data.PointerClick))
        {
            Execute<IPointerClickHandler>(data.PointerClick, h => h.OnPointerClick(data));
        }
        if (data.Dragging)
        {
            Execute<IEndDragHandler>(data.PointerDrag, h => h.OnEndDrag(data));
        }
        data.Dragging = false;
        data.PointerPress = data.PointerClick = data.PointerDrag = null;
        data.PressGraphic = null;
    }

    private void ProcessSelection()
    {
        var selected = SelectedObject;
        if (selected is null)
        {
            _selected = null;
            return;
        }
        _selectionData.Reset();
        Execute<IUpdateSelectedHandler>(selected, h => h.OnUpdateSelected(_selectionData));
    }

    /// <summary>Runs a handler on every enabled component of the object that implements it; a throwing handler is logged.</summary>
    private bool Execute<T>(SceneObject? target, Action<T> call)
        where T : class
    {
        if (target is null || target.IsDestroyed || !target.ActiveInHierarchy)
        {
            return false;
        }
        _handlerScratch.Clear();
        foreach (var c in target.Components)
        {
            if (c is T && c.IsActiveAndEnabled)
            {
                _handlerScratch.Add(c);
            }
        }
        if (_handlerScratch.Count == 0)
        {
            return false;
        }
        var handlers = _handlerScratch.ToArray();
        foreach (var c in handlers)
        {
            try
            {
                call((c as T)!);
            }
            catch (Exception e)
            {
                Log.Exception(e, $"[UI] {typeof(T).Name} on '{target.Name}'");
            }
        }
        return true;
    }
}
