using Engine;

namespace QVKit.Community.UI;

/// <summary>The follow-us cards' colours in the light and the dark look.</summary>
public static class CommunityLook
{
    public static readonly Color LightFace = Color.FromHex("#F2F5FD");
    public static readonly Color LightShadow = Color.FromHex("#DDE3F3");
    public static readonly Color LightBand = Color.White;
    public static readonly Color DarkFace = Color.FromHex("#3A3F6E");
    public static readonly Color DarkShadow = Color.FromHex("#23264A");
    public static readonly Color DarkBand = Color.FromHex("#454A7E");
}
