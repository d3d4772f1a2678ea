namespace QVKit.Meta;

/// <summary>The star-gated map's remote tuning: how far ahead the map shows and the gate list.</summary>
public sealed class SagaGatedRemoteData : SagaRemoteData
{
    public SagaGatesData[] GatesData { get; set; } = [];
}
