using Engine.UI.Widgets;
using QVKit.UIView;

namespace QVKit.Meta;

/// <summary>The parts of the gate explanation.</summary>
public sealed class SagaGateInfoViewRefs : BaseFullScreenViewRefs
{
    public Button? CloseButton { get; set; }
}
