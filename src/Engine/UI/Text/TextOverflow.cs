namespace Engine.UI.Text;

/// <summary>What a label does with text that does not fit its rectangle.</summary>
public enum TextOverflow
{
    /// <summary>Draw it anyway, beyond the rectangle.</summary>
    Overflow,

    /// <summary>Drop the lines that do not fit.</summary>
    Truncate,

    /// <summary>Drop what does not fit and end the last shown line with "…".</summary>
    Ellipsis,
}
