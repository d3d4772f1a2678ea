namespace QVKit.Localization;

/// <summary>
/// Counted texts: a text whose first argument is a whole count is read in the form the language uses for that count.
/// Each such text has a key per form; the plain key holds the form for "many" (or "other").
/// </summary>
public static class PluralForms
{
    public enum Form
    {
        One,
        Few,
        Other,
    }

    private static readonly Dictionary<LocalizedTextKeys, (LocalizedTextKeys One, LocalizedTextKeys Few)> Families = new()
    {
        [LocalizedTextKeys.JOFinish_PurchaseDesc] = (LocalizedTextKeys.JOFinish_PurchaseDesc_One, LocalizedTextKeys.JOFinish_PurchaseDesc_Few),
        [LocalizedTextKeys.JO_UnClaimableInteractionText] =
            (LocalizedTextKeys.JO_UnClaimableInteractionText_One, LocalizedTextKeys.JO_UnClaimableInteractionText_Few),
        [LocalizedTextKeys.JO_UnClaimableLockedInteractionText] =
            (LocalizedTextKeys.JO_UnClaimableLockedInteractionText_One, LocalizedTextKeys.JO_UnClaimableLockedInteractionText_Few),
    };

    /// <summary>The form of a whole, non-negative count in the language (the usual cardinal rules).</summary>
    public static Form Of(Language language, long count)
    {
        var n = Math.Abs(count);
        return language switch
        {
            Language.Japanese or Language.Korean => Form.Other,
            Language.French or Language.Portuguese => n <= 1 ? Form.One : Form.Other,
            Language.Russian => n % 10 == 1 && n % 100 != 11 ? Form.One
                : n % 10 is >= 2 and <= 4 && n % 100 is not (>= 12 and <= 14) ? Form.Few
                : Form.Other,
            _ => n == 1 ? Form.One : Form.Other,
        };
    }

    /// <summary>The key to read for the arguments: the counted form's where the key has forms and its first argument is a whole count.</summary>
    public static LocalizedTextKeys Pick(Language language, LocalizedTextKeys key, object?[]? args)
    {
        if (args is not { Length: > 0 } || !Families.TryGetValue(key, out var family) || !TryCount(args[0], out var count))
        {
            return key;
        }
        return Of(language, count) switch
        {
            Form.One => family.One,
            Form.Few => family.Few,
            _ => key,
        };
    }

    private static bool TryCount(object? value, out long count)
    {
        switch (value)
        {
            case int i:
                count = i;
                return true;
            case long l:
                count = l;
                return true;
            case short s:
                count = s;
                return true;
            default:
                count = 0;
                return false;
        }
    }
}
