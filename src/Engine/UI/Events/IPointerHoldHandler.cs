namespace Engine.UI.Events;

/// <summary>Told once when a press on this object has been held still for the hold time.</summary>
public interface IPointerHoldHandler
{
    /// <summary>Input slot (right after the devices are polled, before Update).</summary>
    void OnPointerHold(PointerEventData eventData);
}
