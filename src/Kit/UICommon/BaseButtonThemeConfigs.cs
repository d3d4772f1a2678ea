/*
 * Feeds ColorTable the serialized shadow rows of a theme, keyed by their State; SetRows copies the
 * sequence into a new list but shares the row objects with the caller.
 */
using Engine.Assets;

namespace QVKit.UICommon;

/// <summary>The button shadows of one theme.</summary>
public sealed class BaseButtonThemeConfigs : ColorTable<ButtonThemeData>
{
    [Serialized]
    private List<ButtonThemeData> _buttonsViewData = [];

    public IReadOnlyDictionary<UIColor, ButtonThemeData> ButtonsThemeData => Lookup;

    protected override List<ButtonThemeData> Rows => _buttonsViewData;

    public void SetRows(IEnumerable<ButtonThemeData> rows)
    {
        _buttonsViewData = [.. rows];
        OnAssetLoaded();
    }

    protected override UIColor KeyOf(ButtonThemeData row) => row.State;
}
