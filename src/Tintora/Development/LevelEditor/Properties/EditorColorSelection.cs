/*
 * Shows one swatch per game colour and moves an outline between them. Initialise has to run first:
 * it stores the handler, drops the swatches of an earlier call and builds new ones in the numeric
 * order of the colours. A click goes through SelectColor, which moves the outline and then tells
 * the handler. SetSelectedColor and ClearSelection move only the outline, so the owner can set the
 * display without being called back.
 */
using Engine;
using Tintora.Board.Blocks;
using Tintora.Level;

namespace Tintora.Development.LevelEditor.Properties;

/// <summary>The editor's colour palette: one swatch per game colour in the block configuration's colours; the picked one is outlined.</summary>
public sealed class EditorColorSelection : Component
{
    private readonly Dictionary<GameColors, EditorColorSelectionItem> _items = [];
    private IColorSelectionHandler? _handler;

    public BlockSystemConfigs? BlockSystemConfigs { get; set; }

    /// <summary>Builds one swatch under the parent.</summary>
    public Func<Transform, EditorColorSelectionItem>? ItemTemplate { get; set; }

    public Transform? ItemParent { get; set; }

    public IReadOnlyDictionary<GameColors, EditorColorSelectionItem> Items => _items;

    public void Initialise(IColorSelectionHandler handler)
    {
        _handler = handler ?? throw new ArgumentNullException(nameof(handler));
        // The template is checked before any swatch is removed, so a missing one throws with the
        // old swatches still in place.
        var template = ItemTemplate ?? throw new InvalidOperationException("[EditorColorSelection] No item template is set.");
        foreach (var item in _items.Values)
        {
            item.SceneObject.SetActive(false);
            SceneObject.Destroy(item.SceneObject);
        }
        _items.Clear();
        foreach (var color in Enum.GetValues<GameColors>().OrderBy(c => (int)c))
        {
            var item = template(ItemParent ?? Transform);
            item.SceneObject.Name = "Color-" + color;
            item.SceneObject.SetActive(true);
            if (item.ColorImage is { } image && BlockSystemConfigs is { } configs)
            {
                image.Color = configs.GetColorData(color).BaseColor;
            }
            item.Button?.OnClick.AddListener(() => SelectColor(color));
            _items[color] = item;
        }
        // Only the outline is set here; the handler hears nothing until a swatch is picked.
        Outline(GameColors.Aqua);
    }

    public void SelectColor(GameColors color)
    {
        Outline(color);
        _handler?.SetSelectedColor(color);
    }

    public void SetSelectedColor(GameColors color) => Outline(color);

    public void ClearSelection() => Outline(null);

    private void Outline(GameColors? color)
    {
        foreach (var (key, item) in _items)
        {
            // A null colour equals no key, so ClearSelection turns every outline off.
            item.SetOutlined(key == color);
        }
    }
}
