using System.Numerics;

namespace QVKit.TutorialMask;

/// <summary>What a feature that asks for the tutorial mask gives it: where its button is, and what a press of it does.</summary>
public interface ITutorialMaskView
{
    /// <summary>The target's anchored position in the mask's canvas (from the screen's centre, in canvas units).</summary>
    Vector2 TutorialPosition { get; }

    /// <summary>The player pressed the highlighted button.</summary>
    void UseClicked();
}
