/*
 * Brings a level map's return button on and off, points its arrow and hands its clicks to one
 * action. Initialize comes first, since it stores the resting scale that SetState puts back.
 */
using System.Numerics;
using Engine;
using Engine.UI.Widgets;

namespace QVKit.Meta;

/// <summary>The round arrow that brings the map back to the player's level.</summary>
public sealed class ScrollToCurrentLevelButton : Component
{
    private Vector3 _defaultScale = Vector3.One;

    public Button? Button { get; set; }

    /// <summary>The arrow that flips to point up or down.</summary>
    public Transform? Arrow { get; set; }

    public bool IsShown => SceneObject.ActiveSelf;

    public bool IsArrowUp { get; private set; } = true;

    public void Initialize(Action action)
    {
        _defaultScale = Transform.LocalScale;
        if (Button is not null)
        {
            Button.OnClick.RemoveAllListeners();
            // Clearing the listeners first means a repeated Initialize replaces the action, so one
            // click never runs two.
            Button.OnClick.AddListener(action);
        }
    }

    public void SetState(bool state)
    {
        Transform.LocalScale = _defaultScale;
        SceneObject.SetActive(state);
    }

    public void SetArrowDirection(bool isUp)
    {
        IsArrowUp = isUp;
        if (Arrow is not null)
        {
            var scale = Arrow.LocalScale;
            // Taking the absolute value first makes repeated calls harmless: a Y of -2 gives 2 for
            // up and stays -2 for down.
            Arrow.LocalScale = scale with { Y = isUp ? MathF.Abs(scale.Y) : -MathF.Abs(scale.Y) };
        }
    }
}
