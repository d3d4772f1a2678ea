using Engine.Rendering;
using Tintora.Board.Presentation;

namespace Tintora.Board.ExitGates;

/// <summary>The gate's share of the board theme: its shadow and the ground patch under it follow the rim's look.</summary>
public abstract partial class ExitGate : IBoardThemeState
{
    private MeshRenderer? _shadowRenderer;

    /// <summary>The gate's shadow, when its template has one (a renderer named "shadow").</summary>
    public MeshRenderer? ShadowRenderer => _shadowRenderer;

    /// <summary>
    /// The shadow takes the theme's curb shadow and the ground patch the theme's ground, so the patch reads as the
    /// ground around it in either look.
    /// </summary>
    public void ApplyTheme(BoardTheme theme)
    {
        ArgumentNullException.ThrowIfNull(theme);
        if (_shadowRenderer is { } shadow)
        {
            shadow.SharedMaterial = theme.BorderShadowMaterial;
        }
        if (GroundRenderer is { } ground)
        {
            ground.SharedMaterial = theme.TileGroundMaterial;
            ground.Overrides.BaseColor = null;
        }
    }

    /// <summary>Stops following theme changes; the gate system runs it before the gate is destroyed.</summary>
    public void UnsubFromThemeSystem() => BoardThemes.StateSubscription.UnSubscribe(this);

    private void FindShadowRenderer() =>
        _shadowRenderer = SceneObject.GetComponentsInChildren<MeshRenderer>(true)
            .FirstOrDefault(r => string.Equals(r.SceneObject.Name, "shadow", StringComparison.OrdinalIgnoreCase));

    private void FollowTheme()
    {
        ApplyTheme(BoardThemes.Current);
        BoardThemes.StateSubscription.Subscribe(this);
    }
}
