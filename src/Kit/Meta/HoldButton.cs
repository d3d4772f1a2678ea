using Engine;
using Engine.UI.Events;

namespace QVKit.Meta;

/// <summary>Tells its owner when the finger goes down on it and when it comes up again.</summary>
public sealed class HoldButton : Component, IPointerDownHandler, IPointerUpHandler
{
    public Action? PointerDown { get; set; }

    public Action? PointerUp { get; set; }

    public void OnPointerDown(PointerEventData eventData) => PointerDown?.Invoke();

    public void OnPointerUp(PointerEventData eventData) => PointerUp?.Invoke();
}
