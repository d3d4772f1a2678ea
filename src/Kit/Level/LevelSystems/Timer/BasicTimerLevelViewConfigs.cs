using Engine;
using Engine.Tweening;

namespace QVKit.Level.LevelSystems;

/// <summary>Thresholds, colours and timings of the HUD clock. Whole seconds are compared "at most".</summary>
public sealed class BasicTimerLevelViewConfigs
{
    public int ClockPulseActivationTime { get; set; } = 60;

    public int ClockFirstFlashTime { get; set; } = 30;

    public int ClockSecondFlashTime { get; set; } = 20;

    public int ClockContinousFlashTime { get; set; } = 10;

    public int ClockWarningTime { get; set; } = 10;

    /// <summary>Pulse the whole clock instead of its face.</summary>
    public bool AnimateWholeClock { get; set; }

    public Color DefaultDigitalClockColor { get; set; } = Color.FromHex("#2C2F5E");

    public Color ClockDialNormalColor { get; set; } = Color.FromHex("#5B8CFF");

    /// <summary>Dial and digital background while flashing.</summary>
    public Color ClockDialAlertColor { get; set; } = Color.FromHex("#FF4D5E");

    public float ClockPulseScale { get; set; } = 1.1f;

    /// <summary>Each half of a pulse and of a flash.</summary>
    public float ClockPulseDuration { get; set; } = 0.5f;

    public Ease ClockPulseEase { get; set; } = Ease.InOutQuad;
}
