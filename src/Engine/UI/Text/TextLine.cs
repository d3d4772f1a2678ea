namespace Engine.UI.Text;

/// <summary>One line of laid-out text: its characters, baseline height (local y), width and vertical extent.</summary>
public readonly record struct TextLine(int FirstCharacter, int CharacterCount, float Baseline, float Width, float Ascent, float Descent);
