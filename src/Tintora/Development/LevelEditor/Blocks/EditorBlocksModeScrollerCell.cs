/*
 * Draws a palette shape from pooled square tiles and decides what a drag on it means.
 * BlocksShapeScroller fetches a recycled cell and calls Setup, which must come first since it
 * supplies the entry and the mode. OnPointerDown then sets the mark, and OnBeginDrag uses it up: a
 * sideways drag is handed to the surrounding ScrollRect until OnEndDrag, another drag gives the
 * mode a new unplaced block.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Engine.UI.Events;
using Engine.UI.Widgets;
using QVKit.UICommon.Look;
using Tintora.Development.LevelEditor.Modes;

namespace Tintora.Development.LevelEditor.Blocks;

/// <summary>
/// One palette entry: the shape drawn cell by cell in the entry's colour over its name. A press marks it; the first
/// move of that press takes a new block of the shape out onto the grid, unless it runs along the palette, which then
/// scrolls.
/// </summary>
public sealed class EditorBlocksModeScrollerCell : ListCell, IPointerDownHandler, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>
    /// The list that took the current drag; null when the drag isn't scrolling, which turns OnDrag
    /// and OnEndDrag into no-ops.
    /// </summary>
    private ScrollRect? _scrolling;

    /// <summary>Side of the square the shape is drawn in, in canvas units.</summary>
    public const float ModelSize = 84f;

    /// <summary>
    /// Grows to the largest shape this cell has drawn; DrawShape reuses it from the front and hides
    /// the rest.
    /// </summary>
    private readonly List<Image> _tiles = [];

    public RectTransform? ModelParent { get; set; }

    public Label? Label { get; set; }

    public Image? Face { get; set; }

    public BlockData? Entry { get; private set; }

    public bool IsSelected { get; private set; }

    private EditorBlocksMode? _mode;

    public void Setup(BlockData entry, EditorBlocksMode mode)
    {
        Entry = entry ?? throw new ArgumentNullException(nameof(entry));
        _mode = mode ?? throw new ArgumentNullException(nameof(mode));
        // The cell may come back from another entry still marked.
        IsSelected = false;
        Label ??= SceneObject.GetComponentInChildren<Label>();
        if (Label is not null)
        {
            Label.Text = entry.Type.ToString();
        }
        DrawShape();
        RefreshLook();
    }

    public override void RefreshCellView()
    {
        DrawShape();
        RefreshLook();
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        IsSelected = true;
        RefreshLook();
    }

    /// <summary>
    /// Passed on before the direction is known, so the list is ready should the drag turn sideways.
    /// </summary>
    public void OnInitializePotentialDrag(PointerEventData eventData) => Scroll?.OnInitializePotentialDrag(eventData);

    public void OnBeginDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        var travel = eventData.Position - eventData.PressPosition;
        // Read before the mark is cleared, because the check further down still needs it.
        var wasSelected = IsSelected;
        IsSelected = false;
        RefreshLook();
        // Strictly greater: travel (12, 5) scrolls, while (5, 12) and (8, 8) go on to take a block
        // out, as does any direction when no ScrollRect is found.
        if (Math.Abs(travel.X) > Math.Abs(travel.Y) && Scroll is { } scroll)
        {
            _scrolling = scroll;
            scroll.OnBeginDrag(eventData);
            return;
        }
        if (!wasSelected || Entry is null || _mode is null)
        {
            return;
        }
        // The slot ids keep their default of −1, marking the block as new from the palette. Colors
        // is shared with the entry, yet a later colour choice leaves this block alone, since
        // SetSelectedColor assigns a new array.
        _mode.OnBlockDragged(new BlockSlotData
        {
            Data = new BlockData
            {
                Colors = Entry.Colors,
                Type = Entry.Type,
                Shape = Entry.Shape,
                ExitActivationData = new(),
                ExitUrgencyData = new(),
                ConnectionData = new(),
            },
        });
    }

    public void OnDrag(PointerEventData eventData) => _scrolling?.OnDrag(eventData);

    public void OnEndDrag(PointerEventData eventData)
    {
        _scrolling?.OnEndDrag(eventData);
        _scrolling = null;
    }

    /// <summary>
    /// Expects the ScrollRect exactly two levels above the cell; a changed hierarchy gives null and
    /// ends scrolling from cells.
    /// </summary>
    private ScrollRect? Scroll => Transform.Parent?.Parent?.SceneObject.GetComponent<ScrollRect>();

    private void RefreshLook()
    {
        if (Face is not null)
        {
            Face.Color = IsSelected ? new Color(0.85f, 0.9f, 1f) : Color.White;
        }
    }

    private void DrawShape()
    {
        if (ModelParent is null || Entry?.Shape is not { Count: > 0 } shape)
        {
            return;
        }
        var rows = shape.Count;
        var columns = shape.Max(r => r.Count);
        // The longer dimension decides: 2 rows by 3 columns give 84 / 3 = 28, with column centres
        // at −28, 0, 28 and row centres at −14, 14.
        var side = ModelSize / Math.Max(rows, columns);
        var colour = Entry.Colors is { Length: > 0 } colours && _mode?.BlockSystemConfigs is { } configs
            ? configs.GetColorData(colours[0]).BaseColor
            : Color.White;
        var used = 0;
        for (var r = 0; r < rows; r++)
        {
            for (var c = 0; c < shape[r].Count; c++)
            {
                if (!shape[r][c])
                {
                    continue;
                }
                var tile = used < _tiles.Count ? _tiles[used] : NewTile();
                used++;
                tile.SceneObject.SetActive(true);
                var rect = (RectTransform)tile.Transform;
                // Four units less than the pitch leaves a gap between neighbouring tiles.
                rect.SizeDelta = new Vector2(side - 4f, side - 4f);
                // Row 0 is the grid's lowest row, so it is drawn at the bottom as on the board.
                rect.AnchoredPosition = new Vector2((c - (columns - 1) / 2f) * side, (r - (rows - 1) / 2f) * side);
                tile.Color = colour;
            }
        }
        // Tiles left from a larger shape drawn earlier would otherwise still show.
        for (var i = used; i < _tiles.Count; i++)
        {
            _tiles[i].SceneObject.SetActive(false);
        }
    }

    private Image NewTile()
    {
        var rect = RectTransform.Create("Tile", ModelParent!);
        // Centred, because DrawShape computes positions around the middle of ModelParent.
        rect.SetAnchors(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f));
        var image = UiNodes.Rounded(rect, Color.White, 6f, raycast: false);
        _tiles.Add(image);
        return image;
    }
}
