/*
 * Connects the gate panel's controls to its handlers and keeps the two optional sections, for
 * changing colours and for screw colours, in step with the selected gate. Open calls Wire before
 * it fills the controls and ShowSections last, when _gateData is set, because the rows are read
 * from that gate. Rows are only a display: the gate's arrays hold the colours, and a row is
 * recognised by its object's name under the list parent.
 */
using Engine;
using Tintora.Level;
using Tintora.Development.LevelEditor.Properties;

namespace Tintora.Development.LevelEditor.Gates;

public sealed partial class EditorGatePropertiesPanel
{
    /// <summary>Whether the opening type cycles colours (and so shows the colour list).</summary>
    public static bool ChangesColor(ExitGateOpeningType type) => type is ExitGateOpeningType.ColorSwitching or ExitGateOpeningType.ColorSwapping;

    /// <summary>The names the rows of a list show, in order.</summary>
    public static IReadOnlyList<string> RowTexts(Transform? parent, string rowName) => parent is null
        ? []
        : [.. parent.Children.Where(c => c.SceneObject.Name == rowName && !c.SceneObject.IsDestroyed)
            .Select(c => c.SceneObject.GetComponentInChildren<Engine.UI.Label>()?.Text ?? string.Empty)];

    /// <summary>
    /// Controls that are null here are skipped, and _wired stops a later call from trying again, so
    /// every control must be assigned before the panel is first opened.
    /// </summary>
    private void Wire()
    {
        // Open runs for each clicked gate; subscribing again would run each handler twice, and one
        // click on an add button would append two colours.
        if (_wired)
        {
            return;
        }
        _wired = true;
        InitiallyOpenToggle?.OnValueChanged.AddListener(OnInitiallyOpenChanged);
        BlockerDirectionDropdown?.OnValueChanged.AddListener(OnBlockerDirectionChosen);
        BlockerTypeDropdown?.OnValueChanged.AddListener(OnBlockerTypeChosen);
        OpeningTypeDropdown?.OnValueChanged.AddListener(OnOpeningTypeChosen);
        TextureTypeDropdown?.OnValueChanged.AddListener(OnTextureTypeChosen);
        GateColorDropdown?.OnValueChanged.AddListener(OnGateColorChosen);
        ColorChangingDropdown?.OnValueChanged.AddListener(OnColorChangingColorChosen);
        ScrewColorDropdown?.OnValueChanged.AddListener(OnScrewColorChosen);
        CountInput?.OnValueChanged.AddListener(OnCountChanged);
        AddColorChangingButton?.OnClick.AddListener(AddColorChangingColor);
        ClearColorChangingButton?.OnClick.AddListener(ClearColorChangingColors);
        AddScrewButton?.OnClick.AddListener(AddScrewColor);
        ClearScrewButton?.OnClick.AddListener(ClearScrewColors);
        RemoveButton?.OnClick.AddListener(RemoveGate);
        CloseButton?.OnClick.AddListener(Close);
    }

    /// <summary>
    /// Rebuilds both sections from the gate for the given opening type. A type that uses neither
    /// list hides both sections but leaves the gate's arrays untouched, so switching back shows the
    /// same colours again.
    /// </summary>
    private void ShowSections(ExitGateOpeningType type)
    {
        var colors = ChangesColor(type);
        var screws = type == ExitGateOpeningType.ScrewGate;
        ColorChangingSection?.SetActive(colors);
        ScrewSection?.SetActive(screws);
        // Both lists are emptied whatever the type, otherwise rows of the previously shown gate or
        // type would stay and the new ones would be added after them.
        ClearRows(ColorChangingListParent, ColorRowName);
        ClearRows(ScrewListParent, ScrewRowName);
        if (colors)
        {
            foreach (var color in _gateData?.ColorChangingGates ?? [])
            {
                AddRow(ColorChangingListParent, ColorRowName, color);
            }
        }
        if (screws)
        {
            foreach (var color in _gateData?.ScrewGateColors ?? [])
            {
                AddRow(ScrewListParent, ScrewRowName, color);
            }
        }
        // Runs after the sections are switched and filled, so the layout sees the final rows.
        Relayout?.Invoke(this);
    }

    /// <summary>
    /// Uses the template when there is one, otherwise builds a plain black label. Either way the
    /// object must carry the given name, or ClearRows will not find it.
    /// </summary>
    private void AddRow(Transform? parent, string name, GameColors color)
    {
        if (parent is null)
        {
            return;
        }
        if (ListRowTemplate is { } template)
        {
            template(parent, name, color);
            return;
        }
        var row = Engine.UI.RectTransform.Create(name, parent);
        var label = row.SceneObject.AddComponent<Engine.UI.Label>();
        label.Text = color.ToString();
        label.Color = Color.Black;
        label.FontSize = 16f;
    }

    private static void ClearRows(Transform? parent, string name)
    {
        if (parent is null)
        {
            return;
        }
        // Works on a copy, since detaching a child changes the parent's Children during the loop.
        // Children with other names are kept.
        foreach (var child in parent.Children.ToList())
        {
            if (child.SceneObject.Name == name)
            {
                // Out of the list at once, so a row added in the same frame is laid out after the survivors.
                child.SceneObject.Transform.SetParent(null);
                SceneObject.Destroy(child.SceneObject);
            }
        }
    }

    private void ShowSwatch(GameColors color)
    {
        if (ColorSwatch is not null)
        {
            ColorSwatch.Color = EditorColorUtility.ConvertGameColor(color);
        }
    }
}
