using Engine.UI;
using Engine.UI.Text;

namespace QVKit.Typography;

/// <summary>What a text widget is set in: the font faces and the outline/shadow material.</summary>
public readonly record struct TextVisualData(FontSet FontAsset, TextEffect Material);
