namespace Engine.UI.Events;

/// <summary>Told when the mouse wheel turns while the pointer is over this object.</summary>
public interface IScrollHandler
{
    /// <summary>Input slot (right after the devices are polled, before Update).</summary>
    void OnScroll(PointerEventData eventData);
}
