/*
 * Leaves its four BasePopUpView overrides empty, so the popup adds no behaviour of its own to the
 * base.
 */
using QVKit.UIView;

namespace Tintora.Tests.Kit.UICommon;

public sealed class SamplePopupView : BasePopUpView<SamplePopupViewRefs>
{
    protected override void RegisterEvents()
    {
    }

    protected override void UnregisterEvents()
    {
    }

    protected override void InitializeTexts()
    {
    }

    protected override void InitializeButtons()
    {
    }
}
