namespace Engine.UI.Events;

/// <summary>Told every frame the pointer moves during a drag that began on this object.</summary>
public interface IDragHandler
{
    /// <summary>Input slot (right after the devices are polled, before Update).</summary>
    void OnDrag(PointerEventData eventData);
}
