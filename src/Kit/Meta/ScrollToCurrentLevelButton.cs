using System.Numerics;
using Engine;
using Engine.UI.Widgets;

namespace QVKit.Meta;

/// <summary>The round arrow that brings the map back to the player's level; its arrow points up or down towards it.</summary>
public sealed class ScrollToCurrentLevelButton : Component
{
    private Vector3? _defaultScale;
    private Vector3 _restScale = Vector3.One;

    public Button? Button { get; set; }

    /// <summary>The transform that carries the arrow's scale; its vertical scale flips the arrow.</summary>
    public Transform? Arrow { get; set; }

    public bool IsShown => SceneObject.ActiveSelf;

    public bool IsArrowUp { get; private set; } = true;

    /// <summary>
    /// Reads the arrow's default scale and makes a press run <paramref name="action"/>. A second call replaces the
    /// action, so a press always runs the scroll-back once.
    /// </summary>
    public void Initialize(Action action)
    {
        _restScale = Transform.LocalScale;
        _defaultScale = Arrow?.LocalScale;
        if (Button is not null)
        {
            Button.OnClick.RemoveAllListeners();
            Button.OnClick.AddListener(action);
        }
    }

    public void SetState(bool state)
    {
        Transform.LocalScale = _restScale;
        SceneObject.SetActive(state);
    }

    /// <summary>The arrow keeps its default width and depth; its vertical scale is exactly 1 up or −1 down.</summary>
    public void SetArrowDirection(bool isUp)
    {
        IsArrowUp = isUp;
        if (Arrow is null)
        {
            return;
        }
        // Before Initialize the arrow's own scale stands in, so an early call never collapses it.
        var scale = _defaultScale ??= Arrow.LocalScale;
        Arrow.LocalScale = new Vector3(scale.X, isUp ? 1f : -1f, scale.Z);
    }
}
