/*
 * Decodes a PNG file into a flat RGBA byte array, row by row from the top, and answers questions
 * about its pixels. Read walks the file's chunks, inflates the joined image data, undoes each
 * row's filter with the help of Paeth, and hands the result to the constructor. The measuring
 * methods index that array at four bytes a pixel, whether or not the file carried alpha.
 * VerticalShift compares two captures through Luma, and Fraction counts the pixels that pass a
 * colour test.
 */
using System.IO.Compression;

namespace Smoke;

/// <summary>Just enough of a PNG reader for the game's own 8-bit RGBA or RGB captures.</summary>
internal sealed class Png(int width, int height, byte[] rgba)
{
    public int Width => width;

    public int Height => height;

    /// <summary>The luminance of a pixel, 0 to 255.</summary>
    public double Luma(int x, int y)
    {
        var i = (y * width + x) * 4;
        return 0.299 * rgba[i] + 0.587 * rgba[i + 1] + 0.114 * rgba[i + 2];
    }

    /// <summary>A pixel's red, green and blue.</summary>
    public (byte R, byte G, byte B) Pixel(int x, int y)
    {
        var i = (y * width + x) * 4;
        return (rgba[i], rgba[i + 1], rgba[i + 2]);
    }

    /// <summary>
    /// How far the picture in a band moved up between this capture and <paramref name="later"/> (pixels, down negative):
    /// the shift that lines the two bands' rows up best.
    /// </summary>
    public int VerticalShift(Png later, int x0, int x1, int y0, int y1, int maxShift)
    {
        // Each row becomes one number, its mean luminance over x0 to x1, so x1 must be greater
        // than x0 or Average throws.
        double[] Rows(Png png) => [.. Enumerable.Range(0, png.Height).Select(y => Enumerable.Range(x0, x1 - x0).Average(x => png.Luma(x, y)))];
        var (a, b) = (Rows(this), Rows(later));
        var best = (Shift: 0, Error: double.MaxValue);
        // A row at y here is sought at y - s in the later capture, so a feature going from row 500
        // to 480 gives 20.
        for (var s = -maxShift; s <= maxShift; s++)
        {
            // Both rows inside the band, and enough of them that a lucky few cannot decide.
            var rows = Enumerable.Range(y0, y1 - y0).Where(y => y - s >= y0 && y - s < y1).ToList();
            // A shift of s leaves the band's height less |s| rows: a 400-row band tries shifts up
            // to 250 either way. If none qualifies, the result is 0.
            if (rows.Count < 150)
            {
                continue;
            }
            var error = rows.Average(y => Math.Abs(a[y] - b[y - s]));
            if (error < best.Error)
            {
                best = (s, error);
            }
        }
        return best.Shift;
    }

    /// <summary>
    /// Spread between strongest and weakest channel: (200, 120, 100) gives 100 and passes, while
    /// any grey gives 0.
    /// </summary>
    public static bool IsSaturated(byte r, byte g, byte b) => Math.Max(r, Math.Max(g, b)) - Math.Min(r, Math.Min(g, b)) > 90;

    public static bool IsLight(byte r, byte g, byte b) => r > 200 && g > 200 && b > 200;

    public double Fraction(Func<byte, byte, byte, bool> test)
    {
        var n = 0;
        for (var i = 0; i < width * height; i++)
        {
            n += test(rgba[i * 4], rgba[i * 4 + 1], rgba[i * 4 + 2]) ? 1 : 0;
        }
        return (double)n / (width * height);
    }

    public static Png Read(string path)
    {
        var bytes = File.ReadAllBytes(path);
        // PNG integers are big-endian.
        int Int(int at) => (bytes[at] << 24) | (bytes[at + 1] << 16) | (bytes[at + 2] << 8) | bytes[at + 3];
        // The 8-byte signature and the first chunk's length and type come before the width.
        var w = Int(16);
        var h = Int(20);
        var channels = bytes[25] switch { 6 => 4, 2 => 3, _ => throw new NotSupportedException("Only RGB(A) captures.") };
        using var idat = new MemoryStream();
        for (var at = 8; at < bytes.Length;)
        {
            var length = Int(at);
            if (bytes[at + 4] == 'I' && bytes[at + 5] == 'D' && bytes[at + 6] == 'A' && bytes[at + 7] == 'T')
            {
                idat.Write(bytes, at + 8, length);
            }
            // Length, type and checksum take 4 bytes each around the data; the checksum is not
            // verified.
            at += 12 + length;
        }
        idat.Position = 0;
        using var inflated = new MemoryStream();
        using (var z = new ZLibStream(idat, CompressionMode.Decompress))
        {
            z.CopyTo(inflated);
        }
        var raw = inflated.ToArray();
        var stride = w * channels;
        var pixels = new byte[h * stride];
        for (var y = 0; y < h; y++)
        {
            // Every row starts with its own filter byte, hence stride + 1.
            var filter = raw[y * (stride + 1)];
            for (var x = 0; x < stride; x++)
            {
                var v = raw[y * (stride + 1) + 1 + x];
                // Neighbours are already decoded bytes of the same channel, and count as 0 outside
                // the picture.
                int a = x >= channels ? pixels[y * stride + x - channels] : 0;
                int b = y > 0 ? pixels[(y - 1) * stride + x] : 0;
                int c = x >= channels && y > 0 ? pixels[(y - 1) * stride + x - channels] : 0;
                // The cast keeps the sum modulo 256, as the filters require: 250 + 10 becomes 4.
                pixels[y * stride + x] = (byte)(filter switch
                {
                    1 => v + a,
                    2 => v + b,
                    3 => v + (a + b) / 2,
                    4 => v + Paeth(a, b, c),
                    _ => v,
                });
            }
        }
        var rgba = new byte[w * h * 4];
        for (var i = 0; i < w * h; i++)
        {
            rgba[i * 4] = pixels[i * channels];
            rgba[i * 4 + 1] = pixels[i * channels + 1];
            rgba[i * 4 + 2] = pixels[i * channels + 2];
            rgba[i * 4 + 3] = channels == 4 ? pixels[i * channels + 3] : (byte)255;
        }
        return new Png(w, h, rgba);
    }

    private static int Paeth(int a, int b, int c)
    {
        // Picks the neighbour closest to a + b - c, ties going to a, then b: for 10, 20, 12 the
        // estimate is 18, so b wins.
        var p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
