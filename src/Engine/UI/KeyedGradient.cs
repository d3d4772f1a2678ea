using Engine.UI.Drawing;

namespace Engine.UI;

/// <summary>
/// Shades the graphic on its object bottom to top by a gradient of colour and alpha stops, multiplied into its
/// colours. Meshes are split only at their own vertices, so a gradient of more than two stops wants a graphic with
/// rows of vertices (a sliced or rounded image).
/// </summary>
public sealed class KeyedGradient : Component, IMeshModifier
{
    private GradientKeys _gradient = GradientKeys.Vertical(Color.White, Color.White);

    public GradientKeys Gradient
    {
        get => _gradient;
        set
        {
            _gradient = value ?? GradientKeys.Vertical(Color.White, Color.White);
            Refresh();
        }
    }

    /// <summary>Call after writing into <see cref="Gradient"/>'s stops in place.</summary>
    public void Refresh() => GetComponent<Graphic>()?.SetVerticesDirty();

    public void ModifyMesh(UiMesh mesh, UiRect rect)
    {
        if (rect.Height <= 0f)
        {
            return;
        }
        foreach (ref var v in mesh.Vertices)
        {
            var t = Math.Clamp((v.Position.Y - rect.YMin) / rect.Height, 0f, 1f);
            v.SetColor(v.Color * _gradient.Evaluate(t));
        }
    }

    protected override void OnEnable() => Refresh();

    protected override void OnDisable() => Refresh();
}
