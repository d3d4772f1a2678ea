using QVKit.Frame;
using Engine.Logging;

namespace QVKit.Level;

public abstract partial class BaseLevelDataSystem
{
    /// <summary>Chooses the record of the max unlocked level: the predefined one at the counter, else the rotating one in the cycle.</summary>
    public virtual void LoadLevel()
    {
        if (EditorPlayTest is { } editor)
        {
            if (editor.LevelData is null)
            {
                Log.Error("[EDITOR LEVEL ERROR] EditorLevelSystem.LevelData is null! Cannot load editor level.");
                return;
            }
            LoadEditorLevel(editor);
            return;
        }
        if (ChoiceRules?.ChooseLevel() == true)
        {
            return;
        }
        if (_forcedLevelData is { } forced)
        {
            // Shown under its own number (records number their level from 1); without one, under the current slot's.
            _ActiveLevelData = forced;
            _ActiveLevelId = forced.LevelId > 0 ? forced.LevelId - 1 : _MaxUnlockedLevel;
            UpdateActiveLevelInfo();
            return;
        }
        var predefined = _PreDefinedLevelsData.Count;
        _IsRotatingLevel = _PreDefinedLevel >= predefined;
        _ActiveLevelData = _IsRotatingLevel
            ? RotatingRecord(_MaxUnlockedLevel - predefined)
            : PredefinedRecord(_PreDefinedLevel);
        _ActiveLevelId = _MaxUnlockedLevel;
        UpdateActiveLevelInfo();
    }

    /// <summary>
    /// The record for a level index. While predefined levels remain, the one at the counter whatever the index;
    /// otherwise the predefined or rotating record of that index. Marks whether the record is a rotating one.
    /// </summary>
    public virtual BaseLevelData? GetLevelData(int levelIndex)
    {
        if (ChoiceRules?.PlayedRecord(levelIndex) is { } chosen)
        {
            return chosen;
        }
        var predefined = _PreDefinedLevelsData.Count;
        var index = _PreDefinedLevel < predefined ? _PreDefinedLevel : Math.Max(levelIndex, 0);
        _IsRotatingLevel = index >= predefined;
        return _IsRotatingLevel ? RotatingRecord(index - predefined) : PredefinedRecord(index);
    }

    /// <summary>Advances the counters (the predefined one only for a predefined level) and loads the next level.</summary>
    public virtual void LevelComplete()
    {
        if (_forcedLevelData is not null)
        {
            // A level handed in from outside the catalogue is not progress through it.
            ClearForcedLevel();
            return;
        }
        if (!_IsRotatingLevel)
        {
            _PreDefinedLevel++;
            _DbPreDefinedLevel.SetValue(_PreDefinedLevel);
        }
        _MaxUnlockedLevel++;
        _DbCurrentLevel.SetValue(_MaxUnlockedLevel);
        LoadLevel();
    }

    /// <summary>Loads a chosen level without moving the counters.</summary>
    public virtual void LoadCustomLevel(CustomLevelData custom)
    {
        ArgumentNullException.ThrowIfNull(custom);
        if (EditorPlayTest is { } editor)
        {
            LoadEditorLevel(editor);
            return;
        }
        ChoiceRules?.BeforeCustomLoad(custom);
        _ActiveLevelId = Math.Max(custom.LevelId, 0);
        _ActiveLevelData = GetLevelData(_ActiveLevelId);
        ActiveLevelInfo.CustomData = custom.Copy();
        UpdateActiveLevelInfo();
    }

    /// <summary>Moves progress to a 0-based level (debug options); the predefined counter stops at the list's end.</summary>
    public virtual void JumptoLevel(int level, int starsToAdd)
    {
        if (ChoiceRules is { } rules)
        {
            rules.JumptoLevel(level, starsToAdd, Jump);
        }
        else
        {
            Jump(level, starsToAdd);
        }
    }

    private void Jump(int level, int starsToAdd)
    {
        level = Math.Max(level, 0);
        _DbCurrentLevel.SetValue(level);
        _DbPreDefinedLevel.SetValue(Math.Min(level, _PreDefinedLevelsData.Count));
        ClearForcedLevel();
        Initialize();
    }

