using Engine;
using Engine.Assets;
using Engine.Tweening;
using Engine.UI.Widgets;
using Tintora.Level;
using Tintora.Development.LevelEditor.Modes;

namespace Tintora.Development.LevelEditor.Blocks;

/// <summary>The shape palette: a horizontal recycling list, one cell per entry, each about as wide as the template cell.</summary>
public sealed class BlocksShapeScroller : Component, IListViewDataSource
{
    private List<BlockData> _entries = [];

    public ListView? List { get; set; }

    /// <summary>The palette cell template; <see cref="CellWidth"/> is its width.</summary>
    public Template? CellTemplate { get; set; }

    public float CellWidth { get; set; } = 150f;

    public EditorBlocksMode? Mode { get; private set; }

    public IReadOnlyList<BlockData> Entries => _entries;

    public void Initialise(IReadOnlyList<BlockData> entries, EditorBlocksMode mode)
    {
        ArgumentNullException.ThrowIfNull(entries);
        _entries = [.. entries];
        Mode = mode ?? throw new ArgumentNullException(nameof(mode));
        if (List is not { } list)
        {
            return;
        }
        list.DataSource = this;
        list.ReloadData(0f);
        // A frame later the list has its size; it always starts at the first shape.
        Runtime.Current.Tweens.DelayedCall(0f, () => list.ReloadData(0f), ignoreTimeScale: true).SetLink(SceneObject);
    }

    /// <summary>Every entry takes a fresh one-colour array of <paramref name="color"/>.</summary>
    public void SetSelectedColor(GameColors color)
    {
        foreach (var entry in _entries)
        {
            entry.Colors = [color];
        }
        if (List is { SceneObject.ActiveInHierarchy: true } list && list.DataSource == this)
        {
            list.ReloadData();
        }
    }

    public int GetCellCount(ListView list) => _entries.Count;

    /// <summary>
    /// Near <see cref="CellWidth"/>, stretched or narrowed so a whole number of shapes fills the palette: none stands
    /// cut at its edge when the list rests at either end.
    /// </summary>
    public float GetCellSize(ListView list, int dataIndex)
    {
        ArgumentNullException.ThrowIfNull(list);
        var view = list.ViewSize;
        if (view <= 0f)
        {
            return CellWidth;
        }
        var gap = list.Spacing;
        var count = Math.Max(1, (int)MathF.Round((view + gap) / (CellWidth + gap)));
        return (view - (count - 1) * gap) / count;
    }

    public ListCell GetCellView(ListView list, int dataIndex, int cellIndex)
    {
        var cell = (EditorBlocksModeScrollerCell)list.GetCell(CellTemplate ?? throw new InvalidOperationException("[BlocksShapeScroller] No cell template is set."));
        cell.Setup(_entries[dataIndex], Mode!);
        return cell;
    }
}
