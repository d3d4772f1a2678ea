using Engine;
using Engine.Assets;
using QVKit.Frame;
using QVKit.Localization;

namespace QVKit.Meta;

/// <summary>One world of the world-building meta: its template, name, colours and the cost of each of its objects.</summary>
public sealed class MetaWorldData
{
    [Serialized]
    private MetaType _metaType;

    [Serialized]
    private string _metaWorldId = string.Empty;

    [Serialized]
    private LocalizedTextKeys _metaWorldName;

    [Serialized]
    private string _metaWorldNameFallback = string.Empty;

    [Serialized]
    private string _template = string.Empty;

    [Serialized]
    private int[] _objectCosts = [];

    [Serialized]
    private Color _bannerColor = Color.White;

    [Serialized]
    private Color _bgTopColor = Color.White;

    [Serialized]
    private Color _bgBottomColor = Color.White;

    public MetaType MetaType
    {
        get => _metaType;
        set => _metaType = value;
    }

    /// <summary>Compared in lower case.</summary>
    public string MetaWorldId
    {
        get => _metaWorldId;
        set => _metaWorldId = value ?? string.Empty;
    }

    public LocalizedTextKeys MetaWorldNameKey
    {
        get => _metaWorldName;
        set => _metaWorldName = value;
    }

    /// <summary>The name shown, in the player's language.</summary>
    public string MetaWorldName => Configs.InstalledSystemConfigs?.LocalizationSystem is { } texts && _metaWorldName != LocalizedTextKeys.None
        ? texts.GetText(_metaWorldName, _metaWorldNameFallback, null)
        : _metaWorldNameFallback;

    public string MetaWorldNameFallback
    {
        get => _metaWorldNameFallback;
        set => _metaWorldNameFallback = value ?? string.Empty;
    }

    /// <summary>The registered template the world is built from.</summary>
    public string Template
    {
        get => _template;
        set => _template = value ?? string.Empty;
    }

    /// <summary>Object i costs entry i; objects past the list cost the first entry.</summary>
    public IReadOnlyList<int> ObjectCosts
    {
        get => _objectCosts;
        set => _objectCosts = [.. value];
    }

    public Color BannerColor => _bannerColor;

    /// <summary>The home and gallery background colour of the world.</summary>
    public Color BgTopColor
    {
        get => _bgTopColor;
        set => _bgTopColor = value;
    }

    public Color BgBottomColor
    {
        get => _bgBottomColor;
        set => _bgBottomColor = value;
    }

    /// <summary>The old name of the top colour, read by the panel's sky.</summary>
    public Color TopBgColor => _bgTopColor;
}
