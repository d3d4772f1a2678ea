
namespace Platform.Cloud.Documents;

/// <summary>A merging set: the members given replace theirs in the document, the others stay.</summary>
public sealed record DocumentWrite(string Collection, string Id, IReadOnlyDictionary<string, object?> Members);
