using QVKit.Frame;
using QVKit.Revive;
using Tintora.SmartRevive;

namespace Tintora.Board.Core;

// What the stuck checker may ask of the hub.
public sealed partial class BoardSystem : IStuckCheckerHandler
{
    public bool IsLevelInPlay => ActiveLevelData is not null && !_isLevelComplete && InputEnabled;

    public bool ArePowerupsActive => Blocks.ActivePowerupsCount > 0;

    public bool IsEditorLevel => IsEditorPlayTest;

    public void SetReviveShowing(bool showing) => _initiateReviveCalledOnce = showing;

    public void TriggerRevive(ReviveType type) => TriggerRevive(type, 0f);
}
