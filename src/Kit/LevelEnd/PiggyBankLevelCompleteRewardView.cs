using System.Globalization;
using Engine;
using QVKit.Frame;

namespace QVKit.LevelEnd;

/// <summary>
/// The piggy bank's share of a won level, shown while the piggy runs: "+N" coins per level, or the "full" text when
/// the piggy can take no more. Its pig drops the coin in (or bounces it off when full) a moment after the slot enters.
/// </summary>
public sealed class PiggyBankLevelCompleteRewardView : LevelCompleteRewardView
{
    private Engine.Tweening.DelayedCall? _trigger;

    public PiggyBankLevelCompleteRewardView()
    {
        RewardType = LevelCompleteRewardType.Piggy;
    }

    /// <summary>Shown in place of the amount when the piggy is full.</summary>
    public SceneObject? PiggyFullText { get; set; }

    /// <summary>The pig that takes the coin: "LCPiggyCoinIn" while it has room, else "LCPiggyCoinOut".</summary>
    public Engine.Animation.StateAnimator? PiggyAnimator { get; set; }

    /// <summary>The trigger the last entry played.</summary>
    public string? LastTrigger { get; private set; }

    private static QVKit.LiveOps.ILiveOpsSystem? LiveOps => Configs.IsInstalled ? Configs.SystemConfigs.LiveOpsSystem : null;

    public override bool IsRewardActive() => LiveOps?.IsPiggyBankRunning == true;

    protected override float Amount => LiveOps?.PiggyCoinsPerLevel ?? 0;

    public override void Reset()
    {
        base.Reset();
        _trigger?.Kill();
    }

    public override void SetRewardText(float textDelay, float textDuration)
    {
        var canAdd = LiveOps?.PiggyCanAddCoins ?? true;
        if (RewardText is not null)
        {
            RewardText.Text = "+" + ((int)Amount).ToString(CultureInfo.InvariantCulture);
            RewardText.SceneObject.SetActive(canAdd);
        }
        PiggyFullText?.SetActive(!canAdd);
    }

    public override void PlayAnimation(LevelCompleteRewardAnimConfigs cfg, float scaleMultiplier, float textDelayPerIteration)
    {
        base.PlayAnimation(cfg, scaleMultiplier, textDelayPerIteration);
        var trigger = (LiveOps?.PiggyCanAddCoins ?? true) ? "LCPiggyCoinIn" : "LCPiggyCoinOut";
        _trigger?.Kill();
        _trigger = Engine.Tweening.Tween.DelayedCall(cfg.PiggyAnimTriggerDelay, () =>
        {
            LastTrigger = trigger;
            PiggyAnimator?.SetTrigger(trigger);
        });
    }
}
