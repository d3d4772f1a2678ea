/*
 * Tints a mesh by height: ModifyMesh multiplies the gradient into the vertex colours, while the
 * setters and the enable and disable hooks mark the sibling Graphic's vertices dirty.
 */
using Engine.UI.Drawing;

namespace Engine.UI;

/// <summary>Shades the graphic on its object from <see cref="Top"/> to <see cref="Bottom"/>, multiplied into its colours.</summary>
public sealed class VerticalGradient : Component, IMeshModifier
{
    private Color _top = Color.White;
    private Color _bottom = Color.Black;

    public Color Top
    {
        get => _top;
        set
        {
            _top = value;
            Refresh();
        }
    }

    public Color Bottom
    {
        get => _bottom;
        set
        {
            _bottom = value;
            Refresh();
        }
    }

    public void ModifyMesh(UiMesh mesh, UiRect rect)
    {
        // A zero height would make the division below meaningless.
        if (rect.Height <= 0f)
        {
            return;
        }
        foreach (ref var v in mesh.Vertices)
        {
            // With YMin 10 and height 40, a vertex at Y 20 gets 0.25, a quarter of the way from
            // bottom to top; vertices outside the rectangle take the nearer end colour.
            var t = Math.Clamp((v.Position.Y - rect.YMin) / rect.Height, 0f, 1f);
            v.SetColor(v.Color * Color.Lerp(_bottom, _top, t));
        }
    }

    protected override void OnEnable() => Refresh();

    protected override void OnDisable() => Refresh();

    private void Refresh() => GetComponent<Graphic>()?.SetVerticesDirty();
}
