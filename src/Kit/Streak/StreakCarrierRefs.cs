using Engine.UI;

namespace QVKit.Streak;

/// <summary>
/// Screen rectangles marking the plane's resting, in-game and finished places. Kept with the carrier for layouts that
/// place the plane by the interface; the flight itself follows its timeline and reads none of them.
/// </summary>
public sealed class StreakCarrierRefs
{
    public RectTransform? InitialPosition { get; set; }

    public RectTransform? GamePosition { get; set; }

    public RectTransform? CompletePosition { get; set; }
}
