namespace Engine.UI.Icons;

/// <summary>The icons drawn in code. Glyph-like icons are white so an image's colour tints them; items are in colour.</summary>
public enum IconKind
{
    Coin,
    Heart,
    StarFull,
    StarEmpty,
    Lock,
    Gear,
    Play,
    Close,
    Plus,
    Home,
    Shop,
    Gift,
    Trophy,
    Clock,
    BoosterTimeFreeze,
    BoosterPunch,
    BoosterMagnet,
    Rocket,
    Propeller,
    Plane,
    Ad,
    NoAds,
}
