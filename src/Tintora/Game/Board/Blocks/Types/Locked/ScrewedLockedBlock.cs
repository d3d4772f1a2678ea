using System.Numerics;
using Engine;
using Engine.Tweening;
using Tintora.Board.Blocks.Core;
using Tintora.Level;

namespace Tintora.Board.Blocks.Types.Locked;

/// <summary>
/// A glass box held down by coloured screws, one per screw colour of its record. Ordinary exits do not count: each
/// screwdriver of a matching colour that sets off counts one, and its arrival winds a screw out. The arrival that
/// finds the count spent shatters the glass 0.3 s later.
/// </summary>
public sealed class ScrewedLockedBlock : LockedBoxBlock, ILockedScrewBlock
{
    private const float ShatterDelay = 0.3f;
    private const float PaidUnlockDelay = 0.1f;
    private const float DoubleLayerLift = 0.5f;

    private readonly List<ScrewHoles> _screwHoles = [];
    private SceneObject? _glassLayer;

    /// <summary>The record's screw colours; the factory sets them before <see cref="Initialize"/>.</summary>
    public GameColors[] ScrewColors { get; set; } = [];

    /// <summary>The screws still on the box, in order.</summary>
    public IReadOnlyList<ScrewHoles> ScrewHolesLeft => _screwHoles;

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
        AssignScrewColors();
        if (CurrentLayer == BlockLayerType.Double)
        {
            foreach (var hole in _screwHoles)
            {
                hole.ScrewHole.Transform.Position += new Vector3(0f, DoubleLayerLift, 0f);
            }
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
        CountDown();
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
            Tween.DelayedCall(ShatterDelay, () =>
            {
                UnlockEffect?.Burst();
                _glassLayer?.SetActive(false);
            }, ignoreTimeScale: true).SetLink(SceneObject);
            if (_screwHoles.Count == 0)
            {
                MarkUnlocked();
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

    public override void OnAllRequiredBlocksExited()
    {
        base.OnAllRequiredBlocksExited();
        UnlockEffect?.Burst();
        _glassLayer?.SetActive(false);
        Glass?.Bup();
        BupFirstLayer();
    }

    /// <summary>Bought open: the matching screwdrivers are switched off and every screw winds out; the box opens 0.1 s later.</summary>
    public override void OnRvWatched(Action? onRemoved) => PaidUnlock(() => base.OnRvWatched(onRemoved));

    public override void RemoveViaCoins(Action? onRemoved) => PaidUnlock(() => base.RemoveViaCoins(onRemoved));

    private void PaidUnlock(Action open)
    {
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
            MarkUnlocked();
        }
    }
}
