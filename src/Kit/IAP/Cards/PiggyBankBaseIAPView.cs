using QVKit.LiveOps;
using QVKit.Rewards;
using QVKit.StandIns;

namespace QVKit.IAP.Cards;

/// <summary>The piggy bank's card: it sells exactly the coins now in the piggy bank.</summary>
public sealed class PiggyBankBaseIAPView : BaseIAPView
{
    public IPiggyBankSystem PiggySystem { get; set; } = new PiggyBankSystemStandIn();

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
            entry.SetRewards([new IAPGameReward(RewardType.Coin, PiggySystem.CurrentCoinsInPiggy, itemId, GameItemSource.Piggy, RewardSlot.Default)]);
        }
        base.BuyItem();
    }

    protected override void InitializeView()
    {
    }
}
