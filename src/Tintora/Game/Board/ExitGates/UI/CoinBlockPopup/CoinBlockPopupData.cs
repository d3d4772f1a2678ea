using Tintora.Board.Blocks.Core;

namespace Tintora.Board.ExitGates.UI.CoinBlockPopup;

/// <summary>The coin popup's model: the block it was opened for.</summary>
public sealed class CoinBlockPopupData
{
    public BaseBlock? SelectedBlock { get; set; }
}
