using Engine.Assets;

namespace QVKit.UICommon;

/// <summary>
/// A colour table keyed by <see cref="UIColor"/>: a list in the asset and a lookup built from it on first use and
/// again after a load (a later row of one colour replaces an earlier one). A colour with no row is a configuration error.
/// </summary>
public abstract class ColorTable<TRow> : IAssetLoaded
    where TRow : class
{
    private Dictionary<UIColor, TRow>? _rows;

    protected abstract List<TRow> Rows { get; }

    protected Dictionary<UIColor, TRow> Lookup => _rows ??= Build();

    public TRow this[UIColor color] =>
        Lookup.TryGetValue(color, out var row)
            ? row
            : throw new KeyNotFoundException($"[{GetType().Name}] No row for the colour {color}.");

    public bool Has(UIColor color) => Lookup.ContainsKey(color);

    public void OnAssetLoaded() => _rows = null;

    private Dictionary<UIColor, TRow> Build()
    {
        var map = new Dictionary<UIColor, TRow>();
        foreach (var row in Rows)
        {
            map[KeyOf(row)] = row;
        }
        return map;
    }

    protected abstract UIColor KeyOf(TRow row);
}
