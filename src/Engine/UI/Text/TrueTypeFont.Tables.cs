/*
 * Decodes the character map, pair kerning and glyph outlines from the font's bytes. The
 * constructor runs ReadCmap and ReadKern once, after the glyph count is set, because the map
 * readers drop glyph numbers at or above it. Outlines come later, when a glyph is first asked for:
 * AppendGlyph finds its bytes through GlyphRange and passes them to AppendSimple, or to
 * AppendComposite, which calls AppendGlyph again for each component. One transform travels down
 * that path and turns font units into ems, while min and max grow around the points.
 */
using System.Numerics;
using Engine.UI.Drawing;

namespace Engine.UI.Text;

public sealed partial class TrueTypeFont
{
    /// <summary>
    /// Ends the recursion when composites refer to each other in a circle. The requested glyph has
    /// depth 0, so composites at depths 0 to 7 are expanded and one at depth 8 adds nothing.
    /// </summary>
    private const int MaxCompositeDepth = 8;

    /// <summary>
    /// Record offsets count from the start of the table. When no record has a usable rank, _cmap
    /// stays empty and the constructor refuses the font.
    /// </summary>
    private void ReadCmap(int offset)
    {
        var count = U16(offset + 2);
        var best = -1;
        var bestRank = -1;
        for (var i = 0; i < count; i++)
        {
            var record = offset + 4 + i * 8;
            var platform = U16(record);
            var encoding = U16(record + 2);
            var sub = offset + (int)U32(record + 4);
            var format = U16(sub);
            // Prefer the full Unicode map (format 12), then the basic plane (format 4).
            var rank = (platform, encoding, format) switch
            {
                (3, 10, 12) or (0, 4, 12) or (0, 6, 12) => 3,
                (3, 1, 4) or (0, 3, 4) => 2,
                (0, _, 4) => 1,
                _ => -1,
            };
            // Strictly greater, so the first of equal records wins and rank -1 is never chosen.
            if (rank > bestRank)
            {
                bestRank = rank;
                best = sub;
            }
        }
        if (best < 0)
        {
            return;
        }
        if (U16(best) == 12)
        {
            ReadCmap12(best);
        }
        else
        {
            ReadCmap4(best);
        }
    }

    private void ReadCmap4(int sub)
    {
        var segments = U16(sub + 6) / 2;
        var ends = sub + 14;
        // Two padding bytes separate the end codes from the start codes. With 3 segments, the ends
        // begin at sub + 14, the starts at sub + 22, the deltas at sub + 28 and the ranges at sub
        // + 34.
        var starts = ends + segments * 2 + 2;
        var deltas = starts + segments * 2;
        var ranges = deltas + segments * 2;
        for (var s = 0; s < segments; s++)
        {
            var end = U16(ends + s * 2);
            var start = U16(starts + s * 2);
            var delta = I16(deltas + s * 2);
            var rangeAt = ranges + s * 2;
            var range = U16(rangeAt);
            for (var c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                if (range == 0)
                {
                    // The sum wraps modulo 65536: code 65 with delta -36 gives glyph 29.
                    glyph = (c + delta) & 0xFFFF;
                }
                else
                {
                    // The range counts bytes from its own position in the table, not from the
                    // start of the subtable: an entry at 100 holding 8 puts the fourth character's
                    // glyph at 100 + 8 + 6 = 114.
                    var at = rangeAt + range + (c - start) * 2;
                    glyph = U16(at);
                    // Zero means no glyph and must be tested before the delta is added, or the sum
                    // would name a real glyph.
                    if (glyph != 0)
                    {
                        glyph = (glyph + delta) & 0xFFFF;
                    }
                }
                // Leaving glyph 0 out changes no lookup, since GetGlyph returns 0 for a missing
                // key.
                if (glyph != 0 && glyph < _glyphCount)
                {
                    _cmap[c] = glyph;
                }
            }
        }
    }

    private void ReadCmap12(int sub)
    {
        var groups = (int)U32(sub + 12);
        for (var i = 0; i < groups; i++)
        {
            var g = sub + 16 + i * 12;
            var start = (int)U32(g);
            var end = (int)U32(g + 4);
            var glyph = (int)U32(g + 8);
            // Glyph numbers rise with the code: a group from 0x4E00 to 0x4E02 starting at glyph
            // 500 maps to 500, 501 and 502.
            for (var c = start; c <= end && c <= 0x10FFFF; c++, glyph++)
            {
                if (glyph < _glyphCount)
                {
                    _cmap[c] = glyph;
                }
            }
        }
    }

