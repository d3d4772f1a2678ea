/*
 * Samples a generated shadow texture at cell centres and at a far corner, for an L-shaped mask
 * whose cell (0, 1) is empty.
 */
using Engine.Meshes;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class TextureFactoryTests
{
    [Fact]
    public void A_shadow_is_dark_under_the_cells_and_clear_far_from_them()
    {
        var shape = ShapeMask.FromRows([[true, false], [true, true]]);
        var shadow = TextureFactory.Shadow(shape);
        var ppc = ShadowLayout.PixelsPerCell;
        var margin = (int)MathF.Round(ShadowLayout.Margin * ppc);

        // Skips the margin, then whole cells, then half a cell; columns run along x and rows along
        // y.
        float AlphaAtCell(int row, int column) => shadow.GetPixel(margin + column * ppc + ppc / 2, margin + row * ppc + ppc / 2).A;

        Assert.True(AlphaAtCell(0, 0) > 0.3f);
        Assert.True(AlphaAtCell(1, 1) > 0.3f);
        // The empty cell may catch some shadow from its neighbours, so it only has to be clearly
        // lighter.
        Assert.True(AlphaAtCell(0, 1) < AlphaAtCell(0, 0) * 0.8f);
        Assert.Equal(0f, shadow.GetPixel(0, 0).A, 2);
        Assert.Same(shadow, TextureFactory.Shadow(ShapeMask.FromRows([[true, false], [true, true]])));
    }
}
