using System.Globalization;

namespace QVKit.LevelEnd;

/// <summary>The "+N" of a counting reward: the running value rounded to the nearest whole number, halves to the even one.</summary>
public static class RewardCountText
{
    public static string Format(float value) =>
        "+" + Math.Round(value, MidpointRounding.ToEven).ToString("0", CultureInfo.InvariantCulture);
}
