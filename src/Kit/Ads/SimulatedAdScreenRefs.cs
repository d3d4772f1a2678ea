/*
 * Carries the parts made by SimulatedAdScreenTemplate.Build to SimulatedAdScreen, which moves,
 * fills and hides them. They are set once in the constructor and cannot be swapped later.
 */
using Engine.UI;
using Engine.UI.Widgets;

namespace QVKit.Ads;

/// <summary>The parts of the simulated ad screen.</summary>
public sealed class SimulatedAdScreenRefs(RectTransform root, RectTransform fullScreen, CanvasGroup fullScreenGroup, RectTransform card,
    RectTransform countdownBadge, Image countdownRing, Label countdownText, Button closeButton, Label rewardLabel, RectTransform banner)
{
    public RectTransform Root { get; } = root;

    public RectTransform FullScreen { get; } = fullScreen;

    public CanvasGroup FullScreenGroup { get; } = fullScreenGroup;

    public RectTransform Card { get; } = card;

    /// <summary>
    /// Sits in the same corner as CloseButton; the screen shows one of the two at a time.
    /// </summary>
    public RectTransform CountdownBadge { get; } = countdownBadge;

    /// <summary>
    /// Its FillAmount runs from 1 down to 0 with the countdown.
    /// </summary>
    public Image CountdownRing { get; } = countdownRing;

    public Label CountdownText { get; } = countdownText;

    public Button CloseButton { get; } = closeButton;

    public Label RewardLabel { get; } = rewardLabel;

    public RectTransform Banner { get; } = banner;
}
