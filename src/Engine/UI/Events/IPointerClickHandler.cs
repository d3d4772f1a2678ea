namespace Engine.UI.Events;

/// <summary>Told when a press goes down and comes up over this object without turning into a drag.</summary>
public interface IPointerClickHandler
{
    /// <summary>Input slot (right after the devices are polled, before Update).</summary>
    void OnPointerClick(PointerEventData eventData);
}
