/*
 * Runs a bomb on seconds: Initialize arms it and subscribes it to the clock, and each Tick then
 * takes the frame's time off CountdownTimer, refreshes the label and checks the warnings. The
 * warnings run as routines beside the ticks, with at most one held in _blackBombBupCoroutine. When
 * the time is spent, OnTimerRanOut stops both and hands over to Explode in the base class;
 * OnRevive rebuilds the bomb and starts it again. _subscribed decides whether a Tick counts, so
 * every start and stop goes through StartTimer and StopTimer.
 */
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
    private bool _firstWarningShown;
    private bool _secondWarningShown;
    /// <summary>
    /// Keeps Tick from restarting the production animation each frame; OnRevive clears it, then
    /// sets it again once it has started the new one itself.
    /// </summary>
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


    public override void PopulateComponents()
    {
        base.PopulateComponents();
        PopulateBombParts();
    }

    public override void Initialize(IBlockHandler handler)
    {
        // The base call fetches the clock and loads CountdownTimer from UrgencyTime, so it must
        // come before StartTimer.
        base.Initialize(handler);
        ResetBombParts();
        HasExploded = false;
        StartTimer();
    }

    public void SetBombColor(BlockColorData color) => BombComponent?.Paint(color);

    public override void StartTimer()
    {
        // Keeps a second call, such as a revive of a bomb still ticking, from subscribing twice.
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
        // Ignores a tick that still arrives after StopTimer.
        if (!_subscribed)
        {
            return;
        }
        if (!_bombProductionPlaying)
        {
            BombComponent?.PlayProduction(CountdownTimer);
            _bombProductionPlaying = true;
        }
        CountdownTimer -= Time.DeltaTime;
        // Rounds down, so 9.98 shows 9 and the label reads 0 during the last second before the
        // explosion.
        ShowNumber((int)MathF.Floor(CountdownTimer));
        CheckForBombTextFlash();
        if (CountdownTimer <= 0f)
        {
            OnTimerRanOut();
        }
    }

    public override void OnTimerRanOut()
    {
        // Stopping first keeps a later tick from exploding the bomb again.
        StopTimer();
        StopPulses();
        HasExploded = true;
        BombComponent?.OnTimerRanOut();
        Explode(ExplosionParticles, ReviveType.BombBlockExploded);
    }

    /// <summary>Every time bomb gains the reward: a fresh wick over the new time, and only the last warning still to come.</summary>
    public override bool OnRevive(int reward)
    {
        // Adds to what is left, not to the starting time: 4.5 seconds and a reward of 10 give
        // 14.5.
        UrgencyTime = CountdownTimer + reward;
        SetUrgencyTimer(UrgencyTime);
        BombComponent?.ResetState();
        _bombProductionPlaying = false;
        BombComponent?.PlayProduction(CountdownTimer);
        _bombProductionPlaying = true;
        _firstWarningShown = true;
        _secondWarningShown = false;
        StopPulses();
        Reassemble(ExplosionParticles, BombComponent);
        HasExploded = false;
        StartTimer();
        return true;
    }

    public override void ExitFirstLayer(IBlockExitGate gate)
    {
        base.ExitFirstLayer(gate);
        // The base call has stopped the timer, which freezes CountdownTimer; the loop in
        // SecondWarning would see it above zero and go on, so it is ended here.
        StopPulses();
        BombComponent?.SceneObject.SetActive(false);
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
        // Takes the block off the clock, which would otherwise keep a destroyed subscriber.
        StopTimer();
        base.OnDestroy();
    }

    private void CheckForBombTextFlash()
    {
        var tuning = BlockConfigs.BombBlockConfigs;
        var left = CountdownTimer;
        // With thresholds of 10 and 5, say, this fires from 10 down to just above 5, and the last
        // warning from 6. A bomb starting at 5.5 gets the first warning, then the next tick
        // replaces it with the last.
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
        // Reads the timer afresh after each wait, so the pulses follow the countdown rather than a
        // fixed number.
        while (CountdownTimer > 0f && CountdownTimer < tuning.SecondWarningTimeThreshold + 1)
        {
            Pulse(tuning.BombBupDurationBelowQuarter, tuning.BombTextBupDurationBelowQuarter);
            yield return new WaitForSeconds(tuning.BombBupDurationBelowQuarter);
        }
    }

    private void Pulse(float bombDuration, float textDuration)
    {
        PulseCount++;
        BombComponent?.BupAndShake(bombDuration, textDuration);
    }
}
