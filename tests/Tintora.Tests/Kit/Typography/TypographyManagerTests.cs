/*
 * Checks how a font family is chosen for a language and how a variant and stroke are resolved to a
 * font and material. LoadFont sets the active family from those given to SetTypeFaces, and
 * GetTextVisual and IsLanguageSupported then answer from that family. Make supplies two families
 * that both cover English, and Variant gives each a font with two strokes. One test uses a real
 * font file and is skipped where it is not installed.
 */
using Engine;
using Engine.UI;
using QVKit.Localization;
using QVKit.Typography;

namespace Tintora.Tests.Kit.Typography;

public sealed class TypographyManagerTests
{
    /// <summary>
    /// The two effects differ, so the material alone shows which stroke entry was used.
    /// </summary>
    private static readonly FontMaterial _outline = new() { OutlineColor = Color.Black, OutlineWidth = 4f };
    private static readonly FontMaterial _shadow = new() { ShadowColor = Color.Black, ShadowOffset = new(0f, -3f) };

    [Fact]
    public void The_family_in_use_stays_while_it_covers_the_new_language()
    {
        var (manager, latin, cjk) = Make();
        manager.LoadFont(Language.English);
        manager.LoadFont(Language.German);
        Assert.Same(latin, manager.ActiveTypeFace);

        manager.LoadFont(Language.Japanese);
        Assert.Same(cjk, manager.ActiveTypeFace);
        // Both families list English, and the active one covers it, so there is no return to the
        // latin family. The result of LoadFont thus depends on what was loaded before.
        manager.LoadFont(Language.English);
        Assert.Same(cjk, manager.ActiveTypeFace);
    }

    [Fact]
    public void No_family_for_a_language_leaves_none_active_and_texts_get_the_default_font()
    {
        var (manager, _, _) = Make();
        // Neither family lists this key, so the previous choice cannot apply. English then counts
        // as unsupported even though both families list it, because no family is active.
        manager.LoadFont(Language.Key_Empty);
        Assert.Null(manager.ActiveTypeFace);
        Assert.False(manager.IsLanguageSupported(Language.English));
        Assert.Equal(TextEffect.None, manager.GetTextVisual(FontType.Regular, FontStroke.BlackStroke).Material);
    }

    [Fact]
    public void An_extra_bold_request_from_a_regular_only_family_gets_the_regular_font()
    {
        var regular = new FontAsset { Name = "regular" };
        var face = new TypeFace { SupportedLanguages = [Language.English] };
        face.SetVariants([Variant(FontType.Regular, regular)]);

        Assert.Same(regular, face.GetFontVariant(FontType.ExtraBold)!.MainFontAsset);
    }

    [Fact]
    public void A_stroke_the_variant_does_not_map_gets_the_first_entry_s_material()
    {
        var variant = Variant(FontType.Regular, new FontAsset());
        Assert.Equal(_shadow.Effect, variant.GetMaterial(FontStroke.InnerShadow));
        // DarkRedStroke is not mapped, so the outline of the first entry, BlackStroke, is used.
        // The order of entries therefore matters.
        Assert.Equal(_outline.Effect, variant.GetMaterial(FontStroke.DarkRedStroke));
    }

    [SkippableFact]
    public void Texts_of_a_script_no_installed_font_draws_are_reported_once_and_the_rest_still_draws()
    {
        var dejaVu = Engine.UI.Text.SystemFonts.FindRegular();
        Skip.If(dejaVu is null, "No DejaVu Sans on this machine (fonts-dejavu-core).");
        // The family claims Japanese but its only font has no katakana, which forces the missing
        // glyph case.
        var latinOnly = new TypeFace { Name = "latin", SupportedLanguages = [Language.Japanese] };
        latinOnly.SetVariants([Variant(FontType.Regular, new FontAsset { Name = "DejaVuSans.ttf", Files = [dejaVu!] })]);
        var manager = new TypographyManager();
        manager.SetTypeFaces([latinOnly]);
        manager.LoadFont(Language.Japanese);
        // Opened after LoadFont so that the single warning expected below comes from the reports.
        using var log = new Testing.LogCapture();

        manager.ReportMissingGlyphs(Language.Japanese, ["ライフ 3", "OK"]);
        // Repeating the same report must add no second warning, and the English one has nothing
        // missing.
        manager.ReportMissingGlyphs(Language.Japanese, ["ライフ 3", "OK"]);
        manager.ReportMissingGlyphs(Language.English, ["OK"]);

        var warning = Assert.Single(log.Warnings);
        // ラ, イ and フ are the three missing characters; the space, the 3 and OK are not counted.
        // U+30E9 is ラ.
        Assert.Contains("3 characters of the Japanese texts", warning, StringComparison.Ordinal);
        Assert.Contains("U+30E9", warning, StringComparison.Ordinal);
        var fonts = manager.GetTextVisual(FontType.Regular, FontStroke.None).FontAsset;
        Assert.True(fonts.CanDraw('O') && fonts.CanDraw('3'));
        Assert.False(fonts.CanDraw('ラ'));
    }

    private static (TypographyManager Manager, TypeFace Latin, TypeFace Cjk) Make()
    {
        var latin = new TypeFace { Name = "latin", SupportedLanguages = [Language.English, Language.German] };
        latin.SetVariants([Variant(FontType.Regular, new FontAsset())]);
        var cjk = new TypeFace { Name = "cjk", SupportedLanguages = [Language.Japanese, Language.Korean, Language.English] };
        cjk.SetVariants([Variant(FontType.Regular, new FontAsset())]);
        var manager = new TypographyManager();
        // Latin comes first, so a first load of English picks it.
        manager.SetTypeFaces([latin, cjk]);
        return (manager, latin, cjk);
    }

    private static FontVariant Variant(FontType type, FontAsset font)
    {
        var variant = new FontVariant { FontStyle = type };
        // BlackStroke must stay first, since unmapped strokes fall back to that entry.
        variant.Set(font, [new StrokeMaterialData { Stroke = FontStroke.BlackStroke, Material = _outline }, new StrokeMaterialData { Stroke = FontStroke.InnerShadow, Material = _shadow }]);
        return variant;
    }
}
