using Engine.Assets;

namespace Engine;

public sealed partial class SceneObject
{
    /// <summary>Builds a new object tree from a template, under <paramref name="parent"/> when given.</summary>
    public static SceneObject Instantiate(Template template, Transform? parent = null)
    {
        var world = Runtime.Current.World;
        SceneObject? built = null;
        world.RunBatch(() =>
        {
            built = template.Build();
            if (parent is not null)
            {
                built.Transform.SetParent(parent, worldPositionStays: false);
            }
        });
        return built!;
    }

    /// <summary>Builds from the template registered under <paramref name="templateName"/>.</summary>
    public static SceneObject Instantiate(string templateName, Transform? parent = null)
    {
        var template = Runtime.Current.Resources.Templates.Get(templateName)
            ?? throw new KeyNotFoundException($"No template is registered under '{templateName}'.");
        return Instantiate(template, parent);
    }

    /// <summary>Destroys the object and its descendants at the end of this frame.</summary>
    public static void Destroy(SceneObject? obj)
    {
        if (obj is null || obj.IsDestroyed || obj.IsDestroyPending)
        {
            return;
        }
        obj.IsDestroyPending = true;
        obj.World.QueueDestroy(obj);
    }

    /// <summary>Removes one component at the end of this frame.</summary>
    public static void Destroy(Component? component)
    {
        if (component is null || component.IsDestroyed)
        {
            return;
        }
        component.SceneObject.World.QueueDestroy(component);
    }

    /// <summary>Destroys at once; for tear-down paths that cannot wait for the end of the frame.</summary>
    public static void DestroyImmediate(SceneObject? obj)
    {
        if (obj is null || obj.IsDestroyed)
        {
            return;
        }
        obj.World.DestroyNow(obj);
    }

    /// <summary>Keeps a root object (with its children) alive across scene changes.</summary>
    public static void DontDestroyOnLoad(SceneObject obj)
    {
        var root = obj.Transform.Root.SceneObject;
        root.MoveToScene(Runtime.Current.Scenes.PersistentScene);
    }
}
