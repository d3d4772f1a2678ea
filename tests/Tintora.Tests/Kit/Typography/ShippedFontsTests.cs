using QVKit.Localization;

namespace Tintora.Tests.Kit.Typography;

[Trait("Category", "Game")]
public sealed class ShippedFontsTests
{
    [Fact]
    public void Every_language_has_a_family_whose_fonts_draw_its_texts()
    {
        using var kit = new KitHost();
        kit.RunUntilInitialized();
        var localization = kit.Registry.LocalizationSystem;
        var typography = kit.Registry.TypographyManager;
        foreach (var table in localization.Tables)
        {
            typography.LoadFont(table.LanguageName);
            var fonts = typography.GetTextVisual(QVKit.Typography.FontType.ExtraBold, QVKit.Typography.FontStroke.None).FontAsset;
            var text = table.Entries[LocalizedTextKeys.LifeDeduction_Description];
            var missing = text.EnumerateRunes().Where(r => !char.IsWhiteSpace((char)Math.Min(r.Value, 0xFFFF)))
                .Where(r => fonts.Resolve(r.Value, false).Glyph == fonts.Resolve('?', false).Glyph && r.Value != '?').ToList();
            Assert.True(missing.Count == 0, $"{table.LanguageName}: no glyph for {string.Join(" ", missing)}");
        }
    }
}
