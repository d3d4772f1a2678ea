namespace Backend.Features;

/// <summary>An experiment runs only for players whose attribute is one of the allowed texts (letter case ignored).</summary>
internal sealed record AttributeFilter(string Attribute, IReadOnlyList<string> Allowed)
{
    public bool Matches(IReadOnlyDictionary<string, string?> attributes) =>
        attributes.TryGetValue(Attribute, out var value)
        && value is not null
        && Allowed.Contains(value, StringComparer.OrdinalIgnoreCase);
}
