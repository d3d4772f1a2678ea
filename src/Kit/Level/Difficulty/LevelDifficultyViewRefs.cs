using Engine;
using QVKit.UIView;

namespace QVKit.Level.Difficulty;

/// <summary>The splash's two banners, set by its template.</summary>
public sealed class LevelDifficultyViewRefs : BaseFullScreenViewRefs
{
    public SceneObject? HardLevelObj { get; set; }

    public SceneObject? SuperHardLevelObj { get; set; }
}
