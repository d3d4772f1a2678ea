/*
 * Forwards game code's pointer, key, text and wheel queries to the input of whichever runtime is
 * current at the moment of the call. It keeps no state of its own, so answers follow a change of
 * Runtime.Current.
 */
using System.Numerics;
using Engine.Devices;

namespace Engine;

/// <summary>The current runtime's input, for game code; answers hold for the whole frame.</summary>
public static class Input
{
    /// <summary>Pointer position in window pixels, origin top-left, y down.</summary>
    public static Vector2 PointerPosition => Runtime.Current.Input.PointerPosition;

    /// <summary>
    /// Fixed to the primary button, so it gives the same answer as
    /// GetMouseButtonDown(PointerButton.Primary).
    /// </summary>
    public static bool GetPointerDown() => Runtime.Current.Input.GetButtonDown(PointerButton.Primary);

    public static bool GetPointer() => Runtime.Current.Input.GetButton(PointerButton.Primary);

    public static bool GetPointerUp() => Runtime.Current.Input.GetButtonUp(PointerButton.Primary);

    /// <summary>
    /// Takes the button from the caller, unlike the pointer methods above.
    /// </summary>
    public static bool GetMouseButtonDown(PointerButton button) => Runtime.Current.Input.GetButtonDown(button);

    public static bool GetMouseButton(PointerButton button) => Runtime.Current.Input.GetButton(button);

    public static bool GetMouseButtonUp(PointerButton button) => Runtime.Current.Input.GetButtonUp(button);

    public static bool GetKeyDown(Key key) => Runtime.Current.Input.GetKeyDown(key);

    public static bool GetKey(Key key) => Runtime.Current.Input.GetKey(key);

    public static bool GetKeyUp(Key key) => Runtime.Current.Input.GetKeyUp(key);

    public static string TypedText => Runtime.Current.Input.TypedText;

    /// <summary>
    /// Passes on the input's WheelDelta unchanged, with no scaling or sign flip here.
    /// </summary>
    public static float ScrollDelta => Runtime.Current.Input.WheelDelta;
}
