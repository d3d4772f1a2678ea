namespace QVKit.UIView.Placeholders;

/// <summary>References of the home screen's placeholder.</summary>
public sealed class HomePlaceholderViewRefs : BaseResourceViewRefs
{
}
