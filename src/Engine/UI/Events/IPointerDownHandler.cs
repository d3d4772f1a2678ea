namespace Engine.UI.Events;

/// <summary>Told when the pointer goes down over this object or a child.</summary>
public interface IPointerDownHandler
{
    /// <summary>Input slot (right after the devices are polled, before Update).</summary>
    void OnPointerDown(PointerEventData eventData);
}
