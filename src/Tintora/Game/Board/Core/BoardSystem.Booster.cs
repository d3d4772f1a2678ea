using Engine.Tweening;
using QVKit.Boosters;
using QVKit.Events;
using QVKit.Frame;
using QVKit.GameCamera;
using QVKit.Powerups;
using QVKit.Revive;
using Tintora.Board.Blocks.Core;
using Tintora.Board.Blocks.Types.CostDeduction;
using Tintora.Level;

namespace Tintora.Board.Core;

// The hub's side of the boosters and power-ups: taps taken by an armed punch or magnet, the replay's propellers at
// level start and the teardown of a soft fail.
public sealed partial class BoardSystem
{
    /// <summary>Seconds from a magnet tap to the blocks leaving, and to the drag input coming back.</summary>
    public const float MagnetExitDelay = 0.5f;
    public const float MagnetInputDelay = 2f;

    private List<BaseBlock>? _affectedBlocksByBooster;
    private TweenHandle? _magnetExit;
    private TweenHandle? _magnetRestore;

    /// <summary>The blocks the running magnet takes; empty when none runs.</summary>
    public IReadOnlyList<BaseBlock> AffectedBlocksByBooster => _affectedBlocksByBooster ?? [];

    /// <summary>
    /// A finger went down on a block: an armed magnet or punch takes the tap (the block comes back and no drag
    /// starts); none means an ordinary touch.
    /// </summary>
    public BaseBlock? OnBlockSelectedTryUsingBooster(BaseBlock block)
    {
        ArgumentNullException.ThrowIfNull(block);
        if (Registry is not { } registry)
        {
            return null;
        }
        return registry.BoostersSystem.IsBoosterActive() switch
        {
            BoosterType.Magnet => TryMagnet(registry, block),
            BoosterType.Punch => TryPunch(registry, block),
            _ => null,
        };
    }

    public bool IsBlockAffectedByBooster(BaseBlock block) => _affectedBlocksByBooster?.Contains(block) == true;

    private BaseBlock? TryMagnet(SystemConfig registry, BaseBlock block)
    {
        if (block.ConnectedBlockData is { IfChild: true, ParentBlock: { } parent } && parent.ConnectedBlockData.HasCounterBrackets())
        {
            return block;
        }
        if (block.IsAlreadyTargeted || !block.CanBeMagnetized)
        {
            return null;
        }
        CancelMagnet();
        var affected = Blocks.AffectedBlocks(block);
        _affectedBlocksByBooster = affected;
        foreach (var taken in affected)
        {
            taken.PreMagnetize();
        }
        SetInputEnabled(false);
        registry.BoostersSystem.ApplyBooster(BoosterType.Magnet, new MagnetApplicationData
        {
            BoosterSizeMultiplier = Configs.GameConfigs.MagnetSizeMultiplier,
            ImpactPosition = registry.CameraSystem.CameraPosition,
            AffectedObjects = [.. affected.Select(b => b.CurrentTransform)],
        });
        _magnetExit = Tween.DelayedCall(MagnetExitDelay, () => Blocks.ExitBlockOnMagnet(block, affected), ignoreTimeScale: true).SetLink(SceneObject);
        _magnetRestore = Tween.DelayedCall(MagnetInputDelay, () =>
        {
            SetInputEnabled(true);
            _affectedBlocksByBooster?.Clear();
        }, ignoreTimeScale: true).SetLink(SceneObject);
        return block;
    }

    private BaseBlock? TryPunch(SystemConfig registry, BaseBlock block)
    {
        if (block is RVLockedBlock)
        {
            return null;
        }
        var colors = block is CostDeductionBlock ? Configs.GameConfigs.BlockSystemConfigs.GetColorData(GameColors.Grey) : block.BlockColor;
        registry.BoostersSystem.ApplyBooster(BoosterType.Punch, new PunchApplicationData
        {
            Color = new ColorData
            {
                BaseColor = colors?.BaseColor ?? default,
                EmissionColor = colors?.EmissionColor ?? default,
                StripeColor = colors?.StripeColor ?? default,
                StripeEmissionColor = colors?.StripeEmissionColor ?? default,
            },
            BoosterSizeMultiplier = Configs.GameConfigs.PunchSizeMultiplier,
            ImpactPosition = block.GetBlockCenter(),
            AppliedCallback = () =>
            {
                Blocks.ExitBlockOnPunch(block);
                registry.CameraSystem.ShakeCamera(CameraShakeType.Light);
            },
        });
        return block;
    }

    /// <summary>A magnet tapped just before the level stopped or the next one loaded takes nothing and reports nothing.</summary>
    private void CancelMagnet()
    {
        _magnetExit?.Kill();
        _magnetRestore?.Kill();
        _magnetExit = null;
        _magnetRestore = null;
        _affectedBlocksByBooster?.Clear();
    }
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

    /// <summary>
    /// Every power-up object still in a loaded scene, hidden ones included, is destroyed: a clock flying to the HUD or
    /// a rider left over from the last level never reaches the next one.
    /// </summary>
    public static void DestroyPPOsInUISpace()
    {
        if (Engine.Runtime.TryCurrent is not { } runtime)
        {
            return;
        }
        foreach (var powerup in runtime.Scenes.FindComponents<BasePowerupProductionObject>(includeInactive: true))
        {
            Engine.SceneObject.Destroy(powerup.SceneObject);
        }
    }

    /// <summary>Nothing raises it yet: a moment later every power-up still flying is destroyed and forgotten.</summary>
    public void OnSoftLevelFail(ReviveType reviveType) =>
        Tween.DelayedCall(SoftFailTeardownDelay, () => _blockSystem?.DestroyAirborneRockets()).SetLink(SceneObject);
}
