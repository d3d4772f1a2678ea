using Engine;
using Tintora.Level;

namespace Tintora.Board.Core;

/// <summary>A record built on a board that is never drawn and tells no kit system, read, and dropped again.</summary>
public static class OffstageBoard
{
    /// <summary>What <paramref name="read"/> takes from the board built of <paramref name="record"/>.</summary>
    /// <exception cref="LevelBuildException">An entry of the record has no piece to build.</exception>
    public static T Build<T>(TintoraLevelData record, Func<BoardSystem, T> read)
    {
        ArgumentNullException.ThrowIfNull(record);
        ArgumentNullException.ThrowIfNull(read);
        var root = new SceneObject("OffstageBoard");
        try
        {
            var hub = new SceneObject(nameof(BoardSystem), parent: root.Transform).AddComponent<BoardSystem>();
            hub.IsOffstage = true;
            hub.BoardRoot = root.Transform;
            hub.Initialise(record);
            hub.Load(record);
            return read(hub);
        }
        finally
        {
            root.SetActive(false);
            SceneObject.Destroy(root);
        }
    }
}
