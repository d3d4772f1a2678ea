namespace QVKit.LiveOps.PirateQuest;

public static class PirateQuestExtensions
{
    /// <summary>The analytics text of a finished run's status.</summary>
    /// <exception cref="ArgumentOutOfRangeException">A value the enumeration does not name.</exception>
    public static string ToAnalyticsValue(this PirateQuestEventFinishedStatus status) => status switch
    {
        PirateQuestEventFinishedStatus.Completed => "completed",
        PirateQuestEventFinishedStatus.Failed => "failed",
        PirateQuestEventFinishedStatus.Expired => "expired",
        PirateQuestEventFinishedStatus.LeftOnCheckpoint => "left_on_checkpoint",
        _ => throw new ArgumentOutOfRangeException(nameof(status), status, "The run's status has no analytics value."),
    };

    /// <summary>
    /// A remote enumeration text: a value's exact name (case-sensitive) or a decimal number taken as that number.
    /// Lists of names, blanks and other spellings are refused.
    /// </summary>
    public static bool TryParseRemoteName<TEnum>(string? text, out TEnum value)
        where TEnum : struct, Enum
    {
        value = default;
        if (string.IsNullOrEmpty(text))
        {
            return false;
        }
        if (int.TryParse(text, System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out var number))
        {
            value = (TEnum)Enum.ToObject(typeof(TEnum), number);
            return true;
        }
        foreach (var name in Enum.GetNames<TEnum>())
        {
            if (string.Equals(name, text, StringComparison.Ordinal))
            {
                value = Enum.Parse<TEnum>(name);
                return true;
            }
        }
        return false;
    }
}
