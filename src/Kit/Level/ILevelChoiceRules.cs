namespace QVKit.Level;

/// <summary>
/// Rules a mode lays over its catalogue's choice of level (the star modes replay levels short of stars); the
/// catalogue asks them first and does its own choosing where they leave it.
/// </summary>
public interface ILevelChoiceRules
{
    /// <summary>True when the rules chose the level to load; false leaves it to the catalogue.</summary>
    bool ChooseLevel();

    /// <summary>The record the rules pick for a level index, or null to let the catalogue pick.</summary>
    BaseLevelData? PlayedRecord(int levelIndex);

    void BeforeCustomLoad(CustomLevelData custom);

    /// <summary>A jump of progress; <paramref name="jump"/> is the catalogue's own.</summary>
    void JumptoLevel(int level, int starsToAdd, Action<int, int> jump);

    /// <summary>A failed or restarted level is no longer a chosen one.</summary>
    void ClearCustomFlag();
}
