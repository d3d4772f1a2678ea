using Engine.UI;
using Engine.UI.Text;

namespace Tintora.Boot;

/// <summary>
/// The glyphs a start to the home screen draws, shipped beside the executable like the start-up method list (see
/// <see cref="StartupJitProfile"/>): the publish's recording run writes them at its first home frame, and a windowed
/// start renders them on worker threads while its boot waits (see <see cref="GlyphsAhead"/>), so home's first frame
/// places them instead of rendering them. A start in another language or window size simply finds fewer of them.
/// </summary>
public static class StartupGlyphList
{
    public const string FileName = "startup.glyphs";

    private static bool Recording => Environment.GetEnvironmentVariable(StartupJitProfile.RecordVariable) == "1";

    /// <summary>A windowed start that is not recording: renders the shipped list ahead, off the game thread.</summary>
    public static void PaintAhead(string shippedDirectory)
    {
        if (Recording)
        {
            return;
        }
        var path = Path.Combine(shippedDirectory, FileName);
        _ = Task.Run(() => GlyphsAhead.PaintAhead(GlyphsAhead.Read(path)));
    }

    /// <summary>Where the recording run writes its list (its data folder), or null when this run does not record.</summary>
    public static string? RecordingPath(string dataDirectory) => Recording ? Path.Combine(dataDirectory, FileName) : null;

    /// <summary>
    /// At the first home frame of a recording run: prepares the frame's UI (a headless run draws none, so this is the
    /// first) and writes the glyphs it rendered.
    /// </summary>
    public static void Record(Engine.Runtime runtime, string path)
    {
        if (UiSystem.Find(runtime) is not { } ui)
        {
            return;
        }
        ui.PrepareFrame();
        try
        {
            GlyphsAhead.Write(path, ui.DrawContext.Glyphs);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Engine.Logging.Log.Warning($"[Glyphs] The start-up glyph list could not be written to '{path}': {e.Message}");
        }
    }
}
