using System.Numerics;
using Engine.Assets;
using Engine.Tweening;

namespace Engine.UI.Widgets;

/// <summary>
/// A virtualised list on a scroll view: only the rows in view (plus a look-ahead either side) have cells, which are
/// recycled per template as rows scroll in and out. Rows run from the top (vertical) or the left (horizontal); a
/// scroll position is the distance the content has moved from that start, in canvas units.
/// </summary>
public sealed partial class ListView : Component
{
    private readonly List<ListCell> _active = [];
    private readonly Dictionary<string, Stack<ListCell>> _pool = new(StringComparer.Ordinal);
    private float[] _starts = [];
    private float[] _sizes = [];
    private float _contentSize;
    private ScrollRect? _scroll;
    private IListViewDataSource? _dataSource;
    private bool _vertical = true;
    private bool _setUp;
    private KeptJump? _kept;

    /// <summary>
    /// The row a jump put in view, where it put it, and the view and position it left: when only the view's length
    /// changes (a resized window) the jump is made again, since a position clamped to the ends of a shorter or longer
    /// view no longer shows that row where asked. Any other move of the list lets it go.
    /// </summary>
    private readonly record struct KeptJump(int Index, float ScrollerOffset, float CellOffset, bool UseSpacing, float ViewSize, float Scroll);

    /// <summary>Called with a cell just before it goes back to the pool.</summary>
    public event Action<ListCell>? CellRecycled;

    public IListViewDataSource? DataSource
    {
        get => _dataSource;
        set => _dataSource = value;
    }

    public ScrollRect ScrollRect
    {
        get
        {
            EnsureSetUp();
            return _scroll!;
        }
    }

    /// <summary>Rows stacked top to bottom (true) or left to right.</summary>
    public bool Vertical
    {
        get => _vertical;
        set
        {
            _vertical = value;
            ScrollRect.Vertical = value;
            ScrollRect.Horizontal = !value;
        }
    }

    /// <summary>Space between rows, in canvas units.</summary>
    public float Spacing { get; set; }

    public float PaddingStart { get; set; }

    public float PaddingEnd { get; set; }

    /// <summary>Extra distance beyond each end of the view that still gets cells, so rows are ready before they show.</summary>
    public float LookAhead { get; set; } = 200f;

    public int CellCount => _sizes.Length;

    /// <summary>The cells showing rows now, in row order.</summary>
    public IReadOnlyList<ListCell> ActiveCellViews => _active;

    /// <summary>Cells made so far (active and pooled).</summary>
    public int CreatedCellCount { get; private set; }

    /// <summary>Length of the view along the list.</summary>
    public float ViewSize => _vertical ? ScrollRect.Viewport.Size.Y : ScrollRect.Viewport.Size.X;

    /// <summary>Length of all the rows with spacing and padding.</summary>
    public float ContentSize => _contentSize;

    /// <summary>The largest scroll position.</summary>
    public float ScrollSize => MathF.Max(0f, _contentSize - ViewSize);

    /// <summary>How far the content has moved from its start, in canvas units.</summary>
    public float ScrollPosition
    {
        get
        {
            var content = ScrollRect.Content;
            return content is null ? 0f : _vertical ? content.AnchoredPosition.Y : -content.AnchoredPosition.X;
        }
        set
        {
            _kept = null;
            ScrollRect.StopAnimation();
            ScrollRect.StopMovement();
            SetScroll(value);
            RefreshVisible();
        }
    }

    /// <summary>0 at the first row, 1 at the last.</summary>
    public float NormalizedScrollPosition => ScrollSize <= 0f ? 0f : Math.Clamp(ScrollPosition / ScrollSize, 0f, 1f);

    /// <summary>A cell built from <paramref name="template"/>, taken from the pool when one is waiting.</summary>
    public ListCell GetCell(Template template)
    {
        if (_pool.TryGetValue(template.Name, out var pool) && pool.Count > 0)
        {
            var cell = pool.Pop();
            cell.SceneObject.SetActive(true);
            return cell;
        }
        var built = SceneObject.Instantiate(template, ScrollRect.Content);
        var fresh = built.GetComponent<ListCell>()
            ?? throw new InvalidOperationException($"Template '{template.Name}' has no ListCell on its root object.");
        fresh.TemplateName = template.Name;
        CreatedCellCount++;
        return fresh;
    }

    /// <summary>A cell from the template registered under <paramref name="templateName"/>.</summary>
    public ListCell GetCell(string templateName) => GetCell(Runtime.Current.Resources.Templates.Get(templateName)
        ?? throw new KeyNotFoundException($"No template is registered under '{templateName}'."));

