using Engine.Assets;
using Engine.Logging;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using QVKit.DB;
using QVKit.Events;
using QVKit.Frame;

namespace QVKit.Level.LevelSystems;

/// <summary>
/// The star records: one persisted record per played level with its best stars, the star total kept by the level
/// mode growing by each improvement, and the choice of a level to replay when the map holds the player at a gate.
/// Records keep the order in which they were first added. Main thread.
/// </summary>
public sealed class StarLevelProgressionSystem
{
    [Serialized]
    private DBString? _dbStarsInLevelProgress;

    private readonly List<StarLevelProgressionData> _levels = [];
    private readonly Dictionary<int, StarLevelProgressionData> _levelsData = [];
    private readonly Action<int> _forceSetStars;
    private IStarLevelSystem? _starLevelSystem;
    private IStarMapZones? _zones;
    private int _starsEarned;

    public StarLevelProgressionSystem()
    {
        _forceSetStars = ForceSetStars;
    }

    /// <summary>Stars the last completion added to the total.</summary>
    public int StarsEarned => _starsEarned;

    /// <summary>The records in the order they were added.</summary>
    public IReadOnlyList<StarLevelProgressionData> Records => _levels;

    private DBString Store => _dbStarsInLevelProgress ??= new DBString("StarsInLevelProgress", DBCollection.UserState, string.Empty);

    /// <summary>The map's zones; the registry's meta layer when it has them, else one zone of every level.</summary>
    private IStarMapZones? Zones => _zones ?? (Configs.IsInstalled ? Configs.SystemConfigs.MetaSystem.Meta as IStarMapZones : null);

    /// <summary>Uses <paramref name="zones"/> in place of the registry's meta layer.</summary>
    public void SetZones(IStarMapZones? zones) => _zones = zones;

    /// <summary>Catalogue preparation: remembers the mode, reads the records and listens for the debug star reset.</summary>
    public void Initialize(IStarLevelSystem starLevelSystem)
    {
        ArgumentNullException.ThrowIfNull(starLevelSystem);
        _starLevelSystem = starLevelSystem;
        LoadData();
        EventManager.OnForceUpdateStars.RemoveObserver(_forceSetStars);
        EventManager.OnForceUpdateStars.AddObserver(_forceSetStars);
    }

    /// <summary>
    /// Reads the saved records. Text that is not a JSON array means no records; an entry that is not a record with
    /// whole-number members, or repeats a level already read, is left out with a warning and the others are kept.
    /// </summary>
    public void LoadData()
    {
        _levels.Clear();
        _levelsData.Clear();
        var text = Store.Value;
        if (string.IsNullOrWhiteSpace(text))
        {
            return;
        }
        JArray entries;
        try
        {
            entries = JToken.Parse(text) as JArray ?? throw new JsonReaderException("not an array");
        }
        catch (JsonReaderException e)
        {
            Log.Warning($"[StarLevelProgression] The saved star records '{Store.Key}' cannot be read ({e.Message}); no records are used, and a copy is kept aside.");
            // The next save replaces the text: a copy is kept aside first.
            DBManager.KeepAside(Store.Key, $"is not a list of star records ({e.Message})");
            return;
        }
        for (var i = 0; i < entries.Count; i++)
        {
            if (ReadRecord(entries[i]) is { } record && _levelsData.TryAdd(record.LevelID, record))
            {
                _levels.Add(record);
            }
            else
            {
                Log.Warning($"[StarLevelProgression] Saved star record [{i}] of '{Store.Key}' is not a record of a new level; it is left out.");
                DBManager.KeepAside(Store.Key, $"holds a star record [{i}] that is not a record of a new level");
            }
        }
    }

    public void SaveData()
    {
        var array = new JArray();
        foreach (var record in _levels)
        {
            array.Add(new JObject { ["LevelID"] = record.LevelID, ["LevelUID"] = record.LevelUID, ["StarsEarned"] = record.StarsEarned });
        }
        Store.SetValue(array.ToString(Formatting.None));
    }

    /// <summary>Keeps the best stars of the level and adds the improvement to the total (listeners are told also of none).</summary>
    public void LevelComplete(StarLevelProgressionData record)
    {
        ArgumentNullException.ThrowIfNull(record);
        _starsEarned = 0;
        if (!_levelsData.TryGetValue(record.LevelID, out var known))
        {
            Add(new StarLevelProgressionData { LevelID = record.LevelID, LevelUID = record.LevelUID, StarsEarned = record.StarsEarned });
            _starsEarned = record.StarsEarned;
        }
        else if (known.StarsEarned < record.StarsEarned)
        {
            _starsEarned = record.StarsEarned - known.StarsEarned;
            known.StarsEarned = record.StarsEarned;
        }
        Mode.AddStars(_starsEarned);
        SaveData();
    }