    private void ReadKern(int offset, int length)
    {
        if (length < 4 || U16(offset) != 0)
        {
            return;
        }
        var tables = U16(offset + 2);
        var at = offset + 4;
        for (var t = 0; t < tables && at + 6 <= offset + length; t++)
        {
            var subLength = U16(at + 2);
            var coverage = U16(at + 4);
            var horizontal = (coverage & 1) != 0;
            var format = coverage >> 8;
            // The high byte of the coverage is the format, bit 0 marks horizontal text and bit 2
            // marks shifts across the line. 0x0001 is read, 0x0005 is skipped.
            if (format == 0 && horizontal && (coverage & 0x4) == 0)
            {
                var pairs = U16(at + 6);
                for (var p = 0; p < pairs; p++)
                {
                    var pair = at + 14 + p * 6;
                    // Stops at the end of the data and keeps the pairs read so far, where a read
                    // would throw.
                    if (pair + 6 > _data.Length)
                    {
                        break;
                    }
                    // GetKerning builds the same key, left glyph in the high half: 3 followed by 5
                    // is 0x00030005.
                    _kerning[((uint)U16(pair) << 16) | (uint)U16(pair + 2)] = I16(pair + 4);
                }
            }
            // Steps over at least the header, so a stated length of 0 cannot stall the loop on one
            // subtable.
            at += Math.Max(subLength, 6);
        }
    }

    /// <summary>
    /// A glyph ends where the next begins, so two neighbouring entries are read. The short form
    /// stores half the offset: 150 means byte 300. A number outside the font, negative ones
    /// included, yields an empty range.
    /// </summary>
    private (int Start, int End) GlyphRange(int glyph)
    {
        if ((uint)glyph >= (uint)_glyphCount)
        {
            return (0, 0);
        }
        return _longLoca
            ? ((int)U32(_loca + glyph * 4), (int)U32(_loca + glyph * 4 + 4))
            : (U16(_loca + glyph * 2) * 2, U16(_loca + glyph * 2 + 2) * 2);
    }

    private void AppendGlyph(VectorPath path, int glyph, Matrix3x2 transform, int depth, ref Vector2 min, ref Vector2 max)
    {
        var (start, end) = GlyphRange(glyph);
        // An empty range is a glyph without an outline, such as a space. Min and max stay
        // untouched, from which Outline reports zero bounds.
        if (end <= start)
        {
            return;
        }
        var at = _glyf + start;
        var contours = I16(at);
        if (contours >= 0)
        {
            AppendSimple(path, at, contours, transform, ref min, ref max);
        }
        else if (depth < MaxCompositeDepth)
        {
            AppendComposite(path, at + 10, transform, depth, ref min, ref max);
        }
    }

    private void AppendSimple(VectorPath path, int at, int contours, Matrix3x2 transform, ref Vector2 min, ref Vector2 max)
    {
        var endPoints = new int[contours];
        for (var i = 0; i < contours; i++)
        {
            endPoints[i] = U16(at + 10 + i * 2);
        }
        // End points are inclusive indexes: ends 3 and 7 mean 8 points, in contours 0 to 3 and 4
        // to 7.
        var pointCount = contours == 0 ? 0 : endPoints[^1] + 1;
        var instructions = U16(at + 10 + contours * 2);
        var p = at + 12 + contours * 2 + instructions;
        var flags = new byte[pointCount];
        for (var i = 0; i < pointCount;)
        {
            var flag = _data[p++];
            flags[i++] = flag;
            // Bit 3 says the next byte counts further copies, so a repeat of 3 fills four entries
            // in all.
            if ((flag & 8) != 0)
            {
                var repeat = _data[p++];
                for (var r = 0; r < repeat && i < pointCount; r++)
                {
                    flags[i++] = flag;
                }
            }
        }
        var xs = new int[pointCount];
        var ys = new int[pointCount];
        // All x values precede the y values, so the second call must start where the first
        // stopped.
        p = ReadCoordinates(p, flags, xs, 0x02, 0x10);
        ReadCoordinates(p, flags, ys, 0x04, 0x20);
        var first = 0;
        for (var c = 0; c < contours; c++)
        {
            var last = endPoints[c];
            AppendContour(path, flags, xs, ys, first, last, transform, ref min, ref max);
            first = last + 1;
        }
    }

