using Engine;

namespace QVKit.Gameplay.Background;

/// <summary>
/// One look of the backdrop: the colours at its top and bottom edge, as "#RRGGBB" text in the asset. A colour that
/// does not parse is the fallback's.
/// </summary>
public sealed record BackgroundMaterial(string Top, string Bottom)
{
    /// <summary>An empty look for the asset reader, which fills the two colours.</summary>
    public BackgroundMaterial()
        : this(string.Empty, string.Empty)
    {
    }

    public Color TopColor(Color fallback) => Color.TryParseHex(Top, out var c) ? c : fallback;

    public Color BottomColor(Color fallback) => Color.TryParseHex(Bottom, out var c) ? c : fallback;
}
