using System.Numerics;
using Engine.UI.Drawing;

namespace Engine.UI;

public sealed partial class Image
{
    [ThreadStatic]
    private static List<Piece>? _pieces;

    // The corner radius in pixels of the last build, and whether it moved since the one before: a rounded shape whose
    // size in pixels changes frame to frame (a popup scaling in, a bar growing) draws its corners from the shape
    // cache's coarse radii, so the animation fills a fixed set of corner squares, and is built again exact at rest.
    private int _builtCornerPixels;
    private bool _cornerInMotion;
    private int _builtIconSize;

    protected override bool IsMeshStale => _cornerInMotion;

    protected internal override void PopulateMesh(UiMesh mesh, UiDrawContext context)
    {
        var rect = DrawRect();
        if (rect.Width <= 0f || rect.Height <= 0f)
        {
            return;
        }
        var source = Resolve(context, rect);
        mesh.SetTexture(source.Texture);
        if (_type == ImageType.Filled && _fillMethod == FillMethod.Radial)
        {
            if (_fillAmount > 0f)
            {
                AddRadial(mesh, rect, source.UvTopLeft, source.UvBottomRight);
            }
            return;
        }
        var pieces = _pieces ??= [];
        pieces.Clear();
        var sliced = source.Border != Vector4.Zero && (_type != ImageType.Simple || source.Rounded);
        if (sliced)
        {
            Slice(pieces, rect, source);
        }
        else if (_type == ImageType.Simple && _textureOffset != Vector2.Zero)
        {
            AddOffsetPieces(pieces, rect, source.UvTopLeft, source.UvBottomRight);
        }
        else
        {
            pieces.Add(new Piece(rect.Min, rect.Max, source.UvTopLeft, source.UvBottomRight));
        }
        if (_type == ImageType.Filled)
        {
            ClipToFill(pieces, rect);
        }
        foreach (var p in pieces)
        {
            if (p.Max.X > p.Min.X && p.Max.Y > p.Min.Y)
            {
                mesh.AddQuad(p.Min, p.Max, p.UvTopLeft, p.UvBottomRight, Color);
            }
        }
    }

    /// <summary>
    /// The texture shifted by the offset and repeated: up to four quads that meet where the texture wraps, so a
    /// sprite from an atlas page repeats without needing the page to wrap.
    /// </summary>
    private void AddOffsetPieces(List<Piece> pieces, UiRect rect, Vector2 uvA, Vector2 uvB)
    {
        var ox = _textureOffset.X - MathF.Floor(_textureOffset.X);
        var oy = _textureOffset.Y - MathF.Floor(_textureOffset.Y);
        Span<Vector4> xs = [new(0f, 1f - ox, ox, 1f), new(1f - ox, 1f, 0f, ox)];
        Span<Vector4> ys = [new(0f, 1f - oy, oy, 1f), new(1f - oy, 1f, 0f, oy)];
        foreach (var x in xs)
        {
            foreach (var y in ys)
            {
                if (x.Y <= x.X || y.Y <= y.X)
                {
                    continue;
                }
                var min = new Vector2(float.Lerp(rect.Min.X, rect.Max.X, x.X), float.Lerp(rect.Min.Y, rect.Max.Y, y.X));
                var max = new Vector2(float.Lerp(rect.Min.X, rect.Max.X, x.Y), float.Lerp(rect.Min.Y, rect.Max.Y, y.Y));
                var uv0 = new Vector2(float.Lerp(uvA.X, uvB.X, x.Z), float.Lerp(uvA.Y, uvB.Y, y.Z));
                var uv1 = new Vector2(float.Lerp(uvA.X, uvB.X, x.W), float.Lerp(uvA.Y, uvB.Y, y.W));
                pieces.Add(new Piece(min, max, uv0, uv1));
            }
        }
    }

    private Source Resolve(UiDrawContext context, UiRect rect)
    {
        var pixelScale = context.PixelScale;
        if (_sprite is null)
        {
            if (_cornerRadius <= 0f)
            {
                var white = context.WhiteUv;
                return new Source(context.WhiteTexture, white, white, Vector4.Zero, Vector4.Zero, false);
            }
            var local = MathF.Min(_cornerRadius, MathF.Min(rect.Width, rect.Height) * 0.5f);
            var exact = Math.Max(1, (int)MathF.Round(local * pixelScale));
            _cornerInMotion = _builtCornerPixels > 0 && exact != _builtCornerPixels;
            _builtCornerPixels = exact;
            var pixels = _cornerInMotion ? ShapeCache.MovingRadius(exact) : exact;
            var region = context.Shapes.RoundedCorners(pixels, _cornerInMotion);
            return new Source(region.Page, region.UvMin, region.UvMax, new Vector4(pixels), new Vector4(local), true);
        }
        if (_sprite.IconKey is { } icon)
        {
            var wanted = MathF.Max(rect.Width, rect.Height) * pixelScale;
            var size = Icons.IconCache.BucketSize(wanted);
            // A size other than the last one's is a passing size (a screen scaling in): its picture goes where such
            // pictures are kept, so the pages the screen keeps at rest hold no sizes it only passes through.
            var moving = _builtIconSize > 0 && size != _builtIconSize;
            _builtIconSize = size;
            var region = context.Icons.Get(icon, wanted, moving);
            return new Source(region.Page, region.UvMin, region.UvMax, Vector4.Zero, Vector4.Zero, false);
        }
        var texture = _sprite.Texture!;
        var (x, y, w, h) = _sprite.PixelRect;
        var uv0 = new Vector2((float)x / texture.Width, (float)y / texture.Height);
        var uv1 = new Vector2((float)(x + w) / texture.Width, (float)(y + h) / texture.Height);
        return new Source(texture, uv0, uv1, _sprite.Border, _sprite.Border / _sprite.PixelsPerUnit, false);
    }

