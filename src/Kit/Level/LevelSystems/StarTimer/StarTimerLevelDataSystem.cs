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
        _rules = new StarCatalogueRules(this, () => _levelProgressionSystem, PredefinedRecord, RotatingRecord);
    }

    /// <summary>The mode playing this catalogue; set before the mode prepares its catalogues.</summary>
    public StarTimerLevelSystem? LevelMode { get; private set; }

    public StarLevelProgressionSystem LevelProgressionSystem => _levelProgressionSystem;

    public bool CustomLevelLoaded => _rules.CustomLevelLoaded;

    public override void UpdateActiveLevelInfo()
    {
        base.UpdateActiveLevelInfo();
        if (ActiveLevelData is null || ActiveLevelInfo is not StarTimerLevelInfo info)
        {
            return;
        }
        info.LevelStars = _rules.ApplyRecords(info);
        var view = LevelInfoCopies.Numbered(new StarTimerLevelInfo(info));
        view.MaxLevel = MaxUnlockedLevel + 1;
        ActiveLevelInfoForView = view;
    }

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

    protected override ILevelChoiceRules ChoiceRules => _rules;

    internal override void Attach(BaseLevelSystem mode) => LevelMode = mode as StarTimerLevelSystem;

    protected override BaseTimerLevelInfo CopyInfo(BaseTimerLevelInfo? info) => info is null ? new StarTimerLevelInfo() : new StarTimerLevelInfo(info);

    protected override void CreateLevelInfos()
    {
        base.CreateLevelInfos();
        _rules.Prepare(Mode);
    }

    private StarTimerLevelSystem Mode => LevelMode ?? throw new InvalidOperationException("A star-timer catalogue is used outside its level mode.");
}
