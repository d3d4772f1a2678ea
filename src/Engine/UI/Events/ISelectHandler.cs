namespace Engine.UI.Events;

/// <summary>Told when this object becomes the selected one (the keyboard's focus).</summary>
public interface ISelectHandler
{
    /// <summary>Input slot (right after the devices are polled, before Update).</summary>
    void OnSelect(UiEventData eventData);
}
