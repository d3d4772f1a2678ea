namespace Engine.UI.Drawing;

/// <summary>White RGBA pixels whose alpha is a coverage value: glyphs and generated shapes are tinted by vertex colour.</summary>
internal static class CoverageImage
{
    public static byte[] White(int width, int height, Func<int, int, float> coverage)
    {
        var rgba = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var i = (y * width + x) * 4;
                rgba[i] = rgba[i + 1] = rgba[i + 2] = 255;
                rgba[i + 3] = (byte)(Math.Clamp(coverage(x, y), 0f, 1f) * 255f + 0.5f);
            }
        }
        return rgba;
    }
}
