using Engine;
using Engine.Effects;
using Engine.Rendering;

namespace QVKit.Powerups;

/// <summary>
/// The visible power-up: its model, the trail it leaves while it travels and the outline it wears while it rides a
/// block. The outline is a second renderer over the model (a shell drawn in the outline material), shown and hidden
/// with the outline.
/// </summary>
public abstract class BasePowerupProductionObject : Component
{
    public const string MaterialEmissionColorPropertyKey = "_EmissionColor";
    public const string Alpha = "_Alpha";

    private TrailRenderer? _trail;
    private MeshRenderer? _renderer;
    private MeshRenderer? _outline;
    private Material? _outlineMaterial;

    public TrailRenderer? Trail => _trail;

    public MeshRenderer? Renderer => _renderer;

    /// <summary>The outline's renderer; its object is active while the outline shows.</summary>
    public MeshRenderer? OutlineRenderer => _outline;

    public bool IsOutlineShown => _outline is { SceneObject.ActiveSelf: true };

    /// <summary>Template set-up: the model's main renderer, its outline shell and material, and the trail.</summary>
    public void Bind(MeshRenderer renderer, MeshRenderer outline, Material outlineMaterial, TrailRenderer? trail)
    {
        _renderer = renderer;
        _outline = outline;
        _outlineMaterial = outlineMaterial;
        _trail = trail;
    }

    /// <summary>Starts the power-up's flight; the base only hides the outline.</summary>
    public virtual void InitializeAndPlayAnimation(BasePowerupProductionData data) => HideOutline();

    public virtual void HideOutline() => _outline?.SceneObject.SetActive(false);

    /// <summary>The outline comes back with a fresh copy of the outline material.</summary>
    public virtual void ShowOutline()
    {
        if (_outline is null || _outlineMaterial is null)
        {
            return;
        }
        _outline.SharedMaterial = _outlineMaterial.Clone();
        _outline.SceneObject.SetActive(true);
    }

    /// <summary>Shows the outline in the block's outline colour, fully opaque, glowing in its emission colour.</summary>
    public void PaintOutline(Color outline, Color emission)
    {
        ShowOutline();
        if (_outline?.SharedMaterial is { } material)
        {
            material.BaseColor = outline.WithAlpha(1f);
            material.EmissionColor = emission;
        }
    }

    public void SetActiveTrail(bool on)
    {
        if (_trail is null)
        {
            return;
        }
        _trail.Clear();
        _trail.Emitting = on;
        _trail.SceneObject.SetActive(on);
    }
}