    /// <summary>Plays <paramref name="record"/> as the active level until it is completed or unloaded; the counters do not move.</summary>
    public void LoadForcedLevel(BaseLevelData record)
    {
        ArgumentNullException.ThrowIfNull(record);
        _forcedLevelData = record;
        LoadLevel();
    }

    public bool HasForcedLevel => _forcedLevelData is not null;

    /// <summary>The mode's rules over the choice of level, asked before the catalogue's own; none by default.</summary>
    protected virtual ILevelChoiceRules? ChoiceRules => null;

    /// <summary>The mode playing this catalogue is handed in before it prepares its catalogues.</summary>
    internal virtual void Attach(BaseLevelSystem mode)
    {
    }

    public virtual void LevelStart() => UpdateLastLevelInfo();

    public virtual void LevelFail() => ChoiceRules?.ClearCustomFlag();

    public virtual void RestartLevel() => ChoiceRules?.ClearCustomFlag();

    public virtual void UnloadLevel() => ClearForcedLevel();

    /// <summary>Fills the active info from the active record and the counters.</summary>
    public virtual void UpdateActiveLevelInfo()
    {
        if (_ActiveLevelData is not { } record)
        {
            Log.Error("[ActiveLevelData ERROR] LevelData is null! Cannot update level.");
            return;
        }
        var info = ActiveLevelInfo;
        info.LevelId = _ActiveLevelId;
        info.LevelUid = record.LevelUId;
        info.LevelMoves = record.LevelMoves;
        info.Difficulty = record.Difficulty;
        info.IsFtue = _MaxUnlockedLevel == 0;
        // Only the world-building meta pays the meta currency, from the mode's meta-currency level on.
        info.IsEligibleForMetaCurrency = ModeData is { } mode && _MaxUnlockedLevel >= mode.Data.MinLevelForMetaCurrency
            && Configs.InstalledSystemConfigs?.MetaSystem.Meta is QVKit.Meta.WorldMetaSystem;
        info.IsMaxLevelPlayed = false;
        // A record from outside the catalogue is no replay of a catalogue slot, whatever its number.
        info.IsReplay = info.CustomData.IsCustomLevel = _forcedLevelData is null && _ActiveLevelId < _MaxUnlockedLevel;
        ActiveLevelInfoForView = info.ForView();
    }

    /// <summary>The editor's link while it plays a level of its own; null otherwise.</summary>
    private static IEditorLevelSystem? EditorPlayTest =>
        Configs.InstalledSystemConfigs?.EditorLevelSystem is { IsEditorLevel: true } editor ? editor : null;

    /// <summary>
    /// The editor's record becomes the active level, shown under its own number as a handed-in record is; a missing
    /// record leaves the info as it was, with the info's own error.
    /// </summary>
    private void LoadEditorLevel(IEditorLevelSystem editor)
    {
        _ActiveLevelData = editor.LevelData;
        _ActiveLevelId = editor.LevelData is { LevelId: > 0 } record ? record.LevelId - 1 : _MaxUnlockedLevel;
        UpdateActiveLevelInfo();
    }

    private void ClearForcedLevel()
    {
        if (_forcedLevelData is null)
        {
            return;
        }
        _forcedLevelData = null;
        LoadLevel();
    }

    /// <summary>The predefined record at a position, after the replacement rule.</summary>
    protected BaseLevelData? PredefinedRecord(int position)
    {
        var record = Records.Get(_PreDefinedLevelsData[position]);
        if (record is null)
        {
            return null;
        }
        foreach (var entry in _defaultData.ReplaceableLevelsInfo)
        {
            if (entry is not null && entry.LevelId == record.LevelId && _BackUpLevelsDataDict.TryGetValue(entry.LevelUId, out var backUp))
            {
                return backUp;
            }
        }
        return record;
    }

    /// <summary>The rotating record that many levels past the predefined ones, cycling.</summary>
    protected BaseLevelData? RotatingRecord(int offset)
    {
        var count = _RotatingLevelsData.Count;
        return count == 0 ? null : Records.Get(_RotatingLevelsData[((offset % count) + count) % count]);
    }
}
