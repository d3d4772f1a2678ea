using Tintora.Level;

namespace Tintora.Development.LevelEditor.Modes;

/// <summary>What the editor shell and the level builder ask of the gates mode.</summary>
public interface IEditorGatesMode
{
    void Initialize(EditorMode editor);

    void Open();

    void Close();

    void OnCellSelected(EditorCell cell);

    void OnColorSelected(GameColors color);

    /// <summary>The painted grid changed: the rim is to be worked out again.</summary>
    void OnGridWasModified();

    /// <summary>A fresh record of the gates, their positions boundary coordinates of the editor grid.</summary>
    ExitGatesFactoryData BuildExitGatesFactoryData();

    /// <summary>Takes a level record's gates (tile positions from <paramref name="anchorSlotId"/>), rewriting them in place into editor form.</summary>
    void LoadFromExitGatesFactoryData(int anchorSlotId, ExitGatesFactoryData? data);

    void ResetAndRedraw();
}
