/*
 * Supplies ColorTable with serialized rows keyed by their State, from which BaseButton.SetColor
 * takes its layer colours and text stroke.
 */
using Engine.Assets;

namespace QVKit.UICommon;

/// <summary>The colour rows of buttons.</summary>
public sealed class BaseButtonConfigs : ColorTable<ButtonViewData>
{
    [Serialized]
    private List<ButtonViewData> _buttonsViewData = [];

    public IReadOnlyDictionary<UIColor, ButtonViewData> ButtonsViewData => Lookup;

    protected override List<ButtonViewData> Rows => _buttonsViewData;

    public void SetRows(IEnumerable<ButtonViewData> rows)
    {
        _buttonsViewData = [.. rows];
        // Comes after the swap, so the base class already sees the new list through Rows.
        OnAssetLoaded();
    }

    protected override UIColor KeyOf(ButtonViewData row) => row.State;
}
