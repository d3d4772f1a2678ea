using System.Numerics;

namespace Engine.Devices;

/// <summary>What an input device reports for one frame: held states, pointer position, wheel and typed text.</summary>
public sealed class InputFrame
{
    /// <summary>Pointer position in window pixels, origin at the top-left, y down.</summary>
    public Vector2 PointerPosition { get; set; }

    public bool[] ButtonsHeld { get; } = new bool[3];

    /// <summary>Presses that began and ended within the frame, so very short clicks are not lost.</summary>
    public bool[] ButtonsTapped { get; } = new bool[3];

    public float WheelDelta { get; set; }

    public HashSet<Key> KeysHeld { get; } = [];

    public HashSet<Key> KeysTapped { get; } = [];

    public string TypedText { get; set; } = string.Empty;

    internal void Reset()
    {
        Array.Clear(ButtonsTapped);
        KeysTapped.Clear();
        WheelDelta = 0f;
        TypedText = string.Empty;
    }
}
