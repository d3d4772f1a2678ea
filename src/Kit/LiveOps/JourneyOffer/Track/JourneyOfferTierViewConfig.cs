/*
 * Holds the default colours and text placement of a track card and picks them by tier state
 * through two independent lookups, one for visuals and one for layout. The properties are
 * init-only, so a config can override any default only while it is being created.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using QVKit.Typography;

namespace QVKit.LiveOps.JourneyOffer.Track;

/// <summary>The card's looks per state: the claimable look (also claimed) and the in-progress one, and three text layouts.</summary>
public sealed class JourneyOfferTierViewConfig
{
    /// <summary>
    /// Arguments run in the record's order: gradient, top shadow, bottom shadow, text, line, then
    /// the two strokes.
    /// </summary>
    public TierVisualConfig ClaimableStateVisuals { get; init; } = new(
        GradientKeys.Vertical(Color.FromHex("#FFB938"), Color.FromHex("#FFE27A")), Color.FromHex("#FFF3B8"), Color.FromHex("#D9861C"),
        Color.White, Color.FromHex("#E39A22"), FontStroke.DarkOrangeStroke, FontStroke.DarkOrangeStroke);

    public TierVisualConfig UnclaimableStateVisuals { get; init; } = new(
        GradientKeys.Vertical(Color.FromHex("#6FA8F5"), Color.FromHex("#A9D0FF")), Color.FromHex("#D7E9FF"), Color.FromHex("#4C7FD0"),
        Color.White, Color.FromHex("#4C7FD0"), FontStroke.DarkBlueStroke, FontStroke.DarkBlueStroke);

    /// <summary>
    /// Position first, then size: here the container is 224 by 100 at (-145, -7.4).
    /// </summary>
    public TextLayoutConfig ClaimableTextLayout { get; init; } = new(new Vector2(-145f, -7.4f), new Vector2(224f, 100f));

    public TextLayoutConfig UnclaimableTextLayout { get; init; } = new(new Vector2(-250f, 41f), new Vector2(260f, 58f));

    public TextLayoutConfig ClaimedTextLayout { get; init; } = new(new Vector2(-176f, 3.5f), new Vector2(302f, 100f));

    /// <summary>
    /// Only InProgress is tested, so any other state, Claimed included, gets the claimable colours.
    /// </summary>
    public TierVisualConfig GetStateVisuals(JourneyOfferTierState state) =>
        state == JourneyOfferTierState.InProgress ? UnclaimableStateVisuals : ClaimableStateVisuals;

    /// <summary>
    /// Unlike the colours, Claimed has its own layout here, and the fallback is the in-progress
    /// one; a new state would need a choice in both lookups.
    /// </summary>
    public TextLayoutConfig GetTextLayout(JourneyOfferTierState state) => state switch
    {
        JourneyOfferTierState.Claimable => ClaimableTextLayout,
        JourneyOfferTierState.Claimed => ClaimedTextLayout,
        _ => UnclaimableTextLayout,
    };
}
