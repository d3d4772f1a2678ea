using System.Collections;
using Engine;
using Engine.Effects;
using Engine.Routines;
using Engine.Tweening;
using QVKit.Clock;
using QVKit.Frame;
using QVKit.GameCamera;
using QVKit.Revive;
using Tintora.Board.Blocks.Core;
using Tintora.Board.Blocks.Effects;
using Tintora.Board.ExitGates;
using Tintora.Level;

namespace Tintora.Board.Blocks.Types.ExitUrgency;

/// <summary>
/// A time bomb: counts seconds down every frame from the board's creation (level pauses and revive offers
/// included), pulses twice as a first warning and on and on in its last seconds, and at zero explodes and asks for a
/// revive. Leaving the board by any road defuses it.
/// </summary>
public sealed class BombBlock : ExitUrgencyBlock, IClock
{
    private Bomb? _bombComponent;
    private SceneObject? _bombModel;
    private ParticleSystem? _explosionParticles;
    private SceneObject? _bombStaticIce;
    private ParticleSystem? _bombStaticIceCrackParticles;
    private IceBreakEffect? _bombIceBreakEffect;
    private ParticleSystem? _bombIceBreakParticles;
    private bool _firstWarningShown;
    private bool _secondWarningShown;
    private bool _bombProductionPlaying;
    private Routine? _blackBombBupCoroutine;
    private bool _subscribed;

    public bool IsFirstWarningShown => _firstWarningShown;

    public bool IsSecondWarningShown => _secondWarningShown;

    /// <summary>Warning pulses played so far.</summary>
    public int PulseCount { get; private set; }

    /// <summary>Counting down now.</summary>
    public bool IsTicking => _subscribed;

    public bool HasExploded { get; private set; }

    public Bomb? BombComponent => _bombComponent;

    public override void PopulateComponents()
    {
        base.PopulateComponents();
        _bombComponent = SceneObject.GetComponentInChildren<Bomb>(true);
        if (_bombComponent is not { } bomb)
        {
            return;
        }
        UrgencyText = bomb.SceneObject.GetComponentInChildren<Engine.Rendering.TextLabel>(true);
        var children = bomb.Transform.Children;
        _bombStaticIceCrackParticles = children.Count > 0 ? children[0].SceneObject.GetComponent<ParticleSystem>() : null;
        _bombIceBreakParticles = children.Count > 1 ? children[1].SceneObject.GetComponent<ParticleSystem>() : null;
        _explosionParticles ??= children.Count > 2 ? children[2].SceneObject.GetComponent<ParticleSystem>() : null;
        _bombModel = children.Count > 3 ? children[3].SceneObject : null;
        _bombStaticIce = children.Count > 4 ? children[4].SceneObject : null;
        _bombIceBreakEffect = bomb.SceneObject.GetComponentInChildren<IceBreakEffect>(true);
        _ = _bombStaticIceCrackParticles;
        _ = _bombIceBreakParticles;
    }

    public override void Initialize(IBlockHandler handler)
    {
        base.Initialize(handler);
        _bombComponent?.Initialize();
        _bombIceBreakEffect?.SceneObject.SetActive(false);
        _bombStaticIce?.SetActive(false);
        HasExploded = false;
        StartTimer();
    }

    public void SetBombColor(BlockColorData color) => _bombComponent?.Paint(color);

    public override void StartTimer()
    {
        if (_subscribed)
        {
            return;
        }
        _subscribed = true;
        Clock?.FrameStateSubscription.Subscribe(this);
    }

    public override void StopTimer()
    {
        _subscribed = false;
        Clock?.FrameStateSubscription.UnSubscribe(this);
    }

    public void Tick()
    {
        if (!_subscribed)
        {
            return;
        }
        if (!_bombProductionPlaying)
        {
            _bombComponent?.PlayProduction(CountdownTimer);
            _bombProductionPlaying = true;
        }
        CountdownTimer -= Time.DeltaTime;
        ShowNumber((int)MathF.Floor(CountdownTimer));
        CheckForBombTextFlash();
        if (CountdownTimer <= 0f)
        {
            OnTimerRanOut();
        }
    }

