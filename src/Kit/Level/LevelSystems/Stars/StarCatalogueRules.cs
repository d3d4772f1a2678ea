using QVKit.Frame;
using QVKit.Meta;

namespace QVKit.Level.LevelSystems;

/// <summary>
/// What the two star catalogues share: the star records, whether a completion loaded a chosen level in place of
/// advancing, and the rules that pick the level to play when the map holds the player at a star gate. The catalogue
/// hands in its own base operations. Main thread.
/// </summary>
public sealed class StarCatalogueRules : ILevelChoiceRules
{
    private readonly BaseLevelDataSystem _catalogue;
    private readonly Func<StarLevelProgressionSystem> _progression;
    private readonly Func<int, BaseLevelData?> _predefinedRecord;
    private readonly Func<int, BaseLevelData?> _rotatingRecord;
    private IMetaLevelSystem? _metaLevelSystem;

    /// <param name="predefinedRecord">The catalogue's predefined record at a position, replacement rule applied.</param>
    /// <param name="rotatingRecord">The catalogue's rotating record that many levels past the predefined ones.</param>
    public StarCatalogueRules(
        BaseLevelDataSystem catalogue,
        Func<StarLevelProgressionSystem> progression,
        Func<int, BaseLevelData?> predefinedRecord,
        Func<int, BaseLevelData?> rotatingRecord)
    {
        ArgumentNullException.ThrowIfNull(catalogue);
        ArgumentNullException.ThrowIfNull(progression);
        ArgumentNullException.ThrowIfNull(predefinedRecord);
        ArgumentNullException.ThrowIfNull(rotatingRecord);
        _catalogue = catalogue;
        _progression = progression;
        _predefinedRecord = predefinedRecord;
        _rotatingRecord = rotatingRecord;
    }

    public StarLevelProgressionSystem Progression => _progression();

    /// <summary>The last completion loaded a chosen level instead of advancing; cleared by an advance or a jump.</summary>
    public bool CustomLevelLoaded { get; private set; }

    /// <summary>Preparation, before the catalogue loads its level: the records are read for <paramref name="mode"/>.</summary>
    public void Prepare(IStarLevelSystem mode)
    {
        Progression.Initialize(mode);
        _metaLevelSystem = Configs.IsInstalled ? Configs.SystemConfigs.MetaLevelSystem : null;
    }

    /// <summary>Level info: a recorded level is a replay and shows its recorded stars.</summary>
    public int ApplyRecords(BaseLevelInfo info)
    {
        info.IsReplay |= Progression.HasPlayedLevel(info.LevelId);
        return Progression.GetLevelStars(info.LevelId);
    }

    /// <summary>
    /// The level load: true when the rules chose (the level picked at completion stays, or the player held at a gate
    /// replays the latest level short of stars); false leaves it to the catalogue's own load.
    /// </summary>
    public bool ChooseLevel()
    {
        if (_catalogue.HasForcedLevel || IsEditorPlayTest)
        {
            return false;
        }
        if (CustomLevelLoaded)
        {
            return true;
        }
        if (Progression.HasPlayedLevel(_catalogue.MaxUnlockedLevel))
        {
            LoadChosen(Progression.GetLowestStarLevel(), CustomLevelContext.Initialization);
            return true;
        }
        return false;
    }

    /// <summary>
    /// A completion: without saved progress the stars are counted for the screen and the catalogue just advances;
    /// otherwise the stars are recorded, then the catalogue advances when the map lets the player move on, or loads
    /// the level the records pick. A replay advances too: at a star gate it is how the missing stars are earned, and
    /// inside a zone the map itself refuses.
    /// </summary>
    public void LevelComplete(Func<int> calculateStars, Action advance, Action? recorded = null)
    {
        ArgumentNullException.ThrowIfNull(calculateStars);
        ArgumentNullException.ThrowIfNull(advance);
        if (_metaLevelSystem?.CanSaveProgress() == false || _catalogue.HasForcedLevel)
        {
            // The level-complete screen still shows what this play earned; only the records stay untouched.
            calculateStars();
            advance();
            return;
        }
        var active = _catalogue.ActiveLevelInfo;
        var stars = calculateStars();
        Progression.LevelComplete(new StarLevelProgressionData { LevelID = active.LevelId, LevelUID = active.LevelUid, StarsEarned = stars });
        recorded?.Invoke();
        if (_metaLevelSystem?.CanMoveToNextLevel() != false)
        {
            CustomLevelLoaded = false;
            advance();
            return;
        }
        LoadChosen(Progression.GetNextLevelToLoad(), CustomLevelContext.LevelComplete);
        CustomLevelLoaded = true;
    }

    /// <summary>Before a chosen level loads: a replay picked on the level-complete screen is reported to the map.</summary>
    public void BeforeCustomLoad(CustomLevelData custom)
    {
        ArgumentNullException.ThrowIfNull(custom);
        if (!IsEditorPlayTest && custom.context == CustomLevelContext.LevelComplete && _metaLevelSystem?.CanSaveProgress() == true)
        {
            (Configs.SystemConfigs.MetaSystem.Meta as IStarMapZones)?.LevelReplayedFromLevelComplete(!_catalogue.LastLevelInfo.IsReplay);
        }
    }

    /// <summary>Debug jump: the zone so far is recorded, then the catalogue jumps and the level is loaded as chosen.</summary>
    public void JumptoLevel(int level, int starsToAdd, Action<int, int> jump)
    {
        ArgumentNullException.ThrowIfNull(jump);
        CustomLevelLoaded = false;
        Progression.AddStarsForLevelJump(level, starsToAdd);
        jump(level, starsToAdd);
        LoadChosen(level, CustomLevelContext.MainMenu);
    }

    /// <summary>A failed or restarted level is no longer a chosen one.</summary>
    public void ClearCustomFlag() => _catalogue.ActiveLevelInfo.CustomData.IsCustomLevel = false;

    /// <summary>The record of a level that has a star record, by its index, or null when the level is unplayed.</summary>
    public BaseLevelData? PlayedRecord(int levelIndex)
    {
        if (!Progression.HasPlayedLevel(levelIndex))
        {
            return null;
        }
        var predefined = _catalogue.PreDefinedLevelPaths.Count;
        return levelIndex < predefined ? _predefinedRecord(levelIndex) : _rotatingRecord(levelIndex - predefined);
    }

    private static bool IsEditorPlayTest => Configs.IsInstalled && Configs.SystemConfigs.EditorLevelSystem.IsEditorLevel;

    private void LoadChosen(int levelIndex, CustomLevelContext context) =>
        _catalogue.LoadCustomLevel(new CustomLevelData
        {
            IsCustomLevel = false,
            LevelId = levelIndex,
            Perk = 0,
            context = context,
            ReplayType = LevelReplayType.Free,
        });
}
