/*
 * Builds the gate properties card and links it both ways with the gates mode: the panel gets the
 * mode, the mode gets the panel. Build creates the fixed rows, then two optional colour sections
 * through Section, and gives the panel two delegates, ListRow for adding colour chips and LayOut
 * for resizing and placing the card. Both run later and work from the state they find, so Relayout
 * has to be called after the gate or a section's visibility changes.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Tintora.Development.LevelEditor.Gates;
using Tintora.Development.LevelEditor.Properties;
using static Tintora.Development.LevelEditor.Bars.EditorUi;
using static Tintora.Development.LevelEditor.SceneSetup.EditorWidgets;

namespace Tintora.Development.LevelEditor.SceneSetup;

/// <summary>The gate properties panel: a card over the half of the grid away from the clicked gate.</summary>
public static class EditorGatePanel
{
    public const float Width = EditorPanels.SlotPanelWidth;
    /// <summary>
    /// Ends where the optional sections begin: their first row sits exactly 530 below the card's
    /// top.
    /// </summary>
    public const float BaseHeight = 530f;
    /// <summary>
    /// Room for a section's row of controls and two lines of chips. The chips start at 615 and two
    /// lines take 54 + 46 = 100, ending at 715 in a card 720 high.
    /// </summary>
    public const float SectionHeight = 190f;
    public const float ListItemWidth = 150f;
    public const int ListItemsPerLine = 6;


    public static void Build(RectTransform root, EditorMode editor)
    {
        ArgumentNullException.ThrowIfNull(editor);
        // A missing gates mode, or one of another type, means no panel is built and nothing is
        // changed. A null editor throws instead.
        if (editor.GatesMode is not EditorGatesMode mode)
        {
            return;
        }
        var card = Place("GateProperties", root, Bottom, new Vector2(0f, 300f), new Vector2(Width, BaseHeight));
        Card(card, Paper, 44f);
        var panel = card.SceneObject.AddComponent<EditorGatePropertiesPanel>();
        panel.GatesEditor = mode;
        mode.PropertiesPanel = panel;
        panel.TitleLabel = Text("Title", Place("TitleSlot", card, TopLeft, new Vector2(40f, -22f), new Vector2(700f, 70f)), "Gate", 40f, Ink, TextAnchor.MiddleLeft, bold: true);
        var (close, _, _) = Button("CloseButton", card, TopRight, new Vector2(-24f, -22f), new Vector2(170f, 70f), "Close", Quiet, Ink, static () => { }, 28f);
        // Drops the empty handler that Button was given, so the button has no listener when the
        // panel receives it.
        close.OnClick.RemoveAllListeners();
        panel.CloseButton = close;

        FieldLabel("ColorLabel", card, new Vector2(40f, -110f), "Colour", 150f, 28f);
        panel.ColorSwatch = Card(Place("Swatch", card, TopLeft, new Vector2(190f, -113f), new Vector2(64f, 64f)), Color.White, 32f);
        panel.GateColorDropdown = DropdownField("GateColorDropdown", card, TopLeft, new Vector2(270f, -110f), new Vector2(230f, 70f), 28f);
        FieldLabel("OpeningLabel", card, new Vector2(530f, -110f), "Opening", 140f, 26f);
        panel.OpeningTypeDropdown = DropdownField("OpeningTypeDropdown", card, TopLeft, new Vector2(670f, -110f), new Vector2(330f, 70f), 22f);

        FieldLabel("BlockerLabel", card, new Vector2(40f, -200f), "Blocker", 150f, 28f);
        panel.BlockerTypeDropdown = DropdownField("BlockerTypeDropdown", card, TopLeft, new Vector2(190f, -200f), new Vector2(310f, 70f), 26f);
        FieldLabel("BlockerDirectionLabel", card, new Vector2(530f, -200f), "Moves", 140f, 26f);
        panel.BlockerDirectionDropdown = DropdownField("BlockerDirectionDropdown", card, TopLeft, new Vector2(670f, -200f), new Vector2(330f, 70f), 26f);

        FieldLabel("TextureLabel", card, new Vector2(40f, -290f), "Texture", 150f, 28f);
        panel.TextureTypeDropdown = DropdownField("TextureTypeDropdown", card, TopLeft, new Vector2(190f, -290f), new Vector2(310f, 70f), 26f);
        FieldLabel("CountLabel", card, new Vector2(530f, -290f), "Count", 140f, 26f);
        panel.CountInput = NumberField("CountInput", card, TopLeft, new Vector2(670f, -290f), new Vector2(150f, 70f), 28f, limit: 3);

        panel.InitiallyOpenToggle = CheckBox("InitiallyOpenToggle", card, TopLeft, new Vector2(40f, -385f), "Initially open", 28f, 360f);
        Text("Hint", Place("HintSlot", card, TopLeft, new Vector2(40f, -460f), new Vector2(Width - 80f, 44f)), "Edits apply to the whole gate run", 24f, SoftInk, TextAnchor.MiddleLeft);

        (panel.ColorChangingSection, panel.ColorChangingDropdown, panel.ColorChangingListParent, panel.AddColorChangingButton, panel.ClearColorChangingButton) =
            Section("ColorChanging", card, "Colours");
        (panel.ScrewSection, panel.ScrewColorDropdown, panel.ScrewListParent, panel.AddScrewButton, panel.ClearScrewButton) =
            Section("Screws", card, "Screws");
        // The panel gets the row factory as a delegate, and ListRow works out each chip's place
        // from the list's current children.
        panel.ListRowTemplate = ListRow;

        var (remove, _, _) = Button("RemoveButton", card, TopRight, new Vector2(-40f, -382f), new Vector2(250f, 70f), "Remove gate", Warning, Color.White, static () => { }, 28f);
        remove.OnClick.RemoveAllListeners();
        panel.RemoveButton = remove;
        panel.Relayout = p => LayOut(p, card);
        // The card starts hidden and still at its build-time place and size; LayOut hasn't run
        // yet.
        card.SceneObject.SetActive(false);
    }

    /// <summary>
    /// Both sections use the same coordinates below the base card, so showing them together would
    /// draw one over the other. The tuple's order has to match the order in which Build assigns it
    /// to the panel.
    /// </summary>
    private static (SceneObject, Engine.UI.Widgets.Dropdown, Transform, Engine.UI.Widgets.Button, Engine.UI.Widgets.Button) Section(string name, RectTransform card, string caption)
    {
        var section = RectTransform.Create(name + "Section", card);
        // Stretched over the card so that offsets inside count from the card's corner, and one
        // SetActive shows or hides the label, controls and list together.
        section.Stretch();
        FieldLabel(name + "Label", section, new Vector2(40f, -530f), caption, 150f, 28f);
        var dropdown = DropdownField(name + "Dropdown", section, TopLeft, new Vector2(190f, -530f), new Vector2(310f, 70f), 26f);
        var (add, _, _) = Button(name + "AddButton", section, TopLeft, new Vector2(530f, -530f), new Vector2(200f, 70f), "+ Add", Accent, Color.White, static () => { }, 28f);
        add.OnClick.RemoveAllListeners();
        var (clear, _, _) = Button(name + "ClearButton", section, TopLeft, new Vector2(750f, -530f), new Vector2(200f, 70f), "Clear", Quiet, Ink, static () => { }, 28f);
        clear.OnClick.RemoveAllListeners();
        var list = Place(name + "List", section, TopLeft, new Vector2(40f, -615f), new Vector2(Width - 80f, 110f));
        section.SceneObject.SetActive(false);
        return (section.SceneObject, dropdown, list, add, clear);
    }

    /// <summary>A colour's name on a soft chip in its colour, laid in lines of six.</summary>
    private static Label ListRow(Transform parent, string name, Tintora.Level.GameColors color)
    {
        var i = parent.Children.Count(c => c.SceneObject.Name == name && !c.SceneObject.IsDestroyed);
        var chip = Place(name, parent, TopLeft, new Vector2((i % ListItemsPerLine) * (ListItemWidth + 10f), -(i / ListItemsPerLine) * 54f), new Vector2(ListItemWidth, 46f));
        var shade = EditorColorUtility.ConvertGameColor(color);
        // Blending 60 % towards white keeps the black name readable on dark colours. The chip
        // takes no raycasts, so it doesn't catch the pointer.
        Card(chip, Color.Lerp(shade, Color.White, 0.6f), 18f).RaycastTarget = false;
        return Text("Text", chip, color.ToString(), 22f, Color.Black, bold: true);
    }

    private static void LayOut(EditorGatePropertiesPanel panel, RectTransform card)
    {
        var section = panel.ColorChangingSection is { ActiveSelf: true } || panel.ScrewSection is { ActiveSelf: true };
        // One section's height is added however many are active, because they share the same
        // space: 530 without a section, 720 with one.
        card.SizeDelta = new Vector2(Width, BaseHeight + (section ? SectionHeight : 0f));
        // Over the half of the grid away from the gate, so the gate stays in sight.
        var lowerHalf = panel.Gate is { } gate && gate.Boundary.Position.Y < EditorGrid.TotalGridRows / 2;
        // With no gate set this is false and the card goes to the bottom. Anchors and pivot share
        // one edge, so a section's extra height extends away from that edge, and the position
        // follows the anchors it is measured from.
        if (lowerHalf)
        {
            card.SetAnchors(Top, Top, Top);
            card.AnchoredPosition = new Vector2(0f, -460f);
        }
        else
        {
            card.SetAnchors(Bottom, Bottom, Bottom);
            card.AnchoredPosition = new Vector2(0f, 300f);
        }
    }
}