    /// <summary>
    /// Values are stored as steps from the previous point. With the short bit set, one byte holds
    /// the size and the same bit means positive; otherwise the same bit means no change and takes
    /// no bytes. For x, flag 0x12 with byte 5 adds 5, 0x02 with byte 5 subtracts 5, and 0x10
    /// repeats the last value.
    /// </summary>
    private int ReadCoordinates(int p, byte[] flags, int[] values, int shortBit, int sameBit)
    {
        var v = 0;
        for (var i = 0; i < flags.Length; i++)
        {
            var f = flags[i];
            if ((f & shortBit) != 0)
            {
                var d = _data[p++];
                v += (f & sameBit) != 0 ? d : -d;
            }
            else if ((f & sameBit) == 0)
            {
                v += I16(p);
                p += 2;
            }
            values[i] = v;
        }
        return p;
    }

    private static void AppendContour(VectorPath path, byte[] flags, int[] xs, int[] ys, int first, int last,
        Matrix3x2 transform, ref Vector2 min, ref Vector2 max)
    {
        var count = last - first + 1;
        if (count < 2)
        {
            return;
        }
        Vector2 Point(int i) => Vector2.Transform(new Vector2(xs[first + i], ys[first + i]), transform);
        bool OnCurve(int i) => (flags[first + i] & 1) != 0;
        // Control points count too, so the box encloses the curve but can be larger than it.
        foreach (var i in Enumerable.Range(0, count))
        {
            var q = Point(i);
            min = Vector2.Min(min, q);
            max = Vector2.Max(max, q);
        }
        // Start on an on-curve point; when there is none, start between the first two control points.
        var startIndex = -1;
        for (var i = 0; i < count; i++)
        {
            if (OnCurve(i))
            {
                startIndex = i;
                break;
            }
        }
        var start = startIndex >= 0 ? Point(startIndex) : (Point(0) + Point(1)) * 0.5f;
        var offset = startIndex >= 0 ? startIndex : 0;
        path.MoveTo(start);
        Vector2? control = null;
        // Runs up to count so that the walk returns to its first point and draws the closing
        // segment.
        for (var k = 1; k <= count; k++)
        {
            var i = (offset + k) % count;
            var point = Point(i);
            if (OnCurve(i))
            {
                if (control is { } c)
                {
                    path.QuadTo(c, point);
                    control = null;
                }
                else
                {
                    path.LineTo(point);
                }
            }
            else
            {
                if (control is { } c)
                {
                    // Two control points in a row imply a curve point halfway between them.
                    var mid = (c + point) * 0.5f;
                    path.QuadTo(c, mid);
                }
                control = point;
            }
        }
        // A control is left over only when the contour has no on-curve point; it is then point 0,
        // which leads back to the start between points 0 and 1.
        if (control is { } tail)
        {
            path.QuadTo(tail, start);
        }
        path.Close();
    }

    private void AppendComposite(VectorPath path, int at, Matrix3x2 transform, int depth, ref Vector2 min, ref Vector2 max)
    {
        const int argsAreWords = 0x0001, argsAreXy = 0x0002, haveScale = 0x0008, moreComponents = 0x0020,
            haveXyScale = 0x0040, haveTwoByTwo = 0x0080;
        int flags;
        do
        {
            flags = U16(at);
            var glyph = U16(at + 2);
            at += 4;
            float dx, dy;
            if ((flags & argsAreWords) != 0)
            {
                dx = I16(at);
                dy = I16(at + 2);
                at += 4;
            }
            else
            {
                dx = (sbyte)_data[at];
                dy = (sbyte)_data[at + 1];
                at += 2;
            }
            if ((flags & argsAreXy) == 0)
            {
                // Point-matched placement is rare in the fonts we ship; place the part unshifted.
                dx = dy = 0f;
            }
            float a = 1f, b = 0f, c = 0f, d = 1f;
            if ((flags & haveScale) != 0)
            {
                a = d = F2Dot14(at);
                at += 2;
            }
            else if ((flags & haveXyScale) != 0)
            {
                a = F2Dot14(at);
                d = F2Dot14(at + 2);
                at += 4;
            }
            else if ((flags & haveTwoByTwo) != 0)
            {
                a = F2Dot14(at);
                b = F2Dot14(at + 2);
                c = F2Dot14(at + 4);
                d = F2Dot14(at + 6);
                at += 8;
            }
            // The component's own scale and shift apply first, then the enclosing transform. The
            // shift is thus in font units: 100 at 1000 units per em becomes 0.1 em.
            var part = new Matrix3x2(a, b, c, d, dx, dy) * transform;
            AppendGlyph(path, glyph, part, depth + 1, ref min, ref max);
        }
        while ((flags & moreComponents) != 0);
    }

    /// <summary>
    /// Signed fixed point with 14 fraction bits: 0x4000 is 1 and 0x6000 is 1.5.
    /// </summary>
    private float F2Dot14(int at) => I16(at) / 16384f;
}
