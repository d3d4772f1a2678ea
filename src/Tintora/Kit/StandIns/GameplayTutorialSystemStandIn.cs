using QVKit;

namespace QVKit.StandIns;

/// <summary>Stands in for the gameplay tutorial system until it is built: records the calls it gets and does nothing else.</summary>
public sealed class GameplayTutorialSystemStandIn : ModuleStandIn
{
    /// <summary>No level is a tutorial level until the tutorial is built.</summary>
    public bool IsTutorialLevel => false;

    public int CurrentStepIndex => 0;

    public void OnStepCompleted() => Record(nameof(OnStepCompleted));
}
