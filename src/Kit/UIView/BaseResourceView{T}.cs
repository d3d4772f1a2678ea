namespace QVKit.UIView;

/// <summary>A panel or widget that is a view: it neither animates in nor out (the out callback is not called).</summary>
public abstract class BaseResourceView<T> : BaseUIViewController<T>
    where T : BaseResourceViewRefs
{
    protected override void AnimateIn()
    {
    }

    public override void AnimateOut(Action? onComplete)
    {
    }
}
