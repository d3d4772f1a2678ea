using Tintora.Board.Blocks.Core;

namespace Tintora.Board.ExitGates.UI.RVBlockPopup;

/// <summary>The paid-unlock popup's model: the block it frees, cleared once the block is free or gone.</summary>
public sealed class RVBlockPopupData
{
    public BaseBlock? SelectedBlock { get; set; }
}
