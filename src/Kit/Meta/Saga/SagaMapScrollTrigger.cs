using System.Numerics;
using Engine;
using Engine.UI.Events;
using Engine.UI.Widgets;

namespace QVKit.Meta;

/// <summary>
/// Sits beside the map's scroll view: a press or drag marks the map as scrolled by hand, and the mouse wheel pushes the
/// content with a velocity the scroll view eases out, so wheel scrolling glides instead of jumping. A press released
/// without a drag was a tap, not a scroll: it leaves the mark off, or the next slide of the home strip (which moves the
/// map's view) would pick whatever level lies under the probe.
/// </summary>
public sealed class SagaMapScrollTrigger : Component, IPointerDownHandler, IPointerUpHandler, IBeginDragHandler, IDragHandler, IScrollHandler
{
    private bool _draggedSincePress;

    /// <summary>Content speed given by one wheel step, in canvas units per second.</summary>
    public float WheelImpulse { get; set; } = 900f;

    public float MaxWheelSpeed { get; set; } = 6000f;

    public IHandScrolledMap? Map { get; set; }

    public void OnPointerDown(PointerEventData eventData)
    {
        _draggedSincePress = false;
        Map?.PointerScrolled();
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (!_draggedSincePress)
        {
            Map?.ScrollEnded();
        }
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        _draggedSincePress = true;
        Map?.PointerScrolled();
    }

    public void OnDrag(PointerEventData eventData)
    {
        _draggedSincePress = true;
        Map?.PointerScrolled();
    }

    public void OnScroll(PointerEventData eventData)
    {
        if (SceneObject.GetComponent<ScrollRect>() is not { } scroll)
        {
            return;
        }
        Map?.PointerScrolled();
        // Wheel away from the player shows what is above: the content moves down.
        var speed = scroll.Velocity.Y - (eventData.ScrollDelta * WheelImpulse);
        scroll.Velocity = new Vector2(0f, Math.Clamp(speed, -MaxWheelSpeed, MaxWheelSpeed));
    }
}

/// <summary>A map that tells hand scrolling from its own scripted moves.</summary>
public interface IHandScrolledMap
{
    void PointerScrolled();

    void ScrollEnded();
}