    public override void OnTimerRanOut()
    {
        StopTimer();
        StopPulses();
        HasExploded = true;
        _bombComponent?.OnTimerRanOut();
        Explode(_explosionParticles, ReviveType.BombBlockExploded);
    }

    /// <summary>Every time bomb gains the reward: a fresh wick over the new time, and only the last warning still to come.</summary>
    public override bool OnRevive(int reward)
    {
        UrgencyTime = CountdownTimer + reward;
        SetUrgencyTimer(UrgencyTime);
        _bombComponent?.ResetState();
        _bombProductionPlaying = false;
        _bombComponent?.PlayProduction(CountdownTimer);
        _bombProductionPlaying = true;
        _firstWarningShown = true;
        _secondWarningShown = false;
        StopPulses();
        Reassemble(_explosionParticles, _bombComponent);
        HasExploded = false;
        StartTimer();
        return true;
    }

    public override void ExitFirstLayer(IBlockExitGate gate)
    {
        base.ExitFirstLayer(gate);
        StopPulses();
        _bombComponent?.SceneObject.SetActive(false);
    }

    public override void OnGotPunched()
    {
        StopTimer();
        StopPulses();
        base.OnGotPunched();
    }

    public override void OnMagnetized(IReadOnlyList<BaseBlock> blocksTaken)
    {
        StopTimer();
        StopPulses();
        base.OnMagnetized(blocksTaken);
    }

    public override void SetLayerType(BlockLayerType layerType, BlockExitActivationType activationType, GameColors[] colors, BlockColorData[] paintColors)
    {
        base.SetLayerType(layerType, activationType, colors, paintColors);
        if (paintColors.Length > 0)
        {
            SetBombColor(paintColors[0]);
        }
    }

    protected override void OnDestroy()
    {
        StopTimer();
        base.OnDestroy();
    }

    private void CheckForBombTextFlash()
    {
        var tuning = BlockConfigs.BombBlockConfigs;
        var left = CountdownTimer;
        if (!_firstWarningShown && left <= tuning.FirstWarningTimeThreshold && left > tuning.SecondWarningTimeThreshold)
        {
            _firstWarningShown = true;
            StartBlackBombBup(false);
            return;
        }
        if (!_secondWarningShown && left <= tuning.SecondWarningTimeThreshold + 1)
        {
            _secondWarningShown = true;
            StartBlackBombBup(true);
        }
    }

    private void StartBlackBombBup(bool consistently)
    {
        StopPulses();
        _blackBombBupCoroutine = StartRoutine(consistently ? SecondWarning() : FirstWarning());
    }

    private void StopPulses()
    {
        StopRoutine(_blackBombBupCoroutine);
        _blackBombBupCoroutine = null;
    }

    private IEnumerator FirstWarning()
    {
        var tuning = BlockConfigs.BombBlockConfigs;
        for (var i = 0; i < 2; i++)
        {
            Pulse(tuning.BombBupDurationAboveQuarter, tuning.BombTextBupDurationAboveQuarter);
            yield return new WaitForSeconds(tuning.BombBupDurationAboveQuarter);
        }
    }

    private IEnumerator SecondWarning()
    {
        var tuning = BlockConfigs.BombBlockConfigs;
        while (CountdownTimer > 0f && CountdownTimer < tuning.SecondWarningTimeThreshold + 1)
        {
            Pulse(tuning.BombBupDurationBelowQuarter, tuning.BombTextBupDurationBelowQuarter);
            yield return new WaitForSeconds(tuning.BombBupDurationBelowQuarter);
        }
    }

    private void Pulse(float bombDuration, float textDuration)
    {
        PulseCount++;
        _bombComponent?.BupAndShake(bombDuration, textDuration);
    }
}
