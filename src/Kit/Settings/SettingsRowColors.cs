using Engine;
using Engine.UI;
using QVKit.Frame;
using QVKit.Theme;

namespace QVKit.Settings;

/// <summary>The faces and edges of a settings screen's rows and list buttons: light pills in the light look, deep ones in the dark.</summary>
public sealed class SettingsRowColors : Component
{
    public static readonly Color DarkFace = Color.FromHex("#454A7E");
    public static readonly Color DarkEdge = Color.FromHex("#2A2D55");

    public List<Image> Faces { get; } = [];

    public List<Image> Edges { get; } = [];

    public void Apply(ThemeType theme)
    {
        var dark = theme == ThemeType.Dark;
        foreach (var face in Faces)
        {
            face.Color = (dark ? DarkFace : SettingsLook.RowFace).WithAlpha(face.Color.A);
        }
        foreach (var edge in Edges)
        {
            edge.Color = dark ? DarkEdge : SettingsLook.RowEdge;
        }
    }

    /// <summary>A settings screen in <paramref name="theme"/>: its switch backgrounds take the theme's shadow colour, its rows their faces and edges.</summary>
    public static void ApplyTheme(ThemeType theme, SettingsRowColors? rows, params Image?[] switchBackgrounds)
    {
        ArgumentNullException.ThrowIfNull(switchBackgrounds);
        var shadow = Configs.SystemConfigs.ThemeSystem.GetThemeProperty(theme).MainProperties.ShadowColor;
        foreach (var background in switchBackgrounds)
        {
            if (background is not null)
            {
                background.Color = shadow;
            }
        }
        rows?.Apply(theme);
    }
}
