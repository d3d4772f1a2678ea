using Engine;
using Engine.Tweening;

namespace QVKit.Level.LevelSystems;

/// <summary>The star timer bar's settings: the marker template, the bar's ends in local x and its bump on extra time.</summary>
public sealed class StarTimerViewConfigs : BaseStarLevelViewConfig
{
    /// <summary>Builds one marker under the given parent.</summary>
    public Func<Transform, StarsTimerView>? StarView { get; set; }

    /// <summary>Local x of the bar's empty end.</summary>
    public float ProgressStartPosX { get; set; } = -200f;

    /// <summary>Local x of the bar's full end.</summary>
    public float ProgressEndPosX { get; set; } = 200f;

    public float TimerBarScaleUp { get; set; } = 1.2f;

    public float TimerBarScaleUpDuration { get; set; } = 0.2f;

    public Ease TimerBarScaleUpEase { get; set; } = Ease.OutBack;

    /// <summary>A held marker stands on its own background, a lost one on the theme's star background.</summary>
    public override StarBackground GetStarBG(StarBGType type) => type == StarBGType.Active ? StarBG : LostStar();
}
