using System.Globalization;

namespace Tintora.Development.LevelEditor.Files;

/// <summary>
/// How the browse-and-save window names a level: freely, or by the naming rule level_version_catalogue_date; and
/// which names may become a file (a name that could leave its folder or hide itself is refused).
/// </summary>
public static class EditorLevelNaming
{
    public const string NameMissing = "Enter a level name.";

    public const string PartsMissing = "Enter Level, Version and Catalogue values.";

    public const int MaxNameLength = 64;

    public const string FileExtension = ".json";

    /// <summary>Trimmed, with every "/", "\", "_" and white-space character turned into "-"; empty or null as is.</summary>
    public static string? SanitizeComponent(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return text;
        }
        var chars = text.Trim().ToCharArray();
        for (var i = 0; i < chars.Length; i++)
        {
            if (chars[i] is '/' or '\\' or '_' || char.IsWhiteSpace(chars[i]))
            {
                chars[i] = '-';
            }
        }
        return new string(chars);
    }

    /// <summary>A version field takes "." and decimal digits; any other character is dropped ('\0').</summary>
    public static char ValidateVersionChar(string text, int index, char character) => character is '.' or (>= '0' and <= '9') ? character : '\0';

    /// <summary>A level-number field takes decimal digits only.</summary>
    public static char ValidateWholeNumberChar(string text, int index, char character) => character is >= '0' and <= '9' ? character : '\0';

    /// <summary>The custom name, trimmed; null with <see cref="NameMissing"/> when nothing is left.</summary>
    public static string? Custom(string? typed, out string error)
    {
        var name = typed?.Trim() ?? string.Empty;
        error = name.Length == 0 ? NameMissing : string.Empty;
        return name.Length == 0 ? null : name;
    }

    /// <summary>level_version_catalogue_dd-MM-yy, each part trimmed and sanitised; null with <see cref="PartsMissing"/> when a part is empty.</summary>
    public static string? Nomenclature(string? level, string? version, string? catalogue, DateTime localDate, out string error)
    {
        var parts = new[] { level, version, catalogue }.Select(p => p?.Trim() ?? string.Empty).ToArray();
        if (parts.Any(p => p.Length == 0))
        {
            error = PartsMissing;
            return null;
        }
        error = string.Empty;
        return string.Join('_', parts.Select(p => SanitizeComponent(p))) + "_" + localDate.ToString("dd-MM-yy", CultureInfo.InvariantCulture);
    }

    /// <summary>"Date modified (auto): dd/MM/yy".</summary>
    public static string DateLabel(DateTime localDate) => "Date modified (auto): " + localDate.ToString("dd/MM/yy", CultureInfo.InvariantCulture);

    /// <summary>
    /// Whether <paramref name="name"/> may be a level file's name: no "/", "\" or "..", no leading ".", only letters,
    /// digits, space, ".", "_" and "-", at most <see cref="MaxNameLength"/> characters. The reason otherwise.
    /// </summary>
    public static bool IsValidFileName(string name, out string error)
    {
        ArgumentNullException.ThrowIfNull(name);
        error = name switch
        {
            { Length: 0 } => NameMissing,
            _ when name.Contains('/') || name.Contains('\\') => $"\"{name}\" is refused: a level name may not hold \"/\" or \"\\\".",
            _ when name.Contains("..", StringComparison.Ordinal) => $"\"{name}\" is refused: a level name may not hold \"..\".",
            _ when name.StartsWith('.') => $"\"{name}\" is refused: a level name may not begin with \".\".",
            { Length: > MaxNameLength } => $"A level name has at most {MaxNameLength} characters, not {name.Length}.",
            _ when !name.All(IsNameChar) =>
                $"\"{name}\" is refused: '{name.First(c => !IsNameChar(c))}' is not a letter, a digit, a space, \".\", \"_\" or \"-\".",
            _ => string.Empty,
        };
        return error.Length == 0;
    }

    private static bool IsNameChar(char c) => char.IsLetterOrDigit(c) || c is ' ' or '.' or '_' or '-';
}
