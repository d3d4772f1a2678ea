namespace Engine.UI.Events;

/// <summary>Told when this object stops being the selected one.</summary>
public interface IDeselectHandler
{
    /// <summary>Input slot (right after the devices are polled, before Update).</summary>
    void OnDeselect(UiEventData eventData);
}
