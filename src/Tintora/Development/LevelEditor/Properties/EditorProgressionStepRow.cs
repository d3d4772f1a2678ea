using Engine;
using Engine.UI.Widgets;

namespace Tintora.Development.LevelEditor.Properties;

/// <summary>
/// One progression step of the level panel: petals count, petals unlocked, petal types in pot, then a spawn
/// probability and slots-to-activate pair for each of the four pot kinds. Nothing of it is stored.
/// </summary>
public sealed class EditorProgressionStepRow : Component
{
    public const int FieldCount = 11;

    public static readonly string[] FieldNames =
    [
        "Petals", "Unlocked", "Types", "Sexy %", "Sexy slots", "Tactical %", "Tactical slots", "Combo %", "Combo slots", "Locked %", "Locked slots",
    ];

    public InputField[] Fields { get; } = new InputField[FieldCount];

    public void Fill(string value)
    {
        foreach (var field in Fields)
        {
            field?.SetTextWithoutNotify(value);
        }
    }

    public void CopyFrom(EditorProgressionStepRow other)
    {
        for (var i = 0; i < FieldCount; i++)
        {
            Fields[i]?.SetTextWithoutNotify(other.Fields[i]?.Text ?? "0");
        }
    }
}
