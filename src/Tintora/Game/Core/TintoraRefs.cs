using Engine;
using QVKit.Frame;

namespace Tintora.Core;

/// <summary>The game scene's references, set when the scene is built.</summary>
public sealed class TintoraRefs : BaseGameRefs
{
    /// <summary>Switched on at every load and off at every unload.</summary>
    public SceneObject[] UnloadableSceneObject { get; set; } = [];

    /// <summary>The parent of the whole board.</summary>
    public Transform? BoardRoot { get; set; }
}
