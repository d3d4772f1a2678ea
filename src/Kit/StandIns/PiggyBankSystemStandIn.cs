using QVKit.LiveOps;

namespace QVKit.StandIns;

/// <summary>Stands in for the piggy bank until the live events are built: it holds no coins.</summary>
public sealed class PiggyBankSystemStandIn : IPiggyBankSystem
{
    public int CurrentCoinsInPiggy => 0;
}
