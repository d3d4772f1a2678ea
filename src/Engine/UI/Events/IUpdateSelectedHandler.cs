namespace Engine.UI.Events;

/// <summary>Told once a frame while this object is selected, to read the keyboard.</summary>
public interface IUpdateSelectedHandler
{
    /// <summary>Input slot (right after the devices are polled, before Update).</summary>
    void OnUpdateSelected(UiEventData eventData);
}
