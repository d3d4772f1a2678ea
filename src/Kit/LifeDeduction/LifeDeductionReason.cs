namespace QVKit.LifeDeduction;

/// <summary>Why the player is leaving a running level; stored as integers.</summary>
public enum LifeDeductionReason
{
    Restart = 0,
    Home = 1,
}
