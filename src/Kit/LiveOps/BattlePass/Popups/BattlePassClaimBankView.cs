using System.Globalization;
using System.Numerics;
using QVKit.Currency;
using QVKit.Frame;
using QVKit.Localization;
using QVKit.Rewards;
using QVKit.UIView;

namespace QVKit.LiveOps.BattlePass.Popups;

/// <summary>
/// The season's bank: its coin balance, paid to the wallet when the screen closes. It pays only while the bank can be
/// claimed and marks it claimed as it pays, so the bank is paid once a season whichever popup reaches it first.
/// </summary>
public sealed class BattlePassClaimBankView : BaseFullScreenView<BattlePassClaimBankViewRefs>
{
    private BattlePassSystem Pass => ViewRefs.System ?? BattlePassSystem.Registered
        ?? throw new InvalidOperationException("[BattlePass] The battle pass is not running.");

    protected override void InitializeButtons() => ViewRefs.CloseButton?.OnClick.AddListener(OnCloseClicked);

    protected override void InitializeTexts()
    {
    }

    protected override void RegisterEvents()
    {
    }

    protected override void UnregisterEvents()
    {
    }

    public override void Show(object? model)
    {
        base.Show(model);
        var (action, placement) = BattlePassPopupAnalytics.Of(model);
        BattlePassPopupAnalytics.Log(BattlePassPopupAnalytics.ClaimBankView, action, placement);
        var access = Pass.BattlePassAccessSystem;
        var balance = access.CanClaimBankBalance() ? access.BankBalance() : 0;
        if (ViewRefs.BalanceText is { } text)
        {
            text.Text = string.Format(CultureInfo.InvariantCulture, "{0}", balance);
        }
        ViewRefs.DescriptionText?.SetKey(DescriptionKey(access.IsBankFull()));
    }

    /// <summary>The line under the balance: "full" only when the bank reached its limit.</summary>
    public static LocalizedTextKeys DescriptionKey(bool full) =>
        full ? LocalizedTextKeys.BonusBank_FullAndUnlockedDescription : LocalizedTextKeys.BattlePassClaimBankView_Description;

    public void OnCloseClicked()
    {
        PlayButtonImpact();
        var access = Pass.BattlePassAccessSystem;
        if (access.CanClaimBankBalance())
        {
            var balance = access.BankBalance();
            access.ClaimedBankBalance();
            var registry = Configs.SystemConfigs;
            registry.CurrencySystem.AddCurrency(CurrencyType.Coin, balance, GameItemSource.BattlePass);
            if (registry.RewardAnimationSystem.Controllers.Count > 0)
            {
                registry.RewardAnimationSystem.PlayRewardsAnimation([new GameReward(RewardType.Coin, balance, GameItemSource.BattlePass)],
                    ViewRefs.CoinsOrigin?.Position ?? Vector3.Zero);
            }
        }
        Configs.SystemConfigs.UISystem.HideView(ViewType);
    }

    public override void Hide()
    {
        base.Hide();
        // A screen hidden without its close (a reload) paid nothing, so the bank stays to claim.
        Pass.CheckForTransition();
        Configs.SystemConfigs.PopupSystem.ExecutePopupsQueue();
    }
}
