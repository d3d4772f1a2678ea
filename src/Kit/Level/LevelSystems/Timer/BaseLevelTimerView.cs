using System.Globalization;
using Engine;
using Engine.UI;
using QVKit.Clock;
using QVKit.Frame;
using QVKit.Theme;

namespace QVKit.Level.LevelSystems;

/// <summary>
/// A timer widget: registers itself as the level clock's view, shows the freeze bar while a time freeze runs and
/// listens to the clock's per-frame ticks between <see cref="BaseLevelView.Show"/> and <see cref="BaseLevelView.Hide"/>.
/// Main thread (ticks run in the routine pass).
/// </summary>
public abstract class BaseLevelTimerView : BaseLevelView, ILevelTimerView, IClock
{
    private bool _isTicking;

    /// <summary>The freeze bar's object, shown while a freeze runs.</summary>
    public SceneObject? TimeBarObject { get; set; }

    /// <summary>The freeze bar's fill: the share of the freeze still to run.</summary>
    public Image? FreezeTimeBar { get; set; }

    /// <summary>Whole seconds of the freeze still to run.</summary>
    public Label? FreezeTimerText { get; set; }

    /// <summary>The mode's level clock; the active timed mode's when not set before <see cref="Initialize"/>.</summary>
    public BaseTimerLevelCalculationSystem? TimerCalculationSystem { get; set; }

    protected BaseTimerLevelCalculationSystem? Timer => TimerCalculationSystem;

    public override void Initialize()
    {
        TimerCalculationSystem ??= (Configs.SystemConfigs.LevelSystem.LevelMode as BaseTimerLevelSystem)?.TimerSystem;
        TimerCalculationSystem?.SetTimerView(this);
        TimeBarObject?.SetActive(false);
    }

    public virtual void SetFreezeTimerState(bool isFrozen) => TimeBarObject?.SetActive(isFrozen);

    public abstract void SetTimerPauseState(bool isPaused);

    public abstract void OnExtendTime();

    /// <summary>Per-frame tick while shown: nothing while the clock is held, the freeze bar during a freeze.</summary>
    public void Tick()
    {
        if (Timer is not { } timer || timer.IsPaused)
        {
            return;
        }
        if (timer.IsFreezeActive)
        {
            UpdateFreezeTimeUI();
            return;
        }
        OnTimeTick(timer);
    }

    /// <summary>A frame of running level time.</summary>
    protected abstract void OnTimeTick(BaseTimerLevelCalculationSystem timer);

    public void UpdateFreezeTimeUI()
    {
        if (Timer is not { } timer)
        {
            return;
        }
        if (FreezeTimeBar is { } bar)
        {
            bar.FillAmount = MathF.Max(0f, timer.FreezeTime);
        }
        if (FreezeTimerText is { } text)
        {
            text.Text = string.Format(CultureInfo.InvariantCulture, "{0}", timer.RemainingFreezeTime);
        }
    }

    protected void StartTicks()
    {
        if (!_isTicking)
        {
            _isTicking = true;
            Configs.SystemConfigs.ClockSystem.FrameStateSubscription.Subscribe(this);
        }
    }

    protected void StopTicks()
    {
        if (_isTicking)
        {
            _isTicking = false;
            Configs.SystemConfigs.ClockSystem.FrameStateSubscription.UnSubscribe(this);
        }
    }

    /// <summary>A widget that goes (its mode was replaced) stops ticking and leaves the clock without a view.</summary>
    protected override void OnDestroy()
    {
        StopTicks();
        TimerCalculationSystem?.SetTimerView(null);
    }

    /// <summary>The current theme's shadow colour, or the default look's before the theme system runs.</summary>
    protected static Color ShadowColor() =>
        Configs.IsInstalled ? Configs.SystemConfigs.ThemeSystem.GetCurrentThemeData.MainProperties.ShadowColor : new ThemeMainProperties().ShadowColor;
}
