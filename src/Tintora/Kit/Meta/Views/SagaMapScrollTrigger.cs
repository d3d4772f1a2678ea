using System.Numerics;
using Engine;
using Engine.UI.Events;
using Engine.UI.Widgets;

namespace QVKit.Meta;

/// <summary>
/// Sits beside the map's scroll view: a press or drag marks the map as scrolled by hand, and the mouse wheel pushes the
/// content with a velocity the scroll view eases out, so wheel scrolling glides instead of jumping.
/// </summary>
public sealed class SagaMapScrollTrigger : Component, IPointerDownHandler, IBeginDragHandler, IDragHandler, IScrollHandler
{
    /// <summary>Content speed given by one wheel step, in canvas units per second.</summary>
    public float WheelImpulse { get; set; } = 900f;

    public float MaxWheelSpeed { get; set; } = 6000f;

    public SagaMapScrollView? Map { get; set; }

    public void OnPointerDown(PointerEventData eventData) => Map?.PointerScrolled();

    public void OnBeginDrag(PointerEventData eventData) => Map?.PointerScrolled();

    public void OnDrag(PointerEventData eventData) => Map?.PointerScrolled();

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