    /// <summary>0 for an unplayed level; else the recorded stars, at least 1 and at most the mode's maximum.</summary>
    public int GetLevelStars(int index) =>
        _levelsData.TryGetValue(index, out var record) ? Math.Clamp(record.StarsEarned, 1, Math.Max(Mode.StarsCount, 1)) : 0;

    public bool HasPlayedLevel(int index) => _levelsData.ContainsKey(index);

    public bool IsReplayRequired(int index) => _levelsData.TryGetValue(index, out var record) && record.StarsEarned < Mode.StarsCount;

    /// <summary>The latest recorded level with 2 stars or fewer, else the latest recorded level; needs a record.</summary>
    public int GetLowestStarLevel()
    {
        for (var i = _levels.Count - 1; i >= 0; i--)
        {
            if (_levels[i].StarsEarned <= 2)
            {
                return _levels[i].LevelID;
            }
        }
        return _levels.Count > 0 ? _levels[^1].LevelID : Mode.MaxUnlockedLevel;
    }

    /// <summary>The level to load when the map does not let the player move on.</summary>
    public int GetNextLevelToLoad()
    {
        var end = ZoneEndLevel(Mode.MaxUnlockedLevel + 1) - 1;
        var max = Mode.MaxUnlockedLevel;
        if (max < end || (max == end && !HasPlayedLevel(max)))
        {
            return max;
        }
        return GetNearestLowestStarLevel();
    }

    /// <summary>The last played level if it lacks stars, else the nearest recorded level with fewer than three, after it first.</summary>
    public int GetNearestLowestStarLevel()
    {
        var last = Mode.LastLevelId;
        if (GetLevelStars(last) < 3)
        {
            return last;
        }
        for (var i = 1; i < _levels.Count; i++)
        {
            if (LacksStars(last + i))
            {
                return last + i;
            }
            if (LacksStars(last - i))
            {
                return last - i;
            }
        }
        return last;
    }

    /// <summary>Debug jump to the 1-based <paramref name="level"/>: its zone so far is recorded with the given stars, and the total follows.</summary>
    public void AddStarsForLevelJump(int level, int starsToAdd)
    {
        ClearRecords();
        Mode.DeductAllStars();
        var start = ZoneStartLevel(level);
        for (var index = start - 1; index <= level - 1; index++)
        {
            Add(new StarLevelProgressionData { LevelID = index, LevelUID = 0, StarsEarned = starsToAdd });
        }
        SaveData();
        Mode.AddStars(starsToAdd * (level - start + 1));
    }

    /// <summary>Keeps only the records of the zone holding the highest unlocked level onwards (the map, at its initialisation).</summary>
    public void ClearPreviousZoneData()
    {
        // The zone lookup takes a level number; the highest unlocked level is an index.
        var start = ZoneStartLevel(Mode.MaxUnlockedLevel + 1);
        var kept = _levels.Where(r => r.LevelID >= start - 1).ToList();
        ClearRecords();
        kept.ForEach(Add);
        SaveData();
    }

    /// <summary>Removes every record (the map, when a gate's unlock completes).</summary>
    public void ResetData()
    {
        ClearRecords();
        SaveData();
    }

    /// <summary>Debug: the total becomes <paramref name="starsToAdd"/>.</summary>
    public void ForceSetStars(int starsToAdd)
    {
        if (_starLevelSystem is null)
        {
            return;
        }
        _starLevelSystem.DeductAllStars();
        _starLevelSystem.AddStars(starsToAdd);
    }

    /// <summary>The map takes the stars when a gate opens.</summary>
    public void DeductAllStars() => Mode.DeductAllStars();

    private IStarLevelSystem Mode => _starLevelSystem ?? throw new InvalidOperationException("The star records are used before their level mode prepared them.");

    private bool LacksStars(int index) => _levelsData.TryGetValue(index, out var record) && record.StarsEarned < 3;

    private int ZoneStartLevel(int levelNumber) => Zones?.GetZoneStartLevel(levelNumber) ?? 1;

    private int ZoneEndLevel(int levelNumber) => Zones?.GetZoneEndLevel(levelNumber) ?? int.MaxValue;

    private void Add(StarLevelProgressionData record)
    {
        _levels.Add(record);
        _levelsData[record.LevelID] = record;
    }

    private void ClearRecords()
    {
        _levels.Clear();
        _levelsData.Clear();
    }

    private static StarLevelProgressionData? ReadRecord(JToken entry)
    {
        if (entry is not JObject fields || !TryInt(fields, "LevelID", out var id) || id < 0
            || !TryInt(fields, "LevelUID", out var uid) || !TryInt(fields, "StarsEarned", out var stars))
        {
            return null;
        }
        return new StarLevelProgressionData { LevelID = id, LevelUID = uid, StarsEarned = stars };
    }

    private static bool TryInt(JObject fields, string name, out int value)
    {
        value = 0;
        if (fields[name] is JValue { Type: JTokenType.Integer, Value: long number } && number is >= int.MinValue and <= int.MaxValue)
        {
            value = (int)number;
            return true;
        }
        return false;
    }
}
