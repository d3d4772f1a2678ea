using System.Numerics;
using QVKit.Rewards;

namespace QVKit.IAP;

/// <summary>A screen that hosts purchase cards: it animates the rewards of a purchase, or shows its failure.</summary>
public interface IIAPViewContainer
{
    void PurchaseSucess(GameReward[] rewards, Vector3 worldPosition);

    void PurchaseFail();
}
