using Engine.Assets;

namespace QVKit.Level.LevelSystems;

/// <summary>
/// The kit's moves mode: a level is limited by a number of moves instead of time; running out offers the
/// out-of-moves revive, which adds moves. No clock runs. Main thread.
/// </summary>
public sealed class MovesLevelSystem : BaseLevelSystem
{
    [Serialized]
    private MovesLevelViewData _Views = new();

    [Serialized]
    private MovesLevelModeData _LevelModeData = new();

    [Serialized]
    private List<MovesLevelDataSystem> _levelDataSystem = [];

    [Serialized]
    private MovesLevelCalculationSystem _MovesCalculationSystem = new();

    public MovesLevelSystem()
        : base(LevelType.Moves)
    {
    }

    public override BaseLevelViewsData ViewsData => _Views;

    public override BaseLevelModeData LevelModeData => _LevelModeData;

    public override IReadOnlyList<BaseLevelDataSystem> Catalogues => _levelDataSystem;

    public MovesLevelCalculationSystem MovesSystem => _MovesCalculationSystem;

    /// <summary>Replaces the catalogue list (tests build modes in code).</summary>
    public void SetCatalogues(params MovesLevelDataSystem[] catalogues) => _levelDataSystem = [.. catalogues];

    public override void Initialize()
    {
        base.Initialize();
        _MovesCalculationSystem.Initialize(this);
    }

    public override void Uninitialize()
    {
        base.Uninitialize();
        _MovesCalculationSystem.Uninitialize();
    }

    public override void LevelStart()
    {
        base.LevelStart();
        _MovesCalculationSystem.LevelStart(ActiveLevelInfo.LevelMoves);
    }

    /// <summary>The counter's moves go to the active info, its view copy and the completed info.</summary>
    public void UpdateMoves() => (LevelData as MovesLevelDataSystem)?.WriteRemainingMoves(_MovesCalculationSystem.GetMoves());
}
