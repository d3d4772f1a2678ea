using QVKit.InAppReview;
using QVKit;

namespace QVKit.StandIns;

/// <summary>Stands in for the in app review system until it is built: records the calls it gets and does nothing else.</summary>
public sealed class InAppReviewSystemStandIn : SystemStandIn<IInAppReviewSystem>, IInAppReviewSystem
{
    /// <summary>The level-complete screen asks after every win; the store's review flow is not wired yet.</summary>
    public void CheckForInAppReview() => Record(nameof(CheckForInAppReview));
}
