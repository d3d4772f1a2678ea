/*
 * Draws the time left as text and steps through the low-time warnings as it falls. Show,
 * OnTimeTick and OnExtendTime all run UpdateTimeText, which reads the timer and may start the
 * pulse, a flash or the HUD warning. The flash stage remembers how far the flashing has gone, so a
 * threshold that stays crossed does not start its flash again on the next tick. Pausing, resuming
 * and hiding go through KillWarnings, which ends the tweens and restores colours and scale.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;
using QVKit.Frame;
using QVKit.Theme;
using QVKit.UIView;

namespace QVKit.Level.LevelSystems;

/// <summary>
/// The clock of the basic timer mode: minutes and seconds left, a pulse from a minute left, two short flashes at 30
/// and 20 s, endless flashing and the HUD warning from 10 s. Extra time and pauses stop the warnings; the flash stage
/// never climbs back down below <see cref="ClockFlashState.Flash2"/> except once a minute or more is left again.
/// Main thread.
/// </summary>
public sealed class BasicTimerLevelView : BaseLevelTimerView
{
    private Sequence? _pulseSequence;
    private Sequence? _flashSequence;
    /// <summary>
    /// Stays set from StartPulse until Show or StartTimer clears it; while it is set,
    /// UpdateTimeText cannot put the flash stage back to None.
    /// </summary>
    private bool _isClockPulseActive;
    private ClockFlashState _clockFlashState;

    public BasicTimerLevelViewConfigs TimerViewConfigs { get; set; } = new();

    public Label? TimerText { get; set; }

    /// <summary>The whole clock (pulsed when <see cref="BasicTimerLevelViewConfigs.AnimateWholeClock"/>).</summary>
    public RectTransform? ClockParentRectTransform { get; set; }

    /// <summary>The clock's face (pulsed otherwise).</summary>
    public RectTransform? ClockContainer { get; set; }

    public Image? ClockBg { get; set; }

    public Image? ClockDial { get; set; }

    public Image? DigitalClockBg { get; set; }

    public ClockFlashState FlashState => _clockFlashState;

    public bool IsPulseActive => _isClockPulseActive;

    /// <summary>Loops of the running flash (−1 endless), 0 when none runs.</summary>
    public int FlashLoops => _flashSequence is { IsActive: true } flash ? flash.Loops : 0;

    private RectTransform? PulseTarget => TimerViewConfigs.AnimateWholeClock ? ClockParentRectTransform : ClockContainer;

    public override void Show()
    {
        _isClockPulseActive = false;
        PauseTimer();
        UpdateTimeText();
        StartTimer();
        StartTicks();
    }

    public override void Hide()
    {
        KillWarnings();
        StopTicks();
    }

    public override void SetTimerPauseState(bool isPaused)
    {
        if (isPaused)
        {
            PauseTimer();
        }
        else
        {
            StartTimer();
        }
    }

    public override void OnExtendTime()
    {
        // AddExtraTime has already released the pause here, so the pulse flag is clear: with 70 s
        // left the update below resets the stage to None, while with 25 s it stays at Flash2 and
        // the 20 s flash is not repeated.
        _clockFlashState = ClockFlashState.Flash2;
        UpdateTimeText();
    }

    public override void ApplyTheme(ThemeType theme)
    {
        if (ClockBg is { } bg)
        {
            bg.Color = ShadowColor();
        }
    }

    protected override void OnTimeTick(BaseTimerLevelCalculationSystem timer) => UpdateTimeText();

    /// <summary>"mm:ss" of the time left (never below zero), then the warning stage that time calls for.</summary>
    public void UpdateTimeText()
    {
        if (Timer is not { } timer)
        {
            return;
        }
        var t = MathF.Max(0f, timer.Time);
        if (TimerText is { } text)
        {
            text.Text = FormatTime(t);
        }
        // The text is refreshed even while paused, but no warning starts and no stage changes then
        // or at zero.
        if (t <= 0f || timer.IsPaused)
        {
            return;
        }
        var configs = TimerViewConfigs;
        var ui = Configs.SystemConfigs.UISystem;
        // Asking whether the warning is already up keeps later ticks from showing it again.
        if (t <= configs.ClockWarningTime && !ui.IsViewActive(Views.HudWarning))
        {
            ui.ShowView(new UIViewDataModel(Views.HudWarning, null));
        }
        if (!_isClockPulseActive)
        {
            if (t <= configs.ClockPulseActivationTime)
            {
                StartPulse();
            }
            else
            {
                _clockFlashState = ClockFlashState.None;
            }
        }
        if (_clockFlashState == ClockFlashState.Continuous)
        {
            return;
        }
        // The lowest threshold goes first and each step raises the stage, so one call starts at
        // most one flash: at 8 s from None the stage jumps to Continuous and both checks below
        // fail.
        if (_clockFlashState <= ClockFlashState.Flash2 && t <= configs.ClockContinousFlashTime)
        {
            _clockFlashState = ClockFlashState.Continuous;
            Flash(-1);
        }
        if (t <= configs.ClockSecondFlashTime && _clockFlashState <= ClockFlashState.Flash1)
        {
            _clockFlashState = ClockFlashState.Flash2;
            Flash(2);
        }
        if (t <= configs.ClockFirstFlashTime && _clockFlashState == ClockFlashState.None)
        {
            _clockFlashState = ClockFlashState.Flash1;
            Flash(2);
        }
    }

    /// <summary>Whole minutes and seconds, "01:01" for 61.5 s; a negative remainder reads "00:00".</summary>
    public static string FormatTime(float seconds)
    {
        var t = MathF.Max(0f, seconds);
        // Both parts round down, so 0.9 s already reads "00:00"; hours are not split off, so 3600
        // s reads "60:00".
        return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", (int)MathF.Floor(t / 60f), (int)MathF.Floor(t % 60f));
    }

    private void StartTimer()
    {
        KillWarnings();
        _isClockPulseActive = false;
    }

    private void PauseTimer()
    {
        KillWarnings();
        // The endless flash has just been killed; if the stage stayed Continuous, UpdateTimeText
        // would return early and not restart it after the pause.
        if (_clockFlashState == ClockFlashState.Continuous)
        {
            _clockFlashState = ClockFlashState.Flash2;
        }
    }

    private void KillWarnings()
    {
        if (_pulseSequence is { } pulse)
        {
            // Cleared before the kill, so the pulse's OnKill callback no longer finds itself in
            // the field.
            _pulseSequence = null;
            pulse.Kill(complete: true);
        }
        KillFlash();
        if (Configs.IsInstalled)
        {
            Configs.SystemConfigs.UISystem.HideView(Views.HudWarning);
        }
    }

    private void KillFlash()
    {
        if (_flashSequence is { } flash)
        {
            _flashSequence = null;
            flash.Kill(complete: true);
        }
        // Runs even when no flash was held, because it also puts back the scale a killed pulse was
        // changing.
        ResetClockVisuals();
    }

    private void ResetClockVisuals()
    {
        if (ClockDial is { } dial)
        {
            dial.Color = TimerViewConfigs.ClockDialNormalColor;
        }
        if (DigitalClockBg is { } digital)
        {
            digital.Color = ShadowColor();
        }
        if (PulseTarget is { } target)
        {
            target.LocalScale = Vector3.One;
        }
    }

    private void StartPulse()
    {
        // Set even without a target, so later ticks do not call StartPulse again.
        _isClockPulseActive = true;
        if (PulseTarget is not { } target)
        {
            return;
        }
        var configs = TimerViewConfigs;
        target.LocalScale = Vector3.One;
        Sequence? pulse = null;
        // One loop grows to ClockPulseScale and shrinks back, 0.5 s each way by default, and
        // repeats until killed.
        pulse = Tween.Sequence()
            .Append(target.TweenScale(configs.ClockPulseScale, configs.ClockPulseDuration).SetEase(configs.ClockPulseEase))
            .Append(target.TweenScale(1f, configs.ClockPulseDuration).SetEase(configs.ClockPulseEase))
            .SetLoops(-1, LoopType.Restart)
            .OnKill(() =>
            {
                // Compares first, so the end of an older pulse cannot clear a newer one from the
                // field.
                if (ReferenceEquals(_pulseSequence, pulse))
                {
                    _pulseSequence = null;
                }
            });
        _pulseSequence = pulse;
    }

    private void Flash(int loops)
    {
        // Must come before the dial is painted, because KillFlash puts its normal colour back.
        KillFlash();
        var configs = TimerViewConfigs;
        if (ClockDial is { } dial)
        {
            dial.Color = configs.ClockDialAlertColor;
        }
        var digital = DigitalClockBg;
        var sequence = Tween.Sequence();
        if (digital is not null)
        {
            sequence.Append(Tween.To(() => digital.Color, c => digital.Color = c, configs.ClockDialAlertColor, configs.ClockPulseDuration))
                .Append(Tween.To(() => digital.Color, c => digital.Color = c, ShadowColor(), configs.ClockPulseDuration));
        }
        else
        {
            // Lasts as long as the two colour tweens would, so the dial alone still shows its
            // alert colour for 2 s over two loops at the default duration.
            sequence.AppendInterval(configs.ClockPulseDuration * 2f);
        }
        // Two loops end in OnComplete, which restores the colours; an endless flash relies on
        // KillFlash for that.
        _flashSequence = sequence.SetLoops(loops, LoopType.Restart).OnComplete(ResetClockVisuals);
    }
}
