namespace QVKit.Meta;

/// <summary>
/// The plain saga map: a sliding window of level buttons around the highest unlocked level, no zones, no gates and no
/// stars. It saves no star progress, so the level system records none. Main thread.
/// </summary>
public sealed class BasicSagaMetaSystem : BasicSagaMetaBase
{
    public const string MapTemplate = "BasicSagaMetaView";

    private readonly List<BasicSagaLevelButtonData> _ZoneButtonsData = [];
    private readonly List<BasicSagaLevelButtonViewData> _ZoneButtonsViewData = [];
    private BasicSagaScrollAnimationData _scrollAnimationData;

    public BasicSagaMetaSystem()
    {
        MetaContainerTemplate = MapTemplate;
    }

    /// <summary>The rows the map draws, lowest level first; the map keeps this list itself.</summary>
    public IReadOnlyList<BasicSagaLevelButtonViewData> ZoneButtonsData => _ZoneButtonsViewData;

    public BasicSagaScrollAnimationData ScrollAnimationData => _scrollAnimationData;

    protected override string LogTag => nameof(BasicSagaMetaSystem);

    public override bool CanSaveProgress() => false;

    public override void LevelComplete()
    {
        UpdateScrollAnimationData(true);
        CreateZoneLevels();
        UpdateButtonsViewData();
    }

    public override void ScrollAnimationStarted() => _scrollAnimationData.CanPlayScrollAnimation = false;

    public override void UpdateScrollAnimationData(bool canPlayScrollAnimation)
    {
        var active = LevelSystem.ActiveLevelInfo.LevelId;
        _scrollAnimationData = new BasicSagaScrollAnimationData
        {
            CanPlayScrollAnimation = canPlayScrollAnimation,
            ActiveLevelId = active,
            LastLevelId = active - 1,
        };
    }

    public override void CreateZoneLevels()
    {
        _ZoneButtonsData.Clear();
        _ZoneButtonsViewData.Clear();
        AddLevels();
    }

    /// <summary>Every level from <c>behind</c> below the highest unlocked one to <c>ahead</c> − 1 above it, negative ids left out.</summary>
    public override void AddLevels()
    {
        var max = LevelSystem.MaxUnlockedLevel;
        for (var level = max - LevelsToShowBehind; level <= max + LevelsToShowAhead - 1; level++)
        {
            if (level >= 0)
            {
                _ZoneButtonsData.Add(new BasicSagaLevelButtonData(level));
            }
        }
        UpdateButtonsViewData();
    }

    public override void UpdateButtonsViewData()
    {
        _ZoneButtonsViewData.Clear();
        foreach (var row in _ZoneButtonsData)
        {
            _ZoneButtonsViewData.Add(new BasicSagaLevelButtonViewData(row, GetButtonState(row.Level)));
        }
    }

    /// <summary>The map shows this meta's rows, whichever meta the registry holds.</summary>
    protected override void PrepareMetaContainer(BaseMetaContainer container)
    {
        if (container is BasicSagaMetaView map)
        {
            map.MetaSystem ??= this;
        }
    }
}
