using Tintora.Board.Blocks;
using Tintora.Board.Blocks.Connected;
using Tintora.Board.Blocks.Core;

namespace Tintora.Tests.Game.Board.Blocks.Connected;

/// <summary>A board hub outside the game for group tests, with the group and its members at hand.</summary>
internal sealed class GroupBoard : IDisposable
{
    public BlocksBoardFixture Fixture { get; } = new();

    public BlockSystem Blocks => Fixture.Hub.Blocks;

    /// <summary>The level's only group.</summary>
    public ConnectedBlock Parent => Assert.Single(Blocks.ConnectedBlocksOnBoard.OfType<ConnectedBlock>());

    /// <summary>The block on the board with the record's editor id.</summary>
    public BaseBlock Child(int editorId) => Blocks.BlocksOnBoard.Single(b => b.EditorId == editorId);

    public void Dispose() => Fixture.Dispose();
}
