namespace QVKit.Level.LevelSystems;

/// <summary>What a replay of a played level may cost and bring; read by the level-complete screen and the map.</summary>
public sealed class LevelReplayData
{
    public bool CanReplay { get; set; }

    public bool CanReplayForFree { get; set; }

    public bool CanReplayOnCoins { get; set; }

    public bool CanReplayOnRv { get; set; }

    public bool CanReplayOnLife { get; set; }

    public bool CanGivePerk { get; set; }

    public int ReplayCostOnCoins { get; set; }

    public int PerkCountForFree { get; set; }

    public int PerkCountOnRv { get; set; }

    public int PerkCountOnCoins { get; set; }

    public int PerkCountOnLife { get; set; }
}
