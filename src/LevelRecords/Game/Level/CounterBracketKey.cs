using Newtonsoft.Json;

namespace Tintora.Level;

/// <summary>A counter bracket between two members of a group, named by their editor ids in either order.</summary>
public sealed class CounterBracketKey
{
    public int BlockAEditorId { get; set; }

    public int BlockBEditorId { get; set; }

    [JsonProperty("bracketAmount")]
    public int BracketAmount { get; set; }
}
