using QVKit.LiveOps;
using QVKit.Rewards;
using QVKit.Frame;

namespace QVKit.IAP.Cards;

/// <summary>The piggy bank's card: it sells exactly the coins now in the piggy bank.</summary>
public sealed class PiggyBankBaseIAPView : BaseIAPView
{
    private IPiggyBankSystem? _piggySystem;

    /// <summary>The piggy whose coins the card sells; the manager's piggy bank unless set.</summary>
    public IPiggyBankSystem? PiggySystem
    {
        get => _piggySystem ?? (Configs.IsInstalled ? ((LiveOpsSystem)Configs.SystemConfigs.LiveOpsSystem).Event(LiveOpsType.PiggyBank) as IPiggyBankSystem : null);
        set => _piggySystem = value;
    }

    public override void Initialize(IAPInteractionData context, BaseIAPViewData data, IIAPViewContainer? container)
    {
        base.Initialize(context, data, container);
        InitializePrice();
    }

    /// <summary>The piggy-bank screen binds the buy button itself.</summary>
    public void InitializeButton() => BuyButton?.OnClick.AddListener(BuyItem);

    public override void BuyItem()
    {
        if (Entry is { } entry)
        {
            var itemId = entry.Rewards.Length > 0 ? entry.Rewards[0].ItemId : 0;
            entry.SetRewards([new IAPGameReward(RewardType.Coin, PiggySystem?.CurrentCoinsInPiggy ?? 0, itemId, GameItemSource.Piggy, RewardSlot.Default)]);
        }
        base.BuyItem();
    }

    protected override void InitializeView()
    {
    }
}
