using Engine.Tweening;

namespace QVKit.LiveOps.JourneyOffer.Track;

/// <summary>The track's timings: the fill wave, the unlock wave after a purchase and the scripted scrolls, in seconds.</summary>
public sealed record JourneyOfferScrollerConfig
{
    public float ProgressBaseDelay { get; init; } = 0.2f;
    public bool CanDisplayProgressSequentially { get; init; } = true;
    public float SequentialProgressInterval { get; init; } = 0.3f;

    /// <summary>Content movement per scroll event, in canvas units, that hides the floater.</summary>
    public float FloaterDismissScrollThreshold { get; init; } = 0.5f;

    public float UnlockSequenceDelay { get; init; } = 0.5f;
    public float MaxUnlockSequenceDuration { get; init; } = 6f;
    public float UnlockScrollDelay { get; init; } = 2f;
    public float UnlockSequenceDurationMultiplier { get; init; } = 0.75f;
    public float LockIconUnlockDuration { get; init; } = 1.42f;
    public Ease UnlockEaseType { get; init; } = Ease.OutCubic;
    public Ease ScrollEaseType { get; init; } = Ease.InOutSine;

    /// <summary>Where a jumped-to card lands, as a share of the viewport (list and cell offset alike).</summary>
    public float SnapOffset { get; init; } = 0.4f;

    /// <summary>The same for scripted scrolls.</summary>
    public float ScrollOffset { get; init; } = 0.4f;

    public float ScrollDelay { get; init; } = 1f;
    public float ScrollDuration { get; init; } = 1f;
}
