/*
 * Lets the player free one block by watching an advertisement or paying coins. Show stores the
 * block in _viewContext, picks the buttons for its type and has SetRVPopupTypeData fill in
 * pictures and texts. The advertisement button leads to AdShown, the pay button through the coin
 * counter to RemoveViaCoins. When either succeeds, or the player dismisses the popup, CloseView
 * clears the selected block and hides the view, so a press or result arriving after that finds no
 * block and just closes again.
 */
using System.Globalization;
using QVKit.Ads;
using QVKit.Currency;
using QVKit.Frame;
using QVKit.Level.Mechanics;
using QVKit.Rewards;
using QVKit.UIView;
using Tintora.Board.Blocks.Core;
using Tintora.Level;

namespace Tintora.Board.ExitGates.UI.RVBlockPopup;

/// <summary>
/// The paid unlock of a waiting block: a rewarded advertisement, its price in coins, or both, as the block's family
/// allows. An advertisement watched to the end frees the block; coins count down on the counter first. Short of
/// coins, the banner hides and the offers flow opens instead.
/// </summary>
public sealed class RVBlockPopupView : BasePopUpView<RVBlockPopupViewRefs>
{
    public const string RvBlockPlacement = "rv_block";
    public const string RvMechanicPlacement = "rv_mechanic";
    public const string OffersContext = "RVBlockClicked";

    /// <summary>
    /// Null until the first Show. CloseView empties its SelectedBlock but keeps the record, so the
    /// handlers must test the block, not only the context.
    /// </summary>
    private RVBlockPopupData? _viewContext;

    public RVBlockPopupData? ViewContext => _viewContext;

    private static QVKit.Gameplay.Board.IBlockCostRemoteConfigsSystem Costs => Configs.GameConfigs.BlockSystemConfigs.BlockCostConfigs;

    public override void Initialize()
    {
        base.Initialize();
        ViewRefs.CurrencyView?.Initialize();
    }

    /// <summary>
    /// Takes a ready record or a bare block, which it wraps; anything else, null included, throws.
    /// A record is kept by reference, so closing the popup clears SelectedBlock on the caller's own
    /// object.
    /// </summary>
    public override void Show(object? model)
    {
        base.Show(model);
        _viewContext = model switch
        {
            RVBlockPopupData data => data,
            BaseBlock block => new RVBlockPopupData { SelectedBlock = block },
            _ => throw new ArgumentException($"The paid-unlock popup is shown with an {nameof(RVBlockPopupData)}; got {model?.GetType().Name ?? "nothing"}.", nameof(model)),
        };
        var refs = ViewRefs;
        if (refs.PayButton is { } pay)
        {
            // OnPayButtonPressed locks this button and nothing else here unlocks it, so a reopened
            // popup would ignore payment without this line.
            pay.Interactable = true;
        }
        var type = _viewContext.SelectedBlock?.ExitActivationType ?? BlockExitActivationType.None;
        // The two tests are independent: a type can show both buttons, one or neither. Without a
        // block the type is None.
        refs.ViewRVButton?.SceneObject.SetActive(Costs.IsRvDriven(type));
        refs.PayButton?.SceneObject.SetActive(Costs.IsCoinDriven(type));
        refs.CurrencyView?.Show(null);
        QVKit.Currency.CoinCounterCover.PlaceOverCounterBeneath(refs.CurrencyView?.Transform, Transform);
        SetRVPopupTypeData();
    }

    public void SetRVPopupTypeData()
    {
        var refs = ViewRefs;
        var block = _viewContext?.SelectedBlock;
        var type = block?.ExitActivationType ?? BlockExitActivationType.None;
        var data = refs.ConfigsContainer.GetData(type);
        refs.ShadowImage?.SetActive(type == BlockExitActivationType.RVLocked);
        if (refs.ObstacleImage is { } picture)
        {
            MechanicPictures.Draw(picture, data.PopupSprite);
        }
        // The fallback stands in for a picture name missing from MechanicPictures.Names, except
        // for RVLocked, which gets the shadow instead.
        refs.FallbackImage?.SetActive(!MechanicPictures.Names.Contains(data.PopupSprite) && type != BlockExitActivationType.RVLocked);
        if (refs.PayButtonCostText is { } cost)
        {
            cost.Text = (block?.RemovalCost ?? 0).ToString(CultureInfo.InvariantCulture);
        }
        refs.HeaderText?.SetTextData(data.HeaderText2);
        refs.RVButtonRemoveText?.SetTextData(data.RemoveButtonsText);
        refs.PayButtonRemoveText?.SetTextData(data.RemoveButtonsText);
        refs.MessageText?.SetTextData(data.PopupText);
    }

    public override void Hide()
    {
        ViewRefs.CurrencyView?.Hide();
        base.Hide();
    }