    /// <summary>Asks the data source for the rows again, keeping the scroll position (clamped to the new length).</summary>
    public void ReloadData() => Reload(null);

    /// <summary>Asks the data source for the rows again and moves to a normalised position (0 first row, 1 last).</summary>
    public void ReloadData(float normalizedPosition) => Reload(normalizedPosition);

    /// <summary>Where a row starts, from the start of the content.</summary>
    public float GetCellPosition(int dataIndex) => _starts[dataIndex];

    public float GetCellSize(int dataIndex) => _sizes[dataIndex];

    /// <summary>The row under a scroll position (the row at the start of the view for <see cref="ScrollPosition"/>).</summary>
    public int GetCellViewIndexAtPosition(float position)
    {
        if (_sizes.Length == 0)
        {
            return -1;
        }
        var i = Array.BinarySearch(_starts, position);
        if (i < 0)
        {
            i = ~i - 1;
        }
        return Math.Clamp(i, 0, _sizes.Length - 1);
    }

    /// <summary>The cell showing a row, or null when the row is not in view.</summary>
    public ListCell? GetCellViewAtDataIndex(int dataIndex)
    {
        foreach (var cell in _active)
        {
            if (cell.DataIndex == dataIndex)
            {
                return cell;
            }
        }
        return null;
    }

    /// <summary>Asks every cell in view to redraw from its row.</summary>
    public void RefreshActiveCellViews()
    {
        foreach (var cell in _active.ToArray())
        {
            cell.RefreshCellView();
        }
    }

    /// <summary>
    /// Scrolls so that row <paramref name="dataIndex"/> sits <paramref name="scrollerOffset"/> of the way down the view
    /// (0 top, 1 bottom), lined up at <paramref name="cellOffset"/> of its own length. With <paramref name="useSpacing"/>
    /// the gap before the row counts as part of it. Glides over <paramref name="duration"/> unscaled seconds.
    /// </summary>
    public void JumpToDataIndex(int dataIndex, float scrollerOffset = 0f, float cellOffset = 0f, bool useSpacing = true,
        Ease ease = Ease.Linear, float duration = 0f, Action? onComplete = null)
    {
        if (_sizes.Length == 0)
        {
            onComplete?.Invoke();
            return;
        }
        dataIndex = Math.Clamp(dataIndex, 0, _sizes.Length - 1);
        var target = Math.Clamp(ScrollPositionFor(dataIndex, scrollerOffset, cellOffset, useSpacing), 0f, ScrollSize);
        var content = ScrollRect.Content!;
        var anchored = _vertical ? content.AnchoredPosition with { Y = target } : content.AnchoredPosition with { X = -target };
        ScrollRect.StopMovement();
        _kept = null;
        if (duration <= 0f)
        {
            ScrollRect.StopAnimation();
            SetScroll(target);
            Keep(dataIndex, scrollerOffset, cellOffset, useSpacing);
            RefreshVisible();
            onComplete?.Invoke();
            return;
        }
        ScrollRect.AnimateContentTo(anchored, duration, ease, () =>
        {
            Keep(dataIndex, scrollerOffset, cellOffset, useSpacing);
            RefreshVisible();
            onComplete?.Invoke();
        });
    }

    private void Keep(int dataIndex, float scrollerOffset, float cellOffset, bool useSpacing) =>
        _kept = new KeptJump(dataIndex, scrollerOffset, cellOffset, useSpacing, ViewSize, ScrollPosition);

    /// <summary>Late pass: a kept jump is made again for a view of another length, and let go once the list moved otherwise.</summary>
    private void FollowKeptJump()
    {
        if (_kept is not { } kept)
        {
            return;
        }
        if (kept.Index >= _sizes.Length)
        {
            _kept = null;
            return;
        }
        if (ViewSize != kept.ViewSize)
        {
            ScrollRect.StopMovement();
            SetScroll(Math.Clamp(ScrollPositionFor(kept.Index, kept.ScrollerOffset, kept.CellOffset, kept.UseSpacing), 0f, ScrollSize));
            _kept = kept with { ViewSize = ViewSize, Scroll = ScrollPosition };
        }
        else if (MathF.Abs(ScrollPosition - kept.Scroll) > 0.5f)
        {
            _kept = null;
        }
    }

    /// <summary>The scroll position that puts a row where <see cref="JumpToDataIndex"/> would.</summary>
    public float ScrollPositionFor(int dataIndex, float scrollerOffset = 0f, float cellOffset = 0f, bool useSpacing = true)
    {
        var gap = useSpacing && dataIndex > 0 ? Spacing : 0f;
        var start = _starts[dataIndex] - gap;
        var size = _sizes[dataIndex] + gap;
        return start + cellOffset * size - scrollerOffset * ViewSize;
    }
}
