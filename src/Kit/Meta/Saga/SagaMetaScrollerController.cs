using Engine;
using Engine.Assets;
using Engine.Tweening;
using Engine.UI.Widgets;

namespace QVKit.Meta;

/// <summary>
/// Feeds the map's virtualised list: rows run from the highest down to the lowest, so the first level sits at the
/// bottom of the map. Scrolls and snaps put a level's row at a share of the view. Main thread.
/// </summary>
public sealed class SagaMetaScrollerController : Component, IListViewDataSource
{
    private readonly List<SagaGatedLevelButtonViewData> _data = [];
    private ISagaMapScrollView? _scrollerView;

    public ListView? MyScroller { get; set; }

    /// <summary>The cell template; its height is every row's size.</summary>
    public Template? SagaMenuSingleItem { get; set; }

    public float CellSize { get; set; } = 260f;

    public float CellOffset { get; set; } = 0.5f;

    public IReadOnlyList<SagaGatedLevelButtonViewData> Data => _data;

    private ListView Scroller => MyScroller ?? throw new InvalidOperationException("The map's list view is not set.");

    public IEnumerable<SagaLevelButtonView> ActiveCellViews => Scroller.ActiveCellViews.OfType<SagaLevelButtonView>();

    public void Initialize(ISagaMapScrollView scrollView)
    {
        _scrollerView = scrollView;
        _data.Clear();
        Scroller.DataSource = this;
        Scroller.ReloadData();
    }

    public void ClearData() => _data.Clear();

    public void AddCellData(SagaGatedLevelButtonViewData row) => _data.Insert(0, row);

    public void ReloadData() => Scroller.ReloadData();

    public int GetCellCount(ListView list) => _data.Count;

    public float GetCellSize(ListView list, int dataIndex) => CellSize;

    public ListCell GetCellView(ListView list, int dataIndex, int cellIndex)
    {
        var template = SagaMenuSingleItem ?? throw new InvalidOperationException("The map's cell template is not set.");
        var cell = (SagaLevelButtonView)list.GetCell(template);
        cell.Show(_data[dataIndex], _scrollerView ?? throw new InvalidOperationException("The map controller is not initialised."));
        return cell;
    }

    /// <summary>The first row that is a level (not the gate) with that index, or -1.</summary>
    public int GetDataIndex(int level)
    {
        for (var i = 0; i < _data.Count; i++)
        {
            if (!_data[i].IsGate && _data[i].Level == level)
            {
                return i;
            }
        }
        return -1;
    }

    public int GetGateDataIndex()
    {
        for (var i = 0; i < _data.Count; i++)
        {
            if (_data[i].IsGate)
            {
                return i;
            }
        }
        return -1;
    }

    /// <summary>The row one above <paramref name="level"/> (the row of level 1 for 0 and below) at the scroller offset.</summary>
    public int TargetRow(int level) => Math.Max(GetDataIndex(level < 1 ? 1 : level + 1), 0);

    public void SmoothScrollToLevel(int level, Action? onComplete, Ease ease, float duration, float scrollerOffset) =>
        Scroller.JumpToDataIndex(TargetRow(level), scrollerOffset, CellOffset, useSpacing: false, ease, duration, onComplete);

    public void SnapToLevel(int level) => Scroller.JumpToDataIndex(TargetRow(level), 0.45f, CellOffset, useSpacing: false);

    public void SmoothScrollToGate(Action? onComplete, Ease ease, float duration, float scrollerOffset) =>
        Scroller.JumpToDataIndex(Math.Max(GetGateDataIndex(), 0), scrollerOffset, CellOffset, useSpacing: false, ease, duration, onComplete);

    public void SnapToGate() => Scroller.JumpToDataIndex(Math.Max(GetGateDataIndex(), 0), 0.45f, CellOffset, useSpacing: false);

    public SagaLevelButtonView? GetCellViewAtLevel(int level)
    {
        var index = GetDataIndex(level);
        return index < 0 ? null : GetCellViewAtDataIndex(index);
    }

    public SagaLevelButtonView? GetCellViewAtDataIndex(int index) => Scroller.GetCellViewAtDataIndex(index) as SagaLevelButtonView;

    public SagaLevelButtonView? GetGateView()
    {
        var index = GetGateDataIndex();
        return index < 0 ? null : GetCellViewAtDataIndex(index);
    }

    /// <summary>The row at the list's scroll position plus <paramref name="offset"/>.</summary>
    public int GetCellViewIndexAtPosition(float offset) => Scroller.GetCellViewIndexAtPosition(Scroller.ScrollPosition + offset);

    public void RefreshActiveCellViews() => Scroller.RefreshActiveCellViews();

    /// <summary>
    /// Rows lower on the map draw after the rows above them, so each level's button and stars sit on top of the bar
    /// that comes down to it from the level above.
    /// </summary>
    protected override void LateUpdate()
    {
        if (MyScroller is not { } list)
        {
            return;
        }
        var cells = list.ActiveCellViews;
        var ordered = true;
        for (var i = 1; i < cells.Count && ordered; i++)
        {
            ordered = cells[i - 1].Transform.GetSiblingIndex() < cells[i].Transform.GetSiblingIndex();
        }
        if (ordered)
        {
            return;
        }
        foreach (var cell in cells)
        {
            cell.Transform.SetAsLastSibling();
        }
    }
}
