using Engine;

namespace QVKit.Localization;

/// <summary>The unselected language buttons' colours in one theme.</summary>
public sealed class LocalizationThemeConfigs
{
    public Color UnSelectedLanguageButtonColor { get; set; } = Color.FromHex("#EEF1FA");

    public Color UnselectedBaseColor { get; set; } = Color.FromHex("#C9CFE4");

    public Color UnselectedButtonTextColor { get; set; } = Color.FromHex("#5A5F86");
}
