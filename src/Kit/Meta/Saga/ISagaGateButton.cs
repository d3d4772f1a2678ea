/*
 * Lets a gate report taps and hide or show its row's level button without knowing the cell's type.
 */
using Engine.Tweening;

namespace QVKit.Meta;

/// <summary>A gate part's handler: its cell.</summary>
public interface ISagaGateButton
{
    void OnGateClicked(float delay);

    void OnGateFtue(float delay);

    void HideLevelButtonView();

    /// <summary>
    /// The callback may be null when nothing follows.
    /// </summary>
    TweenHandle ShowLevelButtonView(Action? onComplete);

    void GateAnimationPlayed();
}
