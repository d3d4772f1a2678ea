using System.Numerics;
using Engine;
using Engine.Tweening;
using Tintora.Board.Blocks.Core;
using Tintora.Board.Blocks.Types.CostDeduction;
using Tintora.Level;

namespace Tintora.Board.Blocks.Types.Locked;

/// <summary>
/// A glass box held down by coloured screws, one per screw colour of its record. Ordinary exits do not count: each
/// screwdriver of a matching colour that sets off counts one, and its arrival winds a screw out. The arrival that
/// finds the count spent shatters the glass 0.3 s later.
/// </summary>
public sealed class ScrewedLockedBlock : CostDeductionBlock, ILockedScrewBlock
{
    private const float ShatterDelay = 0.3f;
    private const float PaidUnlockDelay = 0.1f;
    private const float DoubleLayerLift = 0.5f;

    private readonly List<ScrewHoles> _screwHoles = [];
    private LockedBlockGlass? _glass;
    private LockedBlockUnlockEffect? _unlockEffect;
    private SceneObject? _glassLayer;
    private bool _unlocked;

    /// <summary>The record's screw colours; the factory sets them before <see cref="Initialize"/>.</summary>
    public GameColors[] ScrewColors { get; set; } = [];

    /// <summary>The screws still on the box, in order.</summary>
    public IReadOnlyList<ScrewHoles> ScrewHolesLeft => _screwHoles;

    /// <summary>The box has not been opened yet.</summary>
    public bool Locked => !_unlocked;

    /// <summary>The magnet pulls the box only once it is open and its count is spent (by the screwdriver carriers it takes too).</summary>
    public override Transform? CurrentTransform => CurrentTransformOnceOpen(_unlocked, BlockActivatorType.Screwed);

    public LockedBlockGlass? Glass => _glass;

    public LockedBlockUnlockEffect? UnlockEffect => _unlockEffect;

    /// <summary>A picked box shows its badge whatever its count.</summary>
    protected override int BadgeMinimumExitsLeft => 0;

    /// <summary>Template set-up: the glass and its shatter.</summary>
    public void BindBox(LockedBlockGlass glass, LockedBlockUnlockEffect unlockEffect)
    {
        _glass = glass ?? throw new ArgumentNullException(nameof(glass));
        _unlockEffect = unlockEffect ?? throw new ArgumentNullException(nameof(unlockEffect));
    }

    /// <summary>Template set-up: the glass mesh that goes when the box opens, and the screws in their order.</summary>
    public void BindScrews(SceneObject glassLayer, IEnumerable<ScrewedLockedBlockScrewHole> holes)
    {
        _glassLayer = glassLayer ?? throw new ArgumentNullException(nameof(glassLayer));
        ArgumentNullException.ThrowIfNull(holes);
        _screwHoles.Clear();
        _screwHoles.AddRange(holes.Select(h => new ScrewHoles { ScrewHole = h }));
    }

    public override void Initialize(IBlockHandler handler)
    {
        base.Initialize(handler);
        // A screwed box shows its screws, not a number.
        ExitsLeftText?.SceneObject.SetActive(false);
        _glass?.CoverFirstLayer(Layers?.FirstLayerObject);
        _unlockEffect?.SetActive(false);
        AssignScrewColors();
        if (CurrentLayer == BlockLayerType.Double)
        {
            foreach (var hole in _screwHoles)
            {
                hole.ScrewHole.Transform.Position += new Vector3(0f, DoubleLayerLift, 0f);
            }
        }
    }

    protected override Vector3 BadgePosition(BlockModelData modelData) => modelData.ScrewedAdObjectLocalPosition;

    /// <summary>The base placement; the screws turn with the model.</summary>
    public override void AdjustAllPropertiesAccordingToModelData(BlockModelData modelData)
    {
        base.AdjustAllPropertiesAccordingToModelData(modelData);
        foreach (var hole in _screwHoles)
        {
            var t = hole.ScrewHole.Transform;
            t.LocalRotation = Rotations.Euler(0f, -modelData.YRotation, 0f) * t.LocalRotation;
        }
    }

    /// <summary>Hole i takes colour i; the holes past the last colour are taken off, one screw per colour remains.</summary>
    public void AssignScrewColors()
    {
        var n = Math.Min(_screwHoles.Count, ScrewColors.Length);
        for (var i = 0; i < n; i++)
        {
            _screwHoles[i].ScrewColor = ScrewColors[i];
            _screwHoles[i].ScrewHole.PaintScrew(BlockConfigs.GetColorData(ScrewColors[i]));
        }
        for (var i = _screwHoles.Count - 1; i >= n; i--)
        {
            _screwHoles[i].ScrewHole.DisableScrew();
            _screwHoles.RemoveAt(i);
        }
    }

