namespace Engine.Rendering;

/// <summary>
/// A short text (a count, a number on a piece) on a quad in its object's local x-y plane, read
/// from its −z side with x to the right. Turn the object (90° about x) to lay it on a surface, or let it face the
/// camera. <see cref="Size"/> and <see cref="Color"/> are plain properties, so tweens can drive them.
/// </summary>
public sealed class TextLabel : Component
{
    public string Text { get; set; } = string.Empty;

    /// <summary>Height of a line of text in world units, before the transform's scale.</summary>
    public float Size { get; set; } = 0.5f;

    public Color Color { get; set; } = Color.White;

    /// <summary>A dark outline round the glyphs for contrast; alpha 0 for none.</summary>
    public Color OutlineColor { get; set; } = new(0.1f, 0.1f, 0.2f, 0.55f);

    public bool Bold { get; set; } = true;

    public TextAlign Align { get; set; } = TextAlign.Center;

    /// <summary>Turns the text to face the camera every frame, whatever the object's rotation.</summary>
    public bool FaceCamera { get; set; }

    /// <summary>Draw-order nudge among transparent things (higher draws later).</summary>
    public int QueueOffset { get; set; }

    /// <summary>Shows a whole number, the common case.</summary>
    public void SetNumber(int value) => Text = value.ToString(System.Globalization.CultureInfo.InvariantCulture);

    protected override void OnEnable() => RenderWorld.Of(Runtime.Current).Add(this);

    protected override void OnDisable() => RenderWorld.Of(Runtime.Current).Remove(this);
}
