using Engine.UI.Events;

namespace Engine.UI.Widgets;

/// <summary>A control that runs its listeners when clicked: pressed and released over it, without dragging away.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    /// <summary>Runs in the input slot, when a click completes on an interactable button.</summary>
    public UiEvent OnClick { get; } = new();

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable())
        {
            OnClick.Invoke();
        }
    }
}
