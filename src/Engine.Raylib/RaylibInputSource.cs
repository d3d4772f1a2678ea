/*
 * Fills an InputFrame from Raylib's current window state. Poll reads the pointer and wheel
 * directly, sends each mouse button through Read, walks the static key map for held and tapped
 * keys, then drains the queue of typed characters. KeysHeld is emptied and refilled by each poll,
 * while KeysTapped is only added to here.
 */
using System.Numerics;
using Engine.Devices;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>Mouse (as the finger), keyboard and wheel from the window.</summary>
public sealed class RaylibInputSource : IInputSource
{
    /// <summary>
    /// Built once and shared by all instances; a key without a pair here is not reported by Poll.
    /// </summary>
    private static readonly (Key Key, KeyboardKey Native)[] _keys = BuildKeyMap();
    private readonly System.Text.StringBuilder _typed = new();

    public void Poll(InputFrame frame)
    {
        var p = RL.GetMousePosition();
        frame.PointerPosition = new Vector2(p.X, p.Y);
        Read(frame, PointerButton.Primary, MouseButton.Left);
        Read(frame, PointerButton.Secondary, MouseButton.Right);
        Read(frame, PointerButton.Middle, MouseButton.Middle);
        frame.WheelDelta = RL.GetMouseWheelMove();

        frame.KeysHeld.Clear();
        foreach (var (key, native) in _keys)
        {
            // A key enters at most one of the two sets per poll, because the pressed check runs
            // only when the key is not down.
            if (RL.IsKeyDown(native))
            {
                frame.KeysHeld.Add(key);
            }
            else if (RL.IsKeyPressed(native))
            {
                frame.KeysTapped.Add(key);
            }
        }

        _typed.Clear();
        // Each call takes one code point off Raylib's queue and returns 0 once it is empty, so the
        // loop collects everything typed since the last poll.
        for (var c = RL.GetCharPressed(); c > 0; c = RL.GetCharPressed())
        {
            // A code point above U+FFFF becomes two chars, so TypedText can be longer than the
            // number of characters typed.
            _typed.Append(char.ConvertFromUtf32(c));
        }
        frame.TypedText = _typed.ToString();
    }

    private static void Read(InputFrame frame, PointerButton button, MouseButton native)
    {
        var held = RL.IsMouseButtonDown(native);
        // The button's enum value is the array index, so both arrays need a slot for each
        // PointerButton passed in.
        frame.ButtonsHeld[(int)button] = held;
        frame.ButtonsTapped[(int)button] = !held && RL.IsMouseButtonPressed(native);
    }

    private static (Key, KeyboardKey)[] BuildKeyMap()
    {
        var map = new List<(Key, KeyboardKey)>();
        // Keys are paired by offset, so letters, digits and function keys must each form an
        // unbroken ascending run in both enums. Reordering Key would pair the wrong keys without a
        // compile error.
        for (var i = 0; i < 26; i++)
        {
            map.Add((Key.A + i, KeyboardKey.A + i));
        }
        for (var i = 0; i < 10; i++)
        {
            map.Add((Key.Alpha0 + i, KeyboardKey.Zero + i));
        }
        for (var i = 0; i < 12; i++)
        {
            map.Add((Key.F1 + i, KeyboardKey.F1 + i));
        }
        map.AddRange([
            (Key.Space, KeyboardKey.Space), (Key.Enter, KeyboardKey.Enter), (Key.Escape, KeyboardKey.Escape),
            (Key.Backspace, KeyboardKey.Backspace), (Key.Tab, KeyboardKey.Tab), (Key.Delete, KeyboardKey.Delete),
            (Key.Insert, KeyboardKey.Insert), (Key.Home, KeyboardKey.Home), (Key.End, KeyboardKey.End),
            (Key.PageUp, KeyboardKey.PageUp), (Key.PageDown, KeyboardKey.PageDown),
            (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right), (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down),
            (Key.LeftShift, KeyboardKey.LeftShift), (Key.RightShift, KeyboardKey.RightShift),
            (Key.LeftControl, KeyboardKey.LeftControl), (Key.RightControl, KeyboardKey.RightControl),
            (Key.LeftAlt, KeyboardKey.LeftAlt), (Key.RightAlt, KeyboardKey.RightAlt),
            (Key.Minus, KeyboardKey.Minus), (Key.Equal, KeyboardKey.Equal), (Key.Comma, KeyboardKey.Comma),
            (Key.Period, KeyboardKey.Period), (Key.Slash, KeyboardKey.Slash),
        ]);
        return map.ToArray();
    }
}
