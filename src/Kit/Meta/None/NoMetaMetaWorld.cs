using System.Globalization;
using Engine.UI;

namespace QVKit.Meta;

/// <summary>A world that shows only a percentage bar; available to a world list, never spawned by the no-meta variant.</summary>
public sealed class NoMetaMetaWorld : BaseMetaWorld
{
    private int _fill;

    public Image? FillBar { get; set; }

    public Label? ProgressText { get; set; }

    public int Fill => _fill;

    public string Text => ProgressText?.Text ?? Format(_fill);

    public override void Initialize(IMetaWorld handler)
    {
        _fill = 0;
        Show(0);
    }

    public override void LoadView() => Show(0);

    /// <summary>Adds the amount; complete only at exactly 100.</summary>
    public override MetaWorldState UpdateMeta(int amount, int currencyObjects)
    {
        _fill += amount;
        Show(_fill);
        return _fill == 100 ? MetaWorldState.WorldComplete : MetaWorldState.Incomplete;
    }

    public void SetFillAmount()
    {
        _fill += 1;
        Show(_fill);
    }

    private void Show(int percent)
    {
        if (FillBar is not null)
        {
            FillBar.FillAmount = percent / 100f;
        }
        if (ProgressText is not null)
        {
            ProgressText.Text = Format(percent);
        }
    }

    private static string Format(int percent) => string.Format(CultureInfo.InvariantCulture, "{0}%", percent);
}
