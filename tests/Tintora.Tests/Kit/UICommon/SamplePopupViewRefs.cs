/*
 * Adds no references to BasePopUpViewRefs; SamplePopupView takes it as its type argument.
 */
using QVKit.UIView;

namespace Tintora.Tests.Kit.UICommon;

public sealed class SamplePopupViewRefs : BasePopUpViewRefs
{
}
