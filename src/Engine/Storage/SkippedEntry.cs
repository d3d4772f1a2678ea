using Newtonsoft.Json.Linq;

namespace Engine.Storage;

/// <summary>An entry of a preferences file that was left out: where it stood, its key (empty when it does not decode), why, and the entry as it was.</summary>
internal readonly record struct SkippedEntry(string Name, string Key, string Problem, JToken Raw);

