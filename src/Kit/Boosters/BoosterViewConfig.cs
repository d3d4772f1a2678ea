using System.Numerics;
using QVKit.Localization;
using QVKit.UICommon.Icons;

namespace QVKit.Boosters;

/// <summary>A booster's pictures, texts and the offsets of its execution view.</summary>
public sealed class BoosterViewConfig
{
    /// <summary>The icon's resting place relative to its default.</summary>
    public Vector3 IconPositionDelta { get; set; }

    public Vector2 DescriptionPositionDelta { get; set; }

    public Vector2 DescriptionRectSizeDelta { get; set; }

    public Vector2 NamePositionDelta { get; set; }

    /// <summary>The icon's final scale factor in the execution view.</summary>
    public float IconScaleFactor { get; set; } = 1f;

    /// <summary>The icon's final rotation, Euler degrees.</summary>
    public Vector3 IconRotationOnView { get; set; }

    /// <summary>The picture of the purchase popup and the unlock screen.</summary>
    public IconKind BoosterUnlockPopupSprite { get; set; }

    /// <summary>The amplitude of the icon's hover.</summary>
    public Vector2 IconHoverPosition { get; set; }

    public TextData BoosterNameTextData { get; set; } = new();

    /// <summary>The one-line hint of the execution view.</summary>
    public TextData ShortDirection { get; set; } = new();

    /// <summary>The unlock screen's description.</summary>
    public TextData DetailedDescription { get; set; } = new();

    /// <summary>The execution view's icon.</summary>
    public IconKind BoosterSprite { get; set; }
}
