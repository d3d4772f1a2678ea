using Engine.Logging;

namespace Platform.Ads;

/// <summary>Dotted numeric versions compared part by part as numbers (1.10 is above 1.9); a missing part counts as 0.</summary>
public static class DottedVersion
{
    /// <summary>Negative, 0 or positive as <paramref name="a"/> is below, equal to or above <paramref name="b"/>.</summary>
    public static int Compare(string? a, string? b)
    {
        var left = Parts(a);
        var right = Parts(b);
        for (var i = 0; i < Math.Max(left.Length, right.Length); i++)
        {
            var diff = (i < left.Length ? left[i] : 0).CompareTo(i < right.Length ? right[i] : 0);
            if (diff != 0)
            {
                return diff;
            }
        }
        return 0;
    }

    /// <summary>The numeric parts; a part that is not a non-negative decimal integer counts as 0, with a warning.</summary>
    public static long[] Parts(string? version)
    {
        if (string.IsNullOrWhiteSpace(version))
        {
            return [];
        }
        var texts = version.Trim().Split('.');
        var parts = new long[texts.Length];
        for (var i = 0; i < texts.Length; i++)
        {
            if (!long.TryParse(texts[i], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out parts[i]))
            {
                Log.Warning($"[Version] Part '{texts[i]}' of version '{version}' is not a number; it counts as 0.");
            }
        }
        return parts;
    }
}
