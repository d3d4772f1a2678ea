namespace Engine.UI.Events;

/// <summary>Told when a press that went down on this object is released (wherever the pointer is).</summary>
public interface IPointerUpHandler
{
    /// <summary>Input slot (right after the devices are polled, before Update).</summary>
    void OnPointerUp(PointerEventData eventData);
}
