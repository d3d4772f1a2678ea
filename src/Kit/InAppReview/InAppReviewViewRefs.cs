using QVKit.UIView;

namespace QVKit.InAppReview;

/// <summary>The review view has no fixed parts: its card is built at each show, in that moment's theme.</summary>
public sealed class InAppReviewViewRefs : BaseUIViewRefs
{
}
