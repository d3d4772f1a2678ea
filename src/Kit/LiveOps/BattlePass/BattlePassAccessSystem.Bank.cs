/*
 * Turns points earned past the last tier's target into coins, for both the current points and
 * those last marked as shown. Nothing is stored but the claimed flag; balances are recomputed from
 * the points on each call.
 */
namespace QVKit.LiveOps.BattlePass;

public sealed partial class BattlePassAccessSystem
{
    public int BankTarget() => Settings.BankTarget;

    public int BankIncreament() => Settings.BankIncreament;

    public int BankLimit() => Settings.BankLimit;

    /// <summary>Points past the last tier, capped at the bank limit.</summary>
    public int CurrentBankProgress() => Math.Clamp(_battlePassProgress - LastTarget, 0, Math.Max(0, Settings.BankLimit));

    public int PreviousBankProgress() => Math.Clamp(_battlePassPreviousProgress - LastTarget, 0, Math.Max(0, Settings.BankLimit));

    /// <summary>Coins: one increment for each whole bank target of points past the last tier, up to the limit.</summary>
    public int BankBalance() => Balance(CurrentBankProgress());

    public int PreviousBankBalance() => Balance(PreviousBankProgress());

    /// <summary>
    /// Integer division drops a part step: with target 10, increment 5 and limit 100, 25 points
    /// give 2 steps, so 10 coins. A zero target returns 0 rather than dividing by zero.
    /// </summary>
    private int Balance(int progress) =>
        Settings.BankTarget == 0 ? 0 : Math.Clamp(progress / Settings.BankTarget * Settings.BankIncreament, 0, Math.Max(0, Settings.BankLimit));

    public bool IsBankActive() => _battlePassProgress >= LastTarget;

    public bool IsBankFull() => BankBalance() >= Settings.BankLimit;

    /// <summary>
    /// A fraction, not a value out of 100.
    /// </summary>
    public float GetBankFillPercentage() => Settings.BankLimit == 0 ? 0f : BankBalance() / (float)Settings.BankLimit;

    public bool CanClaimBankBalance() => IsBankActive() && IsPremium && !_isBankClaimed && BankBalance() > 0;

    /// <summary>
    /// Only records the claim and pays no coins; the stored flag keeps it across restarts until
    /// Reset clears it.
    /// </summary>
    public void ClaimedBankBalance()
    {
        _isBankClaimed = true;
        _dbIsBankClaimed.SetValue(true);
    }

    public bool IsBankBalanceClaimed() => _isBankClaimed;
}
