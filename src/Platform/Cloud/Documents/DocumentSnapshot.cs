
namespace Platform.Cloud.Documents;

/// <summary>
/// One read document: its members (whole numbers as 64-bit integers, fractions as doubles, texts, flags), or none when
/// it does not exist; <see cref="IsFromCache"/> when the server was not reached and the copy of this process answered.
/// </summary>
public sealed record DocumentSnapshot(string Collection, string Id, IReadOnlyDictionary<string, object?>? Data, bool IsFromCache)
{
    public bool Exists => Data is not null;
}
