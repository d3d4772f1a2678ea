using System.Numerics;
using Engine.UI;

namespace QVKit.LiveOps.PirateQuest.Popups;

/// <summary>Where the info view's steps stand: the steps area's insets from the top and bottom, the moved rows and the description's height.</summary>
public sealed record PirateQuestInfoViewLayout(float StepsTop, float StepsBottom, Vector2 Step2Position, Vector2 Arrow2Position, Vector2 Step3Position,
    float DescriptionPositionY)
{
    /// <summary>
    /// Lays the steps area (stretched over its parent's height) between the insets, keeping its width and horizontal
    /// place, and moves step 2, arrow 2, step 3 and the description.
    /// </summary>
    public void Apply(RectTransform steps, RectTransform step2, RectTransform arrow2, RectTransform step3, RectTransform description)
    {
        ArgumentNullException.ThrowIfNull(steps);
        ArgumentNullException.ThrowIfNull(step2);
        ArgumentNullException.ThrowIfNull(arrow2);
        ArgumentNullException.ThrowIfNull(step3);
        ArgumentNullException.ThrowIfNull(description);
        var height = -(StepsTop + StepsBottom);
        steps.SizeDelta = steps.SizeDelta with { Y = height };
        steps.AnchoredPosition = steps.AnchoredPosition with { Y = StepsBottom + height * steps.Pivot.Y };
        step2.AnchoredPosition = Step2Position;
        arrow2.AnchoredPosition = Arrow2Position;
        step3.AnchoredPosition = Step3Position;
        description.AnchoredPosition = description.AnchoredPosition with { Y = DescriptionPositionY };
    }
}
