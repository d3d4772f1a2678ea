/*
 * Plays an opening animation through a controller that Initialize creates on the first show,
 * before the base class calls AnimateIn. Without both a container and an overlay the controller
 * stays null and the view appears unanimated. Closing calls back at once.
 */
using System.Numerics;
using Engine.Tweening;

namespace QVKit.UIView;

/// <summary>A full-screen view: its body grows from 0.7 of its size while the backdrop fades in.</summary>
public abstract class BaseFullScreenView<T> : BaseUIViewController<T>
    where T : BaseFullScreenViewRefs
{
    private ViewAnimationController? _viewAnim;

    protected ViewAnimationController? ViewAnimation => _viewAnim;

    public override void Initialize()
    {
        base.Initialize();
        if (ViewRefs.ContainerRect is { } container && ViewRefs.Overlay is { } overlay)
        {
            _viewAnim = new ViewAnimationController(container, overlay);
        }
    }

    protected override void AnimateIn() => _viewAnim?.MoveIn(new Vector3(0.7f), 0.3f, 0.15f, 0f, Ease.OutBack);

    public override void AnimateOut(Action? onComplete) => onComplete?.Invoke();
}
