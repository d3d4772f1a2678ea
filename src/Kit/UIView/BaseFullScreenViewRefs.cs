namespace QVKit.UIView;

/// <summary>References of a full-screen view.</summary>
public abstract class BaseFullScreenViewRefs : BaseUIViewRefs
{
}
