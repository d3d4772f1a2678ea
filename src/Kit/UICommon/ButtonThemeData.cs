using Engine;

namespace QVKit.UICommon;

/// <summary>A button colour's shadow in one theme.</summary>
public sealed class ButtonThemeData
{
    public UIColor State { get; set; }

    public Color ShadowColor { get; set; } = new(0f, 0f, 0f, 0.3f);
}
