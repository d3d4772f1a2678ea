using System.Numerics;
using Engine.Tweening;
using QVKit.Frame;
using Tintora.Level;

namespace Tintora.Board.ExitGates.States;

/// <summary>
/// A gate held shut by a row of coloured screws. Screwdrivers of those colours are sent to it in preference to any
/// screwed box; it is available once a screwdriver has set off for every screw, but takes no block until the glass
/// has gone, 0.4 s after the arrival that finds every screw sent for.
/// </summary>
public sealed class ScrewLockedGateState : GateState, ILockedScrewGate
{
    private readonly ExitGate _exitGate;
    private readonly GateScrewLocked? _gateScrewLocked;
    private bool _isLocked;
    private int _exitsLeft;
    private bool _isAnimationInProgress;
    private int _inFlight;

    public ScrewLockedGateState(ExitGate gate, GateStatePrefabsSo templates, GameColors[]? screwColors)
    {
        _exitGate = gate ?? throw new ArgumentNullException(nameof(gate));
        ArgumentNullException.ThrowIfNull(templates);
        screwColors ??= [];
        gate.SetArrowState(false);
        _gateScrewLocked = GateMechanism.Place(gate, templates.GetScrewGatePrefab(gate.ConfiguredSize), 0f)?.GetComponent<GateScrewLocked>();
        _isLocked = true;
        _gateScrewLocked?.SpawnScrews(screwColors, gate.Size);
        _exitsLeft = screwColors.Length;
    }

    public GateScrewLocked? Visual => _gateScrewLocked;

    /// <summary>Screws still waiting for a screwdriver to set off.</summary>
    public int ExitsLeft => _exitsLeft;

    public bool Locked => _isLocked;

    public override bool IsAvailable() => _exitsLeft <= 0;

    public override bool LastAnimationInProgress() => _isAnimationInProgress;

    /// <summary>Replays wait only while a screwdriver flies here or the glass is going, not for screws nobody has sent for yet.</summary>
    public override bool IsAnimating => _inFlight > 0 || (_isAnimationInProgress && _exitsLeft <= 0);

    public Vector3 GetScrewPosition(LockedGateScrewHole screw)
    {
        ArgumentNullException.ThrowIfNull(screw);
        _isAnimationInProgress = true;
        var entry = _gateScrewLocked?.Screws.FirstOrDefault(s => ReferenceEquals(s.ScrewHole, screw));
        if (entry is null)
        {
            return Vector3.Zero;
        }
        entry.Available = false;
        return screw.Position;
    }

    public LockedGateScrewHole? GetScrew(GameColors color) =>
        _gateScrewLocked?.Screws.FirstOrDefault(s => s.ScrewColor == color && s.Available)?.ScrewHole;

    public bool IfColorExists(GameColors color) => _gateScrewLocked?.Screws.Any(s => s.ScrewColor == color && s.Available) == true;

    /// <summary>The colours of the screws nobody has sent for yet, in spawn order.</summary>
    public GameColors[] GetRemainingScrewColors() =>
        _gateScrewLocked is null ? [] : [.. _gateScrewLocked.Screws.Where(s => s.Available).Select(s => s.ScrewColor)];

    /// <summary>Counted when the screwdriver sets off, not when it arrives.</summary>
    public void ExitScrew()
    {
        _exitsLeft--;
        _inFlight++;
    }

    public void OnScrewDriverReached(LockedGateScrewHole? screw)
    {
        if (screw is null)
        {
            return;
        }
        _inFlight = Math.Max(0, _inFlight - 1);
        var none = _gateScrewLocked?.RemoveScrew(screw) ?? true;
        _isLocked = !none;
        if (_exitsLeft > 0)
        {
            return;
        }
        var link = _exitGate.SceneObject;
        Tween.DelayedCall(0.3f, () =>
        {
            _gateScrewLocked?.UnblockBurst();
            _exitGate.SetArrowState(true);
        }, ignoreTimeScale: true).SetLink(link);
        if (_gateScrewLocked is null || _gateScrewLocked.Screws.Count == 0)
        {
            _isLocked = false;
        }
        Tween.DelayedCall(0.4f, () => _isAnimationInProgress = false, ignoreTimeScale: true).SetLink(link);
    }

    public override void FadeOutGateMechanism()
    {
        if (_gateScrewLocked is { } visual && visual.SceneObject.ActiveInHierarchy)
        {
            var configs = Configs.GameConfigs.ExitSystemConfigs;
            FadeOutRenderers(visual.Transform, configs.GateMechanismFadeOutDuration, configs.GateMechanismFadeOutEase);
        }
    }
}
