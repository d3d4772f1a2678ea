using System.Numerics;
using Engine.UI.Drawing;
using Engine.UI.Text;

namespace Engine.UI;

public sealed partial class Label
{
    // The pixel scale of the last build, and whether that build was in motion: a label whose scale changes frame to
    // frame (a screen sliding or popping in) draws from the glyph cache's coarse sizes, so repeating an animation
    // reuses the glyphs it made before, and is built again at its exact size once it comes to rest.
    private float _builtPixelScale;
    private bool _builtInMotion;

    protected override bool DependsOnPixelScale => true;

    protected override bool IsMeshStale => _builtInMotion;

    protected internal override void PopulateMesh(UiMesh mesh, UiDrawContext context)
    {
        EnsureLayout();
        var chars = _layout.Characters;
        if (chars.Count == 0)
        {
            return;
        }
        var pixelScale = MathF.Max(context.PixelScale, 1e-4f);
        _builtInMotion = _builtPixelScale > 0f && MathF.Abs(_builtPixelScale - pixelScale) > pixelScale * 1e-3f;
        _builtPixelScale = pixelScale;
        var outline = _effect.HasOutline ? _effect.OutlineWidth * pixelScale : 0f;
        if (_effect.HasShadow)
        {
            AddPass(mesh, context, pixelScale, _effect.ShadowColor, _effect.ShadowOffset, outline);
        }
        if (outline > 0f)
        {
            AddPass(mesh, context, pixelScale, _effect.OutlineColor, Vector2.Zero, outline);
        }
        AddPass(mesh, context, pixelScale, null, Vector2.Zero, 0f);
    }

    private void AddPass(UiMesh mesh, UiDrawContext context, float pixelScale, Color? color, Vector2 offset, float dilation)
    {
        var chars = _layout.Characters;
        var alpha = Color.A;
        for (var i = 0; i < chars.Count; i++)
        {
            var c = chars[i];
            if (!c.IsVisible)
            {
                continue;
            }
            var grow = dilation;
            if (c.Bold && !c.Face.IsBold)
            {
                grow += 0.03f * c.Size * pixelScale;
            }
            var pixelSize = c.Size * pixelScale;
            var entry = context.Glyphs.Get(c.Face, c.Glyph, pixelSize, grow, _builtInMotion);
            if (entry.Region is not { } region)
            {
                continue;
            }
            // Glyphs are rendered at a rounded size; scale the quad back so the layout stays exact.
            var k = pixelSize / entry.PixelSize / pixelScale;
            var x0 = c.Origin.X + entry.Left * k + offset.X;
            var yTop = c.Origin.Y - entry.Top * k + offset.Y;
            var x1 = x0 + entry.Width * k;
            var yBottom = yTop - entry.Height * k;
            var tint = color is { } fixedColor ? fixedColor with { A = fixedColor.A * alpha } : c.Color;
            var transformed = _hasTransforms && i < _transforms.Length && _transforms[i] != CharacterTransform.Identity;
            mesh.SetTexture(region.Page, pixelSnap: !transformed);
            var uvMin = region.UvMin;
            var uvMax = region.UvMax;
            if (!transformed)
            {
                mesh.AddQuad(new Vector2(x0, yBottom), new Vector2(x1, yTop), uvMin, uvMax, tint);
                continue;
            }
            var t = _transforms[i];
            var pivot = new Vector2(c.MidX, c.Origin.Y);
            var (sin, cos) = MathF.SinCos(t.Rotation);
            Vector2 Move(Vector2 p)
            {
                var d = (p - pivot) * t.Scale;
                return pivot + t.Offset + new Vector2(d.X * cos - d.Y * sin, d.X * sin + d.Y * cos);
            }
            mesh.AddQuad(
                new UiVertex(Move(new Vector2(x0, yBottom)), new Vector2(uvMin.X, uvMax.Y), tint),
                new UiVertex(Move(new Vector2(x0, yTop)), uvMin, tint),
                new UiVertex(Move(new Vector2(x1, yTop)), new Vector2(uvMax.X, uvMin.Y), tint),
                new UiVertex(Move(new Vector2(x1, yBottom)), uvMax, tint));
        }
    }
}
