namespace Engine.UI.Events;

/// <summary>Told at the press when this object would receive a drag, before any movement.</summary>
public interface IInitializePotentialDragHandler
{
    /// <summary>Input slot (right after the devices are polled, before Update).</summary>
    void OnInitializePotentialDrag(PointerEventData eventData);
}
