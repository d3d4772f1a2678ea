using QVKit;

namespace QVKit.StandIns;

/// <summary>Stands in for the in app review system until it is built: records the calls it gets and does nothing else.</summary>
public sealed class InAppReviewSystemStandIn : SystemStandIn
{
}
