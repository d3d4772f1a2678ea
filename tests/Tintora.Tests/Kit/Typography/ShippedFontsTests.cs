using QVKit.Localization;
using QVKit.Typography;

namespace Tintora.Tests.Kit.Typography;

[Trait("Category", "Game")]
public sealed class ShippedFontsTests
{
    /// <summary>
    /// A language whose family's font files are not all on this machine cannot be checked: its script comes from a
    /// system font package (README, Requirements) that CI installs. The test then checks the others and skips.
    /// </summary>
    [SkippableFact]
    public void Every_language_has_a_family_whose_fonts_draw_its_texts()
    {
        using var kit = new KitHost();
        kit.RunUntilInitialized();
        var localization = kit.Registry.LocalizationSystem;
        var typography = (TypographyManager)kit.Registry.TypographyManager;
        var uncheckable = new List<string>();
        foreach (var table in localization.Tables)
        {
            typography.LoadFont(table.LanguageName);
            var variant = typography.ActiveTypeFace?.GetFontVariant(FontType.ExtraBold);
            var fonts = typography.GetTextVisual(FontType.ExtraBold, FontStroke.None).FontAsset;
            var text = table.Entries[LocalizedTextKeys.LifeDeduction_Description];
            var missing = text.EnumerateRunes().Where(r => !char.IsWhiteSpace((char)Math.Min(r.Value, 0xFFFF)))
                .Where(r => fonts.Resolve(r.Value, false).Glyph == fonts.Resolve('?', false).Glyph && r.Value != '?').ToList();
            var absent = variant is null ? [] : variant.MainFontAsset.Files.Concat(variant.MainFontAsset.FallbackFiles).Where(f => !File.Exists(f)).ToList();
            if (missing.Count > 0 && absent.Count > 0)
            {
                uncheckable.Add($"{table.LanguageName} (needs {string.Join(", ", absent)})");
                continue;
            }
            Assert.True(missing.Count == 0, $"{table.LanguageName}: no glyph for {string.Join(" ", missing)}");
        }
        Skip.If(uncheckable.Count > 0, "Font package not installed for " + string.Join(", ", uncheckable) + "; .ci/run installs it.");
    }
}
