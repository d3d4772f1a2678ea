using Engine;

namespace QVKit.Level.LevelSystems;

/// <summary>The star row's settings: the star template; every star stands on the theme's star background.</summary>
public sealed class StarsViewConfigs : BaseStarLevelViewConfig
{
    /// <summary>Builds one star under the given parent.</summary>
    public Func<Transform, StarsView>? StarView { get; set; }

    public override StarBackground GetStarBG(StarBGType type) => LostStar();
}
