using Engine.Assets;
using Engine.Logging;
using Tintora.Level;

namespace Tintora.Board.ExitGates;

/// <summary>The colour set of every gate colour.</summary>
public sealed class ExitGateColorSo
{
    [Serialized]
    private Dictionary<GameColors, ExitGateColorData> _colors = [];

    public IReadOnlyCollection<GameColors> Colors => _colors.Keys;

    /// <summary>The set of <paramref name="colorType"/>; null, logged, when the table has none.</summary>
    public ExitGateColorData? GetColor(GameColors colorType)
    {
        if (_colors.TryGetValue(colorType, out var data))
        {
            return data;
        }
        Log.Error($"ExitGate color data for {colorType} not found in ExitGateColorSo");
        return null;
    }
}
