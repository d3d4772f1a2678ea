using QVKit;

namespace QVKit.StandIns;

/// <summary>Stands in for the game pause system until it is built: records the calls it gets and does nothing else.</summary>
public sealed class GamePauseSystemStandIn : SystemStandIn
{
    public void Initialize() => Record(nameof(Initialize));

    /// <summary>The pause button's placeholder: recorded, the level keeps running.</summary>
    public void ShowPauseView() => Record(nameof(ShowPauseView));
}
