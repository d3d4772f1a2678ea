namespace QVKit.Level;

/// <summary>A request for a chosen level instead of the next one (replays, map selection, debug jumps).</summary>
public sealed class CustomLevelData
{
    public bool IsCustomLevel { get; set; }

    /// <summary>0-based index of the level to load.</summary>
    public int LevelId { get; set; }

    /// <summary>Propellers the board drops at the start of a replay.</summary>
    public int Perk { get; set; }

    public CustomLevelContext context { get; set; }

    public LevelReplayType ReplayType { get; set; }

    public CustomLevelData Copy() => (CustomLevelData)MemberwiseClone();
}
