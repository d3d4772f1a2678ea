namespace QVKit.UserDecision;

/// <summary>The payer test and the eligibility rules.</summary>
public interface IUserDecisionSystem
{
    bool IsNonPayer { get; }
}
