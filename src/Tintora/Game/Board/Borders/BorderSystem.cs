using Engine;
using Tintora.Level;

namespace Tintora.Board.Borders;

/// <summary>Draws a level's rim from its border list; the pieces live until the next level is built.</summary>
public sealed class BorderSystem(Transform parent, BorderPrefabsSo prefabs)
{
    private readonly BorderFactory _factory = new(parent, prefabs);
    private Border[]? _borders;

    /// <summary>The current level's pieces; null when it has none and before the first level.</summary>
    public IReadOnlyList<Border>? Borders => _borders;

    /// <summary>Removes the last level's pieces and makes this one's; gate-bound pieces wait for their gates from <paramref name="gates"/>.</summary>
    public void CreateBorders(BordersFactoryData data, IReadOnlyList<IBorderGate> gates)
    {
        CleanUp();
        _borders = _factory.Create(data, gates);
    }

    public void CleanUp()
    {
        if (_borders is null)
        {
            return;
        }
        foreach (var piece in _borders)
        {
            piece.UnsubFromAll();
            SceneObject.Destroy(piece.SceneObject);
        }
        _borders = null;
    }
}
