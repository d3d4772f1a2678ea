/*
 * Keeps cells only for the rows near the view and reuses them as the list scrolls. Reload measures
 * the rows into _sizes and _starts, sizes the content, returns the active cells to the pool and
 * sets the scroll. RefreshVisible then compares the rows in range with _active, recycling what
 * left and asking the data source for what came in. It runs after a reload, on scroll changes and
 * in each LateUpdate, and relies on _active being in row order.
 */
using System.Numerics;

namespace Engine.UI.Widgets;

public sealed partial class ListView
{
    protected override void Awake() => EnsureSetUp();

    /// <summary>Wires the scroll view and makes the content; scene builds defer Awake, so every entry point calls this.</summary>
    private void EnsureSetUp()
    {
        if (_setUp)
        {
            return;
        }
        // Set before the work starts, so a call that comes back here during set-up returns at
        // once.
        _setUp = true;
        var scroll = SceneObject.GetOrAddComponent<ScrollRect>();
        _scroll = scroll;
        scroll.Vertical = _vertical;
        scroll.Horizontal = !_vertical;
        scroll.OnValueChanged.AddListener(_ => RefreshVisible());
        scroll.Content ??= RectTransform.Create("Content", scroll.Viewport);
    }

    protected override void LateUpdate()
    {
        // Comes first so that the rows are picked for the corrected scroll position.
        FollowKeptJump();
        RefreshVisible();
    }

    private void Reload(float? normalized)
    {
        EnsureSetUp();
        var count = _dataSource?.GetCellCount(this) ?? 0;
        if (_sizes.Length != count)
        {
            _sizes = new float[count];
            _starts = new float[count];
        }
        var position = PaddingStart;
        for (var i = 0; i < count; i++)
        {
            // A negative size counts as 0, so it cannot make a row start before the previous one.
            // With PaddingStart 10, Spacing 5 and sizes 40 and 60, the starts are 10 and 55 and
            // position ends at 115.
            _sizes[i] = MathF.Max(0f, _dataSource!.GetCellSize(this, i));
            _starts[i] = position;
            position += _sizes[i] + (i < count - 1 ? Spacing : 0f);
        }
        _contentSize = position + PaddingEnd;
        LayoutContent();
        // Rows still in view give up their cells too, so RefreshVisible asks the data source for
        // them afresh.
        foreach (var cell in _active.ToArray())
        {
            Recycle(cell);
        }
        _active.Clear();
        if (normalized is not null)
        {
            _kept = null;
        }
        var scroll = normalized is { } n ? n * ScrollSize : ScrollPosition;
        SetScroll(Math.Clamp(scroll, 0f, ScrollSize));
        RefreshVisible();
    }

    private void LayoutContent()
    {
        var content = ScrollRect.Content!;
        if (_vertical)
        {
            content.SetAnchors(new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f));
            content.SizeDelta = new Vector2(0f, _contentSize);
        }
        else
        {
            content.SetAnchors(new Vector2(0f, 0f), new Vector2(0f, 1f), new Vector2(0f, 0.5f));
            content.SizeDelta = new Vector2(_contentSize, 0f);
        }
    }

    /// <summary>
    /// Mirrors how ScrollPosition reads the content: positive Y when vertical, negative X when
    /// horizontal. It does not clamp; Reload does so before calling.
    /// </summary>
    private void SetScroll(float scroll)
    {
        var content = ScrollRect.Content;
        if (content is null)
        {
            return;
        }
        content.AnchoredPosition = _vertical ? new Vector2(content.AnchoredPosition.X, scroll) : new Vector2(-scroll, content.AnchoredPosition.Y);
    }

    /// <summary>Late pass: recycles cells that left the view and asks for cells for rows that came into it.</summary>
    private void RefreshVisible()
    {
        EnsureSetUp();
        if (_dataSource is null || ScrollRect.Content is null)
        {
            return;
        }
        if (_sizes.Length == 0)
        {
            foreach (var cell in _active)
            {
                Recycle(cell);
            }
            _active.Clear();
            return;
        }
        var scroll = ScrollPosition;
        // With rows of 100, no gaps or padding, scroll 500, view 300 and look-ahead 200, this
        // covers rows 3 to 10, if there are that many.
        var first = GetCellViewIndexAtPosition(scroll - LookAhead);
        var last = GetCellViewIndexAtPosition(scroll + ViewSize + LookAhead);
        // Runs backwards so RemoveAt does not shift cells still to be checked, and before the fill
        // so freed cells can serve new rows.
        for (var i = _active.Count - 1; i >= 0; i--)
        {
            var cell = _active[i];
            if (cell.DataIndex < first || cell.DataIndex > last || cell.IsDestroyed)
            {
                _active.RemoveAt(i);
                Recycle(cell);
            }
        }
        var insertAt = 0;
        for (var index = first; index <= last; index++)
        {
            // Walks the rows and _active side by side. If rows 4 to 6 have cells and 4 to 8 are
            // wanted, three match and rows 7 and 8 go in at 3 and 4.
            if (insertAt < _active.Count && _active[insertAt].DataIndex == index)
            {
                insertAt++;
                continue;
            }
            var cell = _dataSource.GetCellView(this, index, insertAt);
            // Set only after GetCellView returns, so the data source must use the index it is
            // given, not the cell's DataIndex.
            cell.DataIndex = index;
            Place(cell, index);
            _active.Insert(insertAt++, cell);
        }
        for (var i = 0; i < _active.Count; i++)
        {
            _active[i].CellIndex = i;
        }
    }

    private void Place(ListCell cell, int index)
    {
        var rect = cell.RectTransform;
        if (!ReferenceEquals(rect.Parent, ScrollRect.Content))
        {
            rect.SetParent(ScrollRect.Content, worldPositionStays: false);
        }
        if (_vertical)
        {
            rect.SetAnchors(new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f));
            rect.SizeDelta = new Vector2(0f, _sizes[index]);
            rect.AnchoredPosition = new Vector2(0f, -_starts[index]);
        }
        else
        {
            rect.SetAnchors(new Vector2(0f, 0f), new Vector2(0f, 1f), new Vector2(0f, 0.5f));
            rect.SizeDelta = new Vector2(_sizes[index], 0f);
            rect.AnchoredPosition = new Vector2(_starts[index], 0f);
        }
    }

    private void Recycle(ListCell cell)
    {
        if (cell.IsDestroyed)
        {
            return;
        }
        // Listeners run before the reset and can still read which row the cell showed. Removing it
        // from _active is left to the caller.
        CellRecycled?.Invoke(cell);
        cell.DataIndex = -1;
        cell.SceneObject.SetActive(false);
        if (!_pool.TryGetValue(cell.TemplateName, out var pool))
        {
            _pool[cell.TemplateName] = pool = new Stack<ListCell>();
        }
        pool.Push(cell);
    }
}
