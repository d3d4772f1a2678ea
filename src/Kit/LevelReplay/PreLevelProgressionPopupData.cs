using QVKit.Level.LevelSystems;

namespace QVKit.LevelReplay;

/// <summary>The replay popup's model: the replay options of the level mode, the level (0-based) and the stars it holds.</summary>
public sealed record PreLevelProgressionPopupData(LevelReplayData ReplayData, int LevelId, int LevelStars);
