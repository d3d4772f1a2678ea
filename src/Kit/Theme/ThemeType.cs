namespace QVKit.Theme;

/// <summary>The game's two looks.</summary>
public enum ThemeType
{
    Light = 0,
    Dark = 1,
}
