using Engine;
using QVKit.Localization;

namespace QVKit.Level.Mechanics;

/// <summary>How one mechanic is presented: its picture, the glow behind it and its three texts.</summary>
public sealed class MechanicViewConfigs
{
    public MechanicTypes MechanicType { get; set; }

    /// <summary>Name of the picture drawn for the mechanic (see <see cref="MechanicPictures"/>).</summary>
    public string MechanicSprite { get; set; } = string.Empty;

    public Color BgGlowColor { get; set; } = Color.White;

    public LocalizedTextKeys Title { get; set; }

    public LocalizedTextKeys Description { get; set; }

    public LocalizedTextKeys Tip { get; set; }
}