    public void ExitScrew()
    {
        if (ExitsLeft == 1)
        {
            StartDragLock();
        }
        CountDownUntilArrival();
    }

    public ScrewedLockedBlockScrewHole? GetScrew(GameColors screwColor) =>
        _screwHoles.FirstOrDefault(h => h.ScrewColor == screwColor && !h.Used)?.ScrewHole;

    public Vector3 GetScrewPosition(ScrewedLockedBlockScrewHole screw)
    {
        ArgumentNullException.ThrowIfNull(screw);
        var entry = _screwHoles.FirstOrDefault(h => ReferenceEquals(h.ScrewHole, screw));
        if (entry is null)
        {
            return Vector3.Zero;
        }
        entry.Used = true;
        return screw.Position;
    }

    public bool IfColorExists(GameColors color) => _screwHoles.Any(h => h.ScrewColor == color && !h.Used);

    /// <summary>The colours of the screws no screwdriver is meant for yet, in order.</summary>
    public GameColors[] GetRemainingScrewColors() => [.. _screwHoles.Where(h => !h.Used).Select(h => h.ScrewColor)];

    /// <summary>Exits do not count: only screwdrivers do.</summary>
    public override void OnSomeBlockBlockExit(BaseBlock exitedBlock, int count)
    {
    }

    /// <summary>A screwdriver arrived: its screw winds out; with the count spent the glass shatters a moment later.</summary>
    public void OnKeyReached(ScrewedLockedBlockScrewHole? screw)
    {
        BupFirstLayer();
        if (screw is not null)
        {
            RemoveScrew(screw);
        }
        if (ExitsLeft == 0)
        {
            RVObject?.SetVisible(false);
            Tween.DelayedCall(ShatterDelay, () =>
            {
                _unlockEffect?.Burst();
                _glassLayer?.SetActive(false);
            }, ignoreTimeScale: true).SetLink(SceneObject);
            if (_screwHoles.Count == 0)
            {
                _unlocked = true;
            }
        }
        UpdateRequiredExitCount();
    }

    /// <summary>A punch takes the first screw while the box still waits, and counts one.</summary>
    public override void OnGotPunched()
    {
        if (ExitsLeft > 0 && _screwHoles.Count > 0)
        {
            RemoveScrew(_screwHoles[0].ScrewHole);
        }
        base.OnGotPunched();
    }

    /// <summary>A rocket takes the first screw while the box still waits, and counts one.</summary>
    public override void OnRocketHit(bool willCreateMoreBlocks)
    {
        if (ExitsLeft > 0 && _screwHoles.Count > 0)
        {
            RemoveScrew(_screwHoles[0].ScrewHole);
        }
        base.OnRocketHit(willCreateMoreBlocks);
    }

    /// <summary>A magnet counts one; on an open box it takes a layer or the block as on any block.</summary>
    public override void OnMagnetized(IReadOnlyList<BaseBlock> blocksTaken) => ApplyChangesForMagnet(blocksTaken);

    protected override void OnAllRequiredBlocksExited()
    {
        base.OnAllRequiredBlocksExited();
        _unlocked = true;
        _unlockEffect?.Burst();
        _glassLayer?.SetActive(false);
        _glass?.Bup();
        BupFirstLayer();
    }

    /// <summary>Bought open: the matching screwdrivers are switched off and every screw winds out; the box opens 0.1 s later.</summary>
    public override void OnRvWatched(Action? onRemoved) => PaidUnlock(() => base.OnRvWatched(onRemoved));

    public override void RemoveViaCoins(Action? onRemoved) => PaidUnlock(() => base.RemoveViaCoins(onRemoved));

    private void PaidUnlock(Action open)
    {
        // A box whose count is already spent (or that left) is not bought, and the screwdrivers stay.
        if (ExitsLeft <= 0 || IsDestroyed)
        {
            return;
        }
        ScrewHoles[] holes = [.. _screwHoles];
        Handler.DisableScrewDriversOnBlocks(holes);
        foreach (var hole in holes)
        {
            RemoveScrew(hole.ScrewHole);
        }
        _screwHoles.Clear();
        Tween.DelayedCall(PaidUnlockDelay, open).SetLink(SceneObject);
    }

    private void RemoveScrew(ScrewedLockedBlockScrewHole screw)
    {
        var entry = _screwHoles.FirstOrDefault(h => ReferenceEquals(h.ScrewHole, screw));
        if (entry is null)
        {
            return;
        }
        Tween.DelayedCall(0.15f, screw.PlayParticles, ignoreTimeScale: true).SetLink(screw.SceneObject);
        screw.MoveOut();
        _screwHoles.Remove(entry);
        if (_screwHoles.Count == 0)
        {
            _unlocked = true;
        }
    }
}
