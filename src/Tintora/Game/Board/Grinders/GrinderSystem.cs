using Engine;
using QVKit.Frame;
using Tintora.Board.Blocks.Core;
using Tintora.Level;

namespace Tintora.Board.Grinders;

/// <summary>
/// Play only: the grinders of a level, each holding its cells and shrinking after every exit. The shipped board
/// never makes one (grinders are the level editor's display); the class is kept whole for a board that does.
/// </summary>
public sealed class GrinderSystem : IGrinderHandler
{
    private readonly IGrinderSystemHandler _handler;
    private readonly GrinderFactory _factory;
    private readonly List<Grinder> _grinders = [];

    public GrinderSystem(IGrinderSystemHandler handler, Transform container, GrinderPrefabsSo prefabs, GrinderSystemConfigs? configs = null)
    {
        _handler = handler ?? throw new ArgumentNullException(nameof(handler));
        ArgumentNullException.ThrowIfNull(container);
        ArgumentNullException.ThrowIfNull(prefabs);
        configs ??= Configs.IsInstalled ? Configs.GameConfigs.GrinderSystemConfigs : new GrinderSystemConfigs();
        _factory = new GrinderFactory(container, prefabs, configs, this);
    }

    public IReadOnlyList<Grinder> Grinders => _grinders;

    /// <summary>Removes the last level's grinders and builds this level's.</summary>
    public void CreateGrinders(GrinderCreationData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        CleanUp();
        _grinders.AddRange(_factory.CreateGrinders(data));
    }

    public void CleanUp()
    {
        foreach (var grinder in _grinders)
        {
            SceneObject.Destroy(grinder.SceneObject);
        }
        _grinders.Clear();
    }

    public void OnBlockExited(BaseBlock block)
    {
        foreach (var grinder in _grinders.ToArray())
        {
            grinder.OnBlockExited(block);
        }
    }

    public void SetTileOccupied(int row, int column, bool occupied, int grinderId) => _handler.SetTileOccupied(row, column, occupied, grinderId);

    public void OnGrinderDepleted(Grinder grinder) => _grinders.Remove(grinder);
}
