/*
 * Collects scripted input between frames and hands it over when Poll is called. Held buttons, held
 * keys and the pointer position persist until changed, while taps, wheel movement and typed text
 * are delivered once and then cleared. Calls made after a Poll therefore show up in the following
 * one.
 */
using System.Numerics;

namespace Engine.Devices;

/// <summary>
/// Input that tests and replays drive: changes made between frames are seen by the next frame's input slot.
/// </summary>
public sealed class ScriptedInputSource : IInputSource
{
    private readonly bool[] _held = new bool[3];
    private readonly bool[] _tapped = new bool[3];
    private readonly HashSet<Key> _keys = [];
    private readonly HashSet<Key> _keyTaps = [];
    private Vector2 _pointer;
    private float _wheel;
    private string _typed = string.Empty;

    public Vector2 PointerPosition => _pointer;

    public bool IsHeld(PointerButton button = PointerButton.Primary) => _held[(int)button];

    public void MoveTo(Vector2 position) => _pointer = position;

    /// <summary>
    /// Only the state at the next Poll counts: a Press undone by Release before then leaves no
    /// trace, which is why Click records a tap instead.
    /// </summary>
    public void Press(PointerButton button = PointerButton.Primary) => _held[(int)button] = true;

    public void Release(PointerButton button = PointerButton.Primary) => _held[(int)button] = false;

    public void PressAt(Vector2 position, PointerButton button = PointerButton.Primary)
    {
        _pointer = position;
        Press(button);
    }

    /// <summary>A press and release both within the next frame.</summary>
    public void Click(Vector2 position, PointerButton button = PointerButton.Primary)
    {
        _pointer = position;
        _tapped[(int)button] = true;
    }

    public void HoldKey(Key key) => _keys.Add(key);

    public void ReleaseKey(Key key) => _keys.Remove(key);

    /// <summary>Presses and releases a key within the next frame.</summary>
    public void TapKey(Key key) => _keyTaps.Add(key);

    public void Type(string text) => _typed += text;

    public void Scroll(float delta) => _wheel += delta;

    public void Poll(InputFrame frame)
    {
        frame.PointerPosition = _pointer;
        Array.Copy(_held, frame.ButtonsHeld, 3);
        Array.Copy(_tapped, frame.ButtonsTapped, 3);
        Array.Clear(_tapped);
        // Emptied first so that keys released since the last poll drop out; the union alone would
        // keep them held.
        frame.KeysHeld.Clear();
        frame.KeysHeld.UnionWith(_keys);
        frame.KeysTapped.UnionWith(_keyTaps);
        _keyTaps.Clear();
        // Amounts add up between polls, so Scroll(1) twice reports 2 in one frame and 0 in the
        // next.
        frame.WheelDelta = _wheel;
        _wheel = 0f;
        frame.TypedText = _typed;
        _typed = string.Empty;
    }
}
