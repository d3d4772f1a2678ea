/*
 * Keeps popup colour rows in a serialized list and hands them, keyed by their State, to the base
 * table for lookup by UIColor.
 */
using Engine.Assets;

namespace QVKit.UICommon;

/// <summary>The colour rows of popup frames.</summary>
public sealed class PopupViewConfigs : ColorTable<PopupViewData>
{
    [Serialized]
    private List<PopupViewData> _popupsViewData = [];

    public IReadOnlyDictionary<UIColor, PopupViewData> PopupsViewData => Lookup;

    protected override List<PopupViewData> Rows => _popupsViewData;

    public void SetRows(IEnumerable<PopupViewData> rows)
    {
        _popupsViewData = [.. rows];
        // Called by hand because rows set from code do not arrive through asset loading.
        OnAssetLoaded();
    }

    protected override UIColor KeyOf(PopupViewData row) => row.State;
}
