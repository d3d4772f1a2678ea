using Engine.Logging;
using Engine.UI.Text;

namespace QVKit.Typography;

/// <summary>
/// A font as the game ships it: font files tried in order (the first that exists is the face), then fallback files
/// for characters it lacks. With none of its files on the machine the text falls back to the default faces and says
/// so once. Loaded on first use and kept.
/// </summary>
public sealed class FontAsset
{
    private readonly object _gate = new();
    private FontSet? _fonts;
    private bool _missingReported;

    public string Name { get; set; } = string.Empty;

    public List<string> Files { get; set; } = [];

    public List<string> FallbackFiles { get; set; } = [];

    /// <summary>Whether one of <see cref="Files"/> was found.</summary>
    public bool IsAvailable => FirstExisting(Files) is not null;

    public FontSet Fonts
    {
        get
        {
            lock (_gate)
            {
                if (_fonts is not null)
                {
                    return _fonts;
                }
                var files = FallbackFiles.ToArray();
                var fallbacks = new DeferredFaces(() => files.Select(TryLoad).OfType<FontFace>().ToList());
                var main = FirstExisting(Files) is { } path ? TryLoad(path) : null;
                if (main is null)
                {
                    if (!_missingReported)
                    {
                        _missingReported = true;
                        Log.Warning($"[Typography] None of the files of font '{Name}' is on this machine ({string.Join(", ", Files)}); its texts use the default font.");
                    }
                    var basic = FontSet.Default;
                    return files.Length == 0
                        ? basic
                        : new FontSet(basic.Regular, basic.Bold, new DeferredFaces(() => [.. basic.Fallbacks, .. fallbacks]));
                }
                return _fonts = new FontSet(main, main, fallbacks);
            }
        }
    }

    private static string? FirstExisting(IEnumerable<string> files) => files.FirstOrDefault(File.Exists);

    private static FontFace? TryLoad(string path) => TrueTypeFont.TryLoad(path, "[Typography]");
}
