using Engine.Assets;
using QVKit.Frame;
using QVKit.Level;

namespace QVKit.StandIns;

/// <summary>Stands in for the level service until it is built: level 1, never forcing a start unless told to.</summary>
public sealed class LevelSystemStandIn : ModuleStandIn, IPreInitializor, ILevelSystem
{
    private readonly BaseLevelInfo _info = new();

    /// <summary>Whether start-up should go straight into a level (a setting, for tests of that road).</summary>
    [Serialized]
    public bool ForceStartGame { get; set; }

    public GameType GameToLoad => GameType.Tintora;

    public bool CanForceStartGame => ForceStartGame;

    public int MaxUnlockedLevelForView => 1;

    public int ActiveLevelForView => _info.LevelId + 1;

    public BaseLevelInfo ActiveLevelInfo => _info;

    public BaseLevelInfo LastLevelInfo => _info.Copy();

    public bool IsRolodexLevel => false;

    /// <summary>No level mode is built yet: no timer unless a test gives one.</summary>
    public ILevelTimer? ActiveLevelTimer { get; set; }

    public void PreInitialize() => Record(nameof(PreInitialize));

    public void PauseLevel() => Record(nameof(PauseLevel));

    public void ResumeLevel() => Record(nameof(ResumeLevel));
}
