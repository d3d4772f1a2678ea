/*
 * Normal is 0, so a record without a difficulty counts as Normal.
 */
namespace QVKit.Level;

public enum LevelDifficultyType
{
    Normal = 0,
    Hard = 1,
    SuperHard = 2,
}
