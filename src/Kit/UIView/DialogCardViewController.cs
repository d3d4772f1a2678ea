namespace QVKit.UIView;

/// <summary>
/// A view whose whole face is a dialog card built at each show: the card wires its own buttons and texts and fades
/// in by itself (<c>DialogCardLook.Animate</c>), so the view has nothing to register, set up or animate, and goes at once.
/// </summary>
public abstract class DialogCardViewController<T> : BaseUIViewController<T>
    where T : BaseUIViewRefs
{
    protected sealed override void RegisterEvents()
    {
    }

    protected sealed override void UnregisterEvents()
    {
    }

    protected sealed override void InitializeTexts()
    {
    }

    protected sealed override void InitializeButtons()
    {
    }

    protected sealed override void AnimateIn()
    {
    }

    public sealed override void AnimateOut(Action? onComplete) => onComplete?.Invoke();
}
