namespace QVKit.Meta;

public sealed partial class SagaGatedMeta
{
    /// <summary>The rows of the zone holding the highest unlocked level, with the rows ahead past its gate.</summary>
    public override void CreateZoneLevels()
    {
        _ZoneButtonsData.Clear();
        _ZoneButtonsViewData.Clear();
        _currentZoneData = GetCurrentZoneData(LevelSystem.MaxUnlockedLevel);
        AddLevels();
    }

    /// <summary>
    /// Bottom to top: the zone's levels, its gate, then the first levels of the next zone. The gate row carries the
    /// zone's last level and is made before that level's row, so the two are swapped afterwards.
    /// </summary>
    public override void AddLevels()
    {
        var zone = _currentZoneData;
        var level = zone.StartLevel - 1;
        var gateAt = -1;
        for (var i = zone.StartLevel - 1; i < zone.EndLevel + LevelsToShowAhead; i++)
        {
            if (i == zone.EndLevel - 1 && gateAt < 0)
            {
                gateAt = _ZoneButtonsData.Count;
                _ZoneButtonsData.Add(new SagaGatedLevelButtonData(zone.EndLevel - 1, zone.StarsRequired, IsGate: true));
                continue;
            }
            _ZoneButtonsData.Add(new SagaGatedLevelButtonData(level, zone.StarsRequired, IsGate: false));
            level++;
        }
        if (gateAt >= 0 && gateAt + 1 < _ZoneButtonsData.Count)
        {
            (_ZoneButtonsData[gateAt], _ZoneButtonsData[gateAt + 1]) = (_ZoneButtonsData[gateAt + 1], _ZoneButtonsData[gateAt]);
        }
        UpdateButtonsViewData();
    }

    public override void UpdateLevels() => AddLevels();

    /// <summary>The map shows this meta's rows, whichever meta the registry holds.</summary>
    protected override void PrepareMetaContainer(BaseMetaContainer container)
    {
        if (container is SagaMapScrollView map)
        {
            map.MetaSystem ??= this;
        }
    }

    public override void UpdateButtonsViewData()
    {
        _ZoneButtonsViewData.Clear();
        var zone = _currentZoneData;
        var lastPlayed = Progression.HasPlayedLevel(zone.EndLevel - 1);
        var maxUnlocked = LevelSystem.MaxUnlockedLevel;
        foreach (var row in _ZoneButtonsData)
        {
            _ZoneButtonsViewData.Add(new SagaGatedLevelButtonViewData
            {
                ButtonData = row,
                ButtonState = GetButtonState(row.Level),
                IsLevelPlayed = Progression.HasPlayedLevel(row.Level),
                CanHaveFillBar = row.Level != zone.StartLevel - 1,
                IsFillBarActive = maxUnlocked >= row.Level,
                IsGateFillBarActive = lastPlayed,
                IsMaxLevelPlayed = lastPlayed,
                Stars = Progression.GetLevelStars(row.Level),
            });
        }
    }

    /// <summary>Played: completed with three stars, else incomplete. Unplayed: active up to the highest unlocked level, else locked.</summary>
    public override MetaSagaButtonState GetButtonState(int levelId)
    {
        if (Progression.HasPlayedLevel(levelId))
        {
            return Progression.GetLevelStars(levelId) == 3 ? MetaSagaButtonState.Completed : MetaSagaButtonState.InComplete;
        }
        return LevelSystem.MaxUnlockedLevel >= levelId ? MetaSagaButtonState.Active : MetaSagaButtonState.Locked;
    }

    /// <summary>Appends placeholder rows from the last row's level + 1 through + <paramref name="count"/> + 1, inclusive.</summary>
    private void AddDummyLevels(int count)
    {
        var last = _ZoneButtonsData.Count > 0 ? _ZoneButtonsData[^1].Level : _currentZoneData.EndLevel - 1;
        for (var level = last + 1; level <= last + count + 1; level++)
        {
            _ZoneButtonsData.Add(new SagaGatedLevelButtonData(level, 0, IsGate: false));
        }
    }
}