    private void Slice(List<Piece> pieces, UiRect rect, in Source source)
    {
        // Borders as left, bottom, right, top; shrink them together when the rectangle is smaller than both.
        var b = source.LocalBorder;
        var fx = b.X + b.Z > rect.Width ? rect.Width / (b.X + b.Z) : 1f;
        var fy = b.Y + b.W > rect.Height ? rect.Height / (b.Y + b.W) : 1f;
        b = new Vector4(b.X * fx, b.Y * fy, b.Z * fx, b.W * fy);
        Span<float> xs = [rect.XMin, rect.XMin + b.X, rect.XMax - b.Z, rect.XMax];
        Span<float> ys = [rect.YMin, rect.YMin + b.Y, rect.YMax - b.W, rect.YMax];
        var texel = (source.UvBottomRight - source.UvTopLeft) / TexelSpan(source);
        var p = source.PixelBorder;
        Span<float> us = [source.UvTopLeft.X, source.UvTopLeft.X + p.X * texel.X, source.UvBottomRight.X - p.Z * texel.X, source.UvBottomRight.X];
        // Texture rows run down while y runs up: the bottom row of pieces samples the bottom of the sprite.
        Span<float> vs = [source.UvBottomRight.Y, source.UvBottomRight.Y - p.Y * texel.Y, source.UvTopLeft.Y + p.W * texel.Y, source.UvTopLeft.Y];
        for (var j = 0; j < 3; j++)
        {
            for (var i = 0; i < 3; i++)
            {
                if (i == 1 && j == 1 && !_fillCenter)
                {
                    continue;
                }
                pieces.Add(new Piece(new Vector2(xs[i], ys[j]), new Vector2(xs[i + 1], ys[j + 1]),
                    new Vector2(us[i], vs[j + 1]), new Vector2(us[i + 1], vs[j])));
            }
        }
    }

    private Vector2 TexelSpan(in Source source)
    {
        if (source.Rounded)
        {
            // The rounded-corner square is 2r+1 texels wide.
            return new Vector2(source.PixelBorder.X * 2f + 1f);
        }
        var (_, _, w, h) = _sprite!.PixelRect;
        return new Vector2(w, h);
    }

    private void ClipToFill(List<Piece> pieces, UiRect rect)
    {
        var axis = _fillMethod == FillMethod.Horizontal ? 0 : 1;
        var fromEnd = _fillOrigin == (axis == 0 ? FillOrigin.Right : FillOrigin.Top);
        var (lo, length) = axis == 0 ? (rect.XMin, rect.Width) : (rect.YMin, rect.Height);
        var limit = fromEnd ? lo + length * (1f - _fillAmount) : lo + length * _fillAmount;
        for (var k = 0; k < pieces.Count; k++)
        {
            pieces[k] = Clip(pieces[k], axis, limit, keepBelow: !fromEnd);
        }
    }

    /// <summary>Cuts a piece at <paramref name="limit"/> along an axis, keeping the part below (or above) it, texture included.</summary>
    private static Piece Clip(Piece p, int axis, float limit, bool keepBelow)
    {
        var lo = axis == 0 ? p.Min.X : p.Min.Y;
        var hi = axis == 0 ? p.Max.X : p.Max.Y;
        if (hi <= lo)
        {
            return p;
        }
        // Texture rows run down while y runs up, so along y the low edge samples the bottom of the texture.
        var uvLo = axis == 0 ? p.UvTopLeft.X : p.UvBottomRight.Y;
        var uvHi = axis == 0 ? p.UvBottomRight.X : p.UvTopLeft.Y;
        var newLo = keepBelow ? lo : MathF.Max(lo, MathF.Min(limit, hi));
        var newHi = keepBelow ? MathF.Min(hi, MathF.Max(limit, lo)) : hi;
        var uvNewLo = float.Lerp(uvLo, uvHi, (newLo - lo) / (hi - lo));
        var uvNewHi = float.Lerp(uvLo, uvHi, (newHi - lo) / (hi - lo));
        return axis == 0
            ? p with
            {
                Min = p.Min with { X = newLo },
                Max = p.Max with { X = newHi },
                UvTopLeft = p.UvTopLeft with { X = uvNewLo },
                UvBottomRight = p.UvBottomRight with { X = uvNewHi },
            }
            : p with
            {
                Min = p.Min with { Y = newLo },
                Max = p.Max with { Y = newHi },
                UvBottomRight = p.UvBottomRight with { Y = uvNewLo },
                UvTopLeft = p.UvTopLeft with { Y = uvNewHi },
            };
    }

    private readonly record struct Piece(Vector2 Min, Vector2 Max, Vector2 UvTopLeft, Vector2 UvBottomRight);

    private readonly record struct Source(UiTexture Texture, Vector2 UvTopLeft, Vector2 UvBottomRight, Vector4 PixelBorder, Vector4 LocalBorder, bool Rounded)
    {
        public Vector4 Border => PixelBorder;
    }
}
