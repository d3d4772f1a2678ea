using Engine.Assets;
using Engine.Logging;
using QVKit.DB;
using QVKit.Subscriptions;

namespace QVKit.Level.LevelSystems;

/// <summary>
/// The star-timer mode this game plays: a timed level starts with three stars and loses the first and then the
/// second as the elapsed time passes two checkpoints; running out of time only stops the clock, and the level goes on.
/// A completion earns one to three stars from the whole seconds left, recorded per level and added to the player's
/// star total. Main thread.
/// </summary>
public sealed partial class StarTimerLevelSystem : BaseTimerLevelSystem, IStarLevelSystem, IStarView
{
    private static readonly float[] _defaultStarPoints = [50f, 75f, 100f];

    [Serialized]
    private StarTimerLevelViewData _Views = new();

    [Serialized]
    private StarTimerLevelModeData _LevelModeData = new();

    [Serialized]
    private List<StarTimerLevelDataSystem> _levelDataSystem = [];

    [Serialized]
    private StarTimerLevelCalculationSystem _TimerCalculationSystem = new();

    [Serialized]
    private DBInt? _dbTotalStars;

    [Serialized]
    private float[] _starPointsPercentage = [.. _defaultStarPoints];

    private readonly StarTotal _total;
    private int _currentStarTimerIndex;
    private float[] _starPointsTime = new float[_defaultStarPoints.Length];
    private IStarTimerLevelView? _levelStarView;

    public StarTimerLevelSystem()
        : base(LevelType.StarTimer)
    {
        _total = new StarTotal(() => _dbTotalStars ??= new DBInt("TotalStars", DBCollection.UserState, 0));
    }

    public override BaseLevelViewsData ViewsData => _Views;

    public override BaseLevelModeData LevelModeData => _LevelModeData;

    public override IReadOnlyList<BaseLevelDataSystem> Catalogues => _levelDataSystem;

    public override BaseTimerLevelCalculationSystem TimerSystem => _TimerCalculationSystem;

    /// <summary>Checkpoints passed in this level (0 to 3).</summary>
    public int CurrentStarTimerIndex => _currentStarTimerIndex;

    /// <summary>The checkpoints as percentages of the allowed time.</summary>
    public IReadOnlyList<float> StarCheckPointsPercentage => _starPointsPercentage;

    /// <summary>The checkpoints in elapsed seconds of the loaded level.</summary>
    public IReadOnlyList<float> StarPointsTime => _starPointsTime;

    public int StarsCount => 3;

    public int TotalStars => _total.Persisted;

    public StateSubscription<IStarsUpdated> StateSubscription => _total.Listeners;

    /// <summary>Replaces the catalogue list (tests build modes in code).</summary>
    public void SetCatalogues(params StarTimerLevelDataSystem[] catalogues) => _levelDataSystem = [.. catalogues];

    /// <summary>The star timer bar registers itself when it is initialised.</summary>
    public void SetLevelStarView(IStarTimerLevelView? view) => _levelStarView = view;

    public override void Initialize()
    {
        base.Initialize();
        _total.Initialize();
        _starPointsPercentage = CheckedStarPoints(_starPointsPercentage);
        _starPointsTime = new float[_starPointsPercentage.Length];
    }

    public override void Uninitialize()
    {
        base.Uninitialize();
        _levelStarView = null;
    }

    /// <summary>Load broadcast: the clock allows the level's time, all stars are back, the checkpoints follow the allowance.</summary>
    public override void LoadGame()
    {
        if (Frame.Configs.IsInstalled && Frame.Configs.SystemConfigs.EditorLevelSystem.IsEditorLevel)
        {
            LoadLevel(GameToLoad);
        }
        base.LoadGame();
        _currentStarTimerIndex = 0;
        _levelStarView?.ResetStars();
        CalculateStarsPointsTime();
    }

    /// <summary>Per frame: a star is lost once the elapsed time passes its checkpoint; at most two, one a frame.</summary>
    public override void OnTimePass(float timePassed)
    {
        var index = _currentStarTimerIndex;
        if (index > 1 || index >= _starPointsTime.Length)
        {
            return;
        }
        if (timePassed > _starPointsTime[index])
        {
            _levelStarView?.StarLost(index);
            _currentStarTimerIndex = index + 1;
        }
    }

    /// <summary>Time was added: the checkpoints are counted again from the new elapsed time, so a lost star can come back.</summary>
    public override void OnExtendTime()
    {
        _currentStarTimerIndex = 0;
        CalculateStarsPointsTime();
        for (var i = 0; i < _starPointsTime.Length; i++)
        {
            if (TimerSystem.TimePassed <= _starPointsTime[i])
            {
                break;
            }
            _currentStarTimerIndex++;
        }
    }

    /// <summary>Out of time: the clock has stopped and the level goes on; a completion then earns one star.</summary>
    public override void OnTimerExpired()
    {
    }

    /// <summary>Stars of the level just completed, also written to the last level's info.</summary>
    public int CalculateStars()
    {
        var last = LastLevelInfo as BaseTimerLevelInfo;
        var stars = CalculateStars(TimerSystem.TimeAllowed, last?.TimeRemaining ?? 0);
        if (last is StarTimerLevelInfo star)
        {
            star.LevelStars = stars;
        }
        return stars;
    }

    /// <summary>3 stars with more left than the first checkpoint's share of the time, 2 with more than the second's, else 1.</summary>
    public int CalculateStars(float timeAllowed, int timeRemaining)
    {
        if (timeRemaining > (100f - _starPointsPercentage[0]) * timeAllowed / 100f)
        {
            return 3;
        }
        return timeRemaining > (100f - _starPointsPercentage[1]) * timeAllowed / 100f ? 2 : 1;
    }

    public void AddStars(int stars) => _total.Add(stars);

    public void DeductStars(int stars) => _total.Deduct(stars);

    public void DeductAllStars() => _total.DeductAll();

    private void CalculateStarsPointsTime()
    {
        for (var i = 0; i < _starPointsTime.Length; i++)
        {
            _starPointsTime[i] = TimerSystem.TimeAllowed * _starPointsPercentage[i] / 100f;
        }
    }

    // The bar and the re-count read three checkpoints; any other count in the asset falls back to the default.
    private static float[] CheckedStarPoints(float[]? points)
    {
        if (points is { Length: 3 } && Array.TrueForAll(points, float.IsFinite))
        {
            return points;
        }
        Log.Warning($"[StarTimerLevelSystem] _starPointsPercentage needs three finite percentages; {string.Join(", ", _defaultStarPoints)} is used.");
        return [.. _defaultStarPoints];
    }
}
