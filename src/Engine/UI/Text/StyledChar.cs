namespace Engine.UI.Text;

/// <summary>A character of parsed rich text with its style; the size is relative to the label's font size.</summary>
internal readonly record struct StyledChar(int Codepoint, int Source, Color Color, float RelativeSize, bool Bold);
