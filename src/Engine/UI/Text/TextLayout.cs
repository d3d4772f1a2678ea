using System.Numerics;

namespace Engine.UI.Text;

/// <summary>
/// A text set in a rectangle: characters with their positions, lines, the size chosen and the extent. Labels expose
/// it for per-character effects (curved titles, reveals).
/// </summary>
public sealed class TextLayout
{
    private readonly List<TextCharacter> _characters = [];
    private readonly List<TextLine> _lines = [];

    public IReadOnlyList<TextCharacter> Characters => _characters;

    public IReadOnlyList<TextLine> Lines => _lines;

    /// <summary>The font size used (after auto-sizing).</summary>
    public float FontSize { get; internal set; }

    /// <summary>Width of the widest line and height from the first line's top to the last line's bottom.</summary>
    public Vector2 Size { get; internal set; }

    /// <summary>True when lines or characters were dropped to fit.</summary>
    public bool Truncated { get; internal set; }

    /// <summary>The text without tags, as laid out.</summary>
    public string PlainText { get; internal set; } = string.Empty;

    internal List<TextCharacter> CharacterList => _characters;

    internal List<TextLine> LineList => _lines;

    /// <summary>The index of the character whose source position is at or after <paramref name="sourceIndex"/>.</summary>
    public int CharacterAtSource(int sourceIndex)
    {
        for (var i = 0; i < _characters.Count; i++)
        {
            if (_characters[i].SourceIndex >= sourceIndex)
            {
                return i;
            }
        }
        return _characters.Count;
    }

    internal void Clear()
    {
        _characters.Clear();
        _lines.Clear();
        Truncated = false;
        Size = Vector2.Zero;
    }
}
