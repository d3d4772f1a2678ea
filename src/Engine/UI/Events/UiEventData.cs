namespace Engine.UI.Events;

/// <summary>What every UI event carries: the UI system it came from, and whether a handler used it up.</summary>
public class UiEventData(UiSystem system)
{
    public UiSystem System { get; } = system;

    /// <summary>Set by a handler that consumed the event.</summary>
    public bool Used { get; private set; }

    public void Use() => Used = true;

    internal void Reset() => Used = false;
}
