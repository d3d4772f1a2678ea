using System.Numerics;
using QVKit.UIView;
using Tintora.Level.Solutions;

namespace Tintora.Development.Replay;

/// <summary>
/// One step of a <c>--script</c> run. The kinds are a closed list, read by <see cref="ScriptReader"/>; each says
/// what it does to the game and when it is over.
/// </summary>
public abstract record ScriptStep
{
    /// <summary>Frames a step that waits for something may take when the script names no budget.</summary>
    public const int DefaultBudget = 1800;

    private ScriptStep()
    {
    }

    /// <summary>
    /// Plays a recorded solution on the next level board that takes input, to its last drag: a board the previous
    /// solve left unfinished and still in play counts, so a level can be played a few drags at a time.
    /// </summary>
    public sealed record Solve(string File, LevelSolution Solution, int Frames) : ScriptStep;

    /// <summary>
    /// Taps the centre of an object of an open view, once it is open and the object is active. Each name of the path
    /// is looked for among the active objects under the one before, at any depth.
    /// </summary>
    public sealed record Tap(Views View, string ObjectPath, int Frames) : ScriptStep;

    /// <summary>Taps a point of the window given as fractions of its width and height from the top left.</summary>
    public sealed record TapAt(Vector2 Point) : ScriptStep;

    /// <summary>
    /// Presses at <see cref="From"/>, moves evenly to <see cref="To"/> over <see cref="DragFrames"/> frames and lets go
    /// there; both points as fractions of the window from the top left.
    /// </summary>
    public sealed record Drag(Vector2 From, Vector2 To) : ScriptStep
    {
        public const int DragFrames = 30;
    }

    /// <summary>Taps a key once, with the pointer where the last step left it (development keys act on the cell under it).</summary>
    public sealed record KeyTap(Engine.Devices.Key Key) : ScriptStep;

    /// <summary>Types the text into whatever has the keyboard (a focused field), as one frame's typed characters.</summary>
    public sealed record TypeText(string Text) : ScriptStep;

    /// <summary>Moves the development clock (TINTORA_DEV_CLOCK) forward by this many seconds, at once.</summary>
    public sealed record Advance(double Seconds) : ScriptStep;

    /// <summary>Lets frames pass.</summary>
    public sealed record Wait(int Frames) : ScriptStep;

    /// <summary>Saves the frame as a PNG file.</summary>
    public sealed record Capture(string File) : ScriptStep;

    /// <summary>Asks for a window of this size in pixels and lets the screens settle into it.</summary>
    public sealed record Resize(int Width, int Height) : ScriptStep;

    /// <summary>Waits until a view is open (or closed), at most <see cref="Frames"/> frames.</summary>
    public sealed record Until(Views View, bool Shown, int Frames) : ScriptStep;
}
