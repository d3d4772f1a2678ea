namespace QVKit.Gameplay.Tutorial;

/// <summary>What the board asks of the gameplay tutorial: which block may be touched, and each block that left.</summary>
public interface IGameplayTutorial
{
    /// <summary>The active level teaches the drag; only the block whose id is <see cref="CurrentStepIndex"/> takes touches.</summary>
    bool IsTutorialLevel { get; }

    int CurrentStepIndex { get; }

    /// <summary>A block has left the board of the tutorial level.</summary>
    void OnStepCompleted();
}
