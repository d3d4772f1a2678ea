namespace Tintora.Development.LevelEditor.Blocks;

/// <summary>The add-children mode: whether it is on and the connected parent it fills.</summary>
public sealed class EditorToggleMode
{
    public bool IsActive { get; private set; }

    public BlockSlotData? BlockSlotData { get; private set; }

    public void Init()
    {
        IsActive = false;
        BlockSlotData = null;
    }

    public void SetToggle(bool active, BlockSlotData? slot)
    {
        IsActive = active;
        BlockSlotData = slot;
    }

    public void SetToggle(bool active) => IsActive = active;
}
