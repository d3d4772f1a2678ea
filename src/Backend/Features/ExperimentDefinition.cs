namespace Backend.Features;

/// <summary>An experiment of one feature: who may enter it and how players are split over its variations.</summary>
internal sealed record ExperimentDefinition(string Name, IReadOnlyList<AttributeFilter> Filters, IReadOnlyList<VariationDefinition> Variations)
{
    public double TotalWeight { get; } = Variations.Sum(v => v.Weight);

    /// <summary>The variation of a player: a stable hash of experiment and id placed on the cumulative weights.</summary>
    public VariationDefinition Pick(string playerId)
    {
        var point = StableHash.UnitInterval(Name, playerId) * TotalWeight;
        var cumulative = 0.0;
        foreach (var variation in Variations)
        {
            cumulative += variation.Weight;
            if (point < cumulative)
            {
                return variation;
            }
        }
        // Rounding can leave the point on the upper edge; it belongs to the last arm with any weight.
        return Variations.Last(v => v.Weight > 0);
    }
}
