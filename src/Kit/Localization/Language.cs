/*
 * Numbers the languages; LanguageExtension turns these values into array positions, so German to
 * Portuguese must stay consecutive and in this order.
 */
namespace QVKit.Localization;

/// <summary>The interface languages.</summary>
public enum Language
{
    English = 0,
    German = 1,
    Dutch = 2,
    Spanish = 3,
    French = 4,
    Turkish = 5,
    Swedish = 6,
    Italian = 7,
    Japanese = 8,
    Korean = 9,
    Russian = 10,
    Portuguese = 11,
    Key_Empty = 12,
}
