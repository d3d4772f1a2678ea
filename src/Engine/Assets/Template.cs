namespace Engine.Assets;

/// <summary>A named builder of an object tree; instantiating runs it.</summary>
public sealed class Template(string name, Func<SceneObject> build)
{
    public string Name { get; } = name;

    public SceneObject Build() => build();
}
