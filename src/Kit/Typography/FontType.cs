namespace QVKit.Typography;

/// <summary>The weight of a text.</summary>
public enum FontType
{
    Regular = 0,
    ExtraBold = 1,
}
