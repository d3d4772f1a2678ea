using Engine.Tweening;
using QVKit.Events;
using QVKit.Revive;

namespace Tintora.Board.Core;

// The hub's side of the power-ups: the replay's propellers at level start and the teardown of a soft fail.
public sealed partial class BoardSystem
{
    /// <summary>Seconds after a soft fail before the power-ups in flight are torn down.</summary>
    public const float SoftFailTeardownDelay = 0.05f;

    /// <summary>
    /// The level start's power-up step: a replay that grants a perk drops that many propellers (the event's amount
    /// is not read) and continues when they have landed; any other level continues at once.
    /// </summary>
    public void DropRocketsOnReplay(PowerupsDroppedData data)
    {
        var perk = Registry?.LevelSystem.ActiveLevelInfo.CustomData.Perk ?? 0;
        if (perk > 0 && _tileSystem is not null)
        {
            Blocks.DropPropellersOnReplay(data with { Amount = perk }, Tiles.Columns, Tiles.Rows);
            return;
        }
        data.Callback?.Invoke();
    }

    /// <summary>Nothing raises it yet: a moment later every power-up still flying is destroyed and forgotten.</summary>
    public void OnSoftLevelFail(ReviveType reviveType) =>
        Tween.DelayedCall(SoftFailTeardownDelay, () => _blockSystem?.DestroyAirborneRockets()).SetLink(SceneObject);
}
