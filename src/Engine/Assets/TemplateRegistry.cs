/*
 * Maps each template's name to the template by ordinal comparison, so case matters, and
 * registering a name again replaces the earlier entry.
 */
namespace Engine.Assets;

/// <summary>Templates registered by name.</summary>
public sealed class TemplateRegistry
{
    private readonly Dictionary<string, Template> _templates = new(StringComparer.Ordinal);

    public void Register(Template template) => _templates[template.Name] = template;

    public Template? Get(string name) => _templates.GetValueOrDefault(name);

    public bool Contains(string name) => _templates.ContainsKey(name);
}
