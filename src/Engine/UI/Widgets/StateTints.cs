namespace Engine.UI.Widgets;

/// <summary>The tints a control gives its target graphic in each state (multiplied into the graphic's colour).</summary>
public readonly record struct StateTints(Color Normal, Color Pressed, Color Disabled)
{
    public static readonly StateTints Default = new(Color.White, new Color(0.82f, 0.82f, 0.82f), new Color(0.78f, 0.78f, 0.78f, 0.5f));
}
