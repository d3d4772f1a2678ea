/*
 * Adapts the timed catalogue to star play by passing its overrides through one StarCatalogueRules,
 * which either receives the base behaviour as a delegate or is consulted around the base call. The
 * owning mode has to set LevelMode first, because creating the level infos and calculating stars
 * both read Mode, which throws while it is null.
 */
using Engine.Assets;

namespace QVKit.Level.LevelSystems;

/// <summary>
/// The star-timer mode's catalogue: timed level infos with stars; a completion records the stars earned from the time
/// left, and the map decides whether the catalogue advances or a played level short of stars is loaded. Main thread.
/// </summary>
public sealed class StarTimerLevelDataSystem : BaseTimerLevelDataSystem
{
    [Serialized]
    private StarLevelProgressionSystem _levelProgressionSystem = new();

    private readonly StarCatalogueRules _rules;

    public StarTimerLevelDataSystem()
    {
        // The progression system goes in as a lambda, so the rules see whatever the serialized
        // field holds at the time of the call, not what it held during construction.
        _rules = new StarCatalogueRules(this, () => _levelProgressionSystem, PredefinedRecord, RotatingRecord);
    }

    /// <summary>The mode playing this catalogue; set by the mode before it prepares its catalogues.</summary>
    public StarTimerLevelSystem? LevelMode { get; internal set; }

    public StarLevelProgressionSystem LevelProgressionSystem => _levelProgressionSystem;

    public bool CustomLevelLoaded => _rules.CustomLevelLoaded;

    public override void UpdateActiveLevelInfo()
    {
        base.UpdateActiveLevelInfo();
        if (ActiveLevelData is null || ActiveLevelInfo is not StarTimerLevelInfo info)
        {
            return;
        }
        // The stars are set before the view copy is made, so the copy is taken from an info that
        // already has them.
        info.LevelStars = _rules.ApplyRecords(info);
        var view = LevelInfoCopies.Numbered(new StarTimerLevelInfo(info));
        view.MaxLevel = MaxUnlockedLevel + 1;
        ActiveLevelInfoForView = view;
    }

    /// <summary>
    /// Hands the rules three steps: copy the time left to the completed info and calculate the
    /// stars, run the base completion, and stamp the completed info with its recorded stars and the
    /// 1-based maximum level.
    /// </summary>
    public override void LevelComplete() =>
        _rules.LevelComplete(
            () =>
            {
                if (CompletedLevelInfo is BaseTimerLevelInfo completed && LastLevelInfo is BaseTimerLevelInfo last)
                {
                    completed.TimeRemaining = last.TimeRemaining;
                }
                return Mode.CalculateStars();
            },
            base.LevelComplete,
            () =>
            {
                if (CompletedLevelInfo is StarTimerLevelInfo completed)
                {
                    completed.LevelStars = _levelProgressionSystem.GetLevelStars(LastLevelInfo.LevelId);
                    completed.MaxLevel = MaxUnlockedLevel + 1;
                }
            });

    public override void LoadLevel()
    {
        // True means the rules have dealt with the load, so the base choice is skipped.
        if (!_rules.ChooseLevel())
        {
            base.LoadLevel();
        }
    }

    public override void LoadCustomLevel(CustomLevelData custom)
    {
        _rules.BeforeCustomLoad(custom);
        base.LoadCustomLevel(custom);
    }

    public override void JumptoLevel(int level, int starsToAdd) => _rules.JumptoLevel(level, starsToAdd, base.JumptoLevel);

    /// <summary>
    /// The rules' played record wins; the base is asked only when that is null.
    /// </summary>
    public override BaseLevelData? GetLevelData(int levelIndex) => _rules.PlayedRecord(levelIndex) ?? base.GetLevelData(levelIndex);

    public override void LevelFail()
    {
        base.LevelFail();
        // Cleared after the base call, so base code still sees CustomLevelLoaded as it was during
        // play.
        _rules.ClearCustomFlag();
    }

    public override void RestartLevel()
    {
        base.RestartLevel();
        _rules.ClearCustomFlag();
    }

    /// <summary>
    /// Gives the star type even for null, so that infos made through this hook pass the
    /// StarTimerLevelInfo checks above.
    /// </summary>
    protected override BaseTimerLevelInfo CopyInfo(BaseTimerLevelInfo? info) => info is null ? new StarTimerLevelInfo() : new StarTimerLevelInfo(info);

    protected override void CreateLevelInfos()
    {
        base.CreateLevelInfos();
        _rules.Prepare(Mode);
    }

    private StarTimerLevelSystem Mode => LevelMode ?? throw new InvalidOperationException("A star-timer catalogue is used outside its level mode.");
}
