namespace Engine.UI.Events;

/// <summary>Told when a drag that began on this object is released.</summary>
public interface IEndDragHandler
{
    /// <summary>Input slot (right after the devices are polled, before Update).</summary>
    void OnEndDrag(PointerEventData eventData);
}
