using Engine.Assets;

namespace QVKit.Level.LevelSystems;

/// <summary>
/// The star mode's catalogue: level infos with recorded stars and the deduction rate; a completion records the stars
/// kept, and the map decides whether the catalogue advances or a played level short of stars is loaded. Main thread.
/// </summary>
public sealed class StarLevelDataSystem : BaseLevelDataSystem
{
    [Serialized]
    private StarLevelProgressionSystem _levelProgressionSystem = new();

    private readonly StarCatalogueRules _rules;

    public StarLevelDataSystem()
    {
        _rules = new StarCatalogueRules(this, () => _levelProgressionSystem, PredefinedRecord, RotatingRecord);
    }

    /// <summary>The mode playing this catalogue; set before the mode prepares its catalogues.</summary>
    public StarLevelSystem? LevelMode { get; private set; }

    public StarLevelProgressionSystem LevelProgressionSystem => _levelProgressionSystem;

    public override void UpdateActiveLevelInfo()
    {
        base.UpdateActiveLevelInfo();
        if (ActiveLevelData is null || ActiveLevelInfo is not StarLevelInfo info)
        {
            return;
        }
        info.LevelStars = _rules.ApplyRecords(info);
        info.StarDeductionRate = (ModeData as StarLevelModeData)?.GetStarDeductionRate(info.LevelId) ?? 1;
        ActiveLevelInfoForView = LevelInfoCopies.Numbered(new StarLevelInfo(info));
    }

    public override void UpdateLastLevelInfo()
    {
        LastLevelInfo = Copy(ActiveLevelInfo);
        CompletedLevelInfo = LevelInfoCopies.Numbered(Copy(ActiveLevelInfo));
    }

    public override void LevelComplete() => _rules.LevelComplete(Mode.CalculateStars, base.LevelComplete);

    protected override ILevelChoiceRules ChoiceRules => _rules;

    internal override void Attach(BaseLevelSystem mode) => LevelMode = mode as StarLevelSystem;

    protected override void CreateLevelInfos()
    {
        ActiveLevelInfo = new StarLevelInfo();
        ActiveLevelInfoForView = LevelInfoCopies.Numbered(new StarLevelInfo());
        _rules.Prepare(Mode);
    }

    private static StarLevelInfo Copy(BaseLevelInfo info) => info is StarLevelInfo star ? new StarLevelInfo(star) : new StarLevelInfo();

    private StarLevelSystem Mode => LevelMode ?? throw new InvalidOperationException("A star catalogue is used outside its level mode.");
}
