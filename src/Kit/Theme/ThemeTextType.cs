namespace QVKit.Theme;

/// <summary>Text colour roles; <see cref="None"/> (7, not the last) marks texts that do not follow the theme.</summary>
public enum ThemeTextType
{
    Text1 = 0,
    Text2 = 1,
    Text3 = 2,
    Text4 = 3,
    Text5 = 4,
    Text6 = 5,
    Text7 = 6,
    None = 7,
    Text8 = 8,
}
