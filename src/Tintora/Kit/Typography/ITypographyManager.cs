namespace QVKit.Typography;

/// <summary>Fonts and text styles; its operations come with typography.</summary>
public interface ITypographyManager
{
}
