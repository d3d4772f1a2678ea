/*
 * Records where each button rests and a start position off to its side, then moves the buttons
 * between the two. Intialize must run first, with the buttons in their resting places; until then
 * the counts are zero and the slides do nothing. All three slide methods go through ForEach, which
 * pairs each button with its recorded positions by index.
 */
using System.Numerics;
using Engine;
using Engine.Tweening;

namespace QVKit.UICommon;

/// <summary>Slides the home screen's two side columns of buttons in from, and out to, 400 units beyond their places.</summary>
public sealed class ButtonsAnimationContoller : Component
{
    private const float Offset = 400f;
    private const float Duration = 0.4f;

    private Vector3[] _leftButtonsDefaultPositions = [];
    private Vector3[] _rightButtonsDefaultPositions = [];
    private Vector3[] _leftButtonsStartPositions = [];
    private Vector3[] _rightButtonsStartPositions = [];
    private int _leftButtonsCount;
    private int _rightButtonsCount;

    public Transform[] LeftButtons { get; set; } = [];

    public Transform[] RightButtons { get; set; } = [];

    /// <summary>
    /// Run again after replacing either array, since the slides use the counts and positions taken
    /// here. A call while buttons are displaced would record that as their rest.
    /// </summary>
    public void Intialize()
    {
        _leftButtonsCount = LeftButtons.Length;
        _rightButtonsCount = RightButtons.Length;
        (_leftButtonsDefaultPositions, _leftButtonsStartPositions) = Record(LeftButtons, -Offset);
        (_rightButtonsDefaultPositions, _rightButtonsStartPositions) = Record(RightButtons, Offset);
    }

    /// <summary>
    /// Jumps to the start position first, so the full slide plays even when a slide out was still
    /// under way; OutBack overshoots the rest slightly before settling.
    /// </summary>
    public void SlideIn() => ForEach((button, rest, start) =>
    {
        button.KillTweens();
        button.LocalPosition = start;
        button.TweenLocalMove(rest, Duration).SetEase(Ease.OutBack);
    });

    /// <summary>
    /// Leaves from wherever the button is now, so interrupting a slide in causes no jump.
    /// </summary>
    public void SlideOut() => ForEach((button, _, start) =>
    {
        button.KillTweens();
        button.TweenLocalMove(start, Duration).SetEase(Ease.InBack);
    });

    public void ForceSlideOut() => ForEach((button, _, start) =>
    {
        // A tween left running would overwrite the position set next.
        button.KillTweens();
        button.LocalPosition = start;
    });

    private static (Vector3[] Resting, Vector3[] Start) Record(Transform[] buttons, float dx)
    {
        var rest = new Vector3[buttons.Length];
        var start = new Vector3[buttons.Length];
        for (var i = 0; i < buttons.Length; i++)
        {
            rest[i] = buttons[i].LocalPosition;
            // With the left column's dx of -400, a button resting at x = 100 starts at x = -300.
            start[i] = rest[i] + new Vector3(dx, 0f, 0f);
        }
        return (rest, start);
    }

    // Left and right go together, index by index, up to the longer column.
    private void ForEach(Action<Transform, Vector3, Vector3> act)
    {
        // With 3 left and 5 right buttons, indexes 3 and 4 move only the right ones.
        var count = Math.Max(_leftButtonsCount, _rightButtonsCount);
        for (var i = 0; i < count; i++)
        {
            if (i < _leftButtonsCount)
            {
                act(LeftButtons[i], _leftButtonsDefaultPositions[i], _leftButtonsStartPositions[i]);
            }
            if (i < _rightButtonsCount)
            {
                act(RightButtons[i], _rightButtonsDefaultPositions[i], _rightButtonsStartPositions[i]);
            }
        }
    }
}
