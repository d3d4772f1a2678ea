namespace QVKit.Meta;

/// <summary>The payload of "SagaMeta_System" for the basic saga maps: the shared saga tuning alone.</summary>
public sealed class BasicSagaRemoteData : SagaRemoteData
{
}

/// <summary>A gate of the basic gated map: it closes the zone whose last 1-based level number is <see cref="Level"/>.</summary>
public sealed class BasicSagaGate
{
    public BasicSagaGate()
    {
    }

    public BasicSagaGate(int level) => Level = level;

    public int Level { get; set; }
}

/// <summary>One row of the basic map: a level index.</summary>
public readonly record struct BasicSagaLevelButtonData(int Level);

/// <summary>A row of the basic map and its state.</summary>
public readonly record struct BasicSagaLevelButtonViewData(BasicSagaLevelButtonData ButtonData, MetaSagaButtonState ButtonState)
{
    public int Level => ButtonData.Level;
}

/// <summary>The basic map's home animation request.</summary>
public struct BasicSagaScrollAnimationData
{
    public bool CanPlayScrollAnimation { get; set; }

    public int ActiveLevelId { get; set; }

    public int LastLevelId { get; set; }
}

/// <summary>One row of the basic gated map: a level index, or the zone's gate carrying the index of its last level.</summary>
public readonly record struct BasicSagaGatedLevelButtonData(int Level, int GateRequiredStars, bool IsGate);

/// <summary>A row of the basic gated map with its drawing flags; no stars are kept, so the played and gate-bar flags stay false.</summary>
public readonly record struct BasicSagaGatedLevelButtonViewData
{
    public BasicSagaGatedLevelButtonData ButtonData { get; init; }

    public MetaSagaButtonState ButtonState { get; init; }

    public bool IsLevelPlayed { get; init; }

    public bool CanHaveFillBar { get; init; }

    public bool IsFillBarActive { get; init; }

    public bool IsGateFillBarActive { get; init; }

    public int Level => ButtonData.Level;

    public bool IsGate => ButtonData.IsGate;

    /// <summary>The row as the saga map's cells draw it: no stars.</summary>
    public SagaGatedLevelButtonViewData ToSagaRow() => new()
    {
        ButtonData = new SagaGatedLevelButtonData(ButtonData.Level, ButtonData.GateRequiredStars, ButtonData.IsGate),
        ButtonState = ButtonState,
        IsLevelPlayed = IsLevelPlayed,
        CanHaveFillBar = CanHaveFillBar,
        IsFillBarActive = IsFillBarActive,
        IsGateFillBarActive = IsGateFillBarActive,
    };
}

/// <summary>The basic gated map's home animation request; this map sets only the play flag, the two levels and the gate opening.</summary>
public struct BasicSagaGatedScrollAnimationData
{
    public bool CanPlayScrollAnimation { get; set; }

    public bool IsLastZoneLevelPlayed { get; set; }

    public bool AllLevelsPlayed { get; set; }

    public bool CanResetForAnimation { get; set; }

    public int LastLevelId { get; set; }

    public int ActiveLevelId { get; set; }

    public bool IsGateUnlocked { get; set; }

    public bool IsGateBlocked { get; set; }
}
