/*
 * Shows a parent block's children and counter brackets as two lists that swap places. Init must
 * run first: it stores the parent and the panel, wires the buttons and rebuilds both lists. A
 * click on a child row sends the panel to that child, while bracket edits go through the panel
 * into the parent's record. The bracket rows and the record's bracket list run side by side,
 * matched by index, which is why adding and deleting happen only at the end.
 */
using System.Numerics;
using Engine;
using Engine.UI.Widgets;
using Tintora.Development.LevelEditor.Blocks;

namespace Tintora.Development.LevelEditor.BlockProperties;

/// <summary>
/// A crate's or parent's children (a row each, opening the panel on that child) and its counter brackets (a row
/// each, added and deleted at the end), rebuilt from the record every time the panel opens on it.
/// </summary>
public sealed class ConnectedBlocksContainer : Component
{
    private readonly List<BracketsEntryData> _bracketRows = [];

    public Button? DeleteEntryButton { get; set; }

    public Button? AddEntryButton { get; set; }

    public Button? ShowChildrenButton { get; set; }

    public Button? ShowBracketsButton { get; set; }

    public SceneObject? ChildrenView { get; set; }

    public SceneObject? BracketsView { get; set; }

    public Func<Transform, ConnectedBlockButton>? ChildRowTemplate { get; set; }

    public Func<Transform, BracketsEntryData>? BracketRowTemplate { get; set; }

    public Transform? ChildRowParent { get; set; }

    public Transform? BracketRowParent { get; set; }

    public EditorBlockPropertiesPanel? Panel { get; private set; }

    public BlockSlotData? ParentSlot { get; private set; }

    public IReadOnlyList<BracketsEntryData> BracketRows => _bracketRows;

    /// <summary>
    /// Read from the scene rather than from a list; inactive rows are left out, so rows that Clear
    /// has hidden but that aren't destroyed yet don't count.
    /// </summary>
    public IReadOnlyList<ConnectedBlockButton> ChildRows => ChildRowParent?.SceneObject.GetComponentsInChildren<ConnectedBlockButton>(includeInactive: false) ?? [];

    public void Init(BlockSlotData parent, EditorBlockPropertiesPanel panel)
    {
        ParentSlot = parent ?? throw new ArgumentNullException(nameof(parent));
        Panel = panel ?? throw new ArgumentNullException(nameof(panel));
        _bracketRows.Clear();
        ShowChildren();
        Rewire(ShowChildrenButton, ShowChildren);
        Rewire(ShowBracketsButton, ShowBrackets);
        Rewire(AddEntryButton, AddEntry);
        Rewire(DeleteEntryButton, DeleteEntry);
        Clear(ChildRowParent);
        Clear(BracketRowParent);
        var data = parent.Data;
        var entries = data.ConnectionData?.ConnectedBlocks ?? [];
        for (var i = 0; i < entries.Length; i++)
        {
            var entry = entries[i];
            // The models run parallel to the entries but may be missing or fewer; such a child
            // gets no model, and clicking it only clears the marker.
            var view = data.ChildModels is { } models && i < models.Count ? models[i] : null;
            // ParentSlot and ParentChildIndex record which entry of which parent this slot was
            // made from.
            var child = new BlockSlotData
            {
                Data = Blocks.Utility.ToEditorData(entry),
                AnchorSlotId = entry.AnchorSlotId,
                Model = view,
                Position = Vector3.Zero,
                ParentSlot = parent,
                IfConnectedChild = true,
                ParentChildIndex = i,
            };
            child.Data.Shape = data.ChildShapes is { } shapes && i < shapes.Count ? shapes[i] : null;
            var row = ChildRowTemplate!(ChildRowParent!);
            row.SceneObject.SetActive(true);
            if (row.BlockName is not null)
            {
                row.BlockName.Text = entry.ShapeType.ToString();
            }
            row.Button?.OnClick.AddListener(() =>
            {
                // The model is read at click time, after the panel has opened, so the marker goes
                // on whatever model the child slot holds by then.
                panel.OpenForConnectedBlocks(child);
                ChildBlockSelectionMarker.Select(child.Model);
            });
        }
        var brackets = data.ConnectionData?.CounterBrackets ?? [];
        for (var i = 0; i < brackets.Count; i++)
        {
            AddBracketRow(i, brackets[i]);
        }
    }

    public void ShowChildren()
    {
        AddEntryButton?.SceneObject.SetActive(false);
        DeleteEntryButton?.SceneObject.SetActive(false);
        ChildrenView?.SetActive(true);
        BracketsView?.SetActive(false);
    }

    /// <summary>The brackets belong to the parent: the panel points back at it.</summary>
    public void ShowBrackets()
    {
        // A child may have been opened since Init. The panel's bracket methods work on its current
        // record, so without this step a new bracket would land in the child's record.
        if (Panel is not null && ParentSlot is not null)
        {
            Panel.BlockSlotData = ParentSlot;
            Panel.BlockData = ParentSlot.Data;
        }
        AddEntryButton?.SceneObject.SetActive(true);
        DeleteEntryButton?.SceneObject.SetActive(true);
        ChildrenView?.SetActive(false);
        BracketsView?.SetActive(true);
    }

    public void AddEntry()
    {
        // The panel changes the record first and hands back the new bracket with its index; null
        // means it has no block, and no row is made.
        if (Panel?.OnBracketsDataEntryAdded() is { } added)
        {
            AddBracketRow(added.Index, added.BracketKeyData);
        }
    }

    public void DeleteEntry()
    {
        // With three brackets the panel removes index 2 and returns 2, so the row holding 2 goes.
        // A missing panel and an empty list both give -1.
        var index = Panel?.OnBracketDataEntryDeleted() ?? -1;
        if (index < 0 || _bracketRows.Find(r => r.Index == index) is not { } row)
        {
            return;
        }
        _bracketRows.Remove(row);
        row.SceneObject.SetActive(false);
        SceneObject.Destroy(row.SceneObject);
    }

    private void AddBracketRow(int index, Level.CounterBracketKey bracket)
    {
        var row = BracketRowTemplate!(BracketRowParent!);
        row.SceneObject.SetActive(true);
        // Panel is set early in Init, before any row is built.
        var panel = Panel!;
        row.Show(index, bracket, panel.OnBlockAIDValueChanged, panel.OnBlockBIDValueChanged, panel.OnBracketAmountValueChanged);
        _bracketRows.Add(row);
    }

    private static void Rewire(Button? button, Action action)
    {
        // Init runs each time the panel opens on a parent with children; without the removal, one
        // click would add or delete several brackets. It drops listeners added elsewhere too.
        button?.OnClick.RemoveAllListeners();
        button?.OnClick.AddListener(() => action());
    }

    private static void Clear(Transform? parent)
    {
        foreach (var child in parent?.Children.ToList() ?? [])
        {
            // Hidden at once so the rows made now are the only ones seen; gone at the end of the frame.
            child.SceneObject.SetActive(false);
            SceneObject.Destroy(child.SceneObject);
        }
    }
}
