namespace Engine.UI.Widgets;

/// <summary>What a scroll view does at the ends of its content.</summary>
public enum MovementType
{
    Unrestricted,

    /// <summary>Content can be pulled past the ends and springs back.</summary>
    Elastic,

    /// <summary>Content stops at the ends.</summary>
    Clamped,
}
