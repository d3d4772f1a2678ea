namespace Engine.Physics;

/// <summary>
/// Pointer events on the colliders of an object, sent by a <see cref="ColliderPointerInput"/> to every enabled
/// component of the hit collider's object that implements this. Each has an empty default, so a handler takes only
/// the events it needs.
/// </summary>
public interface IColliderPointerHandler
{
    /// <summary>The primary button went down over the object.</summary>
    void OnColliderPointerDown(ColliderPointerEvent e)
    {
    }

    /// <summary>The button that went down over the object came up, wherever the pointer is now.</summary>
    void OnColliderPointerUp(ColliderPointerEvent e)
    {
    }

    /// <summary>The pointer moved while the button that went down over the object is held.</summary>
    void OnColliderPointerMove(ColliderPointerEvent e)
    {
    }

    /// <summary>The pointer came over the object.</summary>
    void OnColliderPointerEnter(ColliderPointerEvent e)
    {
    }

    /// <summary>The pointer left the object (or the UI came between).</summary>
    void OnColliderPointerExit(ColliderPointerEvent e)
    {
    }

    /// <summary>Down and up both over the object.</summary>
    void OnColliderPointerClick(ColliderPointerEvent e)
    {
    }
}
