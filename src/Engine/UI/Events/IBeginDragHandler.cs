namespace Engine.UI.Events;

/// <summary>Told when a press on this object has moved past the drag threshold.</summary>
public interface IBeginDragHandler
{
    /// <summary>Input slot (right after the devices are polled, before Update).</summary>
    void OnBeginDrag(PointerEventData eventData);
}
