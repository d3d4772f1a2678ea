using Engine;
using Engine.Rendering;

namespace Tintora.Development.LevelEditor;

/// <summary>The editor grid's materials: soft paper cells on a dark ink backdrop, one material per look, shared by every cell.</summary>
public sealed class EditorCellLook
{
    public Material Normal { get; } = Plain("EditorCellNormal", Color.FromHex("#F4F1FA"));

    /// <summary>A faint outline of the grid where no board is painted.</summary>
    public Material Dead { get; } = Plain("EditorCellDead", Color.FromHex("#3A3F5C"));

    public Material Disabled { get; } = Plain("EditorCellDisabled", Color.FromHex("#8A8FA8"));

    public Material Blocker { get; } = Plain("EditorCellBlocker", Color.FromHex("#6B4E3D"));

    public Material Marker { get; } = Plain("EditorCellMarker", Color.FromHex("#2B2F4A"));

    public Material RvMarker { get; } = Plain("EditorCellRvMarker", Color.FromHex("#FFB638"));

    public Material Highlight { get; } = Transparent("EditorCellHighlight", Color.FromHex("#4D8DFF"));

    public Material Backdrop { get; } = Plain("EditorBackdrop", Color.FromHex("#262A40"));

    private static Material Plain(string name, Color color) => new(name) { BaseColor = color, Lit = false };

    private static Material Transparent(string name, Color color)
    {
        var material = Plain(name, color);
        material.MakeTransparent();
        return material;
    }
}
