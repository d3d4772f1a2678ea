using System.Numerics;
using Engine;
using Engine.Devices;
using QVKit.Boosters;
using QVKit.Frame;
using Tintora.Board.Blocks.Core;
using Tintora.Board.ExitGates;

namespace Tintora.Board.Blocks.Types.ExitActivation;

/// <summary>
/// A block under a barred mechanism that flips open or closed on every exit of an odd number of blocks; closed, it
/// cannot leave. A revive forces it open; a rocket that takes no layer only flips it.
/// </summary>
public sealed class ToggleBlock : StateAlteringBlock, IToggleBlock
{
    private ToggleMechanismContainer? _mechanismContainer;
    private Vector3 _mechContainerOriginalScale = Vector3.One;
    private SceneObject? _mechContainerPivot;

    /// <summary>Open or closed; the factory sets it from the record before initialisation.</summary>
    public bool IsToggleOpen { get; set; }

    public ToggleMechanismContainer? Mechanism => _mechanismContainer;

    public override bool CanBlockExit => IsToggleOpen && IsNotAttachedToCounterBracket();

    public override bool CanBeMagnetized => IsToggleOpen && IsNotAttachedToCounterBracket();

    public override void PopulateComponents()
    {
        base.PopulateComponents();
        _mechanismContainer = SceneObject.GetComponentInChildren<ToggleMechanismContainer>(true);
    }

    public override void Initialize(IBlockHandler handler)
    {
        base.Initialize(handler);
        _mechanismContainer?.Initialize(GetColor());
        SetInitialState();
        AttachMechanismContainerToPivot();
    }

    public void SetInitialState() => _mechanismContainer?.SetStateImmediate(IsToggleOpen);

    /// <summary>The mechanism rides on a pivot beside the layers, so the selection scale reaches it too.</summary>
    public void AttachMechanismContainerToPivot()
    {
        if (_mechanismContainer is null || Layers?.FirstLayerObject is not { } first || first.Transform.Parent is not { } layersParent)
        {
            return;
        }
        var prefab = BlockConfigs.RotatorObjectPrefab;
        var pivot = prefab is null ? new SceneObject("MechContainerPivot", parent: first.Transform) : SceneObject.Instantiate(prefab.ResourceFilePath, first.Transform);
        pivot.Name = "MechContainerPivot";
        pivot.Transform.SetParent(layersParent, worldPositionStays: true);
        pivot.Transform.LocalEulerAngles = Vector3.Zero;
        _mechanismContainer.Transform.SetParent(pivot.Transform, worldPositionStays: true);
        _mechContainerPivot = pivot;
        _mechContainerOriginalScale = pivot.Transform.LocalScale;
    }

    /// <summary>Flips the state at once; the bars and buckles follow.</summary>
    public void ChangeBlockToggleState()
    {
        var wasOpen = IsToggleOpen;
        IsToggleOpen = !IsToggleOpen;
        if (wasOpen)
        {
            _mechanismContainer?.Close();
        }
        else
        {
            _mechanismContainer?.Open();
        }
    }

    public void ForceOpen()
    {
        IsToggleOpen = true;
        _mechanismContainer?.Open();
    }

    public override void OnSomeBlockBlockExit(BaseBlock exitedBlock, int count)
    {
        if (count % 2 == 1)
        {
            ChangeBlockToggleState();
        }
    }

    public override bool OnRevive(int reward)
    {
        ForceOpen();
        return true;
    }

    public override void OnMoveStart(Vector2 fingerPoint)
    {
        if (!IsToggleOpen && IsBoosterActive)
        {
            OnTouchedAndCantMove();
            return;
        }
        base.OnMoveStart(fingerPoint);
    }

    public override void OnGotPunched()
    {
        if (!IsNotAttachedToCounterBracket())
        {
            HandlePunch();
            return;
        }
        if (Layers?.RemoveLayerByPunch() == true)
        {
            DoubleLayeredExit();
            return;
        }
        base.OnGotPunched();
    }

    public override void OnMagnetized(IReadOnlyList<BaseBlock> blocksTaken)
    {
        if (Layers?.RemoveLayerByMagnet() == true)
        {
            DoubleLayeredExitForMagnet(blocksTaken);
            return;
        }
        base.OnMagnetized(blocksTaken);
    }

    public override void OnRocketHit(bool willCreateMoreBlocks)
    {
        if (!IsNotAttachedToCounterBracket())
        {
            HandleRocket();
            return;
        }
        IsAlreadyTargeted = false;
        if (Layers?.RemoveLayerByRocket() == true)
        {
            DoubleLayeredExit();
            return;
        }
        ChangeBlockToggleState();
    }

    public override void ExitFirstLayer(IBlockExitGate gate)
    {
        base.ExitFirstLayer(gate);
        _mechanismContainer?.DisableBuckles();
        _mechanismContainer?.SceneObject.SetActive(false);
    }

    public override void HighlightSelectedBlock()
    {
        base.HighlightSelectedBlock();
        if (_mechContainerPivot is { } pivot)
        {
            pivot.Transform.LocalScale = _mechContainerOriginalScale * MathF.Min(BlockConfigs.BlockScaleOnMove, 0.95f);
        }
    }

    public override void UnhighlightSelectedBlock()
    {
        base.UnhighlightSelectedBlock();
        if (_mechContainerPivot is { } pivot)
        {
            pivot.Transform.LocalScale = _mechContainerOriginalScale;
        }
    }

    /// <summary>Development builds poll their key every frame, so such a block never rests; elsewhere it rests as any block.</summary>
    protected override bool HasFrameWork => Runtime.Current.Application.IsDevelopmentBuild;

    /// <summary>Development builds: T flips every toggle block, as an exit of one block would.</summary>
    protected override void Update()
    {
        if (Runtime.Current.Application.IsDevelopmentBuild && Engine.Input.GetKeyDown(Key.T))
        {
            OnSomeBlockBlockExit(this, 1);
        }
    }

    private static bool IsBoosterActive => Configs.InstalledSystemConfigs is { } registry && registry.BoostersSystem.IsBoosterActive() != BoosterType.None;
}
