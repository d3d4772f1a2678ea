using Engine.Assets;

namespace QVKit.Theme;

/// <summary>One look: its type, the interface block and the board block.</summary>
public sealed class ThemeData
{
    public ThemeType ThemeType { get; set; }

    [Serialized]
    public ThemeMainProperties MainProperties { get; set; } = new();

    [Serialized]
    public ThemeGameProperties GameProperties { get; set; } = new();
}
