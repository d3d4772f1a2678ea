namespace Engine.Assets;

/// <summary>The current runtime's <see cref="ResourceStore"/>, for game code. Runs in whichever frame phase calls it.</summary>
public static class Resources
{
    /// <inheritdoc cref="ResourceStore.Load{T}(string)"/>
    public static T? Load<T>(string path)
        where T : class => Runtime.Current.Resources.Load<T>(path);

    /// <inheritdoc cref="ResourceStore.Register(string, object)"/>
    public static void Register(string path, object asset) => Runtime.Current.Resources.Register(path, asset);

    /// <inheritdoc cref="ResourceStore.Templates"/>
    public static TemplateRegistry Templates => Runtime.Current.Resources.Templates;
}
