using Engine.Assets;
using QVKit.DB;
using QVKit.Subscriptions;

namespace QVKit.Level.LevelSystems;

/// <summary>
/// The kit's star mode: no clock; a level starts with all its stars and wrong moves take them away; the stars kept
/// at completion are recorded per level and added to the player's star total. Main thread.
/// </summary>
public sealed class StarLevelSystem : BaseLevelSystem, IStarLevelSystem, IStarView
{
    [Serialized]
    private StarLevelViewData _Views = new();

    [Serialized]
    private StarLevelModeData _LevelModeData = new();

    [Serialized]
    private List<StarLevelDataSystem> _levelDataSystem = [];

    [Serialized]
    private StarLevelCalculationSystem _StarCalculationSystem = new();

    [Serialized]
    private DBInt? _dbTotalStars;

    private readonly StarTotal _total;

    public StarLevelSystem()
        : base(LevelType.Star)
    {
        _total = new StarTotal(() => _dbTotalStars ??= new DBInt("TotalStars", DBCollection.UserState, 0));
    }

    public override BaseLevelViewsData ViewsData => _Views;

    public override BaseLevelModeData LevelModeData => _LevelModeData;

    public override IReadOnlyList<BaseLevelDataSystem> Catalogues => _levelDataSystem;

    /// <summary>The stars within the level.</summary>
    public ILevelStar StarSystem => _StarCalculationSystem;

    public int StarsCount => _StarCalculationSystem.StarsCount;

    /// <summary>The working total.</summary>
    public int TotalStars => _total.Working;

    public StateSubscription<IStarsUpdated> StateSubscription => _total.Listeners;

    private StarLevelRemoteData ModeRecord => _LevelModeData.ModeRecord;

    public bool CanBreakLiveOpsOnLevelComplete => ModeRecord.CanBreakLiveOpsOnLevelComplete;

    public bool CanShowWarningOnLevelComplete => ModeRecord.CanShowWarningOnLevelComplete;

    public bool CanReplay => ModeRecord.LevelCompleteReplayData.CanReplay;

    public LevelReplayData LevelCompleteReplayData => ModeRecord.LevelCompleteReplayData;

    public LevelReplayData LevelStartReplayData => ModeRecord.LevelStartReplayData;

    public int LastLevelStars => (LastLevelInfo as StarLevelInfo)?.LevelStars ?? 0;

    /// <summary>Replaces the catalogue list (tests build modes in code).</summary>
    public void SetCatalogues(params StarLevelDataSystem[] catalogues) => _levelDataSystem = [.. catalogues];

    public override void Initialize()
    {
        base.Initialize();
        _total.Initialize();
        _StarCalculationSystem.Initialize(this);
    }

    public override void Uninitialize()
    {
        base.Uninitialize();
        _StarCalculationSystem.Uninitialize();
    }

    public override void LevelStart()
    {
        base.LevelStart();
        _StarCalculationSystem.LevelStart((ActiveLevelInfo as StarLevelInfo)?.StarDeductionRate ?? 1);
    }

    /// <summary>The stars kept in the level, also written to the last level's info.</summary>
    public int CalculateStars()
    {
        var stars = _StarCalculationSystem.RemainingStars;
        if (LastLevelInfo is StarLevelInfo last)
        {
            last.LevelStars = stars;
        }
        return stars;
    }

    public void AddStars(int stars) => _total.Add(stars);

    public void DeductStars(int stars) => _total.Deduct(stars);

    public void DeductAllStars() => _total.DeductAll();
}
