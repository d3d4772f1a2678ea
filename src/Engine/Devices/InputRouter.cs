/*
 * Keeps one input frame for its whole life and derives edges by comparing the held states before
 * and after the source writes into it. Poll takes the old state, clears the per-frame parts, lets
 * the source fill the frame, then rebuilds the down and up sets that the query methods read. Until
 * the next Poll those answers stay the same.
 */
using System.Numerics;

namespace Engine.Devices;

/// <summary>
/// Turns each frame's device state into pressed-this-frame, held and released-this-frame answers. Polled in the input
/// slot at the start of the frame; the answers hold for the whole frame.
/// </summary>
public sealed class InputRouter
{
    private readonly InputFrame _frame = new();
    private readonly bool[] _heldBefore = new bool[3];
    private readonly bool[] _down = new bool[3];
    private readonly bool[] _up = new bool[3];
    private readonly HashSet<Key> _keysBefore = [];
    private readonly HashSet<Key> _keysDown = [];
    private readonly HashSet<Key> _keysUp = [];

    public InputRouter(IInputSource source)
    {
        Source = source;
    }

    /// <summary>
    /// A replacement is first asked at the next Poll, and its held states are compared with those
    /// the previous source left in the frame.
    /// </summary>
    public IInputSource Source { get; set; }

    public Vector2 PointerPosition => _frame.PointerPosition;

    public Vector2 PointerDelta { get; private set; }

    public float WheelDelta => _frame.WheelDelta;

    public string TypedText => _frame.TypedText;

    public bool GetButtonDown(PointerButton button) => _down[(int)button];

    /// <summary>
    /// Counting the down flag makes a tap read as held for its one frame, although the source never
    /// reports it as held.
    /// </summary>
    public bool GetButton(PointerButton button) => _frame.ButtonsHeld[(int)button] || _down[(int)button];

    public bool GetButtonUp(PointerButton button) => _up[(int)button];

    public bool GetKeyDown(Key key) => _keysDown.Contains(key);

    public bool GetKey(Key key) => _frame.KeysHeld.Contains(key) || _keysDown.Contains(key);

    public bool GetKeyUp(Key key) => _keysUp.Contains(key);

    internal void Poll()
    {
        var before = _frame.PointerPosition;
        // The old state has to be copied before the source runs, since the source overwrites these
        // same arrays and sets.
        Array.Copy(_frame.ButtonsHeld, _heldBefore, 3);
        _keysBefore.Clear();
        _keysBefore.UnionWith(_frame.KeysHeld);
        _frame.Reset();

        Source.Poll(_frame);

        PointerDelta = _frame.PointerPosition - before;
        for (var i = 0; i < 3; i++)
        {
            var held = _frame.ButtonsHeld[i];
            var tapped = _frame.ButtonsTapped[i];
            // A click that starts and ends between polls has held and heldBefore false but tapped
            // true, so down and up are both set in the same frame; the next poll without a tap
            // clears both.
            _down[i] = (held && !_heldBefore[i]) || (tapped && !_heldBefore[i]);
            _up[i] = (!held && _heldBefore[i]) || (tapped && !held);
        }
        _keysDown.Clear();
        _keysUp.Clear();
        foreach (var key in _frame.KeysHeld)
        {
            if (!_keysBefore.Contains(key))
            {
                _keysDown.Add(key);
            }
        }
        foreach (var key in _keysBefore)
        {
            if (!_frame.KeysHeld.Contains(key))
            {
                _keysUp.Add(key);
            }
        }
        // Taps follow the button rule: no second down for a key already held before, and no up
        // while it is still held.
        foreach (var key in _frame.KeysTapped)
        {
            if (!_keysBefore.Contains(key))
            {
                _keysDown.Add(key);
            }
            if (!_frame.KeysHeld.Contains(key))
            {
                _keysUp.Add(key);
            }
        }
    }
}
