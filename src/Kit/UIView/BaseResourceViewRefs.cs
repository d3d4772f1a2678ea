namespace QVKit.UIView;

/// <summary>References of a panel or widget that is a view.</summary>
public abstract class BaseResourceViewRefs : BaseUIViewRefs
{
}
