using System.Globalization;
using Engine.UI;
using QVKit.Frame;
using QVKit.LiveOps.BattlePass;
using QVKit.UICommon.Icons;

namespace QVKit.LevelEnd;

/// <summary>
/// The battle-pass progress a won level gained: shown only when it gained some, as "+N" at once, beside the season's
/// collectable.
/// </summary>
public sealed class BattlePassLevelCompleteRewardView : LevelCompleteRewardView
{
    public BattlePassLevelCompleteRewardView()
    {
        RewardType = LevelCompleteRewardType.Battlepass;
    }

    /// <summary>The collectable's icon, set to the season's each time the slot shows.</summary>
    public Image? CollectableIcon { get; set; }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (CollectableIcon is not null && BattlePassSystem.Registered is { } pass)
        {
            CollectableIcon.Sprite = Sprite.FromIcon(pass.ThemeConfigs.CollectableIconWithShadow);
        }
    }

    private static int ProgressEarned => Configs.IsInstalled ? Configs.SystemConfigs.LiveOpsSystem.BattlePassProgressEarned : 0;

    public override bool IsRewardActive() => ProgressEarned > 0;

    protected override float Amount => ProgressEarned;

    public override void SetRewardText(float textDelay, float textDuration)
    {
        if (RewardText is not null)
        {
            RewardText.Text = "+" + ProgressEarned.ToString(CultureInfo.InvariantCulture);
        }
    }
}
