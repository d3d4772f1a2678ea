/*
 * Holds the art and texts that JourneyOfferInfoView fills with the season's look and title; a
 * missing part is skipped.
 */
using QVKit.LiveOps.Popups;
using QVKit.UICommon;

namespace QVKit.LiveOps.JourneyOffer;

/// <summary>The how-it-works page's parts.</summary>
public sealed class JourneyOfferInfoViewRefs : BaseLiveOpsInfoViewRefs
{
    public JourneyOfferArt? FtueStep1 { get; set; }

    public AdaptiveText? TitleText { get; set; }

    public AdaptiveText? InfoStep1AdaptiveText { get; set; }

    public AdaptiveText? DescriptionText { get; set; }
}
