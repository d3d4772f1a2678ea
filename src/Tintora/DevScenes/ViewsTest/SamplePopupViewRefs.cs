using Engine.UI.Widgets;
using QVKit.UIView;

namespace Tintora.DevScenes.ViewsTest;

/// <summary>References of the sample popup.</summary>
public sealed class SamplePopupViewRefs : BasePopUpViewRefs
{
    public List<Button> Buttons { get; } = [];
}
