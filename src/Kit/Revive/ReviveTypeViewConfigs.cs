using System.Numerics;
using QVKit.UICommon.Icons;
using QVKit.Localization;

namespace QVKit.Revive;

/// <summary>How the revive screen presents one reason: its picture, where the picture sits, its heading and its message.</summary>
public sealed class ReviveTypeViewConfigs
{
    public IconKind Icon { get; set; } = IconKind.Clock;

    /// <summary>Where the picture's top edge sits, below the top of the revive panel's content.</summary>
    public Vector2 ImagePosition { get; set; } = new(0f, -60f);

    public TextData ReviveHeaderTextData { get; set; } = new();

    /// <summary>The message; it is formatted with one argument, the revive's reward.</summary>
    public TextData ReviveMessageTextData { get; set; } = new();

    public static ReviveTypeViewConfigs Of(IconKind icon, LocalizedTextKeys heading, LocalizedTextKeys message)
    {
        var configs = new ReviveTypeViewConfigs { Icon = icon };
        configs.ReviveHeaderTextData.Key = heading;
        configs.ReviveMessageTextData.Key = message;
        return configs;
    }
}
