using Engine;
using Engine.Devices;
using Tintora.Board.Blocks.Core;
using Tintora.Level;

namespace Tintora.Board.Blocks.Types.ExitActivation;

/// <summary>
/// A double block whose two colours trade places on every exit of an odd number of blocks; the colour on top decides
/// the gates it may use. Once its top layer has gone it keeps the colour left for good. Its arrows stay shown.
/// </summary>
public sealed class ColorSwappingBlock : StateAlteringBlock, IColorSwappingBlock
{
    /// <summary>Double, with two different colours: only then does a swap change anything.</summary>
    public bool CanSwapForRevive => CurrentLayer == BlockLayerType.Double && Colors.Length > 1 && Colors[0] != Colors[1];

    public GameColors ReviveColor => Colors.Length > 1 && Colors[0] == GetColor() ? Colors[1] : Colors[0];

    public override void Initialize(IBlockHandler handler)
    {
        base.Initialize(handler);
        MovementArrows?.SceneObject.SetActive(true);
    }

    public override void OnSomeBlockBlockExit(BaseBlock exitedBlock, int count)
    {
        if (count % 2 == 1)
        {
            Swap();
        }
    }

    public override bool OnRevive(int reward)
    {
        if (!CanSwapForRevive)
        {
            return false;
        }
        Swap();
        return true;
    }

    public override void OnGotPunched()
    {
        if (!CanBlockExit)
        {
            HandlePunch();
            return;
        }
        if (Layers?.RemoveLayerByPunch() == true)
        {
            RepaintMovementArrows();
            DoubleLayeredExit();
            return;
        }
        base.OnGotPunched();
    }

    public override void OnMagnetized(IReadOnlyList<BaseBlock> blocksTaken)
    {
        if (Layers?.RemoveLayerByMagnet() == true)
        {
            RepaintMovementArrows();
            DoubleLayeredExitForMagnet(blocksTaken);
            return;
        }
        base.OnMagnetized(blocksTaken);
    }

    public override void OnRocketHit(bool willCreateMoreBlocks)
    {
        if (!CanBlockExit)
        {
            HandleRocket();
            return;
        }
        IsAlreadyTargeted = false;
        if (Layers?.RemoveLayerByRocket() == true)
        {
            RepaintMovementArrows();
            DoubleLayeredExit();
            return;
        }
        base.OnRocketHit(willCreateMoreBlocks);
    }

    public override void PreMagnetize() => Layers?.PreMagnetize();

    /// <summary>The arrows take the colour now on top.</summary>
    public void RepaintMovementArrows()
    {
        if (BlockColor is { } color)
        {
            MovementArrows?.Paint([color]);
        }
    }

    /// <summary>Development builds poll their key every frame, so such a block never rests; elsewhere it rests as any block.</summary>
    protected override bool HasFrameWork => Runtime.Current.Application.IsDevelopmentBuild;

    /// <summary>Development builds: C swaps every colour-swapping block, as an exit of one block would.</summary>
    protected override void Update()
    {
        if (Runtime.Current.Application.IsDevelopmentBuild && Engine.Input.GetKeyDown(Key.C))
        {
            OnSomeBlockBlockExit(this, 1);
        }
    }

    private void Swap()
    {
        Layers?.SwapColors();
        RepaintMovementArrows();
    }
}
