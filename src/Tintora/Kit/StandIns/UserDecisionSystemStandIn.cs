using QVKit.UserDecision;

namespace QVKit.StandIns;

/// <summary>Stands in for the user-decision rules until they are built: every player is a non-payer.</summary>
public sealed class UserDecisionSystemStandIn : SystemStandIn, IPreInitializor, IUserDecisionSystem
{
    public bool IsNonPayer => true;

    public void PreInitialize() => Record(nameof(PreInitialize));
}
