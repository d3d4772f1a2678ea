using System.Numerics;
using Engine;
using Tintora.Board.Blocks;
using Tintora.Board.Blocks.Types.Locked;
using Engine.Tweening;
using Tintora.Level;

namespace Tintora.Board.ExitGates.States;

/// <summary>
/// The screw lock over a gate: a glass pane with a row of coloured screws along it and the burst of glass when the
/// gate opens.
/// </summary>
public sealed class GateScrewLocked : Component
{
    private readonly List<LockedGateScrew> _screws = [];
    private LockedBlockGlass? _glass;
    private LockedBlockUnlockEffect? _unlockEffect;
    private Transform? _startPoint;
    private Transform? _endPoint;
    private string? _screwTemplate;

    public float YOffset { get; set; } = 0.135f;

    /// <summary>The screws still on the gate, in spawn order.</summary>
    public IReadOnlyList<LockedGateScrew> Screws => _screws;

    public LockedBlockGlass? Glass => _glass;

    public LockedBlockUnlockEffect? UnlockEffect => _unlockEffect;

    /// <summary>Template set-up.</summary>
    public void Bind(LockedBlockGlass glass, LockedBlockUnlockEffect unlockEffect, Transform startPoint, Transform endPoint, string screwTemplate)
    {
        _glass = glass ?? throw new ArgumentNullException(nameof(glass));
        _unlockEffect = unlockEffect ?? throw new ArgumentNullException(nameof(unlockEffect));
        _startPoint = startPoint ?? throw new ArgumentNullException(nameof(startPoint));
        _endPoint = endPoint ?? throw new ArgumentNullException(nameof(endPoint));
        _screwTemplate = screwTemplate ?? throw new ArgumentNullException(nameof(screwTemplate));
    }

    /// <summary>Where screw <paramref name="i"/> of <paramref name="n"/> sits along the line, from 0 at the start to 1 at the end.</summary>
    public static float ScrewParameter(int i, int n) => n switch
    {
        <= 0 => 0f,
        1 => 0.5f,
        2 => i == 0 ? 0.2f : 0.8f,
        _ when n % 2 == 1 => 0.2f + (0.6f * i / (n - 1)),
        _ => (i + 1f) / (n + 1f),
    };

    /// <summary>One screw per colour along the line, painted in its board colour; the glass shows.</summary>
    public void SpawnScrews(IReadOnlyList<GameColors> colors, int gateSize)
    {
        ArgumentNullException.ThrowIfNull(colors);
        _ = gateSize;
        _screws.Clear();
        var configs = QVKit.Frame.Configs.IsInstalled ? QVKit.Frame.Configs.GameConfigs.BlockSystemConfigs : null;
        for (var i = 0; i < colors.Count; i++)
        {
            if (_screwTemplate is null || _startPoint is null || _endPoint is null)
            {
                break;
            }
            var t = Math.Clamp(ScrewParameter(i, colors.Count), 0f, 1f);
            var at = _startPoint.Position + (t * (_endPoint.Position - _startPoint.Position)) + new Vector3(0f, YOffset, 0f);
            var obj = SceneObject.Instantiate(_screwTemplate, Transform);
            obj.Transform.Position = at;
            obj.Transform.Rotation = Quaternion.Identity;
            var hole = obj.GetComponent<LockedGateScrewHole>() ?? throw new KeyNotFoundException($"The screw template {_screwTemplate} carries no screw.");
            if (configs is not null)
            {
                hole.PaintScrew(configs.GetColorData(colors[i]));
            }
            _screws.Add(new LockedGateScrew { ScrewHole = hole, ScrewColor = colors[i] });
        }
        _glass?.SetActive(true);
    }

    /// <summary>The screw winds out and leaves the list; true when none is left.</summary>
    public bool RemoveScrew(LockedGateScrewHole hole)
    {
        ArgumentNullException.ThrowIfNull(hole);
        var entry = _screws.FirstOrDefault(s => ReferenceEquals(s.ScrewHole, hole));
        if (entry is not null)
        {
            Tween.DelayedCall(0.15f, hole.PlayParticles, ignoreTimeScale: true).SetLink(hole.SceneObject);
            hole.MoveOut();
            _screws.Remove(entry);
        }
        return _screws.Count == 0;
    }

    /// <summary>The glass goes and shatters.</summary>
    public void UnblockBurst()
    {
        _glass?.SetActive(false);
        _unlockEffect?.SetActive(true);
        _unlockEffect?.Burst();
    }
}
