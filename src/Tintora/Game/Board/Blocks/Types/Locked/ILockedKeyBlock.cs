using System.Numerics;

namespace Tintora.Board.Blocks.Types.Locked;

/// <summary>What a key asks of the glass box it flies to.</summary>
public interface ILockedKeyBlock
{
    /// <summary>The box has not been opened yet.</summary>
    bool Locked { get; }

    /// <summary>The keyhole's world position, the key's flight target.</summary>
    Vector3 GetKeyPosition();

    /// <summary>A key has turned in the keyhole.</summary>
    void OnKeyReached();
}
