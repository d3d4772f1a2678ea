using Engine;
using Engine.UI;
using QVKit.Frame;
using QVKit.IAP;
using QVKit.IAP.Cards;
using QVKit.Offers;
using QVKit.UICommon;
using QVKit.UICommon.Icons;

namespace QVKit.LiveOps.BattlePass.Popups;

/// <summary>
/// The pass's purchase card, wherever the offer shows it (shop, level-end rows, the purchase popup): the season's art
/// and title, the entry's line and the price. A pass bought from the lives popup also gives 5 lives.
/// </summary>
public sealed class BattlePassIAPCardView : BaseIAPView
{
    public const int LivesOnLivesPopupPurchase = 5;

    public VerticalGradient? BackgroundGradient { get; set; }

    public Image? RewardBackground { get; set; }

    public Image? RewardIcon { get; set; }

    public SceneObject? GlowingRays { get; set; }

    public AdaptiveText? TitleLabel { get; set; }

    public AdaptiveText? DescriptionText { get; set; }

    protected override void InitializeView()
    {
        if (_IAPViewData.IAPBundleViewConfigs is { } look)
        {
            DescriptionText?.SetTextData(look.Title);
        }
        ApplySeason();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ApplySeason();
    }

    public override void PurchaseSuccessfull(IAPPurchaseResponseData response)
    {
        base.PurchaseSuccessfull(response);
        if (IsFromLivesPopup(_Context))
        {
            Configs.SystemConfigs.LivesSystem.AddLives(LivesOnLivesPopupPurchase);
        }
    }

    /// <summary>The lives popup's own page, or a shop card it opened.</summary>
    public static bool IsFromLivesPopup(IAPInteractionData context) =>
        context.IAPInteractionContext == IAPInteractionContext.LivesPopUp
        || context.IAPInteractionContext == IAPInteractionContext.Market && context.IAPOfferTriggerContext == nameof(IAPOfferTriggerContext.LivesPopup);

    private void ApplySeason()
    {
        if (BattlePassSystem.Registered is not { } pass)
        {
            return;
        }
        var theme = pass.ThemeConfigs;
        if (BackgroundGradient is { } gradient)
        {
            (gradient.Top, gradient.Bottom) = (theme.CardGradient.Top, theme.CardGradient.Bottom);
        }
        if (RewardBackground is { } disc)
        {
            disc.Color = theme.RewardBGImage;
        }
        if (RewardIcon is { } icon)
        {
            icon.Sprite = Sprite.FromIcon(theme.RewardIcon);
        }
        GlowingRays?.SetActive(theme.EnableGlowingRays);
        if (TitleLabel?.Label is { } title)
        {
            title.Text = theme.Title;
        }
    }
}
