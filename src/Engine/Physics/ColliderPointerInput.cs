using Engine.Devices;
using Engine.Logging;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Physics;

/// <summary>
/// Sends the pointer's press, release, move, enter, leave and click to the colliders it points at through the
/// camera on the same object. The UI comes first: over a graphic that takes raycasts no collider is hovered or pressed.
/// Runs in the update pass, after the input has been read.
/// </summary>
public sealed class ColliderPointerInput : Component
{
    private readonly List<IColliderPointerHandler> _scratch = [];
    private SceneObject? _hovered;
    private SceneObject? _pressed;
    private System.Numerics.Vector2 _lastPosition;

    /// <summary>The layers whose colliders take the pointer (bit n for layer n).</summary>
    public uint LayerMask { get; set; } = uint.MaxValue;

    /// <summary>The object the pointer is over, or null.</summary>
    public SceneObject? Hovered => _hovered;

    protected override void Update()
    {
        var camera = GetComponent<Camera>();
        if (camera is null || !camera.IsActiveAndEnabled)
        {
            return;
        }
        var input = Runtime.Current.Input;
        var position = input.PointerPosition;
        RaycastHit? hit = null;
        var overUi = UiSystem.Find(Runtime.Current) is { } ui && (ui.IsPointerOverUi || ui.IsPressOnUi);
        if (!overUi && PhysicsWorld.Current.Raycast(camera.ScreenPointToRay(position), out var found, camera.FarClip, LayerMask & camera.CullingMask))
        {
            hit = found;
        }
        var e = new ColliderPointerEvent(position, hit);
        var under = hit?.SceneObject;
        if (!ReferenceEquals(under, _hovered))
        {
            var left = _hovered;
            _hovered = under;
            Send(left, h => h.OnColliderPointerExit(e));
            Send(under, h => h.OnColliderPointerEnter(e));
        }
        if (input.GetButtonDown(PointerButton.Primary))
        {
            _pressed = under;
            Send(_pressed, h => h.OnColliderPointerDown(e));
        }
        else if (_pressed is not null && position != _lastPosition && input.GetButton(PointerButton.Primary))
        {
            Send(_pressed, h => h.OnColliderPointerMove(e));
        }
        if (input.GetButtonUp(PointerButton.Primary) && _pressed is not null)
        {
            var pressed = _pressed;
            _pressed = null;
            Send(pressed, h => h.OnColliderPointerUp(e));
            if (ReferenceEquals(pressed, under))
            {
                Send(pressed, h => h.OnColliderPointerClick(e));
            }
        }
        _lastPosition = position;
    }

    protected override void OnDisable()
    {
        _hovered = null;
        _pressed = null;
    }

    private void Send(SceneObject? target, Action<IColliderPointerHandler> call)
    {
        if (target is null || target.IsDestroyed || !target.ActiveInHierarchy)
        {
            return;
        }
        _scratch.Clear();
        target.GetComponents(_scratch);
        foreach (var handler in _scratch.ToArray())
        {
            if (handler is Component { IsActiveAndEnabled: false })
            {
                continue;
            }
            try
            {
                call(handler);
            }
            catch (Exception ex)
            {
                Log.Exception(ex, $"[Physics] pointer handler on '{target.Name}'");
            }
        }
    }
}
