/*
 * Paints icons through IconPainter under the key GameIcons.Key gives them and judges the picture
 * by its alpha channel alone. Pixels lie row by row, four values each with alpha last, so pixel
 * (x, y) has its alpha at (y * size + x) * 4 + 3. The second class leaves the pixels aside and
 * checks how sprites and the registry resolve an icon.
 */
using Engine.UI;
using Engine.UI.Icons;
using QVKit.UICommon.Icons;

namespace Tintora.Tests.Kit.UICommon;

public sealed class GameIconTests
{
    public static TheoryData<IconKind> AllIcons => new(Enum.GetValues<IconKind>());

    [Theory]
    [MemberData(nameof(AllIcons))]
    public void Every_icon_has_ink_inside_a_clear_margin(IconKind icon)
    {
        const int size = 64;
        var rgba = IconPainter.Paint(GameIcons.Key(icon), size);

        var inked = 0;
        for (var i = 0; i < size * size; i++)
        {
            if (rgba[i * 4 + 3] > 128)
            {
                inked++;
            }
        }
        // Of the 4096 pixels, 328 to 3686 must be more than half opaque, so both a nearly blank
        // icon and a solid square fail.
        Assert.InRange(inked / (float)(size * size), 0.08f, 0.9f);
        for (var k = 0; k < size; k++)
        {
            Assert.Equal(0, rgba[k * 4 + 3]);
            // The last row starts at pixel 63 * 64 = 4032; both rows must be fully transparent,
            // not merely faint.
            Assert.Equal(0, rgba[((size - 1) * size + k) * 4 + 3]);
        }
    }

    [Theory]
    [InlineData(IconKind.Heart)]
    [InlineData(IconKind.Coin)]
    [InlineData(IconKind.Plus)]
    [InlineData(IconKind.Close)]
    [InlineData(IconKind.StarEmpty)]
    public void Symmetric_icons_mirror_left_to_right(IconKind icon)
    {
        const int size = 64;
        var rgba = IconPainter.Paint(GameIcons.Key(icon), size);
        var worst = 0;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size / 2; x++)
            {
                // Shines sit off-centre by design, so compare coverage, not colour.
                var left = rgba[(y * size + x) * 4 + 3];
                // The partner of column x is column 63 - x, so half the width covers each pair
                // once.
                var right = rgba[(y * size + size - 1 - x) * 4 + 3];
                worst = Math.Max(worst, Math.Abs(left - right));
            }
        }
        Assert.True(worst <= 40, $"{icon} differs by {worst} between mirrored pixels");
    }

    [Theory]
    [InlineData(IconKind.StarEmpty, false)]
    [InlineData(IconKind.StarFull, true)]
    [InlineData(IconKind.Clock, false)]
    public void Outlined_icons_are_open_in_the_middle_and_filled_ones_are_not(IconKind icon, bool filled)
    {
        const int size = 64;
        var rgba = IconPainter.Paint(GameIcons.Key(icon), size);
        // Samples row 32, column 26, six pixels left of the middle column.
        var centre = rgba[(size / 2 * size + size / 2 - 6) * 4 + 3];
        Assert.Equal(filled, centre > 200);
    }
}

public sealed class GameIconSpriteTests
{
    [Fact]
    public void A_sprite_of_a_game_icon_names_that_icon_and_paints_its_design()
    {
        var sprite = Sprite.FromIcon(IconKind.Heart);

        Assert.Equal(IconKind.Heart, sprite.Icon);
        // Asserts the same instance, so an equal copy of the layers would fail.
        Assert.Same(IconArt.Layers(IconKind.Heart), IconRegistry.Layers(sprite.IconKey!));
    }

    [Fact]
    public void Every_game_icon_is_registered_once_the_game_registers_them()
    {
        GameIcons.Register();

        Assert.All(Enum.GetValues<IconKind>(), icon => Assert.True(IconRegistry.IsRegistered(GameIcons.Key(icon)), $"{icon}"));
    }
}
