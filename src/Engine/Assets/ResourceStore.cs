namespace Engine.Assets;

/// <summary>Configuration assets from the content folder, generated assets and templates.</summary>
public sealed partial class ResourceStore
{
    public ResourceStore(string contentRoot)
    {
        ContentRoot = contentRoot;
    }

    public string ContentRoot { get; }

    public TemplateRegistry Templates { get; } = new();
}