    /// <summary>
    /// Starts the advertisement only for a block that is still alive; with no context, no block or
    /// a destroyed one it closes the popup.
    /// </summary>
    public void OnViewRVButtonPressed()
    {
        if (_viewContext?.SelectedBlock is not { IsDestroyed: false } block)
        {
            CloseView();
            return;
        }
        PlayButtonImpact();
        var placement = block.ExitActivationType == BlockExitActivationType.RVLocked ? RvBlockPlacement : RvMechanicPlacement;
        // The reward passed along is None with amount 0, because the real gain, the freed block,
        // is applied in AdShown when the result comes back.
        Configs.SystemConfigs.AdSystem.ShowRewardedAd(new AdData(placement, AdShown, InterstitialPlacement.Home, new GameReward(RewardType.None, 0f), false));
    }

    /// <summary>The advertisement ended: with the reward the block is freed and the popup closes; without it nothing changes.</summary>
    public void AdShown(bool rewardEarned)
    {
        try
        {
            // Checked again because the block may have been destroyed or the popup closed while
            // the advertisement ran.
            if (_viewContext?.SelectedBlock is not { IsDestroyed: false } block)
            {
                CloseView();
                return;
            }
            if (!rewardEarned)
            {
                return;
            }
            // The callback holds this record rather than the field, so if Show has replaced
            // _viewContext by the time it runs, the newer block is left alone.
            var context = _viewContext;
            block.OnRvWatched(() => context.SelectedBlock = null);
            CloseView();
        }
        catch (Exception e)
        {
            // A block torn down with its level while the advertisement ran must not take the popup with it.
            Engine.Logging.Log.Exception(e, "[RVBlockPopup] The advertisement's result could not be applied");
        }
    }

    public void OnPayButtonPressed()
    {
        // Ignores further presses while the counter is still running down, so one removal is not
        // paid for twice.
        if (ViewRefs.PayButton is { Interactable: false })
        {
            return;
        }
        if (_viewContext?.SelectedBlock is { IsDestroyed: false } block)
        {
            PlayButtonImpact();
            var canPay = block.CanRemoveViaCoins();
            if (ViewRefs.PayButton is { } pay)
            {
                pay.Interactable = false;
            }
            if (canPay)
            {
                var context = _viewContext;
                // Runs once the counter is done, or at once when there is no counter. It uses the
                // captured block, since CloseView clears the one in the context.
                void Pay()
                {
                    block.RemoveViaCoins(() => context.SelectedBlock = null);
                    CloseView();
                }
                if (ViewRefs.CurrencyView is { } counter)
                {
                    counter.UpdateCountOnDeduction(block.RemovalCost, Pay);
                }
                else
                {
                    Pay();
                }
                return;
            }
            // Short of coins: the offers flow opens, then the popup falls through to CloseView, as
            // it does for a missing or destroyed block.
            HideBannerAd();
            TriggerOffersFlow();
        }
        CloseView();
    }

    /// <summary>
    /// Opens the same offers as a failed payment but leaves the popup and its block in place.
    /// </summary>
    public void OpenShop()
    {
        HideBannerAd();
        TriggerOffersFlow();
    }

    /// <summary>
    /// ShowBannerAd goes along as a callback to undo the HideBannerAd that both callers in this
    /// class run first.
    /// </summary>
    public void TriggerOffersFlow() =>
        Configs.SystemConfigs.FullScreenOffersFlowSystem.ResourceViewClicked(new QVKit.Offers.FullScreen.ResourceViewClickSourceData(RewardType.Coin, false, OffersContext, ShowBannerAd));

    public void ShowBannerAd() => Configs.SystemConfigs.AdSystem.ShowBannerAd(AdData.Empty);

    public void HideBannerAd() => Configs.SystemConfigs.AdSystem.HideBannerAd(AdData.Empty);

    public void OnCloseButtonPressed()
    {
        // CloseView is handed to the animation as its callback, so the block stays selected until
        // that runs.
        AnimateOut(CloseView);
        PlayButtonImpact();
    }

    public void CloseView()
    {
        if (_viewContext is { } context)
        {
            context.SelectedBlock = null;
        }
        // A failed hide is logged as a warning instead of thrown, so payment and advertisement
        // callbacks can finish.
        try
        {
            Configs.SystemConfigs.UISystem.HideView(Views.RVBlockPopup);
        }
        catch (InvalidOperationException e)
        {
            Engine.Logging.Log.Warning($"[RVBlockPopup] The popup could not be hidden: {e.Message}");
        }
    }

    protected override void InitializeButtons()
    {
        var refs = ViewRefs;
        refs.CloseButton?.OnClick.AddListener(OnCloseButtonPressed);
        refs.ViewRVButton?.OnClick.AddListener(OnViewRVButtonPressed);
        refs.PayButton?.OnClick.AddListener(OnPayButtonPressed);
        refs.TapOverlay?.OnClick.AddListener(OnCloseButtonPressed);
    }

    protected override void InitializeTexts()
    {
    }

    protected override void RegisterEvents()
    {
    }

    protected override void UnregisterEvents()
    {
    }
}
