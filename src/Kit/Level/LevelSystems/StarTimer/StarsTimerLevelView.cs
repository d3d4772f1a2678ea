using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;
using QVKit.Frame;
using QVKit.Theme;

namespace QVKit.Level.LevelSystems;

/// <summary>
/// The star timer bar of the star-timer mode: a bar that drains with the time left and three star markers at the
/// mode's checkpoints. A marker drops its star when its checkpoint passes and takes it back when extra time brings
/// the elapsed time below that checkpoint again. Main thread.
/// </summary>
public sealed class StarsTimerLevelView : BaseLevelTimerView, IStarTimerLevelView
{
    private readonly List<StarsTimerView> _stars = [];
    private int _starsCount;
    private Sequence? _timerBarBupSequence;

    public StarTimerViewConfigs ViewConfigs { get; set; } = new();

    /// <summary>The star-timer mode; the active mode when not set before <see cref="Initialize"/>.</summary>
    public StarTimerLevelSystem? StarSystem { get; set; }

    /// <summary>The bar's fill: the share of the time left.</summary>
    public Image? TimerBar { get; set; }

    public Image? TimerBarBg { get; set; }

    /// <summary>Where the markers go; its local x runs from <see cref="StarTimerViewConfigs.ProgressStartPosX"/> to the end.</summary>
    public Transform? MarkerParent { get; set; }

    /// <summary>What the bump scales; the widget itself when not set.</summary>
    public Transform? BumpTarget { get; set; }

    public IReadOnlyList<StarsTimerView> Stars => _stars;

    public int StarsCount => _starsCount;

    public override void Initialize()
    {
        StarSystem ??= Configs.SystemConfigs.LevelSystem.LevelMode as StarTimerLevelSystem;
        TimerCalculationSystem ??= StarSystem?.TimerSystem;
        base.Initialize();
        _starsCount = 3;
        var configs = ViewConfigs;
        var parent = MarkerParent ?? Transform;
        var checkpoints = StarSystem?.StarCheckPointsPercentage;
        var span = MathF.Abs(configs.ProgressEndPosX - configs.ProgressStartPosX);
        for (var i = 0; i < _starsCount && configs.StarView is { } build; i++)
        {
            var marker = build(parent);
            var percentage = checkpoints is not null && i < checkpoints.Count ? checkpoints[i] : 100f;
            marker.Initialize(configs.ProgressEndPosX - (span * percentage / 100f), configs);
            _stars.Add(marker);
        }
        StarSystem?.SetLevelStarView(this);
    }

    public override void Show()
    {
        foreach (var star in _stars)
        {
            star.Show();
        }
        if (TimerBar is { } bar)
        {
            bar.FillAmount = 1f;
        }
        StartTicks();
    }

    public override void Hide() => StopTicks();

    protected override void OnTimeTick(BaseTimerLevelCalculationSystem timer)
    {
        if (TimerBar is { } bar)
        {
            bar.FillAmount = timer.TimeAllowed > 0f ? timer.Time / timer.TimeAllowed : 0f;
        }
    }

    public override void SetTimerPauseState(bool isPaused)
    {
    }

    /// <summary>The bar bumps, and every marker whose checkpoint lies ahead again takes its star back.</summary>
    public override void OnExtendTime()
    {
        _timerBarBupSequence?.Kill();
        var target = BumpTarget ?? Transform;
        target.LocalScale = Vector3.One;
        var configs = ViewConfigs;
        _timerBarBupSequence = Tween.Sequence()
            .Append(target.TweenScale(configs.TimerBarScaleUp, configs.TimerBarScaleUpDuration).SetEase(configs.TimerBarScaleUpEase))
            .SetLoops(2, LoopType.Yoyo);
        if (Timer is not { } timer || StarSystem is not { } stars)
        {
            return;
        }
        var times = stars.StarPointsTime;
        for (var i = 0; i < _stars.Count && i < times.Count; i++)
        {
            if (timer.TimePassed <= times[i] && !_stars[i].IsStarActive)
            {
                _stars[i].StarGained();
            }
        }
    }

    /// <summary>Every marker full again (a new level), also one caught half-way through falling away.</summary>
    public void ResetStars()
    {
        foreach (var star in _stars)
        {
            star.ResetFillStar();
            star.SetStarFillState(true);
        }
    }

    public void StarLost(int index)
    {
        if (index >= 0 && index < _stars.Count)
        {
            _stars[index].StarLost();
        }
    }

    public override void ApplyTheme(ThemeType theme)
    {
        if (TimerBarBg is { } bg)
        {
            bg.Color = ShadowColor();
        }
        foreach (var star in _stars)
        {
            star.ApplyTheme();
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        StarSystem?.SetLevelStarView(null);
        _timerBarBupSequence?.Kill();
    }
}
