using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Tweening;
using QVKit.Frame;
using Tintora.Board.Presentation;
using Tintora.Level;

namespace Tintora.Board.Borders;

/// <summary>
/// A wall or corner of the rim. Its parts take the theme's rim materials; a piece tied to a gate stays hidden while
/// the gate stands and rises, part after part, once the gate has faded out.
/// </summary>
public sealed class Border : Component, IBoardThemeState
{
    private SceneObject? _edge1;
    private SceneObject? _edge2;
    private MeshRenderer? _shadowRenderer;
    private MeshRenderer? _groundRenderer;
    private MeshRenderer[] _modelRenderer = [];
    private BorderSystemConfigs _configs = new();
    private IBorderGate? _gate;
    private Sequence? _bounceSequence;
    private bool[] _isInitialStates = [];
    private float[] _initialHeights = [];

    public IBorderGate? Gate => _gate;

    public IReadOnlyList<MeshRenderer> ModelRenderers => _modelRenderer;

    public bool IsEdge1Shown => _edge1 is { ActiveSelf: true };

    public bool IsEdge2Shown => _edge2 is { ActiveSelf: true };

    /// <summary>
    /// Collects the template's parts by their names: the first renderer named like "shadow", every renderer named
    /// like "border" or "corner" (hidden ones too), the first named like "ground", and the end caps.
    /// </summary>
    public void PopulateComponents(SceneObject? edge1, SceneObject? edge2)
    {
        _edge1 = edge1;
        _edge2 = edge2;
        var renderers = SceneObject.GetComponentsInChildren<MeshRenderer>(includeInactive: true);
        static bool Named(MeshRenderer r, string part) => r.SceneObject.Name.ToLowerInvariant().Contains(part, StringComparison.Ordinal);
        _shadowRenderer = renderers.FirstOrDefault(r => Named(r, "shadow"));
        _modelRenderer = [.. renderers.Where(r => Named(r, "border") || Named(r, "corner"))];
        _groundRenderer = renderers.FirstOrDefault(r => Named(r, "ground"));
    }

    public void SetEdgesActive(bool edge1, bool edge2)
    {
        _edge1?.SetActive(edge1);
        _edge2?.SetActive(edge2);
    }

    /// <summary>Hides an end cap that stands within <paramref name="tolerance"/> of <paramref name="point"/> on the board plane.</summary>
    public void HideEdgesNear(Vector3 point, float tolerance)
    {
        foreach (var edge in new[] { _edge1, _edge2 })
        {
            if (edge is { ActiveSelf: true })
            {
                var at = edge.Transform.Position;
                if (MathF.Abs(at.X - point.X) <= tolerance && MathF.Abs(at.Z - point.Z) <= tolerance)
                {
                    edge.SetActive(false);
                }
            }
        }
    }

    /// <summary>Places the piece at the cell, keeping the template's height, and themes it.</summary>
    public void Init(Vector2Int cell)
    {
        _isInitialStates = [.. _modelRenderer.Select(r => r.SceneObject.ActiveSelf)];
        _initialHeights = [.. _modelRenderer.Select(r => r.Transform.LocalScale.Y)];
        var height = Transform.Position.Y;
        Transform.Position = new Vector3(cell.X, height, cell.Y);
        ApplyTheme(BoardThemes.Current);
        BoardThemes.StateSubscription.Subscribe(this);
        _configs = Configs.IsInstalled ? Configs.GameConfigs.BorderSystemConfigs : new BorderSystemConfigs();
    }

    public void ApplyTheme(BoardTheme theme)
    {
        if (_shadowRenderer is not null)
        {
            _shadowRenderer.SharedMaterial = theme.BorderShadowMaterial;
        }
        if (_groundRenderer is not null)
        {
            _groundRenderer.SharedMaterial = theme.TileGroundMaterial;
        }
        foreach (var model in _modelRenderer)
        {
            model.SharedMaterial = theme.BorderMaterial;
        }
        // The round caps where a gate meets the curb are curb too.
        foreach (var edge in new[] { _edge1, _edge2 })
        {
            if (edge?.GetComponent<MeshRenderer>() is { } cap)
            {
                cap.SharedMaterial = theme.BorderMaterial;
            }
        }
    }

    /// <summary>Hides the piece flat until <paramref name="gate"/> has faded out.</summary>
    public void SetGate(IBorderGate gate)
    {
        ArgumentNullException.ThrowIfNull(gate);
        _gate = gate;
        foreach (var model in _modelRenderer)
        {
            SetHeightScale(model, 0f);
            model.SceneObject.SetActive(false);
        }
        gate.OnFadeComplete += OnGateFadeComplete;
    }

    /// <summary>The parts that were shown at placement rise one after another; runs on the tweening library's update.</summary>
    public void OnGateFadeComplete()
    {
        _bounceSequence?.Kill();
        var sequence = Tween.Sequence().SetLink(SceneObject);
        for (var i = 0; i < _modelRenderer.Length; i++)
        {
            if (!_isInitialStates[i])
            {
                continue;
            }
            var model = _modelRenderer[i];
            model.SceneObject.SetActive(true);
            SetHeightScale(model, 0f);
            var target = _initialHeights[i] == 0f ? 1f : _initialHeights[i];
            sequence.Append(model.Transform.TweenScaleY(target, _configs.BounceUpDuration).SetEase(_configs.BounceUpEase));
        }
        _bounceSequence = sequence;
    }

    /// <summary>Leaves the theme listeners, stops a rise and lets go of the gate.</summary>
    public void UnsubFromAll()
    {
        BoardThemes.StateSubscription.UnSubscribe(this);
        _bounceSequence?.Kill();
        _bounceSequence = null;
        if (_gate is { } gate)
        {
            gate.OnFadeComplete -= OnGateFadeComplete;
            _gate = null;
        }
    }

    protected override void OnDestroy() => UnsubFromAll();

    // The pieces rise along the board's up axis.
    private static void SetHeightScale(MeshRenderer model, float height)
    {
        var scale = model.Transform.LocalScale;
        model.Transform.LocalScale = new Vector3(scale.X, height, scale.Z);
    }
}
