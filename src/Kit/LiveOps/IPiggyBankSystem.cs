namespace QVKit.LiveOps;

/// <summary>The piggy bank as its purchase card reads it: the coins it holds now.</summary>
public interface IPiggyBankSystem
{
    int CurrentCoinsInPiggy { get; }
}
