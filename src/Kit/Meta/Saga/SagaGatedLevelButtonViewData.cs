namespace QVKit.Meta;

/// <summary>What a map cell shows for its row.</summary>
public readonly record struct SagaGatedLevelButtonViewData
{
    public SagaGatedLevelButtonData ButtonData { get; init; }

    public MetaSagaButtonState ButtonState { get; init; }

    public bool IsLevelPlayed { get; init; }

    /// <summary>The bar that links the level to the one below; the zone's first level has none.</summary>
    public bool CanHaveFillBar { get; init; }

    public bool IsFillBarActive { get; init; }

    public bool IsGateFillBarActive { get; init; }

    public bool IsMaxLevelPlayed { get; init; }

    public int Stars { get; init; }

    public int Level => ButtonData.Level;

    public bool IsGate => ButtonData.IsGate;
}
