/*
 * Adds nothing to the base; CountingView needs a concrete refs type.
 */
using QVKit.UIView;

namespace Tintora.Tests.Kit.UIView;

public sealed class CountingViewRefs : BaseResourceViewRefs
{
}
