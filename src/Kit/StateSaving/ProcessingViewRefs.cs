using Engine.UI;
using QVKit.UIView;

namespace QVKit.StateSaving;

public sealed class ProcessingViewRefs : BaseResourceViewRefs
{
    /// <summary>The ring that turns while the view is up.</summary>
    public RectTransform? Spinner { get; set; }
}
