using Engine.Assets;

namespace QVKit.Meta;

/// <summary>
/// The saga map cut into zones whose gates open when the player reaches the zone's last level; no stars are counted
/// or spent. It saves progress, so the level system records the stars as usual, though the map shows none. Main thread.
/// </summary>
public sealed class BasicSagaGatedMetaSystem : BasicSagaMetaBase
{
    public const string MapTemplate = "BasicSagaGatedMetaView";

    /// <summary>After an opened gate, placeholder rows let the map scroll through it until the rows are rebuilt.</summary>
    public const int DummyLevelsAfterGate = 6;

    [Serialized]
    private BasicSagaGate[] _gates = [new(10), new(20)];

    private readonly List<BasicSagaGatedLevelButtonData> _ZoneButtonsData = [];
    private readonly List<BasicSagaGatedLevelButtonViewData> _ZoneButtonsViewData = [];
    private BasicSagaGatedScrollAnimationData _scrollAnimationData;
    private BasicSagaZoneData _currentZoneData;

    public BasicSagaGatedMetaSystem()
    {
        MetaContainerTemplate = MapTemplate;
    }

    /// <summary>The rows the map draws, lowest level first; the map keeps this list itself.</summary>
    public IReadOnlyList<BasicSagaGatedLevelButtonViewData> ZoneButtonsData => _ZoneButtonsViewData;

    public IReadOnlyList<BasicSagaGatedLevelButtonData> ZoneRows => _ZoneButtonsData;

    public BasicSagaGatedScrollAnimationData ScrollAnimationData => _scrollAnimationData;

    public BasicSagaZoneData ZoneData => _currentZoneData;

    public int CurrentZoneStartLevel => _currentZoneData.StartLevel;

    public IReadOnlyList<BasicSagaGate> Gates => _gates;

    protected override string LogTag => nameof(BasicSagaGatedMetaSystem);

    /// <summary>Replaces the gate list (tests, tools); a list that cannot cut the map into zones is refused.</summary>
    public void SetGates(IReadOnlyList<BasicSagaGate> gates)
    {
        if (BasicSagaZoneData.Validate(gates) is { } problem)
        {
            throw new ArgumentException($"The gate list is refused: {problem}.", nameof(gates));
        }
        _gates = [.. gates.Select(g => new BasicSagaGate(g.Level))];
    }

    protected override void CheckAsset()
    {
        base.CheckAsset();
        if (BasicSagaZoneData.Validate(_gates) is { } problem)
        {
            throw new InvalidDataException($"[{LogTag}] _gates is refused: {problem}.");
        }
    }

    public override bool CanSaveProgress() => true;

    public BasicSagaZoneData GetCurrentZoneData(int current) => BasicSagaZoneData.Of(_gates, current);

    public override void LevelComplete()
    {
        UpdateScrollAnimationData(true);
        if (_scrollAnimationData.IsGateUnlocked)
        {
            AddDummyLevels(DummyLevelsAfterGate);
        }
        else
        {
            CreateZoneLevels();
        }
        UpdateButtonsViewData();
    }

    /// <summary>The map has started the animation: the rows of a just-opened gate's new zone are built now.</summary>
    public override void ScrollAnimationStarted()
    {
        _scrollAnimationData.CanPlayScrollAnimation = false;
        if (_scrollAnimationData.IsGateUnlocked)
        {
            CreateZoneLevels();
        }
        _scrollAnimationData.IsGateUnlocked = false;
    }

    /// <summary>The gate opens when a completion has carried the active level to the stored zone's end.</summary>
    public override void UpdateScrollAnimationData(bool canPlayScrollAnimation)
    {
        var active = LevelSystem.ActiveLevelInfo.LevelId;
        _scrollAnimationData = new BasicSagaGatedScrollAnimationData
        {
            CanPlayScrollAnimation = canPlayScrollAnimation,
            ActiveLevelId = active,
            LastLevelId = active - 1,
            IsGateUnlocked = canPlayScrollAnimation && active >= _currentZoneData.EndLevel,
        };
    }

    public override void CreateZoneLevels()
    {
        _ZoneButtonsData.Clear();
        _ZoneButtonsViewData.Clear();
        AddLevels();
    }

    /// <summary>
    /// From the zone's first level (or <c>behind</c> below the highest unlocked one) to <c>ahead</c> past the zone's
    /// end: the zone's levels, its gate carrying the zone's last level, then the first levels of the next zone.
    /// </summary>
    public override void AddLevels()
    {
        var max = LevelSystem.MaxUnlockedLevel;
        _currentZoneData = GetCurrentZoneData(max);
        var start = _currentZoneData.StartLevel - 1;
        var end = _currentZoneData.EndLevel;
        var level = max - LevelsToShowBehind;
        var gateAt = -1;
        for (var i = max - LevelsToShowBehind; i < end + LevelsToShowAhead; i++)
        {
            if (i < start)
            {
                level++;
                continue;
            }
            if (i == end - 1 && gateAt < 0)
            {
                gateAt = _ZoneButtonsData.Count;
                _ZoneButtonsData.Add(new BasicSagaGatedLevelButtonData(level, 0, IsGate: true));
                continue;
            }
            _ZoneButtonsData.Add(new BasicSagaGatedLevelButtonData(level, 0, IsGate: false));
            level++;
        }
        if (gateAt >= 0 && gateAt + 1 < _ZoneButtonsData.Count)
        {
            (_ZoneButtonsData[gateAt], _ZoneButtonsData[gateAt + 1]) = (_ZoneButtonsData[gateAt + 1], _ZoneButtonsData[gateAt]);
        }
        UpdateButtonsViewData();
    }

    public override void UpdateButtonsViewData()
    {
        _ZoneButtonsViewData.Clear();
        var max = LevelSystem.MaxUnlockedLevel;
        var zoneStart = _currentZoneData.StartLevel - 1;
        foreach (var row in _ZoneButtonsData)
        {
            _ZoneButtonsViewData.Add(new BasicSagaGatedLevelButtonViewData
            {
                ButtonData = row,
                ButtonState = GetButtonState(row.Level),
                IsLevelPlayed = false,
                CanHaveFillBar = row.Level != zoneStart,
                IsFillBarActive = max >= row.Level,
                IsGateFillBarActive = false,
            });
        }
    }

    /// <summary>The map shows this meta's rows, whichever meta the registry holds.</summary>
    protected override void PrepareMetaContainer(BaseMetaContainer container)
    {
        if (container is BasicSagaGatedMetaView map)
        {
            map.MetaSystem ??= this;
        }
    }

    /// <summary>Placeholder rows from the last row's level + 1 through + <paramref name="count"/> + 1, inclusive.</summary>
    private void AddDummyLevels(int count)
    {
        var last = _ZoneButtonsData.Count > 0 ? _ZoneButtonsData[^1].Level : _currentZoneData.EndLevel - 1;
        for (var level = last + 1; level <= last + count + 1; level++)
        {
            _ZoneButtonsData.Add(new BasicSagaGatedLevelButtonData(level, 0, IsGate: false));
        }
    }
}
