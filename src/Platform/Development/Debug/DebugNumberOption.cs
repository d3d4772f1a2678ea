namespace Platform.Development.Debug;

/// <summary>
/// An editable number, whole or not. The panel writes through the setter, which may clamp, and shows what the getter
/// reads back afterwards.
/// </summary>
public sealed class DebugNumberOption : DebugOption
{
    private readonly Func<double> _get;
    private readonly Action<double> _set;

    private DebugNumberOption(string category, string name, bool isWhole, Func<double> get, Action<double> set) : base(category, name)
    {
        IsWhole = isWhole;
        _get = get;
        _set = set;
    }

    public bool IsWhole { get; }

    public double Value
    {
        get => _get();
        set => _set(IsWhole ? Math.Round(value) : value);
    }

    public static DebugNumberOption Int(string category, string name, Func<int> get, Action<int> set) =>
        new(category, name, true, () => get(), v => set((int)Math.Clamp(v, int.MinValue, int.MaxValue)));

    public static DebugNumberOption Float(string category, string name, Func<float> get, Action<float> set) =>
        new(category, name, false, () => get(), v => set((float)v));

    /// <summary>The value as the panel shows it: whole numbers plain, others with up to three decimals, invariant.</summary>
    public string Format() => IsWhole
        ? ((long)Value).ToString(System.Globalization.CultureInfo.InvariantCulture)
        : Value.ToString("0.###", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Writes a typed value (invariant culture, "," read as the decimal mark); false leaves the value as it was.</summary>
    public bool TryWrite(string text)
    {
        var normal = (text ?? string.Empty).Trim().Replace(',', '.');
        if (!double.TryParse(normal, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var value)
            || double.IsNaN(value) || double.IsInfinity(value))
        {
            return false;
        }
        Value = value;
        return true;
    }
}
