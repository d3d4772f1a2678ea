namespace Tintora.Level;

/// <summary>One colour layer, or two stacked (the outer one leaves first).</summary>
public enum BlockLayerType
{
    Single = 0,
    Double = 1,
}
