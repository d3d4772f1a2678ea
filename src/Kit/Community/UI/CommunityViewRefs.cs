/*
 * Carries the built scene objects from CommunityViewTemplate, which fills them in, to
 * CommunityView, which only looks them up here. A card's parts are all required, while the popup's
 * single parts may be null and the view checks for that.
 */
using Engine.UI;
using Engine.UI.Widgets;
using QVKit.Currency;
using QVKit.RewardAnimation;
using QVKit.UICommon;
using QVKit.UIView;

namespace QVKit.Community.UI;

/// <summary>One network's card in the popup: the follow state, the content that travels, and the followed state with its tick.</summary>
public sealed class CommunityViewSocialButtonData
{
    public required SocialButtonData ButtonData { get; init; }
    /// <summary>
    /// A sibling of ActiveContent rather than its parent, so the band and the content can fade
    /// separately.
    /// </summary>
    public required CanvasGroup ActiveState { get; init; }
    public required CanvasGroup ActiveContent { get; init; }
    public required RectTransform ActiveIcon { get; init; }
    public required RectTransform ActiveText { get; init; }
    public required CanvasGroup FollowedState { get; init; }
    public required RectTransform IconEndPoint { get; init; }
    public required RectTransform TextEndPoint { get; init; }
    public required CanvasGroup TickIcon { get; init; }
}

/// <summary>The follow-us popup's parts.</summary>
public sealed class CommunityViewRefs : BaseFullScreenViewRefs
{
    public AdaptiveText? DescriptionText { get; set; }
    public RewardAnimationController? RewardAnimationController { get; set; }
    public CurrencyView? CurrencyView { get; set; }
    public Button? CloseButton { get; set; }

    /// <summary>
    /// The three card lists take one image per card, so a theme change can recolour them without
    /// walking the cards.
    /// </summary>
    public List<Image> CardFaces { get; } = [];

    public List<Image> CardBands { get; } = [];

    public List<Image> CardShadows { get; } = [];
    public List<CommunityViewSocialButtonData> SocialButtons { get; } = [];
    public List<Label> RewardAmountTexts { get; } = [];
    /// <summary>
    /// Has to be in place before the view's Initialize, which hands this instance to the animation
    /// controller.
    /// </summary>
    public CommunityViewAnimationConfigs AnimationConfigs { get; set; } = new();
}
