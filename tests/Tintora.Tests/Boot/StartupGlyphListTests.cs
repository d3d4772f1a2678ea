using Engine.UI;
using Engine.UI.Text;
using QVKit.Frame;
using QVKit.UIView;
using Tintora.Boot;

namespace Tintora.Tests.Boot;

[Trait("Category", "Game")]
public sealed class StartupGlyphListTests
{
    /// <summary>
    /// The publish's recording run is headless, where nothing draws the UI: its list must still hold every glyph home's
    /// first frame draws, each from a font file a later start can read, so that start renders them all ahead.
    /// </summary>
    [SkippableFact]
    public void The_recording_run_lists_every_glyph_of_home_s_first_frame_from_font_files()
    {
        Skip.If(SystemFonts.FindRegular() is null, "DejaVu Sans is not installed (CI installs fonts-dejavu-core).");
        using var kit = new KitHost();
        kit.RunUntilInitialized();
        kit.RunUntilSettled(() => Configs.SystemConfigs.UISystem.IsViewActive(Views.GameMenu), 120, "Home");
        var list = Path.Combine(Path.GetTempPath(), $"startup-glyphs-{Guid.NewGuid():N}.txt");
        try
        {
            StartupGlyphList.Record(kit.Host.Runtime, list);

            var requests = GlyphsAhead.Read(list);
            var drawn = UiSystem.Find(kit.Host.Runtime)!.DrawContext.Glyphs.Rendered.ToList();
            Assert.True(drawn.Count > 50, $"Home's first frame drew {drawn.Count} glyphs.");
            Assert.Equal(drawn.Select(g => (((TrueTypeFont)g.Face).SourcePath, g.Glyph, g.Size, g.DilationKey)),
                requests.Select(r => ((string?)r.FontPath, r.Glyph, r.Size, r.DilationKey)));
            Assert.All(requests, r => Assert.True(File.Exists(r.FontPath), r.FontPath));
        }
        finally
        {
            File.Delete(list);
        }
    }
}
