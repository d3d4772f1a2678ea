using Engine;
using Engine.UI;
using QVKit.Frame;
using QVKit.Theme;

namespace QVKit.Market;

/// <summary>A plain label (a reward's amount) in the theme's colour of its role, taken when it shows and when the shop follows a theme change.</summary>
public sealed class ThemedLabel : Component
{
    public Label? Label { get; set; }

    public ThemeTextType Role { get; set; } = ThemeTextType.Text1;

    public void Apply(ThemeType theme)
    {
        if (Label is { } label && Configs.IsInstalled
            && Configs.SystemConfigs.ThemeSystem.GetThemeProperty(theme).MainProperties.TextsData.TryGetValue(Role, out var row))
        {
            label.Color = row.TextColor;
        }
    }

    protected override void OnEnable()
    {
        if (Configs.IsInstalled)
        {
            Apply(Configs.SystemConfigs.ThemeSystem.CurrentTheme);
        }
    }
}
