using QVKit.Frame;
using QVKit.Warnings;

namespace QVKit.LiveOps.BattlePass;

/// <summary>The player takes part: won levels add points until the season's end; a level lost warns of lost points.</summary>
public sealed class BattlePassInProgressState : BaseBattlePassState
{
    public BattlePassInProgressState() => _stateKey = LiveOpsStates.InProgress;

    public override void EnterState()
    {
        Handler.EventAvailable();
        _StateEndTime = Handler.GetEndTime();
        Handler.StartStateTimer(Timer);
        if (!Handler.IsBankFull())
        {
            Configs.SystemConfigs.WarningSystem.AddWarning(WarningType.BattlePass);
        }
    }

    public override void OnTimerEnd() => Handler.TransitionToNextState(LiveOpsStates.Finish);

    public override void ExitState()
    {
        var registry = Configs.SystemConfigs;
        registry.WarningSystem.RemoveWarning(WarningType.BattlePass);
        Handler.StopStateTimer();
        registry.RewardSystem.ResetMaxLives();
    }
}
